using System.Text.RegularExpressions;

namespace Tessaline.Playtest;

/// <summary>
/// Finds the sounds that a class plays by name and that no object of that class has been given. Which of them one object needs
/// depends on its scene's story, and the walks find that out.
/// </summary>
public sealed partial class SoundLint
{
    private readonly Dictionary<Type, HashSet<string>> givenByClass = [];

    public void Inspect(Component[] components)
    {
        foreach (var owner in components.OfType<IHasSounds>())
        {
            givenByClass.TryAdd(owner.GetType(), []);
            givenByClass[owner.GetType()].UnionWith(owner.SoundsState.Select(sound => sound.Name));
        }
    }

    public IEnumerable<string> Faults() =>
        from given in givenByClass
        from literal in Literals.In(given.Key)
        where Playing().IsMatch(literal.Call)
        where !given.Value.Contains(literal.Text) && !given.Value.Contains(SoundBank.VariantName(literal.Text, 1))
        select $"{given.Key.Name} plays the sound \"{literal.Text}\", which no content gives it";

    [GeneratedRegex(@"^SoundBank\.(Play|FadeIn|Pick)|\.(Play|FadeIn)(Random)?Sound(Delayed)?$")]
    private static partial Regex Playing();
}

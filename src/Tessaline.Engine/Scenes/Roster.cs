namespace Tessaline.Engine;

internal interface IRoster
{
    void Offer(Component component);

    void ForgetDestroyed();
}

/// <summary>
/// A world's components of one kind, in the order in which they were made. Enumerating gives the live ones,
/// allocates nothing, and is safe while more are being added.
/// </summary>
public sealed class Roster<T> : IRoster where T : class
{
    private readonly List<Component> members = [];
    private readonly Func<Component, bool> admits;

    internal Roster(Func<Component, bool>? admits = null) => this.admits = admits ?? (component => component is T);

    internal List<Component> Members => members;

    /// <summary>The one that was last found when a single one was asked for.</summary>
    internal T? Remembered { get; set; }

    public Enumerator GetEnumerator() => new(members);

    void IRoster.Offer(Component component)
    {
        if (admits(component)) members.Add(component);
    }

    void IRoster.ForgetDestroyed()
    {
        members.RemoveAll(component => !component.Exists);
        if (Remembered is Component { Exists: false }) Remembered = null;
    }

    public struct Enumerator(List<Component> members)
    {
        private int index = -1;

        public readonly T Current => (T)(object)members[index];

        public bool MoveNext()
        {
            while (++index < members.Count)
            {
                if (members[index].IsLive) return true;
            }

            return false;
        }
    }
}

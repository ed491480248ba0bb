/*
 * Registers with a library the builders of units, effects and tap sounds, each under the path
 * Resources gives for its type. Units and tap sounds are taken from their whole enums, so a new
 * value there reaches its Build method at once; effects come from the tables in LoopingEffects and
 * Bursts, so a new one needs an entry.
 */
namespace Tessaline.Content;

/// <summary>A template for every kind of unit, effect and tap sound.</summary>
public static class Catalogue
{
    public static void AddTo(Library library)
    {
        foreach (var type in Enum.GetValues<UnitType>()) library.AddTemplate(Resources.PathOf(type), () => ElementUnits.Build(type));
        foreach (var (type, layers) in LoopingEffects.All) library.AddTemplate(Resources.PathOf(type), () => Effect<FXLoop>(type, layers));
        foreach (var (type, layers) in Bursts.OfObjects) library.AddTemplate(Resources.PathOf(type), () => Effect<FXOneShot>(type, layers));
        foreach (var (type, layers) in Bursts.OfTaps) library.AddTemplate(Resources.PathOf(type), () => Effect<FXOneShot>(type, layers));
        foreach (var type in Enum.GetValues<SoundOneShotInputFeedbackType>())
        {
            library.AddTemplate(Resources.PathOf(type), () => TapSounds.Build(type));
        }
    }

    private static Entity Effect<T>(Enum kind, ParticleRecipe[] layers) where T : FX, new()
    {
        var root = new Entity($"{kind}");
        foreach (var (i, layer) in layers.Index())
        {
            // The first layer shares the root with the effect's component; later ones get children
            // named from Layer1 up.
            var holder = i == 0 ? root : root.AddChild($"Layer{i}");
            // Held back so that building or activating the entity emits nothing by itself.
            holder.Add(new Emitter(layer) { PlaysOnActivate = false });
        }

        return root.Add<T>().Entity;
    }
}

/// <summary>The colours of the stuffs that splash, steam and crumble.</summary>
internal static class Stuffs
{
    public static readonly Color Water = Palette.Indigo.Mix(Palette.Snow, 0.3f);
    public static readonly Color Sea = Palette.Slate.Mix(Palette.Indigo, 0.4f).Mix(Palette.Snow, 0.25f);
    public static readonly Color Ice = Palette.Indigo.Mix(Palette.Snow, 0.72f);
    /// <summary>
    /// Ice must stay declared above this, since static fields are set in written order.
    /// </summary>
    public static readonly Color Vapour = Palette.Stone.Mix(Ice, 0.5f);
    public static readonly Color GreenTea = Palette.Jade.Mix(Palette.PaleGold, 0.45f);
    public static readonly Color YellowTea = Palette.Ochre.Mix(Palette.Lamplight, 0.45f);
    public static readonly Color Oil = Palette.Ochre.Mix(Palette.Bark, 0.3f);
    public static readonly Color Coral = Palette.Vermilion.Mix(Palette.Skin, 0.45f);
}

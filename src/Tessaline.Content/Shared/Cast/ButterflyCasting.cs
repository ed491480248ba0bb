/*
 * Draws a butterfly as a puppet of two wings and a body, and moves her with three motions:
 * resting, flying and sheltering. AddButterfly makes the playable prop from AddButterflyFigure,
 * gives each state one of those motions by the words in its name, and adds the voice. The figure
 * and the voice can also be used without the prop.
 */
namespace Tessaline.Content;

/// <summary>The Winter Butterfly: frost-blue swallowtail wings, each with a small lamp in it.</summary>
public static class ButterflyCasting
{
    private const string Left = "LeftWings", Right = "RightWings", Thorax = "Thorax";
    private const string ForeWing = "M2 -8 C20 -60 80 -112 142 -112 C150 -84 132 -66 130 -44 C126 -22 108 -4 84 2 C56 6 26 4 2 2Z";
    private const string HindWing = "M2 2 C36 -2 84 -2 102 18 C112 36 100 44 98 58 C88 62 86 72 78 76 C82 96 94 112 88 126 "
        + "C74 120 70 98 62 82 C50 86 44 80 34 78 C18 60 6 32 2 2Z";

    /// <summary>
    /// Read by DrawWings, and kept above Puppet because static fields initialise in the order they
    /// are written.
    /// </summary>
    private static readonly Color Frost = Palette.Indigo.Mix(Palette.Snow, 0.55f);

    /// <summary>
    /// Both wings come from one drawing, mirrored for the left. They share the body's pivot, so
    /// narrowing a wing folds it toward the body, and they hang from Thorax, so a motion of Thorax
    /// carries the whole butterfly.
    /// </summary>
    public static readonly Puppet Puppet = new Puppet(sheetHeight: 260, feet: (160, 140))
        .Part(Left, (160, 140), b => b.At(160, 140, DrawWings, mirror: true), Thorax, glow: 0.7f)
        .Part(Right, (160, 140), b => b.At(160, 140, DrawWings), Thorax, glow: 0.7f)
        .Part(Thorax, (160, 140), b => b.At(160, 140, DrawBody));

    public static readonly Motion Resting = Beating(period: 2.8f, closedTo: 0.62f) + Pose.Turn(Thorax, roll: -18);

    public static readonly Motion Flying = Beating(period: 0.27f, closedTo: 0.15f) + Pose.Turn(Thorax, roll: -14)
        + Motion.Sway(Thorax, 16, 1.3f) + Motion.Drift(Thorax, new(0.035f, 0.05f, 0), 0.8f);

    /// <summary>Small enough for the lantern.</summary>
    public static readonly Motion Sheltering = Beating(period: 1.1f, closedTo: 0.3f) + Pose.Scale(Thorax, 0.62f)
        + Motion.Drift(Thorax, new(0.015f, 0.025f, 0), 2.3f);

    /// <summary>
    /// Painted again at each read, unlike the fields above, so a caller that needs it often should
    /// keep the result.
    /// </summary>
    public static Picture Portrait => Brush.Paint(320, 280, Puppet.Draw);

    /// <summary>The butterfly, with her sounds and a clip for every state.</summary>
    /// <param name="scene">The scene in which she plays.</param>
    public static WinterButterfly AddButterfly(this Entity parent, string scene, Vector3 at = default, float size = 0.32f)
    {
        // The tap area grows with her, 0.176 at the default size of 0.32, and is tied to the
        // thorax so that it follows her as she drifts.
        var butterfly = parent.Prop<WinterButterfly>("WinterButterfly", at, body => body.AddButterflyFigure(size))
            .Tappable(size * 0.55f, part: Thorax);
        (butterfly.TargetScene, butterfly.FirefliesYellowFXLoopAnchor) = (scene, butterfly.Entity.AddChild("Fireflies"));
        butterfly.Entity.Add<WinterButterflySoundAnimationEvent>();
        foreach (var state in Enum.GetValues<WinterButterfly.State>()) butterfly.Pose(state, PoseByName(state.ToString()));

        return butterfly.WithButterflyVoice()
            .Sound("SacrificeSupsens", Foley.Aura.Cut(6, fadeIn: 2))
            .Sound("Sacrifice", Foley.Shimmer);
    }

    /// <summary>Her chirps, her calls and her wings, for whichever of her figures is given them.</summary>
    public static T WithButterflyVoice<T>(this T butterfly) where T : Behavior
    {
        // Each phrase becomes one variant, a chime tune with a flutter of wings laid over it.
        Sound Chirp(string notes) => new Tune(Tempo: 150).Phrase(Instrument.Chime, notes, octave: -1).Softer(5) + Foley.Flutter;
        return butterfly
            .Variants("Use", [.. ((string[])["56", "61'", "1'6", "356", "2'1'", "565"]).Select(Chirp)])
            .Variants("Jump", [.. ((string[])["56 1'2'", "35 61'", "61' 2'3'"]).Select(Chirp)])
            .Sound("FlyingLoop01", Foley.Flutter.Looped(every: 0.8f), volume: 0.6f, loop: true);
    }

    /// <summary>The figure alone, for scenery that the motions above can move.</summary>
    public static Entity AddButterflyFigure(this Entity parent, float size = 0.32f)
    {
        // The halo hangs from the thorax, so it shrinks along with her when Sheltering scales her
        // down.
        var figure = Puppet.AddTo(parent, size, facing: Facing.Eye);
        figure.Part(Thorax).AddHalo("Glow", new(Palette.Lamplight.WithAlpha(0.3f), size));
        return figure;
    }

    /// <summary>
    /// The first match wins, so the order matters. A name with "InLantern" that ends in "Timed" is
    /// passed over by the second test and, because it holds "Timed", comes out as Flying.
    /// </summary>
    private static Motion PoseByName(string state) =>
        state.Contains("Hidden") ? Pose.Hidden
        : state.Contains("InLantern") && !state.EndsWith("Timed") ? Sheltering
        : ((string[])["Timed", "Transition", "Talking", "Story"]).Any(state.Contains) ? Flying
        : Resting;

    /// <summary>
    /// Scales the wings in width only. A pulse of 0 leaves them at full width and 1 narrows them to
    /// closedTo; halfway, with closedTo at 0.62, the width is 0.81.
    /// </summary>
    private static Motion Beating(float period, float closedTo) =>
        Motion.Each([Left, Right], (wings, _) => Motion.Scaling(wings, t => new(float.Lerp(1, closedTo, Ease.Pulse(t / period)), 1, 1)));

    /// <summary>
    /// Drawn about the wing's root at (0, 0), spreading to the right. The hind wing is painted
    /// first so that the fore wing overlaps it, and each outline comes last, over the fade and the
    /// veins.
    /// </summary>
    private static void DrawWings(Brush b)
    {
        b.Body(HindWing, Frost).Fade(HindWing, Palette.Indigo, (90, 90), (30, 20), 0.95f)
            .Inside(HindWing, wing => wing.Glow(0, 0, 70, Palette.Lamplight))
            .Repeat(4, t => b.Stroke(Svg.Ray(4, 4, 12 + 52 * t, 92, 0.06f), 1.6f, Palette.Indigo * 0.5f))
            .Dot(68, 48, 13, Palette.Indigo * 0.5f).Dot(68, 48, 8.5f, Palette.Lamplight).Dot(66, 46, 3.5f, Palette.Snow)
            .Outline(HindWing, 3.6f);
        b.Body(ForeWing, Palette.Snow.Mix(Frost, 0.5f)).Fade(ForeWing, Palette.Indigo, (140, -100), (60, -30), 1)
            .Inside(ForeWing, wing => wing.Glow(0, 0, 84, Palette.Lamplight))
            .Repeat(5, t => b.Stroke(Svg.Ray(4, -3, -42 + 36 * t, 160 - 56 * t, 0.07f), 1.7f, Palette.Indigo * 0.5f))
            .Along("M130 -98 C122 -70 120 -34 90 -12", 6, spot => spot.Dot(0, 0, 4.6f, Palette.Snow))
            .Outline(ForeWing, 4.2f);
    }

    /// <summary>
    /// Drawn about the same origin as the wings, and alike on both sides, so it needs no mirrored
    /// copy.
    /// </summary>
    private static void DrawBody(Brush b) => b
        .Stroke("M0 -22 V58", 15, dry: 0, press: Pressure.Swell).Dot(0, -6, 9).Dot(0, -24, 7)
        .Stroke("M-2 -28 Q-8 -66 -30 -80 M2 -28 Q8 -66 30 -80", 2.4f, dry: 0, press: Pressure.Even)
        .Dot(-31, -81, 4, Palette.Ochre).Dot(31, -81, 4, Palette.Ochre);
}

using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>
/// The great bud at the end of the apricot bough, and the petal that opens from it and leaves the twig: one body wherever the tree
/// stands. A card group that faces the eye holds its halo, the dark bud and the flower; the scene says its poses, with the motions
/// below for what every shore does alike, and where the vase that catches it stands.
/// </summary>
public static class SpringPetalCasting
{
    public const string Faller = "Faller", GreatBud = "GreatBud", Petal = "Petal", Aura = "Aura";

    /// <summary>
    /// The autumn's single petal from a stone-grey bud, and the spring's branch in flower from a green one, which grows up out of
    /// the bough's tip, so it stands on its foot. One great flower there read as a flower, and not as the branch that the words tell of.
    /// </summary>
    public static readonly Look AutumnLook = new(ApricotTree.Petal, 0.48f, 0.6f, Palette.Stone, 0.4f, 0.6f);

    /// <inheritdoc cref="AutumnLook"/>
    public static readonly Look SpringLook = new(ApricotTree.FloweringBranch, 1.1f, 0.5f, Palette.Jade, 0.45f, 0.8f)
    {
        Pivot = new(0.5f, 0.02f),
        Heart = Up * 0.55f,
    };

    /// <summary>Where it hangs, on the tip of the bough of a tree that stands at <paramref name="tree"/>.</summary>
    public static Vector3 Twig(Vector3 tree) => tree + ApricotTree.Tip + new Vector3(0.05f, 0.05f, -0.1f);

    /// <summary>
    /// Where the spring branch stands, for a tree at <paramref name="tree"/>: on the bough's own end and a finger's breadth back
    /// along it, so that its foot covers the end from every side. Set off the end, it floated beside the bough as the eye moved.
    /// </summary>
    public static Vector3 Shoot(Vector3 tree) => tree + ApricotTree.Tip - ApricotTree.TipHeading * 0.03f;

    public static SpringPetal AddSpringPetal(this Entity parent, string name, Vector3 at, Look look) =>
        parent.Prop<SpringPetal>(name, at, body =>
        {
            var faller = body.AddChild(Faller).Add(new CardGroup { Facing = Facing.Eye }).Entity;
            faller.AddHalo(Aura, new(Palette.Lamplight.WithAlpha(look.Light), look.Reach), look.Heart);
            faller.AddCard(GreatBud, new(ApricotTree.ClosedBud, 0.3f) { Color = look.Bud }).Turned(roll: -55).Scaled(0.7f);
            faller.AddCard(Petal, new(look.Flower, look.Size) { Glow = look.Glow, Pivot = look.Pivot });
        }).Sound("Appearing", Foley.Shimmer).Sound("Floating", Foley.Chimes);

    /// <summary>Open on the twig: the bud gone, the petal swaying by so many degrees, its light breathing by so much.</summary>
    public static Motion Open(float sway, float pulse) =>
        Pose.Hide(GreatBud) + Motion.Sway(Petal, sway, 3) + Motion.Pulse(Aura, pulse, 2.4f);

    /// <summary>Fallen by <paramref name="drop"/> into the water of the vase, a little smaller, and bobbing there.</summary>
    public static Motion Afloat(Motion open, Vector3 drop) =>
        open + Pose.Move(Faller, drop) + Pose.Scale(Petal, 0.8f) + Motion.Bob(Faller, 0.012f, 2.6f);

    /// <summary>The flower and its size and glow, the bud's colour, and the halo's strength and reach.</summary>
    public sealed record Look(Picture Flower, float Size, float Glow, Color Bud, float Light, float Reach)
    {
        /// <summary>The point of the flower's picture that sits on the twig.</summary>
        public Vector2 Pivot { get; init; } = new(0.5f);

        /// <summary>Where its light shines from, over the twig.</summary>
        public Vector3 Heart { get; init; }
    }
}

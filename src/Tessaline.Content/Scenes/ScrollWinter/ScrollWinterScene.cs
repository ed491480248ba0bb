using static Tessaline.Content.Geometry;

namespace Tessaline.Content.ScrollWinter;

/// <summary>
/// The view along a scroll, which the developer build lays beside a scene once a scroll has unrolled: the scroll's painting mounted
/// on a long sheet between two rollers, seen by a camera of its own that a drag pans and a pinch brings nearer. A painting not yet
/// collected lies under a sealed cover that a tap lifts. It stands far below the scene beside which it is laid.
/// </summary>
public static class ScrollWinterScene
{
    /// <summary>So far under every scene that nothing of theirs comes into its view.</summary>
    public static readonly Vector3 Place = new(0, -900, 0);

    private const float PaintingHeight = 2, SheetWidth = 6.4f, SheetHeight = 2.7f;

    private static readonly Picture Sheet = Brush.Paint(1280, 540, b => b
        .Fill(Svg.Box(0, 0, 1280, 540), Palette.Paper.Mix(Palette.Straw, 0.15f))
        .Wash(Svg.Box(0, 0, 1280, 26), Palette.Jade.Mix(Palette.Stone, 0.5f), 0.7f, soft: 3)
        .Wash(Svg.Box(0, 514, 1280, 26), Palette.Jade.Mix(Palette.Stone, 0.5f), 0.7f, soft: 3));

    private static readonly Picture Cover = Brush.Paint(900, 600, b => b
        .Fill(Svg.Box(0, 0, 900, 600), Palette.Paper.Mix(Palette.Stone, 0.2f))
        .Wash("M0 420 C200 380 420 440 640 400 C760 380 850 400 900 390 V600 H0Z", Palette.Stone, 0.3f, soft: 20)
        .Seal(450, 300, 120, SealMark.Island));

    public static void Build()
    {
        var root = new Entity("ScrollWinter") { Position = Place };
        var index = OpenScrollMenuPrototype.ShownPainting;
        var isCollected = OpenScrollMenuPrototype.IsShownPaintingCollected;

        var eye = root.AddChild("ScrollEye", new(0, 0, -5.6f));
        eye.Add(new Camera { IsMain = true, Priority = 20, FieldOfView = 40, Background = Palette.Slate.Mix(Palette.Paper, 0.55f) });
        eye.Add<ScrollMenuController>();

        var scroll = root.AddChild("Scroll");
        scroll.AddCard("Sheet", new(Sheet, SheetHeight) { Facing = Facing.Fixed, Glow = 1, Size = new(SheetWidth, SheetHeight) });
        foreach (var side in (float[])[-1, 1])
        {
            scroll.AddChild($"Roller{(side < 0 ? "Left" : "Right")}", new(side * (SheetWidth / 2 + 0.05f), -SheetHeight / 2 - 0.15f, 0))
                .AddModel("Wood", new Mesh().Lathe([(0.07f, 0), (0.06f, 0.1f), (0.06f, SheetHeight + 0.2f), (0.07f, SheetHeight + 0.3f)],
                    Finish.DarkWood, sides: 10));
        }

        var base_ = Layer<ScrollPaintingBase>(scroll, "Cover", Cover, ScrollPaintingBase.State.Hidden,
            (ScrollPaintingBase.State.Locked, Pose.Tint(Motion.Body, Palette.Stone)), (ScrollPaintingBase.State.Discovered, Pose.Rest),
            (ScrollPaintingBase.State.Hidden, Pose.Hidden));
        var content = Layer<ScrollPaintingContent>(scroll, "Painting", Gallery.Of(index), ScrollPaintingContent.State.Visible,
            (ScrollPaintingContent.State.Hidden, Pose.Hidden), (ScrollPaintingContent.State.Visible, Pose.Rest));
        var painting = scroll.AddChild("ScrollPainting", new(0, 0, -0.02f)).Add(new ScrollPainting
        {
            ScrollPaintingBase = base_, ScrollPaintingContent = content,
            CurState = isCollected ? ScrollPainting.State.Visible : ScrollPainting.State.Discovered,
        });
        painting.Entity.Add(new BoxCollider(new(PaintingHeight * 1.5f, PaintingHeight, 0.1f)) { Layer = Layers.Use });
    }

    // One of the two sheets laid over the scroll: its own clip for each state, which the layer cross-fades between.
    private static T Layer<T>(Entity scroll, string name, Picture picture, Enum first, params (Enum State, Motion Pose)[] poses)
        where T : Component, new()
    {
        var layer = scroll.AddChild(name, new(0, 0, name == "Cover" ? -0.02f : -0.01f));
        layer.AddCard(Motion.Body, new(picture, PaintingHeight) { Facing = Facing.Fixed, Glow = 1 });
        var animator = new Animator { DefaultState = first.ToString() };
        foreach (var (state, pose) in poses) animator.Add(state.ToString(), pose.Looped());
        layer.Add(animator);
        return layer.Add<T>();
    }
}

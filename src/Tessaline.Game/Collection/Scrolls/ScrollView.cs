namespace Tessaline.Game;

/// <summary>One of the two layers of a <see cref="ScrollPainting"/>. It cross-fades to the clip of its state.</summary>
public abstract class ScrollPaintingLayer<TState> : Component where TState : struct, Enum
{
    private TState prevState;

    public TState CurState { get; set; }

    protected override void OnFrame()
    {
        if (!CurState.Equals(prevState)) Entity.InChildren<Animator>()?.CrossFade($"{CurState}", 0.5f);
        prevState = CurState;
    }
}

public sealed class ScrollPaintingBase : ScrollPaintingLayer<ScrollPaintingBase.State>
{
    public enum State { Locked = 0, Discovered = 1, Hidden = 2 }
}

public sealed class ScrollPaintingContent : ScrollPaintingLayer<ScrollPaintingContent.State>
{
    public enum State { Hidden = 0, Visible = 1 }
}

/// <summary>A painting on a long scroll, under a cover that a tap lifts once it has been discovered.</summary>
public sealed class ScrollPainting : Component, IUseAction
{
    public enum State { Locked = 0, Discovered = 1, Visible = 2 }

    public State CurState { get; set; }

    public ScrollPaintingBase ScrollPaintingBase { get; set; } = null!;

    public ScrollPaintingContent ScrollPaintingContent { get; set; } = null!;

    public Crossway? UseActionRequiredCrossway => null;

    public void ActionOnUse()
    {
        if (CurState == State.Discovered) CurState = State.Visible;
    }

    protected override void OnFrame() => (ScrollPaintingBase.CurState, ScrollPaintingContent.CurState) = CurState switch
    {
        State.Visible => (ScrollPaintingBase.State.Hidden, ScrollPaintingContent.State.Visible),
        State.Discovered => (ScrollPaintingBase.State.Discovered, ScrollPaintingContent.State.Hidden),
        _ => (ScrollPaintingBase.State.Locked, ScrollPaintingContent.State.Hidden),
    };
}

/// <summary>Pans over a long scroll with a drag, and comes nearer with a pinch.</summary>
public sealed class ScrollMenuController : Component
{
    public enum PanDirection { Normal = 1, Invert = -1 }

    public PanDirection PanXDirection { get; set; } = PanDirection.Invert;

    public PanDirection PanYDirection { get; set; } = PanDirection.Invert;

    public float PanSensitivity { get; set; } = 0.4f;

    public float ZoomSensitivity { get; set; } = 0.02f;

    protected override void OnFrame()
    {
        var hand = InputHandler.Instance;
        hand.GetLongPressPositions(out var began, out var now);
        var pan = PanSensitivity * (now - began) / World.ScreenSize * new Vector2((int)PanXDirection, (int)PanYDirection);
        if (hand.IsLongPressInput) Entity.Position += new Vector3(pan, 0);
        if (hand.IsZoomInput) Entity.Position += Vector3.UnitZ * hand.GetZoomDeltaMagnitudeDifference * ZoomSensitivity;
    }
}

/// <summary>
/// A first try at looking along a scroll's painting in a place of its own: when its scroll has unrolled, the screen flashes white
/// and the scroll's painting is laid out beside the scene, where a drag pans along it and a pinch comes nearer. Only the developer
/// build places it, and only while its switch is on; its panel leads back.
/// </summary>
public sealed class OpenScrollMenuPrototype : Storyteller
{
    public Scroll Scroll { get; set; } = null!;

    /// <summary>The painting that the view beside the scene shows: the one of the scroll last opened this way.</summary>
    public static int ShownPainting => World.Current.Shared<Shown>().Painting;

    /// <summary>Whether that painting was already in the collection: if not, it lies under a cover that a tap lifts.</summary>
    public static bool IsShownPaintingCollected => World.Current.Shared<Shown>().IsCollected;

    protected override void OnCreate() => Scroll.StateChange += ActionOnScrollStateChange;

    protected override void OnDeactivate() => Scroll.StateChange -= ActionOnScrollStateChange;

    private void ActionOnScrollStateChange(Behavior scroll)
    {
        if (Scroll.CurState == Scroll.State.MovingLoopTimed) Player.LockMovementAndRotateToTarget(Scroll.Entity, 3);
        else if (Scroll.CurState == Scroll.State.OpenedLoop) Start(OpenTheView());
    }

    private Routine OpenTheView()
    {
        Screen.FadeFullscreenIn(Color.White, 0.5f);
        yield return Wait.Seconds(0.5f);
        Screen.FadeFullscreenOut(Color.White, 0.5f);
        PlayerCameraController.Instance.Disable();
        Player.LockMovementAndRotation();
        (World.Shared<Shown>().Painting, World.Shared<Shown>().IsCollected) = (Scroll.MapPainting.IndexWhichMapPainting, Scroll.MapPainting.IsCollected);
        World.Scenes.LoadBeside(SceneNames.ScrollWinter);
    }

    private sealed class Shown
    {
        public int Painting { get; set; }

        public bool IsCollected { get; set; }
    }
}

namespace Tessaline.Game;

// The bars close in while the story has the screen. Each is centred on its edge of the screen, so half of it shows.
public sealed partial class ScreenEffectController
{
    private bool isBlackBarsEnabled;
    private RoutineHandle? barMove;

    public event BlackBarStateChangeHandler? BlackBarStateChange;

    public AnchoredRect TopBlackBar { get; set; } = null!;

    public AnchoredRect BotBlackBar { get; set; } = null!;

    /// <summary>Changes when a move starts. Setting it announces the value and moves nothing.</summary>
    public bool IsBlackBarsEnabled
    {
        get => isBlackBarsEnabled;
        set
        {
            isBlackBarsEnabled = value;
            RaiseBlackBarStateChangeEvent();
        }
    }

    public Vector2 TopBlackBarOutPosition => new(0, TopBlackBar.Size.Y / 2);

    public Vector2 BotBlackBarOutPosition => new(0, -BotBlackBar.Size.Y / 2);

    /// <summary>
    /// The parts of the screen, in pixels, that the bars take once they are in: from the moment they are called in, though they
    /// are still sliding, and nothing once they are called out, though they are still leaving. Words that stand there would be
    /// cut by the ink as it comes.
    /// </summary>
    public (Rect Top, Rect Bottom)? BarsOnScreen()
    {
        if (!isBlackBarsEnabled) return null;
        var (screen, perPixel) = (World.ScreenSize, Canvas.UnitsPerPixel(World.ScreenSize));
        var (top, bottom) = (TopBlackBar.Size.Y / 2 / perPixel, BotBlackBar.Size.Y / 2 / perPixel);
        return (new(new(0, screen.Y - top), screen), new(Vector2.Zero, new(screen.X, bottom)));
    }

    public void RaiseBlackBarStateChangeEvent() => BlackBarStateChange?.Invoke(isBlackBarsEnabled);

    public void MoveBlackBarsIn(float duration, float delay = 0)
    {
        if (Footage.IsOn) return;
        if (delay > 0)
        {
            After(delay, () => MoveBlackBarsIn(duration));
            return;
        }

        if (Scene.Is(SceneType.Game)) GameMenuGUIController.Instance.EnableOrDisableUIMenuOnBlackBarsStateChange(true);
        if (isBlackBarsEnabled) return;
        BeginBarMove(SlideIn(duration));
        IsBlackBarsEnabled = true;
    }

    /// <param name="needToEnableMenu">Without it nobody is told that the bars have left, and the menu's switch stays away.</param>
    public void MoveBlackBarsOut(float duration, float delay = 0, bool needToEnableMenu = true)
    {
        if (delay > 0)
        {
            After(delay, () => MoveBlackBarsOut(duration, 0, needToEnableMenu));
            return;
        }

        if (!isBlackBarsEnabled) return;
        BeginBarMove(SlideOut(duration, needToEnableMenu));
        isBlackBarsEnabled = false;
        if (needToEnableMenu) RaiseBlackBarStateChangeEvent();
    }

    // A move begins before it is announced, so that a listener which turns the bars back has the last word.
    private void BeginBarMove(Routine move)
    {
        barMove?.Stop();
        barMove = Start(move);
    }

    private Routine SlideIn(float duration)
    {
        TopBlackBar.Entity.Active = BotBlackBar.Entity.Active = true;
        yield return Wait.For(Slide(Vector2.Zero, Vector2.Zero, duration));
    }

    private Routine SlideOut(float duration, bool needToEnableMenu)
    {
        yield return Wait.For(Slide(TopBlackBarOutPosition, BotBlackBarOutPosition, duration));
        if (duration > 0) yield return Wait.NextFrame;
        TopBlackBar.Entity.Active = BotBlackBar.Entity.Active = false;
        if (duration <= 0 || !needToEnableMenu || !Scene.Is(SceneType.Game)) yield break;
        if (PlayerController.Instance.CurMoveState != PlayerController.MoveState.MoveLocked)
        {
            GameMenuGUIController.Instance.EnableOrDisableUIMenuOnBlackBarsStateChange(false);
        }
    }

    private Routine Slide(Vector2 top, Vector2 bottom, float duration)
    {
        var (fromTop, fromBottom) = (TopBlackBar.AnchoredPosition, BotBlackBar.AnchoredPosition);
        return Routines.Over(duration, progress =>
        {
            TopBlackBar.AnchoredPosition = Maths.Lerp(fromTop, top, Ease.Smooth(progress));
            BotBlackBar.AnchoredPosition = Maths.Lerp(fromBottom, bottom, Ease.Smooth(progress));
        });
    }
}

/// <summary>Told whether the cinematic bars are coming in (true) or going out.</summary>
public delegate void BlackBarStateChangeHandler(bool isEnabling);

namespace Tessaline.Game;

/// <summary>Words without a box, at a place on the screen or over a point of the scene.</summary>
public sealed class UIText : FadingElement
{
    private float timeToStay;
    private float timer;
    private string message = "";

    public Label Text => (Label)Main.Graphic;

    public bool IsStayingInfinite { get; set; } = true;

    /// <summary>The hint that is shown through this widget, if any.</summary>
    public GameUIText? CurGameUIText { get; set; }

    /// <summary>
    /// Words that a film may tell itself, as a story across the screen: a cutscene hides the other words over it while it plays,
    /// but not these.
    /// </summary>
    public bool ShowsThroughCutscenes { get; set; }

    /// <summary>
    /// Words about a moment that a player who looks away must not miss: while their point is out of view they stand at the edge of
    /// the screen on its side, so that the player knows to turn that way, instead of waiting unseen for it to come into view.
    /// </summary>
    public bool StandsAtTheEdgeWhileAway { get; set; }

    private protected override bool KeepsInView => StandsAtTheEdgeWhileAway;

    /// <summary>
    /// What the words must never hide, such as the thing they ask the player to touch and the line that it hangs from: each of these
    /// things, and the straight run from each to the next. Where the words would lie over any of it, they stand beside it instead.
    /// </summary>
    public IReadOnlyList<Entity> KeepsClearOf { get; set; } = [];

    public override bool MustForceHide =>
        !ShowsThroughCutscenes && CutsceneController.InstanceOrNull is { CurCutScene.IsNotForcingTextToDisable: false };

    /// <summary>Fades in to full opacity, whatever the colour's own. Footage shows nothing.</summary>
    public void Enable(Color color, string message, float fadeInDurationCoeff = 1)
    {
        if (!Footage.IsOn) Show(color, message, fadeInDurationCoeff, startHidden: false);
    }

    public void Enable(Color color, string message, UICanvasAnchorType anchorType, float fadeInDurationCoeff = 1)
    {
        (CurUIWorldAnchor, IsStayingInfinite) = (null, true);
        RectTransform.AnchoredPosition = UICanvasAnchorPositions.PositionByUICanvasAnchorType[anchorType];
        Enable(color, message, fadeInDurationCoeff);
    }

    /// <summary>Fades in as soon as the anchor is in view. Its stay runs from now, seen or not.</summary>
    public void Enable(
        Color color, string message, UIWorldAnchor worldAnchor, bool isInfinite, float timeToStayIfNotInfinite,
        float fadeInDurationCoeff = 1)
    {
        (CurUIWorldAnchor, IsStayingInfinite, timer, timeToStay) = (worldAnchor, isInfinite, 0, timeToStayIfNotInfinite);
        Show(color, message, fadeInDurationCoeff, startHidden: true);
    }

    public void Disable(float fadeOutDurationCoeff = 1) => BeginFadeOut(fadeOutDurationCoeff);

    private protected override void FollowAnchor()
    {
        if (CurUIWorldAnchor is not { } anchor) return;
        if (!StandsAtTheEdgeWhileAway || anchor.IsVisible || Camera.Showing is not { } eye)
        {
            Say(message);
            base.FollowAnchor();
            return;
        }

        // Ahead, to the nearest point of the screen; behind, to the side that it lies on, halfway down, where a point behind is seen
        // mirrored. The words' own keeping to the screen brings them in from the edge.
        var (seen, screen) = (eye.ToScreen(anchor.Entity.Position), World.ScreenSize);
        Entity.Position = seen.Z > 0
            ? new(Math.Clamp(seen.X, 0, screen.X), Math.Clamp(seen.Y, 0, screen.Y), 0)
            : new(seen.X < screen.X / 2 ? screen.X : 0, screen.Y / 2, 0);

        // Words at the edge that only named a thing read as a caption for whatever stood there: an arrow points the way to turn.
        var (x, y) = (Entity.Position.X, Entity.Position.Y);
        Say(x <= 0 ? $"← {message}" : x >= screen.X ? $"{message} →" : y <= 0 ? $"↓ {message}" : y >= screen.Y ? $"↑ {message}" : message);
    }

    private void Say(string words)
    {
        if (Text.Text != words) Text.Text = words;
    }

    private protected override void RunState()
    {
        if (!IsStayingInfinite && (IsEnabled || CurState == State.Hidden) && (timer += World.DeltaTime) >= timeToStay)
        {
            CurGameUIText?.CurUITextWorldAnchor = null;
            Disable();
        }

        base.RunState();
    }

    private void Show(Color color, string message, float fadeInDurationCoeff, bool startHidden)
    {
        Main.Initial = color.WithAlpha(1);
        Text.Text = this.message = message;
        SetFadeInCoeff(fadeInDurationCoeff);
        BeginFadeIn(startHidden);
        Main.Save();
    }
}

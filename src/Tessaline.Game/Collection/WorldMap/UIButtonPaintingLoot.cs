namespace Tessaline.Game;

/// <summary>Takes the camera, press by press, round the paintings that have been found but not yet opened on the map.</summary>
public sealed class UIButtonPaintingLoot : FadingPanel, ISingleton
{
    private const float FadeSpeed = 0.3f;

    // Each visit to the map has a queue of its own, so none holds the paintings of a map that has been closed.
    private List<MapPainting>? queue;
    private RoutineHandle? fadeEnd;

    /// <summary>Its entity is the panel that is shown and hidden.</summary>
    public Image Image { get; set; } = null!;

    public Image HighlightImage { get; set; } = null!;

    public bool IsMapPaintingQueueEmpty => queue is not [_, ..];

    public void Enable(bool withFadeIn)
    {
        queue ??= [.. World.FindAll<MapPainting>().Where(painting => !painting.IsChapterMapPainting)];
        queue.RemoveAll(painting => painting.CurCollectState != MapPainting.CollectState.WorldCollected);
        if (IsMapPaintingQueueEmpty) Disable(withFadeOut: true);
        else if (CurState is State.Inactive or State.FadeOut) Fade(State.FadeIn, State.Active, withFadeIn ? FadeSpeed : 0);
    }

    public void Disable(bool withFadeOut)
    {
        if (CurState is State.FadeIn or State.Active) Fade(State.FadeOut, State.Inactive, withFadeOut ? FadeSpeed : 0);
    }

    public void OnClick()
    {
        if (queue is not [var next, ..]) return;
        PaintingMenuCameraController.Instance.TryToFocusOnPainting(next);
        queue.RemoveAt(0);
        queue.Add(next);
    }

    protected override void OnFrame()
    {
        if (CurState == State.Active) HighlightImage.Alpha = 1 - MathF.Abs(Maths.Repeat(World.Time / 2, 1) - 0.5f);
    }

    private void Fade(State during, State after, float seconds)
    {
        var isComing = during == State.FadeIn;
        (CurState, Image.Entity.Active) = (during, true);
        foreach (var graphic in new[] { Image, HighlightImage })
        {
            if (isComing) graphic.FadeIn(seconds);
            else graphic.FadeTo(0, seconds);
        }

        fadeEnd?.Stop();
        fadeEnd = After(seconds, () => (CurState, Image.Entity.Active) = (after, isComing));
    }
}

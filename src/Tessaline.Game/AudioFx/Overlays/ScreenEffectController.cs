namespace Tessaline.Game;

/// <summary>What is drawn over the view and is no widget: the bars, the colour fades, the loading panel and the observer's frame.</summary>
public sealed partial class ScreenEffectController : Component, ISingleton
{
    private readonly Dictionary<Entity, RoutineHandle> deactivations = [];

    public Image FullscreenImage { get; set; } = null!;

    public Image FullscreenBehindUIImage { get; set; } = null!;

    /// <summary>The dark around the spyglass's round view.</summary>
    public Image LongueVueImage { get; set; } = null!;

    public Entity ObserverEffectsPanel { get; set; } = null!;

    public void SetFullscreen(Color? color) => Show(FullscreenImage, color);

    /// <summary>The colour is remembered, so that the next scene can come out of it.</summary>
    public void FadeFullscreenIn(Color? color, float duration)
    {
        FadeIn(FullscreenImage, color, duration);
        SceneLoading.Instance.LastFadeColor = FullscreenImage.Color;
    }

    /// <summary>Begins at the end of the frame.</summary>
    public void FadeFullscreenOut(Color? color, float duration, bool forceFillStart = false) =>
        Start(FadeFullscreenOutAtEndOfFrame(color, duration, forceFillStart));

    /// <summary>Takes the colour away within the step, and with it any fade of it still to come, where none would be seen.</summary>
    public void ClearFullscreen()
    {
        KeepActive(FullscreenImage.Entity);
        FullscreenImage.FadeAlpha = 0;
        FullscreenImage.Entity.Active = false;
    }

    /// <summary>True until a fade-out has ended, however little of the colour is left.</summary>
    public bool IsFullScreenColorOn() => IsOn(FullscreenImage);

    /// <summary>Whether a colour over the whole screen hides the world more than it shows it.</summary>
    public bool IsWorldHidden() => FullscreenImage is { Entity.Active: true, Alpha: >= 0.5f };

    public void SetFullscreenBehindGUI(Color? color) => Show(FullscreenBehindUIImage, color);

    public void FadeFullscreenInBehindGUI(Color? color, float duration) => FadeIn(FullscreenBehindUIImage, color, duration);

    public void FadeFullscreenOutBehindGUI(Color? color, float duration) => FadeOut(FullscreenBehindUIImage, color, duration);

    public bool IsFullScreenBehindGUIColorOn() => IsOn(FullscreenBehindUIImage);

    public void SetLongueVue(Color? color) => Show(LongueVueImage, color);

    public void FadeLongueVueIn(Color? color, float duration) => FadeIn(LongueVueImage, color, duration);

    public void FadeLongueVueOut(Color? color, float duration) => FadeOut(LongueVueImage, color, duration);

    public void EnableObserverEffectsPanel() => ObserverEffectsPanel.Active = true;

    public void DisableObserverEffectsPanel() => ObserverEffectsPanel.Active = false;

    // What the colour hides cannot be tapped.
    protected override void OnFrame() => FullscreenImage.IsPointerTarget = FullscreenImage.EffectiveOpacity > 0.9f;

    private static bool IsOn(Image layer) => layer is { Entity.Active: true, Alpha: > 0 };

    private static void Show(Image layer, Color? color)
    {
        layer.Entity.Active = true;
        layer.Color = color ?? Color.Black;
    }

    private void FadeIn(Image layer, Color? color, float duration)
    {
        Show(layer, color);
        KeepActive(layer.Entity);
        layer.FadeIn(duration);
    }

    private void FadeOut(Image layer, Color? color, float duration)
    {
        Show(layer, color);
        layer.FadeTo(0, duration);
        DeactivateAfter(layer.Entity, duration);
    }

    private Routine FadeFullscreenOutAtEndOfFrame(Color? color, float duration, bool forceFillStart)
    {
        yield return Wait.EndOfFrame;
        if (forceFillStart) FullscreenImage.FadeAlpha = 1;
        FadeOut(FullscreenImage, color, duration);
    }

    /// <summary>Switches it on, and calls off the end of an earlier fade-out.</summary>
    private void KeepActive(Entity overlay)
    {
        overlay.Active = true;
        if (deactivations.Remove(overlay, out var pending)) pending.Stop();
    }

    private void DeactivateAfter(Entity overlay, float seconds)
    {
        KeepActive(overlay);
        deactivations[overlay] = After(seconds, () => overlay.Active = false);
    }
}

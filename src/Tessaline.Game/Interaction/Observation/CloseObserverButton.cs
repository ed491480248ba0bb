/*
 * Shows the button while an observation point is in use and fades it out afterwards. Observer
 * calls EnableButton once its camera takes over. A click or the back key asks the observer above
 * the current camera to leave, and that observer calls DisableButton in turn.
 */
namespace Tessaline.Game;

/// <summary>Leaves the observation point in use. So does the back key, once the picture has come back.</summary>
public sealed class CloseObserverButton : Component, ISingleton
{
    private const float BackKeyDelay = 0.5f, FadeSeconds = 1;

    private Button button = null!;
    private Graphic image = null!;
    private bool takesBackKey;

    public void EnableButton()
    {
        // Ends a fade still running, which would otherwise go on to hide the image again.
        StopAllRoutines();
        button.IsInteractable = image.Enabled = true;
        image.Color = image.Color with { A = 1 };
        After(BackKeyDelay, () => takesBackKey = true);
    }

    public void DisableButton()
    {
        StopAllRoutines();
        button.IsInteractable = takesBackKey = false;
        Start(FadeOut());
    }

    public void ActionOnUse()
    {
        PlayerController.Instance.CurCamera?.Entity.InParents<Observer>()?.ObserverDisabling();
        PersistentObjectsHandler.Play(sounds => sounds.ObserverButtonSounds);
    }

    protected override void OnCreate()
    {
        (button, image) = (Entity.Get<Button>()!, Entity.Get<Graphic>()!);
        button.Clicked += ActionOnUse;
        button.IsInteractable = image.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (takesBackKey && World.Input.BackPressed) ActionOnUse();
    }

    private Routine FadeOut()
    {
        // Leaving calls DisableButton at the press and again 0.8 seconds later. Starting from the
        // present alpha, about 0.2 by then, keeps the second fade from flashing back to full.
        var start = image.Color;
        yield return Wait.For(Routines.Over(FadeSeconds, t => image.Color = start with { A = start.A * (1 - t) }));
        image.Enabled = false;
    }
}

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
        StopAllRoutines();
        button.Interactable = image.Enabled = true;
        image.Color = image.Color with { A = 1 };
        After(BackKeyDelay, () => takesBackKey = true);
    }

    public void DisableButton()
    {
        StopAllRoutines();
        button.Interactable = takesBackKey = false;
        Start(FadeOut());
    }

    public void ActionOnUse()
    {
        PlayerController.Instance.CurCamera?.Entity.InParents<Observer>()?.ObserverDisabling();
        PersistentObjectsHandler.InstanceOrNull?.ObserverButtonSounds.PlayAny();
    }

    protected override void OnCreate()
    {
        (button, image) = (Entity.Get<Button>()!, Entity.Get<Graphic>()!);
        button.OnClick += ActionOnUse;
        button.Interactable = image.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (takesBackKey && World.Input.BackPressed) ActionOnUse();
    }

    private Routine FadeOut()
    {
        var from = image.Color;
        yield return Wait.For(Routines.Over(FadeSeconds, t => image.Color = from with { A = from.A * (1 - t) }));
        image.Enabled = false;
    }
}

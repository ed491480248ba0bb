namespace Tessaline.Game;

/// <summary>Enters the observation point that its anchor belongs to.</summary>
public sealed class ObserverButton : UIButton
{
    public override void ActionOnUse()
    {
        GameController.Instance.CanInteract = false;
        CurUIWorldAnchor!.Entity.InParents<Observer>()!.ObserverEnabling();
        DisableUnused();
    }

    public override void SoundOnUse() => PersistentObjectsHandler.Play(sounds => sounds.ObserverButtonSounds);
}

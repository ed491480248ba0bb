namespace Tessaline.Game;

/// <summary>Starts a walk.</summary>
public sealed class PlayerMovementButton : UIButton
{
    public override void ActionOnUse()
    {
        PlayerController.Instance.MoveOnPlayerPath(PlayerMovement.Of(this).PlayerPath);
        DisableUnused(1);
    }

    public override void SoundOnUse() => PersistentObjectsHandler.InstanceOrNull?.PlayerMovementSounds.PlayAny();
}

/// <summary>Stands for a walk that is not open yet, and says why.</summary>
public sealed class PlayerMovementButtonLocked : UIButton
{
    public override void ActionOnUse()
    {
        SetFeedback();
        if (PlayerMovement.Of(this).GameUITextLockDisplay is { } text && !Footage.IsOn)
        {
            GameUITextController.Instance.TryDisplayGameUITextClickedOnButton(text);
        }
    }

    public override void SoundOnUse() => PersistentObjectsHandler.InstanceOrNull?.PaperUseGUISounds.PlayAny();
}

/*
 * Each button finds its offer through the world anchor it is attached to; pressing the open one
 * starts the walk, pressing the locked one only answers with feedback and a reason.
 */
namespace Tessaline.Game;

/// <summary>Starts a walk.</summary>
public sealed class PlayerMovementButton : UIButton
{
    public override void ActionOnUse()
    {
        var offer = PlayerMovement.Of(this);
        // The story's walk replaces both steps below, so this button stays enabled unless the
        // delegate, which receives it, disables it.
        if (offer.TakeOver is { } walk)
        {
            walk(this);
            return;
        }

        PlayerController.Instance.MoveOnPlayerPath(offer.PlayerPath);
        DisableUnused();
    }

    public override void SoundOnUse() => PersistentObjectsHandler.Play(sounds => sounds.PlayerMovementSounds);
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

    public override void SoundOnUse() => PersistentObjectsHandler.Play(sounds => sounds.PaperUseGUISounds);
}

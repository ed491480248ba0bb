/*
 * Both buttons find their exit by searching upward from the anchor they are shown at. One leaves
 * by it, through SceneTeleportationController or the exit's own TakeOver; the other displays the
 * exit's lock text.
 */
namespace Tessaline.Game;

/// <summary>Takes the exit that its anchor belongs to.</summary>
public sealed class SceneTeleportationButton : UIButton
{
    public override void ActionOnUse()
    {
        if (CurUIWorldAnchor?.Entity.InParents<SceneTeleportation>() is not { } exit) return;
        // The story gets this button and handles it from here: neither Teleport nor DisableUnused
        // runs after it.
        if (exit.TakeOver is { } departure)
        {
            departure(this);
            return;
        }

        SceneTeleportationController.Instance.Teleport(exit);
        DisableUnused(1);
    }

    public override void SoundOnUse() => PersistentObjectsHandler.Play(sounds => sounds.SceneTeleporterSounds);
}

/// <summary>Says why the exit that its anchor belongs to is closed.</summary>
public sealed class SceneTeleportationButtonLocked : UIButton
{
    public override void ActionOnUse()
    {
        SetFeedback();
        // Without a lock text a press still gives its feedback.
        if (CurUIWorldAnchor?.Entity.InParents<SceneTeleportation>()?.GameUITextLockDisplay is { } reason)
        {
            GameUITextController.Instance.TryDisplayGameUITextClickedOnButton(reason);
        }
    }

    public override void SoundOnUse() => PersistentObjectsHandler.Play(sounds => sounds.PaperUseGUISounds);
}

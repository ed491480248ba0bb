/*
 * Compares each exit's requirements with the button it has now, and swaps, removes or keeps that
 * button. A review reads the requirements afresh, so it can run after any change: open comes
 * before locked, and locked before none. CurUIButtonType remembers what is shown, so a repeated
 * review does not build the same button again. Flashed locks stand apart, because they are not
 * recorded on the exit and a review does not remove them.
 */
namespace Tessaline.Game;

// Which button each exit shows: none, the way out, or its lock.
public sealed partial class SceneTeleportationController
{
    /// <summary>
    /// An exit with a cutscene or a trigger is left to TakeAll, so a review does not take it early.
    /// </summary>
    private static bool WaitsForNoEvent(SceneTeleportation exit) =>
        exit is { RequiredCrossway: null, RequiredPlayedCutscene: null, RequiredPlayerCollidableCollider: null };

    private static UIButton NewButton(ButtonType type, UIWorldAnchor anchor) =>
        ButtonController.Instance.EnableGameButton(type, anchor, startHidden: true);

    private static UIButton ShowButton(SceneTeleportation exit, ButtonType type)
    {
        // The old button must go first: the exit's only reference to it is overwritten below.
        HideButton(exit);
        exit.CurUIButtonType = type;
        var button = exit.CurUIButton = NewButton(type, exit.UIWorldAnchor!);
        button.ImmuneToMustForceHide = exit.IsOfferedBehindBars && type == exit.GameButtonType;
        return button;
    }

    private static void HideButton(SceneTeleportation exit)
    {
        if (exit.CurUIButton is { } shown) ButtonController.Instance.DisableButton(shown, 1);
        (exit.CurUIButton, exit.CurUIButtonType) = (null, ButtonType.Null);
    }

    private void ReviewExits()
    {
        foreach (var exit in exits) Review(exit);
    }

    private void Review(SceneTeleportation exit)
    {
        if (exit.AreAllUnlockRequirementsMet) Open(exit);
        else if (!exit.AreAllDisplayLockRequirementsMet) HideButton(exit);
        else if (exit.IsButtonControlled && exit.CurUIButtonType != exit.GameButtonLockedType)
        {
            ShowButton(exit, exit.GameButtonLockedType).Tint(exit.ButtonColorLocked);
        }
    }

    private void Open(SceneTeleportation exit)
    {
        if (exit.IsOnlyLockedTransition) return;
        if (exit.IsButtonControlled && exit.CurUIButtonType != exit.GameButtonType) ShowButton(exit, exit.GameButtonType);
        else if (!exit.IsButtonControlled && WaitsForNoEvent(exit)) Teleport(exit);
    }

    private void FlashLocks()
    {
        foreach (var exit in exits.Where(exit => exit.AreAllDisplayTransitionRequirementsMet))
        {
            var button = NewButton(exit.GameButtonLockedType, exit.UIWorldAnchorTransition ?? exit.UIWorldAnchor!);
            button.Tint(exit.ButtonColorLockedTransition);
            // With TimeToShow at 2, the lock is handed over to be disabled after two seconds.
            Start(ButtonController.Instance.WaitForDisableButton(exit.TimeToShow, button));
        }
    }
}

namespace Tessaline.Game;

/// <summary>The offer of a walk from one node: a button in the world, which may be locked or hidden until the story allows it.</summary>
public sealed class PlayerMovement : Component
{
    public PlayerPath PlayerPath { get; set; } = null!;

    public Crossway? RequiredCrossway { get; set; }

    /// <summary>On this entity or below it.</summary>
    public UIWorldAnchor UIWorldAnchor { get; set; } = null!;

    public ButtonType GameButtonType { get; set; } = ButtonType.PlayerMovementFull;

    public ButtonType GameButtonLockedType { get; set; } = ButtonType.PlayerMovementLocked;

    public RequiredBehaviorState? RequiredBehaviorStateToUnlock { get; set; }

    /// <summary>When the locked button is shown. A change of this object alone is not noticed.</summary>
    public RequiredBehaviorState? RequiredBehaviorStateToVisibility { get; set; }

    /// <summary>Never shows a locked button. One that is open then stays for as long as the visibility holds.</summary>
    public bool LockedIsAlwaysInvisible { get; set; }

    public Color ButtonColorLocked { get; set; } = Color.White;

    /// <summary>Shown when the locked button is pressed.</summary>
    public GameUIText? GameUITextLockDisplay { get; set; }

    /// <summary>A story's own walk. While it is set, a press of the button runs it instead of the walk, whenever the button shows.</summary>
    public Action<UIButton>? TakeOver { get; set; }

    public UIButton? CurUIButton { get; set; }

    public ButtonType CurUIButtonType { get; set; } = ButtonType.Null;

    public bool AreAllStateRequirementsMet => RequiredBehaviorState.AreMet(RequiredCrossway, RequiredBehaviorStateToUnlock);

    public bool AreAllVisibilityRequirementsMet => RequiredBehaviorState.AreMet(RequiredCrossway, RequiredBehaviorStateToVisibility);

    /// <summary>The offer that a button stands for.</summary>
    internal static PlayerMovement Of(UIButton button) => button.CurUIWorldAnchor!.Entity.InParents<PlayerMovement>()!;

    internal void Refresh()
    {
        var wasLocked = CurUIButtonType == GameButtonLockedType;
        if (AreAllStateRequirementsMet) Show(GameButtonType);
        else if (!AreAllVisibilityRequirementsMet) Show(ButtonType.Null);
        else if (!LockedIsAlwaysInvisible) Show(GameButtonLockedType)?.Tint(ButtonColorLocked);

        // Why the way was locked is no longer true once the lock has gone.
        if (wasLocked && CurUIButtonType != GameButtonLockedType && GameUITextLockDisplay is { } reason)
        {
            GameUITextController.InstanceOrNull?.TakeAwayIfShown(reason);
        }
    }

    /// <summary>The new button, if this brings one.</summary>
    private UIButton? Show(ButtonType type)
    {
        if (type == CurUIButtonType) return null;
        CurUIButton?.DisableUnused();
        (CurUIButton, CurUIButtonType) = (null, type);
        if (type != ButtonType.Null) CurUIButton = ButtonController.Instance.EnableGameButton(type, UIWorldAnchor, startHidden: true);
        return CurUIButton;
    }
}

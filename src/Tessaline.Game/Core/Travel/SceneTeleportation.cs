namespace Tessaline.Game;

/// <summary>A way out of a scene: where it leads, when it opens, and how it shows itself.</summary>
public class SceneTeleportation : Component
{
    public string SceneName { get; set; } = "";

    /// <summary>It opens the chapter <see cref="ChapterIndex"/>, by way of the chapter screen unless that has been seen.</summary>
    public bool IsChapterMenuDirected { get; set; }

    public int ChapterIndex { get; set; }

    /// <summary>It shows the chapter screen every time.</summary>
    public bool IsOnlyChapterMenuTeleporter { get; set; }

    public bool IsFadeOutDisable { get; set; }

    public bool SaveIsDisable { get; set; }

    /// <summary>It is taken when this cutscene ends, whatever else it requires.</summary>
    public Cutscene? RequiredPlayedCutscene { get; set; }

    /// <summary>It is taken when the player enters this trigger, whatever else it requires.</summary>
    public Collider? RequiredPlayerCollidableCollider { get; set; }

    public Crossway? RequiredCrossway { get; set; }

    public RequiredBehaviorState? RequiredBehaviorStateToDisplayButtonUnlocked { get; set; }

    /// <summary>Any one of these has to hold as well. Their objects are not watched: they count when something else changes.</summary>
    public List<RequiredBehaviorStateUpgrade> ArrayOfRequiredBehaviorStateToDisplayButtonUnlocked { get; set; } = [];

    /// <summary>When a closed exit shows its lock. Without this it never does.</summary>
    public RequiredBehaviorState? RequiredBehaviorStateToDisplayButtonLocked { get; set; }

    public List<RequiredBehaviorStateUpgrade> ArrayOfRequiredBehaviorStateToDisplayButtonLocked { get; set; } = [];

    /// <summary>When a lock flashes for <see cref="TimeToShow"/> seconds, for a player who is elsewhere.</summary>
    public RequiredBehaviorState? RequiredBehaviorStateToDisplayButtonLockedTransition { get; set; }

    /// <summary>The lock flashes for a player on any node, the exit's own included, but not for one who is walking.</summary>
    public bool HasAnyCrosswayRequirement { get; set; }

    /// <summary>It never opens, and only flashes its lock.</summary>
    public bool IsOnlyLockedTransition { get; set; }

    public float TimeToShow { get; set; } = 2;

    /// <summary>When it is open it offers a button, instead of taking the player away.</summary>
    public bool IsButtonControlled { get; set; }

    /// <summary>Its button stays while the bars are in, for a story that ends by pointing the way out.</summary>
    public bool IsOfferedBehindBars { get; set; }

    public UIWorldAnchor? UIWorldAnchor { get; set; }

    public UIWorldAnchor? UIWorldAnchorTransition { get; set; }

    public ButtonType GameButtonType { get; set; } = ButtonType.SceneTeleportationFull;

    public ButtonType GameButtonLockedType { get; set; } = ButtonType.SceneTeleportationLocked;

    public Color ButtonColorLocked { get; set; } = Color.White;

    public Color ButtonColorLockedTransition { get; set; } = Color.White;

    /// <summary>What a press of the lock says.</summary>
    public GameUIText? GameUITextLockDisplay { get; set; }

    /// <summary>A story's own departure. While it is set, a press of the exit's button runs it instead of leaving.</summary>
    public Action<UIButton>? TakeOver { get; set; }

    public UIButton? CurUIButton { get; set; }

    public ButtonType CurUIButtonType { get; set; } = ButtonType.Null;

    public bool AreAllUnlockRequirementsMet => IsPlayerHere
        && RequiredBehaviorStateToDisplayButtonUnlocked is not { Holds: false }
        && AnyHolds(ArrayOfRequiredBehaviorStateToDisplayButtonUnlocked);

    public bool AreAllDisplayLockRequirementsMet => IsPlayerHere
        && RequiredBehaviorStateToDisplayButtonLocked is { Behavior: not null, Holds: true }
        && AnyHolds(ArrayOfRequiredBehaviorStateToDisplayButtonLocked);

    public bool AreAllDisplayTransitionRequirementsMet
    {
        get
        {
            var flash = RequiredBehaviorStateToDisplayButtonLockedTransition;
            if (RequiredCrossway is not null && HasAnyCrosswayRequirement)
            {
                return PlayerController.Instance.CurCrossway is not null && flash is not { Holds: false };
            }

            return (RequiredCrossway is null || !IsPlayerHere) && flash is { Behavior: not null, Holds: true };
        }
    }

    private bool IsPlayerHere => RequiredCrossway is null || RequiredCrossway == PlayerController.Instance.CurCrossway;

    private static bool AnyHolds(List<RequiredBehaviorStateUpgrade> groups) =>
        groups.Count == 0 || groups.Exists(group => group.AreAllThoseRequirementsGood());
}

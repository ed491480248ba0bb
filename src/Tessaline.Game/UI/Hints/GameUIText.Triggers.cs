namespace Tessaline.Game;

// What tries to display, delay and remove a text, and the conditions under which that succeeds.
public sealed partial class GameUIText
{
    public bool DisplayOnStartScene { get; set; }

    /// <summary>
    /// A hint, or words over the scene, that need no trigger: they come once their conditions have held for their delay with their
    /// place free. So they are not lost to the bars, a cutscene, a notice or another hint. Words that go by themselves come in this
    /// way only once.
    /// </summary>
    public bool DisplayWhenDue { get; set; }

    /// <summary>A scroll brings the bars in and then fills the screen; a hint about it shows in spite of both.</summary>
    public bool IsAboutScroll { get; set; }

    /// <summary>A hint about what may be touched while a look holds the bars in: it shows in spite of them.</summary>
    public bool ShowsOverBars { get; set; }

    public List<InteractiveRaycastHitColliders> TryDisplayOnRaycastHit { get; set; } = [];

    public List<RequiredBehaviorState> SubscribeOnStateChangeBehaviorToTryDisplayText { get; set; } = [];

    public List<Cutscene> WasPlayedCutscenesToTryDisplay { get; set; } = [];

    public List<Collider> RequiredPlayerCollidableCollidersToTryDisplay { get; set; } = [];

    public List<Crossway> CrosswaysEnteredToTryDisplay { get; set; } = [];

    public List<RequiredBehaviorUnitCombination> RequiredBehaviorUnitCombinationsToDisplay { get; set; } = [];

    /// <summary>Unless there are none, the player has to stand on one of them.</summary>
    public List<Crossway> CrosswaysToDisplay { get; set; } = [];

    /// <summary>Unless there are none, one group has to be met.</summary>
    public List<RequiredBehaviorStateUpgrade> GroupsOfBehaviorStatesRequirementsToDisplay { get; set; } = [];

    public List<Crossway> CrosswaysToNotDisplay { get; set; } = [];

    public List<RequiredBehaviorStateUpgrade> GroupsOfBehaviorStatesRequirementsToNotDisplay { get; set; } = [];

    /// <summary>
    /// What the states of things cannot say by themselves, asked along with them: which of several alike things came first, say.
    /// It is asked whenever the states are, so it has to turn on the same things that they watch.
    /// </summary>
    public Func<bool>? AlsoAsks { get; set; }

    /// <summary>Seconds between an accepted trigger and the display.</summary>
    public float TimeToDelayDisplay { get; set; }

    /// <summary>For a plain delay; one that can be reset always checks them.</summary>
    public bool CheckRequirementsAfterDelay { get; set; }

    /// <summary>The delay is a countdown that the events below start afresh.</summary>
    public bool ResetTimerEventsActivated { get; set; }

    /// <summary>Every accepted tap is such an event.</summary>
    public bool MacroEventsResetingDelayActivated { get; set; }

    public List<InteractiveRaycastHitColliders> ResetDelayOnRaycastHit { get; set; } = [];

    public List<RequiredBehaviorState> SubscribeOnStateChangeBehaviorToResetDelayText { get; set; } = [];

    public List<InteractiveRaycastHitColliders> TryDisableOnRaycastHit { get; set; } = [];

    public List<RequiredBehaviorState> SubscribeOnStateChangeBehaviorToTryDisableText { get; set; } = [];

    public List<Collider> RequiredPlayerCollidableCollidersToTryDisable { get; set; } = [];

    public List<Crossway> CrosswaysEnteredToTryDisable { get; set; } = [];

    public List<RequiredBehaviorUnitCombination> RequiredBehaviorUnitCombinationsToDisable { get; set; } = [];

    public List<Crossway> CrosswaysToNotDisable { get; set; } = [];

    public List<RequiredBehaviorStateUpgrade> GroupsOfBehaviorStatesRequirementsToNotDisable { get; set; } = [];

    /// <summary>A removal does not ask the two conditions above.</summary>
    public bool CheckForceDisable { get; set; }
}

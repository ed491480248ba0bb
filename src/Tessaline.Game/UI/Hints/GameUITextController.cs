/*
 * Gathers the hint texts of a scene, links them to what can trigger them, and holds the tests for
 * showing or removing them. InitializeGameUITextControllerNew runs first: it finds the texts,
 * subscribes them in a game scene to cutscenes, player movement, behavior states and unit events,
 * and gives each its box. The Raise methods then fire the unit events, whose handlers call into
 * the texts directly. The public tests only answer yes or no, from the lists of a text and the
 * present state of the scene.
 */
namespace Tessaline.Game;

/// <summary>Wires the <see cref="GameUIText"/>s of a scene to the events they name, and shows and removes them.</summary>
public sealed partial class GameUITextController : Component, ISingleton
{
    private const float DefaultTimeToStay = 5;

    private readonly List<GameUIText> macroResetDelayGameUITexts = [];
    private readonly Dictionary<GameUIText, TapTargets> tapTargets = [];
    private GameUIText[] gameUITexts = [];
    private bool isInGameScene;

    public event Action? Selection;

    public event Action? Deselection;

    public event Action? CombinationSuccessful;

    public event Action? CombinationUnsuccessful;

    public event Action? ReachedCombination;

    /// <summary>A tap or state change that displays nothing clears the box of the scene's last box text.</summary>
    public bool InputDisableGameUIText { get; set; }

    /// <summary>The texts whose delay every accepted tap restarts.</summary>
    public IReadOnlyList<GameUIText> MacroResetDelayGameUITexts => macroResetDelayGameUITexts;

    /// <summary>Where the player stood when the open menu last held a text back.</summary>
    public Crossway? CrosswayOnHold { get; set; }

    private static GameMenuGUIController Hub => GameMenuGUIController.Instance;

    private static Crossway? PlayerCrossway => PlayerController.InstanceOrNull?.CurCrossway;

    /// <summary>Texts that are inactive now are never triggered, though scripts may still display them.</summary>
    public void InitializeGameUITextControllerNew()
    {
        var sceneType = World.Find<Scene>()?.SceneType;
        // A missing scene gives null, which also fails this pattern, so setup then ends with no
        // text registered and no event subscribed.
        if (sceneType is not (SceneType.Game or SceneType.WorldMapMenu or SceneType.SkyScene)) return;
        isInGameScene = sceneType == SceneType.Game;
        gameUITexts = World.FindAll<GameUIText>();
        if (isInGameScene && gameUITexts.Length > 0) ListenToScene();

        foreach (var text in gameUITexts)
        {
            // On the world map and in the sky scene the texts still get a box and may display at
            // the start, but they do not listen for unit or behavior events.
            if (isInGameScene) ListenFor(text);
            tapTargets[text] = new(text);
            text.CurUIBox = BoxOf(text);
            if (text.DisplayOnStartScene) TryDisplayText(text);
            // Zero counts as unset here and becomes 5, unless the text stays until it is disabled.
            if (text is { IsInfiniteUntilDisable: false, TimeToStay: 0 }) text.TimeToStay = DefaultTimeToStay;
            if (text.MacroEventsResetingDelayActivated) macroResetDelayGameUITexts.Add(text);
        }
    }

    /// <summary>
    /// An event can only be invoked from inside its own class, so outside callers go through these
    /// methods. Without subscribers the call does nothing.
    /// </summary>
    public void RaiseUnitSelectionEvent() => Selection?.Invoke();

    public void RaiseUnitDeselectionEvent() => Deselection?.Invoke();

    public void RaiseUnitCombinationSuccessfulEvent() => CombinationSuccessful?.Invoke();

    public void RaiseUnitCombinationUnsuccessfulEvent() => CombinationUnsuccessful?.Invoke();

    public void RaiseUnitReachedCombinationEvent() => ReachedCombination?.Invoke();

    /// <summary>
    /// Every condition must pass. An empty CrosswaysToDisplay allows any place, but a filled one
    /// fails while the player has no crossway. An absent cutscene or screen effect controller
    /// blocks nothing. A text about scrolling depends on the story box being closed and ignores the
    /// black bars; any other text must either show over the bars or find them off.
    /// </summary>
    public bool AreAllRequirementsMetToDisplayGameUITextNew(GameUIText text) =>
        !text.IsPutOnHold
        && (text.CrosswaysToDisplay.Count == 0 || PlayerStandsOn(text.CrosswaysToDisplay))
        && !PlayerStandsOn(text.CrosswaysToNotDisplay)
        && DoStatesCallFor(text)
        && CutsceneController.InstanceOrNull is not { IsCutsceneInProgress: true }
        && (text.IsAboutScroll ? !Hub.StoryBox.IsShown
            : text.ShowsOverBars || ScreenEffectController.InstanceOrNull is not { IsBlackBarsEnabled: true });

    /// <summary>
    /// CheckForceDisable overrides both exemptions. Otherwise one matching crossway or one
    /// fulfilled group is enough to keep the text, and empty lists never keep it.
    /// </summary>
    public bool AreAllRequirementsMetToDisableGameUITextNew(GameUIText text) =>
        text.CheckForceDisable
        || (!PlayerStandsOn(text.CrosswaysToNotDisable) && !IsAnyMet(text.GroupsOfBehaviorStatesRequirementsToNotDisable));

    /// <summary>
    /// With no states listed, any change qualifies; otherwise one state that holds is enough, and
    /// an entry without a Behavior never counts.
    /// </summary>
    public bool CheckBehaviorStateChangeToTryDisplayGameUIText(GameUIText text) =>
        IsEmptyOrAnyHolds(text.SubscribeOnStateChangeBehaviorToTryDisplayText);

    public bool CheckBehaviorStateChangeToTryDisableGameUIText(GameUIText text) =>
        IsEmptyOrAnyHolds(text.SubscribeOnStateChangeBehaviorToTryDisableText);

    public bool CheckBehaviorStateChangeToTryResetDelayGameUIText(GameUIText text) =>
        IsEmptyOrAnyHolds(text.SubscribeOnStateChangeBehaviorToResetDelayText);

    /// <summary>Whether the states of the scene's things call for these words: the test that a tap or a change makes.</summary>
    public static bool DoStatesCallFor(GameUIText text) =>
        (text.GroupsOfBehaviorStatesRequirementsToDisplay.Count == 0 || IsAnyMet(text.GroupsOfBehaviorStatesRequirementsToDisplay))
        && !IsAnyMet(text.GroupsOfBehaviorStatesRequirementsToNotDisplay)
        && text.AlsoAsks?.Invoke() != false;

    private static bool PlayerStandsOn(List<Crossway> crossways) => PlayerCrossway is { } crossway && crossways.Contains(crossway);

    /// <summary>
    /// Groups are alternatives, while the requirements inside a group must all be good. An empty
    /// list gives false, so callers for whom empty means "no condition" have to test Count first.
    /// </summary>
    private static bool IsAnyMet(List<RequiredBehaviorStateUpgrade> groups) => groups.Exists(group => group.AreAllThoseRequirementsGood());

    private static bool IsEmptyOrAnyHolds(List<RequiredBehaviorState> states) =>
        states.Count == 0 || states.Exists(state => state is { Behavior: not null, Holds: true });

    private static UIInfoBox? BoxOf(GameUIText text) => text.WhichUITextElementTypeUsed switch
    {
        UITextElementTypeUsed.UIHintBox => Hub.HintBox,
        UITextElementTypeUsed.UIInfoBox => Hub.InfoBox,
        UITextElementTypeUsed.UITutoBox => Hub.StoryBox,
        _ => null,
    };

    private void ListenToScene()
    {
        // A cutscene still counts as running while it is announced as played, and no text could show.
        CutsceneController.InstanceOrNull?.CutsceneWasPlayed += cutscene => After(0, () => TryDisplayGameUITextOnCutscenePlayed(cutscene));
        World.Find<PlayerCollider>()?.ColliderChange += TryDisplayOrEnableGameUITextOnPlayerColliderChange;
        PlayerController.InstanceOrNull?.CrosswayChange += TryDisplayOrDisableGameUITextOnCrossWayEntered;
    }

    private void ListenFor(GameUIText text)
    {
        // All three lists feed one handler, which is added per entry, so a Behavior named in two
        // lists is subscribed twice.
        var watched = text.SubscribeOnStateChangeBehaviorToTryDisplayText
            .Concat(text.SubscribeOnStateChangeBehaviorToTryDisableText)
            .Concat(text.SubscribeOnStateChangeBehaviorToResetDelayText);
        foreach (var state in watched) state.Behavior?.StateChange += TryDisplayOrDisableGameUITextBehaviorOnStateChange;

        // The two flags are passed by value, so changing them on the text after setup does not
        // alter what the handler does.
        Selection += Answers(text.DisplayOnAnyUnitSelection, text.DisableOnAnyUnitSelection);
        Deselection += Answers(text.DisplayOnAnyUnitDeselection, text.DisableOnAnyUnitDeselection);
        CombinationSuccessful += Answers(text.DisplayOnAnyUnitCombinationSuccessfull, text.DisableOnAnyUnitCombinationSuccessfull);
        CombinationUnsuccessful += Answers(text.DisplayOnAnyUnitCombinationUnsuccessfull, text.DisableOnAnyUnitCombinationUnsuccessfull);
        ReachedCombination += Answers(text.DisplayOnAnyUnitReachedCombination, text.DisableOnAnyUnitReachedCombination);

        Action Answers(bool displays, bool disables) => () =>
        {
            // When both flags are set, the display call comes first and the disable call has the
            // last word.
            if (displays) text.OnEventAnyUnitDisplay();
            if (disables) text.OnEventAnyUnitDisable();
        };
    }
}

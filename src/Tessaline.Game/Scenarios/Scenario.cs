namespace Tessaline.Game;

/// <summary>
/// A scene's story script. The start-up calls <see cref="LoadingChanges"/> once, after every object has loaded its state and
/// before any change is announced; from then on the script answers its objects' changes with story steps.
/// </summary>
public abstract class Scenario : Storyteller
{
    /// <summary>The painting in the scroll that every player finds first.</summary>
    public const int FirstPainting = 810;

    /// <summary>From this place in the scene list on, nobody can be there without having found the first scroll.</summary>
    private const int FirstSceneAfterTheHouse = 8;

    private readonly List<Action> unsubscriptions = [];

    public bool IsLoadingChangesDone { get; private set; }

    /// <summary>Whether a scroll that was on screen when the scene was left may come back with it.</summary>
    public bool CanShowScrollAtStart { get; set; } = true;

    public static bool HasToLockLookAt => Player.IsInLookAt;

    /// <summary>The apricot tree, where it can be seen from this scene.</summary>
    public SpringTree? SpringTree { get; set; }

    public WinterSun? WinterSun { get; set; }

    public SacredMountain? SpringIsland { get; set; }

    /// <summary>The scenery that is shown together with the spring island.</summary>
    public Entity? SpringIslandStaticToActivate { get; set; }

    /// <summary>Footage is being recorded: the scene's on-screen words stay out of the picture.</summary>
    public bool IsRecordingModeOn { get; set; }

    /// <summary>What holds the scene's on-screen words.</summary>
    public Entity? GameUITextParent { get; set; }

    protected int ChapterIndex { get; set; }

    protected bool IsFirstTimeInScene { get; private set; }

    /// <summary>A story step is waiting for the turn of an earlier one to end, so that one leaves the bars in.</summary>
    protected bool LookAtPending { get; set; }

    /// <summary>Waits, when the player is being turned toward something else, until that turn has ended.</summary>
    protected Routine WaitForARunningTurn()
    {
        if (!HasToLockLookAt) yield break;
        LookAtPending = true;
        yield return Wait.While(() => Player.IsInLookAt);
        LookAtPending = false;
    }

    /// <summary>The scroll that <see cref="IsAScrollShown"/> last found.</summary>
    protected Scroll? CurShownScroll { get; private set; }

    /// <summary>Whether a scroll of the scene has been earned and is not yet put away.</summary>
    public bool IsAScrollShown()
    {
        var shown = Array.Find(World.FindAll<Scroll>(), scroll => scroll.IsOnShow);
        CurShownScroll = shown ?? CurShownScroll;
        return shown is not null;
    }

    public void LoadingChanges()
    {
        IsFirstTimeInScene = DataIO.TryGetSavedCrossway() is null;
        if (World.Scenes.ActiveIndex >= FirstSceneAfterTheHouse)
        {
            DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.FirstScrollCollected, true);
            DataIO.SaveMapPaintingData(FirstPainting, MapPainting.CollectState.MapCollected);
        }

        ChapterIndex = DataIO.TryGetChapterData().CurrentChapter;
        Restore();
        ChangeIsLoadingChangesDoneBoolToTrue();
    }

    /// <summary>The common end of a story step: the bars leave, and the player is free again.</summary>
    public static Routine WaitForBlackBarsToMoveOut(bool stayOnCurrentRotation = true, float delayBeforeMovingOut = 0.5f)
    {
        yield return Wait.Seconds(delayBeforeMovingOut);
        yield return BarsOut();
        ReleasePlayer(stayOnCurrentRotation);
    }

    /// <summary>The common start of a story step: no taps, bars in, and the player turned to what matters.</summary>
    protected static void HoldAndTurnTo(Entity target, float duration)
    {
        BarsIn();
        HoldOn(target, duration);
    }

    /// <summary>The same, for a step that sees to the bars itself.</summary>
    protected static void HoldOn(Entity target, float duration)
    {
        CanInteract = false;
        Player.LockMovementAndRotateToTarget(target, duration);
    }

    protected static void ReleasePlayer(bool stayOnCurrentRotation = true)
    {
        Player.StopRotateToTargetAndResumeMovement(stayOnCurrentRotation);
        CanInteract = true;
    }

    /// <summary>Plays a sparkle, first moved to where it was earned if that is given.</summary>
    protected static void Reward(RewardFeedbackEffect sparkle, Entity? at = null)
    {
        if (at is not null) sparkle.SetPositionToAnchor(at, setRotation: true);
        sparkle.CurState = RewardFeedbackEffect.State.VisibleTransition;
    }

    /// <summary>
    /// Brings out a scroll that the story has earned, with its sparkle where it was earned; with a delay the player is turned to
    /// it first. A scroll that has been brought out already is left as it is, and so is its sparkle.
    /// </summary>
    protected static void RevealScroll(Scroll scroll, RewardFeedbackEffect? sparkle = null, Entity? at = null, float delay = 0)
    {
        if (scroll.CurState != Scroll.State.HiddenIdle) return;
        scroll.SetStateToAppearingFloatingOrOnGround(delay);
        if (sparkle is not null) Reward(sparkle, at);
    }

    /// <summary>Takes the scene's words off the screen while footage is recorded, and tells whether it did.</summary>
    protected bool HideWordsForFootage()
    {
        if (!IsRecordingModeOn || GameUITextParent is null) return false;
        GameUITextParent.Active = false;
        return true;
    }

    /// <summary>Puts the scene as the saved story has it, and subscribes to what the story answers.</summary>
    protected abstract void Restore();

    protected override void OnDeactivate()
    {
        foreach (var unsubscribe in unsubscriptions) unsubscribe();
        unsubscriptions.Clear();
    }

    /// <summary>Shows the apricot tree as far on toward spring as the story is.</summary>
    protected void SetSpringTreeState() => SpringTree?.CurState = ChapterIndex switch
    {
        Chapter.Four or Chapter.Five => SpringTree.State.SeaBankDormantLoop,
        Chapter.Six when DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.WaterfallHasReachedApricotTree) =>
            SpringTree.State.BeachGreenBudsLoop,
        Chapter.Six when DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.LakeHasMelted) => SpringTree.State.LakeSapLoop,
        Chapter.Six => SpringTree.State.KioskWarmingLoop,
        >= Chapter.Seven => SpringTree.State.BeachBloomedLoop,
        _ => SpringTree.State.SeaBankFrozenLoop,
    };

    /// <summary>From the sixth chapter on the sun is up, and the spring island lies under it.</summary>
    protected void SetSunAndSpringIslandStates()
    {
        if (WinterSun is null || SpringIsland is null || SpringIslandStaticToActivate is null) return;
        var isInSight = SpringIslandStaticToActivate.Active = ChapterIndex >= Chapter.Six;
        SpringIsland.PlayNextAnimInstant = true;
        SpringIsland.CurState = isInSight ? SacredMountain.State.VisibleLoop : SacredMountain.State.HiddenIdle;
        WinterSun.CurState = isInSight ? WinterSun.State.LowSunriseIdle
            : DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.WinterSunAppeared) ? WinterSun.State.FirstLightIdle
            : WinterSun.State.HiddenIdle;
    }

    protected void HandBackControl() => Start(WaitForBlackBarsToMoveOut());

    /// <summary>Brings the saved chapter up to the scene's. It is never lowered.</summary>
    protected void ReachChapter(int chapter)
    {
        if (ChapterIndex >= chapter) return;
        DataIO.SaveCurrentChapter(chapter);
        ChapterIndex = chapter;
    }

    /// <summary>Puts the player on a node, and saves.</summary>
    protected static void PlacePlayer(Crossway node) => Player.InitializeOnCrossway(node, forceSave: true);

    /// <summary>Starts the player on a node if they have come from a certain scene.</summary>
    protected static void EnterFrom(string scene, Crossway node)
    {
        if (SceneLoading.Instance.PreviousGameScene == scene) PlacePlayer(node);
    }

    /// <summary>Answers an object's changes for as long as the script lives.</summary>
    protected void Watch<T>(T watched, Action<T> handler) where T : Behavior
    {
        void Relay(Behavior changed) => handler(watched);
        Subscribe(() => watched.StateChange += Relay, () => watched.StateChange -= Relay);
    }

    protected void Watch(Behavior watched, Action handler) => Watch(watched, _ => handler());

    protected void Watch(Cutscene cutscene, Action<bool> handler) =>
        Subscribe(() => cutscene.CutsceneWasPlayedBool += handler, () => cutscene.CutsceneWasPlayedBool -= handler);

    /// <summary>Answers the player's arrivals at a node, and with null their departures.</summary>
    protected void WatchCrossway(Action<Crossway?> handler)
    {
        var player = Player;
        Subscribe(() => player.CrosswayChange += handler, () => player.CrosswayChange -= handler);
    }

    protected void WatchWalkStart(Action<PlayerPath> handler)
    {
        var player = Player;
        Subscribe(() => player.PlayerPathChange += handler, () => player.PlayerPathChange -= handler);
    }

    protected void WatchWalkEnd(Action<PlayerPath> handler)
    {
        var player = Player;
        Subscribe(() => player.PlayerPathEnd += handler, () => player.PlayerPathEnd -= handler);
    }

    /// <summary>Answers the player's entering a trigger, and with null their leaving it.</summary>
    protected void WatchTriggers(Action<Collider?> handler)
    {
        var collider = PlayerCollider.Instance;
        Subscribe(() => collider.ColliderChange += handler, () => collider.ColliderChange -= handler);
    }

    /// <summary>Makes any other subscription, and takes it back when the script is deactivated.</summary>
    protected void Subscribe(Action subscribe, Action unsubscribe)
    {
        subscribe();
        unsubscriptions.Add(unsubscribe);
    }

    private void ChangeIsLoadingChangesDoneBoolToTrue()
    {
        if (!SceneLoading.Instance.IsFirstLoad && IsFirstTimeInScene) Menu.TryStartSaveFeedBack(7);
        IsLoadingChangesDone = true;
        After(0, () => CanShowScrollAtStart = true);
    }
}

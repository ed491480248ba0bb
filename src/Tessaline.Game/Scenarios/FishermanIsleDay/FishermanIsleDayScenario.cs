namespace Tessaline.Game;

/// <summary>
/// The isle on the mornings after the storm: the way between the house, the mended bridge and the sea bank. It has no story of its
/// own. It shows what the sea bank is doing across the water, and keeps the bridge out of sight while the hill stands in between.
/// </summary>
public sealed partial class FishermanIsleDayScenario : Scenario, ISeaBankAcrossTheWater
{
    private Crossway? lastCrossway;
    private Bridge.State bridgeState;

    public Entity FishermanSittingAnchor { get; set; } = null!;

    public Entity LanternLightAnchor { get; set; } = null!;

    public Entity ButterflyOnKioskAnchor { get; set; } = null!;

    public Entity ButterflyOnTreeAnchor { get; set; } = null!;

    public Entity ButterflyInSeaBankAnchor { get; set; } = null!;

    /// <summary>How the player stands on coming off the bridge: looking back along the isle's shore toward the sea bank.</summary>
    public Entity BridgeStartFromDevilAbyssDayPlayerRotationAnchor { get; set; } = null!;

    /// <summary>The bridge's end of the isle, for the bridge's showing and the ambience on arrival.</summary>
    public Crossway bridgeStartCrossway { get; set; } = null!;

    public Crossway FenceCrossway { get; set; } = null!;

    public Crossway FishermanHouseCrossway { get; set; } = null!;

    /// <summary>The bridge's end of the isle, where whoever comes off the bridge stands, and for the ambience of the walks.</summary>
    public Crossway BridgeStartCrossway { get; set; } = null!;

    public Bridge Bridge { get; set; } = null!;

    public FlowerBed[] FlowerBeds { get; set; } = [];

    public FishermanBoat FishermanBoat { get; set; } = null!;

    public LanternLight LanternLight { get; set; } = null!;

    public LanternLight LanternLightFollowButterfly { get; set; } = null!;

    public GenericAppearingObject CaveLight { get; set; } = null!;

    /// <summary>Whether the apricot tree can be seen from here; it is hidden where it cannot.</summary>
    public bool ShowSpringTree { get; set; }

    public Fisherman Fisherman { get; set; } = null!;

    public WinterButterfly Butterfly { get; set; } = null!;

    /// <summary>The door toward the sea bank, which the entrance opens.</summary>
    public Door SeaBankDoor { get; set; } = null!;

    public Cutscene EntranceCutscene { get; set; } = null!;

    public PlayerPath FenceToBridgeStartPlayerPath { get; set; } = null!;

    public PlayerPath bridgeStartToFencePlayerPath { get; set; } = null!;

    protected override void Restore()
    {
        SetSunAndSpringIslandStates();
        LoadingStates(ChapterIndex);
    }

    public void LoadingStates(int chapterIndex)
    {
        CheckLastSceneAndInitializePlayer();
        SetChapterBySequenceTrackerState();
        SeaBankMorning.Dress(this, Math.Max(chapterIndex, Chapter.Two), sleepsByTheCaveLight: false);
        PlayLoadAmbience();
        var isAfterTheTea = DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.KioskTeaCeremonyDone);
        foreach (var bed in FlowerBeds) bed.CurState = isAfterTheTea ? FlowerBed.State.BloomedLoop : FlowerBed.State.HiddenIdle;

        WatchCrossway(ActionOnCrosswayChange);
        WatchWalkStart(ActionOnPathChange);
        Watch(FishermanBoat, ActionOnFishermanBoatStateChange);
        LoadItemVisibility();
        OpenTheDoorThatWasOpened();
        if (ShowSpringTree) SetSpringTreeState();
        else SpringTree?.CurState = SpringTree.State.HiddenIdle;
        SetBehaviorsPositions();
    }

    /// <summary>Whoever comes out of the house stands at its door; anyone else has just come off the bridge.</summary>
    public void CheckLastSceneAndInitializePlayer()
    {
        if (SceneLoading.Instance.PreviousGameScene == SceneNames.FishermanHouse)
        {
            Player.InitializeOnCrossway(FishermanHouseCrossway, forceSave: true);
            return;
        }

        Player.InitializeOnCrossway(BridgeStartCrossway, forceSave: true);
        Player.Entity.Rotation = BridgeStartFromDevilAbyssDayPlayerRotationAnchor.Rotation.YawOnly;
        Player.Head.LocalRotation = BridgeStartFromDevilAbyssDayPlayerRotationAnchor.Rotation.PitchOnly;
    }

    public void SetChapterBySequenceTrackerState() => ReachChapter(Chapter.Two);

    /// <summary>
    /// The door does not keep its state from one visit to the next, and the entrance that opens it plays only once, and never for
    /// one who comes back from the world map: without this the door would stay shut for good, and with it the way to the sea bank.
    /// </summary>
    private void OpenTheDoorThatWasOpened()
    {
        if (!EntranceCutscene.WasPlayed && !SceneLoading.Instance.IsFromWorldMap) return;
        EntranceCutscene.WasPlayed = true;
        SeaBankDoor.CurState = Door.State.OpenedLoop;
    }

    /// <summary>Puts the bridge out of sight for a player who stands anywhere but at its end.</summary>
    public void LoadItemVisibility()
    {
        lastCrossway = Player.CurCrossway;
        if (lastCrossway != bridgeStartCrossway) HideTheBridge();
    }

    /// <summary>Seats the fisherman, and brings the butterfly and her light to where she is resting.</summary>
    public void SetBehaviorsPositions() => SeaBankMorning.Seat(this);

    /// <summary>The bridge is put away until the player is back at its end, and comes back as it was.</summary>
    private void ActionOnCrosswayChange(Crossway? node)
    {
        if (node is not null)
        {
            lastCrossway = node;
            return;
        }

        if (lastCrossway == bridgeStartCrossway && Player.CurPlayerPath == bridgeStartToFencePlayerPath) HideTheBridge();
        else if (lastCrossway == FenceCrossway && Player.CurPlayerPath == FenceToBridgeStartPlayerPath) Start(MakeBridgeVisibleCoroutine());
    }

    private Routine MakeBridgeVisibleCoroutine()
    {
        yield return Wait.Seconds(10 / Player.CurMoveSpeed);
        Bridge.CurState = bridgeState;
    }

    private void HideTheBridge()
    {
        if (!Bridge.IsIn(Bridge.State.HiddenIdle, Bridge.State.HiddenFromSightIdle)) bridgeState = Bridge.CurState;
        Bridge.CurState = Bridge.State.HiddenFromSightIdle;
    }

    /// <summary>A tap on his boat wakes the sleeper for a moment, and the one who sits up waves.</summary>
    private void ActionOnFishermanBoatStateChange()
    {
        if (FishermanBoat.CurState == FishermanBoat.State.RockingTransition) Fisherman.CurState = SeaBankMorning.Rocked(Fisherman.CurState);
    }
}

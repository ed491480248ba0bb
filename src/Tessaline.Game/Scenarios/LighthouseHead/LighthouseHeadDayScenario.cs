using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

/// <summary>
/// The lamp room on the morning after the storm, and on the days that follow. Nothing is left to win here: the boat lies safe far
/// below, the spyglass shows the island as far on as the story is, and, in the last chapters, the butterfly rests by the mirror.
/// </summary>
public sealed partial class LighthouseHeadDayScenario : LampRoomScenario
{
    /// <summary>Where the player always starts, whichever way they came.</summary>
    public Crossway BeaconCrossway { get; set; } = null!;

    /// <summary>The boat far below, seen from the gallery. It plays until the room is first left.</summary>
    public Cutscene StartCutscene { get; set; } = null!;

    public AudioSource BmpSampleAudioSource { get; set; } = null!;

    public int NumberOfBarInCycle { get; set; } = 1;

    /// <summary>The whistle of the first morning.</summary>
    public AudioSource WhistleStoryAudioSource { get; set; } = null!;

    /// <summary>The whistles that come now and then on every later visit.</summary>
    public AudioSource[] WhistleDivineAudioSources { get; set; } = [];

    protected override void Restore()
    {
        Music.MusicSystemInitialization(BmpSampleAudioSource, NumberOfBarInCycle);
        SpringIslandStaticToActivate?.Active = false;
        Player.InitializeOnCrossway(BeaconCrossway, forceSave: true);
        ReachChapter(Chapter.Two);
        ButterflyInLighthouse.CurState = WinterButterflyInLighthouse.State.HiddenIdle;
        LanternLightInLighthouse.CurState = LanternLight.State.HiddenIdle;
        if (ChapterIndex > Chapter.Two && Step == Step.LightHouseHeadDayStartWithCutscene) Step = Step.LightHouseHeadDayExit;

        if (Step == Step.LightHouseHeadDayStartWithCutscene) RestoreFirstMorning();
        else RestoreLaterDay();

        DressTheIsland();
        StartTheRoomsAmbience();
        if (SpringTreeExteriorAnchor is not null) SpringTree?.SetPositionToAnchor(SpringTreeExteriorAnchor, setRotation: false);
        FishermanBuffaloHorn.CurState = BuffaloHorn.State.HiddenIdle;
        LakeDoor.IsAnimInstant = true;
        LakeDoor.CurState = Door.State.HiddenIdle;
        WatchTheRoom();
        SetBehaviorsPositions();
        SetSpringTreeState();
    }

    private void RestoreFirstMorning()
    {
        Music.MusicPlayInstantWithoutFade(WhistleStoryAudioSource, 1, oneShotSound: true);
        if (!IsFreshRestore)
        {
            RestoreRoomAsLeft(MirrorPhoenix.State.ClosedFrontSteadyDayLoop);
            return;
        }

        StartCutscene.WasPlayed = false;
        SetRoomAfresh();
        if (IsAScrollShown()) CanShowScrollAtStart = false;
    }

    private void RestoreLaterDay()
    {
        Music.MusicArrayPlayAfterWaitForRandomNumberOfBar(WhistleDivineAudioSources, 1, 12, 1, always: true);
        if (IsFreshRestore) SetRoomAfresh();
        else RestoreRoomAsLeft(MirrorPhoenix.State.ClosedFrontSteadyDayLoop);
    }

    // The morning wind is gentle, and every shutter stands open to it.
    private void SetRoomAfresh()
    {
        Put(WoodShutters, WoodShutter.State.OpenedAgitatedLoopTimed01);
        Put(PhoenixCircleConstellations, PhoenixScroll.CurState == Scroll.State.HiddenIdle
            ? CircleConstellation.State.HiddenIdle
            : CircleConstellation.State.ActivatedHiddenIdle);
        LongueVue.CurState = LongueVue.State.SteadyIdle;
    }

    private void WatchTheRoom()
    {
        foreach (var shutter in WoodShutters) Watch(shutter, ActionOnWoodShuttersStateChange);
        foreach (var shutter in WoodShuttersForLongueVue) Watch(shutter, ActionOnWoodShuttersForLongueVueStateChange);
        foreach (var shutter in WoodShuttersForPhoenixMirror) Watch(shutter, ActionOnWoodShuttersForPhoenixMirrorStateChange);
        foreach (var star in PhoenixCircleConstellations) Watch(star, ActionOnCircleConstellationsStateChange);
        Subscribe(() => ObserverLongueVue.StateChangeCameraObserver += ActionOnObserverEnableStateChange,
            () => ObserverLongueVue.StateChangeCameraObserver -= ActionOnObserverEnableStateChange);
        Subscribe(() => ObserverLongueVue.OnButtonPressed += ActionOnObseverButtonPressed,
            () => ObserverLongueVue.OnButtonPressed -= ActionOnObseverButtonPressed);
        Watch(FishermanBoat, ActionOnFishermanBoatStateChange);
        Watch(OilBox, ActionOnOilBoxStateChange);
        Watch(ButterflyInLighthouse, ActionOnWinterButterflyStateChange);
        Watch(PhoenixScroll, ActionOnScrollStateChange);
        Watch(OxScroll, ActionOnScrollStateChange);
        var exits = SceneTeleportationController.InstanceOrNull;
        if (exits is null) return;
        Subscribe(() => exits.TeleporterActivate += ActionOnTeleporterActivate, () => exits.TeleporterActivate -= ActionOnTeleporterActivate);
    }

    // Once the room has been left, its morning is over for good.
    private void ActionOnTeleporterActivate(SceneTeleportation exit)
    {
        if (Step == Step.LightHouseHeadDayStartWithCutscene) Step = Step.LightHouseHeadDayExit;
    }
}

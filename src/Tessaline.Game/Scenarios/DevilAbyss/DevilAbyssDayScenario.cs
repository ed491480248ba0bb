using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

/// <summary>
/// The abyss on the morning after the storm. The player mends the bridge that the wave broke: both beams, then an iron fitting from
/// the wreck's bow and a plank from its stern. The bells still carry the night's melody, and the wreck still holds a scroll.
/// </summary>
public sealed partial class DevilAbyssDayScenario : MelodyScenario
{
    private bool beamsAreAllCombined, isFromLoad;

    /// <summary>Where one arrives over the bridge, and from where it is mended.</summary>
    public Crossway BridgeEndCrossway { get; set; } = null!;

    /// <summary>Where one arrives down the stairs, before the bells.</summary>
    public Crossway CrossroadsCrossway { get; set; } = null!;

    /// <summary>The way one faces on arriving over the bridge.</summary>
    public float ArrivalHeading { get; set; } = 180;

    public Bridge Bridge { get; set; } = null!;

    public Beam[] Beams { get; set; } = [];

    public ShipWreckBack ShipWreckBack { get; set; } = null!;

    public ShipWreckFront ShipWreckFront { get; set; } = null!;

    public Scroll FortressScroll { get; set; } = null!;

    /// <summary>The first sight of the abyss by day, played on the first visit of the chapter.</summary>
    public Cutscene PresentationCutscene { get; set; } = null!;

    /// <summary>The way over the bridge, toward the sea bank.</summary>
    public SceneTeleportation ToSeaBankTeleporter { get; set; } = null!;

    /// <summary>The gate beyond the bridge, which the cutscene of the mended bridge opens; a game resumed after it finds it open.</summary>
    public Door? SeabankDoor { get; set; }

    public Cutscene? BridgeRepairedCutscene { get; set; }

    public RewardFeedbackEffect BridgeRepairedRewardFeedbackEffect { get; set; } = null!;

    /// <summary>Plays where the wreck's scroll comes out, as the bells' sparkle does where theirs does, to show it is to be taken.</summary>
    public RewardFeedbackEffect FortressScrollRewardFeedbackEffect { get; set; } = null!;

    /// <summary>One for each beam, in the order of <see cref="Beams"/>.</summary>
    public RewardFeedbackEffect[] BeamRepairedRewardFeedbackEffect { get; set; } = [];

    /// <summary>Whether both beams hold, so that the bridge can take its plank.</summary>
    public bool BeamsAreAllCombined => beamsAreAllCombined;

    protected override void Restore()
    {
        ReachChapter(Chapter.Two);
        ArriveFrom(SceneLoading.Instance.PreviousGameScene);
        AdjustFireflies();
        SeaBankMorning.Dress(this, ChapterIndex, sleepsByTheCaveLight: true);
        RestoreByStep();
        Put(VolcanicStones, YellowPalaceScroll.CurState == Scroll.State.CollectedIdle
            ? VolcanicStone.State.UnlightedLoop
            : VolcanicStone.State.SteadyLoop);
        Put(Bells, Bell.State.SteadySecondStepCalmLoop);
        LoadMelody();
        SetSunAndSpringIslandStates();
        SetBehaviorsPositions();
        if (ShowSpringTree) SetSpringTreeState();
        else SpringTree?.CurState = Game.SpringTree.State.HiddenIdle;
        LoadingGameUIText();
        StartAmbience();
        Subscribe();
    }

    private void ArriveFrom(string? scene)
    {
        switch (scene)
        {
            case SceneNames.SeaBank:
                ArriveOverTheBridge();
                Step = Step switch
                {
                    Step.DevilAbyssDayStart => Step.DevilAbyssDayExit,
                    Step.DevilAbyssDayBridgeRepaired => Step.DevilAbyssDayBridgeRepairedExit,
                    var step => step,
                };
                break;
            case SceneNames.FishermanIsleDay: ArriveOverTheBridge(); break;
            case SceneNames.LighthouseStairs: PlacePlayer(CrossroadsCrossway); break;
        }
    }

    private void ArriveOverTheBridge()
    {
        PlacePlayer(BridgeEndCrossway);
        Player.Entity.Rotation = Quaternion.CreateFromYawPitchRoll(ArrivalHeading * MathF.PI / 180, 0, 0);
    }

    /// <summary>The fireflies never show less than the night's first phrase, nor a scroll's worth of melody for a scroll not kept.</summary>
    private void AdjustFireflies()
    {
        var isPaintingKept = YellowPalaceScroll.MapPainting.IsCollected;
        if (MusicalFireflies.CurState == MusicalFireflies.State.HiddenIdle
            || ((int)MusicalFireflies.CurState >= NumberOfSequencesToCompleteForTheScroll && !isPaintingKept))
        {
            MusicalFireflies.CurState = MusicalFireflies.State.Step01Loop;
        }
    }

    private void RestoreByStep()
    {
        switch (Step)
        {
            case Step.DevilAbyssDayStart or Step.DevilAbyssDayExit:
                RestoreBrokenBridge();
                break;
            case Step.DevilAbyssDayBridgeRepaired or Step.DevilAbyssDayBridgeRepairedExit:
                RestoreMendedBridge();
                break;
        }
    }

    private void RestoreBrokenBridge()
    {
        Music.Fade(WindQuietAudioSource, 0.3f, 2);
        WindQuietAudioSource.LowPassCutoff = 2500;
        Music.Fade(WavesQuietAudioSource, 0.2f, 2);
        var scrollOnShow = Step == Step.DevilAbyssDayStart && IsFreshRestore ? TakeScrollOnShow() : null;
        if (IsFreshRestore)
        {
            Put(Beams, Beam.State.BrokenIdleTimed);
            Bridge.CurState = Bridge.State.DestroyedDayLoop;
            ShipWreckFront.CurState = ShipWreckFront.State.VisibleWithRocksLoop;
        }
        else
        {
            void ActionOnLoadTempDone()
            {
                HeldStates.LoadingTempDone -= ActionOnLoadTempDone;
                RestoreHeldBridge();
            }

            HeldStates.LoadingTempDone += ActionOnLoadTempDone;
            HeldStates.LoadAllTempObject();
        }

        if (scrollOnShow == FortressScroll) ShipWreckBack.CurState = ShipWreckBack.State.VisibleStartLoop;
        else RestoreWreckBack();
        if (Step == Step.DevilAbyssDayStart) ArmThePresentation();
    }

    private void RestoreHeldBridge()
    {
        // A beam caught in its hint of mending is still broken.
        beamsAreAllCombined = Array.TrueForAll(Beams, beam => beam.CurState == Beam.State.RepairedLoop);
        var holdsItsFitting = Bridge.CurState == Bridge.State.DestroyedWithMetalLoop;
        if (holdsItsFitting) Bridge.IsInstantRepair = true;
        else Bridge.CurState = Bridge.State.DestroyedDayLoop;
        ShipWreckFront.CurState = holdsItsFitting
            ? ShipWreckFront.State.VisibleWithoutRocksLoop
            : ShipWreckFront.State.VisibleWithRocksLoop;
    }

    private void RestoreMendedBridge()
    {
        Music.Fade(WindQuietAudioSource, 0.1f, 5);
        WindQuietAudioSource.LowPassCutoff = 20000;
        Music.Fade(WavesQuietAudioSource, 0.8f, 5);
        Put(Beams, Beam.State.RepairedLoop);
        beamsAreAllCombined = isFromLoad = true;
        Bridge.IsInstantRepair = true;
        Bridge.CurState = Bridge.State.RepairedLoop;
        ShipWreckFront.CurState = ShipWreckFront.State.VisibleWithoutRocksLoop;
        RestoreWreckBack();
        SeabankDoor?.CurState = BridgeRepairedCutscene?.WasPlayed == true ? Door.State.OpenedLoop : Door.State.LockedLoop;
    }

    /// <summary>The stern is whole until its scroll has been taken, after the mending too, so that the scroll can always be had.</summary>
    private void RestoreWreckBack() => ShipWreckBack.CurState = FortressScroll.CurState == Scroll.State.HiddenIdle
        ? ShipWreckBack.State.VisibleStartLoop
        : ShipWreckBack.State.DestroyedLoop;

    /// <summary>
    /// A scroll that was out when the game was left. The stern gives the fortress scroll again; the bells' scroll stays hidden and the
    /// fireflies say whether its melody is still to be played.
    /// </summary>
    private Scroll? TakeScrollOnShow()
    {
        if (!IsAScrollShown()) return null;
        var shown = CurShownScroll;
        if (shown != YellowPalaceScroll) return shown;
        var isPaintingKept = YellowPalaceScroll.MapPainting.IsCollected;
        var isAtTheGoal = (int)MusicalFireflies.CurState >= NumberOfSequencesToCompleteForTheScroll;
        if (isPaintingKept && !isAtTheGoal) MusicalFireflies.CurState = MusicalFireflies.State.Step02Loop;
        if (!isPaintingKept && isAtTheGoal) MusicalFireflies.CurState = MusicalFireflies.State.Step01Loop;
        CanShowScrollAtStart = false;
        return shown;
    }

    /// <summary>
    /// The presentation opens the chapter's first visit, and a first visit after the game has been started again; not a return from
    /// the map, which leaves the player where they were.
    /// </summary>
    private void ArmThePresentation()
    {
        var isFirstSight = !HeldStates.HasSave && ChapterIndex == Chapter.Two && !SceneLoading.Instance.IsFromWorldMap;
        if (isFirstSight) PlacePlayer(CrossroadsCrossway);
        PresentationCutscene.WasPlayed = !isFirstSight;
    }

    private void Subscribe()
    {
        Watch(Bridge, ActionOnBridgeStateChange);
        foreach (var beam in Beams) Watch(beam, ActionOnBeamStateChange);
        Watch(ShipWreckBack, ActionOnShipWreckBackStateChange);
        Watch(FortressScroll, ActionOnFortressScrollStateChange);
        Watch(YellowPalaceScroll, ActionOnYellowPalaceScrollStateChange);
        if (FishermanBoat is { } boat) Watch(boat, ActionOnFishermanBoatStateChange);
        WatchWalkStart(ActionOnPlayerPathChange);
        var exits = SceneTeleportationController.Instance;
        Subscribe(() => exits.TeleporterActivate += ActionOnTeleporterActivate, () => exits.TeleporterActivate -= ActionOnTeleporterActivate);
    }

    private void ActionOnTeleporterActivate(SceneTeleportation exit)
    {
        if (exit != ToSeaBankTeleporter) return;
        Step = Step switch
        {
            Step.DevilAbyssDayStart => Step.DevilAbyssDayExit,
            Step.DevilAbyssDayBridgeRepaired => Step.DevilAbyssDayBridgeRepairedExit,
            var step => step,
        };
    }
}

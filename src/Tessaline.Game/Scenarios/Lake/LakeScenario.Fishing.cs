using static Tessaline.Game.FishingDecoy.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// Fishing through the hole: each flower draws one king from under the ice, and the last catch brings up the scroll.
public sealed partial class LakeScenario
{
    private FlowerBed? forsythiaBed, manshuricaBed, rhododendronBed;
    private FlowerBait? currentFlowerBait;
    private Catch[]? rows;
    private int indexOfNPCStory;
    private bool isCoroutine;
    private bool isBiting, biteWentBy;

    public FishingDecoy FishingDecoy { get; set; } = null!;

    public FishingBox FishingBox { get; set; } = null!;

    public FlowerBait ForsythiaBait { get; set; } = null!;

    public FlowerBait ManshuricaBait { get; set; } = null!;

    public FlowerBait RhododendronBait { get; set; } = null!;

    /// <summary>The beds where the baits' flowers grow, which bud after the tea.</summary>
    public FlowerBed[] FlowerBedsPool01 { get; set; } = [];

    /// <summary>The beds that the thaw brings into flower.</summary>
    public FlowerBed[] FlowerBedsPool02 { get; set; } = [];

    /// <summary>The beds by the waterfall, which bud once it runs.</summary>
    public FlowerBed[] FlowerBedsPool03 { get; set; } = [];

    /// <summary>The ormeau, which forsythia draws.</summary>
    public TourteauCrab ForsythiaNPC { get; set; } = null!;

    /// <summary>The crab, which manshurica draws.</summary>
    public TourteauCrab ManshuricaNPC { get; set; } = null!;

    /// <summary>The lobster, which rhododendron draws.</summary>
    public TourteauCrab RhododendronNPC { get; set; } = null!;

    public Scroll TimeFishingScroll { get; set; } = null!;

    public RewardFeedbackEffect FishingNPCRewardFeedbackEffect { get; set; } = null!;

    /// <summary>The trail that the ormeau leaves on the ice.</summary>
    public GenericAppearingObject OrmeauPrint { get; set; } = null!;

    /// <summary>How many kings have been fished so far.</summary>
    public int IndexOfNPCStory => indexOfNPCStory;

    /// <summary>
    /// The last bite ended untouched and no king has nibbled since: a strike now comes too late for that bite, not too soon for
    /// the next.
    /// </summary>
    public bool BiteWentBy => biteWentBy;

    private TourteauCrab[] Kings => [ForsythiaNPC, ManshuricaNPC, RhododendronNPC];

    private FlowerBait[] Baits => [ForsythiaBait, ManshuricaBait, RhododendronBait];

    private IEnumerable<FlowerBed> AllFlowerBeds => [.. FlowerBedsPool01, .. FlowerBedsPool02, .. FlowerBedsPool03];

    // Made once the beds are known, since the story asks after the bait on the float in every step.
    private Catch[] Rows => rows ??=
    [
        new(ForsythiaBait, forsythiaBed, ForsythiaNPC, "LakeNPCOrmeauStory", TourteauCrab.State.LakeWalkingToFishermanLoopTimed,
            TourteauCrab.State.LakeOrmeauWalkingLoopTimed, Fisherman.State.LakeRemovingNPC01Transition, CaughtOneRemovingNPC01Transition,
            RemovingNPC01ToFloatingTransition),
        new(ManshuricaBait, manshuricaBed, ManshuricaNPC, "LakeNPCCrabStory", TourteauCrab.State.LakeWalkingToFishermanLoopTimed,
            TourteauCrab.State.LakeCrabWalkingLoopTimed, Fisherman.State.LakeRemovingNPC02Transition, CaughtOneRemovingNPC02Transition,
            RemovingNPC02ToFloatingTransition),
        new(RhododendronBait, rhododendronBed, RhododendronNPC, "LakeNPCLobsterStory", TourteauCrab.State.LakeLobsterWalkingLoopTimed,
            TourteauCrab.State.LakeLobsterWalkingLoopTimed, Fisherman.State.LakeRemovingNPC03Transition, CaughtOneRemovingNPC03Transition,
            RemovingNPC03ToFloatingTransition),
    ];

    private Catch? CurrentRow
    {
        get
        {
            foreach (var row in Rows)
            {
                if (row.Bait == currentFlowerBait) return row;
            }

            return null;
        }
    }

    /// <summary>A flower from a bed has reached the float or a bait: its bait goes on the hook.</summary>
    public void SetCorrectFlowerBait(UnitFactory? factory)
    {
        Fisherman.PlayRandomHappySound(withDelay: true, delay: 0.31f);
        biteWentBy = false;
        currentFlowerBait = Rows.FirstOrDefault(row => row.Bed is not null && row.Bed == factory)?.Bait;
        foreach (var bait in Baits)
        {
            bait.CurState = bait == currentFlowerBait ? FlowerBait.State.Floating1111Loop : FlowerBait.State.HiddenReadyIdle;
        }

        if (currentFlowerBait is not null && Fisherman.CurState == Fisherman.State.LakeFishingAtFishingSpotLoop)
        {
            Fisherman.CurState = Fisherman.State.LakeRecevingFlowerTransition;
        }
    }

    /// <summary>Whether a flower from this bed still serves: its king is still under the ice.</summary>
    public bool GetPrimaryValueBasedOnFactory(UnitFactory? factory) =>
        Rows.FirstOrDefault(row => row.Bed is not null && row.Bed == factory)?.Bait.IsPrimary ?? false;

    /// <summary>The float's wait is over: a flower is nibbled, and a little later it bites.</summary>
    public void StartBitingCoroutine()
    {
        isCoroutine = true;
        Start(Biting());
    }

    /// <summary>Whether the bait on the hook draws a king that is still in the lake.</summary>
    public bool CanCatchAnything() => CurrentRow is { } row && row.King.CurState == TourteauCrab.State.LakeHiddenIdle;

    /// <summary>The fisherman tells the story of a catch.</summary>
    public void NPCStory(string storyKey) => Start(TellTheCatch(storyKey));

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        foreach (var bed in FlowerBedsPool01)
        {
            if (bed.IsForsythiaBait) forsythiaBed = bed;
            else if (bed.IsRhododendronBait) rhododendronBed = bed;
            else manshuricaBed = bed;
        }

        rows = null;
    }

    protected override void OnFrame()
    {
        if (FishingDecoy.CurState == FloatingLoop && CanCatchAnything()) FishingDecoy.CurState = FloatingLoopTimed;
        else if (FishingDecoy.CurState == FloatingLoopTimed && !CanCatchAnything()) FishingDecoy.CurState = FloatingLoop;
    }

    protected override void OnAfterFrame()
    {
        // One by one: a list of them, made in every step, would be garbage in every step.
        HoldInPlace(ForsythiaNPC);
        HoldInPlace(ManshuricaNPC);
        HoldInPlace(RhododendronNPC);

        if (TimeFishingScroll.CurState is Scroll.State.HiddenToOnGroundTransition or Scroll.State.OnGroundIdle)
        {
            TimeFishingScroll.Entity.Position = ScrollPositionAnchor.Position;
            TimeFishingScroll.Entity.Rotation = ScrollPositionAnchor.Rotation;
        }
    }

    private static void HoldInPlace(TourteauCrab king)
    {
        if (king.CurState == TourteauCrab.State.LakeOnPointBLoop) king.SetPositionToPointB();
        else if (king.CurState == TourteauCrab.State.LakeOnGroundLoop) king.SetPositionToPointC();
    }

    private Routine Biting()
    {
        biteWentBy = false;
        currentFlowerBait?.RemoveOneFlower();
        yield return Wait.Seconds(World.Chance.Range(2f, 3f));
        if (FishingDecoy.CurState == FloatingLoopTimed) FishingDecoy.CurState = BitingTransition;
        isCoroutine = false;
    }

    private void ActionOnFishingDecoyStateChange()
    {
        if (IsShowingTheFishingShot)
        {
            isBiting = false;
            return;
        }

        var decoy = FishingDecoy.CurState;
        if (isBiting && decoy != BitingTransition) biteWentBy = decoy != CatchingTransition;
        isBiting = decoy == BitingTransition;
        if (currentFlowerBait is { CurState: FlowerBait.State.Floating0000Loop } emptied && !isCoroutine
            && decoy is not (CatchingTransition or CaughtOneLoop or BitingTransition))
        {
            emptied.CurState = FlowerBait.State.HiddenReadyIdle;
            currentFlowerBait = null;
            FishingDecoy.CurState = decoy = FloatingLoop;
        }

        if (decoy == FloatingLoop && CanCatchAnything())
        {
            FishingDecoy.CurState = FloatingLoopTimed;
        }
        else if (decoy == FloatingLoopTimed && !CanCatchAnything())
        {
            FishingDecoy.CurState = FloatingLoop;
        }
        else if (decoy == CatchingTransition && Step < Step.LakeBeachDoorUnlocked && CanCatchAnything())
        {
            if (FishingNPCRewardFeedbackEffect.CurState == RewardFeedbackEffect.State.HiddenIdle)
            {
                FishingNPCRewardFeedbackEffect.CurState = RewardFeedbackEffect.State.VisibleTransition;
            }

            Fisherman.PlayRandomHappySound();
            Start(CatchOne());
        }
        else if (decoy == BitingTransition && Fisherman.CurState == Fisherman.State.LakeFishingAtFishingSpotLoop)
        {
            Fisherman.CurState = Fisherman.State.LakeOnFishingDecoyBitingTransition;
            if (World.Chance.Range(0, 2) == 0) Fisherman.PlayRandomAmusedSound();
        }

        if (decoy == CatchingTransition) Fisherman.CurState = Fisherman.State.LakeFishingSeatingCatchingTransition;
        if (decoy == MovingLineTransition) Fisherman.CurState = Fisherman.State.LakeFishingSeatingMovingLineTransition;
    }

    private Routine CatchOne()
    {
        HoldAndTurnTo(IceHoleLookAtAnchor, 2);
        yield return Wait.Seconds(1.5f);
        indexOfNPCStory++;
        if (CurrentRow is not { } row) yield break;
        row.Bait.IsPrimary = false;
        row.King.SetPositionToPointA();
        row.King.CurState = TourteauCrab.State.LakeOnFishingLineLoop;
        yield return Wait.Seconds(0.5f);
        ChangeMusicAccordingToNPC();
        row.King.MoveFromAToB();
        Player.LockMovementAndRotateToTarget(row.King.Entity, 1.5f);
        row.Bed?.CurState = FlowerBed.State.WithoutFlowersIdle;
        yield return Wait.Until(() => row.King.CurState == TourteauCrab.State.LakeOnPointBLoop);
    }

    private void ActionOnTourteauCrabStateChange(TourteauCrab king)
    {
        switch (king.CurState)
        {
            case TourteauCrab.State.LakeOnPointBLoop when indexOfNPCStory <= 3:
                if (indexOfNPCStory == 1) QuietTheLakeForTheFirstCatch();
                if (Rows.FirstOrDefault(row => row.King == king) is { } row) NPCStory(row.StoryKey);
                break;
            case TourteauCrab.State.LakeOrmeauWalkingLoopTimed:
                OrmeauPrint.CurState = GenericAppearingObject.State.LakeAppearingTransition;
                break;
            case TourteauCrab.State.LakeGreetingTransition:
                if (Fisherman.CurState == Fisherman.State.LakeFishingAtFishingSpotLoop)
                {
                    Fisherman.CurState = Fisherman.State.LakeGreetingNPCTransition;
                }

                Fisherman.PlayRandomHappySound();
                break;
        }
    }

    private void QuietTheLakeForTheFirstCatch()
    {
        Music.Fade(LakeWavesAudioSource, 0.1f, 10);
        Music.Fade(WindQuietAudioSource, 0.05f, 15);
        Music.LerpPitch(WindQuietAudioSource, 0.5f, 15);
        StartWindMovementAmbient(10, 30, 0.1f);
    }

    private Routine TellTheCatch(string storyKey)
    {
        Player.LockMovementAndRotateToTarget(NpcStoryLookAtAnchor, 1.9f);
        Fisherman.PlayRandomTalkSound();
        yield return Wait.Seconds(2.9f);
        yield return Say(storyKey, DialogueType.Fisherman, about: [Fisherman.Entity]);

        // The kings may be fished in any order, so what each one's words cannot know, how many are still down there, he says after.
        yield return Say(KingsStillDownKey(), DialogueType.Fisherman, about: [Fisherman.Entity]);
        Start(NPCStoryEnd());
    }

    /// <summary>What the fisherman says once a king is out, by how many are still under the ice.</summary>
    private string KingsStillDownKey() => Rows.Count(row => row.King.CurState == TourteauCrab.State.LakeHiddenIdle) switch
    {
        0 => "LakeKingsStillDownNone",
        1 => "LakeKingsStillDownOne",
        _ => "LakeKingsStillDownTwo",
    };

    private Routine NPCStoryEnd()
    {
        if (CurrentRow is { } row)
        {
            currentFlowerBait = null;
            Fisherman.CurState = row.FishermanRemoving;
            FishingDecoy.CurState = row.DecoyRemoving;
            yield return Wait.Until(() => FishingDecoy.CurState == row.DecoyBackToFloating);
            row.King.MoveFromBToC();
            yield return Wait.Until(() => row.King.CurState == TourteauCrab.State.LakeOnGroundLoop);
            row.Bait.CurState = FlowerBait.State.HiddenReadyIdle;
            row.King.CurState = row.AfterTheCatch;
        }

        if (Kings.All(king => king.CurState != TourteauCrab.State.LakeHiddenIdle))
        {
            CanInteract = true;
            Start(ScrollAppears(fromLoading: false));
            yield break;
        }

        yield return Wait.Seconds(0.5f);
        Screen.MoveBlackBarsOut(1, 0, true);
        yield return Wait.Seconds(BarsOutSeconds);
        CanInteract = true;
        Player.StopRotateToTargetAndResumeMovement(stayOnCurrentRotation: true);
    }

    // The third king is out: the float shakes with something heavier, and a strike brings up the scroll.
    private Routine ScrollAppears(bool fromLoading)
    {
        if (Step <= Step.LakeNPCFished - 1) Step = Step.LakeNPCFished;
        if (fromLoading)
        {
            PlacePlayer(BeachCrossway);
            BarsIn();
        }

        Player.RotateToTarget(FishingDecoyBodyAnchor, 2);
        FishingDecoy.CurState = LakeAgitatedTransition;
        Fisherman.CurState = Fisherman.State.LakeFishingAtLakeFishingScrollLoop;
        yield return Wait.Seconds(2.1f);

        // A strike in the pause above has already caught, and would otherwise leave the scroll under the ice for good.
        yield return Wait.Until(() => FishingDecoy.CurState is CatchingTransition or CaughtOneLoop);
        TimeFishingScroll.SetStateToAppearingFloatingOrOnGround(0);
        Player.StopRotateToTarget(stayOnCurrentRotation: true, applySaveHead: true);
    }

    private void ActionOnTimeFishingScrollStateChange()
    {
        if (TimeFishingScroll.CurState == Scroll.State.OpenedToCollectedTransition) FishingDecoy.CurState = CaughtOneToFloatingTransition;
        else if (TimeFishingScroll.CurState == Scroll.State.CollectedIdle) Start(LakeWarmingStart());
    }

    private Routine DelayedThrow()
    {
        yield return Wait.Seconds(7.5f);
        FishingDecoy.CurState = ThrownTransition;
    }

    private void ActionOnFishermanStateChange()
    {
        if (IsShowingTheFishingShot) return;
        var state = Fisherman.CurState;
        if (state is Fisherman.State.FishingThrowingHookTransition or Fisherman.State.LakeFishingThrowingHookTransition
            or Fisherman.State.LakeFishingAtLakeFishingCastingTransition) Start(DelayedThrow());
        if (state == Fisherman.State.LakeMovingToFishingSpotLoopTimed
            && WinterButterfly.CurState == WinterButterfly.State.LakeOnKioskRoofLoop)
        {
            WinterButterfly.CurState = WinterButterfly.State.LakeFlyingToLighthouseLoopTimed;
        }

        if (IsFishing(state)) FishingBox.CurState = FishingBox.State.CantBeOpenIdle;
        else if (FishingBox.CurState == FishingBox.State.CantBeOpenIdle) FishingBox.CurState = FishingBox.State.ClosedIdle;
    }

    private static bool IsFishing(Fisherman.State state) => state is Fisherman.State.LakeFishingAtFishingSpotLoop
        or Fisherman.State.LakeSittingAtFishingSpotLoop or Fisherman.State.LakeRemovingNPC01Transition
        or Fisherman.State.LakeRemovingNPC02Transition or Fisherman.State.LakeRemovingNPC03Transition
        or Fisherman.State.LakeFishingSeatingCatchingTransition or Fisherman.State.LakeFishingSeatingCatchingLoop
        or Fisherman.State.LakeFishingSeatingMovingLineTransition or Fisherman.State.LakeFishingAtLakeFishingScrollLoop;

    // The music of the catches: each king brings its own phrase, and the birds come back one kind after another.
    private void ChangeMusicAccordingToNPC()
    {
        switch (indexOfNPCStory)
        {
            case 1:
                Music.MusicPlayInstantWithoutFade(Fishing01AudioSource, 1, oneShotSound: true);
                Music.MusicArrayPlayAfterWaitForRandomTime(Birds01AAudioSources, 5, 25, 1, always: true);
                Music.MusicArrayPlayAfterWaitForRandomTime(Birds01BAudioSources, 1, 40, 1, always: true);
                break;
            case 2:
                Music.MusicPlayInstantWithoutFade(Fishing02AudioSource, 1, oneShotSound: true);
                Music.Fade(FluteLoop03AudioSource, 0, 5);
                Music.Fade(FluteLoop02AudioSource, 1, 5);
                Music.StopMusicArrayCoroutine(Birds01AAudioSources);
                Music.MusicArrayPlayAfterWaitForRandomTime(Birds02AAudioSources, 10, 30, 1, always: true);
                Music.MusicArrayPlayAfterWaitForRandomTime(Birds02BAudioSources, 5, 25, 1, always: true);
                break;
            case 3:
                Music.MusicPlayInstantWithoutFade(Fishing03AudioSource, 1, oneShotSound: true);
                Music.Fade(FluteLoop02AudioSource, 0, 5);
                Music.Fade(FluteLoop03AudioSource, 1, 5);
                Music.StopMusicArrayCoroutine(Birds01BAudioSources);
                Music.StopMusicArrayCoroutine(Birds02BAudioSources);
                PlayThirdCatchBirds();
                break;
        }
    }

    private void PlayThirdCatchBirds()
    {
        Music.MusicArrayPlayAfterWaitForRandomTime(Birds03AAudioSources, 3, 40, 0.4f, always: true);
        Music.MusicArrayPlayAfterWaitForRandomTime(Birds03CAudioSources, 5, 20, 1, always: true);
        Music.MusicArrayPlayAfterWaitForRandomTime(Birds03EAudioSources, 4, 25, 0.6f, always: true);
        Music.MusicArrayPlayAfterWaitForRandomTime(Birds03FAudioSources, 20, 60, 0.3f, always: true);
        Music.MusicArrayPlayAfterWaitForRandomTime(Birds03GAudioSources, 20, 60, 0.3f, always: true);
    }

    /// <summary>A flower, its bed, the king that it draws, and what each does once that king is caught.</summary>
    private sealed record Catch(
        FlowerBait Bait, FlowerBed? Bed, TourteauCrab King, string StoryKey, TourteauCrab.State AfterTheCatch,
        TourteauCrab.State Walking, Fisherman.State FishermanRemoving, FishingDecoy.State DecoyRemoving,
        FishingDecoy.State DecoyBackToFloating);
}

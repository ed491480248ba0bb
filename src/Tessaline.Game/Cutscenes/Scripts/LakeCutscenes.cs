/*
 * Carries the thaw of the lake and, in a second class, a distant view of it. During the thaw, key
 * events set states on ice, water, kings, door and beach, or start a routine for steps that take
 * time: Warming holds the clip while words are read, whereas CrackTheWeakLink and MoveTheFloat run
 * alongside it. Closing records the story's progress, places the player at the waterfall and then
 * returns control. The second class sets states for its shot and overrides one timing, leaving its
 * start and end to its base class.
 */
namespace Tessaline.Game;

/// <summary>
/// The warming of the lake: the ice breaks up and runs off through the waterfall, the kings go with it, the weak link cracks and
/// the door to the beach is freed, and the fisherman is seen far off on the beach. Its end moves the lake's story to its last step.
/// </summary>
public sealed class LakeWarmingCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public Crossway WaterfallCrossway { get; set; } = null!;

    public IceBarrier CaveIceBarrier01 { get; set; } = null!;

    public IceBarrier CaveIceBarrier02 { get; set; } = null!;

    public WeakLinkIceBarrier WeakIce { get; set; } = null!;

    public FishingDecoy FishingDecoy { get; set; } = null!;

    public Entity FishingDecoyLakeAnchor { get; set; } = null!;

    public WinterLake WinterLake { get; set; } = null!;

    public IceFishing IceFishing { get; set; } = null!;

    public Fisherman Fisherman { get; set; } = null!;

    public FishermanInBeach FishermanInBeach { get; set; } = null!;

    public BeachPool WaterPool { get; set; } = null!;

    public TourteauCrab KingCrab { get; set; } = null!;

    public TourteauCrab KingLobster { get; set; } = null!;

    public TourteauCrab KingOrmeau { get; set; } = null!;

    public Door DoorToBeach { get; set; } = null!;

    public GenericAppearingObject Beach { get; set; } = null!;

    public SequenceTracker SequenceTracker { get; set; } = null!;

    public LakeScenario LakeScenario { get; set; } = null!;

    public void MoveFlowersToWaterfallDisplayAnchor() => LakeScenario.MoveFlowersToDisplayAnchor(true);

    /// <summary>
    /// The routine is started, not waited for: this call returns at once and Warming goes on over
    /// later frames.
    /// </summary>
    public void LakeStoryWarming() => Start(Warming("LakeStoryWarming"));

    /// <summary>The words of the running water, said once the falls are in view and running.</summary>
    public void LakeStoryWarmingFalls() => Start(Warming("LakeStoryWarmingFalls"));

    /// <summary>
    /// Warming calls this itself when its words are over, so the clip resumes without needing a key
    /// event, which could not come while it is paused.
    /// </summary>
    public void LakeStoryWarmingEnd() => ResumeClip();

    public void PlayIceBarrierMeltingSound() => LakeScenario.KeyEventPlayIceBarrierMeltingSound();

    /// <summary>
    /// The chain assigns from right to left and passes on the constant itself, so barrier 02
    /// changes first and 01 does not depend on what 02 reads back.
    /// </summary>
    public void SetCaveIceBarrierFrozenToHiddenTransitionState() =>
        CaveIceBarrier01.CurState = CaveIceBarrier02.CurState = IceBarrier.State.FrozenToHiddenTransition;

    public void SetIceFishingToMeltingTransition() => IceFishing.CurState = IceFishing.State.MeltingTransition;

    public void SetWinterLakeToWarmTorrentTransition() => WinterLake.CurState = WinterLake.State.WarmTorrentTransition;

    public void SetNPCToMovingOut() =>
        KingCrab.CurState = KingLobster.CurState = KingOrmeau.CurState = TourteauCrab.State.LakeGoingOutLoopTimed;

    public void PlayWaterfallSound() => LakeScenario.KeyEventPlayWaterfallSound();

    public void MeltBeachDoor() => Start(CrackTheWeakLink());

    public void PlaceFishermanNearBeachDoor()
    {
        FishingDecoy.CurState = FishingDecoy.State.HiddenIdle;
        // The figure seen on the beach is a separate object, FishermanInBeach, which
        // SetFishermanInBeach sets walking; this one goes to a hidden state.
        Fisherman.CurState = Fisherman.State.LakeHiddenInBeachIdle;
    }

    public void SetWaterPoolToAppearingTransition() => WaterPool.CurState = BeachPool.State.AppearingOneByOneTransition;

    public void SetBeachToAppearing() => Beach.CurState = GenericAppearingObject.State.AppearingOneByOneTransition;

    public void SetFishermanInBeach() => FishermanInBeach.CurState = FishermanInBeach.State.LakeInBeachWalkingLoopTimed;

    public void SetDoorBeachOpened() => DoorToBeach.CurState = Door.State.OpenedTransition;

    public void SetDoorBeachClosed() => DoorToBeach.CurState = Door.State.ClosedTransition;

    public void MoveFishingDecoyCoroutine() => Start(MoveTheFloat());

    public void ChangeSecondFlowerBedsPoolState() => LakeScenario.KeyEventChangePool02();

    public void ChangeThirdFlowerBedsPoolState() => LakeScenario.KeyEventChangePool03();

    protected override Routine Opening()
    {
        BarsIn();
        // The leftover fade clears in a routine of its own and the bars are not waited for either,
        // so Opening itself lasts only the one frame it yields at its end.
        Start(ClearLeftoverFade());
        Player.StopRotateToTarget(stayOnCurrentRotation: false, applySaveHead: true);
        TakeOverCamera();
        CanInteract = true;
        MatchBackground();
        yield return Wait.NextFrame;
    }

    protected override Routine Closing()
    {
        SequenceTracker.CurState = SequenceTracker.State.LakeFishermanInBeach;
        // The flag is written only when the lookup comes back false, so playing the scene again
        // with the flag already true does not write it a second time.
        if (!DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.LakeHasMelted))
        {
            DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.LakeHasMelted, true);
        }

        // Placing comes before the forced rotation, and both happen while the bars are still in.
        // The arguments ask for the crossway's position even if the player already stands on that
        // crossway.
        Player.InitializeOnCrossway(WaterfallCrossway, forceCrosswayPositionInSameCrossway: true, forceSave: true);
        ForcePlayerRotation();
        yield return BarsOut();
        // Control is handed back last, so the player cannot move off while the bars are still
        // going out.
        yield return Wait.For(GiveBackControl());
    }

    // The clip waits on the story's words.
    private Routine Warming(string key)
    {
        // The pause must come before the words and the resume after them. Both stories share this
        // routine and differ only in the key passed to Say.
        PauseClip();
        yield return Say(key);
        LakeStoryWarmingEnd();
    }

    // Each crack waits for the one before it to have run its course.
    private Routine CrackTheWeakLink()
    {
        // The order of this array is the order of the cracks. Step 2 is set only after the barrier
        // has left step 1, and step 3 only after it has left step 2.
        foreach (var crack in (WeakLinkIceBarrier.State[])[WeakLinkIceBarrier.State.CrackingStep1of3Transition,
            WeakLinkIceBarrier.State.CrackingStep2of3Transition, WeakLinkIceBarrier.State.CrackingStep3of3Transition])
        {
            WeakIce.CurState = crack;
            yield return Wait.NextFrame;
            // This relies on the barrier leaving the crack state by itself. If it stayed in step
            // 2, for example, step 3 would never be set and the cave barriers below would not be
            // told to melt from here. Each pass of the loop has its own crack variable, so the
            // condition compares with the right step.
            yield return Wait.While(() => WeakIce.CurState == crack);
        }

        // This is the same change as SetCaveIceBarrierFrozenToHiddenTransitionState makes, here
        // tied to the end of the third crack instead of to a key frame.
        CaveIceBarrier01.CurState = CaveIceBarrier02.CurState = IceBarrier.State.FrozenToHiddenTransition;
    }

    private Routine MoveTheFloat()
    {
        FishingDecoy.CurState = FishingDecoy.State.HiddenIdle;
        // The float is hidden half a second before it is moved, so the jump to the anchor is not
        // made in view. It stays hidden afterwards until another call gives it a visible state.
        yield return Wait.Seconds(0.5f);
        FishingDecoy.Entity.Position = FishingDecoyLakeAnchor.Position;
        FishingDecoy.Entity.Rotation = FishingDecoyLakeAnchor.Rotation;
    }
}

/// <summary>The lake seen from afar: the fisherman fishes through the ice among flowering beds, and all is put back as it was.</summary>
public sealed class LakeCommunicationCutsceneAnimationEvent : PresentationShotAnimationEvent
{
    public Fisherman Fisherman { get; set; } = null!;

    public FishingDecoy FishingDecoy { get; set; } = null!;

    public FlowerBed FlowerBed01 { get; set; } = null!;

    public FlowerBed FlowerBed02 { get; set; } = null!;

    public FlowerBed FlowerBed03 { get; set; } = null!;

    public IceFishing IceFishing { get; set; } = null!;

    public FishingBox FishingBox { get; set; } = null!;

    /// <summary>
    /// The array is built anew at each read, so it follows the three properties as they are now.
    /// All three beds must be assigned before a method loops over it.
    /// </summary>
    private FlowerBed[] FlowerBeds => [FlowerBed01, FlowerBed02, FlowerBed03];

    public void SetFishermanToVisible() => Fisherman.CurState = Fisherman.State.FishingSeatingLoop;

    public void SetFishermanToThrowingHook() => Fisherman.CurState = Fisherman.State.FishingThrowingHookTransition;

    public void SetFishermanToSeating() => Fisherman.CurState = Fisherman.State.FishingThrowingHookTransition;

    public void SetFIshermanToCatchingTransition() => Fisherman.CurState = Fisherman.State.LakeFishingSeatingCatchingTransition;

    public void SetFIshermanToMovingLineTransition() => Fisherman.CurState = Fisherman.State.LakeFishingSeatingMovingLineTransition;

    public void SetFishingDecoyToCaughtOne() => FishingDecoy.CurState = FishingDecoy.State.BitingTransition;

    public void SetFlowerBedsToVisible()
    {
        foreach (var bed in FlowerBeds) bed.CurState = FlowerBed.State.BloomedLoop;
    }

    public void SetFlowerBedsToUseTransition()
    {
        foreach (var bed in FlowerBeds) bed.CurState = FlowerBed.State.BloomedUseTransition;
    }

    public void SetFishingBoxToOpeningTransition() => FishingBox.CurState = FishingBox.State.OpeningAllHooksToClosedTransition;

    public void SetIceFishingToVisibleTransition() => IceFishing.CurState = IceFishing.State.MakingAHoleTransition;

    public void SetIceFishingToVisibleLoop() => IceFishing.CurState = IceFishing.State.IceHoleLoop;

    /// <summary>
    /// These are fixed resting states, not ones remembered from before the shot: the beds and the
    /// ice hole end hidden whatever they showed earlier.
    /// </summary>
    public void ResetInteractivesStates()
    {
        Fisherman.CurState = Fisherman.State.FishingSeatingLoop;
        FishingDecoy.CurState = FishingDecoy.State.FloatingLoop;
        foreach (var bed in FlowerBeds) bed.CurState = FlowerBed.State.HiddenIdle;
        IceFishing.CurState = IceFishing.State.HiddenIdle;
    }

    protected override float UncoveringSeconds => 6;
}

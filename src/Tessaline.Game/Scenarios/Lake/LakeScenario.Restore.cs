/*
 * Rebuilds the lake for a given step of the story by assigning states to its ice, flower beds,
 * baits, kings and fisherman, and by starting the matching music. The Restore methods share
 * SetIceFrozen, SetTheHole and LockTheClaw for their common ground, then set what differs, so
 * later assignments may override earlier ones. After the tea and at the fishing hole,
 * IsFreshRestore decides between playing the step's opening and waiting for held states. That wait
 * ends in TakeUpTheWalk or TakeUpTheFishing, which work out from the loaded states how far the
 * player had got.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// Each step puts the lake back as it stood, with its music, and takes up what was going on.
public sealed partial class LakeScenario
{
    private void RestoreFrozen()
    {
        // While the lake is frozen, a player found at the waterfall crossway is put at the sea
        // bank instead; RestoreMelted makes the opposite kind of move, from the beach to the
        // waterfall.
        if (IsOn(WaterfallCrossway)) PlacePlayer(SeaBankCrossway);
        SetIceFrozen();
        IceFishing.CurState = IceFishing.State.IceWithoutHoleLoop;
        Fisherman.CurState = Fisherman.State.LakeSittingInKioskLoopTimed;
        FishermanInBeach.CurState = FishermanInBeach.State.HiddenIdle;
        WinterButterfly.CurState = WinterButterfly.State.LakeOnKioskRoofLoop;
        BeachFromAfar.CurState = GenericAppearingObject.State.HiddenIdle;
        OrmeauPrint.CurState = GenericAppearingObject.State.HiddenIdle;
        Put(AllFlowerBeds, FlowerBed.State.HiddenIdle);
        Put(Baits, FlowerBait.State.HiddenIdle);
        // LakeHiddenIdle, not the plain HiddenIdle that RestoreMelted uses, is what
        // CanCatchAnything and KingsStillDownKey take to mean a king still under the ice. A king
        // in any other state counts as already out.
        Put(Kings, TourteauCrab.State.LakeHiddenIdle);
        WaterPool.CurState = BeachPool.State.HiddenIdle;
        TigerClaw.CurState = TigerClaw.State.HiddenIdle;
        TigerClaw.IsInRightChapter = false;
        SoundOfTheFrozenLake();
        Music.MusicPlayInstantWithoutFade(Loop03AAudioSource, 1);
    }

    /// <summary>
    /// Sets the ground for both ways into this step. A fresh restore goes on to the fisherman's
    /// first walk, while a return loads the held states after these assignments and lets
    /// TakeUpTheWalk judge them.
    /// </summary>
    private void RestoreTeaDone()
    {
        if (IsOn(WaterfallCrossway)) PlacePlayer(SeaBankCrossway);
        SetIceFrozen();
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.KioskTeaCeremonyDone, true);
        Put(FlowerBedsPool01, FlowerBed.State.BudLoop);
        Put(FlowerBedsPool02, FlowerBed.State.WithoutBudLoop);
        Put(FlowerBedsPool03, FlowerBed.State.HiddenIdle);
        Put(Baits, FlowerBait.State.HiddenIdle);
        WaterPool.CurState = BeachPool.State.HiddenIdle;
        OrmeauPrint.CurState = GenericAppearingObject.State.HiddenIdle;
        FishermanInBeach.CurState = FishermanInBeach.State.HiddenIdle;
        BeachFromAfar.CurState = GenericAppearingObject.State.HiddenIdle;
        IceFishing.CurState = IceFishing.State.IceWithoutHoleLoop;
        TigerClaw.IsInRightChapter = true;
        SoundOfTheFrozenLake();
        Music.MusicPlayInstantWithoutFade(IsOn(KioskCrossway) ? FluteLoop01AudioSource : FluteLoop02AudioSource, 1);
        // The player is placed before the branch below, because SetUpTheFirstWalk picks the
        // fisherman's scene by the crossway the player is on.
        if (SceneLoading.Instance.IsFirstLoad) PlacePlayer(KioskCrossway);
        if (IsFreshRestore) SetUpTheFirstWalk();
        else WaitForTheHeldStates();
    }

    // After the tea: the fisherman comes out of the kiosk and speaks where he finds the player.
    private void SetUpTheFirstWalk()
    {
        SendTheButterflyHome();
        TigerClaw.CurState = TigerClaw.State.HiddenInBushIdle;
        if (IsOn(KioskCrossway))
        {
            Fisherman.CurState = Fisherman.State.LakeMovingToStory01LoopTimed;
            Start(AfterTeaStory());
        }
        else if (IsOn(BeachCrossway))
        {
            Fisherman.CurState = Fisherman.State.LakeApricotStoryTransition;
            hasPlayedFishermanApricotStory = true;
            Start(FishermanApricotStory());
        }
        else
        {
            // Away from the kiosk and the beach no story routine is started here; the fisherman
            // only holds his loop.
            Fisherman.CurState = Fisherman.State.LakeApricotStoryLoop;
        }

        Put(FlowerBedsPool01, FlowerBed.State.BudLoop);
    }

    private void RestoreHole()
    {
        if (IsOn(WaterfallCrossway)) PlacePlayer(SeaBankCrossway);
        SetTheHole();
        BeachFromAfar.CurState = GenericAppearingObject.State.HiddenIdle;
        // The pools flower in turn. The second has no buds after the tea, buds from the hole
        // onwards and blooms with the thaw, while the third stays hidden until the thaw and only
        // buds then.
        Put(FlowerBedsPool02, FlowerBed.State.BudLoop);
        Put(FlowerBedsPool03, FlowerBed.State.HiddenIdle);
        FishermanInBeach.CurState = FishermanInBeach.State.HiddenIdle;
        Music.MusicPlayInstantWithoutFade(WaterLoop01AudioSource, 1);
        Music.MusicPlayInstantWithoutFade(FluteLoop03AudioSource, 1);
        Music.MusicArrayPlayAfterWaitForRandomTime(RandomBirdsAudioSources, 10, 25, 1, always: true);
        // On a return the resets below must not run: they would put every king back under the ice
        // and set the count to zero, and TakeUpTheFishing needs the kings' held states to tell
        // which were caught.
        if (!IsFreshRestore)
        {
            WaitForTheHeldStates();
            return;
        }

        Put(FlowerBedsPool01, FlowerBed.State.BloomedLoop);
        Put(Kings, TourteauCrab.State.LakeHiddenIdle);
        OrmeauPrint.CurState = GenericAppearingObject.State.HiddenIdle;
        // The count has to agree with the kings, all of which have just gone back under the ice,
        // since it chooses the music of the next catch: the first one raises it to 1.
        indexOfNPCStory = 0;
        Fisherman.CurState = Fisherman.State.LakeFishingThrowingHookTransition;
        Start(DelayedThrow());
    }

    private void RestoreFished()
    {
        PlacePlayer(BeachCrossway);
        SetTheHole();
        // Has to follow SetTheHole, which leaves the baits in HiddenReadyIdle; with no king left
        // to draw, they are hidden outright.
        Put(Baits, FlowerBait.State.HiddenIdle);
        Put(FlowerBedsPool01, FlowerBed.State.WithoutFlowersIdle);
        Put(FlowerBedsPool02, FlowerBed.State.BudLoop);
        Put(FlowerBedsPool03, FlowerBed.State.HiddenIdle);
        ForsythiaNPC.CurState = TourteauCrab.State.LakeOrmeauWalkingLoopTimed;
        ManshuricaNPC.CurState = TourteauCrab.State.LakeCrabWalkingLoopTimed;
        RhododendronNPC.CurState = TourteauCrab.State.LakeLobsterWalkingLoopTimed;
        OrmeauPrint.CurState = GenericAppearingObject.State.LakeVisibleLoop;
        FishermanInBeach.CurState = FishermanInBeach.State.HiddenIdle;
        BeachFromAfar.CurState = GenericAppearingObject.State.HiddenIdle;
        // The scroll's own state tells how far the end of the fishing went. Collected, the warming
        // starts at once; still hidden, ScrollAppears sets the fisherman and the float itself and
        // waits for a strike; anything between means it is up but not yet taken, so the float
        // stays at its catch until ActionOnTimeFishingScrollStateChange sees it collected.
        switch (TimeFishingScroll.CurState)
        {
            case Scroll.State.CollectedIdle:
                Fisherman.CurState = Fisherman.State.LakeFishingSeatingCatchingLoop;
                FishingDecoy.CurState = FishingDecoy.State.FloatingLoop;
                Start(LakeWarmingStart());
                break;
            case Scroll.State.HiddenIdle:
                Start(ScrollAppears(fromLoading: true));
                break;
            default:
                Fisherman.CurState = Fisherman.State.LakeFishingSeatingCatchingLoop;
                FishingDecoy.CurState = FishingDecoy.State.CaughtOneLoop;
                break;
        }

        // The same flutes and birds as the third catch in ChangeMusicAccordingToNPC, but without
        // calling it, as that would also play the one-shot phrase of the catch.
        Music.Fade(FluteLoop02AudioSource, 0, 5);
        Music.Fade(FluteLoop03AudioSource, 1, 5);
        PlayThirdCatchBirds();
    }

    /// <summary>
    /// Serves LakeBeachDoorUnlocked as well as the thaw before it. Once the door is unlocked the
    /// float and all three kings are hidden and the first beds are locked; until then the
    /// manshurica king's state is left alone.
    /// </summary>
    private void RestoreMelted()
    {
        if (IsOn(BeachCrossway)) PlacePlayer(WaterfallCrossway);
        LakeMeltingCutscene.WasPlayed = true;
        CaveIceBarrier01.CurState = CaveIceBarrier02.CurState = IceBarrier.State.HiddenIdle;
        BeachDoor.CurState = Door.State.ClosedLoop;
        if (Step == Step.LakeBeachDoorUnlocked) FishingDecoy.CurState = FishingDecoy.State.HiddenIdle;
        IceBarrier.CurState = IceBarrier.State.HiddenIdle;
        WeakLinkIceBarrier.CurState = WeakLinkIceBarrier.State.HiddenIdle;
        WinterLake.CurState = WinterLake.State.WarmLoop;
        DataIO.TrySaveMultipleGlobalSequenceDataIfChange(
            [GlobalSequenceKeys.KioskTeaCeremonyDone, GlobalSequenceKeys.LakeHasMelted], [true, true]);
        IceFishing.CurState = IceFishing.State.MeltedLoop;
        WinterButterfly.CurState = WinterButterfly.State.InLighthouseHiddenIdle;
        LanternLight.CurState = LanternLight.State.HiddenIdle;
        Put(Baits, FlowerBait.State.HiddenIdle);
        if (Step == Step.LakeBeachDoorUnlocked) Put(Kings, TourteauCrab.State.HiddenIdle);
        else ForsythiaNPC.CurState = RhododendronNPC.CurState = TourteauCrab.State.HiddenIdle;
        WaterPool.CurState = BeachPool.State.VisibleLoop;
        LockTheClaw();
        OrmeauPrint.CurState = GenericAppearingObject.State.LakeVisibleLoop;
        SetTheBeach();
        Put(FlowerBedsPool01, FlowerBed.State.BloomedLoop);
        if (Step == Step.LakeBeachDoorUnlocked) foreach (var bed in FlowerBedsPool01) bed.LockGeneration();
        Put(FlowerBedsPool02, FlowerBed.State.BloomedLoop);
        Put(FlowerBedsPool03, FlowerBed.State.BudLoop);
        SoundOfTheThaw();
    }

    private void SetIceFrozen()
    {
        LakeMeltingCutscene.WasPlayed = false;
        BeachDoor.CurState = Door.State.LockedLoop;
        CaveIceBarrier01.CurState = CaveIceBarrier02.CurState = IceBarrier.CurState = IceBarrier.State.FrozenIdle;
        WeakLinkIceBarrier.CurState = WeakLinkIceBarrier.State.FrozenIdle;
        WinterLake.CurState = WinterLake.State.FrozenLoop;
    }

    /// <summary>
    /// Freezes the same barriers as SetIceFrozen but does not touch WinterLake or BeachDoor. It
    /// readies the baits, so a caller that wants them otherwise must set them afterwards.
    /// </summary>
    private void SetTheHole()
    {
        LakeMeltingCutscene.WasPlayed = false;
        CaveIceBarrier01.CurState = CaveIceBarrier02.CurState = IceBarrier.CurState = IceBarrier.State.FrozenIdle;
        WeakLinkIceBarrier.CurState = WeakLinkIceBarrier.State.FrozenIdle;
        IceFishing.CurState = IceFishing.State.IceHoleLoop;
        LockTheClaw();
        Put(Baits, FlowerBait.State.HiddenReadyIdle);
        WinterButterfly.CurState = WinterButterfly.State.InLighthouseHiddenIdle;
        LanternLight.CurState = LanternLight.State.HiddenIdle;
    }

    private void LockTheClaw()
    {
        TigerClaw.CurState = TigerClaw.State.LockedLoop;
        (TigerClaw.IsInRightChapter, TigerClaw.IsLocked) = (true, true);
    }

    // After the thaw the fisherman is seen far off on the beach, by the tree once the water has reached it.
    private void SetTheBeach()
    {
        BeachFromAfar.CurState = GenericAppearingObject.State.VisibleIdle;
        // Set before the state, since it is meant for the very next change.
        Fisherman.NextStateInstant = true;
        Fisherman.CurState = Fisherman.State.LakeHiddenInBeachIdle;
        if (DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.WaterfallHasReachedApricotTree))
        {
            FishermanInBeach.CurState = FishermanInBeach.State.LakeInBeachNextTreeLoop;
            FishermanInBeach.Entity.Position = FishermanNextTreeAnchor.Position;
            FishermanInBeach.Entity.Rotation = FishermanNextTreeAnchor.Rotation;
            FishermanInBeach.Entity.LocalScale = FishermanNextTreeAnchor.LocalScale;
        }
        else
        {
            FishermanInBeach.CurState = FishermanInBeach.State.LakeInBeachWalkingLoopTimed;
        }
    }

    private void SendTheButterflyHome()
    {
        WinterButterfly.CurState = WinterButterfly.State.LakeFlyingToLighthouseLoopTimed;
        // Saved as the flight begins, not when it ends, so leaving the lake midway still records
        // the butterfly as in the lighthouse.
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.ButterflyInLighthouse, true);
    }

    private void WaitForTheHeldStates()
    {
        // Kept in a local so that Done unsubscribes from the same object it was added to. Done
        // removes itself first, so one load takes up the step only once.
        var held = HeldStates;
        void Done()
        {
            held.LoadingTempDone -= Done;
            ActionOnLoadingTempDone();
        }

        // Subscribed before the load is asked for, or a load that finished within the call would
        // go unnoticed and the step would never be taken up.
        held.LoadingTempDone += Done;
        held.LoadAllTempObject();
    }

    // The player left the lake in the middle of a step and came back in the same run: the objects' held states say how far it went.
    private void ActionOnLoadingTempDone()
    {
        if (Step == Step.LakeTeaCeremonyDone) TakeUpTheWalk();
        else if (Step == Step.LakeHoleInLake) TakeUpTheFishing();
    }

    private void TakeUpTheWalk()
    {
        // Still in the kiosk, the fisherman had not set out, so the walk starts over from the tea
        // with the player beside him, and the rest of the method is skipped.
        if (Fisherman.CurState is Fisherman.State.LakeSittingInKioskLoopTimed or Fisherman.State.LakeSittingInKioskWavingTransition)
        {
            SendTheButterflyHome();
            TigerClaw.CurState = TigerClaw.State.HiddenInBushIdle;
            PlacePlayer(KioskCrossway);
            Fisherman.CurState = Fisherman.State.LakeMovingToStory01LoopTimed;
            Start(AfterTeaStory());
            Put(FlowerBedsPool01, FlowerBed.State.BudLoop);
            return;
        }

        if (IsOn(BeachCrossway))
        {
            // On the beach the claw decides: hidden in the bush, he is still searching for it; in
            // any other state it counts as found, and he sits at the fishing spot.
            if (TigerClaw.CurState == TigerClaw.State.HiddenInBushIdle)
            {
                Fisherman.CurState = Fisherman.State.LakeSearchingForTigerClawLoop;
            }
            else
            {
                TigerClaw.CurState = TigerClaw.State.SteadyLoop;
                Fisherman.CurState = Fisherman.State.LakeSittingAtFishingSpotLoop;
            }
        }
        else if (!IsOn(WaterfallCrossway) && TigerClaw.CurState is TigerClaw.State.HiddenInBushIdle or TigerClaw.State.HiddenIdle)
        {
            // A search already under way is kept; from any other state he falls back to the
            // apricot story loop.
            if (Fisherman.CurState != Fisherman.State.LakeSearchingForTigerClawLoop)
            {
                Fisherman.CurState = Fisherman.State.LakeApricotStoryLoop;
            }

            TigerClaw.CurState = TigerClaw.State.HiddenIdle;
        }

        WinterButterfly.CurState = WinterButterfly.State.InLighthouseHiddenIdle;
        LanternLight.CurState = LanternLight.State.HiddenIdle;
    }

    /// <summary>
    /// Rebuilds the catch count from the kings, adding to indexOfNPCStory, so it relies on that
    /// starting at 0. With the ormeau and the crab out and the lobster hidden, the count becomes 2,
    /// the lobster's bed blooms and the other two beds stand empty.
    /// </summary>
    private void TakeUpTheFishing()
    {
        foreach (var row in Rows.AsEnumerable().Reverse())
        {
            if (row.King.CurState == TourteauCrab.State.LakeHiddenIdle)
            {
                row.Bed?.CurState = FlowerBed.State.BloomedLoop;
                continue;
            }

            // A king held partway, say on the line or at point B, also counts as caught: it goes
            // straight to its walk and its story is not told again.
            row.King.CurState = row.Walking;
            row.Bed?.CurState = FlowerBed.State.WithoutFlowersIdle;
            row.Bait.IsPrimary = false;
            indexOfNPCStory++;
        }

        OrmeauPrint.CurState = ForsythiaNPC.CurState != TourteauCrab.State.LakeHiddenIdle
            ? GenericAppearingObject.State.LakeAppearingTransition
            : GenericAppearingObject.State.HiddenIdle;
        // Plays the music for the latest count only. At 0 the switch has no case, so what
        // RestoreHole started simply plays on.
        ChangeMusicAccordingToNPC();
        Fisherman.CurState = Fisherman.State.LakeFishingAtFishingSpotLoop;
        // OnFrame turns this back to FloatingLoop unless the bait on the hook draws a king still
        // under the ice.
        FishingDecoy.CurState = FishingDecoy.State.FloatingLoopTimed;
    }
}

/*
 * Puts the whole scene into the state that the current step of the voyage needs, without playing
 * what led up to it. RestoreStep first sets the objects the steps share, then hands over to the
 * step's own routine for fish, eels, clouds and sound. The two chase steps can also resume: they
 * load the held objects, and ActionOnSaveTempDone then seats the fish or eels that were already
 * with the turtle. Seating advances the anchor iterators and fills flyingFishesWithTurtle or
 * savedNumberofEel, from which the music is chosen.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// How the voyage is put back at each of its steps.
public sealed partial class VoyageScenario
{
    /// <summary>
    /// Builds a new array at each read, so keep the result in a local if it is needed repeatedly.
    /// The fish themselves are shared, not copied.
    /// </summary>
    private FlyingFish[] AllFlyingFishes => [.. LeftFlyingFishes, .. RightFlyingFishes];

    /// <summary>
    /// Left eels come before right ones, and RestoreTheEelTakeOff relies on that order when it
    /// pairs eels with anchors.
    /// </summary>
    private FlyingEel[] AllEels => [.. LeftFlyingEels, .. RightFlyingEels];

    /// <summary>
    /// Hides what the flying-away key events bring into view. RestoreStep sets none of these
    /// objects itself, so restoring a step does not replace a call to this.
    /// </summary>
    private void HideTheFlyingAway()
    {
        SpringBranchActorBeforeCosmos.CurState = SpringPetalVoyage.State.HiddenIdle;
        UpperSky01.CurState = CosmicSky01.CurState = PrologueSky.State.HiddenIdle;
        UpperYellowBackground.CurState = GenericAppearingObject.State.HiddenIdle;
        CosmicTurtle.CurState = CosmicTurtle.State.HiddenIdle;
        VoyageCosmos.CurState = VoyageCosmos.State.HiddenIdle;
        this.ShowTheForest(ShownState.HiddenIdle);
        SpringBranchBambooForest.CurState = SpringPetalVoyage.State.HiddenIdle;
    }

    private void RestoreStep()
    {
        // Step alone is the scenario's current step, while Step.VoyageFlyingFish and the like name
        // members of the enum. The <= and >= tests below need those members to keep the voyage's
        // order.
        var step = Step;
        // Picks one of five numbers, given in the order of the steps. The last one also serves any
        // step not named here.
        int At(int s450, int s455, int s456, int s460, int s461) => step switch
        {
            Step.VoyageShallowWatersStart => s450,
            Step.VoyageFlyingFish => s455,
            Step.VoyageFlyingFishTakeOff => s456,
            Step.VoyageFlyingEels => s460,
            _ => s461,
        };

        // At(3, 3, 12, 3, 3) gives 12 at VoyageFlyingFishTakeOff and 3 otherwise. Here and below
        // the number is cast to the enum, so reordering that enum's members changes the restored
        // state with no compile error.
        WinterSun!.CurState = (WinterSun.State)At(3, 3, 12, 3, 3);
        Lighthouse.CurState = step == Step.VoyageShallowWatersStart ? Lighthouse.State.AlightLoop : Lighthouse.State.HiddenIdle;
        FlyingFishOcean01.CurState = (GenericAppearingObject.State)At(0, 1, 1, 0, 0);
        FlyingFishLateralSky01.CurState = FlyingFishLateralSky02.CurState = (PrologueSky.State)At(0, 1, 0, 0, 0);
        SpringIslandSky.CurState = (PrologueSky.State)At(1, 1, 0, 1, 1);
        BlackStorm.CurState = step == Step.VoyageFlyingFishTakeOff ? Storm.State.IncomingLoop : Storm.State.HiddenIdle;
        // These get 1 at the fish take-off alone, just where SpringIslandSky gets 0.
        // KeyEventFlyingFishTakingOffChangeBlackSkiesToHiddenIdle later exchanges them.
        BlackLateralSky01.CurState = BlackSky01.CurState = SpringIslandBlackSky.CurState = (PrologueSky.State)At(0, 0, 1, 0, 0);
        SpringBranch.CurState = step == Step.VoyageShallowWatersStart ? SpringPetalVoyage.State.HiddenIdle : SpringPetalVoyage.State.InJarSteadyLoop;
        FlowerJar.CurState = step >= Step.VoyageFlyingEels ? FlowerJar.State.VoyageSoftFloatingLoop : FlowerJar.State.OnBoatWithoutBranchVisualClosedLoop;
        FlowerJar.SetPositionToAnchor(step >= Step.VoyageFlyingEels ? JarAfloatAnchor : JarOnTurtleBackAnchor, setRotation: true);
        FlowerJarActor.CurState = FlowerJar.State.HiddenIdle;
        WinterIsland.CurState = (SacredMountain.State)At(0, 1, 1, 0, 0);
        // Lowers the flag raised by KeyEventTakingOffCutsceneIslandsDesapearing. It has to come
        // before the next line, or the restored state would be set with the cutscene's crossfade
        // still on.
        if (step >= Step.VoyageFlyingEels) WinterIslandBackground.HasCustomCrossfade = false;
        WinterIslandBackground.CurState = (GenericAppearingObject.State)At(0, 4, 4, 0, 0);
        WinterIslandStaticParent.Active = step == Step.VoyageShallowWatersStart;
        Put(Fishes, (Fish.State)At(5, 5, 0, 0, 0));
        // At the beach step the pool is left in whatever state it has.
        if (step != Step.VoyageShallowWatersStart) FishPool.CurState = step == Step.VoyageFlyingFish ? FishPool.State.ReadyIdle : FishPool.State.HiddenIdle;
        Put(WavesBeach, step == Step.VoyageShallowWatersStart ? Wave.State.HiddenStartLoopTimed : Wave.State.HiddenIdle);
        Put(WavesFlyingFish, (Wave.State)At(0, 3, 3, 0, 0));
        // VoyageFlyingEels is left out because RestoreTheEelChase scatters the clouds itself.
        if (step != Step.VoyageFlyingEels) Put(AllEelClouds, EelCloud.State.HiddenIdle);
        Put(BeachPools, step == Step.VoyageShallowWatersStart ? BeachPool.State.VisibleLoop : BeachPool.State.HiddenIdle);
        Put(BeachPoolGrounds, step == Step.VoyageShallowWatersStart ? BeachPoolGround.State.VisibleIdle : BeachPoolGround.State.HiddenIdle);
        Put(BeachPoolStreams, step == Step.VoyageShallowWatersStart ? BeachPoolStream.State.VisibleIdle : BeachPoolStream.State.HiddenIdle);
        // At the two fish steps the turtle is in the water, so its wake is left alone.
        if (step is Step.VoyageShallowWatersStart or >= Step.VoyageFlyingEels) StopTurtleWake(clear: true);
        if (step != Step.VoyageShallowWatersStart) StopTheWaterfall();
        var atTheBeach = step == Step.VoyageShallowWatersStart;
        ApricotTree.CurState = atTheBeach ? SpringTree.State.BloomedLoop : SpringTree.State.HiddenIdle;
        DoorPortalBlack.CurState = atTheBeach ? Door.State.ClosedLoop : Door.State.HiddenIdle;
        PetalVase.CurState = atTheBeach ? PetalVase.State.SteadyLoop : PetalVase.State.HiddenIdle;
        EelSky01.CurState = EelSky02.CurState = step >= Step.VoyageFlyingEels ? PrologueSky.State.VisibleLoop : PrologueSky.State.HiddenIdle;
        TurtleBack.CurState = (CosmicTurtleBack.State)At(6, 1, 1, 3, 3);
        TurtleHead.CurState = step >= Step.VoyageFlyingEels ? CosmicTurtleHead.State.FlyingInCloudsLoopTimed : CosmicTurtleHead.State.SteadyLoop;
        CosmicTurtleSound.CurState = CosmicTurtle.State.HiddenIdle;
        SpringIsland!.CurState = (SacredMountain.State)At(1, 1, 32, 0, 0);
        DeepOcean.CurState = WinterOcean.CurState = (GenericAppearingObject.State)At(0, 4, 4, 0, 0);
        SpringIslandOcean.CurState = GenericAppearingObject.State.HiddenIdle;
        YellowIsland.CurState = SacredMountain.State.HiddenIdle;
        YellowIslandSky.CurState = PrologueSky.State.HiddenIdle;
        // This flag is only ever raised here, whereas the next two are written at each restore.
        // TakingOffCutscene counts as played from VoyageFlyingEels on, so going back to an earlier
        // step lets it count as unplayed again.
        if (step == Step.VoyageFlyingFish) LeavingWinterIslandCutscene.WasPlayed = true;
        TakingOffCutscene.WasPlayed = step >= Step.VoyageFlyingEels;
        FlyingAwayCutscene.WasPlayed = false;
        FlyingAwayCutsceneLaucher.CurState = CutsceneLauncher.State.WaitingLoop;
        if (step <= Step.VoyageFlyingFishTakeOff) TakingOffCutsceneLauncher.CurState = CutsceneLauncher.State.WaitingLoop;
        // Must come before the switch: resuming the fish chase ends in SeatTheHeldFish, which
        // unblocks this text.
        if (step <= Step.VoyageFlyingFish) FlyingFishGameUIText.IsBlocked = true;

        // A step with no case here gets just the shared settings above.
        switch (step)
        {
            case Step.VoyageShallowWatersStart:
                Put(AllFlyingFishes, FlyingFish.State.HiddenIdle);
                Put(AllEels, FlyingEel.State.HiddenIdle);
                FadeTo(WindQuiet01AudioSource, 0.1f, 2);
                FadeTo(WavesQuietAudioSource, 0.4f, 2);
                FadeTo(WavesQuietFarAudioSource, 0.1f, 2);
                break;
            case Step.VoyageFlyingFish:
                RestoreTheFishChase();
                break;
            case Step.VoyageFlyingFishTakeOff:
                RestoreTheFishTakeOff();
                break;
            case Step.VoyageFlyingEels:
                RestoreTheEelChase();
                break;
            case Step.VoyageFlyingEelsTakeOff:
                RestoreTheEelTakeOff();
                break;
        }
    }

    private void RestoreTheFishChase()
    {
        Put(AllEels, FlyingEel.State.HiddenIdle);
        // With no fish on the list yet, the music starts at its first level. SeatTheHeldFish may
        // raise it once the held fish are back.
        if (flyingFishesWithTurtle.Count == 0) SetFishMusic(1);
        if (IsFreshRestore)
        {
            Put(AllFlyingFishes, FlyingFish.State.HiddenPreparingForNextSwimLoop);
            FlyingFishGameUIText.IsBlocked = true;
        }
        else
        {
            // The handler is attached before the load starts, so that its completion cannot be
            // missed. The second action lets the subscription be undone.
            Subscribe(() => HeldStates.LoadingTempDone += ActionOnSaveTempDone, () => HeldStates.LoadingTempDone -= ActionOnSaveTempDone);
            HeldStates.LoadAllTempObject();
        }

        // Compared with the beach step, the near and far waves trade volumes: 0.4 and 0.1 become
        // 0.1 and 0.4.
        FadeTo(WindQuiet01AudioSource, 0.1f, 2);
        FadeTo(WavesQuietAudioSource, 0.1f, 2);
        FadeTo(WavesQuietFarAudioSource, 0.4f, 2);
    }

    private void RestoreTheFishTakeOff()
    {
        // The player's anchor is placed first and the turtle is then moved to its player-dependent
        // anchor. Both happen before the fish are seated on the turtle.
        PlayerPositionAnchor.Position = Player.Entity.Position;
        TurtleInteractiveParentTransform.Position = PlayerDependantTurtleAnchor.Position;
        // Hides the whole group first; the fish seated below then leave that state. In the other
        // order they would be hidden again.
        Put(AllFlyingFishes, FlyingFish.State.HiddenIdle);
        Put(AllEels, FlyingEel.State.HiddenIdle);
        void Seat(FlyingFish[] side, Entity[] places, int count)
        {
            // Zip stops at the shorter side, so a side with fewer fish or places than count seats
            // fewer. With enough of both, the two calls below seat 2 + 3 = 5 fish.
            foreach (var (fish, place) in side.Take(count).Zip(places))
            {
                flyingFishesWithTurtle.Add(fish);
                fish.CurState = FlyingFish.State.FlyingWithTurtleWaitingForTakeOffBufferLoopTimed;
                fish.SetPositionToTurtleDependant(place);
            }
        }

        Seat(LeftFlyingFishes, LeftFlyingFishTurtleTakingOffDependantAnchors, 2);
        Seat(RightFlyingFishes, RightFlyingFishTurtleTakingOffDependantAnchors, 3);
        foreach (var (source, volume) in new[] { (WindQuiet01AudioSource, 0.1f), (WavesQuietAudioSource, 0.1f), (WavesQuietFarAudioSource, 0.4f),
                     (ThunderStormCloseAudioSource, 0.7f) })
        {
            FadeTo(source, volume, 2);
        }

        Music.MusicPlayWithCycledFade(DrumsB02AudioSource, 0.6f, 4);
        // The loops are set directly here, not through SetFishMusic, so the number of seated fish
        // does not affect them.
        Music.ChangeAudioSourceWithPrimaryAndSecondaryVolume(LoopB01AudioSource, 0.4f, 0, 0);
        Music.ChangeAudioSourceWithPrimaryAndSecondaryVolume(LoopB02AudioSource, 0.8f, 1, 0);
    }

    private void RestoreTheEelChase()
    {
        Put(AllFlyingFishes, FlyingFish.State.InCloudsHiddenIdle);
        // A fresh start readies all the eels. Otherwise their states come from the held objects,
        // and SeatTheHeldEels sorts them when the load is done.
        if (IsFreshRestore) Put(AllEels, FlyingEel.State.HiddenReadyIdle);
        else
        {
            Subscribe(() => HeldStates.LoadingTempDone += ActionOnSaveTempDone, () => HeldStates.LoadingTempDone -= ActionOnSaveTempDone);
            HeldStates.LoadAllTempObject();
        }

        // The clouds are scattered before their coroutines are started at the end.
        ScatterAllClouds();
        PlayTheSkyAmbience();
        Music.MusicPlayWithCycledFade(LoopC01AudioSource, 1, 2);
        Music.MusicPlayWithCycledFade(LoopC02AudioSource, 0, 2);
        Music.MusicPlayWithCycledFade(LoopC03AudioSource, 1, 2, oneShotSound: true);
        StartAllCloudCoroutines();
    }

    private void RestoreTheEelTakeOff()
    {
        Put(AllFlyingFishes, FlyingFish.State.InCloudsHiddenIdle);
        // Pairs run in order: with two eels on each side, the third anchor goes to the first right
        // eel. An eel without an anchor is skipped and keeps its state.
        foreach (var (eel, place) in AllEels.Zip(FlyingEelsTurtleTakingOffDependantAnchors))
        {
            eel.CurState = FlyingEel.State.FlyingWithTurtleWaitingForTakeOffBufferLoopTimed;
            eel.SetPositionToTurtleDependant(place);
        }

        PlayTheSkyAmbience();
        // LoopC02 plays at 1 here but at 0 when the eel chase is restored.
        Music.MusicPlayWithCycledFade(LoopC02AudioSource, 1, 2);
    }

    /// <summary>
    /// Shared by both eel steps, so a change of volume here is heard in each.
    /// </summary>
    private void PlayTheSkyAmbience()
    {
        FadeTo(WavesQuietFarAudioSource, 0.1f, 2);
        FadeTo(WindQuiet03AudioSource, 0.2f, 2);
        StartWindSoundsCoroutine(5, 10, 0.8f);
    }

    private void StopTurtleWake(bool clear)
    {
        foreach (var wake in TurtleWaterFXs)
        {
            if (!clear)
            {
                // The entity stays active on this path, because particles already in the air need
                // it until they are gone.
                wake.DisableEmissionOverTime();
                continue;
            }

            wake.DisableEmissionAndClear();
            // After a full clear the entity is inactive as well, so it must be activated again
            // before the wake can show.
            wake.Entity.Active = false;
        }
    }

    private void StopTheWaterfall()
    {
        WaterFallFX.DisableEmissionAndClear();
        WaterFallFX.Entity.Active = false;
    }

    // What the player had gathered before leaving the scene comes back with them.
    private void ActionOnSaveTempDone()
    {
        // The step is read when the load finishes, not when it was requested. At any step other
        // than the two chases nobody is seated, but the handler is still removed.
        if (Step == Step.VoyageFlyingFish) SeatTheHeldFish();
        else if (Step == Step.VoyageFlyingEels) SeatTheHeldEels();
        // Detaching here makes the handler run once per restore. Removing it a second time through
        // the subscription does nothing.
        HeldStates.LoadingTempDone -= ActionOnSaveTempDone;
    }

    private void SeatTheHeldFish()
    {
        void Seat(FlyingFish fish, Entity[] places, ref int next)
        {
            // The loaded state decides: a fish that was flying with the turtle gets a place, and
            // any other goes back to wait for its next swim.
            if (fish.CurState != FlyingFish.State.FlyingWithTurtleLoop)
            {
                fish.CurState = FlyingFish.State.HiddenPreparingForNextSwimLoop;
                return;
            }

            flyingFishesWithTurtle.Add(fish);
            fish.CurState = FlyingFish.State.FlyingWithTurtleLoop;
            // The place is taken before the counter moves on, and the remainder wraps it: with
            // three places, a counter starting at 0 gives 0, 1, 2, then 0 again. The counter is a
            // field passed by ref, so later seating carries on from there. An empty places array
            // would throw here.
            fish.SetPositionToTurtleDependant(places[next++ % places.Length]);
        }

        foreach (var fish in LeftFlyingFishes) Seat(fish, LeftFlyingFishTurtleDependantAnchors, ref leftFishesTurtleAnchorIterator);
        foreach (var fish in RightFlyingFishes) Seat(fish, RightFlyingFishTurtleDependantAnchors, ref rightFishesTurtleAnchorIterator);
        FlyingFishGameUIText.IsBlocked = false;
        // With no fish seated, the music chosen in RestoreTheFishChase stays; with five or more,
        // no level is set here.
        if (flyingFishesWithTurtle.Count is >= 1 and <= 4) SetFishMusic(flyingFishesWithTurtle.Count);
    }

    private void SeatTheHeldEels()
    {
        void Seat(FlyingEel eel, Entity[] places, ref int next)
        {
            // Only eels loaded in FlyingAroundLoop are seated. They keep that state, while the
            // others return to HiddenReadyIdle.
            if (eel.CurState != FlyingEel.State.FlyingAroundLoop)
            {
                eel.CurState = FlyingEel.State.HiddenReadyIdle;
                return;
            }

            eel.SetPositionToTurtleDependant(places[next++ % places.Length]);
            hasShownFirstEel = true;
            // Eels are counted rather than listed: from 0, two on the left and one on the right
            // give 3, which is passed to SetEelMusic below.
            savedNumberofEel++;
        }

        foreach (var eel in LeftFlyingEels) Seat(eel, LeftFlyingEelsTurtleAnchors, ref leftEelsTurtleAnchorIterator);
        foreach (var eel in RightFlyingEels) Seat(eel, RightFlyingEelsTurtleAnchors, ref rightEelsTurtleAnchorIterator);
        // Unlike the fish music, this is called for any count, including zero.
        SetEelMusic(savedNumberofEel, threeEelsChoir: 0.3f);
    }
}

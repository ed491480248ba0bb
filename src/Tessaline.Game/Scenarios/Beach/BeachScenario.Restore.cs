/*
 * Puts the beach's objects, music, player and cutscene flags into the condition that belongs to
 * the current Step. RestoreStep picks a method by step, and each writes states in order, so a
 * later line overrides an earlier one. Where a method calls TempReload and the restore is not
 * fresh, the held states load in the middle of it and ActionOnLoadTempDone corrects them: lines
 * before that call are defaults, and lines after it have the last word. IsFromWorldMap often
 * chooses between a scene already over and one about to play. CatchUpWithTheJump repairs a start
 * at a chosen step.
 */
using static Tessaline.Game.MusicalShell.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// The beach as each saved step finds it, and as a visit earlier in the same run left it.
public sealed partial class BeachScenario
{
    public Cutscene AbricotBranchFallingCutscene { get; set; } = null!;

    public Cutscene GoingToVoyageCutscene { get; set; } = null!;

    public Cutscene TurtleEmergingCutscene { get; set; } = null!;

    public Cutscene ShellFishCornDiscoveredCutscene { get; set; } = null!;

    public Cutscene ShellFishStarDiscoveredCutscene { get; set; } = null!;

    public Cutscene ShellFishTurbanDiscoveredCutscene { get; set; } = null!;

    public Cutscene GoodbyeFishermanButterflyCutscene { get; set; } = null!;

    public Cutscene ToTreeCutscene { get; set; } = null!;

    public CutsceneLauncher GoodbyeFishermanButterflyCutsceneLauncher { get; set; } = null!;

    public CutsceneLauncher ToTreeCutsceneLauncher { get; set; } = null!;

    public CutsceneLauncher AbricotFallingCutsceneLauncher { get; set; } = null!;

    public CutsceneLauncher TurtleEmergingCutsceneLauncher { get; set; } = null!;

    public CutsceneLauncher EndCutsceneLauncher { get; set; } = null!;

    public AudioSource DroneWaterfallAudioSource { get; set; } = null!;

    public AudioSource WhistleFishermanAudioSource { get; set; } = null!;

    /// <summary>
    /// The scallop follows its own set of states, so it is left out wherever the shells are set or
    /// tested as a group. The query is lazy and reads MusicalShells afresh at each use.
    /// </summary>
    private IEnumerable<MusicalShell> OrdinaryShells => MusicalShells.Where(shell => shell != ScallopMusicalShell);

    /// <summary>
    /// A shell counts as found once it is neither covered nor hidden. With no ordinary shells at
    /// all, this is true.
    /// </summary>
    private bool IsEveryShellfishFound => OrdinaryShells.All(shell => shell.CurState is not (CoveredLoop or HiddenIdle));

    // The last shellfish was dug out, but the place was left before the fisherman had whistled up the scallop: nothing is left to
    // touch, so he whistles for it now.
    private void CallTheScallopIfEveryShellfishIsFound()
    {
        // The call is put off by a second, so everything is tested again when it runs: the step
        // may have moved on, or the scallop may already have been called.
        if (Step == Step.BeachStart && IsEveryShellfishFound && ScallopMusicalShell.CurState == ScalopShellFishUndergroundLoop)
        {
            ShellFishDiscoveredStoryEndCutscene();
        }
    }

    private void RestoreStep()
    {
        // Step is read as the current value here and as the enum's name in the case labels; C#
        // allows both because the property and its type share the name. A step without a case only
        // sets the end launcher waiting.
        switch (Step)
        {
            case Step.BeachStart: RestoreStart(); break;
            case Step.BeachShellDiscovered: RestoreShellDiscovered(); break;
            case Step.BeachLowTide: RestoreLowTide(); break;
            case Step.BeachButterflyGoodBye: RestoreGoodbye(); break;
            case Step.BeachAbricotTree: RestoreTree(); break;
            case Step.BeachBranchInVase: RestoreBranchInVase(); break;
            case Step.BeachFlowerJarReady: RestoreJarReady(); break;
            default: EndCutsceneLauncher.CurState = CutsceneLauncher.State.WaitingLoop; break;
        }
    }

    /// <summary>
    /// Sets the beach before any shell is found. The place the player comes from decides how much
    /// of the fisherman's opening is still to come, and the shells are settled last, either by the
    /// held states or by the fresh defaults.
    /// </summary>
    private void RestoreStart()
    {
        MusicClockAt(120);
        MusicalFireflies.CurState = MusicalFirefliesBeach.State.HiddenIdle;
        WaterfallRainbow.CurState = WaterfallRainbow.State.HiddenWithUseIdle;
        WinterButterfly.CurState = WinterButterfly.State.BeachHiddenIdle;
        Put(MusicalPoolStreams, MusicalPoolStream.State.UnderwaterLoop);
        Tide.CurState = Tide.State.FullTideLoop;
        PetalsFromLoading(SmallPetal.State.HiddenIdle);
        BranchFromLoading(SpringPetal.State.BranchOnTreeLoop);
        // Only a player at LakeCrossway who did not come by the world map still has the
        // introduction ahead. Everyone else, wherever they stand, finds it marked as played.
        if (Player.CurCrossway != LakeCrossway || IsFromWorldMap)
        {
            BeachIntroductionCutscene.WasPlayed = true;
            if (Player.CurCrossway == PoolCrossway && !IsFromWorldMap)
            {
                Fisherman.CurState = Fisherman.State.BeachClamsWalkingLoopTimed;
                // The shells are not settled until the end of this method, so the question whether
                // any is left to find is put off until they are.
                After(0.5f, () =>
                {
                    if (!IsEveryShellfishFound) FishermanClamsStoryStart();
                });
            }
            else if (IsFromWorldMap)
            {
                // A visit from the world map skips the fisherman's story, so it is marked as
                // played and he goes straight to walking or searching.
                fishermanClamsStoryPlayed = true;
                Fisherman.CurState = Fisherman.IsWalking ? Fisherman.State.BeachClamsWalkingLoopTimed
                    : Fisherman.State.BeachClamsLookingForShellfishLoopTimed;
            }
        }
        else
        {
            BeachIntroductionCutscene.WasPlayed = false;
            Fisherman.CurState = Fisherman.State.BeachStartLoop;
            // With another scroll on show, the first blooming scroll is hidden and barred from
            // appearing at the start.
            if (IsAScrollShown())
            {
                TheFirstBloomingScroll.CurState = Scroll.State.HiddenIdle;
                CanShowScrollAtStart = false;
            }
        }

        LaunchersAt(falling: 0, turtle: 0, song: 0, end: 0);
        // Runs after the shells below have been settled. When held states are loaded,
        // ActionOnLoadTempDone schedules the same call again.
        After(1, CallTheScallopIfEveryShellfishIsFound);
        PetalVase.CurState = PetalVase.State.HiddenIdle;
        LanternLight.CurState = LanternLight.State.HiddenIdle;
        CosmicTurtle.CurState = CosmicTurtle.State.BeachHiddenIdle;
        FlowerJarBeach.CurState = FlowerJarBeach.State.HiddenIdle;
        FossileMarks.CurState = FossileMarks.State.HiddenIdle;
        FishingDecoy.CurState = FishingDecoy.State.HiddenIdle;
        FishingRod.CurState = FishingRod.State.HiddenIdle;
        Played(false, AbricotBranchFallingCutscene, GoingToVoyageCutscene, TurtleEmergingCutscene, AllShellFishesDiscoveredCutscene,
            ShellFishSangCutscene, ShellFishCornDiscoveredCutscene, ShellFishStarDiscoveredCutscene, ShellFishTurbanDiscoveredCutscene,
            GoodbyeFishermanButterflyCutscene, ToTreeCutscene);
        // The assignment is skipped when there is no SpringTree.
        SpringTree?.CurState = SpringTree.State.LakeSapLoop;
        Music.MusicPlayInstantWithoutFade(DroneWaterfallAudioSource, 1);
        Music.MusicPlayWithoutFade(WhistleFishermanAudioSource, Player.CurCrossway == LakeCrossway ? 0.5f : 1);
        // On a return within the run the shells have by now come back from the held states, and
        // the lines below would cover them again.
        if (TempReload()) return;
        Put(MusicalShells, CoveredLoop);
        // Has to follow the line above, which gives the covered state to the whole array.
        ScallopMusicalShell.CurState = ScalopShellFishUndergroundLoop;
    }

    /// <summary>
    /// All the ordinary shells are out and the scallop is next. The common settings come first,
    /// then a fresh restore goes back to full tide to show the scallop being whistled up, while a
    /// return within the run finds that scene over. No held states are loaded here.
    /// </summary>
    private void RestoreShellDiscovered()
    {
        MusicClockAt(120);
        MusicalFireflies.CurState = MusicalFirefliesBeach.State.HiddenIdle;
        WaterfallRainbow.CurState = WaterfallRainbow.State.HiddenWithUseIdle;
        WinterButterfly.CurState = WinterButterfly.State.BeachHiddenIdle;
        foreach (var shell in OrdinaryShells) shell.StartMoveToPointBAndSetState((int)SteadyLoop, instant: true);
        ScallopMusicalShell.CurState = ScalopShellFishUndergroundLoop;
        Put(MusicalPoolStreams, MusicalPoolStream.State.SteadyLoop);
        Tide.CurState = Tide.State.HighTideLoop;
        PetalsFromLoading(SmallPetal.State.HiddenIdle);
        BranchFromLoading(SpringPetal.State.BranchOnTreeLoop);
        LaunchersAt(falling: 0, turtle: 0, song: 0, end: 0);
        PetalVase.CurState = PetalVase.State.HiddenIdle;
        LanternLight.CurState = LanternLight.State.HiddenIdle;
        CosmicTurtle.CurState = CosmicTurtle.State.BeachHiddenIdle;
        FlowerJarBeach.CurState = FlowerJarBeach.State.HiddenIdle;
        FossileMarks.CurState = FossileMarks.State.VisibleLoop;
        FishingDecoy.CurState = FishingDecoy.State.HiddenIdle;
        FishingRod.CurState = FishingRod.State.HiddenIdle;
        Played(false, AbricotBranchFallingCutscene, GoingToVoyageCutscene, TurtleEmergingCutscene, ShellFishSangCutscene,
            GoodbyeFishermanButterflyCutscene, ToTreeCutscene);
        // Overrides the high tide and steady pools set above: the water has not yet gone down when
        // the discovery scene begins.
        if (IsFreshRestore)
        {
            if (SceneLoading.Instance.IsFirstLoad) PlacePlayer(PoolCrossway);
            Fisherman.CurState = Fisherman.State.BeachClamsWalkingLoopTimed;
            Tide.CurState = Tide.State.FullTideLoop;
            AllShellFishesDiscoveredCutscene.WasPlayed = false;
            // Away from the pools the scene cannot be watched yet, so a flag is left for later; at
            // PoolCrossway it starts at once. A first load always takes the second way, having
            // just been placed there.
            if (Player.CurCrossway != PoolCrossway) needToLauchDiscoveredCutscene = true;
            else Start(LookAtFishermanWhistling());
            Put(MusicalPoolStreams, MusicalPoolStream.State.UnderwaterLoop);
        }
        else
        {
            // ActionOnScallopShellStateChange answers this state by hiding the marks and sending
            // the fossils away, so it has to come after the lines that set the marks and pools.
            ScallopMusicalShell.CurState = ScalopShellFishWaitingForUseUndergroundLoop;
            Fisherman.CurState = Fisherman.IsWalking ? Fisherman.State.BeachClamsWalkingLoopTimed
                : Fisherman.State.BeachClamsLookingForShellfishLoopTimed;
        }

        SpringTree?.CurState = SpringTree.State.LakeSapLoop;
    }

    /// <summary>
    /// The lines up to TempReload describe a player who has not yet met the fisherman at the
    /// departure. On a return within the run, RestoreHeldLowTide then replaces the fisherman, jar,
    /// butterfly, lantern and decoy according to how far that meeting had gone.
    /// </summary>
    private void RestoreLowTide()
    {
        MusicClockAt(140);
        FirefliesAtLeastOne();
        Fisherman.CurState = Fisherman.State.BeachWaitingPlayerLoop;
        FlowerJarBeach.CurState = FlowerJarBeach.State.InWaterLoop;
        WaterfallRainbow.CurState = WaterfallRainbow.State.HiddenWithUseIdle;
        WinterButterfly.CurState = WinterButterfly.State.BeachHiddenIdle;
        DressTheLowTide(FishingDecoy.State.HiddenIdle);
        LanternLight.CurState = LanternLight.State.HiddenIdle;
        GoodbyeFishermanButterflyCutscene.WasPlayed = false;
        // Only a fresh restore enters here; otherwise RestoreHeldLowTide has already settled the
        // fish and the jar inside the call.
        if (!TempReload())
        {
            Fish.CurState = Fish.State.HiddenIdle;
            CanCatchFish = true;
            if (Player.CurCrossway == DepartureCrossway)
            {
                // Raised before the jar is sent on its way, so that the flag is already up for any
                // change of the fisherman's state that follows.
                Fisherman.NextStateInstant = true;
                SetFlowerJarArrivingToBeach();
            }
        }

        if (Player.CurCrossway == DepartureCrossway) MusicOnPathToDeparture(instant: true);
        else Music.MusicPlayWithCycledFade(WaterSongWhistleAudioSource, 1, 2);
        if (Player.CurCrossway == PoolCrossway) FaceTheWayOn(WayToTheFarBeachLookAtAnchor);
    }

    /// <summary>
    /// Shows the moment of the butterfly's goodbye. From the world map the goodbye is over, the
    /// butterfly is in the tree and the player stands further on at TurtleCrossway; otherwise the
    /// cutscene is launched straight away.
    /// </summary>
    private void RestoreGoodbye()
    {
        MusicClockAt(140);
        FirefliesAtLeastOne();
        // The player is placed before DressTheLowTide, because the scallop's state is chosen from
        // the player's crossway.
        PlacePlayer(DepartureCrossway);
        FlowerJarBeach.CurState = FlowerJarBeach.State.MovingOnBeachLoopTimed;
        WaterfallRainbow.CurState = WaterfallRainbow.State.HiddenWithUseIdle;
        DressTheLowTide(FishingDecoy.State.FloatingLoop);
        if (IsFromWorldMap)
        {
            PlacePlayer(TurtleCrossway);
            FaceTheWayOn(WayToTheTreeLookAtAnchor);
            SetCutsceneTurtleCrosswayButton();
            GoodbyeFishermanButterflyCutscene.WasPlayed = true;
            Fisherman.CurState = Fisherman.State.BeachFishingLoop;
            WinterButterfly.CurState = WinterButterfly.State.BeachInTreeLoop;
        }
        else
        {
            Music.MusicPlayWithCycledFade(FishingSong02AudioSource, 1, 2);
            GoodbyeFishermanButterflyCutscene.WasPlayed = false;
            Fisherman.CurState = Fisherman.State.BeachFishingLoop;
            WinterButterfly.CurState = WinterButterfly.State.BeachOnJarLoop;
            GoodbyeFishermanButterflyCutsceneLauncher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
        }

        // ActionOnLoadTempDone has no case for this step, so a held fish keeps its state as
        // loaded; only a fresh restore hides it.
        if (!TempReload()) Fish.CurState = Fish.State.HiddenIdle;
        // Comes after the reload, so the lantern is alight whatever state was held for it.
        LanternLight.CurState = LanternLight.State.AlightFolowingButterflyLoop;
    }

    /// <summary>
    /// The fisherman has moved to his fishing place and the buds wait to be opened. Everything but
    /// the butterfly, petals and branch is the same on each visit; those three come from
    /// RestoreHeldTree, or from the last lines on a fresh restore.
    /// </summary>
    private void RestoreTree()
    {
        MusicClockAt(120);
        FirefliesAtLeastOne();
        PlacePlayer(BudsCrossway);
        WaterfallRainbow.CurState = WaterfallRainbow.State.HiddenWithUseIdle;
        Fisherman.CurState = Fisherman.State.BeachFishingLoop;
        LaunchersAt(falling: 0, turtle: 0, song: 2, end: 0);
        PetalVase.CurState = PetalVase.State.BeachSteadyEmptyLoop;
        Tide.CurState = Tide.State.LowTideLoop;
        MusicalShellStateLoading();
        Put(MusicalPoolStreams, MusicalPoolStream.State.WithoutFossilLoop);
        SpringBranch.SetFXToONOrOFF(false, disableInstant: true);
        LanternLight.CurState = LanternLight.State.AlightFolowingButterflyLoop;
        FlowerJarBeach.CurState = FlowerJarBeach.State.MovingOnBeachLoopTimed;
        CosmicTurtle.CurState = CosmicTurtle.State.BeachHiddenIdle;
        FossileMarks.CurState = FossileMarks.State.HiddenIdle;
        FishingDecoy.CurState = FishingDecoy.State.FloatingLoop;
        FishingDecoy.Entity.Rotation = FishingDecoyFromBudsRotationAnchor.Rotation;
        // The override is switched on before the anchor is applied; the decoy is turned to an
        // anchor of its own to match this view.
        Fisherman.NeedOverideRotationAndPosition = true;
        Fisherman.SetPositionToAnchor(FishermanFromBudsAnchor, setRotation: true);
        Played(false, AbricotBranchFallingCutscene, GoingToVoyageCutscene, TurtleEmergingCutscene);
        Played(true, AllShellFishesDiscoveredCutscene, ShellFishSangCutscene, GoodbyeFishermanButterflyCutscene, ToTreeCutscene);
        SpringTree?.CurState = SpringTree.State.BeachGreenBudsLoop;
        // RestoreHeldTree has already run when this returns, and going on would close the petals
        // that the player has opened.
        if (TempReload()) return;
        WinterButterfly.CurState = WinterButterfly.State.BeachInTreeLoop;
        PetalsFromLoading(SmallPetal.State.GreenBudLoop);
        BranchFromLoading(SpringPetal.State.BranchOnTreeLoop);
    }

    /// <summary>
    /// Has two beginnings: from the world map the branch is already in the floating vase and the
    /// player is at TurtleCrossway; otherwise the player is back at the buds and the fall of the
    /// branch plays again. The rest is common to both, and no held states are loaded.
    /// </summary>
    private void RestoreBranchInVase()
    {
        FirefliesAtLeastOne();
        if (IsFromWorldMap)
        {
            MusicClockAt(80);
            PlacePlayer(TurtleCrossway);
            AbricotBranchFallingCutscene.WasPlayed = true;
            BranchFromLoading(SpringPetal.State.InVaseLoop);
            SpringBranch.SetFXToONOrOFF(false, disableInstant: true);
            PetalVase.CurState = PetalVase.State.FloatingWithPetalLoop;
        }
        else
        {
            MusicClockAt(120);
            Music.MusicPlayWithCycledFade(ButterflyViolinAudioSource, 1, 2);
            PlacePlayer(BudsCrossway);
            BranchFromLoading(SpringPetal.State.BloomedWithButterflyTransition);
            AbricotBranchFallingCutscene.WasPlayed = false;
            PetalVase.CurState = PetalVase.State.SteadyLoop;
            // The flag is cleared and the vase and branch are set before the scene starts, so that
            // it begins from the right picture.
            StartBranchFallingCutscene(instant: true);
        }

        WaterfallRainbow.CurState = WaterfallRainbow.State.HiddenWithUseIdle;
        PetalsFromLoading(SmallPetal.State.BloomedLoop);
        MusicalShellStateLoading();
        Put(MusicalPoolStreams, MusicalPoolStream.State.WithoutFossilLoop);
        // Sets the falling launcher for both beginnings, even when the scene has just been started
        // by the call above.
        LaunchersAt(falling: 2, turtle: 0, song: 2, end: 0);
        WinterButterfly.CurState = WinterButterfly.State.BeachHiddenInTreeLoop;
        LanternLight.CurState = LanternLight.State.HiddenIdle;
        Fisherman.CurState = Fisherman.State.BeachHiddenIdle;
        FlowerJarBeach.CurState = FlowerJarBeach.State.ReadyToGoIntoWaterLoop;
        CosmicTurtle.CurState = CosmicTurtle.State.BeachRockTurtleLoop;
        FossileMarks.CurState = FossileMarks.State.HiddenIdle;
        FishingDecoy.CurState = FishingDecoy.State.BeachOnGroundLoop;
        FishingRod.CurState = FishingRod.State.BeachOnGroundIdle;
        Tide.CurState = Tide.State.TurtleHiddingTideLoop;
        Played(false, GoingToVoyageCutscene, TurtleEmergingCutscene);
        Played(true, AllShellFishesDiscoveredCutscene, ShellFishSangCutscene, GoodbyeFishermanButterflyCutscene, ToTreeCutscene);
        SpringTree?.CurState = SpringTree.State.BeachBloomedLoop;
    }

    /// <summary>
    /// The jar already rides on the turtle. From the world map the turtle is out and the way to the
    /// voyage is open; otherwise it is put back on its rock, under the hiding tide, and its
    /// emergence is played again.
    /// </summary>
    private void RestoreJarReady()
    {
        MusicClockAt(80);
        PlayTheTurtleOut();
        FirefliesAtLeastOne();
        // The tree's starting anchor takes over the rotation it has once the turtle is out,
        // whichever way the player arrived.
        ApricotTreeInteractivesStartRotationAnchor.LocalRotation = ApricotTreeInteractivesFromTurtleEmergedRotationAnchor.LocalRotation;
        WaterfallRainbow.CurState = WaterfallRainbow.State.HiddenWithUseIdle;
        if (IsFromWorldMap)
        {
            PlacePlayer(TurtleEmergedCrossway);
            TurtleEmergingCutsceneLauncher.CurState = CutsceneLauncher.State.CutscenePlayedLoop;
            CosmicTurtle.CurState = CosmicTurtle.State.BeachInWaterLoop;
            TurtleEmergingCutscene.WasPlayed = true;
            Tide.CurState = Tide.State.TurtleTideLoop;
            SetUpTriggerVoyageSceneTPButton();
        }
        else
        {
            PlacePlayer(TurtleCrossway);
            TurtleEmergingCutsceneLauncher.CurState = CutsceneLauncher.State.WaitingLoop;
            CosmicTurtle.CurState = CosmicTurtle.State.BeachRockTurtleLoop;
            TurtleEmergingCutscene.WasPlayed = false;
            Tide.CurState = Tide.State.TurtleHiddingTideLoop;
            // Started only after the rock, the tide and the cleared flag are in place, since these
            // are what the scene starts from.
            Start(LookAtTurtleEmerging(instant: true));
        }

        PetalsFromLoading(SmallPetal.State.BloomedLoop);
        Put(MusicalPoolStreams, MusicalPoolStream.State.WithoutFossilLoop);
        BranchFromLoading(SpringPetal.State.InJarHiddenIdle);
        SpringBranch.SetFXToONOrOFF(false, disableInstant: true);
        AbricotFallingCutsceneLauncher.CurState = CutsceneLauncher.State.CutscenePlayedLoop;
        EndCutsceneLauncher.CurState = CutsceneLauncher.State.WaitingLoop;
        ShellFishSangCutsceneLaucher.CurState = CutsceneLauncher.State.CutscenePlayedLoop;
        PetalVase.CurState = PetalVase.State.HiddenIdle;
        WinterButterfly.CurState = WinterButterfly.State.BeachHiddenInTreeLoop;
        LanternLight.CurState = LanternLight.State.HiddenIdle;
        Fisherman.CurState = Fisherman.State.BeachHiddenIdle;
        FlowerJarBeach.CurState = FlowerJarBeach.State.OnTurtleWithPetalLoop;
        FossileMarks.CurState = FossileMarks.State.HiddenIdle;
        FishingDecoy.CurState = FishingDecoy.State.BeachOnGroundLoop;
        FishingRod.CurState = FishingRod.State.BeachOnGroundIdle;
        Put(OrdinaryShells, HiddenIdle);
        // Chosen here without MusicalShellStateLoading, so the player's crossway plays no part. A
        // collected scroll leaves the scallop gone; an uncollected one is shown with it from the
        // world map, and otherwise both are out of sight.
        if (TheLionScroll.CurState == Scroll.State.CollectedIdle)
        {
            ScallopMusicalShell.CurState = ScalopShellFishInSandHiddenIdle;
        }
        else if (IsFromWorldMap)
        {
            ScallopMusicalShell.CurState = ScalopShellFishScrollLoop;
        }
        else
        {
            TheLionScroll.CurState = Scroll.State.HiddenIdle;
            ScallopMusicalShell.CurState = ScalopShellFishUndergroundWithScroll;
        }

        AbricotBranchFallingCutscene.WasPlayed = true;
        GoingToVoyageCutscene.WasPlayed = false;
        Played(true, AllShellFishesDiscoveredCutscene, ShellFishSangCutscene, GoodbyeFishermanButterflyCutscene, ToTreeCutscene);
        SpringTree?.CurState = SpringTree.State.BeachBloomedLoop;
    }

    // The far beach at low tide, before the tree: the shellfish gone, the pools drained, the buds green, the turtle asleep.
    private void DressTheLowTide(FishingDecoy.State decoy)
    {
        // Reads the player's crossway, so a caller that moves the player has to do so before
        // dressing the beach.
        MusicalShellStateLoading();
        Put(MusicalPoolStreams, MusicalPoolStream.State.WithoutFossilLoop);
        Tide.CurState = Tide.State.LowTideLoop;
        PetalsFromLoading(SmallPetal.State.GreenBudLoop);
        BranchFromLoading(SpringPetal.State.BranchOnTreeLoop);
        LaunchersAt(falling: 0, turtle: 0, song: 2, end: 0);
        PetalVase.CurState = PetalVase.State.BeachSteadyEmptyLoop;
        CosmicTurtle.CurState = CosmicTurtle.State.BeachHiddenIdle;
        FossileMarks.CurState = FossileMarks.State.HiddenIdle;
        FishingDecoy.CurState = decoy;
        FishingRod.CurState = FishingRod.State.HiddenIdle;
        Played(false, AbricotBranchFallingCutscene, GoingToVoyageCutscene, TurtleEmergingCutscene, ToTreeCutscene);
        Played(true, AllShellFishesDiscoveredCutscene, ShellFishSangCutscene);
        SpringTree?.CurState = SpringTree.State.BeachGreenBudsLoop;
    }

    // After the low tide the shellfish have gone but the scallop, who keeps the lion's scroll, and is only seen from afar elsewhere.
    private void MusicalShellStateLoading()
    {
        Put(OrdinaryShells, HiddenIdle);
        var isCollected = TheLionScroll.CurState == Scroll.State.CollectedIdle;
        var nearby = Player.CurCrossway == LakeCrossway || Player.CurCrossway == PoolCrossway;
        // An uncollected scroll is left as it is only for a player near the shells who came by the
        // world map, the one case where the scallop is shown holding it.
        if (!isCollected && (!nearby || !IsFromWorldMap)) TheLionScroll.CurState = Scroll.State.HiddenIdle;
        // For example, at DepartureCrossway with the scroll uncollected, held is
        // ScalopShellFishUndergroundWithScroll. The player is not nearby, so the scallop shows
        // ScallopSeenFromAfarLoop and held goes into OldState.
        var held = isCollected ? ScalopShellFishInSandHiddenIdle
            : nearby && IsFromWorldMap ? ScalopShellFishScrollLoop
            : ScalopShellFishUndergroundWithScroll;
        if (nearby)
        {
            ScallopMusicalShell.CurState = held;
        }
        else
        {
            ScallopMusicalShell.CurState = ScallopSeenFromAfarLoop;
            // The true state waits here behind the one seen from afar; OldState is a plain int,
            // hence the cast.
            ScallopMusicalShell.OldState = (int)held;
        }
    }

    // The held states come back at once, inside the call, and are then put in order for the step.
    private bool TempReload()
    {
        // False tells the caller that nothing was loaded and that it has to set the fresh defaults
        // itself.
        if (IsFreshRestore) return false;
        // Subscribed before the load, since the event is raised during it; a later subscription
        // would miss it.
        HeldStates.LoadingTempDone += ActionOnLoadTempDone;
        HeldStates.LoadAllTempObject();
        return true;
    }

    private void ActionOnLoadTempDone()
    {
        // Dropped at once, so that the next reload does not run this handler twice.
        HeldStates.LoadingTempDone -= ActionOnLoadTempDone;
        switch (Step)
        {
            case Step.BeachStart:
                foreach (var shell in OrdinaryShells)
                {
                    // Any state other than covered counts as found, so a shell left halfway
                    // through being dug out comes back fully out, at its second point, and not
                    // under the sand.
                    var wasFound = shell.CurState != CoveredLoop;
                    if (wasFound) shell.StartMoveToPointBAndSetState((int)SteadyLoop, instant: true);
                    else shell.CurState = CoveredLoop;
                    shell.WasDiscovered = wasFound;
                }

                // Whatever state was held for the scallop, it starts again underground; the
                // delayed call below then brings it up if no other shell is left to find.
                ScallopMusicalShell.CurState = ScalopShellFishUndergroundLoop;
                After(1, CallTheScallopIfEveryShellfishIsFound);
                break;
            case Step.BeachLowTide:
                RestoreHeldLowTide();
                break;
            case Step.BeachAbricotTree:
                RestoreHeldTree();
                break;
        }
    }

    /// <summary>
    /// Finds how far the low tide had gone and sets a matching picture. The furthest progress is
    /// tested first: the welcome played, then the fish caught, then a player standing at the
    /// departure, then nothing begun.
    /// </summary>
    private void RestoreHeldLowTide()
    {
        hasCaughtFish = Fish.CurState == Fish.State.BeachGoneAwayHiddenIdle;
        if (!hasCaughtFish) Fish.CurState = Fish.State.HiddenIdle;
        CanCatchFish = !hasCaughtFish;
        butterflyWelcomeStoryHasBeenPlayed = HeldStates.GetValue(WelcomeStoryFlag);
        // Read from the held state before the branches below overwrite it.
        flowerJarHasArrived = FlowerJarBeach.CurState is FlowerJarBeach.State.MovingOnBeachLoopTimed
            or FlowerJarBeach.State.MovingOnBeachUseTransitionTimed;
        if (butterflyWelcomeStoryHasBeenPlayed)
        {
            Fisherman.CurState = Fisherman.State.BeachFishingLoop;
            FlowerJarBeach.CurState = FlowerJarBeach.State.MovingOnBeachLoopTimed;
            LanternLight.CurState = LanternLight.State.AlightFolowingButterflyLoop;
            // While the fish is uncaught, the decoy floats in its timed loop and the butterfly is
            // not yet ready on the jar; once it is caught, both take their settled states.
            FishingDecoy.CurState = hasCaughtFish ? FishingDecoy.State.FloatingLoop : FishingDecoy.State.FloatingLoopTimed;
            WinterButterfly.CurState = hasCaughtFish ? WinterButterfly.State.BeachOnJarReadyLoop : WinterButterfly.State.BeachOnJarLoop;
        }
        else if (hasCaughtFish)
        {
            Fisherman.CurState = Fisherman.State.BeachFishingLoop;
            FishingDecoy.CurState = FishingDecoy.State.FloatingLoop;
            FlowerJarBeach.CurState = FlowerJarBeach.State.MovingToBeachSecondSegmentLoopTimed;
            // Follows the change of state, so that the path and position are worked out for the
            // second segment.
            FlowerJarBeach.SetNpcPathAndPosition();
            WinterButterfly.CurState = WinterButterfly.State.BeachOnJarLoop;
            LanternLight.CurState = LanternLight.State.AlightFolowingButterflyLoop;
        }
        else if (Player.CurCrossway == DepartureCrossway)
        {
            Fisherman.NextStateInstant = true;
            SetFlowerJarArrivingToBeach();
        }
        else
        {
            // Nothing has begun, so the held jar is forgotten and the whole group goes back to the
            // state before the meeting.
            flowerJarHasArrived = false;
            Fisherman.CurState = Fisherman.State.BeachWaitingPlayerLoop;
            FishingDecoy.CurState = FishingDecoy.State.HiddenIdle;
            FlowerJarBeach.CurState = FlowerJarBeach.State.HiddenIdle;
            WinterButterfly.CurState = WinterButterfly.State.BeachHiddenIdle;
            LanternLight.CurState = LanternLight.State.HiddenIdle;
        }
    }

    private void RestoreHeldTree()
    {
        // A butterfly still in the tree means that the opening of the buds has not started, so
        // petals and branch go back to their first state and the music is left alone.
        if (WinterButterfly.CurState == WinterButterfly.State.BeachInTreeLoop)
        {
            PetalsFromLoading(SmallPetal.State.GreenBudLoop);
            BranchFromLoading(SpringPetal.State.BranchOnTreeLoop);
            return;
        }

        // Each band fades out one layer and brings in the next: at 0 it goes from drone 02 to 03,
        // from 1 to 5 from 03 to 04, and from 6 up from 04 to the violin. The petals themselves
        // keep their held states.
        var bloomed = CountBloomedPetals();
        if (bloomed > 5)
        {
            Music.MusicPlayWithCycledFade(ButterflyDrone04AudioSource, 0, 1);
            Music.MusicPlayWithCycledFade(ButterflyViolinAudioSource, 1, 1);
        }
        else if (bloomed <= 0)
        {
            Music.MusicPlayWithCycledFade(ButterflyDrone02AudioSource, 0, 1);
            Music.MusicPlayWithCycledFade(ButterflyDrone03AudioSource, 1, 1);
        }
        else
        {
            Music.MusicPlayWithCycledFade(ButterflyDrone03AudioSource, 0, 1);
            Music.MusicPlayWithCycledFade(ButterflyDrone04AudioSource, 1, 1);
        }

        // Measured against the number of petals and not against the 5 above, so the violin may
        // play while some buds are still closed.
        var allOpen = bloomed == SmallPetals.Length;
        WinterButterfly.CurState = allOpen ? WinterButterfly.State.BeachWaitingForSpringPetal : WinterButterfly.State.BeachWaitingForBudsLoop;
        BranchFromLoading(allOpen ? SpringPetal.State.BloomedLoop : SpringPetal.State.BranchOnTreeLoop);
    }

    // A tool that starts the beach at a chosen step leaves its objects as they were: they are set as a player would have found them.
    private void CatchUpWithTheJump()
    {
        // Taken before any move; the check after the switch reads the crossway again, because
        // PlacePlayer may have been called by then.
        var node = Player.CurCrossway;
        switch (Step)
        {
            case Step.BeachStart:
                WinterButterfly.CurState = WinterButterfly.State.BeachHiddenIdle;
                FlowerJarBeach.CurState = FlowerJarBeach.State.MovingOnBeachLoopTimed;
                Fisherman.CurState = Fisherman.State.BeachClamsWalkingLoopTimed;
                if (node != LakeCrossway && node != PoolCrossway) PlacePlayer(LakeCrossway);
                break;
            case Step.BeachShellDiscovered:
                if (node != LakeCrossway && node != PoolCrossway) PlacePlayer(PoolCrossway);
                break;
            case Step.BeachLowTide:
                if (node != LakeCrossway && node != PoolCrossway && node != DepartureCrossway) PlacePlayer(DepartureCrossway);
                break;
            case Step.BeachAbricotTree:
                Put(SmallPetals, SmallPetal.State.GreenBudLoop);
                SpringBranch.CurState = SpringPetal.State.BranchOnTreeLoop;
                WinterButterfly.CurState = WinterButterfly.State.BeachInTreeLoop;
                FlowerJarBeach.CurState = FlowerJarBeach.State.MovingOnBeachLoopTimed;
                break;
            case Step.BeachBranchInVase:
                Put(SmallPetals, SmallPetal.State.BudLoop);
                FlowerJarBeach.CurState = FlowerJarBeach.State.ReadyToGoIntoWaterLoop;
                PlacePlayer(TurtleCrossway);
                break;
            case Step.BeachFlowerJarReady:
                Put(SmallPetals, SmallPetal.State.BudLoop);
                FlowerJarBeach.CurState = FlowerJarBeach.State.OnTurtleWithPetalLoop;
                PlacePlayer(TurtleEmergedCrossway);
                break;
        }

        // BudsCrossway belongs to the tree step alone. A jump to that step always ends there, and
        // a jump to another step that finds the player there, such as the goodbye, which has no
        // case above, sends them to the pools.
        if (Step == Step.BeachAbricotTree && Player.CurCrossway != BudsCrossway) PlacePlayer(BudsCrossway);
        else if (Step != Step.BeachAbricotTree && Player.CurCrossway == BudsCrossway) PlacePlayer(PoolCrossway);
        // Compares the steps by their order in the enum, so that order has to follow the story.
        // LoadMelody takes its progress from this state's number.
        MusicalFireflies.CurState = Step > Step.BeachShellDiscovered ? MusicalFirefliesBeach.State.Step01Loop
            : MusicalFirefliesBeach.State.HiddenIdle;
    }

    /// <summary>
    /// Only ever raises the count: hidden fireflies become one, while Step05Loop stays as it is.
    /// This too relies on the order of the enum.
    /// </summary>
    private void FirefliesAtLeastOne()
    {
        if (MusicalFireflies.CurState < MusicalFirefliesBeach.State.Step01Loop) MusicalFireflies.CurState = MusicalFirefliesBeach.State.Step01Loop;
    }

    private void PetalsFromLoading(SmallPetal.State state)
    {
        foreach (var petal in SmallPetals)
        {
            // Raised before the state is set, so that the petal can tell this change from one made
            // in play.
            petal.IsStateChangeFromLoading = true;
            petal.CurState = state;
        }
    }

    private void BranchFromLoading(SpringPetal.State state)
    {
        SpringBranch.IsStateChangeFromLoading = true;
        SpringBranch.CurState = state;
    }

    /// <summary>
    /// The numbers are cast straight to launcher states without a check, so a caller has to keep to
    /// values that the enum defines. All four launchers are set on each call.
    /// </summary>
    private void LaunchersAt(int falling, int turtle, int song, int end)
    {
        AbricotFallingCutsceneLauncher.CurState = (CutsceneLauncher.State)falling;
        TurtleEmergingCutsceneLauncher.CurState = (CutsceneLauncher.State)turtle;
        ShellFishSangCutsceneLaucher.CurState = (CutsceneLauncher.State)song;
        EndCutsceneLauncher.CurState = (CutsceneLauncher.State)end;
    }

    /// <summary>
    /// Only writes the flags; no cutscene is started or stopped.
    /// </summary>
    private static void Played(bool wasPlayed, params Cutscene[] cutscenes)
    {
        foreach (var cutscene in cutscenes) cutscene.WasPlayed = wasPlayed;
    }
}

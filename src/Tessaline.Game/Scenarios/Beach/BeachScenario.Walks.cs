/*
 * Answers to where the player stands and walks on the beach. A new crossway, a change of tide, the
 * start of a walk and a trigger collider each come in by their own handler, watched from
 * WatchTheStory and WatchTheRest, and from there set wave pools, shell states, sound levels and
 * the facing or size of objects. The crossway and tide handlers share SetWavesStates, which reads
 * both afresh. Restore calls SetWavesStates, SetAmbienceForNode and
 * RotateObjectAccordingToCrossway itself, before the crossway and walk handlers are watched, so a
 * player placed on a node finds the scene already set for it.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// Where the player is: the waves for the tide and the place, the scallop seen from afar, the sounds of the waterfall, the waves and
// the wind, the butterfly's size for the distance, and the things that turn to face him.
public sealed partial class BeachScenario
{
    /// <summary>
    /// Raised by the first call of MusicOnPathToDeparture, so walking the path again does not start
    /// the song over.
    /// </summary>
    private bool musicOnPathToDepartureHasPlayed;
    /// <summary>
    /// The latest SwellTheWaterfall, kept so that another walk can stop its delayed second fade
    /// before setting levels of its own.
    /// </summary>
    private RoutineHandle? waterFallVolumeCoroutine;

    public Wave[] LakeLowWavePool { get; set; } = [];

    public Wave[] LakeHighWavePool { get; set; } = [];

    public Wave[] IceBlocksLowWavePool { get; set; } = [];

    public Wave[] IceBlocksHighWavePool { get; set; } = [];

    public Wave[] DepartureLowWavePool { get; set; } = [];

    public Wave[] DepartureHighWavePool { get; set; } = [];

    public Wave[] TreeLowWavePool { get; set; } = [];

    public Wave[] TreeHighWavePool { get; set; } = [];

    public Wave[] TurtleHighWavePool { get; set; } = [];

    public Wave[] TurtleEmergedWavePool { get; set; } = [];

    public AudioSource Waterfall01AudioSource { get; set; } = null!;

    public AudioSource Waterfall02AudioSource { get; set; } = null!;

    public AudioSource WavesQuietAudioSource { get; set; } = null!;

    public AudioSource WindQuietAudioSource { get; set; } = null!;

    public AudioSource WaterStreamAudioSource { get; set; } = null!;

    /// <summary>From the pools once the shells have sung: the footprints along the sand and the far beach where the fisherman goes.</summary>
    public Entity WayToTheFarBeachLookAtAnchor { get; set; } = null!;

    /// <summary>From the turtle rock once the butterfly has gone: the footprints to the apricot tree and her in its bough.</summary>
    public Entity WayToTheTreeLookAtAnchor { get; set; } = null!;

    /// <summary>
    /// The low-tide pools as one list, to be hidden together or all but the one in use, which is
    /// told apart by array reference.
    /// </summary>
    private IEnumerable<Wave[]> LowGroups => [LakeLowWavePool, IceBlocksLowWavePool, DepartureLowWavePool, TreeLowWavePool];

    /// <summary>The stream by the pools swells, then settles.</summary>
    public void StartWaterStream() => Start(SwellTheStream());

    private void ActionOnCrosswayChange(Crossway? node)
    {
        // A null node leaves lastCrossway at the last real one, which ActionOnTriggerCollider
        // reads during a walk.
        if (node is null) return;
        lastCrossway = node;
        // Comes before SetWavesStates, which then reads the tide and the step as this arrival
        // leaves them.
        if (node == DepartureCrossway && Step == Step.BeachLowTide) ArriveOnTheFarBeachAtLowTide();
        SetWavesStates();
        if (node == PoolCrossway && Step == Step.BeachStart) ArriveAtThePoolsAtTheStart();
        if (node == TurtleCrossway && Step == Step.BeachButterflyGoodBye) SetCutsceneTurtleCrosswayButton();
        if (node == PoolCrossway && needToLauchDiscoveredCutscene)
        {
            // Lowered before the cutscene starts, so that coming back to the pools does not launch
            // it again.
            needToLauchDiscoveredCutscene = false;
            Start(LookAtFishermanWhistling());
        }

        var isFar = node == DepartureCrossway || node == TurtleCrossway || node == BudsCrossway;
        // The test for the afar state keeps OldState from being overwritten with the afar state
        // itself. Going to the far beach in SteadyLoop saves SteadyLoop; going on to the turtle
        // finds the afar loop and saves nothing; back at the pools SteadyLoop is restored.
        if (isFar && ScallopMusicalShell.CurState != MusicalShell.State.ScallopSeenFromAfarLoop)
        {
            ScallopMusicalShell.OldState = (int)ScallopMusicalShell.CurState;
            ScallopMusicalShell.CurState = MusicalShell.State.ScallopSeenFromAfarLoop;
        }
        else if (!isFar && ScallopMusicalShell.CurState == MusicalShell.State.ScallopSeenFromAfarLoop)
        {
            ScallopMusicalShell.CurState = (MusicalShell.State)ScallopMusicalShell.OldState;
        }

        if (Step == Step.BeachLowTide) AllowFishingFrom(node);
        if (node == PoolCrossway) SeeTheKingsFromAfar();
    }

    /// <summary>
    /// Starts the pool for the player's node and the tide, and hides its rivals. A node or a tide
    /// state that no branch names leaves the waves as they are.
    /// </summary>
    private void SetWavesStates()
    {
        var node = Player.CurCrossway;
        if (Tide.IsHigh)
        {
            if (node == LakeCrossway)
            {
                HideAll(LowGroups);
                HideAll([IceBlocksHighWavePool, TreeHighWavePool, DepartureHighWavePool, TurtleHighWavePool]);
                StartWaves(LakeHighWavePool);
            }
            else if (node == PoolCrossway || node == DepartureCrossway || node == BudsCrossway)
            {
                HideAll(LowGroups);
                var here = node == PoolCrossway ? IceBlocksHighWavePool : node == DepartureCrossway ? DepartureHighWavePool : TreeHighWavePool;
                StartWaves(here);
                // The chosen pool must be left out: StartWaves has just moved its waves out of
                // HiddenIdle, so SetWavesToHidden would mark them to be locked at once.
                HideAll(new[] { LakeHighWavePool, IceBlocksHighWavePool, TreeHighWavePool, DepartureHighWavePool }.Where(group => group != here));
                SetWavesToHidden(TurtleHighWavePool);
            }
            else if (node == TurtleCrossway)
            {
                HideAll(LowGroups);
                HideAll([LakeHighWavePool, TreeHighWavePool, IceBlocksHighWavePool]);
                // Either of the two turtle tides is enough, or the jar step under any high tide.
                // The turtle's high pool runs in both branches; the departure pool and the emerged
                // pool take turns.
                if (Tide.CurState is Tide.State.TurtleTideLoop or Tide.State.TurtleTideTransition || Step == Step.BeachFlowerJarReady)
                {
                    SetWavesToHidden(DepartureHighWavePool);
                    StartWaves(TurtleHighWavePool);
                    StartWaves(TurtleEmergedWavePool);
                }
                else
                {
                    StartWaves(DepartureHighWavePool);
                    StartWaves(TurtleHighWavePool);
                    SetWavesToHidden(TurtleEmergedWavePool);
                }
            }
        }
        else if (Tide.CurState is Tide.State.LowTideLoop or Tide.State.HighToLowTransition)
        {
            // The far beach and the turtle node share one low-tide pool, so walking between them
            // changes no waves at low tide.
            var here = node == LakeCrossway ? LakeLowWavePool
                : node == PoolCrossway ? IceBlocksLowWavePool
                : node == BudsCrossway ? TreeLowWavePool
                : node == DepartureCrossway || node == TurtleCrossway ? DepartureLowWavePool
                : null;
            if (here is null) return;
            StartWaves(here);
            HideAll(LowGroups.Where(group => group != here));
            HideAll([LakeHighWavePool, IceBlocksHighWavePool, TreeHighWavePool, DepartureHighWavePool, TurtleHighWavePool]);
        }
    }

    private static void StartWaves(Wave[] waves)
    {
        foreach (var wave in waves)
        {
            // Only an idle wave is started, so calling this again on each arrival or tide change
            // does not restart waves already in their cycle.
            if (wave.CurState == Wave.State.HiddenIdle) wave.CurState = Wave.State.HiddenStartLoopTimed;
        }
    }

    private static void SetWavesToHidden(Wave[] waves)
    {
        foreach (var wave in waves)
        {
            // The state is not cut short here; the wave is only marked. One already idle is left
            // unmarked.
            if (wave.CurState != Wave.State.HiddenIdle) wave.WillBeLocked = true;
        }
    }

    private static void HideAll(IEnumerable<Wave[]> groups)
    {
        foreach (var group in groups) SetWavesToHidden(group);
    }

    /// <summary>
    /// The waves are chosen again on each tide change, even for states that the switch below does
    /// not name.
    /// </summary>
    private void ActionOnTideStateChange()
    {
        SetWavesStates();
        switch (Tide.CurState)
        {
            case Tide.State.FullTideLoop:
                foreach (var shell in MusicalShells)
                {
                    if (shell.CurState != MusicalShell.State.SteadyUnderWaterLoop) shell.CurState = MusicalShell.State.SteadyUnderWaterLoop;
                }

                break;
            case Tide.State.HighToFullTideTransition:
                foreach (var shell in MusicalShells)
                {
                    if (shell.CurState != MusicalShell.State.GettingUnderwaterTransition) shell.CurState = MusicalShell.State.GettingUnderwaterTransition;
                }

                break;
            case Tide.State.HighTideLoop:
                foreach (var shell in MusicalShells)
                {
                    // Only shells left under water by the full tide are brought back to
                    // SteadyLoop; a shell in another state, such as the scallop seen from afar,
                    // keeps it.
                    if (shell.CurState == MusicalShell.State.SteadyUnderWaterLoop) shell.CurState = MusicalShell.State.SteadyLoop;
                }

                if (FossileMarks.CurState == FossileMarks.State.HiddenIdle) FossileMarks.CurState = FossileMarks.State.VisibleLoop;
                break;
            // The guard is part of the case: a vase that is already showing is not put back to
            // empty when the tide goes out again.
            case Tide.State.LowTideLoop when PetalVase.CurState == PetalVase.State.HiddenIdle:
                PetalVase.CurState = PetalVase.State.BeachSteadyEmptyLoop;
                break;
        }
    }

    private void ActionOnPlayerPathChange(PlayerPath path)
    {
        // A path is the same object both ways, so direction is read from the crossway last stood
        // on. A last crossway other than the path's start counts as walking towards the start.
        var fromItsStart = Player.LastValidCrossway == path.StartCrossway;
        if (path == DepartureToTreePlayerPath)
        {
            StartTheWalkToTheTree(path);
            ToTheOtherSide();
        }
        else if (path == LakeToIceBlocksPlayerPath && Player.LastValidCrossway == LakeCrossway)
        {
            StartChangeVolumeWaterFall();
            Music.Fade(Waterfall02AudioSource, 0.8f, 5);
            Music.Fade(WavesQuietAudioSource, 0.1f, 2);
            Music.Fade(WindQuietAudioSource, 0.1f, 8);
            if (Step == Step.BeachStart) Music.MusicPlayWithTimedFade(WhistleFishermanAudioSource, 1, 4);
        }
        else if (path == LakeToIceBlocksPlayerPath)
        {
            // Without this, a swell begun less than ten seconds earlier would still pull the
            // waterfall down to 0.5 after this walk had raised it to 0.8.
            waterFallVolumeCoroutine?.Stop();
            Music.Fade(Waterfall01AudioSource, 0.8f, 15);
            Music.Fade(Waterfall02AudioSource, 0.4f, 2);
            Music.Fade(WavesQuietAudioSource, 0, 2);
            Music.Fade(WindQuietAudioSource, 0.12f, 8);
            BringTheKingsNear();
            if (Step == Step.BeachStart) Music.MusicPlayWithTimedFade(WhistleFishermanAudioSource, 0.5f, 4);
        }
        else if (path == IceBlocksToBeachPlayerPath && Player.LastValidCrossway == DepartureCrossway)
        {
            StartChangeVolumeWaterFall();
            Music.Fade(Waterfall02AudioSource, 0.8f, 2);
            Music.Fade(WavesQuietAudioSource, 0.1f, 2);
            Music.Fade(WindQuietAudioSource, 0.1f, 8);
            Start(ScaleWinterButterfly(WinterButterflyScaleFromIceBlocks, 3.5f));
        }
        else if (path == IceBlocksToBeachPlayerPath)
        {
            ToTheOtherSide();
            Music.Fade(WavesQuietAudioSource, 0.4f, 8);
            Music.Fade(WindQuietAudioSource, 0.12f, 8);
            Start(ScaleWinterButterfly(WinterButterflyScaleFromTree, 3.5f));
            MusicOnPathToDeparture(instant: false);
        }
        else
        {
            ToTheOtherSide();
        }

        // Set on every walk, so the slower or faster pace of the one path does not carry over to
        // the next.
        Player.CurMoveSpeed = path == IceBlocksToBeachPlayerPath ? CustomPlayerSpeed : Player.BaseMoveSpeed;
        // Objects turn towards the end being walked to, while the player is still on the way.
        RotateObjectAccordingToCrossway(fromItsStart ? path.EndCrossway : path.StartCrossway);
    }

    // Away from the pools the waterfall is only heard from afar.
    private void ToTheOtherSide()
    {
        waterFallVolumeCoroutine?.Stop();
        Music.Fade(Waterfall01AudioSource, 0.5f, 15);
        Music.Fade(Waterfall02AudioSource, 0, 5);
    }

    private void StartChangeVolumeWaterFall()
    {
        // Stops an earlier swell first, so that two timers never run against each other on the
        // same source.
        waterFallVolumeCoroutine?.Stop();
        waterFallVolumeCoroutine = Start(SwellTheWaterfall());
    }

    private Routine SwellTheWaterfall()
    {
        Music.Fade(Waterfall01AudioSource, 0.8f, 5);
        // Counted from the start of the rise, so the source holds 0.8 for a while before it falls.
        // Stopping the routine during this wait drops the fall.
        yield return Wait.Seconds(10);
        Music.Fade(Waterfall01AudioSource, 0.5f, 15);
    }

    private Routine SwellTheStream()
    {
        Music.Fade(WaterStreamAudioSource, 0.7f, 5);
        yield return Wait.Seconds(30);
        Music.Fade(WaterStreamAudioSource, 0.4f, 15);
    }

    /// <summary>
    /// Starts a turn for each element whose crossway is the given node; an object with no such
    /// element stays as it is.
    /// </summary>
    private void RotateObjectAccordingToCrossway(Crossway? node)
    {
        foreach (var turning in ObjectToRotateByCrossway)
        {
            for (var index = 0; index < turning.Elements.Length; index++)
            {
                if (turning.Elements[index].Crossway == node) Start(turning.LerpToGivenAnchor(index, 2));
            }
        }
    }

    private void ActionOnTriggerCollider(Collider? collider)
    {
        if (collider == IceBlocksTriggerCollider)
        {
            // While he is on the path lastCrossway still names the node he left. Coming from the
            // lake the butterfly goes to the pools' size, 1.5 by default; coming the other way, to
            // the lake's, 2 by default.
            Start(ScaleWinterButterfly(lastCrossway == LakeCrossway ? WinterButterflyScaleFromIceBlocks : WinterButterflyScaleFromLake, 3.5f));
        }
        else if (collider == DepartureCrosswayCollider && !flowerJarHasArrived)
        {
            SetFlowerJarArrivingToBeach();
        }
    }

    // The fishing song, once a visit: an intro, a verse, and a refrain that goes on.
    private void MusicOnPathToDeparture(bool instant)
    {
        if (musicOnPathToDepartureHasPlayed) return;
        musicOnPathToDepartureHasPlayed = true;
        Music.MusicPlayWithCycledFade(WaterSongWhistleAudioSource, 0, 8);
        // The clock is set to 140 before anything is queued, as the intro's wait of eight bars is
        // counted in music time.
        MusicClockAt(140);
        if (instant) Music.MusicPlayWithoutFade(FishingSongIntroAudioSource, 1, oneShotSound: true);
        else Music.MusicPlayAfterXBar(FishingSongIntroAudioSource, 8, 1, oneShotSound: true);
        // Each part is queued on the one before it, so the order intro, 01, 02 holds whether the
        // intro starts at once or after eight bars.
        Music.MusicPlayAfterSpecifiedAudioSource(FishingSong01AudioSource, FishingSongIntroAudioSource, 1, oneShotSound: true);
        Music.MusicPlayAfterSpecifiedAudioSource(FishingSong02AudioSource, FishingSong01AudioSource, 1);
    }

    /// <summary>
    /// Gives a restored player the levels that a walk would have left. At the pools these are the
    /// ones reached from the lake once the swell is over: 0.8 and 0.5 for the waterfalls, 0.1 for
    /// waves and wind. The tree and turtle nodes change nothing.
    /// </summary>
    private void SetAmbienceForNode()
    {
        var node = Player.CurCrossway;
        if (node == LakeCrossway)
        {
            Music.Fade(Waterfall02AudioSource, 0.4f, 2);
            Music.Fade(Waterfall01AudioSource, 0.8f, 2);
            Music.Fade(WindQuietAudioSource, 0.12f, 2);
        }
        else if (node == PoolCrossway)
        {
            Music.Fade(Waterfall02AudioSource, 0.8f, 2);
            Music.Fade(Waterfall01AudioSource, 0.5f, 2);
            Music.Fade(WavesQuietAudioSource, 0.1f, 2);
            Music.Fade(WindQuietAudioSource, 0.1f, 2);
        }
        else if (node == DepartureCrossway)
        {
            Music.Fade(WavesQuietAudioSource, 0.4f, 2);
            Music.Fade(WindQuietAudioSource, 0.15f, 2);
        }
    }

    // A player brought back where a story left him faces the way on as that story's end did, and not the open sea.
    private static void FaceTheWayOn(Entity anchor)
    {
        // The turn comes first, and movement is then resumed with stayOnCurrentRotation, so that
        // the new facing is kept.
        Player.InstantaneousRotateToTarget(anchor);
        Player.StopRotateToTargetAndResumeMovement(stayOnCurrentRotation: true);
    }
}

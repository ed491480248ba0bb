/*
 * Runs the kelps and their kings as a chain of state changes, the same for each of three sides. A
 * group of small kelps in bloom revives its great kelp, the revival wakes the king, and his meal
 * raises the count that drives music and ambience. The first king to eat is followed with the
 * eyes, and the third starts the player's passage to the turtle rock. Once all three kings stand
 * on the turtle the step moves on, and the step's own handler then sets everything to its finished
 * state. The views wait for their turn, because several can be asked for at once.
 */
using static Tessaline.Game.TourteauCrab.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// The first step: the three kelps brought back to life, each waking its king, who eats and climbs onto the turtle. When all three
// stand on her shell the player is carried to the turtle rock.
public sealed partial class TurtleCaveLairScenario
{
    /// <summary>
    /// Rifts that have already had their sparkle, so that a later production does not show it
    /// again.
    /// </summary>
    private readonly HashSet<RiftEntrance> riftSparkles = [];
    /// <summary>
    /// A king appears once, at the place of his latest waking; IsTheLastHungryKing reads it from
    /// the end.
    /// </summary>
    private readonly List<TourteauCrab> kingsInTheOrderTheyWoke = [];
    /// <summary>
    /// Once set these stay set, even if a small kelp leaves its bloom later.
    /// </summary>
    private bool leftSmallAlguasHaveAllBloomed, middleSmallAlguasHaveAllBloomed, rightSmallAlguasHaveAllBloomed;
    /// <summary>
    /// The first limits the long look at a meal to the first king; the second decides whether that
    /// look ends in the king's cutscene.
    /// </summary>
    private bool lookAtNPCPlayed, hasPlayedTickling;
    /// <summary>
    /// The second counts kings that have begun to eat, not those merely awake. The first is raised
    /// only when the look at the kelp gets its turn, so it can lag behind the kelps' states.
    /// </summary>
    private int numberAlguaRevived, numberOfNPCsAwake;
    /// <summary>
    /// Read by the look routines when they run and not when they are started, so a second revival
    /// meanwhile turns the view to the newer kelp.
    /// </summary>
    private Entity? currentAlguaRevivedAnchor, firstNPCToWakeUpAnchor;

    private enum Side { Left, Middle, Right }

    /// <summary>What belongs to one kelp: its small kelps, its rift, its king and their sparkles.</summary>
    private sealed record Partners(
        Side Side, Algua Kombu, SmallAlgua[] SmallAlguas, RiftEntrance? Rift, TourteauCrab King, RewardFeedbackEffect Revival,
        SeaWaterFliesEffect Flies, RewardFeedbackEffect Eating, RewardFeedbackEffect Tickling, Entity TurtleDestination,
        Cutscene OnTurtleCutscene);

    private IEnumerable<Partners> Sides => [Of(Side.Left), Of(Side.Middle), Of(Side.Right)];

    /// <summary>
    /// Built anew at each call from the current properties, so two calls for one side give separate
    /// records of the same things. The middle has no rift, and its null must be allowed for
    /// wherever Rift is used.
    /// </summary>
    private Partners Of(Side side) => side switch
    {
        Side.Left => new(side, LeftKombuAlgua, LeftSmallAlguas, LeftRiftEntrance, KingTourteauCrab, LeftAlguaRewardFeedbackEffect,
            LeftSeaWaterFliesEffect, KingTourteauCrabRewardFeedbackEffect, KingTourteauTicklingRewardFeedbackEffect,
            TourteauTurtleDestination, CrabOnTurtleCutscene),
        Side.Middle => new(side, MiddleKombuAlgua, MiddleSmallAlguas, null, KingOrmeau, MiddleAlguaRewardFeedbackEffect,
            MiddleSeaWaterFliesEffect, KingOrmeauRewardFeedbackEffect, KingOrmeauTicklingRewardFeedbackEffect, OrmeauTurtleDestination,
            OrmeauOnTurtleCutscene),
        _ => new(side, RightKombuAlgua, RightSmallAlguas, RightRiftEntrance, KingLobster, RightAlguaRewardFeedbackEffect,
            RightSeaWaterFliesEffect, KingLobsterRewardFeedbackEffect, KingLobsterTicklingRewardFeedbackEffect, LobsterTurtleDestination,
            LobsterOnTurtleCutscene),
    };

    /// <summary>
    /// A sleeping king who is being touched still counts as asleep, so a revival in that moment
    /// wakes him too.
    /// </summary>
    private static bool IsAsleep(TourteauCrab king) => king.CurState is SleepingLoop or SleepingUseTransition;

    /// <summary>Whether a king is awake and waits to be fed.</summary>
    public static bool IsHungry(TourteauCrab king) => king.CurState is WakingUpTransition or StandingLoopTimed or WalkingLoopTimed;

    /// <summary>
    /// Whether this king is the hungry one that woke last: the one that the view has just been turned to, while any other woken
    /// before him still waits for his meal.
    /// </summary>
    public bool IsTheLastHungryKing(TourteauCrab king) =>
        IsHungry(king) && kingsInTheOrderTheyWoke.LastOrDefault(IsHungry) is var last && (last is null || last == king);

    // A group whose small kelps all bloom brings its great kelp back without water.
    private void ActionOnSmallAlguasStateChange(Side side)
    {
        var group = Of(side).SmallAlguas;
        // A kelp touched while in bloom still counts. A group without small kelps would pass as
        // well, since All is true for an empty array.
        if (!group.All(small => small.CurState is SmallAlgua.State.BloomedLoop or SmallAlgua.State.BloomedUseFromToTransition)) return;
        // Blooming kelps report again whenever they are touched; only the first full bloom goes
        // further.
        if (HasBloomed(side)) return;
        switch (side)
        {
            case Side.Left: leftSmallAlguasHaveAllBloomed = true; break;
            case Side.Middle: middleSmallAlguasHaveAllBloomed = true; break;
            default: rightSmallAlguasHaveAllBloomed = true; break;
        }

        CheckIfPuzzleConditionsAreMetAndSetStates();
    }

    private bool HasBloomed(Side side) => side switch
    {
        Side.Left => leftSmallAlguasHaveAllBloomed,
        Side.Middle => middleSmallAlguasHaveAllBloomed,
        _ => rightSmallAlguasHaveAllBloomed,
    };

    /// <summary>
    /// Runs after a group blooms and again at each stage of a king's climb. Repeating it does no
    /// harm, because Revive touches only a dead kelp and a sleeping king.
    /// </summary>
    private void CheckIfPuzzleConditionsAreMetAndSetStates()
    {
        if (leftSmallAlguasHaveAllBloomed) Revive(Of(Side.Left), wakeTheKing: true);
        // The middle king is not woken directly: he wakes when his kelp begins to revive. The two
        // others wake even if their kelp is not there to be revived.
        if (middleSmallAlguasHaveAllBloomed) Revive(Of(Side.Middle), wakeTheKing: false);
        if (rightSmallAlguasHaveAllBloomed) Revive(Of(Side.Right), wakeTheKing: true);
        // The step must still be the first, so kings standing on the shell during a later step
        // cannot set the story back.
        if (Kings.All(king => king.CurState == TurtleCaveOnTurtleStandingLoop) && Step == Step.TurtleCaveLairStart)
        {
            Step = Step.TurtleCaveLairCrustaceans;
        }
    }

    private static void Revive(Partners side, bool wakeTheKing)
    {
        // A hidden kelp is not dead and stays hidden here; the rift's plankton first has to turn
        // it into a dead one.
        if (side.Kombu.CurState == Algua.State.DeadLoop) side.Kombu.CurState = Algua.State.DeadToRevivedTransition;
        if (wakeTheKing && IsAsleep(side.King)) side.King.CurState = WakingUpTransition;
    }

    private void ActionOnKombuAlguaStateChange(Partners side)
    {
        if (side.Kombu.CurState == Algua.State.DeadToRevivedTransition)
        {
            // Must be set before the look is started, since LookAtRevivingAlgua takes its target
            // from this field.
            currentAlguaRevivedAnchor = side.Kombu.LookAtAnchor;
            RewardOnce(side.Revival);
            // The pattern also fails for the middle, which has no rift. Lighting the rift brings
            // its own handler into play, with its sparkle and flies.
            if (side.Rift is { CurState: RiftEntrance.State.ExtinguishedIdle } rift) rift.CurState = RiftEntrance.State.ProducingPlanktonTransition;
            if (IsAsleep(side.King)) side.King.CurState = WakingUpTransition;
            BudTheHiddenSmallKelps(side);
            Start(LookAtRevivingAlgua());
            if (!IsRecordingModeOn) side.Kombu.SpawnWoodUnit(2);
        }
        else if (side.Kombu.CurState == Algua.State.ProducingAlguaTransition)
        {
            side.Flies.CurState = SeaWaterFliesEffect.State.BurstingTransition;
        }

        CheckIfAllBigAlguaeAreBloomedAndStopStalactite();
    }

    private void CheckIfAllBigAlguaeAreBloomedAndStopStalactite()
    {
        // A kelp that has only begun to revive counts, so the stalactite stops as the last one
        // starts and not when it is done.
        if (Kombus.All(kombu => kombu.CurState is Algua.State.RevivedLoop or Algua.State.DeadToRevivedTransition))
        {
            MilkyStalactite.CurState = MilkyStalactite.State.LakeIdle;
        }
    }

    /// <summary>
    /// Only hidden ones are changed, so those in bud or in bloom lose nothing when kelp and rift
    /// both call this.
    /// </summary>
    private static void BudTheHiddenSmallKelps(Partners side)
    {
        foreach (var small in side.SmallAlguas.Where(small => small.CurState == SmallAlgua.State.HiddenIdle))
        {
            small.CurState = SmallAlgua.State.BudLoop;
        }
    }

    // The rift's plankton is the second way to a kelp: it buds the small kelps and brings back a kelp that had drifted away.
    private void ActionOnRiftEntranceStateChange(Side which)
    {
        var side = Of(which);
        // For the middle the left side is null and never equals the state, so it leaves here;
        // below this line the rift exists.
        if (side.Rift?.CurState != RiftEntrance.State.ProducingPlanktonTransition) return;
        if (riftSparkles.Add(side.Rift)) Reward(side.Revival);
        side.Flies.CurState = SeaWaterFliesEffect.State.BurstingTransition;
        BudTheHiddenSmallKelps(side);
        // From this state the kelp can be revived by Revive like any other.
        if (side.Kombu.CurState == Algua.State.HiddenIdle) side.Kombu.CurState = Algua.State.DeadLoop;
    }

    private void ActionOnKingStateChange(Partners side)
    {
        var king = side.King;
        if (king.CurState == WakingUpTransition)
        {
            // Taken out and put back at the end, so a king who wakes again counts as the latest:
            // left, middle, then left once more gives middle, left.
            kingsInTheOrderTheyWoke.Remove(king);
            kingsInTheOrderTheyWoke.Add(king);
        }

        CountTheTickling(side);
        // The middle king has his reward once he stands fed, the others as soon as they start to
        // eat.
        if (king.CurState == (side.Side == Side.Middle ? StandingFedLoopTimed : EatingTransition)) RewardOnce(side.Eating, king.Entity);
        if (king.CurState is TurtleCaveOnTurtleStandingLoop or TurtleCaveClimbingTurtleLoopTimed or TurtleCaveOnTurtleWakingTurtleTransition)
        {
            CheckIfPuzzleConditionsAreMetAndSetStates();
        }

        if (king.CurState != EatingTransition) return;
        // Raised before the ambience and the switch, which both choose by the new count.
        numberOfNPCsAwake++;
        ChangeAmbientSoundsByNPCAwake();
        switch (numberOfNPCsAwake)
        {
            case 1: CaveLairPrecFeedBackAudioSource?.Play(); break;
            case 2:
                Music.MusicPlayWithoutFade(CaveLairRythm02AAudioSource, 1);
                // Gong and gong flute change places over one cycle while rhythm 02A is already
                // playing.
                Music.MusicPlayWithCycledFade(CaveLairRythmGongAAudioSource, 0, 1);
                Music.MusicPlayWithCycledFade(CaveLairRythmGongFluteAAudioSource, 1, 1);
                break;
            case 3:
                // The third meal completes the set, so this king is the one the player watches
                // before being carried away.
                Start(LookAtNPCGoingToTurtle(king));
                Music.MusicStopAfterXBar(CaveLairRythm01AAudioSource, 1);
                Music.MusicPlayWithoutFade(CaveLairRythm01BAudioSource, 1);
                break;
        }

        if (lookAtNPCPlayed) return;
        // Set before the routine starts, so the next meal cannot begin a second look while the
        // first waits for its turn.
        lookAtNPCPlayed = true;
        firstNPCToWakeUpAnchor = king.Entity;
        Start(LookAtNPCEating(king));
    }

    // Step 243 makes sure that all is as the kings' climb leaves it, however the step was reached.
    private void ActionOnSequenceTrackerStateChange()
    {
        if (Step != Step.TurtleCaveLairCrustaceans) return;
        (leftSmallAlguasHaveAllBloomed, middleSmallAlguasHaveAllBloomed, rightSmallAlguasHaveAllBloomed) = (true, true, true);
        // The three flags are already true, so the small kelps' handler finds their groups done
        // and stops. Where is lazy: each thing is tested when its turn comes, after those before
        // it have been changed.
        foreach (var small in AllSmallAlguas.Where(small => small.CurState != SmallAlgua.State.BloomedLoop)) small.CurState = SmallAlgua.State.BloomedLoop;
        // Done before the kings are placed, because their change runs the puzzle check, which
        // would revive any kelp still dead.
        foreach (var kombu in Kombus.Where(kombu => kombu.CurState != Algua.State.HasFedNPCIdle)) kombu.CurState = Algua.State.HasFedNPCIdle;
        foreach (var rift in RiftEntrances.Where(rift => rift.CurState != RiftEntrance.State.ActiveLoop)) rift.CurState = RiftEntrance.State.ActiveLoop;
        foreach (var king in new[] { KingOrmeau, KingTourteauCrab, KingLobster }.Where(king => king.CurState != TurtleCaveOnTurtleStandingLoop))
        {
            king.CurState = TurtleCaveOnTurtleStandingLoop;
        }

        // With the gate already active its fossils are left as they are.
        if (TurtleGate.CurState == TurtleGate.State.ActivatedLoop) return;
        TurtleGate.CurState = TurtleGate.State.ActivatedLoop;
        Put(TurtleGateFossiles, TurtleGateFossile.State.ActivatedLoop);
    }

    private Routine LookAtRevivingAlgua()
    {
        // Kelps can revive close together; each look waits here so that two do not pull the player
        // in different directions.
        yield return Wait.For(WaitForARunningTurn());
        CanInteract = false;
        BarsIn();
        // Holds the count from before this revival, so the first one sees 0 while the field
        // already says 1.
        var revivedBefore = numberAlguaRevived++;
        if (revivedBefore == 0)
        {
            Music.MusicPlayWithCycledFade(CaveLairWaterDroneAAudioSource, 0, 1);
            Music.MusicPlayWithCycledFade(CaveLairWaterDroneBAudioSource, 1, 1);
            Music.MusicPlayInstantWithTimeFade(CaveLairWaterSongAudioSource, 0.4f, 2, oneShotSound: true);
            Music.MusicArrayPlayAfterWaitForRandomNumberOfBar(CaveLairPercFXAudioSources, 4, 10, 1, always: true);
            Music.StopMusicArrayCoroutine(CaveLairFluteFXAudioSources);
        }
        else
        {
            // Percussion thickens with each kelp: gaps of 4 to 10 bars after the first, 2 to 8
            // after the second, 1 to 4 after the third.
            var (min, max) = revivedBefore == 1 ? (2, 8) : (1, 4);
            Music.MusicArrayPlayAfterWaitForRandomNumberOfBar(CaveLairPercFXAudioSources, min, max, 1, always: true);
        }

        if (currentAlguaRevivedAnchor is not null) Player.LockMovementAndRotateToTarget(currentAlguaRevivedAnchor, 2.5f);
        // The turn takes 2.5 of these seconds, which leaves 1.5 to see the kelp revive.
        yield return Wait.Seconds(4);
        // With another look waiting the bars stay in, or they would leave and come straight back.
        if (!LookAtPending) yield return BarsOut();
        Music.MusicPlayInstantWithTimeFade(CaveLairWaterSongAudioSource, 0, 8, oneShotSound: true);
        ReleasePlayer();
        yield return Wait.NextFrame;
    }

    // The first king to eat is followed with the eyes; unless the turtle has been tickled already, its cutscene takes it onto her.
    private Routine LookAtNPCEating(TourteauCrab king)
    {
        // Switched off before the wait for a turn, so the player cannot start anything between the
        // bite and the look.
        CanInteract = false;
        yield return Wait.For(WaitForARunningTurn());
        BarsIn();
        if (firstNPCToWakeUpAnchor is not null) Player.LockMovementAndRotateToTarget(firstNPCToWakeUpAnchor, 2.5f);
        yield return Wait.While(() => king.CurState == EatingTransition);
        yield return Wait.Seconds(3);
        if (!hasPlayedTickling)
        {
            if (king == KingLobster) yield return Wait.Seconds(2);
            // Hands the king to his cutscene; the player is released here, but the bars are not
            // sent out by this branch.
            king.CurState = TurtleCaveLairLaunchCutsceneLoop;
            Music.MusicPlayWithCycledFade(CaveLairTurtleHeartAAudioSource, 0, 2);
            Music.MusicPlayWithCycledFade(CaveLairWaterDroneBAudioSource, 0, 1);
            Music.MusicPlayWithoutFade(CaveLairRythmGongAAudioSource, 1);
            ReleasePlayer();
        }
        else if (LookAtPending)
        {
            // The next look takes over the bars, so only the player is let go.
            ReleasePlayer();
        }
        else
        {
            yield return BarsOut();
            ReleasePlayer();
        }

        yield return Wait.NextFrame;
    }

    private Routine LookAtNPCGoingToTurtle(TourteauCrab king)
    {
        CanInteract = false;
        BarsIn();
        Player.LockMovementAndRotateToTarget(king.Entity, 2);
        yield return Wait.Seconds(2);
        // How long each king is watched depends on which he is; the passage to the rock starts
        // after that.
        yield return Wait.Seconds(king == KingLobster ? TimeBeforeMovingPlayerToTurtleIfLobster
            : king == KingOrmeau ? TimeBeforeMovingPlayerToTurtleIfOrmeau : TimeBeforeMovingPlayerToTurtleIfCrab);
        // Started beside this routine and not waited for: 3 seconds into the passage the eyes turn
        // from the king to the turtle rock.
        Start(TranslatePlayerAndInitializeToTurtleRockCrossway());
        Music.MusicPlayWithoutFade(CaveLairRythm03AAudioSource, 1);
        yield return Wait.Seconds(3);
        Start(LookAtCrustaceansDuringTranslateToTurtleRockCrossway(king));
    }

    private Routine TranslatePlayerAndInitializeToTurtleRockCrossway()
    {
        var start = Player.Entity.Position;
        var rock = TurtleCaveLairTurtleRockCrossway.Entity.Position;
        // Zero means that no speed is set, and the player's own walking speed is taken and kept.
        if (PlayerSpeedTranslation == 0) PlayerSpeedTranslation = Player.CurMoveSpeed;
        // A constant average speed whatever the distance: 12 units at 4 a second take 3 seconds,
        // after the pause of 1.5.
        var duration = Vector3.Distance(start, rock) / PlayerSpeedTranslation;
        yield return Wait.Seconds(1.5f);
        for (var elapsed = 0f; elapsed <= duration;)
        {
            elapsed += World.DeltaTime;
            Player.Entity.Position = Maths.Lerp(start, rock, Maths.SmoothStep(0, 1, elapsed / duration));
            yield return Wait.NextFrame;
        }

        // The passage only writes positions, so the player has to be put on the rock's node
        // explicitly, and only after arriving, or the node would not match the place.
        Player.InitializeWithoutRotationOnCrossway(TurtleCaveLairTurtleRockCrossway);
        CanInteract = true;
        yield return Wait.NextFrame;
    }

    private Routine LookAtCrustaceansDuringTranslateToTurtleRockCrossway(TourteauCrab king)
    {
        Player.RotateToTarget(TurtleRockLookAtAnchor, 1.5f);
        CanInteract = false;
        // The passage may end before the king has finished his climb; the view stays until he
        // stands on the shell.
        yield return Wait.Until(() => king.CurState == TurtleCaveOnTurtleStandingLoop);
        yield return Wait.Seconds(1);
        // The kelps' touch areas are turned to suit the rock while the player is still held,
        // before anything there can be used.
        LeftAlguasInteractivesParent.Rotation = LeftAlguasInteractivesTurtleRockRotationAnchor.Rotation;
        RightAlguasInteractivesParent.Rotation = RightAlguasInteractivesRotationAnchor.Rotation;
        var bars = BarsOut();
        Music.StopMusicArrayCoroutine(CaveLairPercFXAudioSources);
        Music.MusicPlayWithoutFade(CaveLairTransitionAAudioSource, 1, oneShotSound: true);
        // The rhythms run one bar more under the transition, and gong B comes in as they stop, so
        // the change leaves no gap.
        Music.MusicStopAfterXBar(CaveLairRythm01BAudioSource, 1);
        Music.MusicStopAfterXBar(CaveLairRythm02AAudioSource, 1);
        Music.MusicStopAfterXBar(CaveLairRythm03AAudioSource, 1);
        Music.MusicPlayAfterXBarWithTimeFade(CaveLairRythmGongFluteAAudioSource, 1, 0, 2);
        Music.MusicPlayAfterXBar(CaveLairRythmGongBAudioSource, 1, 1);
        // Waited for last, so the player is free only when the bars are out and the new music is
        // set.
        yield return bars;
        ReleasePlayer();
    }
}

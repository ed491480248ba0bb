/*
 * Answers the player's walks with movement, visibility and sound. ActionOnPlayerPathChange runs at
 * the start of a walk and reads the direction from the node being left, ActionOnPlayerPathEnd
 * settles the music on arrival, and SetAmbienceForNode gives the opening sound for a standing
 * player. Much of the change is delayed, through routines that hide or show scenery some seconds
 * into the walk. The door and barrier states are kept in lakeDoorState and iceBarrierState in
 * between, and stored routine handles let a new boat turn or ambience replace the one before.
 */
namespace Tessaline.Game;

// The boat swings on its mooring as the player walks, its lantern rides it, and the shore sounds change along the way.
public sealed partial class SeaBankScenario
{
    /// <summary>
    /// Kept so that the running routine can be stopped or replaced; null until the first one
    /// starts.
    /// </summary>
    private RoutineHandle? turnBehaviourToTargetRotationCoroutine, sandMovementsCoroutine, windMovementsCoroutine;

    public Entity BoatLanternAnchor { get; set; } = null!;

    public Entity BoatPositionAnchor01 { get; set; } = null!;

    public Entity BoatPositionAnchor02 { get; set; } = null!;

    public Entity BoatRotationAnchor01 { get; set; } = null!;

    public Entity BoatRotationAnchor02 { get; set; } = null!;

    public AudioSource BarAudioSource { get; set; } = null!;

    public int NumberOfBarInACycle { get; set; } = 1;

    public AudioSource WindQuietAudioSource { get; set; } = null!;

    public AudioSource WavesQuietAudioSource { get; set; } = null!;

    public AudioSource WavesQuietTempAudioSource { get; set; } = null!;

    public AudioSource TurtleCavePresenceAudioSource { get; set; } = null!;

    public AudioSource MysticDustWindAudioSource { get; set; } = null!;

    public AudioSource CosmosWindAudioSource { get; set; } = null!;

    /// <summary>
    /// The hiss and the gusts are given as sets of sources; both sets are empty until assigned.
    /// </summary>
    public AudioSource[] SandMovementsAudioSources { get; set; } = [];

    public AudioSource[] WindMovementsAudioSources { get; set; } = [];

    /// <summary>
    /// Each pose is copied again after the frame, so the three objects follow their anchors however
    /// the boat turned, and anything else that moves them is overwritten.
    /// </summary>
    protected override void OnAfterFrame()
    {
        (ButterflyLantern.Entity.Position, ButterflyLantern.Entity.Rotation) = (BoatLanternAnchor.Position, BoatLanternAnchor.Rotation);
        (FishermanHorn.Entity.Position, FishermanHorn.Entity.Rotation) = (BoatFishermanHornAnchor.Position, BoatFishermanHornAnchor.Rotation);
        (ScrollBox.Entity.Position, ScrollBox.Entity.Rotation) = (BoatScrollBoxAnchor.Position, BoatScrollBoxAnchor.Rotation);
    }

    /// <summary>
    /// Compares enum values, so it depends on the order in which the sequence states are declared.
    /// A new state must be placed on the right side of SeaBankFishermanStory.
    /// </summary>
    private bool IsAfterTheTea => Step >= SequenceTracker.State.SeaBankFishermanStory;

    private void TurnTheBoat()
    {
        // The slow swing belongs to the cave path alone. Leaving from the inlet turns the boat to
        // the second heading, and coming back from the cave returns it to the first.
        if (Player.CurPlayerPath != InletToCavePlayerPath) return;
        if (lastCrossway == InletCrossway) StartTurn(BoatRotationAnchor02, fromTheInlet: true);
        else if (lastCrossway == CaveEntranceCrossway) StartTurn(BoatRotationAnchor01, fromTheInlet: false);
    }

    private void StartTurn(Entity heading, bool fromTheInlet)
    {
        // The earlier turn is stopped first; two turns running together would write different
        // rotations to the boat each frame.
        turnBehaviourToTargetRotationCoroutine?.Stop();
        turnBehaviourToTargetRotationCoroutine = Start(TurnBehaviourToTargetRotationCoroutine(FishermanBoat, heading, fromTheInlet, false));
    }

    // Slowly, and after a while, as a moored boat answers the tide rather than the player.
    private Routine TurnBehaviourToTargetRotationCoroutine(Behavior behavior, Entity anchor, bool isLastCrosswayInlet, bool toStory01Path)
    {
        // The wait comes before the duration. Toward the first story the boat starts after 1
        // second and takes 5; from the inlet to the cave it waits 5 and takes 7; from the cave it
        // waits 14 and takes 16, so that turn ends 30 seconds after the start.
        var (wait, duration) = (toStory01Path, isLastCrosswayInlet) switch
        {
            (true, _) => (1f, 5f),
            (false, true) => (5f, 7f),
            _ => (14f, 16f),
        };
        yield return Wait.Seconds(wait);
        // The starting rotation is read after the wait, so the turn begins from where the boat
        // lies at that moment and does not jump.
        var (from, to) = (behavior.Entity.Rotation, anchor.Rotation);
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += World.DeltaTime;
            // The sine makes the turn quick at first and gentle at the end: halfway through, at
            // 3.5 of 7 seconds, t is already about 0.71. The cap at 1 keeps a long last frame from
            // going past the anchor.
            var t = MathF.Sin(MathF.PI / 2 * Math.Min(1, elapsed / duration));
            behavior.Entity.Rotation = Quaternion.Normalize(Quaternion.Lerp(from, to, t));
            yield return Wait.NextFrame;
        }
    }

    private void ActionOnPlayerPathChange(PlayerPath path)
    {
        // Read while the player's node is still the one being left; this is how the methods below
        // tell the two directions of a path apart.
        var leaving = Player.CurCrossway;
        if (path == InletToCavePlayerPath) HideOrShowTheLakeSide();
        WalkTheShore(path, leaving);
        WalkTheWayToTheLake(path, leaving);
        // Before the tea the walk ends here with the shore sounds alone.
        if (!IsAfterTheTea) return;
        Music.MusicPlayWithCycledFade(ColdWhistleAudioSource, 1, 4);
        Music.MusicPlayWithCycledFade(ShakerBinAudioSource, 1, 4);
        FadeIfPlaying(EndlessFluteAudioSource, 0.25f);
        FadeIfPlaying(ThemeAAudioSource, 1);
        FadeIfPlaying(ChordsAAudioSource, 1);
        FadeIfPlaying(ShakerTerAudioSource, 0.25f);
    }

    private static void FadeIfPlaying(AudioSource stem, float volume)
    {
        // A stem that is not playing is left alone, so a walk never brings in music that its scene
        // has not started.
        if (stem.IsPlaying) Music.MusicPlayWithCycledFade(stem, volume, 4);
    }

    // The lake door and the tree are out of the cave's view: they go as the player sets off for it, and come back on the way home.
    private void HideOrShowTheLakeSide()
    {
        // The door's own state decides the direction: a hidden door is brought back, a visible one
        // is noted and hidden.
        if (LakeDoor.IsIn(Door.State.HiddenFromSightIdle, Door.State.HiddenIdle))
        {
            // The noted state is passed in now and applied 15 seconds later, when the player is
            // well on the way.
            Start(ChangeDoorAndSpringTreeStatesDelay(15, (Door.State)lakeDoorState, hideTree: false));
        }
        else
        {
            // Noted before the hiding starts. A door left in ClosedLoop, for example, is hidden
            // after 3 seconds and returns as ClosedLoop on the way home.
            lakeDoorState = (int)LakeDoor.CurState;
            Start(ChangeDoorAndSpringTreeStatesDelay(3, Door.State.HiddenFromSightIdle, hideTree: true));
        }
    }

    private Routine ChangeDoorAndSpringTreeStatesDelay(float delay, Door.State newStateDoor, bool hideTree)
    {
        yield return Wait.Seconds(delay);
        LakeDoor.CurState = newStateDoor;
        // The tree may be absent, and then hiding it does nothing. Showing it goes through
        // SetSpringTreeStateSeaBank instead of a remembered state, as the door has.
        if (hideTree) SpringTree?.CurState = SpringTree.State.HiddenIdle;
        else SetSpringTreeStateSeaBank();
    }

    private void WalkTheWayToTheLake(PlayerPath path, Crossway? leaving)
    {
        // Each path is tested first with the node it is left from, then alone; the second branch
        // therefore means the walk in the other direction. Swapping the two would hide the first.
        if (path == FirstStoryToLakePlayerPath && leaving == StoryCrossway)
        {
            Breathe(wind: (0.25f, true), waves: 0.05f, (5, 15, 0.05f, 0.5f));
            Music.Fade(WavesQuietTempAudioSource, 0, 10);
            // The extra stems come in just after the tea; the wind and waves above change in
            // either case.
            if (IsAfterTheTea)
            {
                Music.MusicPlayWithCycledFade(ShakerBinAudioSource, 0.25f, 4);
                Music.MusicPlayWithCycledFade(ShakerTerAudioSource, 1, 2);
                Music.MusicPlayWithCycledFade(EndlessFluteAudioSource, 1, 12);
                Music.MusicPlayWithCycledFade(ColdWhistleAudioSource, 1, 4);
            }

            // Only after his first story does he get up for the lake: once he has gone through the door he stays gone.
            if (Step == SequenceTracker.State.SeaBankFishermanStoryOneCompleted)
            {
                // The box goes as he stands up, and BringTheBox makes it appear again when he sits
                // down by the lake.
                FishingBox.CurState = FishingBox.State.DisappearingTransition;
                Fisherman.CurState = Fisherman.State.SeaBankStandingUpToGoToLakeTransition;
            }
        }
        else if (path == FirstStoryToLakePlayerPath)
        {
            // Walking from the lake back to the tree brings the waves up again and lowers the
            // wind.
            Breathe(wind: (0.1f, true), waves: 0.25f, (10, 30, 0.4f, 0.1f));
            Music.FadeIn(WavesQuietTempAudioSource, 0.1f, 10, startSilent: true);
        }
        else if (path == InletToFirstStoryPlayerPath && leaving == InletCrossway)
        {
            // The boat and his departure are started just if he is still near it; on later walks
            // he has moved on and neither runs.
            if (Fisherman.IsIn(Fisherman.State.SeaBankLetsGoToSunTransition, Fisherman.State.SeaBankWaitingToGoToSunLoopTimed,
                Fisherman.State.SeaBankEncouragingTransition))
            {
                Start(TurnBehaviourToTargetRotationCoroutine(FishermanBoat, BoatRotationAnchor03FromInletToStory01Path, true, true));
                // The boat waits 1 second and turns for 5, so he sets off at 5.5, shortly before
                // it comes to rest.
                Start(DisableFishermanOnBoatCoroutine(5.5f));
            }

            // The barrier is hidden whether or not the tea has been taken; the return below skips
            // the music alone.
            Start(DisableIceBarrierVisual(9));
            if (!IsAfterTheTea) return;
            Music.MusicPlayWithCycledFade(ChordsAAudioSource, 1, 4);
            Music.MusicPlayWithCycledFade(ShakerBinAudioSource, 0.25f, 4);
            Music.MusicPlayWithCycledFade(ShakerTerAudioSource, 1, 2);
        }
        else if (path == InletToFirstStoryPlayerPath)
        {
            // On the way back to the inlet the barrier reappears after 13 seconds in the state it
            // was hidden from.
            Start(EnableIceBarrierVisual(13));
        }
        else if (path == InletToLakePlayerPath && leaving == InletCrossway)
        {
            Start(DisableIceBarrierVisual(9));
        }
        else if (path == InletToLakePlayerPath)
        {
            Start(EnableIceBarrierVisual(13));
        }
    }

    // A player who hurries to the tree may find him seated there already; he is not sent back on his way.
    private Routine DisableFishermanOnBoatCoroutine(float delay)
    {
        // His state is tested again after the wait, since it can change in 5.5 seconds. The far
        // away loop is accepted here though the caller does not list it: reaching the tree's node
        // puts him in it.
        yield return Wait.Seconds(delay);
        if (!Fisherman.IsIn(Fisherman.State.SeaBankLetsGoToSunTransition, Fisherman.State.SeaBankWaitingToGoToSunLoopTimed,
            Fisherman.State.SeaBankEncouragingTransition, Fisherman.State.SeaBankWaitingToGoToSunFarAwayLoopTimed))
        {
            yield break;
        }

        // The box stops following the boat before it disappears, so it is no longer tied to the
        // boat when he sets it down at his seat.
        FishingBox.IsFollowingBoat = false;
        FishingBox.CurState = FishingBox.State.DisappearingTransition;
        Fisherman.CurState = Fisherman.State.SeaBankGoingToSunTransition;
    }

    // What is recorded is the barrier as the way back must show it, never its hidden state.
    private Routine DisableIceBarrierVisual(float delay)
    {
        yield return Wait.Seconds(delay);
        // The state is read after the delay, so a change during the nine seconds is kept as well.
        // A second walk that finds the barrier hidden leaves the earlier value untouched.
        if (IceBarrier.CurState != IceBarrier.State.FallenHiddenIdle) iceBarrierState = (int)IceBarrier.CurState;
        IceBarrier.CurState = IceBarrier.State.FallenHiddenIdle;
    }

    private Routine EnableIceBarrierVisual(float delay)
    {
        yield return Wait.Seconds(delay);
        // Relies on DisableIceBarrierVisual having noted a state on the way out.
        IceBarrier.CurState = (IceBarrier.State)iceBarrierState;
    }

    private void ActionOnPlayerPathEnd(PlayerPath path)
    {
        if (path == InletToFirstStoryPlayerPath) Music.MusicPlayWithCycledFade(EndlessFluteAudioSource, 0.5f, 2);
        // The other paths leave the music as their walk set it. On these two, in either direction,
        // the two shakers trade places on arrival: ShakerBin rises to 1 and ShakerTer falls to 0.
        if (path != InletToFirstStoryPlayerPath && path != FirstStoryToLakePlayerPath) return;
        Music.MusicPlayWithCycledFade(ShakerBinAudioSource, 1, 4);
        Music.MusicPlayWithCycledFade(ShakerTerAudioSource, 0, 2);
    }

    /// <summary>
    /// The branches go by pairs, one per direction. With SeaBankToCrabBayPlayerPath, leaving
    /// StartCrossway brings in the stronger gusts of the crab bay, and leaving the other end brings
    /// the waves back to 0.5.
    /// </summary>
    private void WalkTheShore(PlayerPath path, Crossway? leaving)
    {
        if (path == SeaBankToCrabBayPlayerPath && leaving == StartCrossway)
        {
            Breathe(wind: (0.3f, true), waves: 0.05f, (5, 10, 0.1f, 1));
            Music.FadeIn(WavesQuietTempAudioSource, 0.75f, 10, startSilent: true);
        }
        else if (path == SeaBankToCrabBayPlayerPath)
        {
            Breathe(wind: (0.1f, true), waves: 0.5f, (5, 30, 0.3f, 0.25f));
            Music.Fade(WavesQuietTempAudioSource, 0, 10);
            QuietTheCosmos();
        }
        else if (path == CrabBayToInletPlayerPath && leaving == CrabBayCrossway)
        {
            // With wavesFade the waves move by Fade instead of FadeIn, on both directions of this
            // path.
            Breathe(wind: (0.2f, true), waves: 0.25f, (10, 30, 0.4f, 0.1f), wavesFade: true);
            Music.Fade(WavesQuietTempAudioSource, 0.15f, 10);
            QuietTheCosmos();
        }
        else if (path == CrabBayToInletPlayerPath)
        {
            Breathe(wind: (0.2f, true), waves: 0.05f, (5, 10, 0.1f, 1), wavesFade: true);
            Music.Fade(WavesQuietTempAudioSource, 0.75f, 10);
        }
        else if (path == InletToCavePlayerPath && leaving == InletCrossway)
        {
            Breathe(wind: (0.05f, true), waves: 0.05f, (10, 30, 0.4f, 0.1f));
            Music.Fade(WavesQuietTempAudioSource, 0, 10);
            // The cave's two layers start silent and grow on the way there; the branch below fades
            // both to 0 on the way back.
            Music.FadeIn(TurtleCavePresenceAudioSource, 0.1f, 15, startSilent: true);
            Music.FadeIn(MysticDustWindAudioSource, 0.1f, 5, startSilent: true);
        }
        else if (path == InletToCavePlayerPath)
        {
            Breathe(wind: (0.2f, true), waves: 0.25f, (10, 30, 0.4f, 0.1f));
            Music.FadeIn(WavesQuietTempAudioSource, 0.1f, 10, startSilent: true);
            Music.Fade(TurtleCavePresenceAudioSource, 0, 10);
            Music.Fade(MysticDustWindAudioSource, 0, 10);
            // Until the turtle has gone out, the way back has no music of its own. This too
            // compares by the declared order of the states.
            if (Step < SequenceTracker.State.SeaBankTurtleGoingOutOfCave) return;
            Music.MusicPlayWithCycledFade(ShakerBinAudioSource, 1, 4);
            Music.MusicPlayWithCycledFade(EndlessFluteAudioSource, 1, 16);
        }
    }

    private void QuietTheCosmos()
    {
        // A cosmos wind that is not playing is left untouched.
        if (CosmosWindAudioSource.IsPlaying) Music.Fade(CosmosWindAudioSource, 0, 10);
    }

    /// <summary>
    /// Sets the whole shore mix for a walk in one call, with ten second fades for wind and waves.
    /// Min and Max are shared by the sand and the gusts, which differ in volume alone.
    /// </summary>
    private void Breathe((float Volume, bool Fades) wind, float waves, (float Min, float Max, float Sand, float Wind) oneShots, bool wavesFade = false)
    {
        Music.Fade(WindQuietAudioSource, wind.Volume, 10);
        if (wavesFade) Music.Fade(WavesQuietAudioSource, waves, 10);
        else Music.FadeIn(WavesQuietAudioSource, waves, 10, startSilent: false);
        // For example, (5, 10, 0.1, 1) becomes sand at 5, 10 and volume 0.1, and gusts at 5, 10
        // and volume 1. The earlier ambience gets five seconds to fade out.
        StirTheSand((oneShots.Min, oneShots.Max, oneShots.Sand), (oneShots.Min, oneShots.Max, oneShots.Wind), fadeOutSeconds: 5);
    }

    // The sand's hiss and the gusts, each now and then, in place of those that came before.
    private void StirTheSand((float Min, float Max, float Volume) sand, (float Min, float Max, float Volume) gusts, float? fadeOutSeconds = null)
    {
        // The handle goes in by ref, so the field holds the new routine afterwards and the next
        // call can replace it in turn.
        RandomAmbience.Replace(ref sandMovementsCoroutine, this, SandMovementsAudioSources, sand.Min, sand.Max, sand.Volume,
            fadeOutSeconds: fadeOutSeconds);
        RandomAmbience.Replace(ref windMovementsCoroutine, this, WindMovementsAudioSources, gusts.Min, gusts.Max, gusts.Volume,
            fadeOutSeconds: fadeOutSeconds);
    }

    // What the shore sounds like where the player stands when the scene opens.
    private void SetAmbienceForNode()
    {
        var node = Player.CurCrossway;
        // One row for each known node, compared from the top; the inlet and the story node share
        // theirs. A node not listed, or none at all, falls to the last row, whose negative wind
        // marks that there is nothing to play.
        var (wind, waves, sand, gusts) =
            node == StartCrossway ? (0.05f, 0.5f, (5f, 30f, 0.3f), (5f, 30f, 0.25f))
            : node == CrabBayCrossway ? (0.3f, 0.05f, (5f, 10f, 0.1f), (5f, 10f, 1f))
            : node == InletCrossway || node == StoryCrossway ? (0.1f, 0.25f, (10f, 30f, 0.4f), (10f, 30f, 0.1f))
            : node == CaveEntranceCrossway ? (0.05f, 0.05f, (10f, 30f, 0.4f), (10f, 30f, 0.1f))
            : node == LakeCrossway ? (0.25f, 0.05f, (5f, 15f, 0.05f), (5f, 15f, 0.5f))
            : (-1f, -1f, default, default);
        if (wind < 0) return;
        // Two seconds here against ten on a walk, because the scene is opening and there is no
        // earlier mix to leave behind.
        Music.FadeIn(WindQuietAudioSource, wind, 2, startSilent: true);
        Music.FadeIn(WavesQuietAudioSource, waves, 2, startSilent: true);
        // No fade-out time is given, unlike the walks, which pass five seconds.
        StirTheSand(sand, gusts);
        // The second wave layer belongs to the crab bay, the inlet and the story node; at the
        // start node and the lake it is not started.
        if (node == CrabBayCrossway) Music.FadeIn(WavesQuietTempAudioSource, 0.75f, 10, startSilent: true);
        if (node == InletCrossway || node == StoryCrossway) Music.FadeIn(WavesQuietTempAudioSource, 0.15f, 10, startSilent: true);
        // Past this point just the cave entrance remains, with the same presence and dust layers
        // that the walk to it brings in.
        if (node != CaveEntranceCrossway) return;
        Music.FadeIn(TurtleCavePresenceAudioSource, 0.1f, 15, startSilent: true);
        Music.FadeIn(MysticDustWindAudioSource, 0.1f, 5, startSilent: true);
    }
}

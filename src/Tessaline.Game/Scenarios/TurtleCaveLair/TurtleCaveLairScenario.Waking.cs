using static Tessaline.Game.TourteauCrab.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// The kings on her shell are tickled until all three laugh at once; the turtle wakes, shakes them off and tells her deal.
public sealed partial class TurtleCaveLairScenario
{
    private const float SecondsBeforeTheKingsAreShakenOff = 8.07f;

    private int numberOfNPCsTickling;

    /// <summary>For the clip: the deal, told from wherever the clip asks for it.</summary>
    public void StoryDealStart() => Start(StoryDeal());

    /// <summary>The end of the waking cutscene: at the deal's step she tells it.</summary>
    public void ActionOnTurtlewakingUpEndCutscene(bool wasPlayed)
    {
        if (!wasPlayed || Step != Step.TurtleCaveLairDeal) return;
        Start(StoryDeal());
        Music.Fade(Underwater02AudioSource, 0.2f, 5);
        StartDrops(2, 15, 0.3f, fadeOutSeconds: 5);
    }

    /// <summary>2 to the power x, less 1: slow at first and fast at the end, from 0 to 1.</summary>
    public static float ExponentStep(float x) => MathF.Pow(2, x) - 1;

    private void CountTheTickling(Partners side)
    {
        var king = side.King;
        if (king.CurState == GoingIntoRiftTransition && Step == Step.TurtleCaveLairStart && !hasPlayedTickling)
        {
            king.CurState = TurtleCaveLairTicklingTransition;
            CosmicTurtle.CurState = CosmicTurtle.State.TurtleCaveLairVibratingTransition;
            hasPlayedTickling = true;
        }

        if (Step != Step.TurtleCaveLairCrustaceans) return;
        if (king.CurState == TurtleCaveLairTicklingTransition && !king.WasTickling)
        {
            king.WasTickling = true;
            numberOfNPCsTickling++;
            if (CosmicTurtleBubbleEffect01.CurState == BubbleEffect.State.HiddenIdle)
            {
                CosmicTurtleBubbleEffect01.CurState = BubbleEffect.State.BubbleCosmicTurtleBubbleTransition01;
            }
            else if (CosmicTurtleBubbleEffect02.CurState == BubbleEffect.State.HiddenIdle)
            {
                CosmicTurtleBubbleEffect02.CurState = BubbleEffect.State.BubbleCosmicTurtleBubbleTransition02;
            }

            if (CosmicTurtle.CurState == CosmicTurtle.State.TurtleCaveLairVibratingLoopTimed) CosmicTurtle.ResetStateTimer();
            else CosmicTurtle.CurState = CosmicTurtle.State.TurtleCaveLairVibratingLoopTimed;
            switch (numberOfNPCsTickling)
            {
                case 1: PlayUnlessPlaying(CaveLairRythm04AAudioSource); break;
                case 2: PlayUnlessPlaying(CaveLairRythm04BAudioSource); break;
                case 3:
                    side.Tickling.SetPositionToAnchorPosition();
                    side.Tickling.CurState = RewardFeedbackEffect.State.VisibleTransition;
                    CosmicTurtleBubbleEffect03.CurState = BubbleEffect.State.BubbleCosmicTurtleTemblingTransition;
                    EndTicklingPuzzleMusic();
                    Start(LaunchNPCsTicklingCutscene());
                    break;
            }
        }
        else if (king.CurState is not (TurtleCaveLairTicklingTransition or TurtleCaveLairTickling02Transition))
        {
            if (numberOfNPCsTickling > 0) numberOfNPCsTickling--;
            if (numberOfNPCsTickling == 0 && CosmicTurtle.CurState == CosmicTurtle.State.TurtleCaveLairVibratingLoopTimed)
            {
                CosmicTurtle.CurState = CosmicTurtle.State.TurtleCaveLairFloatingLoop;
            }
        }
    }

    private void PlayUnlessPlaying(AudioSource? stem)
    {
        if (stem is { IsPlaying: false }) Music.MusicPlayWithoutFade(stem, 1);
    }

    private void EndTicklingPuzzleMusic()
    {
        Music.MusicPlayWithoutFade(CaveLairTransitionBAudioSource, 1, oneShotSound: true);
        foreach (var stem in new[] { CaveLairRythm04AAudioSource, CaveLairRythm04BAudioSource, CaveLairRythmGongBAudioSource,
            CaveLairBubbleHarmonyBAudioSource })
        {
            Music.MusicStopAfterXBarWithTimeFade(stem, 5, 1);
        }
    }

    private Routine LaunchNPCsTicklingCutscene()
    {
        BarsIn();
        CanInteract = false;
        Player.LockMovementAndRotation();
        yield return Wait.Seconds(1);
        Player.RotatePlayerToTargetAnchorRotation(2, TurtleWakingRotationAnchor);
        yield return Wait.Seconds(2.01f);
        NpcsTicklingCutsceneLauncher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
        if (Step <= Step.TurtleCaveLairCrustaceans) Step = Step.TurtleCaveLairDeal;
    }

    private void ActionOnCosmicTurtleStateChange()
    {
        if (CosmicTurtle.CurState == CosmicTurtle.State.TurtleCaveLairGivingScrollTransition)
        {
            Put(WindStripesCrystal, WindStripe.State.HiddenIdle);
            Step = Step.TurtleCaveLairCrystalDoorOpened;
            SetWaterScroll();
        }
        else if (CosmicTurtle.CurState == CosmicTurtle.State.TurtleCaveLairWakingUpTransition)
        {
            TurtleWakingUpEvent();
        }
    }

    private void TurtleWakingUpEvent()
    {
        Music.Fade(Underwater01AudioSource, 0.4f, 10, disableStop: false);
        Music.Fade(Underwater02AudioSource, 0.01f, 3, disableStop: false);
        Music.Fade(MysticDustAudioSource, 0, 15, disableStop: false);
        Music.MusicSystemInitialization(BarTurtleAwakeAudioSource, NumberOfBarInACycle);
        Music.MusicPlayWithoutFade(IntroDrumsAudioSource, 1, oneShotSound: true);
        Music.MusicPlayAfterWaitForRandomNumberOfBar(MadWaters01AudioSource, 8, 24, 0.3f, always: true);
        Music.MusicPlayAfterWaitForRandomNumberOfBar(MadWaters02AudioSource, 4, 16, 0.5f, always: true);
        FadeOutDropUnderwaterounds(5);
        FadeOutRocCaveSounds(5);
        Start(NPCFallOffTurtleShell());
    }

    // She shakes them off one after the other, a moment into her waking.
    private Routine NPCFallOffTurtleShell()
    {
        yield return Wait.Seconds(SecondsBeforeTheKingsAreShakenOff);
        Start(FallOff(KingLobster, LobsterFallingDestination));
        yield return Wait.Seconds(0.45f);
        Start(FallOff(KingOrmeau, OrmeauFallingDestination));
        yield return Wait.Seconds(0.59f);
        Start(FallOff(KingTourteauCrab, TourteauFallingDestination));
    }

    private Routine FallOff(TourteauCrab king, Entity landing)
    {
        king.CurState = TurtleCaveLairEjectingTransition;
        yield return Wait.Seconds(0.5f);
        var body = king.Entity;
        var (start, startRotation, startScale) = (body.Position, body.Rotation, body.LocalScale);
        var duration = Vector3.Distance(start, landing.Position) / NpcFallSpeed;
        if (king == KingTourteauCrab) Start(king.LerpRotationKingCrab());
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += World.DeltaTime;
            var t = Maths.Clamp01(ExponentStep(elapsed / duration));
            body.Position = Maths.Lerp(start, landing.Position, t);
            body.LocalScale = Maths.Lerp(startScale, landing.LocalScale, t);
            body.Rotation = Rotations.Lerp(startRotation, landing.Rotation, t);
            yield return Wait.NextFrame;
        }

        king.CurState = TurtleCaveFrightenedLoop;
        king.LerpToFallenPath();
    }

    private Routine StoryDeal()
    {
        CanInteract = false;
        BarsInUnlessShown();
        Player.LockMovementAndRotateToTarget(LookAtTurtleStoryAnchor, 2);
        yield return Wait.Seconds(3);
        // Her last page names the crystal turtle in its ice by the tall crystal, out of sight from her face: the view goes to the ice
        // as she names it, above her words, and not once they are gone.
        const string deal = "TurtleCaveLairStoryBlackTurtle";
        var (pages, turned) = (LanguageHandler.Translate(deal, deal).Split(';').Length, 0);
        yield return Say(deal, DialogueType.Turtle, about: [CosmicTurtle.Entity], pageTurned: () =>
        {
            if (++turned == pages - 1) Player.LockMovementAndRotateToTarget(LookAtIceAboveHerWordsAnchor, 2);
        });
        CosmicTurtle.CurState = CosmicTurtle.State.TurtleCaveLairCallingForFishermanTransition;
        Music.MusicPlayWithCycledFade(RythmFlute01AudioSource, 1, 1);
        // The view is left on the ice she asks to be broken, for a player resumed at the deal was left looking about the lair for it.
        Player.LockMovementAndRotateToTarget(LookAtIceAnchor, 2);
        yield return Wait.Seconds(2);
        Start(WaitForBlackBarsToMoveOut());
    }

    // Brought back to the deal, the player stands at the end node facing the ice, as her words left them.
    private void FaceTheIce()
    {
        Player.InstantaneousRotateToTarget(LookAtIceAnchor);
        Player.StopRotateToTargetAndResumeMovement(stayOnCurrentRotation: true);
    }
}

/*
 * Leads from the breaking ice to the player's departure, each stage begun by a state change of the
 * one before. The last ice block unlocks the crystal turtle, her production starts a search for a
 * metal unit, and that unit is followed until it moves or goes away. Collecting the water scroll
 * then hands the exit's button to TeleporterListener, which turns the player and launches the
 * leaving cutscene. The golden pearl's story stands apart and can be started by touching the pearl
 * or from a clip.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// After the deal: the ice broken round the crystal turtle, its metal carried to the turtle, the water scroll, and the way out with
// her. Beside it, the story of her golden pearl.
public sealed partial class TurtleCaveLairScenario
{
    /// <summary>
    /// The first flag keeps the reward for the ice to one showing, the second keeps the music's
    /// rise to the first metal produced.
    /// </summary>
    private bool playedFeedbackIceBlock, firstMetalUnit;
    /// <summary>
    /// The unit whose state is being followed; it is set just before the handler is attached to it.
    /// </summary>
    private Unit? metalUnit;

    /// <summary>For the clip: the pearl's story, told from wherever the clip asks for it.</summary>
    public void StoryGoldenPearlStart() => Start(StoryGoldenPearl());

    /// <summary>For the clip: the scroll rises to its upper anchor.</summary>
    public void WaterScrollMoveUp(float duration) => Start(MoveScroll(WaterElementScroll.Entity.Position, WaterElementScroll.Entity.Rotation,
        WaterScrollUpAnchor.Position, WaterScrollUpAnchor.Rotation, duration));

    /// <summary>For the clip: the scroll floats up from its lower anchor to where it is now.</summary>
    public void WaterScrollFloatUp(float duration) => Start(MoveScroll(WaterScrollDownAnchor.Position, WaterScrollDownAnchor.Rotation,
        WaterElementScroll.Entity.Position, WaterElementScroll.Entity.Rotation, duration));

    private void ActionOnIceBlocksStateChange(IceBlock block)
    {
        // A block counts from the moment it starts to break, so the answer comes with the blow and
        // not after the pieces have settled.
        var broken = IceBlocks.Count(ice => ice.CurState is IceBlock.State.BreakingTransition or IceBlock.State.BrokenIdle);
        if (broken == 1)
        {
            CosmicTurtle.CurState = CosmicTurtle.State.TurtleCaveLairSwimmingForIceBlocksTransition;
            // The flute rises to 1 over 2 cycles and, 3 cycles after the start, is sent back to
            // 0.5; the waters swell to 0.1 and are sent to silence after 2 cycles.
            Start(MusicFadeAfterFade(FluteLoopAudioSource, 1, 0.5f, 2, 2));
            Start(MusicFadeAfterFade(MadWatersLoopAudioSource, 0.1f, 0, 1, 2));
        }

        // The last block brings the full count twice, once when breaking and once when broken, and
        // the flag lets only the first through.
        if (broken != IceBlocks.Length || playedFeedbackIceBlock) return;
        playedFeedbackIceBlock = true;
        // Shown at the block whose change completed the count, which is where the player has just
        // struck.
        Reward(IceBlockBrokenRewardFeedbackEffect, block.RewardAnchor);
        CrystalTurtle.CurState = CrystalTurtle.State.UnlockingTransition;
        Music.MusicPlayWithoutFade(ThemeFXAudioSource, 1, oneShotSound: true);
        Music.MusicPlayWithCycledFade(MadWatersLoopAudioSource, 0.05f, 1);
    }

    private void ActionOnCrystalTurtleStateChange()
    {
        if (CrystalTurtle.CurState == CrystalTurtle.State.UnlockingTransition)
        {
            CosmicTurtle.CurState = CosmicTurtle.State.TurtleCaveLairSwimmingForIceBlocksTransition;
        }
        else if (CrystalTurtle.CurState == CrystalTurtle.State.FYProducingTransition)
        {
            CosmicTurtle.CurState = CosmicTurtle.State.TurtleCaveLairSwimmingWantsToEatCoreTransition;
            // Each production starts its own search, while the music below rises only for the
            // first.
            Start(FindMetalUnit());
            if (firstMetalUnit) return;
            Music.MusicPlayWithCycledFade(MadWatersLoopAudioSource, 1, 2);
            Music.MusicPlayWithCycledFade(FluteLoopAudioSource, 1, 3);
            firstMetalUnit = true;
        }
    }

    /// <summary>
    /// Looks once a frame, since the unit may not exist yet when the turtle starts producing. Among
    /// several metal units the last one found is taken, and one already being disabled is passed
    /// over.
    /// </summary>
    private Routine FindMetalUnit()
    {
        Unit? chosen = null;
        while (chosen is null)
        {
            chosen = World.FindAll<Unit>().LastOrDefault(unit => unit.Type == UnitType.Metal
                && unit.CurState != Unit.State.DisablingTransition);
            yield return Wait.NextFrame;
        }

        metalUnit = chosen;
        // Attached only to the chosen unit; ActionOnMetalUnitStateChange detaches itself when the
        // unit moves or is disabled, so each attachment answers once.
        metalUnit.StateChange += ActionOnMetalUnitStateChange;
    }

    private void ActionOnMetalUnitStateChange(Behavior changed)
    {
        if (metalUnit is null) return;
        if (metalUnit.CurState == Unit.State.MovingLoopTimed)
        {
            Start(LookAtMetalUnitCombining(metalUnit));
            Music.MusicPlayWithoutFade(ThemeBAudioSource, 1, oneShotSound: true);
            Music.MusicPlayWithCycledFade(MadWatersLoopAudioSource, 0, 1);
            Music.MusicPlayWithCycledFade(FluteLoopAudioSource, 0, 1);
            // The flute, just sent to silence, is due back after 13 bars at a quarter of its
            // volume, under the theme.
            Music.MusicPlayAfterXBarWithCycleFade(FluteLoopAudioSource, 13, 0.25f, 2);
            metalUnit.StateChange -= ActionOnMetalUnitStateChange;
        }
        else if (metalUnit.CurState == Unit.State.DisablingTransition)
        {
            metalUnit.StateChange -= ActionOnMetalUnitStateChange;
        }
    }

    /// <summary>
    /// Holds the view on the unit until its positive feedback begins. The routine ends with the
    /// bars in and interaction still off.
    /// </summary>
    private static Routine LookAtMetalUnitCombining(Unit unit)
    {
        CanInteract = false;
        BarsIn();
        Player.RotateToTarget(unit.Entity, 1.3f);
        yield return Wait.Until(() => unit.CurState == Unit.State.PositiveFeedbackTransition);
    }

    private void SetWaterScroll() => WaterElementScroll.SetStateToAppearingFloatingOrOnGround(0);

    private void ActionOnWaterElementScrollStateChange()
    {
        switch (WaterElementScroll.CurState)
        {
            case Scroll.State.CollectedIdle:
                CosmicTurtle.CurState = CosmicTurtle.State.TurtleCaveLairWaitingToExitLoop;
                Start(SetTeleporterBehavior());
                break;
            // Theme B gives way here, down to 0.25, before the flute and the rhythm come up with
            // the collecting of the scroll.
            case Scroll.State.MovingEndingToOpenedTransition: Music.MusicPlayWithCycledFade(ThemeBAudioSource, 0.25f, 2, oneShotSound: true); break;
            case Scroll.State.OpenedToCollectedTransition:
                Music.MusicPlayWithCycledFade(FluteLoopAudioSource, 1, 2);
                Music.MusicPlayWithCycledFade(RythmFlute01AudioSource, 1, 1);
                Music.MusicPlayWithCycledFade(RythmSand01AudioSource, 0.4f, 1);
                break;
        }
    }

    // The way out is the turtle's: whenever the exit's button shows from now on, it plays her leaving first. Taking over the button
    // that happened to show a moment after the scroll let a button shown later skip her and the flag that she is out of her lair.
    private Routine SetTeleporterBehavior()
    {
        yield return Wait.Seconds(0.1f);
        // The step is read after the short wait, so one reached in that moment still counts; any
        // later step passes as well.
        if (Step >= Step.TurtleCaveLairCrystalDoorOpened) ToSeaBank.TakeOver = TeleporterListener;
    }

    private void TeleporterListener(UIButton button)
    {
        Start(StartGoingOutOfCaveCutscene());
        Music.MusicPlayWithCycledFade(MadWatersLoopAudioSource, 0.05f, 1);
        Music.MusicPlayWithCycledFade(RythmSand01AudioSource, 1, 1);
    }

    private Routine StartGoingOutOfCaveCutscene()
    {
        BarsIn();
        Player.LockMovementAndRotation();
        Start(Player.RotatePlayerToTargetAnchorRotationCoroutine(3, GoingOutOfCaveCutsceneRotationAnchor));
        // The turn runs beside this routine and takes 3 seconds; the extra tenth lets it finish
        // before the cutscene starts.
        yield return Wait.Seconds(3.1f);
        GoingOutOfCaveCutsceneLauncher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
    }

    private void ActionOnGoldenPearlStateChange()
    {
        if (GoldenPearl.CurState == GoldenPearl.State.VisibleUseTransition) Start(StoryGoldenPearl());
    }

    private Routine StoryGoldenPearl()
    {
        CanInteract = false;
        // The story can also start from a clip, when the bars may already be in.
        BarsInUnlessShown();
        Player.LockMovementAndRotateToTarget(LookAtGoldenPearlStoryAnchor, 2);
        // As long as the turn towards the pearl, so the turtle's anger is seen from its beginning.
        // Speech follows 5 seconds after the story starts: 2, then 2.5, then 0.5.
        yield return Wait.Seconds(2);
        CosmicTurtle.CurState = CosmicTurtle.State.TurtleCaveLairEggAngryTransition;
        CosmicTurtle.PlayRandomAnnoyedSound(reverb: true);
        yield return Wait.Seconds(2.5f);
        CosmicTurtle.PlayRandomSnoreAwakeSound(playNextRandomExhaleSound: true);
        yield return Wait.Seconds(0.5f);
        yield return Say("TurtleCaveLairStoryTurtlePearl", DialogueType.Turtle, about: [GoldenPearl.Entity, CosmicTurtle.Entity]);
        // Started and not waited for, so the turtle goes back to guarding her egg while the bars
        // are still leaving.
        Start(WaitForBlackBarsToMoveOut());
        CosmicTurtle.CurState = CosmicTurtle.State.TurtleCaveLairProtectingEggTransition;
    }

    /// <summary>
    /// Both ends are fixed when the move starts, even if an anchor moves meanwhile. Time is added
    /// before the scroll is placed, so the last frame reaches or passes the full duration: at 0.5
    /// seconds a frame and a duration of 2, the fractions are 0.25, 0.5, 0.75 and 1. A duration of
    /// zero leaves the scroll where it is.
    /// </summary>
    private Routine MoveScroll(Vector3 from, Quaternion fromRotation, Vector3 to, Quaternion toRotation, float duration)
    {
        var scroll = WaterElementScroll.Entity;
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += World.DeltaTime;
            var t = Maths.SmoothStep(0, 1, elapsed / duration);
            scroll.Position = Maths.Lerp(from, to, t);
            scroll.Rotation = Rotations.Lerp(fromRotation, toRotation, t);
            yield return Wait.NextFrame;
        }
    }
}

/*
 * Plays the meeting of butterfly and fisherman as a chain of timed steps. HereYouAreButterflyStory
 * starts when she sets off for his hat, waits until she is talking with him, runs the dialogue and
 * sends her on. WaitForButterflyToReachLantern then follows her flight, brings the whistling back
 * up and moves the black bars out.
 */
using static Tessaline.Game.Fisherman.State;

namespace Tessaline.Game;

// The butterfly greets the fisherman, and moves into his lantern.
public sealed partial class LostAtSeaPart01Scenario
{
    /// <summary>Goes wherever she flies.</summary>
    public Entity ButterflyLookAtAnchor { get; set; } = null!;

    private Routine HereYouAreButterflyStory()
    {
        BarsIn();
        CanInteract = false;
        Player.RotateToTarget(ButterflyLookAtAnchor, 1.5f);
        Music.MusicPlayWithCycledFade(ButterflyThemeLoopAudioSource, 0.35f, 4);
        yield return Wait.Until(() => WinterButterfly.CurState == WinterButterfly.State.LostAtSeaTalkingWithFishermanLoop);
        // The talking state chosen here also remembers what he was doing: the check after the
        // dialogue reads it to send him back to the boat or to his fishing.
        Fisherman.CurState = Fisherman.CurState is LostAtSeaPreparingBoatLoop or LostAtSeaRecevingPetalTransition
            ? LostAtSeaTalkingToButterflyWhilePreparingBoatLoopTimed
            : LostAtSeaTalkingToButterflyLoopTimed;
        Fisherman.PlaySound("Amused01");
        yield return Wait.Seconds(Footage.IsOn ? 5.5f : 2.5f);
        yield return Say("LostAtSeaPart01HereYouAreButterflyStory", DialogueType.Fisherman, about: [Fisherman.Entity, WinterButterfly.Entity]);
        Music.MusicPlayWithoutFade(ButterflyThemeBAudioSource, 1, oneShotSound: true);
        Music.MusicPlayWithCycledFade(ButterflyThemeLoopAudioSource, 0, 8);
        // Started without waiting for it, so that he returns to work while she is still in the
        // air.
        Start(WaitForButterflyToReachLantern());
        Fisherman.CurState = Fisherman.CurState == LostAtSeaTalkingToButterflyWhilePreparingBoatLoopTimed
            ? LostAtSeaPreparingBoatLoop
            : LostAtSeaFishingSeatingLoop;
    }

    private Routine WaitForButterflyToReachLantern()
    {
        WinterButterfly.CurState = WinterButterfly.State.LostAtSeaFlyingToLanternLoopTimed;
        // Another part of the game must bring her to this state; until then the bars stay in.
        yield return Wait.Until(() => WinterButterfly.CurState == WinterButterfly.State.LostAtSeaInLanternFollowingBoatLoop);
        KeepWhistling(0.2f);
        yield return Wait.For(WaitForBlackBarsToMoveOut(delayBeforeMovingOut: 1));
    }
}

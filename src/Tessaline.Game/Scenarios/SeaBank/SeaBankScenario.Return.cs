/*
 * Carries the fisherman from his seat by the boat to the opening of the lake door. WatchTheReturn
 * subscribes the state handlers, while trigger and crossway events are passed on to
 * ActionOnReturnTriggers and ActionOnReturnCrossway by ActionOnPlayerColliderChange and
 * ActionOnCrosswayChange. The handlers test Step and the current states, then set new states or
 * start a story routine. The routines move Step to SeaBankFishermanStory and
 * SeaBankFishermanStoryOneCompleted, and ActionOnFishermanStateChange moves it on once the door is
 * being opened, so the scenes depend on that order.
 */
using static Tessaline.Game.Fisherman.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// Back from the lair: the turtle goes out to sea, the fisherman wakes, pours his tea, and tells his two stories on the way to the lake.
public sealed partial class SeaBankScenario
{
    /// <summary>
    /// Both hold an enum state cast to int, noted before the door or the barrier is hidden and cast
    /// back when it is shown again.
    /// </summary>
    private int lakeDoorState, iceBarrierState;
    /// <summary>
    /// One-way latches: once true, the welcome is not triggered again and the door's music is not
    /// played again by this scenario object.
    /// </summary>
    private bool firstStoryHasBeenPlayed, lakeDoorRewardWasPlayed;

    public Crossway StoryCrossway { get; set; } = null!;

    public Crossway LakeCrossway { get; set; } = null!;

    public PlayerPath InletToFirstStoryPlayerPath { get; set; } = null!;

    public PlayerPath FirstStoryToLakePlayerPath { get; set; } = null!;

    public PlayerPath InletToLakePlayerPath { get; set; } = null!;

    public CosmicTurtle CosmicTurtle { get; set; } = null!;

    /// <summary>
    /// OnAfterFrame puts the horn on BoatFishermanHornAnchor, so a position set on it elsewhere
    /// does not last.
    /// </summary>
    public BuffaloHorn FishermanHorn { get; set; } = null!;

    public ScrollBox ScrollBox { get; set; } = null!;

    public Scroll ButterflyScroll { get; set; } = null!;

    public SeedPouch SeedPouch { get; set; } = null!;

    public IceBarrier IceBarrier { get; set; } = null!;

    public Door LakeDoor { get; set; } = null!;

    public MooringStone MooringStone { get; set; } = null!;

    public Cutscene TurtleGoingOutOfCaveCutscene { get; set; } = null!;

    public Collider ToStory01TriggerCollider { get; set; } = null!;

    public Collider ToStory02TriggerCollider { get; set; } = null!;

    public Entity BoatFishermanHornAnchor { get; set; } = null!;

    public Entity BoatScrollBoxAnchor { get; set; } = null!;

    /// <summary>
    /// Heading the boat takes when the player leaves the inlet for the tree while the fisherman is
    /// still beside it.
    /// </summary>
    public Entity BoatRotationAnchor03FromInletToStory01Path { get; set; } = null!;

    /// <summary>His own seat near the boat, where he is pinned while he sits there.</summary>
    public Entity FirstFishermanSittingPos { get; set; } = null!;

    public Entity Story01FishingBoxAnchor { get; set; } = null!;

    public Entity Story02FishingBoxAnchor { get; set; } = null!;

    /// <summary>
    /// Scene references like this one start as null despite their non-nullable type, so they must
    /// be assigned before the handlers run.
    /// </summary>
    public Entity LakeFirstLoadPlayerRotationAnchor { get; set; } = null!;

    public Entity StoryFishermanWelcomesLookAtAnchor { get; set; } = null!;

    public Entity Story01LookAtAnchor { get; set; } = null!;

    public Entity Story02LookAtAnchor { get; set; } = null!;

    public Entity FishermanLookAtAnchor { get; set; } = null!;

    public RewardFeedbackEffect Story01RewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect Story02RewardFeedbackEffect { get; set; } = null!;

    public AudioSource ColdWhistleAudioSource { get; set; } = null!;

    public AudioSource ShakerBinAudioSource { get; set; } = null!;

    public AudioSource EndlessFluteAudioSource { get; set; } = null!;

    public AudioSource ThemeAAudioSource { get; set; } = null!;

    public AudioSource ChordsAAudioSource { get; set; } = null!;

    public AudioSource ShakerTerAudioSource { get; set; } = null!;

    public AudioSource ThemeChordsBAudioSource { get; set; } = null!;

    public AudioSource ChordsCAudioSource { get; set; } = null!;

    public AudioSource ShakerFXAudioSource { get; set; } = null!;

    /// <summary>Called by the turtle's cutscene as the boat swings round.</summary>
    public void RotateFishermanBoatToAnchor01() =>
        (FishermanBoat.Entity.Position, FishermanBoat.Entity.Rotation) = (BoatPositionAnchor01.Position, BoatRotationAnchor01.Rotation);

    /// <summary>
    /// Unlike RotateFishermanBoatToAnchor01, this leaves the boat's position alone and changes its
    /// rotation at once, with no easing.
    /// </summary>
    public void RotateFishermanBoatToAnchor02() => FishermanBoat.Entity.Rotation = BoatRotationAnchor02.Rotation;

    /// <summary>
    /// The transition state is set before the routine starts, because the routine waits for
    /// SeaBankWelcomingLoop. The flag is raised here rather than at the end, so that crossing a
    /// welcome trigger during the tea cannot start it twice.
    /// </summary>
    public void LaunchFishermanWelcomeStory()
    {
        Fisherman.CurState = SeaBankWelcomingTransition;
        firstStoryHasBeenPlayed = true;
        Start(FishermanWelcomeStory());
    }

    /// <summary>The tree's touch: his first story, told on the story node while he waits in the sun.</summary>
    public void LaunchFishermanToLakeFirstStory()
    {
        // The touch counts just between the tea and the end of the first story, and with the
        // player standing on the story node; otherwise it gives neither reward nor scene.
        if (Step != Step.SeaBankFishermanStory || Player.CurCrossway != StoryCrossway) return;
        Reward(Story01RewardFeedbackEffect);
        Start(FishermanToLakeFirstStory());
    }

    /// <summary>
    /// Reached when the pouch goes into its use state in the fisherman's hand, through
    /// ActionOnSeedPouchStateChange.
    /// </summary>
    private void LaunchFishermanToLakeSecondStory()
    {
        if (Step != Step.SeaBankFishermanStoryOneCompleted) return;
        // Assigned only when he is not already throwing, so a throw under way is not set again.
        if (Fisherman.CurState != SeaBankThrowingSeedTransition) Fisherman.CurState = SeaBankThrowingSeedTransition;
        Reward(Story02RewardFeedbackEffect);
        Start(FishermanToLakeSecondStory());
    }

    /// <summary>
    /// Trigger and crossway watching is not set up here: WatchTheStory does that, so both methods
    /// are needed for the return to work.
    /// </summary>
    private void WatchTheReturn()
    {
        Watch(Fisherman, ActionOnFishermanStateChange);
        Watch(ScrollBox, ActionOnScrollBoxStateChange);
        Watch(MooringStone, ActionOnMooringStoneStateChange);
        Watch(SeedPouch, ActionOnSeedPouchStateChange);
        Watch(LakeDoor, ActionOnLakeDoorStateChange);
        Watch(SequenceTracker, ActionOnSequenceTrackerStateChange);
        WatchWalkEnd(ActionOnPlayerPathEnd);
    }

    private void ActionOnReturnTriggers(Collider? collider)
    {
        // The same two colliders served the sleeping scene earlier; Step decides which scene they
        // mean now.
        var isWelcome = collider == StoryWelcome01TriggerCollider || collider == StoryWelcome02TriggerCollider;
        if (isWelcome && Step is Step.SeaBankTurtleGoingOutOfCave or Step.SeaBankFishermanStory
            && Fisherman.CurState == SeaBankSittingNearBoatLoop && !firstStoryHasBeenPlayed)
        {
            LaunchFishermanWelcomeStory();
        }

        // Setting the state is what brings the box and the pouch, through
        // ActionOnFishermanStateChange. The routines started beside it handle the view and the
        // boat, which turns back to BoatRotationAnchor01 after one second, over five.
        if (collider == ToStory01TriggerCollider && Step == Step.SeaBankFishermanStory)
        {
            Fisherman.CurState = SeaBankSeatingDownAtSunTransition;
            Start(LookAtFishermanSittingAtSun());
            Start(TurnBehaviourToTargetRotationCoroutine(FishermanBoat, BoatRotationAnchor01, true, true));
        }

        // Needs the first story finished. During SeaBankFishermanStory this collider does nothing,
        // so a player who goes straight to the lake does not find him sitting down there.
        if (collider == ToStory02TriggerCollider && Step == Step.SeaBankFishermanStoryOneCompleted)
        {
            Fisherman.CurState = SeaBankSeatingDownAtLakeTransition;
            Start(LookAtFishermanSittingAtDoor());
        }
    }

    private void ActionOnFishermanStateChange()
    {
        // Either opening state counts as his leaving: the step moves past both stories, which
        // shuts the triggers above, and the departure is saved under a global key.
        if (Fisherman.CurState is SeaBankOpeningLakeDoorTransition or SeaBankOpeningDoorTransition)
        {
            Fisherman.PlayRandomHappySound();
            Step = Step.SeaBankFishermanStoryTwoCompleteLakeDoorOpened;
            DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.FishermanHasQuitSeaBank, true);
        }

        // The pouch is made to disappear for SeaBankOpeningDoorTransition alone; the lake door
        // variant leaves its state as it is.
        if (Fisherman.CurState == SeaBankOpeningDoorTransition) SeedPouch.CurState = SeedPouch.State.DisappearingTransition;
        if (Fisherman.CurState == SeaBankSeatingDownAtSunTransition) BringTheBox(Story01FishingBoxAnchor);
        if (Fisherman.CurState == SeaBankSeatingDownAtLakeTransition) BringTheBox(Story02FishingBoxAnchor);
    }

    /// <summary>
    /// Shared by both seats, which differ just in the anchor. The box was sent into its
    /// disappearing state when he set off, so it has to appear again here.
    /// </summary>
    private void BringTheBox(Entity anchor)
    {
        FishingBox.CurState = FishingBox.State.AppearingTransition;
        SetTheBoxDown(anchor);
        SeedPouch.CurState = SeedPouch.State.AppearingToBeltTransition;
    }

    // Set down beside him, the box leaves the boat for good, even when he reached his seat before it was taken off.
    private void SetTheBoxDown(Entity anchor)
    {
        FishingBox.IsFollowingBoat = false;
        FishingBox.SetPositionToAnchor(anchor, setRotation: true);
    }

    private void ActionOnScrollBoxStateChange()
    {
        // The scroll comes out while the box is being opened, and just if it is still hidden. Once
        // it has appeared, opening the box again brings nothing.
        if (ScrollBox.CurState != ScrollBox.State.ClosedFillToOpenEmptyTransition || ButterflyScroll.CurState != Scroll.State.HiddenIdle) return;
        ButterflyScroll.SetStateToAppearingFloatingOrOnGround(1);
        // He congratulates the player just while he is still waiting near the boat; in his far
        // away states or at a later seat he stays quiet.
        if (Fisherman.IsIn(SeaBankWaitingToGoToSunLoopTimed, SeaBankEncouragingTransition, SeaBankLetsGoToSunTransition))
        {
            Fisherman.StartPlayCongratulateSound(1.2f);
        }
    }

    private void ActionOnMooringStoneStateChange()
    {
        // While he sits near the boat a shaken stone is steadied at once. The new state does not
        // match this test, so the handler does not answer its own change.
        if (MooringStone.CurState == MooringStone.State.ShakingFromToSteadyTransition && Fisherman.CurState == SeaBankSittingNearBoatLoop)
        {
            MooringStone.CurState = MooringStone.State.SteadyIdle;
        }
    }

    private void ActionOnSeedPouchStateChange()
    {
        if (SeedPouch.CurState == SeedPouch.State.OnFishermanHandUseTransition && Step == Step.SeaBankFishermanStoryOneCompleted)
        {
            LaunchFishermanToLakeSecondStory();
        }
    }

    private void ActionOnLakeDoorStateChange()
    {
        // The latch is set before the music, so a door that enters its opened transition again
        // does not replay the one-shot or restart the two fades.
        if (LakeDoor.CurState != Door.State.OpenedTransition || lakeDoorRewardWasPlayed) return;
        lakeDoorRewardWasPlayed = true;
        Music.MusicPlayWithoutFade(ShakerFXAudioSource, 1, oneShotSound: true);
        Music.MusicPlayWithCycledFade(ShakerBinAudioSource, 0, 1);
        Music.MusicPlayWithCycledFade(EndlessFluteAudioSource, 0, 1);
    }

    private void ActionOnSequenceTrackerStateChange()
    {
        // Runs when the welcome routine sets the step after the tea, and lays the cold whistle in
        // at a low level.
        if (Step == Step.SeaBankFishermanStory) Music.MusicPlayWithoutFade(ColdWhistleAudioSource, 0.2f);
    }

    private void ActionOnReturnCrossway(Crossway? crossway)
    {
        // At the inlet he goes back to waiting near; on reaching any other node he changes to the
        // far away loop. A null crossway means the player is between nodes and changes nothing, so
        // his manner turns on arrival, not on departure.
        if (crossway == InletCrossway && Fisherman.IsIn(SeaBankWaitingToGoToSunFarAwayLoopTimed, SeaBankWavingFarAwayTransition))
        {
            Fisherman.CurState = SeaBankWaitingToGoToSunLoopTimed;
        }
        else if (crossway is not null && crossway != InletCrossway
            && Fisherman.IsIn(SeaBankWaitingToGoToSunLoopTimed, SeaBankEncouragingTransition))
        {
            Fisherman.CurState = SeaBankWaitingToGoToSunFarAwayLoopTimed;
        }
    }
}

/*
 * Restores and runs the climb through the lighthouse, from the stairs to the ladder and the hatch.
 * Restoring places the player, sets the day's step if it is day, brings ladder and hatch into line
 * with the step, and then starts the storm or leaves it out. Handlers are attached after that, so
 * the restored states pay no rewards. From then on, ladder and hatch together decide the climb
 * reward, and crossway changes turn the props and, by night, pass the wind along.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

/// <summary>Inside the lighthouse: up the stairs, the ladder under the hatch, and the hatch open. By day all that has been done.</summary>
public sealed partial class StairsScenario : SteppedScenario
{
    /// <summary>
    /// Sets how long the props turn, and half of it times each wind's fade, so a change here moves
    /// both.
    /// </summary>
    private const float WalkSeconds = 12;

    /// <summary>
    /// Where the player last stood, or null during a walk; it tells the direction when the next
    /// walk begins.
    /// </summary>
    private Crossway? lastCrossway;
    /// <summary>
    /// Worked out again from the ladder at each restore, so a reward already earned is not given
    /// twice.
    /// </summary>
    private bool climbRewardEffectWasPlayedBool, ladderInPlaceEffectWasPayedBool;

    public static bool IsDay => DataIO.TryGetChapterData().CurrentChapter >= Chapter.Two;

    public Crossway BottomCrossway { get; set; } = null!;

    public Crossway TopCrossway { get; set; } = null!;

    public Entity PlayerBottomCrosswayAnchor { get; set; } = null!;

    /// <summary>The wood pile and the two sacks, which show their best side to the player.</summary>
    public List<TurningProp> TurningProps { get; set; } = [];

    public Door HatchDoor { get; set; } = null!;

    public Ladder Ladder { get; set; } = null!;

    public LadderWoodPlank LadderPlank { get; set; } = null!;

    public RewardFeedbackEffect ClimbRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect LadderInPlaceRewardFeedbackEffect { get; set; } = null!;

    public AudioSource DayAmbientAudioSource { get; set; } = null!;

    public AudioSource Night01AmbientAudioSource { get; set; } = null!;

    public AudioSource FireCelloAudioSource { get; set; } = null!;

    public AudioSource WindFlutesOneShotAudioSource { get; set; } = null!;

    public AudioSource WindFlutesLoopAudioSource { get; set; } = null!;

    private bool IsNight => ChapterIndex < Chapter.Two;

    protected override void Restore()
    {
        // Comes first, because the storm, the props and the direction of the first walk depend on
        // the player's crossway.
        CheckLastSceneAndInitializePlayer();
        // Must precede the restoring of the way up, which looks at the step that the day sets.
        if (!IsNight) BeginDay();
        RestoreTheWayUp();
        if (IsNight) BeginStorm();

        var isOnTop = Player.CurCrossway == TopCrossway;
        // Props are put straight into the position for the player's end; turning over time is kept
        // for walks.
        foreach (var prop in TurningProps) prop.Visual.Rotation = prop.Rotation(isOnTop);
        if (!isOnTop) Player.Entity.Rotation = PlayerBottomCrosswayAnchor.Rotation;
        lastCrossway = Player.CurCrossway;

        Watch(DevilAbyssDoor, ActionOnDevilAbyssDoorStateChange);
        Watch(HatchDoor, ActionOnHatchDoorStateChange);
        Watch(Ladder, ActionOnLadderStateChange);
        WatchCrossway(ActionOnCrosswayChange);
        RestoreTheStore();
    }

    /// <summary>
    /// A door that is opening counts as open and one that is closing does not, so sound and rewards
    /// follow it from the start of its swing.
    /// </summary>
    private static bool IsOpen(Door door) => door.IsIn(Door.State.OpenedTransition, Door.State.OpenedLoop);

    private void CheckLastSceneAndInitializePlayer()
    {
        EnterFrom(SceneNames.DevilAbyss, BottomCrossway);
        EnterFrom(SceneNames.DevilAbyssDay, BottomCrossway);
        EnterFrom(SceneNames.LighthouseHeadNight, TopCrossway);
        EnterFrom(SceneNames.LighthouseHeadDay, TopCrossway);
    }

    private void BeginDay()
    {
        Music.FadeIn(DayAmbientAudioSource, 0.38f, 2);
        Step = Step.LighthouseStairsDay;
        Music.MusicPlayInstantWithoutFade(FireCelloAudioSource, 1);
    }

    private void RestoreTheWayUp()
    {
        if (Step == Step.LighthouseStairsDay)
        {
            (Ladder.CurState, LadderPlank.CurState) = (Ladder.State.RepairedClimbPosition03, LadderWoodPlank.State.RepairedIdle);
            Ladder.CheckSavedStatesAndChangeState();
        }

        if (Step >= Step.LighthouseStairsHatchUnlocked)
        {
            // The hatch is found open even if it was left shut, and the ladder hears of no change while the scene starts.
            HatchDoor.CurState = Door.State.OpenedLoop;
            if (Ladder.CurState == Ladder.State.RepairedPosition03) Ladder.CurState = Ladder.State.RepairedClimbPosition03;
        }

        // A ladder ready to climb counts as both rewards paid. One found steady in the third
        // position has only the second flag set, so the climb can still be rewarded later.
        climbRewardEffectWasPlayedBool = Ladder.CurState == Ladder.State.RepairedClimbPosition03;
        ladderInPlaceEffectWasPayedBool =
            climbRewardEffectWasPlayedBool || Ladder.IsIn(Ladder.State.SteadyPosition03, Ladder.State.RepairedPosition03);
    }

    private void ActionOnHatchDoorStateChange()
    {
        // By day the hatch may swing without wind, reward or any change of the story step.
        if (!IsNight) return;
        if (HatchDoor.CurState == Door.State.OpenedTransition)
        {
            HearTheHatch();
            // Covers a ladder that was ready before the hatch; if it was not, the ladder's own
            // handler tries again later.
            RewardTheClimb();
            Step = Step.LighthouseStairsHatchUnlocked;
            Music.MusicPlayInstantWithoutFade(WindFlutesOneShotAudioSource, 1, oneShotSound: true);
            Music.MusicPlayWithTimedFade(WindFlutesLoopAudioSource, 1, 3);
        }
        else if (HatchDoor.CurState == Door.State.ClosedTransition)
        {
            HearTheHatch();
            Music.MusicPlayWithTimedFade(WindFlutesLoopAudioSource, 0, 1.3f);
        }
    }

    private void ActionOnLadderStateChange()
    {
        if (Ladder.CurState == Ladder.State.RepairedPosition03)
        {
            // A hatch still in its opening transition does not pass this test, so the ladder stays
            // where it is and may earn the reward for being in place.
            if (HatchDoor.CurState == Door.State.OpenedLoop)
            {
                Ladder.CurState = Ladder.State.RepairedClimbPosition03;
            }
            else if (!climbRewardEffectWasPlayedBool && !ladderInPlaceEffectWasPayedBool)
            {
                Reward(LadderInPlaceRewardFeedbackEffect);
                ladderInPlaceEffectWasPayedBool = true;
            }
        }

        // Runs for other ladder states too; the method itself checks that the ladder can be
        // climbed.
        if (IsOpen(HatchDoor)) RewardTheClimb();
    }

    /// <summary>
    /// Needs a climbable ladder and is called from both handlers, so whichever of hatch and ladder
    /// comes last pays. The flag makes it a single payment.
    /// </summary>
    private void RewardTheClimb()
    {
        if (climbRewardEffectWasPlayedBool || Ladder.CurState != Ladder.State.RepairedClimbPosition03) return;
        Reward(ClimbRewardFeedbackEffect);
        climbRewardEffectWasPlayedBool = true;
    }

    private void ActionOnCrosswayChange(Crossway? node)
    {
        if (node is null)
        {
            // The field still holds the starting point, as it is updated last. From the bottom
            // this is true; on arrival the node is not null and no turn or wind change starts.
            var isClimbing = lastCrossway == BottomCrossway;
            if (IsNight) Start(PassFromWindToWind(isClimbing));
            foreach (var prop in TurningProps) Start(prop.Turn(isClimbing, WalkSeconds));
        }

        lastCrossway = node;
    }

    /// <summary>Something on the floor of the tower, with the ways that it faces for a player below and above.</summary>
    public sealed record TurningProp(Entity Visual, Entity BottomRotationAnchor, Entity TopRotationAnchor)
    {
        public Quaternion Rotation(bool forTop) => (forTop ? TopRotationAnchor : BottomRotationAnchor).Rotation;

        public Routine Turn(bool forTop, float seconds)
        {
            // Both ends are taken once, when the turn is made, so it sets out from the way the
            // prop faces then, even if an earlier turn left it midway.
            var (from, to) = (Visual.Rotation, Rotation(forTop));
            return Routines.Over(seconds, t => Visual.Rotation = Rotations.Lerp(from, to, Maths.SmoothStep(t)));
        }
    }
}

/*
 * Makes the fisherman prop, or his figure alone for scenery, and gives the prop a clip for each of
 * his states. AddFisherman first poses each state by the words in its name; InHisBoat and
 * AtTheShore then replace some of those clips with staged ones, and WithVoice adds the sounds.
 * That order matters, since the general pass would overwrite the staged clips if it came later.
 */
using static Tessaline.Content.FishermanMotions;
using static Tessaline.Game.Fisherman.State;

namespace Tessaline.Content;

public static class FishermanCasting
{
    /// <summary>When the float leaves his rod, in seconds from the start of a cast.</summary>
    public const float CastRelease = 1.5f;

    /// <summary>
    /// The fisherman, with his voice and a clip for every state. A scene gives new clips to the states that it stages in its own way.
    /// </summary>
    /// <param name="scene">The scene in which he plays.</param>
    /// <param name="seat">Where he rides in a boat.</param>
    public static Fisherman AddFisherman(this Entity parent, string scene, Vector3 at = default, Entity? seat = null,
        bool facesLeft = false)
    {
        // With a seat, his place comes from the seat and the given position is ignored. The seat
        // also becomes his BoatAnchor, from which the float's AddLines finds the hull, so it stays
        // null for a fisherman ashore.
        var fisherman = parent.Prop<Fisherman>("Fisherman", seat is null ? at : parent.ToLocal(seat.Position), body =>
            body.AddFishermanFigure(facesLeft))
            .Tappable(new Vector3(0.7f, 1.05f, 0.7f), new(0, 0.45f, 0), FishermanFigure.Hips);
        (fisherman.TargetScene, fisherman.BoatAnchor, fisherman.FXAnchor) = (scene, seat, fisherman.Entity.Part(FishermanFigure.HatTop));
        var steps = fisherman.Entity.Add(new FishermanSoundAnimationEvent { Fisherman = fisherman });
        foreach (var state in Enum.GetValues<Fisherman.State>()) fisherman.Pose(state, PoseByName(state.ToString()));
        // Finds the walks by comparing with Walking itself, so a walking pose blended with
        // anything else in PoseByName would lose its footsteps.
        foreach (var walk in Enum.GetValues<Fisherman.State>().Where(state => PoseByName(state.ToString()) == Walking))
        {
            fisherman.Cue(walk, 0.5f, steps.PlayWalkingSound);
        }

        return fisherman.InHisBoat().AtTheShore().WithVoice();
    }

    /// <summary>The figure alone, for scenery that <see cref="FishermanMotions"/> can move.</summary>
    public static Entity AddFishermanFigure(this Entity parent, bool facesLeft = false)
    {
        // FacesTheEye sets the rotation of the whole figure after each frame. The flip to the left
        // is therefore put on the hips, below it, where it leaves that turning alone.
        var figure = FishermanFigure.Puppet.AddTo(parent, FishermanFigure.SeatedHeight).Add<FacesTheEye>().Entity;
        if (facesLeft) figure.Part(FishermanFigure.Hips).LocalScale = new(-1, 1, 1);
        return figure;
    }

    /// <summary>
    /// The first match wins, so narrow words must stand above broad ones: "InSeaBankSleeping" has
    /// to be tried before "Sleeping". FishingStandingLoop comes out as Fishing, not Standing, and
    /// InHisBoat then puts him on his feet. A walk also needs "LoopTimed" in its name, and a name
    /// that matches nothing sits.
    /// </summary>
    private static Motion PoseByName(string state)
    {
        bool Says(params string[] words) => words.Any(state.Contains);
        return Says("Hidden") ? Pose.Hidden
            : Says("LaidDown", "InSeaBankSleeping") ? Lying
            : Says("Sleeping") ? Dozing
            : Says("Moving", "Walking", "Leaving", "GoingToScallop") && Says("LoopTimed") ? Walking
            : Says("Fishing") ? Fishing
            : Says("Standing", "Beach") ? Standing
            : Says("Waving") ? Waving
            : Says("Pointing") ? Pointing
            : Says("Story", "Talking") ? Talking
            : Sitting;
    }

    /// <summary>
    /// Two keys with the same motion hold it: he raises the horn by 0.8 seconds, blows until 3.2
    /// and is braced again at 4.
    /// </summary>
    private static Fisherman InHisBoat(this Fisherman fisherman) => fisherman
        .Pose(FishingStandingLoop, Fishing + OnHisFeet)
        .Pose([SailingLoop, RowingLoop, LostAtSeaCutsceneSailingOnBoatLoop], Rowing)
        .Pose([SeatingOnBoatStormLoop, SeatingOnBoatStormUsedHornLoop, LostAtSeaCutsceneSeatingOnBoatStormLoop], Weathering)
        .Pose([LullLoop], LookingUp)
        .Pose([InSeaBankTidyBoatLoop, LostAtSeaPreparingBoatLoop], Hauling)
        .Keys(SeatingOnBoatStormUseHornTransition, (0, Weathering), (0.8f, BlowingHorn), (3.2f, BlowingHorn), (4, Weathering))
        .Keys(LullTransition, (0, Weathering), (2, Weathering), (4, Sitting), (6, LookingUp))
        .Casts(FishingThrowingHookTransition);

    /// <summary>
    /// Neighbouring clips meet in a shared pose so that he does not jump: the departure story ends
    /// in Talking, and the sailing clip begins in it.
    /// </summary>
    private static Fisherman AtTheShore(this Fisherman fisherman) => fisherman
        .Casts(LostAtSeaThrowingHookTransition)
        .Pose([LostAtSeaTalkingToButterflyLoopTimed, LostAtSeaTalkingToButterflyWhilePreparingBoatLoopTimed], LookingUp + Speaking)
        .Gesture(LostAtSeaShowingPetalTransition, Fishing, Pointing, seconds: 6)
        .Gesture(LostAtSeaFishingSeatingUseTransition, Fishing, Fishing + Speaking + Lean(5, head: 9), seconds: 2.2f)
        .Gesture(LostAtSeaCheckSailWhileFishingOnBoatTransition, Fishing, Fishing + Lean(10, head: 20), seconds: 3)
        .Gesture(LostAtSeaCheckSailWhilePreparingBoatTransition, Hauling, LookingUp, seconds: 3)
        .Gesture(LostAtSeaPreparingBoatUseTransition, Hauling, Waving, seconds: 2.4f)
        .Gesture(LostAtSeaBendingSailTransition, Sitting, Hauling, seconds: 4)
        .Keys(LostAtSeaRecevingPetalTransition, (0, Fishing), (0.9f, Receiving), (1.8f, Receiving), (2.5f, Laughing), (3.8f, Laughing),
            (4.6f, Hauling))
        .Keys(LostAtSeaStoryDepartureTransition, (0, Hauling), (0.9f, Talking))
        .Keys(LostAtSeaSailingTransition, (0, Talking), (0.8f, Waving), (4.5f, Waving), (5.6f, Rowing), (24, Rowing), (25, Sitting));

    /// <summary>
    /// The keys are set around CastRelease: wound up at 1.1 seconds, swung through at 1.6, so the
    /// float leaves at 1.5, late in the forward swing. CastRelease must stay between 0.4 and 2.9 to
    /// keep the keys in order.
    /// </summary>
    private static Fisherman Casts(this Fisherman fisherman, Fisherman.State state)
    {
        var windUp = Fishing + Arms(near: (34, 44), far: (20, 30)) + Lean(9, head: 4);
        var followThrough = Fishing + Arms(near: (14, -26), far: (10, -14)) + Lean(-7);
        return fisherman.Keys(state, (0, Fishing), (CastRelease - 0.4f, windUp), (CastRelease + 0.1f, followThrough), (3, Fishing));
    }

    /// <summary>
    /// Takes 0.7 seconds to reach the gesture and 0.8 to return, so the length must be more than
    /// 1.5. At 2.2 seconds, the gesture is held from 0.7 to 1.4.
    /// </summary>
    private static Fisherman Gesture(this Fisherman fisherman, Fisherman.State state, Motion from, Motion gesture, float seconds) =>
        fisherman.Keys(state, (0, from), (0.7f, gesture), (seconds - 0.8f, gesture), (seconds, from));

    private static Fisherman WithVoice(this Fisherman fisherman) => fisherman
        .Variants("Talk", 2, Foley.Talk)
        .Variants("Call", 3, Foley.Wonder)
        .Variants("Idle", 4, Foley.Content.Softer(4))
        .Variants("Happy", 4, Foley.Content)
        .Variants("Congratulate", 2, Foley.Content + Foley.Chuckle.Delayed(1.6f))
        .Variants("Amused", 3, Foley.Chuckle)
        .Variants("Mistake", 4, Foley.Sigh)
        .Variants("Irritated", 3, Foley.Grumble)
        .Variants("Awake", 3, Foley.Wonder.Transposed(2))
        .Variants("Yawn", 6, Foley.Yawn)
        .Variants("SnoozeIn", 5, Foley.Snore)
        .Variants("SnoozeOut", 5, Foley.Exhale)
        .Variants("SnowWalk", 8, Foley.Snow)
        .Variants("Waiting", [.. ((string[])["5, 1 12 3", "2 16, 5,", "1 12 35", "^3 2.2 1", "5, 6, 1~ -"]).Select(Hummed)]);

    /// <summary>
    /// Turns one line of notes into a hummed tune; WithVoice makes a "Waiting" variant from each
    /// line.
    /// </summary>
    private static Sound Hummed(string notes) => new Tune(Tempo: 88).Phrase(Instrument.Hum, notes).Softer(5);
}

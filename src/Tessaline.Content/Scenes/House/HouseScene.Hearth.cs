using static Tessaline.Content.Geometry;
using Stones = Tessaline.Game.TinderFireStones.State;

namespace Tessaline.Content.House;

// The fire, with the tinder stones to its left and the bellows to its right.
public static partial class HouseScene
{
    /// <summary>Units are smaller here than out of doors, since they are never more than three steps away.</summary>
    private const float UnitScale = 0.62f;

    /// <summary>
    /// A blow squeezes the bag flat and lets it fill again; a touch while it fills is lost, so it is short, and full bellows
    /// heave as they wait, which tells the eye when the next breath may come.
    /// </summary>
    private const float BlowSeconds = 0.5f;

    private static readonly Motion Ready = Motion.Breathe("Bag", 0.14f, 1.6f) + Motion.Swing("Upper", new(2.5f, 0, 0), 1.6f);

    private static void AddHearth(Entity root, FishermanHouseScenario story)
    {
        var fire = Up * (HearthModels.Bed + 0.1f);
        var glow = root.Prop<FireLight>("FireLight", Room.Hearth + fire, body =>
            body.AddHalo("Glow", new(Firelight.WithAlpha(0.55f), 0.85f) { Reach = 2.8f }, Up * 0.2f))
            .Pose(FireLight.State.HiddenIdle, Pose.Hidden + Pose.Scale(Motion.Body, 0.4f))
            .Pose(FireLight.State.FireLighting01Loop, Pose.Scale(Motion.Body, 0.65f) + Motion.Flicker("Glow", 0.3f))
            .Pose(FireLight.State.FireLighting02Loop, Motion.Flicker("Glow"));

        var pit = story.FirePit = root.Prop<FirePit>("FirePit", Room.Hearth, HearthModels.Pit)
            .Pose(FirePit.State.ExtinguisedIdle, Pose.Scale("Blaze", 0.1f))
            .Pose(FirePit.State.HeatingLoopTimed, Motion.Pulse("Coals", 0.7f, 1.3f) + Pose.Show("Blaze") + Pose.Scale("Blaze", 0.25f))
            .Pose(FirePit.State.BurningLoop, Pose.Show("Coals", "Blaze")).StartingIn(FirePit.State.BurningLoop)
            .Tappable(new Vector3(0.5f, 1, 0.5f), Up * 0.5f).ReceivesAt(fire + Up * 0.1f)
            .Variants("FireStarting", [Foley.Ignite.Softer(8).Transposed(3), Foley.Ignite.Softer(4), Foley.Ignite.Transposed(-3)])
            .Variants("FireBurning", 3, Foley.Ignite.Softer(5));
        // The ring of stones is round and low, and the eye looks over it at the creel behind: two squares, one turned an eighth of
        // a turn, keep within it, and the flames have a post of their own.
        foreach (var yaw in (float[])[0, 45])
        {
            pit.Entity.AddChild("Ring").Turned(yaw).Add(new BoxCollider(new(1, 0.42f, 1)) { Center = Up * 0.21f, Layer = Layers.Use });
        }

        (pit.FireLight, pit.Bellows) = (glow, AddBellows(root));
        // Long enough for someone who has never been told to read how the bellows are used, to turn and find them at the edge of
        // the view, and to wait for them to fill between blows, before the embers cool.
        pit.HeatingDuration = 20;
        pit.SmokeLightLoopFXAnchor = pit.FireFlamesMediumLoopFXAnchor = pit.FireEmbersMediumLoopFXAnchor = pit.Entity.Anchor(fire);
        // Low enough that the hearth stands clear above the story's words.
        story.FirePitStoryLookAtAnchor = root.Anchor(Room.Hearth + Up * 0.35f);
        story.FirePitRewardFeedbackEffect = root.AddReward("FireReward", Room.Hearth + new Vector3(0, 0.7f, -0.3f));

        AddTinderStones(root, story);
        root.AddModel("Kettle", HearthModels.Kettle, Room.Hearth + Up * (Room.Eaves - 0.06f)).Animate(Motion.Sway("", 0.5f, 5));
        root.Prop<WoodPile>("WoodPile", new(-1.35f, 0, 2.55f), HearthModels.Firewood)
            .Plays(WoodPile.State.UseTransition, 0.5f, Motion.Tremble(Motion.Body, 0.012f).DyingAway(0.5f))
            .Otherwise(Pose.Rest).StartingIn(WoodPile.State.OnGroundIdle).Tappable();
    }

    private static void AddTinderStones(Entity root, FishermanHouseScenario story)
    {
        var block = root.AddModel("TinderBlock", HearthModels.Block, new(-1.02f, 0, 1.15f));
        // Both stones stay on the block: the flint tips up on its edge, and the striker rocks back and knocks into it.
        var flintUp = Pose.Turn("Flint", roll: -16) + Pose.Move("Flint", y: 0.015f);
        var held = flintUp + Pose.Move("Striker", 0.02f, 0.025f) + Pose.Turn("Striker", roll: 22);
        var struck = flintUp + Pose.Move("Striker", -0.025f, 0.015f) + Pose.Turn("Striker", roll: -12);
        var stones = block.Prop<TinderFireStones>("TinderStones", Up * HearthModels.BlockHeight, HearthModels.TinderStones)
            .Pose(Stones.OnGroundLoop, Pose.Rest)
            .Pose(Stones.FYReadyLoopTimed, held + Motion.Sway("Striker", 4, 1.5f))
            .Keys(Stones.FYReadyInTransition, (0, Pose.Rest), (0.45f, held))
            .Keys(Stones.FYProducingTransition, (0, held), (0.07f, struck), (0.55f, held))
            .Keys(Stones.FYReadyOutTransition, (0, held), (0.4f, Pose.Rest))
            .Tappable(new Vector3(0.5f, 0.45f, 0.4f), Up * 0.15f).SetsUnitsAt(new Vector3(0.1f, 0.66f, 0))
            .Variants("Knocking", 2, Foley.Spark + Foley.Stone.Softer(3));
        (stones.Door, stones.SequenceTracker) = (story.FishermanHouseToFishermanIsleDoor, story.SequenceTracker);
        stones.UnitScale = UnitScale;
        stones.FireSparksSmallOneShotFXAnchor = stones.Entity.Anchor(Up * 0.22f);
    }

    private static Bellows AddBellows(Entity root)
    {
        // Behind the hearth on its right, its nose to the fire: seen with the fire from the middle of the room, and never cut off
        // by the edge of a narrow window.
        var block = root.AddModel("BellowsBlock", HearthModels.Block, new(0.55f, 0, 2.42f));
        var (squeezed, inked) = (Pose.Turn("Upper", pitch: -14) + Pose.Scale("Bag", 1, 0.35f, 1), Pose.Tint("Bag", Color.Grey(0.2f)));
        var bellows = block.Prop<Bellows>("Bellows", Up * HearthModels.BlockHeight, HearthModels.Bellows, yaw: -146)
            .Pose(Bellows.State.OnGroundLoop, Ready)
            .Pose(Bellows.State.OnGroundInkedLoop, inked + Ready)
            .Pose(Bellows.State.OnFireLoop, Pose.Tint(Motion.Body, Color.Grey(0.6f)) + Motion.Tremble("Upper", 0.003f))
            .Keys(Bellows.State.BlowingTransition, (0, Pose.Rest), (0.12f, squeezed), (BlowSeconds, Pose.Rest))
            .Keys(Bellows.State.BlowingInkedTransition, (0, inked), (0.12f, squeezed + inked), (BlowSeconds, inked))
            .Keys(Bellows.State.BreathingTransition, (0, Pose.Rest), (0.7f, squeezed), (1.4f, Pose.Rest))
            .Tappable(margin: 0.05f).ReceivesAt(Up * 0.2f)
            .Variants("Use", 2, Foley.Bellows.Louder(6));
        bellows.AirBlowingSmallOneShotFXAnchor = bellows.Entity.Anchor(new(0, 0.05f, 0.46f));
        bellows.AirPuffSmallOneShotFXAnchor = bellows.FireFlamesSmallLoopFXAnchor = bellows.CombinationAnchor;
        return bellows;
    }
}

/*
 * Stages the woodpile, two rice sacks, the rat, its lair and the scrolls, and records them in the
 * scenario, through which the rest of the scene reaches them. Each prop is built with its parts
 * and then given a pose or a timed motion for its states; the game's state names are the keys.
 * AddStore calls the other builders, and its order matters: the rat takes the scroll from the
 * scenario, and the descriptions at the end take the finished props. The scenario's BottomCrossway
 * has to be set beforehand, since sacks and rat are used from there.
 */
using static Tessaline.Content.Geometry;
using Bag = Tessaline.Game.RiceBag.State;
using Lair = Tessaline.Game.RatLair.State;
using Rat = Tessaline.Game.CosmicRat.State;

namespace Tessaline.Content.LighthouseStairs;

// The store at the foot of the stairs, and its lodger.
public static partial class StairsScene
{
    /// <summary>
    /// Names of parts, shared by the builders that add them and the poses that show, hide or move
    /// them.
    /// </summary>
    private const string Sack = "Sack", Neck = "Neck", Mouth = "Mouth", Lodger = "Lodger", Meal = "Meal";

    /// <summary>
    /// All three stand on the dais, so their height comes from OnDais. The paths, scrolls and
    /// rewards below are measured from the same points.
    /// </summary>
    private static readonly Vector3 Hole = OnDais(1.15f, 2.05f), LooseSack = OnDais(-1.3f, 1.5f), TightSack = OnDais(-0.15f, 1.62f);

    private static Vector3 OnDais(float x, float z) => new(x, Stores.DaisHeight, z);

    private static void AddStore(Entity root, StairsScenario story)
    {
        var pile = root.Prop<WoodPile>("WoodPile", new(-3.15f, 0, 0.45f), Stores.Logs, yaw: -62)
            .Plays(WoodPile.State.UseTransition, 0.5f, Motion.Tremble(Motion.Body, 0.012f).DyingAway(0.5f))
            .Otherwise(Pose.Rest).StartingIn(WoodPile.State.OnGroundIdle).Tappable();
        // With 0 degrees both anchors get the same angle, so the pile has one bearing from below
        // and from above.
        story.TurningProps.Add(Turning(root, pile.Entity, degrees: 0));

        // Only this sack is marked as one that can be opened, and the reward and the scroll are
        // placed over it.
        story.RiceBag01 = AddSack(root, story, "LooseSack", LooseSack, Palette.Vermilion).With(bag => bag.CanTheBagBeOpened = true);
        story.RiceBag02 = AddSack(root, story, "TightSack", TightSack, Palette.Bark);
        story.RiceBagRewardFeedbackEffect = root.AddReward("SackReward", LooseSack + Up * 0.9f, 0.7f);
        story.RiceFieldsScroll = root.AddScroll("RiceFieldsScroll", 410, LooseSack + new Vector3(0.05f, 1.25f, -0.2f), size: 1.7f);

        // Out in the well, where it can be seen by a player who has meanwhile started up the stairs.
        story.RatScroll = root.AddScroll("RatScroll", 420, OnDais(0.75f, 1) + Up * 0.75f, size: 1.7f);
        // The lair and the rat are built after RatScroll is stored, because AddRat hands that
        // scroll to the rat.
        AddLair(root, story);
        AddRat(root, story);

        root.Description("StairsPineWood").OnTap(pile);
        // Either sack brings up the text, but the first one alone decides when: while it is closed
        // or swinging, and until it starts to open.
        root.Description("StairsRiceBag").OnTap(story.RiceBag01, story.RiceBag02)
            .While(story.RiceBag01.In(Bag.ClosedIdle, Bag.ClosedSwingingTransition))
            .Until(story.RiceBag01.In(Bag.OpeningTransition));
        root.Description("StairsRat").OnTap(story.CosmicRat, story.RatLair).While(story.RatScroll.In(Scroll.State.HiddenIdle));
    }

    /// <summary>
    /// Makes two empty anchors under the root, one at the visual's present yaw and one turned by
    /// the given degrees. The yaw is read here, once, so the visual must already stand as it
    /// should.
    /// </summary>
    private static StairsScenario.TurningProp Turning(Entity root, Entity visual, float degrees)
    {
        Entity Anchor(string side, float yaw) => root.AddChild($"{visual.Name}From{side}").Turned(visual.EulerAngles.Y + yaw);
        return new(visual, Anchor("Below", 0), Anchor("Above", degrees));
    }

    private static RiceBag AddSack(Entity root, StairsScenario story, string name, Vector3 at, Color cord)
    {
        // The yaw looks from the foot of the stairs toward the sack, so its +z points away from
        // there and the charm, on the -z side, faces whoever comes from the foot. The open mouth
        // is built hidden, which makes the tied sack the state of rest.
        var bag = root.Prop<RiceBag>(name, at, body =>
        {
            var sack = body.AddModel(Sack, Stores.Sack);
            sack.AddCard("Charm", new(TowerPictures.Charm, 0.3f), new(0, 0.38f, -0.415f));
            sack.AddModel(Neck, Stores.TiedNeck(cord));
            sack.AddModel(Mouth, Stores.OpenMouth).Hidden();
        }, yaw: Rotations.AnglesToward(at - Foot).Y);
        story.TurningProps.Add(Turning(root, bag.Entity.Part(Sack), degrees: 5));

        // Rest is a tied sack, so each state after the opening has to include this pose, or the
        // neck would be tied again while the sack swings.
        var open = Pose.Hide(Neck) + Pose.Show(Mouth);
        // Dies away in 0.8 seconds, the length of the swinging states that play it, so they end in
        // stillness.
        var swing = (Motion.Sway(Motion.Body, 7, 0.4f) + Motion.Breathe(Motion.Body, 0.04f, 0.27f)).DyingAway(0.8f);
        return bag.Pose(Bag.HiddenIdle, Pose.Hidden).Pose(Bag.ClosedIdle, Pose.Rest).Pose([Bag.OpenedIdle, Bag.OpenedWithScrollIdle], open)
            .Plays(Bag.ClosedSwingingTransition, 0.8f, swing)
            .Transition(Bag.OpeningTransition, Bag.ClosedIdle, Bag.OpenedIdle, 0.9f, during: swing)
            .Plays(Bag.OpenedSwingingTransition, 0.8f, open + swing).Plays(Bag.UseWithScrollTransition, 0.8f, open + swing)
            .Plays(Bag.FYProducingTransition, 0.8f, open + swing)
            .StartingIn(Bag.ClosedIdle).Tappable(new Vector3(0.8f, 1, 0.7f), Up * 0.5f).UsedFrom(story.BottomCrossway)
            .SetsUnitsAt(new Vector3(0, 1.4f, -0.2f)).Sound("Open", Foley.Rope + Foley.Sand.Delayed(0.2f));
    }

    private static void AddLair(Entity root, StairsScenario story)
    {
        root.AddModel("Dais", Stores.Dais);
        root.AddModel("Bench", Stores.Bench, Hole);
        // The poses from here on are building blocks: adding two of them, such as home and served,
        // gives the state in which both hold.
        var (home, served) = (Pose.Show(Lodger) + Motion.Sway(RatFigure.Face, 7, 3.1f), Pose.Show(Meal));
        // The rat leans out to the side and toward the room, where the saucer is, with paws raised
        // and face bobbing quickly.
        var nibbling = Pose.Show(Lodger) + Pose.Move(Lodger, -0.16f, 0, -0.2f)
            + Motion.Bob(RatFigure.Face, 0.008f, 0.18f) + Pose.Move(RatFigure.Paws, y: 0.025f);
        // While it looks for the scroll the rat is out of sight, and only the trembling door tells
        // of it.
        var rummaging = Pose.Hide(Lodger) + Motion.Tremble("Door", 0.008f);
        var bowing = Pose.Show(Lodger) + Pose.Move(Lodger, z: -0.15f) + Pose.Move(RatFigure.Face, y: -0.03f);
        var eaten = Pose.Scale(Meal, 0.3f);

        // Sequences meet in a shared pose, so that the rat doesn't jump between them: the arrival
        // of rice ends in nibbling with the meal served, where feeding begins, and giving the
        // scroll ends in the bow from which the next one starts. Keep both ends alike when
        // changing either.
        var lair = story.RatLair = root.Prop<RatLair>("RatLair", Hole, body =>
            {
                body.AddModel("Door", Stores.RatDoor);
                body.AddModel(Meal, Stores.RiceHeap, Stores.Saucer + Up * 0.03f).Hidden();
                RatFigure.Front.AddTo(body, 0.34f, Lodger, new(0, 0.01f, -0.09f)).Hidden();
            })
            .Pose(Lair.ReadyLoop, Pose.Rest).Pose(Lair.WithRatLoop, home).Pose(Lair.WithRiceLoop, served)
            .Pose(Lair.WithRatWithRiceLoop, home + served)
            .Transition(Lair.ReadyToWithRatTransition, Lair.ReadyLoop, Lair.WithRatLoop, 0.5f)
            .Transition(Lair.WithRatToReadyTransition, Lair.WithRatLoop, Lair.ReadyLoop, 0.5f)
            .Transition(Lair.ReadyToWithoutRatWithRiceTransition, Lair.ReadyLoop, Lair.WithRiceLoop, 0.6f)
            .Keys(Lair.WithRatToWithRatWithRiceTransition, (0, home), (0.5f, home + served), (1.2f, nibbling + served))
            .Keys(Lair.RatFeedingTransition, (0, nibbling + served), (2.2f, nibbling + eaten), (2.7f, home))
            .Keys(Lair.RatFeedingWithoutScrollTransition, (0, home), (0.4f, nibbling), (2.2f, nibbling), (2.7f, home))
            .Keys(Lair.RatGivingScrollTransition, (0, home), (0.4f, rummaging), (1.5f, rummaging), (2, bowing))
            .Keys(Lair.RatGivingScrollOutTransition, (0, bowing), (1.2f, home))
            .Tappable(new Vector3(1, 0.7f, 0.2f), new(-0.1f, 0.3f, 0)).ReceivesAt(Stores.Saucer + Up * 0.1f)
            .Variants("Eat", 3, Foley.Munch);
        (lair.HasUnitScaleLerp, lair.UnitScaleOnCombination) = (true, 0.4f);
        // The cues call this component to sound the eating, so it needs the lair that holds the
        // "Eat" variants.
        var mouthfuls = lair.Entity.Part(Motion.Body).Add(new RatLairSoundAnimationEvent { RatLair = lair });
        // Both cues fall while the rat nibbles: that lasts from 0 to 2.2 seconds in the first
        // state and from 0.4 to 2.2 in the second.
        lair.Cue(Lair.RatFeedingTransition, 1, mouthfuls.PlayRatEating)
            .Cue(Lair.RatFeedingWithoutScrollTransition, 0.5f, mouthfuls.PlayRatEating);
    }

    private static void AddRat(Entity root, StairsScenario story)
    {
        var corner = OnDais(0.45f, 1.05f);
        // The mirroring component goes on the drawn figure and watches the body, which does the
        // walking. Sniffing as a transition starts and ends at ease, so it fits between two steady
        // spells. States without a motion of their own fall to the quick trot at 0.2, so a state
        // newly added to the game would trot until it is given one here.
        var rat = story.CosmicRat =
            root.Prop<CosmicRat>("Rat", corner, body => RatFigure.Side.AddTo(body, 0.36f, at: Up * 0.015f).Add(new HeadsItsWay(body)))
            .Pose([Rat.HiddenIdle, Rat.HiddenInHoleLoopTimed, Rat.HiddenInHoleIdle], Pose.Hidden)
            .Pose(Rat.SteadyLoopTimed, RatFigure.AtEase).Pose(Rat.WalkingLoopTimed, RatFigure.Trotting(0.45f))
            .Pose(Rat.ThreatenedLoopTimed, RatFigure.Bristling).Pose(Rat.SniffingLoopTimed, RatFigure.Sniffing)
            .Pose([Rat.EatingLoopTimed, Rat.EatingFromPlayerLoopTimed], RatFigure.Eating)
            .Transition(Rat.ThreatenedToSteadyTransition, Rat.ThreatenedLoopTimed, Rat.SteadyLoopTimed, 0.5f)
            .Transition(Rat.SniffingToSteadyTransition, Rat.SniffingLoopTimed, Rat.SteadyLoopTimed, 0.5f)
            .Keys(Rat.SniffingTransition, (0, RatFigure.AtEase), (0.4f, RatFigure.Sniffing),
                (2, RatFigure.Sniffing), (2.4f, RatFigure.AtEase))

            // Longer than the lair takes to hand over the scroll, which the end of this would cut short.
            .Plays(Rat.HiddenInHoleFeedingTransition, 6.5f, Pose.Hidden)
            .Otherwise(RatFigure.Trotting(0.2f)).StartingIn(Rat.SteadyLoopTimed)
            .Tappable(0.33f, Up * 0.12f).UsedFrom(story.BottomCrossway).ReceivesAt(new(0, 0.2f, 0.15f))
            .Variants("Squeek", 3, Foley.Squeak).Variants("Eat", 3, Foley.Munch);
        // Both paths start at the corner where the rat is placed, so moving the corner moves their
        // first point and the reward too. This one ends in front of the loose sack.
        rat.RightToLeftRiceBagNpcPath = root.NpcPath("BetweenTheSacks", corner, OnDais(-0.4f, 0.88f), OnDais(-1.1f, 0.85f));
        // Ends 0.15 short of the hole, on the room side of its door.
        rat.RightRiceBagToHoleNpcPath = root.NpcPath("ToTheHole", corner, OnDais(0.9f, 1.4f), Hole - Vector3.UnitZ * 0.15f);
        (rat.RatScroll, rat.TimeAfterScrollClosing, rat.HasUnitScaleLerp, rat.UnitScaleOnCombination) = (story.RatScroll, 4, true, 0.4f);
        story.RatRewardFeedbackEffect = root.AddReward("RatReward", corner, 0.7f);
    }
}

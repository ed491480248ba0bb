using static Tessaline.Content.Geometry;

namespace Tessaline.Content.Lake;

// The flower beds of the southern shore, the float in the hole with its three baits, the fisherman's box and the scroll he brings up.
public static partial class LakeScene
{
    private static Vector3 ForsythiaBedPlace => Land.On(1.4f, -11.2f);
    private static Vector3 ManshuricaBedPlace => Land.On(6.4f, -11);
    private static Vector3 RhododendronBedPlace => Land.On(-1.6f, -10.2f);

    /// <summary>Where the float rides in the hole, which the words about it must leave in sight.</summary>
    private static Vector3 TheFloat => Hole + Up * 0.15f;

    private static readonly Color Forsythia = Palette.Ochre.Mix(Palette.PaleGold, 0.5f);
    private static readonly Color Manshurica = Palette.Indigo.Mix(Palette.Blossom, 0.45f);
    private static readonly Color Rhododendron = Palette.Blossom;

    // A player reads "A bite!" before touching: the words take a second or so to read, the touch as long again, and a player turned
    // to the beds must turn back first. A bite as short as at sea ended while they read, and the touch was told it was too soon;
    // four and a half seconds were still too short for two new players, who had looked away during the wait.
    private const float BiteSeconds = 6;

    private static void AddFishing(Entity root, LakeScenario story)
    {
        var decoy = story.FishingDecoy = root.AddFloat(Hole + Up * 0.02f, story.Fisherman, BiteSeconds);
        (decoy.TakesFlowerBait, decoy.LakeScenario, decoy.UseActionRequiredCrossway) = (true, story, story.BeachCrossway);
        decoy.ReceivesAt(Up * 0.3f);
        // From the fishing place he sits to the right of the hole, and his rod is drawn out to his right: with it in his hands he
        // turns to the float, so that the rod reaches out over the hole and its line falls into it.
        var figure = story.Fisherman.Entity;
        figure.AllInChildren<FacesTheEye>().Single().TurnsTo(decoy.Entity, figure.Part(FishermanFigure.Rod), figure.Part(FishermanFigure.Hips));

        // Something heavier than a king pulls at the float once the three are out.
        var shaking = Motion.Moving("Bobber", t => -Up * 0.12f * Abs(Sin(t * 9))) + Motion.Sway("Bobber", 18, 0.35f)
            + Motion.Breathe("Rings", 0.6f, 0.4f);
        decoy.Plays(FishingDecoy.State.LakeAgitatedTransition, 2.4f, shaking).Pose(FishingDecoy.State.LakeAgitatedLoop, shaking);
        story.FishingDecoyBodyAnchor = root.AddChild("TheFloat", TheFloat);
        story.IceHoleLookAtAnchor = root.AddChild("TheHole", Hole);
        story.NpcStoryLookAtAnchor = root.AddChild("TheCatch", Hole + new Vector3(0.6f, 0.5f, -0.2f));
        story.TigerClawLookAtAnchor = root.AddChild("TheFoundClaw", ClawOnTheIce + Up * 0.7f);
        story.TigerClawHittingIceLookAtAnchor = root.AddChild("TheBlows", ClawOnTheIce + Up * 0.2f);
        // Looked at from above its middle, the bed lies below the middle of the picture with the bank and its fence over it: turned to
        // the bed itself, the view tipped down and showed little but the snow before the player's feet.
        story.ClawBedLookAtAnchor = root.AddChild("TheClawsBed", ForsythiaBedPlace + Up * 0.8f);

        FlowerBait Bait(string name, Color petals, int seed)
        {
            var bait = root.Prop<FlowerBait>(name, Hole + Up * 0.05f, body =>
                {
                    foreach (var i in Enumerable.Range(0, 4))
                    {
                        body.AddCard($"Flower{i}", new(Flowers(petals, seed + i), 0.32f) { Pivot = new(0.5f, 0), Facing = Facing.Upright },
                            Ring(i / 4f + 0.1f) * 0.22f);
                    }
                })
                .Tappable(0.35f, Up * 0.12f).UsedFrom(story.BeachCrossway).ReceivesAt(Up * 0.2f);
            (bait.FishingDecoy, bait.LakeScenario) = (decoy, story);
            // A king's nibble pulls a flower under, and the flower is seen to sink as it fades: a nibble is not yet a bite, and each
            // one leaves the bait poorer.
            static Motion Left(int flowers) => Motion.Each(Enumerable.Range(flowers, 4 - flowers),
                (i, _) => Pose.Hide($"Flower{i}") + Pose.Move($"Flower{i}", y: -0.2f));
            return bait.Pose([FlowerBait.State.HiddenIdle, FlowerBait.State.HiddenReadyIdle], Pose.Hidden)
                .Pose(FlowerBait.State.Floating1111Loop, Motion.Float(Motion.Body, 0.01f, 4, 2.6f))
                .Pose(FlowerBait.State.Floating1110Loop, Left(3) + Motion.Float(Motion.Body, 0.01f, 4, 2.6f))
                .Pose(FlowerBait.State.Floating1100Loop, Left(2) + Motion.Float(Motion.Body, 0.01f, 4, 2.6f))
                .Pose(FlowerBait.State.Floating1000Loop, Left(1) + Motion.Float(Motion.Body, 0.01f, 4, 2.6f))
                .Pose(FlowerBait.State.Floating0000Loop, Left(0));
        }

        story.ForsythiaBait = Bait("ForsythiaBait", Forsythia, 10);
        story.ManshuricaBait = Bait("ManshuricaBait", Manshurica, 20);
        story.RhododendronBait = Bait("RhododendronBait", Rhododendron, 30);

        story.FlowerBedsPool01 =
        [
            LakeBed(root, "ForsythiaBed", ForsythiaBedPlace, Forsythia, story.BeachCrossway, story.ForsythiaBait, isForsythia: true, hasClaw: true),
            LakeBed(root, "ManshuricaBed", ManshuricaBedPlace, Manshurica, story.BeachCrossway, story.ManshuricaBait),
            LakeBed(root, "RhododendronBed", RhododendronBedPlace, Rhododendron, story.BeachCrossway, story.RhododendronBait,
                isRhododendron: true),
        ];
        story.FlowerBedsPool02 =
        [
            LakeBed(root, "KioskBed", Land.On(-1.8f, 10.4f), Rhododendron, null, null),
            LakeBed(root, "SeaBankBed", Land.On(-12.2f, -1.6f), Forsythia, null, null),
        ];
        story.FlowerBedsPool03 =
        [
            LakeBed(root, "FallsBed01", Land.On(13.8f, -1.4f), Manshurica, null, null),
            LakeBed(root, "FallsBed02", Land.On(14.2f, -5.6f), Forsythia, null, null),
        ];

        var seat = root.AddChild("BoxSeat", FishingSpot + new Vector3(0.7f, 0, -0.5f));
        seat.AddChild(Sampan.BoxPlace);
        var box = story.FishingBox = root.AddFishingBox(seat);
        (box.IsFollowingBoat, box.IsFollowingRotation) = (false, false);
        box.UseActionRequiredCrossway = story.BeachCrossway;

        story.ScrollPositionAnchor = root.AddChild("ScrollOnTheIce", Hole + new Vector3(-0.4f, 0.05f, -0.9f)).Turned(yaw: 30);
        story.TimeFishingScroll = root.AddScroll("TimeFishingScroll", 730, Hole + new Vector3(-0.4f, 0.05f, -0.9f), floating: false,
            seenFrom: story.BeachCrossway);
        story.FishingNPCRewardFeedbackEffect = root.AddReward("CatchReward", Hole + Up * 0.6f, 1.2f);
        story.OrmeauPrint = root.Prop<GenericAppearingObject>("OrmeauPrint", Hole + new Vector3(1.6f, 0.03f, 0.8f), body =>
                body.AddModel("Trail", new Mesh().Line(Steps(24).Select(t => new Vector3(2.4f * t, 0.012f, 0.4f * Sin(t * 9))), 0.05f,
                    Palette.Indigo.Mix(Palette.Paper, 0.4f).WithAlpha(0.7f))))
            .Pose(GenericAppearingObject.State.HiddenIdle, Pose.Hidden)
            .Plays(GenericAppearingObject.State.LakeAppearingTransition, 4, Motion.FadeIn("Trail", 0, 4))
            .Otherwise(Pose.Rest);

        // Three violets and a rhododendron, hidden in the snow until the thaw sets them out by the waterfall.
        (Color Petals, Vector3 Shown)[] byTheFalls = [(Manshurica, new(13.2f, 0, -2.2f)), (Manshurica, new(14.4f, 0, -3.2f)),
            (Manshurica, new(13.6f, 0, -4.4f)), (Rhododendron, new(12.4f, 0, -1.2f))];
        story.FlowersByTheWaterfall = [.. byTheFalls.Select((flower, i) =>
        {
            var (petals, shown) = flower;
            var clump = root.AddChild($"WaterfallFlower{i + 1}", Land.On(shown.X, shown.Z) - Up * 3);
            clump.AddCard("Flowers", new(Flowers(petals, 40 + i), 0.6f) { Pivot = new(0.5f, 0), Facing = Facing.Upright });
            return (clump, root.AddChild($"WaterfallFlowerPlace{i + 1}", Land.On(shown.X, shown.Z)));
        })];
    }

    /// <summary>A bed of the lake: stones round a tuft that is snow-bare, in bud or in flower.</summary>
    private static FlowerBed LakeBed(Entity root, string name, Vector3 at, Color petals, Crossway? pickedFrom, FlowerBait? bait,
        bool isForsythia = false, bool isRhododendron = false, bool hasClaw = false)
    {
        var bed = root.Prop<FlowerBed>(name, at, body =>
        {
            // Its stones are worn round enough for the foot of the bank, where the player stands beside one; from across the lake,
            // where a bed is a few dozen pixels wide, finer would only be faces that no one sees.
            body.AddFlowerBed(i => Flowers(petals, i + name.Length), detail: 0.8f);

            var buds = body.AddChild("Buds");
            foreach (var (i, t) in Middles(4).Index())
            {
                buds.AddCard($"Bud{i}", new(Buds(petals, i), 0.4f) { Pivot = new(0.5f, 0), Facing = Facing.Upright }, Ring(t) * 0.25f);
            }
        });
        (bed.IsForsythiaBait, bed.IsRhododendronBait, bed.IsManshuricaBait, bed.HasClaw) =
            (isForsythia, isRhododendron, !isForsythia && !isRhododendron, hasClaw);
        var bare = Pose.Hide("Tuft", "Buds");
        var budding = Pose.Hide("Tuft") + Motion.Sway("Buds", 2, 3, at.X);
        bed.Pose(FlowerBed.State.HiddenIdle, Pose.Hide("Tuft", "Buds", "Stones"))
            .Pose(FlowerBed.State.BloomedLoop, Pose.Hide("Buds") + Motion.Sway("Tuft", 3, 2.6f, at.X))
            .Plays(FlowerBed.State.BloomedUseTransition, 1.2f, Pose.Hide("Buds") + Motion.Sway("Tuft", 12, 0.3f).DyingAway(1.2f))
            .Pose([FlowerBed.State.WithoutFlowersIdle, FlowerBed.State.WithoutBudLoop], bare)
            .Plays(FlowerBed.State.WithoutFlowersUseTransition, 0.8f, bare + Motion.Rattle("Stones", 1))
            .Plays(FlowerBed.State.WithoutBudUseTransition, 0.8f, bare + Motion.Rattle("Stones", 1))
            .Pose(FlowerBed.State.BudLoop, budding)
            .Plays(FlowerBed.State.BudUseTransition, 1.4f, Pose.Hide("Tuft") + Motion.Sway("Buds", 16, 0.35f).DyingAway(1.4f))
            .Plays(FlowerBed.State.BloomingTransition, 4, Motion.FadeOut("Buds", 0, 2) + Motion.Bloom("Tuft", 1, 4, 0.3f));
        bed.Tappable(new Vector3(1.3f, 0.7f, 1.3f), Up * 0.3f).UsedFrom(pickedFrom).SetsUnitsAt(Up * 0.9f)
            .Sound("Transition", Foley.Rustle);
        (bed.GivesWood, bed.CanGenerate, bed.WaitsForTheBait, bed.FlowerBait) = (true, true, true, bait);
        return bed;
    }

    private static Picture Flowers(Color petals, int seed) => FlowerBedCasting.Flowers(petals, seed, grain: seed);

    private static Picture Buds(Color petals, int seed) => Brush.Paint(120, 160, b => b
        .Stroke($"M60 160 Q{50 + seed * 5} 100 60 40", 4, Palette.Pine, press: Pressure.Taper)
        .Body("M60 20 C75 30 75 50 60 58 C45 50 45 30 60 20 Z", petals.Mix(Palette.Jade, 0.2f), 2)
        .Leaf(52, 90, 210, 26, 8, Palette.Jade.WithAlpha(0.8f), 0), seed);
}

using static Tessaline.Content.Geometry;
using Bunny = Tessaline.Game.Rabbit.State;

namespace Tessaline.Content;

// Once the tea has been drunk at the kiosk, spring sends its first flowers to the fisherman's yard, and a rabbit comes for them.
public static partial class IsleDayScene
{
    private static readonly Vector3[] Beds =
        [IslePlace.Land.On(-2.5f, 1.3f), IslePlace.Land.On(3.1f, 2.2f), IslePlace.Land.On(-1.2f, 6.2f)];
    private static readonly Vector3 Burrow = IslePlace.Land.On(-5.6f, 8.2f);

    /// <summary>Where the rabbit sits to eat, beside each of the first two beds rather than hidden in its flowers.</summary>
    private static readonly Vector3 ByTheFirstBed = IslePlace.Land.On(-1.7f, 1.9f), ByTheSecondBed = IslePlace.Land.On(2.3f, 2.6f);

    private static readonly Color[] Petals = [Palette.Ochre, Palette.Blossom, Palette.PaleGold];

    private static void AddGarden(Entity root, FishermanIsleDayScenario story)
    {
        var yard = story.FishermanHouseCrossway;
        story.FlowerBeds = [.. Beds.Select((at, i) => AddFlowerBed(root, $"FlowerBed{i + 1}", at, Petals[i], yard))];
        root.AddModel("Burrow", new Mesh().Rock(Burrow - new Vector3(0.5f, 0.2f, -0.3f), new(1.3f, 0.8f, 1), seed: 14)
            .Ball(Burrow + new Vector3(0.1f, 0.08f, 0), new(0.32f, 0.2f, 0.12f), Finish.Ink));

        var rabbit = root.Prop<Rabbit>("Rabbit", ByTheFirstBed, body =>
                RabbitFigure.Side.AddTo(body, 0.5f).Add(new LighthouseStairs.HeadsItsWay(body)))
            .Pose([Bunny.HiddenIdle, Bunny.HiddenInHoleLoopTimed], Pose.Hidden)
            .Pose(Bunny.SteadyLoopTimed, RabbitFigure.AtEase)
            .Pose(Bunny.WalkingLoopTimed, RabbitFigure.Hopping(0.55f))
            .Pose(Bunny.RunningToClosestFlowerLoopTimed, RabbitFigure.Hopping(0.24f))
            .Keys(Bunny.EatingTransition, (0, RabbitFigure.AtEase), (0.4f, RabbitFigure.Nibbling), (2.6f, RabbitFigure.Nibbling),
                (3, RabbitFigure.AtEase))
            .Keys(Bunny.TalkingTransition, (0, RabbitFigure.AtEase), (0.6f, RabbitFigure.Telling), (3, RabbitFigure.Telling))
            .Pose(Bunny.TalkingLoop, RabbitFigure.Telling)
            .Otherwise(Pose.Hidden)
            .Tappable(0.3f, Up * 0.18f).UsedFrom(story.FishermanHouseCrossway).ReceivesAt(Up * 0.2f);
        rabbit.FlowerBedToHoleNpcPath = root.NpcPath("BedToBurrow", ByTheFirstBed, IslePlace.Land.On(-3.9f, 4.2f), Burrow);
        rabbit.FirstFlowerBedToSecondNpcPath = root.NpcPath("BedToBed", ByTheFirstBed, IslePlace.Land.On(0.3f, 2.8f), ByTheSecondBed);
        (rabbit.HasUnitScaleLerp, rabbit.UnitScaleOnCombination, rabbit.ComesAfterTheTeaCeremony) = (true, 0.4f, true);
        AddSeedPouch(root, story);
    }

    /// <summary>A ring of stones round a tuft of flowers, which shiver when some are picked.</summary>
    private static FlowerBed AddFlowerBed(Entity root, string name, Vector3 at, Color petals, Crossway pickedFrom)
    {
        var bed = root.Prop<FlowerBed>(name, at, body => body.AddFlowerBed(i => FlowerBedCasting.Flowers(petals, i)))
            .Pose(FlowerBed.State.BloomedLoop, Motion.Sway("Tuft", 3, 2.6f, at.X))
            .Plays(FlowerBed.State.BloomedUseTransition, 1.2f, Motion.Sway("Tuft", 12, 0.3f).DyingAway(1.2f))
            .Pose(FlowerBed.State.HiddenIdle, Pose.Hidden)
            .Otherwise(Pose.Rest)
            .Tappable(new Vector3(1.3f, 0.7f, 1.3f), Up * 0.3f).UsedFrom(pickedFrom).SetsUnitsAt(Up * 0.9f)
            .Sound("Transition", Foley.Rustle);
        (bed.GivesWood, bed.CanGenerate) = (true, true);
        return bed;
    }

    // The fisherman keeps his seed for the spring in a pouch tied to a bamboo stick at the edge of the yard, out of the mice's reach.
    // A swing of it shakes out a little earth and seed; the pouch is the ochre of earth. Its arm is turned across the eye from the
    // yard, so that the pouch hangs clear beside the stick rather than in front of its top.
    private static SeedPouchOnStick AddSeedPouch(Entity root, FishermanIsleDayScenario story)
    {
        const string swing = "Swing", pouch = "Pouch";
        var cloth = new Finish(Palette.Ochre.Mix(Palette.Straw, 0.35f), Snow: 0.15f, Grain: 4, Contour: 0.9f);
        var stick = root.Prop<SeedPouchOnStick>("SeedPouchOnStick", IslePlace.Land.On(3.4f, -0.9f), body =>
            {
                body.AddModel("Stick", new Mesh()
                    .Sweep([new(0, -0.2f, 0), new(0.02f, 0.8f, 0), new(0.05f, 1.55f, 0.02f)], 0.025f, Finish.Bamboo, tip: 0.018f)
                    .Sweep([new(0.02f, 1.45f, 0), new(0.32f, 1.52f, 0.02f)], 0.015f, Finish.Bamboo)
                    .SnowDrift(default, new(0.5f, 0.12f, 0.4f), detail: 0.5f));
                var hanging = body.AddChild(swing, new(0.3f, 1.5f, 0.02f));
                hanging.AddModel(pouch, SeedPouch(cloth));
            }, yaw: 110)
            .Pose(SeedPouchOnStick.State.WithPouchLoop, Motion.Sway(swing, 4, 3.6f))
            .Pose(SeedPouchOnStick.State.WithoutPouchLoop, Pose.Hide(pouch))
            .Plays(SeedPouchOnStick.State.SwingWithPouchTransition, 1.4f, Motion.Sway(swing, 28, 0.7f).DyingAway(1.4f))
            .Plays(SeedPouchOnStick.State.ShakingWithoutPouchTransition, 0.8f, Pose.Hide(pouch) + Motion.Tremble("Stick", 0.02f).DyingAway(0.8f))
            .Otherwise(Pose.Hidden)
            .Tappable(new Vector3(0.8f, 1.8f, 0.6f), new(0.15f, 0.9f, 0)).UsedFrom(story.FishermanHouseCrossway)
            .SetsUnitsAt(new Vector3(0.3f, 1.6f, 0.1f))
            .StartingIn(SeedPouchOnStick.State.WithPouchLoop);
        stick.Cue(SeedPouchOnStick.State.SwingWithPouchTransition, 0.3f, root.Effect("SeedsShaken", Foley.Sand.Softer(6)).Play);
        return stick;
    }

    // A cloth bag heavy with seed: it sags into a broad round bottom, is gathered in folds under the cord that ties its neck, and
    // opens above the tie in a ruffled frill, with the cord's two ends hanging down its side. Turned smooth, with a narrow neck, it
    // read as a gourd stuck on the stick.
    private static Mesh SeedPouch(Finish cloth)
    {
        const int folds = 7;
        (float Radius, float Y)[] profile =
            [(0.02f, -0.5f), (0.11f, -0.48f), (0.15f, -0.41f), (0.14f, -0.32f), (0.09f, -0.25f), (0.045f, -0.205f), (0.04f, -0.19f),
                (0.07f, -0.15f), (0.085f, -0.13f)];
        var outline = new Spline([.. profile.Select(point => new Vector3(point.Radius, point.Y, 0))]);

        // The folds are deepest at the tie, fade out down the belly and open again in the frill.
        float Gather(float v) => Maths.SmoothStep(0.45f, 0.78f, v) * (1 - 0.5f * Maths.SmoothStep(0.8f, 1, v));
        Vector3 On(float u, float v)
        {
            var point = outline.At(v);
            var fold = 1 + 0.22f * Gather(v) * Cos(u * folds * Tau + Noise.At(Cos(u * Tau) * 2, Sin(u * Tau) * 2, v * 3 + 7) * 0.8f);
            var slump = v < 0.3f ? new Vector3(0.012f, 0, 0) * (0.3f - v) / 0.3f : default;
            return Ring(u) * point.X * fold * (1 + 0.06f * Noise.At(Cos(u * Tau) * 3, Sin(u * Tau) * 3, v * 2 + 3)) + Up * point.Y + slump;
        }

        var shade = cloth.Color;
        var bag = new Mesh().Sheet(folds * 6, 18, (u, v) => On(u, v), cloth, 0.006f, (u, v, corner) => corner with
        {
            // Ink pools in the creases and the bottom is darker where the seed weighs it down.
            Color = shade * (0.8f + 0.2f * (0.5f + 0.5f * Cos(u * folds * Tau)) * Gather(v) + 0.2f * (1 - Gather(v)))
                * (0.85f + 0.15f * Maths.SmoothStep(0, 0.4f, v)),
        });
        var cord = new Finish(Palette.Bark.Mix(Palette.Vermilion, 0.25f), Grain: 2);
        return bag
            .Line([default, new(0, -0.14f, 0)], 0.008f, Palette.Bark)
            .Hoop(new(0, -0.195f, 0), 0.046f, 0.014f, cord)
            .Sweep([new(0.045f, -0.2f, 0.01f), new(0.075f, -0.24f, 0.03f), new(0.09f, -0.3f, 0.05f)], 0.006f, cord, 0.004f)
            .Sweep([new(0.04f, -0.2f, 0.02f), new(0.06f, -0.25f, 0.06f), new(0.065f, -0.29f, 0.085f)], 0.006f, cord, 0.004f);
    }
}

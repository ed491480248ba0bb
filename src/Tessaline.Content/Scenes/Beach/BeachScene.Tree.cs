using static Tessaline.Content.Geometry;
using static Tessaline.Content.LostAtSea.ApricotShore;
using static Tessaline.Content.SpringPetalCasting;

namespace Tessaline.Content.Beach;

// The apricot tree and its buds, the spring branch that grows on it, the vase that it falls into, and the turtle under the rock.
public static partial class BeachScene
{
    private const float BranchFallSeconds = 4.5f;

    private static readonly Vector3 VaseAfloat = new(-1.9f, 0.05f, 4.6f);

    private static void AddTree(Entity root, BeachScenario story)
    {
        var turntable = story.ApricotTreeInteractivesStartRotationAnchor = root.AddChild("ApricotTree", Tree);
        story.ApricotTreeInteractivesFromTurtleEmergedRotationAnchor = root.AddChild("TreeFromTheTurtle").Turned(yaw: 24);
        story.SmallPetals = [.. turntable.AddBuds()];
        foreach (var bud in story.SmallPetals)
        {
            (bud.BeachScenario, bud.BloomsAtATap, bud.HasLongCrossfade) = (story, true, true);
            bud.UsedFrom(story.BudsCrossway);
        }

        story.SpringTree = turntable.AddApricotTree();
        story.TreeBloomingLookAtAnchor = root.AddChild("TheBuds", Tree + new Vector3(2, 2, -0.7f));
        story.BeachButterflyStoryLookAtAnchor = root.AddChild("TheButterflyInTheTree", Tree + new Vector3(1.4f, 2.4f, -0.6f));
        story.ToTreeCutscenePlayerRotation = root.AddChild("TowardTheTree").Turned(yaw: -40, pitch: 4);
        AddBranch(root, story);
        AddVase(root, story);
    }

    private static void AddBranch(Entity root, BeachScenario story)
    {
        var twig = Shoot(Tree);
        var branch = story.SpringBranch = root.AddSpringPetal("SpringBranch", twig, SpringLook)
            .Tappable(0.7f, Up * 0.45f, part: Faller).UsedFrom(null);
        branch.WaitsForTheButterfly = true;
        branch.FirefliesYellowFXLoopAnchor = branch.Entity.Part(Faller);
        story.SpringPetalLookAtAnchor = root.AddChild("TheBranch", twig);
        var drop = Vase + Up * 0.12f - twig;
        var open = Open(sway: 6, pulse: 0.5f);
        var afloat = Afloat(open, drop);
        var fall = Motion.Along(Faller, 0, BranchFallSeconds, Vector3.Zero, drop * 0.3f + Up * 0.6f, drop * 0.8f + new Vector3(0.5f, 0.8f, 0),
            drop);
        branch.Pose(SpringPetal.State.BranchOnTreeLoop, Pose.Hide(Petal, Aura) + Pose.Scale(GreatBud, 0.8f))
            .Plays(SpringPetal.State.BeachGrowingTransition, 3, Motion.Bloom(Petal, 0, 3, fromScale: 0.1f) + Motion.FadeOut(GreatBud, 1.5f, 3))
            .Pose(SpringPetal.State.BloomedLoop, open)
            .Plays(SpringPetal.State.BloomedWithButterflyTransition, 2, open + Pose.Scale(Aura, 1.8f).Between(0, 2))
            .Pose(SpringPetal.State.BloomedWithButterflyStoryLoop, open + Pose.Scale(Aura, 1.8f))
            .Plays(SpringPetal.State.BeachMergingWithButterflyTransition, 2.5f, open + Pose.Scale(Aura, 2.6f).Between(0, 2.5f)
                + Motion.Pulse(Aura, 0.3f, 0.5f))
            .Plays(SpringPetal.State.BeachFallingTransition, BranchFallSeconds, open + fall
                + Motion.Sway(Petal, 40, 1.5f).Briefly(0, BranchFallSeconds))
            .Pose(SpringPetal.State.InVaseLoop, afloat)
            .Plays(SpringPetal.State.BeachInVaseUseTransition, 1, afloat + Motion.Sway(Petal, 20, 0.3f).DyingAway(1))
            .Plays(SpringPetal.State.InVaseAppearingTransition, 1, afloat + Motion.FadeIn(Motion.Body, 0, 1))
            .Pose([SpringPetal.State.ProducedHiddenIdle, SpringPetal.State.InJarHiddenIdle, SpringPetal.State.HiddenIdle], Pose.Hidden)
            .Otherwise(Pose.Hide(Petal, Aura));
    }

    private static void AddVase(Entity root, BeachScenario story)
    {
        // The bowl takes touches up to its rim and no higher: the branch that falls into it stands up out of its water, and a ball
        // round the bowl took a third of the touches meant for the branch.
        var vase = story.PetalVase = root.Prop<PetalVase>("PetalVase", Vase, Bowl).Tappable(new Vector3(1.02f, 0.46f, 1.02f), -Up * 0.17f)
            .UsedFrom(null);
        vase.WaterSplashOneShotFXAnchor = vase.Entity;
        var afloat = Pose.Move(Motion.Body, VaseAfloat - Vase) + Motion.Float(Motion.Body, 0.04f, 3, 3.5f);
        vase.Pose(PetalVase.State.HiddenIdle, Pose.Hidden)
            .Pose([PetalVase.State.FloatingWithPetalLoop, PetalVase.State.FloatingWithoutPetalLoop], afloat)
            .Plays(PetalVase.State.UseTransition, 1, Motion.Sway(Motion.Body, 3, 0.5f).DyingAway(1))
            .Otherwise(Pose.Rest);
        story.SpringPetalInVaseAnchor = vase.Entity.Part(Motion.Body).AddChild("InTheVase", Up * 0.12f);

        var eddy = new Mesh().Lapping(default, 0.1f);
        var factory = story.WoodPetalUnitFactory = root.Prop<UnitMobilityFactoryGeneric>("PetalInTheVase", VaseAfloat + Up * 0.2f, eddy)
            .Tappable(0.5f).UsedFrom(story.TurtleCrossway)
            .SendsUnits(3.2f, [default, new(0.2f, 0.6f, -0.6f), new(0.5f, 1.1f, -1.4f)], restSeconds: 25)
            .StartingIn(UnitMobilityFactoryGeneric.State.SteadyLoop)
            .Pose(UnitMobilityFactoryGeneric.State.HiddenIdle, Pose.Hidden)
            .Otherwise(Pose.Rest);
        (factory.BehaviorToSubscribe, factory.RequiredBehaviorStateToProduced, factory.IsTouchedOnlyWhenProduced) =
            (story.SpringBranch, (int)SpringPetal.State.BeachInVaseUseTransition, true);
        factory.GroupOfBehaviorStateToLock = [(int)SpringPetal.State.InJarHiddenIdle];
        factory.FliesTo(story.FlowerJarBeach, 2.6f).UnitMainTarget = story.FlowerJarBeach;
        // The petal is taken from the shore, some ten metres off: it rises larger than a petal held near, to be seen and picked up.
        factory.UnitScale = 1.8f;
    }

    private static void AddTurtle(Entity root, BeachScenario story)
    {
        const float Rise = 12, Length = 9, Sunk = -4.6f, AsRock = -3.3f, Afloat = -0.5f;
        var sunk = Pose.Move(Motion.Body, y: Sunk);
        var rock = Pose.Move(Motion.Body, y: AsRock);

        // Risen, she sits in the sea to the rim of her shell, not on top of it.
        var risen = Pose.Move(Motion.Body, y: Afloat);

        // Moves on one part add up, so each climb is the rise from where she lies to where she comes to, and not a second depth.
        var surfacing = Pose.Move(Motion.Body, y: AsRock - Sunk);
        var rising = Pose.Move(Motion.Body, y: Afloat - AsRock);
        // She has lain under the sea since she left her cave, and her shell is washed of its snow: seen from her back, where the
        // player rides, the snowed crown read almost white in the beach's light.
        var turtle = story.CosmicTurtle = root.AddCosmicTurtle("CosmicTurtle", TurtleRock, Length, yaw: TurtleHeading, atSea: true);
        turtle.Entity.Part(Motion.Body).AddHalo("Glow", new(Palette.PaleGold.WithAlpha(0.3f), 7) { Reach = 11 });
        turtle.Entity.Part(Motion.Body).AddModel("Swell", new Mesh().Lapping(new(0, 0.02f, 0), 5.5f));
        story.FlowerJarBeach.OnTurtlePositionAnchor = turtle.Entity.Part(Motion.Body).AddChild("JarSeat", new(0.6f, 3.8f, -1.4f));
        turtle.Pose(CosmicTurtle.State.BeachHiddenIdle, sunk + Pose.Hidden)
            .Plays(CosmicTurtle.State.BeachHiddenToRockTransition, 3, sunk + surfacing.Between(0, 3) + Motion.FadeIn(Motion.Body, 0, 2)
                + Pose.Hide("Glow") + TurtleCasting.Sleeping)
            .Pose(CosmicTurtle.State.BeachRockTurtleLoop, rock + Pose.Hide("Glow") + TurtleCasting.Sleeping)
            .Plays(CosmicTurtle.State.BeachEmergingTransition, Rise, rock + rising.Between(1, Rise - 2)
                + Motion.Rattle(Motion.Body, 1.2f).Briefly(0, 3) + Motion.FadeIn("Glow", 4, Rise) + TurtleCasting.Swimming)
            .Pose(CosmicTurtle.State.BeachInWaterLoop, risen + TurtleCasting.Resting + Motion.Bob(Motion.Body, 0.1f, 5))
            .Otherwise(risen + TurtleCasting.Resting);
        Sound Deep(Sound breath) => breath.Transposed(-12);
        turtle.Variants("Swim", 5, Foley.Paddle.Softer(3)).Variants("Content", 2, Deep(Foley.Content))
            .Variants("EncourageRVB", 2, Instrument.Horn.Sounding("1 - 5,").Echoing().Softer(6))
            .Variants("WalkWet", 4, Foley.Splash.Softer(4)).Variants("Inhale", 5, Deep(Foley.Inhale)).Variants("Exhale", 5, Deep(Foley.Exhale));
        story.PlayerRotationForAbricotFallingCutsceneAnchor = root.AddChild("TowardTheFall").Turned(yaw: -60, pitch: 10);
        story.PlayerRotationForTurtleEmergingCutsceneAnchor = root.AddChild("TowardTheRock").Turned(yaw: 8, pitch: 6);
        story.PlayerRotationForLeavingCutsceneAnchor = root.AddChild("TowardTheSpringIsland").Turned(yaw: 56, pitch: 2);
    }
}

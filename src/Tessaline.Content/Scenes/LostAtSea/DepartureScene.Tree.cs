using static Tessaline.Content.Geometry;
using static Tessaline.Content.LostAtSea.ApricotShore;
using static Tessaline.Content.SpringPetalCasting;

namespace Tessaline.Content.LostAtSea;

// The tree, its petal, and the vase that catches it.
public static partial class DepartureScene
{
    private const float FallSeconds = 6.5f;

    private static SpringTree AddTree(Entity root, LostAtSeaPart01Scenario story)
    {
        var turntable = story.ApricotTreeParentInteractives = root.AddChild("ApricotTree", Tree);
        story.ApricotTreeFishermanBoatRotationAnchor = root.AddChild("TreeFromBoat").Turned(yaw: -3);
        story.ApricotTreeBudsRotationAnchor = root.AddChild("TreeFromBelow");
        story.ApricotTreeBeachRotationAnchor = root.AddChild("TreeFromBeach").Turned(yaw: -14);
        story.SmallPetals = turntable.AddBuds();
        foreach (var bud in story.SmallPetals)
        {
            (bud.LostAtSeaScenario, bud.HasLongCrossfade) = (story, true);
            bud.UsedFrom(story.SpringPetalCloseCrossway);
        }

        AddPetal(root, story);
        root.AddPetals(Tree + Up * 4, radius: 2.5f, amount: 0.7f);
        return turntable.AddApricotTree();
    }

    private static void AddPetal(Entity root, LostAtSeaPart01Scenario story)
    {
        var twig = Twig(Tree);
        var petal = story.SpringPetal = root.AddSpringPetal("SpringPetal", twig, AutumnLook)
            .Tappable(0.34f, part: Faller).UsedFrom(story.SpringPetalCloseCrossway);
        story.SpringPetalLookAtAnchor = petal.FirefliesYellowFXLoopAnchor = petal.Entity.Part(Faller);

        var drop = Vase + Up * 0.12f - twig;
        var open = Open(sway: 8, pulse: 0.4f);
        var afloat = Afloat(open, drop);
        var fall = Motion.Along(Faller, 0, FallSeconds, Vector3.Zero, drop * 0.3f + Up * 0.5f, drop * 0.8f + new Vector3(0.6f, 0.9f, 0),
            drop * 0.9f + Up * 0.4f, drop);
        petal.Pose(SpringPetal.State.BranchOnTreeLoop, Pose.Hide(Petal, Aura) + Pose.Scale(Petal, 0.2f))
            .Pose(SpringPetal.State.BloomedLoop, open)
            .Plays(SpringPetal.State.FallingTransition, FallSeconds, open + fall + Motion.Sway(Petal, 50, 2).Briefly(0, FallSeconds)
                + Pose.Scale(Petal, 0.8f).Between(0, FallSeconds))
            .Pose(SpringPetal.State.InVaseLoop, afloat)
            .Plays(SpringPetal.State.FYDisappearingTransition, 0.5f, afloat + Motion.FadeOut(Motion.Body, 0, 0.5f))
            .Plays(SpringPetal.State.InVaseAppearingTransition, 1, afloat + Motion.FadeIn(Motion.Body, 0, 1))
            .Pose([SpringPetal.State.ProducedHiddenIdle, SpringPetal.State.InJarHiddenIdle], afloat + Pose.Hidden)
            .Otherwise(Pose.Hidden + Pose.Hide(Petal, Aura));
        story.SpringPetalFallingRewardFeedbackEffect = root.AddReward("PetalReward", twig);

        // Once the petal falls the player goes with it, and takes no other way.
        story.BoatToTreePath.Entity.AllInChildren<PlayerMovement>().Single(offer =>
            offer.RequiredCrossway == story.SpringPetalCloseCrossway)
            .OpenWhen(petal.In(SpringPetal.State.HiddenIdle, SpringPetal.State.BranchOnTreeLoop, SpringPetal.State.BloomedLoop));
    }

    private static void AddVase(Entity root, LostAtSeaPart01Scenario story)
    {
        story.PetalVase = root.Prop<PetalVase>("PetalVase", Vase, Bowl).Tappable(0.42f, -Up * 0.15f)
            .Plays(PetalVase.State.UseTransition, 1, Motion.Sway(Motion.Body, 3, 0.5f).DyingAway(1))
            .Otherwise(Pose.Rest);
        story.PetalVase.WaterSplashOneShotFXAnchor = story.PetalVase.Entity;
        story.SpringPetalInVaseRewardFeedbackEffect = root.AddReward("VaseReward", Vase + Up * 0.2f);

        // The petal rises from the water and comes to hang before the eyes, above the mooring post and clear of it, where the watching
        // view has it left of the middle with the jar on the right. It waits there long enough for a newcomer to think of touching
        // it; one that is left sinks back into the vase, to be lifted again.
        var hover = new Vector3(0.95f, 1.17f, -0.73f);
        var water = new Finish(Palette.Indigo.Mix(Palette.Snow, 0.45f), Contour: 0);
        var eddy = new Mesh().Lapping(default, 0.08f).Ball(default, new(0.8f, 0.01f, 0.8f), water);
        story.UnitMobilityFactory = root.Prop<UnitMobilityFactoryGeneric>("PetalInVase", Vase, eddy)
            .Tappable(0.55f).UsedFrom(story.BeachCrossway)
            .SendsUnits(3.5f, [Up * 0.15f, new(0.1f, 0.75f, -0.1f), new(0.55f, 1.3f, -0.45f), hover], restSeconds: 25)
            .Pose(UnitMobilityFactoryGeneric.State.HiddenIdle, Pose.Hidden)
            .Otherwise(Motion.Spin(Motion.Body, new(0, 12, 0)));
        story.WoodUnitLookAtAnchor = root.AddChild("PetalLookAt", Vase + new Vector3(1.75f, 0.76f, -0.05f));
    }
}

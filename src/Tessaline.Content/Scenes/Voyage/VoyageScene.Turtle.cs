using static Tessaline.Content.Geometry;

namespace Tessaline.Content.Voyage;

// The turtle under the player, all that rides with her, and her far figure in the last flight.
public static partial class VoyageScene
{
    private const string Neck = "Neck", Head = "Head";

    /// <summary>The size of the ridden turtle by which her head is drawn; her plated shell is the one that every scene gives her.</summary>
    private const float TurtleLength = 5.6f;

    /// <summary>
    /// The length of the shell under the rider. It is broad and long, and the rider sits on its back, behind its crown: so the
    /// shell rises before them to the crown and only then falls away to the waterline, and the view ahead, level as it is when they
    /// come aboard, has her plates across its foot, the jar standing on them, and her neck coming up out of the sea beyond.
    /// </summary>
    private const float ShellLength = 8;

    /// <summary>
    /// Where her shell lies under the rider's seat: its crown this far ahead of them and a little over a metre under their eye. Sat
    /// ahead of the crown, the shell fell away below the foot of a level view, and the first view at sea showed no turtle under the
    /// rider at all, only her head and a sprig at the edge of the sea.
    /// </summary>
    private static readonly Vector3 ShellPlace = new(0, -2.9f, 1.5f);

    // Her own head is the prop that answers taps, so the figure's head and the skin about its neck are left out.
    private static void AddTurtleBody(Entity body)
    {
        var figure = body.AddChild("Rider").AddTurtleFigure(ShellLength, atSea: true);
        figure.Position = ShellPlace;
        figure.Part(TurtleCasting.Head).Active = false;
        figure.Part(TurtleCasting.NeckRoot).Active = false;
    }

    // Her own creased neck and hooked head, as every scene draws them, raised out of the sea at the front of her shell, beyond its
    // crown, so that the rider sees them ahead over her plates, low in the view and under the shoal: the neck sways and the head is
    // what moves when she calls. She looks out to the left over the water, so that from her back the rider sees her near cheek, her
    // brow and her eye, and not only the round crown of her head. The loose skin where her neck leaves the shell turns half as far
    // as her head does, so that its rolls wrap the neck that leaves it and its edge does not stand out behind her as a fin; its deep
    // end lies under the shell's crown, out of sight.
    private static void AddTurtleHead(Entity body)
    {
        var neck = body.AddChild(Neck, new(0, -0.4f, 4.9f)).Turned(pitch: 12);
        neck.AddChild("Root").Turned(yaw: GlanceYaw / 2).AddModel(TurtleCasting.NeckRoot, TurtleCasting.NeckRootMesh).Scaled(HeadScale);
        neck.AddChild("Glance").Turned(yaw: GlanceYaw).AddModel(Head, TurtleCasting.HeadMesh).Scaled(HeadScale);
    }

    /// <summary>How far she turns her head from ahead, to her left.</summary>
    private const float GlanceYaw = -72;

    /// <summary>The size of her head, as her figure gives it for her length.</summary>
    private const float HeadScale = 1.35f * TurtleLength;

    private static void AddTurtle(Entity root, VoyageScenario story)
    {
        var turtle = story.TurtleInteractiveParentTransform = root.AddChild("Turtle", OnTheSea);
        var turn = story.TurtleInteractiveParentTransformRotation = turtle.AddChild("TurtleTurn");
        story.TurtleWaterFXParent = root.AddChild("TurtleWakePlace", OnTheSea);
        story.TurtleWaterFXs = [AddWake(story.TurtleWaterFXParent, "WakeLeft", new(-2.6f, -0.5f, 2.2f)),
            AddWake(story.TurtleWaterFXParent, "WakeRight", new(2.6f, -0.5f, 2.2f)), AddWake(story.TurtleWaterFXParent, "WakeBehind", new(0, -0.5f, -2.3f))];

        var swimming = Motion.Float(Motion.Body, 0.12f, 2, 4.5f) + TurtleCasting.Swimming;
        // Aloft she beats her flippers as wings, held out to her sides, so that the rider behind her sees them row and not as humps.
        var flying = Motion.Float(Motion.Body, 0.15f, 4, 6) + TurtleCasting.Flying;
        story.TurtleBack = turn.Prop<CosmicTurtleBack>("TurtleBack", default, AddTurtleBody)
            .Pose(CosmicTurtleBack.State.HiddenIdle, Pose.Hidden)
            .Pose([CosmicTurtleBack.State.SwimmingCalmLoop, CosmicTurtleBack.State.VoyageCutsceneLeavingWinterIslandSwimmingCalmLoop], swimming)
            .Pose(CosmicTurtleBack.State.SteadyCalmLoop, Motion.Float(Motion.Body, 0.08f, 1, 5))
            .Pose([CosmicTurtleBack.State.FlyingCalmLoop, CosmicTurtleBack.State.TakingOffLoop], flying)
            .Plays(CosmicTurtleBack.State.TakingOffTransition, 3, flying + Motion.Sway(Motion.Body, 12, 3).DyingAway(3))
            // Her back ends short of her neck and keeps down to her plates, so that it never takes a touch meant for her head, which
            // rises beyond her crown.
            .Tappable(new Vector3(4.4f, 0.75f, 4.4f), new(0, -0.03f, 1.1f));

        var steady = Motion.Float(Head, 0.06f, 3, 4) + Motion.Sway(Neck, 2, 5);
        var scream = Pose.Turn(Head, pitch: -25) + Pose.Move(Head, y: 0.25f);
        var nod = Motion.Sway(Head, 10, 0.8f);
        story.TurtleHead = turn.Prop<CosmicTurtleHead>("TurtleHead", default, AddTurtleHead)
            .Pose(CosmicTurtleHead.State.HiddenIdle, Pose.Hidden)
            .Pose([CosmicTurtleHead.State.SteadyLoop, CosmicTurtleHead.State.WithFlyingFishStoryLoop, CosmicTurtleHead.State.TalkingLoop,
                CosmicTurtleHead.State.TakingOffLoop], steady)
            .Pose(CosmicTurtleHead.State.FlyingInCloudsLoopTimed, steady + Pose.Turn(Head, pitch: -8))
            .Keys(CosmicTurtleHead.State.ScreamingTransition, (0, steady), (0.4f, scream), (1.4f, scream), (2, steady))
            .Keys(CosmicTurtleHead.State.ScreamingForShoolTransition, (0, steady), (0.5f, scream), (3, scream), (3.8f, steady))
            .Plays(CosmicTurtleHead.State.EncouragingTransition, 1.6f, steady + nod.DyingAway(1.6f))
            .Plays(CosmicTurtleHead.State.HappyForFlyingFishTransition, 1.8f, steady + Motion.Bob(Head, 0.15f, 0.9f).DyingAway(1.8f))
            .Plays(CosmicTurtleHead.State.HappyForSpringBranchTransition, 2.4f, steady + Motion.Bob(Head, 0.2f, 1.2f).DyingAway(2.4f))
            .Keys(CosmicTurtleHead.State.ProducingCloudsTransition, (0, steady), (0.6f, steady + Pose.Move(Head, z: -0.15f)), (1.6f, steady))
            .Keys(CosmicTurtleHead.State.ProducingCloudsAutoTransition, (0, steady), (0.6f, steady + Pose.Move(Head, z: -0.1f)), (1.6f, steady))
            .Keys(CosmicTurtleHead.State.CallingPetalTransition, (0, steady), (0.8f, scream), (2.6f, scream), (3.2f, steady))
            .Keys(CosmicTurtleHead.State.TakingOffTransition, (0, steady), (1, scream), (3, steady))
            .Plays(CosmicTurtleHead.State.SteadyToTalkingTransition, 1, steady)
            // A touch is taken on the head as it is drawn, from the skin at the root of her neck out to her turned head, low ahead of
            // the rider, as well after her call has turned the view to the shoal as before it; and no farther, so that a flying fish
            // waiting in the water beside her takes its own touch.
            .Tappable(new Vector3(2.9f, 0.9f, 1.5f), new(-1.15f, 0.4f, 5.2f));
        story.TurtleHeadLookAtAnchor = turn.AddChild("TurtleHeadSight", new(0, 1.1f, 5.8f));
        // Her face, low ahead of the rider, is what the voyage is watched past and what is touched to call: words stand clear of all
        // of it where a touch lands, the place name among them, and rather over the edge of a cloud where an eel hides than over her.
        // Her head as it is drawn counts too, for as she calls it rises over the top of the box that takes touches, which keeps below
        // the fins that rise just over it.
        story.TurtleHead.Entity.Add(new Sights { Things = [story.TurtleHead.Entity, story.TurtleHead.Entity.Part(Head)], Weight = 4, WhereTouched = true });

        var voice = story.CosmicTurtleSound = root.Prop<CosmicTurtle>("TurtleVoice", OnTheSea).Otherwise(Pose.Rest);
        AddTurtleVoice(voice);
        story.TurtleHead.CosmicTurtleSound = voice;
        AddSeats(turn, story);
        AddJarAndBranch(root, turn, story);
    }

    private static void AddTurtleVoice(CosmicTurtle voice) => voice
        .Variants("Content", 2, Foley.Content.Transposed(-7).Louder(4))
        .Variants("Swim", 5, Foley.Paddle.Softer(2))
        .Variants("InhaleAwake", 5, Foley.Inhale.Transposed(-5).Louder(2))
        .Variants("Encourage", 2, Themes.TurtleMotif.Louder(1))
        .Variants("EncourageRVB", 2, Themes.TurtleMotif)
        .Variants("Goodbye", 2, Foley.Sigh.Transposed(-7).Louder(3))
        .Variants("GoodbyeRVB", 2, Foley.Sigh.Transposed(-7).Louder(3));

    private static FX AddWake(Entity parent, string name, Vector3 at)
    {
        var wake = parent.AddEmitter(name, Recipes.Current(0.9f, 3, 1, Palette.Paper), at);
        return wake.Entity.Add<FXLoop>();
    }

    /// <summary>How far from the rider's eye the five fish wait for the take-off.</summary>
    private const float TakeOffReach = 7;

    // Seats about the turtle for the fish and the eels, riding with her.
    private static void AddSeats(Entity turn, VoyageScenario story)
    {
        Entity[] Row(string name, int count, Func<int, Vector3> at) => [.. Enumerable.Range(0, count).Select(i => turn.AddChild($"{name}{i}", at(i)))];

        // The fish that ride with her climb in a skein on either side, each a step higher and farther out than the last, so that
        // all of them are in view over the sea and the player counts how many have come: seated back along her shell, all but the
        // first of each side flew beside or behind the rider, out of sight, and in a column each hid half of the one before. They
        // keep above the horizon, clear of the water where the fins rise.
        story.LeftFlyingFishTurtleDependantAnchors = Row("LeftFishSeat", 5, i => new(-2.2f - i * 0.5f, 1.6f + i * 0.75f, 4.6f + i * 0.4f));
        story.RightFlyingFishTurtleDependantAnchors = Row("RightFishSeat", 5, i => new(2.2f + i * 0.5f, 1.6f + i * 0.75f, 4.6f + i * 0.4f));
        // The first fish caught settles just over her turned head while its story is told, a hand's breadth from her eye: held as high
        // as the rider's eye and a step beyond her, it hung in the air far off over the horizon, with her head low under it.
        story.LeftFlyingFishStoryTurtleDependantAnchor = turn.AddChild("LeftStorySeat", new(-0.7f, 0.98f, 5.4f));
        story.RightFlyingFishStoryTurtleDependantAnchor = turn.AddChild("RightStorySeat", new(-0.2f, 0.98f, 5.6f));
        // Before the take-off each of the five is touched in turn, and a touch goes to the nearest fish whose reach it crosses: seated
        // close together and at unequal distances, a fish nearer the rider took the touches meant for the one drawn beside it, so
        // that a player touching each fish where it was drawn could never ready all five. They wait at one distance from the eye,
        // a fish's length apart, where a touch on a fish reaches it before any other, and all within a view of 4:3.
        var eye = Up * PlayerRig.EyeHeight;
        Vector3 Waiting(float yaw, float pitch) => eye + Rotations.Euler(-pitch, yaw).Turn(Vector3.UnitZ) * TakeOffReach;
        story.LeftFlyingFishTurtleTakingOffDependantAnchors = [.. new[] { Waiting(-15, 0), Waiting(-29, 7) }.Select((at, i) => turn.AddChild($"LeftTakeOffSeat{i}", at))];
        story.RightFlyingFishTurtleTakingOffDependantAnchors =
            [.. new[] { Waiting(13, 1), Waiting(23, 10), Waiting(33, 5) }.Select((at, i) => turn.AddChild($"RightTakeOffSeat{i}", at))];
        story.FlyingFishUnderneathTurtleDependantAnchors = [turn.AddChild("UnderTheTurtle", new(0, -1.6f, 1.5f))];

        story.LeftFlyingEelsTurtleAnchors = Row("LeftEelPlace", 3, i => new(-4 - i, 1.6f + i * 0.6f, 4 - i * 1.5f));
        story.RightFlyingEelsTurtleAnchors = Row("RightEelPlace", 3, i => new(4 + i, 1.6f + i * 0.6f, 4 - i * 1.5f));
        // The five eels wait as the five fish did, at one distance from the eye, a fair size and all within a view of 4:3 about the
        // middle of the row, which the view turns to once they are seated. They lie in two rows, each eel a body's length from the
        // next in its row and the upper row above the height to which a touched eel rises, so that no eel, risen and grown, covers
        // another from a touch; their heads lead and their bodies trail to the left, so the heads are set right of the middle.
        // Spread over the sky from ten to thirteen metres off, they lay small and scattered, one at the very edge of the view. The
        // rows lie far enough apart that a risen eel of the lower row does not take the touch meant for the eel above it, and the
        // view rests below their middle, so that the jar that they wake stands whole at its foot rather than half off it.
        (float Yaw, float Pitch)[] eelTakeOff = [(-12, 0), (-1, 24), (10, 0), (21, 24), (32, 0)];
        story.FlyingEelsTurtleTakingOffDependantAnchors =
            [.. eelTakeOff.Select((at, i) => turn.AddChild($"EelTakeOff{i}", Waiting(at.Yaw, at.Pitch)))];
        story.FlyingEelsTakingOffLookAtAnchor = turn.AddChild("EelRowSight", Waiting(0, 7));
    }

    /// <summary>
    /// Where the jar stands on her shell: on her plates just past her crown, where they begin to fall toward her neck, and to the right
    /// of it, so that the view ahead sees it whole, standing on her shell at the foot of the frame with its sprig against the sea,
    /// clear of her head and of the shoal beyond it. Set where her shell fell away below the view, only the sprig showed at its foot;
    /// seated past the front of her shell and over a metre above it, the leaving film showed it on the sand beside her and every view
    /// from behind showed it hanging in the air before her.
    /// </summary>
    private static readonly Vector3 JarSeat = new(0.7f, 0.03f, 2.6f);

    /// <summary>How high the jar rises off her shell once it floats in the clouds: its body up into the foot of the view ahead, and its sprig below the clouds where the eels hide.</summary>
    private const float JarLift = 0.3f;

    private static void AddJarAndBranch(Entity root, Entity turn, VoyageScenario story)
    {
        // The seat rides on her shell itself, so that the jar rises and sinks with her as she swims rather than sinking into her plates.
        var shell = story.TurtleBack.Entity.Part(Motion.Body);
        story.JarOnTurtleBackAnchor = shell.AddChild("JarOnTheShell", JarSeat);
        // Afloat it has its own seat over hers, so that its touch is taken where it is drawn.
        story.JarAfloatAnchor = shell.AddChild("JarOverTheShell", JarSeat + Up * JarLift);
        story.FloatingBranchAnchor = turn.AddChild("BranchAfloat", new(0, 2.6f, 5.5f));
        // Every turn to the jar ends on it afloat, as it rises off her shell or glows over it.
        story.FlowerJarLookAtAnchor = turn.AddChild("JarSight", JarSeat + Up * (JarLift + 0.35f));

        // On her shell it only rocks on its foot; afloat it bobs and turns a little in the air. It rises from her shell to its seat
        // over it as it first floats.
        var rocking = Motion.Sway("Pot", 8, 0.55f).DyingAway(1.4f);
        var standing = Motion.Sway("Pot", 1.5f, 3.4f);
        var floating = Motion.Float("Pot", 0.08f, 3, 3.4f);
        var rising = floating + Motion.Moving(Motion.Body, t => Up * JarLift * Maths.SmoothStep(0, 1.4f, t));
        var jar = story.FlowerJar = root.Prop<FlowerJar>("FlowerJar", OnTheSea + JarSeat, body => body.AddModel("Pot", BoatGear.Jar))
            .Tappable(0.42f, Up * 0.32f).ReceivesAt(Up * 0.7f);
        jar.AcceptsWater = true;
        foreach (var state in Enum.GetValues<FlowerJar.State>())
        {
            var afloat = state >= FlowerJar.State.VoyageTakingOffTransition;
            if (state.ToString().EndsWith("Transition")) jar.Plays(state, 1.4f, (afloat ? floating : standing) + rocking);
            else jar.Pose(state, afloat ? floating : standing);
        }

        jar.Plays(FlowerJar.State.VoyageTakingOffTransition, 1.4f, rising + rocking);
        // The sprig stands in the jar's mouth wherever the jar is, on her shell or afloat, and rocks with it.
        story.JarDependantBranchAnchor = jar.Entity.Part("Pot").AddChild("BranchInTheJar", Up * 0.52f);

        var glowing = Motion.Pulse("Glow", 0.4f, 1.6f);
        jar.Entity.Part(Motion.Body).AddCard("Glow", new(Specks.Glow, 1.2f) { Color = Palette.Lamplight.WithAlpha(0.7f), Facing = Facing.Eye, Glow = 1 },
            Up * 0.55f).Hidden();
        jar.Pose(FlowerJar.State.HiddenIdle, Pose.Hidden)
            .Pose(FlowerJar.State.VoyageReadyTakeOffLoop, floating + Pose.Show("Glow") + glowing)
            .Plays(FlowerJar.State.VoyageWaitingForTakeOffTransition, 3, floating + Motion.FadeIn("Glow", 0.5f, 3))
            .Plays(FlowerJar.State.VoyageReadyTakeOffUseTransition, 1.2f, floating + rocking + Pose.Show("Glow"))
            .Plays(FlowerJar.State.VoyageOpeningTransition, 2, floating + Motion.FadeOut("Glow", 0, 2))
            .StartingIn(FlowerJar.State.OnBoatWithoutBranchVisualClosedLoop)
            .Variants("BodyUse", 2, Foley.Jar).Variants("WaterUse", 2, Foley.Bubbling.Softer(6));
        story.FlowerJarActor = root.Prop<FlowerJar>("FlowerJarActor", BeachPlace + new Vector3(0, 0.5f, 0), body => body.AddModel("Pot", BoatGear.Jar))
            .Pose(FlowerJar.State.HiddenIdle, Pose.Hidden).Otherwise(Pose.Rest).StartingIn(FlowerJar.State.HiddenIdle);

        SpringPetalVoyage Branch(Entity parent, string name, Vector3 at) => parent.Prop<SpringPetalVoyage>(name, at, body =>
                body.AddCard("Sprig", new(BoatGear.FloweringSprig, 0.8f) { Pivot = new(0.5f, 0), Facing = Facing.Upright }))
            .With(branch => branch.FirefliesYellowFXLoopAnchor = branch.Entity.AddChild("Fireflies", Up * 0.4f))
            .Pose([SpringPetalVoyage.State.HiddenIdle, SpringPetalVoyage.State.ProducedHiddenIdle, SpringPetalVoyage.State.HiddenInSpringIslandIdle,
                SpringPetalVoyage.State.ActorFlyingHiddenIdle], Pose.Hidden)
            .Plays(SpringPetalVoyage.State.InJarSteadyUseTransition, 1, Motion.Sway("Sprig", 10, 0.5f).DyingAway(1))
            .Plays(SpringPetalVoyage.State.FreeingTransition, 2.5f, Motion.Sway("Sprig", 14, 1.2f) + Motion.Bloom("Sprig", 0, 1, 0.9f))
            .Plays(SpringPetalVoyage.State.ActorFlyingTransition, 5, Motion.Sway("Sprig", 12, 2) + Motion.Moving(Motion.Body, t => new(0, t * 0.4f, t * 2))
                + Motion.FadeOut(Motion.Body, 3.5f, 5))
            .Plays(SpringPetalVoyage.State.ActorFlyingBeforeTurtleTransition, 6, Motion.Sway("Sprig", 12, 2)
                + Motion.Moving(Motion.Body, t => new(0, t * 0.3f, t * 3)) + Motion.FadeOut(Motion.Body, 4.5f, 6))
            .Plays(SpringPetalVoyage.State.FloatingInBamboosTransition, 6, Motion.Moving(Motion.Body, t => new(MathF.Sin(t * 1.3f) * 0.6f, 3 - t * 0.55f, 0))
                + Motion.Turning("Sprig", t => new(0, 0, MathF.Sin(t * 1.3f) * 20)))
            .Pose(SpringPetalVoyage.State.SinkingInLotusPondTransition, Pose.Move(Motion.Body, y: -0.3f) + Motion.Float("Sprig", 0.03f, 3, 4))
            .Otherwise(Motion.Sway("Sprig", 3, 2.9f))
            .Tappable("Sprig");

        story.SpringBranch = Branch(root, "SpringBranch", OnTheSea + JarSeat + Up * 0.52f).StartingIn(SpringPetalVoyage.State.HiddenIdle);
        story.SpringBranchActorBeforeCosmos = Branch(root, "BranchBeforeTheCosmos", InTheClouds + new Vector3(0, 2, 8));
        story.SpringBranchBambooForest = Branch(root, "BranchAmongTheBamboos", SpringIslandPlace + new Vector3(0, 1, -8));
    }

    /// <summary>
    /// The turtle seen as she flies out of the clouds, in the shape that every scene gives her: near enough at first that she is
    /// known by her shell, her head and her rowing flippers, she inks in out of the cloud and climbs away until she is lost in the light.
    /// She climbs ever more steeply, as the eye does after her, so that she keeps to the upper middle of the frame all the way, and
    /// flies a little turned and banking, so that her flippers show beside her shell and she is not seen as a bare dome from behind.
    /// </summary>
    private static CosmicTurtle AddFarTurtle(Entity parent, Vector3 at) => parent.AddCosmicTurtle("FarTurtle", at, length: 9)
        .Pose(CosmicTurtle.State.HiddenIdle, Pose.Hidden)
        .Plays(CosmicTurtle.State.VoyageGoingAwayTransition, 12, TurtleCasting.Flying + Motion.FadeIn(Motion.Body, 0, 1.2f)
            + Motion.Moving(Motion.Body, t => new(t * 1.2f, t * (2.4f + 0.15f * t), t * 9.5f))
            + Motion.Turning(Motion.Body, t => new(-7, 20, 6 * MathF.Sin(t * 1.3f))) + Motion.FadeOut(Motion.Body, 11, 12))
        .Otherwise(Pose.Hidden);
}

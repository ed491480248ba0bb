using static Tessaline.Content.Geometry;
using Turtle = Tessaline.Game.CosmicTurtle.State;

namespace Tessaline.Content.TurtleCaveLair;

public static partial class TurtleCaveLairScene
{
    /// <summary>Her length, nose to tail: the largest creature yet, she fills the far end of the hall.</summary>
    internal const float TurtleLength = 8.6f;

    private static readonly Color DeadKelp = Palette.Stone.Mix(Palette.Bark, 0.35f), LiveKelp = Palette.Jade.Mix(Palette.Pine, 0.25f);

    // She lies across the far end of the hall with her head to the left, asleep with her eyes shut, breathing slowly; the kings climb
    // along her spine.
    private static void AddTurtle(Entity root, TurtleCaveLairScenario story)
    {
        const string figure = TurtleCasting.Figure, head = TurtleCasting.Head, lids = TurtleCasting.Eyelids;
        // In her lair she keeps her front flippers swept back along her shell, clear of the kelps before her, and her back ones
        // drawn in toward her tail. Each blade is turned on its span until its broad face is to the hall and its trailing edge rests
        // on the sand: laid flat, it was seen edge on from every node, a thin board bent at its tip.
        // Each front blade bends on at its wrist, further back round her shell and down, so that it lies along the sand in a curve
        // and does not lean on her as a straight board.
        var folded = Pose.Turn(TurtleCasting.FrontLeft, pitch: -30, yaw: -62, roll: 6) + Pose.Turn(TurtleCasting.FrontRight, pitch: -30, yaw: 62, roll: -6)
            + Pose.Turn(TurtleCasting.FrontLeftBlade, yaw: -20, roll: 12) + Pose.Turn(TurtleCasting.FrontRightBlade, yaw: 20, roll: -12)
            + Pose.Turn(TurtleCasting.BackLeft, pitch: -35, yaw: -30, roll: 4) + Pose.Turn(TurtleCasting.BackRight, pitch: -35, yaw: 30, roll: -4);
        var asleep = TurtleCasting.Sleeping + Motion.Bob(figure, 0.08f, 9) + folded;
        // Awake, she swings round toward the hall and whoever has come to her, and turns her head back over her shoulder toward
        // the end node, where the player stands while she speaks, so that her face is seen there and not the back of her head.
        var facing = Pose.Turn(figure, yaw: -45);
        var glance = Pose.Turn(head, yaw: -35);
        var awake = TurtleCasting.Resting + Motion.Float(figure, 0.08f, 1, 6) + folded + facing + glance;
        var swimming = TurtleCasting.Swimming + facing;
        // Over her pearl, beside the turtle rock, she drifts with her flippers kept folded instead of rowing, so that from the rock the
        // pearl is not swept from sight by a front flipper's stroke.
        var hovering = TurtleCasting.Resting + Motion.Float(figure, 0.1f, 1, 3) + folded + facing + glance;
        // Awake she lifts off the sand and floats a hand over it, low enough that her shell still hides the kelps behind her.
        var up = Pose.Move(figure, y: 0.2f);
        // A tap finds her by her flanks and head, below the kings on her back, and not by the reach of her flippers over the sand.
        var turtle = story.CosmicTurtle = root.Prop<CosmicTurtle>("CosmicTurtle_Interactive", TurtleAt, body => body.AddTurtleFigure(TurtleLength),
                yaw: -90)
            .Tappable(new Vector3(TurtleLength * 0.7f, TurtleLength * 0.32f, TurtleLength), new(0.5f, TurtleLength * 0.16f, TurtleLength * 0.04f))
            .ReceivesAt(Up * (TurtleLength * 0.42f) + Vector3.UnitZ * -1.5f)
            .Pose([Turtle.HiddenIdle, Turtle.TurtleCaveLairIsOutOfCaveHiddenIdle], Pose.Hidden)
            .Pose(Turtle.TurtleCaveLairFloatingLoop, asleep)
            .Plays(Turtle.TurtleCaveLairVibratingTransition, 2, asleep + Motion.Tremble(figure, 0.04f).Briefly(0, 2))
            .Pose(Turtle.TurtleCaveLairVibratingLoopTimed, asleep + Motion.Tremble(figure, 0.05f))
            .Plays(Turtle.TurtleCaveLairWakingUpTransition, 6,
                TurtleCasting.Sleeping + Motion.Tremble(figure, 0.06f).Briefly(0, 3) + Motion.FadeOut(lids, 1, 3.5f)
                + up.Between(2, 6, Ease.Smooth) + facing.Between(2.5f, 6, Ease.Smooth) + Pose.Turn(head, pitch: -12).Between(3, 6, Ease.Smooth)
                + glance.Between(3.5f, 6, Ease.Smooth))
            .Pose([Turtle.TurtleCaveLairWaitingLoop, Turtle.TurtleCaveLairWaitingForIceBlocksLoop, Turtle.TurtleCaveLairWaitingForCoreLoop,
                Turtle.TurtleCaveLairWaitingToExitLoop, Turtle.TurtleCaveLairEggAngryLoop], awake + up)
            .Plays(Turtle.TurtleCaveLairHowlingTransition, 4, awake + up
                + Pose.Turn(head, pitch: -24).Between(0, 1.2f, Ease.Out) + Motion.Tremble(head, 0.02f).Briefly(0.6f, 3.2f))
            .Plays(Turtle.TurtleCaveLairCallingForFishermanTransition, 3, awake + up + Pose.Turn(head, pitch: -14).Between(0.2f, 1, Ease.Out))
            .Plays(Turtle.TurtleCaveLairSwimmingForIceBlocksTransition, 3, swimming + Pose.Move(figure, 0.4f, 0.8f, -0.2f).Between(0, 3, Ease.Smooth))
            .Plays(Turtle.TurtleCaveLairSwimmingForIceBlocksUseTransition, 2, awake + Pose.Move(figure, y: 0.3f))
            .Plays(Turtle.TurtleCaveLairWaitingForCoreUseTransition, 2, awake + Pose.Move(figure, y: 0.3f))
            .Plays(Turtle.TurtleCaveLairSwimmingWantsToEatCoreTransition, 3, hovering + Pose.Move(figure, 0.6f, 0.8f, -0.3f).Between(0, 3, Ease.Smooth))
            .Plays(Turtle.TurtleCaveLairWithMetalTransition, 3, awake + up + Pose.Turn(head, pitch: 10).Briefly(0.3f, 2.4f))
            .Plays(Turtle.TurtleCaveLairGivingScrollTransition, 3, awake + up + Pose.Turn(head, yaw: 14, pitch: 8).Briefly(0.2f, 2.6f))
            .Plays(Turtle.TurtleCaveLairEggAngryTransition, 2.5f, awake + up + Motion.Tremble(head, 0.03f))
            .Plays(Turtle.TurtleCaveLairProtectingEggTransition, 2.5f, hovering + Pose.Move(figure, -0.6f, 0.5f, 0).Between(0, 2.5f, Ease.Smooth))
            // She turns from the hall to its far end, where the rock parts on the way to the sea, and rows up and away through it;
            // lying across the hall, her own right is that way. She is through the mouth before she fades into the open water.
            .Plays(Turtle.TurtleCaveLairLeavingTransition, 8, swimming + Pose.Turn(figure, yaw: 180).Between(0, 3, Ease.Smooth)
                + Pose.Move(figure, 20, 4.5f, 0).Between(1.5f, 8, Ease.In) + Motion.FadeOut(figure, 6.2f, 8))
            .Otherwise(awake);
        turtle.IsInHerLair = true;
        // Her clips give her voice on the frame of the motion: snores in her sleep, a breath as she wakes, a stroke of her flippers
        // for each swim, and a hum when she is glad.
        var voice = turtle.Entity.Part(Motion.Body).Add(new CosmicTurtleSoundAnimationEvent { Turtle = turtle });
        turtle.Plays(Turtle.TurtleCaveLairFloatingLoop, 18, asleep).Looping(Turtle.TurtleCaveLairFloatingLoop)
            .Cue(Turtle.TurtleCaveLairFloatingLoop, 2, voice.PlaySnoreSound)
            .Cue(Turtle.TurtleCaveLairWakingUpTransition, 3.2f, voice.PlayInhaleAwakeSoundOneShot)
            .Cue(Turtle.TurtleCaveLairWakingUpTransition, 5.4f, voice.PlayExhaleAwakeSoundOneShot)
            .Cue(Turtle.TurtleCaveLairCallingForFishermanTransition, 0.3f, voice.PlayEncourageSoundReverb)
            .Cue(Turtle.TurtleCaveLairSwimmingForIceBlocksTransition, 0.4f, voice.PlaySwimSound)
            .Cue(Turtle.TurtleCaveLairSwimmingWantsToEatCoreTransition, 0.4f, voice.PlaySwimSound)
            .Cue(Turtle.TurtleCaveLairProtectingEggTransition, 0.3f, voice.PlaySwimSound)
            .Cue(Turtle.TurtleCaveLairWithMetalTransition, 1.2f, voice.PlayContentSound)
            .Cue(Turtle.TurtleCaveLairGivingScrollTransition, 0.6f, voice.PlayEncourageSound)
            .Cue(Turtle.TurtleCaveLairLeavingTransition, 0.5f, voice.PlaySwimSound)
            .Cue(Turtle.TurtleCaveLairLeavingTransition, 3, voice.PlaySwimSound)
            .Cue(Turtle.TurtleCaveLairLeavingTransition, 5.5f, voice.PlayGoodbyeSound);
        Sound Deep(Sound breath) => breath.Transposed(-12);
        turtle.Variants("Snore", 3, Deep(Foley.Snore)).Variants("Swim", 5, Foley.Paddle.Softer(3))
            .Variants("WalkUnderwater", 4, Foley.Paddle.Transposed(-7).Softer(4)).Variants("WalkWet", 4, Foley.Splash.Transposed(-9).Softer(5))
            .Variants("Inhale", 5, Deep(Foley.Inhale)).Variants("Exhale", 5, Deep(Foley.Exhale))
            .Variants("InhaleAwake", 5, Deep(Foley.Inhale)).Variants("ExhaleAwake", 5, Deep(Foley.Exhale))
            .Variants("SnoreAwake", 3, Deep(Foley.Snore))
            .Variants("Encourage", 2, Instrument.Horn.Sounding("1 - 5,").Softer(6))
            .Variants("EncourageRVB", 2, Instrument.Horn.Sounding("1 - 5,").Echoing().Softer(6))
            .Variants("Goodbye", 2, Instrument.Horn.Sounding("5, - 1").Softer(5))
            .Variants("GoodbyeRVB", 2, Instrument.Horn.Sounding("5, - 1").Echoing().Softer(5))
            .Variants("Content", 2, Deep(Foley.Content)).Variants("Sad", 2, Deep(Foley.Sigh)).Variants("SadRVB", 2, Deep(Foley.Sigh))
            .Variants("Annoyed", 2, Deep(Foley.Grumble)).Variants("AnnoyedRVB", 2, Deep(Foley.Grumble));

        // Beside her face, as she holds it once she is awake and turned toward the hall: from the end node her face then stands a
        // little right of the middle, and her shell, which is near there, takes less of the view.
        story.LookAtTurtleStoryAnchor = root.AddChild("TowardTheTurtle", FaceAwake + new Vector3(0, 0, -1.4f));
        story.TurtleRockLookAtAnchor = root.AddChild("TowardTheShell", TurtleAt + new Vector3(0, 3.4f, -0.5f));
        story.TurtleWakingRotationAnchor = root.AddChild("WakingHeading").Turned(yaw: 8, pitch: -14);
        story.GoingOutOfCaveCutsceneRotationAnchor = root.AddChild("OutHeading").Turned(yaw: -20, pitch: -8);
        story.CosmicTurtleBubbleEffect01 = AddBubbles(root, "TurtleBubbles01", TurtleAt + new Vector3(-1.6f, 4.4f, -1));
        story.CosmicTurtleBubbleEffect02 = AddBubbles(root, "TurtleBubbles02", TurtleAt + new Vector3(1.4f, 4.6f, -1));
        story.CosmicTurtleBubbleEffect03 = AddBubbles(root, "TurtleBubbles03", TurtleAt + new Vector3(0, 5, -1.4f), trembling: true);
        var rock = root.AddChild("TurtleRock");
        rock.AddModel("Stone", new Mesh().Rock(TurtleRockAt with { Y = -0.2f } + new Vector3(0, 0, 0.2f), new(2, 1.5f, 1.8f), Wall.Shaded(1.1f), 0.7f, seed: 9));
        // It answers as the floor stones do, from well below the top where the player stands on it, so that the pearl at its foot is
        // still touched from there.
        rock.Answers(new BoxCollider(new(1.6f, 1.1f, 1.4f)) { Center = TurtleRockAt with { Y = 0.35f } + new Vector3(0, 0, 0.2f) },
            FXOneShotInputFeedbackType.WaterAirBubble, SoundOneShotInputFeedbackType.RockBlackUse).Tag = Tags.RefusesUnits;
    }

    // Bubbles of a creature's laughter: a few rise and pop.
    private static BubbleEffect AddBubbles(Entity root, string name, Vector3 at, bool trembling = false)
    {
        var bubbles = root.Prop<BubbleEffect>(name, at, body => body.AddEmitter("Rise", Recipes.Bubbles(trembling ? 0.2f : 0.12f,
            Palette.Snow.Mix(Palette.Indigo, 0.15f)) with
        { Burst = trembling ? 40 : 14 }));
        var rising = Motion.FadeOut(Motion.Body, 1.5f, 2);
        return bubbles.Pose(BubbleEffect.State.HiddenIdle, Pose.Hidden)
            .Plays(BubbleEffect.State.BubbleCosmicTurtleBubbleTransition01, 2, rising)
            .Plays(BubbleEffect.State.BubbleCosmicTurtleBubbleTransition02, 2, rising)
            .Plays(BubbleEffect.State.BubbleCosmicTurtleTemblingTransition, 2, rising)
            .Plays(BubbleEffect.State.SwirlingWaterSwirlingTransition, 4, Motion.Spin(Motion.Body, new(0, 90, 0)) + Motion.FadeOut(Motion.Body, 3, 4))
            .Plays(BubbleEffect.State.BubbleCrustaceanUseTransition01, 1.5f, rising)
            .Plays(BubbleEffect.State.BubbleCrustaceanUseTransition02, 1.5f, rising)
            .Plays(BubbleEffect.State.BubbleCrustaceanUseTransition03, 1.5f, rising)
            .Otherwise(Pose.Hidden);
    }

    /// <summary>
    /// A dead blade: a long strap of a frond, narrow where it leaves the float, broad along most of its length and running out to
    /// a torn tip, its edges ruffled as kelp's are. From the float, held <paramref name="drop"/> over the sand, it comes down in a
    /// short curve and lies face up along the sand for the rest of its length. Round and thin, limp blades fanned from their rock read as
    /// a squid's arms; flat, as a plant.
    /// </summary>
    private static Mesh LimpBlade(float length, float drop, int seed) => new Mesh().Sheet(4, 22, (u, v) =>
        {
            var width = (0.05f + 0.32f * MathF.Sin(MathF.PI * MathF.Min(1, 0.08f + v * 0.78f))) * (1 + 0.15f * Sin(v * 19 + seed));
            var edge = MathF.Abs(u - 0.5f) * 2;
            var across = (u - 0.5f) * width;
            // It falls from the float as a limp strap does, in a short curve, and once on the sand its edges only ripple a little
            // off the ground.
            var down = drop * Maths.SmoothStep(0, 0.3f, v);
            var lift = 0.02f - down + 0.026f * edge * edge * Sin(v * 31 + u * 3 + seed);
            return new Vector3(length * v, lift, across + 0.1f * Sin(v * 4.2f + seed));
        }, new(WitheredFrond, Grain: 3, Contour: 0.8f), thickness: 0.012f,
        // The frond is darkest where it leaves the float and goes pale and bleached toward its tip, as dead kelp does.
        (_, v, corner) => corner with { Color = corner.Color.Mix(Bleached, Maths.SmoothStep(0.45f, 1, v) * 0.55f) * (1.08f - 0.16f * v * v) });

    // Lying face up to the light a frond washes out pale, so it is dyed darker than the grey it is to look: an olive gone brown.
    private static readonly Color WitheredFrond = Palette.Bark.Mix(Palette.Pine, 0.35f).Mix(DeadKelp, 0.3f);

    private static readonly Color Bleached = Palette.Straw.Mix(Palette.Stone, 0.55f);

    /// <summary>
    /// A great kelp fallen dead: its stalk still rises from the holdfast, but has bowed over toward the nodes the player works from,
    /// and holds its spent float a little over the sand, so that from across the hall the kelp stands as a slumped plant and not as
    /// litter. From the float the fronds slope down and lie fanned on the sand, each longer than a man's arm, leaning a little away
    /// from the king asleep beside it and clear of where its small kelps will bud.
    /// </summary>
    private static Mesh FallenKelp(float away, int seed)
    {
        const float bow = 0.3f, reach = 0.6f;
        var fallen = new Mesh();
        var fall = Rotations.Yaw(90 - 12 * away).Turn(Vector3.UnitX);
        var end = fall * reach + Up * bow;
        // Up from the holdfast, over in an arch, and down a little to the float.
        fallen.Sweep(t => fall * (reach * Maths.SmoothStep(0.15f, 1, t)) + Up * (bow * 1.25f * MathF.Sin(MathF.PI * 0.62f * t) / MathF.Sin(MathF.PI * 0.62f)
                * (1 - 0.2f * t * t) + 0.02f),
            t => 0.05f - 0.018f * t, new(WitheredFrond * 0.85f, Grain: 3, Contour: 0.8f), steps: 8, sides: 5);
        fallen.Ball(end, new(0.13f, 0.09f, 0.11f), new(WitheredFrond.Mix(Palette.Straw, 0.3f), Grain: 3, Contour: 0.8f), detail: 0.4f);
        for (var i = 0; i < 5; i++)
        {
            var turn = 90 - 12 * away + 8 * (i - 2);
            fallen.Put(LimpBlade(1.45f + 0.4f * Abs(Sin(i * 1.7f + seed)), bow - 0.04f, seed + i), end - Up * 0.04f,
                yaw: turn + 4 * Sin(i * 2.3f + seed));
        }

        return fallen;
    }

    /// <summary>
    /// A great kelp: dead it lies grey and limp; alive it stands jade and sways, with a frond that gives Wood. The dead blades droop
    /// toward the nodes the player works from, over sand where neither its king nor its small kelps lie, and a second box takes
    /// the taps there: a touch on the grey blades as they are drawn is a touch on the kelp.
    /// </summary>
    private static Algua AddKombu(Entity parent, string name, Vector3 at, int seed)
    {
        const string dead = "Dead", alive = "Alive";
        // Each leans away from the king asleep beside it: the right one toward the middle, the others the other way.
        var limp = FallenKelp(at.X > 1 ? -1 : 1, seed);
        var lying = limp.Vertices.Aggregate(Bounds.Empty, (all, corner) => all.Including(corner.Position));
        var kombu = parent.Prop<Algua>(name, at, body =>
            {
                var tall = new Mesh();
                for (var i = 0; i < 5; i++)
                {
                    var foot = new Vector3(0.18f * Sin(i * 2.4f), 0, 0.14f * Cos(i * 2.4f));
                    tall.Put(Blade(foot, 2.6f + 0.5f * Sin(i * 1.3f), 0.3f - 0.12f * i, LiveKelp, seed + i));
                }

                body.AddModel(dead, limp);
                body.AddModel(alive, tall);
                body.AddModel("Holdfast", new Mesh().Rock(default, new(0.6f, 0.3f, 0.5f), Wall.Shaded(1.2f), 0.6f, seed: seed));
            })
            .Tappable(new Vector3(0.9f, 2.6f, 0.7f), Up * 1.3f)
            .SetsUnitsAt(Up * 1.6f + new Vector3(0.3f, 0, -0.4f), Up * 2.1f + new Vector3(0.5f, 0, -0.8f));
        kombu.LyingBladesBox = kombu.Entity.Part(Motion.Body)
            .Add(new BoxCollider(lying.Size with { Y = 0.8f }) { Center = lying.Center with { Y = 0.4f }, Layer = Layers.Use });
        var limpPose = Pose.Hide(alive) + Motion.Sway(dead, 2, 7);
        var livePose = Pose.Hide(dead) + Motion.Sway(alive, 5, 5) + Motion.Sway(Motion.Body, 1.5f, 8);
        kombu.LookAtAnchor = kombu.Entity.AddChild("LookAt", Up * 1.3f);
        return kombu.Pose(Algua.State.HiddenIdle, Pose.Hidden)
            .Pose(Algua.State.DeadLoop, limpPose)
            .Plays(Algua.State.FloatingDeadTransition, 1.2f, limpPose + Motion.Rattle(dead, 5))
            .Plays(Algua.State.DeadTryingToReviveTransition, 1.2f, limpPose + Motion.Rattle(dead, 5))
            .Plays(Algua.State.DeadToRevivedTransition, 3, Motion.FadeOut(dead, 0, 2) + Motion.Bloom(alive, 0.5f, 3, 0.3f))
            .Pose([Algua.State.RevivedLoop, Algua.State.ProducedLoop, Algua.State.HasFedNPCIdle], livePose)
            .Plays(Algua.State.FloatingRevivedTransition, 1.2f, livePose + Motion.Rattle(alive, 6))
            .Plays(Algua.State.ProducingAlguaTransition, 1.5f, livePose + Motion.Rattle(alive, 8).Briefly(0, 1))
            .Plays(Algua.State.HasFedNPCUseTransition, 1.2f, livePose + Motion.Rattle(alive, 6))
            .Otherwise(livePose)
            .Variants("Transition", 3, Foley.Underwater.Softer(5));
    }

    /// <summary>A small kelp of a group: a bud, and a round bloom of coral pink tipped with light.</summary>
    private static SmallAlgua AddSmallKelp(Entity parent, string name, Vector3 at, Algua kombu, int seed)
    {
        const string bud = "Bud", bloom = "Bloom";
        var small = parent.Prop<SmallAlgua>(name, at, body =>
            {
                body.AddModel(bud, Blade(default, 0.45f, 0.1f, LiveKelp.Mix(Palette.Paper, 0.2f), seed)
                    .Ball(Up * 0.45f, new(0.09f, 0.12f, 0.09f), new(LiveKelp, Contour: 0.8f)));
                body.AddModel(bloom, new Mesh().Put(Blade(default, 0.6f, 0.15f, LiveKelp, seed))
                    .Ball(Up * 0.62f, new(0.2f, 0.14f, 0.2f), new(Palette.Vermilion.Mix(Palette.Paper, 0.45f), Grain: 3, Glow: 0.2f)));
            })
            .Tappable(new Vector3(0.55f, 0.9f, 0.55f), Up * 0.4f);
        small.LinkedAlgua = kombu;
        var budPose = Pose.Hide(bloom) + Motion.Sway(bud, 6, 4, seed);
        var bloomPose = Pose.Hide(bud) + Motion.Sway(bloom, 5, 5, seed);
        return small.Pose(SmallAlgua.State.HiddenIdle, Pose.Hidden)
            .Pose(SmallAlgua.State.BudLoop, budPose)
            .Pose(SmallAlgua.State.BloomedLoop, bloomPose)
            .Plays(SmallAlgua.State.BloomedUseFromToTransition, 0.8f, bloomPose + Motion.Rattle(bloom, 8))
            .Otherwise(Pose.Hidden);
    }

    /// <summary>A rift in the floor by a kelp: dark until the kelp lives, then glowing, and a tap sends up a cloud of plankton.</summary>
    private static RiftEntrance AddRift(Entity parent, string name, Vector3 at)
    {
        const string glow = "Glow";
        var rift = parent.Prop<RiftEntrance>(name, at, body =>
            {
                body.AddModel("Lips", new Mesh().Rock(new(-0.45f, -0.1f, 0), new(0.7f, 0.35f, 1.2f), Wall, 0.6f, seed: 3)
                    .Rock(new(0.45f, -0.1f, 0), new(0.7f, 0.3f, 1.3f), Wall, 0.6f, seed: 4));
                body.AddHalo(glow, new(Palette.PaleGold.Mix(Palette.Jade, 0.3f).WithAlpha(0.7f), 0.7f) { Reach = 2 }, Up * 0.1f);
                body.AddEmitter("Plankton", Recipes.Fireflies(new(0.6f, 1.6f, 0.6f), Palette.PaleGold.Mix(Palette.Jade, 0.3f)), Up * 0.5f);
            })
            .Tappable(new Vector3(1.6f, 0.8f, 1.6f), Up * 0.2f)
            .SetsUnitsAt(Up * 0.8f);
        var lit = Motion.Pulse(glow, 0.5f, 3);
        return rift.Pose([RiftEntrance.State.HiddenIdle, RiftEntrance.State.ExtinguishedIdle], Pose.Hide(glow, "Plankton"))
            .Pose([RiftEntrance.State.ActiveLoop, RiftEntrance.State.OpenedLoop], lit + Pose.Hide("Plankton"))
            .Plays(RiftEntrance.State.ProducingPlanktonTransition, 2, lit + Pose.Show("Plankton") + Motion.FadeOut("Plankton", 1.2f, 2))
            .Otherwise(lit);
    }
}

/*
 * Turns shared meshes and pictures into a jar, a tackle box and a float, each a prop with clips
 * and sounds for its states. The jar and the box take their places from named parts of the boat
 * but hang from the parent, keeping the boat's part as an anchor. When the float is given a
 * fisherman, AddLines runs thread to it from the rod in his hands and, if he has a boat, from a
 * rod at rest there. Static fields initialise from top to bottom, so a profile or spine must stay
 * above whatever reads it.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>What the fisherman takes to sea: the jar, his tackle box and his float.</summary>
public static class BoatGear
{
    private const string Pot = "Pot", Sprig = "Sprig", Lid = "Lid", Bobber = "Bobber", Rings = "Rings";

    /// <summary>
    /// Runs from the foot up to the widest point, 0.225 at height 0.3, then in to the neck and out
    /// to the lip. The last two points turn inward and down again, from 0.56 to 0.46, so that the
    /// mouth has an inner wall.
    /// </summary>
    private static readonly (float Radius, float Y)[] JarProfile =
        [(0.11f, 0), (0.16f, 0.1f), (0.225f, 0.3f), (0.19f, 0.42f), (0.1f, 0.49f), (0.125f, 0.56f), (0.085f, 0.55f), (0.07f, 0.46f)];

    /// <summary>
    /// The painted lines must lie outside the clay or they would sink into it: the wave has radius
    /// 0.232 where the jar is at most 0.225. Abs folds the sine into eight arches as t goes from 0
    /// to 1, rising from height 0.27 to 0.315.
    /// </summary>
    public static readonly Mesh Jar = new Mesh()
        .Lathe(JarProfile, new(Palette.Jade.Mix(Palette.Paper, 0.35f), Grain: 1.2f))
        .Hoop(Up * 0.485f, 0.108f, 0.016f, Finish.Lacquer)
        .Line(Steps(72).Select(t => Ring(t) * 0.232f + Up * (0.27f + 0.045f * Abs(Sin(t * 8 * PI)))), 0.014f, Palette.Indigo * 0.8f)
        .Line(Steps(24).Select(t => Ring(t) * 0.2f + Up * 0.18f), 0.01f, Palette.Indigo * 0.8f);

    /// <summary>
    /// The stem starts at the bottom middle of the sheet, (100, 238) of 200 by 240, to match the
    /// card's pivot of (0.5, 0) that stands it in the jar's neck.
    /// </summary>
    public static readonly Picture FloweringSprig = Brush.Paint(200, 240, b => b
        .Stroke("M100 238 C104 190 84 160 104 110 L128 50 M96 170 L52 120", 8, press: Pressure.Taper)
        .Blossom(52, 116, 30).Blossom(126, 64, 46).Blossom(120, 150, 22).Dot(76, 150, 7, Palette.Blossom));

    public static readonly Mesh Box = new Mesh()
        .Block(default, new(0.36f, 0.22f, 0.56f), Finish.Lacquer.Shaded(0.72f))
        .Block(new(0.18f, 0.1f, 0), new(0.02f, 0.11f, 0.09f), Palette.PaleGold)
        .Block(new(0, -0.005f, 0.2f), new(0.375f, 0.225f, 0.035f), Finish.Iron)
        .Block(new(0, -0.005f, -0.2f), new(0.375f, 0.225f, 0.035f), Finish.Iron);

    /// <summary>
    /// Built off centre, so that its own origin is the hinge. Its middle is at x 0.18 and
    /// AddFishingBox places it at x -0.18, which brings the middle back over the box and lets a
    /// plain roll swing it open about the edge.
    /// </summary>
    private static readonly Mesh BoxLid = new Mesh()
        .Block(new(0.18f, 0, 0), new(0.39f, 0.06f, 0.59f), Finish.Lacquer.Shaded(0.85f))
        .Sweep([new(0.18f, 0.05f, -0.12f), new(0.18f, 0.14f, 0), new(0.18f, 0.05f, 0.12f)], 0.012f, Finish.Straw);

    /// <summary>Butt in the rest at the stern, tip out over the water behind.</summary>
    private static readonly Vector3[] RestingRodSpine = [new(0.3f, 0.5f, 2.1f), new(0.55f, 1.1f, 2.7f), new(0.9f, 1.75f, 3.3f)];

    /// <summary>
    /// The resting line starts here, so a change to the last point of the spine moves rod and
    /// thread together.
    /// </summary>
    private static readonly Vector3 RestingRodTip = RestingRodSpine[^1];

    private static readonly Mesh RestingRod = new Mesh().Sweep(RestingRodSpine, 0.022f, Finish.DarkWood, tip: 0.007f);

    /// <summary>
    /// The two halves share the point (0.1, 0.05), so no gap shows where the colours meet. The stem
    /// ends at 0.36, the height at which AddFloat sets the eyelet: change both together.
    /// </summary>
    private static readonly Mesh Float = new Mesh()
        .Lathe([(0.01f, -0.12f), (0.09f, -0.03f), (0.1f, 0.05f)], Finish.Paper, sides: 12)
        .Lathe([(0.1f, 0.05f), (0.075f, 0.14f), (0.018f, 0.2f), (0.012f, 0.36f)], Palette.Vermilion, sides: 12);

    /// <summary>What the box shows when it opens: hooks, a feathered fly, and a needle that is no hook at all.</summary>
    private static readonly Picture[] Tackle =
    [
        Brush.Paint(100, 160, b => b.Line("M50 20 V110 C50 150 12 146 14 108 l10 12" + Svg.Circle(50, 14, 6), 5, Palette.Slate)),
        Brush.Paint(100, 160, b => b.Line("M50 20 V116 C50 152 18 148 18 116", 5, Palette.Slate)
            .Leaf(50, 26, 66, 84, 26, Palette.Jade).Leaf(50, 26, 108, 70, 20, Palette.Vermilion)),
        Brush.Paint(100, 160, b => b.Stroke("M50 22 V154", 7, Palette.Ochre, 0, press: Pressure.Taper)
            .Line(Svg.Circle(50, 14, 6), 4, Palette.Ochre)),
    ];

    extension(Entity parent)
    {
        public FlowerJar AddFlowerJar(Entity boat)
        {
            var place = boat.Part(Sampan.JarPlace);
            // The sprig is a child of the pot, so it rocks along when the pot is touched.
            var jar = parent.Prop<FlowerJar>("FlowerJar", parent.ToLocal(place.Position), body => body.AddModel(Pot, Jar)
                    .AddCard(Sprig, new(FloweringSprig, 0.6f) { Pivot = new(0.5f, 0), Facing = Facing.Upright }, Up * 0.5f))
                .Tappable(0.38f, Up * 0.32f).ReceivesAt(Up * 0.7f);
            (jar.FlowerJarOnBoatAnchor, jar.FirefliesYellowFXLoopAnchor) = (place, jar.CombinationAnchor);

            var (empty, rocking) = (Pose.Hide(Sprig), Motion.Sway(Pot, 9, 0.55f).DyingAway(1.4f));
            // The words in a state's name choose its clip, so a new state is covered without a
            // change here. "Empty" hides the sprig, and an ending of "Transition" adds the
            // rocking, which dies away in the same 1.4 seconds that the clip lasts.
            foreach (var state in Enum.GetValues<FlowerJar.State>())
            {
                var filling = state.ToString().Contains("Empty") ? empty : Motion.Sway(Sprig, 3, 2.9f);
                if (state.ToString().EndsWith("Transition")) jar.Plays(state, 1.4f, filling + rocking);
                else jar.Pose(state, filling);
            }

            // Set after the loop, which has already given HiddenIdle a visible pose that this one
            // must replace.
            return jar.Pose(FlowerJar.State.HiddenIdle, Pose.Hidden).StartingIn(FlowerJar.State.EmptyLoop)
                .Variants("BodyUse", 2, Foley.Jar).Variants("WaterUse", 2, Foley.Bubbling.Softer(6));
        }

        public FishingBox AddFishingBox(Entity boat)
        {
            var place = boat.Part(Sampan.BoxPlace);
            var box = parent.Prop<FishingBox>("FishingBox", parent.ToLocal(place.Position), body =>
            {
                body.AddModel("Case", Box).AddModel(Lid, BoxLid, new(-0.18f, 0.22f, 0));
                foreach (var (i, tackle) in Tackle.Index())
                {
                    // Laid in a row at z -0.2, 0 and 0.2 for i = 0, 1 and 2. Each is hidden until
                    // a clip shows it by this same name, which Opens builds from the index.
                    body.AddCard($"Tackle{i}", new(tackle, 0.42f) { Facing = Facing.Upright }, new(0.1f, 0.2f, (i - 1) * 0.2f)).Hidden();
                }
            }).Tappable("Case");
            (box.FishingBoxOnBoatAnchor, box.IsFollowingBoat, box.IsFollowingRotation) = (place, true, true);
            var lid = box.Entity.Add(new FishingBoxSoundAnimationEvent { FishingBox = box });

            // Gives one state its whole visit to the box: the lid is open by 0.6 seconds, stays so
            // until 2.4 and is shut at 2.9. The closing sound comes at 2.8, just before the lid
            // lands.
            void Opens(FishingBox.State state, params int[] shown)
            {
                var open = Pose.Turn(Lid, roll: 105)
                    + Motion.Each(shown, (i, _) => Pose.Show($"Tackle{i}") + Pose.Move($"Tackle{i}", y: 0.62f));
                box.Keys(state, (0, Pose.Rest), (0.6f, open), (2.4f, open), (2.9f, Pose.Rest)).Cue(state, 2.8f,
                    lid.PlaySoundClosingKeyEvent);
            }

            // The numbers are places in Tackle: 0 the plain hook, 1 the feathered fly, 2 the
            // needle. A number outside that range would name a card that was never built.
            Opens(FishingBox.State.OpeningHooksToClosedTransition, 0);
            Opens(FishingBox.State.OpeningFishHookToClosedTransition, 1);
            Opens(FishingBox.State.OpeningFishHooksToClosedTransition, 0, 1);
            Opens(FishingBox.State.OpeningAllHooksToClosedTransition, 0, 1, 2);
            Opens(FishingBox.State.OpeningWithNiddleHookToClosedTransition, 2);
            return box.Pose([FishingBox.State.HiddenIdle, FishingBox.State.HiddenWithSoundIdle, FishingBox.State.HiddenUseTransition],
                Pose.Hidden)
                .Plays(FishingBox.State.AppearingTransition, 1, Motion.FadeIn(Motion.Body, 0, 1))
                .Plays(FishingBox.State.DisappearingTransition, 1, Motion.FadeOut(Motion.Body, 0, 1))
                .Otherwise(Pose.Rest)
                .Variants("Opening", 3, Foley.Latch + Foley.Chain.Softer(10).Delayed(0.3f)).Variants("Closing", 3, Foley.Knock);
        }

        /// <summary>
        /// The float, on the water at a point. With a fisherman, his line runs to it whenever he holds his rod; in his boat, the rod
        /// lies in a rest at the stern while his hands are busy, and the line runs from there. A bite tugs it for
        /// <paramref name="biteSeconds"/>, the time a tap has to strike.
        /// </summary>
        public FishingDecoy AddFloat(Vector3 at, Fisherman? fisherman = null, float biteSeconds = 2.6f)
        {
            // The eyelet hangs from the bobber, so the thread follows each dip and roll. The rings
            // hang from the body instead and stay on the water when the bobber goes under.
            var decoy = parent.Prop<FishingDecoy>("FishingDecoy", at, body =>
            {
                body.AddModel(Bobber, Float).AddChild("Eyelet", Up * 0.36f);
                body.AddModel(Rings, new Mesh().Lapping(default, 0.16f));
            }).Tappable(0.4f, Up * 0.1f);
            (decoy.Fisherman, decoy.WaterSplashOneShotFXAnchor) = (fisherman, decoy.Entity);
            if (fisherman is not null) parent.AddLines(fisherman, decoy.Entity.Part("Eyelet"));
            // Aground, the float is rolled 75 degrees and raised by 0.09, about its widest radius,
            // so that it lies on the ground and not half in it.
            var (afloat, aground) = (Motion.Float(Bobber, 0.015f, 6, 2.6f), Pose.Hide(Rings) + Pose.Turn(Bobber, roll: 75)
                + Pose.Move(Bobber, y: 0.09f));
            // Offsets from where the float will rest, ending at none. The flight takes 1 second,
            // and the rings of the throw begin at 1, as it touches the water: keep the two times
            // equal.
            var flight = Motion.Along(Bobber, 0, 1, Ease.Linear, new(-1.2f, 2.4f, 0.6f), new(-0.3f, 2, 0.2f), default);
            // Abs makes each half wave of the sine a downward tug of up to 0.16. One lasts PI / 6,
            // about 0.52 seconds, which is the period given to the rings so that they keep time
            // with it.
            var tugs = Motion.Moving(Bobber, t => -Up * 0.16f * Abs(Sin(t * 6))) + Motion.Breathe(Rings, 0.5f, 0.52f);
            return decoy.Pose(FishingDecoy.State.HiddenIdle, Pose.Hidden)
                .Pose([FishingDecoy.State.OnGroundLoop, FishingDecoy.State.BeachOnGroundLoop], aground)
                .Plays(FishingDecoy.State.OnGroundUseFromToTransition, 1.2f, aground + Motion.Sway(Bobber, 25, 0.5f).DyingAway(1.2f))
                .Plays(FishingDecoy.State.ThrownTransition, 1.6f, flight + Motion.Bloom(Rings, 1, 1.6f, 0.2f))
                .Plays(FishingDecoy.State.BitingTransition, biteSeconds, tugs)
                .Plays(FishingDecoy.State.MovingLineTransition, 1.2f, afloat + Motion.Sway(Bobber, 30, 0.5f).DyingAway(1.2f))
                .Plays(FishingDecoy.State.HookingTransition, 1.4f, Pose.Move(Bobber, y: 0.6f).Briefly(0, 1.2f))
                .Otherwise(afloat)
                .Variants("WaterSplash", 5, Foley.Plop.Softer(9)).Variants("Thrown", 3, Foley.Whoosh.Softer(6))
                .Variants("OnGroundUse", 1, Foley.WoodTap)
                .Variants("CatchingNote", Notes("1", "3", "5")).Variants("WaterSplashNote", Notes("2", "5", "6"));
        }
    }

    /// <summary>His line from the rod in his hands, and from the rod at rest in his boat, each shown while its rod is.</summary>
    private static void AddLines(this Entity parent, Fisherman fisherman, Entity eyelet)
    {
        // Each SlackLine multiplies the opacity of its two ends, so this one fades with the rod in
        // his hands. The resting rod takes the opposite opacity from RodRest, so its line appears
        // as this one goes. BoatAnchor is read once, here, so he must have his seat before the
        // float is added; without one, only this line is made.
        parent.AddChild("FishingLine").Add(new SlackLine(fisherman.Entity.Part(FishermanFigure.RodTip), eyelet));
        if (fisherman.BoatAnchor?.Parent is not { } hull) return;
        var rest = hull.AddModel("RestingRod", RestingRod);
        rest.Add(new RodRest(fisherman.Entity.Part(FishermanFigure.Rod), eyelet));
        parent.AddChild("RestingLine").Add(new SlackLine(rest.AddChild("Tip", RestingRodTip), eyelet));
    }

    /// <summary>
    /// One sound for each note, so that "1", "3", "5" become three variants to choose from.
    /// </summary>
    private static Sound[] Notes(params string[] notes) => Array.ConvertAll(notes, note => Instrument.Droplet.Sounding(note));
}

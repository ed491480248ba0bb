/*
 * Builds the fishing boat, its sail with three knots, the butterfly's lantern and the light inside
 * it, each as a prop with a pose or motion for its states. The boat comes first, because the sail
 * and the boat's lantern look up named parts of its hull. They are not made children of the boat:
 * they are placed in the parent's space where the part stands, and are given that part as an
 * anchor. The light takes its anchor from a lantern in the same way, if there is one. The pictures
 * at the top are painted once and shared by all props that use them.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>The boat and its rig as things that play a part. Whatever rides on board is placed by the hull that carries it.</summary>
public static class BoatCasting
{
    /// <summary>
    /// Cards and models are added under these names and poses look them up by the same names, so
    /// both sides must use the same constant.
    /// </summary>
    private const string Canvas = "Canvas", Roll = "Roll", Bow = "Bow", Ends = "Ends", Paper = "Paper", Torn = "Torn";

    /// <summary>
    /// Later strokes lie over earlier ones: the cord first, then the two loops and the two tails,
    /// and last the knot, which covers the point where they meet.
    /// </summary>
    private static readonly Picture Tie = Brush.Paint(160, 220, b => b
        .Stroke("M80 10 V70", 20, Palette.Seal * 0.8f, dry: 0, press: Pressure.Even)
        .Stroke("M80 72 C20 20 -6 110 80 76 M80 72 C140 20 166 110 80 76", 13, Palette.Vermilion, dry: 0, press: Pressure.Bone)
        .Stroke("M78 78 C60 120 76 160 52 208 M82 78 C104 120 88 150 110 196", 15, Palette.Vermilion, dry: 0.15f)
        .Body(Svg.Blob(80, 74, 15, 14), Palette.Seal, 3));

    /// <summary>
    /// The same height as the tied picture but half as wide: two strands that start close together
    /// at the top and hang apart.
    /// </summary>
    private static readonly Picture LooseTie = Brush.Paint(80, 220, b => b
        .Stroke("M38 6 C20 70 50 130 26 210 M42 6 C62 60 40 110 60 170", 9, Palette.Vermilion, dry: 0.2f));

    /// <summary>Thin paper on bamboo ribs, through which the butterfly can be seen.</summary>
    private static readonly Picture LanternPaper = Brush.Paint(200, 380, b =>
    {
        const string Globe = "M68 76 C0 100 0 236 68 260 H132 C200 236 200 100 132 76Z";
        // The globe is washed twice, pale and then red, before ribs and outline go over it. For t
        // from 0 to 1 a rib's ends move from x 72 to 128 and its bulge from 8 to 192, which keeps
        // the ribs within the outline.
        b.Line("M100 0 V64", 3).Wash(Globe, Palette.Paper, 0.55f).Wash(Globe, Palette.Vermilion, 0.3f)
            .Repeat(6, t => b.Stroke($"M{72 + 56 * t} 76 C{8 + 184 * t} 104 {8 + 184 * t} 232 {72 + 56 * t} 260", 2.2f,
                Palette.Seal * 0.7f))
            .Outline(Globe, 5)
            .Body(Svg.Box(62, 60, 76, 20, 4), Palette.Bark, 3).Body(Svg.Box(62, 256, 76, 18, 4), Palette.Bark, 3)
            .Line("M100 274 V300", 3, Palette.Seal).Dot(100, 298, 8, Palette.Ochre)
            .Repeat(7, t => b.Stroke(Svg.Ray(100, 302, 82 + 16 * t, 70), 4.5f, Palette.Seal));
    });

    /// <summary>The same lantern with its paper split open and hanging in rags: nothing shines inside it any more.</summary>
    private static readonly Picture TornPaper = Brush.Paint(200, 380, b =>
    {
        // The bamboo frame is whole, so the lantern keeps its shape; of the paper only rags are left on it, with the dark showing
        // through between its ribs.
        const string Globe = "M68 76 C0 100 0 236 68 260 H132 C200 236 200 100 132 76Z";
        // The rags follow the globe's outline on their outer side and are jagged on the inner one:
        // this one hangs from the collar, the next clings to the left, the last to the lower
        // right.
        const string Top = "M68 76 H132 C150 82 164 92 172 104 L160 118 L150 108 L138 126 L124 112 L110 132 L96 114 L84 128 L72 110 "
            + "L58 122 L40 108 C46 94 56 82 68 76Z";
        const string Side = "M30 134 L50 140 L44 170 L58 190 L42 214 L52 242 L34 228 C22 200 20 164 30 134Z";
        const string Foot = "M112 260 H132 C150 254 162 246 170 234 L158 230 L150 244 L138 236 L126 250Z";
        b.Line("M100 0 V64", 3);
        // Only the rags are washed, never the whole globe, so what lies behind the lantern shows
        // between them.
        foreach (var rag in (string[])[Top, Side, Foot])
        {
            b.Wash(rag, Palette.Paper, 0.7f).Wash(rag, Palette.Vermilion, 0.3f).Outline(rag, 2.5f);
        }

        // Drawn after the rags, so that the ribs cross over them. Ribs, outline and collars use
        // the whole lantern's coordinates, so the frame does not jump when one picture replaces
        // the other.
        b.Repeat(6, t => b.Stroke($"M{72 + 56 * t} 76 C{8 + 184 * t} 104 {8 + 184 * t} 232 {72 + 56 * t} 260", 3, Palette.Bark))
            .Outline(Globe, 3)
            .Body(Svg.Box(62, 60, 76, 20, 4), Palette.Bark, 3).Body(Svg.Box(62, 256, 76, 18, 4), Palette.Bark, 3)
            .Line("M100 274 V300", 3, Palette.Seal).Dot(100, 298, 8, Palette.Ochre);
    });

    extension(Entity parent)
    {
        public FishermanBoat AddBoat(Vector3 at = default, float yaw = 0)
        {
            var afloat = Motion.Float("Sampan", 0.025f, 0.9f);
            var underWay = Motion.Float("Sampan", 0.06f, 1.8f, period: 3.8f);
            // States without a pose of their own get the stronger motion, under way. The rocking
            // lasts 3 and its sway dies away over the same 3, so it ends without a jolt.
            var boat = parent.Prop<FishermanBoat>("FishermanBoat", at, body =>
                {
                    body.AddHull();
                    body.AddModel("Waterline", Sampan.Waterline);
                }, yaw)
                .Tappable(new Vector3(1.3f, 0.55f, 4.8f), Up * 0.2f)
                .Pose(FishermanBoat.State.OnBeachLoop, afloat)
                .Plays(FishermanBoat.State.RockingTransition, 3, afloat.Delayed(3) + Motion.Sway("Sampan", 4, 1.4f).DyingAway(3))
                .Pose(FishermanBoat.State.HiddenIdle, Pose.Hidden)
                .Otherwise(underWay);
            (boat.BehaviorAnchor, boat.WaterBlastWaveSmallOneShotFXAnchor) = (boat.Entity.Part(Sampan.Seat), boat.Entity.Part(Sampan.Wake));
            return boat;
        }

        /// <summary>The sail, furled, and the three ties that hold it.</summary>
        public Sail AddSail(Entity boat)
        {
            // The sail hangs under the parent and not under the boat, so the masthead's position
            // is turned into the parent's space and the boat's yaw is passed on as well.
            var masthead = boat.Part(Sampan.Masthead);
            var sail = parent.Prop<Sail>("Sail", parent.ToLocal(masthead.Position), body =>
            {
                // Canvas and roll both belong to the yard, and the poses below show the one, the
                // other or both.
                var yard = body.AddYard();
                yard.AddModel(Canvas, Sampan.Sail);
                yard.AddModel(Roll, Sampan.FurledSail);
            }, boat.EulerAngles.Y);
            sail.SailOnBoatAnchor = masthead;
            // Each knot gets an empty child of the yard as its place, near either end and at the
            // middle. This needs the finished sail, because the yard exists only once the prop is
            // built.
            sail.SailKnots = [.. ((float[])[0.06f, 0.5f, 0.94f]).Select((u, i) =>
                parent.AddKnot(i, sail.Entity.Part("Yard").AddChild($"Tie{i}", Sampan.Cloth(u, 1) + new Vector3(0.16f, 0.03f, 0))))];

            // The share is how much of the canvas's height is let down. The roll shows only below
            // 0.3, so it is there at 0.1 and 0.05 but not at 0.4 or 0.7.
            Motion Lowered(float share) => Pose.Scale(Canvas, 1, share, 1) + Pose.Fade(Roll, share < 0.3f ? 1 : 0);
            // The canvas fully down and turned by the given degrees. The sway grows with the turn:
            // 1 at 0 degrees, 2 at 4.
            Motion Drawing(float degrees) => Lowered(1) + Pose.Turn(Canvas, roll: degrees) + Motion.Sway(Canvas, 1 + degrees / 4, 3.3f);
            // Hauling up goes in three pulls: from full to 0.7, to 0.4, and then into UpLoop. From
            // either of the first two steps the sail can also drop back to the calm pose. UpLoop
            // hides the canvas but still scales it to 0.05, so the drop grows out of the roll.
            // States not named here get the sail turned by 4 degrees.
            return sail.StartingIn(Sail.State.UpLoop)
                .Pose(Sail.State.HiddenIdle, Pose.Hidden)
                .Pose(Sail.State.UpLoop, Lowered(0.05f) + Pose.Hide(Canvas))
                .Pose(Sail.State.DownCalmLoop, Drawing(0))
                .Pose(Sail.State.UpStep01LoopTimed, Lowered(0.7f))
                .Pose(Sail.State.UpStep02LoopTimed, Lowered(0.4f))
                .Pose(Sail.State.UpStep03LoopTimed, Lowered(0.1f))
                .Transition(Sail.State.UpToDownTransition, Sail.State.UpLoop, Sail.State.DownCalmLoop, 1.6f, Ease.Bounce)
                .Transition(Sail.State.GoingUpStep01Transition, Sail.State.DownCalmLoop, Sail.State.UpStep01LoopTimed, 0.8f)
                .Transition(Sail.State.GoingUpStep02Transition, Sail.State.UpStep01LoopTimed, Sail.State.UpStep02LoopTimed, 0.8f)
                .Transition(Sail.State.GoingUpStep03Transition, Sail.State.UpStep02LoopTimed, Sail.State.UpLoop, 0.8f)
                .Transition(Sail.State.Step01ToDownTransition, Sail.State.UpStep01LoopTimed, Sail.State.DownCalmLoop, 0.7f, Ease.Bounce)
                .Transition(Sail.State.Step02ToDownTransition, Sail.State.UpStep02LoopTimed, Sail.State.DownCalmLoop, 1, Ease.Bounce)
                .Otherwise(Drawing(4))
                .Variants("LooseInWind", 1, Foley.Flap)
                .Variants("GoingDown", 1, Foley.Unroll + Foley.Flap.Delayed(0.9f))
                .Variants("GoingUp", 3, Foley.Rope + Foley.Cloth);
        }

        public ButterflyLantern AddBoatLantern(Entity boat)
        {
            var hook = boat.Part(Sampan.Hook);
            // As with the sail, the lantern is placed in the parent's space at the hook and then
            // given the hook as its anchor. Nothing is put inside it here.
            var lantern = parent.AddButterflyLantern(parent.ToLocal(hook.Position));
            lantern.FishermanBoatAnchor = hook;
            return lantern;
        }

        /// <summary>
        /// The butterfly's paper lantern, whole until it is ripped and in rags after. What sleeps or glows inside it is the scene's:
        /// <paramref name="inside"/> adds it into the lantern under the names in <paramref name="within"/>, which go with the paper.
        /// </summary>
        public ButterflyLantern AddButterflyLantern(Vector3 at, Action<Entity>? inside = null, params string[] within)
        {
            var lantern = parent.Prop<ButterflyLantern>("ButterflyLantern", at, body =>
                {
                    // Both papers have the same height and hang from their top edge, so one can
                    // replace the other on the spot, and each sways about the point it hangs from.
                    var cards = body.Add<CardGroup>().Entity;
                    cards.AddCard(Paper, new(LanternPaper, 0.95f) { Pivot = new(0.5f, 1) });
                    cards.AddCard(Torn, new(TornPaper, 0.95f) { Pivot = new(0.5f, 1) });
                    // Runs while the prop is being built, after the two papers. Whatever it adds
                    // must also be named in the last parameter, or it stays in view when the paper
                    // is ripped.
                    inside?.Invoke(cards);
                })
                .Tappable(0.42f, -Up * 0.45f);
            // The anchor is a child of the paper and so swings with it. At 0.42 below the top of a
            // card 0.95 high it lies at 168 of the picture's 380, halfway between the globe's
            // edges at 76 and 260.
            lantern.BehaviorAnchor = lantern.Entity.Part(Paper).AddChild("Heart", new(0, -0.42f, -0.03f));

            // Everything that disappears with the whole paper. With no names given, that is the
            // paper alone.
            string[] whole = [Paper, .. within];
            var hanging = Motion.Sway(Paper, 3, 3.4f) + Pose.Hide(Torn);
            var ripped = Motion.Sway(Torn, 3, 3.4f) + Pose.Hide(whole);
            // Swinging with and without the counter looks the same, so two states share this
            // motion.
            var swinging = Motion.Sway(Paper, 24, 1.3f).DyingAway(3) + Pose.Hide(Torn);
            // Each visible state hides one of the two papers, or both would be seen at once. In
            // the ripping the change comes at 4: the four time windows meet there and end with the
            // clip at 4.6, so they have to be moved together.
            return lantern.Pose(ButterflyLantern.State.HangingLoop, hanging)
                .Pose(ButterflyLantern.State.HangingRippedLoop, ripped)
                .Plays(ButterflyLantern.State.SwingingFromToHangingTransition, 3, swinging)
                .Plays(ButterflyLantern.State.SwingingFromToHangingNoCounterTransition, 3, swinging)
                .Plays(ButterflyLantern.State.SwingingFromToHangingRippedTransition, 3, Motion.Sway(Torn, 24, 1.3f).DyingAway(3) + Pose.Hide(whole))
                // The paper shakes harder and harder until it splits at four seconds, as the ripping is heard.
                .Plays(ButterflyLantern.State.RippingToHangingRippedTransition, 4.6f, Motion.Sway(Paper, 30, 0.5f).Briefly(0, 4)
                    + Pose.Hide(Torn).Briefly(0, 4) + Pose.Hide(whole).Briefly(4, 4.6f) + Motion.Sway(Torn, 20, 1).Briefly(4, 4.6f))
                .Pose(ButterflyLantern.State.HiddenIdle, Pose.Hidden)
                .StartingIn(ButterflyLantern.State.HangingLoop)
                .Sound("swinging", Foley.Rope.Softer(3) + Foley.Paper)
                .Sound("ripping", Foley.Paper.Repeated(3, 0.12f));
        }

        /// <summary>The butterfly's light: in a lantern if it is given one, and otherwise by itself.</summary>
        public LanternLight AddLanternLight(ButterflyLantern? lantern = null, Vector3 at = default, float radius = 0.75f,
            string name = "LanternLight")
        {
            var light = parent.Prop<LanternLight>(name, at, body =>
            {
                // All sizes follow the radius: at 0.75 the glow reaches 2.25 and the core measures
                // 0.3.
                body.AddHalo("Glow", new(Palette.Lamplight.WithAlpha(0.5f), radius) { Reach = radius * 3 });
                body.AddHalo("Core", new(Palette.Lamplight.WithAlpha(0.6f), radius * 0.4f));
            });
            // Without a lantern the anchor is null and the light stands where it was placed.
            light.ButterflyLanternAnchor = lantern?.BehaviorAnchor;
            var alight = Motion.Flicker("Glow", 0.15f, 3);
            // The drift is higher than it is wide and grows with radius and swell. At radius 0.75
            // a swell of 0.3 gives 0.135 across and 0.225 up; the strong waves, at 0.6, double
            // both.
            Motion Adrift(float swell) => alight + Motion.Drift(Motion.Body, new Vector3(0.6f, 1, 0) * radius * swell, 3.6f);
            // Only the states in waves drift; the remaining visible ones just flicker. Each note
            // in the list becomes one variant of the sound for use in waves.
            return light.Pose(LanternLight.State.HiddenIdle, Pose.Hidden)
                .Pose([LanternLight.State.AlightInWavesLoop, LanternLight.State.AlightAboveWavesLoop], Adrift(0.3f))
                .Pose(LanternLight.State.AlightInStrongWavesLoop, Adrift(0.6f))
                .Plays(LanternLight.State.GlowingInWavesFromToTransition, 2, Adrift(0.3f) + Pose.Scale("Glow", 1.8f).Briefly(0, 2))
                .Otherwise(alight)
                .Variants("UseInWaves", [.. ((string[])["1", "2", "3", "5", "6", "1'"]).Select(note =>
                    Instrument.Bell.Sounding(note).Softer(8))]);
        }

        private SailKnot AddKnot(int index, Entity place)
        {
            // The knot is built under the parent, at the spot where its place on the yard stands
            // at that moment, and only the bow takes the tap.
            var knot = parent.Prop<SailKnot>($"SailKnot{index}", parent.ToLocal(place.Position), body =>
            {
                body.Add<CardGroup>();
                // The bow is held a little below its top edge: 0.08 of 220 is about 18, a point on
                // the cord, which starts at 10. The loose ends hang from their very top.
                body.AddCard(Bow, new(Tie, 0.66f) { Pivot = new(0.5f, 0.92f) });
                body.AddCard(Ends, new(LooseTie, 0.5f) { Pivot = new(0.5f, 1) });
            }).Tappable(0.38f, -Up * 0.25f, Bow);
            // Ties the knot to its place on the yard, as the sail is tied to the masthead.
            knot.SailKnotAnchor = place;

            // The clip does not loop, so that the untying is heard once; the loose ends flutter on all the same.
            var loose = Pose.Hide(Bow) + Motion.Sway(Ends, 9, 1.7f, index * 0.3f);
            // The index sets the three knots apart: their sway is shifted by 0, 0.3 and 0.6, and
            // the untying sound comes 0, 0.1 and 0.2 into the clip, so knots loosed together are
            // not heard as one.
            return knot.StartingIn(SailKnot.State.TiedLoop)
                .Pose(SailKnot.State.HiddenIdle, Pose.Hidden)
                .Pose(SailKnot.State.TiedLoop, Pose.Hide(Ends) + Motion.Sway(Bow, 6, 2.3f, index * 0.3f))
                .Plays(SailKnot.State.UntiedLoop, 2, loose)
                .Cue(SailKnot.State.UntiedLoop, 0.1f * index, knot.PlayRandomUntyingSoundState)
                .Otherwise(loose)
                .Variants("Untying", 3, Foley.Rope.Softer(5));
        }
    }
}

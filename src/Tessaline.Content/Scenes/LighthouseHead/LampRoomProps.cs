/*
 * Builds the lamp room's interactive fittings beneath a given root entity and returns each one for
 * the scene to keep. A typical builder makes a prop from named parts, marks what can be tapped,
 * then ties the prop's states to poses and motions that refer to those parts by name, and lastly
 * registers its sounds. No builder reads another's result; they share only the positions and
 * tables held here. AddShutters numbers the leaves window by window, and that running index picks
 * each leaf's opening angle and staggers its timing.
 */
using static Tessaline.Content.Geometry;
using static Tessaline.Content.LighthouseHead.LampRoomModels;

namespace Tessaline.Content.LighthouseHead;

/// <summary>The lamp room's fittings, each in its place and with a clip for every state, for a scene by night or by day.</summary>
public static class LampRoomProps
{
    /// <summary>
    /// One turn in 9 seconds is 40 degrees a second. The completing transition lasts exactly this
    /// long, and the far lighthouse in LullScene derives its own beam's speed from it, so a change
    /// here shows in both.
    /// </summary>
    public const float MirrorTurnSeconds = 9;

    /// <summary>
    /// Heights are measured to different points: the mirror's to the centre of its disc, the horn's
    /// to where the horn itself hangs below its chain, and the spyglass's to the floor under its
    /// tripod.
    /// </summary>
    public static readonly Vector3 MirrorAt = new(0, 2.42f, 0), HornAt = new(-1.3f, 1.72f, -0.2f), SpyglassAt = new(2.05f, 0, 1.75f);

    /// <summary>Boxes that follow the horn from its tip, round its belly, to its mouth, each with a little margin.</summary>
    private static readonly (Vector3 Size, Vector3 Centre)[] HornCurve =
    [
        (new(0.26f, 0.36f, 0.18f), new(-0.37f, -0.07f, 0)), (new(0.5f, 0.26f, 0.26f), new(0, -0.26f, 0)),
        (new(0.38f, 0.44f, 0.34f), new(0.3f, -0.05f, 0)),
    ];

    /// <summary>
    /// How far each shutter opens inward, so as to show its snowy back. The two just behind the player would swing into arm's reach:
    /// they fold outward instead, flat against the wall outside, and leave their window bare.
    /// </summary>
    private static readonly float[] OpenDegrees = [119, 119, 119, 150, 158, -158, -166, 158, 150, 119];

    extension(Entity root)
    {
        /// <summary>All ten, window by window.</summary>
        public WoodShutter[] AddShutters() => [.. LighthouseExterior.Leaves
            .SelectMany((leaves, window) => Enumerable.Range(0, leaves).Select(leaf => (Window: window, Side: leaf * 2 - 1)))
            .Select((place, i) => root.AddShutter(i, place.Window, place.Side))];

        public MirrorPhoenix AddMirror()
        {
            const string disc = "Disc", beam = "Beam", gleam = "Gleam", face = "Face";
            // The spindle fills the gap between the disc's top rim and the roof's apex, so its
            // length follows from both. It belongs to the root and not to the mirror, so it stays
            // still while the disc turns.
            root.AddModel("MirrorSpindle", Spindle(LampRoom.Apex - MirrorAt.Y - MirrorRadius), MirrorAt + Up * MirrorRadius);
            var mirror = root.Prop<MirrorPhoenix>("MirrorPhoenix", MirrorAt, body =>
            {
                // The phoenix's face and the beam are children of the disc and turn with it; the
                // gleam hangs from the body and stays put.
                var turning = body.AddModel(disc, Mirror);
                turning.AddCard(face, new(LampRoomArt.Phoenix, MirrorRadius * 2) { Glow = 0.9f }, new(0, 0, -0.03f));
                turning.AddBeam(beam, length: 150).Hidden();
                body.AddHalo(gleam, new(Palette.Lamplight.WithAlpha(0.3f), 1.1f)).Hidden();
            }).Tappable(MirrorRadius + 0.05f);

            // The angle is wrapped to within half a turn of zero, so 270 degrees becomes -90: the
            // same heading, however long a loop has run.
            static Motion Turning(Func<float, float> degrees) => Motion.Turning(disc, t => new(0, Maths.DeltaAngle(0, degrees(t)), 0));
            // The single turn eases through 360 degrees in 3 seconds, and Min then holds it there,
            // facing front again. The steady turn goes on without end: 120 degrees after 3
            // seconds, 360 after 9.
            var (once, steadily) = (Turning(t => 360 * Ease.Smooth(Min(t / 3, 1))), Turning(t => 360 * t / MirrorTurnSeconds));
            var (dull, stirring) = (Pose.Tint(face, Palette.Stone), Motion.Swing(disc, new(0, 5, 0), 5));
            var glowing = Pose.Show(gleam);
            // Night and day states share their clips. The completing transition makes one whole
            // steady turn, so its loop, which starts again from zero degrees, takes over at the
            // same heading with the beam already lit.
            return mirror
                .Pose([MirrorPhoenix.State.OpenedSteadyFrontLoop, MirrorPhoenix.State.OpenedFrontSteadyDayLoop], stirring)
                .Plays(MirrorPhoenix.State.RotatingFromToClosedFrontSteadyTransition, 3, dull + once)
                .Plays(MirrorPhoenix.State.RotatingFromToClosedFrontSteadyDayTransition, 3, dull + once)
                .Plays(MirrorPhoenix.State.RotatingFromToOpenedSteadyFrontTransition, 3, once)
                .Plays(MirrorPhoenix.State.RotatingFromToOpenedSteadyFrontDayTransition, 3, once)
                .Pose(MirrorPhoenix.State.ClosedFrontGlowingSteadyLoop, stirring + Pose.Fade(gleam, 0.4f))
                .Pose(MirrorPhoenix.State.OpenedFrontGlowingReadyLoop, stirring + Motion.Pulse(gleam, 0.4f, 2))
                .Plays(MirrorPhoenix.State.RotatingGlowingCompleteTransition, MirrorTurnSeconds,
                    steadily + glowing + Motion.FadeIn(beam, 0.8f, 2.5f))
                .Pose(MirrorPhoenix.State.RotatingGlowingCompleteLoop, steadily + glowing + Pose.Show(beam))
                .Otherwise(dull + stirring)
                .Variants("Rotation", 2, Foley.Ratchet.Softer(6) + Foley.Shimmer);
        }

        /// <summary>The ox's scroll, which the horn gives to whoever blows it.</summary>
        public Scroll AddOxScroll() => root.AddScroll("OxScroll", 430, new(-0.85f, 1.15f, -1));

        public OilBox AddOilHorn()
        {
            const string chain = "Chain", horn = "Horn", oil = "Oil", stream = "Stream";
            const float drop = 2.5f;
            var box = root.Prop<OilBox>("OilHorn", HornAt, body =>
            {
                // The chain's pivot is 2.7 above the prop's origin and the horn hangs 2.7 below
                // that pivot, which brings it back to HornAt at rest. Because the horn is the
                // chain's child, any sway of the chain carries it along.
                var hung = body.AddModel(chain, Chain(drop), Up * (drop + 0.2f)).AddModel(horn, Horn, -Up * (drop + 0.2f));
                hung.AddModel(oil, new Mesh().Ball(default, new(0.23f, 0.07f, 0.23f), Finish.Lamplit), new(0.385f, 0.05f, 0))
                    .Turned(roll: -18);
                // The stream belongs to the body and not to the horn, so it keeps falling straight
                // when the horn tips. Its curve runs 0.3 outward while it drops 0.6, ever more
                // steeply.
                body.AddModel(stream, new Mesh().Stroke(t => new(0.3f * t, -0.6f * t * t, 0), 0.06f, Palette.Lamplight),
                    new(0.82f, -0.1f, 0)).Hidden();
            });
            // The horn hangs before a shutter, so taps strike it only along its curve: the shutter answers through the hollow of it.
            foreach (var (size, centre) in HornCurve) box.Tappable(size, centre, horn);
            // The drip's anchor rides on the horn and follows its sway, while the spout's anchor
            // stays fixed to the prop, beside the stream.
            box.OilFallingDropsLoopFXAnchor = box.Entity.Part(horn).AddChild("Drip", new(0.5f, 0, 0));
            box.OilPouringOneShotFXAnchor = box.Entity.AddChild("Spout", new(1.1f, -0.1f, 0));

            var (hanging, empty) = (Motion.Sway(chain, 0.7f, 3.2f), Pose.Hide(oil));
            var tipped = Pose.Turn(chain, roll: 11) + Pose.Turn(horn, roll: -56);
            // The wide swing dies away over the clip's 2.4 seconds, and the gentle idle sway is
            // held back until then, so that the two don't add up.
            var swinging = hanging.Delayed(2.4f) + Motion.Sway(chain, 5, 1.6f).DyingAway(2.4f);
            // Pouring tips the horn by 1.4 seconds, when the delayed pouring sound also starts,
            // and shows the stream from 1.7 to 4.2. The oil is gone by 4.6, and the last key
            // equals the empty loop's pose, so the clip runs into it without a jump. Blowing hides
            // the oil throughout.
            return box.Pose(OilBox.State.FilledLoop, hanging)
                .Pose(OilBox.State.EmptyLoop, hanging + empty)
                .Plays(OilBox.State.SwingingTransition, 2.4f, swinging)
                .Plays(OilBox.State.FYProducingTransition, 2.4f, swinging)
                .Keys(OilBox.State.PouringTransition, (0, hanging), (1.4f, tipped), (1.7f, tipped + Pose.Show(stream)),
                    (4.2f, tipped + Pose.Show(stream)), (4.6f, tipped + empty), (6, hanging + empty))
                .Plays(OilBox.State.BlowingTransition, 3, empty + (Pose.Scale(horn, 1.12f) + Motion.Tremble(horn, 0.012f)).Briefly(0, 3))
                .Sound("Chain01", Foley.Chain).Sound("Chain02", Foley.Chain.Variant(2)).Sound("ChainSign01", Foley.Chain.Softer(8))
                .Sound("PouringOil", Foley.Pour.Transposed(-5).Delayed(1.4f))
                .Variants("FogHornDisciple",
                    [.. ((string[])["1 - 5", "5, - 1", "2 - 5"]).Select(notes => Instrument.Horn.Sounding(notes))]);
        }

        public LongueVue AddSpyglass()
        {
            const string tube = "Tube";
            var drooping = Pose.Turn(tube, pitch: 32, yaw: -50);
            // Only the tube answers taps, not the tripod. The failed attempt shakes the tube round
            // its drooping pose and dies away by the clip's end, so it settles back into the
            // unusable idle in which the spyglass starts.
            return root.Prop<LongueVue>("Spyglass", SpyglassAt, body =>
                body.AddModel("Tripod", Tripod).AddModel(tube, Tube, Up * 1.5f), yaw: -8)
                .Tappable(tube)
                .Pose(LongueVue.State.SteadyIdle, Pose.Rest)
                .Pose(LongueVue.State.UnusableIdle, drooping)
                .Plays(LongueVue.State.UnusableTransition, 1.2f, drooping + Motion.Swing(tube, new(7, 0, 0), 0.4f).DyingAway(1.2f))
                .Transition(LongueVue.State.UnusableToSteadyTransition, LongueVue.State.UnusableIdle, LongueVue.State.SteadyIdle, 1.4f,
                    Ease.Overshoot)
                .Plays(LongueVue.State.Sight01Transition, 1.5f, Pose.Turn(tube, pitch: 6).Briefly(0, 1.5f))
                .StartingIn(LongueVue.State.UnusableIdle)
                .Sound("Opening", Foley.Ratchet.Softer(7)).Sound("Closing", Foley.Latch.Softer(14));
        }

        public Door AddHatch()
        {
            const string lid = "Lid", ladder = "Ladder";
            var hatch = root.Prop<Door>("Hatch", LampRoom.Hatch, body =>
            {
                // Hidden applies to the ladder, the last part in the chain, and not to the
                // hatchway; the opened pose shows it again.
                body.AddModel("Hatchway", Hatchway).AddModel(ladder, LadderTop).Hidden();
                body.AddModel(lid, HatchLid, new(0, 0.12f, 0.48f));
            }, yaw: -80);
            // At 104 degrees the lid leans 14 past upright, so it rests open. Rest, used for
            // closed and for unlisted states, means lid down and ladder hidden. The hatch starts
            // open.
            return hatch.Tappable(lid)
                .Pose(Door.State.OpenedLoop, Pose.Turn(lid, pitch: 104) + Pose.Show(ladder))
                .Pose(Door.State.ClosedLoop, Pose.Rest)
                .Transition(Door.State.OpenedTransition, Door.State.ClosedLoop, Door.State.OpenedLoop, 1.2f)
                .Transition(Door.State.ClosedTransition, Door.State.OpenedLoop, Door.State.ClosedLoop, 0.9f, Ease.Bounce)
                .Otherwise(Pose.Rest).StartingIn(Door.State.OpenedLoop)
                .Sound("Opening", Foley.DoorOpen).Sound("Closing", Foley.DoorShut);
        }

        /// <param name="side">-1 for a leaf that is hinged on the left, and 1 for one on the right.</param>
        private WoodShutter AddShutter(int index, int window, int side)
        {
            const string hinge = "Hinge";
            var yaw = LampRoom.YawOf(window);
            // The hinge sits at the window's left or right edge, half a width from its middle,
            // just inside the wall; turning that point by the window's yaw carries it round the
            // room to its own window.
            var at = Rotations.Yaw(yaw).Turn(new(side * LampRoom.WidthOf(window) / 2, LampRoom.Sill, LampRoom.Wall - 0.12f));
            // The leaf is modelled for a left hinge, so a right-hand one is mirrored by a scale of
            // -1 in x. The scale is on the leaf alone, which leaves the hinge's angles unmirrored:
            // hence the factor of side in the turns below.
            var shutter = root.Prop<WoodShutter>($"Shutter{index}", at, body =>
                body.AddChild(hinge).AddModel("Leaf", Leaf).LocalScale = new(-side, 1, 1), yaw).Tappable(hinge, margin: 0.03f);
            shutter.SnowWindShutterLoopFXAnchor = shutter.Entity.AddChild("Draught", new(-side * 0.5f, 1, 0.6f)).Turned(180);
            // The remainder spreads the loops over 5, 7, 9, 6 and 8 seconds for indices 0 to 4 and
            // then repeats, so neighbouring leaves don't stir in step.
            shutter.OpenedAgitatedLoopDuration = shutter.ClosedAgitatedLoopDuration = 5 + index * 7 % 5;

            // OpenDegrees needs an entry for every leaf, in the order AddShutters numbers them; an
            // index beyond the table throws.
            var (ajar, phase) = (Pose.Turn(hinge, yaw: -side * OpenDegrees[index]), index * 0.37f);
            var shut = Motion.Rattle(hinge, 0.7f, phase);
            var open = ajar + Motion.Swing(hinge, new(0, 6, 0), 1.9f, phase) + Motion.Rattle(hinge, 1.5f, phase);
            // Abs keeps the leaf on one side of its resting angle, so it strikes and rebounds. It
            // first comes back at pi / 7, about 0.45 seconds, which is when the Bang cue sounds.
            Motion Banging(float degrees) => Motion.Turning(hinge, t => new(0, side * degrees * Abs(Sin(t * 7)), 0)).Briefly(0, 1.3f);
            shutter.Pose(WoodShutter.State.OpenedLoop, ajar)
                .Pose([WoodShutter.State.ClosedLoop, WoodShutter.State.ClosedCalmLoop], Pose.Rest)
                .Pose([WoodShutter.State.OpenedAgitatedLoop01, WoodShutter.State.OpenedAgitatedLoop02,
                    WoodShutter.State.OpenedAgitatedLoopTimed01, WoodShutter.State.OpenedAgitatedLoopTimed02], open);
            // Adding the variant to a state's 01 member must yield its 02 member, so each such
            // pair needs consecutive enum values.
            foreach (var variant in (int[])[0, 1])
            {
                var (closedGust, openGust) =
                    (WoodShutter.State.ClosedAgitatedFromToTransition01, WoodShutter.State.OpenedAgitatedFromToTransition01);
                // With -4 a shut leaf is nudged 4 degrees the way an inward leaf opens. The open
                // one swings 30 back towards shut, from 119 to 89; Sign keeps that true for leaves
                // that fold outward, from -158 to -128.
                shutter.Plays(closedGust + variant, 1.3f, shut + Banging(-4))
                    .Plays(openGust + variant, 1.3f, open + Banging(30 * Sign(OpenDegrees[index])))
                    .Cue(openGust + variant, 0.45f, () => shutter.PlaySound("Bang"))
                    .Keys(WoodShutter.State.ClosedAgitatedToOpenedAgitatedTransition01 + variant, (0, shut), (0.8f, open))
                    .Keys(WoodShutter.State.OpenedAgitatedToClosedAgitatedTransition01 + variant, (0, open), (0.9f, shut));
            }

            // The starting state has no clip of its own above, so it falls to Otherwise and
            // rattles shut.
            return shutter.Otherwise(shut).StartingIn(WoodShutter.State.ClosedAgitatedLoopTimed01)
                .Variants("OpenClose", 2, Foley.DoorCreak.Softer(4)).Variants("End", 1, Foley.DoorShut.Softer(3))
                .Variants("WindGust", 3, Foley.Gust).Sound("Bang", Foley.Rattle.Variant(1 + index % 3).Softer(9));
        }
    }
}

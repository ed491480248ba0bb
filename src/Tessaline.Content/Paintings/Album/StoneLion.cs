/*
 * Paints a stone lion on its plinth, built up from back to front because each later shape covers
 * the ones before it: bamboo, ground, plinth, tail, body, ball, mane, face, then moss and vines.
 * The body is given in the leaf's own coordinates, while LionFace draws around the origin and is
 * set down at (372, 192) with a turn of -6. LionCurl serves the tail, mane, paw and face alike,
 * and draws its proportions, turn and line width from the brush's chance, so repeated calls
 * differ. LionStone gives the carved parts one common colour.
 */
namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>A stone lion keeps the gate, one paw on his ball, while a creeper climbs him.</summary>
    public static Picture StoneLion { get; } = Leaf("石獅", (70, 40), SealMark.Gate, b => b
        .Repeat(3, t => b.Cane(740 + t * 110, 560, -92 + t * 6, 600, 11, Palette.Pine.WithAlpha(0.25f)))
        .Repeat(4, t => b.BambooSpray(850 - t * 40, 40 + t * 250, 190, 100, Palette.Pine.WithAlpha(0.3f + t * 0.15f))).Bank(470, 580, 760)
        .Form("M264 500 H670 V524 H650 V560 H684 V592 H250 V560 H284 V524 H264Z", Palette.Stone, (680, 600), (300, 480), 0.6f, 4)
        .Repeat(7, t => b.Stroke(Svg.Spiral(316 + t * 300, 543, 15, 2, 90, 560), 2.4f)).Stroke("M270 524 H664 M256 560 H678", 3)
        .Repeat(5, t => b.Stroke($"M610 450 Q{700 + t * 10} {410 - t * 20} {640 + t * 64} {250 + t * 110}", 34, Palette.Slate,
            press: Pressure.Swell))
        .Repeat(3, t => b.LionCurl((650 + t * 16, 350 + t * 70), 22))
        .Form("M360 290 L306 350 L300 410 L352 410 L362 376 L410 350Z", LionStone, (400, 380), (300, 350), 0.6f, 4)
        .Form("M350 250 L500 210 Q560 300 614 380 Q650 450 620 500 H470 Q460 440 400 410 Q340 350 350 250Z", LionStone, (620, 480),
            (400, 280), 0.7f, 5)
        .Form("M604 410 Q540 370 512 420 Q500 456 530 474 Q482 470 480 500 H620", LionStone, (600, 500), (520, 400), 0.5f, 4)
        .Form("M474 320 Q480 390 452 420 L450 500 H380 Q378 472 404 468 L402 340", LionStone, (470, 420), (400, 420), 0.5f, 4.5f)
        .Form(Svg.Circle(322, 454, 46), LionStone.Mix(Palette.Ochre, 0.3f), (350, 490), (300, 420), 0.7f, 4)
        .Repeat(6, t => b.At(322, 454, _ => b.Stroke("M0 0 Q18 -20 0 -44 Q-18 -20 0 0", 2.2f), t * 300))
        .Body(Svg.Ellipse(320, 408, 34, 17), LionStone, outline: 4)
        .Stroke("M304 404 v20 M322 406 v20 M396 482 v18 M414 482 v18 M498 484 v16 M516 484 v16", 3).LionCurl((462, 396), 15)
        .Stroke("M344 280 Q400 350 510 270", 12, Ink(0.75f), dry: 0.3f, press: Pressure.Bone)
        .Form(Svg.Circle(392, 336, 19), Palette.PaleGold, (400, 356), (386, 320))
        .Hatch("M480 290 H540 L610 440 L590 490 H490Z", 30, 70, 26, 5, Ink(0.3f), dry: 0.7f)
        .Hatch("M300 330 L500 220 L630 400 L620 500 H300Z", 120, 100, 18, 2.2f, Ink(0.22f), dry: 0.8f)
        .Wash("M520 260 Q640 380 624 500 H560 Q580 400 500 280Z", Palette.Slate, 0.3f, soft: 20)
        .Body(Svg.Circle(416, 184, 104), Palette.Slate).Repeat(7, t => b.LionCurl(Svg.Polar(384, 190, 92, 100 + t * 130), 21))
        .Repeat(11, t => b.LionCurl(Svg.Polar(412, 184, 110, -130 + t * 200), 27))
        .Repeat(9, t => b.LionCurl(Svg.Polar(400, 184, 84, -110 + t * 190), 23))
        .At(372, 192, LionFace, turn: -6).Moss((590, 350), 4, Palette.Pine).Moss((560, 502), 4, Palette.Pine)
        .Withy("M690 600 Q620 540 664 490 T600 400 T560 300", 30).Withy("M250 600 Q300 560 262 510", 10));

    /// <summary>
    /// The colour is worked out at each read rather than held in a static field. C# fixes no order
    /// between the static initialisers of a partial class's separate files, so a stored colour
    /// could still be unset if a painting were built early. The ball and the tongue tint this same
    /// colour with ochre.
    /// </summary>
    private static Color LionStone => Palette.Stone.Mix(Palette.Paper, 0.45f);

    // A curl of the carved mane: a boss of stone cut with a spiral, no two alike.
    private static Brush LionCurl(this Brush b, (float X, float Y) at, float radius) => b.At(at.X, at.Y, _ => b
        .Form(Svg.Blob(0, 0, radius, radius * b.Any(0.85f, 1), (int)b.Any(0, 99), 0.15f), LionStone, (radius, radius), (-radius, -radius),
            0.85f, 0)
        .Stroke(Svg.Spiral(0, 0, radius * b.Any(0.8f, 0.95f), 2, b.Any(0, 360), b.Any(500, 700)), b.Any(2.6f, 4), Ink(0.85f), dry: 0.55f),
        b.Any(-20, 20));

    // A temple lion's face: a scowl of carved curls over bulging eyes, a broad snub nose and a roaring mouth full of teeth.
    private static void LionFace(Brush b)
    {
        // The head is about 200 wide and reaches from roughly y -94 to y 100 around the origin. It
        // is named because it is used twice: for the first solid form, and near the end for the
        // hatching that runs over all the features at once.
        const string face = "M-80 -62 Q-40 -98 0 -94 Q40 -98 80 -62 Q102 -20 92 30 Q80 84 0 100 Q-80 84 -92 30 Q-102 -20 -80 -62Z";
        // The same path fills the mouth and then bounds what is drawn inside it, so both must stay
        // one shape. The tongue's base at y 92 reaches past the lower edge near y 90 and relies on
        // that bound. The teeth start at y 33, just under the middle of the upper lip: the curve
        // from 38 through a control point at 26 peaks at 9.5 + 13 + 9.5 = 32.
        const string mouth = "M-58 38 Q0 26 58 38 Q56 88 0 90 Q-56 88 -58 38Z";
        // The hollow colour is used both for the depth of the mouth and for the drilled pupils, so
        // a change here moves both.
        var (dark, hollow) = (LionStone.Mix(Palette.Ink, 0.35f), Palette.Slate.Mix(Palette.Ink, 0.55f));
        // The head goes down first, as every feature lies on it. The two cheek shadows are one
        // path written twice with the signs of x turned, so an edit to one needs the same edit in
        // the other. The six teeth are 10 wide and step by 54 / 5 = 10.8, which leaves a gap of
        // 0.8 between them. The lip is stroked after the teeth, to cover their upper edges.
        b.Form(face, LionStone, (0, 100), (-10, -80), 0.55f, 4)
            .Wash("M-86 -10 Q-60 4 -40 -8 Q-20 30 -56 44 Q-84 40 -92 20Z", Palette.Slate, 0.25f, soft: 10)
            .Wash("M86 -10 Q60 4 40 -8 Q20 30 56 44 Q84 40 92 20Z", Palette.Slate, 0.25f, soft: 10)
            .Body(mouth, hollow, outline: 3.5f)
            .Inside(mouth, _ => b
                .Form("M-26 92 Q-30 68 0 66 Q30 68 26 92Z", LionStone.Mix(Palette.Ochre, 0.12f), (0, 92), (0, 66), 0.5f, 2.2f)
                .Stroke("M0 70 V86", 1.8f, Ink(0.5f))
                .Repeat(6, t => b.Body(Svg.Box(-32 + t * 54, 33, 10, 10, 2), LionStone, outline: 1.6f)))
            .Stroke("M-60 38 Q0 26 60 38", 4.5f, Ink(0.85f), press: Pressure.Bone);
        // Only the left half of the features is written out, all at negative x. The second pass
        // mirrors it about x = 0, so the face stays symmetrical without a second set of paths.
        // Both passes come before the nose, which then covers the inner ends of the two brows.
        foreach (var mirror in new[] { false, true })
        {
            // The order within a half matters as well: the shadow of the socket, the eyeball, the
            // pupil, and then the lid, which cuts across the top of the ball. The pupil sits at x
            // -36 in a ball centred on -40, so after mirroring both eyes look 4 units in toward
            // the nose. Nothing in this block draws on chance directly, so both halves get the
            // same coordinates.
            b.At(0, 0, _ => b
                // fangs above and below, the cheek's carved whiskers, the lip that curls up to the nose
                .Body("M-50 36 Q-44 58 -36 64 Q-34 50 -36 36Z", LionStone, outline: 2.4f)
                .Body("M-46 88 Q-42 68 -34 62 Q-30 76 -32 88Z", LionStone, outline: 2.2f)
                .Form("M-30 22 Q-62 10 -72 32 Q-70 48 -56 44 Q-50 30 -30 32Z", LionStone, (-60, 44), (-40, 14), 0.5f, 3.2f)
                .Stroke(Svg.Spiral(-62, 20, 16, 3, 200, 520), 3, Ink(0.8f), dry: 0.4f)
                .Stroke(Svg.Spiral(-74, 54, 12, 2, 160, 480), 2.6f, Ink(0.7f), dry: 0.45f)
                // the brow: a heavy ridge that ends in a curl
                .Form("M-4 -40 Q-22 -74 -62 -68 Q-90 -60 -86 -38 Q-70 -50 -50 -48 Q-24 -44 -8 -28Z", LionStone, (-40, -40), (-50, -74),
                    0.45f, 4)
                .Stroke(Svg.Spiral(-76, -52, 14, 3, 240, 540), 3.4f, Ink(0.85f), dry: 0.35f)
                .Repeat(3, t => b.Stroke(Svg.Bow(-16 - t * 16, -48 - t * 6, -10, -12, 0.2f), 2.4f, Ink(0.65f), press: Pressure.Taper))
                // the eye, a ball of stone under the brow, the pupil drilled deep
                .Wash(Svg.Ellipse(-40, -24, 30, 20), Palette.Ink, 0.45f, soft: 6)
                .Form(Svg.Ellipse(-40, -20, 18, 14), LionStone, (-32, -8), (-48, -30), 0.6f, 3)
                .Dot(-36, -17, 7.5f, hollow)
                .Form("M-60 -30 Q-40 -42 -18 -30 Q-22 -22 -40 -24 Q-54 -24 -60 -30Z", LionStone, (-40, -24), (-40, -40), 0.6f, 2.6f)
                .Stroke("M-62 -14 Q-40 0 -18 -12", 2.6f, Ink(0.75f), press: Pressure.Swell)
                .Wash("M-30 -4 Q-22 10 -30 30 Q-44 24 -46 8Z", Palette.Ink, 0.3f, soft: 6), mirror: mirror);
        }

        // the nose: a broad snub block between the eyes, with flared, curled nostrils
        b.Form("M-14 -34 Q0 -40 14 -34 L18 -2 Q36 0 38 14 Q28 28 0 24 Q-28 28 -38 14 Q-36 0 -18 -2Z", LionStone, (0, 24), (0, -34),
                0.5f, 3.6f)
            .Stroke(Svg.Spiral(-22, 12, 9, 2, 180, 400), 3, Ink(0.85f)).Stroke(Svg.Spiral(22, 12, 9, 2, 0, -400), 3, Ink(0.85f))
            .Repeat(3, t => b.Stroke(Svg.Bow(-8, -30 + t * 8, 16, 0, 0.1f), 1.8f, Ink(0.55f)))
            .Repeat(3, t => b.At(-26 + t * 26, 104, _ => b
                .Form(Svg.Circle(0, 0, 14), LionStone, (8, 10), (-8, -8), 0.55f, 3)
                .Stroke(Svg.Spiral(0, 0, 11, 2, b.Any(0, 360), 520), 2.6f, Ink(0.8f), dry: 0.45f)))
            .Hatch(face, 40, 70, 14, 1.4f, Ink(0.18f), dry: 0.8f)
            .Repeat(5, t => b.LionCurl(Svg.Polar(0, 4, 100, 215 + t * 27), 17))
            .Repeat(2, t => b.LionCurl(Svg.Polar(0, 4, 100, 140 + t * 260), 16));
    }
}

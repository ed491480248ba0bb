/*
 * Paints a sea otter floating on her back between two fronds of kelp. Tail and feet go in before
 * the body, which hides where they join it, and the clam is painted between the two paws so that
 * it looks held. A strand of kelp and a pale wash then cross the lower body to sink it in the
 * water. OtterBody is the single outline for the fill, fade, clip, hatching and contour, but the
 * face, paws and feet sit at fixed page positions and must be moved by hand if it changes.
 */
namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>A sea otter floats on her back in the kelp, with a clam on her chest for supper.</summary>
    public static Picture SeaOtter { get; } = Leaf("海獺", (836, 36), SealMark.Wave, b => b
        .Wash(Svg.Blob(450, 500, 560, 190, 5), Palette.Indigo, 0.36f, soft: 60).FarRange(290, 250, 520, 80, Palette.Slate)
        .Mist(300, 262, 700, 50).At(80, 650, Kelp, turn: 8).At(870, 650, Kelp, turn: -12, scale: 0.75f, mirror: true)
        .Ripples(60, 430, 780, 140, 12)
        .Stroke("M640 372 Q700 380 770 366", 26, Palette.Bark, dry: 0.4f, press: t => 1 - 0.7f * t)
        .At(612, 334, OtterFoot, turn: -16).At(650, 346, OtterFoot, turn: 10, scale: 0.86f)
        .Body(OtterBody, Palette.Bark.Mix(Palette.Timber, 0.3f)).Fade(OtterBody, Palette.Ink, (560, 400), (400, 296), 0.9f)
        .Inside(OtterBody, _ => b
            .Wash(Svg.Ellipse(228, 296, 50, 40), Palette.Straw.Mix(Palette.Paper, 0.55f), 0.9f, soft: 24)
            .Stroke("M300 304 Q440 296 560 316 Q610 326 636 344", 30, Palette.Straw.WithAlpha(0.22f), dry: 0.55f, wet: 0.5f)
            .Hatch(OtterBody, 320, 4, 24, 1.7f, Ink(0.75f), dry: 0.45f).Hatch(OtterBody, 50, 4, 20, 1.3f, Palette.Paper.WithAlpha(0.45f))
            .Hatch(Svg.Ellipse(228, 294, 44, 32), 60, -50, 12, 1.2f, Palette.Snow.WithAlpha(0.8f)))
        .Outline(OtterBody, 3.4f, dry: 0.6f)
        .Along("M318 298 Q420 292 520 306 Q600 316 640 340", 34, _ => b.Leaf(0, 2, b.Any(-175, -155), b.Any(10, 20), 2, Ink(0.65f)))
        .Stroke("M262 262 q10 -8 20 2", 7, Palette.Bark, press: Pressure.Bone)
        .Fill("M186 294 Q194 286 204 290 Q202 300 192 302Z").Eye(224, 284, 4.2f).Stroke("M212 276 Q224 270 236 278", 1.8f)
        .Body("M190 306 Q200 298 214 304 Q216 316 200 318 Q190 316 190 306Z", Palette.Snow.WithAlpha(0.8f), outline: 1.2f)
        .Repeat(4, t => b.Stroke(Svg.Ray(198, 308, 150 + t * 14, 46, 0.08f), 0.9f, Ink(0.7f), press: Pressure.Taper)
            .Stroke(Svg.Ray(210, 310, 40 + t * 14, 40, -0.08f), 0.9f, Ink(0.55f), press: Pressure.Taper))
        .Form("M326 312 Q326 290 346 286 Q356 296 350 314Z", Palette.Bark, (330, 314), (346, 288), 0.8f, 2)
        .Form("M338 286 Q360 258 396 270 Q404 292 376 304 Q348 306 338 286Z", Palette.Stone, (388, 300), (356, 268), 0.6f, 2.4f)
        .Repeat(4, t => b.Stroke(Svg.Ray(384, 300, -156 + t * 26, 28 + t * 3, 0.1f), 1.2f, Ink(0.55f)))
        .Form("M390 314 Q386 292 400 280 Q414 290 408 316Z", Palette.Bark, (396, 316), (402, 284), 0.8f, 2)
        .Stroke("M240 380 Q330 352 440 366 T700 362", 5, Palette.Pine.Mix(Palette.Ink, 0.3f), dry: 0.3f, press: Pressure.Swell)
        .Along("M240 380 Q330 352 440 366 T700 362", 9, _ => b.Leaf(0, 0, b.Any(-30, 30), b.Any(40, 70), 14,
            Palette.Pine.Mix(Palette.Ochre, b.Any(0, 0.4f)).WithAlpha(0.6f), bend: b.Any(-0.3f, 0.3f), dry: 0.3f))
        .Wash(Svg.Blob(460, 410, 380, 34, 7), Palette.Indigo.Mix(Palette.Paper, 0.5f), 0.75f, soft: 12)
        .Repeat(7, t => b.Stroke(Svg.Bow(180 + t * 86 + b.Any(-20, 20), 392 + t % 3 * 12, b.Any(60, 120), b.Any(-4, 4), 0.05f),
            b.Any(2, 3.6f), t % 3 == 1 ? Palette.Snow : Ink(0.7f), dry: 0.5f, press: Pressure.Swell))
        .Splatter(200, 376, 36, 12, Palette.Snow, 2.2f));

    // Chest up and half under, from the lifted head to the hips.
    private const string OtterBody = "M186 300 Q194 274 222 264 Q258 252 286 270 Q302 290 322 298 Q420 290 520 304 Q600 314 640 338 "
        + "Q664 362 640 386 Q520 412 380 406 Q280 402 240 364 Q206 348 196 328 Q180 314 186 300Z";

    /// <summary>
    /// Grows from a root at the origin up and to the right. The second frond is mirrored, so the
    /// pair leans in toward the otter from both sides.
    /// </summary>
    private static void Kelp(Brush b)
    {
        // T mirrors the last control point through (120, -170), so the upper curve bends by (200,
        // -220). Moving the (40, -120) point therefore reshapes both halves, and the joint stays
        // smooth.
        const string frond = "M0 0 Q40 -120 120 -170 T230 -300";
        // The stem goes first, the ten blades over it and the three round floats last, so no blade
        // hides a float. The blades are half transparent and each draws its own mix of pine and
        // ochre, which keeps them from merging into one flat shape.
        b.Stroke(frond, 5, Palette.Pine.Mix(Palette.Ink, 0.3f), dry: 0.3f, press: Pressure.Taper)
            .Along(frond, 10, _ => b.Leaf(0, 0, b.Any(-40, 40), b.Any(60, 110), 18, Palette.Pine.Mix(Palette.Ochre, b.Any(0, 0.5f))
                .WithAlpha(0.5f), bend: b.Any(-0.3f, 0.3f), dry: 0.3f))
            .Along(frond, 3, _ => b.Dot(0, 0, 5, Palette.Ochre.Mix(Palette.Bark, 0.4f)));
    }

    // Broad and webbed, held up out of the water as otters do when they rest.
    private static void OtterFoot(Brush b)
    {
        // The heel is at the origin and the toes reach up to about y -66, so the callers' turns of
        // -16 and 10 splay the feet from their heels, which the body then covers.
        const string foot = "M-8 0 Q-26 -30 -20 -60 Q-2 -70 12 -64 Q26 -66 30 -54 Q28 -24 12 2Z";
        // The shade runs from heel to toes. Two lines starting at y -8 part the foot into three
        // toes, and they stop at -56, short of its edge.
        b.Form(foot, Palette.Bark, (0, 0), (8, -64), 0.9f, 2.2f)
            .Stroke("M-2 -8 Q-10 -34 -10 -56 M8 -8 Q12 -34 20 -56", 1.2f, Palette.Stone.WithAlpha(0.45f), press: Pressure.Taper);
    }
}

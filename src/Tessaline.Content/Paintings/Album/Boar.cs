/*
 * Paints a boar in snow, built up from back to front. The far legs and the tail go down before the
 * body, which hides where they join it. BoarBody then gives the base colour, the shading, the
 * limit for the inner marks and the outline. The bristles follow the outline so that they break
 * its hard edge, and the hooves, ear, snout, tusk and eye come after.
 */
namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>A wild boar shoulders through the snow.</summary>
    public static Picture Boar { get; } = Leaf("雪野山豬", (60, 40), SealMark.Snow, b => b
        .Fade(Svg.Box(-9, -9, 920, 470), Palette.Slate, (450, 0), (450, 480), 0.3f).FarRange(640, 330, 640, 190, Palette.Slate)
        .Rushes(800, 500, 8, 330, -14).Bank(460, 520, 640)
        .Stroke("M392 400 L352 452 L372 498 M590 390 L584 450 L548 500", 30, Palette.Slate, 0.2f, press: t => 1 - 0.55f * t)
        .Stroke("M680 290 Q730 280 722 330 Q716 352 738 366", 6).Leaf(732, 360, 50, 42, 13, dry: 0.5f)
        .Body(BoarBody, Palette.Timber).Fade(BoarBody, Palette.Ink, (440, 190), (420, 560), 0.95f)
        .Inside(BoarBody, _ => b
            .Stroke("M400 220 Q470 320 430 430 M640 270 Q570 340 620 420", 46, Ink(0.5f), dry: 0.5f, wet: 0.4f)
            .Stroke("M318 290 Q340 380 250 410", 44, Palette.Paper.WithAlpha(0.25f), dry: 0.5f, wet: 0.7f)
            .Hatch(BoarBody, 260, 40, 32, 2.4f).Hatch(BoarBody, 90, 36, 28, 1.8f, Palette.Paper.WithAlpha(0.7f)))
        .Outline(BoarBody, 4, dry: 0.55f)
        .Along("M290 256 Q370 176 460 196 Q570 214 650 258", 60, _ => b.Leaf(0, 12, b.Any(-66, -38), b.Any(30, 62), 5, dry: 0.3f))
        .Along("M300 414 Q450 430 580 408", 26, _ => b.Leaf(0, -10, b.Any(50, 80), b.Any(20, 36), 3.5f, Ink(0.8f)))
        .Fill("M388 506 h26 l4 20 h-40Z M668 502 h22 l2 22 h-34Z M362 492 h18 l2 16 h-28Z M540 494 h18 l-4 16 h-26Z")
        .Form("M296 290 Q286 240 318 206 Q346 250 332 296Z", Palette.Timber, (316, 280), (316, 190), 0.9f)
        .Body("M142 384 Q160 386 168 420 Q160 432 150 426 Q136 404 142 384Z", Palette.Skin * 0.85f, outline: 3).Dot(152, 406, 4)
        .Stroke("M170 420 Q214 412 246 388", 4).Body("M226 404 Q188 402 190 344 Q204 380 234 386Z", Palette.Snow, outline: 2.4f)
        .Dot(262, 326, 7, Palette.Ochre).Dot(261, 326, 4.6f).Dot(259, 324, 1.4f, Palette.Snow).Stroke("M246 322 Q262 308 282 316", 4)
        .Splatter(340, 520, 60, 22, Ink(0.4f)).Tufts(80, 530, 130, 3).Snowfall(900, 520, 110));

    /// <summary>
    /// The bristle paths and hooves copy points from this outline by hand. The back bristles end at
    /// (650, 258), a point on this path, and the two near hooves start 4 above the leg ends, at 506
    /// against 510 and 502 against 506, so no gap shows. A change here must be carried over to
    /// them. The path has to stay closed, as it is filled and also bounds the hatching.
    /// </summary>
    private const string BoarBody = "M144 384 Q214 340 256 284 Q330 196 430 198 Q560 206 650 258 Q708 296 690 372 Q678 410 700 448 "
        + "L690 506 L668 506 L664 456 Q616 436 596 400 Q520 426 452 416 Q440 440 424 460 L414 510 L388 510 L388 456 Q372 432 366 414 "
        + "Q300 428 250 420 Q206 436 166 426Z";
}

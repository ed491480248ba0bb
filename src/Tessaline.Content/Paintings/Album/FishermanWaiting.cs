namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>One boat on all that water, and one line.</summary>
    public static Picture FishermanWaiting { get; } = Leaf("寒江獨釣", (70, 40), SealMark.Boat, b => b
        .Fade(Svg.Box(-9, -9, 920, 340), Palette.Slate, (450, -40), (450, 360), 0.4f).FarRange(330, 300, 560, 120, Palette.Slate)
        .Mountain(720, 320, 480, 270, strength: 0.45f).Mist(560, 320, 900, 60)
        .Wash(Svg.Ellipse(400, 486, 170, 12), Palette.Slate, 0.35f, soft: 10)
        .Form("M250 456 Q250 404 296 402 H340 Q366 410 366 462Z", Palette.Straw, (260, 460), (340, 400), 0.5f)
        .Hatch("M258 446 L270 408 H346 V450Z", 30, 84, 16, 1.4f).Stroke("M256 414 Q290 392 346 402", 9, Palette.Snow, dry: 0)
        .At(440, 466, Angler.Seated, scale: 0.38f)
        .Form("M196 436 Q380 482 552 444 Q520 484 470 484 H280 Q226 476 196 436Z", Palette.Timber, (0, 490), (0, 440))
        .Stroke("M190 432 Q380 482 558 442", 6, dry: 0.35f, press: Pressure.Bone)
        .Stroke("M470 424 Q580 350 690 356", 3.4f, press: Pressure.Taper)
        .Line("M688 356 V496", 0.9f).Dot(688, 496, 4, Palette.Seal)
        .Repeat(3, t => b.Stroke(Svg.Ellipse(688, 500, 16 + t * 44, 3 + t * 9), 1.6f, Palette.Indigo.WithAlpha(0.7f - t * 0.4f), dry: 0.4f))
        .Ripples(150, 490, 440, 50, 8).Rushes(50, 610, 8, 220).Leaf(640, 556, -10, 50, 13, Ink(0.3f))
        .Leaf(642, 555, 150, 18, 8, Ink(0.3f)).Snowfall(900, 480, 130));
}

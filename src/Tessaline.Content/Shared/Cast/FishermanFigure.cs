/*
 * Builds a jointed paper-doll figure: each part pairs a pivot on one shared sheet with a method
 * that paints it, and hangs from a named parent, so turning the trunk carries the arms, head and
 * cape along. Motions address the parts through the name constants, and `Puppet` is the single rig
 * that they move and `Portrait` paints. The drawing methods hold no state and take their colours
 * from the static fields. Limbs and head parts are drawn round a local origin, the rest in sheet
 * coordinates, so a shape and its pivot have to be moved together.
 */
namespace Tessaline.Content;

/// <summary>
/// The fisherman as he is drawn: sitting cross-legged and turned a little to the right, at 450 units to the metre. His legs for standing,
/// his rod, oar and horn wait hidden until a pose wants them.
/// </summary>
public static class FishermanFigure
{
    /// <summary>
    /// These names are the keys by which poses find parts, and by which children find their parent.
    /// Coat, Mantle, Brim and Moustache have no constant; they simply follow the part they hang
    /// from.
    /// </summary>
    public const string Hips = "Hips", Trunk = "Trunk", Head = "Head", Hat = "Hat", Beard = "Beard", Brows = "Brows", Cape = "Cape";
    public const string Eyes = "Eyes", ShutEyes = "ShutEyes", Mouth = "Mouth";
    public const string Arm = "Arm", Forearm = "Forearm", FarArm = "FarArm", FarForearm = "FarForearm";
    public const string Lap = "Lap", Skirt = "Skirt", Leg = "Leg", FarLeg = "FarLeg";
    public const string Rod = "Rod", RodTip = "RodTip", Oar = "Oar", Horn = "Horn", Palm = "Palm", HatTop = "HatTop";

    /// <summary>From his seat to the top of his hat, in metres.</summary>
    public const float SeatedHeight = 1.2f;

    /// <summary>How much higher his hips are when he stands.</summary>
    public const float LegLength = 0.62f;

    /// <summary>
    /// Measured from the head origin set in OnHead, not from the sheet. The same outline fills the
    /// face and bounds its shading, so both change together.
    /// </summary>
    private const string Face = "M-46 -44 C-56 -12 -52 26 -30 48 C-12 66 25 68 42 48 C54 34 59 14 56 -4 C55 -20 53 -36 47 -50Z";
    /// <summary>
    /// Its two lower corners, (-146, -26) and (138, -58), are also the ends of the path in
    /// DrawBrim. Move one and the other must follow, or the hat comes apart at its edge.
    /// </summary>
    private const string Crown = "M-4 -134 C-40 -96 -92 -58 -146 -26 C-70 -36 50 -54 138 -58 C84 -80 34 -104 -4 -134Z";

    /// <summary>
    /// DeepCloth is worked out from Cloth, so it has to be initialised after it. It colours the
    /// limbs on his far side and the shaded folds, which keeps them apart from the near ones.
    /// </summary>
    private static readonly Color Cloth = Palette.Indigo.Mix(Palette.Slate, 0.25f), DeepCloth = Cloth * 0.62f;
    private static readonly Color Tan = Palette.Skin.Mix(Palette.Ochre, 0.22f), Crease = Palette.Bark.Mix(Palette.Seal, 0.25f);
    private static readonly Color OldStraw = Palette.Straw.Mix(Palette.Bark, 0.5f), NewStraw = Palette.Straw.Mix(Palette.Paper, 0.45f);

    /// <summary>
    /// The list runs from back to front: far limbs, coat, lap, cape, near arm, mantle, head, and
    /// last the horn, which must pass before his face. Order and parentage are separate matters:
    /// Brim hangs from Hat yet comes before Head, so the face covers it, and Rod comes before the
    /// Forearm that carries it, so the hand closes over it. Rod, Oar and Horn all pivot at (426,
    /// 560), the middle of the near hand: forearm origin (310, 560) plus (116, 0).
    /// </summary>
    public static readonly Puppet Puppet = new Puppet(sheetHeight: 540, feet: (300, 730))
        .Joint(Hips, (300, 700))
        .Joint(Trunk, (295, 680), Hips)
        .Part(FarLeg, (315, 700), b => b.At(315, 700, leg => DrawLeg(leg, DeepCloth)), Hips, hidden: true)
        .Part(Leg, (285, 700), b => b.At(285, 700, leg => DrawLeg(leg, Cloth * 0.8f)), Hips, hidden: true)
        .Part(FarArm, (352, 452), b => b.At(352, 452, arm => DrawUpperArm(arm, DeepCloth)), Trunk)
        .Part(FarForearm, (366, 548), b => b.At(366, 548, arm => DrawForearm(arm, DeepCloth)), FarArm)
        .Joint(Palm, (486, 535), FarForearm)
        .Part(Skirt, (300, 660), DrawSkirt, Hips, hidden: true)
        .Part("Coat", (295, 680), DrawCoat, Trunk)
        .Part(Lap, (300, 700), DrawLap, Hips)
        .Part(Cape, (285, 420), DrawCape, Trunk)
        .Part(Arm, (296, 462), b => b.At(296, 462, arm => DrawUpperArm(arm, Cloth)), Trunk)
        .Part(Rod, (426, 560), DrawRod, Forearm, hidden: true)
        .Joint(RodTip, (1130, 240), Rod)
        .Part(Oar, (426, 560), DrawOar, Forearm, hidden: true)
        .Part(Forearm, (310, 560), b => b.At(310, 560, arm => DrawForearm(arm, Cloth)), Arm)
        .Part("Mantle", (300, 410), DrawMantle, Trunk)
        .Part("Brim", (330, 305), OnHead(DrawBrim), Hat)
        .Part(Head, (322, 402), OnHead(DrawFace), Trunk)
        .Part(Eyes, (350, 340), OnHead(DrawEyes), Head)
        .Part(ShutEyes, (350, 340), OnHead(DrawShutEyes), Head, hidden: true)
        .Part(Beard, (352, 385), OnHead(DrawBeard), Head)
        .Part(Mouth, (357, 380), OnHead(b => b.Fill("M8 36 Q22 33 36 34 Q34 52 22 52 Q11 51 8 36Z", Crease * 0.7f)), Head, hidden: true)
        .Part("Moustache", (357, 372), OnHead(DrawMoustache), Head)
        .Part(Hat, (330, 305), OnHead(DrawHat), Head)
        .Part(Brows, (350, 322), OnHead(DrawBrows), Head)
        .Part(Horn, (426, 560), DrawHorn, Forearm, hidden: true)
        .Joint(HatTop, (330, 200), Hat);

    /// <summary>Sitting at rest, for a picture of him.</summary>
    public static Picture Portrait => Brush.Paint(700, 800, Puppet.Draw);

    /// <summary>
    /// Gives all the head's parts one origin, (335, 345), while each keeps its own pivot. The
    /// mouth's top edge, for instance, is at 345 + 36 = 381, beside its pivot at 380, so stretching
    /// it upright opens it downward.
    /// </summary>
    private static Action<Brush> OnHead(Action<Brush> draw) => b => b.At(335, 345, draw);

    /// <summary>
    /// The side hair goes first so that the face and then the ear cover its roots. The shade under
    /// the hat is a plain box wider than the face, and needs Inside to trim it to the outline.
    /// </summary>
    private static void DrawFace(Brush b) => b
        .Body("M-44 -36 C-72 -20 -76 22 -62 52 C-50 48 -36 40 -30 30Z", Palette.Snow)
        .Repeat(6, t => b.Stroke($"M{-52 + 8 * t} -30 Q{-76 + 24 * t} 8 {-66 + 26 * t} {54 - 8 * t}", 1.8f, Palette.Slate))
        .Body(Face, Tan)
        .Inside(Face, face => face
            .Fade(Svg.Box(-60, -56, 130, 60), Crease, (0, -48), (0, -8), 0.5f)
            .Wash(Svg.Ellipse(-14, 17, 17, 11), Palette.Vermilion, 0.33f, soft: 6)
            .Wash(Svg.Ellipse(48, 13, 9, 9), Palette.Vermilion, 0.3f, soft: 5)
            .Wash(Svg.Ellipse(26, 14, 9, 7), Palette.Vermilion, 0.3f, soft: 3))
        .Stroke("M50 -44 C56 -24 52 -14 56 -2 C61 12 56 30 46 42", 2.8f, Crease * 0.6f)
        .Body("M-42 -8 C-52 -22 -66 -14 -62 4 C-60 16 -54 28 -44 24Z", Tan)
        .Stroke("M-43 -9 C-52 -22 -66 -14 -62 4 C-60 16 -54 28 -44 24", 2.8f, Crease * 0.6f)
        .Stroke("M-50 -6 q-8 2 -2 16", 2, Crease)
        .Stroke("M21 -14 C22 -2 30 4 35 12 C39 21 30 25 22 23", 3, Crease * 0.6f)
        .Stroke("M14 11 C6 15 8 24 17 22", 2.4f, Crease * 0.6f)
        .Stroke("M-22 4 Q-9 10 3 4 M35 2 Q43 6 50 2 M-26 -6 l-11 -2 M-26 -2 l-11 4 M6 14 Q-6 22 -9 34", 1.6f, Crease);

    /// <summary>
    /// The far eye is narrower, with a pupil of 4.2 against 5, which turns the head to the right.
    /// DrawShutEyes sets its lids over the same two places, so the parts can be swapped without the
    /// gaze jumping.
    /// </summary>
    private static void DrawEyes(Brush b) => b
        .Fill("M-21 -4 Q-9 -16 5 -5 Q-8 0 -21 -4Z M32 -6 Q41 -16 51 -7 Q42 -2 32 -6Z", Palette.Snow)
        .Dot(-5, -7, 5).Dot(43, -8, 4.2f).Dot(-3.5f, -8.6f, 1.3f, Palette.Snow).Dot(44.4f, -9.4f, 1.1f, Palette.Snow)
        .Stroke("M6 -5 Q-8 -19 -25 -3 M31 -6 Q41 -18 53 -6", 3.8f, dry: 0);

    private static void DrawShutEyes(Brush b) => b.Stroke("M5 -7 Q-8 2 -24 -5 M31 -8 Q41 0 52 -7", 3.6f, dry: 0);

    private static void DrawBrows(Brush b) => b
        .Body("M12 -22 C4 -36 -26 -36 -42 -6 C-26 -20 -8 -22 12 -22Z M27 -24 C36 -38 62 -34 72 -8 C58 -22 44 -24 27 -24Z", Palette.Snow)
        .Stroke("M12 -22 C-8 -21 -26 -20 -43 -4 M27 -24 C44 -23 58 -22 73 -6", 1.8f, Palette.Slate)
        .Stroke("M8 -27 Q-18 -32 -34 -16 M32 -29 Q52 -32 64 -19", 1.1f, Palette.Stone);

    /// <summary>
    /// Also draws the closed mouth, as the last stroke, so that line moves with the beard. The open
    /// Mouth is a later part lying over the same spot, and covers it when shown.
    /// </summary>
    private static void DrawBeard(Brush b)
    {
        const string Outline = "M-38 24 C-40 70 -4 100 14 128 C24 144 28 158 24 178 C52 150 62 110 58 76 C57 58 56 44 51 28 "
            + "C40 44 6 48 -8 38 C-20 42 -30 36 -38 24Z";
        // Repeat's t runs from 0 to 1 inclusive, so the first and last of the eleven strands get
        // the heavy, opaque line that edges the beard, and the nine between are thin and paler.
        // Roots spread over 88 units but tips over only 16, which gathers the strands to a point;
        // the lowest tip, 176, stops just short of the outline's 178.
        b.Body(Outline, Palette.Snow).Fade(Outline, Palette.Stone, (-30, 60), (30, 70), 0.4f)
            .Repeat(11, t => b.Stroke(
                $"M{-36 + 88 * t} {b.Any(44, 60)} C{-30 + 92 * t} 86 {24 + 34 * t} 112 {20 + 16 * t} {b.Any(125, 176)}",
                t is 0 or 1 ? 2.6f : 1.4f, Palette.Slate.WithAlpha(t is 0 or 1 ? 1 : 0.7f), dry: 0.35f))
            .Stroke("M10 40 Q22 47 35 38", 3, Palette.Seal * 0.7f, dry: 0, press: Pressure.Swell);
    }

    private static void DrawMoustache(Brush b) => b
        .Body("M23 25 C4 20 -14 36 -18 70 C-8 48 8 39 23 33Z M23 25 C44 20 60 34 66 64 C54 44 40 37 23 33Z", Palette.Snow)
        .Stroke("M22 25 C4 20 -14 36 -19 72 M24 25 C44 20 60 34 67 66", 1.9f, Palette.Slate)
        .Stroke("M22 33 C8 39 -8 48 -17 68 M24 33 C40 37 54 44 65 62 M16 29 Q-4 34 -11 52", 1.3f, Palette.Slate);

    /// <summary>
    /// The underside of the hat, a part of its own because it must lie behind the face while the
    /// crown lies before it. It shares the hat's pivot and parent, so a tilt moves the two as one.
    /// </summary>
    private static void DrawBrim(Brush b) => b.Body("M-146 -26 C-90 4 70 -14 138 -58 C60 -70 -60 -60 -146 -26Z", OldStraw * 0.75f, 2.5f);

    /// <summary>
    /// The ribs fan out from the peak at (-4, -134), each given as an offset: the first ends at
    /// (-154, -20), the last at (146, -56). Both they and the four cross bands overrun the crown,
    /// and Inside cuts them off at its edge. The rim and the knot come after, to cover the loose
    /// ends.
    /// </summary>
    private static void DrawHat(Brush b) => b
        .Body(Crown, Palette.Straw)
        .Inside(Crown, hat => hat
            .Fade(Crown, OldStraw, (-110, -30), (20, -90), 0.6f)
            .Repeat(19, t => hat.Stroke(Svg.Bow(-4, -134, -150 + 300 * t, 114 - 36 * t, 0.08f * (t - 0.5f)), 1.5f, OldStraw * 0.7f))
            .Repeat(4, t => hat.Stroke($"M-150 {-40 - 62 * t} Q0 {-46 - 62 * t} 140 {-72 - 56 * t}", 1.6f, OldStraw * 0.6f, dry: 0.45f)))
        .Stroke("M-4 -134 C-40 -96 -92 -58 -148 -25 M-4 -134 C34 -104 84 -80 140 -58", 4.2f, dry: 0.3f)
        .Stroke("M-148 -26 C-70 -36 50 -54 141 -58", 6, dry: 0.25f, press: Pressure.Bone)
        .Body("M-17 -122 Q-12 -148 -4 -150 Q6 -146 12 -123 Q-2 -117 -17 -122Z", OldStraw, 2.5f);

    /// <summary>
    /// The hem reaches down to 715 while the standing skirt begins at 640, behind it. That overlap
    /// keeps the waist closed when the trunk leans over the hips.
    /// </summary>
    private static void DrawCoat(Brush b)
    {
        const string Coat = "M270 400 C320 385 372 410 388 460 C402 520 404 610 396 700 L230 715 C215 600 225 470 270 400Z";
        b.Body(Coat, Cloth, 4).Fade(Coat, DeepCloth, (290, 600), (390, 540))
            .Stroke("M322 420 C340 480 366 520 394 556", 15, Palette.Paper, dry: 0, press: Pressure.Even)
            .Stroke("M314 424 C332 486 360 528 392 566", 2.6f)
            .Stroke("M250 624 Q330 640 400 618", 20, Palette.Seal * 0.85f, dry: 0.1f, press: Pressure.Even);
    }

    /// <summary>
    /// Painted from the far knee forward: the foot goes over the far knee, and the near knee over
    /// the ankle. The lowest edges lie at 733, close to the feet line of 730 on which the puppet
    /// rests.
    /// </summary>
    private static void DrawLap(Brush b)
    {
        const string FarKnee = "M340 650 C390 622 452 612 482 640 C504 664 486 708 450 722 L330 724Z";
        const string Knee = "M232 660 C290 640 380 640 420 664 C452 686 440 728 400 733 L226 733Z";
        b.Body(FarKnee, DeepCloth, 4.5f)
            .Body("M420 700 C446 694 474 700 500 712 C514 720 510 732 494 733 L416 733Z", Tan, 3)
            .Stroke("M420 733 H508", 7, OldStraw, press: Pressure.Even).Stroke("M462 700 l-10 31 M466 701 l18 30", 3.5f, OldStraw)
            .Body(Knee, Cloth * 0.85f, 5).Fade(Knee, DeepCloth, (330, 735), (330, 670))
            .Stroke("M404 680 Q370 690 330 722 M380 664 Q340 672 306 700 M468 650 Q450 664 440 690", 3, dry: 0.4f)
            .Body("M386 688 l30 -5 l5 27 l-31 5Z", Palette.Stone, 1.6f);
    }

    private static void DrawSkirt(Brush b) => b
        .Body("M232 640 L398 640 C410 700 418 760 420 812 Q320 836 216 812Z", Cloth, 4.5f)
        .Stroke("M380 660 Q392 740 388 816 M340 680 Q346 760 338 820", 3, dry: 0.4f);

    /// <summary>
    /// Drawn downward from the hip at (0, 0), which is also where the leg swings. The sole, at 306,
    /// falls on sheet height 1006; raising the hips by LegLength, 0.62 × 450 = 279 units, brings it
    /// to 727, on the feet line. Change the length here and LegLength must change too. The trousers
    /// cover the top of the wrapping, from 190 to about 206.
    /// </summary>
    private static void DrawLeg(Brush b, Color cloth) => b
        .Body("M-14 190 L22 190 L18 286 L-12 286Z", Palette.Paper, 3)
        .Repeat(5, t => b.Stroke($"M-13 {214 + 56 * t} l33 9", 2, Palette.Slate))
        .Body("M-42 0 L44 0 C52 80 50 160 30 206 Q0 216 -26 204 C-46 150 -48 70 -42 0Z", cloth, 4)
        .Body("M-14 282 L20 280 C40 290 62 292 68 304 L-20 305Z", Tan, 3)
        .Stroke("M-22 306 H72", 8, OldStraw, press: Pressure.Even).Stroke("M22 282 l-10 22 M24 283 l20 21", 3.5f, OldStraw);

    /// <summary>
    /// The shoulder is the origin, and the elbow falls near (14, 98), inside the rounded end of the
    /// sleeve. Both forearm pivots in the rig are set by that point, so a longer sleeve needs them
    /// moved.
    /// </summary>
    private static void DrawUpperArm(Brush b, Color cloth) =>
        b.Body("M-30 -10 C-10 -32 26 -24 34 6 C44 44 50 80 46 110 C30 136 -10 134 -24 108 C-36 70 -38 24 -30 -10Z", cloth, 4);

    /// <summary>
    /// The elbow is the origin and the forearm lies level, pointing forward, so a pose's angles
    /// count from a bent arm. The hand comes first, so that the sleeve and its pale cuff hide the
    /// wrist.
    /// </summary>
    private static void DrawForearm(Brush b, Color cloth) => b
        .Body("M84 -14 C98 -20 112 -24 124 -19 C140 -14 142 4 134 14 C122 24 100 20 84 14Z", Tan, 2.8f)
        .Stroke("M118 -8 l18 1 M117 1 l18 3 M114 10 l15 4 M100 -14 q12 -16 26 -12", 2, Crease * 0.7f)
        .Body("M-20 -22 C10 -34 56 -26 88 -24 C96 0 94 30 84 56 C50 54 0 44 -22 24 C-32 8 -30 -10 -20 -22Z", cloth)
        .Stroke("M14 -28 C40 -28 66 -25 88 -24 M-28 10 C-14 42 50 54 84 57", 4.4f)
        .Stroke("M88 -24 C96 0 94 30 84 56", 9, Palette.Paper, dry: 0, press: Pressure.Even)
        .Stroke("M93 -25 C101 0 99 30 88 58 M20 -16 Q22 10 44 36 M48 -14 Q52 10 66 30", 2.4f, dry: 0.4f);

    private static void DrawCape(Brush b)
    {
        b.Body("M280 400 C210 420 160 560 132 722 L286 728 C290 620 300 500 310 420Z", OldStraw);
        // From the lowest tier to the highest, so each hangs over the roots of the one below, as
        // on a thatched roof. Tiers are 80 apart and the stalks about 122 long, which leaves no
        // gap.
        foreach (var top in (float[])[610, 530, 450])
        {
            // The back edge slants outward as it descends: 227 at the top tier of 450, about 153
            // at the lowest of 610.
            var back = 250 - (top - 400) * 0.46f;
            Thatch(b, $"M{back} {top - 14} Q{back + 40} {top + 16} 292 {top + 8}", 46, fromAngle: 116, toAngle: 90, length: 122);
        }
    }

    /// <summary>
    /// A part apart from the cape, since it must come after the near arm: the shoulder then turns
    /// beneath the straw and its joint stays hidden. The collar tier is laid last, over the roots
    /// of the other two.
    /// </summary>
    private static void DrawMantle(Brush b)
    {
        b.Body("M286 378 C240 392 204 440 186 490 C240 508 300 500 338 470 C372 476 398 474 410 462 C396 420 372 394 350 386Z", OldStraw);
        Thatch(b, "M232 420 Q290 452 330 428", 40, fromAngle: 128, toAngle: 82, length: 94);
        Thatch(b, "M356 410 L382 412", 10, fromAngle: 78, toAngle: 56, length: 84);
        Thatch(b, "M272 380 Q296 404 330 398", 32, fromAngle: 142, toAngle: 84, length: 76);
        b.Stroke("M280 378 C240 392 204 440 178 500", 5, dry: 0.5f);
    }

    /// <summary>A tier of straw that hangs from a line and fans out, dark beneath and sunlit on top.</summary>
    private static void Thatch(Brush b, string along, int stalks, float fromAngle, float toAngle, float length)
    {
        // Four passes, from the bottom up. The dark one has the full length and the straw over it
        // only 0.92, so shadow shows at the tips; the highlight is shorter still, and thin ink
        // lines part the stalks.
        foreach (var (color, width, share) in ((Color, float, float)[])[(OldStraw * 0.55f, 7, 1), (Palette.Straw, 8, 0.92f),
            (NewStraw, 3.6f, 0.8f), (Palette.Ink.WithAlpha(0.7f), 1.7f, 0.9f)])
        {
            using var line = SkiaSharp.SKPath.ParseSvgPathData(along);
            using var measure = new SkiaSharp.SKPathMeasure(line);
            // The two broad passes take half the stalks and the two fine ones a third, in whole
            // numbers: 46 gives 23 and 15, and 10 gives 5 and 3.
            b.Repeat(width > 5 ? stalks / 2 : stalks / 3, t =>
            {
                // Measures by distance along the line, so the roots are evenly spaced however it
                // curves; the random shifts that follow keep the row from looking combed.
                var root = measure.GetPosition(t * measure.Length);
                var stalk = Svg.Ray(root.X, root.Y + b.Any(-8, 10), float.Lerp(fromAngle, toAngle, t) + b.Any(-7, 7),
                    length * share * b.Any(0.75f, 1.1f), -0.05f);
                b.Stroke(stalk, width, color, dry: 0.15f, press: width > 5 ? Pressure.Taper : Pressure.Swell);
            });
        }
    }

    /// <summary>
    /// The curve passes through the hand at (426, 560) and ends at (1130, 240), exactly where the
    /// RodTip joint stands; a line tied there comes loose if only one is moved. The pressure falls
    /// from 1 to 0.28, thinning the rod from 11 units to about 3.
    /// </summary>
    private static void DrawRod(Brush b) => b
        .Stroke("M372 600 Q760 300 1130 240", 11, Palette.Bark * 0.6f, dry: 0.1f, press: t => 1 - 0.72f * t)
        .Stroke("M374 597 Q560 454 740 367", 4, Palette.Straw, dry: 0.3f, press: Pressure.Taper)
        .Along("M470 527 Q690 375 900 301", 5, joint => joint.Stroke("M0 -7 v14", 3.4f));

    /// <summary>
    /// The shaft runs through the hand near (426, 560). The blade reaches down to 1100, 370 units
    /// or some 0.8 metres below the line he sits on, so it needs room beneath him.
    /// </summary>
    private static void DrawOar(Brush b) => b
        .Stroke("M470 470 L250 930", 14, Palette.Timber * 0.7f, dry: 0.1f, press: Pressure.Even)
        .Body("M262 880 L284 892 L214 1100 Q180 1104 160 1074Z", Palette.Timber, 4);

    private static void DrawHorn(Brush b) => b
        .Body("M424 606 C412 560 420 510 452 462 C478 462 506 480 512 504 C474 524 446 560 434 608Z", Palette.PaleGold, 3.5f)
        .Stroke("M428 520 q22 4 40 18 M422 560 q12 0 24 8", 3, Palette.Ochre);
}

/*
 * Paints the flat pictures that the lamp room's models wear and the shapes drawn there in light,
 * and builds the lighthouse's beam from one of them. Each picture is drawn once in pixel
 * coordinates on a canvas of stated size and kept in a static field for all its users. Calls on
 * the brush lay one layer over another, so their order decides what covers what. The room's
 * carvings and the beam take their proportions from the picture's aspect, so changing a canvas
 * also changes sizes in the scene.
 */
namespace Tessaline.Content.LighthouseHead;

/// <summary>What is carved and painted in the lamp room, and what is drawn there in light.</summary>
public static class LampRoomArt
{
    /// <summary>Clouds that run toward a sun from both sides.</summary>
    public static readonly Picture Frieze = Brush.Paint(1100, 140, b =>
    {
        var gilt = Palette.PaleGold.Mix(Palette.Stone, 0.35f);
        // Drawn about its own origin with the tail running left to -92, so an unmirrored cloud
        // trails away from a sun on its right, and the mirrored copy does the same on the other
        // side.
        void Cloud(Brush c) => c
            .Stroke(Svg.Spiral(0, 0, 34, 5, 100, 480), 8, gilt, 0.2f)
            .Stroke("M-6 34 C-40 40 -52 8 -92 22 M-34 -4 C-50 -30 -70 -8 -60 4", 7, gilt, 0.3f);
        // Steps of 112 put the left clouds at 438, 326, 214 and 102. The tail of the last reaches
        // x = 10, just inside the canvas; a fifth would be cut off.
        for (var i = 1; i <= 4; i++) b.At(550 - i * 112, 68, Cloud).At(550 + i * 112, 68, Cloud, mirror: true);
        b.Body(Svg.Circle(550, 70, 34), Palette.Seal.Mix(Palette.Bark, 0.3f), 4).Outline(Svg.Circle(550, 70, 48), 5, gilt);
    });

    /// <summary>A narrow panel of plaster, with bamboo brushed on it.</summary>
    public static readonly Picture Tablet = Brush.Paint(200, 420, b => b
        .Repeat(4, t => b.Stroke(Svg.Ray(84 + 20 * t, 410 - 285 * t, -86, 88), 10 - 4 * t, Palette.Slate, 0.4f, press: Pressure.Bone))
        .Repeat(4, t => b.Repeat(3, u => b.Leaf(90 + 18 * t, 290 - 240 * t, (int)(t * 3.5f) % 2 * 100 + 5 + 65 * u, 80, 13,
            Palette.Ink.WithAlpha(b.Any(0.4f, 0.85f))))));

    /// <summary>A slip of paper against fire and shipwreck, pasted on each column.</summary>
    public static readonly Picture Charm = Brush.Paint(150, 480, b => b
        .Body(Svg.Box(10, 8, 130, 464, 4), Palette.Paper.Mix(Palette.Straw, 0.45f), 3)
        .Element(Phase.Fire, 75, 86, 84).Element(Phase.Wood, 75, 190, 84).Element(Phase.Water, 75, 294, 84)
        .Seal(75, 404, 74, SealMark.Boat));

    /// <summary>The wave on a shutter.</summary>
    public static readonly Picture Roundel = Brush.Paint(200, 200, b => b
        .Body(Svg.Circle(100, 100, 88), Palette.Indigo.Mix(Palette.Ink, 0.35f), 5)
        .Outline(Svg.Circle(100, 100, 76), 5, Palette.PaleGold)
        .Stroke("M36 128 C70 126 76 60 118 58 C150 58 152 98 126 100 C112 100 110 84 122 80", 10, Palette.Paper)
        .Stroke("M54 146 C90 140 96 112 100 100 M84 160 C110 140 140 140 160 120", 6, Palette.Paper));

    /// <summary>
    /// A phoenix with spread wings on a pale gold disc, symmetrical but for its middle tail, body
    /// and head.
    /// </summary>
    public static readonly Picture Phoenix = Brush.Paint(440, 440, b =>
    {
        // The studs sit at radius 206, between the ring at 196 and the edge of the disc at 212.
        // Their arc ends at 350 degrees, short of a full turn, so that the last does not land on
        // the first.
        b.Wash(Svg.Circle(220, 220, 212), Palette.PaleGold, 0.9f).Glow(200, 190, 190, Palette.Snow.WithAlpha(0.7f))
            .Outline(Svg.Circle(220, 220, 196), 5, Palette.Ochre)
            .Along(Svg.Arc(220, 220, 206, 0, 350), 32, stud => stud.Dot(0, 0, 4, Palette.Ochre * 0.8f));
        // The right half, about the bird's centre. As t goes from 0 to 1 the long feathers turn
        // from -68 to 14 degrees, shorten from 172 to 117 and deepen from vermilion to seal red;
        // the short bright ones go on top.
        void Half(Brush half) => half
            .Repeat(7, t => half.Leaf(8, -14, -68 + 82 * t, 172 - 55 * t, 24, Palette.Vermilion.Mix(Palette.Seal, t), bend: -0.16f))
            .Repeat(5, t => half.Leaf(8, -12, -56 + 66 * t, 80, 17, Palette.Lamplight, bend: -0.14f))
            .Stroke("M2 40 C10 110 70 150 108 116 C126 96 104 76 90 92", 11, Palette.Seal).Dot(92, 96, 10, Palette.Pine);
        // The body comes after both halves because it hides the roots of the feathers, which start
        // 8 to either side of the centre. The eye comes last, or the body would cover it.
        b.At(220, 220, Half).At(220, 220, Half, mirror: true)
            .Stroke("M220 262 C204 310 240 340 220 384", 13, Palette.Seal).Dot(220, 384, 11, Palette.Pine)
            .Body("M220 284 C186 240 196 200 212 170 C222 150 196 136 204 112 C212 94 238 96 242 110 L264 120 L240 126 "
                + "C226 132 244 150 238 176 C250 210 248 246 220 284Z", Palette.Seal, 3)
            .Stroke("M212 104 C196 84 186 84 172 88 M218 100 C210 78 202 70 188 66", 6, Palette.Seal).Dot(228, 112, 3.5f);
    });

    /// <summary>
    /// The ring's radius of 60 about the centre at 80, with half its stroke of 8, leaves 16 pixels
    /// clear to the edge, and the glow of 44 stays inside it.
    /// </summary>
    public static readonly Picture StarRing = Brush.Paint(160, 160, b => b
        .Stroke(Svg.Arc(80, 80, 60, -70, 335), 8, Color.White, 0.35f).Glow(80, 80, 44, Color.White.WithAlpha(0.85f))
            .Dot(80, 80, 13, Color.White));

    /// <summary>A fan of feathers of fire, which spreads to the right from its left edge.</summary>
    public static readonly Picture Plumes = Brush.Paint(420, 340, b => b
        .Repeat(5, t => b.Leaf(10, 150, -16 + 44 * t, 395 - 110 * t, 44, Palette.Vermilion.WithAlpha(0.75f), bend: -0.14f, dry: 0.4f))
        .Repeat(5, t => b.Leaf(10, 150, -16 + 44 * t, 290 - 90 * t, 18, Palette.Lamplight, bend: -0.12f, dry: 0.3f)));

    /// <summary>A shaft of light from the left edge.</summary>
    public static readonly Picture Shaft = Brush.Paint(1000, 200, b => b
        .Fade("M0 97 L1000 14 V186 L0 103Z", Palette.Lamplight, (0, 100), (980, 100), 0.55f, soft: 3)
        .Fade("M0 98 L1000 62 V138 L0 102Z", Palette.Lamplight.Mix(Palette.Snow, 0.6f), (0, 100), (800, 100), 0.7f, soft: 2));

    /// <summary>The lighthouse's beam, along -z.</summary>
    public static Entity AddBeam(this Entity parent, string name, float length)
    {
        var beam = parent.AddChild(name);
        // Two cards cross at right angles along the same axis: a single flat card would vanish
        // when seen edge-on, and here the other still shows.
        foreach (var pitch in (float[])[0, 90])
        {
            // The canvas is five times as wide as it is high, so a beam 20 long gets a card 4
            // high. The pivot in the middle of the left edge keeps the narrow end of the light at
            // the origin, and the turn of 90 lays the card's length along -z.
            beam.AddCard("Shaft", new(Shaft, length / Shaft.Aspect) { Pivot = new(0, 0.5f), Glow = 1 }).Turned(90, pitch);
        }

        // Hands back the parent of both cards, so that turning this one entity swings the whole
        // beam about its source.
        return beam;
    }
}

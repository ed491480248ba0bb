/*
 * Models the writing desk and the tools on it, in metres. Desk returns one fixed mesh, while the
 * other methods hang named models on an entity that the caller supplies, so that each part can be
 * moved or shown by itself. Parts that belong to a later moment, such as water, ink and the
 * painting, are added hidden, and nothing here reveals them. Thin layers are kept apart by small
 * lifts, and the constants for the top, the felt and the sheet tie the separate models together.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content.House;

/// <summary>The desk and all that ink is made with. They are seen from -z.</summary>
public static class DeskModels
{
    /// <summary>
    /// Top is the upper face of the desk and Mat the thickness of the felt, so what lies on the
    /// felt stands at Top + Mat, 0.788.
    /// </summary>
    public const float Top = 0.78f, SheetWidth = 0.66f, SheetDepth = 0.44f, Mat = 0.008f;

    /// <summary>Where the felt lies that the sheet is painted on.</summary>
    public static readonly Vector3 MatPlace = new(0.1f, Top, -0.1f);

    /// <summary>
    /// The lamp in Desk takes its x and z from here but its foot from Top. It is 0.25 high, which
    /// leaves the wick 0.01 above its rim; raising the wick does not make the lamp taller.
    /// </summary>
    public static readonly Vector3 Wick = new(-0.12f, Top + 0.26f, 0.33f);

    private static readonly Finish Water = new(Palette.Indigo * 1.3f, Contour: 0, Glow: 0.4f);
    // A mid grey felt: the desk, and not the mat, is what the eye finds first, and a white sheet still stands out on it.
    private static readonly Finish Felt = new(Palette.Stone.Mix(Palette.Slate, 0.15f).Mix(Palette.Indigo, 0.1f), Grain: 2, Contour: 0.8f);

    public static Mesh Desk
    {
        get
        {
            // Only the +x half is built, and PutPair makes the other from it. The aprons therefore
            // start at x = 0, where the halves meet. The curved bracket is set at z -0.33 alone,
            // the side from which the desk is seen.
            var side = new Mesh()
                .Beam(new(0.8f, Top + 0.012f, -0.42f), new(0.8f, Top + 0.012f, 0.42f), 0.05f, 0.04f, Room.Frame)
                .Beam(new(0.68f, 0.2f, -0.33f), new(0.68f, 0.2f, 0.33f), 0.04f, 0.04f, Room.Frame)
                .Extrude([(0.4f, Top - 0.06f), (0.5f, Top - 0.14f), (0.6f, Top - 0.15f), (0.65f, Top - 0.26f), (0.65f, Top - 0.06f)],
                    0.025f, Room.Frame, new(0, 0, -0.33f));
            // The legs splay from 0.66 at the top to 0.7 at the floor, and end at Top - 0.04,
            // inside the 0.06 board, so no gap shows.
            side.Each([-0.33f, 0.33f], z => side.Beam(new(0.7f, 0, z), new(0.66f, Top - 0.04f, z), 0.065f, 0.065f, Room.Frame));
            // An apron under the front and back edges gives the top a depth of shadow beneath it.
            side.Beam(new(0, Top - 0.1f, -0.4f), new(0.8f, Top - 0.1f, -0.4f), 0.08f, 0.025f, Room.Frame.Shaded(0.75f), -Vector3.UnitZ)
                .Beam(new(0, Top - 0.1f, 0.4f), new(0.8f, Top - 0.1f, 0.4f), 0.08f, 0.025f, Room.Frame.Shaded(0.75f), Vector3.UnitZ);
            // The rectangle handed to BoardedTop has the same footprint as the felt block below;
            // keep the two in step.
            return new Mesh().PutPair(side).BoardedTop(Up * (Top - 0.06f), new(1.64f, 0.06f, 0.84f), Brushed.Timber.Shaded(0.8f),
                    Rect.Around(new(MatPlace.X, MatPlace.Z), new(SheetWidth + 0.06f, SheetDepth + 0.06f)))
                .Lathe([(0.06f, 0), (0.015f, 0.03f), (0.022f, 0.11f), (0.012f, 0.2f), (0.06f, 0.25f), (0.04f, 0.245f)], Brushed.Bronze,
                    Wick with { Y = Top }, 12)
                .Block(MatPlace, new(SheetWidth + 0.06f, Mat, SheetDepth + 0.06f), Felt)
                .Block(new(0.2f, Top, 0.31f), new(0.045f, 0.07f, 0.045f), Brushed.Celadon.Shaded(0.8f))
                .Lathe([(0.04f, 0), (0.045f, 0.025f)], Finish.Plaster, new(0.31f, Top, 0.31f), 12, sharp: true)
                .Lathe([(0.034f, 0.02f), (0.034f, 0.028f)], Brushed.Lacquer, new(0.31f, Top, 0.31f), 12, sharp: true);
        }
    }

    public static void InkStone(Entity body)
    {
        // A thin disc just above the slab's face at 0.04, shifted by -0.01 to lie in the middle of
        // the raised ring.
        static Mesh Pool(Finish finish, float radius) =>
            new Mesh().Lathe([(radius, 0.04f), (radius, 0.047f)], finish, new(0, 0, -0.01f), sharp: true);
        var slate = new Finish(Palette.Stone.Mix(Palette.Pine, 0.35f), Grain: 0.6f);
        body.AddModel("Slab", new Mesh().Block(default, new(0.24f, 0.04f, 0.28f), slate)
            .Hoop(new(0, 0.043f, -0.01f), 0.098f, 0.011f, slate.Shaded(0.7f)));
        // Dust, water and ink share one height in their meshes and are lifted by 0, 0.002 and
        // 0.004, so that a later stage covers an earlier one without flickering against it. Their
        // radii stay within the ring's 0.098.
        body.AddModel("Dust", Pool(new(Palette.Slate, Contour: 0), 0.055f)).Hidden();
        body.AddModel("Water", Pool(Water, 0.09f), Up * 0.002f).Hidden();
        // The pale arc is part of the ink's own mesh, 0.005 above its surface, so it appears and
        // moves with the ink.
        body.AddModel("Ink", Pool(Finish.Ink with { Glow = 1 }, 0.09f)
            .Stroke(t => Ring(0.2f + t * 0.2f) * 0.065f + new Vector3(0, 0.052f, -0.01f), 0.01f, Palette.Paper), Up * 0.004f).Hidden();
        // The gold block is 0.004 deeper than the stick but narrower, so it shows as a label on
        // the front and back only. The stick's foot is at 0.04, on the slab's face.
        body.AddModel("Stick", new Mesh().Block(default, new(0.042f, 0.15f, 0.022f), Brushed.Iron.Shaded(0.6f))
            .Block(Up * 0.08f, new(0.024f, 0.045f, 0.026f), Palette.PaleGold), new(0.08f, 0.04f, 0.1f)).Turned(roll: -8);
    }

    /// <summary>Its spout is toward +x. The stream shows where the water falls when it is tipped.</summary>
    public static void Bottle(Entity body, Vector3 pouringPoint)
    {
        var glaze = new Finish(Palette.Jade.Mix(Palette.Paper, 0.25f), Grain: 0.6f, Glow: 0.15f);
        var flask = body.AddModel("Flask", new Mesh()
            .Lathe([(0.045f, 0), (0.085f, 0.06f), (0.07f, 0.12f), (0.03f, 0.17f), (0.052f, 0.22f), (0.04f, 0.215f), (0.01f, 0.18f)],
                glaze, sides: 16)
            .Sweep([new(0.07f, 0.07f, 0), new(0.115f, 0.11f, 0), new(0.14f, 0.17f, 0)], 0.018f, glaze, tip: 0.009f)
            .Sweep([new(-0.035f, 0.18f, 0), new(-0.11f, 0.17f, 0), new(-0.12f, 0.11f, 0), new(-0.08f, 0.07f, 0)], 0.009f, glaze));
        // A child of the flask, so it tips with it. The ball fills the mouth, and the band is
        // 0.003 wider than the glaze at its widest, so it shows on the outside.
        flask.AddModel("Water", new Mesh().Ball(Up * 0.218f, new(0.085f, 0.03f, 0.085f), Water)
            .Lathe([(0.05f, 0.003f), (0.088f, 0.06f), (0.083f, 0.092f)], Water, sides: 16)).Hidden();
        // A child of the body and not of the flask, so the stream stays upright while the flask
        // tips. It starts 0.17 above the pouring point, which is given in the body's own space.
        body.AddModel("Stream", new Mesh()
            .Sweep([pouringPoint + new Vector3(-0.03f, 0.17f, 0), pouringPoint + Up * 0.12f, pouringPoint], 0.007f, Water)).Hidden();
    }

    /// <summary>A brush stand. The brush that paints hangs in the middle, and its origin is its tip.</summary>
    public static void Brushes(Entity body)
    {
        // The tip is at 0, and size changes only the thickness, never the length. The hair reaches
        // 0.075 and the handle starts at 0.07, so they overlap.
        static Mesh Brush(float size, Finish handle) => new Mesh().Sweep([Up * 0.07f, Up * 0.29f], 0.009f * size, handle)
            .Lathe([(0.001f, 0), (0.014f * size, 0.04f), (0.012f * size, 0.075f)], Brushed.Paper, sides: 8, detail: 0.5f);
        var half = new Mesh().Beam(new(0.12f, 0, 0.02f), new(0.12f, 0.37f, 0.02f), 0.02f, 0.02f, Brushed.Lacquer)
            .Block(new(0.12f, 0, 0.02f), new(0.04f, 0.025f, 0.13f), Brushed.Lacquer)
            .Sweep([new(0, 0.36f, 0.02f), new(0.12f, 0.365f, 0.02f), new(0.17f, 0.39f, 0.02f)], 0.012f, Brushed.Lacquer)
            .Put(Brush(0.9f, Brushed.Bamboo), new(0.065f, 0.065f, 0));
        body.AddModel("Stand", new Mesh().PutPair(half));
        // A model of its own, so that it can leave the stand. Its ink is a skin 0.003 outside the
        // hair, 0.024 against 0.014 * 1.5 = 0.021, and is a child so that it travels with the
        // brush.
        body.AddModel("Brush", Brush(1.5f, Palette.Ochre), Up * 0.06f)
            .AddModel("Load", new Mesh().Lathe([(0.003f, -0.003f), (0.024f, 0.04f), (0.022f, 0.055f)], Finish.Ink, sides: 8)).Hidden();
    }

    public static void Sheet(Entity body, Picture painting)
    {
        var sheet = body.AddModel("Sheet", new Mesh()
            .Block(default, new(SheetWidth + 0.04f, 0.006f, SheetDepth + 0.03f), Brushed.Paper with { Glow = 0.2f })
            .PutPair(new Mesh().Sweep([new(SheetWidth / 2 + 0.02f, 0.014f, -0.25f), new(SheetWidth / 2 + 0.02f, 0.014f, 0.25f)], 0.014f,
                Brushed.DarkWood)));
        // The card is pitched by 90 to lie flat. At 0.01 it is above the paper's face at 0.006 and
        // under the blank, which starts at 0.0105.
        sheet.AddCard("Painting", new(painting, SheetDepth) { Glow = 0.4f }, Up * 0.01f).Turned(pitch: 90).Hidden();

        // Blank paper laid over the painting, held at its far edge: drawn back as the brush goes, it leaves the painting where the
        // brush has been.
        var blank = new Mesh().Block(new(-SheetWidth / 2 - 0.01f, 0.0105f, 0), new(SheetWidth + 0.02f, 0.001f, SheetDepth + 0.01f),
            Brushed.Paper with { Glow = 0.2f, Contour = 0 });
        // The mesh reaches from its origin toward -x, and the origin is put at the sheet's +x
        // edge, so scaling it in x draws it back toward that edge. At half scale it covers x 0 to
        // 0.34 and bares the rest.
        sheet.AddModel("Blank", blank, new(SheetWidth / 2 + 0.01f, 0, 0)).Hidden();
    }

    public static void WaterJar(Entity body)
    {
        var glaze = new Finish(Palette.Indigo * new Color(0.9f, 0.95f, 1.08f), Grain: 0.8f, Glow: 0.06f);
        var jar = new Mesh()
            .Lathe([(0.2f, 0), (0.34f, 0.25f), (0.38f, 0.52f), (0.27f, 0.74f), (0.29f, 0.8f), (0.25f, 0.79f), (0.24f, 0.7f)], glaze);
        // Two rows of eleven arches, each 0.03 high. The sine is 0 at both t = 0 and t = 1, so the
        // line closes without a step as long as the factor is a whole number. The radius of 0.392
        // clears the jar's widest, 0.38.
        jar.Each([0.42f, 0.5f], y =>
            jar.Line(Steps(90).Select(t => Ring(t) * 0.392f + Up * (y + 0.03f * Abs(Sin(t * PI * 11)))), 0.012f, Palette.Paper));
        body.AddModel("Jar", jar.Lathe([(0.25f, 0.75f), (0.25f, 0.765f)], Water, sharp: true));
        // The parts are shifted by -0.18 and the model is put at z 0.28, close to the rim at the
        // back, so turning the lid lifts it from there. At rest its middle is at 0.1, which leaves
        // the front of the mouth open. The cup and its handle are in the same mesh and go with it.
        body.AddModel("Lid", new Mesh().Put(new Mesh().Lathe([(0.28f, 0), (0.28f, 0.03f)], Brushed.Timber, sharp: true)
            .Beam(new(-0.24f, 0.05f, 0), new(0.24f, 0.05f, 0), 0.04f, 0.05f, Room.Frame)
            .Lathe([(0.05f, 0), (0.055f, 0.08f), (0.045f, 0.08f), (0.04f, 0.02f)], Brushed.Straw, new(0.08f, 0.03f, -0.12f), 10, sharp: true)
            .Sweep([new(0.04f, 0.08f, -0.12f), new(-0.3f, 0.05f, -0.16f)], 0.009f, Brushed.Straw), new(0, 0, -0.18f)), new(0, 0.8f, 0.28f));
    }
}

/*
 * Models the bed, tables, cupboards, net, hide, shell, nest and two books out of simple solids,
 * strokes and curves. Properties return a newly built mesh at each read, for things that are posed
 * whole or not at all; the methods fill a prop's body with named parts, which HouseScene poses,
 * shows and hides by those names. Each part's origin is the point it turns or scales about, so
 * shifting geometry within a part changes how it moves. Small local functions such as Pelt, Dome
 * and Knot describe a surface once, and the details are laid on it through them.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content.House;

/// <summary>The things that hide a scroll or a secret, and the furniture that they are kept on. They are seen from -z.</summary>
public static class KeepsakeModels
{
    /// <summary>
    /// The heights are those of the finished tops, on which the scene stands its props. The bed's
    /// layers add up to its height: the frame from 0.34 to 0.43, then the straw to 0.5.
    /// </summary>
    public const float BedHeight = 0.5f, TableHeight = 0.66f, CupboardWidth = 0.9f;
    public const int Slips = 13;

    public static Mesh Bed
    {
        get
        {
            // The bolster is raised by 0.075, about its half height once flattened: 0.092 times
            // 0.8 is 0.074. Its slight sag presses it into the straw.
            var bed = new Mesh().Block(Up * (BedHeight - 0.16f), new(2.1f, 0.09f, 1.05f), Room.Frame)
                .Block(Up * (BedHeight - 0.07f), new(2, 0.07f, 0.98f), Brushed.Straw)
                .Put(Bolster, new(0.8f, BedHeight + 0.075f, 0.02f))
                .Put(new Mesh().Lattice(default, 2, 0.36f, Room.Frame, 0.18f, 0.5f), new(0, BedHeight + 0.16f, 0.5f))
                .Put(new Mesh().Lattice(default, 1, 0.36f, Room.Frame, 0.18f, 0.5f), new(1.02f, BedHeight + 0.16f, 0), yaw: 90)
                .Put(Belongings.Coil, new(-0.4f, 0, -0.25f));
            // The callback draws on bed itself, so the mesh needs its variable before this step.
            // The thirty lines lie 0.006 above the straw, clear of its surface.
            return bed.Each(Middles(30), u =>
                bed.Line([new(u * 2 - 1, BedHeight + 0.006f, -0.48f), new(u * 2 - 1, BedHeight + 0.006f, 0.48f)], 0.005f, Palette.Timber))
                .Put(Legs(0.98f, 0.45f, BedHeight - 0.1f, 0.09f));
        }
    }

    // A linen roll stuffed with buckwheat husk, plump in the middle, dented where his head lies and tied shut at both ends: cut
    // straight across with seven flat sides it read as a grey box on the bed.
    private static Mesh Bolster
    {
        get
        {
            const float half = 0.29f;
            var tie = Brushed.Linen with { Color = Brushed.Linen.Color.Mix(Palette.Bark, 0.45f) };
            // The roll's radius at t, from 0 at one end to 1 at the other. Lerp keeps the sine off
            // zero, so the ends stay open at about 0.058 instead of closing to a point; the last
            // factor takes 12 percent off the middle, leaving about 0.092.
            float Girth(float t)
            {
                var plump = Pow(Sin(PI * float.Lerp(0.06f, 0.94f, t)), 0.35f);
                return 0.105f * plump * (1 - 0.12f * Exp(-Sq((t - 0.5f) * 5)));
            }

            var roll = new Mesh().Sweep(t => new Vector3(0, -0.012f * Sin(PI * t), float.Lerp(-half, half, t)), Girth, Brushed.Linen,
                steps: 16, sides: 14);
            foreach (var end in (ReadOnlySpan<float>)[-1, 1])
            {
                // The tie sits 0.035 in from the end of a roll 0.58 long, about 0.06 of its
                // length, which is why its hoop is sized by Girth(0.06). Change either length and
                // that figure has to follow.
                var at = new Vector3(0, 0, end * (half - 0.035f));
                roll.Put(new Mesh().Hoop(default, Girth(0.06f) + 0.004f, 0.012f, tie), at, pitch: 90)
                    .Line([at, at + new Vector3(0.03f, -0.06f, end * 0.02f)], 0.006f, tie.Color);
            }

            // It settles under its own weight, broader than it is high.
            return new Mesh().Put(roll, stretch: new(1.35f, 0.8f, 1));
        }
    }

    /// <summary>
    /// The rail under the top and the legs both end at TableHeight - 0.05, the underside of the
    /// boards, so nothing pokes through.
    /// </summary>
    public static Mesh Table => new Mesh().BoardedTop(Up * (TableHeight - 0.05f), new(0.95f, 0.05f, 0.58f), Brushed.Timber.Shaded(0.8f))
        .Block(Up * (TableHeight - 0.14f), new(0.82f, 0.09f, 0.46f), Room.Frame).Put(Legs(0.39f, 0.21f, TableHeight - 0.05f, 0.055f));

    public static Mesh Net
    {
        get
        {
            // A point of the net, with u across and v down. It narrows from 1.05 to 0.7, and hangs
            // 1.25 deep at the sides and 1.55 in the middle. The top edge sags in two swags that
            // return to zero at u 0, 0.5 and 1, where the pegs hold it.
            static Vector3 Knot(float u, float v) => new(
                (u - 0.5f) * (1.05f - 0.35f * v * v), -v * (1.25f + 0.3f * Sin(u * PI)) - 0.13f * Abs(Sin(u * Tau)) * (1 - v),
                    -0.06f - 0.05f * Sin(u * 14) * v);
            var net = new Mesh();
            // Repeat and Abs fold a slanting cord back at the side edges instead of letting it
            // leave the net. With start 0.75 and slant 1, it begins at u 0.5, meets the edge u 0
            // at v 0.56 and ends at u 0.4.
            return net
                .Each(Steps(28), start => net.Each([1, -1], slant => net.Line(
                    Steps(14).Select(v => Knot(1 - Abs(1 - Maths.Repeat(start * 2 + slant * v * 0.9f, 2)), v)), 0.006f, Palette.Bark)))
                .Line(Steps(24).Select(u => Knot(u, 0)), 0.02f, Palette.Straw)
                .Line(Steps(24).Select(u => Knot(u, 1)), 0.016f, Palette.Straw)
                .Each(Steps(6), u => net.Ball(Knot(u, 1), new(0.075f, 0.11f, 0.075f), Palette.Ochre, 0.6f))
                .Each(Steps(2), u =>
                    net.Sweep([Knot(u, 0) with { Z = 0.08f }, Knot(u, 0) + new Vector3(0, 0.02f, -0.05f)], 0.016f, Room.Frame));
        }
    }

    /// <summary>The boar's hide. Its origin is its foot, so that scaling it along x folds it back.</summary>
    public static void Hide(Entity body)
    {
        static Vector3 Pelt(float u, float v)
        {
            // Sqrt needs a sine that is not negative: 3.1 falls just short of pi, so it holds for
            // u up to 1. Measuring from v 0.62 instead of the middle puts more of the hide on the
            // -z side, from which the bed is seen.
            var across = (v - 0.62f) * (1.15f + 0.22f * Cos(u * Tau * 1.6f - 1.9f)) * (0.7f + 0.3f * Sqrt(Sin(u * 3.1f)));
            // Past 0.44 toward -z the hide leaves the bed's edge. It then falls with the square of
            // the excess and is drawn back in: an excess of 0.2 drops it by 0.128 and pulls it in
            // by 0.09.
            var overhang = Max(0, -across - 0.44f);
            return new(u * 1.5f, 0.035f + 0.09f * Sin(u * 3.1f) * Sin(v * 3.1f)
                + 0.03f * Noise.At(u * 7, v * 5) - overhang * overhang * 3.2f, across + overhang * 0.45f - 0.02f);
        }

        var (hide, chance) = (new Mesh(), new Chance(6));
        var fur = Palette.Ochre.Mix(Palette.Bark, 0.45f);
        hide.Sheet(18, 14, Pelt, new(fur, Grain: 0.5f, Contour: 0.6f), 0.025f).Each(Middles(420), u =>
        {
            // Tufts are even along u and random across v. All draws come from one sequence, so an
            // added or removed draw changes the tufts after it.
            var v = chance.Value;
            // The spine is the band of v between 0.52 and 0.68, where the hairs are dark and stand
            // up. Below v 0.2, on the overhang, they point down.
            var (root, isSpine) = (Pelt(u, v) + new Vector3(0, 0.02f, -0.015f), Abs(v - 0.6f) < 0.08f);
            var color = isSpine ? Palette.Ink : chance.Value < 0.5f ? Palette.Bark : Palette.Straw;
            hide.Stroke(t => root + new Vector3(-0.1f, isSpine ? 0.06f : v < 0.2f ? -0.05f : 0.015f, (v - 0.6f) * 0.1f) * t, 0.012f,
                color, 2);
        });
        // Placed near the end of the bed, the spread hide reaches from -0.95 to 0.55 and stops
        // short of the bolster at 0.8.
        body.AddModel("Hide", hide, new(-0.95f, 0, 0));
    }

    public static void Shell(Entity body)
    {
        // A point of the shell: turn goes round it, and down runs from 0 at the crown, 0.17 high,
        // to 1 at the rim, 0.02 high.
        static Vector3 Dome(float turn, float down) =>
            Ring(turn) * new Vector3(0.24f, 0, 0.185f) * Sin(down * PI / 2) + Up * (0.02f + 0.15f * Cos(down * PI / 2));
        var (shell, cracks, chance) = (new Mesh(), new Mesh(), new Chance(11));
        // The rim hoop is round, so it is squeezed by 0.78 to fit the oval: 0.24 becomes 0.187,
        // against the dome's 0.185. The ink lines are scaled by 1.03 or 1.04 to lie just outside
        // the surface.
        shell.Surface(20, 8, (u, v) => Dome(u, 1 - v), new(Palette.Jade.Mix(Palette.Ochre, 0.45f), Grain: 0.5f))
            .Put(new Mesh().Hoop(Up * 0.02f, 0.24f, 0.02f, Palette.Straw), stretch: new(1, 1, 0.78f))
            .Line(Steps(6).Select(turn => Dome(turn, 0.3f) * 1.04f), 0.008f, Palette.Ink)
            .Line(Steps(24).Select(turn => Dome(turn, 0.72f) * 1.03f), 0.008f, Palette.Ink)
            .Each(Steps(6), turn => shell.Line(Steps(3).Select(t => Dome(turn, 0.3f + t * 0.42f) * 1.03f), 0.008f, Palette.Ink))
            .Each(Middles(16), turn => shell.Line([Dome(turn, 0.72f) * 1.03f, Dome(turn, 0.97f) * 1.03f], 0.006f, Palette.Ink));
        // The cracks are scaled by 1.06 to lie over the ink lines, and are a model of their own so
        // that a pose can show them apart from the shell.
        cracks.Each(Middles(7), turn => cracks.Line([.. Steps(6)
            .Select(t => Dome(turn + chance.Range(-0.035f, 0.035f), t * 0.8f) * 1.06f)], 0.007f, Palette.Lamplight));
        body.AddModel("Shell", shell);
        body.AddModel("Cracks", cracks).Hidden();
    }

    /// <summary>A cup of mud pellets against a wall, with a feather left in it.</summary>
    public static void Nest(Entity body)
    {
        var (nest, chance) = (new Mesh(), new Chance(5));
        // Pellets thicken toward the rim: the five tiers hold 5, 7, 9, 10 and 12, on radii that
        // grow with the square root of the height. They go round only 0.6 of the circle, leaving
        // the rest to the wall.
        nest.Lathe([(0.02f, -0.2f), (0.13f, -0.13f), (0.18f, 0), (0.1f, -0.02f)], Brushed.Clay, sides: 10)
            .Each(Middles(5), tier => nest.Each(Middles(5 + (int)(tier * 8)), turn => nest.Ball(
                Ring(0.45f + turn * 0.6f) * 0.19f * Sqrt(tier) + Up * (tier - 1) * 0.2f, new(0.06f, 0.05f, 0.06f),
                Palette.Ochre.Mix(Palette.Timber, chance.Value), 0.4f)))
            .Each(Middles(22), turn =>
            {
                // Each straw points 0.1 to 0.3 of a turn further round than its root, so it lies
                // slantwise along the rim and not straight out.
                var reach = Ring(turn + chance.Range(0.1f, 0.3f)) * 0.13f + Up * chance.Range(-0.07f, 0.08f);
                nest.Stroke(t => Ring(turn) * 0.17f + Up * 0.01f + reach * t, 0.008f, Palette.Straw * 1.15f, 2);
            })
            .Sweep([new(-0.02f, -0.02f, -0.06f), new(0.12f, 0.14f, -0.14f)], 0.026f, Brushed.Paper)
            .Hoop(new(0.07f, 0.08f, -0.11f), 0.032f, 0.007f, Brushed.Lacquer);
        body.AddModel("Nest", nest);
    }

    /// <summary>A tall cupboard with two leaves of split bamboo. A bare one has room for a way through.</summary>
    public static void Cupboard(Entity body, bool isBare)
    {
        const float half = CupboardWidth / 2, height = 1.9f;

        // The two were not made together: the one that hides a way is older and plainer, the other has a crest, a darker wood,
        // fewer and stouter canes, a finer lattice and ring pulls.
        var (wood, canes, pitch, lattice) = isBare ? (1f, 8, 0.1f, 0.46f) : (0.82f, 6, 0.07f, 0.3f);
        var side = new Mesh().Block(new(half + 0.02f, 0, 0), new(0.05f, height, 0.46f), Brushed.Timber.Shaded(wood));
        // One side is modelled and PutPair mirrors it. The back panel stands at z 0.16, behind
        // everything that is put inside.
        var frame = new Mesh().PutPair(side).Block(Up * (height - 0.04f), new(1.08f, 0.06f, 0.54f), Room.Frame)
            .Block(Up * 0.06f, new(0.94f, 0.14f, 0.48f), Room.Frame)
            .Pane(new(0, height / 2, 0.16f), CupboardWidth, height, Brushed.DarkWood);
        if (!isBare)
        {
            frame.Beam(new(-0.5f, height + 0.05f, -0.2f), new(0.5f, height + 0.05f, -0.2f), 0.05f, 0.08f, Room.Frame)
                .PutPair(new Mesh().Sweep([new(0.5f, height + 0.05f, -0.2f), new(0.58f, height + 0.12f, -0.2f)], 0.03f, Room.Frame, 0.012f));
        }

        if (!isBare)
        {
            // Only the cupboard that is not bare gets shelves and goods; in the other they would
            // stand in the way of the sky card. Goods rest on the shelf tops, so the coil at 0.83
            // goes with the shelf at 0.8, which is 0.03 thick.
            frame.Each([0.8f, 1.35f], y => frame.Block(Up * y, new(CupboardWidth, 0.03f, 0.36f), Brushed.Timber))
                .Put(Belongings.Creel, new(-0.15f, 0.2f, -0.02f), scale: 0.85f).Put(Belongings.Coil, new(0.12f, 0.83f, 0), scale: 0.7f)
                .Each(Middles(4), t =>
                    frame.Put(Belongings.Jar(Brushed.Clay), new(t * 0.8f - 0.4f, 1.38f, -0.04f), scale: 0.16f + 0.1f * t));
        }

        // Paper is pasted behind each lattice, so that in the unlit room the grille still reads against something pale, and is not a
        // hole of black in a black door.
        var leaf = new Mesh().Pane(new(half / 2, 1.03f, 0.012f), half, 1.64f, Brushed.DarkWood)
            .Pane(new(half / 2, 1.81f - lattice / 2, 0.002f), half - 0.05f, lattice, Brushed.Paper)
            .Lattice(new(half / 2, 1.81f - lattice / 2, -0.01f), half - 0.05f, lattice, Brushed.Timber, pitch, 0.4f);
        if (isBare) leaf.Ball(new(half - 0.05f, 1.05f, -0.04f), new(0.05f), Brushed.Bronze, 0.6f);
        else leaf.Put(new Mesh().Hoop(default, 0.045f, 0.01f, Brushed.Bronze, 0.6f), new(half - 0.06f, 1.05f, -0.04f), pitch: 90);
        // Canes stop 0.02 below the lattice, at 1.33 on the bare cupboard and 1.49 on the other.
        var top = 1.81f - lattice - 0.02f;
        // Thickness falls as the number of canes rises, so that they fill the leaf either way: 8
        // canes come to about 0.024 each, 6 to about 0.032.
        leaf.Each(Middles(canes), u => leaf.Sweep([new(u * half, 0.22f, 0), new(u * half, top, 0)], 0.027f * 8 / (canes + 0.5f) * 0.95f,
            Brushed.Bamboo.Shaded((1.1f + 0.12f * Sin(u * 40)) * wood), detail: 0.4f))
            .Each([0.36f, 1.2f], y => leaf.Beam(new(0, y, -0.03f), new(half, y, -0.03f), 0.02f, 0.05f, Brushed.Timber, detail: 0.4f));
        body.AddModel("Frame", frame);
        // The leaf is modelled from x 0 to half, with its hinge at its origin. Set at the
        // cupboard's edges, the leaf and its mirrored copy meet in the middle and turn about their
        // outer sides.
        body.AddModel("LeftLeaf", leaf, new(-half, 0, -0.25f));
        body.AddModel("RightLeaf", new Mesh().Put(leaf, stretch: new(-1, 1, 1)), new(half, 0, -0.25f));
    }

    /// <summary>A stitched book, which opens to the right of its spine and shows the islands.</summary>
    public static void Book(Entity body)
    {
        var cloth = new Finish(Palette.Indigo, Grain: 0.5f);
        // The spine lies on the part's origin and the pages run to +x. Shifting the part by -0.14
        // centres the closed book, and the opening pose undoes that shift.
        var book = body.AddModel("Book", new Mesh().Block(new(0.14f, 0, 0), new(0.28f, 0.008f, 0.38f), cloth)
            .Block(new(0.137f, 0.008f, 0), new(0.27f, 0.03f, 0.365f), Brushed.Paper), new(-0.14f, 0.09f, 0)).Turned(pitch: -24);
        var cover = new Mesh().Block(new(0.14f, 0, 0), new(0.28f, 0.008f, 0.38f), cloth)
            .Block(new(0.21f, 0.006f, 0.05f), new(0.06f, 0.005f, 0.22f), Brushed.Paper)
            .Block(new(0.21f, 0.009f, -0.02f), new(0.035f, 0.005f, 0.035f), Brushed.Lacquer)
            .Line([new(0.035f, 0.012f, -0.19f), new(0.035f, 0.012f, 0.19f)], 0.005f, Palette.Paper);
        // The cover is a child with the same spine line, just above the pages, so a roll about its
        // origin opens it and it follows wherever the book goes.
        book.AddModel("Cover", cover.Each(Middles(4), t =>
            cover.Line([new(0, 0.012f, t * 0.38f - 0.19f), new(0.035f, 0.012f, t * 0.38f - 0.19f)], 0.005f, Palette.Paper)), Up * 0.04f);
        // Both cards are centred on the spine and laid flat by the pitch. The last page lies 0.007
        // higher, so it covers the chart when both are shown.
        book.AddCard("Chart", new(Drawings.Chart, 0.37f) { Glow = 0.5f }, Up * 0.055f).Turned(pitch: 90).Hidden();
        book.AddCard("LastPage", new(Drawings.LastPage, 0.35f) { Glow = 1 }, Up * 0.062f).Turned(pitch: 90).Hidden();
        // The rest hangs from the body and not from the book, so it stays on the table when the
        // book rises.
        body.AddModel("Rest", new Mesh().Beam(new(-0.15f, 0.065f, 0.12f), new(0.15f, 0.065f, 0.12f), 0.04f, 0.13f, Room.Frame));
    }

    /// <summary>A book of bamboo slips, which hangs from its origin.</summary>
    public static void SlipBook(Entity body)
    {
        var chance = new Chance(7);
        body.AddModel("Rod", new Mesh().Sweep([new(-0.34f, 0, 0), new(0.34f, 0, 0)], 0.014f, Room.Frame));
        for (var i = 0; i < Slips; i++)
        {
            // The slip's top is 0.01 below its origin, which lies on the rod, so a pitch swings it
            // from there.
            var slip = new Mesh().Block(Up * -0.56f, new(0.04f, 0.55f, 0.01f), Brushed.Straw.Shaded(chance.Range(0.9f, 1.15f)), 0.4f);
            // Each slip carries its own piece of the two cords, 0.048 wide against a spacing of
            // 0.045, so that the pieces overlap and read as unbroken cords.
            slip.Each([-0.08f, -0.49f], y => slip.Line([new(-0.024f, y, -0.01f), new(0.024f, y, -0.01f)], 0.007f, Palette.Seal))
                .Each(Middles(16), down =>
            {
                var (at, dash) = (new Vector3(0, -0.12f - down * 0.33f, -0.01f),
                    new Vector3(chance.Range(-0.014f, 0.014f), chance.Range(-0.008f, 0.008f), 0));
                slip.Line([at - dash, at + dash], 0.004f, Palette.Ink);
            });
            // Centred on the rod: slip 0 hangs at -0.27, slip 6 at 0 and slip 12 at 0.27. The
            // scene swings the slips by these numbered names.
            body.AddModel($"Slip{i}", slip, new((i - (Slips - 1) / 2f) * 0.045f, 0, 0));
        }
    }

    /// <summary>
    /// Two legs are made at +x and mirrored to make four, so x and z are half the distances between
    /// them. Height is where the legs end, not the height of the furniture.
    /// </summary>
    private static Mesh Legs(float x, float z, float height, float thickness)
    {
        var pair = new Mesh();
        return new Mesh().PutPair(pair.Each([-z, z], at => pair.Beam(new(x, 0, at), new(x, height, at), thickness, thickness, Room.Frame)));
    }
}

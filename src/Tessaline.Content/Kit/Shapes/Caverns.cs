using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>The rock that closes a cave or a hall under water: one rounded face, worn by water, that leans over the inside.</summary>
public static class Caverns
{
    extension(Mesh mesh)
    {
        /// <summary>
        /// A wall of cave rock along a line of feet, seen from <paramref name="inside"/>: it swells and hollows as old rock does,
        /// leans over toward the top, is stepped by ledges, split by cracks in ink, and where water runs down it the stone is
        /// darker and glistens in streaks. Ledges are given as shares of the height. Under water, the light that the swell above
        /// breaks into a net plays over the face's upper part: its threads are laid into <paramref name="waterLight"/>, shared out
        /// among those meshes so that each can breathe in its own time.
        /// </summary>
        /// <param name="silt">
        /// Under water nothing dusts a ledge pale: silt and weed settle on it instead. Given, each ledge's top, where it faces the
        /// light from above and would read as a pale band along the wall, is laid in this colour.
        /// </param>
        /// <param name="beds">
        /// Given, the rock between its ledges is bedded: beds a hand or two thick that wander up and down along the face, laid in turn
        /// in a cold and a warm grey, with a broken line of ink in each joint that follows the swell of the stone.
        /// </param>
        /// <param name="detail">
        /// Below 1, the face is cut into fewer columns along its line, for a wall that is only ever seen from far off: its rows stay,
        /// so that its outline against the water, where it stands up beside the eye, keeps every knob.
        /// </param>
        public Mesh CaveWall(Vector3[] along, float height, Vector3 inside, Finish finish, float[]? ledges = null, float lean = 0.35f,
            Color? wet = null, int seed = 0, Mesh[]? waterLight = null, Color? silt = null, (Color Cold, Color Warm)? beds = null,
            float detail = 1)
        {
            var line = new Spline(along);
            var middle = line.At(0.5f);
            // Faces are seen from the side on which u runs to the right; turn the line round if it would face the rock's back.
            if (Vector3.Dot(Facing(line, 0.5f), inside - middle) < 0) line = new Spline(along.Reverse());
            ledges ??= [0.28f, 0.62f];
            var shift = new Vector3(seed * 7.3f, 0, seed * 3.1f);
            float Relief(float u, float v)
            {
                var s = u * line.Length;
                var swell = Noise.At(new Vector3(s / 2.6f, v * height / 2.2f, 0) + shift) - 0.5f;
                var knob = Noise.At(new Vector3(s / 0.9f, v * height / 0.8f, 5) + shift) - 0.5f;
                // A shelf stands out below each ledge and the face steps back above it, so that the ledge has a top.
                var shelves = ledges.Sum(ledge => Shelf(s, ledge, v));
                return height * (0.22f * swell + 0.07f * knob) + shelves;
            }

            // A ledge wanders up and down along the wall, and stands out more in some places than in others.
            float LedgeAt(float s, float ledge) => ledge + 0.09f * (Noise.At(s / 4.5f, ledge * 7, seed) - 0.5f);
            float Shelf(float s, float ledge, float v)
            {
                var at = LedgeAt(s, ledge);
                return 0.36f * Maths.SmoothStep(at - 0.16f, at - 0.01f, v) * (1 - Maths.SmoothStep(at, at + 0.045f, v))
                    * (0.5f + Noise.At(s / 3, ledge * 9, 11));
            }

            // At its two ends the face turns back into the hill instead of stopping at an edge.
            float Tucked(float u) => 1.6f * Sq(1 - Maths.SmoothStep(0, 0.12f, Math.Min(u, 1 - u)));
            Vector3 At(float u, float v) =>
                line.At(u) + Up * (v * height * (0.9f + 0.2f * Noise.At(u * line.Length / 3, 2, seed)) - 0.2f)
                + Facing(line, u) * (Relief(u, v) + lean * height * v * v - Tucked(u));
            var damp = wet ?? finish.Color * 0.7f;
            // Counted in beds from the foot: each joint climbs and sinks a little along the wall, and no bed is quite as thick as the next.
            const float bedding = 0.42f;
            float Beds(float s, float v) => v * height / bedding + 0.55f * (Noise.At(s / 3.2f, 13, seed) - 0.5f)
                + 0.18f * (Noise.At(s / 1.1f, 19, seed) - 0.5f);
            // Beds want rows enough for each of them to have a top and a foot.
            var rows = Math.Max(24, (int)(height * (beds is null ? 7 : 12)));
            mesh.Surface(Detailed(Math.Max(8, Fit(line.Length, 0.34f)), detail, 8), rows, At, finish, (u, v, corner) =>
            {
                var s = u * line.Length;
                var run = Maths.SmoothStep(0.72f, 0.86f, Noise.At(s * 2.2f, 3, seed)) * (1 - v);
                var foot = 1 - Maths.SmoothStep(0, 0.18f, v);
                // What stands out catches the light and what is hollowed keeps the dark; a ledge's top is dusted paler.
                var lit = Maths.Clamp01(0.5f + 2.2f * Relief(u, v) / height);
                var top = ledges.Max(ledge => LedgeAt(s, ledge) is var at
                    ? Maths.SmoothStep(at - 0.06f, at - 0.01f, v) * (1 - Maths.SmoothStep(at, at + 0.02f, v)) : 0);
                // Under each shelf's lip the ink pools in a band of shadow, so that a course reads as a step and not a stripe.
                var under = ledges.Max(ledge => LedgeAt(s, ledge) is var at
                    ? Maths.SmoothStep(at - 0.22f, at - 0.15f, v) * (1 - Maths.SmoothStep(at - 0.12f, at - 0.05f, v)) : 0);
                // The face is laid in two washes with wet edges: broad pools of a darker grey over the paler, where the brush went back.
                var wash = Maths.SmoothStep(0.46f, 0.56f, Noise.At(new Vector3(s / 1.7f, v * height / 1.3f, 17) + shift));
                var bloom = Maths.SmoothStep(0.62f, 0.7f, Noise.At(new Vector3(s / 0.7f, v * height / 0.6f, 23) + shift));
                // Low on the face, where no light plays, the brush went back more often: its pools are darker there, and the rock
                // goes darkest where it meets the floor, as the ink runs down into the joint.
                // There too it is split by clefts that run up from the floor, and its masses are laid in a wash that dried with a dark
                // tide line at its rim.
                var low = 1 - Maths.SmoothStep(0.2f, 0.5f, v);
                var joint = 1 - Maths.SmoothStep(0.01f, 0.07f, v);
                var cleft = Maths.SmoothStep(0.7f, 0.8f, Noise.At(s / 1.4f, 31, seed))
                    * (1 - Maths.SmoothStep(0.25f, 0.5f, v + 0.1f * Noise.At(s, 37)));
                var mass = Noise.At(new Vector3(s / 2.2f, v * height / 1.4f, 41) + shift);
                var pool = Maths.SmoothStep(0.5f, 0.53f, mass) * low;
                var tide = Maths.SmoothStep(0.49f, 0.52f, mass) * (1 - Maths.SmoothStep(0.53f, 0.57f, mass)) * low;
                var normal = corner.Normal;
                var pigment = corner.Color;
                if (beds is var (cold, warm))
                {
                    var count = Beds(s, v);
                    var within = count - MathF.Floor(count);
                    var tone = cold.Mix(warm, Maths.SmoothStep(0.4f, 0.6f, Noise.At(MathF.Floor(count) * 1.7f, s / 5, seed + 3)));
                    // Each bed is a step of the stone: its top takes the light, and under the joint over it the ink pools.
                    var seam = Maths.SmoothStep(0.16f, 0.02f, within);
                    pigment = pigment.Mix(tone, 0.7f) * (0.82f + 0.3f * Maths.SmoothStep(0.1f, 0.92f, within) - 0.25f * seam);
                }

                var color = pigment * (0.7f + 0.6f * lit)
                    * (1.1f - 0.28f * wash - 0.12f * bloom - 0.35f * under - 0.35f * joint - 0.22f * pool - 0.3f * tide - 0.4f * cleft);
                if (silt is { } settled)
                {
                    // The step back above each shelf faces the light: there the silt lies thickest.
                    var step = ledges.Max(ledge => LedgeAt(s, ledge) is var at
                        ? Maths.SmoothStep(at - 0.06f, at - 0.01f, v) * (1 - Maths.SmoothStep(at + 0.05f, at + 0.09f, v)) : 0);
                    var facingUp = step * Maths.SmoothStep(0.2f, 0.6f, normal.Y);
                    color = color.Mix(settled, Math.Max(top, facingUp) * (0.5f + 0.3f * wash));
                    // and it takes the light no more than the face it steps back from, so that the ink lip, not a wash, tells the ledge.
                    if (new Vector3(normal.X, 0, normal.Z) is { } flat && flat.LengthSquared() > 1e-4f)
                    {
                        normal = Vector3.Lerp(normal, flat.Normalized, Maths.SmoothStep(0, 0.6f, step)).Normalized;
                    }
                }
                else
                {
                    color = color.Mix(Palette.Stone.Mix(Palette.Paper, 0.25f), 0.45f * top);
                }

                return corner with { Color = color.Mix(damp, Math.Max(run * 0.8f, foot * 0.3f)), Normal = normal };
            });

            // Over the washes the brush lays its texture strokes, short and dry, alone or in pairs, following the bedding: most
            // of them in the shade under a ledge, where the stone is broken, and few on the open face.
            var strokes = ChanceAt(along[^1], seed + 31);
            // One stroke just off the face, along a path given in shares of its length and height, swelling as the brush does.
            void Brush(int points, Func<float, (float U, float V)> path, float weight, Func<float, float> swell, float alpha,
                float dryness, float off = 0.04f)
            {
                mesh.Ribbons.Add(new([.. Steps(points).Select(t =>
                {
                    var (u, v) = path(t);
                    return new RibbonPoint(At(u, v) + Facing(line, u) * off, weight * swell(t));
                })], Palette.Ink.WithAlpha(alpha), dryness));
            }

            foreach (var _ in Enumerable.Range(0, Fit(line.Length * height, 1.6f)))
            {
                var (u, ledge) = (strokes.Value, ledges[(int)strokes.Range(0, ledges.Length - 0.001f)]);
                var v = strokes.Value < 0.7f ? LedgeAt(u * line.Length, ledge) - strokes.Range(0.04f, 0.2f) : strokes.Range(0.08f, 0.9f);
                for (var k = strokes.Value < 0.5f ? 1 : 2; k > 0; k--)
                {
                    var (length, slope, bow) =
                        (strokes.Range(0.2f, 0.55f) / line.Length, strokes.Range(-0.12f, 0.12f), strokes.Range(-0.03f, 0.03f));
                    var (start, lift, weight) =
                        (u + strokes.Range(-0.3f, 0.3f) * length, v - k * strokes.Range(0.03f, 0.07f), strokes.Range(0.014f, 0.03f));
                    Brush(5, t => (Maths.Clamp01(start + length * t), lift + slope * t + bow * MathF.Sin(MathF.PI * t)), weight,
                        t => MathF.Sin(MathF.PI * (0.15f + 0.75f * t)), strokes.Range(0.25f, 0.45f), 0.75f);
                }
            }

            // The lower face's strokes are laid with a brush to the size of the wall: a low tunnel's, seen close, takes a finer one.
            var brush = MathF.Min(1, Sq(height / 7.5f));

            // Low on the face, below the light, the strokes stand upright, in bunches that follow the rock down into its hollows: the
            // old face is fissured there, where the water has worked it longest.
            foreach (var _ in Enumerable.Range(0, Fit(line.Length, 1.1f)))
            {
                var (u, v) = (strokes.Value, strokes.Range(0.06f, 0.42f));
                if (Relief(u, v) > 0.04f * height) continue;
                for (var k = strokes.Range(2, 4); k > 0; k--)
                {
                    var (across, length) = (u + strokes.Spread(0.35f) / line.Length, strokes.Range(0.05f, 0.12f));
                    var (top, bend) = (v + strokes.Spread(0.03f), strokes.Spread(0.12f) / line.Length);
                    var weight = strokes.Range(0.022f, 0.045f) * brush;
                    Brush(5, t => (Maths.Clamp01(across + bend * t * t), top - length * t), weight,
                        t => MathF.Sin(MathF.PI * (0.12f + 0.8f * t)), strokes.Range(0.4f, 0.7f), 0.8f);
                }
            }

            // Each ledge's lip is drawn in a broken line, and so is the foot of the face where it meets the floor, so that a course
            // reads as a step of the rock and the wall stands on the ground.
            Func<float, float>[] lips = [_ => 0.015f, .. ledges.Select(ledge => (Func<float, float>)(s => LedgeAt(s, ledge) - 0.004f))];
            foreach (var lip in lips)
            {
                for (var from = strokes.Range(0, 0.06f); from < 0.97f;)
                {
                    var length = Math.Min(strokes.Range(0.03f, 0.07f), 0.99f - from);
                    var (weight, alpha) = (strokes.Range(0.03f, 0.06f) * brush, strokes.Range(0.55f, 0.85f));
                    var start = from;
                    Brush(4, t => (start + length * t, lip((start + length * t) * line.Length)), weight,
                        t => MathF.Sqrt(MathF.Sin(MathF.PI * (0.05f + 0.9f * t))), alpha, 0.6f, off: 0.05f);
                    from += length + strokes.Range(0.04f, 0.1f);
                }
            }

            // Cracks wander down the face, and the wet runs catch a thin light.
            var chance = ChanceAt(along[0], seed);
            foreach (var _ in Enumerable.Range(0, Fit(line.Length, 2.4f)))
            {
                var (u, top, length) = (chance.Value, chance.Range(0.45f, 0.95f), chance.Range(0.2f, 0.5f));
                mesh.Line(Steps(7).Select(t => At(Maths.Clamp01(u + 0.04f * Noise.At(t * 3, u * 40)), top - t * length)
                    + Facing(line, u) * 0.03f), 0.018f, Palette.Ink.WithAlpha(0.7f));
            }

            foreach (var _ in Enumerable.Range(0, Fit(line.Length, 3.5f)))
            {
                var u = chance.Value;
                if (Noise.At(u * line.Length * 2.2f, 3, seed) < 0.74f) continue;
                mesh.Line(Steps(5).Select(t => At(u, 0.5f - t * 0.45f) + Facing(line, u) * 0.04f), 0.03f,
                    Palette.Snow.Mix(Palette.Indigo, 0.4f).WithAlpha(0.35f));
            }

            if (beds is not null)
            {
                // Each joint is drawn dry and broken, a stroke at a time, where the brush came back to it.
                var joints = ChanceAt(along[^1], seed + 71);
                for (var joint = 1; joint < height / bedding; joint++)
                {
                    for (var from = joints.Range(0, 0.05f); from < 0.97f;)
                    {
                        var length = Math.Min(joints.Range(0.04f, 0.1f), 0.99f - from);
                        var (start, weight, alpha) = (from, joints.Range(0.02f, 0.042f), joints.Range(0.4f, 0.7f));
                        from += length + joints.Range(0.02f, 0.09f);
                        // The joint lies where the count of beds is whole: found from the wander at each point along it.
                        (float U, float V) On(float t)
                        {
                            var u = start + length * t;
                            var s = u * line.Length;
                            return (u, (joint - Beds(s, 0)) * bedding / height);
                        }

                        if (On(0.5f).V is < 0.04f or > 0.96f) continue;
                        Brush(4, On, weight, t => MathF.Sin(MathF.PI * (0.08f + 0.84f * t)), alpha, 0.7f, off: 0.045f);
                        // Here and there the brush went back under the joint, drier, into the shadow of the bed above.
                        if (joints.Value < 0.45f)
                        {
                            var drop = joints.Range(0.05f, 0.11f) / height;
                            Brush(4, t => On(0.15f + 0.7f * t) is var (u, v) ? (u, v - drop) : default, weight * 0.7f,
                                t => MathF.Sin(MathF.PI * (0.1f + 0.8f * t)), alpha * 0.6f, 0.85f, off: 0.045f);
                        }
                    }
                }
            }

            if (waterLight is { Length: > 0 })
            {
                LayWaterLight(waterLight, line.Length, height, At, u => Facing(line, u), ChanceAt(along[0], seed + 57));
            }

            return mesh;
        }
    }

    // The net of light: each cell of it is a wobbling ring of pale thread, left open on one side, as the swell's lenses draw them;
    // the cells lie thick near the top, where the water is shallowest, and thin out and dim toward the foot, as the light does,
    // without leaving the lower face in one even shade.
    private static void LayWaterLight(Mesh[] into, float length, float height, Func<float, float, Vector3> at, Func<float, Vector3> facing,
        Chance chance)
    {
        const float cell = 0.85f;
        var (columns, rows) = (Fit(length, cell), Math.Max(1, (int)(height * 0.8f / cell)));
        var color = Palette.Snow.Mix(Palette.Jade, 0.3f);
        for (var column = 0; column < columns; column++)
        {
            for (var row = 0; row < rows; row++)
            {
                var v = 0.92f - (row + chance.Range(0.2f, 0.8f)) * cell / height;
                var strength = Maths.SmoothStep(0.35f, 0.85f, v);
                if (v < 0.08f || chance.Value > 0.25f + 0.75f * strength - 0.1f * Maths.SmoothStep(0.3f, 0.1f, v)) continue;
                // Each cell of the net is two or three short, broad crescents of a dry brush, not a drawn ring: seen from close by,
                // a thin closed line reads as wire laid on the rock, while soft broken arcs read as light that wavers.
                var (u, radius) = ((column + chance.Range(0.25f, 0.75f)) / columns, chance.Range(0.38f, 0.52f));
                var (from, arcs) = (chance.Range(0, 1), chance.Value < 0.5f ? 2 : 3);
                for (var arc = 0; arc < arcs; arc++)
                {
                    var (start, span) = (from + (arc + chance.Range(0, 0.25f)) / arcs, chance.Range(0.14f, 0.24f));
                    var points = Steps(8).Select(t =>
                    {
                        var angle = MathF.Tau * (start + span * t);
                        var wobble = radius * (1 + 0.2f * MathF.Sin(angle * 3 + column) + 0.08f * MathF.Sin(angle * 5 + row));
                        var (du, dv) = (wobble * MathF.Cos(angle) / length, wobble * MathF.Sin(angle) / height);
                        var there = Maths.Clamp01(u + du);
                        return new RibbonPoint(at(there, v + dv) + facing(there) * 0.05f, 0.12f * MathF.Sin(MathF.PI * (0.1f + 0.8f * t)));
                    });
                    var crescent = new Ribbon([.. points], color.WithAlpha(0.05f + 0.12f * strength), Dryness: 0.7f, Glow: 0.9f);
                    into[(column + row * 3) % into.Length].Ribbons.Add(crescent);
                }
            }
        }
    }

    // The way the face looks at one point of the line: level and square to it, on the side from which u runs to the right.
    private static Vector3 Facing(Spline line, float u) => RightOf(line.Direction(u));
}

using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>Draws the land.</summary>
public static class Terrain
{
    /// <summary>How high above the water a bank is snowed over.</summary>
    private const float BankHeight = 2f;

    // A point of a round of land: the rings close in toward the middle, where the land is cut finest.
    private static Vector3 RoundOf(Ground ground, float radius, Vector3 centre, float u, float v) =>
        ground.Under(centre + Ring(u) * radius * (1 - v) * (1 - 0.45f * v));

    extension(Mesh mesh)
    {
        /// <summary>
        /// A round of snowy land, finest at its centre and fading at its rim, with the lines of its drifts and some dry grass.
        /// </summary>
        /// <param name="waterline">The height of the water about it, where it gets a bank.</param>
        public Mesh Ground(
            Ground ground, float radius, Vector3 centre = default, Finish? finish = null, float? waterline = null, float detail = 1)
        {
            Vector3 At(float u, float v) => RoundOf(ground, radius, centre, u, v);
            var land = finish ?? Finish.Rock with { Grain = 9 };
            // Snow that has drifted down a steep bank lies on to the water's edge, instead of leaving bare rock in dark blots just
            // where the land goes under; the bank keeps its form by its contour and the shade in its hollow.
            mesh.Surface(Detailed(72, detail, 12), Detailed(30, detail, 4), At, land, (_, v, corner) =>
            {
                var above = corner.Position.Y - waterline;
                var drifted = above is { } height ? Maths.SmoothStep(BankHeight, BankHeight * 0.3f, height) : 0;
                return corner with
                {
                    Color = land.Color.WithAlpha(Maths.Clamp01(Min(v * 8, above * 3 + 1 ?? 1))),
                    Normal = Vector3.Lerp(corner.Normal, Up, drifted * 0.8f).Normalized,
                };
            });
            if (waterline is { } level) mesh.Bank(ground, centre with { Y = level }, radius, detail);
            mesh.Strew(ground, radius, centre, waterline, detail, mesh);
            foreach (var (marks, width) in ground.Ways) mesh.Footprints(marks, width, ground);
            return mesh;
        }

        /// <summary>
        /// A cover over a round of <see cref="Ground"/>, cut as it is and lifted above it by so much at each point, and painted corner by
        /// corner: what the thaw leaves of the snow. Cut alike, the two never cross, so the cover can come and go over the land.
        /// </summary>
        /// <remarks>
        /// The stones and drifts that the land is drawn with come up with the cover, as do the heaps given, so that each rises out of
        /// it as it rises out of the land: a low one that the cover cut through would leave a crease all round it, which the washes
        /// settle into as a grey ring. The drifts are what the cover is, snow, and the thaw takes them as it takes the cover: each is
        /// painted as the cover is painted where it lies, so that none stands white on ground that the thaw has bared round it.
        /// </remarks>
        /// <param name="paint">Paints a corner, given how far in from the rim it lies, from 0 to 1.</param>
        /// <param name="waterline">As the land was drawn with it.</param>
        /// <param name="heaps">The drifts that else lie on the land, as they are drawn there.</param>
        public Mesh GroundCover(Ground ground, float radius, Vector3 centre, float detail, Func<Vector3, float> lift, Finish finish,
            Func<float, Vertex, Vertex> paint, float? waterline = null, Mesh? heaps = null)
        {
            mesh.Surface(Detailed(72, detail, 12), Detailed(30, detail, 4), (u, v) =>
            {
                var at = RoundOf(ground, radius, centre, u, v);
                return at + Up * lift(at);
            }, finish, (_, v, corner) => paint(v, corner));

            var (lumps, drifts) = (new Mesh(), new List<Range>());
            new Mesh().Strew(ground, radius, centre, waterline, detail, lumps, drifts);
            if (heaps is not null)
            {
                drifts.Add(lumps.Vertices.Count..(lumps.Vertices.Count + heaps.Vertices.Count));
                lumps.Put(heaps);
            }

            // The drifts are painted as the cover is where they lie. One that the thaw has bared is a low swell of the ground, with no
            // outline: it has no edge left to draw.
            var inDrift = new bool[lumps.Vertices.Count];
            foreach (var corners in drifts) inDrift.AsSpan()[corners].Fill(true);

            Vector3 Lifted(Vector3 point) => point + Up * lift(point);
            float SnowOn(Vertex corner) => paint(1, corner).Snow;
            var first = mesh.Vertices.Count;
            mesh.Vertices.AddRange(lumps.Vertices.Select((corner, i) =>
            {
                var raised = corner with { Position = Lifted(corner.Position) };
                return inDrift[i] ? paint(1, raised) with { Contour = corner.Contour * Maths.SmoothStep(0.1f, 0.5f, SnowOn(raised)) } : raised;
            }));
            mesh.Indices.AddRange(lumps.Indices.Select(index => first + index));
            mesh.Ribbons.AddRange(lumps.Ribbons.Select(ribbon =>
                ribbon with { Points = [.. ribbon.Points.Select(point => point with { Position = Lifted(point.Position) })] }));
            return mesh;
        }

        // The growth on a round of land: tufts of grass, and now and then a stone or a drift among them, which go into the heaps, and
        // the lines of the wind's drifts. Where each drift's corners lie in the heaps is told to those who ask.
        private void Strew(Ground ground, float radius, Vector3 centre, float? waterline, float detail, Mesh heaps, List<Range>? drifts = null)
        {
            var chance = ChanceAt(centre with { Y = 0 });
            for (var n = 0; n < Detailed(110, detail); n++)
            {
                var start = RoundOf(ground, radius, centre, chance.Value, chance.Range(0.15f, 0.9f));
                if (start.Y < waterline + 0.15f) continue;

                // A way is trodden: no tuft stands on its stones and no drift crosses them.
                if (n % 3 == 0)
                {
                    var tall = chance.Range(0.2f, 0.6f);
                    if (!ground.IsOnWay(start.X, start.Z, margin: tall * 1.2f)) mesh.Clump(ground, start, tall, chance, heaps, drifts);
                }
                else
                {
                    var (length, strength) = (chance.Range(0.8f, 2.4f), chance.Range(0.15f, 0.5f));
                    if (!ground.IsOnWay(start.X, start.Z, margin: length * 0.6f))
                    {
                        mesh.DriftLine(ground, start, length, Palette.Slate.WithAlpha(strength));
                    }
                }
            }
        }

        /// <summary>Growth as it comes up through snow: a tuft or a few of unlike heights, now and then with a stone or a drift.</summary>
        private void Clump(Ground ground, Vector3 start, float tall, Chance chance, Mesh heaps, List<Range>? drifts)
        {
            var tufts = chance.Value < 0.5f ? 1 : chance.Range(2, 4);
            for (var i = 0; i < tufts; i++)
            {
                var at = ground.Under(start + Ring(chance.Value) * tall * (i == 0 ? 0 : chance.Range(0.5f, 1.6f)));
                var (height, blades) = (tall * (i == 0 ? 1 : chance.Range(0.35f, 0.8f)), i == 0 ? chance.Range(5, 9) : chance.Range(3, 6));
                if (!ground.IsOnWay(at.X, at.Z, margin: height * 1.2f)) mesh.Grass(at, height, blades);
            }

            var (luck, beside) = (chance.Value, ground.Under(start + Ring(chance.Value) * tall * 0.8f));
            if (ground.IsOnWay(beside.X, beside.Z, margin: tall * 2)) return;
            if (luck < 0.2f) heaps.Stone(beside - Up * tall * 0.1f, new Vector3(1, 0.5f, 0.8f) * tall * chance.Range(0.4f, 0.9f), detail: 0.4f);
            else if (luck < 0.32f)
            {
                var first = heaps.Vertices.Count;
                heaps.SnowDrift(beside, new Vector3(2.2f, 0.22f, 1) * tall * chance.Range(1, 2.2f), detail: 0.5f);
                drifts?.Add(first..heaps.Vertices.Count);
            }
        }

        /// <summary>Someone has been this way before: a line of prints, left and right, that wander a little about its middle.</summary>
        /// <param name="above">How far over the ground the prints lie, as over a cover that the thaw has laid on it.</param>
        public Mesh Footprints(Vector3[] through, float width = 1, Ground? ground = null, float above = 0.03f)
        {
            var (way, chance) = (new Spline(through), ChanceAt(through[0], 11));
            var (stride, lane) = (0.34f, chance.Spread(width * 0.12f));
            var ink = Palette.Slate.WithAlpha(0.32f);
            for (var i = 0; i * stride < way.Length; i++)
            {
                var t = i * stride / way.Length;
                var (ahead, side) = (way.Direction(t).Normalized, RightOf(way.Direction(t)));
                var print = way.At(t) + side * (lane + (i % 2 == 0 ? 0.11f : -0.11f) + 0.04f * Sin(t * 17));
                if (chance.Value < 0.12f) continue;
                Vector3 On(float s)
                {
                    var point = print + ahead * (s - 0.5f) * 0.24f;
                    return ground?.On(point.X, point.Z, above) ?? point + Up * above;
                }

                mesh.Stroke(On, 0.1f, ink, steps: 3, dryness: 0.5f);
            }

            return mesh;
        }

        /// <summary>
        /// A hare went by in bounds: at each landing the two long hind feet side by side ahead, and the two small fore feet one behind
        /// the other between them; the bounds are about a pace long, no two alike.
        /// </summary>
        public Mesh Hops(Vector3[] through, Ground ground, float above = 0.03f)
        {
            var (way, chance) = (new Spline(through), ChanceAt(through[0], 13));
            var ink = Palette.Slate.WithAlpha(0.4f);
            for (var along = 0f; along < way.Length; along += chance.Range(0.7f, 1.3f))
            {
                var t = along / way.Length;
                var (ahead, side) = (way.Direction(t).Normalized, RightOf(way.Direction(t)));
                var landing = way.At(t);
                void Print(Vector3 at, float length, float width) =>
                    mesh.Stroke(s => ground.On(at.X + ahead.X * (s - 0.5f) * length, at.Z + ahead.Z * (s - 0.5f) * length, above), width,
                        ink, steps: 3, dryness: 0.5f);
                Print(landing + ahead * 0.18f + side * 0.07f, 0.16f, 0.06f);
                Print(landing + ahead * 0.18f - side * 0.07f, 0.16f, 0.06f);
                Print(landing - ahead * 0.02f + side * 0.01f, 0.07f, 0.05f);
                Print(landing - ahead * 0.14f - side * 0.01f, 0.07f, 0.05f);
            }

            return mesh;
        }

        // Finds the water's edge on each bearing, and marks it with wet earth, lapping lines and a few stones.
        private void Bank(Ground ground, Vector3 centre, float radius, float detail)
        {
            bool IsWet(Vector3 point) => ground.Under(point).Y <= centre.Y + 0.02f;
            IEnumerable<Vector3> Edge(float turn) => IsWet(centre + Ring(turn) * radius)
                ? Steps(160).Select(t => centre + Ring(turn) * radius * (1 - t)).SkipWhile(IsWet).Take(1)
                : [];

            var (chance, count) = (ChanceAt(centre), Detailed(radius * 3, detail, 12));
            foreach (var turn in Middles(count))
            {
                Vector3[] edge = [.. Steps(4).SelectMany(t => Edge(turn + t * 1.5f / count))];
                if (edge.Length < 5) continue;
                var (line, outward) = (new Spline(edge.Select(point => point + Up * 0.06f)), Ring(turn));
                var (width, ink) = (chance.Range(0.03f, 0.12f), Palette.Ink.WithAlpha(chance.Range(0.4f, 0.85f)));
                var lap = outward * chance.Range(0.35f, 1.1f);
                mesh.Stroke(t => line.At(t) + outward * 0.1f, width, ink, dryness: 0.6f);
                mesh.Stroke(t => line.At(t) + lap, 0.025f, Sketches.WaterInk.WithAlpha(0.45f), sway: 0.06f);
                if (chance.Value < 0.3f) mesh.Stone(edge[2], new Vector3(1.3f, 0.55f, 1) * chance.Range(0.4f, 1.3f), detail: 0.55f);
            }
        }

        /// <summary>The shadow that something standing at a foot lays over the ground away from the sun, in one dry stroke.</summary>
        /// <param name="sun">The level way toward the sun.</param>
        public Mesh CastShadow(Ground ground, Vector3 foot, Vector3 sun, float reach, float width, Color color, float above = 0.05f) =>
            mesh.Stroke(s => ground.On(foot.X - sun.X * reach * s, foot.Z - sun.Z * reach * s, above), width, color, steps: 6, dryness: 0.3f);

        /// <summary>
        /// A broad wet wash of grey on the snow along a line, as lies in a hollow or the lee of a drift: it swells in its middle and
        /// fades to nothing at both ends, so that no edge of it shows.
        /// </summary>
        public Mesh SnowWash(Ground ground, IEnumerable<Vector3> along, float width, Color color, float above = 0.04f)
        {
            Vector3[] points = [.. along];
            mesh.Ribbons.Add(new([.. points.Select((point, i) => new RibbonPoint(ground.On(point.X, point.Z, above),
                width * Sin(i / (points.Length - 1f) * PI)))], color, Dryness: 0.2f));
            return mesh;
        }

        /// <summary>
        /// Runs along the slope in a shallow crescent, as the edge of a drift does, from a start on the ground. Where the land is flat
        /// the wind picks its way.
        /// </summary>
        /// <param name="above">How far over the ground it lies, as over a cover that the thaw has laid on it.</param>
        public Mesh DriftLine(Ground ground, Vector3 start, float length, Color color, float above = 0.04f)
        {
            var uphill = new Vector3(
                ground.HeightAt(start.X + 0.5f, start.Z) - start.Y, 0, ground.HeightAt(start.X, start.Z + 0.5f) - start.Y);
            var own = ChanceAt(start);
            var run = uphill.LengthSquared() > 1e-4f ? RightOf(uphill) : Ring(own.Value);
            var (across, bow) = (RightOf(run), own.Range(0.09f, 0.18f) * (own.Value < 0.5f ? -1 : 1));
            return mesh.Stroke(t =>
            {
                var point = start + run * (t - 0.5f) * length + across * (Sin(t * PI) * bow + Sin(t * 8) * 0.02f) * length;
                return ground.On(point.X, point.Z, above);
            }, 0.03f, color, steps: 7, dryness: 0.7f);
        }
    }
}

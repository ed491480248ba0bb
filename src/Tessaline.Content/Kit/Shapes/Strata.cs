namespace Tessaline.Content;

/// <summary>The bedding of a rock, drawn over its faces in ink.</summary>
public static class Strata
{
    extension(Mesh mesh)
    {
        /// <summary>
        /// Draws the joints between the beds of the rock that the mesh holds so far: wherever one of a set of levels cuts its faces,
        /// a broken, dry line of ink that follows every swell and hollow of the stone, laid a stroke at a time as the brush would.
        /// The levels lie <paramref name="thickness"/> apart, tilt by <paramref name="dip"/> (how much a level climbs for each unit
        /// along x and z) and wander a little; only faces that stand upright take a line, for the tops of ledges show none.
        /// </summary>
        public Mesh Bedded(float thickness, Vector2 dip, float weight, float alpha, int seed, float below = float.MaxValue)
        {
            var chance = new Chance(seed);
            float Level(Vector3 p) => (p.Y - dip.X * p.X - dip.Y * p.Z
                + thickness * 0.8f * (Noise.At(p.X / (thickness * 4), p.Z / (thickness * 4), seed) - 0.5f)) / thickness;
            // Not every joint shows: some beds have grown together, and the brush passes over them.
            bool Shows(int level) => Noise.At(level * 0.77f, 5, seed) > 0.3f;

            // Where each level crosses each upright face, as a piece of line. A crossing on an edge is worked out from the edge's
            // two ends in one order, so that the two faces on either side of it meet at the very same point.
            var pieces = new List<(int Level, Vector3 From, Vector3 To, Vector3 Normal)>();
            Vector3 Cross(Vector3 a, float la, Vector3 b, float lb, int k)
            {
                if (la > lb || (la == lb && a.X > b.X)) (a, la, b, lb) = (b, lb, a, la);
                return Vector3.Lerp(a, b, (k - la) / (lb - la));
            }

            var corners = mesh.Vertices;
            for (var i = 0; i + 2 < mesh.Indices.Count; i += 3)
            {
                Vector3 Corner(int k) => corners[mesh.Indices[i + k]].Position;
                var (a, b, c) = (Corner(0), Corner(1), Corner(2));
                var normal = Vector3.Cross(b - a, c - a);
                if (normal.LengthSquared() < 1e-10f) continue;
                normal = Vector3.Normalize(normal);
                if (MathF.Abs(normal.Y) > 0.72f || MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) > below) continue;
                var (la, lb, lc) = (Level(a), Level(b), Level(c));
                for (var k = (int)MathF.Ceiling(MathF.Min(la, MathF.Min(lb, lc))); k <= MathF.Max(la, MathF.Max(lb, lc)); k++)
                {
                    var ends = new List<Vector3>(2);
                    foreach (var (p, lp, q, lq) in ((Vector3, float, Vector3, float)[])[(a, la, b, lb), (b, lb, c, lc), (c, lc, a, la)])
                    {
                        if ((lp < k) != (lq < k)) ends.Add(Cross(p, lp, q, lq, k));
                    }

                    if (ends.Count == 2 && Shows(k)) pieces.Add((k, ends[0], ends[1], normal));
                }
            }

            // The pieces of one level are strung together into lines, end to end.
            static (int, int, int, int) Key(int level, Vector3 p) =>
                (level, (int)MathF.Round(p.X * 500), (int)MathF.Round(p.Y * 500), (int)MathF.Round(p.Z * 500));
            var byEnd = new Dictionary<(int, int, int, int), List<int>>();
            for (var i = 0; i < pieces.Count; i++)
            {
                foreach (var end in (Vector3[])[pieces[i].From, pieces[i].To])
                {
                    var key = Key(pieces[i].Level, end);
                    if (!byEnd.TryGetValue(key, out var list)) byEnd[key] = list = [];
                    list.Add(i);
                }
            }

            var used = new bool[pieces.Count];
            for (var first = 0; first < pieces.Count; first++)
            {
                if (used[first]) continue;
                used[first] = true;
                var line = new LinkedList<(Vector3 At, Vector3 Normal)>();
                line.AddFirst((pieces[first].From, pieces[first].Normal));
                line.AddLast((pieces[first].To, pieces[first].Normal));
                foreach (var forward in (bool[])[true, false])
                {
                    while (true)
                    {
                        var end = forward ? line.Last!.Value.At : line.First!.Value.At;
                        var next = byEnd[Key(pieces[first].Level, end)].FirstOrDefault(j => !used[j], -1);
                        if (next < 0) break;
                        used[next] = true;
                        var piece = pieces[next];
                        var far = Vector3.DistanceSquared(piece.From, end) < Vector3.DistanceSquared(piece.To, end) ? piece.To : piece.From;
                        if (forward) line.AddLast((far, piece.Normal));
                        else line.AddFirst((far, piece.Normal));
                    }
                }

                Lay([.. line]);
            }

            // Along one line the brush goes on and lifts: strokes of a bed's length or so, with gaps between them, each swelling and
            // running dry toward its end, and lying just off the stone.
            void Lay((Vector3 At, Vector3 Normal)[] line)
            {
                var along = new float[line.Length];
                for (var i = 1; i < line.Length; i++) along[i] = along[i - 1] + Vector3.Distance(line[i - 1].At, line[i].At);
                for (var from = chance.Range(0, thickness); from < along[^1];)
                {
                    var length = thickness * chance.Range(1.5f, 4);
                    var to = MathF.Min(from + length, along[^1]);
                    var points = new List<RibbonPoint>();
                    var (heft, start) = (weight * chance.Range(0.6f, 1.2f), from);
                    static float Swell(float t) => MathF.Sin(MathF.PI * (0.1f + 0.8f * t));
                    void Point(Vector3 at, Vector3 normal, float s) =>
                        points.Add(new(at + normal * weight * 1.5f, heft * Swell((s - start) / (to - start))));
                    for (var i = 1; i < line.Length; i++)
                    {
                        if (along[i] < from || along[i - 1] > to) continue;
                        var span = MathF.Max(along[i] - along[i - 1], 1e-5f);
                        if (points.Count == 0)
                        {
                            var into = MathF.Max(0, (from - along[i - 1]) / span);
                            Point(Vector3.Lerp(line[i - 1].At, line[i].At, into), line[i].Normal, from);
                        }

                        if (along[i] <= to) Point(line[i].At, line[i].Normal, along[i]);
                        else Point(Vector3.Lerp(line[i - 1].At, line[i].At, (to - along[i - 1]) / span), line[i].Normal, to);
                    }

                    if (points.Count >= 2 && to - from > thickness * 0.3f)
                    {
                        mesh.Ribbons.Add(new([.. points], Palette.Ink.WithAlpha(alpha * chance.Range(0.6f, 1)), Dryness: 0.7f));
                    }

                    from = to + thickness * chance.Range(0.3f, 1.6f);
                }
            }

            return mesh;
        }
    }
}

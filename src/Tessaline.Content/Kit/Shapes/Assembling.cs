namespace Tessaline.Content;

/// <summary>Putting meshes together, and going over a whole one. To go over a shared mesh, put it into a new one first.</summary>
public static class Assembling
{
    extension(Mesh mesh)
    {
        /// <summary>What it costs to draw, without its outlines.</summary>
        public int Triangles => mesh.Indices.Count / 3 + mesh.Ribbons.Sum(ribbon => 2 * ribbon.Points.Length - 2) + 2 * mesh.Sprigs.Count;

        /// <summary>Adds a copy of another mesh. A stretch scales it along its own axes, and mirrors it where it is negative.</summary>
        public Mesh Put(
            Mesh part, Vector3 at = default, float yaw = 0, float pitch = 0, float roll = 0, float scale = 1, Vector3? stretch = null)
        {
            var (turn, scales, first) = (Rotations.Euler(pitch, yaw, roll), (stretch ?? Vector3.One) * scale, mesh.Vertices.Count);
            var volume = scales.X * scales.Y * scales.Z;
            var size = Cbrt(Abs(volume));
            Vector3 Place(Vector3 point) => at + turn.Turn(point * scales);

            mesh.Vertices.AddRange(part.Vertices.Select(corner => corner with
            {
                Position = Place(corner.Position),
                Normal = turn.Turn(corner.Normal / scales).Normalized,
                Grain = corner.Grain * size,
                Sway = corner.Sway * size,
            }));
            for (var i = 0; i < part.Indices.Count; i++)
            {
                mesh.Indices.Add(first + part.Indices[volume < 0 ? part.Indices.Count - 1 - i : i]);
            }

            mesh.Ribbons.AddRange(part.Ribbons.Select(ribbon => ribbon with
            {
                Points = [.. ribbon.Points.Select(point => new RibbonPoint(Place(point.Position), point.Width * size, point.Sway * size))],
            }));
            mesh.Sprigs.AddRange(part.Sprigs.Select(sprig => sprig with
            {
                Position = Place(sprig.Position),
                Size = sprig.Size * size,
                Sway = sprig.Sway * size,
                Rotation = sprig.Facing == Facing.Fixed ? turn * sprig.Rotation : sprig.Rotation,
            }));
            return mesh;
        }

        /// <summary>Adds copies of another mesh, turned evenly about the upright axis.</summary>
        public Mesh PutAround(Mesh part, int count, Vector3 at = default, float yaw = 0) =>
            mesh.Each(Enumerable.Range(0, count), i => mesh.Put(part, at, yaw + i * 360f / count));

        /// <summary>Adds another mesh and its mirror image across x.</summary>
        public Mesh PutPair(Mesh part) => mesh.Put(part).Put(part, stretch: new(-1, 1, 1));

        public Mesh Each<T>(IEnumerable<T> items, Action<T> add)
        {
            foreach (var item in items) add(item);
            return mesh;
        }

        public Mesh Repainted(Func<Vertex, Vertex> change)
        {
            for (var i = 0; i < mesh.Vertices.Count; i++) mesh.Vertices[i] = change(mesh.Vertices[i]);
            return mesh;
        }

        /// <summary>Moves every point of it. The normals stay as they are, so it suits a slight bend.</summary>
        public Mesh Bent(Func<Vector3, Vector3> move)
        {
            for (var i = 0; i < mesh.Ribbons.Count; i++)
            {
                var points = mesh.Ribbons[i].Points.Select(point => point with { Position = move(point.Position) });
                mesh.Ribbons[i] = mesh.Ribbons[i] with { Points = [.. points] };
            }

            for (var i = 0; i < mesh.Sprigs.Count; i++) mesh.Sprigs[i] = mesh.Sprigs[i] with { Position = move(mesh.Sprigs[i].Position) };
            return mesh.Repainted(corner => corner with { Position = move(corner.Position) });
        }

        /// <summary>Lets snow settle on all that is in it so far; an amount of 0 sweeps it clean.</summary>
        public Mesh Snowed(float amount = 1) => mesh.Repainted(corner => corner with { Snow = amount });

        /// <summary>Fades all that is in it so far, from clear at one height to bare paper at another.</summary>
        public Mesh Misted(float paperAt, float clearAt)
        {
            Color Fade(Color color, Vector3 at) => color.WithAlpha(color.A * Maths.InverseLerp(paperAt, clearAt, at.Y));
            for (var i = 0; i < mesh.Ribbons.Count; i++)
            {
                var ribbon = mesh.Ribbons[i];
                mesh.Ribbons[i] = ribbon with { Color = Fade(ribbon.Color, ribbon.Points[ribbon.Points.Length / 2].Position) };
            }

            for (var i = 0; i < mesh.Sprigs.Count; i++)
            {
                mesh.Sprigs[i] = mesh.Sprigs[i] with { Color = Fade(mesh.Sprigs[i].Color, mesh.Sprigs[i].Position) };
            }

            mesh.Ribbons.RemoveAll(ribbon => ribbon.Color.A < 0.04f);
            mesh.Sprigs.RemoveAll(sprig => sprig.Color.A < 0.04f);
            return mesh.Repainted(corner => corner with
            {
                Color = Fade(corner.Color, corner.Position),
                Contour = corner.Contour * Maths.SmoothStep(paperAt, clearAt, corner.Position.Y),
            });
        }
    }
}

using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>Mist, clouds, birds and the lights of the sky.</summary>
public static class Skies
{
    extension(Mesh mesh)
    {
        /// <summary>
        /// A long soft bank that hides what is behind it. Keep it clear of solid things, which would cut it off in a line.
        /// </summary>
        public Mesh Mist(Vector3 at, float width, float height, float strength = 0.9f, Color? color = null) =>
            mesh.Streak(BankAt(at), at, new(width, height), (color ?? Palette.Paper).WithAlpha(strength));

        /// <summary>A drawn cloud with curled heads and a trailing tail.</summary>
        public Mesh Cloud(Vector3 at, float width, float strength = 1) =>
            mesh.Streak(ChanceAt(at).Pick(Sketches.Clouds), at, new(width, width / Sketches.Clouds[0].Aspect),
                Color.White.WithAlpha(strength));

        private Mesh Streak(Picture picture, Vector3 at, Vector2 size, Color color)
        {
            mesh.Sprigs.Add(new(picture, at, size, color, Facing.Upright, Quaternion.Identity, Sway: size.X * 0.01f));
            return mesh;
        }
    }

    /// <summary>The drawing of the bank of mist that stands at a place.</summary>
    public static Picture BankAt(Vector3 at) => ChanceAt(at).Pick(Sketches.Mists);

    extension(Entity parent)
    {
        public Entity AddSun(Vector3 at, float diameter) =>
            parent.AddCard("Sun", new(Sketches.Sun, diameter * 2) { Facing = Facing.Eye, Glow = 1 }, at);

        public Entity AddMoon(Vector3 at, float diameter) =>
            parent.AddCard("Moon", new(Sketches.Moon, diameter * 2) { Facing = Facing.Eye, Glow = 1 }, at);

        /// <summary>A loose skein that wheels about a point, beating its wings.</summary>
        public Entity AddBirds(Vector3 centre, float radius, int count = 7, float span = 1.4f)
        {
            var (flock, chance) = (parent.AddChild("Birds", centre), ChanceAt(centre));
            var wing = new Mesh().Stroke(t => new Vector3(t, 0.3f * Sin(t * 2.4f), 0) * span / 2, span * 0.075f, steps: 4, dryness: 0.1f);
            return flock.Animate(Motion.Each(count, i =>
            {
                var bird = flock.AddChild($"Bird{i}");
                bird.AddModel($"Right{i}", wing);
                bird.AddModel($"Left{i}", wing).LocalScale = new(-1, 1, 1);
                var place = new Vector3(i * 1.3f, Abs(i - count / 3f) * 0.55f, 0) * span + chance.Spread(new Vector3(span / 2));
                var beat = chance.Range(1, 1.4f);
                return Motion.Moving(
                    bird.Name, t => place + Ring(t * span * 0.12f / radius - 0.25f) * radius + Up * Sin(t * 0.5f + i) * span * 0.3f)
                    + Motion.Sway($"Right{i}", 24, beat, i * 0.3f) + Motion.Sway($"Left{i}", -24, beat, i * 0.3f);
            }));
        }
    }
}

/*
 * Works out where one particle is and how it looks at a given age, keeping nothing from frame to
 * frame. ToQuad asks Place for the position, multiplies the fades into one opacity and builds the
 * quad's two half-edges. Chance comes from hashing the seed with a Trait's number, so a trait has
 * the same value at each age and the path stays continuous.
 */
namespace Tessaline.Engine;

/// <summary>One particle at one age. All about it follows from its recipe and its seed.</summary>
internal readonly struct Particle(ParticleRecipe recipe, int seed, float age)
{
    /// <summary>
    /// The numbers are hash indices, so reordering them changes how existing effects look. Place
    /// and Phase are each read as three in a row by DrawVector; anything added after Phase must
    /// start at Phase + 3.
    /// </summary>
    private enum Trait { Life, Size, Roll, Spin, Speed, Radius, Swirl, Bearing, Height, Pace, Place, Phase = Place + 3 }

    public bool IsAlive => Progress < 1;

    private float Progress => age / recipe.Life.At(Draw(Trait.Life));

    /// <summary>A number from 0 to 1 that is always the same for the same pair.</summary>
    public static float Draw(int seed, int index)
    {
        var hash = (uint)seed * 0x9E3779B1 + (uint)index * 0x85EBCA77;
        hash = (hash ^ hash >> 16) * 0x7FEB352D;
        hash = (hash ^ hash >> 15) * 0x846CA68B;
        // The top 24 bits fit a float exactly, so the highest result is 16777215/16777216, just
        // short of 1.
        return (hash >> 8) / (float)(1 << 24);
    }

    public ParticleQuad ToQuad(in Matrix4x4 pose, Vector3 eye, Quaternion eyeRotation)
    {
        var (t, scale) = (Progress, pose.Y.AsVector3().Length());
        var center = Place(age, pose, scale);
        // The heading is the step to where it will be 0.02 seconds on, taken before WrapAround
        // moves the centre, so a jump across the area cannot turn it.
        var travel = recipe.Facing == ParticleFacing.Travel ? Place(age + 0.02f, pose, scale) - center : default;
        var color = recipe.EndColor is { } end ? recipe.Color.Mix(end, t) : recipe.Color;
        var opacity = Fade(t, recipe.FadeIn) * Fade(1 - t, recipe.FadeOut) * (1 - recipe.Twinkle * Ease.Pulse(Beat(1.3f)));
        if (recipe.Space == ParticleSpace.AroundEye) opacity *= WrapAround(eye, ref center, recipe.Area * scale);
        var reach = Vector3.Distance(center, eye);
        if (recipe.Nearest > 0) opacity *= Maths.SmoothStep(recipe.Nearest * 0.5f, recipe.Nearest, reach);
        // By index: walking a list behind an interface would leave an enumerator behind for every particle of every frame.
        var shelters = recipe.Sheltered;
        for (var i = 0; i < shelters.Count; i++) opacity *= 1 - Inside(shelters[i], center);

        var (right, up) = Axes(center - eye, travel, eyeRotation);
        var (sin, cos) = MathF.SinCos((recipe.Roll.At(Draw(Trait.Roll)) + recipe.Spin.At(Draw(Trait.Spin)) * age) * Maths.Radians);
        // Growth comes early and levels off: halfway through life three quarters of it is done, so
        // a Growth of 3 gives 2.5 times the size. Halved, as the quad is measured from its centre.
        var height = recipe.Size.At(Draw(Trait.Size)) * float.Lerp(1, recipe.Growth, 1 - (1 - t) * (1 - t)) * scale / 2;
        if (recipe.Widest > 0) height = MathF.Min(height, recipe.Widest * reach / 2);
        var width = height * recipe.Picture.Aspect * (recipe.Flutter > 0 ? MathF.Cos(Beat(recipe.Flutter) * MathF.PI) : 1);
        return new(center, (right * cos + up * sin) * width, (up * cos - right * sin) * height, color.WithAlpha(color.A * opacity));
    }

    /// <summary>
    /// Testing t first also keeps an over of 0 from dividing by zero: it means no fade.
    /// </summary>
    private static float Fade(float t, float over) => t >= over ? 1 : Ease.Smooth(t / over);

    /// <summary>Returns how much of it is seen: it fades toward the rim, where it jumps, and before it would hit the eye.</summary>
    private static float WrapAround(Vector3 eye, ref Vector3 center, Vector3 area)
    {
        area = Vector3.Max(area, new(0.01f));
        var offset = center - eye;
        // Shifts by whole boxes to the copy nearest the eye: with an area of 10, an offset of 13
        // becomes -7.
        offset -= Vector3.Round(offset / (2 * area)) * 2 * area;
        center = eye + offset;
        var outward = Vector3.Abs(offset / area);
        return Fade(1 - MathF.Max(outward.X, MathF.Max(outward.Y, outward.Z)), 0.2f) * Maths.SmoothStep(1, 2.4f, offset.Length());
    }

    /// <summary>1 well inside the box, 0 outside it, with a margin of a tenth of a metre between.</summary>
    private static float Inside(Bounds box, Vector3 point)
    {
        var depth = Vector3.Min(point - box.Min, box.Max - point);
        return Maths.SmoothStep(0, 0.1f, MathF.Min(depth.X, MathF.Min(depth.Y, depth.Z)));
    }

    private float Draw(Trait trait) => Draw(seed, (int)trait);

    private Vector3 DrawVector(Trait first) => new Vector3(Draw(first), Draw(first + 1), Draw(first + 2)) * 2 - Vector3.One;

    private float Beat(float pace) => Draw(Trait.Phase) * 2 + age * pace * (0.6f + 0.8f * Draw(Trait.Pace));

    private Vector3 Place(float at, in Matrix4x4 pose, float scale)
    {
        var rise = Draw(Trait.Height) * 2 - 1;
        var (sin, cos) = MathF.SinCos(Draw(Trait.Bearing) * MathF.Tau);
        // A level ring takes the full length here; otherwise its particles would be drawn in
        // toward the middle by their unused rise.
        var level = recipe.Scatter.Y == 0 ? 1 : MathF.Sqrt(1 - rise * rise);
        var outward = new Vector3(cos * level, rise, sin * level) * recipe.Scatter;
        var local = DrawVector(Trait.Place) * recipe.Area + outward * recipe.Radius.At(Draw(Trait.Radius))
            + (outward * recipe.Speed.At(Draw(Trait.Speed)) + recipe.Velocity) * recipe.Thrown(at);
        if (recipe.Swirl != default) local = Rotations.Yaw(recipe.Swirl.At(Draw(Trait.Swirl)) * at).Turn(local);

        var drift = recipe.Wind * at - Vector3.UnitY * (recipe.Gravity * at * at / 2);
        if (recipe.Wander > 0)
        {
            var phase = DrawVector(Trait.Phase) * MathF.PI;
            // Taking off the sine at age 0 starts the sway at nothing, so each is born in its
            // place. The weights below keep it within the 2 * Wander that Reach allows.
            var sway = Vector3.Sin(phase + new Vector3(1.7f, 1.1f, 1.3f) * (at * (0.6f + Draw(Trait.Pace)))) - Vector3.Sin(phase);
            drift += sway * new Vector3(0.6f, 0.3f, 0.6f) * recipe.Wander;
        }

        return Vector3.Transform(local, pose) + drift * scale;
    }

    /// <summary>
    /// A particle that is not moving has no heading, so Travel then falls through to facing the
    /// eye.
    /// </summary>
    private (Vector3 Right, Vector3 Up) Axes(Vector3 sight, Vector3 travel, Quaternion eyeRotation) => recipe.Facing switch
    {
        ParticleFacing.Level => (Vector3.UnitX, Vector3.UnitZ),
        ParticleFacing.Upright => (Vector3.Cross(Vector3.UnitY, sight).Normalized, Vector3.UnitY),
        ParticleFacing.Travel when travel != default => (Vector3.Cross(travel.Normalized, sight).Normalized, travel.Normalized),
        _ => (eyeRotation.Turn(Vector3.UnitX), eyeRotation.Turn(Vector3.UnitY)),
    };
}

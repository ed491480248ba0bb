/*
 * Builds particle settings from one picture in Specks and a few sizes, holding no state: each call
 * returns a new recipe, which Weather.AddEmitter can wrap in an Emitter. Recipes that set Rate
 * emit continuously, and those that set Burst emit a batch. In most of them lengths, speeds and
 * gravity are multiples of the size passed in while lifetimes stay fixed, so an effect keeps its
 * proportions at any scale. Chips is the base that Flurry, Spray and Sparks copy and override, so
 * a change to it reaches whatever they leave unset. Callers adjust a result with a further copy,
 * as AddSmoke does for Prewarm.
 */
namespace Tessaline.Content;

/// <summary>Families of particles. The first few go on for as long as they are played; the rest burst once.</summary>
public static class Recipes
{
    /// <summary>
    /// Negative gravity speeds the licks upward, and a growth below 1 shrinks them as they climb.
    /// AddFlame passes 0.4 of its own height and lowers the rate: a flame of 0.3 gives a height of
    /// 0.12 here, so licks between 0.066 and 0.12.
    /// </summary>
    public static ParticleRecipe Flames(float height) => new(Specks.Lick)
    {
        Rate = 26, Life = (0.5f, 0.9f), Area = new Vector3(0.24f, 0.02f, 0.24f) * height, Velocity = new(0, height * 0.7f, 0),
        Gravity = -height, Size = (height * 0.55f, height), Growth = 0.4f, Roll = (-12, 12), Wander = height * 0.08f,
        Facing = ParticleFacing.Upright, Color = Palette.Lamplight, EndColor = Palette.Seal, Glow = 1, FadeIn = 0.2f,
    };

    /// <summary>
    /// Radius widens only the area; size, speed and rate are fixed, so a wider bed is sparser. At 8
    /// a second and lives of 1.2 to 2.6, about 15 are alive at once.
    /// </summary>
    public static ParticleRecipe Embers(float radius) => new(Specks.Mote)
    {
        Rate = 8, Life = (1.2f, 2.6f), Area = new(radius, 0.02f, radius), Velocity = new(0, 0.35f, 0), Speed = (0, 0.12f), Wander = 0.12f,
        Size = (0.035f, 0.07f), Growth = 0.5f, Color = Palette.Lamplight, EndColor = Palette.Vermilion, Twinkle = 0.5f, Glow = 1,
    };

    /// <summary>
    /// Puffs rise one width a second for 4 to 6 seconds, which makes the column four to six widths
    /// tall: up to 3 for a width of 0.5. Changing Life or Velocity alone changes that proportion.
    /// </summary>
    public static ParticleRecipe Smoke(float width, Color color) => new(Specks.Puff)
    {
        Rate = 3, Life = (4, 6), Area = new(width / 8), Velocity = new(0, width, 0), Wind = new(width / 5, 0, 0), Wander = width / 3,
        Size = (width * 0.8f, width * 1.2f), Growth = 3, Roll = (0, 360), Spin = (-20, 20), Color = color, FadeOut = 0.8f,
    };

    /// <summary>
    /// The alpha passed in is replaced by 0.6, unlike in Smoke, which keeps the caller's.
    /// </summary>
    public static ParticleRecipe Steam(float height, Color color) => new(Specks.Curl)
    {
        Rate = 1.8f, Life = (2, 3), Area = new Vector3(0.15f, 0, 0.15f) * height, Velocity = new(0, height * 0.4f, 0),
        Wander = height * 0.08f, Size = (height * 0.4f, height * 0.6f), Growth = 1.8f, Flutter = 0.12f, Facing = ParticleFacing.Upright,
        Color = color.WithAlpha(0.6f), FadeIn = 0.3f, FadeOut = 0.6f,
    };

    /// <summary>
    /// The climb is four sizes a second for 1.2 to 2.4 seconds, so a size of 0.1 travels roughly
    /// 0.5 to 1. Choose the size to suit the depth of the liquid.
    /// </summary>
    public static ParticleRecipe Bubbles(float size, Color color) => new(Specks.Bubble)
    {
        Rate = 4, Life = (1.2f, 2.4f), Area = new(size * 1.5f, 0, size * 1.5f), Velocity = new(0, size * 4, 0), Wander = size,
        Size = (size * 0.4f, size), Growth = 1.4f, Color = color, FadeOut = 0.12f,
    };

    /// <summary>Rings that spread on still water.</summary>
    public static ParticleRecipe Rings(float radius, Color color) => new(Specks.Ring)
    {
        Rate = 0.9f, Life = (2, 3), Area = new(radius * 0.5f, 0, radius * 0.5f), Size = Min(radius, 1) * 0.25f, Growth = 4,
        Roll = (0, 360), Facing = ParticleFacing.Level, Color = color, FadeOut = 0.8f,
    };

    /// <summary>Small waves that run along the emitter's z axis.</summary>
    public static ParticleRecipe Current(float width, float length, float speed, Color color) => new(Specks.Ripple)
    {
        Rate = 6 + 4 * length, Life = (0.9f, 1.6f), Area = new(width / 2, 0.01f, length / 2), Velocity = new(0, 0, speed),
        Size = (width * 0.05f, width * 0.1f), Color = color, FadeIn = 0.4f,
    };

    /// <summary>
    /// The rate ignores the area: some 12 to 20 are alive however large it is, so raise Rate for a
    /// wide meadow.
    /// </summary>
    public static ParticleRecipe Fireflies(Vector3 area, Color color) => new(Specks.Mote)
    {
        Rate = 4, Life = (3, 5), Area = area, Speed = (0, 0.06f), Wander = 0.25f, Size = (0.06f, 0.12f), Color = color, Twinkle = 0.75f,
        Glow = 1, FadeIn = 0.3f,
    };

    /// <summary>Things that fall from the emitter, one by one.</summary>
    public static ParticleRecipe Trickle(Picture picture, float rate, float size, Color color) =>
        new(picture) { Rate = rate, Life = (0.7f, 0.9f), Gravity = 3, Size = (size * 0.6f, size), Color = color, FadeOut = 0.2f };

    /// <summary>Bits that are knocked off, tumble and fall.</summary>
    public static ParticleRecipe Chips(Picture picture, Color color, float reach = 0.3f) => new(picture)
    {
        Burst = 10, Life = (0.5f, 0.9f), Speed = (reach * 1.5f, reach * 4), Velocity = new(0, reach * 2.5f, 0), Drag = 2.5f,
        Gravity = reach * 5, Size = (reach * 0.1f, reach * 0.24f), Roll = (0, 360), Spin = (-300, 300), Color = color, FadeIn = 0.03f,
        Glow = 0.4f,
    };

    /// <summary>Light things that are stirred up and flutter down.</summary>
    public static ParticleRecipe Flurry(Picture picture, Color color, float reach = 0.3f) => Chips(picture, color, reach) with
    {
        Life = (0.9f, 1.5f),
        Drag = 4,
        Gravity = reach,
        Wander = reach / 4,
        Size = (reach * 0.18f, reach * 0.32f),
        Spin = (-120, 120),
        Flutter = 1.2f,
    };

    /// <summary>
    /// Roll and spin are zeroed because the drops face their travel, and the random turning
    /// inherited from Chips would tilt them off their path. Drag and scatter aside, the upward push
    /// of 5 reaches against a gravity of 12 is spent after about 0.42 seconds, so drops turn
    /// downward within their inherited life of 0.5 to 0.9.
    /// </summary>
    public static ParticleRecipe Spray(Color color, float reach = 0.3f) => Chips(Specks.Drop, color, reach) with
    {
        Burst = 14,
        Scatter = new(0.6f, 0.5f, 0.6f),
        Velocity = new(0, reach * 5, 0),
        Drag = 0.8f,
        Gravity = reach * 12,
        Roll = 0,
        Spin = 0,
        Size = (reach * 0.15f, reach * 0.3f),
        Facing = ParticleFacing.Travel,
    };

    /// <summary>
    /// Reversing the gravity of Chips keeps sparks from falling, while the strong drag stops them
    /// close to the blow. Life and Speed still come from Chips.
    /// </summary>
    public static ParticleRecipe Sparks(Color color, float reach = 0.3f) => Chips(Specks.Star, color, reach) with
    {
        Burst = 12,
        Velocity = new(0, reach, 0),
        Drag = 3.5f,
        Gravity = -reach,
        Size = (reach * 0.18f, reach * 0.4f),
        Growth = 0.3f,
        Roll = 0,
        Spin = 0,
        Glow = 1,
    };

    /// <summary>
    /// Scales the caller's alpha by 0.6, so a faint colour stays faint: 0.5 becomes 0.3. The slight
    /// negative gravity lets the puffs lift as drag slows them.
    /// </summary>
    public static ParticleRecipe Dust(Color color, float reach = 0.3f) => new(Specks.Puff)
    {
        Burst = 5, Life = (0.7f, 1.2f), Speed = (reach, reach * 2.5f), Drag = 3.5f, Gravity = -reach / 3, Size = (reach * 0.6f, reach),
        Growth = 2, Roll = (0, 360), Spin = (-50, 50), Color = color.WithAlpha(0.6f * color.A), FadeIn = 0.05f, FadeOut = 0.85f,
    };

    /// <summary>One ring that spreads to this radius.</summary>
    public static ParticleRecipe Ring(Color color, float radius = 0.3f, ParticleFacing facing = ParticleFacing.Eye) => new(Specks.Ring)
    {
        Burst = 1, Life = 0.7f, Size = radius / 2, Growth = 4, Roll = (0, 360), Color = color, Facing = facing, FadeIn = 0.03f,
        FadeOut = 0.75f, Glow = 0.6f,
    };
}

namespace Tessaline.Game;

/// <summary>
/// What a scene is there to show, such as the constellations of a night sky or the title of the cover. A box that has a choice
/// of places stands where it hides the least of them, whatever it says.
/// </summary>
public sealed class Sights : Component
{
    /// <summary>Things in the world, which count where they are touched, and pictures or words on a canvas.</summary>
    public List<Entity> Things { get; set; } = [];

    /// <summary>
    /// The page of a menu that the things lie on, or none for those of the scene. While a page is drawn, it is all that the player
    /// has before them, and the sights of the scene under it do not count.
    /// </summary>
    public Graphic? Page { get; set; }

    /// <summary>
    /// How much it costs a box to hide these beside the other sights, for one that the eye comes back to all the while, such as a
    /// face that the place is watched past, against one that is looked for once.
    /// </summary>
    public float Weight { get; set; } = 1;

    /// <summary>
    /// Whether each thing counts as far as a touch on it lands, over the whole of the box that takes the touch as the view shows it,
    /// rather than as the ball inside that box. For a thing that is to be touched next and is wider than it is deep, such as her face
    /// low ahead of the rider, the ball leaves out its sides and its foot, where words could stand and take the eye from it.
    /// </summary>
    public bool WhereTouched { get; set; }

    /// <summary>
    /// Stretches of the world that count as seen while the entity that holds the sights is shown, though nothing there is drawn or
    /// touched all the while, such as the water where fish rise and leap by chance: a box that chose its place by where they were
    /// when it came stood over the place where the next one leapt. They are boxes in the world's own frame, and count as the
    /// whole of each shows on the screen.
    /// </summary>
    public List<Bounds> Stretches { get; set; } = [];

    /// <summary>The sights that count now: those of the pages that are drawn, or else those of the scene.</summary>
    public static IEnumerable<Sights> InView(World world)
    {
        var all = world.FindAll<Sights>();
        var open = all.Where(sights => sights.Page is { EffectiveOpacity: > 0 }).ToArray();
        return open.Length > 0 ? open : all.Where(sights => sights.Page is null);
    }

    /// <summary>
    /// The parts of the screen that the sights take now, in the screen's pixels. A thing faded out of the world is not seen, nor are
    /// the stretches of one that holds them faded out.
    /// </summary>
    public IEnumerable<Rect> OnScreen(Camera eye) => Things.Where(thing => thing.IsActiveInScene).SelectMany(thing =>
            thing.Get<Graphic>() is { } graphic ? [graphic.Rect.OnScreen]
                : thing.WorldOpacity > 0 ? GameUIText.Extent(thing).Select(place => WhereTouched ? UIInfoBox.SeenBy(eye, place) : Seen(eye, place))
                    .OfType<Rect>() : [])
        .Concat(Entity is { IsActiveInScene: true, WorldOpacity: > 0 } ? Stretches.Select(stretch => UIInfoBox.SeenBy(eye, stretch)).OfType<Rect>() : []);

    /// <summary>
    /// The square that a place takes on the screen, as wide as the ball that it holds. This is tighter than the corners of its
    /// box, which spread far when seen askew: a sky of stars is full of them.
    /// </summary>
    private static Rect? Seen(Camera eye, Bounds place)
    {
        var middle = eye.ToScreen(place.Center);
        if (middle.Z <= 0) return null;
        var size = place.Size;
        var radius = MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2 * eye.FocalLength / middle.Z;
        return Rect.Around(middle.AsVector2(), new(2 * radius));
    }
}

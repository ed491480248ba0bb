namespace Tessaline.Content.WorldMap;

/// <summary>Where things are on the map, in the units of its picture: from its middle, with y growing downward.</summary>
public static class Chart
{
    public const int Width = 2600, Height = 1200;

    /// <summary>The length of a unit in the scene. With the whole island in view it covers a unit of the canvas.</summary>
    public const float Unit = 0.01f;

    public static readonly (float X, float Y) Moon = (-590, -350);

    public static readonly IReadOnlyList<Place> Places =
    [
        new("FishermanIsle", -550, 80, Palette.Ochre, "FishermanAreaHasBeenDiscovered"),
        new("Lighthouse", -250, -170, Palette.Vermilion, "LighthouseAreaHasBeenDiscovered"),
        new("Shore", 10, 175, Palette.Blossom, "ShoreAreaHasBeenDiscovered"),
        new("Cave", 265, -130, Palette.Indigo, "CaveAreaHasBeenDiscovered"),
        new("Kiosk", 545, 120, Palette.Jade, "KioskAreaHasBeenDiscovered"),
    ];

    /// <summary>Where the island's own count hangs, over the far ridges.</summary>
    public static readonly (float X, float Y) Title = (0, -375);

    /// <summary>Where each region's count lies, in the sea beside its isle.</summary>
    public static readonly IReadOnlyList<(string Key, float X, float Y)> Regions =
        [("FishermanIsle", -320, 160), ("MirrorIsle", 195, 300), ("TurtleIsle", 800, -40), ("WinterSea", 770, 245)];

    /// <summary>Where along the road each chapter begins.</summary>
    public static readonly IReadOnlyDictionary<int, (float X, float Y)> Milestones = new Dictionary<int, (float, float)>
    {
        [Chapter.One] = (-432, -26), [Chapter.Two] = (-96, -104), [Chapter.Three] = (92, -40), [Chapter.Four] = (424, -104),
        [Chapter.Five] = (520, -52), [Chapter.Six] = (330, 178), [Chapter.Seven] = (270, 400),
    };

    public static Vector3 At(float x, float y) => new(x * Unit, -y * Unit, 0);

    public static Vector3 At((float X, float Y) point) => At(point.X, point.Y);

    public sealed record Place(string Key, float X, float Y, Color Pigment, string NewsKey)
    {
        public AreaDatum Area => AreaPaintingData.AllAreaDatum[Key];
    }
}

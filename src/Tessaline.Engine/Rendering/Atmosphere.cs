namespace Tessaline.Engine;

/// <summary>The air of a scene. A scene without one has a clear, calm day.</summary>
public sealed class Atmosphere : Component
{
    /// <summary>Multiplies every colour that does not glow: white by day, a dim blue-grey by night.</summary>
    public Color Daylight { get; set; } = Color.White;

    /// <summary>Multiplies the camera's background, so that a story which dims it in greys still has a sky of some colour.</summary>
    public Color SkyTint { get; set; } = Color.White;

    /// <summary>The distance at which things have half faded into the camera's background.</summary>
    public float Visibility { get; set; } = 120;

    /// <summary>Toward where the light washes come from.</summary>
    public Vector3 LightDirection { get; set; } = new(-0.55f, 0.7f, -0.45f);

    /// <summary>How heavily clouds are washed over the sky: 0 leaves the background bare and 1 is a storm.</summary>
    public float Overcast { get; set; } = 0.35f;

    /// <summary>Multiplies all swaying: 1 is a breeze and 3 a gale.</summary>
    public float Wind { get; set; } = 1;
}

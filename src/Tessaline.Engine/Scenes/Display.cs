namespace Tessaline.Engine;

/// <summary>
/// What the game asks of the screen that it is shown on. The host reads it after every frame and honours what it can; without a
/// host it is only remembered.
/// </summary>
public sealed class Display
{
    /// <summary>Pictures a second when nothing has asked for another number.</summary>
    public const int DefaultFrameRateCap = 60;

    /// <summary>The most pictures a second that the host draws. The game itself always steps at <see cref="World.StepsPerSecond"/>.</summary>
    public int FrameRateCap
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            field = value;
        }
    } = DefaultFrameRateCap;

    /// <summary>Whether the screen is kept from dimming or going to sleep while the game runs.</summary>
    public bool KeepsScreenAwake { get; set; }

    /// <summary>Whether the system's own pointer is drawn over the game.</summary>
    public bool IsPointerVisible { get; set; } = true;

    /// <summary>Whether the game fills the screen or stands in a window. The host sets it too, when the player asks that of the window.</summary>
    public bool IsFullScreen { get; set; }

    /// <summary>Whether each picture waits for the screen's refresh, so that none is torn.</summary>
    public bool WaitsForVerticalSync { get; set; } = true;

    /// <summary>How many pictures the host has shown since the game began. Without a host it stays 0.</summary>
    public long PicturesDrawn { get; private set; }

    /// <summary>Said by the host each time it shows a picture.</summary>
    public void NotePictureDrawn() => PicturesDrawn++;
}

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

    /// <summary>
    /// Whether the host paints the pictures of a scene's first view while the cover over it is still up, and says when they are all
    /// there (<see cref="IsViewReady"/>), so that the cover can wait for them. A host that does not, and none, is never waited for.
    /// </summary>
    public bool ReadiesViews { get; set; }

    /// <summary>
    /// How many steps a host that <see cref="ReadiesViews"/> lets a view wait at most for its pictures: one whose pictures changed
    /// in every frame would otherwise never be whole, and the loading screen would stay up for good.
    /// </summary>
    public const int MostStepsReadying = 300;

    /// <summary>The step in which the view now awaited was asked for; -1 while none is.</summary>
    public int ViewAskedInStep { get; private set; } = -1;

    /// <summary>
    /// False from the moment a scene is entered until the host has every picture of its view painted and on the graphics card, if
    /// it <see cref="ReadiesViews"/>; always true otherwise.
    /// </summary>
    public bool IsViewReady => ViewAskedInStep < 0;

    /// <summary>Said as a scene is entered: its first view is wanted whole before the cover over it lifts.</summary>
    public void AskForView(int step)
    {
        if (ReadiesViews) ViewAskedInStep = step;
    }

    /// <summary>Said by the host once every picture of the view asked for is there, or can never be.</summary>
    public void NoteViewReady() => ViewAskedInStep = -1;
}

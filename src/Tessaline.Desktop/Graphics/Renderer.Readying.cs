namespace Tessaline.Desktop;

internal sealed partial class Renderer
{
    /// <summary>
    /// Asks for every print that the first view of a scene needs while its cover is still up, ahead of all that is only painted
    /// ahead, and tells the world once each is painted and on the graphics card, or can never be: the cover waits for that, so that
    /// it lifts onto a whole picture and no frame of its lifting stalls for the painters. True in the frame in which it tells.
    /// </summary>
    private bool ReadyHiddenView(World world)
    {
        var isReady = canvas.IsHiddenReady;
        if (list.HasView)
        {
            RequestMarkPictures();
            foreach (var run in list.Marks.Runs)
            {
                if (run.Picture is not { } picture) continue;
                var wanted = PrintFor(picture, run.Scale);
                if (Find(wanted, wait: false) is { } found && found.Print.Scale >= wanted.Scale) continue;
                isReady &= pictures.IsSettled(wanted);
            }
        }

        var display = world.Display;
        if (display.IsViewReady || !isReady && world.Frame - display.ViewAskedInStep < Display.MostStepsReadying) return false;
        display.NoteViewReady();
        return true;
    }
}

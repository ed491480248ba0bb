namespace Tessaline.Desktop;

internal sealed partial class Renderer
{
    /// <summary>Whether the surfaces of the scene's first view have been washed once under its cover, while its prints were painted.</summary>
    private bool areSheetsReadied;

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

    /// <summary>
    /// Washes and settles the surfaces of a first view whose prints are still being painted, once, under its cover, and keeps
    /// nothing of them: the graphics driver makes its code for them and takes their meshes while the painters paint, which it did
    /// in the one frame drawn under the cover once they were done, and that frame is shorter by as much. The next frame washes
    /// them whole again, as the first frame of a view does.
    /// </summary>
    private void ReadySheets(World world, int width, int height)
    {
        areSheetsReadied = true;
        depths.Forget();
        background = list.View.Background;
        SetAir(world);
        Wash(width, height);
        Settle(width, height);
        (shadeKept, washesKept, landsKept, bareWashes, bareFinished, depthsFollowWashes) = (null, null, null, null, null, false);
    }
}

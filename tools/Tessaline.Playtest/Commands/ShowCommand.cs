/*
 * Draws whatever a name stands for into a folder of pictures. The name is looked up both as a
 * scene and as subjects; a scene wins when both match, and when neither does the command prints an
 * error and returns 1. A studio over a scratch world does the drawing and then saves a sheet.
 * Errors that the scratch world has counted by then also make the exit code 1.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Tessaline.Playtest;

public sealed class ShowCommand : Command
{
    private readonly Argument<string> name = new("NAME") { Description = "A scene, a class of the content, or Class.Member" };
    private readonly Argument<string> folder = new("DIR") { Description = "Where the pictures go" };
    private readonly Option<bool> night = new("--night") { Description = "Under a night sky" };
    private readonly Option<Vector3?> eye = new("--eye") { Description = "Where to stand", HelpName = "x,y,z", CustomParser = ParsePoint };
    private readonly Option<Vector3?> at =
        new("--at") { Description = "What to look at from there", HelpName = "x,y,z", CustomParser = ParsePoint };
    private readonly Option<float> after =
        new("--after") { Description = "The seconds that a scene runs first", DefaultValueFactory = _ => 4 };
    private readonly SizeOption size = new();

    public ShowCommand() : base("show", "Draws a model, a figure or a picture in each of its states, or a scene")
    {
        Add(name);
        Add(folder);
        foreach (var option in new Option[] { night, eye, at, after, size }) Add(option);
        SetAction(Run);
    }

    private static Vector3? ParsePoint(ArgumentResult result)
    {
        // Takes exactly three numbers: "0,2,-4" becomes (0, 2, -4), while "1,2" has two parts and
        // falls through to the error.
        if (result.Tokens[0].Value.Split(',') is [var a, var b, var c]
            && float.TryParse(a, out var x) && float.TryParse(b, out var y) && float.TryParse(c, out var z))
        {
            return new(x, y, z);
        }

        // The error keeps the command from running, so the null below is not mistaken for an
        // option left out.
        result.AddError("A point is written x,y,z.");
        return null;
    }

    private int Run(ParseResult line)
    {
        using var scratch = new ScratchWorld();
        var (world, wanted) = (scratch.World, line.GetRequiredValue(name));
        world.ScreenSize = line.GetValue(size);
        // Case is ignored, and the part after an underscore is enough: "cave" finds "North_Cave"
        // but not "NorthCave". The first match is taken.
        var scene = world.Library.SceneNames.Where(world.Library.HasScene).FirstOrDefault(known =>
            known.Equals(wanted, StringComparison.OrdinalIgnoreCase) || known.EndsWith("_" + wanted, StringComparison.OrdinalIgnoreCase));
        var subjects = Subject.Named(wanted).ToList();
        if (scene is null && subjects.Count == 0)
        {
            Console.Error.WriteLine($"\"{wanted}\" is no scene, and no public static mesh, picture or method that builds under an entity.");
            return 1;
        }

        // Without --eye the view is null, whatever --at says. With --eye alone the gaze runs along
        // +Z: from (1, 2, 3) it goes to (1, 2, 4).
        var view = line.GetValue(eye) is { } from ? (from, line.GetValue(at) ?? from + Vector3.UnitZ) : ((Vector3, Vector3)?)null;
        using var studio = new Studio(world, line.GetRequiredValue(folder), line.GetValue(night), view);
        if (scene is not null) studio.ShowScene(scene, line.GetValue(after));
        else subjects.ForEach(subject => studio.Show(subject, briefly: subjects.Count > 1));
        studio.SaveSheet(wanted);
        return scratch.Errors == 0 ? 0 : 1;
    }
}

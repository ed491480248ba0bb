/*
 * Runs SceneNameLint over the real repository, where it must find nothing, and over a small
 * temporary one whose faults are known line by line. Write lays out the temporary sources under
 * src/Tessaline.Game, the folder that the reported paths start with.
 */
using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class SceneNameLintTests
{
    [Fact]
    public void No_shared_rule_names_a_scene()
    {
        // Without this check a repository that was not found could not be told from one without
        // faults.
        var repository = SceneNameLint.FindRepository();
        Assert.NotNull(repository);
        Assert.Empty(SceneNameLint.Faults(repository));
    }

    [Fact]
    public void It_names_each_line_of_a_shared_rule_that_asks_for_a_scene()
    {
        var repository = Directory.CreateTempSubdirectory("tessaline-").FullName;
        try
        {
            Write(repository, "Props/Jar.cs",
                "public bool CanCombine(UnitType type) => IsInScene(SceneNames.Voyage);",
                "// On the shore, not SceneNames.Beach: a comment names nothing.",
                "private bool IsAtTheLake => World.Scenes.ActiveName == \"WinterIsland_Lake\"; // the lake",
                "PlaySound(\"WinterIsland_Lake rain\"); PlaySound(\"Lake\");",
                "using static Tessaline.Game.SceneNames;");
            // One line may give two faults, yet SceneNames inside a quoted string, even between
            // escaped quotes, gives none.
            Write(repository, "UI/Deep/Box.cs", "if (name is \"Prologue\" or \"WinterIsland_Sky\") Show(\"\\\"SceneNames\\\"\");");
            // Scenarios may name scenes, so nothing from this file is expected.
            Write(repository, "Scenarios/Story.cs", "if (IsInScene(SceneNames.Beach)) Tell(\"WinterIsland_Beach\");");
            // The empty first line proves that blank lines are counted.
            Write(repository, "Characters/Walker.cs", "", "Walk(SceneNames.Lake);");
            var faults = SceneNameLint.Faults(repository);

            string[] expected =
            [
                "src/Tessaline.Game/Props/Jar.cs:1: names the scene SceneNames",
                "src/Tessaline.Game/Props/Jar.cs:3: names the scene \"WinterIsland_Lake\"",
                "src/Tessaline.Game/Props/Jar.cs:5: names the scene SceneNames",
                "src/Tessaline.Game/Characters/Walker.cs:2: names the scene SceneNames",
                "src/Tessaline.Game/UI/Deep/Box.cs:1: names the scene \"Prologue\"",
                "src/Tessaline.Game/UI/Deep/Box.cs:1: names the scene \"WinterIsland_Sky\"",
            ];
            // The whole list is compared, so order matters too: Characters comes before UI
            // although it was written later.
            Assert.Equal(expected, faults);
        }
        finally
        {
            Directory.Delete(repository, recursive: true);
        }
    }

    private static void Write(string repository, string file, params string[] lines)
    {
        var path = Path.Combine(repository, "src", "Tessaline.Game", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllLines(path, lines);
    }
}

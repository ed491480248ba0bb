using System.Xml.Linq;
using Tessaline.Game;
using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class SaveTests
{
    // A walk keeps one data folder for each story step, named after it, to start the real game from. The song on the beach saves
    // once with its cutscene seen and the step not yet moved on, and a folder named for the low tide then held the song still unsung.
    [Fact]
    public void Each_save_of_a_walk_names_the_story_step_that_its_files_hold()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            var saves = new List<(string Named, string Held)>();
            using (var game = new Playthrough(new()))
            {
                game.Saved += () =>
                {
                    var save = new Save(game.World);
                    if (save.Scene != SceneNames.Beach) return;
                    var copy = Path.Combine(folder, saves.Count.ToString());
                    save.WriteTo(copy);
                    var interactives = Path.Combine(copy, "Data", "Scenes", $"{save.Scene}_Interactives.xml");
                    if (File.Exists(interactives) && StepIn(interactives) is { } held) saves.Add((save.Step, held));
                };
                Trials.Walk(game, [Leg.Named("beach")], fromLaunch: false);
            }

            Assert.Contains(saves, save => save.Named == nameof(SequenceTracker.State.BeachLowTide));
            Assert.All(saves, save => Assert.Equal(save.Held, save.Named));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string? StepIn(string interactives) => XDocument.Load(interactives).Descendants("item")
        .SingleOrDefault(item => item.Element("key")?.Value == nameof(SequenceTracker)) is { } item
        ? ((SequenceTracker.State)int.Parse(item.Element("value")!.Value)).ToString()
        : null;
}

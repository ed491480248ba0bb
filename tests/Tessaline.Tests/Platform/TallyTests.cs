/*
 * Plays the small scene twice, sends one event after each play and reads the journal from disk,
 * expecting both lines in the order sent.
 */
namespace Tessaline.Tests;

public sealed class TallyTests
{
    [Fact]
    public void EventsOfAllScenesAreAppendedToOneJournal()
    {
        using var game = new SmallScene();
        game.Play();
        TallymarkObjectScript.Instance.SendEventOnLogin();
        game.Play();
        TallymarkObjectScript.Instance.SendBasicEventOnTutorialCompleted("Cosmos");
        // The assertion reads the real file, so pending writes go out first.
        game.World.Files.Flush();
        Assert.Collection(
            File.ReadAllLines(Path.Combine(game.World.DataFolder, TallymarkObjectScript.JournalPath)),
            line => Assert.EndsWith("""Z","event":"af_login","values":{}}""", line),
            line => Assert.EndsWith("""completion","values":{"af_success":"true","af_tutorial_id":"Cosmos"}}""", line));
    }
}

namespace Tessaline.Tests;

public sealed class LockedFolderTests : CoverStage
{
    private static string? Notice => GameMenuGUIController.InstanceOrNull?.HintBox.ProText?.Text;

    [Fact]
    public void A_folder_that_cannot_be_written_is_told_in_the_players_language_and_the_journey_is_saved_once_it_can()
    {
        Game.World.Provide(new SystemLanguage("de"));
        Launch();
        var constants = Path.Combine(Game.World.DataFolder, SaveFiles.Constants.Path);
        var fulls = new[] { constants + ".tmp", constants + ".bak.tmp" };
        foreach (var full in fulls) Directory.CreateDirectory(full);

        Player.StartNewGame();
        Player.WaitUntil(() => Notice == LanguageHandler.Translate("SaveRefusedFolderLocked", ""));
        Assert.StartsWith("Deine Reise", Notice);
        Assert.False(File.Exists(constants));
        Assert.Equal(SceneNames.Prologue, DataIO.TryGetSavedCurScene());

        foreach (var full in fulls) Directory.Delete(full);
        Player.WaitUntil(() => File.Exists(constants) && Game.World.Files.Refusal == DiskRefusal.None);
        Game.World.Files.Flush();
        Assert.Equal(SceneNames.Prologue, RecordReader.Read<Constants>(File.ReadAllBytes(constants)).CurrentScene);
        Assert.Empty(Directory.GetFiles(Game.World.DataFolder, "*.tmp", SearchOption.AllDirectories));
    }
}

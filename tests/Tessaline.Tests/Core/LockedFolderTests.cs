/*
 * Checks what a player is told when the save folder cannot be written. The tests block a save
 * without touching permissions: directories stand where the two temporary files would go, so
 * writing those files fails. Both wait for the notice in the menu's hint box; one then clears the
 * way and expects the save to reach the disk, the other measures how long the notice stays up.
 */
namespace Tessaline.Tests;

public sealed class LockedFolderTests : CoverStage
{
    /// <summary>
    /// Null as long as the menu or the hint box's text is missing, so a wait can poll it from the
    /// launch on.
    /// </summary>
    private static string? Notice => GameMenuGUIController.InstanceOrNull?.HintBox.ProText?.Text;

    [Fact]
    public void A_folder_that_cannot_be_written_is_told_in_the_players_language_and_the_journey_is_saved_once_it_can()
    {
        // Provided before the launch, so the game starts with German as the system's language.
        Game.World.Provide(new SystemLanguage("de"));
        Launch();
        var constants = Path.Combine(Game.World.DataFolder, SaveFiles.Constants.Path);
        var fulls = new[] { constants + ".tmp", constants + ".bak.tmp" };
        foreach (var full in fulls) Directory.CreateDirectory(full);

        Player.StartNewGame();
        Player.WaitUntil(() => Notice == LanguageHandler.Translate("SaveRefusedFolderLocked", ""));
        // The comparison above would hold in whatever language both sides share, so the German
        // wording is checked by itself.
        Assert.StartsWith("Deine Reise", Notice);
        Assert.False(File.Exists(constants));
        // No file exists yet, but the saved scene is already Prologue: the refused save is held
        // and can still be read.
        Assert.Equal(SceneNames.Prologue, DataIO.TryGetSavedCurScene());

        foreach (var full in fulls) Directory.Delete(full);
        // The player does nothing here. Once the directories are gone, the game must write the
        // waiting save by itself and clear the refusal.
        Player.WaitUntil(() => File.Exists(constants) && Game.World.Files.Refusal == DiskRefusal.None);
        Game.World.Files.Flush();
        // Reads the bytes from the disk, so the answer cannot come from what the game holds in
        // memory.
        Assert.Equal(SceneNames.Prologue, RecordReader.Read<Constants>(File.ReadAllBytes(constants)).CurrentScene);
        Assert.Empty(Directory.GetFiles(Game.World.DataFolder, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_folder_locked_from_the_first_launch_is_told_on_the_start_menu_long_enough_to_be_read()
    {
        var settings = Path.Combine(Game.World.DataFolder, SaveFiles.Settings.Path);
        foreach (var full in new[] { settings + ".tmp", settings + ".bak.tmp" }) Directory.CreateDirectory(full);
        Game.Launch();
        var told = LanguageHandler.Translate("SaveRefusedFolderLocked", "");

        Player.WaitUntil(() => Notice == told && GameMenuGUIController.Instance.HintBox.IsShown, 30);
        // The time is taken from the world's clock and not from the machine's, so the length of
        // the notice does not depend on how fast the test runs.
        var shownAt = Game.World.Time;
        Assert.False(LogoMenuGUIController.Instance.IsCovering, "The notice came while the paper of the boot sequence hid it.");
        Player.WaitUntil(() => !GameMenuGUIController.Instance.HintBox.IsShown, 30);
        Assert.True(Game.World.Time - shownAt >= 4, $"The notice was up for {Game.World.Time - shownAt:0.0} s only.");
    }
}

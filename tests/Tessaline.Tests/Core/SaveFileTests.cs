/*
 * Pins down the save files: their exact bytes, what a new game keeps, how older settings are read
 * and how the version history moves on. AssertBytes compares a whole file with the expected text,
 * so a change in element order, indentation, escaping or line breaks fails. The other tests write
 * through DataIO or the file store and read back through the same classes. Each test has its own
 * SmallScene, so nothing carries over from one to the next.
 */
using System.Text;

namespace Tessaline.Tests;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// The line breaks and the indentation between the attributes are part of the expected bytes,
    /// as is the order of xsi before xsd.
    /// </summary>
    private const string Schemas =
        "\n  xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\"\n  xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\"";

    private readonly SmallScene game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void FilesAreWrittenToTheByte()
    {
        DataIO.SaveLanguage(LanguageState.Russian);
        // Only the language was saved, as 3, so the other values are defaults. The closing quotes
        // set the margin that is cut from the raw text; moving them changes the expected bytes.
        AssertBytes("Settings.xml", $"""
            <Settings_Data{Schemas}>
              <CameraAxis_x0020_State>1</CameraAxis_x0020_State>
              <Current_Language_x0020_State>3</Current_Language_x0020_State>
              <Fullscreen_x0020_State>false</Fullscreen_x0020_State>
              <VSync_x0020_State>true</VSync_x0020_State>
              <Volume>100</Volume>
            </Settings_Data>
            """);

        // The name holds an ampersand, angle brackets and a line break, which must all be escaped
        // in the file and come back unchanged when the timer is read by the same name.
        DataIO.SaveLevelTimerData("salt & <snow>\n", 12.5f);
        AssertBytes("Time.xml", $"""
            <TimeEvents{Schemas}>
              <General_Timers />
              <Chapter_Timers />
              <Level_Timers>
                <item>
                  <key>
                    <string>salt &amp; &lt;snow&gt;&#xA;</string>
                  </key>
                  <value>
                    <float>12.5</float>
                  </value>
                </item>
              </Level_Timers>
              <TimeStamps />
            </TimeEvents>
            """);
        Assert.Equal(12.5f, DataIO.TryGetTimerData().LevelTimers["salt & <snow>\n"]);

        // A record without content must be written as one self-closing element.
        SaveFiles.CutscenesOf(SceneNames.Prologue).Write(new());
        AssertBytes("Scenes/Prologue_Cutscenes.xml", $"<Scene_Cutscenes{Schemas} />");

        // A scene has to be playing before progress is saved, as the files take the scene's name
        // and the crossway Here from it.
        game.Play();
        DataIO.SaveProgress();
        AssertBytes("Constants.xml", $"""
            <Constants_Data{Schemas}>
              <Current_Scene>WinterIsland_FishermanHouse</Current_Scene>
              <Previous_Scene />
              <Tutorial_Map_Painting_x0020_Collected>false</Tutorial_Map_Painting_x0020_Collected>
              <Tutorial_Agent_Puzzle_x0020_Done>false</Tutorial_Agent_Puzzle_x0020_Done>
            </Constants_Data>
            """);
        AssertBytes("Scenes/WinterIsland_FishermanHouse_Constants.xml", $"""
            <Scene_Constants{Schemas}>
              <Scene_Name>WinterIsland_FishermanHouse</Scene_Name>
              <Current_Crossway>Here</Current_Crossway>
              <BG_Color>1</BG_Color>
            </Scene_Constants>
            """);
    }

    [Fact]
    public void ANewGameKeepsThePaintingsAndTheCompletedGameButDeletingTheSaveDoesNot()
    {
        game.Play();
        DataIO.SaveProgress();
        DataIO.SaveCurrentChapter(Chapter.Three);
        DataIO.SaveMapPaintingData(810, MapPainting.CollectState.WorldCollected);
        // Two flags are set so that one can be kept and the other lost: after a new game only
        // GameCompleted is left, although deleteAllSequenceData is false.
        DataIO.TrySaveMultipleGlobalSequenceDataIfChange(
            [GlobalSequenceKeys.GameCompleted, GlobalSequenceKeys.LakeHasMelted], [true, true]);

        DataIO.DeleteAllDataExceptPaintings(deleteAllSequenceData: false);
        Assert.Equal((null, null), (DataIO.TryGetSavedCurScene(), DataIO.TryGetSavedCrossway()));
        Assert.Equal(Chapter.None, DataIO.TryGetChapterData().CurrentChapter);
        Assert.Equal([GlobalSequenceKeys.GameCompleted], DataIO.TryGetGlobalSequenceData().GlobalSequencesDone.Keys);
        Assert.True(DataIO.TryGetMapPaintingData().MapPaintingsPuzzleIsComplete[810]);

        DataIO.DeleteAllData();
        Assert.False(DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.GameCompleted));
        Assert.False(DataIO.TryGetMapPaintingData().IsCollected(810));
        // The settings outlive even the full delete, which does take the paintings and the
        // completed game.
        Assert.True(DataIO.HasSavedSettings());
    }

    [Fact]
    public void SettingsSavedBeforeTheScreenAndTheSoundWereChosenKeepWhatTheyHoldAndTakeTheDefaultsForTheRest()
    {
        // Holds two of the five settings; full screen, vertical sync and volume are missing and
        // must be filled from the defaults.
        var older = Encoding.UTF8.GetBytes($"""
            <?xml version="1.0" encoding="utf-8"?>
            <Settings_Data{Schemas}>
              <CameraAxis_x0020_State>0</CameraAxis_x0020_State>
              <Current_Language_x0020_State>7</Current_Language_x0020_State>
            </Settings_Data>
            """);
        // The file and its copy both get the older form, so the result is the same whichever of
        // them is read.
        foreach (var file in (string[])[SaveFiles.Settings.Path, SaveFiles.Settings.CopyPath]) game.World.Files.Write(file, older);

        Assert.Equivalent(new Settings { CameraAxisState = 0, CurrentLanguageState = 7 }, SaveFiles.Settings.Read());
        // Reading must not upgrade the file: its bytes stay as they were, although the settings
        // read from it are complete.
        Assert.Equal(older, game.World.Files.Read(SaveFiles.Settings.Path));
    }

    [Fact]
    public void TheHistoryKeepsThePreviousVersionThroughRepeatedLaunches()
    {
        // Version 2 is launched twice. If the repeat moved the current version along once more,
        // the previous one would become 2 and the 1 would be lost.
        foreach (var version in (string[])["1", "2", "2"]) DataIO.SaveVersionInHistory(version);
        Assert.Equal(new() { ["Current Version"] = "2", ["Previous Version"] = "1" }, DataIO.TryGetVersionHistoryData().VersionsSaved);
    }

    private void AssertBytes(string file, string body)
    {
        game.World.Files.Flush();
        // GetString keeps a byte order mark as a character, where File.ReadAllText would drop it,
        // so the mark is compared as well.
        var written = Encoding.UTF8.GetString(File.ReadAllBytes(Path.Combine(game.World.DataFolder, "Data", file)));
        Assert.Equal("\uFEFF<?xml version=\"1.0\" encoding=\"utf-8\"?>\n" + body, written);
    }
}

/*
 * Damages the save files on disk in many ways and checks what the game makes of them. Each test
 * first plays and saves a known journey, then rewrites the XML files, with or without their
 * copies, and reads them back through DataIO or by playing again. With the copies whole, the
 * journey must return; with both damaged, the game starts afresh and sets the unreadable file
 * aside.
 */
using System.Text.RegularExpressions;

namespace Tessaline.Tests;

public sealed class DamagedSaveTests : IDisposable
{
    /// <summary>
    /// Each entry turns the whole text of a file into its damaged form, the same on every run. In
    /// "random bytes" a "&lt;" at index 0 becomes 60 * 31 % 256 = 68, a "D". "no number" writes a
    /// value too large for an int. "absurd values" spares the numbers that are dictionary keys,
    /// while "a key twice" doubles whole items. "no fields" leaves a closed, empty root, which is
    /// still well-formed XML.
    /// </summary>
    private static readonly Dictionary<string, Func<string, string>> Damages = new()
    {
        ["empty"] = _ => "",
        ["cut short"] = text => text[..^8],
        ["random bytes"] = text => string.Concat(text.Select((letter, i) => (char)(letter * (i + 31) % 256))),
        ["wrong root"] = _ => "<Recipes />",
        ["entities"] = text => text.Replace("?>", "?><!DOCTYPE a [<!ENTITY secret SYSTEM \"file:///etc/hostname\">]>"),
        ["no number"] = text => Regex.Replace(text, @">(\d+|true|false)<", ">99999999999<"),
        ["a key twice"] = text => Regex.Replace(text, "<item>.*?</item>", "$0$0", RegexOptions.Singleline),
        ["absurd values"] = text =>
            Regex.Replace(Regex.Replace(text, @">\d+<(?!/int>\s*</key>)", ">-77<"), ">(Winter|There)\\w*<", ">../x<"),
        ["no fields"] = text => Regex.Replace(text, "XMLSchema\">.*", "XMLSchema\" />", RegexOptions.Singleline),
        ["nested deep"] = text => text.Replace("XMLSchema\">", "XMLSchema\">" + string.Concat(Enumerable.Repeat("<a>", 100_000))),
        ["huge"] = text => text.Replace("XMLSchema\">", "XMLSchema\">" + new string(' ', 2 << 20)),
    };

    /// <summary>
    /// Taken from the table, so a new damage joins the copy test by itself; the test with both
    /// files damaged needs a row of its own.
    /// </summary>
    public static TheoryData<string> EveryDamage => [.. Damages.Keys];

    private readonly SmallScene game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("empty", true)]
    [InlineData("cut short", true)]
    [InlineData("random bytes", true)]
    [InlineData("wrong root", true)]
    [InlineData("entities", true)]
    [InlineData("no number", true)]
    [InlineData("a key twice", true)]
    [InlineData("absurd values", true)]
    [InlineData("no fields", false)]
    [InlineData("nested deep", true)]
    [InlineData("huge", true)]
    public void With_a_file_and_its_copy_damaged_the_game_starts_afresh_and_keeps_what_it_cannot_read(string damage, bool isUnreadable)
    {
        PlayAndSave();
        var chapters = Path.Combine(game.World.DataFolder, SaveFiles.Chapters.Path);
        Damage(damage, copiesToo: true);

        // Read before playing, because an unreadable file is expected to be found under another
        // name afterwards.
        var damaged = File.ReadAllText(chapters);
        if (!isUnreadable) Assert.Null(DataIO.TryGetSavedCurScene());
        game.Play();

        Assert.Equal(SequenceTracker.State.FishermanHouseStart, game.Story.CurState);
        Assert.Equal(Chapter.None, DataIO.TryGetChapterData().CurrentChapter);
        Assert.Equal(0, AreaPaintingData.Instance.TotalNumberOfPaintingCollected());
        // Doubling items changes nothing in a file that has none, so the language and the place
        // may outlive this damage and are not checked for it.
        if (damage != "a key twice")
        {
            Assert.Equal(LanguageState.English, LanguageHandler.Instance.BuildLanguage);
            Assert.Same(game.Here, PlayerController.Instance.CurCrossway);
        }

        // Only "no fields" can still be read: it gives no note and stays where it was, while the
        // others are kept word for word as ".damaged".
        Assert.Equal(isUnreadable, game.Test.Notes.Exists(note => note.Contains("Chapters.xml")));
        Assert.Equal(damaged, File.ReadAllText(isUnreadable ? chapters + ".damaged" : chapters));
        // Saving must still work after the fresh start; area 2 is the lighthouse's.
        DataIO.InitializeAndSaveArea(2);
        Assert.True(AreaPaintingData.Instance.LighthouseArea.IsThisAreaInitialized);
    }

    [Theory]
    [MemberData(nameof(EveryDamage))]
    public void A_damaged_file_comes_back_whole_from_its_copy(string damage)
    {
        PlayAndSave();
        Damage(damage, copiesToo: false);

        // The values expected here are those PlayAndSave wrote, and they differ from a fresh
        // start's English and Chapter.None, so a silent restart would fail.
        Assert.Equal(SceneNames.FishermanHouse, DataIO.TryGetSavedCurScene());
        Assert.Equal(LanguageState.German, DataIO.TryGetSavedCurLanguage());
        Assert.Equal(Chapter.One, DataIO.TryGetChapterData().CurrentChapter);
        Assert.Equal(2, DataIO.TryGetDiscoveringAreaData().CurrentArea);
        Assert.True(DataIO.TryGetMapPaintingData().IsCollected(810));
        Assert.True(DataIO.TryGetSpecifiedAchievementData(AchievementKeys.Achievement01));
        Assert.True(DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.WinterSunAppeared));
        Assert.Equal(4, DataIO.TryGetSavedStateByGlobalBehaviorName()!["Scroll"]);
        game.Play();
        Assert.Equal(SequenceTracker.State.FishermanHouseEnd, game.Story.CurState);
        Assert.Same(game.There, PlayerController.Instance.CurCrossway);

        // Flushed before the notes are read, so that a late note cannot slip past the check that
        // nothing was set aside.
        game.World.Files.Flush();
        Assert.Contains(game.Test.Notes, note => note.Contains("Chapters.xml\" cannot be read and comes back from its copy"));
        Assert.DoesNotContain(game.Test.Notes, note => note.Contains("is kept as"));
    }

    [Fact]
    public void Continue_survives_a_lost_journey_file_and_treats_a_strange_scene_as_damage()
    {
        PlayAndSave();
        // The copy gets the strange name too, or it would simply bring the right scene back.
        foreach (var file in new[] { SaveFiles.Constants.Path, SaveFiles.Constants.CopyPath })
        {
            File.WriteAllText(OnDisk(file), File.ReadAllText(OnDisk(file)).Replace(SceneNames.FishermanHouse, "WinterIsland_Nowhere"));
        }

        Assert.Equal(SceneNames.FishermanHouse, DataIO.TryGetSavedCurScene());
        Assert.Contains(game.Test.Notes, note => note.Contains("\"WinterIsland_Nowhere\" is no scene of the game"));
        Assert.True(File.Exists(OnDisk(SaveFiles.Constants.Path + ".damaged")));

        // With no scene saved either, the chapter says where the journey goes on.
        game.World.Files.Delete(SaveFiles.ScenesFolder);
        File.WriteAllText(OnDisk(SaveFiles.Constants.Path), "");
        File.WriteAllText(OnDisk(SaveFiles.Constants.CopyPath), "");
        Assert.Equal(SceneNames.FishermanHouse, DataIO.TryGetSavedCurScene());
        // An emptied journey file still counts as a journey, and the chapter answers for it; with
        // the file deleted there is none to continue, and the scene is null.
        SaveFiles.Constants.Delete();
        Assert.Null(DataIO.TryGetSavedCurScene());
    }

    private void Damage(string damage, bool copiesToo)
    {
        foreach (var file in Directory.GetFiles(game.World.DataFolder, "*", SearchOption.AllDirectories))
        {
            // A copy ends in ".xml.bak" and so does not match ".xml"; it is touched only when
            // asked for.
            if (file.EndsWith(".xml", StringComparison.Ordinal) || (copiesToo && file.EndsWith(".xml.bak", StringComparison.Ordinal)))
            {
                File.WriteAllText(file, Damages[damage](File.ReadAllText(file)));
            }
        }
    }

    private string OnDisk(string path) => Path.Combine(game.World.DataFolder, path);

    private void PlayAndSave()
    {
        game.Play();
        game.Story.CurState = SequenceTracker.State.FishermanHouseEnd;
        PlayerController.Instance.InitializeOnCrossway(game.There);
        DataIO.SaveLanguage(LanguageState.German);
        DataIO.SaveCurrentChapter(Chapter.One);
        DataIO.SaveCurrentArea(2);
        DataIO.SaveMapPaintingData(810, MapPainting.CollectState.MapCollected);
        DataIO.SaveAchievementData(AchievementKeys.Achievement01, true);
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.WinterSunAppeared, true);
        // Set before SaveGlobalData, since the copy test expects to read this 4 back from disk.
        BehaviorStateTracker.Instance.StateByGlobalBehaviorName["Scroll"] = 4;
        DataIO.SaveGlobalData();
        game.Test.Step();
        // The files must be on disk before a test rewrites them there.
        game.World.Files.Flush();
    }
}

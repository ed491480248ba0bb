using System.Text.RegularExpressions;

namespace Tessaline.Tests;

public sealed class DamagedSaveTests : IDisposable
{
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
    [InlineData("absurd values", false)]
    [InlineData("no fields", false)]
    [InlineData("nested deep", true)]
    [InlineData("huge", true)]
    public void TheGameStartsAfreshAndKeepsWhatItCannotRead(string damage, bool isUnreadable)
    {
        PlayAndSave();
        var chapters = Path.Combine(game.World.DataFolder, SaveFiles.Chapters.Path);
        foreach (var file in Directory.GetFiles(game.World.DataFolder, "*.xml", SearchOption.AllDirectories))
        {
            File.WriteAllText(file, Damages[damage](File.ReadAllText(file)));
        }

        var damaged = File.ReadAllText(chapters);
        if (!isUnreadable) Assert.Null(DataIO.TryGetSavedCurScene());
        game.Play();

        Assert.Equal(SequenceTracker.State.FishermanHouseStart, game.Story.CurState);
        Assert.Equal(Chapter.None, DataIO.TryGetChapterData().CurrentChapter);
        Assert.Equal(0, AreaPaintingData.Instance.TotalNumberOfPaintingCollected());
        if (damage != "a key twice")
        {
            Assert.Equal(LanguageState.English, LanguageHandler.Instance.BuildLanguage);
            Assert.Same(game.Here, PlayerController.Instance.CurCrossway);
        }

        Assert.Equal(isUnreadable, game.Test.Notes.Exists(note => note.Contains("Chapters.xml")));
        Assert.Equal(damaged, File.ReadAllText(isUnreadable ? chapters + ".damaged" : chapters));
        DataIO.InitializeAndSaveArea(2);
        Assert.True(AreaPaintingData.Instance.LighthouseArea.IsThisAreaInitialized);
    }

    private void PlayAndSave()
    {
        game.Play();
        game.Story.CurState = SequenceTracker.State.FishermanHouseEnd;
        PlayerController.Instance.InitializeOnCrossway(game.There);
        DataIO.SaveLanguage(LanguageState.German);
        DataIO.SaveCurrentChapter(Chapter.One);
        DataIO.SaveCurrentArea(1);
        DataIO.SaveMapPaintingData(810, MapPainting.CollectState.MapCollected);
        game.Test.Step();
        game.World.Files.Flush();
    }
}

using Tessaline.Playtest;

namespace Tessaline.Tests;

/// <summary>
/// Japanese is written without spaces, and its lines may end between almost any two letters: a player on the morning after read
/// "開|いている" and "ドラッグ|して" at the end of lines. These words are laid out by the game's own boxes, at the screen a Japanese
/// player was given, and each line but the last of a page must end after a mark.
/// </summary>
public sealed class JapaneseTranslationLayoutTests
{
    private static readonly (string Box, string Key)[] Words =
    [
        ("Story", "DevilAbyssDayPresentationStory"),
        ("Hint", "DevilAbyssDayToTheBridge"),
        ("Hint", "DevilAbyssDayStonesPhrase"),
        ("Hint", "DevilAbyssDayBrokenBridge"),
        ("Info", "DevilAbyssDayBrokenBridge"),
        ("Hint", "DevilAbyssDayMetalUnit"),
        ("Info", "DevilAbyssDayMetalUnit"),
        ("Hint", "DevilAbyssDayMetalCarry"),
        ("Info", "DevilAbyssDayMetalCarry"),
        ("Hint", "DevilAbyssDayPlanks"),
        ("Info", "DevilAbyssDayPlanks"),
        ("Info", "DevilAbyssDayWoodUnit"),
        ("Info", "GlobalDayFisherman"),
        ("Hint", "FishermanIsleDayToTheSeaBank"),
        ("Hint", "LighthouseHeadDayRecuperatingButterfly"),
        ("Hint", "LighthouseHeadDayHintGoSeaBank"),
        ("Info", "LighthouseHeadDayObserverCranes"),
        ("Info", "LighthouseHeadDaySeaBankPath"),
        ("Hint", "StairsDownByDay"),
        ("Hint", "StairsOutByDay"),
        ("Hint", "DevilAbyssToTheBells"),
        ("Hint", "StairsHatchDoorBlockedPath"),
        ("Info", "StairsHatchDoorBlockedPath"),
        ("Hint", "StairsHatchDoor"),
        ("Info", "KioskWoodUnitTeaServiceCold"),
        ("Hint", "LakeFishermanAfterFishing"),
        ("Hint", "PrologueTouchThe4Islands"),
        ("Hint", "SeaBankLanternOfTheButterfly"),
        ("Info", "SeaBankLanternOfTheButterfly"),
        ("Info", "SeaBankFishermanToTheSun"),
        ("Hint", "TurtleCaveCrystalsToBreak"),
        ("Story", "TurtleCaveButterflyTurtleScreamStory"),
        ("Hint", "TurtleCaveEntranceTheDripstones"),
        ("Hint", "TurtleCaveLairTheWaterCrystal"),
    ];

    [Fact]
    public void Each_line_of_the_morning_after_ends_after_a_mark()
    {
        using var game = new Playthrough(new(Language: LanguageState.Japanese, Size: new(1024, 768)));
        game.Begin(Leg.Named("abyss-day"));
        var menu = GameMenuGUIController.Instance;
        var broken = new List<string>();
        foreach (var (box, key) in Words)
        {
            var label = (box switch { "Story" => menu.StoryBox, "Hint" => menu.HintBox, _ => menu.InfoBox }).ProText!;
            foreach (var page in LanguageHandler.Translate(key, key).Split(';'))
            {
                label.Text = page;
                var lines = label.Lines.ToArray();
                if (lines[..^1].Any(line => !"。、！？」".Contains(line[^1]))) broken.Add($"{key} in the {box} box: {string.Join(" | ", lines)}");
            }
        }

        Assert.Empty(broken);
    }
}

/*
 * Reads and stores the player's paintings and achievements, each kind in a save file of its own.
 * Painting calls pass NewPaintings as the starting content, so a fresh file lists the paintings of
 * the handler's table as not collected. The achievement queries go through the save methods to
 * store false for a key they do not find. That stored entry matters later, because
 * SaveAchievementData adds a completion date to the statistics only for a key already listed.
 */
namespace Tessaline.Game;

// Paintings and achievements.
public static partial class DataIO
{
    public static Paintings TryGetMapPaintingData() => SaveFiles.Paintings.ReadOrCreate(NewPaintings);

    public static void SaveMapPaintingData(int painting, MapPainting.CollectState state)
    {
        // StateOf gives null for an unlisted painting or an unknown number, and null differs from
        // every state, so those cases are written too.
        if (TryGetMapPaintingData().StateOf(painting) != state) SaveMultiplePaintingData([painting], state);
    }

    /// <summary>Stores a collect state. A listed painting that is collected also has its puzzle marked complete.</summary>
    public static void SaveMultiplePaintingData(int[] paintings, MapPainting.CollectState state) => SaveFiles.Paintings.Edit(saved =>
    {
        foreach (var painting in paintings)
        {
            // Must be read before the next line, which adds the key and would make each painting
            // look listed.
            var isListed = saved.MapPaintingsUnlockStates.ContainsKey(painting);
            saved.MapPaintingsUnlockStates[painting] = (int)state;
            if (isListed && state > MapPainting.CollectState.NotCollected) saved.MapPaintingsPuzzleIsComplete[painting] = true;
        }
    }, NewPaintings);

    public static void SaveMapPaintingPuzzleCompletedData(int painting) =>
        SaveFiles.Paintings.Edit(saved => saved.MapPaintingsPuzzleIsComplete[painting] = true, NewPaintings);

    public static AchievementData TryGetAchievementData() => SaveFiles.Achievements.ReadOrCreate();

    /// <summary>Whether the achievement has been earned. One that was never stored is stored as false.</summary>
    public static bool TryGetSpecifiedAchievementData(string key)
    {
        if (TryGetAchievementData().AchievementDone.TryGetValue(key, out var isDone)) return isDone;
        SaveAchievementData(key, false);
        return false;
    }

    /// <summary>Whether the achievement has been announced. One that was never stored is stored as false.</summary>
    public static bool TryGetSpecifiedDisplayedAchievementData(string key)
    {
        if (TryGetAchievementData().AchievementDisplayed.TryGetValue(key, out var isDisplayed)) return isDisplayed;
        SaveAchievementDisplay(key, false);
        return false;
    }

    public static void SaveAchievementData(string keyAchievement, bool checkIsDone)
    {
        var achievements = TryGetAchievementData();
        // Taken before Change, which can add the key. An achievement first asked about (stored as
        // false) and then saved as true gets a date; one saved as true with no earlier entry gets
        // none.
        var wasListed = achievements.AchievementDone.ContainsKey(keyAchievement);
        if (!achievements.AchievementDone.Change(keyAchievement, checkIsDone)) return;
        SaveFiles.Achievements.Write(achievements);
        if (wasListed) SaveAchievementCompletedDate(keyAchievement);
    }

    public static void SaveAchievementDisplay(string keyAchievement, bool checkIsDone) =>
        SaveFiles.Achievements.Edit(achievements => achievements.AchievementDisplayed[keyAchievement] = checkIsDone);

    private static Paintings NewPaintings()
    {
        // The keys are the table's own indexes, not positions in it, and both maps start with the
        // same set.
        var indexes = MapPaintingHandler.Table.Select(painting => painting.Index).ToArray();
        return new()
        {
            MapPaintingsUnlockStates = Each(indexes, (int)MapPainting.CollectState.NotCollected),
            MapPaintingsPuzzleIsComplete = Each(indexes, false),
        };
    }
}

/*
 * Tests the saved puzzle results, not the collect states, and grants one achievement for the
 * animal paintings and another for the whole table.
 */
namespace Tessaline.Game;

/// <summary>The two achievements of the collection.</summary>
public static class PaintingsAchievementHandler
{
    private static readonly int[] AnimalPaintingsIndexes = [120, 130, 220, 420, 430, 610, 620];

    public static bool IsAnimal(int painting) => AnimalPaintingsIndexes.Contains(painting);

    /// <summary>
    /// An index with no saved entry counts as unsolved.
    /// </summary>
    public static bool CheckingIfAnimalPaintingsAreUnlocked(Paintings paintings) =>
        AnimalPaintingsIndexes.All(paintings.MapPaintingsPuzzleIsComplete.GetValueOrDefault);

    /// <summary>
    /// Counts solved entries without looking at their indexes; with the table's 28 rows, 27 solved
    /// are not enough.
    /// </summary>
    public static bool CheckingIfAllPaintingsAreUnlocked(Paintings paintings) =>
        paintings.MapPaintingsPuzzleIsComplete.Values.Count(isComplete => isComplete) >= MapPaintingHandler.Table.Count;

    public static void GrantIfComplete(bool gainedAnimal = false)
    {
        var paintings = DataIO.TryGetMapPaintingData();
        if (gainedAnimal && CheckingIfAnimalPaintingsAreUnlocked(paintings)) Achievements.Grant(AchievementKeys.Achievement06);
        if (CheckingIfAllPaintingsAreUnlocked(paintings)) Achievements.Grant(AchievementKeys.Achievement07);
    }
}

/*
 * Turns a painting's index into its picture through one fixed table, with the alias naming the
 * class that holds the album leaves.
 */
using Album = Tessaline.Content.Painted.Paintings;

namespace Tessaline.Content;

/// <summary>The collection's paintings by their index. They are album leaves of one size, on opaque paper and unframed.</summary>
public static class Gallery
{
    /// <summary>
    /// The paintings are composed in these units from the top left corner. Shapes may start beyond
    /// the edge, as the tea painting's bough does at x -20.
    /// </summary>
    public const int Width = 900;
    public const int Height = 600;

    /// <summary>
    /// The indexes have gaps, and a number between two entries, such as 211, throws instead of
    /// falling back to a neighbour. A new painting needs its own arm here to be found.
    /// </summary>
    public static Picture Of(int index) => index switch
    {
        120 => Album.Boar,
        130 => Album.ImmortalCranes,
        210 => Album.FishermanAndButterfly,
        220 => Album.Swallows,
        230 => Album.RabbitFamily,
        310 => Album.SummerTessaline,
        320 => Album.Fortress,
        410 => Album.RiceFields,
        420 => Album.Rat,
        430 => Album.Ox,
        440 => Album.PeachTree,
        510 => Album.LotusFlower,
        610 => Album.SeaOtter,
        620 => Album.Bats,
        630 => Album.BlackTurtle,
        640 => Album.DragonPearl,
        650 => Album.StoneLion,
        710 => Album.PineForest,
        720 => Album.FourVirtues,
        730 => Album.FishermanWaiting,
        810 => Album.BambooForest,
        5010 => Album.FirstFlame,
        5020 => Album.EarthUnravels,
        5030 => Album.MysteriousCave,
        5040 => Album.AwakeningOfWater,
        5050 => Album.TeaCeremony,
        5060 => Album.ApricotBranch,
        5070 => Album.SpringVoyage,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "No painting has this index."),
    };
}

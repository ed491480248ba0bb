/*
 * Gives each kind of paper its drawing colour through a frozen dictionary, which is built once
 * when the class is first initialised. The enum is the key and the number that saves hold, so a
 * new kind needs both an unused number and an entry in the dictionary, or looking it up by index
 * throws.
 */
using System.Collections.Frozen;

namespace Tessaline.Game;

/// <summary>The papers that the world is drawn on.</summary>
public static class BackgroundColor
{
    /// <summary>Saves hold these numbers.</summary>
    public enum Type
    {
        /// <summary>
        /// A number within a name is the grey level, not the saved value: Generic200 is saved as 13
        /// and drawn at level 200.
        /// </summary>
        None = 0, Generic240 = 1, Generic250 = 2, WinterNightClimb60 = 3, WinterNightDefault90 = 4, WinterDayDawn220 = 5,
        WinterDayFirstLight240 = 6, WinterDayLowSunrise250 = 7, InteriorStairs233 = 8, Prologue = 9, WorldMapBright = 10,
        WorldMapMedium = 11, WorldMapLight = 12, Generic200 = 13, Generic160 = 14, Generic150 = 15, Generic120 = 16, Generic90 = 17,
        Generic75 = 18, Generic60 = 19, WinterSky = 20,
    }

    public static IReadOnlyDictionary<Type, Color> ColorByType { get; } = new Dictionary<Type, Color>
    {
        [Type.None] = Color.Hex(0xFF0000),
        [Type.Generic240] = Grey(240),
        [Type.Generic250] = Grey(250),
        [Type.WinterNightClimb60] = Grey(60),
        [Type.WinterNightDefault90] = Grey(90),
        [Type.WinterDayDawn220] = Grey(220),
        [Type.WinterDayFirstLight240] = Grey(240),
        [Type.WinterDayLowSunrise250] = Grey(250),
        [Type.InteriorStairs233] = Grey(233),
        [Type.Prologue] = Color.Hex(0xE3E0DB),
        [Type.WorldMapBright] = Color.Hex(0xDED6CB),
        [Type.WorldMapMedium] = Color.Hex(0xD2CABF),
        [Type.WorldMapLight] = Color.Hex(0xE8E0D7),
        [Type.Generic200] = Grey(200),
        [Type.Generic160] = Grey(160),
        [Type.Generic150] = Grey(150),
        [Type.Generic120] = Grey(120),
        [Type.Generic90] = Grey(90),
        [Type.Generic75] = Grey(75),
        [Type.Generic60] = Grey(60),
        [Type.WinterSky] = Color.Hex(0x232A3C),
    }.ToFrozenDictionary();

    /// <summary>
    /// Scales a level of 0 to 255 down to 0 to 1, so 233 gives about 0.914. The float divisor
    /// matters, because whole-number division would turn every level below 255 into 0.
    /// </summary>
    private static Color Grey(int level) => Color.Grey(level / 255f);
}

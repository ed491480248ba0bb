namespace Tessaline.Game;

/// <summary>The keys under which achievements are saved and, but for the two halves of the fourth, named in the text tables.</summary>
public static class AchievementKeys
{
    /// <summary>The door to winter has been passed.</summary>
    public const string Achievement01 = "Achievement01";

    /// <summary>The closing credits have ended.</summary>
    public const string Achievement02 = "Achievement02";

    /// <summary>The immortal crane has been touched.</summary>
    public const string Achievement03 = "Achievement03";

    /// <summary>Both of the butterfly's stories have been heard.</summary>
    public const string Achievement04 = "Achievement04";

    /// <summary>The butterfly's story at the kiosk.</summary>
    public const string Achievement041 = "Achievement041";

    /// <summary>The butterfly's story on the lighthouse.</summary>
    public const string Achievement042 = "Achievement042";

    /// <summary>The new moon has been touched.</summary>
    public const string Achievement05 = "Achievement05";

    /// <summary>The seven animal paintings are complete.</summary>
    public const string Achievement06 = "Achievement06";

    /// <summary>All paintings are complete.</summary>
    public const string Achievement07 = "Achievement07";

    /// <summary>The game has been shared.</summary>
    public const string Achievement08 = "Achievement08";

    /// <summary>The eight that the player is told of. The other keys are steps toward one.</summary>
    public static IReadOnlyList<string> Announced { get; } =
        [Achievement01, Achievement02, Achievement03, Achievement04, Achievement05, Achievement06, Achievement07, Achievement08];
}

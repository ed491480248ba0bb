/*
 * Builds template paths from the names of enum members, for the loading and spawning methods of
 * Resources to instantiate. Kinds whose template is named or filed differently have their own arms
 * before the general pattern.
 */
namespace Tessaline.Game;

// Where each kind's template lies in the library. The two unassigned kinds have none.
public static partial class Resources
{
    /// <summary>
    /// WoodPetalPink shares the green petal's template, and GreenTeaFirst gives
    /// Units/GreenTeaFirst_Interactive, without the Unit that the general pattern inserts.
    /// </summary>
    public static string PathOf(UnitType type) => type switch
    {
        UnitType.WoodPetalPink => "Units/WoodPetalGreenUnit_Interactive",
        UnitType.GreenTeaFirst or UnitType.GreenTeaGood => $"Units/{type}_Interactive",
        _ => $"Units/{type}Unit_Interactive",
    };

    public static string PathOf(FXLoopBehaviorType type) => $"FXs/FXsLoop/Behavior/{type}_FXLoop";

    /// <summary>
    /// The path decides only the template: LoadPoolFXOneShotBehavior marks a ClamsUse copy as a
    /// behavior effect, so it is destroyed after its burst although its template lies among the tap
    /// effects.
    /// </summary>
    public static string PathOf(FXOneShotBehaviorType type) => type switch
    {
        FXOneShotBehaviorType.FishermanSeedPouchThrowingSmall or FXOneShotBehaviorType.FishermanSeedPouchThrowingBig =>
            PathOf(FXOneShotBehaviorType.TeaSplashingSmall),
        FXOneShotBehaviorType.ClamsUse => TapEffectPath($"{type}"),
        _ => $"FXs/FXsOneShot/Behavior/{type}_FXOneShot",
    };

    public static string PathOf(FXOneShotInputFeedbackType type) => type switch
    {
        FXOneShotInputFeedbackType.DonutGreyLight or FXOneShotInputFeedbackType.DonutWhiteLight
            or FXOneShotInputFeedbackType.DonutWhiteLightSmall => TapEffectPath($"{type}Use"),
        _ => TapEffectPath($"{type}"),
    };

    public static string PathOf(SoundOneShotInputFeedbackType type) => $"Sounds/SoundsOneShot/InputFeedback/{type}_SoundOneShot";

    private static string TapEffectPath(string name) => $"FXs/FXsOneShot/InputFeedback/{name}_FXOneShot";
}

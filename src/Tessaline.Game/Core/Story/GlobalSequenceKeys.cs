/*
 * Names the story milestones as string constants and gathers their values into one set by
 * reflection. All takes the public constants of this class and passes over itself, since a static
 * readonly field is not a literal. A new public constant therefore joins the set with no other
 * change.
 */
namespace Tessaline.Game;

/// <summary>The milestones that matter beyond one scene. A new game keeps only <see cref="GameCompleted"/>.</summary>
public static class GlobalSequenceKeys
{
    /// <summary>Every key, the only ones that the milestones' file holds.</summary>
    public static readonly IReadOnlySet<string> All = typeof(GlobalSequenceKeys).GetFields()
        .Where(field => field.IsLiteral).Select(field => (string)field.GetRawConstantValue()!).ToHashSet();

    /// <summary>
    /// The set holds the values of these constants, not the names of the fields, so two constants
    /// with the same text would count as one key.
    /// </summary>
    public const string KioskTeaCeremonyDone = "KioskTeaCeremonyDone";
    public const string CaveEntranceReachedByButterfly = "CaveEntranceReachedByButterfly";
    public const string TurtleOutOfItsLair = "TurtleOutOfItsLair";
    public const string WinterSunAppeared = "WinterSunAppeared";
    public const string FirstScrollCollected = "FirstScrollCollected";
    public const string LakeHasMelted = "LakeHasMelted";
    public const string WaterfallHasReachedApricotTree = "WaterfallHasReachedApricotTree";
    public const string ButterflyPeasantStory = "ButterflyPeasantStory";
    public const string GameCompleted = "GameCompleted";
    public const string ButterflyInLighthouse = "ButterflyInLighthouse";
    public const string HasDiscoveredSeaBank = "HasDiscoveredSeaBank";
    public const string BridgeIsRepaired = "BridgeIsRepaired";
    public const string FishermanHasQuitSeaBank = "FishermanHasQuitSeaBank";
}

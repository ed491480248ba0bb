namespace Tessaline.Game;

/// <summary>The milestones that matter beyond one scene. A new game keeps only <see cref="GameCompleted"/>.</summary>
public static class GlobalSequenceKeys
{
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

namespace Tessaline.Game;

/// <summary>
/// Marks a scene into which characters of other scenes may come, beside the record of which scene each such character is in
/// (<see cref="CrossSceneNPCActiveSceneTracker"/>). It holds nothing and does nothing in play: the record is the tracker's.
/// </summary>
public sealed class NPCTargetSceneTracker : Component;

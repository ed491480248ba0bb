namespace Tessaline.Game;

/// <summary>
/// The developer build's blank component, laid beside its tools in every scene as the starting point of a new one. It does nothing
/// in the game.
/// </summary>
public sealed class NewBehaviourScript : Component;

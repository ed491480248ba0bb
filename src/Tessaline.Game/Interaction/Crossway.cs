namespace Tessaline.Game;

/// <summary>A path node: one of the places where the player can stand. Saves know it by its entity's name.</summary>
public sealed class Crossway : Component;

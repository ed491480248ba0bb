namespace Tessaline.Game;

/// <summary>Marks the object of the loading scene from which the next scene is loaded. It does nothing of its own.</summary>
public sealed class StartLoading : Component;

namespace Tessaline.Game;

/// <summary>A widget on the screen, which a <see cref="UIWorldAnchor"/> can carry.</summary>
public abstract class UIElement : Component;

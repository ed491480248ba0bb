namespace Tessaline.Game;

/// <summary>Holds the panel under which the world map's counters hang their rings of seals.</summary>
public sealed class UIContentController : Component, ISingleton
{
    public Entity UIContentPanel { get; set; } = null!;
}

public enum UIContentType
{
    AreaSealUISign = 0, PaintingSealUISign = 1, ChapterSealUISign = 2,
    GameMenuPaintingSealUISign = 3, BigPaintingSealUISign = 4, BigPaintingSealUISignLocked = 5,
}

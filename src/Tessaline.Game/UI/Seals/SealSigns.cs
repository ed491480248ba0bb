namespace Tessaline.Game;

/// <summary>A seal in a ring. It only shows a state, unless whoever builds the ring gives it an action.</summary>
public abstract class SealSign : UIButton
{
    public override void ActionOnUse() { }
}

public sealed class AreaSealUISign : SealSign;

public sealed class ChapterSealUISign : SealSign;

public sealed class PaintingSealUISign : SealSign;

public sealed class BigPaintingSealUISign : SealSign;

public sealed class GameMenuPaintingSealUISign : SealSign;

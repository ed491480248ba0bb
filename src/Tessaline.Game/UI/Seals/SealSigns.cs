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

/// <summary>Whether a seal is lit.</summary>
public enum SealUISignState { On = 0, Off = 1 }

/// <summary>A seal that is lit or not, in one of two colours.</summary>
public sealed class SealUiSign : SealSign
{
    public Color ColorSealOn { get; set; } = Color.White;

    public Color ColorSealOff { get; set; } = Color.White;

    public SealUISignState CurrentState { get; set; }
}

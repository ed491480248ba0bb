/*
 * Maps each anchor type to a canvas offset by its number, so the enum must stay in row order.
 */
namespace Tessaline.Game;

public enum UICanvasAnchorType { TopLeft, TopMiddle, TopRight, MiddleLeft, Center, MiddleRight, BotLeft, BotMiddle, BotRight }

/// <summary>Nine fixed places, counted from the centre of the canvas.</summary>
public static class UICanvasAnchorPositions
{
    public static readonly IReadOnlyDictionary<UICanvasAnchorType, Vector2> PositionByUICanvasAnchorType =
        Enum.GetValues<UICanvasAnchorType>().ToDictionary(type => type, type => PositionOf(column: (int)type % 3, row: (int)type / 3));

    /// <summary>
    /// MiddleRight is 5: column 2, row 1, giving (512, 0).
    /// </summary>
    private static Vector2 PositionOf(int column, int row) => new((column - 1) * 512, (1 - row) * 384);
}

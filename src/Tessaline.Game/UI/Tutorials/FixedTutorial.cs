namespace Tessaline.Game;

/// <summary>A line of guidance in the middle of the screen, without a box.</summary>
public sealed class FixedTutorial(Color textColor, string textMessage) : Tutorial(textColor, textMessage)
{
    /// <summary>The text that shows the line while it is on.</summary>
    public UIText? FixedText { get; private set; }

    protected override void EnableGameGUIText() =>
        FixedText = GameTextController.Instance.EnableGametext(GameTextType.NoBackground, UICanvasAnchorType.Center, TextColor, TextMessage);

    protected override void DisableGameGUIText()
    {
        if (FixedText is not null) GameTextController.Instance.DisableText(FixedText);
    }
}

/// <summary>A line of guidance at a painting, without a box, that stays until it is switched off.</summary>
public sealed class PaintingTutorial(Color textColor, string textMessage, UIWorldAnchor worldAnchor) : Tutorial(textColor, textMessage)
{
    public UIWorldAnchor WorldAnchor => worldAnchor;

    public UIText? SnapText { get; private set; }

    protected override void EnableGameGUIText() =>
        SnapText = GameTextController.Instance.EnableGametext(GameTextType.NoBackground, worldAnchor, TextColor, TextMessage,
            isInfiniteDuration: true, timeToStayIfNotInfinite: 0);

    protected override void DisableGameGUIText()
    {
        if (SnapText is not null) GameTextController.Instance.DisableText(SnapText);
    }
}

namespace Tessaline.Game;

/// <summary>A line of guidance that stands at a place in the world, without a box, for as long as it is on.</summary>
public sealed class SnapTutorial(Color textColor, string textMessage, UIWorldAnchor worldAnchor) : Tutorial(textColor, textMessage)
{
    public UIWorldAnchor WorldAnchor => worldAnchor;

    /// <summary>The text that shows the line while it is on.</summary>
    public UIText? SnapText { get; private set; }

    protected override void EnableGameGUIText() => SnapText = GameTextController.Instance.EnableGametext(
        GameTextType.NoBackground, worldAnchor, TextColor, TextMessage, isInfiniteDuration: true, timeToStayIfNotInfinite: 0);

    protected override void DisableGameGUIText()
    {
        if (SnapText is not null) GameTextController.Instance.DisableText(SnapText);
    }
}

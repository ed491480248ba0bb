namespace Tessaline.Game;

/// <summary>Where the template of each term's icon is found.</summary>
public static class MapPaintingAgentResources
{
    public static bool HasSmallIcon(MapPaintingAgentType type) => !type.IsOperator && type != MapPaintingAgentType.EmptyArrow;

    public static string PathOf(MapPaintingAgentType type, MapPaintingAgentSize size) =>
        size == MapPaintingAgentSize.Small ? $"MapPaintingAgents/Small/Small{type}_Agent" : $"MapPaintingAgents/{type}_Agent";
}

/// <summary>The icon of one term in a formula's row. Unless it is locked, a press steps it to its next value.</summary>
public sealed class MapPaintingAgentButton : Component
{
    public MapPaintingAgentType Type { get; set; }

    public MapPaintingAgentSize Size { get; set; }

    public bool IsLocked { get; set; }

    public Button ButtonComponent { get; set; } = null!;

    public Image? HighLightImage { get; set; }

    public MapPaintingAgent Term => new(Type, Size);

    public void ActionOnClick()
    {
        if (!IsLocked) MapPaintingAgentPuzzleManager.Instance.ChangeClickedMapPaintingAgentButton(this);
    }

    internal void FadeTo(bool isShown, float duration)
    {
        ButtonComponent.IsInteractable = false;
        foreach (var image in Entity.AllInChildren<Image>(includeInactive: true))
        {
            image.FadeAlpha = isShown ? 0 : 1;
            image.FadeTo(isShown ? 1 : 0, duration);
        }
    }
}

namespace Tessaline.Game;

/// <summary>The widgets made so far, by kind. One is free again once it has switched itself off.</summary>
internal sealed class WidgetPool<TKind, TWidget>(IReadOnlyDictionary<TKind, string> templates)
    where TKind : notnull where TWidget : UIElement
{
    private readonly List<(TKind Kind, TWidget Widget)> made = [];

    public TWidget? FirstFree(TKind kind) =>
        made.Find(entry => entry.Kind.Equals(kind) && entry.Widget is { Exists: true, IsLive: false }).Widget;

    public TWidget Make(TKind kind, Entity panel)
    {
        var widget = panel.World.Instantiate(templates[kind], panel).InChildren<TWidget>(includeInactive: true)
            ?? throw new InvalidOperationException($"The template \"{templates[kind]}\" holds no {typeof(TWidget).Name}.");
        made.Add((kind, widget));
        return widget;
    }
}

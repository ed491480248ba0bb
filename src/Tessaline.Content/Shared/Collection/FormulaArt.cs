/*
 * Draws the symbols of a formula and builds the interface pieces that show them. Draw makes each
 * figure, Icons keeps one finished picture per type, and AddFigure places that picture in a cell
 * at the wanted size. AddTemplates registers a clickable icon for each type and size under the
 * path that MapPaintingAgentResources gives, and AddBox builds the panel with an empty row for
 * such cells and a line of text. Pictures are shared, while entities are built anew for each call.
 */
using static Tessaline.Game.MapPaintingAgentType;

namespace Tessaline.Content;

/// <summary>The figures in which formulas are written, and the box that lays them out.</summary>
public static class FormulaArt
{
    /// <summary>
    /// Used both as pixels of the painting and as the side of a cell in the interface, so a change
    /// alters sharpness and layout together.
    /// </summary>
    private const int Size = 128;

    /// <summary>
    /// With the origin moved to 64, a figure from -50 to 50 lies between 14 and 114 and keeps a
    /// margin of 14. Types without an arm in Draw are parsed as a Phase of the same name, so a new
    /// type needs either an arm or such a namesake.
    /// </summary>
    private static readonly Dictionary<MapPaintingAgentType, Picture> Icons = Enum.GetValues<MapPaintingAgentType>()
        .ToDictionary(type => type, type => Brush.Paint(Size, Size, b => b.At(Size / 2f, Size / 2f, figure => Draw(figure, type))));

    private static readonly Picture Paper = Style.Panel(1000, 244);
    /// <summary>
    /// The same glow is laid twice to make it denser than a single one.
    /// </summary>
    private static readonly Picture Shine = Brush.Paint(Size, Size, b => b.Glow(64, 64, 64, Color.White).Glow(64, 64, 64, Color.White));

    /// <summary>In a square from -50 to 50.</summary>
    public static void Draw(Brush b, MapPaintingAgentType type) => _ = type switch
    {
        Empty or EmptyYinYang => b.Along(Svg.Circle(0, 0, 42), 14, dash => dash.Line("M-4 0 H4", 3.4f, Palette.Slate))
            .Stroke("M-13 -12 Q-11 -28 3 -26 Q19 -21 9 -7 Q0 0 1 9", 7, Palette.Slate, press: Pressure.Bone)
            .Dot(1, 23, 4.5f, Palette.Slate),
        EmptyArrow => b.Along("M-36 0 H36", 5, dash => dash.Dot(0, 0, 4, Palette.Slate)),
        MapPaintingAgentType.Yin => b.Fill(Svg.Circle(0, 0, 44)).Line("M-26 0 H-7 M7 0 H26", 11, Palette.Snow),
        MapPaintingAgentType.Yang => b.Body(Svg.Circle(0, 0, 43), Palette.Snow, outline: 4).Line("M-26 0 H26", 11),
        Generate => b.Stroke("M-42 6 Q-6 -16 36 0", 9, press: Pressure.Bone).Stroke("M42 2 L20 -24 M42 2 L12 16", 9, press: Pressure.Taper),
        Absorb => b.Stroke("M-42 0 H22", 9, press: Pressure.Bone).Stroke("M26 0 L4 -18 M26 0 L4 18", 8, press: Pressure.Taper)
            .Stroke("M38 -26 V26", 10, Palette.Seal, press: Pressure.Bone),
        Equal => b.Stroke("M-26 -11 H26 M-28 12 H28", 9, press: Pressure.Bone),
        Plus => b.Stroke("M-27 0 H27 M0 -27 V27", 9, press: Pressure.Bone),
        _ => b.Element(Enum.Parse<Phase>($"{type}"), 0, 0, 100),
    };

    /// <summary>A term's figure in a cell of a row.</summary>
    public static Image AddFigure(this Entity cell, MapPaintingAgentType type, MapPaintingAgentSize size)
    {
        // A small figure is the same picture shown at 128 * 0.62 = 79.36, not a separate painting.
        var side = size == MapPaintingAgentSize.Small ? Size * 0.62f : Size;
        return cell.AddImage("Figure", Icons[type], side, side);
    }

    /// <summary>
    /// The cell keeps its full side whatever the size of its figure, so small and large terms stand
    /// at the same pitch in a row.
    /// </summary>
    public static Entity AddCell(this Entity row) => row.AddRect("Cell", Size, Size);

    public static void AddTemplates(Library library)
    {
        foreach (var type in Icons.Keys)
        {
            foreach (var size in Enum.GetValues<MapPaintingAgentSize>())
            {
                // Small versions exist only for the types that have a small icon, so asking for
                // another small path finds no template from here.
                if (size == MapPaintingAgentSize.Small && !MapPaintingAgentResources.HasSmallIcon(type)) continue;
                // The lambda builds a new icon each time it is run. It captures the type and size
                // of its own turn of the loop, as foreach gives each turn fresh variables.
                library.AddTemplate(MapPaintingAgentResources.PathOf(type, size), () => Icon(type, size));
            }
        }
    }

    /// <summary>
    /// The paper and the sentence start unseen and the row starts empty. The returned component
    /// holds references to all three, which is how they can be shown and filled later.
    /// </summary>
    public static UIAgentBox AddBox(Entity canvas)
    {
        var box = canvas.AddRect("AgentBox").Pinned(Anchor.Top, y: -124);
        box.Add(new MapPaintingAgentPuzzleManager { UsableHighlightColor = Palette.Lamplight });
        var paper = box.AddImage("Paper", Paper).Unseen();
        var row = box.AddRect("Row").Pinned(Anchor.Center, y: 26).Add(new Row { Spacing = 10 }).Entity;
        var sentence = box.AddText("Sentence", 900, 50, size: 34).Pinned(Anchor.Center, y: -64).Unseen();
        return box.Add(new UIAgentBox { BoxImageBG = paper, LayoutGroupAgent = row, TextFeedback = sentence });
    }

    private static Entity Icon(MapPaintingAgentType type, MapPaintingAgentSize size)
    {
        // The cell has the full size even for a small icon, while its shine of 150 reaches 11
        // beyond it on every side.
        var cell = new Entity($"{type}");
        cell.Rect.OwnSize = new(Size);
        var icon = cell.Add(new MapPaintingAgentButton
        {
            Type = type, Size = size, HighLightImage = cell.AddImage("Shine", Shine, 150, 150), ButtonComponent = cell.Add<Button>(),
        });
        // The figure is what the pointer has to hit, so a small icon also has a smaller target
        // than its cell.
        cell.AddFigure(type, size).IsPointerTarget = true;
        icon.ButtonComponent.Clicked += icon.ActionOnClick;
        return cell;
    }
}

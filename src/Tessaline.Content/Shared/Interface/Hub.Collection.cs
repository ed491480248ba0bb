/*
 * Paints the pictures of the painting screen once and builds its controls on the menu canvas.
 * Build calls AddPaintingScreen, which hands the collect button and the exit button to the hub
 * controller and has AddAreaCounter lay out the counter. There AddEmblem makes one emblem,
 * switched off at first, for each area that has a landmark. The clips are only defined here;
 * showing an emblem and playing its clips is left to other code.
 */
namespace Tessaline.Content;

// The painting screen's two buttons, and the area's counter in the top left corner. The way back stands in the bottom left corner,
// across the screen from the menu's switch, which comes back in the top right as the painting goes: a second touch on the arrow
// must not open the menu.
public static partial class Hub
{
    internal static readonly Picture Leave = Style.Disc(132, b => b
        .Stroke("M30 30 Q44 -16 -26 -12", 13, dry: 0.25f, press: Pressure.Bone)
        .Stroke("M-36 -12 L-8 -36 M-36 -12 L-10 14", 13, dry: 0.1f, press: Pressure.Taper));

    internal static readonly Picture CollectSeal = Brush.Paint(180, 180, b => b
        .Glow(90, 90, 90, Palette.Lamplight)
        .Paper(Svg.Box(30, 30, 120, 120, round: 12))
        .Seal(90, 90, 106, Widgets.PaintingCuts));

    /// <summary>
    /// AddMenu shows this one picture twice, on the menu's map entry and, at 480 units, on the
    /// button of the map lesson.
    /// </summary>
    private static readonly Picture FoldedMap = Brush.Paint(150, 150, b => b
        .Body("M24 28 L58 18 L92 28 L126 18 V90 L92 100 L58 90 L24 100Z", Style.Sheet, outline: 3.4f)
        .Wash("M58 18 L92 28 V100 L58 90Z", Palette.Straw, 0.4f)
        .Fill("M32 70 L46 44 L54 56 L62 40 L78 68 Q54 62 32 70Z", Palette.Slate)
        .Stroke("M34 84 q8 -7 16 -2 M96 82 q9 -9 20 -4", 3, Palette.Indigo, press: Pressure.Swell)
        .Along("M58 78 Q88 90 102 56", 6, dot => dot.Dot(0, 0, 2.2f, Palette.Seal))
        .Seal(106, 43, 20));

    private static readonly Picture Wreath = Brush.Paint(220, 220, b => b.Glow(110, 110, 110, Palette.Lamplight));

    private static readonly Dictionary<AreaDatum, Picture> Emblems =
        Landmarks.ByArea.ToDictionary(area => area.Key, area => Landmarks.Emblem(area.Value));

    private static readonly Picture BlankEmblem = Style.Disc(176, b => b.FarPeaks(0, 30, height: 46, strength: 0.9f));

    private static void AddPaintingScreen(Entity canvas, GameMenuGUIController hub)
    {
        AddAreaCounter(canvas, hub);
        hub.CollectPaintingButton = canvas.AddButton<CollectPaintingButton>("Collect", CollectSeal).Pinned(Anchor.Center, 636, -180);
        hub.CollectPaintingButton.Entity.Animate(Widgets.Beckoning);
        hub.PaintingExitButton = canvas.AddButton<PaintingExitButton>("ClosePainting", Leave).Pinned(Anchor.BottomLeft, 126, 96);
        hub.PaintingExitButton.IsBackButtonControlled = true;
    }

    /// <summary>
    /// The corner stays switched on and carries MapPaintingAreaCount, while the panel inside it
    /// starts switched off, so hiding the panel does not switch off the component that holds it.
    /// </summary>
    private static void AddAreaCounter(Entity canvas, GameMenuGUIController hub)
    {
        // At a scale of 0.84 the shine of 300 units is 252 wide, 126 to each side of its centre,
        // so a centre 142 from the edges leaves it 16 clear of them.
        var corner = canvas.AddRect("AreaCounter").Pinned(Anchor.TopLeft, 142, -142).Scaled(0.84f);
        var panel = corner.AddRect("Panel");
        panel.Active = false;
        panel.Add(new Animator { DefaultState = "Arrive" })
            .Add("Arrive", Motion.Bloom("", 0, 0.6f, fromScale: 0.8f).Once(0.6f))
            .Add(MapPaintingAreaCount.ReturnClip, Motion.Dissolve("", 0, 0.5f, toScale: 0.85f).Once(0.5f));

        var icon = panel.AddImage("Icon", BlankEmblem);
        icon.IsPointerTarget = true;
        var emblem = hub.MapPaintingAreaCountButton = icon.Entity.Add<MapPaintingAreaCountButton>();
        foreach (var (area, picture) in Emblems) emblem.Emblems[area] = AddEmblem(icon, area.PrintedNameKeyTranslation, picture);

        // The plain button sits on the same entity as the emblems' component and passes its click
        // on to it.
        var button = icon.Entity.Add<Button>();
        button.Clicked += emblem.ActionOnButtonVanilla;
        corner.Add(new MapPaintingAreaCount { IconBG = icon, PanelForUiSign = panel, AreaCountButton = button });
        hub.PosToMoveScrollButtonFeedback = corner.Rect;
    }

    /// <summary>The emblem of a completed area shines.</summary>
    private static Animator AddEmblem(Image icon, string name, Picture picture)
    {
        var emblem = icon.Entity.AddRect(name);
        emblem.Active = false;
        emblem.AddImage("Shine", Wreath, 300, 300).Leader = icon;
        emblem.AddImage("Picture", picture).Leader = icon;
        // The clips find the shine by its name, which must match the image above. In the
        // completing clip it blooms from second 3 to second 5, so the clip has to last the full
        // five.
        return emblem.Add<Animator>()
            .Add(MapPaintingAreaCountButton.UnlockedClip, Pose.Hide("Shine").Looped())
            .Add(MapPaintingAreaCountButton.CompletingClip, Motion.Bloom("Shine", 3, 5, fromScale: 0.4f).Once(5))
            .Add(MapPaintingAreaCountButton.CompletedClip, Motion.Pulse("Shine", 0.6f).Looped());
    }
}

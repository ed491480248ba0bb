/*
 * Fills a layer with the interface's services and registers with the library a factory for each
 * kind of pooled button, seal and floating text. Each factory is stored under a path looked up
 * from the enum value, and builds a blank root with the working component on a child. AddTemplates
 * drives this through AddButton, AddSeals and AddText, while AddServices is separate and shares no
 * state with it. Pictures are made before or at registration, not in the factories, so everything
 * built from one template shares its picture.
 */
namespace Tessaline.Content;

/// <summary>The pools of the interface, and the templates that they are filled from.</summary>
public static class Widgets
{
    /// <summary>
    /// All three cuts are path data drawn about the origin and reach roughly 35 units at most
    /// either way, so they sit centred and at a like size on a seal.
    /// </summary>
    internal const string PaintingCuts = "M-32 28 L-10 -14 L6 12 L16 -2 L32 28Z M20 -27 h1";
    private const string AreaCuts = "M-32 12 V-12 M0 12 V-32 M32 12 V-12 M-32 12 H32 M-34 32 q12 -12 23 -2 t23 0 t22 -2";
    private const string ChapterCuts = "M-28 -32 V32 M28 -32 V32 M-28 -22 H28 M-28 22 H28 M-10 0 H10";

    /// <summary>
    /// The second, slightly smaller round deepens the middle of the first. One picture serves every
    /// seal, stretched to twice that seal's size.
    /// </summary>
    private static readonly Picture Glow = Brush.Paint(128, 128, b => b.Glow(64, 64, 64, Palette.Lamplight)
        .Glow(64, 64, 60, Palette.Lamplight));

    /// <summary>Adds the services, and under the layer the panels in which they keep what floats over the scene.</summary>
    public static void AddServices(Entity layer)
    {
        // The panel is made while the initializer runs, so each of these three controllers already
        // has its panel when it is added. The panels become children of the layer in the order of
        // these lines.
        layer.Add(new ButtonController { GameButtonsPanel = layer.AddRect("GameButtons").Stretched() });
        layer.Add(new UIContentController { UIContentPanel = layer.AddRect("Contents").Stretched() });
        layer.Add(new GameTextController { GameTextsPanel = layer.AddRect("GameTexts").Stretched() });
        layer.Add<OrbitalUI>();
        layer.Add<FontSizeManager>();
        layer.Add<UIBehaviourHandler>();
        layer.Add<UITextAreaName>();
        layer.Add<GameUITextController>();
    }

    /// <summary>
    /// Every type named here needs an entry in the matching path table, since the path is looked up
    /// at registration and not when a template is built.
    /// </summary>
    public static void AddTemplates(Library library)
    {
        library.AddButton<PlayerMovementButton>(ButtonType.PlayerMovementFull, ButtonArt.Walk);
        library.AddButton<PlayerMovementButton>(ButtonType.PlayerMovementOutline, ButtonArt.WalkOutline);
        library.AddButton<PlayerMovementButton>(ButtonType.PlayerMovementFullYellow, ButtonArt.WalkYellow);
        library.AddButton<PlayerMovementButton>(ButtonType.PlayerMovementOutlineYellow, ButtonArt.WalkOutlineYellow);
        library.AddButton<PlayerMovementButton>(ButtonType.PlayerMovementToSceneTeleportation, ButtonArt.WalkAndLeave);
        // A locked kind has its own component and stands still, so that it does not draw the eye
        // as the usable ones do.
        library.AddButton<PlayerMovementButtonLocked>(ButtonType.PlayerMovementLocked, ButtonArt.WalkLocked, beckons: false);
        library.AddButton<SceneTeleportationButton>(ButtonType.SceneTeleportationFull, ButtonArt.Leave);
        library.AddButton<SceneTeleportationButton>(ButtonType.SceneTeleportationOutline, ButtonArt.LeaveOutline);
        library.AddButton<SceneTeleportationButton>(ButtonType.SceneTeleportationToSkyDoor, ButtonArt.LeaveForSky);
        library.AddButton<SceneTeleportationButtonLocked>(ButtonType.SceneTeleportationLocked, ButtonArt.LeaveLocked, beckons: false);
        library.AddButton<MusicSequenceButton>(ButtonType.MusicSequence, ButtonArt.Listen);
        library.AddButton<ObserverButton>(ButtonType.Observer, ButtonArt.Look);

        AddSeals<AreaSealUISign>(library, ButtonType.AreaSealUISign, ButtonType.AreaSealUISignUncompleted, AreaCuts, 50);
        AddSeals<ChapterSealUISign>(library, ButtonType.ChapterSealUISign, ButtonType.ChapterSealUISignUncompleted, ChapterCuts, 72);
        // The same component and cuts as the pair above, but under types of their own and at 60
        // instead of 72.
        AddSeals<ChapterSealUISign>(
            library, ButtonType.ChapterCountSealUISign, ButtonType.ChapterCountSealUISignUncompleted, ChapterCuts, 60);
        AddSeals<PaintingSealUISign>(library, ButtonType.PaintingSealUISign, ButtonType.PaintingSealUISignLocked, PaintingCuts, 64);
        AddSeals<BigPaintingSealUISign>(
            library, ButtonType.BigPaintingSealUISign, ButtonType.BigPaintingSealUISignLocked, PaintingCuts, 56);
        AddSeals<GameMenuPaintingSealUISign>(
            library, ButtonType.GameMenuPaintingSealUISign, ButtonType.GameMenuPaintingSealUISignLocked, PaintingCuts, 60);
        library.AddTemplate(OrbitalUIParent.Template, () => Blank("Ring").Add<OrbitalUIParent>().Entity);

        AddText(library, GameTextType.NoBackground, width: 820, height: 190, Style.BodySize);
        AddText(library, GameTextType.OnPaper, width: 820, height: 190, Style.BodySize, BoxArt.Slip);
        AddText(library, GameTextType.AreaCounterTextWorldMap, width: 240, height: 60, Style.SmallSize);
    }

    /// <summary>Registers the template of a pooled button. One that beckons breathes, to be found in a still landscape.</summary>
    public static void AddButton<T>(this Library library, ButtonType type, Picture picture, bool beckons = true)
        where T : UIButton, new() =>
        library.AddTemplate(ButtonResources.ButtonResourcePathByButtonType[type], () =>
        {
            var root = Blank($"{type}");
            var button = root.AddIconButton<T>("Button", picture, picture.Width);
            // The motion goes on the button and not on the root, so the root's own scale is left
            // alone.
            if (beckons) button.Entity.Animate(Beckoning);
            return root;
        });

    /// <summary>A square button that is all one picture.</summary>
    public static T AddIconButton<T>(this Entity parent, string name, Picture picture, float size) where T : UIButton, new() =>
        parent.AddImage(name, picture, size, size).Entity.Add(new T { FeedbackColor = Palette.Lamplight });

    /// <summary>
    /// Words without a box, which are to be switched on by <see cref="UIText"/>: on a soft cloud, or on a slip of paper if one is given.
    /// </summary>
    public static UIText AddFloatingText(this Entity parent, string name, float width, float height, float size, Picture? slip = null) =>
        Legible.AddTo(parent, name, width, height, size, slip);

    /// <summary>The cloud or slip that lies under words without a box, if they have one.</summary>
    public static Entity? CloudOf(UIText text) => text.Entity.Get<Legible>()?.CloudImage.Entity;

    /// <summary>
    /// The scale swings between 0.955 and 1.045 and repeats every 2.8 of time: it is largest at 0.7
    /// and smallest at 2.1.
    /// </summary>
    internal static Motion Beckoning => Motion.Scaling("", time => new(1 + 0.045f * MathF.Sin(time * MathF.Tau / 2.8f)));

    private static Entity Blank(string name) => new Entity(name).Pinned(Anchor.Center);

    /// <summary>
    /// The chain ends in the text, but a template must hand back its root, hence the step up to
    /// Parent. This holds only while the text hangs directly under the blank entity.
    /// </summary>
    private static void AddText(Library library, GameTextType type, float width, float height, float size, Picture? slip = null) =>
        library.AddTemplate(
            GameTextResources.GameTextResourcePathByGameTextType[type],
            () => Blank($"{type}").AddFloatingText("Text", width, height, size, slip).Entity.Parent!);

    private static void AddSeals<T>(Library library, ButtonType earned, ButtonType missing, string cuts, float size)
        where T : UIButton, new()
    {
        // The loop variable is new on each turn, so each factory keeps its own type and picture.
        foreach (var type in new[] { earned, missing })
        {
            var picture = ButtonArt.CollectionSeal(cuts, isEarned: type == earned);
            library.AddTemplate(ButtonResources.ButtonResourcePathByButtonType[type], () => Seal<T>(type, picture, size));
        }
    }

    /// <summary>
    /// The size also sets the glow, at twice as wide, and the width of the number: a seal of 50 has
    /// a glow of 100.
    /// </summary>
    private static Entity Seal<T>(ButtonType type, Picture picture, float size) where T : UIButton, new()
    {
        var root = Blank($"{type}");
        var glow = root.AddImage("Glow", Glow, 2 * size, 2 * size).Unseen();
        var seal = root.AddIconButton<T>("Seal", picture, size);
        // The glow is the seal's sibling under the root, not its child, and starts unseen.
        seal.HighlightChildImage = glow;
        // From 26 the number may shrink to 17, which is two thirds rounded.
        seal.TextInButton = seal.Entity.AddText("Number", size, 32, size: 26).Pinned(Anchor.Bottom, y: -8);
        seal.TextInButton.Halo = Style.Sheet;
        // The same picture at the same size, so it covers the seal exactly when switched on.
        seal.YinYangImage = seal.Entity.AddImage("YinYang", picture, size, size);
        if (type == ButtonType.BigPaintingSealUISignLocked)
        {
            seal.Entity.Add(new MarkerNote { Key = "WorldMapPaintingNotCollectedHint", Seconds = 2 });
        }
        // Both start switched off, so a fresh seal shows its plain picture until other code turns
        // them on.
        seal.TextInButton.Entity.Active = seal.YinYangImage.Entity.Active = false;
        return root;
    }
}

/*
 * Builds the tree of canvases that lies over the scenes and wires it to two controllers on its
 * root. Build makes six canvases in rising order, and the Add methods fill them and store what
 * they make in the screen controller or the hub controller, which is how those two reach the
 * controls.
 */
namespace Tessaline.Content;

/// <summary>The interface that lies over every scene.</summary>
public static partial class Hub
{
    /// <summary>The sort order for a scene's own canvas: over the buttons in the view, under the bars and the boxes.</summary>
    public const int SceneOrder = 20;

    /// <summary>
    /// The gap at 20 is taken by SceneOrder, and the developer's panel lies above all of these at
    /// 70.
    /// </summary>
    private const int VeilOrder = 0, ViewOrder = 10, BarOrder = 30, BoxOrder = 40, MenuOrder = 50, CoverOrder = 60;

    public static void Build()
    {
        var root = new Entity("Interface");
        // Both controllers come before the canvases, because the Add methods write into them and
        // AddBars also reads the bars' outer positions from this one.
        var screen = root.Add<ScreenEffectController>();
        var hub = root.Add<GameMenuGUIController>();

        AddVeils(Canvas.Create("Veils", VeilOrder, root), screen);
        Widgets.AddServices(Canvas.Create("View", ViewOrder, root));
        AddBars(Canvas.Create("Bars", BarOrder, root), screen);
        AddBoxes(Canvas.Create("Boxes", BoxOrder, root), hub);

        var menu = Canvas.Create("Menu", MenuOrder, root);
        AddPaintingScreen(menu, hub);
        AddMenu(menu, hub);
        hub.QuestionBox = AddQuestionBox(menu);
        hub.SaveFeedBack = AddSaveIndicator(menu);
        hub.Credits = AddTeamCredits(menu);

        AddCover(Canvas.Create("Cover", CoverOrder, root), screen);
        // AddCover sets the loading panel, so this line has to follow it.
        hub.LoadingScreenPanel = screen.LoadingPanel;
    }

    private static void AddBoxes(Entity canvas, GameMenuGUIController hub)
    {
        hub.InfoBox = Boxes.Info(canvas);
        hub.PaintingBox = Boxes.Painting(canvas);
        hub.AgentBox = FormulaArt.AddBox(canvas);
        hub.AreaBox = Boxes.Area(canvas);
        hub.WorldMapAreaBox = Boxes.WorldMapArea(canvas);
        hub.BigBox = Boxes.Big(canvas);
        hub.HintBox = Boxes.Hint(canvas);
        hub.AchievementBox = Boxes.Achievement(canvas);
        (hub.StoryBox, hub.StoryBoxContemplatingUIButton) = Boxes.Story(canvas);
        (hub.StoryBoxDialogue, hub.StoryBoxDialogueUIButton) = Boxes.Dialogue(canvas);
        (hub.FixedStoryText, hub.FixedStoryButton) = Boxes.FixedStory(canvas);
    }
}

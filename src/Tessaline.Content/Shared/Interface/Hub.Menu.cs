namespace Tessaline.Content;

// The in-game menu is a small scroll that hangs from its switch in the top right corner.
public static partial class Hub
{
    private static void AddMenu(Entity canvas, GameMenuGUIController hub)
    {
        var nail = canvas.AddRect("Nail").Pinned(Anchor.TopRight, -126, -82);
        var scroll = hub.MainMenuBackgroundImage = nail.AddImage("Scroll", HubArt.HangingScroll).Pinned(Anchor.Center, y: -42);
        scroll.Rect.Pivot = Anchor.Top;
        scroll.IsPointerTarget = true;
        var unrolling = Motion.Scaling("", t => new(1, Ease.Out(Maths.Clamp01(0.2f + t / 0.5f)), 1));
        Appearing(scroll.Entity, Motion.FadeIn("", 0, 0.15f) + unrolling);

        // The rules move an entry aside along its x axis, which on this scroll has to point down to the second place.
        const float stride = 160 / GameMenuGUIController.RoomForMapEntry;
        var firstPlace = nail.AddRect("FirstPlace").Pinned(Anchor.Center, y: -192);
        var rail = firstPlace.AddRect("Rail").Turned(roll: -90).Scaled(stride);
        // The way home leads to the start menu, not out of the game: players reading "Quit" over it expected the window to close.
        hub.GoToStartMenuButton = AddMenuEntry<GoToStartMenuButton>(rail, "GameMenuMainMenu", HubArt.Home);
        hub.GoToStartMenuButton.Entity.Turned(roll: 90).Scaled(1 / stride);
        hub.GoToWorldMapMenuButton = AddMenuEntry<GoToWorldMapMenuButton>(firstPlace, "TheCarnetDeVoyage", FoldedMap);
        hub.ButtonTutorialGoToWorldMap = canvas.AddButton<WorldMapTutorialButton>("MapLesson", FoldedMap);
        hub.ButtonTutorialGoToWorldMap.RectTransform.OwnSize = new(480);
        hub.SwitchMainMenuButtonOff = AddSwitch(nail, "OpenMenu", HubArt.ClosedSwitch, GameMenuGUIController.SwitchOffClip);
        hub.SwitchMainMenuButtonOn = AddSwitch(nail, "CloseMenu", HubArt.OpenSwitch, GameMenuGUIController.SwitchOnClip);
    }

    /// <summary>
    /// An icon of 150 by 150 on the scroll, with a word written at its foot, narrower than the icon: the scroll's ruled edges stand
    /// only a little wider, and a long word such as the French for the main menu stood on both of them. Such a word takes a second
    /// line, which hangs below the icon rather than over the house.
    /// </summary>
    private static T AddMenuEntry<T>(Entity place, string key, Picture icon) where T : UIButton, new()
    {
        var entry = place.AddButton<T>(typeof(T).Name, icon);
        entry.TextInButton = entry.Entity.AddLocalizedText(key, 136, 60, Style.SmallSize).Pinned(Anchor.Bottom, y: 14);
        entry.IsTextEnabled = true;

        // The scroll is gone at once, so its entries must not linger.
        entry.Entity.Add(new Animator { DefaultState = "Shown" })
            .Add("Shown", Motion.Bloom("", 0.1f, 0.4f, fromScale: 0.9f).Once(0.4f))
            .Add(GameMenuGUIController.StartMenuEntryOffClip, Motion.FadeOut("", 0, 0.08f).Once(0.08f));
        return entry;
    }

    /// <param name="arrival">The clip in which this side of the switch turns into view. In the other one it turns away.</param>
    private static UIButton AddSwitch(Entity nail, string name, Picture icon, string arrival)
    {
        var button = nail.AddButton<SwitchMainMenuButton>(name, icon);
        button.IsBackButtonControlled = true;
        var animator = button.Entity.Add(new Animator { DefaultState = "Rest" }).Add("Rest", Pose.Rest.Once(0.1f));
        (string, float)[] turns = [(GameMenuGUIController.SwitchOnClip, -90), (GameMenuGUIController.SwitchOffClip, 90)];
        foreach (var (clip, way) in turns)
        {
            var start = Pose.Turn("", roll: clip == arrival ? -way : 0);
            animator.Add(clip, (start + Pose.Turn("", roll: way).Between(0, 0.4f, Ease.Out)).Once(0.4f));
        }

        return button;
    }

    private static QuestionBox AddQuestionBox(Entity canvas)
    {
        var panel = canvas.AddRect("QuestionBox");
        var paper = Style.Unseen(panel.AddImage("Paper", HubArt.Question));
        return panel.Add(new QuestionBox
        {
            QuestionBoxPositionPanel = panel.Rect,
            BoxImage = paper,
            BoxText = paper.Entity.AddText("Question", 860, 220, size: 46),
            YesButton = AddAnswer(panel, "SystemYes", isBack: false),
            NoButton = AddAnswer(panel, "SystemNo", isBack: true),
        });
    }

    private static UIButton AddAnswer(Entity panel, string key, bool isBack)
    {
        var answer = panel.AddMenuButton<AnswerToQuestionBoxButton>(key, Style.NarrowSlip);
        answer.IsBackButtonControlled = isBack;
        answer.ImmuneToMustForceHide = true;

        // The box fades the words itself, together with the question.
        answer.IsTextEnabled = false;
        return answer;
    }
}

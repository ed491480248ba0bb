namespace Tessaline.Content;

/// <summary>
/// What only the developer build lays over every scene: the frame rate, the read-outs of touch and zoom, the music that plays,
/// and the arrows that jump along the game's scenes.
/// </summary>
public static class DeveloperPanel
{
    /// <summary>Over everything, the cover of a scene change too: a jump must be possible while a scene is still dark.</summary>
    private const int Order = 70, Size = 24, Width = 620, Line = 30, Arrow = 56, Margin = 16, SlipWidth = 230, SlipHeight = 46;

    /// <param name="isRecordingBuild">Adds the switch for footage mode.</param>
    public static void Build(bool isRecordingBuild = false)
    {
        var canvas = Canvas.Create("Developer", Order);
        var y = -20f;
        Label Row(Entity parent, string name)
        {
            var label = parent.AddText(name, Width, Line, Size).Pinned(Anchor.TopRight, -Margin - Width / 2, y - Line / 2);
            (label.Alignment, label.Halo, label.Color) = (Anchor.Right, Palette.Ink.WithAlpha(0.6f), Style.Sheet);
            y -= Line;
            return label;
        }

        canvas.Add<FPSDisplay>().Text = Row(canvas, "FPSDisplay");
        var margin = canvas.AddRect("ShowMarginLongPressValue").Stretched();
        margin.Add(new ShowMarginLongPressValue { Panel = margin, Text = Row(margin, "Margin") });
        var zoom = canvas.AddRect("ShowZoomThresholdValue").Stretched();
        zoom.Add(new ShowZoomThresholdValue { Panel = zoom, ThresholdText = Row(zoom, "Threshold"), ZoomText = Row(zoom, "Zoom") });
        canvas.Add<DebugPlayingList>().Text = Row(canvas, "DebugPlayingList");
        var touches = Row(canvas, "DebugMultiTouch");
        touches.Rect.OwnSize = new(Width, 4 * Line);
        touches.Pinned(Anchor.TopRight, -Margin - Width / 2, y - Line * 1.5f);
        touches.Alignment = Anchor.TopRight;
        canvas.Add<DebugMultiTouch>().DebugText = touches;
        y -= Line * 3;
        var log = Row(canvas, "UpdateLog");
        log.Rect.OwnSize = new(Width, UpdateLog.MostLines * Line);
        log.Pinned(Anchor.TopRight, -Margin - Width / 2, y - Line * (UpdateLog.MostLines - 1) / 2f);
        log.Alignment = Anchor.TopRight;
        canvas.Add<UpdateLog>().Text = log;
        y -= Line * UpdateLog.MostLines;

        // The films, and the switches that change what is shown, down the right-hand side under the read-outs.
        y -= Margin;
        // The films in the outer column, the other plays and the switches in a second one beside it, so that neither reaches down
        // to the arrows.
        var (top, x) = (y, 0f);
        foreach (var (shot, _, word) in FootageShots.All) AddSlip<FootageShotButton>(canvas, "Footage" + shot, word, x, ref y).Shot = shot;
        (y, x) = (top, -SlipWidth - Margin / 2);
        AddSlip<DeveloperLookButton>(canvas, "TeapotLook", "Teapot look", x, ref y);
        AddSlip<CrustaceanFactoriesButton>(canvas, "CrabSources", "Crab sources", x, ref y);
        AddSlip<CustomGizmosToggleButton>(canvas, "ShowPaths", "Paths", x, ref y);
        AddSlip<ZoomRigToggleButton>(canvas, "ZoomRig", "Zoom rig", x, ref y);
        AddSlip<TutorialsToggleButton>(canvas, "Tutorials", "Tutorials", x, ref y);
        AddSlip<ScrollViewToggleButton>(canvas, "ScrollView", "Scroll view", x, ref y);
        AddSlip<ScrollViewBackButton>(canvas, "ScrollViewBack", "Back from scroll", x, ref y);
        if (isRecordingBuild) AddSlip<RecordingModeToggleButton>(canvas, "RecordingModeToggle", "Footage mode", x, ref y);

        // In the corner, clear of the game's own buttons, which keep to the middle of the bottom and to the top left.
        var jump = canvas.AddRect("Jump", Width, Arrow + Line).Pinned(Anchor.BottomRight, -Margin - Width / 2, Margin + (Arrow + Line) / 2);
        var where = jump.AddText("Where", Width, Line, Size).Pinned(Anchor.Top, 0, -Line / 2);
        (where.Alignment, where.Halo, where.Color) = (Anchor.Right, Palette.Ink.WithAlpha(0.6f), Style.Sheet);
        jump.Add<DeveloperJumpLabel>().Text = where;
        foreach (var (name, direction, arrow) in (ReadOnlySpan<(string, int, Picture)>)
            [("JumpBack", -1, ButtonArt.PreviousPage), ("JumpForward", 1, ButtonArt.NextPage)])
        {
            var button = jump.AddIconButton<DeveloperJumpButton>(name, arrow, Arrow)
                .Pinned(Anchor.BottomRight, -Arrow / 2 - (1 - direction) / 2 * (Arrow + Margin), Arrow / 2);
            (button.Direction, button.ImmuneToMustForceHide) = (direction, true);
        }
    }

    /// <summary>A small slip with a word on it, pressed with the pointer like any button of the game.</summary>
    private static T AddSlip<T>(Entity canvas, string name, string word, float x, ref float y) where T : UIButton, new()
    {
        var button = canvas.AddImage(name, Style.NarrowSlip, SlipWidth, SlipHeight).Entity
            .Pinned(Anchor.TopRight, x - Margin - SlipWidth / 2, y - SlipHeight / 2).Add(new T { FeedbackColor = Palette.Lamplight });
        var label = button.Entity.AddText("Word", SlipWidth - 40, SlipHeight - 8, Size);
        (label.Text, label.Color) = (word, Palette.Ink);
        button.ImmuneToMustForceHide = true;
        y -= SlipHeight + 6;
        return button;
    }
}

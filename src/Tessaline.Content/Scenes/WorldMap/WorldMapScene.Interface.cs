/*
 * Builds the canvas over the map and wires its parts to the code that runs them. AddInterface
 * makes the boxes, arrows and corner buttons, gives the leaf's cover and the whole-island button
 * to the camera director, and hands the rest to one WorldMapMenuGUIController. The helpers below
 * each build one part and return the component that the controller or director needs. Parts that
 * belong to a box take its background image as their leader, so a new part needs one too.
 */
namespace Tessaline.Content.WorldMap;

// The map's boxes and buttons.
public static partial class WorldMapScene
{
    private static void AddInterface(PaintingMenuCameraController director)
    {
        var canvas = Canvas.Create("WorldMapInterface", Hub.SceneOrder);
        director.PaintingInfoButton = AddLeafCover(canvas);

        // The outer rect holds the place in the corner and the inner one is what the animator
        // scales, so the motion does not disturb the pin. The way-back buttons are given no
        // offsets, so they share one spot.
        var corner = canvas.AddRect("Corner").Pinned(Anchor.TopRight, -126, -82).AddRect("Buttons");
        director.WholeIslandButton = WayBack<CameraFocusZoneButton>(corner, MarkerArt.WholeIsland);
        var journal = Boxes.TwoLines(Boxes.InCorner(Boxes.Box(canvas, "Journal", DownBoxState.BigBoxWorldView, BoxArt.Area)));
        AddLegend(canvas, journal);

        var heading = Boxes.Box(canvas, "AreaHeading", DownBoxState.AreaViewAreaBox, MarkerArt.Heading, travel: -1)
            .Pinned(Anchor.Top, y: -112);
        // The two lines are laid out for a box in the corner; here they are centred, and only
        // their height is kept.
        foreach (var line in Boxes.TwoLines(heading).BigBoxTexts)
        {
            (line.Alignment, line.Rect.AnchoredPosition) = (Anchor.Center, line.Rect.AnchoredPosition with { X = 0 });
        }
        // What a marker says hangs where the hints do, or under them while one is up, or low if the marker is there.
        var note = Boxes.Box(canvas, "Note", DownBoxState.ScrollCounterIntelBox, BoxArt.Hint, travel: -1).Pinned(Anchor.Top, y: -112);
        // Offsets from the top edge: the first is where the box is pinned, the second is lower by
        // a hint's height and a gap of 12, and the third is 300 above the bottom.
        note.Places = [new(0, -112), new(0, -112 - BoxArt.Hint.Height - 12), new(0, -Canvas.Height + 300)];
        Boxes.AddText(note, left: 124, right: 60, size: 34);

        // The initialiser is complete before the controller is added, so it joins the canvas with
        // all its references set. Its lines also add children as they run, so their order is the
        // order of those children on the canvas.
        canvas.Add(new WorldMapMenuGUIController
        {
            CloseWorldMapButton = WayBack<CloseWorldMapButton>(corner, Hub.Leave),
            CloseFocusOnAreaButton = WayBack<CloseFocusOnAreaButton>(corner, MarkerArt.WholeIsland),
            WorldMapButtonPanel = corner.Add(new Animator { DefaultState = "Arrive" })
                .Add("Arrive", Motion.Scaling("", t => new(0.8f + 0.2f * Ease.Out(Maths.Clamp01(t / 0.4f)))).Once(0.4f))
                .Add(WorldMapMenuGUIController.ButtonsReturnClip, Pose.Scale("", 0.8f).Briefly(0, 0.6f).Once(0.6f)),
            LeftArrowAreaView = AddArrow(canvas, ArrowSide.Left),
            RightArrowAreaView = AddArrow(canvas, ArrowSide.Right),
            YinSpriteButton = MarkerArt.Pole(MapPaintingAgentType.Yin),
            YangSpriteButton = MarkerArt.Pole(MapPaintingAgentType.Yang),
            WorldViewAreaBox = journal,
            AreaViewAreaBox = heading,
            ScrollCounterIntelBox = note,
            MapPaintingAgentBox = AddExplanation(canvas),
            PaintingLoot = AddLoot(canvas),
        });
    }

    /// <summary>
    /// The entity takes the name of its button type, which keeps the names in the corner apart as
    /// long as each type is used once.
    /// </summary>
    private static T WayBack<T>(Entity corner, Picture picture) where T : UIButton, new() =>
        corner.AddButton<T>(typeof(T).Name, picture).With(button => button.IsBackButtonControlled = true);

    private static WorldMapAreaViewArrowButton AddArrow(Entity canvas, ArrowSide side)
    {
        // The enum's number gives the side: -1 puts the arrow 630 left of the middle and 1 puts it
        // 630 right.
        var arrow = canvas.AddButton<WorldMapAreaViewArrowButton>($"{side}", MarkerArt.Arrow).Pinned(Anchor.Center, x: 630 * (int)side);
        arrow.Entity.Turned(roll: side == ArrowSide.Left ? 180 : 0);
        arrow.Side = side;
        return arrow;
    }

    /// <summary>Clear itself, it pins a blossom to a painting that is new.</summary>
    private static InfoMapPaintingButton AddLeafCover(Entity canvas)
    {
        // 846 by 564 has the proportions of the blank leaf, 900 by 600, at 0.94 of its size.
        var cover = canvas.AddRect("Leaf").AddRect("Cover", 846, 564);
        // The image is fully clear but gives the button an area, since nothing else on the cover
        // is as large as the painting.
        cover.Add(new Image { Color = Color.White.WithAlpha(0) });
        return cover.Add(new InfoMapPaintingButton
        {
            IsButtonInvisible = true, FeedbackColor = Palette.Lamplight.WithAlpha(0.2f),
            HighlightChildImage = cover.AddImage("New", MarkerArt.NewLeaf).Pinned(Anchor.TopRight, -10, -10),
        }).Unseen();
    }

    private static UIButtonPaintingLoot AddLoot(Entity canvas)
    {
        var image = canvas.AddImage("NewPaintings", MarkerArt.Loot).Pinned(Anchor.TopRight, -126, -226).Unseen();
        image.IsPointerTarget = true;
        var blossom = image.Entity.AddImage("New", MarkerArt.NewLeaf, 90, 90).Pinned(Anchor.TopRight, -34, -34);
        // The component sits on the canvas and not on the image it shows and hides, so clicks have
        // to be passed on from a Button on the image.
        var loot = canvas.Add(new UIButtonPaintingLoot { Image = image, HighlightImage = blossom });
        image.Entity.Add<Button>().Clicked += loot.OnClick;
        return loot;
    }

    /// <summary>It comes and goes with the journal's title.</summary>
    private static void AddLegend(Entity canvas, UIInfoBox journal)
    {
        var paper = canvas.AddImage("Legend", MarkerArt.Legend).Pinned(Anchor.BottomRight, -220, 105);
        (paper.Leader, journal.ImageBG.FadeAlpha) = (journal.ImageBG, 0);
        (Picture Mark, float Size, string Key)[] lines =
        [
            (MarkerArt.Milestone, 48, "ChapterArea"), (MarkerArt.FarMilestone, 48, "WorldMapChapterNotCollected"),
            (MarkerArt.MissingSeal, 34, "WorldMapPaintingNotCollected"),
        ];
        // Line numbers 0, 1 and 2 give heights of 36, 0 and -36 about the middle of the paper.
        foreach (var (line, (mark, size, key)) in lines.Index())
        {
            paper.Entity.AddImage("Mark", mark, size, size).Pinned(Anchor.Left, 56, 36 - 36 * line).Leader = paper;
            // At 284 wide about x = 226 the text begins at 84, just clear of the largest mark,
            // which ends at 80.
            var text = paper.Entity.AddLocalizedText(key, 284, 34, size: 25).Pinned(Anchor.Left, 226, 36 - 36 * line);
            (text.Alignment, text.Leader) = (Anchor.Left, paper);
        }
    }

    private static UIInfoBox AddExplanation(Entity canvas)
    {
        var box = Boxes.Box(canvas, "Explanation", DownBoxState.MapPaintingAgentBox, MarkerArt.Explanation).Pinned(Anchor.Bottom, y: 290);
        // The right margin of 130 leaves room for the button that turns the page, which takes up
        // the last 120. The text is then cut to a height of 92 and lowered by 42, so that the
        // formula fits above it.
        var text = Boxes.AddText(box, left: 60, right: 130, size: 32);
        (text.Rect.OwnSize, text.Rect.AnchoredPosition) = (text.Rect.OwnSize with { Y = 92 }, text.Rect.AnchoredPosition with { Y = -42 });

        var paper = box.ImageBG;
        var next = paper.Entity.AddIconButton<MapPaintingAgentBoxContinueButton>("Swap", ButtonArt.NextPage, 76)
            .Pinned(Anchor.Right, -82, 0);
        next.Visual.Leader = paper;
        // This button is a child of the canvas, not of the paper, so it does not take the paper as
        // its leader.
        var round = canvas.AddButton<AgentBoxCombinationButton>("Formula", MarkerArt.Elements).Pinned(Anchor.Bottom, 590, 104);
        // It beckons in a loop by default; the trying clip is one full turn in a second, which
        // ends at the angle where it began.
        round.Entity.Add(new Animator { DefaultState = "Beckon" }).Add("Beckon", Widgets.Beckoning.Looped())
            .Add(AgentBoxCombinationButton.TryingClip, Pose.Turn("", roll: -360).Between(0, 1).Once(1));
        // The manager needs both buttons, so it comes last. It gets one hidden formula for each
        // entry of the painting table.
        canvas.Add(new NewMapPaintingAgentManager
        {
            CombinationButton = round, ContinueButton = next,
            ListOfAllParent = [.. MapPaintingHandler.Table.Select(info => AddFormula(paper, info))],
        });
        return box;
    }

    private static MapPaintingAgentsParent AddFormula(Image paper, MapPaintingInfo painting)
    {
        // All the formulas lie on this same spot and start unseen, so only one should be shown at
        // a time.
        var row = paper.Entity.AddRect($"Formula{painting.Index}").Pinned(Anchor.Center, -35, 48).Scaled(0.66f)
            .Add(new Row { Spacing = 10 }).Unseen().Entity;
        foreach (var term in painting.AgentTypes) row.AddCell().AddFigure(term.Type, term.Size).Leader = paper;
        // The text keys are built from the title's key: a key of "HarbourTitle" gives
        // "HarbourAgentText" and "HarbourAgentTextExplanation". Both must exist in the
        // translations for every painting in the table.
        var stem = painting.KeyLanguageDictionary.Replace("Title", "");
        return new(painting.Index, stem + "AgentText", stem + "AgentTextExplanation", row);
    }
}

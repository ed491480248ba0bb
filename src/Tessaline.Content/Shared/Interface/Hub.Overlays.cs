namespace Tessaline.Content;

// What is laid over the whole view: colours, frames, the bars and the loading panel.
public static partial class Hub
{
    private static void AddVeils(Entity canvas, ScreenEffectController screen)
    {
        screen.ObserverEffectsPanel = AddObserverFrame(canvas);
        screen.LongueVueImage = Style.Unseen(AddSpyglass(canvas));
        screen.FullscreenBehindUIImage = Style.Unseen(AddPage(canvas, "ColourBehind"));
    }

    /// <summary>
    /// The dark around the spyglass's round view, which reaches beyond the sides of a wide window and the top and bottom of a tall
    /// one. Only the square round the view is a picture: the rest is plain, so that the mask painted ahead in every scene is small.
    /// </summary>
    private static Image AddSpyglass(Entity canvas)
    {
        var mask = canvas.AddImage("Spyglass", HubArt.SpyglassMask, Canvas.Height, Canvas.Height);
        foreach (var (name, side) in (ReadOnlySpan<(string, float)>)[("Above", 1), ("Below", -1)])
        {
            mask.Entity.AddRect(name, 4 * Canvas.Height, 2 * Canvas.Height).Pinned(Anchor.Center, 0, side * 1.5f * Canvas.Height)
                .Add(new Image { Color = Color.White }).Leader = mask;
        }

        foreach (var (name, side) in (ReadOnlySpan<(string, float)>)[("Left", -1), ("Right", 1)])
        {
            mask.Entity.AddRect(name, 1.5f * Canvas.Height, Canvas.Height).Pinned(Anchor.Center, side * 1.25f * Canvas.Height)
                .Add(new Image { Color = Color.White }).Leader = mask;
        }

        var glass = mask.Entity.AddImage("Glass", HubArt.SpyglassGlass, Canvas.Height, Canvas.Height);
        (glass.Leader, glass.KeepsOwnColor) = (mask, true);
        return mask;
    }

    /// <summary>A fill that is a leaf of paper in the colour asked for, with the brush's washes showing through it.</summary>
    private static Image AddPage(Entity canvas, string name)
    {
        var fill = canvas.AddFill(name, Color.Black);
        fill.Picture = HubArt.BarePage;
        var washes = fill.Entity.AddImage("Washes", HubArt.Page).Stretched();
        var glaze = fill.Entity.AddImage("Glaze", HubArt.PageGlaze).Stretched();
        washes.Color = glaze.Color = Color.Clear;
        fill.Entity.Add(new WashedPage { Fill = fill, Washes = washes, Glaze = glaze, Paper = Palette.Paper });
        return fill;
    }

    private static Entity AddObserverFrame(Entity canvas)
    {
        var frame = canvas.AddRect("ObserverFrame").Stretched();
        frame.AddImage("Dusk", HubArt.Vignette).Stretched().Color = Palette.Ink.WithAlpha(0.55f);
        foreach (var corner in (Vector2[])[Anchor.TopLeft, Anchor.TopRight, Anchor.BottomLeft, Anchor.BottomRight])
        {
            var inward = Vector2.One - 2 * corner;
            var mark = frame.AddImage("Corner", HubArt.FrameCorner).Pinned(corner, inward.X * 130, inward.Y * 130);
            mark.Entity.LocalScale = new(inward.X, -inward.Y, 1);
        }

        return Appearing(frame, Motion.FadeIn("", 0, 0.8f));
    }

    private static void AddBars(Entity canvas, ScreenEffectController screen)
    {
        screen.TopBlackBar = AddBar(canvas, "TopBar", Anchor.Top);
        screen.BotBlackBar = AddBar(canvas, "BottomBar", Anchor.Bottom);
        screen.BotBlackBar.Entity.Turned(roll: 180);
        screen.TopBlackBar.AnchoredPosition = screen.TopBlackBarOutPosition;
        screen.BotBlackBar.AnchoredPosition = screen.BotBlackBarOutPosition;
    }

    private static AnchoredRect AddBar(Entity canvas, string name, Vector2 edge)
    {
        var bar = canvas.AddRect(name, 0, 2 * HubArt.Bar.Height).Rect;
        (bar.AnchorMin, bar.AnchorMax) = (edge with { X = 0 }, edge with { X = 1 });

        // Only the inner half of a bar is ever on the screen.
        bar.Entity.AddImage("Ink", HubArt.Bar).Stretched(-2, -1).Rect.AnchorMax = Anchor.Right;
        return Style.Unseen(bar);
    }

    private static void AddCover(Entity canvas, ScreenEffectController screen)
    {
        screen.FullscreenImage = Style.Unseen(AddPage(canvas, "Colour"));

        var panel = screen.LoadingPanel = canvas.AddRect("Loading").Stretched();
        screen.LoadingImage = panel.AddImage("Boat", HubArt.Boat, 250, 250).Pinned(Anchor.Center, y: 50);
        var ring = panel.AddImage("Ring", HubArt.Ring, 250, 250).Pinned(Anchor.Center, y: 50);
        ring.Entity.Add(new RotateLoading { Speed = 0.5f });
        ring.Leader = screen.LoadingImage;
        screen.LoadingText = panel.AddLocalizedText("SystemLoadingScene", 900, 70, size: 46).Pinned(Anchor.Center, y: -135);
        Appearing(panel, Motion.Sway("Boat", degrees: 3, period: 3.6f) + Motion.Bob("Boat", height: 4, period: 2.7f));

        // The words are the one thing on the card to be read: they take the strongest colour on each ground, on a haze of the ground's own.
        screen.ColorsForDarkBG = new(Palette.Snow, Palette.Paper.Mix(Palette.Stone, 0.3f), Color.Black.WithAlpha(0.8f));
        screen.ColorsForHalfDarkBG = new(Palette.Snow, Palette.Paper, Palette.Ink.WithAlpha(0.6f));
        screen.ColorsForHalfBrightBG = new(Palette.Ink, Palette.Ink, Palette.Snow.WithAlpha(0.6f));
        screen.ColorsForBrightBG = new(Palette.Ink, Palette.Ink.Mix(Palette.Slate, 0.4f), Palette.Snow.WithAlpha(0.8f));
    }

    /// <summary>A seal is pressed into the corner, and has dried away before the shortest display is over.</summary>
    private static Entity AddSaveIndicator(Entity canvas)
    {
        var indicator = canvas.AddRect("SaveIndicator").Pinned(Anchor.BottomRight, -80, 80);
        indicator.AddImage("Seal", HubArt.SaveSeal).Entity.Turned(roll: -4);
        return Appearing(indicator,
            Motion.Bloom("Seal", 0, 0.45f, fromScale: 1.5f) + Motion.Pulse("Seal", 0.7f, period: 2) + Motion.FadeOut("Seal", 4.6f, 5.8f));
    }

    /// <summary>Switches it off, and has the motion start afresh each time it is switched on.</summary>
    private static Entity Appearing(Entity entity, Motion motion)
    {
        entity.Active = false;
        entity.Add(new Animator { DefaultState = "Shown" }).Add("Shown", motion.Looped(3600));
        return entity;
    }
}

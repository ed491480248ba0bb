namespace Tessaline.Content;

/// <summary>
/// The settings on a leaf of paper. The start menu's panel holds the language, the camera, the way to erase everything and,
/// apart at its foot, the collection's count, with an entry to the settings scene; that scene holds the camera, the screen, the sound
/// and the erasing.
/// </summary>
public static class SettingsPanel
{
    private static readonly Picture Paper = Style.Panel(900, 820, b => b.FarPeaks(190, 800, 130).FarPeaks(730, 800, 90));
    private static readonly Picture HeadingRule = Style.Rule(520);

    /// <typeparam name="TClose">The way out of the panel: back to the cover, or out of the settings scene.</typeparam>
    /// <param name="isScreenAndSound">The settings scene's form of the panel, rather than the start menu's.</param>
    public static SettingsMenuGUIController Add<TClose>(Entity canvas, bool isScreenAndSound) where TClose : UIButton, new()
    {
        var veil = canvas.AddImage("Veil", CoverArt.Veil).Stretched().Unseen().With(image => image.FadeAlpha = 0);

        // The way back lies below the paper, over the veil's mist, so it is laid after the veil and reads in full ink.
        var close = canvas.AddCloseButton<TClose>();
        var paper = canvas.AddImage("Settings", Paper).Pinned(Anchor.Center, y: 70).Unseen();
        var panel = canvas.AddRect("SettingsPanel").Pinned(Anchor.Center, y: 70);
        List<Graphic> graphics = [paper, .. Heading(panel, isScreenAndSound ? "SettingsScreenAndSound" : "StartMenuSettings", y: 310)];
        List<UIButton> buttons = [close];

        Toggle Row(string key, float y)
        {
            var box = panel.AddImage(key, CoverArt.Box).Pinned(Anchor.Center, 250, y).Unseen();
            var tick = box.Entity.AddImage("Tick", CoverArt.Tick).With(image => image.Leader = box);
            (box.IsPointerTarget, box.PointerMargin) = (true, 16);
            graphics.AddRange([box, Label(key, y)]);
            return box.Entity.Add(new Toggle { Mark = tick });
        }

        Label Label(string key, float y) => panel.AddLocalizedText(key, 500, 80).Pinned(Anchor.Center, -60, y).Unseen();

        // The volume's arrows reach further left than a box: its word keeps to the room before them, set against the arrow.
        Label VolumeLabel(float y, float arrowX)
        {
            var (left, right) = (-310f, arrowX - CoverArt.Back.Width / 2f - 20);
            return panel.AddLocalizedText("Volume", right - left, 80).Pinned(Anchor.Center, (left + right) / 2, y).Unseen()
                .With(label => label.Alignment = Anchor.Right);
        }

        UIButton Arrow<T>(string name, ArrowSide side, float x, float y, float spread) where T : UIButton, new() =>
            panel.AddButton<T>($"{name}{side}", side == ArrowSide.Left ? CoverArt.Back : CoverArt.Forward)
                .Pinned(Anchor.Center, x + (int)side * spread, y);

        var settings = new SettingsMenuGUIController { BackGroundImage = veil, Graphics = graphics, Buttons = buttons };
        if (isScreenAndSound)
        {
            settings.ToggleInvertAxis = Row("InvertCamera", 180);
            settings.ToggleFullScreen = Row("Fullscreen", 90);
            settings.ToggleVSync = Row("VSync", 0);
            const float volumeX = 225, volumeSpread = 130;
            graphics.Add(VolumeLabel(-90, arrowX: volumeX - volumeSpread));
            graphics.Add(settings.VolumeText = panel.AddText("VolumeValue", 160, 70).Pinned(Anchor.Center, volumeX, -90).Unseen());
            foreach (var side in (ArrowSide[])[ArrowSide.Left, ArrowSide.Right])
            {
                buttons.Add(Arrow<VolumeArrowButton>("Volume", side, volumeX, -90, volumeSpread).With(arrow => ((VolumeArrowButton)arrow).Side = side));
            }
        }
        else
        {
            var language = settings.LanguageSelectorText = panel.AddText("Language", 420, 80).Pinned(Anchor.Center, y: 160).Unseen();
            graphics.Add(language);
            foreach (var side in (ArrowSide[])[ArrowSide.Left, ArrowSide.Right])
            {
                buttons.Add(Arrow<LanguageSelectionArrowButon>("Language", side, 0, 160, spread: 270)
                    .With(arrow => ((LanguageSelectionArrowButon)arrow).Side = side));
            }

            settings.ToggleInvertAxis = Row("InvertCamera", 60);
            buttons.Add(panel.AddMenuButton<GoToSettingsMenuButton>("SettingsScreenAndSound").Pinned(Anchor.Center, y: -45));

            // The count is no setting: it stands apart at the foot of the leaf, under the button that would erase the collection
            // with everything else, as the tally of what the journey has gathered so far.
            var count = panel.AddText("Paintings", 700, 50, Style.SmallSize).Pinned(Anchor.Center, y: -232).Unseen();
            count.Entity.Add(new NumberPaintingsGetLocalizedText { KeyInTheDictionary = "WorldMapCollectedPaintings" });
            graphics.Add(count);
        }

        buttons.Add(panel.AddMenuButton<DeleteAllSaveButton>("DeleteSave").Pinned(Anchor.Center, y: isScreenAndSound ? -215 : -150));

        // The panel's paper and words come over two seconds, and its buttons with them, stroke for stroke.
        foreach (var button in buttons) button.InStepWithItsPage();
        settings.ToggleInvertAxis.Clicked += settings.ToggleInvertAxis.Entity.Add<ToggleInvertAxis>().InvertAxis;
        settings.ToggleFullScreen?.Clicked += settings.ChooseFullScreen;
        settings.ToggleVSync?.Clicked += settings.ChooseVSync;
        return canvas.Add(settings);
    }

    public static Graphic[] Heading(Entity panel, string key, float y) =>
    [
        panel.AddLocalizedText(key, 700, 80, Style.HeadingSize).Pinned(Anchor.Center, y: y).Unseen(),
        panel.AddImage("Rule", HeadingRule).Pinned(Anchor.Center, y: y - 52).Unseen(),
    ];
}

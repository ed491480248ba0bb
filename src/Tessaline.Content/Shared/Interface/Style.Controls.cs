namespace Tessaline.Content;

// Texts and buttons that are ready to use.
public static partial class Style
{
    /// <summary>
    /// A menu's buttons come and go faster than those of the story. A fade lasts the square of this times the coefficient it is asked
    /// for with, so that the start menu's buttons, which come back at twice that when a panel closes, take a press a third of a second
    /// later, about as soon as a hand can reach them.
    /// </summary>
    private const float BriskFade = 0.4f;

    public static readonly Picture NarrowSlip = Slip(300), WideSlip = Slip(480), LongSlip = Slip(900);

    extension(Entity parent)
    {
        /// <summary>A text that shows a key's translation whenever it appears.</summary>
        public Label AddLocalizedText(string key, float width, float height, float size = BodySize)
        {
            var label = parent.AddText(key, width, height, size);
            label.Entity.Add(new LocalizedText { KeyInTheDictionary = key });
            return label;
        }

        /// <summary>A button that is one picture. It is switched off until its owner enables it.</summary>
        public T AddButton<T>(string name, Picture picture) where T : UIButton, new()
        {
            var entity = parent.AddImage(name, picture).Entity;
            entity.Active = false;
            return entity.Add(new T { EnablingTransitionDuration = BriskFade, DisablingTransitionDuration = BriskFade });
        }

        /// <summary>A slip of paper with a key's translation on it, and named after that key.</summary>
        public T AddMenuButton<T>(string key, Picture? slip = null) where T : UIButton, new()
        {
            slip ??= WideSlip;
            var button = parent.AddButton<T>(key, slip);
            button.TextInButton = button.Entity.AddLocalizedText(key, slip.Width - 130, 64).Pinned(Anchor.Center, y: 1);
            button.IsTextEnabled = true;
            return button;
        }
    }

    /// <summary>
    /// A button that comes and goes over as many seconds as its owner asks of its fade, as the paper and words around it do. At the
    /// brisk pace of the other menus it would stand clear while they are still faint, and be gone while they still show.
    /// </summary>
    public static T InStepWithItsPage<T>(this T button) where T : UIButton
    {
        button.EnablingTransitionDuration = button.DisablingTransitionDuration = 1;
        return button;
    }

    /// <summary>Switches it off until the rules call for it.</summary>
    public static T Unseen<T>(this T component) where T : Component
    {
        component.Entity.Active = false;
        return component;
    }

    private static Picture Slip(int width) => Brush.Paint(width, 116, b => b
        .Paper(Svg.Box(Bleed, Bleed, width - 2 * Bleed, 116 - 2 * Bleed, round: 3))
        .Stroke($"M{width - 13} 18 H13", 3.4f, dry: 0.3f, press: Pressure.Bone)
        .Stroke($"M12 98 H{width - 12}", 5, dry: 0.3f, press: Pressure.Bone)
        .Stroke($"M17 16 V100 M{width - 17} 16 V100", 2, dry: 0.2f, press: Pressure.Even)
        .Blossom(46, 57, 12, Palette.Seal), seed: width);
}

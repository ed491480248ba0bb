namespace Tessaline.Content;

/// <summary>
/// The text boxes, each added to a layer that covers the screen. Hints hang from the top, stories and descriptions lie at the
/// bottom, and a place's name takes the lower left corner. None is wider than a 4:3 screen leaves it, and none catches a tap but
/// the paper of a story, which a reader touches to have the page shown whole and then turned.
/// </summary>
public static partial class Boxes
{
    /// <summary>Story boxes hang on a point this far above the centre, so that their places count from it.</summary>
    private const float StoryLift = 84;

    /// <summary>
    /// Where a story may stand, best first: at the foot of the screen, a little higher, and under the top edge. It takes the first
    /// that hides the least of what the story speaks of.
    /// </summary>
    private static readonly Vector2[] StoryPlaces = [new(0, -440), new(0, -250), new(0, 250)];

    private const float HintFromTop = 112;

    private const float DescriptionFromBottom = 116;

    /// <summary>How far from the top the middle of an achievement stands when it keeps low.</summary>
    private const float AchievementLow = 712;

    /// <summary>How far above its corner the place name hangs when the corner would hide what is to be seen.</summary>
    private const float AreaLift = 380;

    /// <summary>How much higher again it hangs when that too would hide something, as the shoal ahead of the turtle on a narrow screen.</summary>
    private const float AreaHigher = 180;

    /// <summary>
    /// How much higher still it hangs, under the hints, when even that would hide something, as the fish leaping over the sea ahead
    /// of the turtle: hanging lower, it stood over the next one to leap.
    /// </summary>
    private const float AreaHighest = 80;

    public static (UIInfoBox Box, UIButton Button) Story(Entity layer) =>
        StoryOn(Lifted(layer), "StoryBox", BoxArt.Story, textLeft: 140);

    public static (UIInfoBox Box, UIButton Button) Dialogue(Entity layer)
    {
        var (box, button) = StoryOn(Lifted(layer, x: 56), "DialogueBox", BoxArt.Dialogue, textLeft: 136);
        box.SpriteByDialogueType =
        [
            Speaker(box, DialogueType.Fisherman, SpeakerArt.Fisherman, Motion.Sway("", degrees: 1.2f, period: 6)),
            Speaker(box, DialogueType.WinterButterfly, SpeakerArt.Butterfly, Motion.Bob("", height: 3, period: 2.6f)),
            Speaker(box, DialogueType.Turtle, SpeakerArt.Turtle, Motion.Bob("", height: 2, period: 7)),
        ];
        return (box, button);
    }

    public static (UIText Text, UIButton Button) FixedStory(Entity layer)
    {
        var text = layer.AddFloatingText("FixedStory", 1200, 320, Style.HeadingSize).Pinned(Anchor.Center, y: 80);
        text.Entity.Add<FixedStoryWords>();
        // A story across the screen is told by films as well as by scenes, and the film that tells it must not hide it.
        text.ShowsThroughCutscenes = true;
        var holder = layer.AddRect("FixedStoryButton").Pinned(Anchor.Bottom);
        return (text, PageSeal<FixedStoryButton>(holder, size: 104));
    }

    /// <summary>A description keeps the bottom, unless what it names is there: then it hangs where the hints do.</summary>
    public static UIInfoBox Info(Entity layer)
    {
        var box = Box(layer, "InfoBox", DownBoxState.Info, BoxArt.Info).Pinned(Anchor.Bottom, y: DescriptionFromBottom);
        box.Places = [new(0, DescriptionFromBottom), new(0, Canvas.Height - HintFromTop)];
        return Paged(box, textLeft: 120);
    }

    public static UIInfoBox Painting(Entity layer) =>
        Paged(Box(layer, "PaintingBox", DownBoxState.Painting, BoxArt.Painting).Pinned(Anchor.Bottom, y: 104), textLeft: 112);

    /// <summary>
    /// A hint hangs from the top, unless what it speaks of is there and the low place, just clear of the descriptions, which keep
    /// the bottom, is clear of all of it: a hint low in the view over a part of what it names stands where the hand is to go.
    /// </summary>
    public static UIInfoBox Hint(Entity layer)
    {
        var box = Box(layer, "HintBox", DownBoxState.Hint, BoxArt.Hint, travel: -1).Pinned(Anchor.Top, y: -HintFromTop);
        var low = Canvas.Height - (DescriptionFromBottom + BoxArt.Info.Height / 2 + box.Entity.Rect.OwnSize.Y / 2);
        (box.Places, box.LeavesFirstPlaceOnlyForAClearOne) = ([new(0, -HintFromTop), new(0, -low)], true);
        AddText(box, left: 124, right: 100, size: 34);
        box.CloseHintUIButton =
            Away(box.ImageBG.Entity.AddIconButton<CloseHintButton>("Close", ButtonArt.Dismiss, 64).Pinned(Anchor.TopRight, -58, -56));
        box.AnimBox!.Add(BoxClips.HintInMainMenu, Entrance(travel: -1)).Add(HintLeavesWithMenu, Exit(travel: -1));
        return box;
    }

    /// <summary>
    /// An achievement hangs under the hints, unless a scene's sights are there: on the cover it stands between the title's words
    /// and the row of buttons, and over the achievements themselves it takes the hints' own place at the top.
    /// </summary>
    public static UIInfoBox Achievement(Entity layer)
    {
        var box = Box(layer, "AchievementBox", DownBoxState.Hint, BoxArt.Achievement, travel: -1).Pinned(Anchor.Top, y: -276);
        box.Places = [new(0, -276), new(0, -AchievementLow), new(0, -HintFromTop)];
        AddText(box, left: 136, right: 48, size: 34);
        box.AnimBox!.Add(Appear, box.AnimBox.Clips[Appear].At(EntranceSeconds, box.AchievementHintHasBeenDisplay))
            .Add(BoxClips.HintInMainMenu, box.AnimBox.Clips[Appear]);
        return box;
    }

    /// <summary>
    /// Names an area, and under it the part that the player is in. It keeps its corner, unless what the scene has the player look at
    /// stands there, as the ridden turtle's face does at sea: then it hangs higher on the same side, and higher again where that would
    /// hide something too, as the shoal that lies ahead of her at that height when the screen is narrow, or the water where the fish
    /// leap, up to just under the hints.
    /// </summary>
    public static UIInfoBox Area(Entity layer)
    {
        var box = TwoLines(InCorner(Box(layer, "AreaBox", DownBoxState.BigBox, BoxArt.Area)));
        var corner = box.Entity.Rect.AnchoredPosition;
        box.Places = [corner, corner + new Vector2(0, AreaLift), corner + new Vector2(0, AreaLift + AreaHigher),
            corner + new Vector2(0, AreaLift + AreaHigher + AreaHighest)];
        box.AnimBox!.Add(BoxClips.DiscoveringArea, Discovery(box).At(0, box.DisplayTextAreaWithAnimationKey));
        return box;
    }

    /// <summary>Names an area alone.</summary>
    public static UIInfoBox WorldMapArea(Entity layer)
    {
        var box = InCorner(Box(layer, "WorldMapAreaBox", DownBoxState.Area, BoxArt.AreaAlone));
        AddText(box, left: 132, right: 44, Style.HeadingSize).Alignment = Anchor.Left;
        box.AnimBox!.Add(BoxClips.DiscoveringWorldMapArea, Discovery(box));
        return box;
    }

    public static UIInfoBox Big(Entity layer) =>
        TwoLines(Box(layer, "BigBox", DownBoxState.BigBox, BoxArt.Area).Pinned(Anchor.Bottom, y: 116));

    /// <summary>A box that has its paper and its clips, and no text yet. It arrives travelling up, or for -1 down.</summary>
    public static UIInfoBox Box(Entity layer, string name, DownBoxState role, Picture paper, float travel = 1)
    {
        var root = layer.AddRect(name, paper.Width, paper.Height);
        var background = root.AddRect(Sheet).Stretched().AddImage(Paper, paper);
        background.Entity.Active = false;
        var animator = root.Add(new Animator { DefaultState = Appear }).Add(Appear, Entrance(travel));
        if (BoxClips.ReturnOf(role) is { } exit) animator.Add(exit, Exit(travel));
        return root.Add(new UIInfoBox { BoxState = role, ImageBG = background, AnimBox = animator });
    }

    /// <summary>Gives a box its single text, between two margins.</summary>
    public static Label AddText(UIInfoBox box, float left, float right, float size)
    {
        box.ProText = Line(box, "Text", left, right, height: box.Entity.Rect.OwnSize.Y - 2 * Style.Bleed - 30, y: 1, size);
        box.AnimText = TextChange(box.ProText);
        return box.ProText;
    }

    private static Label Line(UIInfoBox box, string name, float left, float right, float height, float y, float size)
    {
        var width = box.Entity.Rect.OwnSize.X - left - right;
        var label = box.Entity.Part(Sheet).AddText(name, width, height, size).Pinned(Anchor.Center, (left - right) / 2, y);
        (label.MinFontSize, label.LineSpacing, label.Entity.Active) = (20, 1.24f, false);
        return label;
    }

    private static Entity Lifted(Entity layer, float x = 0) => layer.AddRect("Lift").Pinned(Anchor.Center, x, StoryLift);

    internal static UIInfoBox InCorner(UIInfoBox box)
    {
        var middle = box.Entity.Rect.OwnSize / 2 + new Vector2(Style.Margin - Style.Bleed);
        return box.Pinned(Anchor.BottomLeft, middle.X, middle.Y);
    }

    internal static UIInfoBox TwoLines(UIInfoBox box)
    {
        box.BigBoxTexts =
        [
            Line(box, "Name", left: 136, right: 44, height: 68, y: 22, Style.HeadingSize),
            Line(box, "SubName", left: 138, right: 44, height: 46, y: -35, size: 32),
        ];
        box.BigBoxTexts[1].Color = Style.QuietText;
        foreach (var line in box.BigBoxTexts) line.Alignment = Anchor.Left;
        box.BigBoxAnimationsText = [.. box.BigBoxTexts.Select(TextChange)];
        return box;
    }

    private static (UIInfoBox, UIButton) StoryOn(Entity parent, string name, Picture paper, float textLeft)
    {
        var box = Box(parent, name, DownBoxState.StoryBox, paper);
        (box.IsStoryBox, box.Places) = (true, StoryPlaces);
        box.ImageBG.Entity.Add(new StoryPaper { Box = box });
        AddText(box, textLeft, right: 140, size: 36);
        return (box, PageSeal<StoryConfirmationButton>(box.Entity.Part(Sheet), size: 92).Pinned(Anchor.Right, x: -84));
    }

    // The button lies on the paper, so that it can never be left on the screen without it.
    private static UIInfoBox Paged(UIInfoBox box, float textLeft)
    {
        AddText(box, textLeft, right: 120, size: 34);
        box.MultipleInfoTextUIButton = PageSeal<MultipleInfoTextButton>(box.ImageBG.Entity, size: 76).Pinned(Anchor.Right, x: -74);
        box.MultipleInfoTextUIButton.BoxState = box.BoxState;
        return box;
    }

    private static T PageSeal<T>(Entity parent, float size) where T : UIButton, new()
    {
        var button = parent.AddIconButton<T>("NextPage", ButtonArt.NextPage, size);
        button.Entity.Animate(Widgets.Beckoning);

        // Half a second, so that it can be pressed just as the new page has settled.
        button.EnablingTransitionDuration = 0.7f;
        return Away(button);
    }

    /// <summary>A box's button comes and goes with its box alone, and is easy to hit.</summary>
    private static T Away<T>(T button) where T : UIButton
    {
        (button.ImmuneToMustForceHide, button.Visual.PointerMargin, button.Entity.Active) = (true, 28, false);
        return button;
    }

    private static SpriteByDialogueType Speaker(UIInfoBox box, DialogueType speaker, Picture portrait, Motion idle)
    {
        var image = box.Entity.Part(Sheet).AddImage($"{speaker}", portrait).Pinned(Anchor.Left, x: 12, y: 32);
        image.Entity.Active = false;
        var animator = image.Entity.Add<Animator>();
        var controller = image.Entity.Add(new StoryBoxDialogueAnimationController { Anim = animator });
        animator.Add(controller.AnimationAppearing, Swell(from: 0.88f, to: 1))
            .Add(controller.AnimationLoop, idle.Looped())
            .Add(controller.AnimationDisappearing, Swell(from: 1, to: 0.88f));
        return new(speaker, image);
    }
}

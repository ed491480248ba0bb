namespace Tessaline.Game;

/// <summary>
/// The paper of a story box, which answers a touch as a reader expects: the page being written is shown whole at once, and a
/// touch once it has settled turns it as the button would. It catches nothing outside itself, and nothing while no story is told.
/// </summary>
public sealed class StoryPaper : Component
{
    private Graphic paper = null!;
    private bool hasTold;

    public UIInfoBox Box { get; set; } = null!;

    protected override void OnCreate()
    {
        paper = Entity.Get<Graphic>() ?? throw new InvalidOperationException($"{Entity} has no picture to be touched.");
        (Entity.Get<Button>() ?? Entity.Add<Button>()).Clicked += () => SetListenerButtonStory.TouchPage(Box);
    }

    // A box that shows other words than a story's leaves the taps on it to the world. Once a story is over, its paper keeps the
    // touches on it until it has faded out, so that a touch meant for the last page does not reach what lies behind.
    protected override void OnFrame()
    {
        var isTelling = SetListenerButtonStory.IsTellingIn(Box);
        hasTold = isTelling || (hasTold && paper.EffectiveOpacity > 0);
        paper.IsPointerTarget = hasTold;
    }
}

/// <summary>The words of a story told without a box, which answer a touch as the paper of a story box does, while it is told.</summary>
public sealed class FixedStoryWords : Component
{
    private Graphic words = null!;

    protected override void OnCreate()
    {
        words = Entity.Get<Graphic>() ?? throw new InvalidOperationException($"{Entity} has no words to be touched.");
        (Entity.Get<Button>() ?? Entity.Add<Button>()).Clicked += () => GameMenuGUIController.Instance.TouchFixedStory();
    }

    protected override void OnFrame() => words.IsPointerTarget = SetListenerButtonStory.IsFixedStoryOpen;
}

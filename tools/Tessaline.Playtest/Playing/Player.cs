using System.Runtime.CompilerServices;
using System.Text;

namespace Tessaline.Playtest;

/// <summary>
/// A scripted player. It acts only through the pointer and the back key, and presses only what is drawn. It may look at the
/// game's states to know where it is, but never sets one. Whenever it waits, it reads the stories that come up, as anyone would.
/// </summary>
public sealed partial class Player(Playthrough game)
{
    private const float Patience = 150;

    /// <summary>Raised with a caption at each moment that is worth a picture.</summary>
    public event Action<string>? Noticed;

    public Playthrough Game => game;

    public World World => game.World;

    public string Scene => World.Scenes.ActiveName;

    public SequenceTracker.State StoryStep => Find<SequenceTracker>().CurState;

    /// <summary>The name of the node that the player stands on.</summary>
    public string? Node => PlayerController.InstanceOrNull?.CurCrossway?.Name;

    public int PagesRead { get; private set; }

    /// <summary>Whether random play has had the game before the leg was taken up: what held on arrival may no longer hold.</summary>
    public bool HasWandered { get; set; }

    /// <summary>Whether everything has been erased from the settings in this data folder, which rightly forgets even the end.</summary>
    public bool HasErasedEverything => World.Files.Read(TallymarkObjectScript.JournalPath) is { } journal
        && Encoding.UTF8.GetString(journal).Contains("\"Delete All Save\"", StringComparison.Ordinal);

    /// <summary>Whether a story's page waits to be turned.</summary>
    public bool IsAStoryOpen => OfferedPageButton() is not null;

    /// <summary>The game is waiting for the player: no story, cutscene, bars, fade or walk is under way.</summary>
    public bool IsFree => CanTap && CutsceneController.InstanceOrNull is not { IsCutsceneInProgress: true }
        && !ScreenEffectController.Instance.IsBlackBarsEnabled && PlayerController.InstanceOrNull is not { CurPlayerPath: not null };

    private bool CanTap => GameController.InstanceOrNull is not { CanInteract: false } && IsUncovered;

    public bool IsUncovered => World.Single<ScreenEffectController>()?.IsFullScreenColorOn() == false;

    /// <summary>The object of that name, for looking at its state or for tapping.</summary>
    public T Find<T>(string? name = null) where T : Component =>
        Array.Find(World.FindAll<T>(), found => name is null || found.Name == name)
            ?? throw game.Failure($"There is no {typeof(T).Name} {name}.");

    public void Picture(string caption) => Noticed?.Invoke(caption);

    /// <summary>Lets time pass without touching anything, stories included.</summary>
    public void Idle(float seconds)
    {
        for (var step = 0; step < seconds * World.StepsPerSecond; step++) game.Step();
    }

    /// <summary>Stands at a loss, touching nothing but the pages of a story, and tells whether these words come up in time.</summary>
    public bool IsToldWithin(float seconds, string key) =>
        HappensWithin(seconds, () => World.FindAll<GameUIText>().Any(text => text.Name == key && text.IsShown));

    public void WaitUntil(Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!HappensWithin(seconds, condition)) throw game.Failure($"Waited {seconds} s in vain for: {what}");
    }

    public bool HappensWithin(float seconds, Func<bool> condition)
    {
        for (var deadline = World.Time + seconds; !condition();)
        {
            if (World.Time > deadline) return false;
            if (!TryTurnPage()) game.Step();
        }

        return true;
    }

    public void WaitFor<TState>(IHasState<TState> thing, params TState[] states) where TState : struct, Enum =>
        WaitUntil(() => thing.IsIn(states), what: $"{thing} in {string.Join(" or ", states)}");

    /// <summary>Until the story has come at least this far.</summary>
    public void Expect(SequenceTracker.State step) => WaitUntil(() => StoryStep >= step, what: $"story step {step}");

    public void Expect(bool holds, [CallerArgumentExpression(nameof(holds))] string what = "")
    {
        if (!holds) throw game.Failure($"Expected: {what}");
    }

    /// <summary>Until the player has been left alone for a moment.</summary>
    public void WaitUntilFree()
    {
        var since = World.Time;
        WaitUntil(() => World.Time - (since = IsFree ? since : World.Time) > 0.5f, what: "being left free to act");
    }

    /// <summary>Waits for a story to come up, and reads it to its end.</summary>
    public void ReadStory()
    {
        var before = PagesRead;
        WaitUntil(() => PagesRead > before, what: "a story");
        while (HappensWithin(5, () => OfferedPageButton() is not null)) TryTurnPage();
    }

    /// <summary>Until another scene has been loaded and has started.</summary>
    public void ExpectScene(params string[] scenes)
    {
        WaitUntil(() => scenes.Contains(Scene), what: $"the scene {string.Join(" or ", scenes)}");
        AwaitSceneStart();
    }

    /// <summary>Until the game has left the present scene, for whichever comes next.</summary>
    public void ExpectDeparture()
    {
        var load = World.Scenes.LoadCount;
        WaitUntil(() => World.Scenes.LoadCount != load, what: $"leaving {Scene}");
    }

    public void AwaitSceneStart()
    {
        WaitUntil(() => PlayerController.InstanceOrNull is not { GameInitialized: false }, what: "the scene's start");
        Idle(0.1f);
    }

    private Button? OfferedPageButton()
    {
        foreach (var button in World.Live<UIButton>())
        {
            if (button is StoryConfirmationButton or FixedStoryButton && PixelOf(button.ButtonComponent) is not null)
            {
                return button.ButtonComponent;
            }
        }

        return null;
    }

    private bool TryTurnPage()
    {
        if (OfferedPageButton() is not { } button) return false;
        Picture($"page {++PagesRead}");
        Click(PixelOf(button)!.Value);
        return true;
    }
}

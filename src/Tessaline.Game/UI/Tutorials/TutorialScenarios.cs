namespace Tessaline.Game;

/// <summary>
/// Teaches the fire element on its own: touch it, then touch something to burn, and some things will not burn. Its lines are
/// typed into it, as they stand.
/// </summary>
public sealed class UnitTutorialScenario : Component
{
    public UnitFactory UnitFactory { get; set; } = null!;

    public Color TextColor { get; set; } = Color.Black;

    /// <summary>Seconds before the first line shows, and for which the refusal stays.</summary>
    public float EnablingDelay { get; set; } = 3;

    public FixedTutorial TouchFixedTutorial { get; private set; } = null!;

    public FixedTutorial CombinationFixedTutorial { get; private set; } = null!;

    public FixedTutorial CombinationNegativeFeedbackFixedTutorial { get; private set; } = null!;

    protected override void OnCreate()
    {
        TouchFixedTutorial = new(TextColor, "Touch the fire element");
        CombinationFixedTutorial = new(TextColor, "Touch another object to burn it");
        CombinationNegativeFeedbackFixedTutorial = new(TextColor, "Some objects can't burn");
    }

    protected override void OnFirstFrame() => UnitFactory.UnitSpawn += ActionOnUnitSpawn;

    protected override void OnDeactivate() => UnitFactory.UnitSpawn -= ActionOnUnitSpawn;

    private void ActionOnUnitSpawn(Unit unit) => unit.StateChange += ActionOnUnitStateChange;

    private void ActionOnUnitStateChange(Behavior changed)
    {
        switch (((Unit)changed).CurState)
        {
            case Unit.State.EnabledLoop:
                Start(TouchFixedTutorial.EnableDelayed(EnablingDelay));
                break;
            case Unit.State.WaitingLoopTimed:
                TouchFixedTutorial.Disable();
                CombinationFixedTutorial.Enable();
                break;
            case Unit.State.MovingLoopTimed:
                CombinationFixedTutorial.Disable();
                break;
            case Unit.State.NegativeFeedbackTransition:
                CombinationFixedTutorial.Disable();
                CombinationNegativeFeedbackFixedTutorial.Enable();
                Start(CombinationNegativeFeedbackFixedTutorial.DisableDelayed(EnablingDelay));
                break;
        }
    }
}

/// <summary>Tells a newcomer, once, to hold a finger down to look around; the line goes a second after the first drag.</summary>
public sealed class TouchRotateTutorialScenario : Component
{
    public FixedTutorial TouchRotateFixedTutorial { get; private set; } = null!;

    public bool TouchRotateFixedTutorialWasDisplayed { get; private set; }

    protected override void OnCreate()
    {
        TouchRotateFixedTutorial = new(Color.Black, "Reste appuyé pour regarder autour");
        Start(TouchRotateFixedTutorial.EnableDelayed(1));
    }

    protected override void OnFrame()
    {
        if (TouchRotateFixedTutorial.CurState == Tutorial.State.Enabled)
        {
            TouchRotateFixedTutorialWasDisplayed = true;
            if (InputHandler.InstanceOrNull is { IsLongPressInput: true }) Start(TouchRotateFixedTutorial.DisableDelayed(1));
        }

        if (TouchRotateFixedTutorialWasDisplayed && TouchRotateFixedTutorial.CurState == Tutorial.State.Disabled) Enabled = false;
    }
}

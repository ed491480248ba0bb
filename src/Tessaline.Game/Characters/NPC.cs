namespace Tessaline.Game;

/// <summary>
/// A character that walks, swims or flies along paths. Nothing of a walk is saved: its state alone says where it is. It announces the
/// state that it starts in. Derive from <see cref="NPC{TState}"/>.
/// </summary>
public abstract partial class NPC : Behavior
{
    private protected NPC(StateNames stateNames) : base(stateNames)
    {
    }

    /// <summary>The scene in which this one plays its part.</summary>
    public string TargetScene { get; set; } = "";

    public override void TrySetStateOnTempLoad(int newState)
    {
        base.TrySetStateOnTempLoad(newState);
        Initialize();
    }

    /// <summary>Sets it up for the scene and places it, once its saved or held state is known.</summary>
    protected abstract void Initialize();

    /// <summary>Places it for a new state, before anyone hears of the change.</summary>
    protected abstract void SetNpcPathAndPositionOnStateChange();

    protected override void OnFrame()
    {
        if (StateHasChanged()) SetNpcPathAndPositionOnStateChange();
        base.OnFrame();
    }

    private protected override void EnterFirstState()
    {
        if (SaveMode != SaveMode.None)
        {
            LoadStateOnStart();
            SetPostTransitionState();
        }

        Initialize();
        PlayState(Blend.AtOnce);
        FXActionOnStateChange();
        CollidersActionOnStateChange();
        RaiseStateChangeEvent();
        SoundPlayingOnStateStart();
        PrevState = CurState;
    }
}

/// <summary>A character whose states are the values of an enumeration.</summary>
public abstract class NPC<TState>() : NPC(States<TState>.Names), IHasState<TState> where TState : struct, Enum
{
    public new TState CurState
    {
        get => States<TState>.Of(base.CurState);
        set => base.CurState = States<TState>.Number(value);
    }

    /// <inheritdoc cref="Behavior.PrevState"/>
    protected new TState PrevState => States<TState>.Of(base.PrevState);
}

namespace Tessaline.Game;

/// <summary>
/// An interactive object: a small state machine whose states are named like the clips that show them. Others change it only by
/// setting <see cref="CurState"/>. It notices in its next step, and then, in this order,
/// <list type="number">
/// <item>records the state for saving, and restarts <see cref="StateTimer"/>;</item>
/// <item>raises <see cref="StateChange"/>, unless the scene is still starting;</item>
/// <item>applies its animation, effects, colliders, custom action and sounds.</item>
/// </list>
/// A state that is set during those steps counts as applied, and gets none of its own. Derive from <see cref="Behavior{TState}"/>.
/// </summary>
public abstract partial class Behavior : Component
{
    private readonly StateNames stateNames;
    private List<(Behavior Other, Action<Behavior> Handler)>? watched;

    private protected Behavior(StateNames stateNames) => this.stateNames = stateNames;

    public event Action<Behavior>? StateChange;

    public int CurState { get; set; }

    public string CurStateName => stateNames[CurState];

    /// <summary>The enumeration that names this object's states.</summary>
    public Type StateType => stateNames.Type;

    /// <summary>Where the state is kept. Override it for a fixed mode, or for one that depends on the scene.</summary>
    public virtual SaveMode SaveMode => TrueSaveMode;

    /// <summary>The save mode of a class that leaves the choice to its scene or story.</summary>
    public SaveMode TrueSaveMode { get; set; }

    public bool SaveModeLoaded { get; set; }

    /// <summary>Set when the scene has finished starting.</summary>
    public bool GameInitialized { get; set; }

    /// <summary>The first one at or below the object. Without one nothing is shown, and no transition ever ends.</summary>
    public Animator? Animator { get; private set; }

    public bool IsAnimatorTransitionStateOver =>
        Animator is { CurrentTag: ClipTag.Transition, NormalizedTime: >= 1 } && Animator.CurrentState == CurStateName;

    public bool IsAnimatorTimedState => Animator is { CurrentTag: ClipTag.Timed };

    /// <summary>The state last acted on; while a change is applied, the one that it comes from.</summary>
    protected int PrevState { get; set; }

    /// <summary>Seconds since the last change. It runs only while a clip tagged as timed plays.</summary>
    protected float StateTimer { get; set; }

    /// <summary>True until the end of the first step after the scene has finished starting.</summary>
    protected bool IsFirstUpdate { get; private set; } = true;

    /// <summary>How the animation passes from <see cref="PrevState"/> to the current state.</summary>
    protected virtual Blend StateBlend => Blend.Usual;

    private protected virtual bool AnnouncesChanges => !IsFirstUpdate;

    public bool HasState(int state) => stateNames.Contains(state);

    public bool StateHasChanged() => PrevState != CurState;

    public void RaiseStateChangeEvent() => StateChange?.Invoke(this);

    /// <summary>Takes up the state that it had when the player last left the scene, without a word to anyone.</summary>
    public virtual void TrySetStateOnTempLoad(int newState)
    {
        PrevState = CurState = newState;
        ShowRestoredState();
    }

    /// <summary>Follows <see cref="TrySetStateOnTempLoad"/>. A state that it sets is applied as a change in the next step.</summary>
    public virtual void OverrideStateOnTempLoad()
    {
        SetPostTransitionState();
        ShowRestoredState();
    }

    /// <summary>The moment of a scene's start at which objects <see cref="Watch"/> one another.</summary>
    public virtual void LoadingActionOnEventSubscribing() { }

    protected override void OnCreate()
    {
        Animator = Entity.InChildren<Animator>();
        Animator?.Enabled = true;
        CollectColliders();
    }

    protected override void OnFirstFrame()
    {
        EnterFirstState();
        if (PoolingSystem.InstanceOrNull is { } pools) FillPools(pools);
    }

    protected override void OnFrame()
    {
        if (StateHasChanged()) ApplyStateChange();
        if (IsAnimatorTransitionStateOver) SetPostTransitionState();
        if (IsAnimatorTimedState)
        {
            StateTimer += World.DeltaTime;
            TimedStateUpdate();
        }

        if (GameInitialized) IsFirstUpdate = false;
    }

    protected override void OnDeactivate()
    {
        if (watched is null) return;
        foreach (var (other, handler) in watched) other.StateChange -= handler;
        watched.Clear();
    }

    /// <summary>Follows the changes of another object, if there is one, until this one is switched off.</summary>
    protected void Watch(Behavior? other, Action<Behavior> handler)
    {
        if (other is null) return;
        other.StateChange += handler;
        (watched ??= []).Add((other, handler));
    }

    protected void PlayState(Blend blend) => blend.Play(Animator, CurStateName);

    protected virtual void LoadStateOnStart()
    {
        CurState = BehaviorStateTracker.InstanceOrNull?.TryGetSavedState(this) ?? CurState;
        SaveModeLoaded = true;
    }

    protected virtual void RecordStateOnStateChange() => BehaviorStateTracker.InstanceOrNull?.RecordState(this);

    protected virtual void AnimatorPlayModeOnStateChange() => PlayState(StateBlend);

    protected virtual void SetCustomActionOnStateChange() { }

    /// <summary>Sets the state that follows a transition, once its clip has ended or when it is loaded from a save.</summary>
    protected virtual void SetPostTransitionState() { }

    /// <summary>Runs in every step while a clip tagged as timed plays.</summary>
    protected virtual void TimedStateUpdate() { }

    private protected virtual void EnterFirstState()
    {
        if (SaveMode is not (SaveMode.None or SaveMode.Temp))
        {
            LoadStateOnStart();
            SetPostTransitionState();
        }

        PrevState = CurState;
        PlayState(Blend.AtOnce);
        FXActionOnStateChange();
        CollidersActionOnStateChange();
        SetCustomActionOnStateChange();
        SoundPlayingOnStateStart();
    }

    private protected virtual void ActOnStateChange() => SetCustomActionOnStateChange();

    private void ApplyStateChange()
    {
        if (SaveMode != SaveMode.None) RecordStateOnStateChange();
        StateTimer = 0;
        if (AnnouncesChanges) RaiseStateChangeEvent();
        AnimatorPlayModeOnStateChange();
        FXActionOnStateChange();
        CollidersActionOnStateChange();
        ActOnStateChange();
        SoundPlayingOnStateChange();
        PrevState = CurState;
    }

    private void ShowRestoredState()
    {
        PlayState(Blend.AtOnce);
        CollidersActionOnStateChange();
        FXActionOnStateChange();
    }
}

/// <summary>An interactive object whose states are the values of an enumeration.</summary>
public abstract class Behavior<TState>() : Behavior(States<TState>.Names), IHasState<TState> where TState : struct, Enum
{
    public new TState CurState
    {
        get => States<TState>.Of(base.CurState);
        set => base.CurState = States<TState>.Number(value);
    }

    /// <inheritdoc cref="Behavior.PrevState"/>
    protected new TState PrevState
    {
        get => States<TState>.Of(base.PrevState);
        set => base.PrevState = States<TState>.Number(value);
    }
}

namespace Tessaline.Game;

// What taps, units and contacts meet. A class opts in by naming IUseAction, IUnitCombination, IBehaviorUseFeedback or
// IBehaviorUseFeedbackSound; the plain members of those contracts are here, so that it writes only its own rule.
public abstract partial class Behavior
{
    private readonly Dictionary<int, FXOneShotInputFeedbackType> effectByState = [];
    private readonly Dictionary<int, SoundOneShotInputFeedbackType> soundByState = [];

    /// <summary>Raised with the relay that one of this object's own has met, or with null when they part.</summary>
    public event Action<BehaviorEventCollider?>? EventColliderChange;

    /// <summary>The node from which a tap counts. Without one it counts from anywhere.</summary>
    public Crossway? UseActionRequiredCrossway { get; set; }

    /// <summary>What has to hold of other objects before a tap counts.</summary>
    public List<RequiredBehaviorState> UseActionRequiredBehaviorStates { get; set; } = [];

    /// <summary>Where an accepted unit flies; the object itself unless the scene says otherwise.</summary>
    public virtual Entity CombinationAnchor
    {
        get => field ?? Entity;
        set;
    }

    public bool HasUnitScaleLerp { get; set; }

    public float UnitScaleOnCombination { get; set; }

    /// <summary>The maker of the unit that is being offered or delivered. A unit keeps its own maker here.</summary>
    public UnitFactory? Factory { get; set; }

    /// <summary>Whether a unit that it accepts serves the story, which the unit's sound tells.</summary>
    public virtual bool IsPrimary { get; protected set; } = true;

    public IReadOnlyDictionary<int, FXOneShotInputFeedbackType> FxInputFeedbackByState => effectByState;

    public IReadOnlyDictionary<int, SoundOneShotInputFeedbackType> SoundInputFeedbackByState => soundByState;

    /// <summary>Those that were at or below the object when it was created.</summary>
    public IReadOnlyList<Collider> Colliders { get; private set; } = [];

    /// <summary>For a class that counts taps.</summary>
    protected int UseActionCounter { get; set; }

    protected int StateBeforeFailedCombination { get; private set; }

    /// <summary>Whether the colliders are on in the current state. Null leaves them as they are.</summary>
    protected virtual bool? CollidersOn => null;

    public virtual void ActionOnFailedCombination() => StateBeforeFailedCombination = CurState;

    public void RaiseColliderChangeEvent(BehaviorEventCollider? other) => EventColliderChange?.Invoke(other);

    public void TryEnableColliders() => SwitchColliders(true);

    public void TryDisableColliders() => SwitchColliders(false);

    public void TryDisableDistinctUseCollider()
    {
        foreach (var collider in Colliders)
        {
            if (collider.Tag == Tags.DistinctUse) collider.Enabled = false;
        }
    }

    /// <summary>For a constructor: what a tap shows and how it sounds, in the given states.</summary>
    protected void TapFeedback<TState>(
        FXOneShotInputFeedbackType? effect, SoundOneShotInputFeedbackType? sound, params ReadOnlySpan<TState> states)
        where TState : struct, Enum
    {
        foreach (var state in states)
        {
            if (effect is not null) effectByState[States<TState>.Number(state)] = effect.Value;
            if (sound is not null) soundByState[States<TState>.Number(state)] = sound.Value;
        }
    }

    protected virtual void CollidersActionOnStateChange()
    {
        if (CollidersOn is { } on) SwitchColliders(on);
    }

    private void CollectColliders()
    {
        Colliders = Entity.AllInChildren<Collider>();
        foreach (var relay in Entity.AllInChildren<BehaviorEventCollider>()) relay.Parent = this;
    }

    // By index: a behaviour may switch its colliders in every frame, and walking the list behind its interface would leave an
    // enumerator behind each time.
    private void SwitchColliders(bool on)
    {
        for (var i = 0; i < Colliders.Count; i++) Colliders[i].Enabled = on;
    }
}

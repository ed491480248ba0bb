namespace Tessaline.Game;

/// <summary>One authored clip that plays by itself, once, as soon as all its requirements hold.</summary>
public sealed class Cutscene : Component
{
    private bool lastSeenPlayed;

    /// <summary>Raised a step after <see cref="WasPlayed"/> has changed.</summary>
    public event Action<bool>? CutsceneWasPlayedBool;

    /// <summary>A played cutscene is never chosen. Setting it back re-arms the cutscene.</summary>
    public bool WasPlayed
    {
        get;
        set
        {
            field = value;
            if (NeedSave) CutsceneController.Instance.RecordPlayedValue(this, value);
        }
    }

    public bool NeedSave { get; set; } = true;

    public Crossway? RequiredCrossway { get; set; }

    public Collider? RequiredPlayerCollidableCollider { get; set; }

    public RequiredBehaviorState? RequiredBehaviorState { get; set; }

    /// <summary>Keeps the texts that stand in the world visible while it plays.</summary>
    public bool IsNotForcingTextToDisable { get; set; }

    public Animator Animator => Entity.InChildren<Animator>() ?? throw new InvalidOperationException($"{this} has no clip.");

    protected override void OnFrame()
    {
        if (WasPlayed == lastSeenPlayed || !CutsceneController.Instance.CutscenesInitialized) return;
        CutsceneWasPlayedBool?.Invoke(WasPlayed);
        lastSeenPlayed = WasPlayed;
    }
}

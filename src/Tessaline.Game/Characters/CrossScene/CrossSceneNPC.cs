namespace Tessaline.Game;

/// <summary>The characters that are in one scene of several at a time.</summary>
public enum CrossSceneNPCType { Fisherman = 0, Butterfly = 1 }

/// <summary>
/// A character that is in exactly one scene at a time and, while the game runs, remembers which. The first of its kind to start in a
/// run sets the record from its own scene; every later one, in any scene, takes the record, and hides unless the record names the
/// scene it stands in. Leaving or entering moves the record, so the next load of the other scene shows it there.
/// </summary>
public abstract class CrossSceneNPC<TState> : NewNPC<TState> where TState : struct, Enum
{
    private string curActiveScene = "";

    public CrossSceneNPCType Type { get; set; }

    /// <summary>Where it is at the start of a run, until the record says otherwise.</summary>
    public string StartsInScene { get => curActiveScene; set => curActiveScene = value; }

    /// <summary>The scene it is in. Setting it moves the record too.</summary>
    public string CurActiveScene
    {
        get => curActiveScene;
        set
        {
            curActiveScene = value;
            CrossSceneNPCActiveSceneTracker.InstanceOrNull?.RecordActiveScene(this);
        }
    }

    /// <summary>Hides it where it is not.</summary>
    public abstract void Disable();

    /// <summary>Walks out, and is from then on in the scene it leaves for.</summary>
    public abstract void LeaveSceneAndDisable();

    /// <summary>Comes in, and is from then on in this scene.</summary>
    public abstract void EnableAndEnterScene();

    // Its saved state is taken without any show of it: the first step plays the state, as a change from the first one.
    private protected override void EnterFirstState()
    {
        if (CrossSceneNPCActiveSceneTracker.InstanceOrNull is { } tracker) CurActiveScene = tracker.TryGetSavedActiveScene(this);
        if (CurActiveScene != World.Scenes.ActiveName)
        {
            Disable();
            return;
        }

        if (SaveMode == SaveMode.None) return;
        LoadStateOnStart();
        SetPostTransitionState();
    }
}

/// <summary>Which scene each cross-scene character is in, for as long as this object lasts. Nothing of it is saved.</summary>
public sealed class CrossSceneNPCActiveSceneTracker : Component, ISingleton
{
    public Dictionary<CrossSceneNPCType, string> ActiveSceneByNpcType { get; } = [];

    public void RecordActiveScene<TState>(CrossSceneNPC<TState> npc) where TState : struct, Enum =>
        ActiveSceneByNpcType[npc.Type] = npc.CurActiveScene;

    /// <summary>The recorded scene of its kind; with none yet, its own, which is then recorded.</summary>
    public string TryGetSavedActiveScene<TState>(CrossSceneNPC<TState> npc) where TState : struct, Enum =>
        ActiveSceneByNpcType.GetValueOrDefault(npc.Type) ?? npc.CurActiveScene;
}

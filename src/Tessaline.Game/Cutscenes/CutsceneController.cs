namespace Tessaline.Game;

/// <summary>Owns a scene's cutscenes: which have been played, which one plays now, and how fast.</summary>
public sealed partial class CutsceneController : Component, ISingleton
{
    private Cutscene[] cutscenes = [];
    private RoutineHandle? speedEase;

    public event Action<Cutscene>? CutsceneStartsPlaying;

    public event Action<Cutscene>? CutsceneWasPlayed;

    /// <summary>What the scene's save holds of its cutscenes, or null while nothing has been read or recorded.</summary>
    public Dictionary<string, bool>? PlayedValueByCutsceneName { get; private set; }

    public Cutscene? CurCutScene { get; private set; }

    public bool IsCutsceneInProgress => CurCutScene is not null;

    public float CutscenesSpeed { get; set; } = 1;

    public bool CutscenesInitialized { get; private set; }

    /// <summary>While false, the end of a cutscene is announced to no one, so the menu stays away.</summary>
    public bool NeedToEnableMenu { get; set; } = true;

    private Dictionary<string, bool> PlayedValues => PlayedValueByCutsceneName ??= DataIO.TryGetSavedPlayedValueByCutsceneName() ?? [];

    private Cutscene Playing => CurCutScene ?? throw new InvalidOperationException("No cutscene is playing.");

    public void InitializeCutScenes()
    {
        foreach (var cutscene in cutscenes) TryGetSavedPlayedValue(cutscene);
        CutscenesInitialized = true;
    }

    public void TryGetSavedPlayedValue(Cutscene cutscene)
    {
        if (PlayedValues.TryGetValue(cutscene.Name, out var played)) cutscene.WasPlayed = played;
    }

    public void RecordPlayedValue(Cutscene cutscene, bool played) => PlayedValues[cutscene.Name] = played;

    public void EnableCutscene(Cutscene cutscene)
    {
        ResetSpeed();
        CurCutScene = cutscene;
        cutscene.Animator.Enabled = true;
        CutsceneStartsPlaying?.Invoke(cutscene);
    }

    /// <summary>Ends the current cutscene as played. Unless it is saved, it plays again when the scene is next loaded.</summary>
    public void DisableCurCutscene(bool needSave)
    {
        var ended = Playing;
        ended.Animator.Enabled = false;
        ended.NeedSave = needSave;
        ended.WasPlayed = true;
        if (NeedToEnableMenu) CutsceneWasPlayed?.Invoke(ended);
        if (needSave)
        {
            DataIO.SaveSceneData();
            DataIO.SaveGlobalData();
        }

        CurCutScene = null;
        // The choice starts the first film that is due and stops there, so a second film that came due in the same moment waited
        // for the next change of what it watches, which may never come: the film of the mended bridge, due as the stones' waking
        // played, left the gate to the sea bank locked to a player who stood on. It plays after the one that ended.
        waiting ??= Array.Find(cutscenes, cutscene => cutscene != ended && !cutscene.WasPlayed && AreAllRequirementsMet(cutscene));
    }

    /// <summary>Ends a sight that can be looked at again and again.</summary>
    public void DisableInfiniteCurCutscene()
    {
        Playing.Animator.Enabled = false;
        Playing.WasPlayed = false;
        RecordPlayedValue(Playing, false);
        CurCutScene = null;
    }

    /// <summary>Eases the playback speed. A time of 0 counts as one second.</summary>
    public void SetSpeed(float newSpeed, float time)
    {
        var startSpeed = CutscenesSpeed;
        speedEase?.Stop();
        speedEase = Start(Routines.Over(time == 0 ? 1 : time, t => CutscenesSpeed = float.Lerp(startSpeed, newSpeed, t)));
    }

    public void ResetSpeed() => CutscenesSpeed = 1;

    public void DecreaseSpeed() => CutscenesSpeed = MathF.Max(0.25f, CutscenesSpeed - 0.1f);

    public void IncreaseSpeed() => CutscenesSpeed = MathF.Min(4, CutscenesSpeed * 1.25f);

    protected override void OnCreate()
    {
        cutscenes = World.FindAll<Cutscene>();
        foreach (var cutscene in cutscenes) cutscene.Animator.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (!CutscenesInitialized) return;
        if (CurCutScene is null) EnableWaitingCutscene();
        if (CurCutScene is not { } current) return;

        current.Animator.Speed = CutscenesSpeed;
        if (!current.WasPlayed) return;
        ResetSpeed();
        DisableCurCutscene(needSave: true);
    }
}

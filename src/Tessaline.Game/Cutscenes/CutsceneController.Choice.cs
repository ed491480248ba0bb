namespace Tessaline.Game;

// Choosing the cutscene to play, whenever something that one of them requires has changed.
public sealed partial class CutsceneController
{
    /// <summary>One that was chosen while another was playing.</summary>
    private Cutscene? waiting;

    public void CutscenesSubscribingAndTryingToEnableItOnRequirementChange()
    {
        foreach (var cutscene in cutscenes)
        {
            if (cutscene.RequiredCrossway is not null) PlayerController.Instance.CrosswayChange += Reconsider;
            if (cutscene.RequiredPlayerCollidableCollider is not null) PlayerCollider.Instance.ColliderChange += Reconsider;
            if (cutscene.RequiredBehaviorState?.Behavior is { } watched) watched.StateChange += Reconsider;
            cutscene.CutsceneWasPlayedBool += played => EnableOnWasPlayedChange(cutscene, played);
        }

        if (!SceneLoading.Instance.IsFromWorldMap) TryEnableCutsceneOnRequirementChange();
    }

    /// <summary>Starts the first cutscene that is unplayed and due. It never interrupts another, but waits its turn.</summary>
    public void TryEnableCutsceneOnRequirementChange()
    {
        if (!CutscenesInitialized) return;
        if (Array.Find(cutscenes, cutscene => !cutscene.WasPlayed && AreAllRequirementsMet(cutscene)) is not { } chosen) return;
        if (CurCutScene is null) EnableCutscene(chosen);
        else if (chosen != CurCutScene) waiting = chosen;
    }

    /// <summary>A cutscene that requires nothing never starts by itself.</summary>
    public static bool AreAllRequirementsMet(Cutscene cutscene)
    {
        var answers = new List<bool>();
        if (cutscene.RequiredCrossway is { } node) answers.Add(PlayerController.Instance.CurCrossway == node);
        if (cutscene.RequiredPlayerCollidableCollider is { } trigger) answers.Add(PlayerCollider.Instance.CurCollider == trigger);
        if (cutscene.RequiredBehaviorState is { Behavior: { } watched } required)
        {
            answers.Add(required.IsRequiredStateValue(watched.CurState));
        }
        return answers.Count > 0 && !answers.Contains(false);
    }

    private void Reconsider(Component? changed) => TryEnableCutsceneOnRequirementChange();

    private void EnableOnWasPlayedChange(Cutscene cutscene, bool played)
    {
        if (played) return;
        TryEnableCutsceneOnRequirementChange();
        RecordPlayedValue(cutscene, false);
    }

    private void EnableWaitingCutscene()
    {
        var next = waiting;
        waiting = null;
        if (next is { WasPlayed: false }) EnableCutscene(next);
    }
}

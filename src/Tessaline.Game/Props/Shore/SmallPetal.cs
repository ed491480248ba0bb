namespace Tessaline.Game;

/// <summary>A bud of the apricot tree. Each one that a tap opens plays the next note of a rising phrase.</summary>
public sealed class SmallPetal : Behavior<SmallPetal.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    private static readonly string[] Phrase = ["Bright01", "Bright02", "Bright03", "Bright04", "Straight01", "Straight02", "Straight03"];

    public SmallPetal() => TapFeedback(FXOneShotInputFeedbackType.GrassUse, SoundOneShotInputFeedbackType.FlowerUse, State.GreenBudLoop);

    public enum State
    {
        HiddenIdle = 0, BudLoop = 1, BloomedLoop = 2, GreenBudLoop = 3, CutsceneLostAtSeaHiddenIdle = 4, HiddenToGreenBudTransition = 5,
    }

    /// <summary>Counts the open buds, in the scene where they are its puzzle.</summary>
    public LostAtSeaPart01Scenario? LostAtSeaScenario { get; set; }

    /// <summary>On the beach the story counts the open buds, and each one sings the next note.</summary>
    public BeachScenario? BeachScenario { get; set; }

    public GameUIText? GreenBudGameUIText { get; set; }

    public bool HasLongCrossfade { get; set; }

    /// <summary>The change that is applied in its next step skips the long blends.</summary>
    public bool IsStateChangeFromLoading { private get; set; }

    /// <summary>
    /// A tap opens a bud at once, with no story to count it and no slow fade. The beach sets it; in the storm its story counts the
    /// buds, and they open slowly.
    /// </summary>
    public bool BloomsAtATap { get; set; }

    public override SaveMode SaveMode => SaveMode.Temp;

    protected override Blend StateBlend => Blend.Lengths((CurState, HasLongCrossfade && !IsStateChangeFromLoading) switch
    {
        (State.HiddenIdle, true) when !BloomsAtATap => 3.2f,
        (State.BudLoop, true) => PrevState == State.GreenBudLoop ? 0.4f : 0.2f,
        (State.BloomedLoop, var isLong) => isLong && !BloomsAtATap ? 1 : 0.08f,
        (State.GreenBudLoop, true) => 0.6f,
        (State.CutsceneLostAtSeaHiddenIdle, _) => 1,
        _ => 0,
    });

    public void ActionOnUse()
    {
        if (CurState == State.BudLoop && (LostAtSeaScenario is not null || BloomsAtATap))
        {
            LostAtSeaScenario?.LostAtSeaSmallPetalCounter += 1;
            CurState = State.BloomedLoop;
        }

        if (CurState != State.GreenBudLoop || GreenBudGameUIText is not { } text || Footage.IsOn) return;
        if (text.IsShown) GameUITextController.Instance.TryUpdateText(text);
        else GameUITextController.Instance.TryDisplayText(text);
    }

    public override void LoadingActionOnEventSubscribing()
    {
        if (CurState == State.BloomedLoop) LostAtSeaScenario?.LostAtSeaSmallPetalCounter += 1;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        IsStateChangeFromLoading = false;
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == State.HiddenToGreenBudTransition) CurState = State.GreenBudLoop;
    }

    protected override void SoundPlayingOnStateChange()
    {
        var opened = LostAtSeaScenario?.LostAtSeaSmallPetalCounter ?? BeachScenario?.CountBloomedPetals() ?? 1;
        if (CurState == State.BloomedLoop && Phrase.ElementAtOrDefault(opened - 1) is { } note) PlaySound(note);
    }
}

namespace Tessaline.Game;

/// <summary>Four flowers on the float's hook, which the bites take one by one.</summary>
public sealed class FlowerBait : Behavior<FlowerBait.State>, IUseAction, IUnitCombination, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public FlowerBait() =>
        TapFeedback<State>(FXOneShotInputFeedbackType.WaterSeaUse, SoundOneShotInputFeedbackType.WaterUse, Enum.GetValues<State>()[1..]);

    public enum State
    {
        HiddenIdle = 0, Floating1111Loop = 1, Floating1110Loop = 2, Floating1100Loop = 3, Floating1000Loop = 4, Floating0000Loop = 5,
        HiddenReadyIdle = 6,
    }

    public FishingDecoy FishingDecoy { get; set; } = null!;

    /// <summary>At the lake a flower brought to the bait tells the story which bait goes on the hook.</summary>
    public LakeScenario? LakeScenario { get; set; }

    public new bool IsPrimary { get => base.IsPrimary; set => base.IsPrimary = value; }

    protected override Blend StateBlend => Blend.Lengths(0.4f);

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    public void ActionOnUse() => FishingDecoy.ActionOnUse();

    public bool CanCombine(UnitType type) => type == UnitType.Wood;

    public void ActionOnCombination(UnitType type)
    {
        if (type == UnitType.Wood) LakeScenario?.SetCorrectFlowerBait(Factory);
    }

    public void RemoveOneFlower()
    {
        if (CurState is >= State.Floating1111Loop and <= State.Floating1000Loop) CurState++;
    }
}

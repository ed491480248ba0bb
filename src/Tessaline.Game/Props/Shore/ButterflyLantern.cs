using static Tessaline.Game.ButterflyLantern.State;

namespace Tessaline.Game;

/// <summary>The paper lantern on the boat, in which the butterfly travels.</summary>
public sealed class ButterflyLantern : Behavior<ButterflyLantern.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public ButterflyLantern() => TapFeedback<State>(
        FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.WoodBambooUse,
            [.. Enum.GetValues<State>().Except([HiddenIdle])]);

    public enum State
    {
        HangingLoop = 0, HangingRippedLoop = 1, SwingingFromToHangingTransition = 2, SwingingFromToHangingRippedTransition = 3,
        RippingToHangingRippedTransition = 4, SwingingFromToHangingNoCounterTransition = 5, HiddenIdle = 6,
    }

    public Entity? FishermanBoatAnchor { get; set; }

    /// <summary>Inside the paper, where the butterfly and her light stay.</summary>
    public Entity? BehaviorAnchor { get; set; }

    /// <summary>Its swings are counted, and the count answers. The lull sets it, where the butterfly wakes to them.</summary>
    public bool CountsSwings { get; set; }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend =>
        CurState is HangingLoop or HangingRippedLoop && PrevState is >= SwingingFromToHangingTransition and < HiddenIdle
            ? Blend.AtOnce
            : Blend.Usual;

    public void ActionOnUse() => CurState = CurState switch
    {
        HangingRippedLoop => SwingingFromToHangingRippedTransition,
        HangingLoop => CountsSwings ? SwingingFromToHangingTransition : SwingingFromToHangingNoCounterTransition,
        var state => state,
    };

    protected override void OnAfterFrame() => KeepTo(FishermanBoatAnchor);

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        SwingingFromToHangingTransition or SwingingFromToHangingNoCounterTransition => HangingLoop,
        SwingingFromToHangingRippedTransition or RippingToHangingRippedTransition => HangingRippedLoop,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState is SwingingFromToHangingTransition or SwingingFromToHangingNoCounterTransition) PlaySound("swinging");
        if (CurState == RippingToHangingRippedTransition) PlaySoundDelayed("ripping", 4);
    }
}

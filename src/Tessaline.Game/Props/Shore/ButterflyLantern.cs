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

    /// <summary>The crab that guards it, where one does.</summary>
    public Crab? CrabOnLantern { get; set; }

    /// <summary>A lantern that no crab guards: a tap from its node rips its paper at once.</summary>
    public bool HasNoGuard { get; set; }

    /// <summary>The node from which a tap can rip its paper, once the crab is gone.</summary>
    public Crossway? InletCrossway { get; set; }

    public override SaveMode SaveMode => SaveMode.Scene;

    /// <summary>Whether its crab still sits on the paper.</summary>
    public bool IsGuarded => CrabOnLantern?.CurState is Crab.State.SeaBankOnLanternLoop or Crab.State.SeaBankOnLanternThreatenedLoopTimed;

    protected override Blend StateBlend =>
        CurState is HangingLoop or HangingRippedLoop && PrevState is >= SwingingFromToHangingTransition and < HiddenIdle
            ? Blend.AtOnce
            : Blend.Usual;

    public void ActionOnUse()
    {
        if (CurState == HangingRippedLoop) CurState = SwingingFromToHangingRippedTransition;
        if (CurState != HangingLoop) return;
        if (CountsSwings)
        {
            CurState = SwingingFromToHangingTransition;
        }
        else if (InletCrossway is not null && PlayerController.Instance.CurCrossway == InletCrossway
            && (HasNoGuard || (CrabOnLantern is not null && !IsGuarded)))
        {
            CurState = ++UseActionCounter == 1 ? RippingToHangingRippedTransition : SwingingFromToHangingTransition;
        }
        else
        {
            // Only a crab that still sits on the paper is threatened: one that has landed stays on the sand.
            if (IsGuarded) CrabOnLantern!.CurState = Crab.State.SeaBankOnLanternThreatenedLoopTimed;
            CurState = SwingingFromToHangingNoCounterTransition;
        }
    }

    /// <summary>What a counted tap gives: the first rips the paper.</summary>
    public State UseActionCounterDependentState() => UseActionCounter == 1 ? RippingToHangingRippedTransition : SwingingFromToHangingTransition;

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

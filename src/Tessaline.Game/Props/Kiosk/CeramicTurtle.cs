/*
 * Keeps the clay turtle's colour and heat as one state, changed by what is poured over it. Hot
 * water takes it from cold to hot, and tea takes it from cold or hot to green. The turn to yellow
 * and the giving of the scroll are set by a caller, and both end in YellowIdle. Each state change
 * also picks the steam, and a tap plays a use transition that returns to the same colour.
 */
using static Tessaline.Game.CeramicTurtle.State;

namespace Tessaline.Game;

/// <summary>
/// The clay turtle, the tea pet on the table. Hot water poured over it warms it, tea turns it green, and the dandelion tea poured
/// from a cup turns it yellow as it gives a scroll. Its steam tells which.
/// </summary>
public sealed class CeramicTurtle : Behavior<CeramicTurtle.State>, IUnitCombination, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    /// <summary>
    /// Starts with three empty effects so that the field is never null before OnCreate puts the
    /// real ones in.
    /// </summary>
    private TeaSteam steam = new(null, null, null);

    public CeramicTurtle()
    {
        // The four groups follow the colours, and bubbles rise only from a turtle that is wet.
        // GivingScrollTransition sits with the cold states and so gives the ceramic sound alone.
        TapFeedback<State>(null, SoundOneShotInputFeedbackType.CeramicLightUse, ColdIdle, ColdUseTransition, GivingScrollTransition);
        TapFeedback<State>(FXOneShotInputFeedbackType.WaterAirBubble, SoundOneShotInputFeedbackType.CeramicLightUse,
            ColdToHotTransition, HotIdle, HotUseTransition);
        TapFeedback<State>(FXOneShotInputFeedbackType.GreenTeaAirBubble, SoundOneShotInputFeedbackType.CeramicLightUse,
            HotToGreenTransition, GreenIdle, ColdToGreenTransition, GreenUseTransition);
        TapFeedback<State>(FXOneShotInputFeedbackType.YellowTeaAirBubble, SoundOneShotInputFeedbackType.CeramicLightUse,
            GreenToYellowTransition, YellowIdle, YellowUseTransition);
    }

    public enum State
    {
        HiddenIdle = 0, ColdIdle = 1, ColdToHotTransition = 2, HotIdle = 3, HotToGreenTransition = 4, GreenIdle = 5,
        GreenToYellowTransition = 6, YellowIdle = 7, GivingScrollTransition = 8, ColdToGreenTransition = 9, ColdUseTransition = 10,
        HotUseTransition = 11, GreenUseTransition = 12, YellowUseTransition = 13,
    }

    public Entity? CeramicTurtleSteamLoopFXAnchor { get; set; }

    public Steam Steaming => steam.Rising;

    public override SaveMode SaveMode => SaveMode.Temp;

    protected override bool? CollidersOn => CurState != HiddenIdle;

    public void ActionOnUse() => CurState = CurState switch
    {
        ColdIdle => ColdUseTransition,
        HotIdle => HotUseTransition,
        GreenIdle => GreenUseTransition,
        YellowIdle => YellowUseTransition,
        var state => state,
    };

    /// <summary>Hot water and tea, but not the dandelion tea that the bowl brews for the cups.</summary>
    public bool CanCombine(UnitType type) => type is UnitType.WaterHotGood or UnitType.GreenTeaFirst or UnitType.GreenTeaGood
        && Factory is not HotWaterBowl { CurState: HotWaterBowl.State.HasProducedDandelionTeaLoop or HotWaterBowl.State.FYProducingDandelionTeaGoodTransition };

    /// <summary>
    /// Looks at the state, which CanCombine does not, so an accepted pour may change nothing: hot
    /// water on a green turtle, or tea while ColdToHotTransition still runs. The use transitions
    /// are listed beside their idles so that a tap just before the pour does not waste it. For
    /// example, WaterHotGood on ColdIdle leads through ColdToHotTransition to HotIdle, and
    /// GreenTeaGood then leads through HotToGreenTransition to GreenIdle.
    /// </summary>
    public void ActionOnCombination(UnitType type) => CurState = (type, CurState) switch
    {
        (UnitType.WaterHotGood, ColdIdle or ColdUseTransition) => ColdToHotTransition,
        (UnitType.GreenTeaFirst or UnitType.GreenTeaGood, ColdIdle or ColdUseTransition) => ColdToGreenTransition,
        (UnitType.GreenTeaFirst or UnitType.GreenTeaGood, HotIdle or HotUseTransition) => HotToGreenTransition,
        _ => CurState,
    };

    protected override void OnCreate()
    {
        base.OnCreate();
        // All three effects share one anchor, and their order is hot water, green tea, yellow tea.
        steam = new(
            LoopEffect(FXLoopBehaviorType.CeramicTurtleSteamHotWater, CeramicTurtleSteamLoopFXAnchor),
            LoopEffect(FXLoopBehaviorType.CeramicTurtleSteamGreenTea, CeramicTurtleSteamLoopFXAnchor),
            LoopEffect(FXLoopBehaviorType.CeramicTurtleSteamYellowTea, CeramicTurtleSteamLoopFXAnchor));
    }

    /// <summary>
    /// HotToGreenTransition falls to the last arm, so the steam stops while the colour turns and
    /// comes back green at GreenIdle. From cold, the green steam shows from the start of the
    /// transition.
    /// </summary>
    protected override void FXActionOnStateChange() => steam.Show(CurState switch
    {
        ColdToHotTransition or HotIdle or HotUseTransition => Steam.HotWater,
        GreenIdle or ColdToGreenTransition or GreenUseTransition => Steam.GreenTea,
        GreenToYellowTransition or YellowIdle or YellowUseTransition => Steam.YellowTea,
        _ => Steam.None,
    });

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        ColdToHotTransition or HotUseTransition => HotIdle,
        HotToGreenTransition or ColdToGreenTransition or GreenUseTransition => GreenIdle,
        GreenToYellowTransition or GivingScrollTransition or YellowUseTransition => YellowIdle,
        ColdUseTransition => ColdIdle,
        var state => state,
    };
}

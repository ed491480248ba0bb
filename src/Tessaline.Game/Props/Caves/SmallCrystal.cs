using static Tessaline.Game.SmallCrystal.State;

namespace Tessaline.Game;

/// <summary>A small crystal of the cave, which the pickaxe breaks. Some hold an element's core; others only shatter.</summary>
public sealed class SmallCrystal : Behavior<SmallCrystal.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public SmallCrystal() => TapFeedback(FXOneShotInputFeedbackType.IceUse, SoundOneShotInputFeedbackType.CristalUse, SteadyLoop,
        BrokenIdle, ClickedLoopTimed, BreakingTransition, UseTransition);

    public enum State
    {
        HiddenIdle = 0, SteadyLoop = 1, BrokenIdle = 2, ClickedLoopTimed = 3, BreakingTransition = 4, UseTransition = 5,
        HiddenFromSightIdle = 6,
    }

    /// <summary>Where the pickaxe stands to strike it.</summary>
    public Entity PickaxePosition { get; set; } = null!;

    /// <summary>
    /// For a place whose story sets the crystals afresh on every visit: asking for the save mode then settles it as none, so that
    /// no state of theirs is ever kept.
    /// </summary>
    public bool IsSetByItsStory { get; set; }

    /// <summary>The mode that the scene or story has chosen; a crystal that its story sets is never kept.</summary>
    public new SaveMode TrueSaveMode
    {
        get
        {
            if (IsSetByItsStory) base.TrueSaveMode = SaveMode.None;
            return base.TrueSaveMode;
        }

        set => base.TrueSaveMode = value;
    }

    protected override Blend StateBlend => Blend.Lengths(CurState is SteadyLoop or BrokenIdle or HiddenFromSightIdle ? 0.5f : 0.1f);

    protected override bool? CollidersOn => CurState is not (HiddenIdle or HiddenFromSightIdle);

    public void ActionOnUse()
    {
        if (CurState == SteadyLoop) CurState = ClickedLoopTimed;
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        BreakingTransition => BrokenIdle,
        UseTransition => SteadyLoop,
        _ => CurState,
    };
}

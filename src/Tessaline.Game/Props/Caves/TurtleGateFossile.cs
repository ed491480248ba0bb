using static Tessaline.Game.TurtleGateFossile.State;

namespace Tessaline.Game;

/// <summary>
/// One of the gate's five fossils, dark until its element is brought, then lit, and alight once the gate opens. Where a touch lights
/// it, a lit fossil is set alight by a touch, and its story decides whether that was its turn.
/// </summary>
public sealed class TurtleGateFossile : Behavior<TurtleGateFossile.State>, IUseAction
{
    public enum State
    {
        HiddenIdle = 0, DeactivatedLoop = 1, ActivatingTransition = 2, ActivatedLoop = 3, ActivatedAlightLoop = 4, HiddenFromSightIdle = 5,
    }

    /// <summary>For a place whose story lights the fossils afresh on every visit: asking for the mode then settles it as none.</summary>
    public bool IsSetByItsStory { get; set; }

    /// <summary>For a place where the player lights the fossils by touching them.</summary>
    public bool LightsAtATouch { get; set; }

    /// <summary>Kept for the story that parks it out of sight. A fossil is never saved: its story always sets it.</summary>
    public new SaveMode TrueSaveMode
    {
        get
        {
            if (IsSetByItsStory) base.TrueSaveMode = SaveMode.None;
            return base.TrueSaveMode;
        }

        set => base.TrueSaveMode = value;
    }

    public override SaveMode SaveMode => SaveMode.None;

    protected override Blend StateBlend => Blend.Lengths(CurState switch
    {
        DeactivatedLoop or HiddenFromSightIdle => 0.5f,
        ActivatedLoop => 0.2f,
        ActivatedAlightLoop => 0.25f,
        _ => 0.1f,
    });

    protected override bool? CollidersOn => CurState is not (HiddenIdle or HiddenFromSightIdle);

    public void ActionOnUse()
    {
        if (LightsAtATouch && CurState == ActivatedLoop) CurState = ActivatedAlightLoop;
    }

    // A fossil lit by a touch answers it: it sounds as it catches.
    protected override void SoundPlayingOnStateChange()
    {
        if (LightsAtATouch && CurState == ActivatedAlightLoop) PlaySound("Alight");
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == ActivatingTransition) CurState = ActivatedLoop;
    }
}

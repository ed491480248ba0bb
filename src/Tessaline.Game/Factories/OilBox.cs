/*
 * Drives the oil box between a filled and an empty resting state, with transitions for swinging,
 * pouring, producing light and blowing the horn. A tap only picks swinging or blowing; the change
 * hooks then play the effects and sounds or spawn the unit, and SetPostTransitionState returns to
 * rest. HasOil carries the fill level through a swing, when CurState no longer tells it. A small
 * component beside it passes an animation's chain sound on to the box.
 */
namespace Tessaline.Game;

/// <summary>The oil box on its chain in the lamp room. Full, it swings and may pour; empty, it sounds the fog horn.</summary>
public sealed class OilBox : UnitFactory<OilBox.State>, IUseAction
{
    private FX? oilFallingDropsLoop;
    /// <summary>
    /// Tells which of the two chain sounds comes next for FYProducingTransition; it flips at each
    /// one, beginning with Chain01.
    /// </summary>
    private bool chain01HasBeenPlayed;

    public enum State
    {
        FilledLoop = 0, EmptyLoop = 1, SwingingTransition = 2, PouringTransition = 3, FYProducingTransition = 4, BlowingTransition = 5,
    }

    /// <summary>Whether the story lets a swing become a pouring.</summary>
    public bool CanPour { get; set; }

    /// <summary>
    /// Follows the state while the box rests, so a value set then is overwritten on the next frame.
    /// Set during a swing it holds, and decides where the swing ends.
    /// </summary>
    public bool HasOil { get; set; } = true;

    public Entity? OilFallingDropsLoopFXAnchor { get; set; }

    public Entity? OilPouringOneShotFXAnchor { get; set; }

    public override SaveMode SaveMode => SaveMode.Temp;

    public override UnitType[] UnitFactoryUnitType => [UnitType.Light];

    protected override FXOneShotBehaviorType[] OneShotEffects => [FXOneShotBehaviorType.OilPouring];

    protected override Blend StateBlend => Blend.AtOnce;

    public void ActionOnUse() => CurState = CurState switch
    {
        State.FilledLoop => State.SwingingTransition,
        State.EmptyLoop => State.BlowingTransition,
        var state => state,
    };

    public void PlayHornSound() => PlayRandomSound("FogHornDisciple", 3);

    public void PlaySoundChainSign01() => PlaySound("ChainSign01");

    protected override void OnCreate()
    {
        base.OnCreate();
        oilFallingDropsLoop = LoopEffect(FXLoopBehaviorType.OilFallingDrops, OilFallingDropsLoopFXAnchor);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Only the two resting states are copied. In a transition the last value has to stand, or
        // a swing begun from FilledLoop could not find its way back there.
        if (CurState is State.FilledLoop or State.EmptyLoop) HasOil = CurState == State.FilledLoop;
    }

    protected override void FXActionOnStateChange()
    {
        // Leaving FilledLoop for any other state, even a swing, stops new drops; coming back
        // starts them prewarmed.
        if (CurState == State.FilledLoop) oilFallingDropsLoop?.EnableEmissionPrewarm();
        else oilFallingDropsLoop?.DisableEmissionOverTime();
        if (CurState == State.PouringTransition) SpawnEffect(FXOneShotBehaviorType.OilPouring, OilPouringOneShotFXAnchor);
    }

    protected override void SetPostTransitionState()
    {
        // This has to be set here, since OnFrame would not do so until the box is seen in
        // EmptyLoop.
        if (CurState == State.PouringTransition) HasOil = false;
        CurState = CurState switch
        {
            State.SwingingTransition => HasOil ? State.FilledLoop : State.EmptyLoop,
            State.PouringTransition or State.BlowingTransition => State.EmptyLoop,
            State.FYProducingTransition => State.FilledLoop,
            var state => state,
        };
    }

    protected override void SoundPlayingOnStateChange()
    {
        switch (CurState)
        {
            case State.SwingingTransition:
                PlaySound("Chain02");
                break;
            case State.PouringTransition:
                PlaySound("PouringOil");
                PlaySound("Chain01");
                break;
            case State.FYProducingTransition:
                PlaySound(chain01HasBeenPlayed ? "Chain02" : "Chain01");
                chain01HasBeenPlayed = !chain01HasBeenPlayed;
                break;
        }
    }

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState == State.FYProducingTransition) SpawnUnit(UnitType.Light);
    }
}

/// <summary>Sounds the chain of the oil box that this is part of.</summary>
public sealed class OilBoxSoundAnimationEvent : Component
{
    /// <summary>
    /// Looks for the box among the parents and stays silent if there is none.
    /// </summary>
    public void PlaySoundChainSign01KeyEvent() => Entity.InParents<OilBox>()?.PlaySoundChainSign01();
}

using Core = Tessaline.Game.CrystalCore.State;

namespace Tessaline.Game;

// The pickaxe, freed from the dirt, strikes the crystals that the player taps; the four of the elements give up their cores. The wood
// core sinks, and the otter, once fed, fetches it ashore.
public sealed partial class TurtleCaveScenario
{
    /// <summary>Metres above a landed core at which the view aims, to see it low in the middle with its crystal above it.</summary>
    private const float LookAboveALandedCore = 0.45f;

    private bool earthCoreFallen, fireCoreFallen, metalCoreFallen, woodCoreFallen, woodCoreOnShore, hasLookAtOtterLeavingBeenLaunched;
    private int numberCrystalFallen, coresLandingInView;

    public SmallCrystal[] SmallWhiteCrystals { get; set; } = [];

    public SmallCrystal SmallCrystalEarth { get; set; } = null!;

    public SmallCrystal SmallCrystalFire { get; set; } = null!;

    public SmallCrystal SmallCrystalMetal { get; set; } = null!;

    public SmallCrystal SmallCrystalWood { get; set; } = null!;

    public Pickaxe Pickaxe { get; set; } = null!;

    public DirtPile DirtPile { get; set; } = null!;

    public Loutre Otter { get; set; } = null!;

    public SleepingEffect OtterSleepingEffect { get; set; } = null!;

    public Entity OtterSleepingEffectAnchor { get; set; } = null!;

    /// <summary>Where the otter lays the wood core on the shore.</summary>
    public Entity OverWaterCoreOnShoreAnchor { get; set; } = null!;

    /// <summary>Follows the sinking wood core, then glides to the otter, so that the player's eyes go with it.</summary>
    public Entity LookAtWoodCoreAndOtterAnchor { get; set; } = null!;

    /// <summary>Set above where a core on dry land comes to rest, so that the view which bows to it keeps its crystal too.</summary>
    public Entity LookAtCoreLandingAnchor { get; set; } = null!;

    public RewardFeedbackEffect EarthCrystalReward { get; set; } = null!;

    public RewardFeedbackEffect FireCrystalReward { get; set; } = null!;

    public RewardFeedbackEffect MetalCrystalReward { get; set; } = null!;

    public RewardFeedbackEffect WoodCrystalReward { get; set; } = null!;

    public RewardFeedbackEffect WoodCoreOnShoreReward { get; set; } = null!;

    /// <summary>The otter gives it once it has eaten a second time.</summary>
    public Scroll SeaOtterScroll { get; set; } = null!;

    private SmallCrystal[] ElementCrystals => [SmallCrystalEarth, SmallCrystalFire, SmallCrystalMetal, SmallCrystalWood];

    private CrystalCore[] ElementCores => [CrystalCoreEarth, CrystalCoreFire, CrystalCoreMetal, CrystalCoreWood];

    private void ActionOnSmallCrystalStateChange(SmallCrystal crystal)
    {
        if (crystal.CurState != SmallCrystal.State.ClickedLoopTimed) return;
        if (Pickaxe.CurState is Pickaxe.State.ClickedLoopTimed or Pickaxe.State.MovingLoopTimed or Pickaxe.State.SteadyToClickedTransition
            or Pickaxe.State.ComingBackLoopTimed or Pickaxe.State.ComingFromDirtLoopTimed && Pickaxe.NextPos != crystal.PickaxePosition)
        {
            Pickaxe.MoveToCrystal(crystal);
        }

        crystal.CurState = SmallCrystal.State.UseTransition;
    }

    private void ActionOnEarthCrystalChange(SmallCrystal crystal) =>
        OnElementCrystal(crystal, CrystalCoreEarth, SmallCrystal.State.BrokenIdle, EarthCrystalReward, ref earthCoreFallen);

    private void ActionOnFireCrystalChange(SmallCrystal crystal) =>
        OnElementCrystal(crystal, CrystalCoreFire, SmallCrystal.State.BreakingTransition, FireCrystalReward, ref fireCoreFallen);

    private void ActionOnMetalCrystalChange(SmallCrystal crystal) =>
        OnElementCrystal(crystal, CrystalCoreMetal, SmallCrystal.State.BreakingTransition, MetalCrystalReward, ref metalCoreFallen);

    private void ActionOnWoodCrystalChange(SmallCrystal crystal) =>
        OnElementCrystal(crystal, CrystalCoreWood, SmallCrystal.State.BreakingTransition, WoodCrystalReward, ref woodCoreFallen);

    private void OnElementCrystal(SmallCrystal crystal, CrystalCore core, SmallCrystal.State frees, RewardFeedbackEffect sparkle,
        ref bool fallen)
    {
        if (crystal.CurState == SmallCrystal.State.ClickedLoopTimed && core.CurState == Core.InCrystalLoop)
        {
            core.CurState = Core.UseInCrystalTransition;
            return;
        }

        if (crystal.CurState != frees || fallen) return;
        if (core == CrystalCoreWood) Music.MusicPlayWithCycledFade(CristalMusic01AudioSource, 1, 4);
        Reward(sparkle);
        core.CurState = Core.PickaxingTransition;
        if (core != CrystalCoreWood) Start(LookAtCoreLanding(core));
        fallen = true;
        if (numberCrystalFallen == 0)
        {
            Music.MusicPlayWithCycledFade(CristalMusic02AudioSource, 0, 2);
            Music.MusicPlayWithCycledFade(ThemeWhistle01AudioSource, 1, 1);
            PlayBells(1, 4);
        }
        else if (numberCrystalFallen == 2)
        {
            Music.MusicPlayWithCycledFade(ThemeWhistle02AudioSource, 1, 2);
        }

        numberCrystalFallen++;
        if (core != CrystalCoreWood && CrystalCoreWood.CurState == Core.OverWaterHiddenInWaterIdle)
        {
            Music.MusicPlayWithCycledFade(ThemeWhistle03AudioSource, 1, 4);
            PlayBells(0, 2);
        }
    }

    private void MarkFallen(CrystalCore core)
    {
        if (core == CrystalCoreEarth) earthCoreFallen = true;
        else if (core == CrystalCoreFire) fireCoreFallen = true;
        else if (core == CrystalCoreMetal) metalCoreFallen = true;
        else if (core == CrystalCoreWood) woodCoreFallen = true;
    }

    // A tap on either the pickaxe or the dirt that holds it frees it.
    private void ActionOnPickaxeStateChange(Pickaxe pickaxe)
    {
        if (pickaxe.CurState != Pickaxe.State.FromDirtToSteadyTransition) return;
        if (DirtPile.CurState != DirtPile.State.ScatterTransition) DirtPile.CurState = DirtPile.State.ScatterTransition;
        Start(LookAtPickaxe());
    }

    private void ActionOnDirtPileStateChange(DirtPile dirt)
    {
        if (dirt.CurState == DirtPile.State.ScatterTransition && Pickaxe.CurState != Pickaxe.State.FromDirtToSteadyTransition)
        {
            Pickaxe.CurState = Pickaxe.State.FromDirtToSteadyTransition;
        }
    }

    private void ArriveAtTheGateWithThePickaxe()
    {
        if (Pickaxe.CurState == Pickaxe.State.SteadyLoop && !Pickaxe.IsPickaxeDone) Pickaxe.CurState = Pickaxe.State.SteadyToClickedTransition;
    }

    private void LeaveTheGate()
    {
        if (Pickaxe.CurState == Pickaxe.State.ClickedLoopTimed)
        {
            Pickaxe.SetPositionToAnchor(Pickaxe.SteadyTransform, setRotation: true);
            Pickaxe.CurState = Pickaxe.State.ClickedToSteadyTransition;
        }

        foreach (var core in Cores) core.FadeOutAuraSound(5);
    }

    private void ActionOnWoodCoreStateChange(CrystalCore core)
    {
        switch (core.CurState)
        {
            case Core.FallingLoopTimed:
                Start(LookAtWoodCrystalCoreFalling());
                break;
            case Core.OverWaterSinkingLoopTimed:
                Otter.CurState = Loutre.State.WakingTransition;
                break;
            case Core.SteadyLoop:
                WoodCoreOnShoreReward.Entity.Position = OverWaterCoreOnShoreAnchor.Position;
                if (!IsOnGate) break;
                Reward(WoodCoreOnShoreReward);
                Start(LookAtCrystalCoreOnShore());
                break;
            case Core.MovingToGateLoopTimed:
                woodCoreOnShore = false;
                Otter.CurState = Loutre.State.TakingWoodCrystalRewardTransition;
                break;
        }
    }

    /// <summary>Whether the otter, fed, is diving for the sunken wood core and has not yet laid it on the shore.</summary>
    private bool IsTheOtterDivingForTheWoodCore =>
        Otter.CurState is Loutre.State.EatingTransition or Loutre.State.FetchingCrystalTransition or Loutre.State.BringingCrystalTransition
        && CrystalCoreWood.CurState is Core.OverWaterHiddenInWaterIdle or Core.OverWaterSinkingLoopTimed
            or Core.DisappearingInWaterTransition or Core.HiddenIdle;

    // A dive that the player does not stay to watch is over by the time the shore is seen again: the core lies there, and the otter
    // waits beside it.
    private void LayTheWoodCoreOnTheShore()
    {
        CrystalCoreWood.SetPositionToAnchor(OverWaterCoreOnShoreAnchor, setRotation: true);
        CrystalCoreWood.CurState = Core.SteadyLoop;
        woodCoreOnShore = true;
        Otter.CurState = Loutre.State.SteadyLoop;
    }

    private void ActionOnOtterStateChange(Loutre otter)
    {
        OtterSleepingEffect.CurState = otter.IsAsleep ? SleepingEffect.State.ActiveLoop : SleepingEffect.State.HiddenIdle;
        var woodUnderWater = CrystalCoreWood.CurState is Core.OverWaterHiddenInWaterIdle or Core.OverWaterSinkingLoopTimed;
        switch (otter.CurState)
        {
            case Loutre.State.EatingTransition when woodUnderWater:
                Start(LookAtOtterEating());
                if (ThemeWhistle03AudioSource.IsPlaying) Music.MusicPlayWithCycledFade(ThemeWhistle03AudioSource, 0, 4);
                PlayBells(1, 8);
                break;
            case Loutre.State.FetchingCrystalTransition when woodUnderWater:
                CrystalCoreWood.CurState = Core.DisappearingInWaterTransition;
                break;
            case Loutre.State.FetchingCrystalTransition:
                otter.CurState = Loutre.State.SteadyLoop;
                break;
            case Loutre.State.BringingCrystalTransition:
                CrystalCoreWood.CurState = Core.AppearingOnShoreTransition;
                woodCoreOnShore = true;
                CrystalCoreWood.SetPositionToAnchor(OverWaterCoreOnShoreAnchor, setRotation: true);
                break;
            case Loutre.State.GivingScrollTransition when SeaOtterScroll.CurState == Scroll.State.HiddenIdle:
                Start(LookAtOtterEatingBeforeScroll());
                break;
        }
    }

    private void ActionOnSeaOtterStateChange(Scroll scroll)
    {
        if (scroll.CurState == Scroll.State.CollectedIdle && Step == SequenceTracker.State.TurtleCaveLastStoryPlayed)
        {
            Start(LookAtOtterLeaving());
        }
    }

    private Routine LookAtPickaxe()
    {
        HoldAndTurnTo(Pickaxe.Entity, 1);
        yield return Wait.Until(() => Pickaxe.CurState == Pickaxe.State.ClickedLoopTimed);
        yield return Wait.For(WaitForBlackBarsToMoveOut(true, 0.5f));
    }

    /// <summary>
    /// A core on dry land drops toward the player, to the foot of its crystal: seen from the gate the fire core fell below the edge of
    /// the view, and the metal core lay under the words that name it. The view bows to where it lands while it falls, with no bars,
    /// which would hide those words, and the player is let go once it has settled, below the middle of the view and clear of them.
    /// </summary>
    private Routine LookAtCoreLanding(CrystalCore core)
    {
        coresLandingInView++;
        LookAtCoreLandingAnchor.Position = core.GroundAnchor.Position + Vector3.UnitY * LookAboveALandedCore;
        HoldOn(LookAtCoreLandingAnchor, 1);
        yield return Wait.Until(() => core.CurState is not (Core.PickaxingTransition or Core.FallingLoopTimed or Core.BouncingTransition));
        yield return Wait.Seconds(0.3f);
        if (--coresLandingInView == 0) ReleasePlayer();
    }

    private Routine LookAtWoodCrystalCoreFalling()
    {
        HoldAndTurnTo(LookAtWoodCoreAndOtterAnchor, 1);
        Music.StopMusicArrayCoroutine(BellsAudioSources);
        Music.MusicPlayWithCycledFade(ThemeWhistle01AudioSource, 0, 2);
        if (ThemeWhistle02AudioSource.IsPlaying) Music.MusicPlayWithCycledFade(ThemeWhistle02AudioSource, 0, 2);
        var anchor = LookAtWoodCoreAndOtterAnchor;
        while (CrystalCoreWood.CurState != Core.OverWaterHiddenInWaterIdle)
        {
            anchor.Position = CrystalCoreWood.Entity.Position;
            yield return Wait.NextFrame;
        }

        for (var elapsed = 0f; elapsed < 2.35f; elapsed += World.DeltaTime)
        {
            anchor.Position = CrystalCoreWood.Entity.Position;
            yield return Wait.NextFrame;
        }

        var from = anchor.Position;
        for (var elapsed = 0f; elapsed < 1.5f;)
        {
            elapsed += World.DeltaTime;
            anchor.Position = Vector3.Lerp(from, Otter.Entity.Position, Maths.SmoothStep(0, 1, elapsed / 1.5f));
            yield return Wait.NextFrame;
        }

        yield return Wait.For(WaitForBlackBarsToMoveOut(true, 0.5f));
    }

    /// <summary>
    /// Shows the otter eating, but only to a player at the gate, the one node from which it is seen. Anywhere else the player is
    /// left free, for nothing there would ever hand them back.
    /// </summary>
    private Routine LookAtOtterEating()
    {
        yield return Wait.Seconds(1.5f);
        if (!IsOnGate) yield break;
        CanInteract = false;
        BarsIn();
        Player.LockMovementAndRotateToTarget(Otter.Entity, 2);
        yield return Wait.Seconds(2);
    }

    // The player is shown the core where the otter laid it and is then let go with it still in view, to take it to the door as the
    // cores that fell on dry sand are taken: a view held behind the bars reads as a film to be watched, not as a core to be touched.
    private Routine LookAtCrystalCoreOnShore()
    {
        HoldAndTurnTo(OverWaterCoreOnShoreAnchor, 1);
        yield return Wait.Seconds(3);
        Music.MusicPlayWithCycledFade(CristalMusic01AudioSource, 0, 2);
        Music.MusicPlayWithCycledFade(ThemeWhistle01AudioSource, 1, 1);
        Music.MusicPlayWithCycledFade(ThemeWhistle02AudioSource, 1, 1);
        yield return Wait.For(WaitForBlackBarsToMoveOut(true, 0.5f));
    }

    private Routine LookAtOtterEatingBeforeScroll()
    {
        HoldAndTurnTo(Otter.Entity, 2);
        yield return Wait.Seconds(5);
        Player.StopRotateToTargetAndResumeMovement(true);
        SeaOtterScroll.SetStateToAppearingFloatingOrOnGround(0);
        CanInteract = true;
    }

    private Routine LookAtOtterLeaving()
    {
        yield return Wait.NextFrame;
        if (hasLookAtOtterLeavingBeenLaunched) yield break;
        hasLookAtOtterLeavingBeenLaunched = true;
        HoldAndTurnTo(Otter.Entity, 2);
        yield return Wait.Seconds(2);
        Otter.CurState = Loutre.State.LeavingTransition;
        yield return Wait.Until(() => Otter.CurState == Loutre.State.HasLeftHiddenIdle);
        yield return Wait.For(WaitForBlackBarsToMoveOut(true, 0.5f));
    }
}

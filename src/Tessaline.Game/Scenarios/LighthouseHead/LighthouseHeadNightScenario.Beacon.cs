/*
 * Takes the room from the fire drill to the lit beacon through handlers that answer state changes.
 * Planks gather in the beacon, OilBox pours over them once all are in place, and a burning plank
 * passes its fire to the rest. When all burn at once, the plank handler sets a flag and
 * CheckIfPuzzleConditionsAreMetAndSetStates moves the story step on. It is that step change which
 * lights the beacon, settles the planks and launches the cutscene.
 */
using static Tessaline.Game.WoodPlank.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// Wood, oil and fire.
public sealed partial class LighthouseHeadNightScenario
{
    /// <summary>How long the drill's ember takes to become a flame.</summary>
    private const float EmberSeconds = 5;

    /// <summary>When, in the drill's failed turn, the draught takes the spark.</summary>
    private const float SparkDiesSeconds = 2.2f;

    private bool woodPlanksAreAllOnFire;
    /// <summary>
    /// Null until FindTheFlame finds a flame and again after BlowOutTheFlame; between the two the
    /// unit may have died, so IsLive is checked before it is touched.
    /// </summary>
    private Unit? fireUnit;

    public WoodPlank[] WoodPlanks { get; set; } = [];

    public Beacon Beacon { get; set; } = null!;

    public FireKit FireKit { get; set; } = null!;

    public CutsceneLauncher CutsceneLauncher { get; set; } = null!;

    public Entity BeaconLookAtAnchor { get; set; } = null!;

    public RewardFeedbackEffect BeaconRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect WoodPlanksFirstActivatingRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect FireKitRewardFeedbackEffect { get; set; } = null!;

    /// <summary>
    /// The combining transitions are not listed, so a plank midway through taking oil or fire does
    /// not count, and CanPour is false while one is.
    /// </summary>
    private static bool IsInBeacon(WoodPlank plank) =>
        plank.IsIn(CombinedLoop, CombinedWithOilLoop, CombinedOnFireLoop, CombinedBeaconLitIdle, CombinedOnFireLoopTimed);

    private bool AnyPlank(WoodPlank.State state) => WoodPlanks.Any(plank => plank.CurState == state);

    private void ActionOnFireKitStateChange()
    {
        if (FireKit.CurState == FireKit.State.FailTransition) Start(ShowWhereTheWindComesIn());
        // With any shutter still open, a started fire earns neither reward nor flutes, and no
        // flame is looked for.
        if (FireKit.CurState != FireKit.State.FireStartsTransition || !WoodShuttersAreAllClosed) return;
        After(EmberSeconds, () => RewardOnce(FireKitRewardFeedbackEffect));
        UnlockNextFlutes(0.5f);
        Start(FindTheFlame());
    }

    /// <summary>
    /// When the wind has taken the spark, every shutter still open bangs in the same gust, and the view turns to the first of
    /// them: the one left open by the hatch stands behind whoever kneels at the drill. No bars, so the words stay readable.
    /// </summary>
    private Routine ShowWhereTheWindComesIn()
    {
        yield return Wait.Seconds(SparkDiesSeconds);
        var open = Array.FindAll(WoodShutters, shutter => !IsShutterClosed(shutter));
        // Shutters are judged after the wait, so one closed during those 2.2 seconds stays still.
        // Leaving here comes before HoldOn, so there is no hold to release.
        if (open.Length == 0 || !CanInteract) yield break;
        foreach (var shutter in open) shutter.BangInTheGust();
        // Where the snow blows in is the middle of the window; the leaf itself hangs from the sill.
        HoldOn(open[0].SnowWindShutterLoopFXAnchor ?? open[0].Entity, 1.5f);
        yield return Wait.Seconds(2.5f);
        ReleasePlayer();
    }

    private Routine FindTheFlame()
    {
        yield return Wait.Seconds(EmberSeconds);
        // The test also stores what it finds: each failed try writes null to fireUnit, and the
        // routine waits on until a fire unit exists.
        yield return Wait.Until(() => (fireUnit = Array.Find(World.FindAll<Unit>(), unit => unit.Type == UnitType.Fire)) is not null);
    }

    private void BlowOutTheFlame()
    {
        if (fireUnit is { IsLive: true }) fireUnit.CurState = Unit.State.DisablingTransition;
        fireUnit = null;
    }

    private void ActionOnWoodPlanksStateChange(WoodPlank plank)
    {
        if (plank.CurState == ActivatingTransition && puzzleFlutes is null) UnlockNextFlutes(QuietFlutes);
        // A plank that joins a burning beacon skips the oil. This comes before the check that all
        // are alight, so the last plank can complete the fire in this same call.
        if (plank.CurState == CombinedLoop && AnyPlank(CombinedOnFireLoop)) plank.CurState = CombinedOnFireLoop;
        SpreadOilAndFire();
        if (WoodPlanks.All(each => each.CurState == CombinedOnFireLoop))
        {
            woodPlanksAreAllOnFire = true;
            CheckIfPuzzleConditionsAreMetAndSetStates();
        }

        // This asks less than pouring does: a plank in MovingLoopTimed or ActivatingTransition
        // counts too, so the reward can come while CanPour is still false.
        if (WoodPlanks.All(each => IsInBeacon(each) || each.IsIn(MovingLoopTimed, ActivatingTransition)))
        {
            RewardOnce(WoodPlanksFirstActivatingRewardFeedbackEffect, plank.Entity);
        }

        CheckIfOilBoxCanPour();
    }

    private void SpreadOilAndFire()
    {
        // Oil is spread before fire, so a plank oiled in this pass can already be offered the
        // flame below.
        if (AnyPlank(CombiningWithOilTransition)) Array.ForEach(WoodPlanks, plank => plank.WoodPlankChangeStateToWithOilIfInBeacon());
        if (!AnyPlank(CombinedOnFireLoop) && !AnyPlank(CombiningOnFireTransition)) return;
        Array.ForEach(WoodPlanks, plank => plank.WoodPlankChangeStateToOnFireIfInBeaconAndWithOil());
    }

    private void CheckIfOilBoxCanPour() => OilBox.CanPour = WoodPlanks.All(IsInBeacon);

    private void ActionOnOilBoxStateChange()
    {
        if (OilBox is { CurState: OilBox.State.SwingingTransition, CanPour: true, HasOil: true })
        {
            OilBox.CurState = OilBox.State.PouringTransition;
            Start(LookAtTheOil());
            if (puzzleFlutes is not null) UnlockNextFlutes(0.8f);
        }
        else if (OilBox.CurState == OilBox.State.BlowingTransition && !OxScroll.IsOnShow)
        {
            OilBox.PlayHornSound();
            RevealScroll(OxScroll);
        }
    }

    private Routine LookAtTheOil()
    {
        HoldAndTurnTo(BeaconLookAtAnchor, 2);
        yield return Wait.Seconds(3);
        // The oil shows three seconds in, one second after the two-second turn has ended, and
        // control returns at six.
        Put(WoodPlanks, CombinedWithOilLoop);
        yield return Wait.Seconds(3);
        HandBackControl();
    }

    private void CheckIfPuzzleConditionsAreMetAndSetStates()
    {
        if (WoodShuttersAreAllClosed) ShowTheStars();
        else HideTheStars();

        // IsBeaconLit keeps later calls from setting the step and starting the music again.
        if (!woodPlanksAreAllOnFire || IsBeaconLit) return;
        Step = Step.LighthouseHeadNightBeaconLit;
        LetTheFireSing();
    }

    private void ActionOnSequenceTrackerStateChange()
    {
        if (Step != Step.LighthouseHeadNightBeaconLit) return;
        Beacon.CurState = Beacon.State.BurningLoop;
        Put(WoodPlanks, CombinedBeaconLitIdle);
        MirrorPhoenix.CurState = MirrorPhoenix.State.OpenedFrontGlowingReadyLoop;
        Start(LaunchBeaconCutscene());
    }

    private void ActionOnBeaconStateChange()
    {
        if (Beacon.IsBurning) RewardOnce(BeaconRewardFeedbackEffect);
    }

    private Routine LaunchBeaconCutscene()
    {
        // The cutscene holds back for as long as the phoenix's scroll is on show.
        yield return Wait.While(() => PhoenixScroll.IsOnShow);
        CutsceneLauncher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
    }
}

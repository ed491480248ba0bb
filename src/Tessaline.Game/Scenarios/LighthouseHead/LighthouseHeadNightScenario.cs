using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

/// <summary>
/// The lamp room on the night of the storm. With the shutters closed the drill gives a flame; planks, oil and that flame light the
/// beacon; and when the mirror turns, the first chapter is won.
/// </summary>
public sealed partial class LighthouseHeadNightScenario : LampRoomScenario
{
    public Door DoorHatch { get; set; } = null!;

    private bool IsBeaconLit => Step >= Step.LighthouseHeadNightBeaconLit;

    protected override void Restore()
    {
        SequenceTrackerToolChanges();
        ReachChapter(Chapter.One);
        HideStormView();
        FireKit.CurState = FireKit.State.OnFloorWithWindLoop;

        if (IsBeaconLit) RestoreLitBeacon();
        else RestoreDarkBeacon();

        StartMusic();
        SetInteractivesWindCondition();
        CheckIfOilBoxCanPour();
        SetAmbientSnapshot(instantaneous: true);
        WatchTheRoom();
    }

    // A jump to a story step leaves the objects' saved states behind it.
    private void SequenceTrackerToolChanges()
    {
        if (!TakeToolJump()) return;
        if (Step < Step.LighthouseHeadNightMirrorLit)
        {
            Put(PhoenixCircleConstellations, CircleConstellation.State.HiddenIdle);
        }
        if (IsBeaconLit) return;
        Put(WoodPlanks, WoodPlank.State.EnabledLoop);
        Beacon.CurState = Beacon.State.EmptyIdle;
    }

    private void RestoreDarkBeacon()
    {
        AreStarsLinked = PhoenixScroll.CurState == Scroll.State.CollectedIdle;
        if (IsFreshRestore) SetRoomAfresh();
        else RestoreRoomAsLeft(MirrorPhoenix.State.ClosedFrontSteadyLoop);
        SoakThePlanksIfTheOilIsPoured();
    }

    // The box pours only onto a full beacon, and the planks take the oil once the view has turned to them. Left in between, the
    // room would come back with the box empty and the planks dry, and no oil to be had: an empty box has soaked them.
    private void SoakThePlanksIfTheOilIsPoured()
    {
        if (OilBox.CurState != OilBox.State.EmptyLoop) return;
        foreach (var plank in WoodPlanks)
        {
            if (plank.IsIn(WoodPlank.State.CombinedLoop, WoodPlank.State.CombinedOnFireLoopTimed))
            {
                plank.CurState = WoodPlank.State.CombinedWithOilLoop;
            }
        }
    }

    private void SetRoomAfresh()
    {
        AmbientShadowsLighthouseHeadNight.CurState = AmbientShadows.State.HiddenIdle;
        DoorHatch.CurState = Door.State.OpenedLoop;
        LongueVue.CurState = LongueVue.State.UnusableIdle;
        OilBox.CurState = OilBox.State.FilledLoop;
        Put(WoodPlanks, WoodPlank.State.EnabledLoop);
        Put(WoodShutters, WoodShutter.State.OpenedAgitatedLoopTimed01);
        Put([.. WoodShutters.Take(2), .. WoodShuttersForLongueVue, .. WoodShuttersForPhoenixMirror],
            WoodShutter.State.ClosedAgitatedLoopTimed01);
        MirrorPhoenix.CurState = MirrorPhoenix.State.ClosedFrontSteadyLoop;
        Put(PhoenixCircleConstellations,
            AreStarsLinked ? CircleConstellation.State.ActivatedHiddenIdle : CircleConstellation.State.HiddenIdle);
    }

    private void RestoreLitBeacon()
    {
        Put(WoodPlanks, WoodPlank.State.CombinedBeaconLitIdle);
        foreach (var plank in WoodPlanks) plank.CheckSavedStatesAndChangeStatesLighthouseHeadNight();
        Put(WoodShutters, WoodShutter.State.ClosedAgitatedLoopTimed01);
        // The room is not watched yet, so the mirror is hidden behind its leaves here, not when one of them next rattles.
        ActionOnWoodShuttersForPhoenixMirrorStateChange();
        Beacon.CurState = Beacon.State.BurningWithOilLoop;
        Start(LaunchBeaconCutscene());
    }

    private void WatchTheRoom()
    {
        Watch(SequenceTracker, ActionOnSequenceTrackerStateChange);
        Watch(Beacon, ActionOnBeaconStateChange);
        Watch(MirrorPhoenix, ActionOnMirrorPhoenixStateChange);
        foreach (var plank in WoodPlanks) Watch(plank, ActionOnWoodPlanksStateChange);
        foreach (var shutter in WoodShutters) Watch(shutter, ActionOnWoodShuttersStateChange);
        foreach (var shutter in WoodShuttersForLongueVue) Watch(shutter, ActionOnWoodShuttersForLongueVueStateChange);
        foreach (var shutter in WoodShuttersForPhoenixMirror) Watch(shutter, ActionOnWoodShuttersForPhoenixMirrorStateChange);
        foreach (var star in PhoenixCircleConstellations) Watch(star, ActionOnCircleConstellationsStateChange);
        WatchTheSpyglass();
        Watch(FireKit, ActionOnFireKitStateChange);
        Watch(OilBox, ActionOnOilBoxStateChange);
    }
}

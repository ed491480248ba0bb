/*
 * Ties the light, the door and the objects in the room to whether the fire burns. WatchTheRoom
 * registers the ActionOn methods: a change of the fire pit leads to Brighten or Darken, and a door
 * that opens in the storm puts the fire out, which leads back to the same fire handler. What
 * follows depends on both Step and the current Light. Before the storm, darkness can hide objects
 * and a new fire shows them again; in the storm steps they are left as they are.
 */
using Lighting = Tessaline.Game.FishermanHouseLighting.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// The fire, the dark that comes when it goes out, and the door through which the storm puts it out.
public sealed partial class FishermanHouseScenario
{
    // What the ink stone and the bottle held when the dark hid them.
    private InkStone.State inkStoneState;
    private InkBottle.State inkBottleState;

    private void ActionOnFirePitStateChange()
    {
        if (FirePit.CurState == FirePit.State.ExtinguisedIdle) Darken();
        if (FirePit.CurState != FirePit.State.BurningLoop) return;
        // A fire that reaches BurningLoop while the room is already lit, or on its way there, must
        // not restart the light. From AlmostDarkLoop, for example, the test passes and Brighten
        // runs.
        if (Light is not (Lighting.HalfDarkLoop or Lighting.DarkToHalfDarkTransition or Lighting.BrightIdle or Lighting.DarkToBrightTransition))
        {
            Brighten();
        }

        if (Step == Step.FishermanHouseScrollPickedUp) PlayFireMusic();
    }

    private void ActionOnFishermanHouseLightingStateChange()
    {
        // The first fire moves the story on by way of the light: Brighten sets
        // DarkToHalfDarkTransition, this handler sees that FullyDarkIdle is over, and the step
        // change then makes the paper ready for use.
        if (Step == Step.FishermanHouseStart && Light != Lighting.FullyDarkIdle) Step = Step.FishermanHouseFireLit;
    }

    private void ActionOnFishermanHouseToFishermanIsleDoorStateChange()
    {
        if (Door.CurState is Door.State.OpenedTransition or Door.State.HouseStormOpeningTransition)
        {
            if (IsTempest) LetTheStormIn();
            HearTheDoorOpen();
        }
        else if (Door.CurState == Door.State.ClosedTransition)
        {
            if (IsTempest) LetSnowIn(false);
            HearTheDoorShut();
        }
    }

    private void ActionOnTeleporterActivate(SceneTeleportation exit)
    {
        // Relies on the order of the step values. Leaving for the isle at or before
        // FishermanHouseScrollPickedUp records FishermanHouseEnd, which Restore dresses as a room
        // already blown open; a later step is kept.
        if (exit == ToIsleTeleporter && Step <= Step.FishermanHouseScrollPickedUp) Step = Step.FishermanHouseEnd;
    }

    private void LetTheStormIn()
    {
        LetSnowIn(true);
        // Must be tested before the next line puts the fire out, or it would hold in either case.
        // When the fire still burns, the darkening is left to Darken, through the fire pit's own
        // handler.
        if (FirePit.CurState == FirePit.State.ExtinguisedIdle) Light = Lighting.DoorOpenTransition;
        FirePit.CurState = FirePit.State.ExtinguisedIdle;
    }

    private void LetSnowIn(bool isLetIn)
    {
        if (isLetIn) Door.EnableSnowEmission();
        else Door.DisableSnowEmission();
    }

    private void Brighten()
    {
        if (IsBeforeTheStorm) UnhideTheDesk();
        // The switch below has no case for the storm steps, so this is the only light they get
        // from a new fire.
        if (IsTempest && DoorMakeSceneDark) Light = Lighting.DoorOpenToBrightTransition;
        // Step is read once here, so the first case runs to its end even though its new light
        // makes the handler move Step on to FishermanHouseFireLit.
        switch (Step)
        {
            case Step.FishermanHouseStart:
                Light = Lighting.DarkToHalfDarkTransition;
                Start(LookAtFirePitStory());
                PlayFireMusic();
                break;
            case Step.FishermanHouseFireLit:
                Light = Lighting.AlmostDarkToHalfDarkTransition;
                if (PaperSheet.CurState == PaperSheet.State.HiddenWithSoundIdle) PaperSheet.CurState = PaperSheet.State.SteadyIdle;
                break;
            case Step.FishermanHouseScrollCreated:
                Light = Lighting.DarkToHalfDarkTransition;
                PaperSheet.CurState = PaperSheet.State.SteadyIdle;
                LostAtSeaScroll.CurState = Scroll.State.HiddenToOnGroundTransition;
                break;
        }
    }

    private void Darken()
    {
        if (IsTempest && DoorMakeSceneDark && Light == Lighting.BrightIdle) Light = Lighting.DoorOpenTransition;
        if (!IsBeforeTheStorm) return;
        if (Light == Lighting.HalfDarkLoop)
        {
            Light = Lighting.AlmostDarkLoop;
            Start(LookAtFirePit());
        }
        else if (Light == Lighting.BrightIdle)
        {
            Light = Lighting.BrightToDarkTransition;
            (inkStoneState, inkBottleState) = (InkStone.CurState, InkBottle.CurState);
            // Has to follow the line that notes the ink states, because it overwrites both of them
            // with hidden ones.
            HideTheDesk();
            HideTheFarSide();
            if (LostAtSeaScroll.CurState == Scroll.State.OnGroundIdle) LostAtSeaScroll.CurState = Scroll.State.OnGroundHiddenIdle;
            if (Door.CurState != Door.State.HouseStormOpeningTransition) Start(LookAtFirePit());
        }
    }

    private void HideTheDesk()
    {
        BrushBox.CurState = BrushBox.State.HiddenWithSoundIdle;
        InkStone.CurState = InkStone.State.HiddenWithSoundIdle;
        InkBottle.CurState = InkBottle.State.HiddenWithSoundIdle;
        WaterRoundJar.CurState = WaterRoundJar.State.HiddenWithSoundIdle;
        // Once the scroll has been created the sheet is no longer hidden with the rest of the
        // desk.
        if (Step != Step.FishermanHouseScrollCreated) PaperSheet.CurState = PaperSheet.State.HiddenWithSoundIdle;
    }

    private void HideTheFarSide()
    {
        TurtleShell.CurState = TurtleShell.State.HiddenWithSoundIdle;
        SwallowNest.CurState = SwallowNest.State.HiddenWithSoundIdle;
        IslandBook.CurState = IslandBook.State.HiddenWithSound;
        foreach (var rack in Racks) rack.CurState = FishingRack.State.HiddenWithSoundClosedIdle;
    }

    // A room that was only dimmed has hidden nothing, and keeps the water or ink that has been poured.
    private void UnhideTheDesk()
    {
        Unhide(BrushBox, [BrushBox.State.HiddenIdle, BrushBox.State.HiddenWithSoundIdle], BrushBox.State.SteadyIdle);
        Unhide(InkStone, [InkStone.State.HiddenIdle, InkStone.State.HiddenWithSoundIdle], inkStoneState, InkStone.State.SteadyIdle);
        Unhide(InkBottle, [InkBottle.State.HiddenIdle, InkBottle.State.HiddenWithSoundIdle], inkBottleState, InkBottle.State.EmptyLoop);
        Unhide(WaterRoundJar, [WaterRoundJar.State.HiddenIdle, WaterRoundJar.State.HiddenWithSoundIdle], WaterRoundJar.State.FYReadyLoop);
    }

    /// <summary>Gives a hidden thing the first of the choices in which it is seen.</summary>
    private static void Unhide<TState>(IHasState<TState> thing, TState[] hidden, params TState[] choices) where TState : struct, Enum
    {
        // Except keeps the order of the choices, so the leftmost visible one wins: a stone noted
        // as WithInkIdle gets its ink back, while a noted HiddenIdle is dropped and SteadyIdle is
        // taken. One choice must be a visible state, or First throws.
        if (thing.IsIn(hidden)) thing.CurState = choices.Except(hidden).First();
    }
}

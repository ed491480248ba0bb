namespace Tessaline.Game;

/// <summary>How much of the room can be seen.</summary>
public sealed class FishermanHouseLighting : Behavior<FishermanHouseLighting.State>
{
    public enum State
    {
        FullyDarkIdle = 0, HalfDarkLoop = 1, BrightIdle = 2, BrightToDarkTransition = 3, DarkToBrightTransition = 4,
        DarkToHalfDarkTransition = 5, HiddenIdle = 6, HalfDarkToBrightTransition = 7, DoorOpenTransition = 8, DoorOpenLoop = 9,
        DoorOpenToBrightTransition = 10, AlmostDarkLoop = 11, AlmostDarkToHalfDarkTransition = 12,
    }

    public override SaveMode SaveMode => SaveMode.Temp;

    protected override Blend StateBlend => CurState is State.FullyDarkIdle or State.AlmostDarkLoop ? Blend.Lengths(0.5f) : Blend.Usual;

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.BrightToDarkTransition => State.FullyDarkIdle,
        State.DarkToBrightTransition or State.HalfDarkToBrightTransition or State.DoorOpenToBrightTransition => State.BrightIdle,
        State.DarkToHalfDarkTransition or State.AlmostDarkToHalfDarkTransition => State.HalfDarkLoop,
        State.DoorOpenTransition => State.DoorOpenLoop,
        var state => state,
    };
}

/// <summary>The last of the firelight in the doorway, as it is seen from the isle.</summary>
public sealed class FishermanHouseDoorEffect : Behavior<FishermanHouseDoorEffect.State>
{
    public enum State { HiddenIdle = 0, DisappearingTransition = 1 }

    protected override void SetPostTransitionState() => CurState = State.HiddenIdle;
}

/// <summary>The sleep that lies on the player's eyes until they first wake in the house.</summary>
public sealed class FishermanHouseWakingUp : Behavior<FishermanHouseWakingUp.State>
{
    public enum State { HiddenIdle = 0, SteadyIdle = 1, WakingUpToHiddenTransition = 2 }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => Blend.AtOnce;

    protected override void SetPostTransitionState()
    {
        if (CurState == State.WakingUpToHiddenTransition) CurState = State.HiddenIdle;
    }
}

namespace Tessaline.Tests;

/// <summary>
/// Sounds that belong to a frame of a clip rather than to the start of a state: each owner, in the scene that places it, is put
/// into the state and played through its clip, and the sound of the frame must be heard. The rules of these states play other
/// sounds or none, so only the clip's cue can make these.
/// </summary>
public sealed class KeyFrameSoundTests
{
    // The box pours only into a bowl that stands ready for its leaves.
    private const string EmptyBowl = $"LeavesBowl {nameof(TeaLeavesBowl.State.EmptyLoop)}";

    private static readonly Library Library = GameLibrary.Create();

    public static TheoryData<string, string, string, string, string?> KeyFrames => new()
    {
        { SceneNames.Kiosk, "Kettle", nameof(Kettle.State.FYProducingHotWaterTransition), "Closing", null },
        { SceneNames.Kiosk, "Kettle", nameof(Kettle.State.FYProducingSnowTransition), "Closing", null },
        { SceneNames.Kiosk, "LeavesBowl", nameof(TeaLeavesBowl.State.FYProducingTeaLeavesTransition), "Closing", null },
        { SceneNames.Kiosk, "LeavesBowl", nameof(TeaLeavesBowl.State.GettingDandelionLeavesTransition), "Opening", null },
        { SceneNames.Kiosk, "TeaBox", nameof(TeaBox.State.FillingTeaLeavesBowlTransition), "TeaOut", EmptyBowl },
        { SceneNames.Kiosk, "TeaBox", nameof(TeaBox.State.FillingDandelionLeavesBowlTransition), "Closing", EmptyBowl },
        { SceneNames.Kiosk, "TeaBox", nameof(TeaBox.State.GettingTeaLeavesTransition), "TeaIn", null },
        { SceneNames.Kiosk, "SeedPouch", nameof(SeedPouch.State.KioskUseTransition05), "Entering", null },
        { SceneNames.SeaBank, "SeedPouch", nameof(SeedPouch.State.OnFishermanHandUseTransition), "Entering", null },
        { SceneNames.SeaBank, "SandCrab01", nameof(Crab.State.ThreatenedToBuriedTransition), "Digging", null },
        { SceneNames.SeaBank, "HermitCrab", nameof(Crab.State.BuriedToSteadyTransition), "Digging", null },
        { SceneNames.SeaBank, "LanternCrab", nameof(Crab.State.SeaBankOnLanternFallingTransition), "Digging", null },
        { SceneNames.TurtleCave, "SandCrab01", nameof(Crab.State.TurtleCaveAppearingTransition), "Digging", null },
        { SceneNames.Beach, "Scallop", nameof(MusicalShell.State.ScalopShellFishGettingOutScrollTransition), "GettingOut", null },
        { SceneNames.Beach, "Scallop", nameof(MusicalShell.State.ScalopShellFishGoingUndergroundFastWithSoundTransition), "GettingIn", null },
        { SceneNames.Beach, "Scallop", nameof(MusicalShell.State.ScalopShellFishGivingScrollTransition), "SandUse", null },
        { SceneNames.Beach, "Scallop", nameof(MusicalShell.State.DancingTransition), "SandWalk", null },
        { SceneNames.Lake, "FishermanOnTheBeach", nameof(FishermanInBeach.State.LakeInBeachWalkingLoopTimed), "SandWalk", null },
    };

    [Theory]
    [MemberData(nameof(KeyFrames))]
    public void The_frame_of_a_clip_that_makes_a_sound_is_heard(string scene, string owner, string state, string sound, string? first)
    {
        using var test = new TestWorld(Library);
        test.World.Scenes.Load(scene);
        test.Run(2);
        if (first?.Split(' ') is [var other, var itsState])
        {
            Put(test, other, itsState);
            test.Step();
        }

        var prop = Put(test, owner, state);

        var heard = new List<string>();
        for (var deadline = test.World.Time + 3; test.World.Time < deadline && !heard.Exists(name => name.StartsWith(sound, StringComparison.Ordinal));)
        {
            test.Step();
            heard.AddRange(prop.SoundsState.Where(record => record.AudioSource is { IsPlaying: true, Time: < 0.05f }).Select(record => record.Name));
        }

        Assert.Contains(heard, name => name.StartsWith(sound, StringComparison.Ordinal) && name.Length == sound.Length + 2);
    }

    private static Behavior Put(TestWorld test, string owner, string state)
    {
        var prop = test.World.FindAll<Behavior>().First(found => found.Entity.Name == owner);
        prop.CurState = (int)Enum.Parse(prop.StateType, state);
        return prop;
    }
}

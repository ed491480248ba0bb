/*
 * Raises a tappable door and a plank path at the edge of the terrace, and makes the way through it
 * to the next scene. AddDoor builds the props and stores them on the scenario, then calls
 * AddRising, whose cutscene brings path and door into being, and AddPassing, whose cutscene
 * carries the view through. The scenario is the state they share: its sequence tracker, seasons,
 * earth pattern and door crossway must be set before AddDoor runs.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

// The winter door, and the two cutscenes about it.
public static partial class PrologueScene
{
    private static readonly Vector3 Threshold = Terrace + new Vector3(0, 0, 8.5f);

    private static void AddDoor(Entity root, PrologueScenario story)
    {
        // Sets both how many spans are laid and how many bloom. The last starts at 8 * 0.38 = 3.04
        // s and ends at 3.94 s, just within the 4 s of the transition; a tenth would end at 4.32 s
        // and overrun it.
        const int spans = 9;
        // Shared by both opened states, so the leaves stay put when the door passes from one to
        // the other.
        var open = Pose.Turn("LeftLeaf", yaw: -105) + Pose.Turn("RightLeaf", yaw: 105) + Pose.Show("Beyond");
        var door = story.PrologueDoor = root.Prop<PrologueDoor>("WinterDoor", Threshold, TerraceArt.WinterDoor)
            .Pose(PrologueDoor.State.HiddenIdle, Pose.Hidden + Pose.Move(Motion.Body, y: -2.5f))
            .Pose(PrologueDoor.State.ClosedLoop, Motion.Rattle("LeftLeaf", 0.8f) + Motion.Rattle("RightLeaf", 0.8f, 0.3f))
            .Plays(PrologueDoor.State.HiddenToClosedTransition, 0.6f, Pose.Rest)
            .Pose([PrologueDoor.State.OpenedLoop, PrologueDoor.State.PrologueOpenedStoryStartedLoop], open)
            .Transition(PrologueDoor.State.ClosedToOpenedTransition, PrologueDoor.State.ClosedLoop, PrologueDoor.State.OpenedLoop, 2.2f)
            .Transition(PrologueDoor.State.OpenedToClosedTransition, PrologueDoor.State.OpenedLoop, PrologueDoor.State.ClosedLoop, 1.4f,
                Ease.Bounce)
            .Tappable(new Vector3(3.6f, 3.8f, 0.5f), Up * 1.9f)
            .Sound("Opening01", Foley.DoorOpen.Transposed(-4) + Foley.Gust.Delayed(0.6f))
            .Sound("Closing01", Foley.DoorCreak.Transposed(-4))
            .Sound("Closing02", Foley.DoorShut.Transposed(-4).Delayed(0.9f));

        story.WoodenWinterPath = root.Prop<GenericAppearingObject>("WoodenWinterPath", Terrace, body =>
            {
                // Spans lie from 4.4 to 20.4 out from the terrace, so the path runs on well past
                // the door at 8.5 and shows through it.
                for (var i = 0; i < spans; i++) body.AddModel($"Span{i}", TerraceArt.Span, new(0, 0, 4.4f + i * 2));
            })
            .Pose(GenericAppearingObject.State.VisibleIdle, Pose.Rest)
            .Plays(GenericAppearingObject.State.AppearingOneByOneTransition, 4,
                Motion.Each(spans, i => Motion.Bloom($"Span{i}", i * 0.38f, i * 0.38f + 0.9f)))
            .Otherwise(Pose.Hidden);

        // Covers OpenedLoop alone: the exit, its label and the seal hint all lapse once the door
        // enters PrologueOpenedStoryStartedLoop, though it still looks open.
        var isOpen = door.In(PrologueDoor.State.OpenedLoop);
        story.LeavePrologueToLostAtSeaTeleportation = root.Exit("ToTheSea", SceneNames.LostAtSeaPart01)
            .Button(story.PrologueDoorCrossway, Threshold + Up * 1.4f).OpenWhen(isOpen);
        story.PlayerRotationForExitCutsceneAnchor = story.PrologueDoorCrossway.Entity;
        story.DoorGameUITextToDisable = root.Label("PrologueTeleporterWinterPath", Threshold + Up * -0.5f).While(isOpen);
        root.Hint("PrologueTouchDoor", after: 9)
            .While(door.In(PrologueDoor.State.ClosedLoop), story.SequenceTracker.In(SequenceTracker.State.PrologueWinterDoor));
        root.Hint("PrologueTouchSealToEnter", after: 5).While(isOpen);

        // Must follow the door and path above, since its script copies both references from the
        // scenario as it is made.
        AddRising(root, story);
        AddPassing(root, story);
    }

    private static void AddRising(Entity root, PrologueScenario story)
    {
        var script = new PrologueWinterDoorCutsceneAnimationEvent
        {
            PrologueDoor = story.PrologueDoor, WoodenWinterPath = story.WoodenWinterPath, EarthElementPattern = story.EarthElementPattern,
            SequenceTracker = story.SequenceTracker,
        };
        story.WinterDoorCutsceneLauncher = root.Tracker<CutsceneLauncher>("WinterDoorLauncher");
        // The path starts at 8.5 s and the door at 10 s, about when the span under it has bloomed.
        // The closing shot is from the crossway, where the exit cutscene's first shot also begins.
        story.EarthElementCutscene = root.Cutscene("WinterDoorRises", script, seconds: 19).StartedBy(story.WinterDoorCutsceneLauncher)
            .Filmed(
                new(0, Terrace + new Vector3(9, 7.5f, -7), Terrace + new Vector3(-1, 0.5f, 1)),
                new(7, Terrace + new Vector3(1.5f, 6, -9.5f), Terrace + new Vector3(0, 1.5f, 4)),
                new(13, Terrace + new Vector3(-2, 2.6f, -3.5f), Threshold + Up * 2.4f),
                Shot.From(18.5f, story.PrologueDoorCrossway))
            .Cue(2, script.PlaySoundEarthSymbolKeyEvent)
            .Cue(2, script.SetEarthElementPatternToSteadyLoopState)
            .Cue(7, script.FadeInSoundEarthAuraKeyEvent)
            .Cue(8.5f, script.SetwoodenWinterPathToHiddenToAppearingOneByOneTransitionState)
            .Cue(10, script.SetPrologueDoorToHiddenToClosedTransitionState)
            .Cue(14, script.FadeOutSoundEarthAuraKeyEvent);
        // Earth comes last, after the four seasons, at 4, 4.8, 5.6, 6.4 and 7.2 s, so all five are
        // lit before the path appears. Each cue captures its own pattern.
        foreach (var (turn, pattern) in story.Seasons.Select(season => season.Pattern).Append(story.EarthElementPattern).Index())
        {
            story.EarthElementCutscene.Cue(4 + turn * 0.8f,
                () => PrologueWinterDoorCutsceneAnimationEvent.SetElementPatternToActivatedLoopState(pattern));
        }

        script.Sound("EarthSymbol", Instrument.Bell.Sounding(". . 6, 3 5 2 1")).Sound("EarthAura", Foley.Rumble.Softer(4) + Foley.Aura);
    }

    private static void AddPassing(Entity root, PrologueScenario story)
    {
        var script = new PrologueExitCutsceneAnimationEvent();
        story.ExitPrologueCutsceneLaucher = root.Tracker<CutsceneLauncher>("ExitLauncher");
        // The fade starts at 2.9 s, while the camera is still on its way to a point 2 beyond the
        // threshold.
        story.ExitPrologueCutscene = root.Cutscene("ThroughTheDoor", script, seconds: 7).StartedBy(story.ExitPrologueCutsceneLaucher)
            .Filmed(Shot.From(0, story.PrologueDoorCrossway),
                new(7, Threshold + new Vector3(0, 1.7f, 2), Threshold + new Vector3(0, 4, 30)))
            .Cue(1, script.PlaySoundWindKeyEvent)
            .Cue(2.9f, PrologueExitCutsceneAnimationEvent.StartFadeScreen);
        script.Sound("Wind", Foley.Gale.Cut(8, fadeIn: 3));
    }
}

using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

// The five little fossils that slept by the singing stones. Once the melody has been given its scroll they wake, and go down to
// the sea one after another, past the gate and over the edge by the bridge, to find the turtle.
public static partial class AbyssDayScene
{
    private const float AwakeningSeconds = 15;

    private static void AddFossils(Entity root, DevilAbyssDayScenario story)
    {
        var bells = Rotations.Euler(0, AbyssPlace.BellsYaw);
        var fossils = BellArt.Voices.Select((voice, place) =>
        {
            var home = AbyssPlace.Land.Under(AbyssPlace.Bells + bells.Turn(new((place - 2) * BellArt.Spacing + 0.45f, 0, -1)));
            var fossil = AddFossil(root, voice, home);
            var lane = (place - 2) * 0.35f;
            fossil.Walks(FossileStone.Walk.DevilAbyssDayToTheSeaPath, root.NpcPath($"{voice.Name}ToTheSea", home,
                AbyssPlace.Land.On(lane, 1.5f), AbyssPlace.Land.On(lane - 0.2f, -4), AbyssPlace.Land.Under(AbyssPlace.Gate + Vector3.UnitX * lane)));
            fossil.Walks(FossileStone.Walk.DevilAbyssDayToTheCavePath, root.NpcPath($"{voice.Name}ToTheCave",
                AbyssPlace.Land.Under(AbyssPlace.Gate + Vector3.UnitX * lane), AbyssPlace.Land.On(1.4f + lane, -12.5f),
                AbyssPlace.Land.On(0.6f + lane, -16.5f), new(0.2f + lane, -5, -19.5f)));
            return fossil;
        }).ToArray();

        var script = new FossileStonesAwakeningCutsceneAnimationEvent
        {
            FossileStone01 = fossils[0], FossileStone02 = fossils[1], FossileStone03 = fossils[2], FossileStone04 = fossils[3],
            FossileStone05 = fossils[4],
        };
        // Seen from the bridge, where the player first comes once the bells have given their scroll, the camera goes back to the
        // stones to see them wake, and watches them set off.
        var bridgeEnd = story.BridgeEndCrossway;
        var (home, path) = (new Vector3(-1.1f, 0.3f, 4.1f), new Vector3(-0.2f, 0.2f, 1.8f));
        root.Cutscene("FossilsAwake", script, AwakeningSeconds).On(bridgeEnd)
            .When(story.YellowPalaceScroll.In(Scroll.State.CollectedIdle))
            .Filmed(Shot.From(0, bridgeEnd), new(1.2f, new(1.1f, 1.3f, 1.6f), home, 44), new(6, new(1.2f, 1.1f, 1.2f), home + new Vector3(0.3f, 0, -0.4f), 44),
                // The little ones waddle slowly: the camera follows where they have got to, not where they are going.
                new(11, new(1.9f, 1.5f, 0.6f), Vector3.Lerp(home, path, 0.35f), 46), new(14, new(2.1f, 1.6f, 0), Vector3.Lerp(home, path, 0.55f), 48),
                Shot.From(AwakeningSeconds, bridgeEnd))
            .Cue(1.5f, script.SetFossileStonesToHidingLoopState)
            .Cue(3.5f, script.SetFossileStone01ToWalkingLoopState).Cue(4.4f, script.SetFossileStone03ToWalkingLoopState)
            .Cue(5.2f, script.SetFossileStone02ToWalkingLoopState).Cue(6.3f, script.SetFossileStone05ToWalkingLoopState)
            .Cue(7.1f, script.SetFossileStone04ToWalkingLoopState);
    }

    private static FossileStone AddFossil(Entity root, StoneVoice voice, Vector3 home)
    {
        var asleep = Pose.Hide("Eyes", "Glow") + Pose.Scale(Motion.Body, 1, 0.85f, 1) + Motion.Breathe(Motion.Body, 0.03f, 3);
        var waddling = Motion.Bob(Motion.Body, 0.05f, 0.45f) + Motion.Sway(Motion.Body, 7, 0.9f) + Motion.Pulse("Glow");
        var fossil = root.Prop<FossileStone>($"{voice.Name}Fossil", home, body =>
            {
                BellArt.Stone(body, voice, 0.42f);
                body.AddHalo("Glow", new(voice.Color.WithAlpha(0.45f), 0.4f), Up * 0.18f);
            })
            .Pose(FossileStone.State.DevilAbyssDayHidingLoop, asleep)
            .Pose(FossileStone.State.DevilAbyssDayWalkingToSeaLoopTimed, waddling)
            .Pose(FossileStone.State.DevilAbyssDayWalkingToCaveLoopTimed, waddling)
            .Pose(FossileStone.State.DevilAbyssDayRollingLoopTimed, Motion.Spin(Motion.Body, new(0, 0, -540)) + Pose.Show("Glow"))
            .Otherwise(Pose.Hidden)
            .StartingIn(FossileStone.State.DevilAbyssDayHidingLoop)
            .Tappable(0.35f, Up * 0.15f);
        (fossil.TargetScene, fossil.TurnsToTheEye) = (SceneNames.DevilAbyssDay, true);
        return fossil;
    }
}

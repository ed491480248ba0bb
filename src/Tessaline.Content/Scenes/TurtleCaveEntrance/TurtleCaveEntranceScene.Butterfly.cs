using static Tessaline.Content.Geometry;
using Butterfly = Tessaline.Game.WinterButterfly.State;
using Lantern = Tessaline.Game.ButterflyLantern.State;
using Light = Tessaline.Game.WinterButterflyLight.State;
using Rock = Tessaline.Game.TalvoRock.State;

namespace Tessaline.Content.TurtleCaveEntrance;

// The butterfly sleeps in the lantern. Once its paper is ripped she flies in under the rock, round the hall to the gate and back,
// and settles over a painter's rock deep in the hall, where her glow gives Light at a touch. The film carries her from the lantern
// and leaves her where she rests, so she is in her place on every later visit without it: only a faint glow in the dark before.
public static partial class TurtleCaveEntranceScene
{
    private static readonly Vector3 InTheLantern = LanternHook + new Vector3(0, -0.5f, -0.05f);

    private static Vector3 Perch => RockPlace(0, PairPlaces[0]) + new Vector3(0.2f, 1.5f, -0.1f);

    private static void AddButterflyFlight(Entity root, TurtleCaveEntranceScenario story, Crossway mouth)
    {
        var entering = new ButterflyEnteringTurtleCaveCutsceneAnimationEvent();
        var cutscene = root.Cutscene("ButterflyEntersTheCave", entering, 10)
            .When(story.ButterflyLantern.In(Lantern.HangingRippedLoop));
        var flight = cutscene.Entity.AddChild("ButterflyFlight", Perch);
        var butterfly = story.WinterButterfly = entering.WinterButterfly = flight.AddButterfly(SceneNames.TurtleCaveEntrance, default, 0.3f)
            .StartingIn(Butterfly.TurtleCaveSteadyEntranceLoop);
        butterfly.Walks(WinterButterfly.Walk.EntranceToFirstCrosswayPath, root.NpcPath("OverThePaintedRock", Perch, Perch + Up * 0.05f));
        Vector3[] route = [InTheLantern, new(-0.4f, 2.2f, 4.2f), new(0.9f, 2.5f, 8.6f), new(0.3f, 2.8f, 12.2f), new(-0.6f, 2.4f, 10.4f),
            Perch];
        var eye = Shot.From(0, mouth).Eye;
        cutscene.Moving(Motion.Along("ButterflyFlight", 0, 8.4f, [.. route.Select(point => point - Perch)]))
            .Filmed(new(0, eye, InTheLantern, 50), new(2.5f, eye, new(-0.3f, 2, 4.4f), 48), new(5, eye + Up * 0.1f, new(0.6f, 2.3f, 10.4f), 40),
                new(7.5f, eye, new(-0.4f, 2.2f, 10), 40), new(9, eye, Perch, 44), new(10, eye, Perch, 44))
            .Cue(1.2f, entering.LockPlayerAndLookAt)
            .Cue(9, entering.ResetPlayer)
            .LeavingPlayerFacing(Perch - eye);

        // Her glow, which keeps to her and gives a Light at each touch.
        var light = root.Prop<WinterButterflyLight>("ButterflyGlow", InTheLantern, body =>
            {
                body.AddHalo("Glow", new(Palette.Lamplight.WithAlpha(0.55f), 0.5f) { Reach = 4 });
                body.AddHalo("Core", new(Palette.Lamplight.WithAlpha(0.7f), 0.16f));
            })
            .Tappable(0.34f)
            .SetsUnitsAt(new Vector3(0.3f, -0.3f, -0.2f));
        (light.WinterButterfly, light.ButterflyAnchor) = (butterfly, butterfly.Entity);
        light.Pose(Light.HiddenIdle, Pose.Hidden)
            .Pose(Light.AlightFYReadyLoop, Motion.Flicker("Glow", 0.15f, 3))
            .Plays(Light.AlightFYProducingTransition, 1, Motion.Flicker("Glow", 0.15f, 3) + Pose.Scale("Glow", 1.6f).Briefly(0, 0.6f))
            .StartingIn(Light.AlightFYReadyLoop);

        // When the first painted rock by the daylight shows, the player is turned to see her waiting by the one in the hall.
        var byTheRock = new ButterflyTalvoRockTurtleCaveCutsceneAnimationEvent { WinterButterfly = butterfly };
        var rockEye = new Vector3(0.2f, 1.55f, 2.6f);
        var rock = RockPlace(1, PairPlaces[1]) + Up * 0.6f;
        root.Cutscene("ButterflyByThePaintedRock", byTheRock, 9)
            .When(story.TalvoRocks[1].In(Rock.DeactivatedLoop))
            .Filmed(new(0, rockEye, rock, 46), new(4.5f, rockEye + Up * 0.05f, rock, 40), new(7, rockEye + new Vector3(0, 0.1f, 1.4f), Perch, 40),
                new(9, rockEye + new Vector3(0, 0.1f, 1.4f), Perch, 40))
            .Cue(0.1f, byTheRock.LockPlayerAndLookAt);
    }
}

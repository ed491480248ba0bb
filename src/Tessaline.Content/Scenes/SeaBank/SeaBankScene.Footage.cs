using static Tessaline.Content.Geometry;
using static Tessaline.Content.LostAtSea.ApricotShore;

namespace Tessaline.Content.SeaBank;

// Two shots of the shore for trailers, which are there only when the scene is built for footage: the strand with the spring island
// and the lighthouse on the horizon, which rolls from the start, and the sun over the bay, from the inlet. Neither ever plays in a
// game.
public static partial class SeaBankScene
{
    private static void AddFootage(Entity root, SeaBankScenario story, Crab[] hermits, Scallop scallop)
    {
        story.IsForCommunication = FootageShots.IsAsked(FootageShots.SeaBank);
        var film = story.ShoreTravellingFilm = root.AddChild("ShoreTravellingFilm");
        var waves = film.AddChild("SandbankWaves");
        Wave?[] sandbank = [waves.AddWave("Sandbank01", Land.On(-3, -1.2f) with { Y = 0.02f }, 6, 0),
            waves.AddWave("Sandbank02", Land.On(3.5f, -1.6f) with { Y = 0.02f }, 5, 1.3f)];
        var lighthouse = root.AddChild("LighthouseScenery");
        var actor = film.AddChild("LighthouseForTheShot");
        actor.AddLighthouseCrag(Bearing(-38) * 160 - Up * 3, yaw: 140);

        var shore = new SeaBankShoreCommunicationCutsceneAnimationEvent
        {
            SandbankWaves = sandbank, FlowerJar = story.FlowerJar, Scallop = scallop, Crab = story.CrabOnLantern,
            HermitCrab01 = hermits[0], HermitCrab02 = hermits[1],
            HermitCrab01VisualTransform = hermits[0].Entity.Part(Motion.Body), HermitCrab02VisualTransform = hermits[1].Entity.Part(Motion.Body),
            LighthouseStaticParentActor = actor, LighthouseStaticParent = lighthouse, SpringIsland = story.SpringIsland!, WinterSun = story.WinterSun!,
        };
        film.Cutscene("ShoreShot", shore, seconds: 18).On(story.StartCrossway).RolledBy(root, FootageShots.SeaBank)
            .Filmed(
                new(0, new(-6, 1.4f, -6.5f), new(4, 0.6f, 2), 50),
                new(18, new(5, 1.6f, -5.5f), new(-3, 0.8f, 4), 50))
            .Cue(2, shore.SetSpringIslandToVisible)
            .Cue(4, shore.SetWinterSunToVisible)
            .Cue(17.5f, shore.ResetInteractivesStates);

        var sun = new SeaBankSunCommunicationCutsceneAnimationEvent { SpringIsland = story.SpringIsland!, WinterSun = story.WinterSun! };
        film.Cutscene("SunShot", sun, seconds: 14).On(story.InletCrossway)
            .Filmed(
                new(0, new(-1, 1.2f, -4), Bearing(SunBearing) * 400 + Up * 30, 45),
                new(14, new(-1, 1.8f, -4), Bearing(50) * 400 + Up * 90, 40))
            .Cue(1, sun.SetSpringIslandToVisible)
            .Cue(2, sun.SetWinterSunToVisible)
            .Cue(13.5f, sun.ResetInteractivesStates);
        film.Active = story.IsForCommunication;
    }
}

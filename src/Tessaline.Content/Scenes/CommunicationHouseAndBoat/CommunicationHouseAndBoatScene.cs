/*
 * Builds a self-running film on the fisherman's isle: a boat glides to the jetty, and the
 * fisherman then walks up to the house. Build first sets up the scene and its surroundings, then
 * the cutscene, the boat and the fisherman, and last the camera and the cues. The story component
 * holds the fishing box and its place, while the script holds the fisherman and the waves and
 * supplies the methods that the cues call. Boat, camera and cues share one clock, measured from
 * Landing and Film.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content.CommunicationHouseAndBoat;

/// <summary>
/// A film for showing the game: on a still winter morning the fisherman rows in to his jetty, steps ashore and climbs to his house.
/// </summary>
public static class CommunicationHouseAndBoatScene
{
    /// <summary>
    /// Landing ends the boat's course and Film ends the whole. The cues are counted from them: the
    /// walk begins at 14.5 and the waves are hidden at 27.
    /// </summary>
    private const float Landing = 14, Film = 32;

    /// <summary>The isle's own ground, to set the fisherman's feet on its steps.</summary>
    private static readonly Ground Isle = Ground.Isle(18, 14, 2.4f, seed: 3).WithHill(-3, 3, 13, 3.5f).WithTerrace(new(-2, 5, 1), 4);

    /// <summary>
    /// The boat's course, the walk and the camera all use these points, so the mooring can be moved
    /// here. The walk starts at Moored + (-1, 0.9, 0.2) = (3.6, 0.9, -19.3), a short step from
    /// JettyEnd.
    /// </summary>
    private static readonly Vector3 JettyEnd = new(3, 0.9f, -19), Moored = new(4.6f, 0, -19.5f), OutAtSea = new(22, 0, -44);

    public static void Build()
    {
        var scene = SystemAssets.BeginScene(SceneType.Game, IslandType.Winter, BackgroundColor.Type.WinterDayFirstLight240);
        (scene.HasAreaCount, scene.HintReturnsAfterStory, scene.ShowsAreaCountOnArrival) = (false, false, false);
        var root = new Entity("CommunicationHouseAndBoat");
        var story = root.Add<CommunicationHouseAndBoatScenario>();
        scene.AddPlayer(start: root.Node("Water", new(10, 0.2f, -34), facing: new(0, 3, -6)));
        new Surround { Seed = 7, Openings = [(200, 140)], Luminary = (150, 14) }.AddTo(root);
        root.AddFishermanIsle();
        root.AddSnowfall(0.4f);
        root.AddBirds(new(-6, 16, 8), 10);

        var script = new CommunicationHouseAndBoatAnimationEvent();
        var film = root.Cutscene("HouseAndBoat", script, Film);
        var course = film.Entity.AddChild("BoatCourse");
        var boat = course.AddBoat(yaw: -30);
        // The seat is a part of the boat, so the boat has to be built first. The script gets the
        // same fisherman, as its cues act on him.
        var fisherman = script.Fisherman = root.AddFisherman(SceneNames.CommunicationHouseAndBoat, seat: boat.Entity.Part(Sampan.Seat));
        fisherman.AlwaysStartsIn = Fisherman.State.HiddenIdle;
        // Isle only supplies heights here and draws nothing. The last point is the doorstep's
        // offset added to (-2, 5, 1), the same spot as the terrace in Isle, so the two must move
        // together.
        fisherman.Walks(Fisherman.Walk.FishermanBoatToHouseNpcPath, root.NpcPath("FishermanBoatToHousePath_NPCPath",
            Moored + new Vector3(-1, 0.9f, 0.2f), JettyEnd, new(1.3f, 0.9f, -11.5f), Isle.On(0, -8), Isle.On(-2, -5), Isle.On(-2.6f, -3),
            new Vector3(-2, 5, 1) + HouseExterior.Doorstep));
        root.AddSail(boat.Entity);
        root.AddBoatLantern(boat.Entity);
        story.FishingBox = root.AddFishingBox(boat.Entity);
        story.FishingBoxWorldAnchor = boat.Entity.Part(Sampan.BoxPlace);
        // The exclamation mark only quiets the compiler: the lantern must already be under root,
        // so this line has to stay after the calls that build the set.
        root.AddLanternLight(root.Find("ButterflyLantern")!.Get<ButterflyLantern>()).StartingIn(LanternLight.State.AlightInCalmWavesLoop);
        script.CalmWaves = [root.AddWave("CalmWave0", Moored + new Vector3(-2, 0, -2), 5, 0),
            root.AddWave("CalmWave1", Moored + new Vector3(3, 0, -4), 6, 1.9f), root.AddWave("CalmWave2", new(-6, 0, -16), 7, 3.1f)];
        foreach (var wave in script.CalmWaves) wave.StartingIn(Wave.State.SeaBankLoop);

        // The course is found by the name given to the boat's parent above. Its middle point is
        // halfway between sea and mooring, (13.3, 0, -31.75), pushed 4 along x to bend the path.
        film.Moving(Motion.Along("BoatCourse", 0, Landing, Ease.Out, OutAtSea, (Moored + OutAtSea) * 0.5f + new Vector3(4, 0, 0), Moored))
            .Filmed(
                // The boat comes in fast and slows to the jetty: the eye keeps up with it as it passes, rather than with where it was.
                new(0, new(7, 2.2f, -27), OutAtSea + Up * 1.5f, 40),
                new(3, new(7.6f, 2.1f, -27.6f), new(16.5f, 1.2f, -31), 42),
                new(5.5f, new(8.6f, 1.9f, -28.5f), new(10.3f, 1.2f, -25), 44),
                new(8.5f, new(9.4f, 1.8f, -29), new(6.2f, 1.3f, -21), 42),
                new(Landing, new(11, 1.6f, -30), Moored + Up * 1.5f, 40),
                new(Landing + 6, new(8, 3, -26), new(1, 2, -11), 42),
                new(Film, new(5, 5, -22), new(-2, 5, -1), 38))
            .Cue(0.5f, script.SetFishermanToSeatingOnBoatLoopState)
            .Cue(Landing + 0.5f, script.SetFishermanToWalkingLoopState)
            .Cue(Film - 5, script.SetCalmWavesToHiddenIdleState)
            .ReplayedBy(root, FootageShots.CommunicationHouseAndBoat);

        root.Ambience("Waves", Foley.Lapping.Louder(2)).Playing();
        var tune = new Tune(MusicKey.D, 72);
        root.Stem("Fisherman", tune.Stem(Instrument.Lute, Themes.Fisherman).Softer(1)
            + tune.Stem(Instrument.Zither, Themes.FishermanBass, octave: -1).Softer(5)).Playing();
    }
}

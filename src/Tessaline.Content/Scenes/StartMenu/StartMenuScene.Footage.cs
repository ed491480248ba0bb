using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

// The film of the fisherman's house and boat for showing the game, which the developer build rolls over the cover when asked: the
// shore empties, and then the house, the boat, the waves and the fisherman come back one by one under a camera of the film's own.
public static partial class StartMenuScene
{
    private const float FilmSeconds = 24;

    private static readonly Vector3 HouseAtShore = new(-8.8f, 1.7f, 12), RockInTheBay = new(-2.5f, 0, 11);

    private static void AddHouseAndBoatFilm(Entity root, StartMenuCommunicationHouse house, StartMenuCommunicationBoat boat)
    {
        root.Add<CutsceneController>();
        var script = new HouseAndBoatCommunicationCutsceneAnimationEvent
        {
            StartMenuCommunicationHouse = house, StartMenuCommunicationBoat = boat,
            Wave01 = root.AddWave("HouseWave01", HouseAtShore + new Vector3(3.5f, -1.7f, -5.5f), 5, 0),
            Wave02 = root.AddWave("HouseWave02", HouseAtShore + new Vector3(6.5f, -1.7f, -3), 4, 1.7f),
            Wave03 = root.AddWave("RockWave", RockInTheBay + new Vector3(1.8f, 0, -1.2f), 4, 2.6f),
        };
        var fisherman = script.Fisherman = root.AddFisherman(SceneNames.StartMenu, seat: boat.Entity.Part(Sampan.Seat));
        fisherman.AlwaysStartsIn = Fisherman.State.SeatingOnBoatLoop;

        var wide = Landscape.Eye + new Vector3(2, 1.5f, -4);
        var film = root.Cutscene("HouseAndBoatOverTheMenu", script, FilmSeconds)
            .Filmed(
                new(0, wide, Landscape.Focus, Landscape.FieldOfView),
                new(5, Landscape.Mooring + new Vector3(5, 2.2f, -7), Landscape.Mooring + Up * 0.8f, 38),
                new(11, Landscape.Mooring + new Vector3(-4, 2.4f, -8.5f), Landscape.Mooring + Up * 1.2f, 36),
                new(16, HouseAtShore + new Vector3(7, 1.5f, -12), HouseAtShore + Up * 1.5f, 36),
                new(FilmSeconds, Landscape.Eye, Landscape.Focus, Landscape.FieldOfView))
            .Cue(0.2f, script.ResetInteractivesStates)
            .Cue(2, script.SetStartMenuCommunicationHouseToVisible)
            .Cue(3.5f, script.SetHouseWavesToVisible)
            .Cue(5, script.SetStartMenuCommunicationBoatToVisible)
            .Cue(6.5f, script.SetRockWavesToVisible)
            .Cue(8, script.SetFishermanToVisible)
            .Cue(8.5f, script.EnableFX);
        root.Add(new MenuFootageShot { ShotName = FootageShots.StartMenuHouseAndBoat, Cutscene = film });
    }
}

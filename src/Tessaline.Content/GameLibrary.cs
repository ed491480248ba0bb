namespace Tessaline.Content;

/// <summary>Every scene and template of the game.</summary>
public static class GameLibrary
{
    public static Library Create() => Create(isDeveloperBuild: false);

    /// <param name="isDeveloperBuild">Lays the developer's read-outs and jump arrows over every scene. A player never sees them.</param>
    /// <param name="isRecordingBuild">A developer build for recording footage, with the switch for footage mode on its panel.</param>
    public static Library Create(bool isDeveloperBuild, bool isRecordingBuild = false)
    {
        var library = new Library { FallbackScene = SceneNames.StartMenu };
        isDeveloperBuild |= isRecordingBuild;
        AddScenes(library, isDeveloperBuild, isRecordingBuild);
        if (isDeveloperBuild) DeveloperTools.AddTemplates(library);
        SystemAssets.AddTemplates(library);
        Widgets.AddTemplates(library);
        WorldMap.Markers.AddTemplates(library);
        FormulaArt.AddTemplates(library);
        Catalogue.AddTo(library);
        return library;
    }

    // The order matters: a story script from position 8 on takes it that the first scroll has been found.
    private static void AddScenes(Library library, bool isDeveloperBuild, bool isRecordingBuild)
    {
        library.AddScene(SceneNames.Language, BootScenes.BuildLanguage);
        library.AddScene(SceneNames.Loading, BootScenes.BuildLoading);
        library.AddScene(SceneNames.SystemAssets, () => SystemAssets.Build(isDeveloperBuild, isRecordingBuild));
        library.AddScene(SceneNames.StartMenu, StartMenuScene.Build);

        library.AddScene(SceneNames.Prologue, PrologueScene.Build);

        library.AddScene(SceneNames.LostAtSeaPart01, LostAtSea.DepartureScene.Build);
        library.AddScene(SceneNames.LostAtSea, LostAtSea.StormScene.Build);

        library.AddScene(SceneNames.FishermanHouse, House.HouseScene.Build);

        library.AddScene(SceneNames.FishermanIsle, IsleNightScene.Build);

        library.AddScene(SceneNames.DevilAbyss, AbyssNightScene.Build);

        library.AddScene(SceneNames.LighthouseStairs, LighthouseStairs.StairsScene.Build);

        library.AddScene(SceneNames.LighthouseHeadNight, LighthouseHead.HeadNightScene.Build);
        library.AddScene(SceneNames.Lull, LighthouseHead.LullScene.Build);

        library.AddScene(SceneNames.LighthouseHeadDay, LighthouseHead.HeadDayScene.Build);
        library.AddScene(SceneNames.DevilAbyssDay, AbyssDayScene.Build);
        library.AddScene(SceneNames.FishermanIsleDay, IsleDayScene.Build);
        library.AddScene(SceneNames.SeaBank, SeaBank.SeaBankScene.Build);
        library.AddScene(SceneNames.TurtleCave, TurtleCave.TurtleCaveScene.Build);
        library.AddScene(SceneNames.TurtleCaveEntrance, TurtleCaveEntrance.TurtleCaveEntranceScene.Build);
        library.AddScene(SceneNames.TurtleCaveLair, TurtleCaveLair.TurtleCaveLairScene.Build);
        library.AddScene(SceneNames.Lake, Lake.LakeScene.Build);
        library.AddScene(SceneNames.Kiosk, Kiosk.KioskScene.Build);
        library.AddScene(SceneNames.Beach, Beach.BeachScene.Build);
        library.AddScene(SceneNames.Voyage, Voyage.VoyageScene.Build);

        library.AddScene(SceneNames.Sky, Sky.SkyScene.Build);
        library.AddScene(SceneNames.WorldMapMenu, WorldMap.WorldMapScene.Build);
        library.AddScene(SceneNames.SettingsMenu, SettingsMenuScene.Build);

        library.AddScene(SceneNames.ChapterMenu, ChapterScene.Build);

        // Films for showing the game, which only the developer build plays.
        library.AddScene(SceneNames.Trailer, Trailer.TrailerScene.Build);
        library.AddScene(SceneNames.CommunicationHouseAndBoat, CommunicationHouseAndBoat.CommunicationHouseAndBoatScene.Build);

        // Laid beside a scene by the developer build alone, when its view along a scroll is switched on.
        if (isDeveloperBuild) library.AddScene(SceneNames.ScrollWinter, ScrollWinter.ScrollWinterScene.Build);
    }
}

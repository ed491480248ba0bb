/*
 * Builds one table from button type to template path, by joining a folder chosen from the type's
 * place in the enum to the type's own name.
 */
using static Tessaline.Game.ButtonType;

namespace Tessaline.Game;

/// <summary>Where the template of each kind of button is found.</summary>
public static class ButtonResources
{
    public static readonly IReadOnlyDictionary<ButtonType, string> ButtonResourcePathByButtonType =
        Enum.GetValues<ButtonType>().Where(type => type != Null).ToDictionary(type => type, type => $"{FolderOf(type)}/{type}_Button");

    /// <summary>
    /// Ranges compare enum values, so reordering members can change their folder.
    /// CameraFocusPaintingOutline gives
    /// "GameButtons/PaintingMenuButtons/CameraFocusPaintingOutline_Button".
    /// </summary>
    private static string FolderOf(ButtonType type) => type switch
    {
        (>= CameraFocusPaintingOutline and <= LockedIslandWorldMap) or (>= SkyDoorWorldMap and <= LockedInfoChapterAreaWorldMap)
            => "GameButtons/PaintingMenuButtons",
        >= FishermanIsleArea and <= KioskArea => "GameButtons/PaintingMenuButtons/AreasButtonsWorldMapPrefabs",
        (>= ButtonType.AreaSealUISign and <= BigPaintingSealUISignLocked) or ChapterCountSealUISign or ChapterCountSealUISignUncompleted
            => "OrbitalUI",
        _ => "GameButtons",
    };
}

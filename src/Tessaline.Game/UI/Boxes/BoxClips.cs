namespace Tessaline.Game;

/// <summary>The clips that a box asks its animator for, apart from its default one.</summary>
public static class BoxClips
{
    public const string DiscoveringArea = "DiscoveringAreaGameMenuBigBox_Animation_InGameMenu";
    public const string DiscoveringWorldMapArea = "DiscoveringAreaWorldMapAreaBox_Animation_InGameMenu";
    public const string HintInMainMenu = "GameMenuHintBoxMainMenu_Animation_InGameMenu";

    /// <summary>The clip with which a box of that role leaves, if it has one.</summary>
    public static string? ReturnOf(DownBoxState role) => role switch
    {
        DownBoxState.Info => "GameMenuInfoBoxReturn_Animation_InGameMenu",
        DownBoxState.Area => "WorldMapAreaBoxReturn_Animation_InGameMenu",
        DownBoxState.Painting => "PaintingBoxReturn_Animation_InGameMenu",
        DownBoxState.BigBox => "GameMenuBigBoxReturn_Animation_InGameMenu",
        DownBoxState.Hint => "GameMenuHintBoxReturn_Animation_InGameMenu",
        DownBoxState.BigBoxWorldView or DownBoxState.WorldView => "WorldViewAreaBigBoxReturn_Animation_InGameMenu",
        DownBoxState.MapPaintingAgentBox => "AgentBoxReturn_Animation_WorldMapMenu",
        DownBoxState.ScrollCounterIntelBox => "ScrollCounterIntelBoxReturn_Animation_WorldMapMenu",
        DownBoxState.AreaViewAreaBox => "AreaViewAreaBoxReturn_Animation_WorldMapMenu",
        _ => null,
    };
}

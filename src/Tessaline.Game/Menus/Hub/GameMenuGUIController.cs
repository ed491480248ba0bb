namespace Tessaline.Game;

/// <summary>The hub of a scene's interface. It hands out the boxes and buttons, and decides which of them may have the screen.</summary>
public sealed partial class GameMenuGUIController : Component, ISingleton
{
    public event Action? CloseMapPaintingScrollEvent;

    public UIInfoBox InfoBox { get; set; } = null!;

    public UIInfoBox HintBox { get; set; } = null!;

    public UIInfoBox AchievementBox { get; set; } = null!;

    public UIInfoBox StoryBox { get; set; } = null!;

    public UIInfoBox StoryBoxDialogue { get; set; } = null!;

    public UIInfoBox PaintingBox { get; set; } = null!;

    /// <summary>Names an area and the part of it that the player is in.</summary>
    public UIInfoBox AreaBox { get; set; } = null!;

    /// <summary>Names an area alone.</summary>
    public UIInfoBox WorldMapAreaBox { get; set; } = null!;

    public UIInfoBox BigBox { get; set; } = null!;

    public UIAgentBox AgentBox { get; set; } = null!;

    public UIButton StoryBoxContemplatingUIButton { get; set; } = null!;

    public UIButton StoryBoxDialogueUIButton { get; set; } = null!;

    public Entity LoadingScreenPanel { get; set; } = null!;

    public QuestionBox QuestionBox { get; set; } = null!;

    /// <summary>The team's credits, which the end of the game rolls over its last sight.</summary>
    public UITeamCredits Credits { get; set; } = null!;

    /// <summary>The kind of the lower box that has the screen, or <see cref="DownBoxState.StoryBox"/> while none has.</summary>
    public DownBoxState CurBoxState { get; set; }

    public bool PaintingScrollOpened { get; set; }

    /// <summary>The hint that waits for the menu to close.</summary>
    public GameUIText? GameUITextPutOnHoldByMenuEnabling { get; set; }

    /// <summary>A scene is coming or going, and no press may start another change.</summary>
    public bool IsScreenCovered => LoadingScreenPanel.Active || Screen.FullscreenImage.Entity.Active;

    private static ScreenEffectController Screen => ScreenEffectController.Instance;

    private bool DoesScrollOwnScreen => World.FindAll<IScreenOwner>().Any(scroll => scroll.ScrollEnabledToAvoidUI);

    public void InitializeGameMenuGUIController()
    {
        if (!Scene.Is(SceneType.Game)) return;
        PlayerController.Instance.CrosswayChange += EnableOrDisableSwitchMainMenuButtonAndMainMenuOnCrosswayChange;
        CutsceneController.Instance.CutsceneStartsPlaying += DisableMainMenuButtonAndMainMenuOnCutsceneStartsPlaying;
        CutsceneController.Instance.CutsceneWasPlayed += EnableMainMenuButtonOnCutsceneWasPlayed;
    }

    public void RaiseCloseMapPaintingScrollEvent() => CloseMapPaintingScrollEvent?.Invoke();
}

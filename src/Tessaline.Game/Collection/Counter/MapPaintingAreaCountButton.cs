namespace Tessaline.Game;

/// <summary>The emblem in the middle of the counter. In a game scene a tap on it opens the world map.</summary>
public sealed class MapPaintingAreaCountButton : Component
{
    public const string UnlockedClip = "UnlockedLoop", CompletingClip = "UnlockedToCompletedTransition", CompletedClip = "CompletedLoop";

    private Animator? emblem;

    public enum AreaLinkedState { Unlocked = 1, Completed = 2 }

    /// <summary>The picture of each area that has paintings, with the three clips.</summary>
    public Dictionary<AreaDatum, Animator> Emblems { get; } = [];

    public Color TpFadeColor { get; set; } = Color.Black;

    public AreaLinkedState CurAreaLinkedState { get; private set; }

    private static AreaDatum Area => AreaPaintingData.Instance.SelectArea();

    /// <summary>Celebrates, if the painting just collected was the area's last.</summary>
    public void CheckIfCompleted()
    {
        if (!Area.IsThisAreaCompleted) return;
        CurAreaLinkedState = AreaLinkedState.Completed;
        emblem?.Play(CompletingClip);
        emblem?.PlayQueued(CompletedClip);
    }

    public void ActionOnButtonVanilla()
    {
        if (GameMenuGUIController.Instance.IsScreenCovered) return;
        PersistentObjectsHandler.Play(sounds => sounds.PaperUseGUISounds);
        if (Scene.Is(SceneType.Game))
        {
            PersistentObjectsHandler.Play(sounds => sounds.SceneTeleporterSounds);
            SceneTeleporter.Instance.LeaveForWorldMap(TpFadeColor);
        }

        var counter = MapPaintingAreaCount.Instance;
        counter.AreaCountButtonFeedback();
        counter.AreaCountButton.IsInteractable = false;
        counter.After(1, () => counter.AreaCountButton.IsInteractable = true);
    }

    public void ShowEmblem(AreaDatum area)
    {
        CurAreaLinkedState = area.IsThisAreaCompleted ? AreaLinkedState.Completed : AreaLinkedState.Unlocked;
        emblem?.Entity.Active = false;
        emblem = Emblems.GetValueOrDefault(area);
        emblem?.Entity.Active = true;
        emblem?.Play(CurAreaLinkedState == AreaLinkedState.Completed ? CompletedClip : UnlockedClip);
    }

    protected override void OnActivate()
    {
        if (!Scene.Is(SceneType.WorldMapMenu)) ShowEmblem(Area);
    }
}

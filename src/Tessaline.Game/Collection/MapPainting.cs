namespace Tessaline.Game;

/// <summary>Shows one painting: in a scroll, on the chapter screen or on the world map. What is saved is its collect state.</summary>
public sealed class MapPainting : Behavior<MapPainting.State>
{
    public enum State { HiddenIdle = 0, VisibleLoop = 1, CollectedHidden = 2, HiddenToVisibleChapteringTransition = 3 }

    /// <summary>A painting is first taken from its scroll, and later opened on the world map.</summary>
    public enum CollectState { NotCollected = 0, WorldCollected = 1, MapCollected = 2 }

    public int IndexWhichMapPainting { get; set; }

    /// <summary>Setting it saves nothing.</summary>
    public CollectState CurCollectState { get; set; }

    public MapPaintingInfo Info => MapPaintingHandler.Find(IndexWhichMapPainting)!;

    public bool IsCollected => CurCollectState != CollectState.NotCollected;

    /// <summary>On the world map, what keeps its place until it is found.</summary>
    public WorldMapMenuMapPaintingNotCollected? LinkedNotCollectedInteractive { get; set; }

    /// <summary>On the world map, the scroll that holds it.</summary>
    public Scroll? MapScroll { get; set; }

    public UIWorldAnchor? InfoButtonAnchor { get; set; }

    public UIWorldAnchor? InfoLockedButtonAnchor { get; set; }

    /// <summary>Where the world map's camera goes to look at it.</summary>
    public Entity? CameraDestinationAnchor { get; set; }

    public string KeyTranslationNumber { get; set; } = "";

    public bool IsChapterMapPainting { get; set; }

    /// <summary>It is no prize but the picture of an area, shown once <see cref="AreaDiscoveringIndex"/> has been discovered.</summary>
    public bool IsAreaMapPainting { get; set; }

    public int AreaDiscoveringIndex { get; set; }

    public bool IsYinYangPainting { get; set; }

    public bool IsYin { get; set; }

    public bool IsYang { get; set; }

    public bool IsAnimalPainting { get; set; }

    /// <summary>For development: on the world map, a painting that is not collected takes the scene's collect state.</summary>
    public bool OverrideSaveToDebug { get; set; }

    public bool PaintingInitialized { get; private set; }

    protected override Blend StateBlend => CurState switch
    {
        State.VisibleLoop => Blend.Seconds(5),
        State.CollectedHidden => Blend.Seconds(0.15f),
        State.HiddenToVisibleChapteringTransition => Blend.Lengths(0.5f),
        _ => Blend.Usual,
    };

    public void MarkCollectedInWorld()
    {
        if (CurCollectState != CollectState.MapCollected) CurCollectState = CollectState.WorldCollected;
    }

    public void ActionOnOpeningInWorldMap()
    {
        CurCollectState = CollectState.MapCollected;
        DataIO.SaveMapPaintingData(IndexWhichMapPainting, CurCollectState);
    }

    public void EnableOnWorldMap()
    {
        var solved = DataIO.TryGetMapPaintingData().MapPaintingsPuzzleIsComplete;
        if (solved.GetValueOrDefault(IndexWhichMapPainting)) CurState = State.VisibleLoop;
    }

    public void DisableOnWorldMap() => CurState = State.HiddenIdle;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Scene.Is(SceneType.WorldMapMenu)) TakePlaceOnWorldMap();
        else if (Scene.Is(SceneType.Game)) CurCollectState = SavedState() ?? CurCollectState;
        PaintingInitialized = true;
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == State.HiddenToVisibleChapteringTransition) CurState = State.VisibleLoop;
    }

    private CollectState? SavedState() => DataIO.TryGetMapPaintingData().StateOf(IndexWhichMapPainting);

    private void TakePlaceOnWorldMap()
    {
        if (IsAreaMapPainting)
        {
            CurState = DataIO.TryGetDiscoveringAreaData().IsInitialized(AreaDiscoveringIndex) ? State.VisibleLoop : State.HiddenIdle;
            return;
        }

        var saved = SavedState();
        var isPreset = OverrideSaveToDebug && saved is null or CollectState.NotCollected;
        if (isPreset) DataIO.SaveMapPaintingData(IndexWhichMapPainting, CurCollectState);
        else CurCollectState = saved ?? CurCollectState;
        CurState = CurCollectState == CollectState.NotCollected ? State.HiddenIdle : State.VisibleLoop;
        MapScroll?.CurState = CurState == State.HiddenIdle ? Scroll.State.MapClosedLoop : Scroll.State.OpenedLoop;
    }
}

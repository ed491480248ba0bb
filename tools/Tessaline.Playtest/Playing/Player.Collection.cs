namespace Tessaline.Playtest;

// Scrolls, the painting screen and the way to the world map and back.
public sealed partial class Player
{
    /// <summary>Waits for a scroll to appear, and sees it through from wherever it stands until it is put away.</summary>
    public void CollectScroll(Scroll scroll)
    {
        if (scroll.CurState == Scroll.State.CollectedIdle) return;
        OpenScroll(scroll);
        if (IsOffered<PaintingExitButton>()) Press<PaintingExitButton>();
        WaitFor(scroll, Scroll.State.CollectedIdle);
        Idle(0.1f);
    }

    public void CollectScroll(string name) => CollectScroll(Find<Scroll>(name));

    /// <summary>Takes a scroll and collects its painting, and leaves the painting screen open.</summary>
    public void OpenScroll(Scroll scroll)
    {
        bool CanBeTaken() => scroll.CanScrollBeCollected && scroll.IsIn(Scroll.State.OnGroundIdle, Scroll.State.FloatingLoop);
        while (true)
        {
            WaitUntil(
                () => CanBeTaken() || IsOffered<CollectPaintingButton>() || IsOffered<PaintingExitButton>()
                    || scroll.CurState == Scroll.State.CollectedIdle,
                what: $"the next step with {scroll}");
            if (CanBeTaken())
            {
                Picture($"{scroll.Name} appears");
                TapUntil(scroll, () => !CanBeTaken());
            }
            else if (IsOffered<CollectPaintingButton>())
            {
                Idle(2);
                Picture($"{scroll.Name} lies open");
                Press<CollectPaintingButton>();
            }
            else
            {
                return;
            }
        }
    }

    public void OpenWorldMapFromMenu()
    {
        Press<SwitchMainMenuButton>();
        Press<GoToWorldMapMenuButton>();
        AwaitWorldMap();
    }

    public void OpenWorldMapFromCounter()
    {
        Press<MapPaintingAreaCountButton>();
        AwaitWorldMap();
    }

    /// <summary>Backs out of the area view, if one is open, and out of the map.</summary>
    public void LeaveWorldMap()
    {
        for (var layers = 0; !HappensWithin(5, () => Scene != SceneNames.WorldMapMenu); layers++)
        {
            Expect(layers < 5, "a way out of the world map");
            PressBack();
        }

        AwaitSceneStart();
    }

    private void AwaitWorldMap()
    {
        ExpectScene(SceneNames.WorldMapMenu);
        WaitUntil(() => IsUncovered);
    }

    private void CloseCollection()
    {
        if (Scene == SceneNames.WorldMapMenu) LeaveWorldMap();
        if (World.FindAll<Scroll>().FirstOrDefault(scroll => scroll.ScrollEnabledToAvoidUI) is { } open) CollectScroll(open);
    }
}

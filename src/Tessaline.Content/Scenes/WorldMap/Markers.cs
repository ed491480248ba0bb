/*
 * Registers in the library one template for each kind of map marker, under the resource path of
 * its ButtonType. AddTemplates picks the button class, the picture and a finishing step, and Add
 * wraps them in a factory. When the factory runs it builds the marker and then lets the finishing
 * step hang a caption, a note or a count on it. Those parts take the marker's picture as their
 * leader.
 */
namespace Tessaline.Content.WorldMap;

/// <summary>The templates of the markers that are put on the map.</summary>
public static class Markers
{
    public static void AddTemplates(Library library)
    {
        // The area's printed name key serves twice, as the name of a ButtonType and as the
        // caption's text key. Enum.Parse throws if no such member exists, so the two sets of names
        // must agree.
        foreach (var key in Chart.Places.Select(place => place.Area.PrintedNameKeyTranslation))
        {
            Add<InfoAreaButton>(library, Enum.Parse<ButtonType>(key), MarkerArt.Circle, marker =>
            {
                // The golden ring lies over the red one and is registered as the marker's part for
                // the completed state.
                var gold = marker.Entity.AddImage("Gold", MarkerArt.GoldenCircle);
                (gold.Leader, marker.Parts[InfoAreaButton.AreaLinkedState.Completed]) = (marker.Visual, gold.Entity);
                // The ring reaches 125 below the middle and the slip is 74 high, so at -158 its
                // top edge, at -121, just touches the ring.
                Caption(marker, key, y: -158);
            });
        }

        Add<InfoAreaButton>(library, ButtonType.LockedAreaWorldMap, MarkerArt.Unknown,
            marker => Note(marker, "WorldMapAreaNotDiscoveredHint"));
        Add<LockedMapPainting>(library, ButtonType.LockedChapterWorldMap, MarkerArt.FarMilestone,
            marker => Note(marker, "WorldMapChapterNotCollectedHint"));
        Add<InfoChapterButton>(library, ButtonType.InfoChapterWorldMap, MarkerArt.Milestone, marker =>
        {
            // The glow is the button's highlight and starts unseen.
            marker.HighlightChildImage = marker.Entity.AddImage("Glow", MarkerArt.Glow, 40, 40).Unseen();
            Note(marker, "WorldMapAreaCounterChapters");
        });
        foreach (var (kind, picture) in new[]
        {
            (ButtonType.InfoRegionWorldMap, MarkerArt.RegionSeal(isComplete: true)),
            (ButtonType.UncompletedInfoRegionWorldMap, MarkerArt.RegionSeal(isComplete: false)),
            (ButtonType.LockedRegionWorldMap, MarkerArt.Unknown),
        })
        {
            Add<InfoRegionButton>(library, kind, picture, marker =>
            {
                // An undiscovered region shows a question mark, which leaves no room for a number,
                // so it explains itself with a note instead.
                if (kind == ButtonType.LockedRegionWorldMap) Note(marker, "WorldMapAreaNotDiscoveredHint");
                else Count(marker, size: 30);
            });
        }

        foreach (var kind in new[] { ButtonType.InfoIslandWorldMap, ButtonType.UncompletedInfoIslandWorldMap, ButtonType.LockedIslandWorldMap })
        {
            // All three kinds carry a count and a caption, the locked one too; only the complete
            // kind gets the red ring.
            Add<InfoIslandButton>(library, kind, MarkerArt.RegionSeal(isComplete: kind == ButtonType.InfoIslandWorldMap), marker =>
            {
                Count(marker, size: 26);
                Caption(marker, "WorldMapTheWinterIsland", y: -140);
            });
        }

        Add<SkyDoorButton>(library, ButtonType.SkyDoorWorldMap, ButtonArt.LeaveForSky,
            door => Caption(door, "WorldMapAreaCounterSky", y: -136));
        Add<SkyDoorButton>(library, ButtonType.UncompletedSkyDoorWorldMap, ButtonArt.LeaveLocked,
            door => Note(door, "WorldMapSkyDoorAreasCompleted"));
    }

    /// <summary>
    /// The paths are looked up at once, so the type needs an entry there, but the entities are made
    /// inside the factory, anew for each run.
    /// </summary>
    private static void Add<T>(Library library, ButtonType type, Picture picture, Action<T> finish) where T : UIButton, new() =>
        library.AddTemplate(ButtonResources.ButtonResourcePathByButtonType[type], () =>
        {
            // The button sits on the child image and not on this root, which is what the library
            // receives.
            var root = new Entity($"{type}").Pinned(Anchor.Center);
            finish(root.AddImage($"{type}", picture).Entity.Add(new T { FeedbackColor = Palette.Lamplight }));
            return root;
        });

    /// <summary>The marker's count, which its ring's owner writes.</summary>
    private static void Count(UIButton marker, float size)
    {
        // The text starts empty, and MapPaintingZoneCount holds it so that it can be found and
        // written later.
        var count = marker.Entity.AddText("", 110, 44, size).Pinned(Anchor.Center, y: 2);
        (count.Color, count.Leader) = (Palette.Ink, marker.Visual);
        marker.Entity.Add(new MapPaintingZoneCount { CountText = count });
    }

    private static void Note(UIButton marker, string key) => marker.Entity.Add(new MarkerNote { Key = key });

    private static void Caption(UIButton marker, string key, float y)
    {
        var slip = marker.Entity.AddImage("Slip", MarkerArt.NameSlip).Pinned(Anchor.Center, y: y);
        (slip.Leader, slip.IsPointerTarget, slip.PointerMargin) = (marker.Visual, true, -Style.Bleed);
        // A marker near the edge of the view could otherwise have its name cut off.
        slip.Entity.Add<KeptOnScreen>();
        slip.Entity.AddLocalizedText(key, 266, 40, size: 28).Leader = marker.Visual;
    }
}

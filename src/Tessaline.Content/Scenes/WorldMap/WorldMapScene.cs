/*
 * Builds the world map scene: the island picture, its landmarks, the paintings of each area, the
 * counters, cameras, buttons and words. Build runs everything in one pass under a single root, and
 * later steps use what earlier ones return. The areas add to a shared anchor list and chapter
 * handler, their counters feed the region and island handlers, and the landmarks decide when the
 * hints show. Cards take their size and layer from CardOf, and camera heights come from
 * HeightToSee, so both follow from the pictures' units.
 */
using Decor = Tessaline.Game.WorldMapMenuInteractives;

namespace Tessaline.Content.WorldMap;

/// <summary>
/// The travel journal. Under each area's name lies a tiny handscroll with its paintings, which the camera can come down to;
/// far off the map lies the same scroll at full size, for the area view.
/// </summary>
public static partial class WorldMapScene
{
    /// <summary>
    /// CloseUpHeight is the border between two views: the dusk veil has the range below it, and the
    /// map's own buttons start at it. The close-up on a painting, at about 0.84, falls well below.
    /// </summary>
    private const float FieldOfView = 35, CloseUpHeight = 5;

    /// <summary>The order in which the cards lie on each other.</summary>
    private enum Sheet { Map, Shine, Landmark, Cloud, Veil, Mount, Roll, Blank, Leaf }

    /// <summary>From here a unit of the map's picture covers a unit of the canvas.</summary>
    private static float RestingHeight => HeightToSee(1080 * Chart.Unit);

    public static void Build()
    {
        SystemAssets.BeginScene(SceneType.WorldMapMenu);

        // The rules look at the map from positive z. Turned about, it can be laid out as it is seen.
        var root = new Entity("WorldMap").Turned(yaw: 180);
        root.Add(new CardGroup { Facing = Facing.Fixed });
        root.Add(new Atmosphere { Visibility = 10_000, Overcast = 0 });
        AddIsland(root);
        var landmarks = AddLandmarks(root);

        var chapters = root.Add<WorldMapChapterHandler>();
        var anchors = root.Add<AreaAnchorDevicePositionsParent>();
        // ToList builds the areas now and in chart order. Each adds one anchor, so an area's
        // anchor index equals its row, and the sky door, added in the next statement, gets the
        // index after the last row.
        var areas = Chart.Places.Select((place, row) => AddArea(root, place, row, chapters, anchors)).ToList();
        var counters = root.Add(new WorldMapAreaCounterHandler
        {
            WorldMapAreaCounterList = areas, CurrentDevicePositionsParent = anchors,
            IndexToFindSkyDoorWorldAnchor = AddAnchor(root, anchors, "SkyDoor", Chart.Moon),
            DistanceForArea = 108, DistanceForSkyDoorOrbital = 100,
        });
        // This has to follow the areas, since the island's handler searches their finished
        // paintings for yin and yang.
        var (regions, island) = AddRegions(root, areas);
        // Only the painting's button has a range that reaches down to 0. The others begin at
        // CloseUpHeight, which leaves them out of a close-up.
        root.Add(new PaintingMenuCameraRanges
        {
            WMAreaCounterHandler = counters, WMChapterHandler = chapters, WMRegionCounterHandler = regions,
            WMIslandCounterHandler = island, AreaEnableAudioSources = [root.Effect("Unroll", Foley.Unroll)],
            RangeListButton =
            [
                new(ButtonType.InfoMapPainting, 0, 100), new(ButtonType.InfoAreaWorldMap, CloseUpHeight, 100),
                new(ButtonType.InfoChapterWorldMap, CloseUpHeight, 100), new(ButtonType.SkyDoorWorldMap, CloseUpHeight, 100),
                new(ButtonType.InfoRegionWorldMap, CloseUpHeight, 100), new(ButtonType.InfoIslandWorldMap, CloseUpHeight, 100),
            ],
        });

        // The root is turned about, so negative z in its space is the side from which the map is
        // seen. The area cameras use the same sign.
        var above = new Vector3(0, 0, -RestingHeight);
        AddInterface(root.AddChild("Director", above).Add(new PaintingMenuCameraController
        {
            WorldMapCamera = AddCamera(root, "WorldCamera", above, Palette.Paper), FadeAreaFocusColor = Palette.Paper,
            FocusJustCollectedPaintingEventDuration = 2, FocusJustCollectedPaintingDelay = 0.2f, MaxDistanceToFocusOnPainting = 0.1f,
        }));
        AddWords(root, landmarks);
        root.Stem("Journey", Themes.JourneyEnsemble, 0.8f).Playing();
        root.Ambience("Sea", Foley.Waves, 0.4f).Playing();
    }

    /// <returns>Its index among the map's anchors.</returns>
    private static int AddAnchor(Entity root, AreaAnchorDevicePositionsParent anchors, string name, (float X, float Y) at)
    {
        // Others keep the returned index, so the list may only grow at its end: an insertion or
        // removal would shift indexes already handed out.
        anchors.AllAnchorsList.Add(root.AddChild(name, Chart.At(at)).Add<UIWorldAnchor>());
        return anchors.AllAnchorsList.Count - 1;
    }

    /// <summary>In the sea beside each isle, the count of its areas whose paintings are all found; over the map, the island's.</summary>
    private static (WorldMapRegionCounterHandler, WorldMapIslandCounterHandler) AddRegions(Entity root, List<WorldMapAreaCounter> areas)
    {
        var regions = root.Add(new WorldMapRegionCounterHandler
        {
            WorldMapRegionCounterList =
            [
                .. Chart.Regions.Select(region =>
                    new WorldMapRegionCounter(root.AddChild(region.Key, Chart.At(region.X, region.Y)).Add<UIWorldAnchor>(), region.Key)),
            ],
            Distance = 62, InitialAngle = 150,
        });
        // Collects the paintings of all areas in one array, for the two searches below. Array.Find
        // gives null when no painting carries the flag, which happens if no area lists the index
        // of YinPainting or YangPainting.
        MapPainting[] paintings = [.. areas.SelectMany(area => area.AllMapPaintingViewPosTarget).Select(target => target.PaintingTargeted)];
        var island = root.Add(new WorldMapIslandCounterHandler
        {
            WorldMapIslandCounterList =
                [new(root.AddChild("WinterIsland", Chart.At(Chart.Title)).Add<UIWorldAnchor>(), "WinterIsland", "WorldMapTheWinterIsland")],

            // The areas' own rings already show their paintings.
            DisplayingAreas = false, DisplayingPaintings = false,
            YinPainting = Array.Find(paintings, painting => painting.IsYin), YangPainting = Array.Find(paintings, painting => painting.IsYang),
            DistanceChapters = 80, InitialAngleChapters = 112.5f, DistanceYinYangPaitings = 140, InitialAngleYinYangPaitings = 180,
        });
        return (regions, island);
    }

    /// <summary>
    /// Half the span over the tangent of half the view angle is the distance at which the span just
    /// fills the view. A close-up span of 1200 small units is 0.528, so 0.264 / tan 17.5° gives
    /// about 0.84.
    /// </summary>
    private static float HeightToSee(float span) => span / 2 / MathF.Tan(FieldOfView / 2 * Maths.Radians);

    /// <summary>
    /// The card's height is the picture's height times the unit, so pictures given the same unit
    /// keep their relative sizes. The layer is the position of the name in Sheet, so reordering
    /// that enum restacks the scene.
    /// </summary>
    private static Card CardOf(Picture picture, Sheet sheet, float unit = Chart.Unit) =>
        new(picture, picture.Height * unit) { Order = (int)sheet, Glow = 1 };

    /// <summary>
    /// Serves both the world camera and the area cameras. The widest zoom equals the resting field
    /// of view, so zooming can only narrow it, from 35 down to 22 degrees, which enlarges the
    /// picture about 1.6 times.
    /// </summary>
    private static WorldMapCameraController AddCamera(Entity root, string name, Vector3 at, Color background)
    {
        var eye = root.AddChild(name, at);
        eye.Add(new Camera { FieldOfView = FieldOfView, Background = background, IsMain = true, Far = 100 });
        return eye.Add(new WorldMapCameraController
        {
            EnableZoom = true, PerspectiveZoomSpeed = 0.04f, CameraMinFov = 22, CameraMaxFov = FieldOfView, TransitionTime = 1.5f,
            MinDistanceCam = -2.6f, MaxDistanceCam = 2.6f, MinDistanceSwipe = 40,
        });
    }

    private static void AddIsland(Entity root)
    {
        root.AddCard("Island", CardOf(IslandMap.Whole, Sheet.Map));
        root.AddCard("Boat", CardOf(IslandMap.Boat, Sheet.Landmark, Chart.Unit * 0.8f), Chart.At(430, 372))
            .Animate(Motion.Slide("", new(0.4f, 0, 0), period: 40) + Motion.Sway("", degrees: 3));
        // Each bank's phase comes from its own x, for example 0.8 at 560 and about -0.17 at -120,
        // so the four do not drift in step.
        foreach (var (x, y) in new[] { (560, -232), (-120, -290), (-880, -120), (930, 60) })
        {
            root.AddCard("Mist", CardOf(IslandMap.Mist, Sheet.Shine), Chart.At(x, y))
                .Animate(Motion.Slide("", new(0.7f, 0, 0), 34, phase: x / 700f));
        }

        // From close by the map is only blots, so dusk falls over it.
        // Its card fades in from clear; the layer itself never lets the map quite vanish.
        var veil = root.AddCard("Veil", new(IslandMap.Veil, 40) { Order = (int)Sheet.Veil, Glow = 1, Color = Color.White.WithAlpha(0) });
        (veil.Opacity, veil.Active) = (0.9f, false);
        // The veil starts inactive and is handed to this level's pool. The level's range, 0 to
        // CloseUpHeight, ends just where the map's buttons begin.
        root.Add(new PaintingMenuDecorationRanges
        {
            StratificationLevels = [new("Dusk", 0, CloseUpHeight) { FadeInDuration = 0.6f, FadeOutDuration = 0.5f, PoolList = [new(veil)] }],
        });
    }

    /// <returns>The areas' landmarks, in the order of the journey.</returns>
    private static Decor[] AddLandmarks(Entity root)
    {
        var decorations = root.Add<WorldMapMenuInteractiveController>().Interactives;
        foreach (var place in Chart.Places)
        {
            // A locked area hides its landmark and shows only the cloud. The card names used here
            // must match those in the poses of AddDecoration.
            decorations[place.Area] = [AddDecoration(root, place.Key, Chart.At(place.X, place.Y), body =>
            {
                body.AddCard("Landmark", CardOf(IslandMap.Landmark(Landmarks.ByArea[place.Area]), Sheet.Landmark, Chart.Unit / 2));
                body.AddCard("Cloud", CardOf(IslandMap.Cloud, Sheet.Cloud));
            }, locked: Pose.Hide("Landmark"))];
        }

        // The sky is no place on the chart, so it gets its own entry. Its locked pose hides
        // nothing: the moon stays in sight, with a smaller cloud set to one side of it.
        decorations[AreaPaintingData.Instance.WinterSkyArea] = [AddDecoration(root, "Sky", Chart.At(Chart.Moon), body =>
        {
            body.AddCard("Moon", CardOf(IslandMap.Moon, Sheet.Landmark));
            body.AddCard("Cloud", CardOf(IslandMap.Cloud, Sheet.Cloud, Chart.Unit * 0.6f), Chart.At(50, 44));
        }, locked: Pose.Rest)];
        // The sky is left out, so that landmarks[n] belongs to the nth place of the chart.
        // AddWords depends on this match.
        return [.. Chart.Places.Select(place => decorations[place.Area][0])];
    }

    /// <summary>
    /// The states tell progress by what is left in view: locked shows a drifting cloud, unlocked
    /// neither cloud nor shine, completed a breathing shine. The shine is joined to the caller's
    /// model, so each decoration has one. The drift's phase is taken from the decoration's x, which
    /// keeps the clouds out of step.
    /// </summary>
    private static Decor AddDecoration(Entity root, string name, Vector3 at, Action<Entity> model, Motion locked) => root
        .Prop<Decor>(name, at, model + (body => body.AddCard("Shine", CardOf(IslandMap.Shine, Sheet.Shine, Chart.Unit * 1.6f))))
        .Pose(Decor.State.HiddenIdle, Pose.Hidden)
        .Pose(Decor.State.LockedLoop, locked + Pose.Hide("Shine") + Motion.Slide("Cloud", new(0.1f, 0, 0), period: 11, phase: at.X))
        .Pose(Decor.State.UnlockedLoop, Pose.Hide("Shine", "Cloud"))
        .Pose(Decor.State.CompletedLoop, Pose.Hide("Cloud") + Motion.Breathe("Shine", depth: 0.06f));

    private static void AddWords(Entity root, Decor[] landmarks)
    {
        root.Label("SeaAreaShallowWaters", Chart.At(-262, 306), Palette.Indigo).OnStart();
        root.Label("SeaAreaDeepWaters", Chart.At(-570, -175), Palette.Indigo).OnStart();

        // The journal opens on its latest entry.
        foreach (var (turn, place) in Chart.Places.Index())
        {
            // An entry needs its own area to be unlocked, and goes once the next area is no longer
            // locked.
            var news = root.Hint(place.NewsKey, after: 2).While(landmarks[turn].In(Decor.State.UnlockedLoop)).Stays(2.5f);
            // The last area has no successor, so its entry gets no such end; the check also keeps
            // the index within the array.
            if (turn + 1 < landmarks.Length) news.Until(landmarks[turn + 1].NotIn(Decor.State.LockedLoop));
        }

        // It explains itself for as long as the player has not left the first isle.
        string[] lessons =
            ["TutorialYouAreInTheWorldMap", "TutorialSeeAllThePaintings", "TutorialPaintingsExplanation02", "TutorialTouchTheRedSeal"];
        foreach (var (turn, key) in lessons.Index())
        {
            // The lessons start at 6, 15, 24 and 33 and stay for 7, which leaves a gap of 2
            // between them. All depend on the second landmark, so the chart needs at least two
            // places.
            root.Hint(key, after: 6 + 9 * turn).While(landmarks[1].In(Decor.State.LockedLoop)).Stays(7);
        }
    }
}

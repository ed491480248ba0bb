using Placeholder = Tessaline.Game.WorldMapMenuMapPaintingNotCollected;

namespace Tessaline.Content.WorldMap;

// An area's paintings, each shown twice: small on the map, and large in the area view.
public static partial class WorldMapScene
{
    /// <summary>The length of a unit of a painting, on the map and in an area view.</summary>
    private const float SmallUnit = 0.00044f, LargeUnit = 0.0094f;

    /// <summary>The two paintings whose formulas are the poles themselves.</summary>
    private const int YinPainting = 220, YangPainting = 420;

    private static WorldMapAreaCounter AddArea(
        Entity root, Chart.Place place, int row, WorldMapChapterHandler chapters, AreaAnchorDevicePositionsParent anchors)
    {
        var indexes = place.Area.AreaMapPaintingsIndex;
        var onMap = AddHandscroll(root, Chart.At(place.X, place.Y + 200), SmallUnit, indexes.Count);
        // Rows go down in steps of 40, starting one step below zero: row 0 lies at y -40 and row 2
        // at -120, so no two areas share a place.
        var inView = AddHandscroll(root, new(0, -40 * (row + 1), 0), LargeUnit, indexes.Count);
        // ToArray builds each painting once, here. Left lazy, the loop below and the counter would
        // each run AddPainting again.
        var targets = indexes.Select((index, page) => AddPainting(root, index, onMap[page], inView[page])).ToArray();
        foreach (var painting in targets.Select(target => target.PaintingTargeted).Where(painting => painting.IsChapterMapPainting))
        {
            chapters.Add(painting);
        }

        var camera = AddCamera(root, $"{place.Key}Camera", inView[0] with { Z = -RestingHeight }, Palette.Slate.Mix(place.Pigment, 0.22f));
        return new(place.Key, AddAnchor(root, anchors, $"{place.Key}Marker", (place.X, place.Y)), camera.Unseen(), targets);
    }

    /// <returns>The middle of each page.</returns>
    private static Vector3[] AddHandscroll(Entity root, Vector3 middle, float unit, int pages)
    {
        // Pages are centred on the middle: three lie at -1, 0 and 1 steps, two at -0.5 and 0.5. A
        // step is two units short of a mount's width, so neighbours overlap.
        Vector3 Along(float page) => middle + Vector3.UnitX * (page - (pages - 1) / 2f) * (ScrollArt.Mount.Width - 2) * unit;
        for (var page = 0; page < pages; page++) root.AddCard("Mount", CardOf(ScrollArt.Mount, Sheet.Mount, unit), Along(page));
        foreach (var end in new[] { -0.5f, pages - 0.5f }) root.AddCard("Roll", CardOf(ScrollArt.Roll, Sheet.Roll, unit), Along(end));
        return [.. Enumerable.Range(0, pages).Select(page => Along(page))];
    }

    private static MapPaitingAreaViewTarget AddPainting(Entity root, int index, Vector3 onMap, Vector3 inView)
    {
        // The prop stands at the root's origin, so onMap and inView can serve unchanged as
        // positions inside it.
        var painting = root.Prop<MapPainting>($"Painting{index}", default, body => Hang(body, Gallery.Of(index), Sheet.Leaf))
            .Pose(MapPainting.State.VisibleLoop, Pose.Rest)
            .Plays(MapPainting.State.HiddenToVisibleChapteringTransition, 1, Pose.Rest)
            .Otherwise(Pose.Hidden);
        painting.IndexWhichMapPainting = index;
        painting.LinkedNotCollectedInteractive =
            root.Prop<Placeholder>($"Blank{index}", default, body => Hang(body, IslandMap.Blank, Sheet.Blank))
            .Pose(Placeholder.State.VisibleIdle, Pose.Rest).Otherwise(Pose.Hidden);

        // A little above the middle, to leave room for the formula.
        painting.CameraDestinationAnchor =
            painting.Entity.AddChild("CloseUp", onMap + new Vector3(0, 34 * SmallUnit, -HeightToSee(1200 * SmallUnit)));
        // Only indexes listed in Chart.Milestones become chapter paintings. AddArea reads this
        // flag afterwards to fill the chapter handler.
        if (Chart.Milestones.TryGetValue(index, out var milestone))
        {
            painting.IsChapterMapPainting = true;
            painting.InfoButtonAnchor = painting.Entity.AddChild("Milestone", Chart.At(milestone)).Add<UIWorldAnchor>();
        }

        (painting.IsYin, painting.IsYang) = (index == YinPainting, index == YangPainting);
        painting.IsYinYangPainting = painting.IsYin || painting.IsYang;
        if (painting.IsYinYangPainting) painting.KeyTranslationNumber = painting.IsYin ? "MapPaintingNumberMoon" : "MapPaintingNumberSun";
        return new(painting.Entity.AddChild("InView", inView).Add<UIWorldAnchor>().Entity, painting);

        void Hang(Entity body, Picture picture, Sheet sheet)
        {
            body.AddCard("Small", CardOf(picture, sheet, SmallUnit), onMap);
            body.AddCard("Large", CardOf(picture, sheet, LargeUnit), inView);
        }
    }
}

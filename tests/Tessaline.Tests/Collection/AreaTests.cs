/*
 * Checks the bookkeeping of areas and paintings against the full table: the areas together must
 * list each painting exactly once, and the sky door must open only with the last one. Progress is
 * written through DataIO and read back through the area data, inside a test world that is disposed
 * at the end.
 */
namespace Tessaline.Tests;

public sealed class AreaTests
{
    [Fact]
    public void EveryPaintingCountsOnceTowardTheSkyDoor()
    {
        using var test = new TestWorld();
        var areas = AreaPaintingData.Instance;
        int[] all = [.. MapPaintingHandler.Table.Select(painting => painting.Index)];
        // Both sides are sorted but not made distinct, so a painting listed in two areas fails as
        // surely as one left out.
        Assert.Equal(all.Order(), AreaPaintingData.AllAreaDatum.Values.SelectMany(area => area.AreaMapPaintingsIndex).Order());

        DataIO.InitializeAndSaveArea(areas.WinterSkyArea.SaveIndexArea);
        // Leaves out 620 alone. The cave then stands at 5/6, and that one gap keeps the door shut.
        DataIO.SaveMultiplePaintingData([.. all.Except([620])], MapPainting.CollectState.WorldCollected);
        Assert.Equal((4, "5/6", false), (areas.NumberOfAreasCompleted(), areas.ProduceAreaString(areas.CaveArea), areas.IsSkyDoorOpen));
        DataIO.SaveMapPaintingData(620, MapPainting.CollectState.MapCollected);
        Assert.Equal((28, true), (areas.TotalNumberOfPaintingCollected(), areas.IsSkyDoorOpen));
        Assert.Same(areas.ShoreArea, areas.SelectAreaWithGivenSceneScene(SceneNames.Voyage));
    }
}

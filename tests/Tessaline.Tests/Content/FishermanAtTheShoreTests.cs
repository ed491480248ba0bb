namespace Tessaline.Tests;

/// <summary>
/// On the far beach he stands at the water's edge, where nothing is there to sit on: every way he fishes there keeps him on his
/// feet, as high as when he stands to say goodbye, and not sat in the air over the water.
/// </summary>
public sealed class FishermanAtTheShoreTests
{
    private static readonly Library Library = GameLibrary.Create();

    [Theory]
    [InlineData(Fisherman.State.BeachFishingLoop)]
    [InlineData(Fisherman.State.BeachFishingCatchingLoop)]
    [InlineData(Fisherman.State.BeachFishingNetAloneLoop)]
    [InlineData(Fisherman.State.BeachFishingMovingLineTransition)]
    [InlineData(Fisherman.State.BeachFishingCatchingTransition)]
    [InlineData(Fisherman.State.BeachFishingUseTransition)]
    public void He_fishes_from_the_beach_on_his_feet(Fisherman.State fishing)
    {
        using var test = new TestWorld(Library);
        test.World.Scenes.Load(SceneNames.Beach);
        test.Run(2);
        var fisherman = test.World.FindAll<Fisherman>().Single();

        Assert.Equal(HipsHeight(test, fisherman, Fisherman.State.BeachGoodbyeLoopTimed), HipsHeight(test, fisherman, fishing), 0.02f);
    }

    private static float HipsHeight(TestWorld test, Fisherman fisherman, Fisherman.State state)
    {
        fisherman.CurState = state;
        test.Step();
        test.Step();
        return fisherman.Entity.Part(FishermanFigure.Hips).Position.Y - fisherman.Entity.Position.Y;
    }
}

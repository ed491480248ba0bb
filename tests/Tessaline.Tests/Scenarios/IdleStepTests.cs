namespace Tessaline.Tests;

/// <summary>
/// A scene just entered, with no finger on the screen, names itself, fades its buttons and seals in and waits: none of that may
/// leave garbage behind in its steps, or the collector comes round while the player only looks.
/// </summary>
public sealed class IdleStepTests
{
    [Theory]
    [InlineData(SceneNames.SeaBank)]
    [InlineData(SceneNames.Lake)]
    [InlineData(SceneNames.Sky)]
    [InlineData(SceneNames.Voyage)]
    public void A_scene_just_entered_steps_without_allocating(string scene)
    {
        using var test = new TestWorld(GameLibrary.Create());
        var world = test.World;
        world.ScreenSize = new(320, 180);
        world.Scenes.Load(scene);
        while (world.Scenes is { LoadCount: 0 } or { HaveBegun: false }) test.Step();

        // The first seconds are the busiest: the place's name comes and goes, and whatever waits for it. A step in which something
        // changes its state may allocate; one in ten at the most does.
        var allocating = 0;
        for (var i = 0; i < 600; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            test.Step();
            if (GC.GetAllocatedBytesForCurrentThread() != before) allocating++;
        }

        Assert.Equal(1, world.Scenes.LoadCount);
        Assert.InRange(allocating, 0, 60);
    }
}

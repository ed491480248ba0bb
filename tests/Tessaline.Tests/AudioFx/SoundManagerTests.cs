/*
 * Checks how a scene's music mix comes in and how the listener follows its targets. Both
 * components are added inside Enter, and the results are read from the world's audio mix and the
 * listener's position.
 */
namespace Tessaline.Tests;

public sealed class SoundManagerTests : IDisposable
{
    private readonly TestWorld game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(6, 6)]
    [InlineData(0, 2)]
    public void A_scene_comes_in_over_the_time_of_its_first_record_or_the_usual_one(float timeIn, float seconds)
    {
        game.World.Audio.TransitionTo(default, 0);
        game.Enter(() =>
        {
            var root = new Entity("Scene");
            root.Add(new Scene { SceneType = SceneType.Game });
            // The record for another scene is skipped and the first "Test" record beats the
            // second. A time of 0 falls back to the usual 2 seconds.
            root.Add(new SoundManager { SnapshotTimeByScene = [new("Other", 9), new("Test", timeIn), new("Test", 3)] });
        });

        game.Step();
        game.Run(seconds / 2);
        Assert.Equal(0.5f, game.World.Audio.Mix.Music, 0.01f);
    }

    [Fact]
    public void The_ears_jump_to_the_first_camera_and_glide_to_later_ones()
    {
        game.Enter(() => new Entity("Ears").Add(new AudioListenerManager { CurSpeed = 6 }));
        var ears = AudioListenerManager.Instance;

        ears.Target = new Entity("Player") { Position = new(10, 0, 0) };
        ears.Target = new Entity("Cutscene") { Position = new(20, 0, 0) };
        Assert.Equal(10, ears.Entity.Position.X);
        game.Step();
        // The glide covers a share of the distance left: 10 units × speed 6 × 1/60 second = 1.
        Assert.Equal(11, ears.Entity.Position.X, 0.001f);
    }
}

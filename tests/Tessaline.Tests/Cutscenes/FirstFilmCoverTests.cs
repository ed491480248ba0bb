using Tessaline.Playtest;

namespace Tessaline.Tests;

/// <summary>A film that a scene opens with lifts the cover over it only once the window has painted the view under it.</summary>
public sealed class FirstFilmCoverTests : IDisposable
{
    private readonly Playthrough game = new(new());

    public void Dispose() => game.Dispose();

    private static ScreenEffectController Screen => ScreenEffectController.Instance;

    private void Run(float seconds)
    {
        for (var step = 0; step < seconds * World.StepsPerSecond; step++) game.Step();
    }

    private void RunUntil(Func<bool> condition, float withinSeconds)
    {
        for (var step = 0; !condition(); step++)
        {
            Assert.True(step < withinSeconds * World.StepsPerSecond, $"not within {withinSeconds} s");
            game.Step();
        }
    }

    /// <summary>
    /// Entered as the first scene of a run, as a developer's jump or a bench enters it, the lamp room by night has no loading panel,
    /// and its first film used to lift the cover at once, onto a view whose pictures were still being painted.
    /// </summary>
    [Fact]
    public void The_lamp_room_entered_first_keeps_its_cover_until_its_view_is_painted_then_lifts_it()
    {
        Leg.Named("head-night").Seed();
        game.World.Display.ReadiesViews = true;
        game.World.Instantiate(SceneLoading.Template);
        game.World.Scenes.Load(SceneNames.LighthouseHeadNight);
        Run(6);
        Assert.True(CutsceneController.Instance.IsCutsceneInProgress, "the lamp room opens with its film");
        Assert.False(GameMenuGUIController.Instance.LoadingScreenPanel.Active);
        Assert.True(Screen.IsWorldHidden());

        game.World.Display.NoteViewReady();
        var told = game.World.Time;
        RunUntil(() => !Screen.IsFullScreenColorOn(), withinSeconds: 8);
        Assert.InRange(game.World.Time - told, 0.9f, 4.5f);
    }

    /// <summary>A window that does not paint views ahead is never waited for: the film lifts the cover as soon as it begins.</summary>
    [Fact]
    public void Without_a_window_that_readies_views_the_first_film_lifts_the_cover_at_once()
    {
        Leg.Named("head-night").Seed();
        game.World.Instantiate(SceneLoading.Template);
        game.World.Scenes.Load(SceneNames.LighthouseHeadNight);
        game.Step();
        RunUntil(() => !Screen.IsFullScreenColorOn(), withinSeconds: 4);
        Assert.True(CutsceneController.Instance.IsCutsceneInProgress);
    }
}

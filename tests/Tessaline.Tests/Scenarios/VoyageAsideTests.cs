using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

public sealed class VoyageAsideTests
{
    [Fact]
    public void The_look_at_the_jar_holds_the_player_while_it_lifts_off_and_frees_them_only_when_the_petal_has_been_told_of()
    {
        using var game = new Playthrough(new(Seed: 7));
        var voyage = Leg.Named("voyage");
        game.Begin(voyage);
        var player = game.Player;
        player.WaitUntil(() => player.StoryStep == Step.VoyageFlyingFish && player.IsFree, seconds: 120);
        var story = player.Find<VoyageScenario>();
        var jar = story.FlowerJar;

        story.Start(story.LookAtFlowerJar());
        player.Idle(1);
        Assert.False(player.IsFree);
        player.WaitUntil(() => jar.CurState == FlowerJar.State.VoyageTakingOffTransition, seconds: 3);
        player.WaitUntil(() => jar.CurState != FlowerJar.State.VoyageTakingOffTransition, seconds: 20);
        Assert.False(player.IsFree);

        player.ReadStory();
        player.WaitUntilFree();
        Assert.Equal(FlowerJar.State.VoyageFloatingLoop, jar.CurState);
    }
}

public sealed class FishPoolTests
{
    /// <summary>
    /// Once five fish ride with the turtle the shoal stays away, even when the last call is still sending out its fish: it used to sink
    /// when they had all gone and come back on the sea under the storm and the take-off, as if it could still be called.
    /// </summary>
    [Fact]
    public void The_shoal_does_not_come_back_once_the_chase_is_over()
    {
        using var game = new Playthrough(new(Seed: 4));
        var seen = new SortedSet<string>();
        game.Stepped += () =>
        {
            if (game.World.Find<VoyageScenario>() is not { } story || game.World.Find<SequenceTracker>() is not { } step) return;
            if (step.CurState is not (Step.VoyageShallowWatersStart or Step.VoyageFlyingFish) && story.FishPool.CurState != FishPool.State.HiddenIdle)
            {
                seen.Add($"{step.CurStateName}: {story.FishPool.CurStateName}");
            }
        };

        Trials.Walk(game, [Leg.Named("voyage")], fromLaunch: false);

        Assert.Empty(seen);
    }
}

/// <summary>The voyage's films and the credits at their end, which hold the player still.</summary>
public sealed class VoyageFilmTests
{
    /// <summary>
    /// Nothing that a film shows answers a tap through it: the departure gives touch back a moment before its own eye closes, and a
    /// tap then reached the turtle as the film saw her, not as the player does.
    /// </summary>
    [Fact]
    public void Nothing_seen_in_the_voyage_s_films_or_behind_the_credits_can_be_touched_through_them()
    {
        using var game = new Playthrough(new(Seed: 3));
        var voyage = Leg.Named("voyage");
        var (reached, filmed) = (new SortedSet<string>(), new SortedSet<string>());
        game.Stepped += () =>
        {
            if (CutsceneController.InstanceOrNull?.CurCutScene is not { } film || RaycastHandler.InstanceOrNull is not { } rays) return;
            filmed.Add(film.Name);
            // Once the player's own eyes are back, touch is theirs again, though the film has a step left to finish.
            if (GameController.InstanceOrNull is not { CanInteract: true } || Camera.Main is not null) return;
            var size = game.World.ScreenSize;
            for (var x = 0.05f; x < 1; x += 0.1f)
            {
                for (var y = 0.05f; y < 1; y += 0.1f)
                {
                    if (rays.RaycastAt(size * new Vector2(x, y), out _) is { } hit && hit.Collider.Entity.InParents<IUseAction>() is not null)
                    {
                        reached.Add($"{film.Name}: {hit.Collider.Entity.Name}");
                    }
                }
            }
        };

        Trials.Walk(game, [voyage], fromLaunch: false);

        Assert.Equal(["FlyingAway", "LeavingTheWinterIsland", "TakingOff"], filmed);
        Assert.Empty(reached);
    }
}

using System.Collections.Concurrent;
using Tessaline.Content;
using Tessaline.Game;
using Tessaline.Playtest;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Tests;

/// <summary>
/// Every built scene, and every story step of it, is reached by some leg's walk, and so is quit at and resumed by that leg's
/// resume test. A scene or a step that no walk reaches has had its restore tried by nobody, and fails here.
/// </summary>
public sealed class EveryStepTests
{
    // The first step of each scene's run, in the order of the steps: a scene's steps run from its first to the next one's.
    private static readonly Step[] FirstSteps =
    [
        Step.LostAtSeaStart, Step.PrologueStart, Step.FishermanHouseStart, Step.FishermanIsleNightStart, Step.DevilAbyssNightStart,
        Step.LighthouseStairsStart, Step.LighthouseHeadNightStart, Step.DevilAbyssDayStart, Step.SeaBankStart,
        Step.TurtleCaveEntranceButterflyJustEntered, Step.TurtleCaveLairStart, Step.LakeStartFishermanInKiosk,
        Step.KioskStartWithFisherman, Step.LightHouseHeadDayStartWithCutscene, Step.BeachStart, Step.VoyageShallowWatersStart,
    ];

    [Fact]
    public void The_runs_of_steps_start_in_order_at_the_first_step()
    {
        Assert.Equal(FirstSteps.Order(), FirstSteps);
        Assert.Equal(Enum.GetValues<Step>().Min(), FirstSteps[0]);
    }

    [Fact]
    public void Every_built_scene_and_each_of_its_steps_is_reached_by_a_walk()
    {
        var reached = new ConcurrentDictionary<Step, byte>();
        var visited = new ConcurrentDictionary<string, byte>();
        var firstOfScene = new ConcurrentDictionary<string, Step>();
        Parallel.ForEach(Leg.All, leg =>
        {
            using var game = new Playthrough(new());
            game.Stepped += () =>
            {
                visited.TryAdd(game.World.Scenes.ActiveName, 0);
                if (game.World.Find<SequenceTracker>() is not { } tracker) return;
                reached.TryAdd(tracker.CurState, 0);
                firstOfScene.TryAdd(game.World.Scenes.ActiveName, tracker.CurState);
            };
            Trials.Walk(game, [leg], fromLaunch: false);
        });

        var library = GameLibrary.Create();
        var unvisited = library.SceneNames.Where(scene => library.HasScene(scene) && !visited.ContainsKey(scene)
            && scene is not (SceneNames.SystemAssets or SceneNames.Loading)).ToList();
        Assert.True(unvisited.Count == 0, $"No walk goes to these scenes: {string.Join(", ", unvisited)}");

        var runs = firstOfScene.Values.Select(RunOf).Distinct();
        var missed = runs.SelectMany(run => run).Where(step => !reached.ContainsKey(step)).Order().ToList();
        Assert.True(missed.Count == 0, $"No walk reaches these steps, so nothing tries their restore: {string.Join(", ", missed)}");
    }

    /// <summary>The steps of the scene whose run holds this one.</summary>
    private static IEnumerable<Step> RunOf(Step step)
    {
        var first = FirstSteps.Last(start => start <= step);
        var next = FirstSteps.SkipWhile(start => start <= first).Cast<Step?>().FirstOrDefault() ?? (Step)int.MaxValue;
        return Enum.GetValues<Step>().Where(value => value >= first && value < next);
    }
}

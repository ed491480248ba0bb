using System.Collections.Concurrent;

namespace Tessaline.Playtest;

/// <summary>
/// The ways in which a leg is put to the test. Each ends in a <see cref="WalkFailure"/> if the game lets the player down.
/// </summary>
public static class Trials
{
    /// <summary>Plays legs one after the other in one world. The whole road starts from an empty data folder.</summary>
    public static void Walk(Playthrough game, IReadOnlyList<Leg> legs, bool fromLaunch, Action<Leg>? starting = null)
    {
        foreach (var leg in legs)
        {
            starting?.Invoke(leg);
            if (game.Player.Scene == SceneNames.ChapterMenu && !leg.Scenes.Contains(SceneNames.ChapterMenu))
            {
                game.Player.PassChapterScreen();
            }
            if (leg != legs[0]) game.Player.ExpectScene([.. leg.Scenes]);
            else if (fromLaunch) game.Launch();
            else game.Begin(leg);
            leg.Play(game.Player);
        }
    }

    /// <summary>Quits at each distinct save that the leg passes, and finishes it in a fresh world. Tells how many there were.</summary>
    public static int Resume(Leg leg, Circumstances circumstances)
    {
        var saves = new List<Save>();
        using (var game = new Playthrough(circumstances))
        {
            game.Saved += () => saves.Add(new(game.World));
            Walk(game, [leg], fromLaunch: false);
        }

        var distinct = saves.Where(save => leg.Scenes.Contains(save.Scene)).DistinctBy(save => save.Fingerprint).ToList();
        var failures = new ConcurrentBag<(int Index, string Message)>();
        Parallel.For(0, distinct.Count, new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, index =>
        {
            try
            {
                using var game = new Playthrough(circumstances, distinct[index]);
                game.Resume();
                leg.Play(game.Player);
            }
            catch (WalkFailure failure)
            {
                failures.Add((index, $"From save {index + 1} of {distinct.Count} ({distinct[index]}): {failure.Message}"));
            }
        });
        return failures.IsEmpty
            ? distinct.Count : throw new WalkFailure(string.Join("\n\n", failures.Order().Select(failure => failure.Message)));
    }

    /// <summary>
    /// Lets a monkey loose for some minutes of game time, and then finishes the leg from where it left off. A monkey that
    /// strays out of the leg is put back on its last save in it, or at the start if it has got through.
    /// </summary>
    public static void Monkey(Leg leg, Circumstances circumstances, float minutes)
    {
        var chance = new Chance(circumstances.Seed);
        Save? save = null;
        for (var secondsLeft = minutes * 60; secondsLeft > 0;)
        {
            using var game = new Playthrough(circumstances with { Seed = chance.Range(0, int.MaxValue) }, save);
            if (save is null) game.Begin(leg);
            else game.Resume();

            var monkey = new Monkey(game.Player, chance);
            bool IsInLeg() => leg.Scenes.Append(SceneNames.WorldMapMenu).Contains(game.Player.Scene) && !game.World.HasQuit;
            while (game.World.Time < secondsLeft && IsInLeg()) monkey.Act();
            game.Player.Idle(IsInLeg() ? 15 : 0);
            secondsLeft -= game.World.Time;

            if (IsInLeg())
            {
                game.Player.CloseWhateverIsOpen();
                if (IsInLeg()) leg.Play(game.Player);
            }

            save = new Save(game.World) is var left && leg.Scenes.Contains(left.Scene) ? left : null;
        }
    }
}

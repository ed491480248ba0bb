using Tessaline.Playtest;

namespace Tessaline.Tests;

/// <summary>The ranges of the night and the mist they stand in, which the cosmos brings over the pale heights of the day.</summary>
public sealed class VoyageNightRangesTests
{
    /// <summary>
    /// Played through, the night's ranges and mist are whole under the winter star and gone once its light holds, and they come and
    /// go only by fading: a state that showed or hid them at once would make them blink in or out over the night, or leave them in
    /// ink over the morning.
    /// </summary>
    [Fact]
    public void The_night_ranges_are_whole_under_the_star_gone_in_its_light_and_never_blink()
    {
        using var game = new Playthrough(new(Seed: 4));
        var (cosmos, parts) = ((VoyageCosmos?)null, Array.Empty<Entity>());
        var (underStar, inLight, jump, jumpedIn) = (1f, 0f, 0f, "");
        var before = new Dictionary<Entity, float>();
        game.Stepped += () =>
        {
            // The scene's first steps set every part in its starting pose, which is no change that the eye sees.
            cosmos ??= game.World.Entities.Select(entity => entity.Get<VoyageScenario>()).FirstOrDefault(voyage => voyage is not null)?.VoyageCosmos;
            if (cosmos is null || game.World.Time < 0.5f) return;
            if (parts.Length == 0) parts = [.. cosmos.Entity.SelfAndDescendants().Where(part => part.Name.StartsWith("Night", StringComparison.Ordinal))];
            foreach (var part in parts)
            {
                var opacity = part.IsActiveInScene ? part.WorldOpacity : 0;
                if (cosmos.CurState == VoyageCosmos.State.BlackCosmosWithWinterStarLoop) underStar = MathF.Min(underStar, opacity);
                if (cosmos.CurState == VoyageCosmos.State.WhiteCosmosLoop) inLight = MathF.Max(inLight, opacity);
                var change = MathF.Abs(opacity - before.GetValueOrDefault(part, opacity));
                if (change > jump) (jump, jumpedIn) = (change, $"{part.Name} in {cosmos.CurState} at {game.World.Time:0.00}");
                before[part] = opacity;
            }
        };

        Trials.Walk(game, [Leg.Named("voyage")], fromLaunch: false);

        Assert.Equal(12, parts.Length);
        Assert.True(underStar > 0.99f, $"under the star a part of the night was only {underStar:F2} shown");
        Assert.True(inLight < 0.01f, $"in the star's light a part of the night still showed at {inLight:F2}");
        Assert.True(jump < 0.1f, $"{jumpedIn} changed by {jump:F2} in one step");
    }
}

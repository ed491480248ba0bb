using Tessaline.Playtest;

namespace Tessaline.Tests;

/// <summary>
/// The voyage's sun stands far beyond the skies of the clouds. Drawn where it stands, they lay over it and it was a faint salmon
/// disc among the clouds; drawn nearer, in front of them, it must still be the one red sun of the open sea, in the same place and
/// at the same size from wherever the eye is as it climbs, or it shifts against the horizon and shows as a second sun.
/// </summary>
public sealed class VoyageSunTests
{
    private static readonly string[] CloudSkies = ["Voyage/CloudSky/Body/Wash", "Voyage/HighSky/Body/Wash", "Voyage/YellowSky/Body/Wash"];

    /// <summary>What the last flight shows, above the skies of the clouds and nearer than they are from up there.</summary>
    private static readonly string[] Heights = ["Voyage/UpperSky/Body", "Voyage/CosmicSky/Body", "Voyage/YellowHeights/Body", "Voyage/Cosmos/Body"];

    [Fact]
    public void The_sun_is_seen_where_and_as_large_as_it_stands_in_front_of_the_skies_of_the_clouds_and_behind_all_that_the_heights_lay_over_it()
    {
        using var game = new Playthrough(new(Seed: 3));
        var loads = -1;
        (Entity Sun, Entity Rays, Entity[] Skies, Entity[] Heights)? parts = null;
        var (faults, nearer, atSea) = (new List<string>(), 0, 0);
        static bool Shows(Entity entity) => entity.IsActiveInScene && entity.WorldOpacity > 0;
        game.Stepped += () =>
        {
            var world = game.World;
            if (world.Scenes.LoadCount != loads)
            {
                loads = world.Scenes.LoadCount;
                Entity? Named(string path) => world.Entities.FirstOrDefault(entity => entity.Path == path);
                parts = Named("Voyage/WinterSun/Body/Sun") is { } found
                    ? (found, Named("Voyage/Storm/Body/DawnRays")!, [.. CloudSkies.Select(path => Named(path)!)],
                        [.. Heights.SelectMany(path => Named(path)!.AllInChildren<Card>(includeInactive: true).Select(card => card.Entity))])
                    : null;
            }

            if (parts is not var (sun, rays, skies, heights) || !Shows(sun) || Camera.Showing is not { } camera || faults.Count > 5) return;
            var eye = camera.Entity.Position;
            // The sun's card is laid at the middle of its body, which is where it stands.
            var (drawn, standing) = (sun.Position - eye, sun.Parent!.Position - eye);
            var turn = MathF.Atan2(Vector3.Cross(drawn, standing).Length(), Vector3.Dot(drawn, standing)) * 180 / MathF.PI;
            var size = sun.Scale.X / drawn.Length() / (sun.Parent.Scale.X / standing.Length());
            var at = $"at {world.Time:0.0} s, eye {eye}";
            if (turn > 0.01f) faults.Add($"{at}: the sun is seen {turn:0.000}° off where it stands");
            if (MathF.Abs(size - 1) > 0.001f) faults.Add($"{at}: the sun is seen at {size:0.0000} of its size");

            var veils = skies.Where(Shows).Count(sky => Vector3.Distance(sky.Position, eye) < drawn.Length());
            var high = heights.Where(Shows).ToArray();
            if (drawn.Length() < standing.Length() - 1 && high.Length == 0)
            {
                nearer++;
                if (veils != 0) faults.Add($"{at}: {veils} skies of the clouds lie over the sun");
            }

            // The sun goes down behind the peaks and mists of the heights, and the night comes in over it.
            foreach (var part in high)
            {
                var away = Vector3.Distance(part.Position, eye);
                if (away < standing.Length() && away >= drawn.Length()) faults.Add($"{at}: the sun is drawn in front of {part.Path}");
            }

            if (eye.Y < 10)
            {
                atSea++;
                if (MathF.Abs(drawn.Length() - standing.Length()) > 0.01f) faults.Add($"{at}: on the sea the sun is drawn {drawn.Length():0} m off");
            }

            // The rays fall from behind the disc, and no sky of the clouds comes between them and it.
            if (Shows(rays))
            {
                var behind = Vector3.Distance(rays.Position, eye);
                if (behind <= drawn.Length()) faults.Add($"{at}: the dawn's rays cross the sun");
                if (skies.Where(Shows).Any(sky => Vector3.Distance(sky.Position, eye) is var away && away > drawn.Length() && away < behind))
                    faults.Add($"{at}: a sky of the clouds lies between the sun and its rays");
            }
        };

        Trials.Walk(game, [Leg.Named("voyage")], fromLaunch: false);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(nearer > 0, "the sun was never drawn nearer than it stands");
        Assert.True(atSea > 0, "the sun was never seen from the sea");
    }
}

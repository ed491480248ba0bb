using Tessaline.Content.LostAtSea;
using static Tessaline.Content.Geometry;

namespace Tessaline.Content.LighthouseHead;

/// <summary>The fisherman's boat with all that is on board, broadside to an eye that looks along +z.</summary>
public sealed record Crew(Entity Boat, Fisherman Fisherman, ButterflyLantern Lantern, LanternLight Light, FishingBox Box);

/// <summary>The storm at sea, as the spyglass finds it and as the lull ends it. It is staged for an eye that looks along +z.</summary>
public static class Tempest
{
    private const float CalmingSeconds = 9;

    extension(Entity parent)
    {
        /// <summary>
        /// Puts the fisherman and his gear aboard a hull. They stay below <paramref name="parent"/> and keep to their places.
        /// </summary>
        public Crew AddCrew(Entity hull, string scene, bool facesLeft = false)
        {
            var lantern = parent.AddBoatLantern(hull);
            var fisherman = parent.AddFisherman(scene, seat: hull.Part(Sampan.Seat), facesLeft: facesLeft)
                .StartingIn(Fisherman.State.SeatingOnBoatStormLoop);
            var light = lantern.BehaviorAnchor!.AddLanternLight(radius: 1.3f).StartingIn(LanternLight.State.AlightInCalmWavesLoop);
            hull.Part(Sampan.Seat).AddHalo("Hope", new(Palette.Lamplight.WithAlpha(0.16f), 1.3f) { Reach = 4 }, Up * 0.7f);
            hull.Part(Sampan.Masthead).AddYard().AddModel("FurledSail", Sampan.FurledSail);
            return new(hull, fisherman, lantern, light, parent.AddFishingBox(hull));
        }

        /// <summary>A sky of ink about a point on the horizon, which parts when the lull comes.</summary>
        public Storm AddStormClouds(Vector3 at, float width)
        {
            const int clouds = 9;
            var rolling = Motion.Each(clouds, i => Motion.Drift($"Cloud{i}", new Vector3(0.02f, 0.005f, 0) * width, 9, i * 0.3f));
            var parting = Motion.Each(clouds, i =>
                Pose.Move($"Cloud{i}", x: (i - 3.5f) * width * 0.06f).Between(0, CalmingSeconds, Ease.In));
            return parent.Prop<Storm>("Storm", at, body =>
                {
                    for (var i = 0; i < clouds; i++)
                    {
                        body.AddCard($"Cloud{i}", new(StormArt.Cloud, width * 0.17f) { Glow = 0.6f },
                            new Vector3((i - 4) * 0.11f, 0.12f + i % 3 * 0.06f, i * 0.002f) * width);
                    }
                })
                .Pose(Storm.State.IncomingLoop, rolling)
                .Plays(Storm.State.IncomingToLullTransition, CalmingSeconds,
                    rolling + parting + Motion.FadeOut(Motion.Body, 1, CalmingSeconds))
                .Otherwise(Pose.Hidden).StartingIn(Storm.State.IncomingLoop);
        }

        /// <summary>Rows of swells before and behind a boat at the origin, which sink away when the lull comes.</summary>
        public TempestWaves[] AddSwells()
        {
            (float Z, float Crest, float Width)[] rows =
            [
                (-9.5f, 0.55f, 3.4f), (-7.4f, 0.6f, 3.8f), (-5.5f, 0.65f, 4), (-3.6f, 0.65f, 4.4f), (-1.9f, 0.62f, 4.8f),
                (3.2f, 1.2f, 6), (9, 2, 10), (20, 2.7f, 15), (36, 3.3f, 21),
            ];
            return [.. rows.Select((row, i) => parent.AddRow(i, row.Z, row.Crest, row.Width))];
        }

        /// <summary>Snow that drives along x through a box of the given half size.</summary>
        public Entity AddDrivingSnow(Vector3 at, Vector3 area, float rate)
        {
            var flakes = Weather.Snow with
            {
                Rate = rate,
                Life = 1.2f,
                Prewarm = true,
                Area = area,
                Velocity = new(5, -1.8f, 0),
                Size = (0.04f, 0.1f),
                Wander = 0.2f,
            };
            var snow = parent.AddChild("DrivingSnow", at).AddFlakes(flakes, 1.5f).Entity;
            snow.AddEmitter("Streaks", flakes with
            {
                Picture = Specks.Streak,
                Rate = rate / 4,
                Size = (0.4f, 0.9f),
                Facing = ParticleFacing.Travel,
                Color = Color.White.WithAlpha(0.6f),
            });
            return snow;
        }

        private TempestWaves AddRow(int row, float z, float crest, float width)
        {
            const int swells = 13;
            var heaving = Motion.Each(swells, i =>
                Motion.Bob($"Swell{i}", width * 0.045f, 3.1f, i * 0.37f + row * 0.2f)
                    + Motion.Sway($"Swell{i}", 4, 3.1f, i * 0.37f + 0.3f));
            var sinking = Pose.Move(Motion.Body, y: -crest - width * 0.06f).Between(0, CalmingSeconds)
                + Motion.FadeOut(Motion.Body, CalmingSeconds * 0.45f, CalmingSeconds);
            return parent.Prop<TempestWaves>($"TempestWaves{row}", new(row % 2 * width * 0.2f, crest, z), body =>
                {
                    // Not a row of stamps: each swell has its own size and place, and some stand in pairs.
                    var chance = new Chance(row * 31 + 5);
                    for (var i = 0; i < swells; i++)
                    {
                        var scale = chance.Range(0.65f, 1.3f);
                        body.AddCard($"Swell{i}", new(StormArt.Swells[chance.Range(0, 3)], width * 0.56f * scale)
                        {
                            Pivot = new(0.6f, 0.88f),
                            Glow = 0.2f
                        },
                            new((i - swells / 2 + chance.Spread(0.45f)) * width * 0.42f, (scale - 1) * width * 0.04f,
                                chance.Spread(width * 0.18f)));
                    }
                })
                .Pose(TempestWaves.State.AgitatedLoop, heaving)
                .Plays(TempestWaves.State.LullCutsceneIdle, CalmingSeconds, heaving + sinking)
                .Otherwise(Pose.Hidden);
        }
    }

    /// <summary>White water as far as one sees from a height, except in one arc, which is left to the boat.</summary>
    public static Mesh Whitecaps(float openYaw)
    {
        // In sets along their fronts, tallest in the middle, and with wide calm stretches between the sets.
        var (sea, chance) = (new Mesh(), new Chance(3));
        return sea.Each(Middles(170), share =>
        {
            var (yaw, distance) = (openYaw + chance.Range(30, 330f), 45 + 270 * Pow(share, 1.2f));
            var (set, reach) = (chance.Range(1, 6), 10 + distance * 0.07f);
            for (var i = 0; i < set; i++)
            {
                var off = i - (set - 1) / 2f;
                var size = new Vector2(1, 0.42f) * reach * (1 - 0.45f * Abs(off) / set) * chance.Range(0.6f, 1.3f);
                var at = Bearing(yaw) * (distance + Abs(off) * reach * chance.Range(0.1f, 0.4f))
                    + RightOf(Bearing(yaw)) * off * reach * chance.Range(0.8f, 1.3f);
                sea.Sprigs.Add(new(chance.Pick(StormArt.Swells), at + Up * size.Y * 0.35f, size,
                    Color.White.WithAlpha(1 - 0.75f * share), Facing.Upright, Quaternion.Identity, Sway: 0.5f));
            }
        });
    }

    /// <summary>How a hull pitches and rolls in the gale.</summary>
    public static Motion Tossing(string hull) =>
        Motion.Bob(hull, 0.2f, 3.1f) + Motion.Swing(hull, new(9, 0, 0), 3.1f, 0.25f) + Motion.Sway(hull, 5, 2.3f)
            + Pose.Move(hull, Up * 0.35f);
}

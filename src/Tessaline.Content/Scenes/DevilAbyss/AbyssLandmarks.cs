using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>What stands in the gorge whatever the hour: the gate, the old wall, the stele, the lanterns and the steps of the climb.</summary>
public static class AbyssLandmarks
{
    /// <summary>
    /// From the foot of the climb the far flights show their risers, one above the next, each in the shade. In a pale, rimed stone
    /// that keeps some of its light, under a lighter line, they still read as steps at night, where a plain grey stone and full
    /// creases heaped up into one dark block.
    /// </summary>
    private static readonly Finish Frosted =
        Finish.Stone.Snowy with { Color = Palette.Stone.Mix(Palette.Snow, 0.6f), Contour = 0.55f, Glow = 0.3f };

    extension(Entity root)
    {
        /// <summary>The masonry of the gorge, each piece with what is said of it when it is touched.</summary>
        public void AddMasonry()
        {
            var gate = root.AddModel("Gate", AbyssArt.StoneGate, AbyssPlace.Gate).Turned(-17);
            Masonry("DevilAbyssDoorOfLighthouseIsle", gate, Box(new(4.8f, 1.6f, 0.8f), Up * 3.7f));
            var wall = root.AddModel("OldWall", AbyssArt.MoonWall, AbyssPlace.Wall).Turned(AbyssPlace.WallYaw);
            Masonry("DevilAbyssOldWall", wall, Box(new(1.6f, 3.2f, 0.5f), new(2.3f, 1.6f, 0)), Box(new(1.6f, 3.2f, 0.5f), new(-2.3f, 1.6f, 0)));
            var stele = root.AddModel("TurtleStele", AbyssArt.TurtleStele, AbyssPlace.Land.On(6.1f, -10.2f)).Turned(62);
            Masonry("DevilAbyssCompanionBlackTurtle", stele, Box(new(1.3f, 2, 2.1f), new(0, 1, -0.25f)));
            Masonry("GlobalTheLighthouse", root.AddLighthouse(AbyssPlace.Tower, yaw: 25, detail: 0.55f), Box(new(7, 19, 7), Up * 10));

            static BoxCollider Box(Vector3 size, Vector3 center) => new(size) { Center = center, Layer = Layers.Use };

            void Masonry(string key, Entity thing, params Collider[] shapes)
            {
                thing.Answers(shapes[0], FXOneShotInputFeedbackType.DustRockUse, SoundOneShotInputFeedbackType.RockBlackUse);
                foreach (var shape in shapes[1..]) thing.Add(shape);
                root.Description(key).OnTap(thing);
            }
        }

        /// <summary>The stone lanterns along the way, burning by night.</summary>
        public void AddLanterns(bool lit)
        {
            root.AddLantern("BridgeLantern", AbyssPlace.Land.On(5.3f, -17.3f), reach: lit ? 5 : null);
            root.AddLantern("GateLantern", AbyssPlace.Land.On(-1.2f, -9.9f), reach: lit ? 6 : null);
            root.AddLantern("HollowLantern", AbyssPlace.Land.On(-4.7f, 2.7f), reach: lit ? 6 : null);
            root.AddLantern("WallLantern", AbyssPlace.Land.On(6.4f, 3.2f), reach: lit ? 6 : null);
        }

        /// <summary>A stone lantern, with a flame that lights the snow as far as its reach; without one it is cold.</summary>
        public Entity AddLantern(string name, Vector3 at, float? reach)
        {
            var lantern = root.AddModel(name,
                AbyssArt.StoneLantern.Lathe([(0.14f, 0.9f), (0.14f, 1.22f)], reach is null ? Finish.Stone : Finish.Lamplit, sides: 6, sharp: true),
                at);
            if (reach is { } far)
            {
                lantern.AddHalo("Glow", new(Palette.Lamplight.WithAlpha(0.5f), 0.9f) { Reach = far }, Up * 1.06f)
                    .Animate(Motion.Flicker("", 0.15f, 4));
            }

            return lantern;
        }

        /// <summary>The flights of the climb to the round door. By night they come out of the snow from the top down, each with its lamp.</summary>
        public GenericAppearingObject AddClimbSteps(bool lit = true)
        {
            // How many pixels across a flight spans at most where it is drawn plainer: from the far side of the gorge, a few dozen.
            const int flights = 8, flightAcross = 120;
            var way = new Spline(AbyssPlace.Climb);
            return root.Prop<GenericAppearingObject>("SnowPath", default, body =>
                {
                    for (var i = 0; i < flights; i++)
                    {
                        var (foot, head) = (i / (float)flights, (i + 1f) / flights);
                        Vector3[] through = [way.At(foot), way.At((foot + head) / 2), way.At(head)];
                        var flight = body.AddModel($"Flight{i}", Coarsening.Forms(
                            detail => new Mesh().StoneSteps(through, 1.7f, Frosted, detail: 0.5f * detail), (0.4f, flightAcross)));
                        var lamp = AbyssPlace.Land.Under(way.At(head - 0.04f) + RightOf(way.Direction(head)) * (i % 2 == 0 ? -1.25f : 1.25f));
                        flight.AddLantern($"Lamp{i}", lamp, reach: lit ? i < 4 ? 4 : 0 : null);
                    }
                })
                .Pose(GenericAppearingObject.State.VisibleIdle, Pose.Rest)
                .Plays(GenericAppearingObject.State.AppearingOneByOneReverseTransition, 4,
                    Motion.Each(flights, i => Motion.FadeIn($"Flight{flights - 1 - i}", i * 0.42f, i * 0.42f + 1)))
                .Otherwise(Pose.Hidden);
        }
    }
}

using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>
/// The four small sources that go with the crustaceans, which no chapter places: in the developer build a scene may set them beside
/// its brown crab king, out of play until the panel's "Crab sources" slip brings them out. The rock with a hole rides with the king
/// and the clod of Earth on his back; the heap of Earth and the small hairy crab sit on the floor at his right. A player's build
/// builds none of it.
/// </summary>
public static class DeveloperCrustaceans
{
    private const string Rim = "Rim", Hairy = "Hairy", Legs = "Legs", Heap = "Heap", Clod = "Clod";

    private static readonly Finish RockStone = new(Palette.Stone.Mix(Palette.Slate, 0.35f), Grain: 5, Contour: 0.95f);
    private static readonly Finish Loam = new(Palette.Ochre.Mix(Palette.Bark, 0.7f), Grain: 6, Contour: 0.8f);
    private static readonly Finish Weed = new(Palette.Pine.Mix(Palette.Jade, 0.3f), Grain: 2, Contour: 0.6f);
    private static readonly Finish HairyShell = new(Palette.Ochre.Mix(Palette.Stone, 0.45f), Grain: 3, Contour: 1);
    private static readonly Finish Eye = new(Palette.Ink, Contour: 0);

    /// <param name="floor">Where the scene's floor lies under a point.</param>
    public static void AddBeside(Entity root, TourteauCrab crab, Func<Vector3, Vector3> floor)
    {
        if (!DeveloperTools.IsDeveloperBuild) return;
        var stage = root.AddChild("DeveloperCrustaceanFactories").Add<DeveloperCrustaceanFactories>();
        var stand = stage.Entity.AddChild("Stand");
        var at = crab.Entity.Position;
        var right = crab.Entity.Rotation.Turn(-Vector3.UnitX);
        var yaw = crab.Entity.EulerAngles.Y;

        var rock = stand.Prop<RockWithHole>("RockWithHole", at, RockWithHoleModel, yaw)
            .Pose(RockWithHole.State.HiddenIdle, Pose.Hidden)
            .Pose(RockWithHole.State.SteadyIdle, Pose.Rest)
            .Pose(RockWithHole.State.WithCrabLoop, Motion.Breathe(Rim, 0.01f, 3))
            .Plays(RockWithHole.State.CrabDiggingTransition, 1.2f, Motion.Tremble(Rim, 0.03f).Between(0, 1.1f))
            .Plays(RockWithHole.State.ClickedTransition, 0.5f, Motion.Rattle(Rim, new Vector3(3, 0, 3)).Between(0, 0.5f))
            .Plays(RockWithHole.State.CrabGoingOutTransition, 1, Motion.Tremble(Rim, 0.02f).Between(0, 0.9f))
            .Plays(RockWithHole.State.WithCrabUseTransition, 0.6f, Motion.Rattle(Rim, new Vector3(5, 2, 5)).Between(0, 0.6f))
            // Only the high stone at the back answers a tap, so that the king in the hole can still be touched.
            .Tappable(0.45f, new Vector3(0, 0.45f, -1.05f))
            .SetsUnitsAt(new Vector3(-0.6f, 1.5f, -1.1f), new Vector3(0.6f, 1.5f, -1.1f))
            .StartingIn(RockWithHole.State.HiddenIdle);
        rock.ParentCrab = crab;

        var follower = stand.Prop<GenericFactoryFollow>("GenericFactoryFollow", at, EarthClod, yaw)
            .Pose(GenericFactoryFollow.State.HiddenIdle, Pose.Hidden)
            .Pose([GenericFactoryFollow.State.SteadyIdle, GenericFactoryFollow.State.CantProduceIdle], Motion.Bob(Clod, 0.01f, 2))
            .Plays(GenericFactoryFollow.State.ProducingTransition, 1.4f, Motion.Rattle(Clod, new Vector3(8, 4, 8)).Between(0.6f, 1.2f))
            .SetsUnitsAt(new Vector3(0, 1.6f, -0.2f))
            .StartingIn(GenericFactoryFollow.State.HiddenIdle);
        follower.ParentTransform = crab;

        var heap = stand.Prop<EarthFactoryTourteauCrab>("EarthFactoryTourteauCrab", floor(at + right * 1.6f), EarthHeap, yaw)
            .Pose(EarthFactoryTourteauCrab.State.FYReadyIdle, Motion.Breathe(Heap, 0.01f, 5))
            .Plays(EarthFactoryTourteauCrab.State.FYProducingTransition, 1.2f, Motion.Tremble(Heap, 0.03f).Between(0, 1.2f))
            .SetsUnitsAt(new Vector3(0, 1.1f, 0))
            .StartingIn(EarthFactoryTourteauCrab.State.FYReadyIdle);

        var hairy = stand.Prop<HairyCrabUnitFactory>("HairyCrabUnitFactory", floor(at + right * 2.6f - crab.Entity.Forward * 0.3f),
                HairyCrab, yaw + 20)
            .Pose(HairyCrabUnitFactory.State.HiddenIdle, Pose.Hidden)
            .Pose(HairyCrabUnitFactory.State.SteadyIdle, Motion.Breathe(Hairy, 0.02f, 2.5f) + Motion.Bob(Legs, 0.006f, 0.9f))
            .Plays(HairyCrabUnitFactory.State.FYProducingTransition, 0.9f,
                Motion.Rattle(Hairy, new Vector3(6, 10, 6)).Between(0, 0.6f) + Motion.Bob(Legs, 0.02f, 0.2f))
            .Tappable(0.4f, Up * 0.15f)
            .ReceivesAt(Up * 0.3f)
            .SetsUnitsAt(new Vector3(0, 0.9f, 0.2f))
            .StartingIn(HairyCrabUnitFactory.State.HiddenIdle);

        (stage.Stand, stage.Rock, stage.Follower, stage.EarthHeap, stage.HairyCrab) = (stand, rock, follower, heap, hairy);
        stand.Active = false;
    }

    /// <summary>One low grey rock worn through in the middle, the hole wide enough for a king, its back standing higher.</summary>
    public static void RockWithHoleModel(Entity body)
    {
        var rim = new Mesh().Hoop(Up * 0.12f, 1.1f, 0.5f, RockStone, 0.8f);
        foreach (var t in Middles(12))
        {
            var place = Ring(t) * 1.12f;
            var back = Math.Clamp(-place.Z, 0, 1.1f);
            rim.Stone(place, new Vector3(0.62f, 0.34f + back * 0.4f, 0.55f), RockStone, 0.7f, seed: (int)(t * 120));
        }

        rim.Ball(new Vector3(-0.8f, 0.34f, 0.8f), new(0.14f, 0.05f, 0.11f), Weed, 0.5f);
        rim.Ball(new Vector3(1.05f, 0.32f, -0.35f), new(0.11f, 0.04f, 0.13f), Weed, 0.5f);
        body.AddModel(Rim, rim);
    }

    /// <summary>A clod of wet earth with a tuft of weed in it, sitting on the back of a crab about a metre and a half across.</summary>
    public static void EarthClod(Entity body) => body.AddModel(Clod, new Mesh()
        .Ball(new(0, 0.5f, -0.2f), new(0.24f, 0.12f, 0.2f), Loam, 0.6f)
        .Ball(new(0.07f, 0.55f, -0.14f), new(0.1f, 0.06f, 0.09f), Loam, 0.5f)
        .Sweep([new(-0.04f, 0.55f, -0.22f), new(-0.06f, 0.68f, -0.26f), new(-0.02f, 0.8f, -0.3f)], 0.015f, Weed, tip: 0.004f)
        .Sweep([new(0.02f, 0.55f, -0.24f), new(0.05f, 0.67f, -0.3f)], 0.012f, Weed, tip: 0.004f));

    /// <summary>A low heap of dark earth, dug out and patted down, with two pebbles in it.</summary>
    public static void EarthHeap(Entity body) => body.AddModel(Heap, new Mesh()
        .Ball(Up * 0.05f, new(1f, 0.5f, 0.8f), Loam, 0.8f)
        .Ball(new(0.12f, 0.22f, 0.08f), new(0.45f, 0.3f, 0.4f), Loam, 0.6f)
        .Stone(new(-0.3f, 0.05f, 0.25f), new(0.12f, 0.08f, 0.1f), RockStone, 0.5f)
        .Stone(new(0.32f, 0.02f, -0.2f), new(0.1f, 0.06f, 0.09f), RockStone, 0.5f));

    /// <summary>
    /// A small round crab, a third of a metre across, its shell and claws furred with short hairs drawn as ink strokes that lie
    /// down its sides, as the straw of the fisherman's cape does.
    /// </summary>
    public static void HairyCrab(Entity body)
    {
        var centre = Up * 0.12f;
        var shell = new Vector3(0.3f, 0.14f, 0.24f);
        var fur = new Mesh()
            .Ball(centre, shell, HairyShell, 0.7f)
            .Sweep([new(-0.04f, 0.17f, 0.09f), new(-0.05f, 0.24f, 0.13f)], 0.008f, HairyShell)
            .Sweep([new(0.04f, 0.17f, 0.09f), new(0.05f, 0.24f, 0.13f)], 0.008f, HairyShell)
            .Ball(new(-0.05f, 0.245f, 0.13f), new(0.03f, 0.034f, 0.03f), Eye, 0.5f)
            .Ball(new(0.05f, 0.245f, 0.13f), new(0.03f, 0.034f, 0.03f), Eye, 0.5f)
            .Sweep([new(-0.13f, 0.12f, 0.1f), new(-0.17f, 0.14f, 0.17f), new(-0.11f, 0.15f, 0.22f)], 0.028f, HairyShell, tip: 0.016f)
            .Sweep([new(0.13f, 0.12f, 0.1f), new(0.17f, 0.14f, 0.17f), new(0.11f, 0.15f, 0.22f)], 0.028f, HairyShell, tip: 0.016f);
        var hairs = Palette.Bark.Mix(Palette.Ink, 0.5f).WithAlpha(0.85f);
        // Strokes in rings from the crown down to the rim, each starting on the shell and combed outward and down.
        foreach (var (height, count) in (ReadOnlySpan<(float, int)>)[(0.8f, 8), (0.55f, 14), (0.3f, 20), (0.05f, 24)])
        {
            foreach (var t in Middles(count))
            {
                var turn = t + height * 0.37f;
                var spread = MathF.Sqrt(1 - height * height);
                var on = centre + (Ring(turn) * spread + Up * height) * shell * 0.5f;
                var outward = Vector3.Normalize(Ring(turn) * (0.4f + spread) - Up * (0.5f - height * 0.3f));
                fur.Line([on, on + outward * 0.035f], 0.0035f, hairs);
            }
        }

        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            foreach (var along in Middles(5))
            {
                var on = new Vector3(side * (0.15f + along * 0.02f), 0.13f + along * 0.02f, 0.1f + along * 0.11f);
                fur.Line([on, on + new Vector3(side * 0.025f, -0.01f, -0.008f)], 0.0035f, hairs);
            }
        }

        body.AddModel(Hairy, fur);
        var legs = new Mesh();
        foreach (var i in Enumerable.Range(0, 3))
        {
            var z = 0.04f - i * 0.065f;
            legs.Sweep([new(-0.13f, 0.1f, z), new(-0.2f, 0.08f, z - 0.02f), new(-0.23f, 0, z - 0.04f)], 0.009f, HairyShell);
            legs.Sweep([new(0.13f, 0.1f, z), new(0.2f, 0.08f, z - 0.02f), new(0.23f, 0, z - 0.04f)], 0.009f, HairyShell);
        }

        body.AddModel(Legs, legs);
    }
}

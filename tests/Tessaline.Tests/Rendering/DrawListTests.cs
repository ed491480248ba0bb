/*
 * Checks what a DrawList gathers from a small world: which solids and marks it holds, in what
 * order, how they are lit and what it may reuse from the gathering before. xUnit makes a new
 * instance for each test, with its own world, list and root, and a camera at the origin looking
 * along positive Z. A test adds things to the root, calls Gather and then reads the list, whose
 * contents stand until the next Gather. Several tests compare a list that has gathered before with
 * a fresh one over the same world, since anything wrongly kept shows up as a difference.
 */
using System.Runtime.CompilerServices;

namespace Tessaline.Tests;

public sealed class DrawListTests : IDisposable
{
    /// <summary>
    /// A ball one unit across, so its surface lies 0.5 from its centre; the distances in the tests
    /// count on that. It is shared by all tests, so a test that edits vertices or needs a mesh to
    /// be collected builds its own.
    /// </summary>
    private static readonly Mesh Ball = new Mesh().Ball(default, Vector3.One, Palette.Stone);

    private readonly TestWorld test = new();
    private readonly DrawList list = new();
    private readonly Entity root;
    private readonly Camera camera;

    public DrawListTests()
    {
        root = new("Root");
        camera = root.AddChild("Eye").Add<Camera>();
    }

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Five things drop out for five different reasons: behind the eye, far to the side, inactive,
    /// under a hidden parent, and scaled to nothing.
    /// </summary>
    [Fact]
    public void OnlyWhatCanBeSeenIsDrawn_WholeThingsFromNearToFar_ThenWhatDissolves()
    {
        root.AddModel("Behind", Ball, new(0, 0, -5));
        root.AddModel("Aside", Ball, new(30, 0, 5));
        root.AddModel("Off", Ball, new(0, 0, 5)).Active = false;
        root.AddChild("Faded").Hidden().AddModel("Within", Ball, new(0, 0, 5));
        root.AddModel("Shrunk", Ball, new(0, 0, 5)).Scaled(0);
        root.AddModel("Dissolving", Ball, new(0, 0, 2)).Opacity = 0.5f;
        root.AddModel("Far", Ball, new(0, 0, 9));
        // The centre lies 4.3 / 4 = 1.075 to the side per unit ahead, but the ball reaches in to
        // about 3.8 / 4 = 0.95, so a test of the centre alone could lose it.
        root.AddModel("On the edge", Ball, new(4.3f, 0, 4));

        list.Gather(test.World);
        // The whole balls come first, at 4 and then 9. The dissolving one at 2 comes last although
        // it is the nearest, because it is drawn after the whole ones.
        Assert.Equal([4, 9, 2], list.Solids.ToArray().Select(solid => solid.Matrix.Translation.Z));

        // Without a camera the list must come out empty, not keep what the last view left in it.
        camera.Enabled = false;
        list.Gather(test.World);
        Assert.False(list.HasView);
        Assert.True(list.Solids.IsEmpty && list.Marks.Runs.IsEmpty);
    }

    [Fact]
    public void AListGatheredOnlyForWhatStandsWhere_HoldsTheSameSolids_AndNoMarks_AndTheNextGathersThemAgain()
    {
        root.AddModel("Ball", Ball, new(0, 0, 6));
        root.AddCard("Card", new(Blank(), 1), new(1, 0, 4));
        root.AddHalo("Glow", new(Palette.Lamplight, 0.5f) { Reach = 2 }, new(-1, 0, 5));
        (DrawList With, DrawList Without) lists = (new(), new());
        // Each solid is reduced to its place and index count and joined into one string, so the
        // two lists can be compared by value.
        object Solids(DrawList gathered) => string.Join(" ", gathered.Solids.ToArray().Select(solid => (solid.Matrix.Translation, solid.IndexCount)));

        lists.With.Gather(test.World);
        lists.Without.Gather(test.World, withMarks: false);
        Assert.Equal(Solids(lists.With), Solids(lists.Without));
        Assert.NotEmpty(lists.With.Marks.Corners.ToArray());
        Assert.True(lists.Without.Marks.Corners.IsEmpty && lists.Without.Marks.Runs.IsEmpty);

        // This list has already met the still ball without its marks. What it kept from that
        // gathering must not leave the ball without ink now.
        lists.Without.Gather(test.World);
        Assert.Equal(lists.With.Marks.Corners.ToArray(), lists.Without.Marks.Corners.ToArray());
    }

    [Fact]
    public void OnceItsListsHaveGrown_AFrameAllocatesNothing()
    {
        root.AddModel("Ball", Ball, new(0, 0, 6));
        root.AddCard("Card", new(Blank(), 1), new(1, 0, 4));
        root.AddHalo("Glow", new(Palette.Lamplight, 0.5f) { Reach = 2 }, new(-1, 0, 5));

        // Snow kept out of a shelter, as out of a lit room.
        root.AddChild("Snow", new(0, 0, 5)).Add(new Emitter(new(Blank())
        {
            Rate = 50, Life = 2, Prewarm = true, Area = new(2, 2, 2), Sheltered = [Bounds.Around(new(0, 0, 5), Vector3.One)],
        }));
        // The step comes before the first gathering, so that the lists grow to their full size
        // before anything is measured.
        test.Step();
        list.Gather(test.World);

        // The second frame is the first to find still things as they were left.
        list.Gather(test.World);
        // The counter covers the current thread only and is read right before and right after the
        // one gathering that is measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        list.Gather(test.World);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A list that drew no marks would allocate nothing either, so this shows that the measured
        // gathering had work to do.
        Assert.NotEmpty(list.Marks.Corners.ToArray());
    }

    [Fact]
    public void AViewForgotten_AsItsSceneIsLeft_HoldsNoneOfItsMeshes_AndGathersAfreshAsBefore()
    {
        // The mesh is made inside a method that is not inlined, so no local of this frame still
        // refers to it when the collector runs.
        var seen = GatheredAndLeft();
        test.Step();
        list.Forget();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The target can be gone only if Forget dropped the meshes that the two gatherings had put
        // in the list.
        Assert.False(seen.TryGetTarget(out _));
        Assert.False(list.HasView);

        root.AddModel("Again", Ball, new(0, 0, 6));
        list.Gather(test.World);
        Assert.Single(list.Solids.ToArray());
        Assert.NotEmpty(list.Marks.Corners.ToArray());
    }

    /// <summary>Views a mesh of its own and takes it away again. The reference to it does not keep it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Mesh> GatheredAndLeft()
    {
        // The static Ball would be kept alive by its field, so only a mesh made here can show
        // whether the list lets go.
        var mesh = new Mesh().Ball(default, Vector3.One, Palette.Stone);
        var ball = root.AddModel("Ball", mesh, new(0, 0, 6));
        list.Gather(test.World);
        // The second gathering finds the ball unmoved, so whatever the list keeps for still things
        // is filled in before the ball is destroyed.
        list.Gather(test.World);
        Assert.NotEmpty(list.Solids.ToArray());
        ball.Destroy();
        return new(mesh);
    }

    [Fact]
    public void AViewSharedOutAmongThreads_IsTheSameAsOneGatheredAlone()
    {
        for (var i = 0; i < 24; i++)
        {
            // Six columns, four rows (i / 6 is a whole-number division) and depths from 8 to 12.
            // Ball 10 stands at (1.5, -0.5, 8), and as 10 % 7 is 3 it dissolves, as balls 3 and 17
            // do.
            root.AddModel($"Ball {i}", Ball, new(i % 6 - 2.5f, i / 6 - 1.5f, 8 + i % 5)).Opacity = i % 7 == 3 ? 0.5f : 1;
            if (i % 5 == 0) root.AddCard($"Card {i}", new(Blank(), 1), new(i % 6 - 2, 0, 7 + i % 4));
        }

        root.AddHalo("Glow", new(Palette.Lamplight, 0.5f) { Reach = 2 }, new(-1, 0, 5));
        // At a threshold of 0 any number of corners is worth sharing out; at int.MaxValue no real
        // scene gets there, so the second list works alone.
        var (shared, alone) = (new DrawList { CornersWorthSharing = 0 }, new DrawList { CornersWorthSharing = int.MaxValue });
        // The later frames find the balls as they were left, so the comparison also covers what
        // each list reuses.
        for (var frame = 0; frame < 3; frame++)
        {
            shared.Gather(test.World);
            alone.Gather(test.World);
            Assert.Equal(alone.Solids.ToArray(), shared.Solids.ToArray());
            Assert.Equal(alone.Indices.ToArray(), shared.Indices.ToArray());
            Assert.Equal(alone.Marks.Runs.ToArray(), shared.Marks.Runs.ToArray());
            Assert.Equal(alone.Marks.Corners.ToArray(), shared.Marks.Corners.ToArray());
            Assert.Equal(alone.Triangles, shared.Triangles);
        }

        // These last two checks keep the scene telling: with nothing dissolving, or with hardly
        // any runs, a wrong order among the threads' shares could go unseen.
        Assert.Contains(alone.Solids.ToArray(), solid => solid.IsDissolving);
        Assert.True(alone.Marks.Runs.Length > 2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void ABallShowsItsNearSide_AndIsInkedRoundItsRimAlone_MirroredOrNot(float depthScale)
    {
        var ball = root.AddModel("Ball", Ball, new(0, 0, 10));
        // A scale of -1 in depth mirrors the ball and turns the winding of its faces round, so a
        // choice of faces by winding alone would show the far side.
        ball.LocalScale = new(1, 1, depthScale);

        list.Gather(test.World);

        // The ball spans depths from 9.5 to 10.5. Its near half averages below 9.9, both halves
        // together would average about 10, and the far half more.
        Assert.InRange(list.Indices.ToArray().Average(index => ball.ToWorld(Ball.Vertices[index].Position).Z), 9.5f, 9.9f);
        Assert.NotEmpty(list.Marks.Corners.ToArray());
        // The ball lies on the line of sight, so the length of X and Y is the distance from its
        // middle as seen. Ink near 0.5 is on the rim; ink on the face would fall below 0.38.
        Assert.All(list.Marks.Corners.ToArray(), corner => Assert.InRange(corner.Position.AsVector2().Length(), 0.38f, 0.58f));
    }

    [Fact]
    public void ACardAsWideAsTheSky_IsLeftOutWhereItLiesWhollyBehindTheEyeOrBeyondAnEdge_AndDrawnWhereAnyOfItCanShow()
    {
        // Each is far larger than its distance from the eye, so that the ball round it holds the eye.
        var (behind, beside, offTheEdge, overhead, ahead) = (Blank(), Blank(), Blank(), Blank(), Blank());
        root.AddCard("Behind, facing the eye", new(behind, 200) { Facing = Facing.Upright }, new(0, 20, -60));
        // Turned a quarter round, the wall runs from 20 behind the eye to 20 ahead at 3 to the
        // side. At its far end that is 3 / 20 = 0.15 to the side, well in view.
        root.AddCard("A wall beside the eye, running on ahead", new(beside, 40) { Facing = Facing.Fixed }, new(3, 0, 0)).Turned(yaw: 90);
        // Turned by 80 degrees, the card still spans about 183 to 217 to the side, and reaches at
        // most about 118 ahead. So even its far end lies over 1.5 to the side per unit ahead.
        root.AddCard("Wholly beyond the right edge", new(offTheEdge, 200) { Facing = Facing.Fixed }, new(200, 0, 20)).Turned(yaw: 80);
        // Its middle is 80 behind the eye, but laid flat it reaches 100 further, to 20 ahead at a
        // height of 4, where it shows.
        root.AddCard("A ceiling reaching out over the view", new(overhead, 200) { Facing = Facing.Fixed }, new(0, 4, -80)).Turned(pitch: -90);
        root.AddCard("Ahead", new(ahead, 1), new(0, 0, 5));

        list.Gather(test.World);

        // Each card has a picture of its own, so the pictures tell which cards were drawn. Sets
        // are compared because the order is not what is tested here.
        Assert.Equal(new HashSet<Picture> { beside, overhead, ahead }, list.Marks.Runs.ToArray().Select(run => run.Picture!).ToHashSet());
    }

    [Fact]
    public void CardsAreDrawnFromFarToNear_AFigureAsOne_AndWhatLiesOnTheGroundFirst()
    {
        var (ground, far, body, arm, near) = (Blank(), Blank(), Blank(), Blank(), Blank());
        root.AddCard("Near", new(near, 1), new(0, 0, 5));
        var figure = root.AddChild("Figure", new(0, 0, 6)).Add<CardGroup>().Entity;
        // On its own the arm would be 7 from the eye (3, 2 and 6 along the axes) and so drawn
        // before the far card at 6.5. The group sorts it with the figure at 6. Its Order puts it
        // after the body, though it is added first.
        figure.AddCard("Arm", new(arm, 1) { Order = 1 }, new(3, 2, 0));
        figure.AddCard("Body", new(body, 1));
        root.AddCard("Far", new(far, 1), new(0, 0, 6.5f));
        // The middle of the ground is only about 1.4 from the eye, nearer than the near card, so
        // distance alone would draw it last and over everything.
        root.AddCard("Ground", new(ground, 20), new(0, -1, 1)).Turned(pitch: 90);

        list.Gather(test.World);

        Assert.Equal([ground, far, body, arm, near], list.Marks.Runs.ToArray().Select(run => run.Picture));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(130, 1)]
    [InlineData(130, -1)]
    public void AFigureTurnsToTheEyeWhateverItsHeading_AndCanBeMirrored(float yaw, float mirror)
    {
        var figure = root.AddChild("Figure", new(0, 0, 5)).Turned(yaw).Add<CardGroup>().Entity;
        figure.LocalScale = new(mirror, 1, 1);
        figure.AddCard("Hand", new(Blank(), 1), new(2, 0, 0));

        list.Gather(test.World);

        // The hand is one unit wide and its middle is 2 to the side, so its first corner is at
        // 1.5, or at -1.5 when mirrored. A heading of 130 degrees must make no difference.
        Assert.InRange(Vector3.Distance(list.Marks.Corners[0].Position, new(1.5f * mirror, 0.5f, 5)), 0, 0.001f);
    }

    [Fact]
    public void TheNearestLampsGiveLight_AlsoFromBehindTheEye()
    {
        // Eight lamps stand at 20, 17, 14 and so on down to -1. The six nearest are kept, nearest
        // first, and the one behind the eye counts by its distance like the rest; 17 and 20 drop
        // out.
        for (var z = 20; z >= -1; z -= 3) root.AddHalo("Lamp", new(Palette.Lamplight, 0.1f) { Reach = 4 }, new(0, 0, z));
        // This halo stands as near as the nearest lamp but is given no reach, so it must not take
        // a lamp's place.
        root.AddHalo("Glow", new(Palette.Lamplight, 1), new(0, 0, 1));

        list.Gather(test.World);

        Assert.Equal([-1, 2, 5, 8, 11, 14], list.Lamps.ToArray().Select(lamp => lamp.Position.Z));
    }

    [Fact]
    public void APictureIsLitWhereALampReachesAnyPartOfIt_AndOnlyThere()
    {
        var (near, wide, far, unlit) = (Blank(), Blank(), Blank(), Blank());
        var lamp = root.AddHalo("Lamp", new(Palette.Lamplight, 0.1f) { Reach = 1 }, new(0, 0, 6));
        // The card spans 0.55 to 1.05 from the lamp, so only part of it lies within the reach of
        // 1. The far card below starts at 2.25.
        root.AddCard("Near", new(near, 0.5f), new(0.8f, 0, 6));

        // Its corners are all beyond the reach, but its middle lies next to the lamp.
        root.AddCard("Wide", new(wide, 4), new(0, 0, 6.5f));
        root.AddCard("Far", new(far, 0.5f), new(2.5f, 0, 6));
        list.Gather(test.World);
        // Runs without a picture, such as the lamp's own halo, are left out, as a dictionary takes
        // no null key. It also throws on a repeated key, so each picture has to come out in a
        // single run.
        var runs = list.Marks.Runs.ToArray().Where(run => run.Picture is not null).ToDictionary(run => run.Picture!);
        Assert.Equal([true, true, false], new[] { near, wide, far }.Select(picture => runs[picture].IsLit));

        lamp.Active = false;
        // The new card stands where the near one does, so the check covers a card gathered for the
        // first time as well as those that were lit before the lamp went out.
        root.AddCard("Unlit", new(unlit, 0.5f), new(0.8f, 0, 6));
        list.Gather(test.World);
        Assert.All(list.Marks.Runs.ToArray(), run => Assert.False(run.IsLit));
    }

    /// <summary>
    /// The changes are made one after another in the same world and add up, so the order matters:
    /// the ball has to be taken away before it can come back.
    /// </summary>
    [Fact]
    public void AViewHeldStill_GathersWhatMovesAnew_AndAllElseAsAFreshListWould()
    {
        var ball = root.AddModel("Ball", Ball, new(0, 0, 6));
        root.AddModel("Beside", Ball, new(1.5f, 0, 7));
        // A mesh of its own, since giving the shared Ball a sway would change it for the other
        // tests.
        var reed = new Mesh().Ball(default, new(0.2f, 2, 0.2f), Palette.Stone);
        for (var i = 0; i < reed.Vertices.Count; i++) reed.Vertices[i] = reed.Vertices[i] with { Sway = 0.3f };
        root.AddModel("Reed", reed, new(-1.5f, 0, 6));
        var changes = new Action[]
        {
            () => { },
            () => test.World.Step(),
            () => ball.Position = new(0.3f, 0, 6),
            () => ball.Tint = Palette.Stone,
            () => camera.Entity.Rotation = Rotations.Yaw(4),
            () => camera.Entity.Position = new(0, 0.5f, 0),
            () => ball.Active = false,
            () => ball.Active = true,
        };

        foreach (var change in changes)
        {
            change();
            // A list made after the change has nothing to reuse, so it gives the answer that the
            // long-used list has to match.
            var fresh = new DrawList();
            list.Gather(test.World);
            fresh.Gather(test.World);
            Assert.Equal(fresh.Solids.ToArray(), list.Solids.ToArray());
            Assert.Equal(fresh.Indices.ToArray(), list.Indices.ToArray());
            Assert.Equal(fresh.Marks.Corners.ToArray(), list.Marks.Corners.ToArray());
            Assert.Equal(fresh.Triangles, list.Triangles);
        }
    }

    [Fact]
    public void WhatSwaysIsBoxedRoundItsOwnFaces_TurnedAsItsModelIs_AndNotRoundTheStillBankItWasMadeWith()
    {
        // A long still bank with one reed at its end, made in one mesh, and turned a quarter round: the bank runs away from the eye.
        var bank = new Mesh().Block(new(-4, -1, -0.25f), new(8, 0.2f, 0.5f), Palette.Stone);
        // Vertices before this index belong to the bank, those from it on to the reed, as each
        // part is added at the end. The same split picks out the reed's bounds further down.
        var still = bank.Vertices.Count;
        bank.Ball(new(3.8f, 0, 0), new(0.1f, 1, 0.1f), Palette.Stone);
        for (var i = still; i < bank.Vertices.Count; i++) bank.Vertices[i] = bank.Vertices[i] with { Sway = 0.3f };
        var model = root.AddModel("Bank", bank, new(0, 0, 10));
        model.Rotation = Rotations.Yaw(90);
        list.Gather(test.World);

        var swaying = Assert.Single(list.Swaying.ToArray());
        var reed = Bounds.Empty;
        for (var i = still; i < bank.Vertices.Count; i++) reed = reed.Including(Vector3.Transform(bank.Vertices[i].Position, model.WorldMatrix));
        // The reed's Sway of 0.3 counts three times over, as 0.9 units on each axis. The two
        // margins add 0.0001 and 0.01 to that.
        var (within, beyond) = (new Vector3(3 * 0.3f + 1e-4f), new Vector3(3 * 0.3f + 0.01f));
        Assert.True(Vector3.Min(swaying.Min, reed.Min - within) == reed.Min - within && Vector3.Max(swaying.Max, reed.Max + within) == reed.Max + within,
            $"{swaying} holds the reed {reed} as far as it sways");
        Assert.True(Vector3.Max(swaying.Min, reed.Min - beyond) == swaying.Min && Vector3.Min(swaying.Max, reed.Max + beyond) == swaying.Max,
            $"{swaying} reaches no further than the reed {reed} sways");
    }

    [Fact]
    public void TheSolidsAreAsBefore_OnlyWhileEveryMeshStaysWhereItWas_SeenFromTheSamePlace()
    {
        var ball = root.AddModel("Ball", Ball, new(0, 0, 6));
        root.AddModel("Beside", Ball, new(1.5f, 0, 7));
        // The first gathering has none before it to be like.
        Assert.False(Gathered());
        // A step counts as no change because nothing here moves by itself. A wider window counts
        // as one although no mesh moves, since the view takes in more.
        var changes = new (string Name, Action Change, bool IsAsBefore)[]
        {
            ("nothing", () => { }, true),
            ("a step", () => test.World.Step(), true),
            ("moved", () => ball.Position = new(0.3f, 0, 6), false),
            ("turned", () => camera.Entity.Rotation = Rotations.Yaw(4), false),
            ("stepped aside", () => camera.Entity.Position = new(0, 0.5f, 0), false),
            ("gone", () => ball.Active = false, false),
            ("back", () => ball.Active = true, false),
            ("a wider window", () => test.World.ScreenSize = new(1600, 720), false),
        };

        foreach (var (name, change, isAsBefore) in changes)
        {
            change();
            Assert.True(Gathered() == isAsBefore, name);
            // The same state gathered once more has to count as before, whatever the change did;
            // this also sets the starting point for the next row.
            Assert.True(Gathered(), $"{name}, and then nothing");
        }

        // What the wind may sway is never taken to lie where it lay: the box round it takes in as far as it may sway.
        Assert.True(list.Swaying.IsEmpty);
        var reed = new Mesh().Ball(default, new(0.2f, 2, 0.2f), Palette.Stone);
        for (var i = 0; i < reed.Vertices.Count; i++) reed.Vertices[i] = reed.Vertices[i] with { Sway = 0.3f };
        root.AddModel("Reed", reed, new(-1.5f, 0, 6));
        // The new reed makes a difference once. After that it counts as unmoved although the wind
        // may sway it, because the Swaying box stands for where it may be.
        Assert.False(Gathered());
        Assert.True(Gathered());
        var swaying = Assert.Single(list.Swaying.ToArray());
        foreach (var vertex in reed.Vertices)
        {
            foreach (var way in (ReadOnlySpan<float>)[-1, 1])
            {
                // The model is only moved, never turned or scaled, so adding its position gives
                // the vertex's place in the world. It is then pushed 0.9 along all axes at once,
                // both ways. The 0.0001 added to the box allows for rounding.
                var swayed = vertex.Position + new Vector3(-1.5f, 0, 6) + new Vector3(way * 3 * 0.3f);
                var (below, above) = (swaying.Min - new Vector3(1e-4f), swaying.Max + new Vector3(1e-4f));
                Assert.True(Vector3.Min(below, swayed) == below && Vector3.Max(above, swayed) == above, $"{swaying} holds {swayed}");
            }
        }

        bool Gathered()
        {
            list.Gather(test.World);
            return list.SolidsAsBefore;
        }
    }

    /// <summary>
    /// A model's ink goes with its surface as it dissolves. The surface breaks up along the paper's grain and has mostly gone by half
    /// its opacity; ink left at that opacity stood out where it had gone, and the seams of a shell's far side showed through it.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.9f, 0.75f, 0.95f)]
    [InlineData(0.5f, 0f, 0.1f)]
    [InlineData(0.35f, 0f, 0f)]
    public void ADissolvingModelsInkIsLeftAsItsSurfaceIs(float opacity, float least, float most)
    {
        // A seam of ink alone, so that the rims that the surface is outlined with are not counted with it.
        var seam = new Mesh();
        seam.Ribbons.Add(new([new(new(-0.5f, 0, -0.5f), 0.05f), new(new(0.5f, 0, -0.5f), 0.05f)], Palette.Ink));
        root.AddModel("Seam", seam, new(0, 0, 5)).Opacity = opacity;

        list.Gather(test.World);
        // At low opacity there may be no ink corners at all, and Max throws on an empty sequence,
        // so a single 0 stands for no ink.
        var inks = list.Marks.Corners.ToArray().Select(corner => corner.Color.A).DefaultIfEmpty(0).ToList();

        Assert.InRange(inks.Max(), least, most);
    }

    [Fact]
    public void AStillModelsRibbonsAndSprigs_AreDrawnAsAFreshListWouldDrawThem_AsItMovesFadesAndSwaysInTheWind()
    {
        var (reeds, tufts) = (Blank(), Blank());
        // The air starts still, so that the first rows test reuse without wind before the wind is
        // raised.
        var air = root.Add(new Atmosphere { Wind = 0 });
        var swaying = new Mesh();
        // The sway grows from 0 at the foot to 0.6 at the tip, so the ribbon bends and does not
        // slide as a whole.
        swaying.Ribbons.Add(new([new(new(0, -1, 0), 0.05f), new(new(0, 0, 0), 0.05f, Sway: 0.3f), new(new(0, 1, 0), 0.04f, Sway: 0.6f)],
            Palette.Stone));
        swaying.Sprigs.Add(new(tufts, new(0.3f, 0.5f, 0), new(0.4f, 0.4f), Palette.Snow.WithAlpha(0.001f), Facing.Eye, Quaternion.Identity));
        swaying.Sprigs.Add(new(reeds, new(0.2f, 0.5f, 0), new(0.4f, 0.4f), Palette.Snow, Facing.Eye, Quaternion.Identity, Sway: 0.2f));
        swaying.Sprigs.Add(new(tufts, new(0.2f, 0.5f, 0.01f), new(0.4f, 0.4f), Palette.Snow, Facing.Upright, Quaternion.Identity));
        var still = new Mesh();
        still.Ribbons.Add(new([new(new(-0.5f, 0, 0), 0.05f), new(new(0.5f, 0.2f, 0), 0.05f)], Palette.Stone));
        still.Sprigs.Add(new(tufts, new(0, 0.5f, 0), new(0.4f, 0.4f), Palette.Snow, Facing.Eye, Quaternion.Identity));
        still.Sprigs.Add(new(reeds, new(0.1f, 0.5f, 0), new(0.4f, 0.4f), Palette.Snow, Facing.Eye, Quaternion.Identity));

        // The first tuft met is too faint to draw, yet it is the first picture numbered, which orders the sprigs after it.
        var reed = root.AddModel("Reed", swaying, new(0, 0, 6));
        // The stone stands only 0.05 behind the reed, so the marks of the two models lie close in
        // depth and a small mistake in their order would show.
        var stone = root.AddModel("Stone", still, new(0.2f, 0, 6.05f));
        var changes = new (string Name, Action Change)[]
        {
            ("nothing", () => { }),
            ("a step in still air", () => test.World.Step()),
            ("wind", () => air.Wind = 1),
            ("a step in the wind", () => test.World.Step()),
            ("moved", () => stone.Position = new(0.25f, 0, 6.05f)),
            ("faded", () => stone.Opacity = 0.5f),
            ("tinted", () => reed.Tint = Palette.Stone),
            ("turned away from", () => camera.Entity.Rotation = Rotations.Yaw(3)),
            ("gone", () => reed.Active = false),
            ("back", () => reed.Active = true),
        };

        foreach (var (name, change) in changes)
        {
            change();
            var fresh = new DrawList();
            list.Gather(test.World);
            // The first gathering meets the change; the second finds it already made and can draw
            // from what the first kept. Both ways must give what the fresh list gives.
            list.Gather(test.World);
            fresh.Gather(test.World);
            Assert.True(fresh.Marks.Corners.SequenceEqual(list.Marks.Corners), name);
            Assert.True(fresh.Marks.Runs.SequenceEqual(list.Marks.Runs), name);
            Assert.True(fresh.Triangles == list.Triangles, name);
        }

        // Two empty lists would be equal as well, so the last state, with the reed back, must hold
        // both sprigs and ribbons.
        Assert.Contains(list.Marks.Runs.ToArray(), run => run.Picture == reeds);
        Assert.Contains(list.Marks.Runs.ToArray(), run => run.Picture is null);
    }

    [Fact]
    public void AModelSeenSmallerThanItsCoarseFormsLimit_IsDrawnInThatForm_ItsSurfacesAndItsInkAlike_AndWholeAgainNearer()
    {
        static Mesh Built(float detail, int lines) => new Mesh().Ball(default, Vector3.One, Palette.Stone, detail)
            .Each(Enumerable.Range(0, lines), i => new Mesh().Line([new(-0.5f, i * 0.1f - 0.4f, -0.6f), new(0.5f, i * 0.1f, -0.6f)], 0.02f));
        var (whole, plain, plainest) = (Built(1, 8), Built(0.5f, 3), Built(0.2f, 1));
        // Both limits are set on the whole mesh: seen smaller than 100 pixels it is drawn as the
        // plain form, and smaller than 30 as the plainest.
        whole.SeenSmallAs(plain, 100).SeenSmallAs(plainest, 30);
        var model = root.AddModel("Ball", whole, new(0, 0, 5));
        var (across, focal) = (whole.Measure().Size.Length(), camera.FocalLength);

        // Each in turn from near to far, with the ink that a fresh list would give it, and back: nothing is kept from the other form.
        (float Pixels, Mesh Form)[] sizes = [(150, whole), (101, whole), (99, plain), (31, plain), (29, plainest), (10, plainest),
            (99, plain), (101, whole)];
        var strokes = new Dictionary<Mesh, int>();
        foreach (var (pixels, form) in sizes)
        {
            // A thing that measures across is seen across * focal / distance pixels large, so this
            // distance gives the size asked for. The sizes lie just to either side of the limits
            // of 100 and 30.
            model.Position = new(0, 0, across * focal / pixels);
            list.Gather(test.World);
            list.Gather(test.World);
            var fresh = new DrawList();
            fresh.Gather(test.World);
            Assert.NotEmpty(list.Solids.ToArray());
            Assert.All(list.Solids.ToArray(), solid => Assert.Same(form, solid.Mesh));
            Assert.True(fresh.Marks.Corners.SequenceEqual(list.Marks.Corners), $"{pixels} pixels");
            Assert.True(fresh.Triangles == list.Triangles, $"{pixels} pixels");
            // Runs without a picture hold the ink. A form met again on the way back overwrites its
            // count, which is harmless as the sizes are close.
            strokes[form] = list.Marks.Runs.ToArray().Where(run => run.Picture is null).Sum(run => run.Quads);
        }

        // The forms are built with 8, 3 and 1 lines, so fewer quads of ink show that the ink
        // follows the form and is not still taken from the whole mesh.
        Assert.True(strokes[plainest] < strokes[plain] && strokes[plain] < strokes[whole], string.Join(", ", strokes.Values));
        Assert.Equal([whole, plain, plainest], whole.Forms);
    }

    [Theory]
    [InlineData(600, 1, true)]
    [InlineData(150, 1, false)]
    [InlineData(150, 3, true)]
    public void OnlyWhatIsSeenLarge_HasItsDepthsLaidFirst_AsThePicturesOwnPixelsMeasureIt(float pixels, float screens, bool isLaid)
    {
        var model = root.AddModel("Ball", Ball, new(0, 0, 5));
        list.Gather(test.World);
        // Twice the radius of the sphere round the ball stands for its size here. The focal length
        // is read now, before the screen is enlarged.
        var (across, focal) = (2 * list.Solids[0].Reach.Radius, camera.FocalLength);

        model.Position = new(0, 0, across * focal / pixels);
        // Three times the screen shows the same view with three times the pixels each way, so a
        // ball of 150 becomes one of 450 and passes the limit that it missed before.
        test.World.ScreenSize *= screens;
        list.Gather(test.World);
        Assert.Equal(isLaid, Assert.Single(list.Solids.ToArray()).IsLaidFirst);

        // With the limit at 0 nothing is too small, so the same ball is laid first in all three
        // cases.
        list.FewestPixelsLaidFirst = 0;
        list.Gather(test.World);
        Assert.True(list.Solids[0].IsLaidFirst);
    }

    [Fact]
    public void ASurfaceIsLitWhereALampCanWarmAnyPartOfIt_EvenWhereTheLightFraysOut()
    {
        var lamp = root.AddHalo("Lamp", new(Palette.Lamplight, 0.1f) { Reach = 2 }, new(0, 0, 8));
        root.AddModel("Beside it", Ball, new(1, 0, 8));

        // Its near side is a quarter beyond the reach, where the grain of a wash still catches a last glimmer.
        root.AddModel("Frayed", Ball, new(-3, 0, 8));
        // Twice as large, with a radius of 1, it is still about 7.5 from the lamp at its nearest.
        root.AddModel("Far", Ball, new(0, 6, 14)).Scaled(2);
        list.Gather(test.World);
        // The solids run from near to far, which here is the order in which they were added: about
        // 8.1, 8.5 and 15.2 from the eye.
        Assert.Equal([true, true, false], list.Solids.ToArray().Select(solid => solid.IsLit));

        lamp.Active = false;
        list.Gather(test.World);
        Assert.All(list.Solids.ToArray(), solid => Assert.False(solid.IsLit));
    }

    [Fact]
    public void AMeshThatStretchesPastItsLamp_IsDrawnInParts_WarmedOnlyWhereTheLightCanFrayOut()
    {
        var row = new Mesh();
        // Eleven balls 1.2 apart from -6 to 6 leave gaps of 0.2 between them. The lamp stands
        // before the first, so most of the row is out of its light.
        for (var i = 0; i < 11; i++) row.Ball(new(-6 + 1.2f * i, 0, 0), Vector3.One, Palette.Stone);
        var lamp = root.AddHalo("Lamp", new(Palette.Lamplight, 0.1f) { Reach = 1 }, new(-6, 0, 13));
        var stones = root.AddModel("Row", row, new(0, 0, 14));
        (int, int, int)[] Faces(DrawList drawn, Func<Solid, bool> which) =>
        [
            .. drawn.Solids.ToArray().Where(which).SelectMany(solid => drawn.Indices.Slice(solid.FirstIndex, solid.IndexCount).ToArray()
                .Chunk(3).Select(face => (face[0], face[1], face[2]))).Order(),
        ];

        list.Gather(test.World);
        // With the lamp out nothing asks for the row to be split, so this list holds it in one
        // solid and serves as the full set of faces. The first list still holds what it gathered
        // while the lamp was on.
        var dark = new DrawList();
        lamp.Active = false;
        dark.Gather(test.World);

        // Every face is drawn once, whichever part it falls in, and each face that the light can reach is in a part that it warms.
        Assert.True(list.Solids.Length > 1);
        Assert.All(list.Solids.ToArray(), solid => Assert.Same(row, solid.Mesh));
        Assert.Single(dark.Solids.ToArray());
        // Faces sorts the triangles, so the comparison does not depend on how they are shared out.
        // As an array and not a set, it also shows up a face drawn twice.
        Assert.Equal(Faces(dark, _ => true), Faces(list, _ => true));
        var warmed = Faces(list, solid => solid.IsLit);
        // A face counts as reached when any of its corners is within 4 / 3 of the lamp, a third
        // beyond its reach of 1, where the light frays out. The row is only moved, so adding its
        // position is enough.
        var reached = Faces(dark, _ => true).Where(face => new[] { face.Item1, face.Item2, face.Item3 }
            .Any(index => Vector3.Distance(row.Vertices[index].Position + stones.Position, lamp.Position) < 4 / 3f)).ToArray();
        Assert.NotEmpty(reached);
        // The first argument is the larger set: all reached faces must be warmed, while a warmed
        // part may hold faces that the light misses.
        Assert.Subset(warmed.ToHashSet(), reached.ToHashSet());
        Assert.True(warmed.Length < Faces(list, _ => true).Length / 2);

        // What dissolves is blended face after face in its own order, so it stays whole.
        lamp.Active = true;
        stones.Opacity = 0.5f;
        list.Gather(test.World);
        Assert.True(Assert.Single(list.Solids.ToArray()).IsLit);
    }

    [Fact]
    public void TheFinerGrainsAreLeftOutOnlyWhereTheyCouldShowAtNoPixel_AndSnowGlowAndPoolsOnlyWhereNoneCanBe()
    {
        // A row of stones from close by into the distance, every third one coarse, whose grain shows from further away; and one
        // stretched tall, which draws its grain out with it.
        var row = new Mesh();
        for (var i = 0; i < 30; i++)
        {
            // The distance grows with the square of i, from 1.5 through 51.5 at i = 10 to 422 at i
            // = 29, so one mesh covers both the nearest and the furthest grain.
            row.Ball(new(0, -1, 1.5f + i * i * 0.5f), new(1.5f), new Finish(Palette.Stone, Grain: i % 3 == 0 ? 9 : 2));
        }

        root.AddModel("Row", row);
        var tall = root.AddModel("Tall", new Mesh().Ball(default, Vector3.One, Finish.Rock), new(4, 0, 60));
        tall.LocalScale = new(1, 8, 1);
        var pane = new Mesh();
        // A single square facing the eye with Glow on all its corners and no finish set, so that
        // one solid has glow and nothing else.
        pane.Vertices.AddRange(new Vector2[] { new(-1, -1), new(1, -1), new(1, 1), new(-1, 1) }
            .Select(corner => new Vertex(new(corner.X - 3, corner.Y, 10), -Vector3.UnitZ, Palette.Lamplight, Glow: 1)));
        pane.Indices.AddRange([0, 2, 1, 0, 3, 2]);
        root.AddModel("Lit pane", pane);
        list.Gather(test.World);

        // A pixel spans as many grains as surface.frag reckons, and the hairs are gone from 0.014 of them, the streaks from 0.05.
        var solids = list.Solids.ToArray();
        // Solids with 2 finer grains leave nothing out and need no check.
        foreach (var solid in solids.Where(solid => solid.FinerGrains < 2))
        {
            // With 1 left, only the hairs are gone, which is allowed from 0.014 grains to a pixel.
            // With 0 the streaks are gone too, which takes 0.05.
            var fewest = solid.FinerGrains == 1 ? 0.014f : 0.05f;
            foreach (var index in list.Indices.Slice(solid.FirstIndex, solid.IndexCount))
            {
                var vertex = solid.Mesh.Vertices[index];
                var range = Vector3.Distance(Vector3.Transform(vertex.Position, solid.Matrix), camera.Entity.Position);
                // More range means more grains to a pixel; a coarser grain, a longer focal length
                // or a stretch in height means fewer. The length of the matrix's Y row is that
                // stretch, 8 for the tall stone.
                var grains = range / vertex.Grain / solid.Matrix.Y.AsVector3().Length() / camera.FocalLength;
                Assert.True(grains >= fewest, $"{grains} grains to a pixel at {range} units, with {solid.FinerGrains} finer grains");
            }
        }

        // The loop above would pass if no grain were ever left out, so all three levels have to
        // occur in the scene.
        Assert.Equal([0, 1, 2], solids.Select(solid => solid.FinerGrains).Distinct().Order());
        Assert.All(solids, solid => Assert.Equal(
            solid.Mesh == row ? Finishes.Curves : solid.Mesh == pane ? Finishes.Glow : Finishes.Snow | Finishes.Curves, solid.Finishes));
    }

    [Fact]
    public void ASurfaceNamesEachLampThatCanWarmIt_AndNoOther()
    {
        root.AddHalo("Low lamp", new(Palette.Lamplight, 0.1f) { Reach = 2 }, new(-2, 0, 8));
        root.AddHalo("High lamp", new(Palette.Lamplight, 0.1f) { Reach = 2 }, new(2, 3, 9));
        root.AddModel("By the low lamp", Ball, new(-3, 0, 8));
        // It is about 2.55 from either lamp, so its surface is about 2.05 away, just beyond the
        // reach of 2 and still within the fringe of both lights.
        root.AddModel("Between them", Ball, new(0, 1.5f, 8.5f));
        root.AddModel("By the high lamp", Ball, new(3, 3, 9));
        root.AddModel("Beyond both", Ball, new(1, -4, 16));
        list.Gather(test.World);

        // The bits follow the frame's own order of lamps, whichever it is.
        var lamps = list.Lamps.ToArray();
        // The shift binds tighter than the &, so this tests bit i for lamp i. The lamps hang at
        // heights 0 and 3, and the height is used to tell them apart.
        float[] Heights(Solid solid) => [.. lamps.Where((_, i) => (solid.Warmers & 1 << i) != 0).Select(lamp => lamp.Position.Y).Order()];
        // The four balls differ in X, which makes it a usable key: -3 by the low lamp, 0 between,
        // 3 by the high lamp, 1 beyond both.
        var warmers = list.Solids.ToArray().ToDictionary(solid => solid.Matrix.Translation.X, Heights);
        Assert.Equal([0], warmers[-3]);
        Assert.Equal([0, 3], warmers[0]);
        Assert.Equal([3], warmers[3]);
        Assert.Empty(warmers[1]);
        Assert.Equal([true, true, true, false], list.Solids.ToArray().OrderBy(solid => solid.Distance).Select(solid => solid.IsLit));
    }

    [Fact]
    public void ARunGlowsThroughOnlyWhenEveryPictureInItGlowsWhole()
    {
        var (whole, half, none, mixed) = (Blank(), Blank(), Blank(), Blank());
        root.AddCard("Whole", new(whole, 0.5f) { Glow = 1 }, new(-1, 0, 6));
        root.AddCard("Half", new(half, 0.5f) { Glow = 0.5f }, new(0, 0, 6));
        root.AddCard("None", new(none, 0.5f), new(1, 0, 6));

        // Side by side at one distance, so that the two are drawn in one run.
        root.AddCard("Glowing", new(mixed, 0.5f) { Glow = 1 }, new(-0.5f, 1, 6));
        root.AddCard("Dull", new(mixed, 0.5f), new(0.5f, 1, 6));
        list.Gather(test.World);

        var runs = list.Marks.Runs.ToArray().Where(run => run.Picture is not null).ToDictionary(run => run.Picture!);
        // Two quads in the one run show that both cards share it; without that, the last false
        // below would prove nothing about mixing.
        Assert.Equal(2, runs[mixed].Quads);
        Assert.Equal([true, false, false, false], new[] { whole, half, none, mixed }.Select(picture => runs[picture].IsGlowing));
    }

    [Fact]
    public void AFarRibbonIsDrawnWithFewerQuads_FromTheSameFirstToTheSameLastPoint()
    {
        // The 41 points make 40 stretches over a width of 1. The wave keeps the ribbon from being
        // straight, so leaving out points does change its course a little.
        var points = Enumerable.Range(0, 41).Select(i => new RibbonPoint(new(i / 40f - 0.5f, 0.1f * MathF.Sin(i / 4f), 0), 0.02f)).ToArray();
        var wisp = new Mesh();
        wisp.Ribbons.Add(new(points, Palette.Ink));
        var model = root.AddModel("Wisp", wisp, new(0, 0, 2));
        // Each quad goes from the pair of corners about one point of the spine to the pair about the next.
        (int Quads, Vector3 First, Vector3 Last) Drawn(float distance)
        {
            model.Position = new(0, 0, distance);
            list.Gather(test.World);
            var corners = list.Marks.Corners;
            // Four corners make a quad. The middle of the first two corners lies on the spine's
            // first point, that of the last two on its last. Taking off the model's position gives
            // them in the mesh's own measure.
            return (corners.Length / 4, (corners[0].Position + corners[1].Position) / 2 - model.Position,
                (corners[^2].Position + corners[^1].Position) / 2 - model.Position);
        }

        var (near, far) = (Drawn(2), Drawn(300));
        // Close by, each of the 40 stretches between the 41 points keeps its own quad.
        Assert.Equal(40, near.Quads);
        Assert.InRange(far.Quads, 1, 8);
        foreach (var (drawn, point) in new[] { (far.First, points[0]), (far.Last, points[^1]), (near.Last, points[^1]) })
        {
            Assert.True(Vector3.Distance(drawn, point.Position) < 0.01f, $"{drawn} is not {point.Position}");
        }
    }

    [Fact]
    public void AnOpaqueCard_HidesWhatLiesWhollyBehindIt_AndTheSheetUnderIt_IsLaidAsAFrameRoundIt()
    {
        var (dusk, mount, behind, half, before) = (Blank(), Blank(), Blank(), Blank(), Blank());
        var scroll = root.AddChild("Scroll", new(0, 0, 4));
        scroll.Add(new CardGroup { Facing = Facing.Eye });
        scroll.AddCard("Dusk", new(dusk, 4) { Color = Color.White.WithAlpha(0.6f) });
        // The opaque part runs from 0.1 to 0.9 of a picture one unit wide, so it reaches 0.4 to
        // each side at a distance of 4. It hides what lies further off and within 0.1 to the side
        // per unit ahead.
        var cover = scroll.AddChild("Figure").AddCard("Mount",
            new(mount, 1) { Order = 1, Opaque = new(new(0.1f, 0.1f), new(0.9f, 0.9f)) });
        var glow = root.AddHalo("Glow", new(Palette.Lamplight, 0.4f), new(0.2f, 0, 9));
        root.AddHalo("Edge", new(Palette.Lamplight, 0.4f), new(1.2f, 0, 9));
        root.AddCard("Behind", new(behind, 0.5f), new(0, -0.3f, 8));
        // Its outer edge is at 1.3 / 8 = 0.16, beyond the mount's 0.1, so it has to be drawn whole
        // though its inner part is hidden. The card behind reaches only 0.55 / 8 = 0.07 and goes.
        root.AddCard("Half", new(half, 1), new(0.8f, 0, 8));
        root.AddCard("Before", new(before, 0.2f), new(0, 0, 3));

        list.Gather(test.World);
        var drawn = Drawn();
        Assert.Equal([half, dusk, mount, before], drawn.Where(run => run.Picture is not null).Select(run => run.Picture));
        Assert.Equal(1, Halos());
        var mountRun = Array.FindIndex(drawn, run => run.Picture == mount);
        Assert.Equal(mountRun, list.Marks.Hider?.Run);
        Assert.Equal([mountRun], list.Marks.CoverRuns.ToArray());
        // The frame is four quads of four corners each, which makes the 16 corners taken from the
        // run's first quad on.
        var frame = list.Marks.Corners.Slice(drawn.Single(run => run.Picture == dusk).FirstQuad * 4, 16).ToArray();

        // Each spot of the dusk round the mount's opaque middle is drawn once, and none within it.
        var hidden = new Rect(new(0.4f), new(0.6f));
        // Starting at 0.005 one way and 0.002 the other keeps the spots off the diagonals, where
        // one on an edge shared by two quads would count twice.
        for (var u = 0.005f; u < 1; u += 0.01f)
        {
            for (var v = 0.002f; v < 1; v += 0.01f)
            {
                var spot = new Vector2(u, v);
                // Spots within 0.001 of the hidden part's edge are passed over, as rounding could
                // put them on either side.
                if (hidden.Grown(0.001f).Contains(spot) && !hidden.Grown(-0.001f).Contains(spot)) continue;
                var covered = Enumerable.Range(0, 4).Count(quad => Within(frame.AsSpan(quad * 4, 4), spot));
                Assert.True(covered == (hidden.Contains(spot) ? 0 : 1), $"({u}, {v}) is drawn {covered} times");
            }
        }

        // A cover that lets the scene through, or stands behind what it would hide, hides nothing.
        cover.Opacity = 0.5f;
        list.Gather(test.World);
        Assert.Equal(2, Halos());
        Assert.Equal(1, Drawn().Single(run => run.Picture == dusk).Quads);
        Assert.Null(list.Marks.Hider);
        // The cover is made whole again first, so that the second halo can only be due to the glow
        // now standing before it.
        cover.Opacity = 1;
        glow.Position = new(0, 0, 3.5f);
        list.Gather(test.World);
        Assert.Equal(2, Halos());
    }

    [Fact]
    public void OfTwoCovers_TheLargerHidesTheScreen_AndThePaintingWithinTheMountLeavesOutItsMiddle()
    {
        var (mount, painting) = (Blank(), Blank());
        var scroll = root.AddChild("Scroll", new(0, 0, 4));
        scroll.Add(new CardGroup { Facing = Facing.Eye });
        scroll.AddCard("Mount", new(mount, 1) { Opaque = new(new(0.1f, 0.1f), new(0.9f, 0.9f)) });
        var leaf = new Card(painting, 0.5f) { Facing = Facing.Eye, Opaque = new(new(0.1f, 0.1f), new(0.9f, 0.9f)) };
        root.AddCard("Painting", leaf, new(0, 0, 3.9f));

        list.Gather(test.World);
        var drawn = Drawn();
        var (mountRun, paintingRun) =
            (Array.FindIndex(drawn, run => run.Picture == mount), Array.FindIndex(drawn, run => run.Picture == painting));
        // Seen from the eye, the mount's opaque part is 0.8 / 4 = 0.2 wide and the painting's 0.4
        // / 3.9, about 0.1, so the mount hides more although the painting is nearer.
        Assert.Equal(mountRun, list.Marks.Hider?.Run);
        Assert.Equal([mountRun, paintingRun], list.Marks.CoverRuns.ToArray());
        // The painting's opaque middle takes a hole out of the mount, which leaves a frame of four
        // quads.
        Assert.Equal(4, drawn[mountRun].Quads);

        // Its slopes from the eye are those of the mount's opaque middle: 0.8 of a unit wide, four units off.
        Assert.Equal(0.8f / 4, list.Marks.Hider!.Value.Slopes.Size.X, 3);
    }

    [Fact]
    public void WhatAppearsRoundAHiddenMark_IsDrawnInTheRunsItWouldHaveHad()
    {
        var (sea, hidden) = (Blank(), Blank());
        var scroll = root.AddChild("Scroll", new(0, 0, 4));
        scroll.Add(new CardGroup { Facing = Facing.Eye });
        var mount = new Card(Blank(), 1) { Opaque = new(Vector2.Zero, Vector2.One) };
        scroll.AddCard("Mount", mount);
        root.AddCard("Far wave", new(sea, 0.5f), new(3, 0, 9));
        root.AddCard("Hidden", new(hidden, 0.2f), new(0, 0, 8.5f));
        root.AddCard("Near wave", new(sea, 0.5f), new(-3, 0, 7.5f));
        // By distance the order is far wave 9.5, hidden 8.5, near wave 8.1 and hidden wave 7.9. So
        // the two last share a run, and the card between keeps the far wave out of it.
        root.AddCard("Hidden wave", new(sea, 0.9f), new(0, 0, 7.9f));

        list.Gather(test.World);
        // Drawn copies the runs at once. Only the Select waits, so these are still the covered
        // runs after the next gathering.
        var covered = Drawn().Select(run => (run.Picture, run.Quads, run.Scale));
        mount.Opaque = null;
        list.Gather(test.World);
        var whole = Drawn().Select(run => (run.Picture, run.Quads, run.Scale));

        // The near wave is drawn from the print that the wave hidden beside it asks for, as it was.
        Assert.Equal([(sea, 1), (hidden, 1), (sea, 2), (mount.Picture, 1)], whole.Select(run => (run.Picture, run.Quads)));
        // With the card between them gone, the two sea runs stand side by side but are not joined
        // into one.
        Assert.Equal([(sea, 1), (sea, 1), (mount.Picture, 1)], covered.Select(run => (run.Picture, run.Quads)));
        Assert.Equal(whole.Where(run => run.Picture != hidden).Select(run => run.Scale), covered.Select(run => run.Scale));
    }

    /// <summary>
    /// Copies the runs, so that they outlast the next Gather and can be queried with lambdas.
    /// </summary>
    private MarkRun[] Drawn() => list.Marks.Runs.ToArray();

    /// <summary>
    /// Counts quads and not runs, since one run can hold several halos.
    /// </summary>
    private int Halos() => Drawn().Where(run => run.Kind == MarkKind.Halo).Sum(run => run.Quads);

    /// <summary>Whether a point of a picture lies within a quad of it, by the quad's corners on the picture.</summary>
    private static bool Within(ReadOnlySpan<MarkCorner> quad, Vector2 uv)
    {
        // The point is inside when it lies on the same side of all four edges, whichever way round
        // the corners go. For the unit square, (0.5, 0.5) gives 0.5 at each edge, while (2, 0.5)
        // gives 0.5 and then -1 and is turned down.
        var sign = 0f;
        for (var i = 0; i < 4; i++)
        {
            var (a, b) = (quad[i].Uv, quad[(i + 1) % 4].Uv);
            var side = (b.X - a.X) * (uv.Y - a.Y) - (b.Y - a.Y) * (uv.X - a.X);
            // A point on an edge's line is on neither side, so the other edges decide; a point on
            // the border therefore counts as within.
            if (side == 0) continue;
            if (sign != 0 && MathF.Sign(side) != MathF.Sign(sign)) return false;
            sign = side;
        }

        return true;
    }

    /// <summary>
    /// Each call makes a new picture with nothing painted on it, so a test can tell its cards apart
    /// by the picture alone.
    /// </summary>
    private static Picture Blank() => new(8, 8, _ => { });
}

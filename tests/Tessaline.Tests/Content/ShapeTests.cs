namespace Tessaline.Tests;

public sealed class ShapeTests
{
    private static readonly Vector3 Somewhere = new(31, 2, -17);

    // Each with the volume that it should hold.
    private static readonly Dictionary<string, (Func<Mesh, Mesh> Add, float Volume)> Bodies = new()
    {
        ["lathe"] = (mesh => mesh.Lathe([(1, 0), (1, 2)], Finish.Clay, Somewhere), MathF.Tau),
        ["bowl"] = (mesh => mesh.Lathe([(1, 0), (1, 2), (0.5f, 2), (0.5f, 1)], Finish.Clay, sharp: true), MathF.PI * 1.75f),
        ["ball"] = (mesh => mesh.Ball(Somewhere, new(2), Finish.Clay, detail: 2), MathF.PI * 4 / 3),
        ["hoop"] = (mesh => mesh.Hoop(Somewhere, 2, 1, Finish.Iron), 7.4f),
        ["sweep over the vertical"] = (mesh => mesh.Sweep([default, new(2, 3, 0), new(0, 6, 0)], 0.2f, Finish.Bark), 0.83f),
        ["beam"] = (mesh => mesh.Beam(Somewhere, Somewhere + new Vector3(3, 4, 0), 0.4f, 0.1f, Finish.Timber), 0.2f),
        ["block"] = (mesh => mesh.Block(Somewhere, new(1, 2, 3), Finish.Stone), 6),
        ["hollowed outline"] = (mesh => mesh.Extrude([(0, 0), (0, 2), (1, 2), (1, 1), (2, 1), (2, 0)], 0.5f, Finish.Timber), 1.55f),
        ["sheet"] = (mesh => mesh.Sheet(3, 2, (u, v) => new(2 * u, v, 0), Finish.Linen, 0.1f), 0.2f),
        ["mirrored"] = (mesh => mesh.Put(new Mesh().Block(default, new(1), Finish.Stone), Somewhere, 40, stretch: new(-2, 1, 3)), 6),
    };

    public static TheoryData<string> BodyNames => [.. Bodies.Keys];

    [Theory]
    [MemberData(nameof(BodyNames))]
    public void ABodyIsClosedAndFacesOutward(string name)
    {
        var mesh = Bodies[name].Add(new());
        var middle = mesh.Measure().Center;
        var (volume, openings) = (0f, Vector3.Zero);
        foreach (var corners in mesh.Indices.Select(index => mesh.Vertices[index]).Chunk(3))
        {
            var facing = Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
            Assert.True(Vector3.Dot(facing, corners[0].Normal + corners[1].Normal + corners[2].Normal) > -1e-4f, "A normal points inward.");
            volume += Vector3.Dot(facing, corners[0].Position - middle) / 6;
            openings += facing;
        }

        Assert.InRange(volume / Bodies[name].Volume, 0.92f, 1.08f);
        Assert.InRange(openings.Length(), 0, 0.001f);
    }

    [Fact]
    public void AThingBuiltInFormsIsBuiltWholeAndThenPlainerAndPlainer_EachShownSmallerThanTheLast()
    {
        var details = new List<float>();
        var whole = Coarsening.Forms(detail =>
        {
            details.Add(detail);
            return new Mesh().Ball(default, Vector3.One, Palette.Stone, detail);
        }, (0.5f, 120), (0.25f, 40));
        Assert.Equal([1, 0.5f, 0.25f], details);
        Assert.Equal([120, 40], whole.Forms.Select(form => form.Coarse?.Pixels).OfType<float>());
        Assert.True(whole.Forms.Zip(whole.Forms.Skip(1)).All(pair => pair.Second.Indices.Count < pair.First.Indices.Count));
        Assert.Same(whole.Forms.Last(), whole.SeenAcross(39));
        Assert.Same(whole, whole.SeenAcross(120));

        (float Detail, float Pixels)[][] wrongs = [[(0.5f, 40), (0.25f, 120)], [(1, 40)], [(0.5f, 0)]];
        foreach (var wrong in wrongs) Assert.Throws<ArgumentException>(() => Coarsening.Forms(_ => new Mesh(), wrong));
    }

    [Fact]
    public void StonesOfEveryShapeFaceOutwardAndReachTheirHeight()
    {
        foreach (var seed in Enumerable.Range(0, 40))
        {
            var height = 0.4f + seed * 0.15f;
            var stone = new Mesh().Stone(Somewhere, new(2, height, 2), detail: seed % 2 == 0 ? 1 : 0.4f, seed: seed);
            var volume = stone.Indices.Select(index => stone.Vertices[index].Position - Somewhere).Chunk(3)
                .Sum(corners => Vector3.Dot(Vector3.Cross(corners[1], corners[2]), corners[0]) / 6);

            Assert.InRange(volume / (4 * height), 0.3f, 1);
            Assert.InRange((stone.Vertices.Max(corner => corner.Position.Y) - Somewhere.Y) / height, 0.8f, 1.25f);
        }
    }

    // A stone seen at the cave's mouth is cut in a few broad facets, well inside the round it was drawn from: its cracks were laid on
    // that round, and stood off the rock in the air beside its outline. Each point of ink must lie on a face that is drawn, and so
    // must the strokes along the beds of bedded rock, which run level round its sides across many facets.
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(0.3f, 0)]
    [InlineData(0.7f, 8)]
    [InlineData(0.5f, 8)]
    public void ACracksInkLiesOnTheFacetsOfItsStone(float detail, int bedding)
    {
        foreach (var seed in Enumerable.Range(0, 12))
        {
            var size = new Vector3(1.5f, 0.6f + 0.1f * seed, 1.6f);
            var stone = new Mesh().Stone(Somewhere, size, detail: detail, seed: seed, bedding: bedding);
            var faces = stone.Indices.Select(index => stone.Vertices[index].Position).Chunk(3).ToList();
            var points = stone.Ribbons.SelectMany(ribbon => ribbon.Points).Select(point => point.Position).ToList();
            Assert.NotEmpty(points);
            Assert.All(points, point => Assert.True(faces.Min(face => DistanceTo(face, point)) < 0.02f * size.Length(),
                $"Ink at {point} stands {faces.Min(face => DistanceTo(face, point)):0.000} off stone {seed} at detail {detail}."));
        }

        static float DistanceTo(Vector3[] face, Vector3 point) =>
            Vector3.Cross(face[1] - face[0], face[2] - face[0]) == Vector3.Zero ? float.MaxValue : Vector3.Distance(point, NearestOn(face, point));
    }

    // Where a crack ran from one facet over a ridge onto the next, the straight stroke between its points cut under the ridge and
    // the crack broke there, as on the stones at the cave's mouth. No stretch of a crack may sink into its stone.
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.7f, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(0.7f, 8)]
    [InlineData(0.5f, 8)]
    public void ACrackRunsOverTheRidgesOfItsStoneUnbroken(float detail, int bedding)
    {
        foreach (var seed in Enumerable.Range(0, 12))
        {
            var size = new Vector3(1.5f, 0.6f + 0.1f * seed, 1.6f);
            var stone = new Mesh().Stone(Somewhere, size, detail: detail, seed: seed, bedding: bedding);
            var faces = stone.Indices.Select(index => stone.Vertices[index].Position).Chunk(3)
                .Select(face => (Corners: face, Normal: Vector3.Cross(face[1] - face[0], face[2] - face[0]).Normalized))
                .Where(face => face.Normal != Vector3.Zero).ToList();
            foreach (var (from, to) in stone.Ribbons.SelectMany(ribbon => ribbon.Points.Zip(ribbon.Points.Skip(1))))
            {
                foreach (var t in (float[])[0.25f, 0.5f, 0.75f])
                {
                    var point = Vector3.Lerp(from.Position, to.Position, t);
                    // Which side of the stone's nearest face the ink lies on; a face's corners turn about its outside. Over a ridge the
                    // ink is as near the two faces that meet there, and stands clear of the stone if it lies outside either of them.
                    var near = faces.Select(face => (Face: face, Nearest: NearestOn(face.Corners, point))).ToList();
                    var nearest = near.Min(face => Vector3.Distance(face.Nearest, point));
                    var above = near.Where(face => Vector3.Distance(face.Nearest, point) < nearest + 1e-4f)
                        .Max(face => Vector3.Dot(point - face.Nearest, face.Face.Normal));
                    Assert.True(above > -0.001f * size.Length(), $"A crack of stone {seed} at detail {detail} sinks {-above:0.000} under it at {point}.");
                }
            }
        }
    }

    // The joints of a bedded rock are found where each level cuts its faces and strung end to end, so a stroke lies just off the
    // stone wherever it goes and runs on round a corner instead of stopping at every edge.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.08f, -0.05f)]
    public void ABedsJointsLieJustOffTheRockAndRunRoundItsCorners(float dipX, float dipZ)
    {
        var column = new Mesh().Block(Somewhere, new(1.2f, 4, 1.4f), Finish.Stone);
        var faces = column.Indices.Select(index => column.Vertices[index].Position).Chunk(3).ToList();
        var top = column.Vertices.Max(corner => corner.Position.Y);
        const float weight = 0.04f;
        column.Bedded(0.5f, new(dipX, dipZ), weight, 0.6f, seed: 3);

        Assert.True(column.Ribbons.Count >= 6, $"Only {column.Ribbons.Count} strokes on a column of eight beds.");
        var points = column.Ribbons.SelectMany(ribbon => ribbon.Points).Select(point => point.Position).ToList();
        Assert.All(points, point =>
        {
            var off = faces.Min(face => Vector3.Distance(point, NearestOn(face, point)));
            // By a rounded edge it lies nearer the next face, or a little further from the corner, but never in the stone or clear of it.
            Assert.InRange(off, weight * 0.6f, weight * 2.5f);
            var inward = Vector2.Abs(new Vector2(point.X - Somewhere.X, point.Z - Somewhere.Z)) - new Vector2(0.6f, 0.7f);
            Assert.False(point.Y > top - 0.05f && inward.X < -0.15f && inward.Y < -0.15f,
                $"A joint is drawn on the column's level top at {point}.");
        });
        Assert.Contains(column.Ribbons, ribbon =>
            ribbon.Points.Max(point => point.Position.X) - ribbon.Points.Min(point => point.Position.X) > 0.2f
            && ribbon.Points.Max(point => point.Position.Z) - ribbon.Points.Min(point => point.Position.Z) > 0.2f);
    }

    // A rock that hangs from a roof is given a negative height; its moss must still have a size, or the whole model that holds it
    // has no bounds and is never drawn.
    [Fact]
    public void AHangingRockCanBeSeen()
    {
        foreach (var seed in Enumerable.Range(0, 12))
        {
            var bounds = new Mesh().Rock(Somewhere, new(2.4f, -1.6f - 0.1f * seed, 2.1f), Finish.Rock, 0.5f, seed).Measure();

            Assert.True(float.IsFinite(bounds.Size.Length()), $"A rock hanging with seed {seed} has no bounds.");
            Assert.InRange(bounds.Min.Y, Somewhere.Y - 2.5f - 0.1f * seed, Somewhere.Y - 1);
        }
    }

    [Fact]
    public void TheGroundIsDrawnWhereItSaysItIs()
    {
        var ground = Ground.Rolling(2).WithTerrace(Somewhere, 3).WithPath([new(20, 5, -17), new(20, 7, -7)]);

        Assert.Equal(Somewhere.Y, ground.HeightAt(32, -16), 0.001f);
        Assert.Equal(6, ground.HeightAt(20.5f, -12), 0.1f);
        // The land is in its own pigment; the stones and drifts that lie about on it are not.
        var land = new Mesh().Ground(ground, 20, Somewhere).Vertices.Where(corner => corner.Color.WithAlpha(1) == Finish.Rock.Color).ToList();
        Assert.True(land.Count > 1000);
        Assert.All(land, corner => Assert.True(corner.Position.IsAt(ground.Under(corner.Position)) && corner.Normal.Y > 0));
    }

    [Fact]
    public void ACoverIsCutAsItsGroundIsAndLiesJustOverIt()
    {
        // A thaw drawn over snow that is cut otherwise crosses it, and the two flicker through each other.
        var ground = Ground.Rolling(2).WithTerrace(Somewhere, 3);
        var land = new Mesh().Ground(ground, 20, Somewhere, detail: 0.8f);
        var cover = new Mesh().GroundCover(ground, 20, Somewhere, 0.8f, at => 0.05f + 0.01f * at.X, Finish.Drift, (_, corner) => corner);

        // So are the stones and drifts that the land is drawn with, which otherwise stand cut through by it.
        Assert.True(cover.Vertices.Count > 1000);
        Assert.Equal(land.Vertices.Count, cover.Vertices.Count);
        Assert.Equal(land.Indices, cover.Indices);
        Assert.All(cover.Vertices.Zip(land.Vertices), pair =>
            Assert.True(pair.First.Position.IsAt(pair.Second.Position + Vector3.UnitY * (0.05f + 0.01f * pair.Second.Position.X))));
    }

    [Fact]
    public void ADriftUnderACoverRisesOutOfItAsItDoesOutOfTheLandAndThawsAsTheCoverDoes()
    {
        // Cut through by the cover instead, a low drift leaves a crease all round it that the washes settle into as a grey ring.
        // Left as snow, one stood white in its outline on the green that the thaw had bared all round it.
        var ground = Ground.Rolling(2);
        var kept = new Mesh().SnowDrift(ground.On(Somewhere.X + 2, Somewhere.Z - 3), new(2.2f, 0.35f, 0.9f));
        var thawed = new Mesh().SnowDrift(ground.On(Somewhere.X - 4, Somewhere.Z + 1), new(3, 0.45f, 1.2f), 0.6f);
        var drifts = new Mesh().Put(kept).Put(thawed);
        static float Lift(Vector3 at) => 0.06f + 0.01f * at.Z;
        // The thaw has bared the ground west of the middle, and left the snow east of it.
        static Vertex Thaw(float v, Vertex corner) => corner with { Snow = corner.Position.X < Somewhere.X - 1 ? 0 : 1 };
        var bare = new Mesh().GroundCover(ground, 20, Somewhere, 0.8f, Lift, Finish.Drift, Thaw, waterline: 1);
        var cover = new Mesh().GroundCover(ground, 20, Somewhere, 0.8f, Lift, Finish.Drift, Thaw, waterline: 1, heaps: drifts);

        var heaps = cover.Vertices.Skip(bare.Vertices.Count).ToList();
        Assert.Equal(drifts.Vertices.Count, heaps.Count);
        Assert.All(heaps.Zip(drifts.Vertices), pair =>
        {
            Assert.True(pair.First.Position.IsAt(pair.Second.Position + Vector3.UnitY * Lift(pair.Second.Position)));
            Assert.True(pair.First.Normal.IsAt(pair.Second.Normal));
        });
        Assert.Equal(bare.Indices.Concat(drifts.Indices.Select(index => bare.Vertices.Count + index)), cover.Indices);

        // The drift in the snow is snow in its outline; the one on bared ground is bared with it, and nothing draws its edge.
        Assert.All(heaps.Take(kept.Vertices.Count).Zip(kept.Vertices), pair =>
            Assert.Equal((1f, pair.Second.Contour, pair.Second.Color), (pair.First.Snow, pair.First.Contour, pair.First.Color)));
        Assert.True(kept.Vertices.Max(corner => corner.Contour) > 0);
        Assert.All(heaps.Skip(kept.Vertices.Count), corner => Assert.Equal((0f, 0f), (corner.Snow, corner.Contour)));
    }

    [Fact]
    public void TheLandKeepsItsTuftsAndDriftsOffItsWays()
    {
        // The way is cut first, so that it has to outlast the hill and the terrace laid over it.
        var ground = Ground.Rolling(1).WithPath([new(-30, 0, -17), new(60, 0, -17)], 3).WithHill(40, 0, 6, 2).WithTerrace(Somewhere, 3);
        var ribbons = new Mesh().Ground(ground, 20, Somewhere).Ribbons;

        // Only footprints are left on it: short, and pressed flat into the snow.
        Assert.True(ground.IsOnWay(31, -16) && !ground.IsOnWay(31, -12) && ground.IsOnWay(31, -12, margin: 3.6f));
        Assert.True(ribbons.Sum(ribbon => ribbon.Points.Length) > 100);
        var onWay = ribbons.Where(ribbon => ribbon.Points.Any(mark => MathF.Abs(mark.Position.Z + 17) < 1.5f)).ToList();
        Assert.True(onWay.Count > 20);
        Assert.All(onWay, print =>
        {
            var (first, last) = (print.Points[0].Position, print.Points[^1].Position);
            Assert.InRange(float.Hypot(last.X - first.X, last.Z - first.Z), 0.1f, 0.3f);
            Assert.All(print.Points, mark => Assert.InRange(mark.Position.Y - ground.HeightAt(mark.Position.X, mark.Position.Z), 0, 0.05f));
        });
    }

    [Fact]
    public void ABankIsSnowedDownToTheWater()
    {
        // Bare rock just above the water drew dark blots along every shore: there the ground must stay flat enough to hold snow.
        var (ground, land) = (Ground.Isle(14, 20, 3.3f, seed: 3), Finish.Rock with { Grain = 4 });
        var bank = new Mesh().Ground(ground, 34, finish: land, waterline: 0).Vertices
            .Where(corner => corner.Grain == land.Grain && corner.Position.Y is > 0 and < 0.5f).ToList();

        Assert.NotEmpty(bank);
        Assert.All(bank, corner => Assert.True(corner.Normal.Y > 0.7f, $"The bank is bare at {corner.Position}."));
    }

    [Fact]
    public void TheInkAtTheFootOfTheHouseWallsStandsClearOfTheFloor()
    {
        // A stroke turns its breadth to the eye and so stands nearly upright along a wall: the floor hid the lower half of each.
        var low = Tessaline.Content.House.Room.Pooling.Ribbons.Where(ribbon => ribbon.Points.Max(point => point.Position.Y) < 0.3f).ToList();

        Assert.True(low.Count > 20);
        Assert.All(low, ribbon => Assert.True(
            ribbon.Points.Min(point => point.Position.Y) >= 0.4f * ribbon.Points.Max(point => point.Width) - 0.001f));
    }

    [Fact]
    public void TheCracksOfTheLakesRocksStopAtTheSnow()
    {
        // The crags and boulders are bedded deep where the banks climb, as by the beach door: the ink of their cracks ran on down
        // through the land and out across the snow at their feet. The land is drawn in facets over its curve, and the thaw's cover
        // over those, so the ink ends clear of both.
        var land = Tessaline.Content.Lake.LakeScene.Land;
        var rocks = Tessaline.Content.Lake.LakeScene.Rocks().ToList();
        var ink = rocks.SelectMany(each => each.Rock.Ribbons).ToList();

        // Cut at the snow, not wiped away: most of them keep the cracks that are seen on the stone.
        Assert.True(rocks.Count(each => each.Rock.Ribbons.Count >= 2) > rocks.Count / 2);
        Assert.All(ink, ribbon => Assert.True(ribbon.Points.Length >= 2));
        Assert.All(ink.SelectMany(ribbon => ribbon.Points), point => Assert.True(
            point.Position.Y >= land.HeightAt(point.Position.X, point.Position.Z) + 0.29f, $"A crack runs into the snow at {point.Position}."));
    }

    [Fact]
    public void WhatTheLakesThawLeavesOnItsSnowLiesOverItsCoverAndOnTheSnow()
    {
        // Drawn on the land, the drifts' lines and tufts lay under the thaw's cover, and its snow was blank paper.
        var land = Tessaline.Content.Lake.LakeScene.Land;
        var marks = Tessaline.Content.Lake.LakeScene.SnowLeftAfterTheThaw();
        float OverTheThaw(Vector3 at) => at.Y - land.HeightAt(at.X, at.Z) - Tessaline.Content.Lake.LakeScene.ThawCover;

        // What is drawn on the snow in its own greys, its drifts' lines, the shadows and the prints, lies just over the cover, and
        // never runs out onto ground that the thaw has bared. Blades of grass and the cracks of stones are in ink, and stand up out
        // of it.
        var flat = marks.Ribbons.Where(ribbon => ribbon.Color.WithAlpha(1) != Palette.Ink.WithAlpha(1)).ToList();
        Assert.True(marks.Ribbons.Count > 300 && flat.Count > 100);
        Assert.All(flat.SelectMany(ribbon => ribbon.Points), point =>
        {
            Assert.True(OverTheThaw(point.Position) > 0, $"A mark lies under the thaw at {point.Position}.");
            Assert.True(Tessaline.Content.Lake.LakeScene.SnowLeft(point.Position) > 0, $"A mark lies on bare ground at {point.Position}.");
        });
    }

    [Fact]
    public void TheLakesWinterSnowIsMarkedRoundTheIceAndLeavesItsPrintsClear()
    {
        // The prints from the sea bank's door are what a newcomer follows to the pavilion; drifts heaped over them hid the way.
        var land = Tessaline.Content.Lake.LakeScene.Land;
        var marks = Tessaline.Content.Lake.LakeScene.WinterSnow();
        var (iceX, iceZ) = (9.5f, 7f);
        static float Over(Ground ground, Vector3 at) => at.Y - ground.HeightAt(at.X, at.Z);

        // Drifts and stones stand in it, and washes, lines and stems are drawn on it, all of it off the ice.
        Assert.True(marks.Vertices.Count > 1000 && marks.Ribbons.Count > 400);
        var everything = marks.Vertices.Select(corner => corner.Position).Concat(marks.Ribbons.SelectMany(ribbon => ribbon.Points).Select(point => point.Position));
        Assert.All(everything, at => Assert.True(float.Hypot(at.X / iceX, at.Z / iceZ) > 1.02f, $"A mark lies on the ice at {at}."));
        // Nothing heaps up over a trodden way.
        Assert.All(marks.Vertices, corner => Assert.True(
            Tessaline.Content.Lake.LakeScene.FromTheWays(corner.Position) > 0.3f, $"A drift or a stone lies on the prints at {corner.Position}."));
        // The washes and lines lie on the snow, not under the land's facets.
        var flat = marks.Ribbons.Where(ribbon => ribbon.Color.WithAlpha(1) != Palette.Ink.WithAlpha(1));
        Assert.All(flat.SelectMany(ribbon => ribbon.Points), point =>
            Assert.True(Over(land, point.Position) > 0.05f, $"A mark lies under the snow at {point.Position}."));
    }

    [Fact]
    public void TheLakesSnowHoldsItsGreysAboutWhereThePlayerStandsAndBuriesNoFlowerBed()
    {
        // Marked as thinly as the far slopes, the snow at the foot of every view from the banks lay as blank paper.
        var marks = Tessaline.Content.Lake.LakeScene.WinterSnow();
        // The soft greys of its hollows and the lee of its drifts and stones, not its thin lines.
        var greys = marks.Ribbons.Where(ribbon => ribbon.Color.WithAlpha(1) != Palette.Ink.WithAlpha(1) && ribbon.Points.Max(point => point.Width) >= 0.15f).ToList();
        var counts = Tessaline.Content.Lake.LakeScene.NearPlaces.Select(place =>
            greys.Count(ribbon => float.Hypot(ribbon.Points[0].Position.X - place.X, ribbon.Points[0].Position.Z - place.Z) is > 3 and < 8)).ToList();
        Assert.True(counts.Min() >= 30, $"Only {string.Join(", ", counts)} greys lie on the snow in view.");

        // The beds that the fisherman's flowers are planted in, and the empty ones, must stay in sight to be tapped.
        Vector2[] beds = [new(1.4f, -11.2f), new(6.4f, -11), new(-1.6f, -10.2f), new(-1.8f, 10.4f), new(-12.2f, -1.6f), new(13.8f, -1.4f), new(14.2f, -5.6f)];
        Assert.All(marks.Vertices, corner => Assert.True(beds.All(bed => float.Hypot(bed.X - corner.Position.X, bed.Y - corner.Position.Z) > 0.8f),
            $"A drift or a stone lies over a flower bed at {corner.Position}."));
    }

    [Fact]
    public void ThePavilionsGardenSnowHoldsShadowsAndGreysAndLeavesTheFloorTheStonesAndTheDandelionClear()
    {
        // Without them the snow about the pavilion lay flat and empty as bare paper in every view out of it.
        var marks = Tessaline.Content.Kiosk.KioskScene.SnowMarks();
        var greys = marks.Ribbons.Where(ribbon => ribbon.Color.WithAlpha(1) != Palette.Ink.WithAlpha(1) && ribbon.Points.Max(point => point.Width) >= 0.2f).ToList();
        int Within(float from, float to) => greys.Count(ribbon => float.Hypot(ribbon.Points[0].Position.X, ribbon.Points[0].Position.Z) is var away && away > from && away < to);
        Assert.True(Within(2.5f, 8) >= 30 && Within(8, 16) >= 30, $"{Within(2.5f, 8)} greys lie near the pavilion and {Within(8, 16)} farther off.");

        // The floor is swept, the stepping stones are trodden, and the dandelion and the pouch beside it must be seen to be touched.
        Vector3[] steps = [new(0.4f, 0, -6.2f), new(0.3f, 0, -4.5f), new(0.2f, 0, -2.9f), new(0.1f, 0, -1.8f)];
        var dandelion = new Vector2(2.5f, -2.9f);
        Assert.All(marks.Ribbons.SelectMany(ribbon => ribbon.Points).Select(point => point.Position).Concat(marks.Vertices.Select(corner => corner.Position)), at =>
        {
            Assert.False(MathF.Abs(at.X) < 2.2f && at.Z is > -1.5f and < 2.3f, $"A mark lies on the pavilion's floor at {at}.");
            Assert.True(Ground.DistanceFrom(steps, at) > 0.3f, $"A mark lies on the stepping stones at {at}.");
            Assert.True(float.Hypot(at.X - dandelion.X, at.Z - dandelion.Y) > 1, $"A mark lies over the dandelion's patch at {at}.");
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(140)]
    public void ADuneRunsOutIntoTheSandAndFallsSteeplyInItsLee(float yaw)
    {
        var ground = Ground.Rolling(1.5f);
        var foot = ground.On(Somewhere.X, Somewhere.Z);
        var size = new Vector3(8, 1.2f, 4);
        // It lies on grass: drawn all in sand, its rim was a hard-edged patch of sand on the green.
        var grass = Palette.Jade;
        var dune = new Mesh().Dune(foot, size, ground, Finish.Straw, yaw, under: _ => grass);
        float Rise(Vector3 at) => at.Y - ground.HeightAt(at.X, at.Z);
        var corners = dune.Vertices.Select(corner => corner.Position).ToList();

        // Its rim lies on the ground, so that no edge of it shows, and it rises to about its height.
        var back = Rotations.Yaw(yaw).Turn(-Vector3.UnitZ);
        float Across(Vector3 at) => Vector3.Dot(at - foot, back) / (size.Z / 2);
        var rim = corners.Where(at => MathF.Abs(Across(at)) > 0.99f).ToList();
        Assert.NotEmpty(rim);
        Assert.All(rim, at => Assert.InRange(Rise(at), -0.05f, 0.01f));
        Assert.All(dune.Vertices.Where(corner => MathF.Abs(Across(corner.Position)) > 0.99f), corner => Assert.Equal(grass, corner.Color));
        Assert.InRange(corners.Max(Rise), size.Y * 0.75f, size.Y * 1.15f);

        // Its crest lies toward the lee, so that the back is long and the face short.
        var crest = corners.MaxBy(Rise);
        Assert.True(Across(crest) < -0.1f, $"The crest lies at {Across(crest)} of the way across.");
        Assert.NotEqual(grass, dune.Vertices.MaxBy(corner => Rise(corner.Position)).Color);
        Assert.All(dune.Ribbons.SelectMany(ribbon => ribbon.Points), point => Assert.True(Rise(point.Position) > -0.05f));
    }

    [Theory]
    [InlineData("surround", 25_000)]
    [InlineData("cover", 100_000)]
    public void APlaceIsSoundAndWithinItsBudget(string place, int triangles)
    {
        using var test = new TestWorld();
        Entity root = null!;
        test.Enter(() =>
        {
            root = new("Root");
            if (place == "cover") Landscape.AddTo(root);
            else new Surround().AddTo(root);
        });
        var meshes = root.SelfAndDescendants().SelectMany(entity => entity.Components.OfType<Model>()).Select(model => model.Mesh).ToList();

        Assert.InRange(meshes.Sum(mesh => mesh.Triangles), 1, triangles);
        Assert.All(meshes, mesh =>
        {
            Assert.True(float.IsFinite(mesh.Measure().Size.Length()));
            Assert.DoesNotContain(mesh.Vertices, corner => !(MathF.Abs(corner.Normal.Length() - 1) < 0.01f && corner.Color.A >= 0));
        });
    }

    // The point of a triangle nearest to a point.
    private static Vector3 NearestOn(Vector3[] face, Vector3 point)
    {
        var (a, b, c) = (face[0], face[1], face[2]);
        var normal = Vector3.Cross(b - a, c - a).Normalized;
        var onPlane = point - normal * Vector3.Dot(point - a, normal);
        bool Inside(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, onPlane - from), normal) >= 0;
        if (Inside(a, b) && Inside(b, c) && Inside(c, a)) return onPlane;
        static Vector3 Nearest(Vector3 from, Vector3 to, Vector3 point) =>
            from + (to - from) * Maths.Clamp01(Vector3.Dot(point - from, to - from) / (to - from).LengthSquared());
        return new[] { Nearest(a, b, point), Nearest(b, c, point), Nearest(c, a, point) }.MinBy(near => Vector3.DistanceSquared(near, point));
    }
}

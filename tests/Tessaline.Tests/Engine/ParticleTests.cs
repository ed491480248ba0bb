/*
 * Checks particle emitters through the quads they would draw. Two recipes serve as a base: a
 * steady stream and a single burst, which the tests vary with "with" expressions. Place puts an
 * emitter into the world, game.Run or game.Step lets time pass, and Quads collects what an eye at
 * a given point would see. Since particles live for one second, the expected counts follow from
 * rate and elapsed time, with one either way allowed for streams.
 */
namespace Tessaline.Tests;

public sealed class ParticleTests : IDisposable
{
    /// <summary>
    /// Twenty a second, each living one second, settle at about twenty alive.
    /// </summary>
    private static readonly ParticleRecipe Stream = new(new Picture(1, 1, _ => { })) { Rate = 20, Life = 1 };
    private static readonly ParticleRecipe Burst = Stream with { Rate = 0, Burst = 7 };
    private readonly TestWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// After half a second 20 × 0.5 = 10 are alive; after thirty seconds births and deaths balance
    /// at 20; a prewarmed stream has its 20 before any time has passed.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 10)]
    [InlineData(false, 30, 20)]
    [InlineData(true, 0, 20)]
    public void AStreamFillsUpToItsRateTimesItsLife(bool prewarm, float seconds, int expected)
    {
        var emitter = Place(Stream with { Prewarm = prewarm });
        game.Run(seconds);
        Assert.InRange(Quads(emitter).Count, expected - 1, expected + 1);
    }

    [Fact]
    public void ParticlesLiveOnWhereTheyWereAfterAStopAndARestart()
    {
        var emitter = Place(Stream with { Speed = 1 });
        game.Run(2);
        var before = Quads(emitter);
        emitter.Stop();
        Assert.False(emitter.IsPlaying);
        emitter.Play();
        // No time passes between stop and restart, so the quads must be equal one by one, not
        // merely in number.
        Assert.Equal(before, Quads(emitter));

        emitter.Stop();
        game.Run(0.5f);
        // Half a second after the stop the older half has died, leaving about ten; at 1.05
        // seconds, past the life of one second, none can remain.
        Assert.InRange(Quads(emitter).Count, 9, 11);
        Assert.True(emitter.IsAlive);
        game.Run(0.55f);
        Assert.Empty(Quads(emitter));
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void ClearingAndTheEmissionSwitchLeaveItPlaying()
    {
        var emitter = Place(Stream);
        game.Run(2);
        emitter.Clear();
        Assert.Empty(Quads(emitter));
        game.Run(0.5f);
        Assert.InRange(Quads(emitter).Count, 9, 11);

        emitter.Emission = false;
        // Longer than one life, so the particles born before the switch was turned off are gone as
        // well.
        game.Run(1.1f);
        Assert.Empty(Quads(emitter));
        Assert.True(emitter.IsPlaying);
        emitter.Emission = true;
        game.Run(0.5f);
        Assert.InRange(Quads(emitter).Count, 9, 11);
    }

    [Fact]
    public void ABurstEndsByItselfButIsAliveUntilItsLastLayerHasEnded()
    {
        var emitter = Place(Burst);
        // The child's burst comes at two seconds and dies at three. At 1.5 the parent has finished
        // and the child has not begun, yet the whole counts as alive; at 3.1 it no longer does.
        var late = emitter.Entity.AddChild("Late").Add(new Emitter(Burst with { Delay = 2 }));
        Assert.Equal(7, Quads(emitter).Count);
        game.Run(1.5f);
        Assert.Equal((false, true, 0), (emitter.IsPlaying, emitter.IsAlive, Quads(late).Count));
        game.Run(1);
        Assert.Equal(7, Quads(late).Count);
        game.Run(0.6f);
        Assert.False(emitter.IsAlive);
    }

    [Theory]
    [InlineData(ParticleSpace.Local, 9)]
    [InlineData(ParticleSpace.World, 4)]
    public void OnlyLocalParticlesFollowTheirEmitter(ParticleSpace space, float x)
    {
        var emitter = Place(Burst with { Space = space });
        // Moved before the first step, so the burst in world space is found at 4 and not at the
        // origin; after the second move only the local one is at 9.
        emitter.Entity.Position = new(4, 0, 0);
        game.Step(5);
        emitter.Entity.Position = new(9, 0, 0);
        game.Step(5);
        Assert.Equal([x], Quads(emitter).Select(quad => quad.Center.X).Distinct());
        Assert.InRange(x, emitter.Bounds.Min.X, emitter.Bounds.Max.X);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStreamComesBackWithItsEntityUnlessItWasStoppedMeanwhile(bool stopped)
    {
        var emitter = Place(Stream);
        // Rules out a start caused by activation itself: the stream must return because it was
        // playing when its entity went inactive.
        emitter.PlaysOnActivate = false;
        game.Run(1);
        emitter.Entity.Active = false;
        if (stopped) emitter.Stop();
        emitter.Entity.Active = true;
        Assert.Empty(Quads(emitter));
        Assert.Equal(!stopped, emitter.IsPlaying);
    }

    [Fact]
    public void WeatherSurroundsAnEyeThatIsFarAway()
    {
        var emitter = Place(Stream with { Space = ParticleSpace.AroundEye, Area = new(5), Wind = new(30, 0, 0), Prewarm = true });
        var eye = new Vector3(500, 20, -300);
        // The eye is hundreds of units from the emitter. The lower bound shows that the flakes are
        // spread out, the upper one that neither the distance nor the wind of 30 carries them off.
        Assert.InRange(Quads(emitter, eye).Max(quad => Vector3.Distance(quad.Center, eye)), 3, 9);
    }

    [Fact]
    public void SnowNeitherBlotsTheEyeNorFallsIndoors()
    {
        // The eye is at the origin and so inside this room, which lets one recording test both the
        // nearness and the shelter.
        var room = new Bounds(new(-1, -1, -1), new(1, 1, 3));
        var snow = Stream with
        {
            Area = new(6),
            Rate = 4000,
            Prewarm = true,
            Size = 0.4f,
            FadeIn = 0,
            FadeOut = 0,
            Nearest = 1.5f,
            Widest = 0.03f,
            Sheltered = [room],
        };
        var quads = Quads(Place(snow));
        Assert.NotEmpty(quads);
        foreach (var quad in quads)
        {
            var reach = quad.Center.Length();
            // Up is half the height, so twice its length is compared with three hundredths of the
            // distance: at 2 units away a flake may be 0.06 high, despite its size of 0.4. The
            // factor 1.001 allows for rounding.
            Assert.True(2 * quad.Up.Length() <= 0.03f * reach * 1.001f, $"{2 * quad.Up.Length()} high at {reach}");
            if (reach < 0.75f) Assert.Equal(0, quad.Color.A);
            // Holds the distance to the nearer wall on each axis, negative when outside. At (0, 0,
            // 2) all three are 1, which is well inside; flakes within 0.1 of a wall are not
            // judged.
            var inside = Vector3.Min(quad.Center - room.Min, room.Max - quad.Center);
            if (MathF.Min(inside.X, MathF.Min(inside.Y, inside.Z)) > 0.1f) Assert.Equal(0, quad.Color.A);
        }

        // Without this, snow that was wholly transparent would pass every check above.
        Assert.Contains(quads, quad => quad.Color.A > 0.9f && quad.Center.Length() > 2.5f);
    }

    [Fact]
    public void EmittersDifferWithoutDrawingOnTheWorldsChance()
    {
        var (first, second) = (Place(Stream with { Speed = 1 }), Place(Stream with { Speed = 1 }));
        game.Run(1);
        Assert.NotEqual(Quads(first), Quads(second));
        // The world's next value still equals the first one from a fresh generator with seed 1, so
        // the emitters have drawn nothing from it.
        Assert.Equal(new Chance(1).Value, game.World.Chance.Value);
    }

    private static Emitter Place(ParticleRecipe recipe) => new Entity("Emitter").Add(new Emitter(recipe));

    /// <summary>
    /// Starts a new list on each call, so an earlier result can be kept and compared with a later
    /// one.
    /// </summary>
    private static List<ParticleQuad> Quads(Emitter emitter, Vector3 eye = default)
    {
        var quads = new List<ParticleQuad>();
        emitter.AddQuads(quads, eye, Quaternion.Identity);
        return quads;
    }
}

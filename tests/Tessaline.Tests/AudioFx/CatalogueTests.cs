/*
 * Runs the game's real library of effects, sounds and units through the spawn calls on Resources,
 * and checks that each kind shows or plays, ends, and can be used again. The tests share one world
 * per test, a PoolingSystem on the "Gameplay" entity and an anchor to spawn at. Effects are judged
 * by the particles they would draw, and pools by their inactive children, so a test has to run the
 * world long enough for copies to end before it counts them.
 */
namespace Tessaline.Tests;

public sealed class CatalogueTests : IDisposable
{
    private readonly TestWorld game = new(GameLibrary.Create());
    private readonly PoolingSystem pools = new Entity("Gameplay").Add<PoolingSystem>();
    private readonly Entity anchor = new("Anchor") { Position = new(1, 2, 3) };

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryBurstAndTapSoundPlaysAndThenPutsItselfAway()
    {
        var taps = Enum.GetValues<FXOneShotInputFeedbackType>().Except([FXOneShotInputFeedbackType.UnassignedUse]).ToList();
        var sounds = Enum.GetValues<SoundOneShotInputFeedbackType>();
        foreach (var type in taps) Resources.SpawnFXOneShotInputFeedback(type, anchor.Position);
        foreach (var type in sounds) Resources.SpawnSoundOneShotInputFeedback(type, anchor.Position);
        // The unassigned values are left out here and for the taps, so what is spawned is one copy
        // of each remaining kind.
        foreach (var type in Enum.GetValues<FXOneShotBehaviorType>().Except([FXOneShotBehaviorType.Unassigned]))
        {
            Resources.SpawnFXOneShotBehavior(type, anchor);
        }

        // After 0.15 seconds the shortest effects must still be showing; the 12 seconds further
        // down must outlast the longest.
        game.Run(0.15f);
        Assert.Equal(taps.Count + 19, game.World.FindAll<FXOneShot>().Count(Shows));
        Assert.Equal(sounds.Length, game.World.FindAll<AudioSource>().Count(source => source.IsPlaying));

        game.Run(12);
        // Only taps and sounds are back in their pools. The behavior bursts are not among the
        // waiting copies, and the next check shows that no entity holding one is left in the
        // world.
        Assert.Equal((taps.Count, sounds.Length), (Waiting("FXOneShot_Pool"), Waiting("SoundOneShot_Pool")));
        Assert.DoesNotContain(game.World.Entities, entity => entity.Get<FXOneShot>() is { IsBehaviorFX: true });
    }

    [Fact]
    public void EveryLoopWaitsToBeSwitchedOnAndGoesOnUntilSwitchedOff()
    {
        var loops = Enum.GetValues<FXLoopBehaviorType>().Select(type => Resources.SpawnFXLoopBehavior(type, anchor)).ToList();
        game.Run(1);
        Assert.DoesNotContain(loops, Shows);
        Action<FX>[] switches = [fx => fx.DisableEmissionInstant(), fx => fx.DisableEmissionAndClear(), fx => fx.DisableEmissionOverTime()];
        // The same loops go through all three ways of switching off, so each round also proves
        // that a loop can be switched on again after the previous way.
        foreach (var (i, switchOff) in switches.Index())
        {
            loops.ForEach(loop => loop.EnableEmissionOverTime());
            game.Run(10.3f);
            Assert.All(loops, loop => Assert.True(Shows(loop), loop.Name));
            loops.ForEach(switchOff);
            // Only the third way, over time, leaves particles in the air right after the call; the
            // first two must leave nothing to draw at once. Seven seconds later the third has to
            // be empty too.
            Assert.Equal(i == 2, loops.Any(Shows));
            game.Run(7);
            Assert.DoesNotContain(loops, Shows);
        }
    }

    [Fact]
    public void EveryUnitHasAllItsClipsAndSoundsAndComesBackVisible()
    {
        foreach (var type in Enum.GetValues<UnitType>())
        {
            var unit = Resources.SpawnUnit(type, 2, anchor, null, playAppearingSound: true);
            Assert.Equal((type, anchor.Position, new Vector3(2)), (unit.Type, unit.Entity.Position, unit.Entity.Scale));
            // The clip names must match the names of Unit.State exactly, so a state added without
            // a clip of that name fails here.
            Assert.Equal(Enum.GetNames<Unit.State>().Order(), unit.Animator!.Clips.Keys.Order());
            Assert.All(["Appearing", "Selected", "Positive", "Optional", "Negative"],
                name => Assert.NotNull(unit.SoundsState.Source($"{name}03")));

            game.RunUntil(() => unit.CurState == Unit.State.EnabledLoop);
            unit.Disable();
            game.RunUntil(() => !unit.Entity.Active);
            // The disabled unit is the one handed out again. Its sign must then be fully opaque,
            // so nothing of its disappearance may carry over into the next use.
            Assert.Same(unit, Resources.SpawnUnit(type, 1, anchor, null, playAppearingSound: false));
            game.Run(1);
            Assert.Equal(1, unit.Entity.Part("Sign").WorldOpacity);
        }
    }

    [Fact]
    public void AnAcceptedUnitStaysUntilItsSoundHasEnded()
    {
        var unit = Resources.SpawnUnit(UnitType.Metal, 1, anchor, null, playAppearingSound: false);
        game.Run(1);
        unit.CurState = Unit.State.PositiveFeedbackTransition;
        game.Step(2);
        // Exactly one source may be playing, which makes it certain that the wait below follows
        // the sound of the acceptance.
        var sound = Assert.Single(unit.Entity.AllInChildren<AudioSource>(), source => source.IsPlaying);
        game.RunUntil(() => !sound.IsPlaying);
        Assert.True(unit.Entity.Active);
    }

    [Fact]
    public void EffectPoolsAreFilledOnceAndUnitPoolsAtEveryCall()
    {
        for (var i = 0; i < 2; i++)
        {
            pools.CreatePoolFXOneShot(FXOneShotInputFeedbackType.FireUse);
            pools.CreatePoolUnit(UnitType.Fire);
        }

        // Both pools hold ten after two rounds, for different reasons: the effect pool got its ten
        // from the first call and ignored the second, while the unit pool took five from each.
        Assert.Equal((10, 10), (Waiting("FXOneShot_Pool"), Waiting("Units_Pool")));
        // Eleven spawns from a pool of ten: the last finds none waiting and gets a new copy, which
        // joins the pool afterwards, so eleven wait at the end.
        for (var i = 0; i < 11; i++) Resources.SpawnFXOneShotInputFeedback(FXOneShotInputFeedbackType.FireUse, default);
        Assert.Equal(0, Waiting("FXOneShot_Pool"));
        game.Run(2);
        Assert.Equal(11, Waiting("FXOneShot_Pool"));

        Resources.SpawnFXOneShotInputFeedback(FXOneShotInputFeedbackType.FireUse, default);
        game.Step(2);
        // Eleven copies exist by now, so a single result means that FindAll passes over the ten
        // inactive ones. The reused copy must also emit particles again.
        Assert.True(Shows(Assert.Single(game.World.FindAll<FXOneShot>())));
    }

    [Fact]
    public void KindsThatShareATemplateKeepPoolsOfTheirOwn()
    {
        pools.CreatePoolFXOneShotBehavior(FXOneShotBehaviorType.TeaSplashingSmall);
        Resources.SpawnFXOneShotBehavior(FXOneShotBehaviorType.FishermanSeedPouchThrowingBig, anchor);
        // All ten copies made for the first kind are still waiting, so the second kind did not
        // borrow one of them.
        Assert.Equal(10, Waiting("FXOneShot_Pool"));
    }

    [Fact]
    public void ATapNeverSoundsLikeTheOneBeforeIt()
    {
        var played = Enumerable.Range(0, 30).Select(_ =>
        {
            Resources.SpawnSoundOneShotInputFeedback(SoundOneShotInputFeedbackType.WoodUse, default);
            // No step runs between spawns, so earlier copies are still about; the last one found
            // is taken as the newest. The index says which of its variants was picked.
            return game.World.FindAll<SoundOneShot>()[^1].AudioSources.FindIndex(source => source.IsPlaying);
        }).ToList();
        Assert.Equal([0, 1, 2], played.Distinct().Order());
        Assert.DoesNotContain(played.Zip(played.Skip(1)), pair => pair.First == pair.Second);
    }

    [Fact]
    public void ARewardSparklesEachTimeItIsGiven()
    {
        var reward = game.World.Assemble(() => anchor.AddReward());
        // The second round matters most: the effect has to be empty again after the first and then
        // sparkle anew.
        for (var i = 0; i < 2; i++)
        {
            game.Step(2);
            Assert.False(Shows(reward));
            reward.CurState = RewardFeedbackEffect.State.VisibleTransition;
            game.Run(0.5f);
            Assert.True(Shows(reward));
            game.RunUntil(() => reward.CurState == RewardFeedbackEffect.State.HiddenIdle);
        }
    }

    [Fact]
    public void ASleeperAlwaysWaitsAsLongAsItDidTheFirstTime()
    {
        var signs = game.World.Assemble(() => anchor.AddSleepSigns());
        game.Step();
        // Select is lazy, so these rounds run only when Distinct asks for them in the assertion.
        // Waits are counted in frames, which compares them exactly; one distinct value means that
        // no round was shorter or longer than the first.
        var waits = Enumerable.Range(0, 3).Select(_ =>
        {
            game.Run(1);
            var start = game.World.Frame;
            signs.CurState = SleepingEffect.State.HiddenStartLoopTimed;
            game.RunUntil(() => signs.CurState == SleepingEffect.State.ActiveLoop, withinSeconds: 4.3f);
            return game.World.Frame - start;
        });
        Assert.True(Assert.Single(waits.Distinct()) > 6);
    }

    /// <summary>
    /// Asks every emitter below the effect for the quads it would draw. An active effect without
    /// live particles therefore counts as not showing.
    /// </summary>
    private static bool Shows(Component effect)
    {
        var quads = new List<ParticleQuad>();
        foreach (var emitter in effect.Entity.AllInChildren<Emitter>()) emitter.AddQuads(quads, default, Quaternion.Identity);
        return quads.Count > 0;
    }

    /// <summary>
    /// Counts the direct children of the named pool that are inactive, so copies in use are left
    /// out.
    /// </summary>
    private int Waiting(string pool) => pools.Entity.Part(pool).Children.Count(copy => !copy.Active);
}

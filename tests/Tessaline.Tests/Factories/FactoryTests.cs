/*
 * Covers the rules that unit factories share: limits on units per path, displacement at full
 * anchors, delayed spawns, the element cycle, and waiting until a unit has been used. Each test
 * enters one factory with either paths (SendsUnits) or anchors (SetsUnitsAt), asks for units by
 * call, tap or state, and reads the result from Spawned. AwaitPool is used where a unit must be
 * fully gone before the next check.
 */
namespace Tessaline.Tests;

public sealed class FactoryTests : UnitStage
{
    /// <summary>
    /// With multiple spawns a limit of 0 means no limit, and a limit of 1 counts per path, so two
    /// paths admit two. With one unit per path, a limit of 1 is used up for good: after a unit
    /// leaves, nothing more is admitted, whereas a limit of 0 lets its path serve again.
    /// </summary>
    [Theory]
    [InlineData(FactoryMobilitySpawnType.MultipleUnitSpawn, 0, 5, 5)]
    [InlineData(FactoryMobilitySpawnType.MultipleUnitSpawn, 1, 2, 1)]
    [InlineData(FactoryMobilitySpawnType.OneForEachMobilityCurve, 0, 2, 1)]
    [InlineData(FactoryMobilitySpawnType.OneForEachMobilityCurve, 1, 2, 0)]
    public void TwoPathsAdmitSoManyOfFiveUnitsAndSoManyMoreOnceOneHasLeft(FactoryMobilitySpawnType type, int limit, int atFirst, int later)
    {
        var source = EnterWith<Source>(source => source.SendsUnits(1, Arc).SendsUnits(1, Arc));
        (source.FactoryMobilitySpawnType, source.MaxNumberOfUnit) = (type, limit);
        // Each call really makes five requests, and null means refused. Units from the first call
        // stay in play during the second.
        int Admitted() => Enumerable.Range(0, 5).Count(_ => source.SpawnUnit(UnitType.Fire) is not null);

        Assert.Equal(atFirst, Admitted());
        Spawned[0].Disable();
        AwaitPool(Spawned[0]);
        Assert.Equal(later, Admitted());
    }

    [Fact]
    public void WithEveryAnchorTakenANewUnitDisplacesAnOldOne()
    {
        var source = EnterWith<Source>(source => source.SetsUnitsAt(Arc));
        // Arc has three anchors, so the fourth request finds none free and takes over the place of
        // an earlier unit.
        for (var i = 0; i < 4; i++) source.SpawnUnit(UnitType.Fire);
        Test.Step();

        var displaced = Assert.Single(Spawned, unit => unit.WillDestroySoon);
        AssertAt(displaced.Entity.Position, Spawned[3].Entity.Position);
        AwaitPool(displaced);
        Assert.Null(source.GetFirstFreeUnitAnchor());
    }

    [Fact]
    public void AnExclusiveDelayedSpawnDropsOnlyTheNextRequest()
    {
        var source = EnterWith<Source>(source => source.SetsUnitsAt(Arc));
        // Fire holds the exclusive slot and Wood is dropped, but the drop also clears the block,
        // so Metal gets through although all three are asked for together.
        foreach (var type in new[] { UnitType.Fire, UnitType.Wood, UnitType.Metal })
        {
            source.Start(source.SpawnUnitDelayed(type, 1, exclusive: true));
        }

        Test.Run(1.1f);

        Assert.Equal([UnitType.Fire, UnitType.Metal], Spawned.Select(unit => unit.Type));
    }

    [Fact]
    public void TheCycleBringsOutTheElementsInTurn()
    {
        // Five anchors, one for each element, so that reading them in order gives the order of
        // spawning.
        var cycle = EnterWith<UnitCycleFactory>(cycle => cycle.SetsUnitsAt([.. Arc, Vector3.UnitX, Vector3.UnitY]));
        cycle.CurState = UnitCycleFactory.State.FYProducingTransition;

        Test.Run(3);
        Assert.Equal(3, Spawned.Count);
        Test.Run(1.5f);
        Assert.Equal(
            [UnitType.WaterCold, UnitType.Wood, UnitType.Fire, UnitType.Earth, UnitType.Metal],
            cycle.UnitAnchors.Select(anchor => anchor.CurUnit!.Type));
    }

    [Fact]
    public void APlainSourceGivesNoSecondUnitUntilTheFirstIsUsed()
    {
        var source = EnterWith<UnitFactoryGeneric>(source => source.SetsUnitsAt(Arc).StartingIn(UnitFactoryGeneric.State.FYReadyFireLoop));
        void TapAndWait()
        {
            Tap(source);
            Test.Run(2);
        }

        TapAndWait();
        TapAndWait();
        Carry(Assert.Single(Spawned), Target);
        Test.Run(2);
        TapAndWait();

        Assert.Equal([UnitType.Fire, UnitType.Fire], Spawned.Select(unit => unit.Type));
    }

    [Theory]
    [InlineData(true, UnitMobilityFactoryGeneric.State.ProducedLockLoop)]
    [InlineData(false, UnitMobilityFactoryGeneric.State.ApperingLoop)]
    public void ABudClosesOnlyIfItsPetalGoesWhereItBelongs(bool belongs, UnitMobilityFactoryGeneric.State expected)
    {
        var bud = EnterWith<UnitMobilityFactoryGeneric>(bud =>
        {
            // The bud opens when the watched stove reaches WarmLoop, without a tap. The required
            // state is stored as an int, hence the cast.
            bud.SendsUnits(1, Arc).StartingIn(UnitMobilityFactoryGeneric.State.SteadyLoop);
            (bud.BehaviorToSubscribe, bud.RequiredBehaviorStateToProduced) = (Target, (int)Stove.State.WarmLoop);
            // The petal is carried to the stove in both rows; this target alone decides whether
            // that counts as its proper place.
            bud.UnitMainTarget = belongs ? Target : null;
        });
        Target.CurState = Stove.State.WarmLoop;
        Test.Run(3);

        Carry(Assert.Single(Spawned), Target);
        AwaitPool(Spawned[0]);

        Assert.Equal(expected, bud.CurState);
    }
}

namespace Tessaline.Tests;

/// <summary>A source of units on the player's left, and a stove that takes fire on the right.</summary>
public abstract class UnitStage : PlayStage
{
    protected static readonly Vector3[] Arc = [new(0, 0.6f, 0), new(0.5f, 1.2f, 0), new(1, 0.6f, 0)];

    protected Stove Target { get; private set; } = null!;

    protected List<Unit> Spawned { get; } = [];

    protected T EnterWith<T>(Action<T> setUp) where T : UnitFactory, new() => Enter(root =>
    {
        Target = root.Tracker<Stove>("Stove").Tappable(radius: 0.3f);
        Target.Entity.Position = new(1.5f, 1, 4);
        var source = root.Prop<T>("Source", new(-1.5f, 1, 4)).Otherwise(Pose.Rest).Tappable(radius: 0.2f).With(setUp);
        source.UnitSpawn += Spawned.Add;
        return source;
    });

    protected void Carry(Unit unit, Component to)
    {
        Tap(unit);
        Assert.True(unit.IsWaiting);
        Tap(to);
    }

    protected void AwaitPool(Unit unit) => Test.RunUntil(() => !unit.Entity.Active);

    public sealed class Stove : Behavior<Stove.State>, IUnitCombination
    {
        public enum State { ColdIdle, WarmLoop }

        public List<(UnitType Type, UnitFactory? From)> Received { get; } = [];

        public bool CanCombine(UnitType type) => type is UnitType.Fire or UnitType.WoodPetalPink;

        public void ActionOnCombination(UnitType type) => Received.Add((type, Factory));
    }

    /// <summary>Makes nothing unless it is told to, and fills no pool, so that a unit that comes back is the next to be used.</summary>
    public sealed class Source : UnitFactory<Source.State>
    {
        public enum State { Idle }

        protected override void UnitSpawnOnStateChange() { }
    }
}

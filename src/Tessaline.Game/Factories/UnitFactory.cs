namespace Tessaline.Game;

/// <summary>How a factory shares out its paths.</summary>
public enum FactoryMobilitySpawnType
{
    /// <summary>Units may share a path, and one that leaves play makes room under the limit.</summary>
    MultipleUnitSpawn = 0,

    /// <summary>One unit to a path, and the limit is for the factory's whole life.</summary>
    OneForEachMobilityCurve = 1,
}

/// <summary>
/// An object that makes units when it enters a producing state, and sets them on its anchors or sends them along its paths. Unlike
/// other objects it announces its changes while the scene starts, too. Derive from <see cref="UnitFactory{TState}"/>.
/// </summary>
public abstract class UnitFactory : Behavior
{
    private readonly HashSet<Unit> counted = [];
    private int unitSpawnedCount;
    private bool isDelayingSpawnUnit;

    private protected UnitFactory(StateNames stateNames) : base(stateNames)
    {
    }

    /// <summary>Raised with each new unit, before it is given its hint text.</summary>
    public event Action<Unit>? UnitSpawn;

    public float UnitScale { get; set; } = 1.25f;

    /// <summary>
    /// The water that it gives turns to face the eye, and takes its time to reach the spring tree. The beach sets it on its sources
    /// of water.
    /// </summary>
    public bool UnitsFaceTheEye { get; set; }

    /// <summary>Whether units take the paths, and not the anchors.</summary>
    public bool IsUnitMobilityControlled { get; set; }

    public List<UnitMobility> UnitMobilityList { get; set; } = [];

    public FactoryMobilitySpawnType FactoryMobilitySpawnType { get; set; }

    /// <summary>A unit is sent along a path while no more than this many are out, so there can be one more. 0 is no limit.</summary>
    public float MaxNumberOfUnit { get; set; }

    public BehaviorCustomSpeedList? BehaviorsForCustomSpeed { get; set; }

    /// <summary>Those that were at or below the factory when it was created.</summary>
    public IReadOnlyList<UnitAnchor> UnitAnchors { get; private set; } = [];

    /// <summary>The elements that it can make, whose pools are filled in its first frame.</summary>
    public virtual UnitType[] UnitFactoryUnitType => [];

    private protected override bool AnnouncesChanges => true;

    public void RaiseUnitSpawnEvent(Unit unit) => UnitSpawn?.Invoke(unit);

    /// <summary>Makes a unit at once, unless there is no place for it.</summary>
    public Unit? SpawnUnit(
        UnitType type, UnitAnchor? anchor = null, UnitMobility? path = null, GameUIText? text = null, bool playAppearingSound = true)
    {
        var unit = IsUnitMobilityControlled
            ? SpawnOnPath(type, path ?? GetUnitMobility(FactoryMobilitySpawnType), playAppearingSound)
            : SpawnAtAnchor(type, anchor ?? GetUnitAnchor(), playAppearingSound);
        if (unit is null) return null;
        RaiseUnitSpawnEvent(unit);
        if (text is not null) unit.CurGameUIText = text;
        return unit;
    }

    /// <summary>Makes a unit later. While an exclusive one waits, the next delayed request is dropped; the one after it is not.</summary>
    public Routine SpawnUnitDelayed(
        UnitType type, float delay, UnitAnchor? anchor = null, UnitMobility? path = null, bool exclusive = false,
        GameUIText? text = null, bool playAppearingSound = true)
    {
        if (isDelayingSpawnUnit)
        {
            isDelayingSpawnUnit = false;
            yield break;
        }

        isDelayingSpawnUnit = exclusive;
        yield return Wait.Seconds(delay);
        if (exclusive) isDelayingSpawnUnit = false;
        SpawnUnit(type, anchor, path, text, playAppearingSound);
    }

    public UnitAnchor? GetUnitAnchor() => GetFirstFreeUnitAnchor() ?? GetRandomUnitAnchor();

    public UnitAnchor? GetFirstFreeUnitAnchor() => UnitAnchors.FirstOrDefault(anchor => anchor.IsFree);

    /// <summary>Clears one of the anchors, and sends away the unit that was on it.</summary>
    public UnitAnchor? GetRandomUnitAnchor()
    {
        if (UnitAnchors.Count == 0) return null;
        var anchor = World.Chance.Pick(UnitAnchors);
        if (!anchor.IsFree) anchor.CurUnit?.Disable();
        anchor.CurUnit = null;
        return anchor;
    }

    public virtual UnitMobility? GetUnitMobility(FactoryMobilitySpawnType type) =>
        GetFirstFreeUnitMobility() ?? (type == FactoryMobilitySpawnType.MultipleUnitSpawn ? GetRandomUnitMobility() : null);

    public UnitMobility? GetFirstFreeUnitMobility() => UnitMobilityList.Find(path => path.IsFree);

    public UnitMobility? GetRandomUnitMobility() => UnitMobilityList.Count == 0 ? null : World.Chance.Pick(UnitMobilityList);

    /// <summary>A unit is leaving play. It may say so more than once.</summary>
    internal void Release(Unit unit)
    {
        if (counted.Remove(unit) && FactoryMobilitySpawnType == FactoryMobilitySpawnType.MultipleUnitSpawn) unitSpawnedCount--;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UnitAnchors = Entity.AllInChildren<UnitAnchor>();
    }

    /// <summary>Runs for the state that it starts in, and on every change in place of the custom action.</summary>
    protected abstract void UnitSpawnOnStateChange();

    private protected override void EnterFirstState()
    {
        base.EnterFirstState();
        UnitSpawnOnStateChange();
    }

    private protected override void ActOnStateChange() => UnitSpawnOnStateChange();

    private protected override void FillPools(PoolingSystem pools)
    {
        foreach (var type in UnitFactoryUnitType) pools.CreatePoolUnit(type);
        base.FillPools(pools);
    }

    private Unit? SpawnAtAnchor(UnitType type, UnitAnchor? anchor, bool withSound) =>
        anchor is null ? null : Resources.SpawnUnit(type, UnitScale, anchor.Entity, this, withSound, BehaviorsForCustomSpeed);

    private Unit? SpawnOnPath(UnitType type, UnitMobility? path, bool withSound)
    {
        if (path is null || (MaxNumberOfUnit != 0 && unitSpawnedCount > MaxNumberOfUnit)) return null;
        var unit = Resources.SpawnUnit(type, UnitScale, path.SpawnAnchor.Entity, this, withSound, BehaviorsForCustomSpeed, path);
        if (MaxNumberOfUnit != 0 && counted.Add(unit)) unitSpawnedCount++;
        return unit;
    }
}

/// <summary>A factory whose states are the values of an enumeration.</summary>
public abstract class UnitFactory<TState>() : UnitFactory(States<TState>.Names), IHasState<TState> where TState : struct, Enum
{
    public new TState CurState
    {
        get => States<TState>.Of(base.CurState);
        set => base.CurState = States<TState>.Number(value);
    }

    /// <inheritdoc cref="Behavior.PrevState"/>
    protected new TState PrevState => States<TState>.Of(base.PrevState);
}

namespace Tessaline.Game;

/// <summary>The backdrop of the flight into the cosmos: black, then the winter star in it, then white, then gone.</summary>
public sealed class VoyageCosmos : Behavior<VoyageCosmos.State>
{
    public enum State
    {
        HiddenIdle = 0, BlackComosAppearingTransition = 1, BlackCosmosLoop = 2, BlackCosmosWithWinterStarAppearingTransition = 3,
        BlackCosmosWithWinterStarLoop = 4, BlackCosmosToWhiteCosmosTransition = 5, WhiteCosmosLoop = 6, WhiteCosmosFadingAwayTransition = 7,
    }

    public override SaveMode SaveMode => SaveMode.None;

    // The white cosmos stays faded once it has faded: its transition has no follow-up.
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.BlackComosAppearingTransition => State.BlackCosmosLoop,
        State.BlackCosmosWithWinterStarAppearingTransition => State.BlackCosmosWithWinterStarLoop,
        State.BlackCosmosToWhiteCosmosTransition => State.WhiteCosmosFadingAwayTransition,
        var state => state,
    };
}

/// <summary>Scenery that is either there or not: shown by the story, and tappable only while shown.</summary>
public abstract class ShownScenery<TState> : Behavior<TState> where TState : struct, Enum
{
    public override SaveMode SaveMode => SaveMode.None;

    protected override bool? CollidersOn => States<TState>.Number(CurState) != 0;
}

public enum ShownState { HiddenIdle = 0, VisibleLoop = 1 }

/// <summary>The pond of the spring island, where the branch comes to rest. It takes a pink petal and keeps as it is.</summary>
public sealed class LotusPond : ShownScenery<ShownState>, IUnitCombination
{
    public bool CanCombine(UnitType type) => type == UnitType.WoodPetalPink;

    public void ActionOnCombination(UnitType type) { }
}

public sealed class LotusBud : ShownScenery<ShownState>;

public sealed class SmallLotusBud : ShownScenery<ShownState>;

public sealed class LotusLeaf : ShownScenery<ShownState>;

public sealed class LotusPatch : ShownScenery<ShownState>;

public sealed class BambooForest : ShownScenery<ShownState>;

public sealed class BambooForestEnvironment : ShownScenery<ShownState>;

public sealed class BambooForestHightBamboos : ShownScenery<ShownState>;

public sealed class BabyCreatures : ShownScenery<ShownState>
{
    public override SaveMode SaveMode => SaveMode.Scene;
}

/// <summary>A jar of floating petals, kept by its scene.</summary>
public sealed class SpringPetalJar : Behavior<SpringPetalJar.State>
{
    public enum State { HiddenIdle = 0, FloatingPetalLoop = 1, FillingTransition = 2 }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override void SetPostTransitionState()
    {
        if (CurState == State.FillingTransition) CurState = State.HiddenIdle;
    }
}

/// <summary>A stretch of sea that heaves and goes down, kept by its scene.</summary>
public sealed class MovingSea : Behavior<MovingSea.State>
{
    public enum State
    {
        HiddenIdle = 0, SteadyLoop = 1, MovingTransition = 2, MovedLoop = 3, MovingLoop = 4, GoingDownTransition = 5, DownLoop = 6,
    }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => Blend.Lengths(0.5f);

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.MovingTransition => State.MovedLoop,
        State.GoingDownTransition => State.DownLoop,
        var state => state,
    };
}

/// <summary>A turtle of stone that rises out of the ground, kept by its scene.</summary>
public sealed class DivineTurtle : Behavior<DivineTurtle.State>
{
    public enum State { InGroundIdle = 0, SteadyLoop = 1, InGroundToSteadyTransition = 2 }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override void SetPostTransitionState()
    {
        if (CurState == State.InGroundToSteadyTransition) CurState = State.SteadyLoop;
    }
}

/// <summary>The bamboo forest of the spring island and its lotus pond, which are shown and hidden as one.</summary>
public interface ISpringIslandForest
{
    BambooForest BambooForest01 { get; }

    BambooForest BambooForest02 { get; }

    BambooForestHightBamboos BambooForestHighBamboos01 { get; }

    BambooForestHightBamboos BambooForestHighBamboos02 { get; }

    BambooForestEnvironment BambooForestEnvironment { get; }

    LotusBud LotusBud { get; }

    LotusLeaf[] LotusLeaves { get; }

    LotusPatch LotusPatch { get; }

    LotusPond LotusPond { get; }

    SmallLotusBud[] SmallLotusBuds { get; }
}

public static class SpringIslandForests
{
    extension(ISpringIslandForest forest)
    {
        /// <summary>Every piece of the forest and the pond at once, shown or hidden.</summary>
        public void ShowTheForest(ShownState state)
        {
            IHasState<ShownState>[] pieces = [forest.BambooForest01, forest.BambooForest02, forest.BambooForestHighBamboos01,
                forest.BambooForestHighBamboos02, forest.BambooForestEnvironment, forest.LotusBud, forest.LotusPatch, forest.LotusPond,
                .. forest.LotusLeaves, .. forest.SmallLotusBuds];
            foreach (var piece in pieces) piece.CurState = state;
        }
    }
}

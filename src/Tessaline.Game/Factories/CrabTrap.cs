/*
 * Keeps a count of crabs beside a state that shows it, and every move has to leave the two in
 * step. Taps start transitions: into the water when baited, out of it when submerged, or a release
 * when crabs are held on land. SetPostTransitionState then picks the resting state from the count,
 * so a crab that enters during a move shows when the move ends. A release is the exception: it
 * fixes its resting state in postTransition as it begins.
 */
using static Tessaline.Game.CrabTrap.State;

namespace Tessaline.Game;

/// <summary>
/// The wicker crab trap of the turtle cave. Baited with clams and tapped into the water, it takes in the small crabs that walk to
/// it; pulled out, it lets them go one at a time, each as a Fire unit. A Fire unit brought back counts as a crab caught again. Its
/// states show up to three crabs.
/// </summary>
public sealed class CrabTrap : UnitFactory<CrabTrap.State>, IUseAction, IUnitCombination, IBehaviorUseFeedbackSound
{
    /// <summary>
    /// The resting state after a release, written in UnitSpawnOnStateChange and read in
    /// SetPostTransitionState.
    /// </summary>
    private State postTransition;

    public CrabTrap()
    {
        (TrueSaveMode, IsPrimary) = (SaveMode.Temp, false);
        TapFeedback<State>(null, SoundOneShotInputFeedbackType.StrawlUse, EmptyIdle);
    }

    public enum State
    {
        HiddenIdle = 0, EmptyIdle = 1, WithClamsLoop = 4, EmptyUseTransition = 5, WithClamsUseTransition = 6, InWaterLoop = 7,
        FromWaterToWithClamsTransition = 9, HiddenFromSightIdle = 15, WithCrab01Loop = 20, WithCrab02Loop = 21, WithCrab03Loop = 22,
        FYProducing01Transition = 23, FYProducing02Transition = 24, FYProducing03Transition = 25, InWaterWithCrab01Loop = 26,
        InWaterWithCrab02Loop = 27, InWaterWithCrab03Loop = 28, FromWaterToWithCrab01Transition = 29,
        FromWaterToWithCrab02Transition = 30, FromWaterToWithCrab03Transition = 31, InWaterHiddenIdle = 40,
    }

    /// <summary>The most crabs that it holds; its states show three at most.</summary>
    public int MaxNumberCrabInTrap { get; set; } = 3;

    /// <summary>
    /// Raised by AddCrabInTrap, lowered as a release begins, and rebuilt from the state by
    /// InitializeNumberCrabFromState.
    /// </summary>
    public int NumberCrabInTrap { get; private set; }

    public override UnitType[] UnitFactoryUnitType => [UnitType.Fire];

    protected override bool? CollidersOn => CurState is not (HiddenIdle or HiddenFromSightIdle or InWaterHiddenIdle);

    /// <summary>
    /// The same three states as in CollidersOn; a new hidden state belongs in both lists.
    /// </summary>
    private bool IsHidden => CurState is HiddenIdle or HiddenFromSightIdle or InWaterHiddenIdle;

    /// <summary>
    /// With the default limit of 3, a trap holding 2 takes one more and a trap holding 3 refuses.
    /// Running transitions do not prevent it.
    /// </summary>
    public bool CanAddCrab() => NumberCrabInTrap < MaxNumberCrabInTrap && !IsHidden;

    /// <summary>
    /// A moving trap is judged by where its move ends: WithClamsUseTransition already counts as off
    /// the ground, while the FromWater transitions already count as on it.
    /// </summary>
    public bool IsOnGround() => CurState is not (WithClamsUseTransition or InWaterLoop or InWaterWithCrab01Loop or InWaterWithCrab02Loop
        or InWaterWithCrab03Loop);

    /// <summary>
    /// Call this while the trap rests in a loop. Transitions are not listed and read as 0, so a
    /// call during FYProducing02Transition would lose the crab that is left.
    /// </summary>
    public void InitializeNumberCrabFromState() => NumberCrabInTrap = CurState switch
    {
        WithCrab01Loop or InWaterWithCrab01Loop => 1,
        WithCrab02Loop or InWaterWithCrab02Loop => 2,
        WithCrab03Loop or InWaterWithCrab03Loop => 3,
        _ => 0,
    };

    /// <summary>One crab more, shown at once where the state can show it, and once the running move ends where it cannot.</summary>
    public void AddCrabInTrap()
    {
        if (!CanAddCrab()) return;
        NumberCrabInTrap++;
        // A producing state still shows the number before the release, while the count is already
        // one lower. A crab caught during FYProducing03Transition therefore brings the count from
        // 2 back to 3 and goes to WithCrab03Loop, replacing the rest of the release.
        CurState = CurState switch
        {
            EmptyIdle or WithClamsLoop or FYProducing01Transition => WithCrab01Loop,
            InWaterLoop => InWaterWithCrab01Loop,
            WithCrab01Loop or FYProducing02Transition => WithCrab02Loop,
            WithCrab02Loop or FYProducing03Transition => WithCrab03Loop,
            InWaterWithCrab01Loop => InWaterWithCrab02Loop,
            InWaterWithCrab02Loop => InWaterWithCrab03Loop,
            var state => state,
        };
    }

    /// <summary>
    /// The crab loops on land ask CanGenerate first, so a tap leaves them unchanged while another
    /// Fire unit is about; pulling the trap out of the water needs no such check.
    /// </summary>
    public void ActionOnUse() => CurState = CurState switch
    {
        EmptyIdle => EmptyUseTransition,
        WithClamsLoop => WithClamsUseTransition,
        InWaterLoop => FromWaterToWithClamsTransition,
        WithCrab01Loop when CanGenerate() => FYProducing01Transition,
        WithCrab02Loop when CanGenerate() => FYProducing02Transition,
        WithCrab03Loop when CanGenerate() => FYProducing03Transition,
        InWaterWithCrab01Loop => FromWaterToWithCrab01Transition,
        InWaterWithCrab02Loop => FromWaterToWithCrab02Transition,
        InWaterWithCrab03Loop => FromWaterToWithCrab03Transition,
        var state => state,
    };

    /// <summary>A release waits while a Fire unit is in play.</summary>
    public bool CanGenerate() => !Array.Exists(World.FindAll<Unit>(), unit => unit.Type == UnitType.Fire && !UnitsInPlay.IsSpent(unit));

    /// <summary>
    /// Fire is accepted by type alone, and AddCrabInTrap applies the limit afterwards. Metal serves
    /// as the bait and is accepted only by an empty trap.
    /// </summary>
    public bool CanCombine(UnitType type) => type switch
    {
        UnitType.Fire => true,
        UnitType.Metal => CurState is EmptyIdle or EmptyUseTransition,
        _ => false,
    };

    public void ActionOnCombination(UnitType type)
    {
        if (type == UnitType.Fire) AddCrabInTrap();
        else if (type == UnitType.Metal && CurState is EmptyIdle or EmptyUseTransition) CurState = WithClamsLoop;
    }

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState is not (FYProducing01Transition or FYProducing02Transition or FYProducing03Transition)) return;
        Start(SpawnUnitDelayed(UnitType.Fire, 1));
        // The count drops now, before the unit appears. From 3 crabs it becomes 2, and
        // postTransition becomes WithCrab02Loop for the end of the move.
        NumberCrabInTrap--;
        if (NumberCrabInTrap is >= 0 and <= 2) postTransition = ByCount(NumberCrabInTrap, inWater: false);
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        EmptyUseTransition => ByCount(NumberCrabInTrap, inWater: false),
        WithClamsUseTransition => NumberCrabInTrap == 0 ? InWaterLoop : ByCount(NumberCrabInTrap, inWater: true),
        FromWaterToWithClamsTransition or FromWaterToWithCrab01Transition or FromWaterToWithCrab02Transition
            or FromWaterToWithCrab03Transition => NumberCrabInTrap == 0 ? WithClamsLoop : ByCount(NumberCrabInTrap, inWater: false),
        FYProducing01Transition or FYProducing02Transition or FYProducing03Transition => postTransition,
        var state => state,
    };

    /// <summary>
    /// Zero gives EmptyIdle even in the water, so callers that want InWaterLoop or WithClamsLoop
    /// test for zero before calling.
    /// </summary>
    private static State ByCount(int crabs, bool inWater) => (crabs, inWater) switch
    {
        (0, _) => EmptyIdle,
        (1, false) => WithCrab01Loop,
        (2, false) => WithCrab02Loop,
        (_, false) => WithCrab03Loop,
        (1, true) => InWaterWithCrab01Loop,
        (2, true) => InWaterWithCrab02Loop,
        _ => InWaterWithCrab03Loop,
    };
}

using static Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

/// <summary>
/// The fisherman's last morning ashore. The player wakes the apricot tree and brings down its petal; once that is in the jar, the
/// butterfly in her lantern and the sail loose, the boat can leave.
/// </summary>
public sealed partial class LostAtSeaPart01Scenario : SteppedScenario
{
    private bool springPetalIsInVase, springPetalIsInFlowerJar, winterButterflyIsInLantern, sailIsDown;

    public Fisherman Fisherman { get; set; } = null!;

    public WinterButterfly WinterButterfly { get; set; } = null!;

    public ButterflyLantern ButterflyLantern { get; set; } = null!;

    public LanternLight LanternLight { get; set; } = null!;

    public SpringPetal SpringPetal { get; set; } = null!;

    public List<SmallPetal> SmallPetals { get; set; } = [];

    public PetalVase PetalVase { get; set; } = null!;

    /// <summary>Sends the petal out of the vase, as a unit that can be carried.</summary>
    public UnitMobilityFactoryGeneric UnitMobilityFactory { get; set; } = null!;

    public FlowerJar FlowerJar { get; set; } = null!;

    public Sail Sail { get; set; } = null!;

    public FishermanBoat FishermanBoat { get; set; } = null!;

    public FishingDecoy FishingDecoy { get; set; } = null!;

    public List<SmallFish> SmallFishes { get; set; } = [];

    public List<WindStripe> WindStripes { get; set; } = [];

    public List<WindStripe> WindStripesDeparture { get; set; } = [];

    public Crossway BoatCrossway { get; set; } = null!;

    public Crossway SpringPetalCloseCrossway { get; set; } = null!;

    public Crossway BeachCrossway { get; set; } = null!;

    /// <summary>How many buds are open. Each of them counts itself.</summary>
    public int LostAtSeaSmallPetalCounter { get; set; }

    public bool ToSpringPetalCutScenePlayed { get; set; }

    private bool IsButterflyInLantern =>
        WinterButterfly.IsIn(WinterButterfly.State.LostAtSeaInLanternLoop, WinterButterfly.State.LostAtSeaInLanternFollowingBoatLoop);

    private bool IsJarClosed => FlowerJar.CurState == FlowerJar.State.OnBoatClosedLoop;

    private bool IsSailDown => Sail.IsIn(Sail.State.DownCalmLoop, Sail.State.DownTempestLoop, Sail.State.SailingLoop,
        Sail.State.BeforeSailingLoop);

    public void CheckIfSequenceTrackerConditionsAreMet()
    {
        var hasFallen = SpringPetal.CurState == SpringPetal.State.FallingTransition || springPetalIsInVase;
        if (hasFallen && Step is LostAtSeaStart or LostAtSeaTree) Step = LostAtSeaPetalInVase;
        winterButterflyIsInLantern |= IsButterflyInLantern;
        springPetalIsInFlowerJar |= IsJarClosed;
        sailIsDown |= IsSailDown;
        if (springPetalIsInFlowerJar && winterButterflyIsInLantern && sailIsDown && Step == LostAtSeaPetalInVase) Step = LostAtSeaBoatReady;
    }

    /// <summary>Opens the petal if every bud is open, and tells whether they are.</summary>
    public bool CheckSmallPetalsPuzzleCompletion()
    {
        if (!SmallPetals.TrueForAll(bud => bud.CurState == SmallPetal.State.BloomedLoop)) return false;
        SpringPetal.CurState = SpringPetal.State.BloomedLoop;
        return true;
    }

    // Until the restore, the objects hold saved states that it may yet take back.
    protected override void OnFrame()
    {
        if (IsLoadingChangesDone) CheckIfSequenceTrackerConditionsAreMet();
    }

    protected override void OnAfterFrame()
    {
        if (!IsButterflyInLantern) ButterflyLookAtAnchor.Position = WinterButterfly.Entity.Position;
    }

    private static void Show(List<WindStripe> stripes, bool isShown = true) =>
        stripes.ForEach(stripe => stripe.CurState = isShown ? WindStripe.State.VisibleLoop : WindStripe.State.HiddenIdle);
}

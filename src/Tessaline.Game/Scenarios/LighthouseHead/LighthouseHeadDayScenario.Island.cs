using static Tessaline.Game.Fisherman.State;
using Flight = Tessaline.Game.WinterButterfly.State;
using Light = Tessaline.Game.LanternLight.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// The island below, as the spyglass shows it: dressed by the chapter and by what has been done elsewhere.
public sealed partial class LighthouseHeadDayScenario
{
    /// <summary>The state in which the lake door is shown through the spyglass.</summary>
    private Door.State lakeDoorState = Door.State.LockedLoop;

    private bool hasLookedThroughTheSpyglass, hasBeenShownTheWayDown;

    /// <summary>Where the view turns when the spyglass is first put down on the first morning: the open hatch, the way down.</summary>
    public Entity HatchLookAtAnchor { get; set; } = null!;

    public Fisherman Fisherman { get; set; } = null!;

    public FishermanBoat FishermanBoat { get; set; } = null!;

    public FishingBox FishingBox { get; set; } = null!;

    public ButterflyLantern ButterflyLantern { get; set; } = null!;

    /// <summary>His horn, on the boat, which answers a tap while the spyglass is in use.</summary>
    public BuffaloHorn FishermanBuffaloHorn { get; set; } = null!;

    /// <summary>The butterfly as she is seen on the shore.</summary>
    public WinterButterfly Butterfly { get; set; } = null!;

    public WinterButterflyInLighthouse ButterflyInLighthouse { get; set; } = null!;

    /// <summary>The light adrift by the boat.</summary>
    public LanternLight LanternLight { get; set; } = null!;

    public LanternLight LanternLightFollowButterfly { get; set; } = null!;

    public LanternLight LanternLightInLighthouse { get; set; } = null!;

    /// <summary>The glow at the mouth of the turtle's cave.</summary>
    public GenericAppearingObject CaveLight { get; set; } = null!;

    public Door LakeDoor { get; set; } = null!;

    /// <summary>Shown standing only until the winter sun has risen.</summary>
    public ImmortalCrane[] ImmortalCranes { get; set; } = [];

    public Entity BoatLanternAnchor { get; set; } = null!;

    public Entity BoatFishingBoxAnchor { get; set; } = null!;

    public Entity BoatFishermanAnchor { get; set; } = null!;

    public Entity FishermanSittingAnchor { get; set; } = null!;

    public Entity BoatHornAnchor { get; set; } = null!;

    public Entity ButterflyInSeaBankAnchor { get; set; } = null!;

    public Entity ButterflyOnKioskAnchor { get; set; } = null!;

    public Entity ButterflyOnDoorAnchor { get; set; } = null!;

    public Entity ButterflyOnTreeAnchor { get; set; } = null!;

    public Entity ButterflyInLighthouseAnchor { get; set; } = null!;

    public Entity LanternLightAnchor { get; set; } = null!;

    /// <summary>Where the apricot tree stands when the spyglass is not in use, and where the spyglass finds it.</summary>
    public Entity? SpringTreeExteriorAnchor { get; set; }

    public Entity? SpringTreeObserverAnchor { get; set; }

    private static bool Has(string flag) => DataIO.TryGetSpecifiedSequenceData(flag);

    private void DressTheIsland()
    {
        Fisherman.CurState = SeaBankMorning.Fisherman(ChapterIndex);

        // Until her journey is over the bank is as every view across the water sees it; then she rests here, or by the lake door.
        var isResting = ChapterIndex >= Chapter.Six && Has(GlobalSequenceKeys.ButterflyInLighthouse);
        var (butterfly, adrift, following, cave) = ChapterIndex <= Chapter.Five && SeaBankMorning.Lights(ChapterIndex) is { } bank ? bank
            : (isResting ? Flight.HiddenIdle : Flight.InSeaBankOnLakeDoorLoop, Light.HiddenIdle,
                isResting ? Light.HiddenIdle : Light.AlightInCalmWavesLoop, GenericAppearingObject.State.HiddenIdle);
        // From the fifth chapter on he keeps to the kiosk, with his box taken off the boat, and the lake door has been opened.
        var isFishermanGone = ChapterIndex >= Chapter.Five;

        FishingBox.CurState = isFishermanGone ? FishingBox.State.HiddenIdle : FishingBox.State.ClosedIdle;
        Butterfly.CurState = butterfly;
        ButterflyInLighthouse.CurState =
            isResting ? WinterButterflyInLighthouse.State.LightHouseHeadDaySteadyLoop : WinterButterflyInLighthouse.State.HiddenIdle;
        CaveLight.CurState = cave;
        LanternLight.CurState = adrift;
        LanternLightFollowButterfly.CurState = following;
        LanternLightInLighthouse.CurState = isResting ? Light.AlightInCalmWavesLoop : Light.HiddenIdle;
        lakeDoorState = isFishermanGone ? Door.State.OpenedLoop : Door.State.LockedLoop;
    }

    private void SetBehaviorsPositions()
    {
        ButterflyLantern.SetPositionToAnchor(BoatLanternAnchor, setRotation: true);
        FishingBox.SetPositionToAnchor(BoatFishingBoxAnchor, setRotation: true);
        if (Fisherman.IsIn(InSeaBankTidyBoatLoop, InSeaBankTidyingBoatTransition, InSeaBankSleepingLoop, InSeaBankSleepingUseTransition))
        {
            Fisherman.SetPositionToAnchor(BoatFishermanAnchor, setRotation: true);
        }
        else if (Fisherman.CurState == InSeaBankSittingLoopTimed)
        {
            Fisherman.SetPositionToAnchor(FishermanSittingAnchor, setRotation: true);
        }

        var perch = Butterfly.CurState switch
        {
            Flight.InSeaBankLoop => ButterflyInSeaBankAnchor,
            Flight.InSeaBankOnKioskLoop => ButterflyOnKioskAnchor,
            Flight.InSeaBankOnLakeDoorLoop => ButterflyOnDoorAnchor,
            Flight.InSeaBankOnSpringTreeLoop => ButterflyOnTreeAnchor,
            _ => null,
        };
        if (perch is not null) Butterfly.SetPositionToAnchor(perch, setRotation: true);
        else if (ButterflyInLighthouse.CurState == WinterButterflyInLighthouse.State.LightHouseHeadDaySteadyLoop) SeatTheButterflyHere();

        if (LanternLightFollowButterfly.CurState != Light.HiddenIdle)
        {
            LanternLightFollowButterfly.SetPositionToAnchor(LanternLightAnchor, setRotation: true);
        }

        FishermanBuffaloHorn.SetPositionToAnchor(BoatHornAnchor, setRotation: true);
    }

    // She rests by the mirror, and her light with her.
    private void SeatTheButterflyHere()
    {
        ButterflyInLighthouse.SetPositionToAnchor(ButterflyInLighthouseAnchor, setRotation: true);
        ButterflyInLighthouse.Entity.LocalScale = ButterflyInLighthouseAnchor.LocalScale;
        LanternLightAnchor.Position = ButterflyInLighthouse.Entity.Position;
        LanternLightAnchor.Rotation = ButterflyInLighthouse.Entity.Rotation;
        LanternLightInLighthouse.Entity.Position = ButterflyInLighthouse.Entity.Position;
    }

    private void ActionOnObserverEnableStateChange(bool isObserving)
    {
        if (isObserving)
        {
            var isSunUp = ChapterIndex > Chapter.Two || Has(GlobalSequenceKeys.WinterSunAppeared);
            Put(ImmortalCranes, isSunUp ? ImmortalCrane.State.HiddenIdle : ImmortalCrane.State.StandingLoop);
            FishermanBuffaloHorn.CurState = BuffaloHorn.State.OnBoatDayLoop;
            SetSunAndSpringIslandStates();
            LakeDoor.CurState = lakeDoorState;
            if (SpringTreeObserverAnchor is not null) SpringTree?.SetPositionToAnchor(SpringTreeObserverAnchor, setRotation: false);
            hasLookedThroughTheSpyglass = true;
            return;
        }

        Put(ImmortalCranes, ImmortalCrane.State.HiddenIdle);
        if (SpringIsland is not null)
        {
            SpringIsland.PlayNextAnimInstant = true;
            SpringIsland.CurState = SacredMountain.State.HiddenIdle;
        }

        WinterSun?.CurState = WinterSun.State.HiddenIdle;
        SpringIslandStaticToActivate?.Active = false;
        FishermanBuffaloHorn.CurState = BuffaloHorn.State.HiddenIdle;
        LakeDoor.CurState = Door.State.HiddenIdle;
        if (SpringTreeExteriorAnchor is not null) SpringTree?.SetPositionToAnchor(SpringTreeExteriorAnchor, setRotation: false);
        if (hasLookedThroughTheSpyglass && !hasBeenShownTheWayDown && Step == Step.LightHouseHeadDayStartWithCutscene) Start(ShowTheWayDown());
    }

    // The spyglass was what the morning asked for; the hatch behind the player is the way on, and the view is left facing it.
    private Routine ShowTheWayDown()
    {
        hasBeenShownTheWayDown = true;
        HoldOn(HatchLookAtAnchor, 2);
        yield return Wait.Seconds(2.25f);
        ReleasePlayer();
    }

    // A boat that is rocked wakes whoever is in it, or stops his tidying.
    private void ActionOnFishermanBoatStateChange()
    {
        if (FishermanBoat.CurState != FishermanBoat.State.RockingTransition) return;
        Fisherman.CurState = Fisherman.CurState switch
        {
            InSeaBankTidyBoatLoop => InSeaBankTidyingBoatTransition,
            var state => SeaBankMorning.Rocked(state),
        };
    }
}

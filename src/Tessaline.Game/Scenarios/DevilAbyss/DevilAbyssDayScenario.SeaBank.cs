namespace Tessaline.Game;

// Far below, the sea bank: the fisherman, the butterfly, their lanterns and the cave, as far on as the story is.
public sealed partial class DevilAbyssDayScenario
{
    public Fisherman? Fisherman { get; set; }

    public WinterButterfly? Butterfly { get; set; }

    public FishermanBoat? FishermanBoat { get; set; }

    public LanternLight? LanternLight { get; set; }

    /// <summary>The lantern that goes where the butterfly goes.</summary>
    public LanternLight? LanternLightFollowButterfly { get; set; }

    /// <summary>The glow in the mouth of the cave.</summary>
    public GenericAppearingObject? CaveLight { get; set; }

    public Entity? FishermanSittingAnchor { get; set; }

    public Entity? LanternLightAnchor { get; set; }

    public Entity? ButterflyOnKioskAnchor { get; set; }

    public Entity? ButterflyOnTreeAnchor { get; set; }

    public Entity? ButterflyInSeaBankAnchor { get; set; }

    /// <summary>What the cave is called once the turtle is known to live there, and before.</summary>
    public GameUIText? TurtleCaveGameUIText { get; set; }

    public GameUIText? MysteriousCaveGameUIText { get; set; }

    public bool ShowSpringTree { get; set; } = true;

    private void DressTheSeaBank()
    {
        var chapter = ChapterIndex;
        Fisherman?.CurState = SeaBankMorning.Fisherman(chapter);
        if (SeaBankMorning.Lights(chapter) is not var (butterfly, lantern, following, cave)) return;
        Butterfly?.CurState = butterfly;
        LanternLight?.CurState = lantern;
        LanternLightFollowButterfly?.CurState = following;
        CaveLight?.CurState = cave;

        // The butterfly's light in the cave mouth means that the fisherman has gone to sleep waiting for it.
        if (cave == GenericAppearingObject.State.VisibleLoop) Fisherman?.CurState = Fisherman.State.InSeaBankSleepingLoop;
    }

    private void SetBehaviorsPositions()
    {
        if (Fisherman?.CurState == Fisherman.State.InSeaBankSittingLoopTimed && FishermanSittingAnchor is { } seat)
        {
            Fisherman.SetPositionToAnchor(seat, setRotation: true);
        }

        var perch = Butterfly?.CurState switch
        {
            WinterButterfly.State.InSeaBankLoop => ButterflyInSeaBankAnchor,
            WinterButterfly.State.InSeaBankOnKioskLoop => ButterflyOnKioskAnchor,
            WinterButterfly.State.InSeaBankOnSpringTreeLoop => ButterflyOnTreeAnchor,
            _ => null,
        };
        if (perch is not null) Butterfly!.SetPositionToAnchor(perch, setRotation: true);
        if (LanternLightFollowButterfly is { CurState: not Game.LanternLight.State.HiddenIdle } lantern && LanternLightAnchor is { } hook)
        {
            lantern.SetPositionToAnchor(hook, setRotation: true);
        }
    }

    private void LoadingGameUIText()
    {
        var isKnownAsTheTurtles = ChapterIndex >= Chapter.Three;
        TurtleCaveGameUIText?.Entity.Active = isKnownAsTheTurtles;
        MysteriousCaveGameUIText?.Entity.Active = !isKnownAsTheTurtles;
    }

    private void ActionOnFishermanBoatStateChange(FishermanBoat boat)
    {
        if (boat.CurState != Game.FishermanBoat.State.RockingTransition || Fisherman is null) return;
        Fisherman.CurState = Fisherman.CurState switch
        {
            Fisherman.State.InSeaBankSleepingLoop => Fisherman.State.InSeaBankSleepingUseTransition,
            Fisherman.State.InSeaBankSittingLoopTimed => Fisherman.State.InSeaBankWavingTransition,
            var state => state,
        };
    }
}

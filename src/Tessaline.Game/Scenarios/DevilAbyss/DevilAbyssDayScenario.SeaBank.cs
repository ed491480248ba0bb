namespace Tessaline.Game;

// Far below, the sea bank: the fisherman, the butterfly, their lanterns and the cave, as far on as the story is.
public sealed partial class DevilAbyssDayScenario : ISeaBankAcrossTheWater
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

    private void SetBehaviorsPositions() => SeaBankMorning.Seat(this);

    private void LoadingGameUIText()
    {
        var isKnownAsTheTurtles = ChapterIndex >= Chapter.Three;
        TurtleCaveGameUIText?.Entity.Active = isKnownAsTheTurtles;
        MysteriousCaveGameUIText?.Entity.Active = !isKnownAsTheTurtles;
    }

    private void ActionOnFishermanBoatStateChange(FishermanBoat boat)
    {
        if (boat.CurState == Game.FishermanBoat.State.RockingTransition && Fisherman is { } fisherman)
        {
            fisherman.CurState = SeaBankMorning.Rocked(fisherman.CurState);
        }
    }
}

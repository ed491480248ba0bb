namespace Tessaline.Game;

/// <summary>
/// The film of the fisherman coming home by boat has no story: the fishing box only keeps to its place on the moving boat.
/// </summary>
public sealed class CommunicationHouseAndBoatScenario : Scenario
{
    public FishingBox FishingBox { get; set; } = null!;

    public Entity FishingBoxWorldAnchor { get; set; } = null!;

    protected override void Restore()
    {
    }

    protected override void OnAfterFrame() => FishingBox.Entity.Position = FishingBoxWorldAnchor.Position;
}

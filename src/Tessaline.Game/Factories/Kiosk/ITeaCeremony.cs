namespace Tessaline.Game;

/// <summary>
/// The story of the kiosk's tea ceremony, as the things in it ask after it: the fisherman, who wants his tea, and the dandelion
/// and the pine cone, which are held back while dandelion tea is being served.
/// </summary>
public interface ITeaCeremony
{
    bool CanDandelionProduceUnitAfterOptionalPuzzle();

    bool CanPineConeProduceUnitAfterOptionalPuzzle();

    /// <summary>The fisherman, pointing at the chest, has been tapped.</summary>
    void FishermanTeaServiceStoryTryingToStart();
}

/*
 * Asks the player for a review in two steps: a ticket is requested from the store's client and
 * kept, then handed back when the card is launched. A Galaxy build skips the ticket and opens the
 * game's own prompt instead. The rate button runs both steps with a delay of 2 between them.
 */
namespace Tessaline.Game;

/// <summary>Asks for a review: through the store's own card, or in a second-store build through the game's prompt.</summary>
public sealed class AndroidReviewController : Component, ISingleton
{
    private const string PackageName = "quorvanegames.tessaline.velmora";

    private object? playReviewInfo;

    /// <summary>Without a store, asking would come to nothing.</summary>
    public bool CanAsk => IsGalaxyStore || World.Service<IReviewClient>() is not null;

    private static bool IsGalaxyStore => BuildOptions.Instance.IsGalaxyStore;

    public void PrepareReviewPrompt()
    {
        // When the store gives no ticket, an earlier unused one is kept.
        if (!IsGalaxyStore) playReviewInfo = World.Service<IReviewClient>()?.RequestTicket() ?? playReviewInfo;
    }

    public void DisplayReviewPrompt()
    {
        if (IsGalaxyStore) RatingPromptGUIController.InstanceOrNull?.OpenReviewPrompt();
        else World.Service<IReviewClient>()?.Launch(playReviewInfo);
        // A ticket serves one launch; the next needs a new preparation.
        playReviewInfo = null;
    }

    public void PrepareThenDisplayReviewPrompt(float delay)
    {
        PrepareReviewPrompt();
        After(delay, DisplayReviewPrompt);
    }

    /// <returns>Whether the store's page was opened.</returns>
    public bool DisplayGalaxyStoreReview() => Links.Open(BuildOptions.Instance.RatingAddress + PackageName);
}

public sealed class RateGameButton : UIButton, IOptionalButton
{
    public bool IsOfUse => AndroidReviewController.InstanceOrNull is { CanAsk: true };

    public static void AskForReview()
    {
        if (AndroidBasics.InstanceOrNull is null) return;
        AndroidReviewController.InstanceOrNull?.PrepareThenDisplayReviewPrompt(2);
        // Saved at once, without waiting for the delayed prompt.
        DataIO.SaveProgressionRelatedPersistentData(StartMenuCameraBehavior.ReviewCounter);
    }

    public override void ActionOnUse() => AskForReview();
}

/*
 * Shows the save sign for a given time, or holds it back while something covers the screen. A
 * request waits one second, then for loading and colour covers, then for the black bars and, if it
 * is open when they leave, for the menu. The deferred steps share savedTimeShowed, so a later
 * request replaces the time of one still waiting.
 */
namespace Tessaline.Game;

// The sign that the game has been saved waits until nothing covers the screen.
public sealed partial class GameMenuGUIController
{
    private const float DeferredSaveSeconds = 6;

    private float savedTimeShowed;

    public Entity SaveFeedBack { get; set; } = null!;

    /// <summary>
    /// A request made while a scroll owns the screen is dropped, not deferred.
    /// </summary>
    public void TryStartSaveFeedBack(float timeShowed)
    {
        if (!DoesScrollOwnScreen) Start(TryStartSaveFeedBackDelayed(timeShowed));
    }

    public void StartSaveFeedBack(float timeShowed)
    {
        SaveFeedBack.Active = true;
        After(timeShowed, () => SaveFeedBack.Active = false);
    }

    private Routine TryStartSaveFeedBackDelayed(float timeShowed)
    {
        yield return Wait.Seconds(1);
        if (!Screen.IsBlackBarsEnabled && !Screen.IsFullScreenColorOn())
        {
            StartSaveFeedBack(timeShowed);
            yield break;
        }

        savedTimeShowed = timeShowed;
        if (!Screen.IsBlackBarsEnabled)
        {
            yield return Wait.While(() => Screen.LoadingPanel.Active);
            yield return Wait.While(Screen.IsFullScreenColorOn);
        }

        // Checked again because the bars may have come in during the waits above.
        if (Screen.IsBlackBarsEnabled) Screen.BlackBarStateChange += TryStartSaveFeedBackOnBlackBarOut;
        else StartDeferredSaveFeedBack();
    }

    private void TryStartSaveFeedBackOnBlackBarOut(bool isEnabling)
    {
        // Returning here keeps the subscription, so the sign waits for the next time the bars
        // leave.
        if (isEnabling || DoesScrollOwnScreen) return;
        if (IsMainMenuEnabled) MenuChange += TryStartSaveFeedBackOnMenuOut;
        else StartDeferredSaveFeedBack();
        Screen.BlackBarStateChange -= TryStartSaveFeedBackOnBlackBarOut;
    }

    private void TryStartSaveFeedBackOnMenuOut(bool isMainMenuEnabled)
    {
        if (isMainMenuEnabled) return;
        StartDeferredSaveFeedBack();
        MenuChange -= TryStartSaveFeedBackOnMenuOut;
    }

    private void StartDeferredSaveFeedBack()
    {
        // A time of 3 is used once and cleared; a zero gives 6 seconds.
        StartSaveFeedBack(savedTimeShowed == 0 ? DeferredSaveSeconds : savedTimeShowed);
        savedTimeShowed = 0;
    }
}

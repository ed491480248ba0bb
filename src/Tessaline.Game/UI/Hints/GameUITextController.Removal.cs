namespace Tessaline.Game;

// Taking one text away: for now, for a while, or for good.
public sealed partial class GameUITextController
{
    public void TryForceDisableText(GameUIText text)
    {
        if (DefersRemoval(text) || !AreAllRequirementsMetToDisableGameUITextNew(text)) return;
        if (text.IsDelayedWithResetPossible) (text.IsDelayedWithResetPossible, text.TimerDisplayDelayed) = (false, 0);
        ForceDisableTextWithoutRequirement(text);
    }

    public void ForceDisableTextWithoutRequirement(GameUIText text)
    {
        if (!DefersRemoval(text) && Hide(text)) text.EndDisplayHold();
    }

    public Routine TryForceDisableTextDelayed(GameUIText text, float delay, bool isWithoutCheckRequirements)
    {
        yield return Wait.Seconds(delay);
        if (isWithoutCheckRequirements) ForceDisableTextWithoutRequirement(text);
        else TryForceDisableText(text);
    }

    /// <summary>The player is busy, so a hint that waits starts waiting afresh, and one that shows steps back.</summary>
    public void TryResetDelayDisplayText(GameUIText text)
    {
        if (!text.ResetTimerEventsActivated) return;
        if (!text.IsDelayedWithResetPossible)
        {
            if (!text.IsShown || DefersRemoval(text)) return;
            ForceDisableTextWithoutRequirement(text);
        }

        text.RestartDelay();
    }

    /// <summary>Removes the text for the rest of the scene. Without a text, it only clears the hint box.</summary>
    public void ForceDestroyGameUITextByScenario(GameUIText? text)
    {
        if (text is null)
        {
            Hub.HintBox.Disable(withFadeOut: true);
            return;
        }

        text.IsGameUITextDestroyed = true;
        Hide(text);
    }

    private static bool DefersRemoval(GameUIText text)
    {
        if (text.DisablingPutOnHoldCounting) text.DisablingPutOnHold = true;
        return text.DisablingPutOnHoldCounting;
    }

    /// <summary>Tells whether there was anything to hide. A box goes whatever text it shows.</summary>
    private static bool Hide(GameUIText text)
    {
        if (text is { IsWorldText: true, CurUITextWorldAnchor: { } widget })
        {
            widget.Disable();
            text.CurUITextWorldAnchor = null;
            return true;
        }

        if (text.WhichUITextElementTypeUsed == UITextElementTypeUsed.UITutoBox || BoxOf(text) is not { IsShown: true } box) return false;
        box.Disable(withFadeOut: true);
        return true;
    }
}

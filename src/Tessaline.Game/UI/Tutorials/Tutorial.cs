namespace Tessaline.Game;

/// <summary>
/// A short line of guidance shown without a box, which a script switches on and off, at once or after a delay. A switch that is
/// still waiting is called off by the opposite one, so a line never shows after it has been asked away.
/// </summary>
public abstract class Tutorial(Color textColor, string textMessage)
{
    public enum State { Disabled = 0, Enabled = 1, WaitingToEnable = 2, WaitingToDisable = 3 }

    public State CurState { get; private set; }

    protected Color TextColor => textColor;

    /// <summary>The line itself, shown as it stands: it is not looked up in the tables.</summary>
    protected string TextMessage => textMessage;

    public void Enable()
    {
        if (CurState == State.Disabled) EnableGameGUIText();
        if (CurState is State.Disabled or State.WaitingToDisable) CurState = State.Enabled;
    }

    public void Disable()
    {
        if (CurState == State.Enabled) DisableGameGUIText();
        if (CurState is State.Enabled or State.WaitingToEnable) CurState = State.Disabled;
    }

    /// <summary>Shows the line after a delay, unless it is asked away meanwhile. The caller's component runs the routine.</summary>
    public Routine EnableDelayed(float delay)
    {
        if (CurState == State.WaitingToDisable)
        {
            CurState = State.Enabled;
            yield break;
        }

        if (CurState != State.Disabled) yield break;
        CurState = State.WaitingToEnable;
        yield return Wait.Seconds(delay);
        if (CurState != State.WaitingToEnable) yield break;
        EnableGameGUIText();
        CurState = State.Enabled;
    }

    /// <summary>Hides the line after a delay, unless it is asked back meanwhile.</summary>
    public Routine DisableDelayed(float delay)
    {
        if (CurState == State.WaitingToEnable)
        {
            CurState = State.Disabled;
            yield break;
        }

        if (CurState != State.Enabled) yield break;
        CurState = State.WaitingToDisable;
        yield return Wait.Seconds(delay);
        if (CurState != State.WaitingToDisable) yield break;
        DisableGameGUIText();
        CurState = State.Disabled;
    }

    protected abstract void EnableGameGUIText();

    protected abstract void DisableGameGUIText();
}

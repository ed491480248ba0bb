namespace Tessaline.Game;

/// <summary>A box or a panel that fades in and out as a whole, and tells each step of it to those who watch.</summary>
public abstract class FadingPanel : Component
{
    public event Action? StateChange;

    public enum State { Inactive = 0, FadeIn = 1, Active = 2, FadeOut = 3 }

    public State CurState
    {
        get;
        protected set
        {
            field = value;
            StateChange?.Invoke();
        }
    }

    public bool IsShown => CurState is State.FadeIn or State.Active;

    /// <summary>Tells the watchers where it is once more, for those that came after its last change.</summary>
    protected void RaiseStateChange() => StateChange?.Invoke();
}

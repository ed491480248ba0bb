/*
 * Rechecks every observation point on the first frame and again at each change of crossway, camera
 * or required object state, giving a point its button or taking it away to match.
 */
namespace Tessaline.Game;

/// <summary>Offers the button of each observation point while its requirements hold.</summary>
public sealed class ObserverController : Component, ISingleton
{
    private Observer[] observers = [];

    public bool IsInObserver { get; set; }

    public static bool AreAllRequirementsMet(Observer observer) =>
        RequiredBehaviorState.AreMet(observer.RequiredCrossway, observer.RequiredBehaviorState);

    public void TryEnableObserverButtonOnRequirementChange()
    {
        foreach (var observer in observers)
        {
            if (AreAllRequirementsMet(observer))
            {
                // A button already held is kept, so repeated refreshes while the requirements hold
                // do not ask for a second one.
                observer.CurUIButton ??=
                    ButtonController.Instance.EnableGameButton(observer.GameButtonType, observer.UIWorldAnchor, startHidden: true);
            }
            else
            {
                observer.CurUIButton?.DisableUnused();
                // Cleared so that the ??= above asks for a new button once the requirements hold
                // again.
                observer.CurUIButton = null;
            }
        }
    }

    protected override void OnFirstFrame()
    {
        observers = World.FindAll<Observer>();
        if (observers.Length == 0) return;
        PlayerController.Instance.CrosswayChange += Refresh;
        PlayerController.Instance.CameraChange += Refresh;
        foreach (var observer in observers) observer.RequiredBehaviorState?.Behavior?.StateChange += Refresh;
        TryEnableObserverButtonOnRequirementChange();
    }

    private void Refresh(Component? changed) => TryEnableObserverButtonOnRequirementChange();
}

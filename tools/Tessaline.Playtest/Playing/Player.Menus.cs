namespace Tessaline.Playtest;

// The screens that lie over the game.
public sealed partial class Player
{
    private bool IsMenuOpen => GameMenuGUIController.Instance.IsMainMenuEnabled || World.Find<QuestionBox>() is { QuestionBoxIsEnabled: true };

    /// <summary>Backs out of a question, the menu or an observation point.</summary>
    public void CloseWhateverIsOpen()
    {
        for (var layers = 0; layers < 4 && IsMenuOpen; layers++)
        {
            PressBack();
            Idle(3);
        }

        if (ObserverController.InstanceOrNull is { IsInObserver: true }) Press<CloseObserverButton>();
    }
}

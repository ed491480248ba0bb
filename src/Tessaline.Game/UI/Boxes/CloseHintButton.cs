namespace Tessaline.Game;

/// <summary>Dismisses the hint that is shown, for the rest of the scene.</summary>
public sealed class CloseHintButton : UIButton
{
    public GameUIText? GameUITextUsingHint { get; set; }

    public override void ActionOnUse()
    {
        switch (World.Find<Scene>()?.SceneType)
        {
            case SceneType.WorldMapMenu:
                GameMenuGUIController.Instance.HintBox.Disable(withFadeOut: true);
                break;
            case SceneType.Game when GameUITextUsingHint is not null:
                var (hints, box) = (GameUITextController.Instance, GameMenuGUIController.Instance.HintBox);
                hints.ForceDestroyGameUITextByScenario(GameUITextUsingHint);

                // A text shown without its conditions does not take the button, and would stay after its hint was destroyed.
                if (box is { IsShown: true, PrintedGameUIText: { } shown }) hints.ForceDestroyGameUITextByScenario(shown);
                break;
        }

        ButtonController.Instance.DisableInteractionButtonTimed(1, this);
    }

    public override void SoundOnUse() => PersistentObjectsHandler.Play(sounds => sounds.MultipleTextButtonSounds);
}

/*
 * Ends the hint by a route that depends on the scene's type: the world map fades the hub's hint
 * box directly, while a game scene has the text controller destroy the hint's text.
 */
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
                GameUITextController.Instance.ForceDestroyGameUITextByScenario(GameUITextUsingHint);
                break;
        }

        // Reached on every press, even one that found no hint to dismiss.
        ButtonController.Instance.DisableInteractionButtonTimed(1, this);
    }

    public override void SoundOnUse() => PersistentObjectsHandler.Play(sounds => sounds.MultipleTextButtonSounds);
}

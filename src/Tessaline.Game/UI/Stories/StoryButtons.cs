namespace Tessaline.Game;

/// <summary>Turns the pages of a story box. The story being told gives it its action.</summary>
public sealed class StoryConfirmationButton : UIButton
{
    public override void ActionOnUse() { }

    public override void SoundOnUse() => PersistentObjectsHandler.Play(sounds => sounds.StoryButtonSounds);
}

/// <summary>Turns the pages of a story told without a box.</summary>
public sealed class FixedStoryButton : UIButton
{
    public override void ActionOnUse() { }

    public override void SoundOnUse() => PersistentObjectsHandler.Play(sounds => sounds.PaperUseGUISounds);
}

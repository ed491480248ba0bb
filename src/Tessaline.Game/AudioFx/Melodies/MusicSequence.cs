namespace Tessaline.Game;

/// <summary>A story script with a melody that the player has to answer.</summary>
public interface IMelodyPuzzle
{
    /// <summary>Plays the melody to the player, unless it cannot be heard yet.</summary>
    bool PlayMusicDemo();
}

/// <summary>Offers a button with which to hear the scene's melody again.</summary>
public sealed class MusicSequence : Component
{
    public Crossway? RequiredCrossway { get; set; }

    /// <summary>The objects at whose changes the requirements are looked at again.</summary>
    public Behavior[] RequiredBehaviorStateChange { get; set; } = [];

    /// <summary>Any one of these will do, and with none there is no requirement.</summary>
    public RequiredBehaviorStateUpgrade[] ArrayOfRequiredBehaviorStateToDisplayButton { get; set; } = [];

    public UIButton? CurUIButton { get; set; }

    public UIWorldAnchor UIWorldAnchor { get; set; } = null!;

    public ButtonType GameButtonType { get; set; } = ButtonType.MusicSequence;

    public Color ButtonColor { get; set; } = Color.White;
}

public sealed class MusicSequenceButton : UIButton
{
    public override void ActionOnUse()
    {
        PersistentObjectsHandler.Play(sounds => sounds.PaperUseGUISounds);
        World.Find<IMelodyPuzzle>()?.PlayMusicDemo();
    }
}

namespace Tessaline.Game;

/// <summary>An object that reacts to a tap.</summary>
public interface IUseAction
{
    /// <summary>The node from which a tap counts. Without one it counts from anywhere.</summary>
    Crossway? UseActionRequiredCrossway { get; }

    void ActionOnUse();
}

/// <summary>An object that shows an effect where it is tapped, whether or not the tap counts.</summary>
public interface IBehaviorUseFeedback
{
    int CurState { get; }

    IReadOnlyDictionary<int, FXOneShotInputFeedbackType> FxInputFeedbackByState { get; }
}

/// <summary>An object that makes a sound where it is tapped, whether or not the tap counts.</summary>
public interface IBehaviorUseFeedbackSound
{
    int CurState { get; }

    IReadOnlyDictionary<int, SoundOneShotInputFeedbackType> SoundInputFeedbackByState { get; }
}

/// <summary>An object that reacts to being looked at.</summary>
public interface ISightAction
{
    void ActionOnSightEnter();

    void ActionOnSightExit();
}

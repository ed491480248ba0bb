/*
 * Collects the scene's melody sequences once, then checks them all again whenever the player's
 * crossway, the camera or a watched object changes. Each sequence holds its own button, and that
 * reference tells whether one is already on offer.
 */
namespace Tessaline.Game;

/// <summary>Shows and hides the scene's melody buttons as the player moves and objects change.</summary>
public sealed class MusicSequenceController : Component, ISingleton
{
    private MusicSequence[] musicSequences = [];

    /// <summary>
    /// Both conditions must hold: the player is at the required crossway, if one is named, and at
    /// least one set of states is good. A null or empty array counts as met.
    /// </summary>
    public static bool AreAllRequirementsMet(MusicSequence sequence) =>
        (sequence.RequiredCrossway is null || sequence.RequiredCrossway == PlayerController.Instance.CurCrossway)
        && (sequence.ArrayOfRequiredBehaviorStateToDisplayButton is not [_, ..] sets || sets.Any(set => set.AreAllThoseRequirementsGood()));

    /// <summary>
    /// Call this once per scene, since every call subscribes again.
    /// </summary>
    public void InitializeMusicSequenceController()
    {
        musicSequences = World.FindAll<MusicSequence>();
        if (musicSequences.Length == 0) return;
        PlayerController.Instance.CrosswayChange += _ => TryEnableMusicButtonOnRequirementChange();
        PlayerController.Instance.CameraChange += _ => TryEnableMusicButtonOnRequirementChange();
        foreach (var watched in musicSequences.SelectMany(sequence => sequence.RequiredBehaviorStateChange))
        {
            watched.StateChange += _ => TryEnableMusicButtonOnRequirementChange();
        }

        // No event has fired yet, so the first state of the buttons is set here.
        TryEnableMusicButtonOnRequirementChange();
    }

    public void TryEnableMusicButtonOnRequirementChange()
    {
        foreach (var sequence in musicSequences)
        {
            if (AreAllRequirementsMet(sequence))
            {
                // An existing button is kept, so repeated events don't offer a second one.
                sequence.CurUIButton ??= Offer(sequence);
            }
            else
            {
                ButtonController.Instance.DisableButton(sequence.CurUIButton);
                // Forgetting the button lets a new one be offered when the requirements are met
                // again.
                sequence.CurUIButton = null;
            }
        }
    }

    private static UIButton Offer(MusicSequence sequence)
    {
        var button = ButtonController.Instance.EnableGameButton(sequence.GameButtonType, sequence.UIWorldAnchor, startHidden: true);
        button.Tint(sequence.ButtonColor);
        return button;
    }
}

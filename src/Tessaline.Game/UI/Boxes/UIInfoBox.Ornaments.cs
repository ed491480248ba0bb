/*
 * Shows one speaker's ornament at a time, with curOrnement holding the one in use. A new speaker
 * first sends the old ornament fading, then fades in its own; DisableOrnementObject drops them all
 * at once.
 */
namespace Tessaline.Game;

/// <summary>A speaker's ornament, and the alpha that it fades to.</summary>
public sealed record SpriteByDialogueType(DialogueType DialogueType, Image Ornement, float FadeValue = 1);

// The drawing beside a dialogue that tells who is speaking.
public sealed partial class UIInfoBox
{
    private const float OrnementLingerSeconds = 0.5f;

    private Image? curOrnement;

    public SpriteByDialogueType[] SpriteByDialogueType { get; set; } = [];

    public void DisplayDialogueOrnement(DialogueType dialogueType)
    {
        DisableOrnement();
        if (Array.Find(SpriteByDialogueType, entry => entry.DialogueType == dialogueType) is not { } speaker) return;
        curOrnement = speaker.Ornement;
        curOrnement.Entity.Active = true;
        curOrnement.FadeAlpha = 0;
        curOrnement.FadeTo(speaker.FadeValue, FadeDuration);
    }

    public void DisableOrnement()
    {
        if (curOrnement is not { } leaving) return;
        // Cleared before the delayed step, which compares against it: if the same speaker returns
        // in time, the ornament is current again and is not switched off in mid-show.
        curOrnement = null;
        leaving.FadeTo(0, FadeDuration);
        After(FadeDuration + OrnementLingerSeconds, () =>
        {
            if (leaving != curOrnement) leaving.Entity.Active = false;
        });
    }

    public void DisableOrnementObject()
    {
        curOrnement = null;
        foreach (var speaker in SpriteByDialogueType) speaker.Ornement.Entity.Active = false;
    }
}

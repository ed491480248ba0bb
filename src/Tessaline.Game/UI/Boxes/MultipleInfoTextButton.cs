namespace Tessaline.Game;

/// <summary>Turns the pages of an information, area or painting box, and leaves on the last.</summary>
public sealed class MultipleInfoTextButton : UIButton
{
    private const float SecondsAway = 0.5f;

    /// <summary>Which of the hub's boxes it pages.</summary>
    public DownBoxState BoxState { get; set; }

    public int CurTextIndex { get; set; }

    /// <summary>The pages; none for a text that has only one.</summary>
    public string[] TextInfoArray { get; set; } = [];

    /// <summary>The key that the pages came from.</summary>
    public string? Key { get; set; }

    private UIInfoBox? Box => BoxState switch
    {
        DownBoxState.Info => GameMenuGUIController.Instance.InfoBox,
        DownBoxState.Area => GameMenuGUIController.Instance.AreaBox,
        DownBoxState.Painting => GameMenuGUIController.Instance.PaintingBox,
        _ => null,
    };

    public override void ActionOnUse()
    {
        if (CurTextIndex + 1 < TextInfoArray.Length) TurnPage();
        ButtonController.Instance.DisableInteractionButtonTimed(1, this);
    }

    public override void SoundOnUse() => PersistentObjectsHandler.Play(sounds => sounds.MultipleTextButtonSounds);

    private void TurnPage()
    {
        var isLast = ++CurTextIndex == TextInfoArray.Length - 1;
        if (isLast) DisableUnused();
        else FadeOutThenFadeIn(SecondsAway);

        if (Box is not { } box) return;
        box.PrintTextWithoutIndex(TextInfoArray[CurTextIndex], withTransition: true);
        box.ResetForcingToStayTimer();
        if (isLast && BoxState == DownBoxState.Painting)
        {
            (box.OnWaitToResetMultiTextPainting, box.WaitToResetMultiTextPaintingTimer) = (true, 0);
        }
    }
}

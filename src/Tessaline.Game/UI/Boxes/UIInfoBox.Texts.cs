namespace Tessaline.Game;

// The labels of a box: their fonts, their fades, and the change from one string to the next.
public sealed partial class UIInfoBox
{
    private const float HalfTransitionSeconds = 0.75f;

    /// <summary>
    /// The share of the paper's fade in which the words come or go. Dark words on a fading paper vanish long before the paper does, most of
    /// all over a dark view, and a box at a fraction of its opacity read as an empty frame: so the words are in almost as soon as
    /// the paper starts to show, and stay whole until it has nearly gone.
    /// </summary>
    private const float WordsShareOfFade = 0.2f;

    private RoutineHandle? wordsLeave;

    /// <summary>The changes of string under way, each with the string that it is bringing.</summary>
    private readonly Dictionary<Label, (RoutineHandle Change, string Text)> transitions = [];

    /// <summary>
    /// Words printed for a box that is to come back once it has gone: they wait for its return, rather than show on the paper that
    /// is leaving, over or in place of the words it is taking away.
    /// </summary>
    private readonly Dictionary<Label, string> heldWords = [];

    /// <summary>The single text. A big box has <see cref="BigBoxTexts"/> instead.</summary>
    public Label? ProText { get; set; }

    /// <summary>The main line, then the lesser ones.</summary>
    public Label[] BigBoxTexts { get; set; } = [];

    /// <summary>Plays its default clip while the single text changes.</summary>
    public Animator? AnimText { get; set; }

    /// <summary>The same for each of <see cref="BigBoxTexts"/>.</summary>
    public Animator[] BigBoxAnimationsText { get; set; } = [];

    public BoxTextLayout CurTextLayout { get; set; }

    private Label[] Texts => CurTextLayout switch
    {
        BoxTextLayout.BigBoxStyle => BigBoxTexts,
        BoxTextLayout.MonoTextStyle when ProText is not null => [ProText],
        _ => [],
    };

    public Routine FadeInTextDelayed(float delay)
    {
        ClearTexts();
        yield return Wait.Seconds(delay);
        if (!IsShown) yield break;
        SwitchTexts(on: true);
        foreach (var text in Texts) text.FadeIn(PaperTime(FadeDuration) * WordsShareOfFade);
    }

    // The words go in the last part of the paper's fade, which ends with the box's.
    private void FadeWordsAway(float seconds)
    {
        var words = PaperTime(seconds) * WordsShareOfFade;
        wordsLeave?.Stop();
        wordsLeave = After(seconds - words, () =>
        {
            foreach (var text in Texts) text.FadeTo(0, words);
        });
    }

    public void FadeOutText(float fadeDuration)
    {
        foreach (var text in Texts) text.FadeTo(0, fadeDuration);
    }

    private void ChooseLayout()
    {
        var isBig =
            BoxState is DownBoxState.BigBox or DownBoxState.BigBoxWorldView or DownBoxState.AreaViewAreaBox && BigBoxTexts.Length > 0;
        CurTextLayout = isBig ? BoxTextLayout.BigBoxStyle : ProText is null ? BoxTextLayout.TextNotWellSet : BoxTextLayout.MonoTextStyle;
        if (isBig) ProText?.Entity.Active = false;
    }

    private void TakeLanguageFonts()
    {
        if (LanguageHandler.InstanceOrNull is not { } language) return;
        foreach (var (line, text) in Texts.Index())
        {
            text.Font = CurTextLayout == BoxTextLayout.BigBoxStyle ? language.GetFontAssetAreaBox() : language.GetFontAssetBox();
            if (!text.SizesItself) continue;
            (text.MinFontSize, text.MaxFontSize) = line == 0
                ? (language.GetMinSizeFont(text, BoxState), language.GetMaxSizeFont(text, BoxState))
                : (language.GetMinSizeFontSecondTextBigBox(text, BoxState), language.GetMaxSizeFontSecondTextBigBox(text, BoxState));
        }
    }

    private void SwitchTexts(bool on)
    {
        foreach (var text in Texts) text.Entity.Active = on;
    }

    private void ClearTexts()
    {
        foreach (var text in Texts) text.FadeAlpha = 0;
    }

    private void Write(Label? label, Animator? animator, string text, bool withTransition)
    {
        if (label is null) return;
        if (CurState == State.FadeOut && enablePutOnHold is not null)
        {
            heldWords[label] = text;
            return;
        }

        heldWords.Remove(label);

        // A change that is under way would put its own, older string over this one.
        if (transitions.Remove(label, out var earlier) && earlier.Change.IsRunning)
        {
            earlier.Change.Stop();
            if (IsShown) label.FadeTo(1, FadeDuration);
        }

        if (!withTransition)
        {
            FontSizeManager.Write(label, text);
            return;
        }

        transitions[label] = (Start(TransitionBetweenTwoPrintText(label, text)), text);
        if (animator is { IsPlaying: false, DefaultState: { } clip }) animator.Play(clip);
    }

    private Routine TransitionBetweenTwoPrintText(Label label, string text)
    {
        var alpha = label.FadeAlpha;
        yield return Wait.For(Routines.Over(alpha * HalfTransitionSeconds, progress => Show(alpha * (1 - progress))));
        FontSizeManager.Write(label, text);
        yield return Wait.For(Routines.Over(HalfTransitionSeconds, Show));

        void Show(float shown)
        {
            if (IsShown) label.FadeAlpha = shown;
        }
    }
}

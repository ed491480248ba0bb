namespace Tessaline.Game;

/// <summary>The Dipper on the chapter screen. It has one more star alight for each chapter.</summary>
public sealed class SevenStars : Behavior<SevenStars.State>
{
    public enum State
    {
        HiddenIdle = 0, ChapterPrologueLoop = 1, Chapter01Loop = 2, Chapter02Loop = 3, Chapter03Loop = 4, Chapter04Loop = 5,
        Chapter05Loop = 6, Chapter06Loop = 7, Chapter07Loop = 8, HiddenToChapterPrologueTransition = 9, HiddenToChapter01Transition = 10,
        HiddenToChapter02Transition = 11, HiddenToChapter03Transition = 12, HiddenToChapter04Transition = 13,
        HiddenToChapter05Transition = 14, HiddenToChapter06Transition = 15, HiddenToChapter07Transition = 16,
    }

    /// <param name="chapter">From 0, the prologue, to 7.</param>
    public static State LoopOf(int chapter) => State.ChapterPrologueLoop + chapter;

    /// <inheritdoc cref="LoopOf"/>
    public static State TransitionTo(int chapter) => State.HiddenToChapterPrologueTransition + chapter;

    protected override void SetPostTransitionState()
    {
        if (CurState >= TransitionTo(0)) CurState = LoopOf(CurState - TransitionTo(0));
    }
}

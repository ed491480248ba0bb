namespace Tessaline.Game;

/// <summary>Names the chapter that a cutscene has brought to its end. Exits that lead on follow it.</summary>
public sealed class ChapterTracker : Behavior<ChapterTracker.State>
{
    public enum State
    {
        ChapterIdle = 0, ChapterPlayed = 1, Prologue = 2, Chapter01 = 3, Chapter02 = 4, Chapter03 = 5,
        Chapter04 = 6, Chapter05 = 7, Chapter06 = 8, Chapter07 = 9, LangageSelection = 10,
    }
}

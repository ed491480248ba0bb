namespace Tessaline.Game;

/// <summary>The role of a box or text. It also chooses the font sizes of each language.</summary>
public enum DownBoxState
{
    StoryBox = 0, Info = 1, Area = 2, Painting = 3, BigBox = 4, Hint = 5, BigBoxWorldView = 6, MapPaintingAgentBox = 7,
    ScrollCounterIntelBox = 8, AreaViewAreaBox = 9, WorldView = 10, FixedStory = 11, LoadingText = 12, StartMenuText = 13,
    GUITextWorldAnchorBased = 14, ChapterScreenNumber = 15, ChapterScreenTitle = 16, SoundWarningText = 17,
}

/// <summary>What the hint box is showing. From <see cref="Achievment"/> on, each kind gives way to those before it.</summary>
public enum HintBoxState { NotHintBox = 0, Achievment = 1, HintPuzzle = 2, Intel = 3, System = 4 }

public enum BoxTextLayout { BigBoxStyle = 0, MonoTextStyle = 1, TextNotWellSet = 2 }

/// <summary>Who speaks in a dialogue box.</summary>
public enum DialogueType { Fisherman = 0, WinterButterfly = 1, Turtle = 2 }

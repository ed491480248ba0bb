namespace Tessaline.Game;

public enum ArrowSide { Left = -1, Right = 1 }

/// <summary>Changes to one language, and reloads the scene in it.</summary>
public sealed class LanguageButton : UIButton
{
    public LanguageState LanguageToGoTo { get; set; }

    public override void ActionOnUse() => LanguageHandler.Instance.UpdateBuildLanguage(LanguageToGoTo);

    public override void SoundOnUse() => PersistentObjectsHandler.Play(sounds => sounds.PaperUseGUISounds);
}

/// <summary>A saved choice between two languages, for scenery that shows it.</summary>
public sealed class LangageTracker : Behavior<LangageTracker.State>
{
    public enum State { FrenchLangage = 0, EnglishLangage = 1 }

    public override SaveMode SaveMode => SaveMode.Global;
}

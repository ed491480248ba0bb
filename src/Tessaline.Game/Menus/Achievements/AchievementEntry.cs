namespace Tessaline.Game;

/// <summary>One achievement in the panel.</summary>
public sealed class AchievementEntry : Button
{
    public string LinkedAchievementKey { get; set; } = null!;

    /// <summary>The key of the words under its picture, which are also shared with it.</summary>
    public string LinkedAchievementUnlockedName { get; set; } = null!;

    /// <summary>The picture of its screen, which the cover lets go of on the way into a game.</summary>
    public Picture? LinkedAchievementScreen { get; set; }

    public List<AchievementBehavior> LinkedAchievementBehaviors { get; set; } = [];

    public List<Entity> IsOnImages { get; set; } = [];

    public List<Entity> IsOffImages { get; set; } = [];

    public bool IsObtained { get; private set; }

    public void SetAchievementValue()
    {
        IsObtained = DataIO.TryGetSpecifiedAchievementData(LinkedAchievementKey);
        IsOnImages.ForEach(image => image.Active = IsObtained);
        IsOffImages.ForEach(image => image.Active = !IsObtained);
    }

    protected override void OnClick()
    {
        PersistentObjectsHandler.Play(sounds => sounds.MainMenuButtonSounds);
        var hub = GameMenuGUIController.Instance;
        if (!IsObtained)
        {
            hub.Notify("AchievementNotUnlocked", "Pas encore débloqué");
            return;
        }

        hub.HintBox.Disable(withFadeOut: true);
        AchievementGUIController.Instance.StartShowAchievementScreen(this);
    }
}

/// <summary>Something that moves on an achievement's screen.</summary>
public sealed class AchievementBehavior : Behavior<AchievementBehavior.State>
{
    public enum State { HiddenIdle = 0, AppearingTransition = 1, SteadyLoop = 2, DiseappearingTransition = 3 }

    protected override Blend StateBlend => Blend.Seconds(0.15f);

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.AppearingTransition => State.SteadyLoop,
        State.DiseappearingTransition => State.HiddenIdle,
        var state => state,
    };
}

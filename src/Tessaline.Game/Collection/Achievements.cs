namespace Tessaline.Game;

public static class Achievements
{
    /// <summary>Announces and stores an achievement, unless the player has it already.</summary>
    public static void Grant(string key, float noticeSeconds = 5)
    {
        if (DataIO.TryGetSpecifiedAchievementData(key)) return;
        GameMenuGUIController.Instance.DisplayHintNewAchievementDiscovered(noticeSeconds, key);
        TallymarkObjectScript.InstanceOrNull?.SendEventOnAchievementCompleted(key);
        DataIO.SaveAchievementData(key, true);
    }
}

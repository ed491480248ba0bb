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

    /// <summary>Stores one half of a pair, and grants the whole when the other half was stored before it.</summary>
    public static void GrantHalf(string half, string otherHalf, string whole)
    {
        if (DataIO.TryGetSpecifiedAchievementData(otherHalf)) Grant(whole);
        DataIO.SaveAchievementData(half, true);
    }
}

/*
 * Turns each landmark into one line of JSON and appends it to the journal. The public methods only
 * choose the event's name and its details; Send builds the line, writes it and, when debugging,
 * notes the same text in the log.
 */
using System.Text.Json.Nodes;

namespace Tessaline.Game;

/// <summary>Tallies the landmarks of a journey, one line each, in a file of the data folder. Nothing leaves the machine.</summary>
public sealed class TallymarkObjectScript : Persistent<TallymarkObjectScript>
{
    public const string JournalPath = "Events.jsonl";

    /// <summary>Notes each event in the log as well.</summary>
    public bool IsDebug { get; set; }

    public void SendEventOnLogin() => Send("af_login");

    public void SendBasicEventOnNewGameLaunched(string startTrialEvent) => Send("af_start_trial", ("af_description", startTrialEvent));

    public void SendBasicEventDeletedSave(string deletedSaveEventID) => Send("remove_from_cart", ("af_content_id", deletedSaveEventID));

    public void SendBasicEventOnGameCompletedBasicCourseSucceded() =>
        Send("course_completed", ("course_name", "Tessaline"), ("course_completed", "yes"));

    public void SendEventOnAchievementCompleted(string achievementID) =>
        Send("af_achievement_unlocked", ("af_achievement_id", achievementID));

    public void SendBasicEventOnTutorialCompleted(string tutorialID) =>
        Send("af_tutorial_completion", ("af_success", "true"), ("af_tutorial_id", tutorialID));

    public void SendBasicEventOnUniqueGameProgressionCompleted(string progressionID) =>
        Send("af_level_achieved", ("af_level", progressionID));

    public void SendEventOnShareAchievement(string achievement) => Send("af_share", ("af_description", achievement));

    public void SendEventOnShareGameInviteEvent(string gameShareID) => Send("af_invite", ("af_description", gameShareID));

    private void Send(string name, params ReadOnlySpan<(string Key, string Value)> values)
    {
        // Details are set by key, so a repeated key would keep its last value. An event without
        // details still gets an empty object: a login is written with "event":"af_login" and
        // "values":{}.
        var details = new JsonObject();
        foreach (var (key, value) in values) details[key] = value;
        // ToJsonString does not indent by default and escapes line breaks inside values, which
        // keeps each event on a single line.
        var line = new JsonObject { ["time"] = XmlValues.Format(DataIO.UtcNow), ["event"] = name, ["values"] = details }.ToJsonString();
        World.Files.AppendLine(JournalPath, line);
        if (IsDebug) World.Log.Note(line);
    }
}

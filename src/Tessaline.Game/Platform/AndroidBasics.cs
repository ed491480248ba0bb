using SkiaSharp;

namespace Tessaline.Game;

/// <summary>
/// Shares a text through the clipboard, and a picture through a file in the data folder. It tells the player what it did, and
/// takes no other share until the player is back in the game.
/// </summary>
public sealed class AndroidBasics : Persistent<AndroidBasics>
{
    public const string PictureFile = "AchievementPicture.png";

    /// <summary>A share is under way: others are dropped, not queued.</summary>
    public bool IsProcessing { get; private set; }

    public void ShareText(string text) => Share(() => Copy(text), "ShareTextCopied");

    public void ShareImage(Picture picture, string caption) => Share(() => Write(picture) && Copy(caption), "SharePictureSaved");

    private bool HasFocus => World.Service<IPlatform>() is not { HasFocus: false };

    private static void Report(string? success) => GameMenuGUIController.Instance.Notify(success ?? "ShareFailed", "...");

    private void Share(Func<bool> share, string success)
    {
        if (!IsProcessing) Start(Sharing(share, success));
    }

    // Whatever happens to the share, the service is free again afterwards.
    private Routine Sharing(Func<bool> share, string success)
    {
        IsProcessing = true;
        var isDone = false;
        try
        {
            isDone = share();
        }
        finally
        {
            IsProcessing = isDone;
        }

        Report(isDone ? success : null);
        if (!isDone) yield break;
        yield return Wait.Until(() => HasFocus);
        IsProcessing = false;
    }

    private bool Copy(string text) => World.Service<IPlatform>()?.CopyToClipboard(text) == true;

    private bool Write(Picture picture)
    {
        using var bitmap = picture.Render(scale: 1.5f);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        try
        {
            SafeFile.Write(Path.Combine(World.DataFolder, PictureFile), png.AsSpan());
            return true;
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            World.Log.Note($"The picture could not be shared: {exception.Message}");
            return false;
        }
    }
}

public sealed class ShareAchievementButton : MenuButton
{
    public override void ActionOnUse()
    {
        if (AchievementGUIController.Instance.CurAchievementEntry is not { LinkedAchievementScreen: { } picture } entry) return;
        var label = LanguageHandler.Translate(entry.LinkedAchievementUnlockedName, "");
        TallymarkObjectScript.InstanceOrNull?.SendEventOnShareAchievement(label);
        AndroidBasics.InstanceOrNull?.ShareImage(picture, $"{label} — Tessaline");
    }
}

public sealed class ShareGameButton : MenuButton
{
    public AchievementEntry? AchievementShareGame { get; set; }

    public override void ActionOnUse()
    {
        Achievements.Grant(AchievementKeys.Achievement08);
        AchievementShareGame?.SetAchievementValue();
        TallymarkObjectScript.InstanceOrNull?.SendEventOnShareGameInviteEvent("Game Shared Achievement Menu");
        AndroidBasics.InstanceOrNull?.ShareText($"{LanguageHandler.Translate("ShareGameText", "Tessaline")} {BuildOptions.Instance.GameAddress}".Trim());
    }
}

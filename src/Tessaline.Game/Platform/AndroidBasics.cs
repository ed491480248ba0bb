using SkiaSharp;

namespace Tessaline.Game;

/// <summary>
/// Shares a text through the clipboard, and a picture through a file in the data folder. It tells the player what it did.
/// </summary>
public sealed class AndroidBasics : Persistent<AndroidBasics>
{
    public const string PictureFile = "AchievementPicture.png";

    public void ShareText(string text) => Report(Copy(text) ? "ShareTextCopied" : null);

    public void ShareImage(Picture picture, string caption) => Report(Write(picture) && Copy(caption) ? "SharePictureSaved" : null);

    private static void Report(string? success) => GameMenuGUIController.Instance.Notify(success ?? "ShareFailed", "...");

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
        if (AchievementGUIController.Instance.CurAchievementEntry is not { } entry) return;
        var label = LanguageHandler.Translate(entry.LinkedAchievementUnlockedName, "");
        TallymarkObjectScript.InstanceOrNull?.SendEventOnShareAchievement(label);
        AndroidBasics.InstanceOrNull?.ShareImage(entry.LinkedAchievementScreen, $"{label} — Tessaline");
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

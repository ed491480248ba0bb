namespace Tessaline.Game;

/// <summary>The mode for recording clean footage: the interface hides, stories are skipped and scenes change at once.</summary>
public static class Footage
{
    public static bool IsOn
    {
        get => World.Current.Preferences[PreferenceKeys.RecordingMode] != 0;
        set => World.Current.Preferences[PreferenceKeys.RecordingMode] = value ? 1 : 0;
    }

    public static void Toggle() => IsOn = !IsOn;
}

public sealed class RecordingModeToggleButton : UIButton
{
    public override void ActionOnUse()
    {
        Footage.Toggle();
        GameMenuGUIController.Instance.SwitchMainMenuInstant();
    }
}

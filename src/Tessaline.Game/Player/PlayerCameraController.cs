namespace Tessaline.Game;

/// <summary>The player's own camera, which cutscenes and observation points borrow the picture from, and the paper behind it.</summary>
public sealed class PlayerCameraController : Component, ISingleton
{
    public Camera SelfCamera => field ??= Entity.InChildren<Camera>()!;

    /// <summary>Saved with the scene. During a transition it is already the new kind.</summary>
    public BackgroundColor.Type CurBackgroundColorType { get; private set; }

    public float HorizontalCameraFieldOfView { get; set; }

    public static float CalcVertivalFOV(float hFOVInDeg, float aspectRatio) =>
        2 * MathF.Atan(MathF.Tan(hFOVInDeg * Maths.Radians / 2) / aspectRatio) * Maths.Degrees;

    public void Enable() => SelfCamera.Enabled = true;

    public void Disable() => SelfCamera.Enabled = false;

    /// <summary>A transition that is already running goes on beside this one.</summary>
    public void SetBackgroundColor(BackgroundColor.Type type, float duration)
    {
        CurBackgroundColorType = type;
        var (from, to) = (SelfCamera.Background, BackgroundColor.ColorByType[type]);
        Start(Routines.Over(duration, t => SelfCamera.Background = Color.Lerp(from, to, t)));
    }

    public void SetSavedOrDefaultBackgroundColor()
    {
        var saved = DataIO.TryGetSavedBackgroundColorType();
        SetBackgroundColor(saved == BackgroundColor.Type.None ? Scene.Instance.DefaultBackgroundCameraColorType : saved, duration: 0);
    }

    protected override void OnFirstFrame() => SetSavedOrDefaultBackgroundColor();
}

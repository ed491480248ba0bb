namespace Tessaline.Game;

// Which way a drag turns the view. The signs outlive scenes, and observation cameras share them.
public sealed partial class PlayerController
{
    public enum TouchRotateDirection { Normal = 1, Invert = -1 }

    /// <summary>Pitch grows downward, so the usual setting, in which a drag upward looks up, is the inverted sign.</summary>
    public static TouchRotateDirection PitchDirection => Signs.Pitch;

    public static TouchRotateDirection YawDirection => Signs.Yaw;

    private static DragSigns Signs => World.Current.Shared<DragSigns>();

    public static void SetAxes(CameraAxisState axes) => (Signs.Pitch, Signs.Yaw) = axes == CameraAxisState.Inverted
        ? (TouchRotateDirection.Normal, TouchRotateDirection.Invert)
        : (TouchRotateDirection.Invert, TouchRotateDirection.Normal);

    public static void InvertPitchDirection() => Signs.Pitch = TouchRotateDirection.Invert;

    public static void ReturnPitchDirectionBackToNormal() => Signs.Pitch = TouchRotateDirection.Normal;

    public static void InvertYawDirection() => Signs.Yaw = TouchRotateDirection.Invert;

    public static void ReturnYawDirectBackToNormal() => Signs.Yaw = TouchRotateDirection.Normal;

    public static bool IsPitchInverted() => PitchDirection != TouchRotateDirection.Invert;

    public static bool IsYawInverted() => YawDirection != TouchRotateDirection.Normal;

    public static bool IsAxisInverted() => IsPitchInverted() && IsYawInverted();

    private sealed class DragSigns
    {
        public TouchRotateDirection Pitch { get; set; } = TouchRotateDirection.Invert;

        public TouchRotateDirection Yaw { get; set; } = TouchRotateDirection.Normal;
    }
}

namespace Tessaline.Game;

/// <summary>Makes the image beside it catch presses only while it is wholly opaque.</summary>
public sealed class UIImage : Component
{
    protected override void OnFrame()
    {
        if (Entity.Get<Image>() is { } visual) visual.IsPointerTarget = visual.Alpha == 1;
    }
}

namespace Tessaline.Content;

/// <summary>
/// Draws something far off nearer to the eye than it stands, on the line from the eye to its place and shrunk by as much, so that
/// it is seen in the same place and at the same size from wherever the eye goes: only the washes it lies behind change. The sun
/// of a long climb is drawn so, in front of the skies it rises past, and not behind them, which greyed it out.
/// </summary>
/// <param name="reach">
/// How far from the eye, at an eye, it is to be drawn, or null to draw it where it stands. It is never drawn farther off than it
/// stands.
/// </param>
public sealed class DrawnNearer(Func<Vector3, float?> reach) : Component
{
    private (Vector3 Position, Vector3 Scale) home;

    protected override void OnCreate() => home = (Entity.LocalPosition, Entity.LocalScale);

    protected override void OnAfterFrame()
    {
        if (Camera.Showing is not { } camera) return;
        var eye = camera.Entity.Position;
        var away = (Entity.Parent?.ToWorld(home.Position) ?? home.Position) - eye;
        var (position, scale, standing) = (home.Position, home.Scale, away.Length());
        if (reach(eye) is { } near && near > 0 && near < standing)
        {
            var drawn = eye + away * (near / standing);
            (position, scale) = (Entity.Parent?.ToLocal(drawn) ?? drawn, home.Scale * (near / standing));
        }

        // Only a change is set, so that what stands still is not redrawn as moved.
        if (position != Entity.LocalPosition) Entity.LocalPosition = position;
        if (scale != Entity.LocalScale) Entity.LocalScale = scale;
    }
}

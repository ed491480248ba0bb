namespace Tessaline.Game;

/// <summary>Limits for angles that read from 0 to 360.</summary>
public static class Clamp
{
    /// <summary>Keeps an angle within half the range of 0. Exactly 180 is as far from one limit as from the other, and stays.</summary>
    public static float ClampedEulerAngle(float curAngle, float availableRange) => ClampedEulerAngle(curAngle, 0, availableRange);

    /// <summary>Keeps an angle within half the range of a centre.</summary>
    public static float ClampedEulerAngle(float curAngle, float angleToClampAround, float availableRange)
    {
        var (low, high) = (angleToClampAround - availableRange / 2, angleToClampAround + availableRange / 2);
        if (low < 0) low += 360;
        else if (high > 360) high -= 360;
        else return Math.Clamp(curAngle, low, high);

        return curAngle > 180 ? MathF.Max(curAngle, low) : curAngle < 180 ? MathF.Min(curAngle, high) : curAngle;
    }
}

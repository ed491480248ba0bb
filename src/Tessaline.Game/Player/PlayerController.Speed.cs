namespace Tessaline.Game;

// Fades of speed do not stop one another: of several, the one started last has its way.
public sealed partial class PlayerController
{
    private const float SlowestSpeed = 0.2f, FastestSpeed = 8;

    /// <summary>Metres a second.</summary>
    public float BaseMoveSpeed { get; set; } = 1.5f;

    public float CurMoveSpeed { get; set; }

    public void ResetMoveSpeed() => CurMoveSpeed = BaseMoveSpeed;

    public void MultiplyCurMoveSpeed(float factor) => CurMoveSpeed = Math.Clamp(CurMoveSpeed * factor, SlowestSpeed, FastestSpeed);

    /// <summary>Eases from one speed to another; a negative goal stands for the base speed.</summary>
    public void IncrementMoveSpeed(float duration, float from, float to = -1)
    {
        CurMoveSpeed = from;
        if (duration > 0) FadeSpeed(from, to < 0 ? BaseMoveSpeed : to, duration, Ease.Smooth);
    }

    public void FadeSpeedToValue(float value, float durationOfFade) => FadeSpeed(BaseMoveSpeed, value, durationOfFade, Ease.Linear);

    public void FadeSpeedToBaseSpeed(float durationOfFade) => FadeSpeed(0, BaseMoveSpeed, durationOfFade, Ease.Linear);

    private void FadeSpeed(float from, float to, float seconds, Easing ease) =>
        Start(Routines.Over(seconds, t => CurMoveSpeed = Maths.Lerp(from, to, ease(t))));
}

namespace Tessaline.Engine;

/// <summary>Two fingers that the wheel moves. They stay down a moment after the last notch, because views spring back on release.</summary>
internal sealed class WheelPinch
{
    private const int LeftFinger = -1, RightFinger = -2;
    private const float PixelsPerNotch = 70;
    private const int StepsHeld = 75;

    private float travelLeft;
    private int stepsLeft;
    private bool isDown;

    public static bool Owns(Touch touch) => touch.Id is LeftFinger or RightFinger;

    public void Turn(float notches)
    {
        travelLeft += notches * PixelsPerNotch;
        stepsLeft = StepsHeld;
    }

    public void LetGo() => (travelLeft, stepsLeft, isDown) = (0, 0, false);

    public void Step(List<Touch> touches, Vector2 screenSize)
    {
        if (stepsLeft == 0) return;
        stepsLeft--;
        var travel = isDown ? Math.Clamp(travelLeft * 0.25f, -60, 60) : 0;
        travelLeft -= travel;
        var phase = stepsLeft == 0 ? TouchPhase.Canceled : isDown ? TouchPhase.Moved : TouchPhase.Began;
        isDown = stepsLeft > 0;

        // Only the change of their distance is ever read, so they can arrive at the same two places in every step.
        touches.Add(new(LeftFinger, phase, screenSize / 2 - new Vector2(100, 0), new(-travel / 2, 0)));
        touches.Add(new(RightFinger, phase, screenSize / 2 + new Vector2(100, 0), new(travel / 2, 0)));
    }
}

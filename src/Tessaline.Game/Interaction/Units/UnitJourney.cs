namespace Tessaline.Game;

/// <summary>How far a unit has come along its path.</summary>
internal struct UnitJourney
{
    private int index;

    /// <summary>Time on the speed curve since the segment began; plain seconds if there is no curve.</summary>
    private float progress;

    public readonly bool HasEnded(UnitMobility path) => index >= path.DefinedUnitMovements.Count;

    /// <summary>The next point, or null for the step in which one segment gives way to the next.</summary>
    public Vector3? Advance(UnitMobility path)
    {
        var segment = path.DefinedUnitMovements[index];
        var (curve, start, span) = Timing(path, segment);
        if (progress >= span)
        {
            this = new() { index = index + 1 };
            return null;
        }

        progress += World.DeltaTime * (curve?.At(start + progress) ?? 1);
        return segment.PointAt(curve is null ? Maths.SmoothStep(progress / span) : progress / span);
    }

    private readonly (SpeedCurve? Curve, float Start, float Span) Timing(UnitMobility path, DefinedUnitMovement segment)
    {
        if (path.GlobalMobilitySpeedCurve is { IsUsable: true } whole)
        {
            var start = index == 0 ? 0 : whole.TimeOfKey(path.DefinedUnitMovements[index - 1].IndexKeyPointCurve);
            return (whole, start, segment.IndexKeyPointCurve > 0 ? whole.TimeOfKey(segment.IndexKeyPointCurve) - start : 0);
        }

        return segment.AnimationCurveSpeed is { IsUsable: true } own
            ? (own, 0, own.EndTime)
            : (null, 0, segment.NoDefinedCurveSpeedMobilityDuration);
    }
}

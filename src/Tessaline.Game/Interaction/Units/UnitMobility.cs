namespace Tessaline.Game;

/// <summary>What a unit does at the end of its path.</summary>
public enum MobilityStyle
{
    /// <summary>It rests there, for a time or for good.</summary>
    OneShotStay = 0,

    /// <summary>Nothing: it stays as it is until someone takes it away.</summary>
    OneShotEndFadeOut = 1,

    Looping = 2,
}

/// <summary>A path on which a factory sends out units: a chain of curves.</summary>
public sealed class UnitMobility
{
    public string NameMobility { get; set; } = "";

    public UnitMobilityAnchor SpawnAnchor { get; set; } = null!;

    public List<DefinedUnitMovement> DefinedUnitMovements { get; set; } = [];

    /// <summary>Paces the whole path, in place of its segments' own curves and durations.</summary>
    public SpeedCurve? GlobalMobilitySpeedCurve { get; set; }

    public MobilityStyle UnitMobilityStyle { get; set; }

    public float TimeToStayAfterOneShotMobility { get; set; }

    public bool IsTimeInfiniteAfterOneShotMobility { get; set; }

    /// <summary>The unit that took it last, until that leaves play.</summary>
    public Unit? CurUnit { get; set; }

    public bool IsFree => CurUnit is not { WillDestroySoon: false };
}

/// <summary>One cubic curve of a path. Its ends are read in every step, so that moving anchors bend it.</summary>
public sealed class DefinedUnitMovement
{
    public UnitMobilityAnchor StartUnitAnchor { get; set; } = null!;

    public UnitMobilityAnchor EndUnitAnchor { get; set; } = null!;

    /// <summary>The first control point, in the world.</summary>
    public Vector3 PosHandleCurveStart { get; set; }

    public Vector3 PosHandleCurveEnd { get; set; }

    /// <summary>The key of the path's speed curve at which this segment ends.</summary>
    public int IndexKeyPointCurve { get; set; }

    public SpeedCurve? AnimationCurveSpeed { get; set; }

    /// <summary>The seconds that it takes, eased at both ends, if no curve paces it.</summary>
    public float NoDefinedCurveSpeedMobilityDuration { get; set; } = 1;

    /// <summary>Puts the control points that have not been placed on the ends.</summary>
    public void InitializeHandle()
    {
        if (PosHandleCurveStart == default) PosHandleCurveStart = StartUnitAnchor.Entity.Position;
        if (PosHandleCurveEnd == default) PosHandleCurveEnd = EndUnitAnchor.Entity.Position;
    }

    public Vector3 PointAt(float t) => Bezier.GetCubicBezierPoint(
        StartUnitAnchor.Entity.Position, PosHandleCurveStart, PosHandleCurveEnd, EndUnitAnchor.Entity.Position, t);
}

/// <summary>A point of a unit's path.</summary>
public sealed class UnitMobilityAnchor : Component;

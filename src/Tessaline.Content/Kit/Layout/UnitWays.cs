namespace Tessaline.Content;

/// <summary>Where a factory's units appear and travel. Points are in the factory's own space.</summary>
public static class UnitWays
{
    extension<T>(T factory) where T : UnitFactory
    {
        /// <summary>Gives it an anchor at each point. It keeps as many units in play as it has anchors.</summary>
        public T SetsUnitsAt(params Vector3[] points)
        {
            foreach (var point in points) factory.Entity.AddChild("UnitAnchor", point).Add<UnitAnchor>();
            return factory;
        }

        /// <summary>Gives it a path, at whose end a unit rests for some seconds, or for good.</summary>
        public T SendsUnits(float seconds, Vector3[] through, float? restSeconds = null)
        {
            var path = AddPath(factory, seconds, through, isClosed: false);
            (path.IsTimeInfiniteAfterOneShotMobility, path.TimeToStayAfterOneShotMobility) = (restSeconds is null, restSeconds ?? 0);
            return factory;
        }

        /// <summary>Gives it a closed path, on which a unit goes round until it is taken.</summary>
        public T CirclesUnits(float seconds, Vector3[] through)
        {
            AddPath(factory, seconds, [.. through, through[0]], isClosed: true).UnitMobilityStyle = MobilityStyle.Looping;
            return factory;
        }

        /// <summary>Its units take a time of their own to fly to this target.</summary>
        public T FliesTo(Behavior target, float seconds)
        {
            factory.BehaviorsForCustomSpeed = new([.. factory.BehaviorsForCustomSpeed?.Behaviors ?? [], new(target, seconds)]);
            return factory;
        }
    }

    /// <summary>A smooth path at an even pace. An open one slows down at its end, so that the unit settles.</summary>
    private static UnitMobility AddPath(UnitFactory factory, float seconds, Vector3[] through, bool isClosed)
    {
        var anchors = Array.ConvertAll(through, point => factory.Entity.AddChild("UnitPathPoint", point).Add<UnitMobilityAnchor>());
        var points = Array.ConvertAll(anchors, anchor => anchor.Entity.Position);
        var legs = points.Zip(points.Skip(1), Vector3.Distance).ToArray();
        var path = new UnitMobility
        {
            SpawnAnchor = anchors[0],
            GlobalMobilitySpeedCurve = new([.. points.Select((_, i) => (legs[..i].Sum() / legs.Sum() * seconds, PaceAt(i)))]),
            DefinedUnitMovements = [.. legs.Select((length, i) => new DefinedUnitMovement
            {
                StartUnitAnchor = anchors[i], EndUnitAnchor = anchors[i + 1], IndexKeyPointCurve = i + 1,
                PosHandleCurveStart = points[i] + HeadingAt(i) * length / 3,
                PosHandleCurveEnd = points[i + 1] - HeadingAt(i + 1) * length / 3,
            })],
        };
        factory.UnitMobilityList.Add(path);
        factory.IsUnitMobilityControlled = true;
        return path;

        float PaceAt(int i) => i == legs.Length && !isClosed ? 0.4f : 1;

        Vector3 HeadingAt(int i) => isClosed && i % legs.Length == 0
            ? (points[1] - points[^2]).Normalized
            : (points[Math.Min(i + 1, legs.Length)] - points[Math.Max(i - 1, 0)]).Normalized;
    }
}

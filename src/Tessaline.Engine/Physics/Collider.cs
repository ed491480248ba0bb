namespace Tessaline.Engine;

/// <summary>A volume that rays can hit and triggers can enter. It follows its entity, and counts only while it is live.</summary>
public abstract class Collider : Component
{
    public string Layer { get; set; } = "";

    /// <summary>In its entity's space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Whether it reports contacts with other triggers, to the <see cref="IContactListener"/>s on its entity.</summary>
    public bool IsTrigger { get; set; }

    public string Tag => Entity.Tag;

    public Vector3 WorldCenter => Entity.ToWorld(Center);

    public Bounds Bounds => LocalBounds.Transformed(Entity.WorldMatrix);

    protected abstract Bounds LocalBounds { get; }

    /// <summary>How far along the ray it is entered. A ray that starts inside does not hit it.</summary>
    public float? Intersect(Ray ray) =>
        Matrix4x4.Invert(Entity.WorldMatrix, out var toLocal) && Enter(ray.Transformed(toLocal)) is { } distance and >= 0 ? distance : null;

    /// <summary>The point of the volume that is nearest to a point in the world.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Entity.ToWorld(Closest(Entity.ToLocal(point)));

    protected abstract float? Enter(Ray localRay);

    protected abstract Vector3 Closest(Vector3 localPoint);
}

public sealed class BoxCollider(Vector3 size) : Collider
{
    public Vector3 Size { get; set; } = size;

    protected override Bounds LocalBounds => Bounds.Around(Center, Size);

    protected override float? Enter(Ray localRay) => LocalBounds.Crossing(localRay)?.Enter;

    protected override Vector3 Closest(Vector3 localPoint) => Vector3.Clamp(localPoint, LocalBounds.Min, LocalBounds.Max);
}

public sealed class SphereCollider(float radius) : Collider
{
    public float Radius { get; set; } = radius;

    protected override Bounds LocalBounds => Bounds.Around(Center, new(2 * Radius));

    protected override float? Enter(Ray localRay)
    {
        var pace = localRay.Direction.LengthSquared();
        var nearest = Vector3.Dot(Center - localRay.Origin, localRay.Direction) / pace;
        var depth = Radius * Radius - Vector3.DistanceSquared(localRay.At(nearest), Center);
        return depth >= 0 ? nearest - MathF.Sqrt(depth / pace) : null;
    }

    protected override Vector3 Closest(Vector3 localPoint) => Maths.MoveTowards(Center, localPoint, Radius);
}

namespace Tessaline.Engine;

public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance);

/// <summary>A component that hears when a trigger on its entity meets or leaves another.</summary>
public interface IContactListener
{
    void OnContactEnter(Collider other);

    /// <summary>Also when the other is switched off or destroyed during the contact.</summary>
    void OnContactExit(Collider other);
}

/// <summary>Rays and trigger contacts. Nothing here pushes or falls.</summary>
public sealed class Physics
{
    private readonly List<Collider> triggers = [];
    private List<Contact> contacts = [];
    private List<Contact> earlier = [];

    /// <summary>The nearest live collider of a layer along a ray. What has faded out of sight is not hit.</summary>
    public static RayHit? Raycast(Ray ray, float reach, string layer) => Raycast(ray, reach, layer, null);

    /// <summary>The nearest live collider of a layer along a ray that the filter lets through.</summary>
    public static RayHit? Raycast(Ray ray, float reach, string layer, Func<Collider, bool>? only)
    {
        RayHit? nearest = null;
        foreach (var collider in World.Current.Live<Collider>())
        {
            if (collider.Layer != layer || collider.Entity.WorldOpacity < 0.02f || only?.Invoke(collider) == false) continue;
            if (collider.Intersect(ray) is { } distance && distance < (nearest?.Distance ?? reach))
            {
                nearest = new(collider, ray.At(distance), distance);
            }
        }

        return nearest;
    }

    internal static void ReportContacts(World world) => world.Shared<Physics>().Report(world);

    // Stepping from one volume to the other and back closes in on the nearest pair of points of two convex shapes.
    private static bool Overlap(Collider a, Collider b)
    {
        var (first, second) = (a.Bounds, b.Bounds);
        if (Vector3.GreaterThanAny(first.Min, second.Max) || Vector3.GreaterThanAny(second.Min, first.Max)) return false;
        var inA = a.WorldCenter;
        for (var round = 0; round < 6; round++)
        {
            var inB = b.ClosestPoint(inA);
            inA = a.ClosestPoint(inB);
            if (Vector3.DistanceSquared(inA, inB) < 1e-6f) return true;
        }

        return false;
    }

    private static void Tell(Contact contact, bool entered)
    {
        foreach (var component in contact.Own.Entity.Components.ToArray())
        {
            if (component is not (IContactListener listener and Component { IsLive: true })) continue;
            try
            {
                if (entered) listener.OnContactEnter(contact.Other);
                else listener.OnContactExit(contact.Other);
            }
            catch (Exception exception)
            {
                component.World.Log.Error($"{component}, in contact with {contact.Other}", exception);
            }
        }
    }

    private void Report(World world)
    {
        (earlier, contacts) = (contacts, earlier);
        FindContacts(world);
        foreach (var contact in earlier)
        {
            if (!contacts.Contains(contact)) Tell(contact, entered: false);
        }

        foreach (var contact in contacts)
        {
            if (!earlier.Contains(contact)) Tell(contact, entered: true);
        }
    }

    private void FindContacts(World world)
    {
        contacts.Clear();
        triggers.Clear();
        foreach (var collider in world.Live<Collider>())
        {
            if (collider.IsTrigger) triggers.Add(collider);
        }

        foreach (var own in triggers)
        {
            if (own.Entity.Get<IContactListener>() is null) continue;
            foreach (var other in triggers)
            {
                if (other.Entity != own.Entity && Overlap(own, other)) contacts.Add(new(own, other));
            }
        }
    }

    private readonly record struct Contact(Collider Own, Collider Other);
}

/*
 * Passes contacts between relays to the parent behaviour's event: Behavior makes itself the parent
 * when it is created, a meeting hands over the other relay, and a parting hands over null.
 */
namespace Tessaline.Game;

/// <summary>A relay beside a trigger, which tells its object when it meets another object's relay.</summary>
public sealed class BehaviorEventCollider : Component, IContactListener
{
    private BehaviorEventCollider? touched;

    public Behavior? Parent { get; set; }

    public static bool IsBehaviorEventCollider(Collider collider) => collider.Layer == Layers.BehaviorEvent;

    public void OnContactEnter(Collider other)
    {
        if (!IsBehaviorEventCollider(other)) return;
        // A collider on this layer whose entity has no relay gives null, and then nothing is
        // raised.
        touched = other.Entity.Get<BehaviorEventCollider>();
        if (touched is not null) RaiseColliderChangeEvent();
    }

    public void OnContactExit(Collider other)
    {
        if (!IsBehaviorEventCollider(other)) return;
        touched = null;
        RaiseColliderChangeEvent();
    }

    public void RaiseColliderChangeEvent() => Parent?.RaiseColliderChangeEvent(touched);
}

namespace Tessaline.Game;

/// <summary>Tells the scene when the player walks into or out of a trigger.</summary>
public sealed class PlayerCollider : Component, ISingleton, IContactListener
{
    /// <summary>Raised with the trigger that is entered, or with null on leaving any.</summary>
    public event Action<Collider?>? ColliderChange;

    public Collider? CurCollider { get; private set; }

    public static bool IsColliderPlayerCollidable(Collider collider) => collider.Layer == Layers.PlayerCollidable;

    public void OnContactEnter(Collider other) => Meet(other, now: other);

    public void OnContactExit(Collider other) => Meet(other, now: null);

    public void RaiseColliderChangeEvent() => ColliderChange?.Invoke(CurCollider);

    private void Meet(Collider other, Collider? now)
    {
        if (!IsColliderPlayerCollidable(other)) return;
        CurCollider = now;
        RaiseColliderChangeEvent();
    }
}

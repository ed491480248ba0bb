namespace Tessaline.Engine;

/// <summary>
/// A part of a long scene that its story comes to only later, as the sky above the storm on a voyage that begins at sea: the
/// pictures of its entity and all beneath it are not painted ahead as the scene begins, but once <see cref="IsNear"/> says that
/// the story is coming to it, early enough that they are ready before it shows. What it shows sooner than that is painted as it
/// is drawn, as anything unforeseen is. A part that the story also leaves for good, as the heights once the voyage has come down
/// to the spring island, says so by <see cref="IsLeft"/>: once no frame has drawn it for a moment, its pictures are let go, and
/// a scene entered after the story has left it never paints them at all.
/// </summary>
public sealed class LaterPart(Func<bool> isNear, Func<bool>? isLeft = null) : Component
{
    public bool IsNear => isNear();

    /// <summary>Whether the story has left the part, never to show it again.</summary>
    public bool IsLeft => isLeft?.Invoke() ?? false;

    /// <summary>Whether the story ever leaves the part.</summary>
    public bool MayBeLeft => isLeft is not null;
}

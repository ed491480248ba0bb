namespace Tessaline.Engine;

/// <summary>
/// A part of a long scene that its story comes to only later, as the sky above the storm on a voyage that begins at sea: the
/// pictures of its entity and all beneath it are not painted ahead as the scene begins, but once <see cref="IsNear"/> says that
/// the story is coming to it, early enough that they are ready before it shows. What it shows sooner than that is painted as it
/// is drawn, as anything unforeseen is.
/// </summary>
public sealed class LaterPart(Func<bool> isNear) : Component
{
    public bool IsNear => isNear();
}

namespace Tessaline.Engine;

/// <summary>
/// How far off the surfaces of the last picture of a view held still lie, all over the screen. Whatever stands wholly behind
/// them would have every one of its pixels turned away by the depth test, for as long as the view and its solids hold as they
/// were then: it need not be drawn at all.
/// </summary>
public interface IHidingDepths
{
    /// <summary>Which reading of the depths holds: a new number each time they are read, and 0 while none holds.</summary>
    int Reading { get; }

    /// <summary>Whether surfaces stand in front of all that faces spanning these points of the world may colour.</summary>
    bool Hides(ReadOnlySpan<Vector3> points, in Matrix4x4 projection);

    /// <summary>Whether surfaces stand in front of the whole of a stroke's quad, lifted toward the eye a hair, as all marks are.</summary>
    bool Hide(ReadOnlySpan<MarkCorner> quad, in Matrix4x4 projection, Vector3 eye);
}

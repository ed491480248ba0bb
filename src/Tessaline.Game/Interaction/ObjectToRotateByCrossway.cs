namespace Tessaline.Game;

/// <summary>The pose, given by an anchor's local rotation, that an object shows to a player who heads for a node.</summary>
public sealed record RotationByCrossway(Crossway Crossway, Entity Anchor);

/// <summary>A flat figure or sign that turns to meet the player at each node. A story script decides when.</summary>
public sealed record ObjectToRotateByCrossway(Entity Obj, params RotationByCrossway[] Elements)
{
    public Routine LerpToGivenAnchor(int index, float duration)
    {
        var (from, to) = (Obj.LocalRotation, Elements[index].Anchor.LocalRotation);
        return Routines.Over(duration, t => Obj.LocalRotation = Rotations.Lerp(from, to, Maths.SmoothStep(t)));
    }
}

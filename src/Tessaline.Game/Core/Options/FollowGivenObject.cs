namespace Tessaline.Game;

/// <summary>Keeps its object at another's position, without turning it.</summary>
public sealed class FollowGivenObject : Component
{
    public Entity? Target { get; set; }

    protected override void OnAfterFrame()
    {
        if (Target is not null) Entity.Position = Target.Position;
    }
}

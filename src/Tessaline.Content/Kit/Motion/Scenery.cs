namespace Tessaline.Content;

public static class Scenery
{
    /// <summary>Keeps parts of something that has no states in motion. The part "" is the entity itself.</summary>
    public static Entity Animate(this Entity entity, Motion motion)
    {
        entity.Add(new Animator { DefaultState = "Idle" }.Add("Idle", motion.Looped()));
        return entity;
    }
}

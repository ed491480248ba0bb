namespace Tessaline.Content;

/// <summary>
/// Hanging things in the tree. A model with moving parts is a method that takes its root and adds named children to it;
/// clips then move those children by name.
/// </summary>
public static class Parts
{
    extension(Entity parent)
    {
        public Entity AddModel(string name, Mesh mesh, Vector3 at = default) => parent.AddChild(name, at).Add(new Model(mesh)).Entity;

        public Entity AddCard(string name, Card card, Vector3 at = default) => parent.AddChild(name, at).Add(card).Entity;

        public Entity AddHalo(string name, Halo halo, Vector3 at = default) => parent.AddChild(name, at).Add(halo).Entity;
    }

    extension(Entity entity)
    {
        public Entity Turned(float yaw = 0, float pitch = 0, float roll = 0)
        {
            entity.LocalRotation = Rotations.Euler(pitch, yaw, roll);
            return entity;
        }

        public Entity Scaled(float scale)
        {
            entity.LocalScale = new(scale);
            return entity;
        }

        /// <summary>Leaves it undrawn until a clip shows it.</summary>
        public Entity Hidden()
        {
            entity.Opacity = 0;
            return entity;
        }
    }
}

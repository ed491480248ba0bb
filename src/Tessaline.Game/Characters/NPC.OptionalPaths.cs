namespace Tessaline.Game;

// A character who plays in many scenes has only the paths of the one that it is in. These do nothing with a path that is missing.
public abstract partial class NPC
{
    protected NPCPath? PathNamed(string name) => World.Find(name)?.Get<NPCPath>();

    protected bool Follows(NPCPath? path) => path is not null && IsOnPath(path);

    protected void Follow(NPCPath? path)
    {
        if (path is not null) SetNpcPathData(path);
    }

    protected void PutAtStart(NPCPath? path, bool rotate = true)
    {
        if (path is not null) PlaceAtPathBeginning(path, rotate);
    }

    protected void PutAtEnd(NPCPath? path, bool rotate = true)
    {
        if (path is not null) PlaceAtPathEnd(path, rotate);
    }
}

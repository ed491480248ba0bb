namespace Tessaline.Game;

/// <summary>The door to the sky in the fisherman's house. It opens once every area's paintings have been found.</summary>
public sealed class TeleporterLauncher : Behavior<TeleporterLauncher.State>
{
    public enum State { LockedLoop = 0, UnlockedLoop = 1 }

    protected override Blend StateBlend => Blend.AtOnce;
}

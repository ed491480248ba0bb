namespace Tessaline.Game;

/// <summary>A scroll, as the interface sees it: something that unrolls before the player's eyes and wants nothing drawn over it.</summary>
public interface IScreenOwner
{
    bool ScrollEnabledToAvoidUI { get; }
}

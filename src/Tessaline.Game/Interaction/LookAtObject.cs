namespace Tessaline.Game;

/// <summary>An unseen thing for the player's eyes to follow. It stays where its clip leaves it.</summary>
public sealed class LookAtObject : Behavior<LookAtObject.State>
{
    public enum State { HiddenIdle = 0, BeachLobsterPoolStreamTransition = 1, BeachShrimpPoolStreamTransition = 2 }
}

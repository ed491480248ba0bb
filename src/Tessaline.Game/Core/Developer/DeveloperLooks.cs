namespace Tessaline.Game;

/// <summary>
/// The developer panel's slip that plays the look a clip alone would start (the travelling teapot's, in the kiosk). Where the scene
/// has no such look it does nothing.
/// </summary>
public sealed class DeveloperLookButton : UIButton
{
    public override void ActionOnUse() => World.Find<TravellingTeaPotLookAt>()?.LockPlayerAndLookAt();
}

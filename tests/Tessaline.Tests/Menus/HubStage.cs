/*
 * Gives menu tests a small game scene whose interface is already usable. The constructor enters
 * the scene through Enter, which builds it with Build and runs until the menu switch takes clicks
 * and no full-screen colour is left. Tests then act through Tap and PressBack, which also let time
 * pass, and read the results from the singletons.
 */
namespace Tessaline.Tests;

/// <summary>A bare game scene under the real interface, started and uncovered, with the player standing on a node.</summary>
public abstract class HubStage : IDisposable
{
    /// <summary>
    /// Test is set by its initializer, which runs before this body, so Enter can already use it.
    /// </summary>
    protected HubStage(string scene = "Test") => Enter(scene);

    protected static GameMenuGUIController Menu => GameMenuGUIController.Instance;

    protected static ScreenEffectController Screen => ScreenEffectController.Instance;

    protected static PlayerController Player => PlayerController.Instance;

    protected TestWorld Test { get; } = new(GameLibrary.Create());

    public void Dispose()
    {
        Test.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Enter(string name)
    {
        Test.Enter(Build, name);
        Test.RunUntil(() => Menu.SwitchMainMenuButtonOff.ButtonComponent.TakesClicks && !Screen.IsFullScreenColorOn());
    }

    /// <summary>Clicks where the button is drawn, and lets what follows settle.</summary>
    protected void Tap(UIButton button, float thenWait = 2)
    {
        Test.World.Input.Press(button.RectTransform.OnScreen.Center);
        // Press and release fall on the same point with no step between them.
        Test.World.Input.Release(button.RectTransform.OnScreen.Center);
        Test.Run(thenWait);
    }

    protected void PressBack(float thenWait = 2)
    {
        Test.World.Input.PressBack();
        Test.Run(thenWait);
    }

    private static void Build()
    {
        SystemAssets.BeginScene(SceneType.Game, IslandType.Winter).DefaultCrossway = new Entity("Node").Add<Crossway>();
        var player = new Entity("Player").Add<PlayerController>();
        player.Entity.AddChild("Head").Add<PlayerCameraController>().Entity.Add(new Camera { IsMain = true });
        player.Entity.Add<PlayerCollider>();
    }
}

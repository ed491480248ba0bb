namespace Tessaline.Tests;

/// <summary>A real game scene with two nodes, which a test furnishes and then plays with a pointer.</summary>
public abstract class PlayStage : IDisposable
{
    protected static PlayerController Player => PlayerController.Instance;

    protected static Camera View => Camera.Showing!;

    protected TestWorld Test { get; } = new(GameLibrary.Create());

    protected Input Input => Test.World.Input;

    /// <summary>At the origin, facing +z.</summary>
    protected Crossway Porch { get; private set; } = null!;

    /// <summary>Nine metres ahead, facing +x.</summary>
    protected Crossway Gate { get; private set; } = null!;

    public void Dispose()
    {
        Test.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Enters the scene, and waits until it has started and been uncovered.</summary>
    protected T Enter<T>(Func<Entity, T> furnish)
    {
        T made = default!;
        Test.Enter(() =>
        {
            var scene = SystemAssets.BeginScene(SceneType.Game, IslandType.Winter);
            var root = new Entity("Place");
            (Porch, Gate) = (root.Node("Porch", Vector3.Zero), root.Node("Gate", new(0, 0, 9), yaw: 90));
            scene.AddPlayer(Porch);
            made = furnish(root);
        });
        Test.RunUntil(() => GameInitializer.Instance.IsDone);
        Test.Run(4);
        return made;
    }

    protected void Tap(Vector2 pixel)
    {
        Input.Press(pixel);
        Input.Release(pixel);
        Test.Step(3);
    }

    protected void Tap(Component thing) => Tap(View.ToScreen(thing.Entity.Position).AsVector2());

    protected void Click(UIButton? button)
    {
        Test.RunUntil(() => button!.ButtonComponent.TakesClicks, withinSeconds: 5);
        Tap(button!.RectTransform.OnScreen.Center);
    }

    /// <summary>Presses, and moves by so many pixels in each of some steps. Returns where the pointer is, still down.</summary>
    protected Vector2 Drag(float x, float y, int steps)
    {
        var pointer = Test.World.ScreenSize / 2 - new Vector2(200, 150);
        Input.Press(pointer);
        Test.Step();
        for (var i = 0; i < steps; i++)
        {
            Input.Move(pointer += new Vector2(x, y));
            Test.Step();
        }

        return pointer;
    }

    /// <summary>Comes to rest before letting go, which leaves no glide.</summary>
    protected void LetGo(Vector2 pointer)
    {
        Test.Step();
        Input.Release(pointer);
        Test.Step();
    }

    protected static void AssertAt(Vector3 expected, Vector3 actual, float within = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, but it is at {actual}.");
}

namespace Tessaline.Tests;

/// <summary>The least game scenes that start, beside the game's real managers and interface.</summary>
public sealed class SmallScene : IDisposable
{
    public SmallScene()
    {
        Add(SceneNames.StartMenu, () => SystemAssets.BeginScene(SceneType.StartMenu));
        Add(SceneNames.ChapterMenu, () => SystemAssets.BeginScene(SceneType.ChapterMenu));
    }

    public TestWorld Test { get; } = new(GameLibrary.Create());

    public World World => Test.World;

    public string ActiveName => World.Scenes.ActiveName;

    public Crossway Here { get; private set; } = null!;

    public Crossway There { get; private set; } = null!;

    public SequenceTracker Story { get; private set; } = null!;

    /// <summary>Registers a scene with two nodes and a player at the origin who looks along +z.</summary>
    public void Lay(string name, Action? furnish = null) => Add(name, () =>
    {
        var scene = SystemAssets.BeginScene(SceneType.Game);
        scene.DefaultCrossway = Here = new Entity("Here").Add<Crossway>();
        There = new Entity("There") { Position = new(0, 0, -2) }.Add<Crossway>();
        Story = new Entity("Story").Add(new SequenceTracker { CurState = SequenceTracker.State.FishermanHouseStart });
        var head = new Entity("Player").Add<PlayerController>().Entity.AddChild("Head");
        head.Add(new Camera { IsMain = true });
        head.Add<PlayerCameraController>();
        head.Add<PlayerCollider>();
        furnish?.Invoke();
    });

    /// <summary>Loads a scene and plays until it has started and can be seen.</summary>
    public void Play(Action? furnish = null, string name = SceneNames.FishermanHouse)
    {
        Lay(name, furnish);
        World.Scenes.Load(name);
        Test.Step();
        Test.RunUntil(() => GameInitializer.Instance.IsDone && !ScreenEffectController.Instance.IsFullScreenColorOn());
    }

    public void Tap(Vector2 pixel)
    {
        World.Input.Press(pixel);
        World.Input.Release(pixel);
        Test.Step(4);
    }

    public void Tap(Entity thing) => Tap(PixelOf(thing));

    public static Vector2 PixelOf(Entity thing) => Camera.Main!.ToScreen(thing.Position).AsVector2();

    /// <summary>Something that can be tapped, a few steps in front of the player.</summary>
    public static Entity Ahead(string name, float x = 0)
    {
        var thing = new Entity(name) { Position = new(x, 0, 6) };
        thing.Add(new SphereCollider(0.4f) { Layer = Layers.Use });
        return thing;
    }

    public void Dispose() => Test.Dispose();

    private void Add(string name, Action build) => World.Library.AddScene(name, build);
}

/// <summary>A prop that counts what happens to it.</summary>
public sealed class TestLamp : Behavior<TestLamp.State>, IUseAction, IUnitCombination
{
    public enum State { Dark, Lit }

    public int Taps { get; private set; }

    public int Refusals { get; private set; }

    public Action? OnSubscribing { get; set; }

    public void ActionOnUse() => Taps++;

    public bool CanCombine(UnitType type) => type == UnitType.Fire;

    public void ActionOnCombination(UnitType type) => CurState = State.Lit;

    public override void ActionOnFailedCombination() => Refusals++;

    public override void LoadingActionOnEventSubscribing() => OnSubscribing?.Invoke();
}

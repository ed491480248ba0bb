namespace Tessaline.Tests;

/// <summary>A world with a data folder of its own, in which a logged error fails the test.</summary>
public sealed class TestWorld : IDisposable
{
    private readonly List<string> errors = [];

    public TestWorld(Library? library = null, int seed = 1)
    {
        World = new(library ?? new(), Directory.CreateTempSubdirectory("tessaline-test-").FullName, seed);
        World.Log.Written += entry => (entry.IsError ? errors : Notes).Add(entry.Message);
    }

    public World World { get; }

    public List<string> Notes { get; } = [];

    /// <summary>Registers a scene and enters it. Its objects are created, and their first frame is the next step.</summary>
    public void Enter(Action build, string name = "Test")
    {
        World.Library.AddScene(name, build);
        World.Scenes.Load(name);
        Step();
    }

    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            World.Step();
            if (errors.Count > 0) Assert.Fail(string.Join('\n', TakeErrors()));
        }
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds * World.StepsPerSecond));

    public void RunUntil(Func<bool> condition, float withinSeconds = 30)
    {
        for (var deadline = World.Time + withinSeconds; !condition(); Step()) Assert.True(World.Time < deadline, "Waited in vain.");
    }

    /// <summary>Hands over the errors logged so far, for a test that expects some.</summary>
    public string[] TakeErrors()
    {
        string[] taken = [.. errors];
        errors.Clear();
        return taken;
    }

    public void Dispose()
    {
        World.Files.Flush();
        Directory.Delete(World.DataFolder, recursive: true);
        Assert.Empty(errors);
    }
}

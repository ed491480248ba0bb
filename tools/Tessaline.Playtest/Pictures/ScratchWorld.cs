namespace Tessaline.Playtest;

/// <summary>The game in an empty data folder that is thrown away afterwards. Errors are printed and counted.</summary>
public sealed class ScratchWorld : IDisposable
{
    public ScratchWorld()
    {
        World = new(GameLibrary.Create(), Directory.CreateTempSubdirectory("tessaline-").FullName);
        World.Log.Written += entry =>
        {
            Console.Error.WriteLine(entry);
            if (entry.IsError) Errors++;
        };
    }

    public World World { get; }

    public int Errors { get; private set; }

    public void Dispose()
    {
        World.Files.Flush();
        Directory.Delete(World.DataFolder, recursive: true);
    }
}

using System.Security.Cryptography;

namespace Tessaline.Playtest;

/// <summary>A copy of a data folder, as a player who quit at some moment would have left it.</summary>
public sealed class Save
{
    private static readonly string[] Statistics = ["Time.xml", "LastVersion.xml", "PersistentData.xml"];

    private readonly SortedDictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public Save(World world)
    {
        world.Files.Flush();
        foreach (var path in Directory.EnumerateFiles(world.DataFolder, "*", SearchOption.AllDirectories))
        {
            files[Path.GetRelativePath(world.DataFolder, path)] = File.ReadAllBytes(path);
        }

        Scene = DataIO.TryGetSavedCurScene();
        // The step as the files hold it: the one in play can already be the next, whose own save is yet to come.
        Step = DataIO.TryGetSavedStateBySceneBehaviorName()?.GetValueOrDefault(nameof(SequenceTracker)) is int step and not 0
            ? ((SequenceTracker.State)step).ToString()
            : world.Find<SequenceTracker>()?.CurStateName ?? world.Scenes.ActiveName;
        Place = PlayerController.InstanceOrNull?.LastValidCrossway?.Name;
        var story = files.Where(file => file.Key.EndsWith(".xml") && !Statistics.Contains(Path.GetFileName(file.Key)));
        Fingerprint = Convert.ToHexString(SHA256.HashData([.. story.SelectMany(file => file.Value)]));
    }

    /// <summary>The scene in which it resumes.</summary>
    public string? Scene { get; }

    /// <summary>The story step that the files hold.</summary>
    public string Step { get; }

    public string? Place { get; }

    /// <summary>Equal for saves that differ only in their clocks and counters.</summary>
    public string Fingerprint { get; }

    public void WriteTo(string folder)
    {
        foreach (var (name, bytes) in files)
        {
            var path = Path.Combine(folder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
    }

    public override string ToString() => $"{Scene}, {Step}, at {Place ?? "no node"}";
}

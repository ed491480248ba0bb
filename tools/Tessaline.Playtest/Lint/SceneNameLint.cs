using System.Reflection;
using System.Text.RegularExpressions;

namespace Tessaline.Playtest;

/// <summary>
/// Keeps the shared rules free of places. What varies from one scene to the next is a setting that the scene gives where it places
/// an object; a rule that asks which scene it is in has to be edited for every scene to come, and has never run for most of them.
/// Only the tables that route between scenes may name them.
/// </summary>
public static partial class SceneNameLint
{
    /// <summary>The folders of the game whose rules are shared by every scene.</summary>
    public static readonly string[] SharedFolders = ["Props", "Characters", "Factories", "Interaction", "AudioFx", "UI"];

    private static readonly HashSet<string> Names = [.. typeof(SceneNames).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.IsLiteral).Select(field => (string)field.GetRawConstantValue()!)];

    /// <summary>Each line of a shared rule that names a scene, as "file:line: what it names", with the file relative to the repository.</summary>
    public static List<string> Faults(string repository)
    {
        var faults = new List<string>();
        var game = Path.Combine(repository, "src", "Tessaline.Game");
        foreach (var folder in SharedFolders.Where(folder => Directory.Exists(Path.Combine(game, folder))))
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(game, folder), "*.cs", SearchOption.AllDirectories).Order())
            {
                var lines = File.ReadAllLines(file);
                var place = Path.GetRelativePath(repository, file).Replace('\\', '/');
                for (var at = 0; at < lines.Length; at++)
                {
                    faults.AddRange(Naming(lines[at]).Select(name => $"{place}:{at + 1}: names the scene {name}"));
                }
            }
        }

        return faults;
    }

    /// <summary>The repository that holds the game's sources, found upward from where this runs, or from the working folder.</summary>
    public static string? FindRepository() =>
        new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() }.Select(Upward).FirstOrDefault(found => found is not null);

    /// <summary>What a line of code names: the table of scene names, or a string that is the name of a scene.</summary>
    public static IEnumerable<string> Naming(string line)
    {
        var code = WithoutComment(line);
        if (TableName().IsMatch(Literal().Replace(code, "\"\""))) yield return nameof(SceneNames);
        foreach (var literal in Literal().Matches(code).Select(match => match.Groups[1].Value).Where(Names.Contains))
        {
            yield return $"\"{literal}\"";
        }
    }

    private static string? Upward(string start)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "src", "Tessaline.Game", "SceneNames.cs"))) return folder.FullName;
        }

        return null;
    }

    /// <summary>The line up to a comment that is not inside a string.</summary>
    private static string WithoutComment(string line)
    {
        var inString = false;
        for (var at = 0; at < line.Length; at++)
        {
            if (line[at] == '\\' && inString) at++;
            else if (line[at] == '"') inString = !inString;
            else if (!inString && line[at] == '/' && at + 1 < line.Length && line[at + 1] == '/') return line[..at];
        }

        return line;
    }

    [GeneratedRegex(@"\bSceneNames\b")]
    private static partial Regex TableName();

    [GeneratedRegex(@"""((?:[^""\\]|\\.)*)""")]
    private static partial Regex Literal();
}

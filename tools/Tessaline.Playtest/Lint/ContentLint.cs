/*
 * Loads each scene into a world of its own, instantiates the templates together in one more, and
 * runs the lints over the resulting components. Faults found in one world carry its place as a
 * prefix. The sound and text lints also gather across worlds, so their closing faults are read
 * only after the last.
 */
namespace Tessaline.Playtest;

/// <summary>Builds all content and looks for the mistakes that would otherwise show only as a story that waits for ever.</summary>
public static class ContentLint
{
    public static List<string> FindFaults(Func<Library> create)
    {
        var (faults, sounds, texts) = (new List<string>(), new SoundLint(), new TextLint());
        var library = create();

        void Inspect(string place, Action<World> build)
        {
            var world = new World(create(), Directory.CreateTempSubdirectory("tessaline-").FullName);
            // Subscribed before the build, so errors logged while loading count as faults too.
            world.Log.Written += entry =>
            {
                if (entry.IsError) faults.Add($"{place}: {entry.Message}");
            };
            build(world);
            var components = world.Entities.SelectMany(entity => entity.Components).ToArray();
            faults.AddRange(WiringLint.Faults(components).Concat(texts.Inspect(components)).Select(fault => $"{place}: {fault}"));
            sounds.Inspect(components);
            // This and the tap lint change states, so they follow the checks that read components
            // as built.
            faults.AddRange(CastLint.Faults(components).Select(fault => $"{place}: {fault}"));
            faults.AddRange(TapWordsLint.Faults(components).Select(fault => $"{place}: {fault}"));
            world.Files.Flush();
            Directory.Delete(world.DataFolder, recursive: true);
        }

        foreach (var scene in library.SceneNames.Where(library.HasScene))
        {
            Inspect(scene, world =>
            {
                world.Scenes.Load(scene);
                world.Step();
            });
        }

        Inspect("Templates", world =>
        {
            foreach (var template in library.TemplatePaths) world.Instantiate(template, active: false);
        });
        // A sound given in one scene clears its class in all.
        return [.. faults.Concat(sounds.Faults()).Concat(texts.Faults()).Concat(TextCheck.Faults()).Distinct()];
    }
}

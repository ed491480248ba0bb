/*
 * Loads scenes into a fresh world, gathers their music sources with MusicOf and judges them by
 * their clips' names. StemOf picks each layer's tempo and notes out of a name, and Bars counts the
 * bars in those notes. A name that yields no layers raises no fault in the loop test, which is why
 * the last test checks the reading itself on a tune of known length.
 */
using System.Text.RegularExpressions;

namespace Tessaline.Tests;

/// <summary>What every scene's music must keep to, read from the names of its sounds, which hold every line as it is written.</summary>
public sealed partial class SceneMusicTests
{
    private static readonly Library Library = GameLibrary.Create();

    public static TheoryData<string> Scenes => [.. Library.SceneNames.Where(Library.HasScene)];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_loop_of_music_keeps_all_its_layers_to_its_end(string scene)
    {
        var faults = MusicOf(scene).Where(source => source.Loop).Select(source =>
            {
                var layers = StemOf().Matches(source.Clip!.Name)
                    .Select(line => (Bars: Bars(line.Groups["notes"].Value), Tempo: float.Parse(line.Groups["tempo"].Value))).ToList();
                // A bar counts as four beats, so its layer lasts bars * 4 * 60 / tempo seconds: 8
                // bars at 60 last 32. Layers may differ in bars and tempo so long as these lengths
                // agree.
                var lengths = layers.Select(layer => layer.Bars * 240 / layer.Tempo).Distinct().Count();
                return lengths > 1 ? $"{source.Entity.Name}: {string.Join(" under ", layers.Select(layer => $"{layer.Bars} bars"))}" : null;
            })
            .OfType<string>().ToList();

        Assert.True(faults.Count == 0, $"A layer stops before the loop comes round: {string.Join("; ", faults)}");
    }

    [Theory]
    [InlineData(SceneNames.SeaBank)]
    [InlineData(SceneNames.TurtleCaveEntrance)]
    [InlineData(SceneNames.TurtleCave)]
    [InlineData(SceneNames.TurtleCaveLair)]
    [InlineData(SceneNames.Kiosk)]
    [InlineData(SceneNames.Lake)]
    [InlineData(SceneNames.Beach)]
    [InlineData(SceneNames.Voyage)]
    public void The_later_chapters_carry_the_journeys_theme(string scene) =>
        Assert.Contains(MusicOf(scene), source => Themes.CarriesJourney(source.Clip!.Name));

    // So that the rule above cannot pass by reading nothing.
    [Fact]
    public void The_layers_of_a_loop_are_read_from_its_name()
    {
        var tune = new Tune(Tempo: 60);
        var layered = (tune.Stem(Instrument.Zither, Themes.Journey) + tune.Stem(Instrument.Drone, "[15] - - - | - - - -").Softer(3)).Louder(1);

        // The drone's notes hold one bar line and an open last bar, which makes 2. Both layers
        // must still be readable after being joined, softened and made louder.
        Assert.Equal([8, 2], StemOf().Matches(layered.Name).Select(line => Bars(line.Groups["notes"].Value)));
    }

    private static List<AudioSource> MusicOf(string scene)
    {
        using var test = new TestWorld(GameLibrary.Create());
        test.World.Scenes.Load(scene);
        test.World.Step();
        // The list is filled before the world is disposed; callers read the sources' names only
        // afterwards.
        return [.. test.World.Entities.SelectMany(entity => entity.Components).OfType<AudioSource>()
            .Where(source => source is { Clip: not null, Group: MixerGroup.Music })];
    }

    // Every bar ends in a bar line, but the last may be left open.
    private static int Bars(string notes) => notes.Count(mark => mark == '|') + (notes.TrimEnd().EndsWith('|') ? 0 : 1);

    /// <summary>
    /// The notes run up to the next quotation mark, so each match ends within its own layer.
    /// </summary>
    [GeneratedRegex(@"stem \w+ \w+[+-]\d+ (?<tempo>[\d.]+) ""(?<notes>[^""]*)""")]
    private static partial Regex StemOf();
}

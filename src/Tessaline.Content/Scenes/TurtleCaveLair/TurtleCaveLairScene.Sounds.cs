/*
 * Builds the sound of the turtle's lair and hands it to the scenario, so that the rest of the
 * scene can reach each source through a property of the story. Build calls AddSounds once the root
 * and the story exist, and before the exit, cutscenes, answers and words are added. Music and
 * ambience hang from two separate children of the root. The musical parts are drawn from the one
 * static Tune, so they share its key and tempo, while the water, rock and air come from Foley.
 */
namespace Tessaline.Content.TurtleCaveLair;

public static partial class TurtleCaveLairScene
{
    // Under water the music is slow and low: the turtle's motif in the key of the journey, with drones, gongs and singing stones.
    private static readonly Tune Tune = new(MusicKey.D, Tempo: 56);

    private static void AddSounds(Entity root, TurtleCaveLairScenario story)
    {
        var band = root.AddChild("Music");
        // Both clocks are given the same Tune as the stems, so changing its tempo changes clocks
        // and parts together. The second needs a name of its own to be told from the first.
        story.CaveLairBarAudioSource = band.BarClock(Tune);
        story.BarTurtleAwakeAudioSource = band.BarClock(Tune, "AwakeBarClock");
        // Tune here is the static field, and the lower-case tune is the notation for one
        // instrument. The last argument only lowers the level: the shaker of Rythm02A, at 9, sits
        // well under the hum of WaterSong, at 3.
        AudioSource Make(string name, Instrument instrument, string tune, float softer) => band.Stem(name, Tune.Stem(instrument, tune).Softer(softer));
        story.CaveLairBubbleHarmonyAAudioSource = Make("BubbleHarmonyA", Instrument.Chime, Themes.JourneyGlints, 4);
        story.CaveLairBubbleHarmonyBAudioSource = Make("BubbleHarmonyB", Instrument.SingingStone, Themes.JourneyGlints, 4);
        story.CaveLairTurtleHeartAAudioSource = Make("TurtleHeart", Instrument.Drum, "x . . . | x . . . | x . . . | x . x? . |", 6);
        story.CaveLairWaterDroneAAudioSource = Make("WaterDroneA", Instrument.Drone, Themes.TurtleBass, 4);
        story.CaveLairWaterDroneBAudioSource = Make("WaterDroneB", Instrument.Drone, Themes.JourneyGround, 5);
        story.CaveLairWaterSongAudioSource = Make("WaterSong", Instrument.Hum, Themes.Turtle, 3);
        story.CaveLairRythmGongAAudioSource = Make("GongA", Instrument.Gong, "1, - - - | - - - - | 5,, - - - | - - - - |", 6);
        story.CaveLairRythmGongBAudioSource = Make("GongB", Instrument.Gong, "1, - - - | 6,, - - - | 1, - - - | 5,, - - - |", 6);
        story.CaveLairRythmGongFluteAAudioSource = Make("GongFlute", Instrument.Flute, Themes.Turtle, 4);
        story.CaveLairRythm01AAudioSource = Make("Rythm01A", Instrument.WoodBlock, "x . . x | . . x . | x . . x | . x . . |", 8);
        story.CaveLairRythm01BAudioSource = Make("Rythm01B", Instrument.WoodBlock, "x . x x | . . x . | x . x x | . x x . |", 8);
        story.CaveLairRythm02AAudioSource = Make("Rythm02A", Instrument.Shaker, ". x . x | . x . x | . x . x | . x x x |", 9);
        story.CaveLairRythm03AAudioSource = Make("Rythm03A", Instrument.Drum, "x . x . | x . . . | x . x . | x x . . |", 7);
        story.CaveLairRythm04AAudioSource = Make("Rythm04A", Instrument.Shaker, "x x . x | x x . x | x x . x | x x x x |", 8);
        story.CaveLairRythm04BAudioSource = Make("Rythm04B", Instrument.Droplet, Themes.JourneyGlints, 5);
        // From here cues are mixed in with the stems: a cue is given a phrase or a Foley sound
        // directly, so it bypasses Make and must set its own softness.
        story.CaveLairTransitionAAudioSource = band.Cue("TransitionA", Tune.Phrase(Instrument.Bell, "5 1' 3' 5' | 3'~ - - - |").Softer(3));
        story.CaveLairTransitionBAudioSource = band.Cue("TransitionB", Tune.Phrase(Instrument.Gong, "1, - 5, - | 1~ - - - |").Softer(3));
        story.CaveLairPrecFeedBackAudioSource = band.Cue("FirstMeal", Tune.Phrase(Instrument.Chime, "3 5 6 1' |").Softer(4));
        story.CaveLairThemeAAudioSource = band.Cue("ThemeA", Tune.Phrase(Instrument.Zither, Themes.JourneyCall).Softer(3));
        story.IntroDrumsAudioSource = band.Cue("IntroDrums", Tune.Phrase(Instrument.Drum, "x . x . | x x x . | x . x . | x x x x |").Softer(4));
        story.DrumsAudioSource = Make("Drums", Instrument.Drum, "x . x? . | x . x x | x . x? . | x x . x |", 6);
        story.MadWaters01AudioSource = band.Cue("MadWaters01", Foley.Underwater.Softer(4));
        story.MadWaters02AudioSource = band.Cue("MadWaters02", Foley.Bubbling.Softer(4));
        // This plays the same instrument and theme as WaterDroneB, one step softer at 6 against 5,
        // but as its own source, so the story can control the two apart.
        story.MadWatersLoopAudioSource = Make("MadWaters", Instrument.Drone, Themes.JourneyGround, 6);
        story.FluteLoopAudioSource = Make("FluteLoop", Instrument.Flute, Themes.JourneyInWinter, 3);
        story.RythmFlute01AudioSource = Make("RythmFlute", Instrument.Whistle, Themes.Turtle, 4);
        story.RythmSand01AudioSource = Make("RythmSand", Instrument.Shaker, "x . . x | . x . . | x . . x | . x . x |", 9);
        story.ThemeFXAudioSource = band.Cue("ThemeFX", Tune.Phrase(Instrument.Bell, "3 5 6 1' | 2'~ - - - |").Softer(3));
        story.ThemeBAudioSource = band.Cue("ThemeB", Tune.Phrase(Instrument.Horn, Themes.Turtle).Softer(3));
        // The softening comes before Variants, so all three versions carry it.
        story.CaveLairFluteFXAudioSources = band.Cues("FluteFX", Variants(Tune.Phrase(Instrument.Flute, "6 1' 2'~ - |").Softer(4)));
        story.CaveLairPercFXAudioSources = band.Cues("PercFX", Variants(Tune.Phrase(Instrument.Droplet, "5' 3' . 1' |").Softer(5)));

        var air = root.AddChild("Ambience");
        story.Underwater01AudioSource = air.Ambience("Underwater01", Foley.Underwater.Louder(6));
        story.Underwater02AudioSource = air.Ambience("Underwater02", Foley.CaveAir.Louder(6));
        // The same recording as Underwater01, told apart by being transposed by -5 and raised by 4
        // instead of 6.
        story.Underwater03AudioSource = air.Ambience("Underwater03", Foley.Underwater.Transposed(-5).Louder(4));
        story.MysticDustAudioSource = air.Ambience("MysticDust", Foley.Aura.Louder(5));
        // Here one sound and a count are passed, 4 for the drops and 3 for the rocks, where the
        // cue sets above pass an array of sounds.
        story.DropUnderwaterAudioSources = air.Ambiences("Drop", 4, Foley.Drop.Echoing().Louder(6));
        story.RocCaveAudioSources = air.Ambiences("Rock", 3, Foley.Rumble.Louder(6));
    }

    /// <summary>
    /// The array has three entries, numbered from 1, so index 0 holds Variant(1) and index 2 holds
    /// Variant(3); the unvaried sound is not among them.
    /// </summary>
    private static Sound[] Variants(Sound sound) => [sound.Variant(1), sound.Variant(2), sound.Variant(3)];
}

namespace Tessaline.Content.Kiosk;

// The ceremony's music in two pairs of stems: the first while the set is brought out and the fire is lit, the second once the
// kettle sings; after the tea, the drone alone with a bell that rings the journey's answer; and the garden's air.
public static partial class KioskScene
{
    private static readonly Tune Tune = new(MusicKey.G, Tempo: 60);

    private static void AddSounds(Entity root, KioskScenario story)
    {
        var band = root.AddChild("Music");
        story.BmpSampleAudioSource = band.BarClock(Tune);
        story.NumberOfBarInCycle = 4;
        story.Loop01AAudioSource = band.Stem("Loop01A", Tune.Stem(Instrument.Zither, Themes.Journey).Softer(3));
        story.Loop01BAudioSource = band.Stem("Loop01B", Tune.Stem(Instrument.Drone, "[1,5,2] - - - | - - - - | [6,3,1'] - - - | - - - - |").Softer(2)
            + Tune.Stem(Instrument.Bell, Themes.JourneyAnswerOutline).Softer(7));
        story.Loop02AAudioSource = band.Stem("Loop02A", Tune.Stem(Instrument.Flute, Themes.JourneyInWinter).Softer(2));
        story.Loop02BAudioSource = band.Stem("Loop02B", Tune.Stem(Instrument.Lute, Themes.JourneyAnswer).Softer(3));
        var script = root.InChildren<TeaCeremonyAnimationEvent>()!;
        (script.Loop02AAudioSource, script.Loop02BAudioSource) = (story.Loop02AAudioSource, story.Loop02BAudioSource);

        var air = root.AddChild("Ambience");
        air.Ambience("Wind", Foley.Wind).Playing();
        // The garden's birds, far while it is frozen, and every one of them once the tea has thawed it.
        var birds = air.AddBirds(BirdChorus.Garden, finches: 7, doves: 7, gulls: 4, cranes: 4, warblers: 6);
        (birds.ThawedWhen, birds.ThawedChorus) = (GlobalSequenceKeys.KioskTeaCeremonyDone, BirdChorus.GardenInBloom);
    }
}

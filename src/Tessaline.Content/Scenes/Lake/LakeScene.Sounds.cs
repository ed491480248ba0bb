namespace Tessaline.Content.Lake;

// Winter's last stand is hard and quiet: a low wind, the ice ticking, a few stones struck on the journey's outline over an open
// fifth. The tea brings the flute back, each king a phrase of its own, and the thaw the whole journey over a choir of water
// and birds.
public static partial class LakeScene
{
    private static readonly Tune Tune = new(MusicKey.D, Tempo: 60);

    private static void AddSounds(Entity root, LakeScenario story)
    {
        var band = root.AddChild("Music");
        story.BarAudioSource = band.BarClock(Tune);
        story.Loop03AAudioSource = band.Stem("FrozenStones", Tune.Stem(Instrument.SingingStone, Themes.JourneyInWinterOutline)
            + Tune.Stem(Instrument.Drone, Themes.JourneyGround).Softer(2));
        story.FluteLoop01AudioSource = band.Stem("KioskFlute", Tune.Stem(Instrument.Flute, Themes.Fisherman).Softer(4));
        story.FluteLoop02AudioSource = band.Stem("ShoreFlute", Tune.Stem(Instrument.Flute, Themes.JourneyInWinter).Softer(4));
        story.FluteLoop03AudioSource = band.Stem("FishingZither", Tune.Stem(Instrument.Zither, Themes.Journey).Softer(4));
        // The flute takes the journey over from the zither, in step, as the ice goes: no longer the cold road, but the whole one.
        story.FluteLoop04AudioSource = band.Stem("ThawFlute", Tune.Stem(Instrument.Flute, Themes.Journey).Softer(3));
        story.WaterLoop01AudioSource = band.Stem("WaterUnderIce", Tune.Stem(Instrument.Droplet, Themes.JourneyGlints).Softer(6));
        story.WaterLoop02AudioSource = band.Stem("WaterFreed", Tune.Stem(Instrument.Lute, Themes.JourneyRipples, octave: -1).Softer(5));
        story.WhistleLoopAudioSource = band.Stem("ThawWhistle", Tune.Stem(Instrument.Whistle, Themes.JourneyGlints).Softer(7));
        story.IceMeltAudioSource = band.Cue("IceMelt", Foley.IceCrack.Louder(2) + Tune.Phrase(Instrument.Chime, "5 3 2 1 | 6,~ - - . |").Softer(3));
        story.Fishing01AudioSource = band.Cue("FirstKing", Tune.Phrase(Instrument.Bell, "1 2 3 5 | 3~ - - . |").Softer(3));
        story.Fishing02AudioSource = band.Cue("SecondKing", Tune.Phrase(Instrument.Bell, "3 5 6 1' | 6~ - - . |").Softer(3));
        story.Fishing03AudioSource = band.Cue("ThirdKing", Tune.Phrase(Instrument.Bell, "5 6 1' 2' | 3'~ - - . |").Softer(2));
        story.SunMusicAudioSource = band.Cue("Sun", Tune.Phrase(Instrument.Choir, "1 - 5 - | 6 - 5 - | 3 - 2 - | 1~ - - - |").Softer(4));
        story.StoryWhistleAudioSource = band.Cue("StoryWhistle", Tune.Phrase(Instrument.Whistle, Themes.Fisherman).Softer(5));

        var air = root.AddChild("Ambience");
        story.LakeWavesAudioSource = air.Ambience("LakeWater", Foley.Lapping.Louder(3));
        story.WindQuietAudioSource = air.Ambience("Wind", Foley.Wind.Louder(15));
        // Once freed, the falls and their stream are heard from where they run, so that the thaw comes from one side as the player
        // turns, over the birds on every side.
        story.WaterStreamAudioSource = air.Ambience("Stream", Foley.Stream.Louder(6), volume: 0)
            .HeardFrom(new(IceX * 0.9f, 0.2f, -0.4f), near: 8, far: 50);
        story.WaterFallAudioSource = air.Ambience("Waterfall", Foley.Waterfall.Louder(6), volume: 0)
            .HeardFrom(FallsFoot + Vector3.UnitY * 3, near: 8, far: 70);
        story.WindMovementAudioSources = air.Ambiences("Gust", 4, Foley.Gust.Louder(9));
        story.IceLakeAudioSources = air.Ambiences("IceSinging", 4, Foley.IceCrack.Transposed(-12).Echoing(0.4f).Softer(2));
        story.IceCrustAudioSources = air.Ambiences("IceTicking", 4, Foley.IceCrack.Transposed(5).Softer(4));
        story.Birds01AAudioSources = air.Ambiences("Finch", 3, Foley.Bird.Louder(8));
        story.Birds01BAudioSources = air.Ambiences("Dove", 2, Foley.Dove.Louder(8));
        story.Birds02AAudioSources = air.Ambiences("Tit", 3, Foley.Bird.Transposed(4).Louder(7));
        story.Birds02BAudioSources = air.Ambiences("WoodDove", 2, Foley.Dove.Transposed(-3).Louder(7));
        story.Birds03AAudioSources = air.Ambiences("Lark", 3, Foley.Bird.Transposed(7).Louder(8));
        story.Birds03CAudioSources = air.Ambiences("Crane", 2, Foley.Crane.Louder(4));
        story.Birds03EAudioSources = air.Ambiences("Warbler", 3, Foley.Bird.Transposed(2).Louder(8));
        story.Birds03FAudioSources = air.Ambiences("FarGull", 2, Foley.Gull.Softer(2));
        story.Birds03GAudioSources = air.Ambiences("FarCrane", 2, Foley.Crane.Transposed(-2).Louder(2));
        story.Birds04AAudioSources = air.Ambiences("SpringChorus", 4, Foley.Bird.Transposed(5).Louder(9));
        story.RandomBirdsAudioSources = air.Ambiences("Bird", 4, Foley.Bird.Louder(7));
        story.MadBirdsAudioSources = air.Ambiences("Flock", 3, Foley.Bird.Transposed(9).Louder(10) + Foley.Wings.Softer(4));
    }
}

namespace Tessaline.Game;

/// <summary>Which birds call in a place, from the first few of the frozen heights to the whole spring shore.</summary>
public enum BirdChorus
{
    /// <summary>None: the place is silent.</summary>
    None = 0,

    /// <summary>A few doves, high and far: the lighthouse head and the abyss by day.</summary>
    Distant = 1,

    /// <summary>The doves, and finches about the houses: the isle by day, and the lake before the tea.</summary>
    Waking = 2,

    /// <summary>Finches, doves and cranes along the water: the sea bank before the turtle comes out.</summary>
    Shore = 3,

    /// <summary>The shore's birds and the isle's together: the sea bank once the turtle is out.</summary>
    ShoreAwake = 4,

    /// <summary>The garden before it thaws: the shore's birds, with a far flight of finches, owls and cranes.</summary>
    Garden = 5,

    /// <summary>The garden and its gulls: the lake after the tea.</summary>
    GardenAndWater = 6,

    /// <summary>The thawed garden, loud with every bird.</summary>
    GardenInBloom = 7,

    /// <summary>The shore's birds, and gulls near and far: the beach and the morning of the departure.</summary>
    Coast = 8,
}

/// <summary>Birds that call now and then from nowhere in particular. There are more of them as the island thaws.</summary>
public sealed class AmbientBirdsSoundEffect : Component
{
    /// <summary>The birds of this place. The scene sets it where it places them.</summary>
    public BirdChorus Chorus { get; set; }

    /// <summary>The story flag after which <see cref="ThawedChorus"/> sings instead; none keeps <see cref="Chorus"/>.</summary>
    public string ThawedWhen { get; set; } = "";

    /// <summary>The birds once the flag <see cref="ThawedWhen"/> is set.</summary>
    public BirdChorus ThawedChorus { get; set; }

    public AudioSource[] Birds01 { get; set; } = [];

    public AudioSource[] Birds02 { get; set; } = [];

    public AudioSource[] Birds03 { get; set; } = [];

    public AudioSource[] Birds04 { get; set; } = [];

    public AudioSource[] Birds05 { get; set; } = [];

    /// <summary>Starts the loops of this place's birds, as the story has thawed it.</summary>
    public void CheckSceneNameAndPlayBirdsSounds()
    {
        var isThawed = ThawedWhen != "" && DataIO.TryGetSpecifiedSequenceData(ThawedWhen);
        switch (isThawed ? ThawedChorus : Chorus)
        {
            case BirdChorus.Distant: PlayBirdsSoundsLighthouseHeadDay(); break;
            case BirdChorus.Waking: PlayBirdsSoundsFishermanIsleDay(); break;
            case BirdChorus.Shore: PlayBirdsSoundsSeaBankBeforeTurtle(); break;
            case BirdChorus.ShoreAwake: PlayBirdsSoundsSeaBankAfterTurtle(); break;
            case BirdChorus.Garden: PlayBirdsSoundsKioskBeforeDefrost(); break;
            case BirdChorus.GardenAndWater: PlayBirdsSoundsLakeAfterTea(); break;
            case BirdChorus.GardenInBloom: PlayBirdsSoundsKioskAfterDefrost(); break;
            case BirdChorus.Coast: PlayBirdsSoundsBeachAndLostAtSea(); break;
        }
    }

    public void StartPlayBirdsSounds(IReadOnlyList<AudioSource> audioSources, float timeMin, float timeMax, float volume) =>
        Start(PlayBirdsSounds(audioSources, timeMin, timeMax, volume));

    public void PlayBirdsSoundsLighthouseHeadDay() => StartPlayBirdsSounds(Birds02, 20, 60, 0.1f);

    public void PlayBirdsSoundsDevilAbyssDay() => PlayBirdsSoundsLighthouseHeadDay();

    public void PlayBirdsSoundsFishermanIsleDay()
    {
        StartPlayBirdsSounds([.. Birds01, .. Birds02], 10, 40, 0.1f);
        PlayBirdsSoundsLighthouseHeadDay();
    }

    public void PlayBirdsSoundsSeaBankBeforeTurtle() => StartPlayBirdsSounds([.. Birds01, .. Birds02, .. Birds05], 10, 30, 0.2f);

    public void PlayBirdsSoundsSeaBankAfterTurtle()
    {
        PlayBirdsSoundsFishermanIsleDay();
        PlayBirdsSoundsSeaBankBeforeTurtle();
    }

    public void PlayBirdsSoundsLakeBeforeTea() => PlayBirdsSoundsFishermanIsleDay();

    public void PlayBirdsSoundsLakeAfterTea()
    {
        PlayBirdsSoundsKioskBeforeDefrost();
        StartPlayBirdsSounds([.. Birds01, .. Birds03], 15, 20, 0.2f);
    }

    public void PlayBirdsSoundsKioskBeforeDefrost()
    {
        PlayBirdsSoundsSeaBankBeforeTurtle();
        StartPlayBirdsSounds([.. Birds01, .. Birds04, .. Birds05], 20, 60, 0.3f);
    }

    public void PlayBirdsSoundsKioskAfterDefrost()
    {
        PlayBirdsSoundsSeaBankBeforeTurtle();
        StartPlayBirdsSounds([.. Birds01, .. Birds03], 15, 20, 0.2f);
        StartPlayBirdsSounds(Birds04, 20, 30, 0.4f);
        StartPlayBirdsSounds(Birds05, 10, 30, 0.4f);
        StartPlayBirdsSounds([.. Birds01, .. Birds03], 10, 30, 0.1f);
    }

    public void PlayBirdsSoundsBeachAndLostAtSea()
    {
        PlayBirdsSoundsSeaBankBeforeTurtle();
        StartPlayBirdsSounds([.. Birds01, .. Birds03], 10, 30, 0.1f);
        StartPlayBirdsSounds(Birds03, 15, 30, 0.3f);
    }

    private Routine PlayBirdsSounds(IReadOnlyList<AudioSource> audioSources, float timeMin, float timeMax, float volume)
    {
        while (true)
        {
            yield return Wait.Seconds(World.Chance.Range(timeMin, timeMax));
            if (audioSources.Where(source => !source.IsPlaying).ToArray() is not [_, ..] idle) continue;
            var bird = World.Chance.Pick(idle);
            (bird.Volume, bird.Pan) = (volume, World.Chance.Spread(1));
            bird.Play();
        }
    }
}

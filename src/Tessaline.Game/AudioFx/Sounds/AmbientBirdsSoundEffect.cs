namespace Tessaline.Game;

/// <summary>Birds that call now and then from nowhere in particular. There are more of them as the island thaws.</summary>
public sealed class AmbientBirdsSoundEffect : Component
{
    public AudioSource[] Birds01 { get; set; } = [];

    public AudioSource[] Birds02 { get; set; } = [];

    public AudioSource[] Birds03 { get; set; } = [];

    public AudioSource[] Birds04 { get; set; } = [];

    public AudioSource[] Birds05 { get; set; } = [];

    private static bool IsTeaDone => DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.KioskTeaCeremonyDone);

    public void CheckSceneNameAndPlayBirdsSounds()
    {
        switch (World.Scenes.ActiveName)
        {
            case SceneNames.LighthouseHeadDay: PlayBirdsSoundsLighthouseHeadDay(); break;
            case SceneNames.DevilAbyssDay: PlayBirdsSoundsDevilAbyssDay(); break;
            case SceneNames.FishermanIsleDay: PlayBirdsSoundsFishermanIsleDay(); break;
            case SceneNames.SeaBank when DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.TurtleOutOfItsLair):
                PlayBirdsSoundsSeaBankAfterTurtle();
                break;
            case SceneNames.SeaBank: PlayBirdsSoundsSeaBankBeforeTurtle(); break;
            case SceneNames.Lake when IsTeaDone: PlayBirdsSoundsLakeAfterTea(); break;
            case SceneNames.Lake: PlayBirdsSoundsLakeBeforeTea(); break;
            case SceneNames.Kiosk when IsTeaDone: PlayBirdsSoundsKioskAfterDefrost(); break;
            case SceneNames.Kiosk: PlayBirdsSoundsKioskBeforeDefrost(); break;
            case SceneNames.Beach or SceneNames.LostAtSeaPart01: PlayBirdsSoundsBeachAndLostAtSea(); break;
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

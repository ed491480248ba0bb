namespace Tessaline.Game;

// The wind is louder in the yard and the sea at the bridge, and a gust comes now and then wherever the player stands.
public sealed partial class FishermanIsleDayScenario
{
    private const float GustsMinSeconds = 5, GustsMaxSeconds = 20, WalkFadeSeconds = 15, GustsFadeOutSeconds = 5;

    private static readonly Mix ByTheBridge = new(Wind: 0.2f, Waves: 0.25f, Gusts: 0.5f),
        InTheYard = new(Wind: 0.5f, Waves: 0.05f, Gusts: 1);

    private RoutineHandle? windMovementsCoroutine;

    public AudioSource WindQuietAudioSource { get; set; } = null!;

    public AudioSource WavesQuietAudioSource { get; set; } = null!;

    public AudioSource[] WindMovementsAudioSources { get; set; } = [];

    /// <summary>Stops the gusts, and lets those still blowing die away.</summary>
    public void FadeOutWindMovementSounds(float fadeOutValue) =>
        RandomAmbience.FadeOut(ref windMovementsCoroutine, WindMovementsAudioSources, fadeOutValue);

    /// <summary>Gusts now and then, one at a time, in place of any that were blowing.</summary>
    public void WindMovementSoundsCoroutine(float timeMin, float timeMax, float volume) =>
        RandomAmbience.Replace(ref windMovementsCoroutine, this, WindMovementsAudioSources, timeMin, timeMax, volume);

    // Either name of the bridge's end may be set to the node, or both: each place is heard in one way only.
    private void PlayLoadAmbience()
    {
        var node = Player.CurCrossway;
        Mix? mix = node == bridgeStartCrossway || node == BridgeStartCrossway ? ByTheBridge
            : node == FenceCrossway || node == FishermanHouseCrossway ? InTheYard
            : null;
        if (mix is not { } heard) return;
        Music.FadeIn(WindQuietAudioSource, heard.Wind, 2);
        Music.FadeIn(WavesQuietAudioSource, heard.Waves, 2);
        WindMovementSoundsCoroutine(GustsMinSeconds, GustsMaxSeconds, heard.Gusts);
    }

    /// <summary>Crossing the hill, the isle's sound turns from one side's to the other's.</summary>
    private void ActionOnPathChange(PlayerPath playerPath)
    {
        if (playerPath != bridgeStartToFencePlayerPath) return;
        var from = Player.CurCrossway ?? lastCrossway;
        Mix? mix = from == BridgeStartCrossway ? InTheYard : from == FenceCrossway ? ByTheBridge : null;
        if (mix is not { } heard) return;
        Music.Fade(WindQuietAudioSource, heard.Wind, WalkFadeSeconds);
        Music.Fade(WavesQuietAudioSource, heard.Waves, WalkFadeSeconds);
        RandomAmbience.Replace(ref windMovementsCoroutine, this, WindMovementsAudioSources, GustsMinSeconds, GustsMaxSeconds, heard.Gusts,
            fadeOutSeconds: GustsFadeOutSeconds);
    }

    private readonly record struct Mix(float Wind, float Waves, float Gusts);
}

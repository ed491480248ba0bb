namespace Tessaline.Content;

/// <summary>The sound services that stand beside every scene, and the mixes that they move between.</summary>
public static class SystemSounds
{
    public static void AddTo(Entity parent)
    {
        parent.AddChild("SoundEffect").Add<SoundEffect>();

        var ears = parent.AddChild("AudioListener");
        ears.Add<AudioListener>();
        ears.Add(new AudioListenerManager { PlayerSpeed = 8, CutsceneSpeed = 2.5f, SpeedRotation = 10 });

        // In a menu or over a scroll the world steps back, as if a door had been pulled to.
        parent.AddChild("SoundManager").Add(new SoundManager
        {
            InGameSnapshot = MixerSnapshot.Full,
            WorldMapSnapshot = MixerSnapshot.Full,
            InGameCutsceneSnapshot = new(Music: 1, Ambience: 0.85f, Effects: 1),
            InGameMenuSnapshot = new(Music: 0.85f, Ambience: 0.6f, Effects: 0.6f, Muffle: 0.55f),
            SettingsMenuSnapshot = new(Music: 0.7f, Ambience: 0.5f, Effects: 0.5f, Muffle: 0.7f),
            InGameScrollSnapshot = new(Music: 0.6f, Ambience: 0.4f, Effects: 0.9f, Muffle: 0.35f),
            InGameFadeOutSnapshot = new(Music: 0, Ambience: 0, Effects: 0),
        });
    }
}

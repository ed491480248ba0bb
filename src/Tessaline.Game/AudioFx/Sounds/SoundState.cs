namespace Tessaline.Game;

/// <summary>A source of the scene, under the name by which its owner plays it.</summary>
public sealed record SoundState(string Name, AudioSource AudioSource)
{
    public void Play() => AudioSource.Play();

    public void PlayDelayed(float delay) => AudioSource.PlayDelayed(delay);

    public void Stop() => AudioSource.Stop();
}

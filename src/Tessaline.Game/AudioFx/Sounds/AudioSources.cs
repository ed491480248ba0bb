namespace Tessaline.Game;

/// <summary>What can be done with a family of sources, such as the gusts of a wind or the clicks of a button.</summary>
public static class AudioSources
{
    extension(IReadOnlyList<AudioSource> sources)
    {
        /// <summary>True also when there are none.</summary>
        public bool AreAllPlaying => sources.All(source => source.IsPlaying);

        /// <summary>Plays one at random, if there is one.</summary>
        public void PlayAny()
        {
            if (sources.Count > 0) World.Current.Chance.Pick(sources).Play();
        }

        /// <summary>Takes every one that is playing down to silence by <see cref="SoundEffect.FadeOut"/>.</summary>
        public void FadeOutPlaying(float duration)
        {
            foreach (var source in sources.Where(source => source.IsPlaying)) SoundEffect.Instance.FadeOut(source, 0, duration);
        }
    }
}

namespace Tessaline.Content;

/// <summary>
/// A scene's sources, each on an entity of its own and in its mixer group. Fades go by name, so give each a name of its own.
/// None plays until a script starts it, or it is marked <see cref="Playing"/>.
/// </summary>
public static class SoundSources
{
    extension(Entity parent)
    {
        /// <summary>The silent source whose wraps the music's clock counts.</summary>
        public AudioSource BarClock(Tune tune, string name = "BarClock") => parent.Source(name, tune.Bar, MixerGroup.Music, 0, loop: true);

        /// <summary>One looping part of the music.</summary>
        public AudioSource Stem(string name, Sound sound, float volume = 1) =>
            parent.Source(name, sound, MixerGroup.Music, volume, loop: true);

        /// <summary>Music that is played once.</summary>
        public AudioSource Cue(string name, Sound sound, float volume = 1) => parent.Source(name, sound, MixerGroup.Music, volume);

        /// <summary>A family of phrases of which a script plays one now and then.</summary>
        public AudioSource[] Cues(string name, params Sound[] sounds) =>
            [.. sounds.Select((sound, i) => parent.Cue($"{name}{i + 1:00}", sound).Panned(Spread(i) / 2))];

        /// <summary>A looping bed of wind, water or fire.</summary>
        public AudioSource Ambience(string name, Sound sound, float volume = 1) =>
            parent.Source(name, sound, MixerGroup.Ambience, volume, loop: true);

        /// <summary>Variants of a gust, a drop or a creak, spread from left to right.</summary>
        public AudioSource[] Ambiences(string name, int count, Sound sound, float volume = 1) => [.. Enumerable.Range(0, count).Select(i =>
            parent.Source($"{name}{i + 1:00}", sound.Variant(i + 1), MixerGroup.Ambience, volume).Panned(Spread(i)))];

        /// <summary>A single sound that a script holds by reference.</summary>
        public AudioSource Effect(string name, Sound sound, float volume = 1) => parent.Source(name, sound, MixerGroup.Effects, volume);

        public AudioSource Source(string name, Sound sound, MixerGroup group, float volume = 1, bool loop = false) =>
            parent.AddChild(name).Add(new AudioSource { Clip = sound, Group = group, Volume = volume, Loop = loop });
    }

    extension(AudioSource source)
    {
        /// <summary>Starts by itself whenever it becomes active.</summary>
        public AudioSource Playing()
        {
            source.PlayOnActivate = true;
            return source;
        }

        public AudioSource Panned(float pan)
        {
            source.Pan = pan;
            return source;
        }

        /// <summary>
        /// Comes from a place: at full volume within <paramref name="near"/> metres, and silent beyond <paramref name="far"/>.
        /// </summary>
        public AudioSource HeardFrom(Vector3 at, float near = 4, float far = 60)
        {
            source.Entity.LocalPosition = at;
            (source.SpatialBlend, source.MinDistance, source.MaxDistance) = (1, near, far);
            return source;
        }
    }

    // Steps by the golden ratio, so that any number of sources are spread evenly.
    private static float Spread(int index) => ((index * 0.618f + 0.3f) % 1 - 0.5f) * 1.3f;
}

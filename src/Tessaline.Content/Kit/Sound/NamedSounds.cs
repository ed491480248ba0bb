namespace Tessaline.Content;

/// <summary>Gives a prop, a button or a cutscene's script the sounds that it plays by name.</summary>
public static class NamedSounds
{
    // A prop is heard from its side and softer from afar, but what can be seen and tapped is never out of earshot.
    private const float PropPlacement = 0.55f;
    private const float PropNear = 10;
    private const float PropFar = 300;

    extension<T>(T owner) where T : IHasSounds
    {
        public T Sound(string name, Sound sound, float volume = 1, bool loop = false)
        {
            var group = owner is UIButton ? MixerGroup.Interface : MixerGroup.Effects;
            var source = owner.Entity.Source($"{owner.Entity.Name} {name}", sound, group, volume, loop);
            if (owner is Behavior) (source.SpatialBlend, source.MinDistance, source.MaxDistance) = (PropPlacement, PropNear, PropFar);
            owner.SoundsState.Add(new(name, source));
            return owner;
        }

        /// <summary>So many takes of one sound, named "Hit01", "Hit02" and so on.</summary>
        public T Variants(string name, int count, Sound sound, float volume = 1) =>
            owner.Variants(name, [.. Enumerable.Range(1, count).Select(sound.Variant)], volume);

        /// <summary>Different sounds, such as the notes of a scale, under numbered names.</summary>
        public T Variants(string name, Sound[] sounds, float volume = 1)
        {
            for (var i = 0; i < sounds.Length; i++) owner.Sound(SoundBank.VariantName(name, i + 1), sounds[i], volume);
            return owner;
        }
    }
}

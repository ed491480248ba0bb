namespace Tessaline.Game;

/// <summary>
/// Lets the turtle's clips give her voice on the very frame of a stroke, a step or a breath: each event plays a fresh pick of one
/// of her families of sounds.
/// </summary>
public sealed class CosmicTurtleSoundAnimationEvent : Component
{
    public CosmicTurtle Turtle { get; set; } = null!;

    public void PlaySwimSound() => Turtle.PlayRandomSwimSound();

    public void PlayWalkUnderwaterSound() => Turtle.PlayRandomWalkUnderwaterSound();

    public void PlayWalkWetSound() => Turtle.PlayRandomWalkWetSound();

    public void PlayContentSound() => Turtle.PlayRandomContentSound();

    public void PlayGoodbyeSound() => Turtle.PlayRandomGoodbyeSound(reverb: true);

    public void PlaySnoreSound() => Turtle.PlayRandomSnoreSound();

    public void PlaySnoreAwakeSound() => Turtle.PlayRandomSnoreAwakeSound(playNextRandomExhaleSound: true);

    public void PlayInhaleAwakeSoundOneShot() => Turtle.PlayRandomSnoreAwakeSound(playNextRandomExhaleSound: false);

    public void PlayExhaleAwakeSoundOneShot() => Turtle.PlayRandomExhaleAwakeSound();

    public void PlayEncourageSound() => Turtle.PlayRandomEncourageSound(reverb: false);

    public void PlayEncourageSoundReverb() => Turtle.PlayRandomEncourageSound(reverb: true);
}

namespace Tessaline.Content;

/// <summary>One note as an instrument is asked to play it.</summary>
/// <param name="At">When it begins, in seconds.</param>
/// <param name="Seconds">How long it is held. What is plucked or struck rings on regardless.</param>
/// <param name="Hertz">Its pitch.</param>
/// <param name="Force">1 is an ordinary note.</param>
/// <param name="SlideFrom">The semitones above or below its pitch from which it slides in.</param>
/// <param name="Trembles">Whether it has a marked vibrato.</param>
public readonly record struct Note(float At, float Seconds, float Hertz, float Force = 1, float SlideFrom = 0, bool Trembles = false)
{
    private const float VibratoHertz = 5.1f;

    /// <summary>Its pitch at a moment after its beginning. The vibrato, in semitones, comes in late, as a player's does.</summary>
    public float HertzAt(float time, float vibrato)
    {
        var slide = SlideFrom * (1 - Maths.SmoothStep(0.04f, Math.Clamp(Seconds * 0.5f, 0.1f, 0.28f), time));
        var tremble = vibrato * Maths.SmoothStep(0.2f, 0.8f, time) * Sin(Tau * VibratoHertz * time);
        return Hertz * Waveform.Semitones(slide + tremble);
    }
}

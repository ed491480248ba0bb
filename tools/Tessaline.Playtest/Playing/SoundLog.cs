namespace Tessaline.Playtest;

/// <summary>
/// Records each leg of a walk to a WAV file of its own and weighs it by the art guide's rules: peaks under -1 dBFS, about -23
/// to -16 LUFS, no sample at full scale, no click, and no long silence. Legs of one world share one mix, carried over unbroken.
/// </summary>
public sealed class SoundLog(string folder) : IDisposable
{
    public const float HighestPeak = -1;

    /// <summary>The guide's range, give or take the "about" that it allows.</summary>
    public const float QuietestLufs = -24, LoudestLufs = -15;

    /// <summary>
    /// The longest hush that a leg may hold: the pause at a chapter's close, as the prologue's last picture fades to ink before the
    /// chapter screen; never a dead room.
    /// </summary>
    public const double LongestSilence = 5;

    private readonly List<(string Leg, SoundSurvey Survey)> heard = [];
    private WavRecorder? recorder;
    private World? world;

    /// <summary>Begins the leg's own file. A new world is given a new mix, so that nothing of the last game rings on into it.</summary>
    public void Open(World playing, string leg)
    {
        var path = Path.Combine(folder, leg + ".wav");
        if (playing == world) recorder!.Open(path);
        else
        {
            recorder?.Dispose();
            (recorder, world) = (new(path), playing);
            playing.Audio.Output = recorder;
        }

        heard.Add((leg, recorder.Survey));
    }

    public void Dispose() => recorder?.Dispose();

    /// <summary>What the guide would say of a recording; nothing, if it keeps every rule.</summary>
    public static IEnumerable<string> Faults(SoundSurvey survey)
    {
        var (lufs, peak) = (survey.Whole.Lufs, survey.Whole.PeakDecibels);
        if (peak >= HighestPeak) yield return $"peak {peak:0.0} dBFS";
        if (!(lufs >= QuietestLufs)) yield return $"too quiet ({lufs:0.0} LUFS)";
        if (lufs > LoudestLufs) yield return $"too loud ({lufs:0.0} LUFS)";
        if (survey.Clipped > 0) yield return $"{survey.Clipped} samples at full scale";
        if (survey.Clicks > 0) yield return $"{survey.Clicks} clicks, the first at {Clock(survey.FirstClick!.Value)}";
        if (survey.LongestSilence > LongestSilence)
        {
            yield return $"{survey.LongestSilence:0.0} s of silence at {Clock(survey.LongestSilenceAt)}";
        }
    }

    /// <summary>
    /// Prints a line for each leg heard, and tells whether all of them keep the guide. Beside each leg's WAV it leaves its
    /// spectrogram and the lines of music that were heard in it, the longest heard first.
    /// </summary>
    public bool Report(TextWriter to)
    {
        recorder?.Dispose();
        foreach (var (leg, survey) in heard)
        {
            Spectrogram.Draw(Path.Combine(folder, leg + ".wav"), Path.Combine(folder, leg + ".png"));
            File.WriteAllLines(Path.Combine(folder, leg + ".music.txt"),
                survey.MusicHeard.OrderByDescending(line => line.Value).Select(line => $"{Clock(line.Value)}  {line.Key}"));
        }

        to.WriteLine();
        to.WriteLine($"{"leg",-22} {"length",7} {"LUFS",6} {"loud",6} {"peak",6} {"held",5} {"music",6} {"ambient",7} {"effects",7} {"menus",6} " +
            $"{"clicks",6} {"hush",5} {"journey",7}  faults");
        var kept = true;
        foreach (var (leg, survey) in heard)
        {
            var faults = Faults(survey).ToList();
            kept &= faults.Count == 0;
            to.WriteLine($"{leg,-22} {Clock(survey.Seconds),7} {Db(survey.Whole.Lufs),6} {Db(survey.Whole.LoudestLufs),6} " +
                $"{Db(survey.Whole.PeakDecibels),6} {survey.HeldDown,5:0.0} {Db(survey[MixerGroup.Music].Lufs),6} {Db(survey[MixerGroup.Ambience].Lufs),7} " +
                $"{Db(survey[MixerGroup.Effects].Lufs),7} {Db(survey[MixerGroup.Interface].Lufs),6} {survey.Clicks,6} " +
                $"{survey.LongestSilence,5:0.0} {Clock(JourneyHeard(survey)),7}  {string.Join("; ", faults)}");
        }

        return kept;
    }

    /// <summary>How long the longest-heard line of music that carries the journey's theme was heard.</summary>
    public static double JourneyHeard(SoundSurvey survey) => survey.MusicHeard.Where(line => Themes.CarriesJourney(line.Key))
        .Select(line => line.Value).DefaultIfEmpty().Max();

    private static string Db(float value) => float.IsFinite(value) ? $"{value:0.0}" : "-";

    private static string Clock(double seconds) => $"{(int)seconds / 60}:{seconds % 60:00.0}";
}

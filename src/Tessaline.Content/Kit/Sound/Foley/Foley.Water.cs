/*
 * Synthesises surf, running water, splashes, ice and snow. The beds lay down a steady wash and
 * scatter events over take.Seconds, while the one-shots place a few layers at fixed times. Bubbles
 * is the shared grain of the wet sounds, and since it returns nothing it wraps the rest of a
 * recipe. Break shapes one wave, which Wave plays alone and Surf repeats at uneven times for the
 * two seas.
 */
namespace Tessaline.Content;

// Water, ice and snow.
public static partial class Foley
{
    /// <summary>A bed: a calm sea on a shore.</summary>
    public static Sound Waves => Bed(26, 0, take => Surf(take, every: 6.5f, foam: 0.5f));

    /// <summary>A bed: a heavy sea.</summary>
    public static Sound Breakers => Bed(20, 4, take => Surf(take.Wash(_ => 80, _ => 0.3f), every: 4, foam: 1));

    /// <summary>A bed: small water against a hull or a bank.</summary>
    public static Sound Lapping => Bed(14, -3, take =>
    {
        take.Wash(_ => 260, _ => 0.04f);
        // Uneven steps keep the laps from falling into a beat. The step is at least 0.7, so the
        // loop ends; 14 seconds hold from 9 to 20 laps.
        for (var at = 0f; at < take.Seconds; at += take.Chance.Range(0.7f, 1.7f))
        {
            // Shared by the sweep and its bubbles, so a stronger lap also bubbles louder.
            var force = take.Chance.Range(0.4f, 1);
            Bubbles(take.Sweep(at, 1.2f, 320, 850, 0.2f * force, peak: 0.3f, focus: 1.5f), at + 0.2f, 0.6f, 9, 480, _ => 0.4f * force);
        }
    });

    /// <summary>A bed: a brook.</summary>
    public static Sound Stream => Bed(10, -1, take => Bubbles(take.Wash(_ => 900, _ => 0.05f), 0, take.Seconds, 1300, 900, _ => 0.3f));

    /// <summary>A bed.</summary>
    public static Sound Waterfall => Bed(10, 2, take =>
    {
        // Only the 900 Hz layer follows the surge, and gently; the low wash and the bubbles stay
        // level, so the fall never seems to stop.
        var surge = take.Wander(40);
        take.Wash(_ => 160, _ => 0.2f).Wash(_ => 900, along => 0.15f + 0.06f * surge(along), focus: 0.5f);
        Bubbles(take, 0, take.Seconds, 1200, 1000, _ => 0.25f);
    });

    /// <summary>A bed.</summary>
    public static Sound Underwater => Bed(15, -1, take =>
    {
        var current = take.Wander(9);
        take.Wash(along => 110 + 120 * current(along), along => 0.2f + 0.2f * current(along), focus: 1.6f)
            .Scatter(9, 0, take.Seconds, at => Bubbles(take, at, 0.9f, 9, 330, _ => 0.35f));
    });

    /// <summary>A bed: a kettle.</summary>
    public static Sound Boiling => Bed(6, -1, take =>
        Bubbles(take.Wash(_ => 1800, _ => 0.02f, focus: 2), 0, take.Seconds, 260, 430, _ => 0.5f));

    /// <summary>One wave breaks and runs out.</summary>
    public static Sound Wave => OneShot(6.5f, -1, take => Break(take, 0, 6.5f, 1, foam: 0.8f));

    /// <summary>
    /// A click of 12 milliseconds is the impact, the bubble right behind it the note, and the faint
    /// higher one at 0.13 seconds an afterthought.
    /// </summary>
    public static Sound Drop => OneShot(0.35f, -5, take => take
        .Burst(0, 2600, 0.12f, 0.012f).Bubble(0.008f, 860, 1).Bubble(0.13f, 1350, 0.14f));

    /// <summary>Something small goes into deep water.</summary>
    public static Sound Plop => OneShot(0.7f, -2, take =>
        Bubbles(take.Burst(0, 1400, 0.2f, 0.09f).Bubble(0.02f, 290, 1), 0.1f, 0.4f, 6, 900, along => 0.3f * (1 - along)));

    /// <summary>
    /// The burst, the deep bubble and the spray go down first, then 70 fading bubbles until 0.05 +
    /// 1.1 = 1.15 seconds.
    /// </summary>
    public static Sound Splash => OneShot(1.4f, 0, take => Bubbles(
        take.Burst(0, 1300, 0.8f, 0.5f, focus: 0.6f).Bubble(0.03f, 210, 0.8f).Sweep(0.1f, 1, 2400, 1500, 0.16f, peak: 0.2f),
        0.05f, 1.1f, 70, 1100, along => 0.6f * (1 - along)));

    /// <summary>Into a vessel, whose note rises as it fills.</summary>
    public static Sound Pour => OneShot(2.4f, -2, take => Bubbles(
        take.Sweep(0, 2.3f, 420, 880, 0.14f, peak: 0.3f, focus: 9).Sweep(0, 2.2f, 1900, 2300, 0.05f, peak: 0.2f),
        0, 2.15f, 190, 850, along => 0.15f + 0.45f * Take.Swell(along, 0.25f)));

    public static Sound Bubbling => OneShot(1.2f, -4, take => Bubbles(take, 0, 0.9f, 16, 520, along => 1 - 0.6f * along));

    /// <summary>The stroke of an oar or a flipper.</summary>
    public static Sound Paddle => OneShot(1.6f, -3, take =>
        Bubbles(take.Sweep(0, 1.3f, 280, 750, 0.5f, peak: 0.3f, focus: 1.4f), 0.15f, 1.2f, 30, 560, along => 0.7f * (1 - along)));

    /// <summary>A crack runs through a sheet of ice, and the sheet sings.</summary>
    public static Sound IceCrack => OneShot(1.5f, 0, take => take
        .Strike(0, Resonator.Rock, 1100, 0.6f, 0.08f).Thud(0.01f, 95, 0.5f, 0.6f)
        .Crackle(0, 0.55f, 45, 2400, along => 1.2f * (1 - along), focus: 5)
        .Scatter(3, 0, 0.3f, at => take.Tone(at, 0.9f, along => 240 + 2200 * Exp(-9 * along), along => 0.22f * Take.Fall(along))));

    /// <summary>Ice or crystal falls to pieces.</summary>
    public static Sound Shatter => OneShot(1.6f, -1, take => take.Strike(0, Resonator.Rock, 800, 0.8f, 0.1f).Burst(0, 2400, 0.4f, 0.3f)
        .Scatter(30, 0, 1, at => take.Strike(at * at, Resonator.Glass, take.Chance.Range(1300f, 3600), 0.25f * (1.1f - at), 0.3f)));

    /// <summary>A step in snow, or a hand in it.</summary>
    public static Sound Snow => OneShot(0.45f, -6, take => take
        .Sweep(0, 0.3f, 240, 170, 0.25f, peak: 0.2f).Crackle(0, 0.32f, 110, 1250, along => Take.Swell(along, 0.35f), focus: 3));

    /// <summary>Snow slides off a bough or a roof.</summary>
    public static Sound SnowSlide => OneShot(1.8f, -3, take => take
        .Sweep(0, 1.3f, 1500, 600, 0.3f, peak: 0.5f).Crackle(0, 1.2f, 150, 1400, along => 0.5f * Take.Swell(along))
        .Burst(1, 130, 1.2f, 0.7f));

    /// <summary>
    /// Gain is read at the bubble's fraction of the run, not in seconds. The spread is in octaves,
    /// so pitches scatter by ratio: a draw of 0.9 turns 480 Hz into 896. Cubing the chance makes
    /// most bubbles faint and a few loud: 0.5 gives 0.1 + 0.125, and 0.9 gives 0.1 + 0.729.
    /// </summary>
    private static void Bubbles(Take take, float at, float seconds, int count, float hertz, Contour gain) =>
        take.Scatter(count, 0, 1, along => take.Bubble(
            at + along * seconds, hertz * Pow(2, take.Chance.Spread(0.9f)), gain(along) * (0.1f + Pow(take.Chance.Value, 3))));

    private static void Surf(Take take, float every, float foam)
    {
        take.Wash(_ => 240, _ => 0.16f).Wash(_ => 1100, _ => 0.03f);
        // Stopping half a spacing early leaves out a wave that would start at the very end. Waves
        // has 26 seconds and a spacing of 6.5, so it breaks at 0, 6.5, 13 and 19.5, each before
        // the delay added below.
        for (var at = 0f; at < take.Seconds - every / 2; at += every)
        {
            // A wave lasts longer than the spacing, so one can still be running out as the next
            // breaks.
            Break(take, at + take.Chance.Range(0, 1f), every * take.Chance.Range(1.05f, 1.3f), take.Chance.Range(0.6f, 1), foam);
        }
    }

    private static void Break(Take take, float at, float seconds, float force, float foam)
    {
        // Seven turns a second, whatever the length of the wave.
        var churn = take.Wander(seconds * 7);
        // The hiss is the body of the wave and is loudest at 0.65 * 0.5 = 0.325 of its length. The
        // foam starts at 0.22, peaks at about 0.38, just behind the body, and runs to the end, as
        // 0.22 + 0.78 = 1.
        take.Hiss(at, seconds * 0.65f, along => 170 + 520 * Take.Swell(along, 0.55f),
                along => force * Take.Swell(along, 0.5f) * (0.55f + 0.2f * churn(along)), focus: 0.7f)
            .Sweep(at + seconds * 0.22f, seconds * 0.78f, 1300, 2900, 0.3f * force * foam, peak: 0.2f, focus: 0.7f);
        // The bubbles last from 0.3 to 0.9 of the wave and follow its force but not foam, so a
        // calm sea keeps them.
        Bubbles(take, at + seconds * 0.3f, seconds * 0.6f, 120, 1400, along => 0.2f * force * (1 - along));
    }
}

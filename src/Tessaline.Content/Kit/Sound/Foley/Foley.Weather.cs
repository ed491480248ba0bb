/*
 * Synthesises wind, rain, fire and thunder, mostly from washes of noise whose pitch and loudness
 * follow slow random curves. One curve often drives several layers, so that they rise and sink as
 * a single body of air or flame. Blow holds the wind that Wind and Gale share, and returns
 * nothing, so Gale adds its buffeting in a separate statement. The one-shots instead place their
 * sweeps, bursts and grains at set times.
 */
namespace Tessaline.Content;

// Air and fire.
public static partial class Foley
{
    /// <summary>A bed: a quiet wind over snow.</summary>
    public static Sound Wind => Bed(23, -1, take => Blow(take, turns: 8, hertz: 330, whistle: 0.22f));

    /// <summary>A bed: a storm that howls.</summary>
    public static Sound Gale => Bed(19, 4, take =>
    {
        Blow(take, turns: 15, hertz: 480, whistle: 0.55f);
        var buffet = take.Wander(90);
        take.Wash(_ => 85, along => 0.25f + 0.7f * buffet(along));
    });

    /// <summary>A bed: the breath of a cave or a large, still room.</summary>
    public static Sound CaveAir => Bed(17, -3, take =>
    {
        take.Wash(_ => 110, _ => 0.5f);
        // Ds and As, an open fifth over two octaves. The weight 110 / hertz takes them from 0.75
        // down to 0.25, and each has its own wander, so the room's hum keeps changing its colour.
        foreach (var hertz in (float[])[146.8f, 220, 293.7f, 440])
        {
            var presence = take.Wander(5);
            take.Wash(_ => hertz, along => 110 / hertz * presence(along), focus: 45);
        }
    });

    /// <summary>A bed.</summary>
    public static Sound Rain => Bed(11, 0, take =>
    {
        // The shower moves only the broad hiss, and only from a base of 0.08, so the rain varies
        // without breaking off.
        var shower = take.Wander(6);
        take.Wash(_ => 1700, along => 0.08f + 0.04f * shower(along), focus: 0.5f).Wash(_ => 350, _ => 0.05f)
            .Crackle(0, take.Seconds, 2600, 2300, _ => 0.7f)
            .Scatter(110, 0, take.Seconds, at => take.Bubble(at, take.Chance.Range(1100f, 2600), take.Chance.Range(0.02f, 0.1f)));
    });

    /// <summary>A bed: flames.</summary>
    public static Sound Fire => Bed(11, 0, take =>
    {
        // Over 11 seconds the flutter makes ten turns a second and the draught little more than
        // one: the first flickers in the low body, the second breathes in the hiss above it.
        var (flutter, draught) = (take.Wander(110), take.Wander(14));
        take.Wash(along => 110 + 90 * flutter(along), along => 0.1f + 0.2f * flutter(along))
            .Wash(_ => 900, along => 0.02f + 0.04f * draught(along))
            .Crackle(0, take.Seconds, 380, 2200, _ => 0.6f)
            .Scatter(16, 0, take.Seconds, at => take.Strike(at, Resonator.Wood, take.Chance.Range(600f, 1400), 0.22f, 0.04f));
    });

    /// <summary>A bed: a fire that has burnt low.</summary>
    public static Sound Embers => Bed(9, -8, take => take
        .Wash(_ => 170, _ => 0.05f).Crackle(0, take.Seconds, 130, 2600, _ => 0.5f, focus: 4));

    public static Sound Gust => OneShot(5, -3, take =>
    {
        // One peak for both washes, so the rush and the whistle crest together, from 1.5 to 2.5
        // seconds into the 5.
        var (peak, eddy) = (take.Chance.Range(0.3f, 0.5f), take.Wander(12));
        take.Wash(along => 260 + 460 * Take.Swell(along, peak), along => Take.Swell(along, peak) * (0.7f + 0.3f * eddy(along)), focus: 1.2f)
            .Wash(along => 520 + 380 * Take.Swell(along, peak) + 60 * eddy(along), along => 0.4f * Take.Swell(along, peak), focus: 16);
    });

    /// <summary>Something passes quickly.</summary>
    public static Sound Whoosh => OneShot(0.7f, -3, take =>
        take.Wash(along => 280 + 1000 * Take.Swell(along, 0.4f), along => Pow(Take.Swell(along, 0.4f), 2), focus: 1.8f));

    public static Sound Thunder => OneShot(8, 3, take =>
    {
        var roll = take.Wander(34);
        // The factor 1 - along brings the roll to silence exactly at the end. Later claps are
        // lower and weaker, as if farther off: one at 0 seconds has 330 Hz and a gain of 1.1, one
        // at 2 seconds 150 Hz and 0.37.
        take.Wash(along => Take.Glide(170, 55, along), along => Take.Fall(along * 0.5f, 0.02f) * (1 - along) * (0.25f + roll(along)))
            .Crackle(0.02f, 0.7f, 70, 750, along => 1.1f * (1 - along), focus: 1)
            .Scatter(7, 0.05f, 3.2f, at => take.Burst(at, 330 / (1 + at * 0.6f), 1.1f / (1 + at), 1.6f));
    });

    /// <summary>
    /// Derived from Thunder, so its roll and claps change with it.
    /// </summary>
    public static Sound FarThunder => Thunder.Transposed(-3).Muffled(240).Softer(3);

    /// <summary>Flint on steel.</summary>
    public static Sound Spark => OneShot(0.5f, -4, take => take
        .Strike(0, Resonator.Rock, 1700, 0.7f, 0.05f).Sweep(0, 0.12f, 2600, 4200, 0.25f, peak: 0.15f)
        .Crackle(0.04f, 0.35f, 18, 3800, along => 0.6f * (1 - along), focus: 4));

    /// <summary>A fire catches.</summary>
    public static Sound Ignite => OneShot(1.8f, 0, take => take
        .Sweep(0, 0.9f, 110, 420, 1, peak: 0.22f).Sweep(0.05f, 1.5f, 900, 500, 0.25f, peak: 0.2f)
        .Crackle(0.15f, 1.5f, 60, 2200, along => 1.6f * (1 - along)));

    /// <summary>Steam, or water on hot stone.</summary>
    public static Sound Sizzle => OneShot(1.6f, -6, take => take
        .Sweep(0, 1.6f, 3600, 2400, 0.3f, peak: 0.1f, focus: 1.4f).Crackle(0, 1.3f, 160, 3300, along => 0.8f * (1 - along)));

    /// <summary>One stroke, out and in.</summary>
    public static Sound Bellows => OneShot(1.5f, -2, take => take
        .Sweep(0, 0.7f, 420, 950, 1, peak: 0.3f, focus: 1.5f).Sweep(0, 0.6f, 120, 160, 0.5f).Sweep(0.75f, 0.7f, 750, 430, 0.35f, focus: 2)
        .Creak(0.7f, 0.35f, along => 45 + 30 * along, 380, 0.14f));

    private static void Blow(Take take, float turns, float hertz, float whistle)
    {
        // The eddies turn five times as fast as the gusts. The gap has a pace of its own, so the
        // whistles don't simply repeat the gusts.
        var (gusts, eddies, gap) = (take.Wander(turns), take.Wander(turns * 5), take.Wander(turns * 1.3f));
        // The four layers are the body, a high hiss and two whistles. Squaring the force saves the
        // hiss for strong gusts: half the force gives a quarter of it. As gap rises the lower
        // whistle grows and the upper one fades, so the howl slides between them. With hertz at
        // 330 and a force of 0.5, the body sits at 363 and the whistles at about 578 and 908.
        take.Wash(along => hertz * (0.6f + Force(along)), along => 0.3f + 0.7f * Force(along), focus: 1.1f)
            .Wash(along => hertz * (3 + 3 * Force(along)), along => 0.13f * Pow(Force(along), 2))
            .Wash(along => hertz * (1.2f + 1.1f * Force(along)), along => whistle * Force(along) * gap(along) * 2, focus: 22)
            .Wash(along => hertz * (2 + 1.5f * Force(along)), along => whistle * Force(along) * (1 - gap(along)), focus: 30);

        // The weights add up to 1, so the force keeps the range of the wanders it mixes.
        float Force(float along) => 0.8f * gusts(along) + 0.2f * eddies(along);
    }
}

/*
 * Synthesises knocks, creaks, footsteps, falling debris, cloth and paper from struck bodies,
 * filtered noise and grains. Single events are written straight onto a Take, while Tumble, Scrape
 * and Beat hold the patterns that several sounds share. Some properties are built from finished
 * sounds instead, by delaying, softening, repeating and adding them, so an edit to Latch, Knock or
 * SandStep also changes whatever is made from it. Beat returns nothing and has to end a recipe;
 * Tumble and Scrape return the take for more layers.
 */
namespace Tessaline.Content;

// Wood, stone, metal, clay, rope, cloth and paper.
public static partial class Foley
{
    /// <summary>One knuckle on a plank.</summary>
    public static Sound Knock => OneShot(0.3f, -2, take => take.Strike(0, Resonator.Wood, 230, 1, 0.15f).Thud(0, 120, 0.4f, 0.12f));

    /// <summary>Something small and wooden is touched or set down.</summary>
    public static Sound WoodTap => OneShot(0.2f, -6, take => take.Strike(0, Resonator.Wood, 560, 1, 0.09f));

    public static Sound BambooKnock => OneShot(0.4f, -4, take => take.Strike(0, Resonator.Bamboo, 470, 1, 0.26f));

    /// <summary>Planks or sticks tumble.</summary>
    public static Sound WoodClatter => OneShot(1, 0, take => Tumble(take, Resonator.Wood, 330, 0.13f, count: 8, seconds: 0.75f));

    /// <summary>
    /// A few grains give warning, then the strike, the thud and the thick crackle all start at 0.09
    /// seconds. Move those three together, or the break falls apart into separate events.
    /// </summary>
    public static Sound WoodSnap => OneShot(0.7f, 1, take => take
        .Crackle(0, 0.1f, 9, 1500, _ => 0.8f).Strike(0.09f, Resonator.Wood, 420, 1, 0.12f).Thud(0.09f, 110, 0.6f)
        .Crackle(0.09f, 0.4f, 34, 1700, along => 1.4f * (1 - along)));

    /// <summary>A beam or a hull takes weight.</summary>
    public static Sound WoodCreak => OneShot(1.2f, -4, take =>
    {
        // One slow wander drives the creak, which therefore tightens and slackens unevenly between
        // 20 and higher values.
        var strain = take.Wander(3);
        take.Creak(0, 1.1f, along => 20 + 45 * strain(along), 270, 1, decay: 0.06f);
    });

    /// <summary>A hinge.</summary>
    public static Sound DoorCreak => OneShot(1.4f, -4, take =>
    {
        // The wander only roughens a larger swell that peaks at 0.65 of the way, so the hinge
        // strains most late in the swing.
        var strain = take.Wander(5);
        take.Creak(0, 1.3f, along => 40 + 130 * Take.Swell(along, 0.65f) + 50 * strain(along), 480, 1);
    });

    /// <summary>
    /// The last two strikes are 5 milliseconds apart, wood and then iron, and are heard as one
    /// click after the first.
    /// </summary>
    public static Sound Latch => OneShot(0.35f, -5, take => take
        .Strike(0, Resonator.Iron, 1150, 0.4f, 0.07f).Strike(0.09f, Resonator.Wood, 430, 1, 0.08f)
        .Strike(0.095f, Resonator.Iron, 880, 0.4f, 0.15f));

    /// <summary>
    /// The latch's last strike falls at 0.095 seconds, so a creak delayed by 0.15 begins once the
    /// latch has let go.
    /// </summary>
    public static Sound DoorOpen => Latch + DoorCreak.Delayed(0.15f);

    /// <summary>
    /// The thump carries the weight. The knock, lowered and softened, gives it a wooden edge, and
    /// the latch follows 0.03 seconds later, as the door is already home.
    /// </summary>
    public static Sound DoorShut => Thump + Knock.Transposed(-4).Softer(3) + Latch.Softer(3).Delayed(0.03f);

    /// <summary>Something locked or loose is shaken.</summary>
    public static Sound Rattle => Knock.Softer(5).Repeated(3, 0.13f) + Latch.Softer(5).Repeated(2, 0.17f);

    /// <summary>A drawer, a lid or a shutter slides.</summary>
    public static Sound WoodSlide => OneShot(0.9f, -4, take =>
        Scrape(take, 0.7f, 520, grains: 50).Strike(0.66f, Resonator.Wood, 300, 0.9f, 0.1f));

    /// <summary>A wheel with a pawl turns by some teeth.</summary>
    public static Sound Ratchet => WoodTap.Softer(4).Repeated(8, 0.085f);

    /// <summary>Something soft and heavy lands.</summary>
    public static Sound Thump => OneShot(0.5f, -1, take => take.Thud(0, 88, 1, 0.4f).Burst(0, 420, 0.3f, 0.14f));

    public static Sound StoneStep => OneShot(0.3f, -8, take => take
        .Thud(0, 130, 0.6f, 0.12f).Burst(0, 900, 0.4f, 0.07f).Crackle(0.02f, 0.17f, 22, 2200, along => 0.4f * (1 - along)));

    public static Sound SandStep => OneShot(0.45f, -8, take => take
        .Burst(0, 190, 0.6f, 0.2f).Sweep(0, 0.36f, 1100, 1900, 0.17f, peak: 0.25f).Crackle(0, 0.3f, 70, 2400, along => 0.3f * (1 - along)));

    /// <summary>Stone on stone.</summary>
    public static Sound Stone => OneShot(0.3f, -4, take => take.Strike(0, Resonator.Rock, 820, 1, 0.07f).Thud(0, 190, 0.5f, 0.1f));

    /// <summary>A heavy stone is pushed.</summary>
    public static Sound StoneGrind => OneShot(2.2f, 0, take => Scrape(take, 2.1f, 260, grains: 260).Sweep(0, 2.2f, 75, 90, 0.5f));

    public static Sound Pebbles => OneShot(1.2f, -4, take => Tumble(take, Resonator.Rock, 1250, 0.05f, count: 15, seconds: 1));

    /// <summary>
    /// The same pattern as Pebbles, but lower, longer and denser. The sweep and four deep thuds add
    /// the mass that the strikes alone lack.
    /// </summary>
    public static Sound Rockfall => OneShot(2.8f, 2, take => Tumble(take, Resonator.Rock, 430, 0.1f, count: 26, seconds: 2.2f)
        .Sweep(0, 2.7f, 130, 65, 0.5f, peak: 0.12f).Scatter(4, 0, 1, at => take.Thud(at, take.Chance.Range(60f, 110), 0.8f, 0.5f)));

    /// <summary>The ground stirs.</summary>
    public static Sound Rumble => OneShot(4.5f, 0, take =>
    {
        // A single tremor shakes the wash, and the 0.4 added to it keeps the ground sounding
        // between shakes. The grains wait 0.4 seconds, so the rumble is felt before anything
        // rattles.
        var tremor = take.Wander(40);
        take.Wash(_ => 85, along => Take.Swell(along, 0.3f) * (0.4f + tremor(along)), focus: 1.2f)
            .Crackle(0.4f, 3.4f, 70, 520, along => 0.8f * Take.Swell(along));
    });

    /// <summary>Sand or dust trickles and drifts.</summary>
    public static Sound Sand => OneShot(2.6f, -9, take => take
        .Sweep(0, 2.6f, 1700, 2800, 0.12f).Crackle(0, 2.5f, 520, 3000, along => 0.4f * Take.Swell(along, 0.4f)));

    /// <summary>
    /// The pebbles start at 0.2 seconds, while the sand is still sounding, so the two join into one
    /// movement.
    /// </summary>
    public static Sound Dig => SandStep.Transposed(-3).Louder(4) + Pebbles.Softer(8).Delayed(0.2f);

    /// <summary>A tool or a nail is struck.</summary>
    public static Sound MetalHit => OneShot(0.9f, -2, take => take.Strike(0, Resonator.Iron, 760, 1, 0.7f).Thud(0, 180, 0.5f, 0.1f));

    public static Sound Chain => OneShot(1.1f, -4, take => Tumble(take, Resonator.Iron, 1350, 0.13f, count: 20, seconds: 0.85f));

    /// <summary>
    /// The body is Clay, not Iron as in Chain, and its decay of 0.4 is the longest that any Tumble
    /// here is given, so the coins ring over each other.
    /// </summary>
    public static Sound Coins => OneShot(1.2f, -5, take => Tumble(take, Resonator.Clay, 2500, 0.4f, count: 9, seconds: 0.6f));

    /// <summary>Porcelain meets porcelain.</summary>
    public static Sound Cup => OneShot(0.6f, -6, take => take
        .Strike(0, Resonator.Clay, 1500, 1, 0.4f).Strike(0.06f, Resonator.Clay, 1500, 0.25f, 0.3f));

    /// <summary>A hollow pot, or its lid.</summary>
    public static Sound Jar => OneShot(0.6f, -3, take => take
        .Strike(0, Resonator.Clay, 540, 0.8f, 0.25f).Ring(0, 175, 0.6f, 0.4f, attack: 0.008f));

    /// <summary>A claw or a shell.</summary>
    public static Sound Clack => OneShot(0.25f, -6, take => take
        .Strike(0, Resonator.Bamboo, 1300, 0.6f, 0.04f).Strike(0.055f, Resonator.Bamboo, 1080, 1, 0.06f));

    /// <summary>A rope is pulled tight.</summary>
    public static Sound Rope => OneShot(0.9f, -5, take => take
        .Creak(0.05f, 0.75f, along => 35 + 70 * along, 620, 1, decay: 0.014f).Sweep(0, 0.7f, 900, 1500, 0.1f));

    public static Sound Cloth => OneShot(0.8f, -7, take =>
    {
        // The same folds raise both the centre of the noise and its loudness, so the brighter
        // moments are also the louder ones.
        var folds = take.Wander(9);
        take.Wash(along => 700 + 900 * folds(along), along => Take.Swell(along, 0.3f) * (0.3f + folds(along)))
            .Sweep(0, 0.5f, 190, 140, 0.4f);
    });

    /// <summary>A sail or a banner beats in the wind.</summary>
    public static Sound Flap => OneShot(1.1f, -3, take => Beat(take, times: 5, every: 0.17f, hertz: 330));

    public static Sound Paper => OneShot(0.5f, -7, take => take
        .Sweep(0, 0.4f, 1500, 2600, 0.22f, peak: 0.3f).Crackle(0, 0.36f, 36, 2400, along => Take.Swell(along, 0.3f)));

    /// <summary>A scroll unrolls.</summary>
    public static Sound Unroll => OneShot(1.9f, -5, take => take
        .Sweep(0, 1.7f, 900, 2100, 0.2f).Crackle(0, 1.6f, 130, 2000, along => 0.7f * Take.Swell(along))
        .Creak(0, 1.6f, along => 11 + 9 * along, 340, 0.1f).Strike(1.6f, Resonator.Wood, 410, 0.4f, 0.1f));

    /// <summary>One wet stroke on paper.</summary>
    public static Sound Brush => OneShot(0.6f, -8, take => take
        .Sweep(0, 0.55f, 1000, 2500, 0.4f, peak: 0.25f, focus: 1.3f)
        .Crackle(0.05f, 0.42f, 60, 2800, along => 0.3f * Take.Swell(along, 0.7f)));

    /// <summary>Reeds, leaves or straw.</summary>
    public static Sound Rustle => OneShot(1.1f, -7, take => take
        .Sweep(0, 1, 1900, 2600, 0.12f, peak: 0.3f).Crackle(0, 1, 170, 2500, along => 0.8f * Take.Swell(along, 0.3f), focus: 1.2f));

    /// <summary>
    /// One full strike at 0 marks the start whatever the scatter draws, and count more follow it.
    /// Their pitches run from 0.7 to 1.5 times hertz, so wood at 330 gives 231 to 495. The factor
    /// 1.1 - along thins them out but leaves the last a tenth, so that it is still heard.
    /// </summary>
    private static Take Tumble(Take take, Resonator body, float hertz, float decay, int count, float seconds) => take
        .Strike(0, body, hertz, 1, decay)
        .Scatter(count, 0.05f, 1, along => take.Strike(
            along * seconds, body, hertz * take.Chance.Range(0.7f, 1.5f), (1.1f - along) * take.Chance.Range(0.3f, 0.9f), decay));

    private static Take Scrape(Take take, float seconds, float hertz, int grains)
    {
        // Turns in proportion to the length keep the grip and slip equally fast in a short scrape
        // and a long one: about 18 turns in 0.7 seconds, 55 in 2.1. Pitch and loudness of the hiss
        // follow it together.
        var bite = take.Wander(seconds * 26);
        return take
            .Hiss(0, seconds, along => hertz * (0.8f + 0.4f * bite(along)), along => Push(along) * (0.2f + 0.3f * bite(along)), focus: 2)
            .Crackle(0, seconds, grains, hertz * 3, along => 0.7f * Push(along));

        // The square root fattens the swell: a value of 0.25 becomes 0.5. The push is thus near
        // its full force for longer, with softer ends.
        static float Push(float along) => Sqrt(Take.Swell(along, 0.35f));
    }

    /// <summary>
    /// Wings, Flutter and Flap differ only in count, spacing and pitch. Each beat is a falling
    /// sweep with a short burst inside it; Flap's 330 Hz falls from 495 to 198, with the burst at
    /// 1320.
    /// </summary>
    private static void Beat(Take take, int times, float every, float hertz)
    {
        for (var i = 0; i < times; i++)
        {
            // The jitter is at most a fifth of the spacing, so beats keep their order. Counting
            // from i + 1 over times + 1 keeps the first and last off the ends of the swell: seven
            // beats read it from 1/8 to 7/8. The last of them ends by 0.15 * (6.2 + 0.9) = 1.07
            // seconds, inside the 1.2 of Wings.
            var (at, force) = (every * (i + take.Chance.Range(0, 0.2f)), Take.Swell((i + 1f) / (times + 1), 0.3f));
            take.Sweep(at, every * 0.9f, hertz * 1.5f, hertz * 0.6f, force, peak: 0.25f)
                .Burst(at + every * 0.15f, hertz * 4, force * 0.25f, every / 2);
        }
    }
}

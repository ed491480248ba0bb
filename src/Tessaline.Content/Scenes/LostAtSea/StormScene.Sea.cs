/*
 * Builds the storm cutscene and runs it on one clock, in seconds from the start, with most moments
 * measured from the named turning points. AddStorm sets up the boat, the fair weather, the foul
 * weather and the sounds, then adds the camera shots, the motions and the cues. Movement comes in
 * two ways: parts of the stage are moved by name through BoatsOrdeal and Weather, while props with
 * states, such as the storm, the waves and the jar, change when a cue calls the script. A turning
 * point that moves therefore shifts picture, sound and state changes together.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content.LostAtSea;

// The first film. The boat stays at the origin, and the sea is brought on about it like the flats of a theatre.
public static partial class StormScene
{
    /// <summary>The film's turning points, in seconds.</summary>
    private const float CloudsGather = 11.5f, BackToTheBoat = 16.5f, GreatWaveRises = 21.5f, GreatWaveFalls = 26.5f, Adrift = 28, End = 35;

    /// <summary>
    /// Motions find their parts by these names, so the names given to the children and cards must
    /// match. "Fair", "Reefed", "Bolt" and "Downpour" are matched in the same way, as plain
    /// strings.
    /// </summary>
    private const string Vessel = "Vessel", GreatWave = "GreatWave", Flash = "Flash";

    /// <summary>
    /// Keep these in rising order, because Lightning lets each later strike replace the one before.
    /// The light and the thunder both read this list; the last strike comes at 26.35, just before
    /// the great wave falls.
    /// </summary>
    private static readonly float[] Strikes = [15.2f, 20, GreatWaveFalls - 0.15f];
    /// <summary>
    /// The jar's resting place in the sea, and the point from which the closing shots are measured.
    /// </summary>
    private static readonly Vector3 Overboard = new(0.6f, 0.72f, -2.7f);

    /// <summary>
    /// The flash covers the change at the climax. It is full from 27.1 to 28, and behind it the jar
    /// goes overboard at 27.3, the vessel jumps far off at 27.5, and the great wave vanishes and
    /// the camera cuts at 28. Moving one of these times outside that span would show the trick.
    /// </summary>
    private static Cutscene AddStorm(Entity sea, LostAtSeaCutsceneAnimationEvent script)
    {
        var film = sea.Cutscene("LostAtSea", script, End);
        var stage = film.Entity;
        stage.Part("CutsceneCamera").Get<Camera>()!.Background = Palette.Paper;
        AddBoat(stage, sea, script);
        AddFairWeather(stage, script);
        AddFoulWeather(stage, sea, script);
        AddStormSounds(film);
        // Two shots with the same time make a cut, as at 7, 11.5, 16.5 and 28; between differing
        // times the camera glides from one to the next.
        return film
            .Filmed(
                new(0, new(-7, 2.2f, -15), new(-1, 2.8f, 0), 42),
                new(7, new(-2.5f, 1.8f, -10), new(0, 2.2f, 0), 42),
                new(7, new(0.5f, 1.45f, -3.4f), new(1.3f, 1.25f, 0), 36),
                new(CloudsGather, new(1, 1.4f, -2.9f), new(1.5f, 1.35f, 0), 36),
                new(CloudsGather, new(0, 4, 3), new(0, 11, 60), 42),
                new(BackToTheBoat, new(0, 5.2f, 4), new(0, 15, 60), 46),
                new(BackToTheBoat, new(-1.5f, 2, -11), new(0, 2.2f, 0), 42),
                new(GreatWaveRises, new(0.6f, 1.9f, -8.4f), new(0.4f, 2, 0), 42),
                new(GreatWaveFalls, new(0, 2.2f, -12), new(-0.8f, 3.6f, 0), 50),
                new(Adrift, new(0, 2.2f, -12), new(-0.8f, 3.2f, 0), 50),
                new(Adrift, Overboard + new Vector3(0, 1.2f, -3.8f), Overboard + Up * 1.15f, 46),
                new(End, Overboard + new Vector3(0.3f, 1.6f, -5.5f), Overboard + Up * 1.5f, 46))
            .Shaken(camera => Motion.Sway(camera, 3, 4.3f).Between(BackToTheBoat - 1, BackToTheBoat)
                + Motion.Tremble(camera, 0.12f).Briefly(GreatWaveFalls - 0.4f, Adrift))
            .Moving(BoatsOrdeal() + Weather())
            .Cue(0.1f, script.SetFishermanToSailingOnBoatLoopState)
            .Cue(0.1f, script.SetFlowerJarOnBoatClosedLoopState)
            .Cue(0.1f, script.SetCalmWavesToCalmLoopState)
            .Cue(0.1f, script.SetGreyBackgroundApricotTreeToAppearingTransition)
            .Cue(CloudsGather, script.SetStormHiddenToIncomingTransitionState)
            .Cue(CloudsGather + 1, script.SetCalmWavesToHiddenIdleState)
            .Cue(CloudsGather, script.SetAgitatedWavesToSeabankLoopState)
            .Cue(CloudsGather + 1.2f, script.SetTempestWavesToSeabankLoopState)
            .Cue(BackToTheBoat - 1, script.SetFishermanToSeatingOnBoatStormLoopState)
            .Cue(BackToTheBoat - 1, script.SetFlowerJarOnBoatClosedLoopState)
            .Cue(Adrift - 0.7f, script.SetFlowerJarOnBoatToLostAtSeaTransitionState);
    }

    /// <summary>
    /// What must share the vessel's lean and its last fade is made its child. The jar belongs to
    /// the sea instead, so that it stays in view when the vessel fades out between 32 and 35.
    /// </summary>
    private static void AddBoat(Entity stage, Entity sea, LostAtSeaCutsceneAnimationEvent script)
    {
        var vessel = stage.AddChild(Vessel);
        var hull = vessel.AddHull().Turned(yaw: 90);
        // The furled sail is there from the start but fades in only as the clouds gather, from
        // 11.5 to 12.5.
        hull.Part(Sampan.Masthead).AddChild("Reefed").AddYard().AddModel("Roll", Sampan.FurledSail);

        // The crew are the vessel's children too, so that they lean and fade with it.
        var fisherman = script.Fisherman = vessel.AddFisherman(SceneNames.LostAtSea, seat: hull.Part(Sampan.Seat));
        (fisherman.AlwaysStartsIn, fisherman.IsFolowingBoatAnchor, fisherman.IsOutOfEarshot) =
            (Fisherman.State.LostAtSeaCutsceneSailingOnBoatLoop, true, true);
        script.Sail = vessel.AddSail(hull).StartingIn(Sail.State.SailingLoop);
        script.Sail.SailKnots.ForEach(knot => knot.StartingIn(SailKnot.State.HiddenIdle));
        script.FishingBox = vessel.AddFishingBox(hull);
        script.FishingDecoy = vessel.AddFloat(default);
        script.FishingDecoy.IsDrownedOut = true;
        var lantern = vessel.AddBoatLantern(hull);
        lantern.BehaviorAnchor!.AddChild("Butterfly").Animate(ButterflyCasting.Sheltering).AddButterflyFigure();
        sea.AddLanternLight(lantern, radius: 1).StartingIn(LanternLight.State.AlightInCalmWavesLoop);

        // Used only once the jar is overboard: it floats up and down and drifts sideways by 0.06 a
        // second.
        var bobbing = Motion.Float(Motion.Body, 0.22f, 16, 3.1f) + Motion.Moving(Motion.Body, t => new(t * 0.06f, 0, 0));
        script.FlowerJar = sea.AddFlowerJar(hull).Plays(FlowerJar.State.LostAtSeaTransition, 1, bobbing);
        script.FlowerJar.IsCutsceneLostAtSea = true;
        script.FlowerJarStartingAnchor = hull.Part(Sampan.JarPlace);
        script.FlowerJar.FlowerJarLostAtSeaAnchor = sea.AddChild("Overboard", Overboard).Turned(roll: -14);
    }

    /// <summary>
    /// All of this hangs under one child, so that a single fade in Weather, from 13.3 to 14.5,
    /// clears the sun, birds, far tree and both sets of waves at once.
    /// </summary>
    private static void AddFairWeather(Entity stage, LostAtSeaCutsceneAnimationEvent script)
    {
        var fair = stage.AddChild("Fair");
        fair.AddModel("Water", new Mesh().Water(default, 170));
        fair.AddSun(Bearing(27) * 400 + Up * 85, 30);
        fair.AddModel("Waterline", Sampan.Waterline).Turned(yaw: 90);
        fair.AddBirds(new(6, 10, 36), 9);
        fair.AddWindStripe(new(-4, 4.6f, 3), 6).StartingIn(WindStripe.State.VisibleLoop);
        // A knoll and the stones it has shed, so that the far tree stands on a rise and not on a slab.
        var shore = new Mesh().Rock(default, new(9, 3.4f, 6.5f), Finish.Rock.Bare, 0.7f, seed: 2)
            .Stone(new(-5.8f, 0, 0.6f), new(5.5f, 1.5f, 4), Finish.Rock.Bare, 0.6f).Stone(new(5.6f, 0, -0.4f), new(4.8f, 1.1f, 3.5f),
                Finish.Rock.Bare, 0.6f)
            .Put(ApricotTree.Wood, Up * 3, scale: 1.5f)
            .Put(ApricotTree.Blossoms, Up * 3, scale: 1.5f);
        script.BackgroundGreyApricotTree = fair.Prop<GenericAppearingObject>("FarTree", new(-12, 0, 48), shore.Misted(-0.5f, 3))
            .Pose(GenericAppearingObject.State.HiddenIdle, Pose.Hidden).Otherwise(Pose.Rest);

        // The seed is fixed and shared by both sets of waves. The calm ones draw from it first, so
        // altering their number or order rearranges the agitated ones too.
        var chance = new Chance(7);
        // Wider waves are set farther out: width 2 adds nothing and gives depths from -5 to 9,
        // while width 7 adds 15 and gives 10 to 24.
        Wave AddWave(float width) =>
            fair.AddWave("Wave", new(chance.Spread(9), 0, chance.Range(-5f, 9)
            + width * 3 - 6), width, chance.Value);
        script.CalmWaves = [.. Enumerable.Range(0, 9).Select(_ => AddWave(2))];
        script.AgitatedWaves = [.. Enumerable.Range(0, 9).Select(_ => AddWave(7))];
    }

    /// <summary>
    /// The storm and its rows of waves are props of the sea, changed by cues; the great wave, bolt,
    /// flash and rain are parts of the stage, which Weather drives by name.
    /// </summary>
    private static void AddFoulWeather(Entity stage, Entity sea, LostAtSeaCutsceneAnimationEvent script)
    {
        // The length of the gathering. The rolling is delayed by as much, so that its beginning
        // falls where the loop takes over and the clouds do not jump. The last cloud's bloom, from
        // 1.5 to 3.5, still fits inside.
        const float Gathering = 4;
        var clouds = Enumerable.Range(0, 7).Select(i => $"Cloud{i}").ToArray();
        var rolling = Motion.Each(clouds, (cloud, i) => Motion.Drift(cloud, new(3, 0.8f, 0), 9, i * 0.3f));
        script.Storm = sea.Prop<Storm>("Storm", new(0, 0, 60), body =>
            {
                body.AddCard("Sky", new(StormArt.Sky, 110) { Glow = 1 }, new(0, 20, 4));
                // Seven clouds stand 19 apart from x = -57 to 57. Every other one hangs 9 higher,
                // and each is a little nearer than the last, so that no two overlap in the same
                // plane.
                foreach (var (i, cloud) in clouds.Index()) body.AddCard(cloud, new(StormArt.Cloud, 20) { Glow = 1 },
                    new((i - 3) * 19, 20 + i % 2 * 9, -i * 0.3f));
            })
            .Pose(Storm.State.HiddenIdle, Pose.Hidden)
            .Plays(Storm.State.HiddenToIncomingTransition, Gathering, rolling.Delayed(Gathering) + Motion.FadeIn("Sky", 1, Gathering)
                + Motion.Each(clouds, (cloud, i) => Motion.Bloom(cloud, i * 0.25f, 2 + i * 0.25f, 0.4f)))
            .Otherwise(rolling);

        // The rows of waves, from behind the camera's subject to the horizon. Their crests stand this high.
        (float Z, float Crest, float Width)[] rows =
            [(-5.2f, 0.75f, 4), (-3.5f, 0.95f, 4.5f), (-1.2f, 0.95f, 5), (2.2f, 2, 7), (9, 3.2f, 11), (20, 4.4f, 16), (38, 5.4f, 24)];
        script.TempestWaves = [.. rows.Select((row, i) => AddRow(sea, i, row.Z, row.Crest, row.Width))];
        stage.AddCard(GreatWave, new(StormArt.Swells[0], 11) { Pivot = new(0.6f, 1) }, new(-3.2f, 0, 1.6f));
        // Stands at depth 50, in front of the clouds, which lie between 58 and 60.
        stage.AddCard("Bolt", new(StormArt.Bolt, 26) { Glow = 1, Size = new(20, 26) }, new(13, 14, 50));
        // A child of the camera, so it covers the view wherever the shot goes.
        stage.Part("CutsceneCamera").AddCard(Flash, new(Specks.Blot, 4) { Glow = 1 }, Vector3.UnitZ * 0.6f);
        stage.AddChild("Downpour").AddRain(slant: 6, amount: 2);
    }

    /// <summary>
    /// Makes one row of eleven swells as a single prop, hidden until its state is AgitatedLoop. It
    /// then starts sunk by its own crest height, fades in and rises to its level over 2.5 seconds.
    /// The row's number also seeds its sizes and heights, so each row keeps its own fixed
    /// irregularity.
    /// </summary>
    private static TempestWaves AddRow(Entity sea, int row, float z, float crest, float width)
    {
        var swells = Enumerable.Range(0, 11).Select(i => $"Swell{i}").ToArray();
        var heaving = Motion.Each(swells, (swell, i) =>
        {
            // Farther rows heave more slowly, from 3.4 seconds in row 0 to 4.9 in row 6. The 0.29
            // step between neighbours makes the movement travel along the row instead of lifting
            // it all at once.
            var (period, phase) = (3.4f + row * 0.25f, row * 0.37f - i * 0.29f);
            return Motion.Bob(swell, width * 0.05f, period, phase) + Motion.Slide(swell, new(width * 0.07f, 0, 0), period, phase - 0.25f)
                + Motion.Sway(swell, 5, period, phase + 0.2f);
        });
        // Row 2, just before the boat, is the palest with 0.08 of slate; row 0 has 0.42 and the
        // farthest, row 6, has 0.76.
        var (shade, chance) = (Color.White.Mix(Palette.Slate, 0.08f + Abs(row - 2) * 0.17f), new Chance(row));
        // Odd rows are shifted by a fifth of their width, so that crests in neighbouring rows do
        // not line up.
        return sea.Prop<TempestWaves>($"TempestWaves{row}", new(row % 2 * width * 0.2f, crest, z), body =>
            {
                foreach (var (i, swell) in swells.Index())
                {
                    // Adding the row number to the index gives neighbours different pictures, both
                    // along a row and from one row to the next.
                    var card = new Card(StormArt.Swells[(i + row) % 3], 0) { Pivot = new(0.6f, 0.88f), Color = shade };
                    // Each card is at least one width wide but they stand half a width apart, so
                    // they overlap and leave no holes.
                    card.Size = new Vector2(chance.Range(1, 1.6f), 0.6f) * width;
                    // Alternate cards sit 0.12 deeper, which keeps overlapping neighbours out of
                    // one plane.
                    body.AddCard(swell, card, new((i - 5) * width * 0.5f, chance.Spread(0.05f) * width, i % 2 * 0.12f));
                }
            })
            .Pose(TempestWaves.State.AgitatedLoop, heaving + Motion.FadeIn(Motion.Body, 0, 1.5f)
                + Motion.Moving(Motion.Body, t => -Up * crest * (1 - Maths.SmoothStep(t / 2.5f))))
            .Otherwise(Pose.Hidden)
            .StartingIn(TempestWaves.State.HiddenIdle);
    }

    /// <summary>It rides easily, is tossed, climbs the great wave, and is last seen far off.</summary>
    private static Motion BoatsOrdeal() =>
        Motion.Float(Vessel, 0.05f, 1.4f, 3.8f)
        + (Pose.Move(Vessel, y: 0.38f) + Motion.Bob(Vessel, 0.2f, 3.4f) + Motion.Sway(Vessel, 10, 3.4f, 0.25f))
            .Between(CloudsGather, BackToTheBoat)
        + (Pose.Move(Vessel, 0.8f, 0.2f) + Pose.Turn(Vessel, roll: -15)).Between(GreatWaveRises + 1, GreatWaveFalls)
        + Motion.Moving(Vessel, t => t < Adrift - 0.5f ? default : new(2 + (t - Adrift) * 0.3f, 1.9f, 13 + (t - Adrift) * 0.4f))
        + Motion.FadeOut(Vessel, End - 3, End) + Motion.FadeIn("Reefed", CloudsGather, CloudsGather + 1);

    private static Motion Weather()
    {
        // Gives 1 at the moment of a strike and dies away quickly, to about 0.17 half a second
        // later; before the first strike it is 0.
        static float Lightning(float t)
        {
            var brightness = 0f;
            // The last strike already passed wins. At 20.2 the one at 20 gives Exp(-0.7), about
            // 0.5, and the one at 26.35 leaves that alone.
            foreach (var strike in Strikes) brightness = t < strike ? brightness : Exp((strike - t) * 3.5f);
            return brightness;
        }

        // Doubling and capping the light holds the bolt at full for some 0.2 seconds before it
        // fades. The flash takes the stronger of a faint flicker at each strike and the long
        // whiteout after the great wave falls.
        return Motion.FadeOut("Fair", CloudsGather + 1.8f, CloudsGather + 3)
            + Motion.FadeIn("Downpour", CloudsGather + 2, BackToTheBoat)
            + Motion.Fading("Bolt", t => Min(1, 2 * Lightning(t)))
            + Motion.Fading(Flash, t => Max(0.3f * Lightning(t),
                Maths.SmoothStep(GreatWaveFalls, GreatWaveFalls + 0.6f, t) - Maths.SmoothStep(Adrift, Adrift + 1.4f, t)))
            + Motion.Along(GreatWave, GreatWaveRises, GreatWaveFalls + 0.6f, Ease.Linear, new(-5, 0, 0), new(-3, 5.5f, 0), new(-0.8f, 8, 0),
                new(1.5f, 7.2f, 0))
            + Pose.Turn(GreatWave, roll: -14).Between(GreatWaveFalls - 2, GreatWaveFalls + 0.6f)
            + Motion.Fading(GreatWave, t => t is > GreatWaveRises and < Adrift ? 1 : 0);
    }

    /// <summary>
    /// The calm sea fades out from 14.5 to 17.5, while gale, breakers and rain swell from 10.5 to
    /// 15.5, so the beds overlap and the sound never drops away between them.
    /// </summary>
    private static void AddStormSounds(Cutscene film)
    {
        void Fades(AudioSource bed, float at, float to, float seconds) => film.Cue(at, () => SoundEffect.Instance.Fade(bed, to, seconds));
        Fades(film.Entity.Ambience("Calm", Foley.Waves).Playing(), BackToTheBoat - 2, 0, 3);
        foreach (var (name, sound) in ((string, Sound)[])[("Gale", Foley.Gale), ("Breakers", Foley.Breakers), ("Rain", Foley.Rain)])
        {
            var bed = film.Entity.Ambience(name, sound);
            Fades(bed, CloudsGather - 1, 0.8f, 5);
            // Begins half a second before the film ends and takes 12 seconds, so the storm dies
            // away beyond the last picture.
            Fades(bed, End - 0.5f, 0, 12);
        }

        film.Cue(CloudsGather - 1.5f, film.Entity.Effect("FarThunder", Foley.FarThunder).Play);
        film.Cue(GreatWaveFalls - 1.5f, film.Entity.Effect("Breaker", Foley.Wave.Transposed(-3).Louder(5)).Play);
        // Cued from the same list as the light, so each thunderclap falls on its flash, with a
        // different variant every time.
        foreach (var (i, strike) in Strikes.Index()) film.Cue(strike, film.Entity.Effect($"Thunder{i}", Foley.Thunder.Variant(i + 1)).Play);
    }
}

/*
 * Builds the sea side of the night isle as props whose looks follow their game states: the bridge,
 * the turtle, the rice bowl on the altar, two waves and the spray. AddStrait stores them in the
 * story and leads the player with hints from bowl to turtle to bridge. AddGreatWave adds the
 * larger wave and the cutscene that breaks the bridge and leads on to the abyss. It reads
 * story.Bridge, so AddStrait has to run first. Both waves take their shape from AddBreaker and
 * their motion from Rearing.
 */
using static Tessaline.Content.Geometry;
using Turtle = Tessaline.Game.TurtleWave.State;

namespace Tessaline.Content;

// The bridge's side of the hill.
public static partial class IsleNightScene
{
    /// <summary>
    /// AddBreaker gives the card this name and Rearing finds it by the same name, so the two must
    /// agree or the wave stands still.
    /// </summary>
    private const string Crest = "Crest";

    /// <summary>
    /// Shared by the turtle and the anchor for looking at it, so that both move together.
    /// </summary>
    private static readonly Vector3 TurtlesPlace = new(15.2f, 0.3f, 58.5f);

    private static void AddStrait(Entity root, FishermanIsleScenario story)
    {
        story.Bridge = AddStormyBridge(root);
        story.TurtleWave = AddTurtle(root);
        story.TurtleWaveLookAtAnchor = root.AddChild("TurtleInSight", TurtlesPlace + new Vector3(-1, 2.2f, 0));
        // The turtle must already be in the story here, because the rice is told to fly to it.
        story.RiceCup = AddOffering(root).UsedFrom(story.BridgeStartCrossway).FliesTo(story.TurtleWave, 1.6f);
        // The state's length and Rearing's seconds are both 6. If only one changes, the wave is
        // cut short or ends before its state does.
        story.MediumWave = AddBreaker(root, "MediumWave", new(9, -0.4f, 66), 6)
            .Plays(BigWave.State.MediumWaveTransition, 6, Rearing(6, travel: 14)).Otherwise(Pose.Hidden);
        story.WaterBridgeFX01 = AddSpray(root, "NearSpray", new(10, 0.5f, 50));
        story.WaterBridgeFX02 = AddSpray(root, "FarSpray", new(6, 0.5f, 72));

        var isHungry = story.SequenceTracker.In(SequenceTracker.State.FishermanIsleNightLighthouseRevealed);
        root.Description("FishermanIsleBridge").OnTap(story.Bridge);
        root.Description("FishermanIsleTurtle").OnTap(story.TurtleWave);
        // The three hints hand over by state: a full bowl points to the rite, an emptied one to
        // the turtle, and a fed, hidden turtle to the bridge.
        root.Hint("FishermanIsleRituelBowl", after: 18).At(story.BridgeStartCrossway)
            .While(isHungry, story.RiceCup.In(RiceCup.State.FYReadyLoop));
        root.Hint("FishermanIsleRituel", after: 7).At(story.BridgeStartCrossway).While(isHungry, story.RiceCup.In(RiceCup.State.EmptyLoop))
            .About(story.TurtleWave);
        root.Hint("FishermanIsleCrossTheBridge", after: 10).At(story.BridgeStartCrossway)
            .While(story.TurtleWave.In(TurtleWave.State.HiddenFedLoop)).About(story.Bridge);
    }

    private static Bridge AddStormyBridge(Entity root)
    {
        // The halves roll opposite ways, 25 and -35, so that the bridge looks torn in two and not
        // merely tilted.
        var fallen = Pose.Turn("Near", pitch: 24, roll: 25) + Pose.Turn("Far", pitch: 27, roll: -35);
        // Breaking blends from the RockingLoop pose to the DestroyedLoop pose over 2 seconds, so a
        // change to either loop also changes the break. A state not listed here leaves the bridge
        // hidden.
        var bridge = root.AddBridge()
            .Pose([Bridge.State.RockingLoop, Bridge.State.RockingRagingSeaLoop], IsleProps.Rocking(13))
            .Pose(Bridge.State.RockingLoopTimed, IsleProps.Rocking(2))
            .Pose(Bridge.State.DestroyedLoop, fallen + Motion.Sway("Near", 5, 3) + Motion.Sway("Far", 5, 3.4f))
            .Plays(Bridge.State.HiddenToRockingTransition, 2.6f, IsleProps.Rocking(13))
            .Plays(Bridge.State.RockingForcedFromToTransition, 5.2f, IsleProps.Rocking(24))
            .Transition(Bridge.State.RockingToDestroyedTransition, Bridge.State.RockingLoop, Bridge.State.DestroyedLoop, 2)
            .Otherwise(Pose.Hidden)
            .Sound("RockingToDestroyedTransition", Foley.WoodSnap + Foley.WoodClatter.Delayed(0.4f) + Foley.Splash.Delayed(1.3f));
        var sounds = bridge.Entity.Part(Motion.Body).Add<BridgeSoundAnimationEvent>();
        return bridge.Cue(Bridge.State.RockingToDestroyedTransition, 0.1f, sounds.PlaySoundRockingToDestroyedKeyEvent);
    }

    private static TurtleWave AddTurtle(Entity root)
    {
        const string figure = "Figure", wake = "Wake";
        // The calling and content poses are built on this one, so the turtle keeps bobbing and
        // paddling while its head moves.
        var afloat = Motion.Bob(figure, 0.22f, 3.2f) + Motion.Sway(StraitArt.Neck, 5, 3.2f, 0.3f) + Motion.Sway(StraitArt.Flipper, 16, 1.6f)
            + Motion.Breathe(wake, 0.1f, 1.6f);
        // Lowers the figure as well as hiding it, so that the keyed moves to and from this pose
        // read as diving and surfacing.
        var sunk = Pose.Move(figure, y: -4.6f) + Pose.Hidden;
        var calling = afloat + Pose.Turn(StraitArt.Neck, roll: -14) + Pose.Turn(StraitArt.Jaw, roll: 24);
        var content = afloat + Pose.Show(StraitArt.Eyelid) + Pose.Turn(StraitArt.Neck, roll: 9);
        (float, Motion)[] surfacing = [(0, sunk), (2.4f, afloat), (3.2f, calling), (4.2f, afloat)];
        return root.Prop<TurtleWave>("Turtle", TurtlesPlace, body =>
            {
                StraitArt.Turtle.AddTo(body, 5.8f);
                body.AddHalo("SeaLight", new(Palette.Paper.WithAlpha(0.1f), 5) { Reach = 9 }, new(-3, 3, -3));
                // The wake hangs from the body and not from the figure, so it stays at the surface
                // when the figure sinks. TurtleWaveTransition relies on this: it hides the figure
                // and swells the wake alone. The card astern is the wake's child and swells with
                // it.
                body.AddCard(wake, new(Sketches.Waves[0], 1) { Size = new(11, 1.7f), Pivot = new(0.5f, 0.25f), Facing = Facing.Upright },
                    new(-0.4f, 0, -1))
                    .AddCard("Astern", new(Sketches.Waves[1], 2) { Pivot = new(0.5f, 0.25f), Facing = Facing.Upright },
                        new(2.6f, 0, -1.8f));
            })
            .Pose(Turtle.FloatingLoop, afloat)
            .Keys(Turtle.FirstUnderWaterToFloatingTransition, surfacing)
            .Keys(Turtle.UnderWaterToFloatingTransition, surfacing)
            .Keys(Turtle.UnderWaterToFloatingEatenTransition, surfacing)
            .Keys(Turtle.FloatingToUnderWaterTransition, (0, afloat), (2.5f, sunk))
            .Keys(Turtle.TurtleWaveTransition, (0, sunk), (1, Pose.Hide(figure) + Pose.Scale(wake, 1.6f)), (2, sunk))
            .Keys(Turtle.FloatingUseTransition, (0, afloat), (0.6f, calling), (1.4f, calling), (2.2f, afloat))
            .Keys(Turtle.FloatingToCalmingTransition, (0, calling), (0.6f, afloat), (1, calling), (1.6f, content), (4, content),
                (7.5f, sunk))
            .Otherwise(sunk)
            .Tappable(new Vector3(9, 4.4f, 2), Up * 2).ReceivesAt(new(-3.8f, 3.2f, 1.6f))
            .Sound("UnderWaterToFloating", Foley.Splash.Transposed(-6) + Foley.Exhale.Transposed(-9).Delayed(0.7f))
            .Sound("FloatingToCalming", Foley.Munch.Transposed(-7) + Foley.Content.Transposed(-10).Delayed(1.2f))
            .Sound("FloatingToUnderwater", Foley.Bubbling.Transposed(-5).Delayed(3))
            .Variants("FloatingUse", 4, Foley.Grumble.Transposed(-10));
    }

    private static RiceCup AddOffering(Entity root)
    {
        const string rice = "Rice";
        // Flattens the rice as well as hiding it, so that over the 0.6 second transitions it sinks
        // or rises in the bowl.
        var empty = Pose.Scale(rice, 0.7f, 0.1f, 0.7f) + Pose.Hide(rice);
        // The sway dies away in 0.8 seconds, the length of both use states, so the bowl is at rest
        // when they end.
        var ringing = empty + Motion.Sway(Motion.Body, 7, 0.25f).DyingAway(0.8f);
        return root.Prop<RiceCup>("RiceCup", IslePlace.Altar + Up * IsleArt.AltarTop, body =>
            {
                body.Add(new Model(IsleArt.Bowl));
                body.AddModel(rice, IsleArt.Rice, Up * 0.19f);
            })
            .Pose(RiceCup.State.FYReadyLoop, Motion.Breathe(rice, 0.04f, 2.5f))
            .Pose([RiceCup.State.EmptyLoop, RiceCup.State.TurtleFedLoop], empty)
            .Transition(RiceCup.State.FYProducingTransition, RiceCup.State.FYReadyLoop, RiceCup.State.EmptyLoop, 0.6f)
            .Transition(RiceCup.State.EmptyToFullTransition, RiceCup.State.EmptyLoop, RiceCup.State.FYReadyLoop, 0.6f)
            .Plays(RiceCup.State.EmptyUseTransition, 0.8f, ringing)
            .Plays(RiceCup.State.TurtleFedUseTransition, 0.8f, ringing)
            .Otherwise(Pose.Hidden)
            .Tappable(0.34f, Up * 0.15f).ReceivesAt(Up * 0.25f).SetsUnitsAt(Up * 0.85f)
            .Variants("RiceCup", 3, Foley.Cup + Foley.Sand);
    }

    private static BigWave AddBreaker(Entity root, string name, Vector3 at, float height) => root.Prop<BigWave>(name, at,
        body =>
        {
            // The pivot is near the foot of the picture, so Rearing's vertical scaling makes the
            // wave rise out of the water instead of growing both ways.
            var crest = body.AddCard(Crest,
                new(StraitArt.GreatWave, height) { Pivot = new(0.5f, 0.04f), Facing = Facing.Upright, Glow = 0.25f });
            // Foam is placed in shares of the height, so it fits a wave of any size. At height 19,
            // a share of 0 gives x = -0.55 * 19 = -10.45 and z = 0.25 * 19 = 4.75. As children of
            // the crest, the cards travel with it.
            foreach (var (i, share) in Steps(3).Index())
            {
                var foam = new Card(Sketches.Waves[i % Sketches.Waves.Count], height * 0.2f)
                {
                    Pivot = new(0.5f, 0.1f),
                    Facing = Facing.Upright
                };
                crest.AddCard($"Foam{i}", foam, new Vector3(share - 0.55f, 0.02f, 0.25f - 0.6f * share) * height);
            }
        });

    /// <summary>A wave grows as it comes from the east, and falls at the end.</summary>
    private static Motion Rearing(float seconds, float travel) =>
        Motion.Moving(Crest, t => new(travel * (0.7f - t / seconds), 0, 0))
        + Motion.Scaling(Crest, t => new(1, Maths.SmoothStep(-0.1f, 0.6f, t / seconds) * Maths.SmoothStep(1.05f, 0.85f, t / seconds), 1))
        + Motion.Fading(Crest, t => Min(1, 6 * Ease.Pulse(t / seconds)));

    /// <summary>
    /// The wind blows toward -x, the way the waves travel.
    /// </summary>
    private static Emitter AddSpray(Entity root, string name, Vector3 at) => root.AddEmitter(name, new(Sketches.Flake)
    {
        Rate = 26, Life = 1.8f, Area = new(2, 0.2f, 1.5f), Wind = new(-1.4f, 1.5f, 0), Wander = 0.8f, Size = (0.08f, 0.22f), FadeOut = 0.6f,
    }, at);

    private static void AddGreatWave(Entity root, FishermanIsleScenario story)
    {
        // Used for both the state and its motion. Rearing reaches full height at 0.6 of it, 6.6
        // seconds, and begins to fall at 0.85, 9.35 seconds. With a travel of 20 the crest goes
        // from x + 14 to x - 6. The splash cues at 8.6 and 9 and the cutscene's times are fixed
        // numbers, so retime them if this changes.
        const float rearSeconds = 11;
        var wave = story.BigWave = AddBreaker(root, "GreatWave", new(17, -0.6f, 70), 19)
            .Plays(BigWave.State.CrushingTransition, rearSeconds, Rearing(rearSeconds, travel: 20)).Otherwise(Pose.Hidden)
            .Tappable(new Vector3(14, 12, 2), Up * 6)
            .Sound("WaterIncoming", Foley.Waterfall.Muffled(500).Cut(24, fadeIn: 11))
            .Sound("WaterSplash01", Foley.Thunder).Sound("WaterSplash02", Foley.Wave.Transposed(-5));
        var splashes = wave.Entity.Part(Motion.Body).Add<BigWaveSoundAnimationEvent>();
        wave.Cue(BigWave.State.CrushingTransition, 8.6f, splashes.PlaySoundWaterSplash01KeyEvent)
            .Cue(BigWave.State.CrushingTransition, 9, splashes.PlaySoundWaterSplash02KeyEvent);
        story.BigWaveLookAtWorldAnchor = root.AddChild("WaveInSight", new(17, 8, 72));
        root.AddChild("BigWaveLookAt").Add(new BigWaveLookAt { BigWave = wave });

        // Takes the wave and the bridge as they are now, so both must be built before this point.
        var script = new BridgeCutsceneAnimationEvent
        {
            BigWave = wave, Bridge = story.Bridge,
            WaveMusic02AudioSource = root.Cue("WaveRises", Themes.Home.Phrase(Instrument.Drum, "1 . 1 . | 1 1 11 11 | 1 . . . |")
                + Themes.Home.Phrase(Instrument.Horn, "6, - 1 - | 2 - 3 - | 6~ - - - |")),
            TurtleScream = root.Effect("TurtleCry", Instrument.Horn.Sounding("/3~ - - 6,~ - -", octave: -1).Echoing()),
        };
        var wreck = IslePlace.FarBridgeHead + new Vector3(1.5f, -1, -10);
        // The first cue starts the wave, so both clocks run together: the bridge begins to break
        // at 9, with the second splash, and its 2 second fall is over before StartStoryWave at
        // 11.5. The last camera key matches the 60 seconds of the scene, so the slow drift away
        // from the wreck lasts to the end.
        story.BridgeCutscene = root.Cutscene("TheGreatWave", script, seconds: 60, takesOverAt: 6.6f).Inside(story.BigWavePlayerCollider)
            .Filmed(new(0, wreck + new Vector3(-15, 1, -12), wreck + new Vector3(3, 2, -2)),
                new(60, wreck + new Vector3(-22, 3.5f, -17), wreck + new Vector3(3, 3, -2)))
            .Cue(0, script.SetBigWaveCrushingTransitionState)
            .Cue(9, script.SetBridgeRockingToDestroyedTransitionState)
            .Cue(11.5f, script.StartStoryWave);
        story.BridgeCutscene.IsNotForcingTextToDisable = true;
        // Follows the cutscene, so it has to be made after it.
        story.Teleport = root.Exit("ToTheAbyss", SceneNames.DevilAbyss).Following(story.BridgeCutscene);
    }
}

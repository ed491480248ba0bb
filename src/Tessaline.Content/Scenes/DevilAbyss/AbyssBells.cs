using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>The instrument of the gorge, set up in either weather: five bells on a frame, and under each the stone that it wakes.</summary>
public sealed class AbyssBells
{
    /// <summary>The journey's theme, bar by bar. The first two phrases can be answered by night.</summary>
    public static readonly string[] Phrases = ["BDE", "GEDBD", "BDEGA"];

    public static readonly Tune Tune = new(MusicKey.G, Tempo: 60);

    /// <summary>Short enough for a phrase to come back to a bell in time.</summary>
    private const float NoteSeconds = 0.8f;

    /// <summary>
    /// A stone's light stays as long as its note sounds, a beat at this tempo, and then fades: one who plays without sound can
    /// still follow the tune from light to light.
    /// </summary>
    private const float GlowSeconds = 1.25f, GlowFade = 0.35f;

    public AbyssBells(Entity parent, Crossway node)
    {
        Root = parent.AddChild("Bells", AbyssPlace.Bells).Turned(AbyssPlace.BellsYaw);
        Hanger = AddHanger();
        Stones = [.. BellArt.Voices.Select((voice, place) => AddStone(voice, place).UsedFrom(node))];
        Bells = [.. BellArt.Voices.Select((voice, place) => AddBell(voice, place).UsedFrom(node))];
        Fireflies = AddFireflies();
    }

    public Entity Root { get; }

    public BellHanger Hanger { get; }

    public VolcanicStone[] Stones { get; }

    public Bell[] Bells { get; }

    public MusicalFireflies Fireflies { get; }

    /// <summary>
    /// Gives a scene's melody this instrument in its weather, with the view that the stones are sung toward, the scroll that the
    /// melody earns and its sparkle, and the button that asks the stones for their phrase; when that shows is the scene's to say.
    /// </summary>
    public MusicSequence PlayedBy(Entity root, MelodyScenario story, Crossway node, Bell.State ringing, BellHanger.State hanging)
    {
        foreach (var bell in Bells) bell.CurState = ringing;
        (story.Bells, story.VolcanicStones, story.MusicalFireflies, story.MusicSteps) = (Bells, Stones, Fireflies, Phrases);
        story.BellHanger = Hanger.StartingIn(hanging);
        // Low enough that the stones and their bells stand clear above the page that tells of them.
        story.VolcanicStonesSingingLookatAnchor = root.AddChild("TowardTheStones", new(0.35f, 0.05f, 5));
        story.BellScrollRewardFeedbackEffect = root.AddReward("BellReward", size: 2);
        story.YellowPalaceScroll =
            root.AddScroll("YellowPalaceScroll", 310, new(-0.3f, 0.85f, 1.3f), floating: true, seenFrom: node, size: 1.5f);

        var button = Root.AddChild("Listen", new(0, 0.05f, -1.75f)).Add<UIWorldAnchor>();
        return button.Entity.Add(new MusicSequence { UIWorldAnchor = button, RequiredCrossway = node });
    }

    private static float Across(int place) => (place - 2) * BellArt.Spacing;

    private BellHanger AddHanger()
    {
        var dark = Pose.Hide("Inlay") + Motion.Each(["LeftLamp", "RightLamp"], (lamp, i) => Motion.Sway(lamp, 6, 2.6f, i * 0.3f));
        return Root.Prop<BellHanger>("BellHanger", default, body =>
            {
                body.AddModel("Frame", BellArt.Frame);
                var inlay = body.AddModel("Inlay", BellArt.Inlay);
                foreach (var (name, x) in new[] { ("LeftLamp", -3.68f), ("RightLamp", 3.68f) })
                {
                    body.AddModel(name, new Mesh().Lantern(default, 0.36f), new(x, BellArt.BeamHeight - 0.1f, 0));
                    inlay.AddHalo($"{name}Glow", new(Palette.Lamplight.WithAlpha(0.6f), 1.2f), new(x, BellArt.BeamHeight - 0.45f, 0));
                }
            })
            .Pose(BellHanger.State.HiddenIdle, Pose.Hidden)
            .Pose([BellHanger.State.WindyLoop, BellHanger.State.CalmLoop], dark)
            .Otherwise(Motion.Each(["LeftLamp", "RightLamp"], (lamp, i) => Motion.Sway(lamp, 6, 2.6f, i * 0.3f)));
    }

    private Bell AddBell(StoneVoice voice, int place)
    {
        var size = 1.05f - place * 0.07f;
        Motion Stirring(float wind) => Motion.Sway(Motion.Body, wind, 2.4f + place * 0.2f)
            + Motion.Sway("Slip", wind * 5, 1.5f - place * 0.1f);
        Motion Swinging(float degrees) =>
            Motion.Turning(Motion.Body, t => new(0, 0, degrees * Sin(t / NoteSeconds * 2 * Tau) * (1 - Min(t / NoteSeconds, 1))));

        var bell = Root.Prop<Bell>($"Bell{voice.Note}", new(Across(place), BellArt.BeamHeight - 0.1f, 0),
            body => BellArt.Bell(body, voice, size))
            .With(it => (it.MusicNote, it.LinkedStone) = (voice.Note, Stones[place]))
            .Pose(Bell.State.HiddenIdle, Pose.Hidden)
            .Pose([Bell.State.SteadyWindyLoop, Bell.State.SteadySecondStepWindyLoop], Stirring(2))
            .Pose([Bell.State.SteadyCalmLoop, Bell.State.SteadySecondStepCalmLoop], Stirring(0.6f))
            .Tappable(new Vector3(0.9f, 1.45f, 0.5f), Up * -0.72f)
            .Sound($"Bell{voice.Note}", Tune.Phrase(Instrument.Bell, voice.Degree, octave: -1));

        var dullKnock = bell.Entity.Effect("DullKnock", Foley.MetalHit.Muffled(500).Transposed(place * 2 - 6));
        foreach (var state in (Bell.State[])[Bell.State.UseCalmWithoutFossileTransition, Bell.State.UseWindyWithoutFossileTransition])
        {
            bell.Plays(state, NoteSeconds, Swinging(6)).Cue(state, 0, dullKnock.Play);
        }

        foreach (var state in (Bell.State[])
            [Bell.State.UseCalmTransition, Bell.State.UseWindyTransition, Bell.State.UseCalmSecondStepTransition,
                Bell.State.UseWindySecondStepTransition])
        {
            bell.Plays(state, NoteSeconds, Swinging(22));
        }

        return bell;
    }

    private VolcanicStone AddStone(StoneVoice voice, int place)
    {
        var (at, size) = (new Vector3(Across(place), 0, -0.35f), 1.12f - place * 0.05f);
        var resting = Pose.Fade("Fossil", 0.8f) + Motion.Breathe(Motion.Body, 0.02f, 3.5f, place * 0.3f);
        var singing = Pose.Show("Mouth") + Pose.Scale(Motion.Body, 0.94f, 1.16f, 1).Briefly(0, NoteSeconds);
        var light = Root.Prop<LightEffect>($"{voice.Name}Light", at, body => BellArt.Light(body, voice))
            .Plays(LightEffect.State.GlowingFromToInvisibleTransition, GlowSeconds,
                Motion.FadeOut(Motion.Body, GlowSeconds - GlowFade, GlowSeconds) + Pose.Scale("Ring", 1.5f).Between(0, GlowSeconds, Ease.Out)
                    + Pose.Move("Note", 0.1f, 0.5f).Between(0, GlowSeconds, Ease.Out))
            .Otherwise(Pose.Hidden);

        // A bell rung out of turn: its stone keeps its mouth shut, its fossil goes dark, and it shakes its head with a dull knock,
        // so that a wrong note is seen and heard even in the bright morning.
        var refusing = Pose.Fade("Fossil", 0.1f) + Motion.Sway(Motion.Body, 9, NoteSeconds / 4).DyingAway(NoteSeconds)
            + Pose.Scale(Motion.Body, 1.04f, 0.9f, 1).Briefly(0, NoteSeconds * 0.4f);
        var stone = Root.Prop<VolcanicStone>(voice.Name, at, body => BellArt.Stone(body, voice, size));
        var knock = stone.Entity.Effect("Refusing", Foley.Stone.Muffled(700).Transposed(place * 2 - 8).Softer(2));
        return stone
            .With(it => it.StoneLightEffect = light)
            .Pose(VolcanicStone.State.SteadyLoop, resting)
            .Pose(VolcanicStone.State.UnlightedLoop, Pose.Fade("Fossil", 0.3f) + Motion.Breathe(Motion.Body, 0.015f, 6, place * 0.3f))
            .Plays(VolcanicStone.State.ActivatingWithLightTransition, NoteSeconds, singing)
            .Plays(VolcanicStone.State.ActivatingTransition, NoteSeconds, refusing)
            .Cue(VolcanicStone.State.ActivatingTransition, 0.05f, knock.Play)
            .Transition(VolcanicStone.State.UnlightingTransition, VolcanicStone.State.SteadyLoop, VolcanicStone.State.UnlightedLoop, 3)
            .Otherwise(Pose.Hidden + Pose.Scale(Motion.Body, 0.6f))
            .Tappable(new Vector3(0.95f, 1, 0.7f), Up * 0.5f)
            .Sound($"Sing{voice.Note}",
                Tune.Phrase(Instrument.SingingStone, voice.Degree) + Tune.Phrase(Instrument.Hum, voice.Degree, octave: 1).Softer(3))
            .Variants("Stone", 5,
                Foley.StoneGrind.Cut(0.7f).Softer(5) + Tune.Phrase(Instrument.Hum, $"/{voice.Degree}", octave: 1).Delayed(0.3f))
            .Variants("Talk", 3, Foley.Wonder.Transposed(place * 2).Softer(3));
    }

    // One more swarm gathers under the eaves for each phrase that has been answered.
    private MusicalFireflies AddFireflies()
    {
        var swarms = BellArt.Voices.Length;
        var fireflies = Root.Prop<MusicalFireflies>("MusicalFireflies", new(0, 1.7f, -0.3f), body =>
        {
            for (var i = 0; i < swarms; i++)
            {
                var swarm = Recipes.Fireflies(new(3.2f, 1.2f, 0.8f), BellArt.Voices[(i + 3) % swarms].Color);
                body.AddEmitter($"Swarm{i}", swarm with { Rate = 5, Size = (0.08f, 0.16f) });
            }
        });
        foreach (var state in Enum.GetValues<MusicalFireflies.State>())
        {
            fireflies.Pose(state, Motion.Each(swarms, i => Pose.Fade($"Swarm{i}", i < (int)state ? 1 : 0)));
        }

        return fireflies;
    }
}

namespace Tessaline.Content.LighthouseHead;

/// <summary>Eight stars, four on either side of the mirror. Linked, they give the phoenix on it wings as wide as the room.</summary>
public static class LampRoomStars
{
    /// <summary>The right wing, from the shoulder out: each star's place, and the degrees by which its feathers rise.</summary>
    private static readonly (float X, float Y, float Rise)[] Wing =
        [(1, 2.5f, -38), (1.42f, 2.92f, -18), (1.98f, 3.14f, 0), (2.55f, 3.1f, 14)];

    /// <summary>The cold blue of a star that has not been woken.</summary>
    private static readonly Color Pale = Color.Hex(0xC4D8FF);

    /// <summary>The bell that each star rings as it wakes, one after another, up the scale.</summary>
    private static readonly string[] Notes = ["5,", "6,", "1", "2", "3", "5", "6", "1'"];

    /// <summary>
    /// The stars, their places, their notes, the phoenix's scroll and the sparkle of the linking, for a room by night or by day.
    /// </summary>
    public static void AddStars(this Entity root, LampRoomScenario story)
    {
        story.CircleConstellationAudioSource =
            [.. Notes.Select((note, i) => root.Effect($"StarNote{i}", Instrument.Bell.Sounding(note).Softer(2)))];
        var places = ((int[])[-1, 1]).SelectMany(side => Wing.Select(star => (Side: side, star.X, star.Y, star.Rise))).ToArray();
        story.PhoenixCircleConstellationsAnchors = [.. places.Select(star =>
            root.AddChild("StarPlace", new(star.Side * star.X, star.Y, 0.4f)))];
        story.PhoenixCircleConstellations =
            [.. places.Select((star, i) => AddStar(root, i, star.Side, star.Rise, story.CircleConstellationAudioSource))];
        story.PhoenixScroll = root.AddScroll("PhoenixScroll", 440, new(0, 1.42f, -1));
        story.PhoenixConstellationRewardFeedbackEffect = root.AddReward("StarsReward", size: 0.8f);
    }

    private static CircleConstellation AddStar(Entity root, int index, int side, float rise, AudioSource[] notes)
    {
        const string ring = "Ring", glimmer = "Glimmer", light = "Light", plumes = "Plumes";
        var star = root.Prop<CircleConstellation>($"Star{index}", default, body =>
        {
            body.AddCard(ring, new(LampRoomArt.StarRing, 0.5f) { Facing = Facing.Eye, Glow = 1 });
            // A sleeping star has a cold halo of its own, so that each of the eight shows from across the dark room.
            body.AddHalo(glimmer, new(Pale.WithAlpha(0.6f), 0.4f)).Hidden();
            body.AddHalo(light, new(Palette.Lamplight.WithAlpha(0.7f), 0.34f)).Hidden();
            var feathers = body.AddCard(plumes, new(LampRoomArt.Plumes, 0.85f) { Pivot = new(0.02f, 0.56f), Glow = 1 }, new(0, 0, 0.1f));
            feathers.Hidden().Turned(yaw: side < 0 ? 180 : 0, roll: rise);
        }).Tappable(0.24f);
        foreach (var (i, note) in notes.Index()) star.SoundsState.Add(new(CircleConstellation.NoteName(i), note));

        var hovering = Motion.Drift(Motion.Body, new(0.025f, 0.025f, 0), 4, index * 0.31f);
        var awake = hovering + Pose.Tint(ring, Palette.Lamplight) + Pose.Show(light);
        var winged = awake + Pose.Fade(plumes, 0.85f) + Motion.Sway(plumes, 4, 3.5f, index % Wing.Length * -0.08f);
        return star
            .Pose(CircleConstellation.State.SteadyLoop,
                hovering + Pose.Tint(ring, Pale) + Motion.Pulse(ring, 0.7f, 2.2f, index * 0.3f) + Pose.Show(glimmer)
                + Motion.Pulse(glimmer, 0.55f, 2.2f, index * 0.3f)
                + Motion.FadeIn(Motion.Body, 0, 1 + index * 0.2f))
            .Pose(CircleConstellation.State.ActivatedLoop, awake + Pose.Scale(ring, 1.5f).DyingAway(0.6f))
            .Pose(CircleConstellation.State.ActivatedLinkedLoop, winged)
            .Plays(CircleConstellation.State.BurstFromToActivatedLinkedTransition, 1, winged + Pose.Scale(plumes, 1.3f).Briefly(0, 1))
            .Otherwise(Pose.Hidden);
    }
}

namespace Tessaline.Content;

// The rules fade a box and place its root. Its clips only move the sheet inside, a little.
public static partial class Boxes
{
    private const string Sheet = "Sheet";
    private const string Paper = "Paper";
    private const string Appear = "Appear";
    private const string HintLeavesWithMenu = "GameMenuHintBoxDeactivationMainMenu_Animation_InGameMenu";
    private const float EntranceSeconds = 0.7f;
    private const float ExitSeconds = 0.3f;
    private const float UnrollSeconds = 0.8f;
    private const float Unfurled = 0.9f;
    private const float DiscoverySeconds = 2.2f;
    private const float Reach = 14;

    private static Clip Entrance(float travel) => new Clip(EntranceSeconds)
        .With(Track.Keyed(Sheet, Channel.Position, Ease.Out, (0, Raised(-travel * Reach)), (EntranceSeconds, default)));

    private static Clip Exit(float travel) =>
        new Clip(ExitSeconds).With(Track.Keyed(Sheet, Channel.Position, Ease.In, (0, default), (ExitSeconds, Raised(-travel * Reach))));

    /// <summary>
    /// The name of a place that is seen for the first time comes with its paper, which unfurls the last of its width under the
    /// words, and then the discovery is announced. The words are never outside the paper, and the paper is never bare.
    /// </summary>
    private static Clip Discovery(UIInfoBox box) => new Clip(DiscoverySeconds)
        .With(Track.Keyed(Paper, Channel.Scale, Ease.Out, (0, new(Unfurled, 1, 1, 1)), (UnrollSeconds, Vector4.One)))
        .At(DiscoverySeconds, box.DiscoverArea);

    private static Clip Swell(float from, float to) =>
        new Clip(EntranceSeconds).With(Track.Keyed("", Channel.Scale, Ease.Out, (0, new(from)), (EntranceSeconds, new(to))));

    /// <summary>The old words lift away, and the new ones settle from below.</summary>
    private static Animator TextChange(Label label)
    {
        const float half = 0.75f, drift = 5;
        var holder = label.Entity.Parent!.AddRect($"{label.Name}Drift").Stretched();
        label.Entity.SetParent(holder, keepWorldPose: false);
        var change = Track.Keyed(
            "", Channel.Position, Ease.Smooth, (0, default), (half, Raised(drift)), (half, Raised(-drift)), (2 * half, default));
        return holder.Add(new Animator { DefaultState = "Change" }).Add("Change", new Clip(2 * half).With(change));
    }

    private static Vector4 Raised(float y) => new(0, y, 0, 0);
}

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
    private const float DiscoverySeconds = 2.2f;
    private const float Reach = 14;

    private static Motion Entrance(float travel) =>
        Motion.Moving(Sheet, time => new(0, travel * Reach * (Ease.Out(Maths.Clamp01(time / EntranceSeconds)) - 1), 0));

    private static Clip Exit(float travel) =>
        Motion.Moving(Sheet, time => new(0, -travel * Reach * Ease.In(time / ExitSeconds), 0)).Once(ExitSeconds);

    /// <summary>The name of a place that is seen for the first time is unrolled, and then the discovery is announced.</summary>
    private static Clip Discovery(UIInfoBox box) => Motion
        .Scaling(Paper, time => new(Maths.Lerp(0.3f, 1, Ease.Out(Maths.Clamp01(time / UnrollSeconds))), 1, 1))
        .Once(DiscoverySeconds)
        .At(DiscoverySeconds, box.DiscoverArea);

    private static Clip Swell(float from, float to) =>
        Motion.Scaling("", time => new(float.Lerp(from, to, Ease.Out(time / EntranceSeconds)))).Once(EntranceSeconds);

    /// <summary>The old words lift away, and the new ones settle from below.</summary>
    private static Animator TextChange(Label label)
    {
        const float half = 0.75f, drift = 5;
        var holder = label.Entity.Parent!.AddRect($"{label.Name}Drift").Stretched();
        label.Entity.SetParent(holder, keepWorldPose: false);
        var change = Motion.Moving("", time => new(0, drift * (time < half ? Ease.In(time / half) : Ease.Out(time / half - 1) - 1), 0));
        return holder.Add(new Animator { DefaultState = "Change" }).Add("Change", change.Once(2 * half));
    }
}

/*
 * Makes a wave from one flat card and gives its looping states the same rolling motion at
 * different heights, with the caller's phase to keep neighbours out of step.
 */
namespace Tessaline.Content;

public static class RollingWaves
{
    private const float RollSeconds = 6;

    /// <summary>A low wave that rises, slides toward the eye's right and sinks, over and over.</summary>
    public static Wave AddWave(this Entity parent, string name, Vector3 at, float width, float phase)
    {
        var crest = Sketches.Waves[name.Length % Sketches.Waves.Count];
        // The slide covers 0.3 of the width in each roll, 3 for a width of 10, then jumps back;
        // the fade hides that jump.
        Motion Rolling(float height, float shift) => (
            Motion.Scaling("Crest", t => new(1, height * Ease.Pulse(t / RollSeconds), 1))
            + Motion.Fading("Crest", t => Min(1, 2 * Ease.Pulse(t / RollSeconds)))
            + Motion.Moving("Crest", t => new(t / RollSeconds * width * 0.3f, 0, 0))).Repeating(RollSeconds, shift);

        return parent.Prop<Wave>(name, at, body =>
            body.AddCard("Crest", new(crest, 1) { Size = new(width, width * 0.2f), Pivot = new(0.5f, 0.1f), Facing = Facing.Upright }))
            .Pose(Wave.State.SeaBankLoop, Rolling(1, phase))
            .Pose(Wave.State.StrongLoop, Rolling(1.8f, phase))
            .Plays(Wave.State.SeaBankTransition, RollSeconds, Rolling(1, 0))
            .Otherwise(Pose.Hidden);
    }
}

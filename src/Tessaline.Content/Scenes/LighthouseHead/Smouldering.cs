namespace Tessaline.Content.LighthouseHead;

/// <summary>
/// The tinder under the drill, which smoulders more with each turn that counts: its glow grows and warms the stump, and at each turn
/// one more wisp of smoke and a few more sparks rise from it, so that a player sees the turns add up. Left too long between turns,
/// or in the wind, it cools and its smoke and sparks die away, as the count does.
/// </summary>
public sealed class Smouldering(FireKit drill, Entity glow, Emitter[][] layers) : Component
{
    /// <summary>How fast the glow grows and fades, as shares of its full size a second: it takes a turn at once and cools slowly.</summary>
    private const float Kindling = 1.2f, Cooling = 0.4f;

    private float heat;
    private int lit;

    protected override void OnCreate()
    {
        foreach (var emitter in layers.SelectMany(layer => layer)) emitter.Emission = false;
        Show(0);
    }

    protected override void OnFrame()
    {
        var (turns, needed) = (drill.TimesDrilled, Math.Max(1, drill.RequiredAmountOfDrills));
        var (target, burning) = drill.CurState switch
        {
            FireKit.State.FireStartsTransition => (1f, layers.Length),
            FireKit.State.WaitingToDrillTimedLoop or FireKit.State.DrillTransition => (Math.Min(turns, needed) / (float)needed, turns),
            _ => (0f, 0),
        };
        var next = Maths.MoveTowards(heat, target, (target > heat ? Kindling : Cooling) * World.DeltaTime);
        if (next != heat) Show(heat = next);
        burning = Math.Clamp(burning, 0, layers.Length);
        if (burning == lit) return;
        for (var i = 0; i < layers.Length; i++)
        {
            foreach (var emitter in layers[i]) emitter.Emission = i < burning;
        }

        lit = burning;
    }

    // Even the first turn's glow is plain to see from the beacon; each later one is bigger and brighter.
    private void Show(float share)
    {
        glow.Opacity = Math.Min(1, share * 1.5f);
        glow.LocalScale = new(0.4f + share);
    }
}

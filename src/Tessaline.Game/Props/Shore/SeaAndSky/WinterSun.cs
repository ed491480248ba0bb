/*
 * Moves the sun between its heights and switches the glitter on the sea to match. OnCreate spawns
 * the glitter if it has an anchor, FXActionOnStateChange turns it on or off by the new state, and
 * SetPostTransitionState leads a finished rise to its idle state. The flag sunFXIsEnabled carries
 * the glitter's condition from one state to the next.
 */
namespace Tessaline.Game;

/// <summary>The sun, which climbs a little with the story, and its glitter on the sea.</summary>
public sealed class WinterSun : Behavior<WinterSun.State>
{
    private FX? reflection;
    private bool sunFXIsEnabled;

    public enum State
    {
        HiddenIdle = 0, FirstLightIdle = 1, FirstLightNoFXIdle = 2, LowSunriseIdle = 3, HiddenToFirstLightTransition = 4,
        HiddenToFirstLightNoFXTransition = 5, FirstLightToLowSunriseTransition = 6, RoundIdle = 7, RoundWithFirstLightIdle = 8,
        TrailerHiddenToFirstLightTransition = 9, LowSunriseNoFXIdle = 10, VoyageInFogStormLoop = 11, VoyageHiddenInStormLoop = 12,
        HiddenToLowSunriseTransition = 13, VoyageGoesDownAndUpTransition = 14, VoyageFadeOutTransition = 15,
    }

    public Entity? LightSunReflectionOnOceanLoopFXAnchor { get; set; }

    /// <summary>
    /// The day has begun before the player arrives, so the early light shows at once; only the rise to the low sun is seen. The
    /// lighthouse head by day sets it.
    /// </summary>
    public bool IsUpBeforeArrival { get; set; }

    /// <summary>
    /// The guard covers both patterns of its arm, and the first relies on the enum's numbers, 0 to
    /// 3. The fog loop eases into the hidden storm loop over 5 seconds, while coming from elsewhere
    /// takes 0.1.
    /// </summary>
    protected override Blend StateBlend => CurState switch
    {
        <= State.LowSunriseIdle or State.LowSunriseNoFXIdle
            when IsUpBeforeArrival && PrevState != State.HiddenToLowSunriseTransition => Blend.AtOnce,
        State.VoyageInFogStormLoop or State.VoyageHiddenInStormLoop => Blend.Seconds(PrevState == State.VoyageInFogStormLoop ? 5 : 0.1f),
        _ => Blend.Usual,
    };

    protected override void OnCreate()
    {
        base.OnCreate();
        if (LightSunReflectionOnOceanLoopFXAnchor is { } sea)
        {
            reflection = Resources.SpawnFXLoopBehavior(FXLoopBehaviorType.LightSunReflectionOnOcean, sea);
        }
    }

    protected override void FXActionOnStateChange()
    {
        // States without a case, such as LowSunriseIdle and RoundIdle, keep the glitter as they
        // found it.
        switch (CurState)
        {
            case State.HiddenIdle or State.FirstLightNoFXIdle or State.HiddenToFirstLightNoFXTransition
                or (>= State.TrailerHiddenToFirstLightTransition and <= State.VoyageHiddenInStormLoop):
                reflection?.DisableEmissionInstant();
                sunFXIsEnabled = false;
                break;
            // After HiddenToFirstLightTransition the flag is already true, so the gradual start
            // made there isn't cut short by a prewarmed one.
            case State.FirstLightIdle when !sunFXIsEnabled:
                reflection?.EnableEmissionPrewarm();
                sunFXIsEnabled = true;
                break;
            // The guard belongs to the second label alone: this transition starts the emission
            // whatever the flag says.
            case State.HiddenToFirstLightTransition:
            case State.RoundWithFirstLightIdle when !sunFXIsEnabled:
                reflection?.EnableEmissionOverTime();
                sunFXIsEnabled = true;
                break;
        }
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.HiddenToFirstLightTransition => State.FirstLightIdle,
        State.HiddenToFirstLightNoFXTransition or State.TrailerHiddenToFirstLightTransition => State.FirstLightNoFXIdle,
        State.FirstLightToLowSunriseTransition or State.HiddenToLowSunriseTransition => State.LowSunriseIdle,
        var state => state,
    };
}

/*
 * Works a window leaf that rests in calm weather and bangs at intervals in a storm. In the timed
 * storm loops, TimedStateUpdate sends the waiting leaf into a bang and SetPostTransitionState
 * sends it back to wait, again and again, while a tap swings it over to the other side. In calm
 * weather a tap flips it between ClosedLoop and OpenedLoop with no swing between. The snow follows
 * the state through LetSnowIn, but the wind sounds are started and stopped by callers, whatever
 * the state.
 */
using static Tessaline.Game.WoodShutter.State;

namespace Tessaline.Game;

/// <summary>One leaf of a window. In a storm it bangs every few seconds, open or shut, and an open one lets the snow in.</summary>
public sealed class WoodShutter : Behavior<WoodShutter.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    private FX? snowWindShutterLoopFX;
    /// <summary>
    /// What was last asked of the snow effect, kept so that LetSnowIn can pass over a repeated
    /// request.
    /// </summary>
    private bool snowWindShutterFXIsActive;

    public WoodShutter() =>
        TapFeedback(FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.WoodHeavyUse, Enum.GetValues<State>());

    /// <summary>The endings 01 and 02 are two ways of banging, each of which keeps to itself.</summary>
    public enum State
    {
        /// <summary>
        /// The numbers matter: IsOpen takes 4 to 8 as open, and IsSwinging takes 15 and above as
        /// swings. A state added at 19 would count as swinging.
        /// </summary>
        ClosedLoop = 0, ClosedCalmLoop = 1, ClosedAgitatedLoop01 = 2, ClosedAgitatedLoop02 = 3,
        OpenedLoop = 4, OpenedAgitatedLoop01 = 5, OpenedAgitatedLoop02 = 6,
        OpenedAgitatedLoopTimed01 = 7, OpenedAgitatedLoopTimed02 = 8, ClosedAgitatedLoopTimed01 = 9, ClosedAgitatedLoopTimed02 = 10,
        ClosedAgitatedFromToTransition01 = 11, ClosedAgitatedFromToTransition02 = 12,
        OpenedAgitatedFromToTransition01 = 13, OpenedAgitatedFromToTransition02 = 14,
        ClosedAgitatedToOpenedAgitatedTransition01 = 15, ClosedAgitatedToOpenedAgitatedTransition02 = 16,
        OpenedAgitatedToClosedAgitatedTransition01 = 17, OpenedAgitatedToClosedAgitatedTransition02 = 18,
    }

    /// <summary>The seconds between two gusts.</summary>
    public float ClosedAgitatedLoopDuration { get; set; } = 7;

    /// <inheritdoc cref="ClosedAgitatedLoopDuration"/>
    public float OpenedAgitatedLoopDuration { get; set; } = 7;

    /// <summary>Where the snow blows in, along its z. A shutter without one has no snow.</summary>
    public Entity? SnowWindShutterLoopFXAnchor { get; set; }

    /// <summary>
    /// Goes false as soon as the fade-out is asked for, so the wind may still be heard for a moment
    /// after.
    /// </summary>
    public bool IsPlayingWindSound { get; private set; }

    public bool IsOpening => CurState is ClosedAgitatedToOpenedAgitatedTransition01 or ClosedAgitatedToOpenedAgitatedTransition02;

    /// <summary>
    /// Rests on the four swings being the last values of State. OpenedAgitatedFromToTransition02,
    /// at 14, is a bang and stays out.
    /// </summary>
    public bool IsSwinging => CurState >= ClosedAgitatedToOpenedAgitatedTransition01;

    public override SaveMode SaveMode => SaveMode.Temp;

    protected override Blend StateBlend => Blend.Lengths(0.15f);

    /// <summary>
    /// Counts only the waiting loops. A leaf on its way open is not included, so
    /// FXActionOnStateChange tests IsOpening as well.
    /// </summary>
    private bool IsOpenToTheStorm => CurState is OpenedAgitatedLoopTimed01 or OpenedAgitatedLoopTimed02;

    /// <summary>One that swings counts as where it is going.</summary>
    public bool HasOpenState() => IsOpen(CurState);

    /// <inheritdoc cref="HasOpenState"/>
    public static bool IsOpen(State state) => state is (>= OpenedLoop and <= OpenedAgitatedLoopTimed02) or OpenedAgitatedFromToTransition01
        or OpenedAgitatedFromToTransition02 or ClosedAgitatedToOpenedAgitatedTransition01 or ClosedAgitatedToOpenedAgitatedTransition02;

    /// <summary>
    /// A tap may cut a bang short, since the FromTo states share an arm with the loops they came
    /// from. Swings have no arm, so a further tap does nothing until the leaf has arrived.
    /// </summary>
    public void ActionOnUse() => CurState = CurState switch
    {
        ClosedLoop => OpenedLoop,
        OpenedLoop => ClosedLoop,
        OpenedAgitatedLoopTimed01 or OpenedAgitatedFromToTransition01 => OpenedAgitatedToClosedAgitatedTransition01,
        OpenedAgitatedLoopTimed02 or OpenedAgitatedFromToTransition02 => OpenedAgitatedToClosedAgitatedTransition02,
        ClosedAgitatedLoopTimed01 or ClosedAgitatedFromToTransition01 => ClosedAgitatedToOpenedAgitatedTransition01,
        ClosedAgitatedLoopTimed02 or ClosedAgitatedFromToTransition02 => ClosedAgitatedToOpenedAgitatedTransition02,
        var state => state,
    };

    public void PlayWindGust() => PlayRandomSound("WindGust", 3);

    /// <summary>An open leaf bangs now, as it would at its next gust; a shut or swinging one is left alone.</summary>
    public void BangInTheGust() => CurState = CurState switch
    {
        OpenedAgitatedLoopTimed01 => OpenedAgitatedFromToTransition01,
        OpenedAgitatedLoopTimed02 => OpenedAgitatedFromToTransition02,
        var state => state,
    };

    /// <summary>
    /// Windows count from zero, so window 0 plays variant 1. StopWindAmbiance must get the same
    /// number, or it would fade a different sound.
    /// </summary>
    public void PlayWindAmbiance(int window)
    {
        IsPlayingWindSound = true;
        FadeInSound(WindOf(window), 0.6f, 2.4f);
    }

    public void StopWindAmbiance(int window)
    {
        IsPlayingWindSound = false;
        FadeOutSound(WindOf(window), 0, 0.6f);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        snowWindShutterLoopFX = LoopEffect(FXLoopBehaviorType.SnowFlakesWindShutter, SnowWindShutterLoopFXAnchor);
        // A leaf that is already open to the storm when created gets its snow here, without
        // waiting for a state change.
        if (IsOpenToTheStorm) LetSnowIn(true);
    }

    protected override void FXActionOnStateChange()
    {
        // A bang of an open leaf is in neither branch, so the snow blows on through it.
        if (IsOpenToTheStorm || IsOpening) LetSnowIn(true);
        else if (this.IsIn(ClosedAgitatedLoopTimed01, ClosedAgitatedLoopTimed02, OpenedAgitatedToClosedAgitatedTransition01))
        {
            LetSnowIn(false);
        }
    }

    /// <summary>
    /// With the default of 7, a leaf in OpenedAgitatedLoopTimed01 stays while StateTimer is 7 or
    /// less, then goes to OpenedAgitatedFromToTransition01, whose end puts it back in the timed
    /// loop. Loops without "Timed" in their name have no arm, so they do not bang from here.
    /// </summary>
    protected override void TimedStateUpdate() => CurState = CurState switch
    {
        OpenedAgitatedLoopTimed01 when StateTimer > OpenedAgitatedLoopDuration => OpenedAgitatedFromToTransition01,
        OpenedAgitatedLoopTimed02 when StateTimer > OpenedAgitatedLoopDuration => OpenedAgitatedFromToTransition02,
        ClosedAgitatedLoopTimed01 when StateTimer > ClosedAgitatedLoopDuration => ClosedAgitatedFromToTransition01,
        ClosedAgitatedLoopTimed02 when StateTimer > ClosedAgitatedLoopDuration => ClosedAgitatedFromToTransition02,
        var state => state,
    };

    protected override void SetPostTransitionState()
    {
        // Must come before the switch, because IsSwinging looks at CurState and the switch ends
        // the swing. A bang ends without this sound.
        if (IsSwinging) PlayRandomSound("End", 1);
        CurState = CurState switch
        {
            ClosedAgitatedFromToTransition01 or OpenedAgitatedToClosedAgitatedTransition01 => ClosedAgitatedLoopTimed01,
            ClosedAgitatedFromToTransition02 or OpenedAgitatedToClosedAgitatedTransition02 => ClosedAgitatedLoopTimed02,
            OpenedAgitatedFromToTransition01 or ClosedAgitatedToOpenedAgitatedTransition01 => OpenedAgitatedLoopTimed01,
            OpenedAgitatedFromToTransition02 or ClosedAgitatedToOpenedAgitatedTransition02 => OpenedAgitatedLoopTimed02,
            var state => state,
        };
    }

    protected override void SoundPlayingOnStateChange()
    {
        if (IsSwinging) PlayRandomSound("OpenClose", 2);
    }

    private static string WindOf(int window) => SoundBank.VariantName("WindShutterOpen", window + 1);

    private void LetSnowIn(bool blows)
    {
        // A swing open asks for snow, and the open loop after it asks again; the second request
        // stops here, so the effect is started once.
        if (blows == snowWindShutterFXIsActive) return;
        snowWindShutterFXIsActive = blows;
        if (blows) snowWindShutterLoopFX?.EnableEmissionOverTime();
        else snowWindShutterLoopFX?.DisableEmissionOverTime();
    }
}

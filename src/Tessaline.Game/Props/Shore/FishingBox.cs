/*
 * Opens the tackle box on the next entry of a fixed cycle at each tap, and closes it again when
 * the clip ends. ActionOnUse picks the opening from UseActionCounter and then advances the
 * counter, so the members that read it later see one step past the opening in play. While
 * IsFollowingBoat is set, the box is also put back at its boat anchor after each frame.
 */
using static Tessaline.Game.FishingBox.State;

namespace Tessaline.Game;

/// <summary>The fisherman's tackle box, which opens on other hooks each time.</summary>
public sealed class FishingBox : Behavior<FishingBox.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    /// <summary>
    /// The order here is the order of the taps, and it sets the length of the cycle. The states'
    /// numbers are not contiguous (2 to 5, then 9), so membership is tested against this list and
    /// not by range.
    /// </summary>
    private static readonly State[] Openings =
    [
        OpeningHooksToClosedTransition, OpeningFishHookToClosedTransition, OpeningFishHooksToClosedTransition,
        OpeningAllHooksToClosedTransition, OpeningWithNiddleHookToClosedTransition,
    ];

    public FishingBox()
    {
        var states = Enum.GetValues<State>();
        TapFeedback<State>(FXOneShotInputFeedbackType.DustWoodUse, sound: null, [.. states.Where(state => state < AppearingTransition)]);
        TapFeedback<State>(effect: null, SoundOneShotInputFeedbackType.WoodUse, [.. states.Except([ClosedIdle])]);
    }

    public enum State
    {
        ClosedIdle = 0, HiddenIdle = 1, OpeningHooksToClosedTransition = 2, OpeningFishHookToClosedTransition = 3,
        OpeningFishHooksToClosedTransition = 4, OpeningAllHooksToClosedTransition = 5, HiddenWithSoundIdle = 6, HiddenUseTransition = 7,
        CantBeOpenIdle = 8, OpeningWithNiddleHookToClosedTransition = 9, AppearingTransition = 10, DisappearingTransition = 11,
    }

    public Entity? FishingBoxOnBoatAnchor { get; set; }

    public bool IsFollowingBoat { private get; set; }

    public bool IsFollowingRotation { get; set; }

    protected override Blend StateBlend => Blend.AtOnce;

    /// <summary>
    /// HiddenWithSoundIdle keeps its colliders, so a box in that state can still be tapped and
    /// heard.
    /// </summary>
    protected override bool? CollidersOn => CurState != HiddenIdle;

    public void ActionOnUse()
    {
        if (CurState == HiddenWithSoundIdle) CurState = HiddenUseTransition;
        if (CurState != ClosedIdle) return;
        CurState = Openings[UseActionCounter];
        // Wraps after the last entry: the counter runs 0, 1, 2, 3, 4 and then 0 again, which keeps
        // the index above in range.
        UseActionCounter = (UseActionCounter + 1) % Openings.Length;
    }

    /// <summary>
    /// Steps back by one to find the opening last chosen: a counter of 2 gives Openings[1]. After
    /// the fifth opening the counter is 0 again, and the current state is given instead.
    /// </summary>
    public State UseActionCounterDependentState() => UseActionCounter > 0 ? Openings[UseActionCounter - 1] : CurState;

    /// <summary>
    /// Relies on the counter having been advanced by the tap: the second and third openings leave 2
    /// and 3 and get closing sounds of their own, while the others leave 1, 4 or 0 and share the
    /// first.
    /// </summary>
    public void PlaySoundClosing() => PlaySound(SoundBank.VariantName("Closing", UseActionCounter is 2 or 3 ? UseActionCounter : 1));

    protected override void OnAfterFrame()
    {
        if (IsFollowingBoat) KeepTo(FishingBoxOnBoatAnchor, IsFollowingRotation);
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        HiddenUseTransition => HiddenWithSoundIdle,
        DisappearingTransition => HiddenIdle,
        var state when state == AppearingTransition || Openings.Contains(state) => ClosedIdle,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        switch (CurState)
        {
            case OpeningHooksToClosedTransition or OpeningAllHooksToClosedTransition: PlaySound("Opening01"); break;
            case OpeningFishHooksToClosedTransition or OpeningWithNiddleHookToClosedTransition: PlaySound("Opening02"); break;
            case OpeningFishHookToClosedTransition: PlaySound("Opening03"); break;
            case HiddenUseTransition: PlayRandomSound("Opening", 3, avoidRepeat: false); break;
        }
    }
}

/// <summary>Sounds the box's lid as it falls shut.</summary>
public sealed class FishingBoxSoundAnimationEvent : Component
{
    public FishingBox FishingBox { get; set; } = null!;

    public void PlaySoundClosingKeyEvent() => FishingBox.PlaySoundClosing();
}

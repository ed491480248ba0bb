using static Tessaline.Game.CircleConstellation.State;
using static Tessaline.Game.WoodShutter.State;

namespace Tessaline.Game;

/// <summary>
/// The lamp room, by night or by day: ten shutters in six windows, a spyglass and a mirror that each see out through a window of
/// their own, and the phoenix's stars, which come out when the room is dark.
/// </summary>
public abstract class LampRoomScenario : SteppedScenario
{
    protected static readonly Range[] Windows = [0..2, 2..4, 4..5, 5..7, 7..8, 8..10];

    /// <summary>The windows whose two leaves swing together.</summary>
    private static readonly Range[] LinkedWindows = [Windows[1], Windows[3]];

    private int constellationIterator;
    private CircleConstellation? lastConstellation;

    /// <summary>Window by window.</summary>
    public WoodShutter[] WoodShutters { get; set; } = [];

    public WoodShutter[] WoodShuttersForLongueVue { get; set; } = [];

    public WoodShutter[] WoodShuttersForPhoenixMirror { get; set; } = [];

    public LongueVue LongueVue { get; set; } = null!;

    public Observer ObserverLongueVue { get; set; } = null!;

    public MirrorPhoenix MirrorPhoenix { get; set; } = null!;

    public OilBox OilBox { get; set; } = null!;

    public Scroll OxScroll { get; set; } = null!;

    public AmbientShadows AmbientShadowsLighthouseHeadNight { get; set; } = null!;

    public CircleConstellation[] PhoenixCircleConstellations { get; set; } = [];

    /// <summary>One for each star, which keeps to it.</summary>
    public Entity[] PhoenixCircleConstellationsAnchors { get; set; } = [];

    /// <summary>The notes with which the stars answer in turn, round and round.</summary>
    public AudioSource[] CircleConstellationAudioSource { get; set; } = [];

    public Scroll PhoenixScroll { get; set; } = null!;

    public RewardFeedbackEffect PhoenixConstellationRewardFeedbackEffect { get; set; } = null!;

    protected bool WoodShuttersAreAllClosed => WoodShutters.All(IsShutterClosed);

    /// <summary>Whether the stars have been linked into the phoenix in this visit.</summary>
    protected bool AreStarsLinked { get; set; }

    public static bool IsShutterClosed(WoodShutter shutter) => !shutter.HasOpenState();

    protected static void SwingTogether(WoodShutter[] leaves)
    {
        if (Array.Find(leaves, leaf => leaf.IsSwinging) is { } leader) Put(leaves, leader.CurState);
    }

    /// <summary>Each window whose leaves swing as one follows the leaf that was swung.</summary>
    protected void SwingLinkedWindows()
    {
        foreach (var window in LinkedWindows) SwingTogether(WoodShutters[window]);
    }

    /// <summary>The mirror's leaves swing together. Whether either of them hides it, or is on its way to.</summary>
    protected bool SwingMirrorShuttersAndTellIfCovered()
    {
        SwingTogether(WoodShuttersForPhoenixMirror);
        return WoodShuttersForPhoenixMirror.Any(shutter => shutter.IsIn(
            ClosedAgitatedLoop01, ClosedAgitatedLoop02, ClosedAgitatedLoopTimed01, ClosedAgitatedLoopTimed02,
            ClosedAgitatedFromToTransition01, ClosedAgitatedFromToTransition02, OpenedAgitatedToClosedAgitatedTransition01));
    }

    /// <summary>The spyglass droops while its window is shut, and rises when it opens. Whether it was shut.</summary>
    protected bool LetTheSpyglassFollowItsShutters()
    {
        if (WoodShuttersForLongueVue.Any(IsShutterClosed))
        {
            LongueVue.CurState = LongueVue.State.UnusableIdle;
            return true;
        }

        if (!LongueVue.IsIn(LongueVue.State.SteadyIdle, LongueVue.State.Sight01Transition))
        {
            LongueVue.CurState = LongueVue.State.UnusableToSteadyTransition;
        }

        return false;
    }

    /// <summary>After a visit in this run the room is put back as it was left, and what was open is still open.</summary>
    protected void RestoreRoomAsLeft(MirrorPhoenix.State coveredMirror)
    {
        static bool StandOpen(WoodShutter[] shutters) => shutters.All(shutter => shutter.IsIn(OpenedAgitatedLoopTimed01));

        HeldStates.LoadAllTempObject();
        if (!StandOpen(WoodShuttersForLongueVue)) LongueVue.CurState = LongueVue.State.UnusableIdle;
        if (!StandOpen(WoodShuttersForPhoenixMirror)) MirrorPhoenix.CurState = coveredMirror;
        constellationIterator = PhoenixCircleConstellations.Count(star => star.IsIn(ActivatedLoop, ActivatedHiddenIdle))
            % Math.Max(1, CircleConstellationAudioSource.Length);
    }

    protected void ActionOnObseverButtonPressed(bool isEntering)
    {
        if (isEntering) LongueVue.PlayOpeningSound();
        else LongueVue.PlayClosingSound();
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < PhoenixCircleConstellationsAnchors.Length; i++)
        {
            PhoenixCircleConstellations[i].SetPositionToAnchor(PhoenixCircleConstellationsAnchors[i], setRotation: true);
        }
    }

    protected void ShowTheStars()
    {
        AmbientShadowsLighthouseHeadNight.CurState = AmbientShadows.State.DarkIdle;
        foreach (var star in PhoenixCircleConstellations)
        {
            star.CurState = star.CurState switch
            {
                HiddenIdle => PhoenixScroll.CurState == Scroll.State.HiddenIdle ? SteadyLoop : ActivatedLinkedLoop,
                ActivatedHiddenIdle => ActivatedLoop,
                var state => state,
            };
        }
    }

    /// <summary>Light puts the stars out. Those that were awake are remembered, and their notes start again from the first.</summary>
    protected void HideTheStars()
    {
        AmbientShadowsLighthouseHeadNight.CurState = AmbientShadows.State.HiddenIdle;
        foreach (var star in PhoenixCircleConstellations)
        {
            star.CurState = star.IsIn(ActivatedLoop, ActivatedHiddenIdle) ? ActivatedHiddenIdle : HiddenIdle;
        }

        if (constellationIterator > 0) lastConstellation?.FadeActivationSoundOut((constellationIterator - 1) % Math.Max(1, CircleConstellationAudioSource.Length));
        (constellationIterator, lastConstellation) = (0, null);
    }

    protected bool AreAllStarsAwake() =>
        PhoenixCircleConstellations.All(star => star.IsIn(ActivatedLoop, ActivatedLinkedLoop, BurstFromToActivatedLinkedTransition));

    /// <summary>
    /// The note for the star that was just woken, while the one before it dies away. The notes go round: a player who wakes more
    /// stars than there are notes hears the first again.
    /// </summary>
    protected void PlayCircleConstellationActivationSound(CircleConstellation star)
    {
        var notes = CircleConstellationAudioSource;
        if (notes.Length == 0) return;
        if (constellationIterator > 0 && lastConstellation is not null)
        {
            Music.Fade(notes[(constellationIterator - 1) % notes.Length], 0, 0.6f);
        }

        var note = notes[constellationIterator % notes.Length];
        Music.StopFade(note);
        Music.RestoreStartVolume(note);
        note.Play();
        (constellationIterator, lastConstellation) = (constellationIterator + 1, star);
    }
}

using static Tessaline.Game.CircleConstellation.State;

namespace Tessaline.Game;

// The phoenix's stars, which come out when the room is dark.
public sealed partial class LighthouseHeadNightScenario
{
    private const int NotesInTurn = 8;

    private bool areStarsLinked;
    private int constellationIterator;
    private CircleConstellation? lastConstellation;

    public AmbientShadows AmbientShadowsLighthouseHeadNight { get; set; } = null!;

    public CircleConstellation[] PhoenixCircleConstellations { get; set; } = [];

    /// <summary>One for each star, which keeps to it.</summary>
    public Entity[] PhoenixCircleConstellationsAnchors { get; set; } = [];

    /// <summary>The eight notes with which the stars answer in turn.</summary>
    public AudioSource[] CircleConstellationAudioSource { get; set; } = [];

    public AudioSource PhoenixConstellationsPuzzleFinished { get; set; } = null!;

    public Scroll PhoenixScroll { get; set; } = null!;

    public UnitFactoryGeneric PhoenixFireUnitFactory { get; set; } = null!;

    public RewardFeedbackEffect PhoenixConstellationRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect PhoenixFactoryRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect BuffaloHornRewardFeedbackEffect { get; set; } = null!;

    protected override void OnFrame()
    {
        for (var i = 0; i < PhoenixCircleConstellationsAnchors.Length; i++)
        {
            PhoenixCircleConstellations[i].SetPositionToAnchor(PhoenixCircleConstellationsAnchors[i], setRotation: true);
        }
    }

    private void ShowTheStars()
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

    private void HideTheStars()
    {
        AmbientShadowsLighthouseHeadNight.CurState = AmbientShadows.State.HiddenIdle;
        foreach (var star in PhoenixCircleConstellations)
        {
            star.CurState = star.IsIn(ActivatedLoop, ActivatedHiddenIdle) ? ActivatedHiddenIdle : HiddenIdle;
        }

        if (constellationIterator > 0) lastConstellation?.FadeActivationSoundOut(constellationIterator - 1);
        (constellationIterator, lastConstellation) = (0, null);
    }

    private void ActionOnCircleConstellationsStateChange(CircleConstellation star)
    {
        if (star.IsIn(ActivatedLoop, BurstFromToActivatedLinkedTransition)) PlayCircleConstellationActivationSound(star);
        if (areStarsLinked) return;
        if (!PhoenixCircleConstellations.All(each => each.IsIn(ActivatedLoop, ActivatedLinkedLoop, BurstFromToActivatedLinkedTransition)))
        {
            return;
        }

        areStarsLinked = true;
        Put(PhoenixCircleConstellations, ActivatedLinkedLoop);
        RewardOnce(PhoenixConstellationRewardFeedbackEffect, star.Entity);
        if (PhoenixScroll.CurState == Scroll.State.HiddenIdle) GiveThePhoenixScroll();
        CheckIfPuzzleConditionsAreMetAndSetStates();
    }

    private void GiveThePhoenixScroll()
    {
        Reward(PhoenixFactoryRewardFeedbackEffect, PhoenixFireUnitFactory.Entity);
        PhoenixConstellationsPuzzleFinished.Play();
        RevealScroll(PhoenixScroll, delay: 1);
        Reward(BuffaloHornRewardFeedbackEffect);
    }

    private void PlayCircleConstellationActivationSound(CircleConstellation star)
    {
        if (constellationIterator > 0 && lastConstellation is not null)
        {
            Music.Fade(CircleConstellationAudioSource[constellationIterator - 1], 0, 0.6f);
        }
        var note = CircleConstellationAudioSource[constellationIterator];
        Music.StopFade(note);
        Music.RestoreStartVolume(note);
        note.Play();
        (constellationIterator, lastConstellation) = ((constellationIterator + 1) % NotesInTurn, star);
    }
}

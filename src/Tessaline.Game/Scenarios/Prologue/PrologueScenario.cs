/*
 * Runs the prologue as a chain of story steps told by the sequence tracker. Restore settles on a
 * valid step, dresses the scene for it and only then subscribes, so what it assigns on the way
 * comes before the handlers are attached. After that, arrivals at crossways and changes of the
 * watched objects drive the story, and ActionOnSequenceTrackerStateChange opens the step that has
 * been reached. How a step looks is thus written twice, in the Restore methods for a load and in
 * the handlers for live play, and a change to one usually needs its match in the other.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

/// <summary>A season's island, with the sign that gives its element and the two effects that answer for it.</summary>
public sealed record PrologueSeason(
    SacredMountain Mountain, ElementPattern Pattern, GenericAppearingObject Highlight, RewardFeedbackEffect Reward);

/// <summary>
/// How the world began: a scroll, the universe on it, yin and yang, the five elements, a path across the sea, four islands and a door.
/// The story step is all that is saved of it, so a load starts that step over.
/// </summary>
public sealed partial class PrologueScenario : SteppedScenario
{
    /// <summary>
    /// The one handle for the wind gusts. Both starts and the fade pass it by reference, so slow
    /// and fast gusts share it and the fade acts on whichever was started last.
    /// </summary>
    private RoutineHandle? wind;

    public Crossway UniversNothingnessCrossway { get; set; } = null!;

    public Crossway ChaosOriginCrossway { get; set; } = null!;

    public Crossway PrologueDoorCrossway { get; set; } = null!;

    public AudioSource UniverseAuraAudioSource { get; set; } = null!;

    public AudioSource WavesQuietAudioSource { get; set; } = null!;

    public AudioSource CosmosWind01AudioSource { get; set; } = null!;

    public AudioSource CosmosWind02AudioSource { get; set; } = null!;

    public AudioSource MysticDustWind01AudioSource { get; set; } = null!;

    public AudioSource[] WindMovementsAudioSource { get; set; } = [];

    /// <summary>
    /// Assigns the chapter and saves it in one expression, without the check in ReachChapter that
    /// returns early when the story is already further on.
    /// </summary>
    protected override void OnFirstFrame() => DataIO.SaveCurrentChapter(ChapterIndex = Chapter.Prologue);

    protected override void Restore()
    {
        // A new game's tracker has no step yet.
        if (Step is < Step.PrologueStart or > Step.PrologueWinterDoor) Step = Step.PrologueStart;
        RestoreCosmos();
        RestoreIslands();
        RestoreSoundAndPlace();
        RestoreLocks();

        WatchCrossway(ActionOnCrosswayChange);
        WatchWalkStart(_ => ActionOnPlayerPathChange());
        Watch(MegaScroll, ActionOnMegaScrollStateChange);
        Watch(Universe, ActionOnUniverseStateChange);
        // Both twins share one handler, which gets the twin that changed first and its partner
        // second.
        Watch(Yin, () => ActionOnTwinStateChange(Yin, Yang));
        Watch(Yang, () => ActionOnTwinStateChange(Yang, Yin));
        Watch(UniqueTrait, ActionOnUniqueTraitStateChange);
        Watch(YellowMountain, ActionOnYellowMountainStateChange);
        foreach (var season in Seasons)
        {
            // Each pass of the loop has its own season variable, so every handler keeps the season
            // it was made for.
            Watch(season.Mountain, () => ActionOnMountainStateChange(season));
            Watch(season.Pattern, () => ActionOnPatternStateChange(season));
        }

        Watch(ElementCycle, ActionOnElementCycleStateChange);
        Watch(ExitPrologueCutscene, ActionOnCutsceneExitEnd);
        Watch(SequenceTracker, ActionOnSequenceTrackerStateChange);
        LeavePrologueToLostAtSeaTeleportation.TakeOver = _ => LaunchCutsceneExitPrologue();
    }

    private static void SetBackground(BackgroundColor.Type paper, float seconds) =>
        PlayerCameraController.Instance.SetBackgroundColor(paper, seconds);

    private static void HoldPlayer()
    {
        Player.LockMovementAndRotation();
        Player.ResetPreLockedStates();
    }

    private void RestoreSoundAndPlace()
    {
        SetBackground(Step switch
        {
            Step.PrologueYinYang => BackgroundColor.Type.WorldMapMedium,
            Step.PrologueElements or Step.ProloguePath => BackgroundColor.Type.WorldMapLight,
            _ => BackgroundColor.Type.Generic240,
        }, 1);
        // Compares steps by their declared order, so a new step must be declared in its place in
        // the story. PrologueElements, for example, is past the start but not past ProloguePath,
        // and so begins at ChaosOriginCrossway.
        var node = Step == Step.PrologueStart ? UniversNothingnessCrossway
            : Step <= Step.ProloguePath ? ChaosOriginCrossway : PrologueDoorCrossway;
        PlacePlayer(node);

        // The start is the one step whose story is launched from here, since the tracker's handler
        // has no case for it. The default arm serves PrologueWinterDoor, with shorter lulls
        // between gusts than on the islands.
        switch (Step)
        {
            case Step.PrologueStart:
                Music.FadeIn(WavesQuietAudioSource, 0.25f, 2);
                IntroStory();
                break;
            case Step.PrologueYinYang or Step.PrologueElements:
                Music.FadeIn(UniverseAuraAudioSource, 0.3f, 3);
                Music.FadeIn(CosmosWind02AudioSource, 0.1f, 3);
                Music.FadeIn(Step == Step.PrologueYinYang ? CosmosWind01AudioSource : MysticDustWind01AudioSource, 0.25f, 2);
                break;
            case Step.ProloguePath:
                Music.FadeIn(WavesQuietAudioSource, 0.3f, 8);
                break;
            case Step.PrologueIslands:
                Music.FadeIn(WavesQuietAudioSource, 0.4f, 2);
                StartSlowWindMovements();
                break;
            default:
                Music.FadeIn(WavesQuietAudioSource, 0.25f, 2);
                StartFastWindMovement();
                break;
        }
    }

    /// <summary>
    /// The player walks freely from PrologueIslands on and is held in every earlier step.
    /// ProloguePath also gets its black bars back, with a duration of 0.
    /// </summary>
    private void RestoreLocks()
    {
        if (Step >= Step.PrologueIslands) Player.ResumeMovementAndRotation(true);
        else HoldPlayer();
        if (Step == Step.ProloguePath) Screen.MoveBlackBarsIn(0);
    }

    /// <summary>
    /// Gets null when the player leaves a node. Each arrival counts only in the step that waits for
    /// it, so coming back to ChaosOriginCrossway later does not set the story back to
    /// PrologueYinYang.
    /// </summary>
    private void ActionOnCrosswayChange(Crossway? node)
    {
        if (node == ChaosOriginCrossway && Step == Step.PrologueStart) Step = Step.PrologueYinYang;
        if (node == PrologueDoorCrossway && Step == Step.ProloguePath) Step = Step.PrologueIslands;
    }

    /// <summary>
    /// Opens a step reached in play by setting off its first changes; the handlers watching those
    /// objects carry it further. A loaded step is set before this is subscribed and is dressed by
    /// the Restore methods instead.
    /// </summary>
    private void ActionOnSequenceTrackerStateChange()
    {
        switch (Step)
        {
            case Step.PrologueYinYang:
                Yin.CurState = Yang.CurState = FirstTwin.State.HiddenToSteadyTransition;
                HoldPlayer();
                break;
            case Step.PrologueElements:
                ElementCycle.CurState = ElementCycle.State.SteadyLoop;
                UnitCycleFactory.CurState = UnitCycleFactory.State.FYProducingTransition;
                Universe.CurState = Universe.State.ActivatedToElementTransition;
                break;
            case Step.ProloguePath:
                DissolveCosmos();
                break;
            case Step.PrologueIslands:
                RaiseIslands();
                break;
            case Step.PrologueWinterDoor:
                EarthElementPattern.CurState = ElementPattern.State.ActivatedLoop;
                break;
        }
    }

    private void StartSlowWindMovements() => StartWind(10, 30);

    private void StartFastWindMovement() => StartWind(5, 14);

    /// <summary>
    /// The two numbers bound the pause between gusts: 10 to 30 for the slow wind, 5 to 14 for the
    /// fast one.
    /// </summary>
    private void StartWind(float shortestLull, float longestLull) =>
        RandomAmbience.Replace(ref wind, this, WindMovementsAudioSource, shortestLull, longestLull);

    private void FadeOutWindMovementSounds(float seconds) => RandomAmbience.FadeOut(ref wind, WindMovementsAudioSource, seconds);
}

/*
 * Runs the yellow island's story, the path, and the seasons' islands from their rising to the last
 * one's waking. A producing pattern leads to a unit that is followed with the eye; when the unit
 * moves to combine, the view goes to its island, and the waking of the island brings a reward and
 * usually a look of its own. These routines overlap, and hasLookAtCombinationIsland and
 * islandIterator settle which of them lets the player go. When all the islands are awake at step
 * PrologueIslands, their story is told once, and it ends at the winter door with its cutscene.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// The yellow island, the path, and the four seasons.
public sealed partial class PrologueScenario
{
    private SacredMountain? currentAuraMountainPlayingSound;
    /// <summary>
    /// Null until the first island wakes, which is how the handler knows when to raise the waves
    /// and fade out the wind.
    /// </summary>
    private SacredMountain? lastTouchedIsland;
    /// <summary>
    /// Becomes true when the first look at a combining island has run its 2 seconds. Until then
    /// units are followed with the eye, and a waking island gets no look of its own.
    /// </summary>
    private bool hasLookAtCombinationIsland;
    private bool hasStartedFourIslandsStory;
    /// <summary>
    /// How many times LookatLastIsland has begun. It stays 0 if the first island woke during the
    /// first combining look.
    /// </summary>
    private int islandIterator;

    public List<Wave> Waves { get; set; } = [];

    public List<Wave> IslandWaves { get; set; } = [];

    public PrologueSea PrologueSea { get; set; } = null!;

    public List<PrologueSky> Skies { get; set; } = [];

    public ProloguePath ProloguePath { get; set; } = null!;

    public SacredMountain YellowMountain { get; set; } = null!;

    public RewardFeedbackEffect YellowMountainRewardFeedbackEffect { get; set; } = null!;

    /// <summary>Where the player looks while the yellow island's story is told.</summary>
    public Entity YellowMountainStoryLookAtAnchor { get; set; } = null!;

    /// <summary>Winter first.</summary>
    public List<PrologueSeason> Seasons { get; set; } = [];

    public ElementPattern EarthElementPattern { get; set; } = null!;

    public ElementPatternDetails ElementPatternDetails { get; set; } = null!;

    public AudioSource TessalineAudioSource { get; set; } = null!;

    public AudioSource UnitEarthAuraAudioSource { get; set; } = null!;

    public AudioSource EarthFlutesAudioSource { get; set; } = null!;

    /// <summary>Only the island that woke last hums.</summary>
    public void PassAuraTo(SacredMountain? next, float fadeSeconds)
    {
        // Only the fading out is done here. The next island is just remembered, so that the
        // following call knows which one to silence; null leaves none.
        currentAuraMountainPlayingSound?.SoundsState.FadeTo(SacredMountain.Aura, 0, fadeSeconds);
        currentAuraMountainPlayingSound = next;
    }

    private void RestoreIslands()
    {
        // Three cases: before PrologueIslands all is hidden, from there on the islands are risen
        // but asleep, and at PrologueWinterDoor they are awake.
        var (areRisen, areAwake) = (Step >= Step.PrologueIslands, Step == Step.PrologueWinterDoor);
        YellowMountain.CurState = SacredMountain.State.HiddenIdle;
        foreach (var (mountain, pattern, highlight, _) in Seasons)
        {
            mountain.CurState = areAwake ? SacredMountain.State.VisibleLoop
                : areRisen ? SacredMountain.State.MetamorphosedLoop : SacredMountain.State.HiddenIdle;
            pattern.CurState = areAwake ? ElementPattern.State.ActivatedLoop
                : areRisen ? ElementPattern.State.FYReadyLoop : ElementPattern.State.HiddenIdle;
            highlight.CurState = GenericAppearingObject.State.HiddenIdle;
        }

        // Comes before the early return, because the door and its cutscenes need resetting at the
        // earlier steps too.
        RestoreDoor(areAwake);
        if (!areRisen) return;
        Put(Skies, PrologueSky.State.VisibleLoop);
        Put(Waves, Wave.State.SeaBankLoop);
        Put(IslandWaves, areAwake ? Wave.State.SeaBankLoop : Wave.State.HiddenStartLoopTimed);
        ElementPatternDetails.CurState = ElementPatternDetails.State.VisibleIdle;
        if (areAwake) EarthElementPattern.CurState = ElementPattern.State.ActivatedLoop;
    }

    private void ActionOnYellowMountainStateChange()
    {
        if (YellowMountain.CurState != SacredMountain.State.PrologueYellowTessalineTransition) return;
        Reward(YellowMountainRewardFeedbackEffect);
        Start(YellowTessalineStory());
    }

    private Routine YellowTessalineStory()
    {
        Music.MusicPlayInstantWithoutFade(TessalineAudioSource, 1, oneShotSound: true);
        Music.MusicPlayInstantWithTimeFade(UnitEarthAuraAudioSource, 0.1f, 3);
        HoldAndTurnTo(YellowMountainStoryLookAtAnchor, 2);
        yield return Wait.Seconds(5);
        yield return Say("PrologueTessalineStory", about: [YellowMountain.Entity]);
        YellowMountain.CurState = SacredMountain.State.MetamorphosedDesappearingTransition;
        // The same call as above with volume 0 fades the aura away, over 6 seconds.
        Music.MusicPlayInstantWithTimeFade(UnitEarthAuraAudioSource, 0, 6);
        yield return Wait.Seconds(1);
        ProloguePath.CurState = ProloguePath.State.VisibleDemoTransition;
        yield return Wait.For(WaitForBlackBarsToMoveOut(delayBeforeMovingOut: 1.8f));
    }

    private void ActionOnPlayerPathChange()
    {
        Player.IncrementMoveSpeed(1, 0, Player.BaseMoveSpeed);
        // While the player is on the path, patterns and details show their distant states.
        // RaiseIslands replaces them with the near ones.
        Seasons.ForEach(season => season.Pattern.CurState = ElementPattern.State.FarAwayLoop);
        ElementPatternDetails.CurState = ElementPatternDetails.State.FromDistanceVisibleIdle;
        Music.FadeIn(WavesQuietAudioSource, 0.4f, 8, startSilent: false);
        StartSlowWindMovements();
    }

    private void RaiseIslands()
    {
        Seasons.ForEach(season => season.Mountain.CurState = SacredMountain.State.PrologueAppearingTransition);
        Seasons.ForEach(season => season.Pattern.CurState = ElementPattern.State.AppearingTransition);
        ElementPatternDetails.CurState = ElementPatternDetails.State.VisibleIdle;
        ProloguePath.CurState = ProloguePath.State.HiddenIdle;
        Put(IslandWaves, Wave.State.HiddenStartLoopTimed);
    }

    private void ActionOnPatternStateChange(PrologueSeason season)
    {
        if (season.Pattern.CurState == ElementPattern.State.FYProducingTransition) Start(FollowUnitOf(season));
    }

    private Routine FollowUnitOf(PrologueSeason season)
    {
        // A unit about to be destroyed is passed over, or a spent one of the same element could be
        // followed in place of the new one.
        Unit? Search() => Array.Find(World.FindAll<Unit>(), unit => unit.Type == season.Mountain.Element && !unit.WillDestroySoon);
        // The pattern reports that it is producing, but the unit may not exist yet, so the search
        // is repeated until it finds one.
        yield return Wait.Until(() => Search() is not null);
        var unit = Search()!;
        unit.StateChange += ActionOnCurUnitStateChange;
        if (!hasLookAtCombinationIsland) Start(LookAtCurUnit(unit));

        void ActionOnCurUnitStateChange(Behavior changed)
        {
            // The island beckons only for as long as its element is in the player's hand.
            var isHeld = unit.IsIn(Unit.State.WaitingLoopTimed, Unit.State.ResetFeedbackTransition);
            season.Highlight.CurState = isHeld ? GenericAppearingObject.State.VisibleIdle : GenericAppearingObject.State.HiddenIdle;
            if (unit.CurState == Unit.State.MovingLoopTimed) Start(LookAtCurUnitCombining(season.Mountain));
            // Each production subscribes to its own unit, and this ends the subscription when the
            // unit is on its way out.
            if (unit.WillDestroySoon) unit.StateChange -= ActionOnCurUnitStateChange;
        }
    }

    private Routine LookAtCurUnit(Unit unit)
    {
        HoldAndTurnTo(unit.Entity, 2);
        yield return Wait.Seconds(1);
        // The player can take the unit while the view is still held on it. Once it leaves
        // MobilityLoopTimed, or if it already has, control is handed back.
        CanInteract = true;
        yield return Wait.While(() => unit.CurState == Unit.State.MobilityLoopTimed);
        CanInteract = false;
        HandBackControl();
    }

    private Routine LookAtCurUnitCombining(SacredMountain island)
    {
        // Read now, because the flag is set below. If the island wakes after that,
        // LookatLastIsland gives it a look and releases the player; if it woke before, no such
        // look was started, and the release has to happen here.
        var isFirst = !hasLookAtCombinationIsland;
        if (isFirst) BarsIn();
        HoldOn(island.CombinationAnchor, 1);
        yield return Wait.Seconds(2);
        Screen.MoveBlackBarsOut(1);
        hasLookAtCombinationIsland = true;

        // An island that woke during this first look got no look of its own, whose end would have let the player go.
        if (isFirst && island.CurState == SacredMountain.State.VisibleLoop && islandIterator == 0) ReleasePlayer();
    }

    private void ActionOnMountainStateChange(PrologueSeason season)
    {
        if (season.Mountain.CurState == SacredMountain.State.VisibleLoop)
        {
            if (lastTouchedIsland is null)
            {
                Music.FadeIn(WavesQuietAudioSource, 0.25f, 5, startSilent: false);
                FadeOutWindMovementSounds(5);
            }

            Reward(season.Reward);
            season.Pattern.CurState = ElementPattern.State.SteadyLoop;
            lastTouchedIsland = season.Mountain;
            if (hasLookAtCombinationIsland) Start(LookatLastIsland(season.Mountain));
        }

        // Tested at every change of a mountain. The check on Step keeps islands restored as awake
        // at the winter door from starting the story. The flag is set before the routine starts,
        // since all stay awake during the telling and a further change would pass the test again.
        var areAllAwake = Seasons.TrueForAll(each => each.Mountain.CurState == SacredMountain.State.VisibleLoop);
        if (!areAllAwake || Step != Step.PrologueIslands || hasStartedFourIslandsStory) return;
        hasStartedFourIslandsStory = true;
        Menu.BlockStartMenuButton(instant: false);
        Start(StoryFourIsland());
    }

    // The last island is looked at longer, and keeps the player, for the story of all four follows.
    private Routine LookatLastIsland(SacredMountain island)
    {
        // With four seasons, the first three calls look for 2 seconds and release the player, the
        // fourth looks for 3 and does not, and a fifth would end here without touching the view.
        if (++islandIterator > Seasons.Count) yield break;
        var isLast = islandIterator == Seasons.Count;
        Player.RotateToTarget(island.CombinationAnchor, isLast ? 2 : 1);
        yield return Wait.Seconds(isLast ? 3 : 2);
        if (!isLast) ReleasePlayer();
    }

    private Routine StoryFourIsland()
    {
        // Longer than the 3 seconds of the last island's look, which starts from the same change,
        // so that look is over before the story begins.
        yield return Wait.Seconds(4);
        if (Footage.IsOn)
        {
            PassAuraTo(null, fadeSeconds: 4.6f);
        }
        else
        {
            BarsIn();
            CanInteract = false;
            yield return Wait.Seconds(2);
        }

        StartFastWindMovement();
        yield return Say("PrologueStoryThe4Islands", about: [.. Seasons.Select(season => season.Mountain.Entity)],
            pageTurned: StoryFourIslandContinue);
        Music.MusicPlayInstantWithoutFade(EarthFlutesAudioSource, 1, oneShotSound: true);
        FadeOutWindMovementSounds(6);
        Screen.FadeFullscreenInBehindGUI(Color.White, 2);
        yield return Wait.Seconds(2);
        // The jump to the door's crossway follows at once, while the screen is still white from
        // the 2 seconds before, so the player does not see the change of place.
        Screen.FadeFullscreenOutBehindGUI(Color.White, 6);
        Player.StopRotateToTargetAndResumeMovement(false);
        Player.InitializeOnCrossway(PrologueDoorCrossway, true, true);
        WinterDoorCutsceneLauncher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
        CanInteract = true;
        // Ends the block that ActionOnMountainStateChange set when the last island woke.
        Menu.UnBlockStartMenuButton();
    }

    // The story's pages lead the eye from the four together to the first of them.
    private void StoryFourIslandContinue()
    {
        // If this runs again, nothing more is faded, as the first call left no aura to silence.
        PassAuraTo(null, fadeSeconds: 4.6f);
        Player.StopRotateToTarget(stayOnCurrentRotation: false);
        Player.RotateToTarget(Seasons[0].Mountain.CombinationAnchor, 2);
    }
}

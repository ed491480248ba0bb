/*
 * Plays the prologue from the opening of the scroll to the unfolding of the sea. The handlers form
 * a chain: each waits for one object to reach a state and then sets the next object's state,
 * starts a routine or advances Step. The scroll brings up the universe, the universe starts the
 * glide to the chaos origin, the twins and then the counted elements advance Step, and the unique
 * trait's arrival unfolds the sea. RestoreCosmos puts the same objects into the states that fit
 * the current Step, so the handlers check Step where a restored state could be taken for a new
 * event.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// From the void to the first stroke of the brush.
public sealed partial class PrologueScenario
{
    /// <summary>
    /// ChaosOriginMoveSpeed is not in units per second: it scales the elapsed seconds before they
    /// are smoothed, so at 0.02 the argument reaches 1 after 50 seconds.
    /// </summary>
    private const float UniverseHiddenToSteadyTransitionStateDelay = 1.5f, ChaosOriginMoveSpeed = 0.02f, BackgroundColorChangeDuration = 8;

    public MegaScroll MegaScroll { get; set; } = null!;

    public Universe Universe { get; set; } = null!;

    public ChaosOrigin ChaosOrigin { get; set; } = null!;

    public Yin Yin { get; set; } = null!;

    public Yang Yang { get; set; } = null!;

    public UniqueTrait UniqueTrait { get; set; } = null!;

    public ElementCycle ElementCycle { get; set; } = null!;

    public UnitCycleFactory UnitCycleFactory { get; set; } = null!;

    /// <summary>The words on the empty scroll. Without them the universe appears unasked.</summary>
    public GameUIText? TheCosmosGameUIText { get; set; }

    public Color IntroTextColor { get; set; }

    /// <summary>
    /// Chooses the states by comparing Step, so it relies on the order of the members of
    /// SequenceTracker.State.
    /// </summary>
    private void RestoreCosmos()
    {
        if (Step is Step.PrologueYinYang or Step.PrologueElements)
        {
            MegaScroll.CurState = MegaScroll.State.OpenedIdle;
            ChaosOrigin.CurState = ChaosOrigin.State.FlowLoop;
            Universe.CurState = Step == Step.PrologueYinYang ? Universe.State.ActivatedLoop : Universe.State.ElementLoop;
        }

        // Both twins go to FlowIdle at the steps not named here. That pair of states also ends the
        // twins' step in ActionOnTwinStateChange, which therefore asks for PrologueYinYang before
        // it advances.
        Yin.CurState = Yang.CurState = Step switch
        {
            Step.PrologueStart => FirstTwin.State.HiddenIdle,
            Step.PrologueYinYang => FirstTwin.State.HiddenToSteadyTransition,
            _ => FirstTwin.State.FlowIdle,
        };
        if (Step == Step.PrologueElements)
        {
            ElementCycle.CurState = ElementCycle.State.SteadyLoop;
            UnitCycleFactory.CurState = UnitCycleFactory.State.FYProducingTransition;
        }

        if (Step >= Step.ProloguePath) ElementCycle.CurState = ElementCycle.State.ActivatedHiddenIdle;
        // At exactly ProloguePath the dissolve is played again, so UniqueTrait passes through its
        // appearing. Past that step it is put straight into its final state.
        if (Step == Step.ProloguePath) DissolveCosmos();
        if (Step > Step.ProloguePath) UniqueTrait.CurState = UniqueTrait.State.AppearedIdle;
    }

    private void IntroStory() => TellAcrossTheScreen("PrologueEachSeasonAGuardian", IntroTextColor, IntroStoryEnd);

    private void IntroStoryEnd()
    {
        Menu.DisableFixedUIText();
        Menu.DisableFixedUIButton();
        After(1, () => MegaScroll.CurState = MegaScroll.State.ReadyLoop);
        Start(Menu.EnableSwitchMainMenuButtonDelayed(1));
        SetBackground(BackgroundColor.Type.WorldMapMedium, 1);
    }

    private void ActionOnMegaScrollStateChange()
    {
        switch (MegaScroll.CurState)
        {
            case MegaScroll.State.ReadyLoop:
                Music.FadeOut(WavesQuietAudioSource, 0, 6);
                Music.FadeIn(WavesQuietAudioSource, 0.1f, 3, startSilent: false);
                Music.FadeIn(CosmosWind02AudioSource, 0.25f, 2);
                break;
            case MegaScroll.State.OpeningTransition:
                Music.FadeOut(WavesQuietAudioSource, 0, 4);
                Music.FadeIn(CosmosWind02AudioSource, 0.4f, 3, startSilent: false);
                Music.FadeIn(CosmosWind01AudioSource, 0.25f, 8);
                break;
            // RestoreCosmos also puts the scroll into OpenedIdle at later steps, where the
            // universe has its own restored state. The check on Step keeps it from being called up
            // from hidden again.
            case MegaScroll.State.OpenedIdle when Step == Step.PrologueStart:
                if (TheCosmosGameUIText is { } words) Start(OfferCosmosButton(words));
                else After(0.2f, CallUpUniverse);
                break;
        }
    }

    /// <summary>
    /// Timed from the opening of the scroll: the words are asked for after 1 second, unless footage
    /// is on, and the button comes after 3. The universe follows 1.5 seconds after the click.
    /// </summary>
    private Routine OfferCosmosButton(GameUIText words)
    {
        var texts = GameUITextController.Instance;
        if (!Footage.IsOn) Start(texts.TryDisplayTextDelayed(words, 1, isWithCheckRequirements: false));
        yield return Wait.Seconds(3);
        Menu.EnableFixedUIButton(new Vector2(0, 570));
        Menu.FixedStoryButton.OnClick += () =>
        {
            After(UniverseHiddenToSteadyTransitionStateDelay, CallUpUniverse);
            texts.TryForceDisableText(words);
            // The button belongs to the menu and outlives this routine. Left in place, the
            // listener would call up the universe again at a later click.
            Menu.FixedStoryButton.RemoveAllListenerWithoutSoundOnUse();
            Menu.DisableFixedUIButton();
        };
    }

    private void CallUpUniverse()
    {
        Universe.CurState = Universe.State.HiddenToSteadyTransition;
        Music.FadeIn(UniverseAuraAudioSource, 0.35f, 5);
    }

    /// <summary>
    /// Reacts to transitions only. The ActivatedLoop and ElementLoop that RestoreCosmos sets match
    /// no case, so restoring does not start the glide or the fades.
    /// </summary>
    private void ActionOnUniverseStateChange()
    {
        switch (Universe.CurState)
        {
            case Universe.State.HiddenToSteadyTransition:
                Music.FadeIn(CosmosWind02AudioSource, 0.25f, 3, startSilent: false);
                break;
            case Universe.State.SteadyToActivatedTransition:
                ChaosOrigin.CurState = ChaosOrigin.State.FlowLoop;
                Music.FadeIn(UniverseAuraAudioSource, 0.9f, 3, startSilent: false);
                Music.FadeIn(CosmosWind02AudioSource, 0.1f, 3, startSilent: false);
                Start(TranslatePlayerAndInitializeToChaosOriginCrossway());
                break;
            case Universe.State.ActivatedToElementTransition:
                SetBackground(BackgroundColor.Type.WorldMapLight, 4);
                Music.FadeIn(WavesQuietAudioSource, 0.35f, 10, startSilent: false);
                Music.FadeIn(MysticDustWind01AudioSource, 0.25f, 8);
                break;
        }
    }

    // Each step closes a growing share of what is left, so the glide starts unnoticed and ends softly.
    private Routine TranslatePlayerAndInitializeToChaosOriginCrossway()
    {
        var (body, goal) = (Player.Entity, ChaosOriginCrossway.Entity.Position);
        // Closing a share of what is left only creeps toward the goal, so the loop stops at a
        // thousandth of the first distance: for 20 units, at 0.02. A player already at the goal
        // skips the loop, as 0 is not greater than 0.
        var nearEnough = 0.001f * Vector3.Distance(body.Position, goal);
        for (var elapsed = 0f; Vector3.Distance(body.Position, goal) > nearEnough; elapsed += World.DeltaTime)
        {
            // The share grows with elapsed, which is 0 in the first frame, so the player does not
            // move in it. After 10 seconds the value smoothed is 0.2.
            body.Position = Maths.Lerp(body.Position, goal, Maths.SmoothStep(elapsed * ChaosOriginMoveSpeed));
            yield return Wait.NextFrame;
        }

        // Covers the small remainder that the loop leaves, and puts the player on the crossway
        // itself.
        PlacePlayer(ChaosOriginCrossway);
    }

    /// <summary>
    /// Has to be called for either twin, with the other one second. When the second twin becomes
    /// active, it sends the waiting one into its flow; that change, with the roles swapped, then
    /// sends the second after it. One active twin alone waits. Likewise the first to reach FlowIdle
    /// does nothing, and the second advances Step.
    /// </summary>
    private void ActionOnTwinStateChange(FirstTwin changed, FirstTwin other)
    {
        if (changed.IsIn(FirstTwin.State.ActivatedIdle, FirstTwin.State.ActivatedToFlowTransition)
            && other.IsIn(FirstTwin.State.ActivatedIdle))
        {
            other.CurState = FirstTwin.State.ActivatedToFlowTransition;
        }
        else if (changed.IsIn(FirstTwin.State.FlowIdle) && other.IsIn(FirstTwin.State.FlowIdle) && Step == Step.PrologueYinYang)
        {
            Step = Step.PrologueElements;
        }
    }

    private void ActionOnElementCycleStateChange()
    {
        // Five units or more start the story. The counter goes back to 0 before the routine
        // starts, because Step stays at PrologueElements until the story ends, and another change
        // of the cycle would otherwise start it twice.
        if (ElementCycle.UnitCounter < 5 || Step != Step.PrologueElements) return;
        (ElementCycle.UnitCounter, ElementCycle.IsOnStory) = (0, true);
        Start(StoryElements());
    }

    private Routine StoryElements()
    {
        CanInteract = false;
        if (!Footage.IsOn)
        {
            yield return Wait.Seconds(1);
            BarsIn();
            yield return Wait.Seconds(2);
        }

        yield return Say("PrologueStoryElements", about: [ElementCycle.Entity]);
        StoryElementsEnd();
    }

    private void StoryElementsEnd()
    {
        // Step moves on before the cycle's state is set, so ActionOnElementCycleStateChange finds
        // another step and returns.
        Step = Step.ProloguePath;
        (ElementCycle.CurState, ElementCycle.IsOnStory) = (ElementCycle.State.ActivatedHiddenIdle, false);
    }

    /// <summary>
    /// The change of UniqueTrait carries the story on: its handler fades the cosmic sounds while it
    /// appears, and starts UnfoldTheSea once it has appeared.
    /// </summary>
    private void DissolveCosmos()
    {
        MegaScroll.CurState = MegaScroll.State.OpenedToHiddenTransition;
        Universe.CurState = Universe.State.ElementToHiddenTransition;
        ChaosOrigin.CurState = ChaosOrigin.State.FlowToHiddenTransition;
        UniqueTrait.CurState = UniqueTrait.State.AppearingTransition;
    }

    private void ActionOnUniqueTraitStateChange()
    {
        if (UniqueTrait.CurState == UniqueTrait.State.AppearedIdle) Start(UnfoldTheSea());
        if (UniqueTrait.CurState != UniqueTrait.State.AppearingTransition) return;
        Music.FadeOut(UniverseAuraAudioSource, 0, 10);
        Music.FadeIn(WavesQuietAudioSource, 0.3f, 5);
        Music.FadeOut(CosmosWind02AudioSource, 0, 5);
        Music.FadeOut(CosmosWind01AudioSource, 0, 2);
        Music.FadeOut(MysticDustWind01AudioSource, 0, 8);
    }

    private Routine UnfoldTheSea()
    {
        CanInteract = false;
        SetBackground(BackgroundColor.Type.Generic240, BackgroundColorChangeDuration);
        Put(Waves, Wave.State.SeaBankLoop);
        PrologueSea.CurState = PrologueSea.State.VisibleTransition;
        Put(Skies, PrologueSky.State.VisibleTransition);
        YellowMountain.CurState = SacredMountain.State.MetamorphosedFarAwayLoop;
        ProloguePath.CurState = ProloguePath.State.VisibleLockDemoLoop;
        UnitCycleFactory.CurState = UnitCycleFactory.State.HiddenIdle;
        Screen.MoveBlackBarsOut(1, delay: 2.5f);
        // The bars start to leave after 2.5 seconds and take BarsOutSeconds, so the sum gives
        // control back just when they are gone.
        yield return Wait.Seconds(2.5f + BarsOutSeconds);
        CanInteract = true;
        Player.ResumeMovementAndRotation(true);
    }
}

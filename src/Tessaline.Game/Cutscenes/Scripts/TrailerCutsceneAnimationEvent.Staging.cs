/*
 * Holds the boat rig that the trailer uses in several shots and the staging calls that its clip
 * makes. Most calls only set the state of a prop, either at once or through Fade or SetAll, while
 * the buds, the island waves and the bloom run as routines started here and spread over seconds.
 * The rigs AtSea, OnBeach and Departure are separate TrailerBoat sets, so a change to one leaves
 * the others alone. Calls build on states left by earlier ones, so their order matters. A bare
 * state such as HiddenIdle belongs to GenericAppearingObject; other props name their own type.
 */
using static Tessaline.Game.GenericAppearingObject.State;

namespace Tessaline.Game;

/// <summary>The boat of one shot of the trailer, with all that rides on it.</summary>
public sealed class TrailerBoat
{
    public ButterflyLantern ButterflyLantern { get; set; } = null!;

    public FishermanBoat FishermanBoat { get; set; } = null!;

    public FishingBox FishingBox { get; set; } = null!;

    public FishingDecoy FishingDecoy { get; set; } = null!;

    public Sail Sail { get; set; } = null!;

    public SailKnot[] SailKnots { get; set; } = [];

    public Fisherman Fisherman { get; set; } = null!;

    /// <summary>Takes the boat and its crew out of the picture.</summary>
    public void Hide(bool keepsFisherman = false)
    {
        ButterflyLantern.CurState = ButterflyLantern.State.HiddenIdle;
        // The departure shot passes true so that the fisherman keeps his current state while the
        // rest of the rig is hidden.
        if (!keepsFisherman) Fisherman.CurState = Fisherman.State.HiddenIdle;
        FishermanBoat.CurState = FishermanBoat.State.HiddenIdle;
        FishingDecoy.CurState = FishingDecoy.State.HiddenIdle;
        FishingBox.CurState = FishingBox.State.HiddenIdle;
        Sail.CurState = Sail.State.HiddenIdle;
        Knots(SailKnot.State.HiddenIdle);
    }

    public void Knots(SailKnot.State state)
    {
        foreach (var knot in SailKnots) knot.CurState = state;
    }
}

// The changes of the staging, shot by shot, in the order in which the clip calls them.
public sealed partial class TrailerCutsceneAnimationEvent
{
    public void StopWindySnowFlakesEffect() => WindySnowFlakes.Stop();

    public void PlayFloatingSnowFlakesEffect() => FloatingSnowFlakes.Play();

    public void ChangeDawnGreySkyToVisible() => DawnGreySky.CurState = AsInViewportIdle;

    public void ChangeDawnSkyToVisible()
    {
        // The custom blend is switched on before Fade is given its length of 5; the grey sky above
        // is set directly instead.
        DawnSky.HasCustomCrossfade = true;
        Fade(5, AsInViewportIdle, DawnSky);
    }

    public void ChangeDawnSeaToVisible() => DawnGreySea.CurState = AsInViewportIdle;

    public void ChangeDawnDarkGreySkyToHidden() => Fade(3, HiddenIdle, DawnDarkGreySky);

    public void ChangeWinterSunToFirstLight() => WinterSun.CurState = WinterSun.State.TrailerHiddenToFirstLightTransition;

    public void ChangeWinterSunToLowSunRise() { }

    public void ChangeWinterSunToRound() { }

    public void PlayWinterSunReflectionEffect() => WinterSunReflection.Play();

    public void ChangeSkiesToWhite()
    {
        // The two fades overlap: the white layers are in after 7 while the dawn layers take 12 to
        // go, so the picture is never left without a sky between them.
        Fade(12, HiddenIdle, DawnSky, DawnGreySky, DawnGreySea);
        Fade(7, AsInViewportIdle, WhiteDawnSky, WhiteSky, DawnWhiteSea);
    }

    public void ChangeLanternLightAtSeaFarAwayToVisible() => LanternLightAtSeaFarAway.CurState = LanternLight.State.AlightAboveWavesLoop;

    public void ChangeSandbankAndMystyWavesToVisible()
    {
        SetAll(SandbankWaves, Wave.State.SeaBankLoop);
        SetAll(MystyWaves, Wave.State.SeaBankLoop);
    }

    /// <summary>The mist closes in, and the far light becomes the lantern on the boat.</summary>
    public void ChangeMystToVisible()
    {
        Fade(0.01f, VisibleIdle, FishermanMystySky, FishermanMystySky02);
        // The far light takes the near one's place, size and turn before the two are swapped, so
        // the 0.01 blend happens on one spot and reads as a single light.
        var (far, near) = (LanternLightAtSeaFarAway.Entity, LanternLightAtSea.Entity);
        (far.Position, far.LocalScale, far.Rotation) = (near.Position, near.LocalScale, near.Rotation);
        Fade(LanternLightAtSeaFarAway, 0.01f, LanternLight.State.HiddenIdle);
        Fade(LanternLightAtSea, 0.01f, LanternLight.State.AlightInCalmWavesLoop);
        Fade(LanternLightAtSeaOILAbove, 0.01f, LanternLight.State.AlightInCalmWavesLoop);
    }

    public void ChangeMyst02ToVisible()
    {
        // Both mist layers get the custom blend here, though only the second goes now; the first
        // stays until ChangeMystToDesapearing.
        FishermanMystySky.HasCustomCrossfade = FishermanMystySky02.HasCustomCrossfade = true;
        Fade(10, HiddenIdle, FishermanMystySky02);
    }

    public void ChangeMystToDesapearing()
    {
        Fade(5.5f, HiddenIdle, FishermanMystySky);
        // This light goes in 3.2, before the mist has gone in 5.5. LanternLightAtSea stays lit
        // until the whole boat at sea is hidden.
        Fade(LanternLightAtSeaOILAbove, 3.2f, LanternLight.State.HiddenIdle);
    }

    public void ChangeFishermanBoatItemsAtSeaToVisible()
    {
        AtSea.ButterflyLantern.CurState = ButterflyLantern.State.HangingLoop;
        AtSea.FishermanBoat.CurState = FishermanBoat.State.MovingCalmLoop;
        AtSea.FishingBox.CurState = FishingBox.State.ClosedIdle;
        AtSea.Sail.CurState = Sail.State.UpLoop;
        AtSea.Knots(SailKnot.State.TiedLoop);
        // With the throw chosen, he stands and the decoy is left untouched, because the throw
        // below starts only from a hidden decoy. Otherwise he sits with the decoy already afloat.
        if (IsFishermanThrowingHook)
        {
            AtSea.Fisherman.CurState = Fisherman.State.FishingStandingLoop;
            return;
        }

        AtSea.FishingDecoy.CurState = FishingDecoy.State.FloatingLoop;
        AtSea.Fisherman.CurState = Fisherman.State.FishingSeatingLoop;
    }

    public void ChangeFishermanAtSeaToThrowingHookTransition()
    {
        if (IsFishermanThrowingHook) AtSea.Fisherman.CurState = Fisherman.State.FishingThrowingHookTransition;
    }

    public void ChangeFishingDecoyToThrowingHookTransition()
    {
        // Only a hidden decoy can be thrown. The first call moves it from HiddenIdle to
        // ThrownTransition, and a second call finds another state and does not start the throw
        // again.
        if (IsFishermanThrowingHook && AtSea.FishingDecoy.CurState == FishingDecoy.State.HiddenIdle)
        {
            AtSea.FishingDecoy.CurState = FishingDecoy.State.ThrownTransition;
        }
    }

    public void ChangeFishermanBoatItemsAtSeaToHidden()
    {
        // The second mist layer and the light above the oil are not set here;
        // ChangeMyst02ToVisible and ChangeMystToDesapearing fade those out.
        FishermanMystySky.CurState = HiddenIdle;
        SetAll(MystyWaves, Wave.State.HiddenIdle);
        LanternLightAtSeaFarAway.CurState = LanternLightAtSea.CurState = LanternLight.State.HiddenIdle;
        AtSea.Hide();
    }

    public void ChangeFishermanBoatItemsOnBeachToVisible()
    {
        // The beach rig's decoy is not given a state here and keeps the one it has.
        ButterflyLightOnBeach.CurState = LanternLight.State.AlightInCalmWavesLoop;
        OnBeach.ButterflyLantern.CurState = ButterflyLantern.State.HangingLoop;
        OnBeach.FishermanBoat.CurState = FishermanBoat.State.MovingCalmLoop;
        OnBeach.FishingBox.CurState = FishingBox.State.ClosedIdle;
        OnBeach.Sail.CurState = Sail.State.DownCalmLoop;
        OnBeach.Knots(SailKnot.State.TiedLoop);
        OnBeach.Fisherman.CurState = Fisherman.State.StandingLoop;
    }

    public void ChangeCrabToTreathenedLoop() => Crab.CurState = Crab.State.ThreatenedLoopTimed;

    public void ChangeCrabToBuriedTransition() => Crab.CurState = Crab.State.ThreatenedToBuriedTransition;

    public void ChangeHermitCrabToVisibleLoop() => HermitCrab.CurState = Crab.State.WalkingLoopTimed;

    /// <summary>
    /// Returns at once; the buds go on appearing in the background for about 3.8 seconds.
    /// </summary>
    public void ChangeSmallPetalsToGreenBud() => Start(ChangeSmallPetalsToGreenBudTransitionCoroutine());

    public void ChangeWindStripesBeachToVisible()
    {
        foreach (var stripe in WindStripesBeach) stripe.CurState = WindStripe.State.VisibleLoop;
    }

    public void ChangePetalsToBloomedCoroutine() => Start(Bloom());

    public void ChangeSpringTreeStateToEvolution06() => SpringTree.CurState = SpringTree.State.Evolution06Loop;

    public void ChangeSpringPetalToBlooming() => SpringPetal.CurState = SpringPetal.State.BeachGrowingTransition;

    public void ChangeSpringPetalToDetachingTransition() => SpringPetal.CurState = SpringPetal.State.TrailerDetachingTransition;

    /// <summary>
    /// The flight is played by a second petal, SpringPetalAtSea, and not by the one that blooms and
    /// detaches on the beach.
    /// </summary>
    public void ChangeSpringPetalToFlyingTransition() => SpringPetalAtSea.CurState = SpringPetal.State.TrailerFlyingTransition;

    public void ChangeSpringPetalJarToFilling() { }

    public void ChangeSpringIslandToVisible()
    {
        Fade(SpringIsland, 5, SacredMountain.State.VisibleLoop);
        Fade(5, AsInViewportIdle, SpringIslandAura);
    }

    public void ChangeSpringIslandToMetamorphosed() => Fade(SpringIsland, 7, SacredMountain.State.MetamorphosedLoop);

    public void ChangeIslandWavesToVisibleCoroutine() => Start(RaiseIslandWaves());

    /// <summary>
    /// Hides the waves at once but does not stop RaiseIslandWaves, so it belongs after that
    /// routine's last wave, about 0.75 seconds from its start.
    /// </summary>
    public void ChangeIslandWavesToHidden() => SetAll(IslandWaves, Wave.State.HiddenIdle);

    public void ChangeWindStripesDepartureToVisible()
    {
        foreach (var stripe in WindStripesDeparture) stripe.CurState = WindStripe.State.VisibleLoop;
    }

    // The departure's mist keeps its state: only the length of its next blend changes.
    public void ChangeMystySkyDepartureToVisible() => MystySkyDeparture.CustomCrossfade = 0.01f;

    public void ChangeMystySkyDepartureToHidden() => MystySkyDeparture.CustomCrossfade = 3;

    public void ChangeFishermanItemsDepartureToVisible()
    {
        // The boat itself gets no state here; ChangeFishermanBoatToDepartureTransition sets it
        // when it leaves.
        SetAll(DepartureWaves, Wave.State.SeaBankLoop);
        LanternLightDeparture.CurState = LanternLight.State.AlightInCalmWavesLoop;
        Departure.ButterflyLantern.CurState = ButterflyLantern.State.HangingLoop;
        Departure.FishingBox.CurState = FishingBox.State.ClosedIdle;
        Departure.FishingDecoy.CurState = FishingDecoy.State.FloatingLoop;
        Departure.Sail.CurState = Sail.State.DownCalmLoop;
        Departure.Knots(SailKnot.State.UntiedLoop);
        Departure.Fisherman.CurState = Fisherman.State.TrailerGreetingPinkPetalTransition;
    }

    public void ChangeFishermanItemsDepartureToSailing()
    {
        Departure.Sail.CurState = Sail.State.SailingLoop;
        Departure.FishingDecoy.CurState = FishingDecoy.State.TrollingLoop;
    }

    public void ChangeFishermanToMeetingPinkPetal() => Departure.Fisherman.CurState = Fisherman.State.SeatingOnBoatLoop;

    public void ChangeFishermanBoatToDepartureTransition() => Departure.FishermanBoat.CurState = FishermanBoat.State.TrailerDepartureTransition;

    public void ChangeSailToDownTransition() { }

    public void ChangeFishermanBoatSpeed() { }

    public void ChangeFishermanBoatDepartureToHidden()
    {
        SetAll(DepartureWaves, Wave.State.SeaBankLoop);
        LanternLightDeparture.CurState = LanternLight.State.HiddenIdle;
        // The fisherman stays in the state he was last given, while his boat and its gear are
        // hidden.
        Departure.Hide(keepsFisherman: true);
    }

    public void ChangeFinalWavesToVisible() => SetAll(FinalWaves, Wave.State.HiddenStartLoopTimed);

    public void SwitchIsPlan06BooleanToTrue() => IsPlan06 = true;

    public void PlayPlan06Musique()
    {
        // Silent unless SwitchIsPlan06BooleanToTrue or other code has set the flag beforehand.
        if (IsPlan06) TrailerPlan06Musique.Play();
    }

    private Routine ChangeSmallPetalsToGreenBudTransitionCoroutine()
    {
        // Each wait follows the bud of the same index, so seven buds start at about 0, 0.6, 1.8,
        // 2.1, 3.1, 3.5 and 3.8 seconds. The seventh has no wait of its own and yields one frame.
        // A shorter SmallPetals ends the loop early, and buds past the seventh are left alone.
        float[] waits = [0.6f, 1.2f, 0.3f, 1.0f, 0.4f, 0.3f];
        for (var i = 0; i < 7 && i < SmallPetals.Length; i++)
        {
            SmallPetals[i].CurState = SmallPetal.State.HiddenToGreenBudTransition;
            yield return i < waits.Length ? Wait.Seconds(waits[i]) : Wait.NextFrame;
        }
    }

    private Routine RaiseIslandWaves()
    {
        // Three waves at most, rising at about 0, 0.25 and 0.75 seconds; fewer if the array is
        // shorter.
        float[] waits = [0.25f, 0.5f];
        for (var i = 0; i < 3 && i < IslandWaves.Length; i++)
        {
            IslandWaves[i].CurState = Wave.State.SeaBankLoop;
            yield return i < waits.Length ? Wait.Seconds(waits[i]) : Wait.NextFrame;
        }
    }

    /// <summary>The dawn flashes once more and goes, then the buds open one by one, not in their row.</summary>
    private Routine Bloom()
    {
        Fade(0.01f, AppearingOneByOneTransition, DawnSky, DawnGreySky, DawnGreySea);
        // Slightly longer than the 0.01 blend, so the flash has its moment before the next line
        // hides the three layers.
        yield return Wait.Seconds(0.02f);
        DawnSky.CurState = DawnGreySky.CurState = DawnGreySea.CurState = HiddenIdle;
        yield return Wait.Seconds(2.5f);
        (int Bud, float Wait)[] order = [(3, 1.3f), (0, 0.9f), (2, 1.7f), (1, 0.4f), (4, 0.6f), (5, 0.9f), (6, 0)];
        // Each pair is a bud's index and the pause after it. Counting the 2.52 seconds already
        // waited, bud 3 opens first at about 2.52, bud 0 at 3.82, bud 2 at 4.72, bud 1 at 6.42,
        // and bud 6 last at 8.32.
        foreach (var (bud, wait) in order)
        {
            // An index beyond the array is skipped but its pause still runs, so the other buds
            // keep their times.
            if (bud < SmallPetals.Length) SmallPetals[bud].CurState = SmallPetal.State.BloomedLoop;
            // The last entry's 0 means no pause, and the routine yields a single frame before it
            // ends.
            yield return wait > 0 ? Wait.Seconds(wait) : Wait.NextFrame;
        }
    }
}

/*
 * Gets the boat ready and sends it off. MakeReadyToSail hooks the departure button, whose action
 * raises the wind, lets the sail down and starts LookAtBoatDepartureStory. That routine waits for
 * the fisherman to finish what he is doing, lets him say goodbye and then moves the boat. A second
 * routine runs beside it and later draws the fishing float after the boat.
 */
using static Tessaline.Game.Fisherman.State;

namespace Tessaline.Game;

// The boat sets off. The departure cutscene takes over once it moves, and its end leaves the scene.
public sealed partial class LostAtSeaPart01Scenario
{
    private const float FloatGlideSeconds = 6;

    /// <summary>An exit that is never taken: its button sends the boat off.</summary>
    public SceneTeleportation TriggerBoatDeparture { get; set; } = null!;

    public Entity BoatDeparturePlayerRotationAnchor { get; set; } = null!;

    public Entity FishingDecoyBoatAnchor { get; set; } = null!;

    /// <summary>The seconds until the line draws taut and the float follows the boat.</summary>
    public float FishingDecoyDelayCoroutineDuration { get; set; } = 15;

    /// <summary>Keeps the farewell's box at the foot of the screen, whatever it covers there, for filming.</summary>
    public bool IsForCommunication { get; set; }

    /// <summary>
    /// Called when the step becomes LostAtSeaBoatReady, and again by RestoreBoat when a saved game
    /// starts at that step.
    /// </summary>
    private void MakeReadyToSail()
    {
        WinterButterfly.CurState = WinterButterfly.State.LostAtSeaInLanternFollowingBoatLoop;
        Sail.CurState = Sail.State.BeforeSailingLoop;
        // The button is looked up a moment later and may still be missing; in that case nothing is
        // hooked.
        After(0.1f, () =>
        {
            if (TriggerBoatDeparture.CurUIButton is not null) TriggerBoatDeparture.TakeOver = BoatDepartureOnButtonAction;
        });
    }

    private void BoatDepartureOnButtonAction(UIButton button)
    {
        button.DisableUnused();
        // Gusts come closer together and louder than in RaiseWind: 8 to 17 at 0.2, against 9 to 23
        // at 0.12.
        StartWindMovement(8, 17, 0.2f);
        StartSandMovement(7, 14, 0.6f);
        Music.Fade(WavesQuiet01, 0.5f, 10);
        Music.Fade(WindQuiet01, 0.075f, 3);
        Sail.CurState = Sail.State.DownInWindLoop;
        Start(LookAtBoatDepartureStory());
    }

    private Routine LookAtBoatDepartureStory()
    {
        BarsIn();
        Player.RotatePlayerToTargetAnchorRotation(2.7f, BoatDeparturePlayerRotationAnchor);
        // The pause depends on his state: 2.1 seconds while preparing the boat, 5 while receiving
        // the petal, none otherwise. The second check reads the state afresh after the first wait.
        if (Fisherman.CurState is LostAtSeaPreparingBoatLoop or LostAtSeaPreparingBoatUseTransition) yield return Wait.Seconds(2.1f);
        if (Fisherman.CurState == LostAtSeaRecevingPetalTransition) yield return Wait.Seconds(5);
        Fisherman.PlayRandomTalkSound();
        Fisherman.CurState = LostAtSeaStoryDepartureTransition;
        yield return Say("LostAtSeaPart01FishermanDepartureStory", DialogueType.Fisherman,
            about: IsForCommunication ? [] : [Fisherman.Entity, FishermanBoat.Entity]);
        Music.Fade(BoatAudioSource, 0.05f, 15);
        // Sail, fisherman and boat change together, and not before the dialogue has ended.
        Sail.CurState = Sail.State.SailingLoop;
        Fisherman.CurState = LostAtSeaSailingTransition;
        FishermanBoat.MovingToLostAtSeaArrivalAnchor(1.25f);
        // Runs on its own, so that its long delay doesn't hold up the goodbye music.
        Start(TranslateFishingDecoyToBoatAnchor());
        Music.MusicPlayWithoutFade(VoyageGoodbyeWinterAudioSource, 1, oneShotSound: true);
        Music.MusicPlayWithCycledFade(DroneTideAudioSource, 0, 4);
        Music.MusicPlayWithCycledFade(WindRythmBAudioSource, 0, 4);
    }

    private Routine TranslateFishingDecoyToBoatAnchor()
    {
        yield return Wait.Seconds(FishingDecoyDelayCoroutineDuration);
        FishingDecoy.CurState = FishingDecoy.State.ReachingBoatAnchorTransition;
        var bobber = FishingDecoy.Entity;
        // The start is taken once, after the delay, so that the glide begins where the float then
        // lies.
        var (position, rotation) = (bobber.Position, bobber.Rotation);
        yield return Wait.For(Routines.Over(FloatGlideSeconds, t =>
        {
            // The anchor is read anew at each step, so the float keeps heading for it while the
            // boat moves. The easing starts slowly: halfway through the 6 seconds it has covered
            // about 0.29 of the way.
            bobber.Position = Maths.Lerp(position, FishingDecoyBoatAnchor.Position, Ease.SineIn(t));
            bobber.Rotation = Rotations.Lerp(rotation, FishingDecoyBoatAnchor.Rotation, Ease.SineIn(t));
        }));
        FishingDecoy.CurState = FishingDecoy.State.TrollingLoop;
    }
}

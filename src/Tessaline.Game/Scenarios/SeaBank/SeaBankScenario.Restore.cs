/*
 * Puts the shore back for the story steps that follow the turtle's leaving, with one Restore
 * method for each stage from her going out to the fisherman being gone. Each marks the cutscenes
 * that are behind the player, then sets the cast, the props, the lights and the sound; the two
 * stages in which the fisherman tells his stories share DressAfterTheTurtle and
 * DressTheShoreAfterTheTurtle. Much depends on the node where the player stands, so any placing of
 * the player has to come before the barrier, the fisherman's seat and the music are chosen.
 */
using static Tessaline.Game.Fisherman.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// How the shore is put back once the turtle has left her lair.
public sealed partial class SeaBankScenario
{
    /// <summary>
    /// Read afresh at each use, so it answers for the node the player is on at that moment.
    /// </summary>
    private bool IsOnTheWayToTheLake => Player.CurCrossway == StoryCrossway || Player.CurCrossway == LakeCrossway;

    private void RestoreTurtleGoingOut()
    {
        Remember(sunUp: true, butterflyInCave: true, turtleOut: true);
        FreeingButterflyCutscene.WasPlayed = true;
        DressTheFreedLantern();
        DressTheSleepingBoat();
        // Coming from the world map, the turtle's cutscene counts as played and the fisherman is
        // already sitting up. On any other way in it is still to be played, and he is found
        // asleep.
        if (SceneLoading.Instance.IsFromWorldMap)
        {
            TurtleGoingOutOfCaveCutscene.WasPlayed = true;
            Fisherman.CurState = SeaBankSittingNearBoatLoop;
        }
        else
        {
            TurtleGoingOutOfCaveCutscene.WasPlayed = false;
            Fisherman.CurState = SeaBankLaidDownSleepingLoop;
        }

        FlowerJar.CurState = FlowerJar.State.HiddenIdle;
        LanternLight.CurState = LanternLight.State.HiddenIdle;
        ScrollBox.CurState = ScrollBox.State.ClosedFillLoop;
        TurtleCaveEntranceLight.CurState = GenericAppearingObject.State.VisibleLoop;
        WinterButterfly.CurState = WinterButterfly.State.SeaBankInsideCaveHiddenIdle;
        PlacePlayer(CaveEntranceCrossway);
    }

    private void RestoreTea()
    {
        DressAfterTheTurtle();
        // A fresh restore seats the fisherman by his boat, and tells the welcome story if the
        // player is at the inlet, where a first load puts them. Otherwise the held states are
        // loaded, and he is seated there only if the player is at one of the three nodes named
        // below.
        var isFresh = IsFreshRestore;
        if (isFresh)
        {
            if (SceneLoading.Instance.IsFirstLoad) PlacePlayer(InletCrossway);
            Fisherman.CurState = SeaBankSittingNearBoatLoop;
            SitByTheBoat();
            if (Player.CurCrossway == InletCrossway)
            {
                LaunchFishermanWelcomeStory();
                // Keeps a scroll from coming back over the welcome story. It holds for the start
                // only, as the base class sets the flag to true again once the restore is done.
                if (IsAScrollShown()) CanShowScrollAtStart = false;
            }
        }
        else
        {
            HeldStates.LoadAllTempObject();
            if (Player.CurCrossway == InletCrossway || Player.CurCrossway == CaveEntranceCrossway || Player.CurCrossway == StartCrossway)
            {
                SitByTheBoat();
            }
        }

        DressTheShoreAfterTheTurtle();
        // StoryCrossway is not among the nodes that seat him by the boat above, so here the box is
        // set down at its story anchor instead of following the boat.
        if (!isFresh && Player.CurCrossway == StoryCrossway) SetTheBoxDown(Story01FishingBoxAnchor);
        SeedPouch.CurState = SeedPouch.State.OnFishermanBeltIdle;
        PlayTheReturnMusic();
    }

    private void RestoreFirstStoryTold()
    {
        DressAfterTheTurtle();
        // The node tells which story is next. Away from the lake he looks at the sun with the
        // pouch on his belt and the box at the first story's anchor; at the lake he has the pouch
        // in hand and the box is at the second's.
        if (Player.CurCrossway != LakeCrossway)
        {
            // Raised before the state is assigned, so that it already stands when the change is
            // made.
            Fisherman.IsStateChangeFromLoading = true;
            Fisherman.CurState = SeaBankContemplatingSunLoop;
            SetTheBoxDown(Story01FishingBoxAnchor);
            SeedPouch.CurState = SeedPouch.State.OnFishermanBeltIdle;
            if (Player.CurCrossway == StoryCrossway) FaceTheLakeDoor();
        }
        else
        {
            Fisherman.CurState = SeaBankWithSeedPouchLoop;
            SetTheBoxDown(Story02FishingBoxAnchor);
            SeedPouch.CurState = SeedPouch.State.OnFishermanHandLoop;
        }

        DressTheShoreAfterTheTurtle();
        PlayTheReturnMusic();
    }

    private void RestoreFishermanGone()
    {
        Remember(sunUp: true, butterflyInCave: true, turtleOut: true);
        (FreeingButterflyCutscene.WasPlayed, TurtleGoingOutOfCaveCutscene.WasPlayed) = (true, true);
        // Only a first load moves the player to the lake. This comes before the barrier is dressed
        // below, because that asks where the player is.
        if (SceneLoading.Instance.IsFirstLoad)
        {
            PlacePlayer(LakeCrossway);
            Player.Entity.LocalRotation = LakeFirstLoadPlayerRotationAnchor.LocalRotation;
        }

        DressTheFreedLantern(CosmicTurtle.State.SeaBankHiddenIdle);
        Fisherman.CurState = SeaBankHiddenIdle;
        FishermanBoat.Entity.Position = BoatPositionAnchor02.Position;
        (FishingBox.CurState, FlowerJar.CurState) = (FishingBox.State.HiddenIdle, FlowerJar.State.HiddenIdle);
        // Once the tea ceremony is done the barrier has melted, and the butterfly and her lantern
        // are gone from the shore. Until then they are as in the story steps, with the barrier in
        // pieces.
        if (DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.KioskTeaCeremonyDone))
        {
            (IceBarrier.CurState, iceBarrierState) = (IceBarrier.State.AfterLakeMeltHiddenIdle, (int)IceBarrier.State.AfterLakeMeltHiddenIdle);
            LanternLight.CurState = LanternLight.State.HiddenIdle;
            WinterButterfly.CurState = WinterButterfly.State.InLighthouseHiddenIdle;
        }
        else
        {
            IceBarrier.CurState = IceBarrier.State.TurtleCaveFallen03Idle;
            LanternLight.CurState = LanternLight.State.AlightFolowingButterflyLoop;
            WinterButterfly.CurState = WinterButterfly.State.SeaBankOntoKioskRoofLoop;
            if (IsOnTheWayToTheLake) HideTheFallenBarrier();
        }

        lakeDoorState = (int)Door.State.OpenedLoop;
        SeedPouch.CurState = SeedPouch.State.HiddenIdle;
        TurtleCaveEntranceLight.CurState = GenericAppearingObject.State.HiddenIdle;
        FillTheScrollBox();
        Music.MusicPlayWithTimedFade(ColdWhistleAudioSource, 1, 2, disableStop: false);
    }

    private void DressAfterTheTurtle()
    {
        Remember(sunUp: true, butterflyInCave: true, turtleOut: true);
        (FreeingButterflyCutscene.WasPlayed, TurtleGoingOutOfCaveCutscene.WasPlayed) = (true, true);
        DressTheFreedLantern(CosmicTurtle.State.SeaBankHiddenIdle);
    }

    // The barrier that the turtle broke lies in pieces; it is kept out of the views on the way to the lake.
    private void DressTheShoreAfterTheTurtle()
    {
        FishermanBoat.Entity.Position = BoatPositionAnchor02.Position;
        FishingBox.CurState = FishingBox.State.ClosedIdle;
        FlowerJar.CurState = FlowerJar.State.HiddenIdle;
        IceBarrier.CurState = IceBarrier.State.TurtleCaveFallen03Idle;
        // Must follow the line above, which would otherwise bring the pieces back into view.
        if (IsOnTheWayToTheLake) HideTheFallenBarrier();
        lakeDoorState = (int)Door.State.LockedLoop;
        LanternLight.CurState = LanternLight.State.AlightFolowingButterflyLoop;
        FillTheScrollBox();
        TurtleCaveEntranceLight.CurState = GenericAppearingObject.State.HiddenIdle;
        WinterButterfly.CurState = WinterButterfly.State.SeaBankOntoKioskRoofLoop;
    }

    /// <summary>
    /// Parts what is seen from what is remembered: the object goes to its hidden state while
    /// iceBarrierState keeps the fallen one. The field is assigned first, so it is already right
    /// when the object changes.
    /// </summary>
    private void HideTheFallenBarrier() =>
        (iceBarrierState, IceBarrier.CurState) = ((int)IceBarrier.State.TurtleCaveFallen03Idle, IceBarrier.State.FallenHiddenIdle);

    private void SitByTheBoat()
    {
        Fisherman.SetPositionToAnchor(FirstFishermanSittingPos, setRotation: true);
        Fisherman.CurAnchor = FirstFishermanSittingPos;
        FishingBox.IsFollowingBoat = true;
    }

    /// <summary>
    /// A butterfly scroll that is no longer hidden has left the box, which then stands open and
    /// empty. The scroll must have its own state before this is called.
    /// </summary>
    private void FillTheScrollBox() => ScrollBox.CurState = ButterflyScroll.CurState != Scroll.State.HiddenIdle
        ? ScrollBox.State.OpenEmptyLoop
        : ScrollBox.State.ClosedFillLoop;

    private void PlayTheReturnMusic()
    {
        // The first arm that fits wins, and the nodes are tested in guards because they are
        // objects, not constants. During SeaBankFishermanStory a player at the lake gets that
        // step's general arm, with the cold whistle at 0.2, and not the lake arm, where it is at
        // 1.
        var node = Player.CurCrossway;
        (AudioSource Stem, float Volume)[] stems = (Step, node) switch
        {
            (Step.SeaBankFishermanStory, _) when node == InletCrossway => [(ColdWhistleAudioSource, 0.5f), (ShakerBinAudioSource, 1)],
            (Step.SeaBankFishermanStory, _) when node == StoryCrossway =>
                [(ColdWhistleAudioSource, 0.8f), (EndlessFluteAudioSource, 0.5f), (ShakerBinAudioSource, 1), (ThemeAAudioSource, 1), (ChordsAAudioSource, 1)],
            (Step.SeaBankFishermanStory, _) when node == CaveEntranceCrossway => [(ColdWhistleAudioSource, 0.2f)],
            (Step.SeaBankFishermanStory, _) => [(ShakerBinAudioSource, 1), (ColdWhistleAudioSource, 0.2f)],
            (_, _) when node == LakeCrossway => [(ShakerBinAudioSource, 1), (ColdWhistleAudioSource, 1), (EndlessFluteAudioSource, 1)],
            _ => [(EndlessFluteAudioSource, 0.25f), (ShakerBinAudioSource, 1), (ColdWhistleAudioSource, 0.5f)],
        };
        foreach (var (stem, volume) in stems) Music.MusicPlayWithTimedFade(stem, volume, 2);
    }
}

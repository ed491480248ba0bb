/*
 * Rebuilds the scene from the saved step when it is entered. Restore first settles the butterfly,
 * then sets the tree, the boat, the player and the music for steps from LostAtSeaStart to
 * LostAtSeaBoatReady. The ambience comes later because it reads where the player stands, and the
 * handlers are attached after that, so that they answer to play and not to the rebuilding. Flags
 * and shown rewards are set by hand, since no handler does it at this point.
 */
using static Tessaline.Game.SequenceTracker.State;
using static Tessaline.Game.WinterButterfly.State;

namespace Tessaline.Game;

public sealed partial class LostAtSeaPart01Scenario
{
    public Cutscene FishingCutscene { get; set; } = null!;

    public Cutscene DepartureCutscene { get; set; } = null!;

    protected override void Restore()
    {
        RestoreButterfly();
        Music.MusicSystemInitialization(BmpSampleAudioSource, NumberOfBarInCycle);
        ReachChapter(Chapter.Prologue);
        // Outside this range of steps, the tree, boat, player and music are left as they are.
        if (Step is >= LostAtSeaStart and <= LostAtSeaBoatReady)
        {
            RestoreTree();
            RestoreBoat();
            RestorePlayer();
            RestoreMusic();
        }

        TakeToolJump();
        // Read after the player has been placed, because the tree's rotation, the colliders and
        // the ambience all depend on it.
        lastCrossway = Player.CurCrossway;
        // The tree is turned to suit the view from the boat or the beach; at other crossways it
        // keeps its rotation.
        if (lastCrossway == BoatCrossway) ApricotTreeParentInteractives.Rotation = ApricotTreeFishermanBoatRotationAnchor.Rotation;
        if (lastCrossway == BeachCrossway) ApricotTreeParentInteractives.Rotation = ApricotTreeBeachRotationAnchor.Rotation;
        CheckCurrentCrosswayAndEnableOrDisableCollider(lastCrossway);
        RestoreAmbience();
        WatchEverything();
        Beckon(SpringPetalEmoticonEffect, SpringPetal.CurState != SpringPetal.State.InJarHiddenIdle);
        // Looks at the butterfly a second later, by her state at that time.
        After(1, ChangeOnlyButterflyLanternEmoticonState);
    }

    private static void Beckon(SleepingEffect emoticon, bool isShown) =>
        emoticon.CurState = isShown ? SleepingEffect.State.ActiveLoop : SleepingEffect.State.HiddenIdle;

    private void RestoreButterfly()
    {
        // Nothing would tell her story again from the middle, so she starts it afresh.
        if (WinterButterfly.CurState is LostAtSeaFlyingToHatLoopTimed or LostAtSeaTalkingWithFishermanLoop) PerchButterfly();
        // The routine that followed her flight is not running after a restore, so she is put
        // straight at its end, in the lantern.
        if (WinterButterfly.CurState is LostAtSeaFlyingToLanternLoopTimed or LostAtSeaFlyingOutAndInLanternLoopTimed)
        {
            WinterButterfly.CurState = LostAtSeaInLanternFollowingBoatLoop;
        }

        if (IsButterflyInLantern) LightLantern();
    }

    private void PerchButterfly()
    {
        WinterButterfly.CurState = LostAtSeaSteadyLoop;
        WinterButterfly.SetNPCPathAndPosition();
    }

    /// <summary>
    /// Shows the sign while she is still perched and hides it once she belongs to the lantern; in
    /// other states it stays as it was.
    /// </summary>
    private void ChangeOnlyButterflyLanternEmoticonState()
    {
        if (WinterButterfly.CurState == LostAtSeaSteadyLoop) Beckon(ButterflyLanternEmoticonEffect, true);
        if (IsButterflyInLantern
            || WinterButterfly.CurState == LostAtSeaFlyingOutAndInLanternLoopTimed) Beckon(ButterflyLanternEmoticonEffect, false);
    }

    private void RestoreTree()
    {
        // The buds' puzzle counts as solved from LostAtSeaPetalInVase on, so the buds, their
        // counter and the wind stripes all follow this one value.
        var isInBloom = Step >= LostAtSeaPetalInVase;
        LostAtSeaSmallPetalCounter = isInBloom ? SmallPetals.Count : 0;
        SmallPetals.ForEach(bud => bud.CurState = isInBloom ? SmallPetal.State.BloomedLoop : SmallPetal.State.BudLoop);
        (SpringPetal.CurState, UnitMobilityFactory.CurState) = Step switch
        {
            LostAtSeaStart => (SpringPetal.State.HiddenIdle, UnitMobilityFactoryGeneric.State.HiddenIdle),
            LostAtSeaTree => (SpringPetal.State.BranchOnTreeLoop, UnitMobilityFactoryGeneric.State.HiddenIdle),
            LostAtSeaPetalInVase => (SpringPetal.State.InVaseLoop, UnitMobilityFactoryGeneric.State.SteadyLoop),
            _ => (SpringPetal.State.InJarHiddenIdle, UnitMobilityFactoryGeneric.State.ProducedLockLoop),
        };
        springPetalIsInVase = isInBloom;
        PetalVase.CurState = Step == LostAtSeaPetalInVase ? PetalVase.State.WithSpringPetalLoop : PetalVase.State.SteadyLoop;
        // Its moment has passed in these steps, so it is marked as already shown.
        if (isInBloom) RewardsShown.Add(SpringPetalInVaseRewardFeedbackEffect);
        Show(WindStripes, isInBloom);
        // The sun may be missing. At the start it plays its first light, and later it simply rests
        // in it.
        WinterSun?.CurState = Step == LostAtSeaStart
            ? WinterSun.State.HiddenToFirstLightNoFXTransition
            : WinterSun.State.FirstLightNoFXIdle;
    }

    private void RestoreBoat()
    {
        var isReady = Step == LostAtSeaBoatReady;
        FishermanBoat.CurState = FishermanBoat.State.OnBeachLoop;
        Fisherman.CurState = isReady ? Fisherman.State.LostAtSeaPreparingBoatLoop : Fisherman.State.LostAtSeaFishingSeatingLoop;
        FishingDecoy.CurState = FishingDecoy.State.FloatingLoopTimed;
        ButterflyLantern.CurState = ButterflyLantern.State.HangingLoop;
        // The jar is closed on the boat or empty on its own, in step with the flag below.
        FlowerJar.CurState = isReady ? FlowerJar.State.OnBoatClosedLoop : FlowerJar.State.EmptyLoop;
        springPetalIsInFlowerJar = isReady;
        Show(WindStripesDeparture, isReady);

        // The start puts butterfly, lantern light and sail back to their beginnings. The two steps
        // in between keep them as they were, since the player may have changed them in any order.
        if (Step == LostAtSeaStart)
        {
            PerchButterfly();
            winterButterflyIsInLantern = false;
            LanternLight.CurState = LanternLight.State.HiddenIdle;
            Sail.CurState = Sail.State.UpLoop;
            Sail.SailKnots.ForEach(knot => knot.CurState = SailKnot.State.TiedLoop);
        }
        else if (isReady)
        {
            Sail.UntieKnots();
            // Gives the butterfly and the sail their states and hooks the button, as the change of
            // step does during play.
            MakeReadyToSail();
            // All four belong to things done before this step, so they are marked as shown.
            RewardsShown.UnionWith([SpringPetalFallingRewardFeedbackEffect, FlowerJarRewardFeedbackEffect]);
            RewardsShown.UnionWith([SailOpeningRewardFeedbackEffect, SailClosingRewardFeedbackEffect]);
        }

        // Comes last, because the branches above may have changed the sail.
        sailIsDown = IsSailDown;
    }

    private void RestorePlayer()
    {
        (FishingCutscene.WasPlayed, DepartureCutscene.WasPlayed) = (Step != LostAtSeaStart, false);
        // The player starts on the boat, by the petal for LostAtSeaTree, and on the beach for the
        // later steps.
        var node = Step switch { LostAtSeaStart => BoatCrossway, LostAtSeaTree => SpringPetalCloseCrossway, _ => BeachCrossway };
        PlacePlayer(node);
    }
}

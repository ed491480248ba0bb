using static Tessaline.Content.Geometry;

namespace Tessaline.Content.Lake;

// The warming: the ice goes, the kings run off down the freed water, the door to the beach is loosed, and spring shows beyond it.
public static partial class LakeScene
{
    private static Vector3 PoolPlace => Land.On(13.2f, 2.2f);

    private static void AddThaw(Entity root, LakeScenario story)
    {
        story.WaterPool = root.Prop<BeachPool>("WaterPool", PoolPlace + Up * 0.05f, body =>
                body.AddModel("Water", new Mesh().Water(default, 1.6f, 0.1f, 0.5f).Lapping(default, 1.5f)))
            .Pose(BeachPool.State.HiddenIdle, Pose.Hidden)
            .Plays(BeachPool.State.AppearingOneByOneTransition, 4, Motion.Bloom("Water", 0, 4, 0.2f))
            .Otherwise(Motion.Breathe("Water", 0.01f, 4));
        story.LakeMeltingCutsceneDirectionAnchor = root.AddChild("TowardTheThaw", story.BeachCrossway.Entity.Position)
            .Turned(yaw: Rotations.AnglesToward(new Vector3(0, 0, 0) - story.BeachCrossway.Entity.Position).Y, pitch: 8);
        story.LakeWarmingCutsceneLauncher = root.Tracker<CutsceneLauncher>("WarmingLauncher");
        AddFishingShot(root, story);

        var script = new LakeWarmingCutsceneAnimationEvent
        {
            WaterfallCrossway = story.WaterfallCrossway, CaveIceBarrier01 = story.CaveIceBarrier01, CaveIceBarrier02 = story.CaveIceBarrier02,
            WeakIce = story.WeakLinkIceBarrier, FishingDecoy = story.FishingDecoy,
            FishingDecoyLakeAnchor = root.AddChild("FloatAdrift", new(-2, 0.02f, 1.5f)), WinterLake = story.WinterLake,
            IceFishing = story.IceFishing, Fisherman = story.Fisherman, FishermanInBeach = story.FishermanInBeach, WaterPool = story.WaterPool,
            KingCrab = story.ManshuricaNPC, KingLobster = story.RhododendronNPC, KingOrmeau = story.ForsythiaNPC, DoorToBeach = story.BeachDoor,
            Beach = story.BeachFromAfar, SequenceTracker = story.SequenceTracker, LakeScenario = story,
        };
        var fishingEye = Shot.From(0, story.BeachCrossway).Eye;
        var fallsEye = Shot.From(0, story.WaterfallCrossway).Eye;
        story.LakeWarmingCutscene = root.Cutscene("LakeWarming", script, 34)
            .StartedBy(story.LakeWarmingCutsceneLauncher)
            // The film leaves the player at the falls turned to the door it has just opened, whose red gate is the way on, with the
            // running falls at the edge of the view: facing the falls alone, a new player saw no way but the footprints back round
            // the shore, and took them.
            .LeavingPlayerFacing(Vector3.Lerp(FallsFoot + Up * 2, BeachDoorPlace + Up * 1.2f, 0.7f) - story.WaterfallCrossway.Entity.Position)
            .Filmed(
                new(0, fishingEye, Up * 0.3f, 55),
                new(5, fishingEye + new Vector3(-1, 1.6f, -1), new(2, 0, 2), 60),
                new(11, new(6, 3.4f, -4), FallsFoot + Up * 3, 55),
                new(17, fallsEye + new Vector3(-0.6f, 0.3f, 0), FallsFoot + Up * 2.5f, 50),
                new(22, fallsEye + new Vector3(-1.2f, 0.6f, 1.4f), BeachDoorPlace + Up * 1.2f, 46),
                new(28, fallsEye + new Vector3(0, 0.8f, 0), new(0, 0, 2), 58),
                Shot.From(34, story.WaterfallCrossway))
            // The sun is said to lean on the ice while it still lies whole, and the thaw begins once the words are read; the running
            // is said at the falls, once they are in view and running: said together over the first shot, the words came after the
            // picture had already opened the water, and spoke of the falls while they were out of view.
            .Cue(0.2f, script.LakeStoryWarming)
            .Cue(0.5f, script.MoveFlowersToWaterfallDisplayAnchor)
            .Cue(1, script.SetWinterLakeToWarmTorrentTransition)
            .Cue(1.5f, script.PlayIceBarrierMeltingSound)
            .Cue(2.5f, script.SetIceFishingToMeltingTransition)
            .Cue(4, script.SetNPCToMovingOut)
            .Cue(5, script.MoveFishingDecoyCoroutine)
            .Cue(6, script.PlayWaterfallSound)
            .Cue(7, script.SetCaveIceBarrierFrozenToHiddenTransitionState)
            .Cue(8, script.ChangeSecondFlowerBedsPoolState)
            .Cue(9, script.PlaceFishermanNearBeachDoor)
            .Cue(11.5f, script.LakeStoryWarmingFalls)
            .Cue(12, script.SetWaterPoolToAppearingTransition)
            .Cue(14, script.ChangeThirdFlowerBedsPoolState)
            .Cue(16, script.MeltBeachDoor)
            .Cue(20, script.SetDoorBeachOpened)
            .Cue(21, script.SetBeachToAppearing)
            .Cue(23, script.SetFishermanInBeach)
            .Cue(27, script.SetDoorBeachClosed);
    }

    // The shot of the fisherman at his hole in the ice, among the beds in flower, filmed for footage of the game: the camera comes
    // down from over the lake to his shoulder, watches the line go in and the float bob, and rises away as he hauls.
    private static void AddFishingShot(Entity root, LakeScenario story)
    {
        var shot = new LakeCommunicationCutsceneAnimationEvent
        {
            Fisherman = story.Fisherman, FishingDecoy = story.FishingDecoy, FlowerBed01 = story.FlowerBedsPool01[0],
            FlowerBed02 = story.FlowerBedsPool01[1], FlowerBed03 = story.FlowerBedsPool01[2], IceFishing = story.IceFishing,
            FishingBox = story.FishingBox, RebuildsTheSceneAfter = true,
        };
        story.LakeMeltingCutscene = root.Cutscene("LakeMelting", shot, 22)
            .RolledBy(root, FootageShots.Lake)
            .Filmed(
                new(0, new(-6, 7, 4), Hole, 50),
                new(5, new(-1.5f, 3.2f, -2.4f), Hole + Up * 0.3f, 46),
                new(9, ForsythiaBedPlace + new Vector3(-1.4f, 0.8f, 1.1f), ManshuricaBedPlace + Up * 0.4f, 46),
                new(13, Hole + (Hole - FishingSpot) * 1.2f + Up * 1.4f, (Hole + FishingSpot) / 2 + Up * 0.6f, 42),
                new(17, Hole + new Vector3(-1.6f, 1.3f, 1), Hole + (FishingSpot - Hole) * 0.4f + Up * 0.3f, 40),
                new(22, new(-3, 6, 2), FishingSpot + Up * 0.8f, 52))
            .Cue(0.5f, shot.SetFishermanToVisible)
            .Cue(1, shot.SetIceFishingToVisibleTransition)
            .Cue(4, shot.SetIceFishingToVisibleLoop)
            .Cue(4.5f, shot.SetFlowerBedsToVisible)
            .Cue(5.5f, shot.SetFishermanToThrowingHook)
            .Cue(8, shot.SetFishingBoxToOpeningTransition)
            .Cue(9.5f, shot.SetFlowerBedsToUseTransition)
            .Cue(11, shot.SetFishermanToSeating)
            .Cue(14, shot.SetFishingDecoyToCaughtOne)
            .Cue(15, shot.SetFIshermanToMovingLineTransition)
            .Cue(17.5f, shot.SetFIshermanToCatchingTransition)
            .Cue(21.5f, shot.ResetInteractivesStates);
    }
}

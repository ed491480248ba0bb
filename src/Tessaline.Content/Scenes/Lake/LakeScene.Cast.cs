/*
 * Sets up the lake's characters: the fisherman with his poses and walks, the butterfly on the
 * kiosk roof, and the strip of beach where a second figure of him is seen far off. AddCast builds
 * them under root, ties poses and walks to state and walk values, stores the results on the
 * LakeScenario, and ends by calling AddBeachFromAfar. Nothing is read back from the scenario here,
 * but AddFishing reads story.Fisherman, so AddCast has to run before it.
 */
using static Tessaline.Content.FishermanMotions;
using static Tessaline.Content.Geometry;
using Who = Tessaline.Game.Fisherman.State;

namespace Tessaline.Content.Lake;

// The fisherman and the butterfly at the kiosk, his walk to the fishing place, and the beach far off where he is seen at the end.
public static partial class LakeScene
{
    /// <summary>
    /// Uses the kiosk scene's own cushion offset instead of a second number, so a cushion moved
    /// there moves this place too.
    /// </summary>
    private static Vector3 KioskBench => AtTheKiosk(Kiosk.KioskScene.CushionFromTheMiddle);
    private static Vector3 KioskExit => InFrontOfTheKiosk(0.5f);
    private static Vector3 StoryPlace => Land.On(2.6f, 8.4f);
    private static Vector3 FarBeach => new(24, 4.5f, -42);

    private static void AddCast(Entity root, LakeScenario story)
    {
        // The flower and greeting keys begin and end in plain Fishing, so they leave him holding
        // the rod: for the flower he is in Fishing at 0, Receiving at 0.6 and Fishing again at
        // 1.6.
        var fisherman = story.Fisherman = root.AddFisherman(SceneNames.Lake, StoryPlace)
            .Pose([Who.LakeSearchingForTigerClawLoop], Standing + Lean(-24, head: -20) + Motion.Sway(FishermanFigure.Trunk, 6, 2.2f))
            .Pose([Who.LakeContemplatingTigerClawLoop, Who.LakeApricotStoryLoop], Standing + Speaking + Lean(-6, head: -8))
            .Pose([Who.LakeSittingAtFishingSpotLoop, Who.LakeStandingAtFishingSpotLoop], Sitting)
            .Pose([Who.LakeFishingSeatingCatchingLoop, Who.LakeFishingAtLakeFishingScrollLoop], Fishing + Lean(-8, head: 10))
            .Keys(Who.LakeFishingSeatingCatchingTransition, (0, Fishing), (0.5f, Hauling), (1.6f, Fishing + Lean(-10)))
            .Keys(Who.LakeRecevingFlowerTransition, (0, Fishing), (0.6f, Receiving), (1.6f, Fishing))
            .Keys(Who.LakeGreetingNPCTransition, (0, Fishing), (0.6f, Laughing), (2, Fishing));
        // Half a turn on from KioskYaw, so the anchor keeps its facing relative to the kiosk if
        // that yaw changes.
        fisherman.LakeInKioskPositionAnchor = root.AddChild("KioskBench", KioskBench).Turned(KioskYaw + 180);
        fisherman.Walks(Fisherman.Walk.LakeKioskExitToStory01NPCPath, root.NpcPath("KioskToStory", KioskExit, StoryPlace));
        // Starts at StoryPlace, where the walk from the kiosk ends, and ends at FishingSpot, where
        // the next two walks start. Keep these shared ends, or he would jump between one walk and
        // the next.
        fisherman.Walks(Fisherman.Walk.LakeStory01ToLakeFishingSpotNPCPath,
            root.NpcPath("StoryToFishing", StoryPlace, Land.On(8.2f, 5.4f), Land.On(10.4f, -2.8f), Land.On(8.2f, -7.2f), FishingSpot));
        fisherman.Walks(Fisherman.Walk.LakeFishingSpotToLakeBeachExitNPCPath,
            root.NpcPath("FishingToBeachDoor", FishingSpot, Land.On(9.6f, -8.4f), BeachDoorPlace));
        // The offset (0.8, -0.6) is one unit long on the level, so he stops beside the hole's
        // middle and not in it.
        fisherman.Walks(Fisherman.Walk.LakeFishingSpotToLakeFishingNPCPath, root.NpcPath("FishingToTheIce", FishingSpot, Hole + new Vector3(0.8f, 0, -0.6f)));
        // A part of his figure, not a fixed child of root, so the anchor goes with him as he
        // moves.
        story.FishermanLookAtWorldAnchor = fisherman.Entity.Part(FishermanFigure.HatTop);

        // One point serves as the butterfly's perch, the first node of her flight and the place of
        // the lantern light, so the three stay together.
        var roof = AtTheKiosk(Kiosk.KioskScene.RoofRestFromTheMiddle);
        var butterfly = story.WinterButterfly = root.AddButterfly(SceneNames.Lake, roof, 0.36f)
            .StartingIn(WinterButterfly.State.LakeOnKioskRoofLoop);
        (butterfly.FlyingSpeed, butterfly.PlacesHerselfOnSetUp) = (1.3f, true);
        // The first two nodes follow the roof, but the last is a fixed point: moving the kiosk
        // changes the flight's start and not its end.
        butterfly.Walks(WinterButterfly.Walk.KioskToLighthousePath,
            root.NpcPath("KioskToLighthouse", roof, roof + new Vector3(-3, 3, -2), new(-30, 14, -40)));
        story.LanternLight = root.AddLanternLight(at: roof, radius: 0.5f);

        AddBeachFromAfar(root, story);
    }

    /// <summary>What the open door shows: the warm sand, the blue-green sea and a tree in flower, filling the round of the gate.</summary>
    private static readonly Picture Vista = Brush.Paint(300, 300, b => b.Inside(Svg.Circle(150, 150, 146), inside => inside
        .Fade(Svg.Box(0, 0, 300, 170), Palette.PaleGold.Mix(Palette.Paper, 0.5f), (150, 0), (150, 170), 0.5f)
        .Glow(210, 96, 60, Palette.Lamplight.WithAlpha(0.45f))
        .Dot(210, 96, 18, Palette.Vermilion.Mix(Palette.Lamplight, 0.3f))
        .Body("M0 150 C40 120 80 118 118 136 C150 112 190 120 220 140 L300 136 L300 176 L0 176 Z", Palette.Jade.Mix(Palette.Paper, 0.45f))
        .Fade(Svg.Box(0, 150, 300, 70), Palette.Indigo.Mix(Palette.Jade, 0.4f), (150, 150), (150, 220), 0.75f)
        .Stroke("M20 184 C80 178 150 190 230 182", 3, Palette.Snow.WithAlpha(0.8f))
        .Stroke("M60 200 C120 194 190 204 270 198", 2.5f, Palette.Snow.WithAlpha(0.7f))
        .Body("M0 214 C70 202 170 206 300 212 L300 300 L0 300 Z", Palette.Straw.Mix(Palette.Paper, 0.35f))
        .Stroke("M0 216 C80 206 180 210 300 214", 3, Palette.Straw.Mix(Palette.Bark, 0.4f), 0.4f)
        .Stroke("M70 270 C66 230 78 200 62 160 M66 214 C90 196 104 186 124 180 M68 190 C52 176 40 172 26 170", 7, Palette.Bark, 0.3f)
        .Repeat(26, t => inside.Dot(30 + 100 * ((t * 7.3f) % 1), 150 + 40 * ((t * 3.1f) % 1), 5 + 3 * ((t * 5.7f) % 1),
            Palette.Blossom.WithAlpha(0.85f)))
        .Stroke("M180 256 L186 236 M186 236 L190 256 M186 236 L186 226", 3, Palette.Ink.WithAlpha(0.8f))
        .Dot(186, 222, 5, Palette.Ink.WithAlpha(0.8f)))
        .Outline(Svg.Circle(150, 150, 146), 5, Palette.Ink.WithAlpha(0.6f)));

    // Beyond the beach door the cliffs open on a strip of sand and the sea, where the fisherman is seen digging once the lake is free.
    private static void AddBeachFromAfar(Entity root, LakeScenario story)
    {
        // Otherwise shows the beach in states not named here, so the hidden state needs its own
        // pose.
        story.BeachFromAfar = root.Prop<GenericAppearingObject>("BeachFromAfar", FarBeach, body =>
            {
                // Alpha rises from each end of the strip: 0 at u = 0, 0.5 at u = 1/12 and full
                // from u = 1/6. On a width of 40 the sand is solid to about 13.3 either side of
                // the middle, and its cut ends don't show.
                body.AddModel("Sand", new Mesh()
                    .Surface(24, 4, (u, v) => new Vector3((u - 0.5f) * 40, -0.2f * v, v * 10 - 5), new(Palette.Paper.Mix(Palette.Straw, 0.35f), Grain: 5),
                        (u, v, corner) => corner with { Color = corner.Color.WithAlpha(Maths.Clamp01(Min(u, 1 - u) * 6)) })
                    .Water(new(0, -0.3f, -22), 28, 0.2f, 0.5f)
                    .BlossomTree(new(-8, 0, 3), 5, detail: 0.2f));
            })
            .Pose(GenericAppearingObject.State.HiddenIdle, Pose.Hidden)
            .Plays(GenericAppearingObject.State.AppearingOneByOneTransition, 6, Motion.FadeIn(Motion.Body, 0, 6))
            .Otherwise(Pose.Rest);

        // Here Otherwise hides him, the reverse of the beach: a state without a pose makes him
        // vanish. Between and Briefly apply only to the Lean and the Waving they follow, so
        // Standing holds through both transitions.
        var walker = story.FishermanInBeach = root.Prop<FishermanInBeach>("FishermanOnTheBeach", FarBeach, body =>
                body.AddFishermanFigure())
            .Pose(FishermanInBeach.State.HiddenIdle, Pose.Hidden)
            .Pose(FishermanInBeach.State.LakeInBeachWalkingLoopTimed, Walking)
            .Pose(FishermanInBeach.State.LakeInBeachNextTreeLoop, Standing)
            .Pose(FishermanInBeach.State.LakeInBeachClamsDiggingLoopTimed, Standing + Lean(-30, head: -20) + Motion.Sway(FishermanFigure.Arm, 20, 0.8f))
            .Plays(FishermanInBeach.State.LakeInBeachClamsFindingTransition, 1, Standing + Lean(-30, head: -20).Between(0, 1))
            .Plays(FishermanInBeach.State.LakeInBeachClamsFoundOneTransition, 1.5f, Standing + Waving.Briefly(0, 1.5f))
            .Otherwise(Pose.Hidden);
        // Runs from -10 to 8 along x, within the solid part of the sand, and 0.1 above FarBeach.
        walker.LakeInBeachNPCPath = root.NpcPath("AlongTheBeach", FarBeach + new Vector3(-10, 0.1f, 1), FarBeach + new Vector3(-2, 0.1f, 2),
            FarBeach + new Vector3(8, 0.1f, 0.5f));
        // Repeats the path's first node, so change both together.
        walker.LakeInBeachStartNode = root.AddChild("BeachStart", FarBeach + new Vector3(-10, 0.1f, 1)).Scaled(1.6f);
        (walker.GroundType, walker.TargetScene) = ("Sand", SceneNames.Lake);
        walker.Variants("SandWalk", 8, Foley.SandStep.Softer(2));
        // The event gets its Fisherman before the cue hands over its method. The cue belongs to
        // the walking loop alone, so digging and standing sound no step from here.
        var steps = walker.Entity.Part(Motion.Body).Add(new FishermanInBeachSoundAnimationEvent { Fisherman = walker });
        walker.Cue(FishermanInBeach.State.LakeInBeachWalkingLoopTimed, 0.5f, steps.PlayWalkingSound);
        story.FishermanNextTreeAnchor = root.AddChild("ByTheTree", FarBeach + new Vector3(-7, 0.1f, 2.6f)).Scaled(1.6f);
    }
}

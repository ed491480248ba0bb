using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

// What there is to look at and to touch along the way.
public static partial class AbyssNightScene
{
    private static void AddLandmarks(Entity root)
    {
        var bridgeYaw = Rotations.AnglesToward(AbyssPlace.BridgeHead - AbyssPlace.FarBridgeHead).Y;
        root.AddModel("FarBridge", AbyssArt.BridgeStump, AbyssPlace.FarBridgeHead).Turned(bridgeYaw + 180);
        root.AddLanternPole("FarBridgeLantern", AbyssPlace.FarBridgeHead + new Vector3(-1.8f, 0, -0.6f), yaw: 180);
        root.Description("DevilAbyssBridge").OnTap(root.AddModel("Bridge", AbyssArt.BridgeStump, AbyssPlace.BridgeHead).Turned(bridgeYaw)
            .Answers(new BoxCollider(new(2.2f, 1.8f, 2)) { Center = Up * 0.8f, Layer = Layers.Use }, FXOneShotInputFeedbackType.DustWoodUse,
                SoundOneShotInputFeedbackType.WoodUse));
        root.AddMasonry();
    }

    // A bump in the snow that runs away from a touch, and comes up as the smallest of the singing stones.
    private static void AddBurrower(Entity root)
    {
        var (start, end, voice) = (AbyssPlace.Land.On(3.5f, -11), AbyssPlace.Land.On(3.9f, -9.4f), BellArt.Voices[3]);
        var buried = Pose.Hide("Stone", "Glow") + Pose.Move("Stone", y: -0.3f)
            + Motion.Sway("Bump", 6, 0.25f).Briefly(0, 0.8f).Repeating(2.6f)
            + Pose.Show("Dream") + Motion.Bob("Dream", 0.05f, 2.6f);
        var awake = Pose.Hide("Bump") + Motion.Sway("Stone", 6, 2) + Motion.Pulse("Glow");
        // Once up, it has sung its phrase and a touch does nothing more: its shell dims as the choir's do when they sleep, so that
        // it does not stand by the gate like a sixth stone still waiting for its bell.
        var done = Pose.Hide("Bump", "Glow") + Pose.Fade("Fossil", 0.3f) + Motion.Sway("Stone", 3, 4);
        const FossileStone.State surfacing = FossileStone.State.DevilAbyssNightRightTransition;

        var burrower = root.Prop<FossileStone>("Burrower", start, body =>
            {
                body.AddModel("Bump", new Mesh().Put(BellArt.Hill(9), stretch: new(0.55f, 0.28f, 0.55f)));
                body.AddCard("Dream", new(BellArt.Quaver, 0.2f) { Color = voice.Color, Glow = 1 }, new(0.1f, 0.45f, 0)).Hidden();
                BellArt.Stone(body, voice, 0.45f);
                body.AddHalo("Glow", new(voice.Color.WithAlpha(0.5f), 0.5f), Up * 0.2f);
            })
            .Pose(FossileStone.State.DevilAbyssNightMovingUnderSnowLoopTimed, buried)
            .Pose(FossileStone.State.DevilAbyssNightSteadyLoop, awake + Pose.Hide("Glow"))
            .Keys(surfacing, (0, buried), (0.35f, awake + Pose.Move("Stone", y: 0.3f)), (0.8f, awake))
            .Pose(FossileStone.State.DevilAbyssNightActivatedLoop, done)
            .Otherwise(awake)
            .StartingIn(FossileStone.State.DevilAbyssNightMovingUnderSnowLoopTimed)
            .Tappable(0.45f, Up * 0.2f);
        (burrower.TargetScene, burrower.MovingUnderSnowSpeed, burrower.TurnsToTheEye) = (SceneNames.DevilAbyss, 1.2f, true);
        (burrower.PointADestinationAnchor, burrower.PointBDestinationAnchor) =
            (root.AddChild("BurrowStart", start), root.AddChild("BurrowEnd", end));
        burrower.RewardFeedbackEffect = root.AddReward("BurrowerReward");
        burrower.Cue(surfacing, 0.1f, burrower.ActionRewardOnCombiningTransitionState)
            .Cue(surfacing, 0.1f, root.Effect("BurrowerSong", AbyssBells.Tune.Phrase(Instrument.SingingStone, "356", octave: 1)).Play);
    }
}

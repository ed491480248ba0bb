using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

// Across the water to the east: the sea bank, with the boat drawn up and whoever is there that morning, and the door that leads down to it.
public static partial class IsleDayScene
{
    /// <summary>The middle of the sea bank, at the level of the sea.</summary>
    private static readonly Vector3 SeaBank = new(35, 0, 30);

    private static readonly Vector3 SeaBankDoorPlace = IslePlace.Land.On(9.3f, 40.3f), BannerPlace = IslePlace.Land.On(12.2f, 38.5f),
        Kiosk = SeaBank + new Vector3(-1.5f, 0, 5.5f),
        CaveMouth = SeaBank + new Vector3(9.6f, 1.9f, 6.4f), BoatPlace = SeaBank + new Vector3(-7.5f, 0.05f, 7.4f),
        TreePlace = SeaBank + new Vector3(3.2f, 0, 3.8f);

    private static readonly Ground SeaBankLand =
        new Ground((x, z) => Ground.Isle(13, 8, 2.2f, seed: 6).HeightAt(x - SeaBank.X, z - SeaBank.Z))
        .WithTerrace(Kiosk + Up * 1.2f, 3.2f);

    /// <summary>How the player stands on coming off the bridge: toward the door, with the sea bank beyond it.</summary>
    private const float ArrivalYaw = 98, ArrivalPitch = 4;

    private static void AddSeaBank(Entity root, FishermanIsleDayScenario story)
    {
        var bank = root.AddChild("SeaBank");
        bank.AddModel("Land", new Mesh().Ground(SeaBankLand, 15, SeaBank, waterline: 0, detail: 0.4f));
        bank.AddModel("Shore", SeaBankShore());
        bank.AddModel("Kiosk", KioskMesh(), SeaBankLand.Under(Kiosk)).Turned(200);

        var cast = bank.AddFarSeaBankCast(SceneNames.FishermanIsleDay, new(Boat: BoatPlace, BoatYaw: 195,
            Sitting: SeaBankLand.On(TreePlace.X - 1.2f, TreePlace.Z - 1.4f), OverTheBoat: BoatPlace + Up * 1.6f,
            Lantern: BoatPlace + new Vector3(0, 1.1f, 0.4f), LanternAnchor: SeaBankLand.Under(Kiosk) + Up * 2.6f)
        {
            Fisherman = SeaBankLand.On(BoatPlace.X + 0.8f, BoatPlace.Z - 1.7f), SittingYaw = 200, CaveMouth = CaveMouth,
            LanternRadius = 0.8f, CaveGlow = 1.6f, TapMargin = 1.2f,
        });
        (story.FishermanBoat, story.Fisherman, story.Butterfly) = (cast.Boat, cast.Fisherman, cast.Butterfly);
        story.FishermanSittingAnchor = cast.FishermanSittingAnchor;
        story.SpringTree = bank.AddChild("Tree", SeaBankLand.Under(TreePlace)).Turned(150).AddApricotTree();
        story.ButterflyOnKioskAnchor = bank.AddChild("KioskRoof", SeaBankLand.Under(Kiosk) + Up * 3.3f).Turned(200);
        story.ButterflyOnTreeAnchor = bank.AddChild("TreeTop", SeaBankLand.Under(TreePlace) + ApricotTree.Tip + Up * 0.2f);
        story.ButterflyInSeaBankAnchor = cast.ButterflyInSeaBankAnchor;
        (story.LanternLight, story.LanternLightFollowButterfly, story.CaveLight) = (cast.LanternLight, cast.LanternLightFollowButterfly, cast.CaveLight);
        story.LanternLightAnchor = cast.LanternLightAnchor;

        cast.Describe(root);
        root.Description("GlobalTheSpringTree").OnTap(story.SpringTree);
        root.Description("GlobalTheKiosk").OnTap(bank.AddChild("KioskWalls", SeaBankLand.Under(Kiosk) + Up * 1.6f).Answers(
            new BoxCollider(new(3.4f, 3.2f, 3.4f)), FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.WoodHeavyUse));
    }

    /// <summary>A gateway at the edge of the bridge's point, with steps going down behind it to the shore path.</summary>
    private static (Door Door, RewardFeedbackEffect Sparkle) AddSeaBankDoor(Entity root, FishermanIsleDayScenario story)
    {
        var gateway = root.AddModel("SeaBankGateway", SeaBankGateway(), SeaBankDoorPlace).Turned(90);
        // On the slope to the right of the way in, a snowy rock with a young pine and a tuft of reeds stand near at hand, so that the
        // first sight off the bridge has a foreground beside the gateway and not a bank of blank snow.
        var land = IslePlace.Land;
        root.AddModel("GatewaySlope", new Mesh()
            .Rock(land.On(8.4f, 38.3f, -0.2f), new(1.8f, 1.1f, 1.4f), detail: 0.8f, seed: 21)
            .Stone(land.On(7.6f, 38.9f), new(0.7f, 0.35f, 0.5f), seed: 22)
            .Pine(land.On(9.4f, 36.4f), 3.2f, 0.3f, detail: 0.6f, seed: 23)
            .Reeds(land.On(7.6f, 38.7f), 0.6f, 14, 1.1f)
            .Grass(land.On(7.3f, 39.4f), 0.45f, 8));
        root.AddModel("SeaBankBanner", SeaBankBanner(), BannerPlace);
        // Hung on the right-hand post, so that once open the leaf stands aside from the sea bank instead of across it.
        var hinge = gateway.ToWorld(new(IsleArt.GateWidth / 2, 0, 0));
        var door = root.Prop<Door>("SeaBankDoor", hinge, IsleArt.GateLeaf, yaw: 270)
            .Pose(Door.State.ClosedLoop, Motion.Swing(Motion.Body, new(0, 2, 0), 2.4f))
            .Pose(Door.State.OpenedLoop, Pose.Turn(Motion.Body, yaw: 105) + Motion.Swing(Motion.Body, new(0, 1.5f, 0), 3))
            .Transition(Door.State.OpenedTransition, Door.State.ClosedLoop, Door.State.OpenedLoop, 2.2f, Ease.Overshoot)
            .Otherwise(Pose.Rest).StartingIn(Door.State.ClosedLoop)
            .Tappable(margin: 0).UsedFrom(story.BridgeStartCrossway)
            .Sound("Opening", Foley.DoorCreak).Sound("Locked", Foley.BambooKnock);
        door.IsFishermanIsleDoorInSeaBank = true;
        root.Exit("ToTheSeaBank", SceneNames.SeaBank).Button(story.BridgeStartCrossway, SeaBankDoorPlace + new Vector3(0, 0.9f, 0.2f))
            .OpenWhen(door.In(Door.State.OpenedLoop));
        return (door, root.AddReward("SeaBankDoorReward", SeaBankDoorPlace + Up * 1.2f));
    }

    /// <summary>On the first arrival at the bridge's end, the camera finds the door as it swings open, and the shore beyond.</summary>
    private static void AddEntrance(Entity root, FishermanIsleDayScenario story)
    {
        var (door, sparkle) = AddSeaBankDoor(root, story);
        var script = new FishermanIsleDayEntranceFromBridgeAnimationEvent { SeabankDoor = door, SeaBankDoorRewardFeedbackEffect = sparkle };
        story.BridgeStartFromDevilAbyssDayPlayerRotationAnchor = root.AddChild("OffTheBridge").Turned(yaw: ArrivalYaw, pitch: ArrivalPitch);
        var eye = IslePlace.BeforeTheBridge + Up * Shot.EyeHeight;
        var facing = eye + Rotations.Euler(ArrivalPitch, ArrivalYaw).Turn(Vector3.UnitZ) * 10;
        var doorway = SeaBankDoorPlace + Up * 1.2f;
        story.SeaBankDoor = door;
        story.EntranceCutscene = root.Cutscene("EntranceFromTheBridge", script, seconds: 10)
            .On(story.BridgeStartCrossway)
            .Filmed(
                // From a step back and a little above, so the first sight holds the gateway on the water and not only its posts.
                new(0, eye + new Vector3(-1.6f, 0.7f, 0.9f), facing),
                new(2.2f, eye + new Vector3(0.6f, 0.1f, -0.8f), doorway),
                new(4.6f, eye + new Vector3(0.9f, 0.2f, -1.1f), doorway + Up * 0.2f),
                new(8, eye + new Vector3(1.4f, 0.3f, -2.6f), SeaBank + new Vector3(-4, 1.5f, 3)),
                new(10, eye, facing))
            .LeavingPlayerFacing(facing - eye)
            .Cue(2.6f, script.SetSeabankDoorToOpenedTransitionState)
            .Cue(3.4f, script.SetSeaBankDoorRewardFeedbackEffectToVisibleState);
    }

    /// <summary>
    /// Whoever comes off the bridge for the first time has the sea bank still to find. At the bridge's end the gateway and its red
    /// gate are in view; from the yard and the fence they are out of sight behind the hill, and only the red banner over the saddle,
    /// beside the lighthouse that stands over the fence gate, tells of them. There the words come soon for whoever still waits, and
    /// send the player through that gate, which is in view, down to them. The fisherman is seen tidying his boat over the water only
    /// until the sea bank has been set foot on.
    /// </summary>
    private static void AddWayOn(Entity root, FishermanIsleDayScenario story)
    {
        var isSeaBankUnknown = story.Fisherman.In(Fisherman.State.InSeaBankTidyBoatLoop, Fisherman.State.InSeaBankTidyingBoatTransition);
        root.Hint("FishermanIsleDayToTheSeaBank", after: 10).At(story.FishermanHouseCrossway, story.FenceCrossway)
            .Requires(isSeaBankUnknown, story.SeaBankDoor.In(Door.State.OpenedLoop)).About(story.SeaBankDoor).OnlyWhenIdle();
    }

    /// <summary>
    /// A tall pole by the gateway with a wide red cloth hung from its arm, high enough to stand over the saddle: from the yard and
    /// the fence gate, where the gateway itself is behind the hill, it shows where the way comes down to the water. It stands on the
    /// slope a little to the sea side of the gateway, where from the gate the cloth hangs whole between the gate's post and the
    /// pine, under the thatch, and from the yard between the lighthouse and the pine, over the gate's roof.
    /// </summary>
    private static Mesh SeaBankBanner() => new Mesh()
        .Sweep([-Up * 0.3f, Up * 8.5f], 0.1f, Finish.DarkWood, tip: 0.06f)
        .Beam(new(-0.05f, 8.2f, 0), new(2.3f, 8.2f, 0), 0.07f, 0.07f, Finish.DarkWood)
        .Cloth(new(0.1f, 8.15f, 0), new(2.2f, 8.15f, 0), 3.8f, Palette.Vermilion, folds: 1, sway: 0.15f)
        .Ball(Up * 8.55f, new(0.13f), Palette.Vermilion);

    private static Mesh SeaBankGateway() => IsleArt
        .GatewayWith(
            left: [new(-0.95f, 0, 0), new(-2.6f, -0.1f, -0.9f)], right: [new(0.95f, 0, 0), new(2.4f, -0.2f, 0.7f)], fenceHeight: 1.2f)
        .StoneSteps([new(0, 0, 0.6f), new(0.3f, -0.9f, 2.6f), new(1.2f, -2.2f, 4.8f)], 1.2f);

    /// <summary>Rocks, pines and drifts along the sea bank, and the mouth of the cave in its crag.</summary>
    private static Mesh SeaBankShore() => new Mesh()
        .Put(new Mesh().Crag(default, 5.5f, 11, 0.3f, detail: 0.4f, pines: 2), SeaBank + new Vector3(12, -1, 9))
        .Rock(CaveMouth - new Vector3(1.6f, 2.4f, -0.9f), new(2.6f, 3.6f, 2.2f), seed: 4)
        .Rock(CaveMouth - new Vector3(-1.9f, 2.4f, -0.6f), new(2.4f, 3.2f, 2.4f), seed: 5)
        .Ball(CaveMouth - Up * 0.4f + Vector3.UnitZ * 0.6f, new(1.4f, 1.6f, 0.6f), Finish.Ink)
        .Rock(SeaBank + new Vector3(-12, -0.4f, -2), new(3.4f, 2, 3), seed: 2)
        .Rock(SeaBank + new Vector3(6, -0.4f, -6.5f), new(2.6f, 1.4f, 2.2f), seed: 3)
        .Put(new Mesh().Pine(default, 6.5f, 0.2f, detail: 0.45f, seed: 4), SeaBankLand.On(SeaBank.X - 6, SeaBank.Z + 6))
        .Put(new Mesh().Pine(default, 5, -0.3f, detail: 0.45f, seed: 8), SeaBankLand.On(SeaBank.X + 5.5f, SeaBank.Z + 7.5f))
        .SnowDrift(SeaBankLand.On(SeaBank.X - 3, SeaBank.Z + 1), new(3, 0.4f, 1.6f), detail: 0.6f)
        .Grass(SeaBankLand.On(SeaBank.X - 5, SeaBank.Z - 1), 0.5f, 8)
        .Sweep([BoatPlace + new Vector3(1.6f, -0.3f, -1.1f), BoatPlace + new Vector3(1.6f, 1.2f, -1.1f)], 0.12f, Finish.Timber.Snowy,
            tip: 0.1f);

    /// <summary>The tea pavilion on its stone base: four posts under a curved roof.</summary>
    private static Mesh KioskMesh()
    {
        var kiosk = new Mesh().Block(-Up * 0.3f, new(3.6f, 0.5f, 3.6f), Finish.Stone, detail: 0.6f);
        foreach (var (x, z) in ((float, float)[])[(-1.4f, -1.4f), (1.4f, -1.4f), (-1.4f, 1.4f), (1.4f, 1.4f)])
        {
            kiosk.Sweep([new(x, 0.2f, z), new(x, 2.5f, z)], 0.09f, Finish.DarkWood);
        }

        return kiosk.Railing([new(-1.4f, 0.2f, 1.4f), new(-1.4f, 0.2f, -1.4f), new(1.4f, 0.2f, -1.4f), new(1.4f, 0.2f, 1.4f)], 0.6f,
                Finish.DarkWood, detail: 0.6f)
            .TiledRoof(Up * 2.5f, 4.6f, 4.6f, 1.2f, detail: 0.6f);
    }
}

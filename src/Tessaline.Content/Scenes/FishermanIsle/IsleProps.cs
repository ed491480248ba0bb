using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>
/// What stands on the isle in any weather: the bridge, the shores at its head, and the yard's fence, gate and knot. Each scene gives
/// them the states that its weather needs, and starts them where its story has them.
/// </summary>
public static class IsleProps
{
    public const float BridgeSag = 0.9f;

    /// <summary>Where the house's door opens onto the yard.</summary>
    public static Vector3 Threshold => IslePlace.Home + HouseExterior.Doorstep * new Vector3(-1, 1, -1.1f);

    /// <summary>The lowest point of the bridge, half way over.</summary>
    public static Vector3 BridgeMiddle => Vector3.Lerp(IslePlace.BridgeHead, IslePlace.FarBridgeHead, 0.5f) - Up * BridgeSag;

    public static Motion Rocking(float degrees) => Motion.Sway(Motion.Body, degrees, 2.6f);

    /// <summary>
    /// What the isle keeps whatever the hour: the lanterns along the way, lit only by night, the smoke from the house, the altar and
    /// the shores at the bridge's head, and the words for the house and the pier.
    /// </summary>
    public static void AddWayside(this Entity root, bool lit)
    {
        // A step out from the gate's post, so that from the gate by day it does not hang before the banner of the sea bank.
        root.AddLanternPole("GateLantern", IslePlace.Land.On(4.7f, 9.4f), yaw: 180, lit: lit);
        root.AddLanternPole("HillLantern", IslePlace.Land.On(4.2f, 19.5f), lit: lit);
        root.AddLanternPole("AltarLantern", IslePlace.Altar + new Vector3(-0.9f, 0, 0.4f), lit: lit);
        root.AddLanternPole("FarLantern", IslePlace.FarBridgeHead + new Vector3(1.6f, -0.2f, 0.8f), yaw: 180, lit: lit);
        root.AddSmoke(IslePlace.Home + new Vector3(-1.4f, 4.6f, -1));
        root.AddModel("Shores", BridgeHeadShores());
        root.AddModel("Altar", IsleArt.Altar, IslePlace.Altar).Turned(-20);

        root.Description("GlobalTheFishermanHouse").OnTap(root.AddChild("HouseWalls", IslePlace.Home + Up * 2).Answers(
            new BoxCollider(new(HouseExterior.Width, 4, HouseExterior.Depth)), FXOneShotInputFeedbackType.DustWoodUse,
                SoundOneShotInputFeedbackType.WoodHeavyUse));
        root.Description("FishermanIsleTheSeabankPath").OnTap(root.AddChild("Pier", new(-14.5f, 1.3f, 12)).Answers(
            new BoxCollider(new(9, 1.6f, 6)), FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.WoodHeavyUse));
    }

    /// <summary>
    /// The ways of the isle: from the yard to the gate, on over the hill to the bridge, and back indoors from the yard. Both ways home
    /// end facing the house. Gives the walk over the hill, whose button the gate may hold shut.
    /// </summary>
    public static Walk AddWays(this Entity root, Crossway yard, Crossway gate, Crossway bridgeStart)
    {
        var facingHome = IslePlace.Home + Up * 1.8f;
        root.Walk(yard, gate).Back.ArrivesFacing(facingHome);
        var hill = root.Walk(gate, bridgeStart, IslePlace.OverTheHill);
        hill.There.ButtonAt(IslePlace.Gate + new Vector3(-0.15f, 1.75f, -0.3f));
        hill.Back.ArrivesFacing(facingHome);
        root.Exit("IntoTheHouse", SceneNames.FishermanHouse).Button(yard, Threshold + Up * 1.1f);
        return hill;
    }

    /// <summary>
    /// Either hand of the bridge's head: to the east the fisherman's post, its rope trailing in the sea where his boat should be,
    /// and out beyond it the stakes of his weir; to the west a stack with a pine on it.
    /// </summary>
    public static Mesh BridgeHeadShores()
    {
        static Vector3 OnLand(float x, float z) => IslePlace.Land.On(x, z, 0.05f);
        var post = IslePlace.Land.On(9.6f, 43.6f, -0.3f);
        var (top, lashing) = (post + Up * 1.25f, post + Up * 0.95f);
        var mooring = new Mesh()
            .Sweep([post, top], 0.17f, Finish.Timber.Snowy, tip: 0.15f)
            .Hoop(lashing, 0.18f, 0.05f, Finish.Straw)
            .Rope(new Spline(lashing, OnLand(10.3f, 44.5f), OnLand(10.9f, 45.8f), OnLand(11.8f, 47.2f), OnLand(12.9f, 48.6f)), 0.045f,
                Finish.Straw)
            .SnowDrift(post + new Vector3(-0.3f, 0, -0.2f), new(1.2f, 0.25f, 0.9f))
            .Grass(post + new Vector3(-0.8f, 0, 0.6f), 0.5f, 8);
        var chance = new Chance(21);
        foreach (var share in Steps(11))
        {
            var foot = Vector3.Lerp(new(19, -0.6f, 35), new(28, -0.6f, 49), share) + Vector3.UnitX * 0.7f * Sin(share * 9);
            var head = foot + new Vector3(chance.Range(-0.25f, 0.25f), chance.Range(1.6f, 2.5f), chance.Range(-0.2f, 0.2f));
            mooring.Sweep([foot, head], 0.09f, Finish.Driftwood.Snowy, tip: 0.06f);
        }

        return mooring
            .Rock(new(-9.5f, -0.6f, 38.5f), new(4, 4.6f, 3.6f), seed: 13)
            .Put(new Mesh().Pine(default, 4.5f, -0.4f, detail: 0.7f, seed: 9), new(-9.3f, 3.7f, 38.7f));
    }

    /// <summary>The rope bridge from the isle's point to the abyss, with its posts. A scene gives it its weather's poses.</summary>
    public static Bridge AddBridge(this Entity root)
    {
        var chord = IslePlace.FarBridgeHead - IslePlace.BridgeHead;
        var (length, yaw) = (chord.Length(), Rotations.AnglesToward(chord).Y);
        root.AddModel("BridgePosts", new Mesh().Put(IsleArt.BridgePosts).Put(IsleArt.BridgePosts, Vector3.UnitZ * length, yaw: 180),
            IslePlace.BridgeHead).Turned(yaw);
        return root.Prop<Bridge>("Bridge", IslePlace.BridgeHead, body =>
            {
                var half = IsleArt.HalfBridge(length / 2, BridgeSag);
                body.AddModel("Near", half);
                body.AddChild("FarHead", Vector3.UnitZ * length).Turned(180).AddModel("Far", half);
            }, yaw)
            .Tappable(new Vector3(1.6f, 0.6f, length - 2), new(0, -BridgeSag / 2, length / 2))
            .Variants("Rocking", 10, Foley.WoodCreak, 0.18f);
    }

    /// <summary>The yard's bamboo fence and its gateway. It knocks as it shakes in a storm, and is still in a calm.</summary>
    public static Fence AddFence(this Entity root)
    {
        const float loopSeconds = 46;
        var shaking = Motion.Rattle(Motion.Body, new Vector3(0.5f, 0, 0));
        var fence = root.Prop<Fence>("Fence", IslePlace.Gate, IsleArt.Gateway)
            .Plays(Fence.State.FenceInStormLoop, loopSeconds, shaking)
            .Plays(Fence.State.HiddenWithSoundLoop, loopSeconds, Pose.Hidden)
            .Pose(Fence.State.FenceCalmLoop, Pose.Rest).Otherwise(Pose.Hidden)
            .Looping(Fence.State.FenceInStormLoop).Looping(Fence.State.HiddenWithSoundLoop)
            .Tappable(new Vector3(5, 1.4f, 0.3f), new(-3.6f, 0.7f, 0.3f)).Tappable(new Vector3(5, 1.4f, 0.3f), new(3.7f, 0.7f, 0));
        var knocks = fence.Entity.Part(Motion.Body).Add<FenceSoundAnimationEvent>();
        foreach (var number in Enumerable.Range(1, Fence.BambooSounds))
        {
            var time = (number - Noise.At(number * 3.7f)) * loopSeconds / Fence.BambooSounds;
            void Knock() => knocks.PlaySoundWoodBamboKeyEvent(number);
            fence.Sound(Fence.BambooSound(number), Foley.BambooKnock.Variant(number), 0.2f)
                .Cue(Fence.State.FenceInStormLoop, time, Knock).Cue(Fence.State.HiddenWithSoundLoop, time, Knock);
        }

        return fence;
    }

    /// <summary>The gate's leaf, hung on its left post, which a tap from before it pushes open.</summary>
    public static DoorFence AddGate(this Entity root, Crossway before)
    {
        var hinge = IslePlace.Gate - Vector3.UnitX * IsleArt.GateWidth / 2;
        var gate = root.Prop<DoorFence>("GateLeaf", hinge, IsleArt.GateLeaf)
            .Pose(DoorFence.State.LockedLoop, Motion.Rattle(Motion.Body, new Vector3(0, 1, 0)))
            .Pose(DoorFence.State.ClosedLoop, Pose.Turn(Motion.Body, yaw: -9) + Motion.Swing(Motion.Body, new(0, 5, 0), 1.7f))
            .Pose(DoorFence.State.OpenedLoop, Pose.Turn(Motion.Body, yaw: -100) + Motion.Swing(Motion.Body, new(0, 2, 0), 2.3f))
            .Pose(DoorFence.State.HiddenIdle, Pose.Turn(Motion.Body, yaw: -100) + Pose.Hidden)
            .Transition(DoorFence.State.LockedToClosedTransition, DoorFence.State.LockedLoop, DoorFence.State.ClosedLoop, 1.2f)
            .Transition(DoorFence.State.ClosedToOpenedTransition, DoorFence.State.ClosedLoop, DoorFence.State.OpenedLoop, 1.6f)
            .Tappable(margin: 0).UsedFrom(before)
            .Sound("Wood01", Foley.DoorCreak).Sound("Wood02", Foley.BambooKnock);
        return gate.Cue(DoorFence.State.ClosedToOpenedTransition, 1.4f,
            gate.Entity.Part(Motion.Body).Add<DoorFenceSoundAnimationEvent>().PlaySoundOpeningWood02KeyEvent);
    }

    /// <summary>Where the straw knot ties the gate to its post.</summary>
    public static Vector3 Latch => IslePlace.Gate + new Vector3(0.74f, 1.15f, -0.03f);

    /// <summary>The straw knot that keeps the gate shut, and lies fallen in the snow once it is undone.</summary>
    public static FenceLock AddKnot(this Entity root, Crossway before)
    {
        var fallen = Pose.Move(Motion.Body, 0.25f, -1.05f, -0.35f) + Pose.Turn(Motion.Body, pitch: 70, roll: 20);
        return root.Prop<FenceLock>("Knot", Latch, IsleArt.Knot)
            .Pose(FenceLock.State.ClosedLoop, Motion.Sway(Motion.Body, 4, 1.3f))
            .Pose(FenceLock.State.OpenedLoop, fallen)
            .Pose(FenceLock.State.HiddenIdle, fallen + Pose.Hidden)
            .Keys(FenceLock.State.OpeningTransition, (0, Pose.Rest), (0.5f, Pose.Move(Motion.Body, y: 0.2f, z: -0.25f)), (1.1f, fallen))
            .Tappable(0.36f, new(0, -0.05f, -0.15f)).UsedFrom(before);
    }
}

using static Tessaline.Content.Geometry;
using Kings = Tessaline.Game.TourteauCrab.State;

namespace Tessaline.Content.Lake;

// The three kings under the ice: the crab, the lobster and the ormeau, each drawn up by its own flower and set down on the ice.
public static partial class LakeScene
{
    private const string Shell = KingsCasting.Shell, Claws = KingsCasting.Claws;

    // Larger than any crab of the shore, so that each reads as a king from across the ice.
    private const float KingSize = 1.25f;

    private const string Hook = "Hook";

    // Drawn up, a king hangs on the fisherman's line just off the ice, between the hole and his knees, as a catch is held up, with
    // the float come up out of the hole on its back: hung high over the hole it stood against the far ice, where it seemed to have
    // landed beyond the hole, and rising past the float it hid it.
    private static Vector3 OnTheLine => Hole + new Vector3(0.55f, 0.28f, -0.5f);

    private static void AddKings(Entity root, LakeScenario story)
    {
        // The crab and the ormeau hang facing the player, their claws and feelers to the fore; the lobster, longer than the ice
        // between the hole and the fisherman, hangs lengthwise to the eye.
        // The float rides on the crab's back above its shell, which stands higher off the ice than the others' backs: at their height
        // it sat half inside him, and his body seemed cut by it.
        story.ManshuricaNPC = King(root, "KingCrab", 0, KingsCasting.Crab, facing: 180, hook: 0.54f).With(king => king.IsKingTourteau = true);
        story.RhododendronNPC = King(root, "KingLobster", 1, KingsCasting.Lobster, facing: 0).With(king => king.IsKingLobster = true);
        story.ForsythiaNPC = King(root, "KingOrmeau", 2, KingsCasting.Ormeau, facing: 180).With(king => king.IsKingOrmeau = true);
        story.FishingDecoy.Entity.Add(new FloatOnTheCatch(story.FishingDecoy.Entity.Part("Bobber"),
            [story.ManshuricaNPC, story.RhododendronNPC, story.ForsythiaNPC]));
    }

    private static TourteauCrab King(Entity root, string name, int place, Action<Entity> model, float facing, float hook = 0.42f)
    {
        var side = (place - 1) * 0.7f;
        // Drawn out, a king drops to the ice on the far side of the hole from the fisherman, a little back, where from the fishing
        // place it lies whole between the float and the edge of the view: set down on his side of the hole it lay right behind him,
        // and its feelers and claws stood out of his hat. Set down beyond the hole, it stood over the float.
        var onTheIce = Hole + new Vector3(-1.4f + side * 0.3f, 0.02f, 1.2f);
        var king = root.Prop<TourteauCrab>(name, onTheIce, body =>
            {
                model(body.AddChild("Figure").Scaled(KingSize));
                body.AddChild(Hook, new(0, hook, 0));
            })
            .Tappable(0.6f, Up * 0.25f).StartingIn(Kings.LakeHiddenIdle);
        king.PlaysIn = TourteauCrab.Place.Lake;
        king.TargetScene = SceneNames.Lake;
        king.PointADestinationAnchor = root.AddChild($"{name}UnderTheIce", Hole - Up * 0.5f).Turned(yaw: facing);
        king.PointBDestinationAnchor = root.AddChild($"{name}OnTheLine", OnTheLine).Turned(yaw: facing);
        king.PointCDestinationAnchor = root.AddChild($"{name}OnTheIce", onTheIce);
        king.LakeWaterfallDestinationAnchor = root.AddChild($"{name}IntoTheFalls", FallsFoot + new Vector3(-0.6f, 0, 0.4f * place));
        (king.PointAEaseIn, king.PointBEaseOut, king.PointBEaseIn, king.PointCEaseOut) = (true, true, true, true);
        (king.LakeCrabMinWalkingTime, king.LakeCrabMaxWalkingTime, king.LakeCrabMinDiggingTime, king.LakeCrabMaxDiggingTime) = (3, 6, 2, 4);
        (king.LakeCrabMinWalkingWithIceTime, king.LakeCrabMaxWalkingWithIceTime, king.LakeCrabWalkingWithIceSpeed) = (2, 4, 0.4f);
        (king.LakeLobsterMinDiggingTime, king.LakeLobsterMaxDiggingTime, king.WalkingSpeed) = (3, 6, 0.5f);
        // A king comes to greet the fisherman out on the ice to his right, well clear of him from the fishing place and the pavilion's
        // bank: close behind him, as far out as the hole, it stood between his hat and the eye, and seemed to grow from it. It goes
        // round the hole's far side, so far back that it passes well above the float in the view: a few steps behind the hole, it
        // crossed over the float and hid it.
        var byTheFisherman = new Vector3(7.4f + side * 0.3f, 0.02f, -3.6f + side * 0.3f);
        king.Walks(TourteauCrab.Walk.LakeWalkingToFishermanPath,
            root.NpcPath($"{name}ToTheFisherman", onTheIce, Hole + new Vector3(0.6f, 0.02f, 4.4f), byTheFisherman));
        // From his side a king first goes straight out across the ice, and only far beyond the hole turns to the open ice: a crab
        // that paced to and fro close behind the hole crossed over the float again and again while the next king was fished.
        var outFromTheFisherman = byTheFisherman + new Vector3(0, 0, 3.2f);
        king.Walks(TourteauCrab.Walk.LakeWarmingLakePath, root.NpcPath($"{name}OnTheIce", byTheFisherman, outFromTheFisherman,
            new Vector3(-1.5f + place * 2, 0.02f, -0.4f + place * 0.6f), new Vector3(-4 + place * 3, 0.02f, 0.4f), new Vector3(-1 + place, 0.02f, 2.2f)));

        var scuttle = Motion.Bob(Shell, 0.015f, 0.22f) + Motion.Sway(Claws, 8, 0.44f);
        var idle = Motion.Bob(Claws, 0.012f, 1.8f) + Motion.Breathe(Shell, 0.02f, 3);
        var dangling = Motion.Sway(Motion.Body, 14, 1.4f) + Motion.Sway(Claws, 18, 0.5f);
        var digging = Pose.Turn(Shell, pitch: 18) + Motion.Sway(Claws, 22, 0.3f);
        return king
            .Pose([Kings.HiddenIdle, Kings.LakeHiddenIdle, Kings.LakeWaterfallHiddenIdle], Pose.Hidden)
            .Pose(Kings.LakeOnFishingLineLoop, Pose.Hidden)
            .Pose([Kings.LakeMovingUpLineLoopTimed, Kings.LakeOnPointBLoop], dangling)
            .Pose(Kings.LakeFallingOffDecoyLoopTimed, Motion.Spin(Motion.Body, new(0, 0, 240)))
            .Pose([Kings.LakeWalkingToFishermanLoopTimed, Kings.LakeOrmeauWalkingLoopTimed, Kings.LakeCrabWalkingLoopTimed,
                Kings.LakeCrabWalkingWithIceLoopTimed, Kings.LakeLobsterWalkingLoopTimed, Kings.LakeGoingOutLoopTimed], scuttle)
            .Pose([Kings.LakeCrabDiggingLoopTimed, Kings.LakeLobsterDiggingLoopTimed], digging)
            .Plays(Kings.LakeGreetingTransition, 1.6f, Pose.Turn(Claws, pitch: -30).Briefly(0, 1.6f) + idle)
            .Plays(Kings.LakeCrabGrabbingIceTransition, 1.2f, digging + Pose.Turn(Claws, pitch: -40).Between(0.6f, 1.2f))
            .Plays(Kings.LakeCrabThrowingIceTransition, 1, Pose.Turn(Claws, pitch: -50).Briefly(0, 1))
            .Plays(Kings.LakeLobsterStronglyHittingIceTransition, 1, Pose.Turn(Shell, pitch: 25).Briefly(0, 1))
            .Plays(Kings.LakeDisappearingTransition, 1.5f, Motion.FadeOut(Motion.Body, 0, 1.5f))
            .Otherwise(idle)
            .Variants("Hit", 3, Foley.IceCrack.Softer(8)).Sound("Arming", Foley.Clack.Softer(4))
            .Variants("Scream", 2, Foley.Squeak.Softer(4)).Sound("Eat", Foley.Munch).Sound("Sneeze", Foley.Sneeze.Softer(4));
    }

    /// <summary>
    /// The float comes up out of the hole with the king on its hook and rides on the king's back until the fisherman takes it off, when
    /// it drops back to the water.
    /// </summary>
    private sealed class FloatOnTheCatch(Entity bobber, TourteauCrab[] kings) : Component
    {
        /// <summary>About how long the float takes to fall back, in seconds.</summary>
        private const float Dropping = 0.35f;

        private readonly Entity[] hooks = Array.ConvertAll(kings, king => king.Entity.Part(Hook));

        private Vector3 lifted;

        protected override void OnAfterFrame()
        {
            for (var i = 0; i < kings.Length; i++)
            {
                if (kings[i].CurState is not (Kings.LakeMovingUpLineLoopTimed or Kings.LakeOnPointBLoop)) continue;
                var hook = hooks[i].Position;
                lifted = hook - bobber.Position;
                bobber.Position = hook;
                return;
            }

            // Let go, it falls back to where the water holds it in a moment, not at once.
            if (lifted == default) return;
            lifted = lifted.Length() < 0.01f ? default : lifted * Max(0, 1 - World.DeltaTime / Dropping * 3);
            bobber.Position += lifted;
        }
    }
}

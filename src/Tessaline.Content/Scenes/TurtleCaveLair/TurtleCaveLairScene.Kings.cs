using static Tessaline.Content.Geometry;
using static Tessaline.Game.TourteauCrab.State;

namespace Tessaline.Content.TurtleCaveLair;

public static partial class TurtleCaveLairScene
{
    private const string Claws = KingsCasting.Claws;

    private static readonly Finish EarShell = new(Palette.Stone.Mix(Palette.Pine, 0.3f), Grain: 4, Contour: 1);

    // Her spine runs along x, over the middle of her. A point of her shell over a place, from the figure's dome, a king's height
    // into it: a belly a sixth of her length deep, under a dome that rises three tenths of it toward a rim half her length long and
    // 0.42 of it wide, with plates standing a little proud.
    private static Vector3 OnTheDome(Vector3 at)
    {
        var fromCrown = Math.Clamp(FromCrown(at), 0, 1);
        return at with { Y = TurtleAt.Y + TurtleLength * (0.15f + 0.3f * MathF.Cos(MathF.Asin(fromCrown))) * 1.02f - 0.05f };
    }

    private static float FromCrown(Vector3 at) =>
        MathF.Sqrt(Sq((at.X - TurtleAt.X) / (TurtleLength * 0.5f)) + Sq((at.Z - TurtleAt.Z) / (TurtleLength * 0.42f)));

    private static float Sq(float x) => x * x;

    // The kings stand in a row across her dome as the turtle rock looks up at it, a little down its near slope, so that from the
    // rock none hides another.
    private static Vector3 OnTheShell(int side)
    {
        var toward = Vector3.Normalize((TurtleAt - TurtleRockAt) with { Y = 0 });
        var across = new Vector3(toward.Z, 0, -toward.X);
        return OnTheDome(TurtleAt + across * (side * 1.6f) - toward * 0.9f);
    }

    // The climb runs straight up to where the king stands, so it starts on her flank, where he has scrambled up from the sand below
    // it: a line from the sand would cut through her dome, whose sides rise steeply from the rim. It starts as low as the dome lets
    // that line keep to her plates.
    private static Vector3 FootOfTheClimb(Vector3 top)
    {
        float Under(Vector3 foot) =>
            Enumerable.Range(0, 21).Select(i => Vector3.Lerp(foot, top, i / 20f)).Max(at => OnTheDome(at).Y - at.Y);
        var below = BelowTheClimb(top);
        for (var t = 1f; t > 0; t -= 0.01f)
        {
            var foot = OnTheDome(Vector3.Lerp(top, below, t));
            if (FromCrown(foot) <= 0.92f && Under(foot) < 0.02f) return foot;
        }

        return top;
    }

    /// <summary>The sand at her rim below the way a king goes up to where he stands, <paramref name="top"/>.</summary>
    private static Vector3 BelowTheClimb(Vector3 top) => Land.On(top.X * 0.8f, 10.2f);

    private const float KingDrawn = 1.35f;

    private sealed record Kelp(Algua Kombu, SmallAlgua[] Small, Vector3 At);

    /// <summary>
    /// Where the three great kelps stand: left, middle and right. The middle one stands forward of the others, below the line from
    /// the end node to her face, so that it never hides her while the player works at the crystal door.
    /// </summary>
    private static Vector3[] KelpPlaces => [Land.On(-3.4f, 7.8f), Land.On(0, 7.5f), Land.On(3.8f, 7.9f)];

    // Three kelps in a row before the turtle, each with a ring of small kelps; the left and right ones have a rift beside them.
    private static Kelp[] AddKelps(Entity root, TurtleCaveLairScenario story)
    {
        var left = root.AddChild("LeftKelps");
        var middle = root.AddChild("MiddleKelps");
        var right = root.AddChild("RightKelps");
        story.LeftAlguasInteractivesParent = left;
        story.RightAlguasInteractivesParent = right;
        story.LeftAlguasInteractivesRotationAnchor = root.AddChild("LeftKelpsSwept", new(-0.6f, 0, 0.4f)).Turned(yaw: -9);
        story.LeftAlguasInteractivesTurtleRockRotationAnchor = root.AddChild("LeftKelpsFromTheRock").Turned(yaw: -4);
        story.RightAlguasInteractivesRotationAnchor = root.AddChild("RightKelpsSwept").Turned(yaw: 7);

        Kelp Group(Entity parent, string side, Vector3 at, int seed)
        {
            var kombu = AddKombu(parent, $"{side}KombuAlgua", at, seed);
            // Fanned out on the side away from the king, so that from the near node each can be touched past the great kelp and
            // none stands before the sleeping king.
            var away = at.X > 1 ? -1 : 1;
            Vector3[] places = [new(away * 1.1f, 0, -0.7f), new(away * 0.8f, 0, 0.5f), new(away * 1.5f, 0, 0.3f)];
            var small = places.Select((offset, i) => AddSmallKelp(parent, $"{side}SmallAlgua{i + 1}", Floor.Under(at + offset), kombu, seed + i))
                .ToArray();
            return new(kombu, small, at);
        }

        var (l, m, r) = (Group(left, "Left", KelpPlaces[0], 10), Group(middle, "Middle", KelpPlaces[1], 20), Group(right, "Right", KelpPlaces[2], 30));
        (story.LeftKombuAlgua, story.MiddleKombuAlgua, story.RightKombuAlgua) = (l.Kombu, m.Kombu, r.Kombu);
        (story.LeftSmallAlguas, story.MiddleSmallAlguas, story.RightSmallAlguas) = (l.Small, m.Small, r.Small);
        story.LeftRiftEntrance = AddRift(left, "LeftRiftEntrance", Land.On(-5.2f, 6.4f));
        story.RightRiftEntrance = AddRift(right, "RightRiftEntrance", Land.On(5.6f, 6.6f));
        story.RiftEntrances = [story.LeftRiftEntrance, story.RightRiftEntrance];
        return [l, m, r];
    }

    // Each king sleeps at the foot of its kelp; fed, it walks to the turtle's flank and climbs onto her shell.
    private static void AddKings(Entity root, TurtleCaveLairScenario story, Kelp[] kelps)
    {
        story.KingTourteauCrab = AddKing(root, "KingTourteauCrab", kelps[0], KingsCasting.Crab, 1.05f, isCrab: true);
        story.KingOrmeau = AddKing(root, "KingOrmeau", kelps[1], KingsCasting.Ormeau, 0.95f, isAbalone: true);
        story.KingLobster = AddKing(root, "KingLobster", kelps[2], KingsCasting.Lobster, 1.1f, isLobster: true);
        DeveloperCrustaceans.AddBeside(root, story.KingTourteauCrab, Floor.Under);
        (story.TourteauTurtleDestination, story.OrmeauTurtleDestination, story.LobsterTurtleDestination) =
            (story.KingTourteauCrab.TurtleDestinationAnchor!, story.KingOrmeau.TurtleDestinationAnchor!, story.KingLobster.TurtleDestinationAnchor!);
        story.TourteauFallingDestination = root.AddChild("CrabLanding", Land.On(-3f, 9f)).Turned(180);
        story.OrmeauFallingDestination = root.AddChild("AbaloneLanding", Land.On(0.6f, 9.5f)).Turned(180);
        story.LobsterFallingDestination = root.AddChild("LobsterLanding", Land.On(3.2f, 9.6f)).Turned(180);
        story.KingTourteauCrabRewardFeedbackEffect = root.AddReward("CrabMeal", size: 0.9f);
        story.KingOrmeauRewardFeedbackEffect = root.AddReward("AbaloneMeal", size: 0.9f);
        story.KingLobsterRewardFeedbackEffect = root.AddReward("LobsterMeal", size: 0.9f);
        story.KingTourteauTicklingRewardFeedbackEffect = TicklingReward(root, story.KingTourteauCrab);
        story.KingOrmeauTicklingRewardFeedbackEffect = TicklingReward(root, story.KingOrmeau);
        story.KingLobsterTicklingRewardFeedbackEffect = TicklingReward(root, story.KingLobster);
    }

    private static RewardFeedbackEffect TicklingReward(Entity root, TourteauCrab king)
    {
        var reward = root.AddReward($"{king.Entity.Name}Laughs", size: 1.1f);
        reward.PositionAnchor = king.TurtleDestinationAnchor;
        return reward;
    }

    private static TourteauCrab AddKing(Entity root, string name, Kelp kelp, Action<Entity> model, float size, bool isCrab = false,
        bool isAbalone = false, bool isLobster = false)
    {
        var side = kelp.At.X < -1 ? -1 : kelp.At.X > 1 ? 1 : 0;
        var sleeps = Floor.Under(kelp.At + new Vector3(side == 0 ? -1.1f : side * 1.1f, 0, -0.5f));
        // Drawn a third larger than they stand, so that on the great shell each king still reads as a king and not a pebble.
        var king = root.Prop<TourteauCrab>(name, sleeps, body => model(body.AddChild("Shape").Scaled(size * KingDrawn)), yaw: 180)
            .Tappable(new Vector3(1.2f, 0.8f, 1.1f) * size, Up * 0.3f * size)
            .ReceivesAt(Up * 0.6f * size);
        (king.PlaysIn, king.IsKingTourteau, king.IsKingOrmeau, king.IsKingLobster) = (TourteauCrab.Place.TurtleCaveLair, isCrab, isAbalone, isLobster);
        (king.KombuAlgua, king.IsFollowingPathOrientation, king.TargetScene) = (isAbalone ? null : kelp.Kombu, !isCrab, SceneNames.TurtleCaveLair);
        king.LookAtAnchor = king.Entity.AddChild("LookAt", Up * 0.4f);
        var onShell = OnTheShell(side);
        king.PointBDestinationAnchor = root.AddChild($"{name}PointB", Floor.Under(kelp.At + new Vector3(side * 0.4f, 0, 1.3f))).Turned(0);
        king.PointCDestinationAnchor = root.AddChild($"{name}PointC", FootOfTheClimb(onShell)).Turned(0);
        king.TurtleDestinationAnchor = root.AddChild($"{name}OnTheShell", onShell).Turned(180);
        foreach (var anchor in new[] { king.PointBDestinationAnchor, king.PointCDestinationAnchor, king.TurtleDestinationAnchor })
        {
            anchor.LocalScale = Vector3.One;
        }

        king.SleepingEffectAnchor = king.Entity.AddChild("SleepAnchor", Up * 0.9f * size);
        king.SleepingEffect = root.AddSleepSigns($"{name}Sleep", sleeps + Up * 0.9f * size, 0.22f);
        king.BubbleEffectAnchor = king.Entity.AddChild("BubbleAnchor", Up * 0.8f * size);
        king.BubbleEffect = AddBubbles(root, $"{name}Laughter", sleeps + Up * size);
        king.Walks(TourteauCrab.Walk.TourteauCrabNPCPath01, root.NpcPath($"{name}01_NPCPath", sleeps, sleeps + new Vector3(-side * 0.7f - 0.2f, 0, 0.5f),
            sleeps + new Vector3(side * 0.3f, 0, 0.9f)));
        var fallen = (isCrab ? Land.On(-3f, 9f) : isAbalone ? Land.On(0.6f, 9.5f) : Land.On(3.2f, 9.6f));
        king.Walks(TourteauCrab.Walk.TurtleCaveLairFallenPath, root.NpcPath($"{name}Fallen", fallen, fallen + new Vector3(side == 0 ? 1.1f : -side * 1.4f, 0, -0.8f)));
        (king.WalkingSpeed, king.WalkingFedSpeed) = (0.35f, 0.25f);
        return Poses(king, size);
    }

    private static TourteauCrab Poses(TourteauCrab king, float size)
    {
        var sleeping = Motion.Breathe("Shape", 0.02f, 5) + Pose.Move("Shape", y: -0.04f * size);
        var idle = Motion.Breathe("Shape", 0.015f, 3) + Motion.Sway(Claws, 4, 2.2f);
        var walking = Motion.Bob("Shape", 0.025f * size, 0.4f) + Motion.Sway(Claws, 6, 0.8f);
        var laughing = Motion.Rattle("Shape", new Vector3(4, 8, 6)) + Motion.Sway(Claws, 22, 0.35f) + Motion.Bob("Shape", 0.05f * size, 0.3f);
        var frightened = Motion.Tremble("Shape", 0.02f * size) + Pose.Turn(Claws, pitch: -25);
        var knock = king.Entity.Part(Motion.Body).Add(new CrustaceanSoundAnimationEvent { ThisCrustacean = king });
        return king
            .Pose([HiddenIdle, TurtleCaveOnTurtleHiddenIdle, LakeHiddenIdle, LakeWaterfallHiddenIdle, BeachGoneHiddenIdle], Pose.Hidden)
            .Pose(SleepingLoop, sleeping)
            .Plays(SleepingUseTransition, 1.4f, sleeping + Motion.Rattle("Shape", new Vector3(8, 0, 4)).Briefly(0.3f, 0.9f))
            .Plays(WakingUpTransition, 2.4f, Pose.Move("Shape", y: -0.04f * size).Between(0, 0.1f) + Motion.Tremble("Shape", 0.02f).Briefly(0, 1.2f)
                + Pose.Turn(Claws, pitch: -35).Briefly(0.6f, 2.2f))
            .Pose([StandingLoopTimed, StandingFedLoopTimed, StandingLoop, StandingFedLoop, TurtleCaveOnTurtleStandingLoop,
                TurtleCaveLairLaunchCutsceneLoop, TurtleCaveFallingOffTurtleLoop, TurtleCaveLairFallenWaitLoopTimed], idle)
            .Pose([WalkingLoopTimed, WalkingFedLoopTimed, WalkingToRiftLoopTimed, TurtleCaveLairWalkingFallenLoopTimed], walking)
            .Pose(TurtleCaveClimbingTurtleLoopTimed, walking + Pose.Turn("Shape", pitch: -20))
            .Plays(EatingTransition, 3, idle + Pose.Turn(Claws, pitch: -40).Briefly(0.2f, 2.8f) + Motion.Bob("Shape", 0.02f, 0.5f))
            .Cue(EatingTransition, 1.5f, knock.PlayHitSound)
            .Plays(GoingIntoRiftTransition, 1.2f, idle + Motion.Bob("Shape", 0.05f, 1.2f))
            .Plays(TurtleCaveOnTurtleWakingTurtleTransition, 1.6f, laughing)
            .Plays(SteadyUseTransition, 1, idle + Pose.Turn(Claws, pitch: -30).Briefly(0, 1))
            .Plays(SteadyFedUseTransition, 1, idle + Pose.Turn(Claws, pitch: -30).Briefly(0, 1))
            .Plays(FallenUseTransition, 1, idle)
            .Plays(TurtleCaveLairTicklingTransition, 2.2f, laughing)
            .Plays(TurtleCaveLairTickling02Transition, 2.2f, laughing + Pose.Turn("Shape", roll: 10).Briefly(0, 2.2f))
            .Plays(TurtleCaveLairEjectingTransition, 0.6f, Pose.Turn("Shape", pitch: 30, roll: 25).Between(0, 0.6f, Ease.Out))
            .Cue(TurtleCaveLairEjectingTransition, 0.1f, knock.PlayHitSound)
            .Pose(TurtleCaveFrightenedLoop, frightened)
            .Plays(LakeGreetingTransition, 1.5f, idle + Pose.Turn(Claws, pitch: -40).Briefly(0, 1.5f))
            .Plays(LakeCrabGrabbingIceTransition, 1, idle)
            .Plays(LakeCrabThrowingIceTransition, 1, idle)
            .Plays(LakeLobsterStronglyHittingIceTransition, 1, idle)
            .Plays(LakeDisappearingTransition, 1, Motion.FadeOut(Motion.Body, 0, 1))
            .Plays(BeachFallingTransition, 1.2f, Motion.FadeOut(Motion.Body, 0.4f, 1.2f))
            .Plays(BeachGivingScrollTransition, 1.5f, idle)
            .Plays(BeachAppearingTransition, 1, Motion.FadeIn(Motion.Body, 0, 1))
            .Otherwise(idle)
            .Variants("Scream", 2, Foley.Clack.Transposed(-5).Softer(3))
            .Variants("Eat", 3, Foley.Clack.Softer(4))
            .Variants("Sneeze", 2, Foley.Splash.Transposed(7).Softer(5))
            .Variants("Hit", 3, Foley.Clack.Softer(5))
            .Sound("Arming", Foley.Clack.Transposed(4).Softer(4));
    }
}

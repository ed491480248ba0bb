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

    // The kings stand in a row across her dome as the turtle rock looks up at it, a little down its near slope, so that from the
    // rock none hides another.
    private static Vector3 OnTheShell(int side)
    {
        var toward = Vector3.Normalize((TurtleAt - TurtleRockAt) with { Y = 0 });
        var across = new Vector3(toward.Z, 0, -toward.X);
        return OnTheDome(TurtleAt + across * (side * 1.6f) - toward * 0.9f);
    }

    // How far from her crown, as a share of the way to her rim, a king climbing onto her stands: on the sand at her side, and on
    // her rim once he has scrambled up onto it. Her rim flares out a little past the line of her dome and curls down to its edge,
    // and her plates stand proud of it by some hundredths. He goes up that curl in one even scramble, from the sand to where it
    // stops overhanging.
    private const float AtHerSide = 1.16f, OverTheCurl = 1, OnHerRim = 0.95f, Proud = 1.04f, HerEdge = 1.05f * Proud;

    /// <summary>The sand at her rim below the way a king goes up to where he stands, <paramref name="top"/>.</summary>
    private static Vector3 BelowTheClimb(Vector3 top) => Land.On(top.X * 0.8f, 10.2f);

    /// <summary>
    /// Where a king's film sends him off toward her: a little before his great kelp, to walk to her side. The lobster's film sends
    /// him straight up onto her rim from where it sets him, so it sets him at her side.
    /// </summary>
    private static Vector3 WhereHeSetsOff(TourteauCrab king)
    {
        if (king.IsKingLobster) return king.PointBDestinationAnchor!.Position;
        var place = king.IsKingTourteau ? 0 : 1;
        return Floor.Under(KelpPlaces[place] + new Vector3((place - 1) * 0.4f, 0, 1.3f)) + new Vector3(0, 0, -0.6f);
    }

    // A point on the line from where a king stands on her shell out toward the sand below it, at a share of the way to her rim.
    private static Vector3 OutFrom(Vector3 top, float fromCrown)
    {
        var outward = Vector3.Normalize((BelowTheClimb(top) - top) with { Y = 0 });
        var (near, far) = (0f, 2 * TurtleLength);
        for (var i = 0; i < 30; i++)
        {
            var mid = (near + far) / 2;
            if (FromCrown(top + outward * mid) < fromCrown) near = mid;
            else far = mid;
        }

        return top + outward * near;
    }

    // The top of her plates over a place, as her figure draws them: the dome's curve, which flares out toward her rim and bends
    // down to it, and the plates standing proud of it. Beyond her edge there is none.
    private static float? ShellTopAt(Vector3 at)
    {
        var across = FromCrown(at);
        if (across > HerEdge) return null;
        var (low, high) = (0f, 1f);
        for (var i = 0; i < 20; i++)
        {
            var mid = (low + high) / 2;
            if (MathF.Sin(mid * MathF.PI / 2) * (1 + 0.05f * mid * mid) * Proud < across) low = mid;
            else high = mid;
        }

        return ShellHeight(low);
    }

    private static float ShellHeight(float turned) =>
        TurtleAt.Y + TurtleLength * (0.15f + 0.3f * Proud * (MathF.Cos(turned * MathF.PI / 2) - 0.12f * MathF.Pow(turned, 6)));
    /// <summary>Where a king comes to her side, on the sand under her rim, before he steps up onto it.</summary>
    private static Vector3 AtTheFootOfHerSide(Vector3 top) => Floor.Under(OutFrom(top, AtHerSide));

    /// <summary>Where a king stands on her rim, having stepped up onto it, and from where he climbs her dome.</summary>
    private static Vector3 OnTopOfHerRim(Vector3 top)
    {
        var rim = OutFrom(top, OnHerRim);
        return rim with { Y = ShellTopAt(rim)!.Value };
    }

    // The height that a king walks at over a place near her: her plates, then the side of her rim that he scrambles up, then the
    // sand.
    private static float UnderfootAt(Vector3 at)
    {
        var across = FromCrown(at);
        if (across <= OverTheCurl) return ShellTopAt(at)!.Value;
        var sand = Floor.Under(at).Y;
        if (across >= AtHerSide) return sand;
        var curl = ShellTopAt(TurtleAt + ((at - TurtleAt) with { Y = 0 }) * (OverTheCurl / across))!.Value;
        return float.Lerp(curl, sand, Ease.Smooth(Maths.InverseLerp(OverTheCurl, AtHerSide, across)));
    }

    // A king's way to her runs in straight lines between the points that he is sent to. Drawn, he keeps to what is underfoot: he
    // walks over the sand, steps up the side of her rim nose first, and climbs the curve of her dome leaning into its slope, turned
    // up it until he nears his place and turns about to stand there.
    private static Motion Underfoot(TourteauCrab king, bool climbing, Func<Vector3, float>? ride = null)
    {
        // Near his place he turns about, and levels, to stand there as he will.
        float Nearing() => climbing && king.TurtleDestinationAnchor is { } place
            ? Ease.Smooth(Maths.InverseLerp(1.2f, 0.3f, Vector2.Distance(new(king.Entity.Position.X, king.Entity.Position.Z),
                new(place.Position.X, place.Position.Z))))
            : 0;

        float TurnedUp()
        {
            if (!climbing || king.PointCDestinationAnchor is not { } rim || king.TurtleDestinationAnchor is not { } place) return 0;
            var up = Rotations.AnglesToward((place.Position - rim.Position) with { Y = 0 }).Y;
            return Wrapped(up + Nearing() * Wrapped(place.EulerAngles.Y - up) - king.Entity.EulerAngles.Y);
        }

        float Leaning()
        {
            var facing = Vector3.Normalize(king.Entity.Rotation.Turn(Vector3.UnitZ) with { Y = 0 });
            var (at, ahead) = (king.Entity.Position, Rotations.Yaw(TurnedUp()).Turn(facing) * 0.2f);
            var slope = (UnderfootAt(at + ahead) - UnderfootAt(at - ahead)) / 0.4f * (1 - Nearing());
            return -Math.Clamp(MathF.Atan(slope) * Maths.Degrees, -70, 70);
        }

        // Going up her dome off its crest, he tips to the side as well as back, so that the legs on both his sides keep to her
        // plates where they fall away under him.
        float Rolling()
        {
            var facing = Vector3.Normalize(king.Entity.Rotation.Turn(Vector3.UnitZ) with { Y = 0 });
            var ahead = Rotations.Yaw(TurnedUp()).Turn(facing);
            var (at, right) = (king.Entity.Position, new Vector3(ahead.Z, 0, -ahead.X) * 0.25f);
            var slope = (UnderfootAt(at + right) - UnderfootAt(at - right)) / 0.5f * (1 - Nearing());
            return Math.Clamp(MathF.Atan(slope) * Maths.Degrees, -45, 45);
        }

        // Nearing his place he keeps to her plates, and only the little by which his place stands off them is blended in: a blend
        // toward his place's height alone would lift him clear of her dome where it falls away below it.
        float Height() => climbing && king.TurtleDestinationAnchor is { } place
            ? UnderfootAt(king.Entity.Position) + Nearing() * (place.Position.Y - UnderfootAt(place.Position)) + Carried()
            : UnderfootAt(king.Entity.Position);

        // On her he goes up and down with her shell; on the sand at her side not at all.
        float Carried()
        {
            var at = king.Entity.Position;
            var onHer = 1 - Maths.InverseLerp(OverTheCurl, AtHerSide, FromCrown(at));
            return ride is null || onHer <= 0 ? 0 : onHer * ride(at with { Y = UnderfootAt(at) });
        }

        return Motion.Moving(Motion.Body, _ => Up * (Height() - king.Entity.Position.Y))
            + Motion.Turning("Shape", _ => new(Leaning(), TurnedUp(), Rolling()));
    }

    private static float Wrapped(float degrees) => Maths.Repeat(degrees + 180, 360) - 180;

    private const float KingDrawn = 1.35f;

    private sealed record Kelp(Algua Kombu, SmallAlgua[] Small, Vector3 At);

    /// <summary>
    /// Where the three great kelps stand: left, middle and right. The middle one stands forward of the others, below the line from
    /// the end node to her face, so that it never hides her while the player works at the ice.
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
        var ride = Riding(story.CosmicTurtle.Entity.Part(TurtleCasting.Shell));
        story.KingTourteauCrab = AddKing(root, "KingTourteauCrab", kelps[0], KingsCasting.Crab, 1.05f, ride, isCrab: true);
        story.KingOrmeau = AddKing(root, "KingOrmeau", kelps[1], KingsCasting.Ormeau, 0.95f, ride, isAbalone: true);
        story.KingLobster = AddKing(root, "KingLobster", kelps[2], KingsCasting.Lobster, 1.1f, ride, isLobster: true);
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

    // Asleep she bobs and her shell swells with each breath; whatever stands on it rises and falls with it. This gives how far a
    // point of her shell as it lies at rest has been carried up or down, as she is drawn now.
    private static Func<Vector3, float> Riding(Entity shell)
    {
        Matrix4x4.Invert(shell.WorldMatrix, out var toRest);
        return at => shell.ToWorld(Vector3.Transform(at, toRest)).Y - at.Y;
    }

    private static TourteauCrab AddKing(Entity root, string name, Kelp kelp, Action<Entity> model, float size, Func<Vector3, float> ride,
        bool isCrab = false, bool isAbalone = false, bool isLobster = false)
    {
        var side = kelp.At.X < -1 ? -1 : kelp.At.X > 1 ? 1 : 0;
        // The brown crab and the lobster sleep well out and forward of their kelps, before their rifts: close by, each lay over his
        // kelp from either node, the lobster hid his wholly, and a newcomer told that the dead kelps were thirsty watered the rift's
        // grey lips instead. Behind a rift, its box would take the touches meant for the king once it wakes.
        var sleeps = Floor.Under(kelp.At + side switch
        {
            0 => new Vector3(-1.1f, 0, -0.5f),
            < 0 => new Vector3(-1.3f, 0, -2.5f),
            _ => new Vector3(1.5f, 0, -2.3f),
        });
        // Drawn a third larger than they stand, so that on the great shell each king still reads as a king and not a pebble.
        var king = root.Prop<TourteauCrab>(name, sleeps, body => model(body.AddChild("Shape").Scaled(size * KingDrawn)), yaw: 180)
            .Tappable(new Vector3(1.2f, 0.8f, 1.1f) * size, Up * 0.3f * size)
            .ReceivesAt(Up * 0.6f * size);
        (king.PlaysIn, king.IsKingTourteau, king.IsKingOrmeau, king.IsKingLobster) = (TourteauCrab.Place.TurtleCaveLair, isCrab, isAbalone, isLobster);
        // On her shell his legs and claws spread past the box that takes his touches elsewhere, where it keeps clear of the kelps
        // and rifts round him; up there nothing else that answers a touch lies near, and a touch on any of him tickles him.
        var body = king.Entity.Part(Motion.Body);
        var drawn = Props.DrawnBounds(body);
        king.OnHerShellTouches = body.Add(new BoxCollider(drawn.Size + new Vector3(0.16f)) { Center = drawn.Center, Layer = Layers.Use, Enabled = false });
        (king.KombuAlgua, king.IsFollowingPathOrientation, king.TargetScene) = (isAbalone ? null : kelp.Kombu, !isCrab, SceneNames.TurtleCaveLair);
        king.LookAtAnchor = king.Entity.AddChild("LookAt", Up * 0.4f);
        var onShell = OnTheShell(side);
        // Fed, he walks over the sand to her side below his place, steps up onto her rim and climbs her dome to it.
        var (foot, rim) = (AtTheFootOfHerSide(onShell), OnTopOfHerRim(onShell));
        var upward = Rotations.AnglesToward((onShell - foot) with { Y = 0 }).Y;
        king.PointBDestinationAnchor = root.AddChild($"{name}PointB", foot).Turned(upward);
        king.PointCDestinationAnchor = root.AddChild($"{name}PointC", rim).Turned(upward);
        king.TurtleDestinationAnchor = root.AddChild($"{name}OnTheShell", onShell).Turned(180);
        foreach (var anchor in new[] { king.PointBDestinationAnchor, king.PointCDestinationAnchor, king.TurtleDestinationAnchor })
        {
            anchor.LocalScale = Vector3.One;
        }

        king.SleepingEffectAnchor = king.Entity.AddChild("SleepAnchor", Up * 0.9f * size);
        king.SleepingEffect = root.AddSleepSigns($"{name}Sleep", sleeps + Up * 0.9f * size, 0.22f);
        king.BubbleEffectAnchor = king.Entity.AddChild("BubbleAnchor", Up * 0.8f * size);
        king.BubbleEffect = AddBubbles(root, $"{name}Laughter", sleeps + Up * size);
        king.Walks(TourteauCrab.Walk.TourteauCrabNPCPath01, root.NpcPath($"{name}01_NPCPath", Wandering(sleeps, side)));
        var fallen = (isCrab ? Land.On(-3f, 9f) : isAbalone ? Land.On(0.6f, 9.5f) : Land.On(3.2f, 9.6f));
        king.Walks(TourteauCrab.Walk.TurtleCaveLairFallenPath, root.NpcPath($"{name}Fallen", fallen, fallen + new Vector3(side == 0 ? 1.1f : -side * 1.4f, 0, -0.8f)));
        (king.WalkingSpeed, king.WalkingFedSpeed) = (0.35f, 0.25f);
        // The step up onto her rim is taken with care, and the climb over her dome at a scramble.
        (king.WalkingToPointB, king.WalkingToPointC, king.WalkingToTurtle) = (1.4f, 1.2f, 1.6f);
        return Poses(king, size, ride);
    }

    /// <summary>
    /// The round that a king walks once awake, while he waits to be fed. The abalone's goes behind him, clear of his kelp. The brown
    /// crab and the lobster keep before their kelps, toward the player: behind them they went round the back of the kelp and the
    /// small kelps, whose boxes then took the taps meant for them, from either node.
    /// </summary>
    private static Vector3[] Wandering(Vector3 sleeps, int side) => side == 0
        ? [sleeps, sleeps + new Vector3(-0.2f, 0, 0.5f), sleeps + new Vector3(0, 0, 0.9f)]
        : [sleeps, sleeps + new Vector3(-side * 0.9f, 0, -0.7f), sleeps + new Vector3(-side * 0.4f, 0, -0.4f)];

    private static TourteauCrab Poses(TourteauCrab king, float size, Func<Vector3, float> ride)
    {
        var onHer = Motion.Moving(Motion.Body, _ => Up * ride(king.Entity.Position));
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
            .Pose([StandingLoopTimed, StandingFedLoopTimed, StandingLoop, StandingFedLoop, TurtleCaveLairLaunchCutsceneLoop,
                TurtleCaveFallingOffTurtleLoop, TurtleCaveLairFallenWaitLoopTimed], idle)
            .Pose(TurtleCaveOnTurtleStandingLoop, idle + onHer)
            .Pose([WalkingLoopTimed, WalkingFedLoopTimed, TurtleCaveLairWalkingFallenLoopTimed], walking)
            .Pose(WalkingToRiftLoopTimed, walking + Underfoot(king, climbing: false))
            .Pose(TurtleCaveClimbingTurtleLoopTimed, walking + Underfoot(king, climbing: true, ride))
            .Plays(EatingTransition, 3, idle + Pose.Turn(Claws, pitch: -40).Briefly(0.2f, 2.8f) + Motion.Bob("Shape", 0.02f, 0.5f))
            .Cue(EatingTransition, 1.5f, knock.PlayHitSound)
            .Plays(GoingIntoRiftTransition, 1.2f, idle + Motion.Bob("Shape", 0.05f, 1.2f))
            .Plays(TurtleCaveOnTurtleWakingTurtleTransition, 1.6f, laughing + onHer)
            .Plays(SteadyUseTransition, 1, idle + Pose.Turn(Claws, pitch: -30).Briefly(0, 1))
            .Plays(SteadyFedUseTransition, 1, idle + Pose.Turn(Claws, pitch: -30).Briefly(0, 1))
            .Plays(FallenUseTransition, 1, idle)
            .Plays(TurtleCaveLairTicklingTransition, 2.2f, laughing + onHer)
            .Plays(TurtleCaveLairTickling02Transition, 2.2f, laughing + onHer + Pose.Turn("Shape", roll: 10).Briefly(0, 2.2f))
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

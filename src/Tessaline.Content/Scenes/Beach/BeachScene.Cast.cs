using static Tessaline.Content.Geometry;
using static Tessaline.Content.LostAtSea.ApricotShore;
using static Tessaline.Game.FlowerJarBeach.State;

namespace Tessaline.Content.Beach;

// The fisherman and his float, the butterfly on the flower jar, the fish, the three kings by the waterfall and the far figures.
public static partial class BeachScene
{
    private static readonly Vector3 ClamsStart = Land.On(-10.2f, -7.4f);

    /// <summary>
    /// Where his two rounds of the clam beds meet: a step up the sand from the scallop and to her left as the pools see her, so that
    /// wherever he is when he goes to call her he waits near her, and she is seen on her own sand, not at his feet. From the pools he
    /// is seen going up and down the sand between the shells' holes and their pools.
    /// </summary>
    private static readonly Vector3 ClamBeds = Land.On(-12.9f, 3.2f);
    private static readonly Vector3 JarAshore = Land.On(1.8f, -1.6f);

    private static void AddCast(Entity root, BeachScenario story)
    {
        AddFisherman(root, story);
        AddJarAndButterfly(root, story);
        AddFishing(root, story);
        AddKings(root, story);
    }

    private static void AddFisherman(Entity root, BeachScenario story)
    {
        var fisherman = story.Fisherman = root.AddFisherman(SceneNames.Beach, ClamsStart);
        // There is no seat at the water's edge: he fishes on his feet, as he stands to cast and to say goodbye.
        fisherman.Pose([Fisherman.State.BeachFishingLoop, Fisherman.State.BeachFishingCatchingLoop, Fisherman.State.BeachFishingNetAloneLoop,
            Fisherman.State.BeachFishingMovingLineTransition, Fisherman.State.BeachFishingCatchingTransition,
            Fisherman.State.BeachFishingUseTransition], FishermanMotions.Fishing + FishermanMotions.OnHisFeet);
        // He went down from the lake ahead of the player, who saw him far off on the sand as the ice let go: when the player comes out
        // of the door he is already out on the beach, and walks back up it to the clams while the eye comes round to them.
        fisherman.Walks(Fisherman.Walk.BeachStartNPCPath, root.NpcPath("FishermanToTheClams", Land.On(-6.9f, -2.9f),
            Land.On(-8.6f, -5.4f), ClamsStart));
        // He digs his way round behind the shellfish, as the player sees them from the pools, and never stands before one.
        fisherman.Walks(Fisherman.Walk.BeachClamFirstSegmentNPCPath,
            root.NpcPath("ClamsFirst", ClamsStart, Land.On(-11.9f, -5.9f), Land.On(-14.9f, -3.9f), Land.On(-15.1f, 1.2f), ClamBeds));
        fisherman.Walks(Fisherman.Walk.BeachClamSecondSegmentNPCPath,
            root.NpcPath("ClamsSecond", ClamBeds, Land.On(-13.2f, 3.5f), ScallopCall));
        // Across the sand and between the rock pool and the player, on his way to the sea.
        fisherman.Walks(Fisherman.Walk.BeachTowardSeaNPCPath, root.NpcPath("FishermanToTheSea", ScallopCall,
            Land.On(-11.4f, 0.6f), Land.On(-10, -0.6f), Land.On(-6.9f, -2.9f), Land.On(-3.2f, -3.8f), Land.On(1.6f, -3.4f),
            FishingPlace - Vector3.UnitX * 0.4f, FishingPlace));
        story.FishermanLookAtAnchor = root.AddChild("TheFishermanCalls", Land.On(-12.2f, 0.6f) + Up * 0.9f);
        story.FishermanTellingAnchor = fisherman.Entity.AddChild("Telling", Up * 1.2f);
        story.FishermanFromBudsAnchor = root.AddChild("FishermanFacingTheTree", FishingPlace).Turned(yaw: -120);
        story.FishermanEndPositionAnchor = root.AddChild("FishermanAtTheEnd", Land.On(2.6f, -2.8f)).Turned(yaw: -90);
        story.FishermanThrowingBaitLookAtAnchor = root.AddChild("TheCast", FishingPlace + Up * 1.2f);
        story.FishermanFishingLookAtAnchor = root.AddChild("TheFisherman", FishingPlace + new Vector3(0.6f, 1, 1.2f));
    }

    private static void AddJarAndButterfly(Entity root, BeachScenario story)
    {
        var jar = story.FlowerJarBeach = root.Prop<FlowerJarBeach>("FlowerJar", new(2, 0, 12), body =>
            {
                body.AddModel("Jar", BoatGear.Jar, Up * 0.05f);
                body.AddCard("Sprig", new(BoatGear.FloweringSprig, 0.5f) { Facing = Facing.Upright }).LocalPosition = Up * 0.55f;
                body.AddModel("Ripples", new Mesh().Lapping(default, 0.45f));
            })
            // The jar's touch keeps below its mouth: reaching up round the butterfly that rests there, it took the touches on her
            // wings and legs, and only her upper wings found her.
            .Tappable(0.42f, Up * 0.28f);
        jar.TargetScene = SceneNames.Beach;
        jar.ToBeachFirstSegmentNPCPath = root.NpcPath("JarFromTheSea", new(3, 0, 14), new(2.8f, 0, 7), new(2.4f, 0, 2.6f));
        jar.ToBeachSecondSegmentNPCPath = root.NpcPath("JarAshore", new(2.4f, 0, 2.6f), new(2.1f, 0, 0.4f), JarAshore);
        jar.OnBeachbackAndForthNPCPath = root.NpcPath("JarOnTheSand", JarAshore, JarAshore + new Vector3(0.5f, 0, 0.4f), JarAshore);
        // By the rock the jar keeps to the right of the floating branch as the player on the rock's sand sees them, and swims its
        // rounds on that side, so that a touch meant for the blossom never lands on the jar, nor one meant for the jar on the blossom.
        var rock = TurtleRock + new Vector3(1.7f, 0, -4.2f);
        jar.ToTurtleNPCPath = root.NpcPath("JarToTheRock", Land.On(-1.4f, -1.2f), new(-0.6f, 0, 1.5f), new(0.6f, 0, 3.9f), rock);
        jar.OnTurtleLoopNPCPath = root.NpcPath("JarRoundTheRock", rock, rock + new Vector3(1.5f, 0, 0.2f), rock + new Vector3(1.1f, 0, 0.9f),
            rock + new Vector3(-0.3f, 0, 0.7f), rock);
        jar.CombinationAnchor = jar.Entity.AddChild("Mouth", Up * 0.5f);
        jar.UsedFrom(null);
        var bobbing = Motion.Float("Jar", 0.04f, 4, 3);
        var tapped = Motion.Sway("Jar", 14, 0.4f).DyingAway(1.2f);
        // Out on the water it is seen from the shore, some nine metres off, and the petal is aimed at it from there: it swells as it
        // goes in, to be seen and aimed at, and stays so by the rock and on the turtle's back.
        var afloat = Pose.Scale(Motion.Body, 1.3f);
        jar.Pose([HiddenIdle], Pose.Hidden)
            .Plays(AppearingTransitionTimed, 2.5f, bobbing + Motion.FadeIn(Motion.Body, 0, 2.5f))
            .Plays(MovingToBeachFirstSegmentUseTransitionTimed, 1.2f, bobbing + tapped)
            .Plays(MovingToBeachSecondSegmentUseTransitionTimed, 1.2f, bobbing + tapped)
            .Pose([MovingOnBeachLoopTimed, ReadyToGoIntoWaterLoop, ArrivingToBeachLoop], Pose.Hide("Ripples") + Motion.Sway("Jar", 3, 3))
            .Plays(MovingOnBeachUseTransitionTimed, 1.2f, Pose.Hide("Ripples") + tapped)
            .Plays(GettingIntoWaterTransition, 2.5f, Pose.Move("Jar", y: -0.1f).Between(0, 2.5f) + afloat.Between(0, 2.5f) + tapped)
            .Pose([InWaterLoop, MovingInWaterLoopTimed, BouncingOntoTurtleRockLoopTimed], bobbing + afloat)
            .Plays(MovingInWaterLoopUseTransitionTimed, 1.2f, bobbing + afloat + tapped)
            .Plays(BouncingOntoTurtleRockUseTransitionTimed, 1.2f, bobbing + afloat + tapped)
            .Plays(GettingPetalInWaterTransitionTimed, 2, bobbing + afloat + Pose.Scale("Sprig", 1.4f).Between(0, 2))
            .Plays(GettingPetalOnTurtleTransition, 2, bobbing + afloat + Pose.Scale("Sprig", 1.4f).Between(0, 2))
            .Pose([OnTurtleWithPetalLoop, MovingInWaterWithPetalLoopTimed], afloat + Pose.Scale("Sprig", 1.4f) + Pose.Hide("Ripples")
                + Motion.Sway("Sprig", 4, 3))
            .Plays(OnTurtleWithPetalUseTransition, 1.2f, afloat + Pose.Scale("Sprig", 1.4f) + Pose.Hide("Ripples") + tapped)
            .Otherwise(bobbing)
            .Variants("BodyUse", 2, Foley.Jar.Softer(3)).Variants("WaterUse", 2, Foley.Splash.Softer(5));
        story.FlowerJarArrivingLookAtAnchor = root.AddChild("TheJarAshore", JarAshore + Up * 0.6f);

        var butterfly = story.WinterButterfly = root.AddButterfly(SceneNames.Beach, jar.Entity.Position + Up * 0.8f, 0.42f)
            .StartingIn(WinterButterfly.State.BeachHiddenIdle);
        // Her one flight on the beach, from the hat into the tree, goes at half this: a metre a second, so the goodbye's film can follow her there.
        (butterfly.FlyingSpeed, butterfly.PlacesHerselfOnSetUp, butterfly.TreeCrossway) = (2, true, story.BudsCrossway);
        butterfly.FlowerJarDependantAnchor = jar.Entity.AddChild("ButterflySeat", new(0, 0.85f, 0));
        butterfly.FishermanHatDependantAnchor = story.Fisherman.Entity.AddChild("Hat", new(0, 1.6f, 0));
        butterfly.FishermanHandDependantAnchor = story.Fisherman.Entity.AddChild("Palm", new(0.35f, 1.05f, 0.25f));
        butterfly.TreeNodeAnchor = root.AddChild("ButterflyInTheTree", ButterflyInTheTree);
        // From the turtle rock the tree stands far off past the fence, and she rested in it as a speck that nobody found. While she
        // waits there for the player she spreads her wings wider and her light breathes, so that she can be picked out in the crown.
        butterfly.Pose(WinterButterfly.State.BeachInTreeLoop, ButterflyCasting.Resting + Pose.Scale("Thorax", 1.6f)
            + Motion.Pulse("Glow", 0.45f, 2.4f));
        // Once every bud has bloomed she leaves her seat on the bough for the end of it, where the spring branch flowers, and hovers
        // just over its topmost bud, as the words say: the eye follows her to what is to be touched next, and she keeps above the
        // branch's blossoms so that each of them takes its own touch.
        var overTheTwig = SpringPetalCasting.Shoot(Tree) + new Vector3(0.08f, 1.35f, -0.1f) - ButterflyInTheTree;
        var atTheTwig = Pose.Move(Motion.Body, overTheTwig.X, overTheTwig.Y, overTheTwig.Z);
        butterfly.Pose(WinterButterfly.State.BeachWaitingForSpringPetal, atTheTwig + ButterflyCasting.Flying)
            .Pose(WinterButterfly.State.BeachWaitingForSpringPetalUseTransition, atTheTwig + ButterflyCasting.Flying)
            .Pose(WinterButterfly.State.BeachMergingWithSpringPetalTakingOffTransition, atTheTwig + ButterflyCasting.Flying)
            .Pose(WinterButterfly.State.BeachMergingWithSpringPetalStoryLoop, atTheTwig + ButterflyCasting.Flying)
            .Pose(WinterButterfly.State.BeachMergingWithSpringPetalTransition, atTheTwig + ButterflyCasting.Flying);
        butterfly.Walks(WinterButterfly.Walk.FishermanToTreeNPCPath, root.NpcPath("HatToTree", FlightToTheTree));
        story.LanternLight = root.AddLanternLight(null, butterfly.Entity.Position, 0.9f);
        story.LanternLight.WinterButterfly = butterfly;
        story.GoodbyeCutscenePlayerRotation = root.AddChild("TowardTheGoodbye").Turned(yaw: 62, pitch: 6);
    }

    private static void AddFishing(Entity root, BeachScenario story)
    {
        var decoy = story.FishingDecoy = root.AddFloat(FloatPlace, story.Fisherman);
        // Whichever side of him the player stands, he faces his float while his rod is out, and his line runs out in front of him.
        var figure = story.Fisherman.Entity;
        figure.AllInChildren<FacesTheEye>().Single().TurnsTo(decoy.Entity, figure.Part(FishermanFigure.Rod), figure.Part(FishermanFigure.Hips));
        (decoy.BeachScenario, decoy.AnswersOnlyWhileFishing, decoy.MinBiteTime, decoy.MaxBiteTime) = (story, true, 3, 5);
        decoy.BeachOnGroundAnchor = root.AddChild("FloatAshore", Land.On(2.2f, -3.4f, 0.05f)).Turned(yaw: 40);
        decoy.UsedFrom(story.DepartureCrossway);
        story.FishingDecoyFromBudsRotationAnchor = root.AddChild("FloatFacingTheTree").Turned(yaw: -110);
        story.FishingDecoyFromDepartureRotationAnchor = root.AddChild("FloatFacingTheBeach").Turned(yaw: -20);

        story.FishingRod = root.Prop<FishingRod>("FishingRod", Land.On(2.6f, -3.6f), body => body.AddModel("Rod", new Mesh()
                .Sweep([default, new(0.6f, 0.05f, 0.9f), new(1.2f, 0.08f, 1.9f)], 0.025f, Finish.Bamboo, tip: 0.008f)))
            .Pose([FishingRod.State.HiddenIdle, FishingRod.State.HiddenWithSoundIdle, FishingRod.State.HiddenUseTransition], Pose.Hidden)
            .Plays(FishingRod.State.BeachOnGroundUseTransition, 0.8f, Motion.Sway("Rod", 6, 0.3f).DyingAway(0.8f))
            .Otherwise(Pose.Rest)
            .Tappable(0.4f, new(0.6f, 0.05f, 0.9f))
            .Sound("Use01", Foley.WoodTap).Sound("Bouncing01", Foley.WoodTap.Softer(2)).Sound("Bouncing02", Foley.WoodClatter.Softer(3));

        var fish = story.Fish = root.Prop<Fish>("Fish", FloatPlace + new Vector3(1.5f, 0, 2), body =>
                body.Add<CardGroup>().Entity.AddCard("Fish", new(SeaLife.Fish, 0.4f)))
            .Tappable(0.4f, part: "Fish").With(it => it.IsKeptWhileAway = true);
        // The film watches the fisherman strike, then turns for two seconds to the sky over the float: the fish leaps in sight of him,
        // glides through that sky, its fins spread wide, while the eye arrives and follows it a while, and only then goes off to sea.
        var flight = Motion.Along("Fish", 0, FishFlight, Ease.Linear, Vector3.Zero, new Vector3(1.5f, 2, 2), new Vector3(3.5f, 4, 5),
                new Vector3(4.5f, 5, 7), new Vector3(6, 5.6f, 9.5f), new Vector3(9, 6.5f, 15), new Vector3(13, 8, 24))
            + Motion.Turning("Fish", t => new(0, 0, 40 - 7 * t)) + Motion.Scaling("Fish", t => new(1 + 0.6f * Maths.Clamp01(t / 2)))
            + Motion.FadeOut("Fish", FishFlight - 1, FishFlight);
        fish.Pose([Fish.State.HiddenIdle, Fish.State.UnderWaterHiddenLoopTimed, Fish.State.HiddenMovingLoopTimed,
                Fish.State.HiddenPreparingForNextSwimLoop, Fish.State.BeachGoneAwayHiddenIdle], Pose.Hidden)
            .Pose([Fish.State.UnderWaterReadyLoopTimed, Fish.State.UnderwaterReadyToHideLoopTimed], Pose.Fade("Fish", 0.5f)
                + Motion.Bob("Fish", 0.03f, 1.4f))
            .Plays(Fish.State.JumpingOutOfWaterTransition, 1.2f,
                Motion.Moving("Fish", t => new(t * 0.6f, 2.6f * (t / 1.2f) * (1 - t / 1.2f), 0)))
            .Plays(Fish.State.BeachFleeingTransition, FishFlight, flight)
            .Variants("GoingInWater", 4, Foley.Splash.Softer(4));
        (fish.StartingPointAnchor, fish.InRangePointAnchor) = (fish.PointAnchor(root, "FishStart", 0), fish.PointAnchor(root, "FishNear", 1));
        (fish.DestinationPointAnchor, fish.HiddenPointAnchor) =
            (fish.PointAnchor(root, "FishAway", 2), fish.PointAnchor(root, "FishDown", 3));
        story.FlyingFishLookAtAnchor = root.AddChild("TheFlyingFish", FloatPlace + new Vector3(6, 5, 9));
        story.SmallFishes = [.. Middles(3).Select(turn => root.AddLeapingFish(FloatPlace + Ring(turn) * 0.7f))];
        story.FishingRewardFeedBackEffect = root.AddReward("FishReward", FloatPlace + Up * 0.4f, 1.2f);
    }

    private const float FishFlight = 7;

    private static Entity PointAnchor(this Fish fish, Entity root, string name, int leg) =>
        root.AddChild(name, fish.Entity.Position + new Vector3(leg * 1.6f, -0.2f * (leg == 3 ? 1 : 0), leg * 0.8f));

    private static void AddKings(Entity root, BeachScenario story)
    {
        // They sit together on one rock by the falls, larger than on the ice, so that they are known again from the lake's door.
        TourteauCrab King(string name, Vector3 at, Action<Entity> model, Action<TourteauCrab> who)
        {
            var king = root.Prop<TourteauCrab>(name, at, figure => model(figure.AddChild("Body").Scaled(1.3f)), yaw: 150).Tappable(0.7f, Up * 0.3f)
                .UsedFrom(story.LakeCrossway);
            (king.PlaysIn, king.BeachScenario, king.TargetScene) = (TourteauCrab.Place.Beach, story, SceneNames.Beach);
            king.LookAtAnchor = king.Entity.AddChild("LookAt", Up * 0.3f);
            who(king);
            var far = Pose.Scale(Motion.Body, 0.6f) + Motion.Breathe(Motion.Body, 0.03f, 3);
            return king
                .Pose(TourteauCrab.State.BeachNearWaterfallLoop, Motion.Breathe(Motion.Body, 0.03f, 3) + Motion.Sway("Body", 3, 2.5f))
                .Plays(TourteauCrab.State.BeachFallingTransition, 2, Pose.Turn("Body", roll: 170).Between(0, 1.2f, Ease.In)
                    + Motion.FadeOut(Motion.Body, 1.2f, 2))
                .Plays(TourteauCrab.State.BeachGivingScrollTransition, 1.6f, Pose.Turn("Body", pitch: -25).Briefly(0, 1.6f))
                .Pose(TourteauCrab.State.BeachGivingScrollLoop, Pose.Turn("Body", pitch: -10) + Motion.Breathe(Motion.Body, 0.03f, 2))
                .Pose(TourteauCrab.State.BeachSeenFromAfarLoop, far)
                .Plays(TourteauCrab.State.BeachAppearingTransition, 1, Motion.FadeIn(Motion.Body, 0, 1))
                .Otherwise(Pose.Hidden)
                .Variants("Use", 3, Foley.Clack.Softer(4)).Variants("Falling", 2, Foley.Thump.Softer(3))
                .Variants("Hit", 3, Foley.Knock.Softer(3)).Variants("Scream", 2, Foley.Squeak.Softer(2))
                .Variants("Eat", 3, Foley.Munch.Softer(3)).Sound("Arming", Foley.Ratchet.Softer(4)).Variants("Sneeze", 2, Foley.Sneeze.Softer(3));
        }

        // The lobster, longer than the rock is deep, lies along the sandy crest a step from the rock, whole and clear of the stone: set
        // at the rock's edge beside the other two, his claws and tail lay half inside it.
        story.KingLobster = King("KingLobster", KingsPlace + new Vector3(-0.75f, 0.72f, -1.2f), KingsCasting.Lobster, king => king.IsKingLobster = true);
        story.KingTourteauCrab = King("KingCrab", KingsPlace + new Vector3(1.5f, 0.5f, 1.1f), KingsCasting.Crab, king => king.IsKingTourteau = true);
        story.KingOrmeau = King("KingOrmeau", KingsPlace + new Vector3(0.5f, 0.62f, 0.35f), KingsCasting.Ormeau, king => king.IsKingOrmeau = true);
        (story.ScrollByLobsterAnchor, story.ScrollByCrabAnchor, story.ScrollByOrmeauAnchor) =
            (root.AddChild("ScrollByTheLobster", story.KingLobster.Entity.Position + new Vector3(0.4f, 0.7f, -0.5f)),
                root.AddChild("ScrollByTheCrab", story.KingTourteauCrab.Entity.Position + new Vector3(0.2f, 0.7f, -0.6f)),
                root.AddChild("ScrollByTheOrmeau", story.KingOrmeau.Entity.Position + new Vector3(0.3f, 0.7f, -0.5f)));
        story.TheFirstBloomingScroll = root.AddScroll("FirstBloomingScroll", 510, story.ScrollByCrabAnchor.Position,
            seenFrom: story.LakeCrossway);

        // Out past the point the same three rise from the sea and swim off south, under the sun and toward the spring island, in the
        // open water that the lake door looks on between the apricot tree's low boughs and the pine on the point.
        story.NPCsLeavingLookAt = root.AddChild("TowardTheSouth", FarKings + Up * 2.2f);
        Action<Entity>[] figures = [KingsCasting.Lobster, KingsCasting.Crab, KingsCasting.Ormeau];
        Vector3[] spread = [new(-3.6f, 0, 0.6f), new(0, 0, 1.8f), new(3.6f, 0, 0)];
        story.NPCsFromAfar = [.. Enumerable.Range(0, 3).Select(i => root.Prop<NPCsFromAfar>($"FarKing{i + 1}",
                FarKings + Rotations.Yaw(FarKingsHeading).Turn(spread[i]), body => AddFarKing(body, figures[i]), yaw: FarKingsHeading)
            .Plays(NPCsFromAfar.State.AppearingTransition, 3, Motion.FadeIn(Motion.Body, 0, 2) + Swimming(i, rising: true))
            .Plays(NPCsFromAfar.State.LeavingTransition, FarKingsLeave, Pose.Move(Motion.Body, z: 18).Between(0, FarKingsLeave, Ease.Linear)
                + Swimming(i, rising: false) + Motion.FadeOut(Motion.Body, FarKingsLeave - 4, FarKingsLeave))
            .Otherwise(Pose.Hidden))];
    }

    /// <summary>Where the three come up, some 31 m out from the lake door, and the way they swim off.</summary>
    private static readonly Vector3 FarKings = new(15.5f, 0, 3.2f);

    private const float FarKingsHeading = 55, FarKingsLeave = 16;

    // Large and tilted up into the swell, so that their backs, claws and feelers are seen against the pale water, with rings round them.
    private static void AddFarKing(Entity body, Action<Entity> figure)
    {
        figure(body.AddChild("Far").Scaled(2.8f));
        body.AddModel("Ripples", new Mesh().Lapping(default, 1.6f));
    }

    private static Motion Swimming(int king, bool rising) =>
        Motion.Moving("Far", t => new(0, (rising ? -0.5f * (1 - Ease.Smooth(Maths.Clamp01(t / 2))) : 0)
            + 0.12f * Sin((t + king * 0.7f) * 2.2f), 0))
        + Motion.Turning("Far", t => new(-14 + 4 * Sin((t + king * 0.7f) * 2.2f + 1), 0, 3 * Sin((t + king) * 1.3f)));
}

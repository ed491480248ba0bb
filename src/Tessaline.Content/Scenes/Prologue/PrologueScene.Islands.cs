using static Tessaline.Content.Geometry;
using Season = Tessaline.Game.SacredMountain.IslandType;

namespace Tessaline.Content;

// The first sea, the yellow island, the stones across the water, and the terrace among the four seasons.
public static partial class PrologueScene
{
    private const float SeaLevel = -0.5f, IslandDistance = 40, PatternDistance = 3.5f;

    /// <summary>A pattern stands this many degrees to the left of its island, so that neither hides the other.</summary>
    private const float PatternAside = 27;

    /// <summary>The part of an element's stone that shows it is done.</summary>
    public const string Settled = "Settled";

    /// <summary>Where an island wears the sign of its element, low enough to keep the island clear of the story box.</summary>
    private static readonly Vector3 Heart = new(0, 5, -15.5f);

    private static void AddSea(Entity root, PrologueScenario story)
    {
        PrologueSky Layer(string name, Action<Entity> model) => root.Prop<PrologueSky>(name, Up * SeaLevel, model)
            .Pose(PrologueSky.State.VisibleLoop, Pose.Rest)
            .Plays(PrologueSky.State.VisibleTransition, 4, Motion.FadeIn(Motion.Body, 0, 4))
            .Otherwise(Pose.Hidden);

        var surround = new Surround
        {
            Centre = Terrace, Seed = 5, Luminary = (38, 17),
            Openings = [(0, 50), (90, 50), (180, 50), (270, 50)]
        };
        story.Skies = [Layer("Horizon", body => surround.AddTo(body)), Layer("Heavens", TerraceArt.Heavens)];
        story.PrologueSea = root.Prop<PrologueSea>("Sea", Up * SeaLevel, new Mesh().Ripples(new(0, 0, 4), 22, 50))
            .Pose(PrologueSea.State.HiddenIdle, Pose.Hidden)
            .Pose(PrologueSea.State.VisibleLoop, Pose.Rest)
            .Transition(PrologueSea.State.VisibleTransition, PrologueSea.State.HiddenIdle, PrologueSea.State.VisibleLoop, 3);
        story.Waves = [.. Enumerable.Range(0, 8)
            .Select(i => root.AddWave($"Wave{i}", new((i % 2 * 2 - 1) * (7 + i), SeaLevel, 8 + i * 3.4f), 4, i * 0.37f))];

        story.YellowMountain = AddMountain(root, "YellowIsland", new(0, SeaLevel, 46), IslandArt.Yellow, Phase.Earth, "1")
            .With(it => it.IsYellowIsland = true);
        // Nearly level with the eye, so that the island's foot stands clear above the story's words.
        story.YellowMountainStoryLookAtAnchor = root.AddChild("YellowStoryLookAt", new(0, 1, 46 + Heart.Z));
        story.YellowMountainRewardFeedbackEffect = root.AddReward("YellowReward", new(0, 6, 30), size: 24);
        story.ProloguePath = AddSteppingStones(root);

        var pathIsFaint = story.ProloguePath.In(ProloguePath.State.VisibleLockDemoLoop);
        var pathIsThere = story.ProloguePath.In(ProloguePath.State.VisibleLoop);
        var islandWaits = story.YellowMountain.In(SacredMountain.State.MetamorphosedFarAwayLoop);
        root.OneWay(story.ChaosOriginCrossway, story.PrologueDoorCrossway).OpenWhen(pathIsThere)
            .LockedWhen(pathIsFaint, root.Description("PrologueTouchIsland"))
            .ButtonAt(new(0, 0.7f, 3.2f));
        root.Hint("PrologueTouchIsland", after: 7).While(islandWaits);
        root.Hint("PrologueTouchSealToMove", after: 3).At(story.ChaosOriginCrossway).While(pathIsThere);
    }

    private static ProloguePath AddSteppingStones(Entity root)
    {
        const int stones = 14;
        var faint = Motion.Each(stones, i => Pose.Fade($"Stone{i}", i < 5 ? 1 : 0));
        return root.Prop<ProloguePath>("SteppingStones", Up * SeaLevel, body =>
            {
                for (var i = 0; i < stones; i++)
                {
                    body.AddModel($"Stone{i}", TerraceArt.SteppingStone(i), new(Sin(i * 2.1f) * 0.3f, 0, i * 1.32f));
                }
            })
            .Pose(ProloguePath.State.HiddenIdle, Pose.Hidden)
            .Pose([ProloguePath.State.VisibleLoop, ProloguePath.State.VisibleTransition], Pose.Rest)
            .Plays(ProloguePath.State.VisibleLockDemoLoop, 1, faint + Motion.FadeIn(Motion.Body, 0, 3))
            .Plays(ProloguePath.State.VisibleDemoTransition, 2.7f,
                Motion.Each(stones - 5, i => Motion.Bloom($"Stone{i + 5}", i * 0.22f, i * 0.22f + 0.8f)));
    }

    private static void AddIslands(Entity root, PrologueScenario story)
    {
        story.ElementPatternDetails = root.Prop<ElementPatternDetails>("TerraceStones", Terrace, TerraceArt.Terrace)
            .Pose(ElementPatternDetails.State.HiddenIdle, Pose.Hidden)
            .Otherwise(Pose.Rest);
        story.Seasons =
        [
            AddSeason(root, story, Season.Winter, bearing: 0, IslandArt.Winter, Phase.Water, "6,"),
            AddSeason(root, story, Season.Spring, bearing: 90, IslandArt.Spring, Phase.Wood, "3"),
            AddSeason(root, story, Season.Summer, bearing: 180, IslandArt.Summer, Phase.Fire, "5"),
            AddSeason(root, story, Season.Autumn, bearing: 270, IslandArt.Autumn, Phase.Metal, "2"),
        ];
        story.EarthElementPattern = AddPattern(root, Phase.Earth, Terrace + Bearing(PatternAside) * PatternDistance);

        var (winter, spring) = (story.Seasons[0], story.Seasons[1]);
        var amongIslands = story.SequenceTracker.In(SequenceTracker.State.PrologueIslands);
        // Once the four are awake there is nothing left to carry, though the step lasts until their story has been told.
        RequiredBehaviorState[] allAwake = [.. story.Seasons.Select(season => season.Mountain.In(SacredMountain.State.VisibleLoop))];
        root.Hint("PrologueTouchThe4Islands", after: 4).While(amongIslands, winter.Pattern.In(ElementPattern.State.FYReadyLoop))
            .UnlessAll(allAwake);
        // Once winter wakes the next island is behind the player, and being told to look round says it; the old words about
        // the signs would come due a moment before and be pushed out at once.
        RequiredBehaviorState[] winterAwake =
            [amongIslands, winter.Mountain.In(SacredMountain.State.VisibleLoop), spring.Pattern.In(ElementPattern.State.FYReadyLoop)];
        root.Hint("PrologueTouchThe4Islands", after: 15).While(amongIslands).UnlessAll(winterAwake).UnlessAll(allAwake).AsLastResort();
        // It comes as winter wakes, while the view is still held on it, so that the player has read it by the time the view is
        // theirs again: the next island is behind them, and a player who does not think to drag would stand there wondering.
        root.Hint("PrologueLookAround", after: 0).While(winterAwake).Stays(12);
    }

    private static PrologueSeason AddSeason(
        Entity root, PrologueScenario story, Season season, float bearing, Action<Entity> model, Phase phase, string note)
    {
        var shore = Terrace + Bearing(bearing) * IslandDistance + Up * SeaLevel;
        var heart = shore + Up * Heart.Y + Bearing(bearing) * (Heart.Z - 2);
        var mountain = AddMountain(root, $"{season}Island", shore, model, phase, note, bearing).With(it => it.CurIslandType = season);
        SacredMountain.State[] asleep = [SacredMountain.State.MetamorphosedLoop, SacredMountain.State.MetamorphosedUseTransition];
        root.Description($"Prologue{season}IslandMetamorphosed").OnTap(mountain).While(mountain.In(asleep));
        root.Description($"GlobalThe{season}Island").OnTap(mountain).While(mountain.NotIn(asleep));

        var stand = Terrace + Bearing(bearing - PatternAside) * PatternDistance;
        var rest = Terrace + Bearing(bearing - 14) * 3.1f + Up * 1.45f - stand;
        var pattern = AddPattern(root, phase, stand).SendsUnits(2.2f, [Up * 1.1f, Up * 1.7f + rest * 0.2f, rest]).FliesTo(mountain, 2.6f)
            .With(it => (it.Island, it.UnitScale) = (mountain, 1.5f));

        var highlight = root.Prop<GenericAppearingObject>($"{season}Highlight", heart,
            body => body.AddCard("Ring", new(TerraceArt.Beckoning(phase), 9) { Facing = Facing.Upright, Glow = 1 }))
            .Pose(GenericAppearingObject.State.VisibleIdle, Motion.Breathe("Ring", 0.05f, 2))
            .Otherwise(Pose.Hidden);
        story.IslandWaves.AddRange(new[] { -1, 1 }.Select(side =>
            root.AddWave($"{season}Wave{side}", shore - Bearing(bearing) * 17 + RightOf(Bearing(bearing)) * 8 * side, 6, 0)));
        return new(mountain, pattern, highlight, root.AddReward($"{season}Reward", heart, size: 22));
    }

    // Asleep, an island is thin ink in mist behind the sign of what it lacks.
    private static SacredMountain AddMountain(Entity root, string name, Vector3 at, Action<Entity> model, Phase phase, string note,
        float yaw = 0)
    {
        var asleep = Pose.Hide(IslandArt.Awake, IslandArt.Guardian) + Motion.Pulse("Sign", 0.8f, 4) + Motion.Bob("Sign", 0.4f, 6);
        var awake = Pose.Hide("Sign", IslandArt.Asleep) + Pose.Scale("Sign", 2) + Motion.Float(IslandArt.Guardian, 0.6f, 2, 7);
        return root.Prop<SacredMountain>(name, at, body =>
            {
                model(body);
                body.AddCard("Sign", new(CosmosArt.Medallion(phase), 3.8f) { Facing = Facing.Upright, Glow = 1 }, Heart);
            }, yaw)
            .Pose([SacredMountain.State.MetamorphosedLoop, SacredMountain.State.PrologueAppearingTransition,
                SacredMountain.State.MetamorphosedFarAwayLoop], asleep)
            .Plays(SacredMountain.State.MetamorphosedUseTransition, 0.8f, asleep + Pose.Scale("Sign", 1.3f).Briefly(0, 0.8f))
            .Plays(SacredMountain.State.VisibleLoop, 2.2f, awake)
            .Pose(SacredMountain.State.PrologueYellowTessalineLoop, awake)
            .Keys(SacredMountain.State.PrologueYellowTessalineTransition, (0, asleep), (3, awake))
            .Plays(SacredMountain.State.MetamorphosedDesappearingTransition, 3.5f, awake + Motion.FadeOut(Motion.Body, 0, 3.5f))
            .Otherwise(Pose.Hidden + Pose.Hide(IslandArt.Awake, IslandArt.Guardian, "Sign") + Pose.Move(Motion.Body, y: -3))
            .Tappable(new Vector3(30, 17, 14), new(0, 8, -7))
            .ReceivesAt(Heart)
            .Variants("VisibleUse",
                [.. "1 2 3 5 6".Split(' ').Select(step => Instrument.Zither.Sounding(step == "5" ? $"[{note}1']" : step))])
            .Sound(SacredMountain.Aura, Themes.Home.Stem(Instrument.Choir, $"{note} - - - | - - - - |"), loop: true);
    }

    // A stone asks for a touch with its sign afloat in its own colour; once its island has woken the sign is set down on the
    // stone, grey and sealed, so that the stones still to do stand out from those that are done.
    private static ElementPattern AddPattern(Entity root, Phase phase, Vector3 at)
    {
        var asks = Pose.Hide(Settled);
        var ready = asks + Motion.Bob("Sign", 0.03f, 3) + Motion.Pulse("Glow", 0.4f, 2.4f);
        var spent = asks + Pose.Fade("Sign", 0.45f) + Pose.Hide("Glow");
        return root.Prop<ElementPattern>($"{phase}Pattern", at, body =>
            {
                body.AddModel("Altar", TerraceArt.Altar);
                body.AddCard("Sign", new(CosmosArt.Medallion(phase), 0.62f) { Facing = Facing.Upright, Glow = 1 }, Up * 1.1f)
                    .AddHalo("Glow", new(phase.Pigment.WithAlpha(0.5f), 0.7f));
                body.AddCard(Settled, new(CosmosArt.Settled(phase), 0.5f) { Facing = Facing.Upright }, Up * 0.97f);
            })
            .Pose(ElementPattern.State.HiddenIdle, Pose.Hidden)
            .Pose(ElementPattern.State.FarAwayLoop, asks + Pose.Hide("Sign"))
            .Pose(ElementPattern.State.FYReadyLoop, ready)
            .Pose(ElementPattern.State.InactiveLoop, spent)
            .Pose(ElementPattern.State.SteadyLoop, Pose.Hide("Sign", "Glow"))
            .Pose(ElementPattern.State.ActivatedLoop,
                asks + Pose.Move("Sign", y: 0.12f) + Pose.Scale("Glow", 1.5f) + Motion.Bob("Sign", 0.04f, 4))
            .Transition(ElementPattern.State.AppearingTransition, ElementPattern.State.FarAwayLoop, ElementPattern.State.FYReadyLoop, 2.5f)
            .Keys(ElementPattern.State.FYProducingTransition, (0, ready), (0.2f, asks + Pose.Scale("Sign", 1.25f)), (0.8f, spent))
            .Tappable(new Vector3(0.8f, 1.5f, 0.8f), Up * 0.72f);
    }
}

namespace Tessaline.Tests;

/// <summary>The night of the last flight, which the skies of the clouds, of the heights and of the spring island are put out behind.</summary>
public sealed class VoyageNightTests
{
    /// <summary>
    /// Each sky that the flight shows before the night, the heights' and the spring island's, is put out while the night fills the
    /// frame, and only then: put out while the night was still spreading from its first drop, it would vanish in plain sight around
    /// it. The story leaves it with the same, so that its pictures are let go and not painted again for the rest of the flight.
    /// </summary>
    [Fact]
    public void The_skies_go_out_only_once_the_night_has_spread_over_them()
    {
        using var test = new TestWorld(GameLibrary.Create());
        var story = RollTheFlight(test);
        var night = story.VoyageCosmos.Entity.Part("Black");
        var skies = new (Entity Sky, Func<bool> IsOut)[]
        {
            (story.UpperSky01.Entity, () => story.UpperSky01.CurState == PrologueSky.State.HiddenIdle),
            (story.CosmicSky01.Entity, () => story.CosmicSky01.CurState == PrologueSky.State.HiddenIdle),
            // The spring island's pink has been there since the open sea, and was once kept behind the night and the light until the cut.
            (story.SpringIslandSky.Entity, () => story.SpringIslandSky.CurState == PrologueSky.State.HiddenIdle),
        };
        var shown = new HashSet<Entity>();
        var putOut = new List<Entity>();
        for (var step = 0; step < 30 * World.StepsPerSecond && putOut.Count < skies.Length; step++)
        {
            test.World.Step();
            foreach (var (sky, isOut) in skies)
            {
                if (!isOut()) shown.Add(sky);
                else if (shown.Remove(sky))
                {
                    putOut.Add(sky);
                    Assert.True(night.LocalScale.X > 0.99f && night.WorldOpacity > 0.99f,
                        $"{sky.Name} went out while the night was spread to {night.LocalScale.X:F2} at {night.WorldOpacity:F2}");
                    Assert.True(sky.InParents<LaterPart>() is { IsLeft: true }, $"{sky.Name} went out and the story has not left it");
                }
            }
        }

        Assert.Equal(skies.Length, putOut.Count);
    }

    /// <summary>
    /// Nothing that the star brings shows before its moment: not its light, shafts and banks before the light spreads, and not the
    /// star before it rises. Hidden in the night's pose but not in the pose before it, they came in with the body for the blend
    /// into the night, flashed over its first drop of ink, and were painted then, while the skies were still held.
    /// </summary>
    [Fact]
    public void What_the_star_brings_does_not_show_before_its_moment()
    {
        using var test = new TestWorld(GameLibrary.Create());
        var story = RollTheFlight(test);
        var cosmos = story.VoyageCosmos;
        var parts = new (string Part, VoyageCosmos.State From)[]
        {
            ("White", VoyageCosmos.State.BlackCosmosToWhiteCosmosTransition), ("Dawn", VoyageCosmos.State.BlackCosmosToWhiteCosmosTransition),
            ("Shafts", VoyageCosmos.State.BlackCosmosToWhiteCosmosTransition),
            ("FarBank", VoyageCosmos.State.BlackCosmosToWhiteCosmosTransition), ("NearLeft", VoyageCosmos.State.BlackCosmosToWhiteCosmosTransition),
            ("NearRight", VoyageCosmos.State.BlackCosmosToWhiteCosmosTransition), ("Star", VoyageCosmos.State.BlackCosmosWithWinterStarAppearingTransition),
        };
        var sawTheNight = false;
        for (var step = 0; step < 22 * World.StepsPerSecond; step++)
        {
            test.World.Step();
            sawTheNight |= cosmos.CurState == VoyageCosmos.State.BlackComosAppearingTransition;
            foreach (var (part, from) in parts)
            {
                var opacity = cosmos.Entity.Part(part).WorldOpacity;
                Assert.False(cosmos.CurState < from && opacity > 0, $"{part} showed at {opacity:F2} in {cosmos.CurState}");
            }
        }

        Assert.True(sawTheNight, "the flight never came to the night");
    }

    /// <summary>
    /// The star's light breaks over the night in the sky itself, and the morning comes up through it over the whole frame. The morning
    /// once spread from a drop as a pale round with a soft rim, and was seen as a hole cut in the night with the star inside it.
    /// </summary>
    [Fact]
    public void The_stars_light_opens_in_the_sky_and_not_as_a_round_cut_out_of_the_night()
    {
        using var test = new TestWorld(GameLibrary.Create());
        var cosmos = RollTheFlight(test).VoyageCosmos;
        var (morning, light) = (cosmos.Entity.Part("White"), cosmos.Entity.Part("Dawn"));
        test.RunUntil(() => cosmos.CurState == VoyageCosmos.State.BlackCosmosToWhiteCosmosTransition, withinSeconds: 25);
        var (lightBeforeTheMorning, morningWhole) = (false, false);
        for (var step = 0; step < 8 * World.StepsPerSecond; step++)
        {
            test.World.Step();
            if (morning.WorldOpacity > 0) Assert.True(morning.LocalScale.X > 0.99f, $"The morning showed as a round {morning.LocalScale.X:F2} of its size.");
            lightBeforeTheMorning |= light.WorldOpacity > 0.9f && morning.WorldOpacity < 0.5f;
            morningWhole |= morning.WorldOpacity > 0.99f;
        }

        Assert.True(lightBeforeTheMorning, "The star's light never stood over the night before the morning came up through it.");
        Assert.True(morningWhole, "The morning never came up whole.");
        Assert.True(light.WorldOpacity < 0.01f, $"The star's light was still laid over the morning at {light.WorldOpacity:F2}.");
    }

    /// <summary>
    /// Opens the voyage and rolls the last flight's film. The voyage opens on the film of the turtle leaving the winter island, which
    /// waits for its pages to be turned: the flight's film is rolled in its place.
    /// </summary>
    private static VoyageScenario RollTheFlight(TestWorld test)
    {
        test.World.Scenes.Load(SceneNames.Voyage);
        test.World.Step();
        var story = test.World.Entities.Select(entity => entity.Get<VoyageScenario>()).First(found => found is not null)!;
        test.RunUntil(() => CutsceneController.InstanceOrNull?.CurCutScene is not null, withinSeconds: 5);
        CutsceneController.Instance.DisableCurCutscene(needSave: false);
        CutsceneController.Instance.EnableCutscene(story.FlyingAwayCutscene);
        return story;
    }
}

/// <summary>The end of the last flight, on the spring island.</summary>
public sealed class VoyageEndingTests
{
    /// <summary>
    /// The journey ends in words: once the branch has come down among the bamboos onto the pond, the film holds for the petal's
    /// story across the screen, and only when it has been read does the film go on to the credits. The film once went from the
    /// falling branch straight to the credits, and the game's last words were never shown.
    /// </summary>
    [Fact]
    public void The_branch_comes_to_rest_on_the_pond_and_its_story_is_told_before_the_credits()
    {
        using var test = new TestWorld(GameLibrary.Create());
        test.World.Scenes.Load(SceneNames.Voyage);
        test.World.Step();
        var story = test.World.Entities.Select(entity => entity.Get<VoyageScenario>()).First(found => found is not null)!;
        test.RunUntil(() => CutsceneController.InstanceOrNull?.CurCutScene is not null, withinSeconds: 5);
        CutsceneController.Instance.DisableCurCutscene(needSave: false);
        var film = CutsceneController.Instance;
        film.EnableCutscene(story.FlyingAwayCutscene);

        test.RunUntil(() => SetListenerButtonStory.IsFixedStoryOpen, withinSeconds: 40);
        Assert.Equal(SpringPetalVoyage.State.SinkingInLotusPondTransition, story.SpringBranchBambooForest.CurState);
        var menu = GameMenuGUIController.Instance;
        var pages = LanguageHandler.Translate("VoyagePetalInPondStory", "").Split(';');
        test.Run(3);
        Assert.Equal(pages[0], menu.FixedStoryText.Text.Text);
        Assert.True(menu.FixedStoryText.Text.EffectiveOpacity > 0.99f, $"The first page is drawn at {menu.FixedStoryText.Text.EffectiveOpacity:0.00}.");
        Assert.Equal(0, film.CutscenesSpeed);

        for (var touches = 0; SetListenerButtonStory.IsFixedStoryOpen; touches++)
        {
            Assert.True(touches < 2 * pages.Length, $"The story would not close after {touches} touches.");
            test.RunUntil(() => menu.FixedStoryButton.CurState == FadingElement.State.Enabled, withinSeconds: 10);
            menu.TouchFixedStory();
            test.Run(1);
        }

        Assert.True(film.CutscenesSpeed > 0.9f, $"The film went on at {film.CutscenesSpeed:0.00} of its pace once the story was read.");
        test.RunUntil(() => film.CutscenesSpeed == 0, withinSeconds: 10);
        Assert.False(SetListenerButtonStory.IsFixedStoryOpen);
    }
}

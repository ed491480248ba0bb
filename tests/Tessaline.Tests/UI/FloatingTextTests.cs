namespace Tessaline.Tests;

/// <summary>Words without paper lie on a soft cloud of their own, which must never be seen without them.</summary>
public sealed class FloatingTextTests : WidgetStage
{
    public enum Leaving { Disabled, AnchorTurnedAway, Cutscene }

    // The slip of paper that words over snow and ice stand on lies under them as the cloud does, and must go with them as well.
    [Theory]
    [InlineData(GameTextType.NoBackground, Leaving.Disabled)]
    [InlineData(GameTextType.NoBackground, Leaving.AnchorTurnedAway)]
    [InlineData(GameTextType.NoBackground, Leaving.Cutscene)]
    [InlineData(GameTextType.OnPaper, Leaving.Disabled)]
    [InlineData(GameTextType.OnPaper, Leaving.AnchorTurnedAway)]
    [InlineData(GameTextType.OnPaper, Leaving.Cutscene)]
    public void The_cloud_under_floating_words_fades_and_goes_with_them(GameTextType type, Leaving leaving)
    {
        Play(root => Interlude(root));
        var anchor = AnchorAhead();
        var text = GameTextController.Instance.EnableGametext(type, anchor, Color.White, "La grotte est noire", true, 0);
        var cloud = Widgets.CloudOf(text)!.Get<Image>()!;
        Test.Run(2);
        Assert.True(IsSeen(text.Text));
        Assert.True(cloud.EffectiveOpacity > (type == GameTextType.OnPaper ? 0.99f : 0.3f), "the words have nothing under them");
        var (letters, beneath) = (text.Text.TextOnScreen, cloud.Entity.Rect.OnScreen);
        Assert.True(beneath.Contains(letters.Min) && beneath.Contains(letters.Max), $"the words at {letters} run off what lies under them at {beneath}");

        switch (leaving)
        {
            case Leaving.Disabled: GameTextController.Instance.DisableText(text); break;
            case Leaving.AnchorTurnedAway: anchor.Entity.Position = new(0, 0, -6); break;
            case Leaving.Cutscene: StartInterlude(); break;
        }

        for (var step = 0; step < 2 * World.StepsPerSecond; step++)
        {
            Test.Step();
            var (words, under) = (text.Text.EffectiveOpacity, cloud.EffectiveOpacity);
            Assert.True(under <= words + 0.001f, $"step {step}: the cloud shows at {under} under words at {words}");
            if (under > 0) Assert.True(cloud.Entity.Position.IsAt(text.Entity.Position), $"step {step}: the cloud is away from its words");
        }

        Assert.Equal(0, text.Text.EffectiveOpacity);
    }

    // Words about a moment that must not be missed, whose point the player has turned from, stand at the edge of the screen on the
    // side that the point lies on, wholly on the screen; words that may wait for their point do not show until it is seen.
    [Theory]
    [InlineData(3, true)]
    [InlineData(-3, true)]
    [InlineData(3, false)]
    public void Words_that_stand_at_the_edge_while_away_show_towards_their_point_behind_the_player(float across, bool atTheEdge)
    {
        Play();
        var anchor = new Entity("Anchor") { Position = new(across, 0, -6) }.Add<UIWorldAnchor>();
        var text = GameTextController.Instance.EnableGametext(GameTextType.OnPaper, anchor, Palette.Seal, "A bite!", true, 0);
        text.StandsAtTheEdgeWhileAway = atTheEdge;
        Test.Run(2);

        Assert.False(anchor.IsVisible);
        Assert.Equal(atTheEdge, IsSeen(text.Text));
        if (!atTheEdge) return;
        var (letters, screen) = (text.Text.TextOnScreen, new Rect(Vector2.Zero, Test.World.ScreenSize));
        var slip = Widgets.CloudOf(text)!.Rect.OnScreen;
        Assert.True(screen.Contains(slip.Min) && screen.Contains(slip.Max), $"the slip at {slip} runs off the screen");
        Assert.Equal(across > 0, letters.Center.X > screen.Center.X);
        // A player took words at the edge for a caption of what stood there: they point the way to turn, until their point is seen.
        Assert.Equal(across > 0 ? "A bite! →" : "← A bite!", text.Text.Text);
        anchor.Entity.Position = new(0, 0, 6);
        Test.Run(0.5f);
        Assert.True(anchor.IsVisible);
        Assert.Equal("A bite!", text.Text.Text);
    }

    // Words that ask for a touch must leave what is to be touched in sight, and the line it hangs from. With the thing low in the
    // picture, the edge of the screen pushed the slip back up over it, and then over the line that runs up from it to the rod; with
    // the thing ahead and the words' own point beside it, nothing is to move. A line that rises to the side leaves room above it.
    [Theory]
    [InlineData(0.5f, 0.97f, 0.5f, 0.9f, null, null, true)]
    [InlineData(0.16f, 1.02f, 0.2f, 0.92f, null, null, true)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.48f, null, null, true)]
    [InlineData(0.3f, 0.5f, 0.7f, 0.5f, null, null, false)]
    [InlineData(0.45f, 0.97f, 0.5f, 0.85f, 0.45f, 0.68f, true)]
    [InlineData(0.3f, 0.97f, 0.5f, 0.8f, 0.6f, 0.62f, true)]
    [InlineData(0.2f, 0.5f, 0.7f, 0.8f, 0.75f, 0.6f, false)]
    public void Words_kept_clear_of_a_thing_and_its_line_never_lie_over_them(
        float wordsX, float wordsY, float pointX, float pointY, float? lineX, float? lineY, bool mustMove)
    {
        Play();
        var eye = Camera.Showing!;
        var screen = Test.World.ScreenSize;
        Entity At(float x, float y) => new("Mark") { Position = eye.ToWorld(screen * new Vector2(x, y), 6) };
        var anchor = At(wordsX, wordsY).Add<UIWorldAnchor>();
        var point = At(pointX, pointY);
        Entity[] things = lineX is { } x && lineY is { } y ? [point, At(x, y)] : [point];
        var text = GameTextController.Instance.EnableGametext(GameTextType.OnPaper, anchor, Palette.Seal, "A bite! Touch the float now.", true, 0);
        (text.StandsAtTheEdgeWhileAway, text.KeepsClearOf) = (true, things);
        Test.Run(2);

        Assert.True(IsSeen(text.Text));
        var slip = Widgets.CloudOf(text)!.Rect.OnScreen;
        var seen = eye.ToScreen(point.Position);
        var kept = Rect.Around(new(seen.X, seen.Y), new Vector2(70));
        Assert.False(slip.Overlaps(kept), $"the slip at {slip} lies over the point at {seen}");
        if (things.Length == 2)
        {
            var top = eye.ToScreen(things[1].Position);
            var (from, to) = (new Vector2(seen.X, seen.Y), new Vector2(top.X, top.Y));
            for (var share = 0f; share <= 1; share += 0.02f)
            {
                var along = Vector2.Lerp(from, to, share);
                Assert.False(slip.Grown(12).Contains(along), $"the slip at {slip} lies over the line at {along}");
            }
        }

        Assert.True(new Rect(Vector2.Zero, screen).Contains(slip), $"the slip at {slip} runs off the screen");
        var unmoved = eye.ToScreen(anchor.Entity.Position);
        Assert.Equal(!mustMove, slip.Contains(new Vector2(unmoved.X, unmoved.Y)));
    }
}

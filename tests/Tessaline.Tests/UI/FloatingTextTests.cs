namespace Tessaline.Tests;

/// <summary>Words without paper lie on a soft cloud of their own, which must never be seen without them.</summary>
public sealed class FloatingTextTests : WidgetStage
{
    public enum Leaving { Disabled, AnchorTurnedAway, Cutscene }

    [Theory]
    [InlineData(Leaving.Disabled)]
    [InlineData(Leaving.AnchorTurnedAway)]
    [InlineData(Leaving.Cutscene)]
    public void The_cloud_under_floating_words_fades_and_goes_with_them(Leaving leaving)
    {
        Play(root => Interlude(root));
        var anchor = AnchorAhead();
        var text = GameTextController.Instance.EnableGametext(GameTextType.NoBackground, anchor, Color.White, "La grotte est noire", true, 0);
        var cloud = Widgets.CloudOf(text)!.Get<Image>()!;
        Test.Run(2);
        Assert.True(IsSeen(text.Text));
        Assert.True(cloud.EffectiveOpacity > 0.3f, "pale words have a dark cloud under them");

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
}

using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class WorldMapAreaViewTests : IDisposable
{
    private const int Owl = 120;

    private readonly Playthrough game = new(new());

    private Player Player => game.Player;

    private static NewMapPaintingAgentManager Formulas => NewMapPaintingAgentManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Two_quick_taps_on_the_formulas_next_page_turn_it_once()
    {
        OpenAreaViewOn(Owl);
        Player.Press<AgentBoxCombinationButton>();
        Player.WaitUntil(() => Formulas.AgentBoxStateValue == AgentBoxState.IsOnAgents);
        Player.Idle(1);

        var next = Formulas.ContinueButton.ButtonComponent;
        next.Click();
        Player.Idle(0.5f);
        next.Click();
        Player.Idle(2);

        Assert.Equal(AgentBoxState.IsOnText, Formulas.AgentBoxStateValue);
        Assert.True(Player.HappensWithin(0.5f, () => next.TakesClicks));
    }

    [Fact]
    public void A_tap_that_opens_a_new_painting_on_the_map_saves_it_and_then_rests_a_moment()
    {
        OpenAreaViewOn(Owl);
        var cover = PaintingMenuCameraController.Instance.PaintingInfoButton.ButtonComponent;
        Player.WaitUntil(() => cover.TakesClicks);

        cover.Click();
        Player.Idle(0.5f);

        Assert.Equal(MapPainting.CollectState.MapCollected, DataIO.TryGetMapPaintingData().StateOf(Owl));
        Assert.False(cover.TakesClicks);
        Assert.True(Player.HappensWithin(1, () => cover.TakesClicks));
    }

    private void OpenAreaViewOn(int painting)
    {
        DataIO.InitializeAndSaveArea(AreaPaintingData.Instance.FishermanIsle.SaveIndexArea);
        DataIO.SaveMultiplePaintingData([painting], MapPainting.CollectState.WorldCollected);
        Enter(SceneNames.WorldMapMenu);
        Player.Press<InfoAreaButton>(nameof(ButtonType.FishermanIsleArea));
        Player.WaitUntil(() => PaintingMenuCameraController.Instance is { OnFocusArea: true, IsFocusing: false }, seconds: 6);
        Player.Idle(1);
    }

    private void Enter(string scene)
    {
        game.World.Scenes.Load(scene);
        Player.Idle(5);
    }
}

namespace Tessaline.Tests;

public sealed class LookAtTests : IDisposable
{
    private readonly SmallScene small = new();

    public void Dispose() => small.Dispose();

    [Fact]
    public void A_pool_that_fills_shows_its_stream_for_a_while_and_a_second_pool_meanwhile_is_not_looked_at()
    {
        LookAtLobsterPoolStream look = null!;
        small.Play(() =>
        {
            var anchor = new Entity("Stream") { Position = new(2, 1, 5) };
            look = new Entity("Look").Add(new LookAtLobsterPoolStream
            {
                ShrimpPool = new Entity("ShrimpPool").Add<BeachPool>(), LobsterPool = new Entity("LobsterPool").Add<BeachPool>(),
                LookAtObject = new Entity("LookAtObject").Add<LookAtObject>(), LookAtObjectWorldAnchor = anchor,
            });
        });

        look.LobsterPool.CurState = BeachPool.State.VisibleLoop;
        small.Test.Run(2);
        look.ShrimpPool.CurState = BeachPool.State.VisibleLoop;
        small.Test.Run(2);
        Assert.True(look.IsLookingAt);
        Assert.Equal(LookAtObject.State.BeachLobsterPoolStreamTransition, look.LookAtObject.CurState);
        Assert.Equal(PlayerController.MoveState.MoveLocked, PlayerController.Instance.CurMoveState);

        small.Test.Run(10);
        Assert.False(look.IsLookingAt);
        Assert.NotEqual(PlayerController.MoveState.MoveLocked, PlayerController.Instance.CurMoveState);
        Assert.Equal(LookAtObject.State.BeachLobsterPoolStreamTransition, look.LookAtObject.CurState);
    }

    [Fact]
    public void A_breaking_wave_brings_the_bars_in_and_leaves_the_player_free_to_turn()
    {
        BigWaveLookAt look = null!;
        small.Play(() => look = new Entity("Look").Add(new BigWaveLookAt { BigWave = new Entity("BigWave").Add<BigWave>() }));

        look.BigWave.CurState = BigWave.State.CrushingTransition;
        small.Test.Run(2.5f);

        Assert.True(ScreenEffectController.Instance.IsBlackBarsEnabled);
        Assert.NotEqual(PlayerController.MoveState.MoveLocked, PlayerController.Instance.CurMoveState);
    }
}

/*
 * Checks how a forced look takes hold of the player and lets go again, in scenes that hold little
 * more than the look and what it watches. Each test builds the look through Play, then changes a
 * watched object's state or calls the look directly. It runs the world for a set number of seconds
 * and reads the player's lock, the black bars or the look's state, so the durations are part of
 * what is tested.
 */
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
        // The second pool fills two seconds after the first, while the look at the lobster stream
        // is still on.
        look.ShrimpPool.CurState = BeachPool.State.VisibleLoop;
        small.Test.Run(2);
        Assert.True(look.IsLookingAt);
        Assert.Equal(LookAtObject.State.BeachLobsterPoolStreamTransition, look.LookAtObject.CurState);
        Assert.Equal(PlayerController.MoveState.MoveLocked, PlayerController.Instance.CurMoveState);

        small.Test.Run(10);
        Assert.False(look.IsLookingAt);
        Assert.NotEqual(PlayerController.MoveState.MoveLocked, PlayerController.Instance.CurMoveState);
        // Some fourteen seconds after the first pool filled the state is still the lobster one, so
        // the shrimp pool was not put off until later either.
        Assert.Equal(LookAtObject.State.BeachLobsterPoolStreamTransition, look.LookAtObject.CurState);
    }

    [Fact]
    public void The_travelling_teapots_look_is_started_by_its_clip_alone_and_waits_for_a_story_that_holds_the_player()
    {
        TravellingTeaPotLookAt look = null!;
        small.Play(() => look = new Entity("Look").Add(new TravellingTeaPotLookAt
        {
            TeaPot = new Entity("TeaPot").Add<TeaPot>(), FishermanLookAtWorldAnchor = new Entity("Fisherman") { Position = new(3, 1, 4) },
        }));
        var (player, screen) = (PlayerController.Instance, ScreenEffectController.Instance);

        // Hovering over the chest is not enough to start the look; that takes the call to
        // LockPlayerAndLookAt below.
        look.TeaPot.CurState = TeaPot.State.HoverOverChestLoop;
        small.Test.Run(2);
        Assert.False(player.IsInLookAt || screen.IsBlackBarsEnabled);

        // A story step holds the player: the look begins only once it has let go, and then keeps him for its eight seconds.
        player.LockMovementAndRotation();
        look.LockPlayerAndLookAt();
        small.Test.Run(3);
        Assert.False(player.IsInLookAt || screen.IsBlackBarsEnabled);
        // The look is not requested again: the earlier call has been waiting for this release.
        player.ResumeMovementAndRotation(false);
        small.Test.Run(1.5f);
        Assert.True(player.IsInLookAt && screen.IsBlackBarsEnabled);
        // The bars are gone 9.5 seconds after the release, and the player is free by 10.7.
        small.Test.Run(8);
        Assert.False(screen.IsBlackBarsEnabled);
        small.Test.Run(1.2f);
        Assert.False(player.IsInLookAt);
        Assert.NotEqual(PlayerController.MoveState.MoveLocked, player.CurMoveState);
    }

    [Fact]
    public void A_breaking_wave_brings_the_bars_in_and_leaves_the_player_free_to_turn()
    {
        BigWaveLookAt look = null!;
        small.Play(() => look = new Entity("Look").Add(new BigWaveLookAt { BigWave = new Entity("BigWave").Add<BigWave>() }));

        // Here the wave's change of state starts the look by itself, with no call from the test.
        look.BigWave.CurState = BigWave.State.CrushingTransition;
        small.Test.Run(2.5f);

        Assert.True(ScreenEffectController.Instance.IsBlackBarsEnabled);
        Assert.NotEqual(PlayerController.MoveState.MoveLocked, PlayerController.Instance.CurMoveState);
    }
}

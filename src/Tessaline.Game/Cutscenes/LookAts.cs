namespace Tessaline.Game;

/// <summary>
/// A short look at something that happens in the world, without a film: the bars come in, the player is held and turned toward it
/// for a while, and then let go. It has no camera of its own.
/// </summary>
public abstract class LookAt : Storyteller
{
    /// <summary>Bars in, a second to settle, then the head held on the target.</summary>
    protected static Routine HoldOn(Entity? target, float turnSeconds)
    {
        Screen.MoveBlackBarsIn(1, 0);
        yield return Wait.Seconds(1);
        if (target is not null) Player.LockMovementAndRotateToTarget(target, turnSeconds);
    }

    /// <summary>Bars out, then the player is free again.</summary>
    protected static Routine LetGo()
    {
        Screen.MoveBlackBarsOut(1, 0, true);
        yield return Wait.Seconds(BarsOutSeconds);
        Player.StopRotateToTargetAndResumeMovement(false);
        yield return Wait.NextFrame;
    }

    /// <summary>
    /// Waits while a film or a story step holds the player, so that a look which begins meanwhile never turns him against them nor
    /// takes their bars away: it starts once they have let go.
    /// </summary>
    protected static Wait UntilThePlayerIsFree() => Wait.Until(() => CutsceneController.InstanceOrNull is not { IsCutsceneInProgress: true }
        && PlayerController.InstanceOrNull is not { IsLocked: true } and not { IsInLookAt: true }
        and not { CurRotateState: PlayerController.RotateState.RotateLocked });

    /// <summary>Counts frame time from nothing up to so many seconds.</summary>
    protected Routine Counting(float seconds)
    {
        var counted = 0f;
        while (counted < seconds)
        {
            yield return Wait.NextFrame;
            counted += World.DeltaTime;
        }
    }
}

/// <summary>At the sea bank, the eyes follow the butterfly as it flies off to the first step of her way, until she waits there.</summary>
public sealed class LookAtButterfly : LookAt
{
    public WinterButterfly WinterButterfly { get; set; } = null!;

    public void LockPlayerAndLookAt() => Start(Following());

    protected override void OnFirstFrame() => WinterButterfly.StateChange += ActionOnWinterButterflyStateChange;

    protected override void OnDeactivate() => WinterButterfly.StateChange -= ActionOnWinterButterflyStateChange;

    private void ActionOnWinterButterflyStateChange(Behavior butterfly)
    {
        if (WinterButterfly.CurState == WinterButterfly.State.SeaBankFlyingToStep1LoopTimed) LockPlayerAndLookAt();
    }

    // After her freeing she sets off while the film is still ending; the eyes follow her once it has handed the player back, unless she
    // is already there.
    private Routine Following()
    {
        yield return UntilThePlayerIsFree();
        if (WinterButterfly.CurState != WinterButterfly.State.SeaBankFlyingToStep1LoopTimed) yield break;
        yield return Wait.For(HoldOn(WinterButterfly.Entity, 4));
        yield return Wait.Until(() => WinterButterfly.CurState == WinterButterfly.State.SeaBankWaitingAtStep1Loop);
        yield return Wait.For(LetGo());
    }
}

/// <summary>On the beach, a pool that fills shows for ten seconds the stream that has begun to flow into it.</summary>
public sealed class LookAtLobsterPoolStream : LookAt
{
    private const float LookSeconds = 10;

    public BeachPool ShrimpPool { get; set; } = null!;

    public BeachPool LobsterPool { get; set; } = null!;

    public LookAtObject LookAtObject { get; set; } = null!;

    public Entity LookAtObjectWorldAnchor { get; set; } = null!;

    public bool IsLookingAt { get; private set; }

    public void LockPlayerAndLookAtLobsterPoolStream() => Start(Looking(LookAtObject.State.BeachLobsterPoolStreamTransition));

    public void LockPlayerAndLookAtShrimpPoolStream() => Start(Looking(LookAtObject.State.BeachShrimpPoolStreamTransition));

    protected override void OnFirstFrame()
    {
        IsLookingAt = false;
        ShrimpPool.StateChange += ActionOnShrimpPoolStateChange;
        LobsterPool.StateChange += ActionOnLobsterPoolStateChange;
    }

    protected override void OnDeactivate()
    {
        ShrimpPool.StateChange -= ActionOnShrimpPoolStateChange;
        LobsterPool.StateChange -= ActionOnLobsterPoolStateChange;
    }

    private void ActionOnShrimpPoolStateChange(Behavior pool)
    {
        if (ShrimpPool.CurState == BeachPool.State.VisibleLoop && !IsLookingAt) LockPlayerAndLookAtShrimpPoolStream();
    }

    private void ActionOnLobsterPoolStateChange(Behavior pool)
    {
        if (LobsterPool.CurState == BeachPool.State.VisibleLoop && !IsLookingAt) LockPlayerAndLookAtLobsterPoolStream();
    }

    private Routine Looking(LookAtObject.State stream)
    {
        if (IsLookingAt) yield break;
        IsLookingAt = true;
        LookAtObject.CurState = stream;
        yield return Wait.For(HoldOn(LookAtObjectWorldAnchor, 3.5f));
        yield return Wait.For(Counting(LookSeconds));
        yield return Wait.For(LetGo());
        IsLookingAt = false;
    }
}

/// <summary>In the kiosk, a clip sends the eyes after the fisherman for eight seconds while the teapot travels. Nothing the teapot does
/// starts it by itself.</summary>
public sealed class TravellingTeaPotLookAt : LookAt
{
    public TeaPot TeaPot { get; set; } = null!;

    public Entity FishermanLookAtWorldAnchor { get; set; } = null!;

    public void LockPlayerAndLookAt() => Start(Looking());

    protected override void OnFirstFrame() => TeaPot.StateChange += ActionOnTeaPotStateChange;

    protected override void OnDeactivate() => TeaPot.StateChange -= ActionOnTeaPotStateChange;

    // The teapot's own changes start nothing: only a clip calls the look.
    private void ActionOnTeaPotStateChange(Behavior teaPot) { }

    private Routine Looking()
    {
        yield return UntilThePlayerIsFree();
        yield return Wait.For(HoldOn(FishermanLookAtWorldAnchor, 2));
        yield return Wait.For(Counting(8));
        yield return Wait.For(LetGo());
    }
}

/// <summary>At sea, a great wave that breaks brings the bars in for a moment; it neither turns the player nor takes them out.</summary>
public sealed class BigWaveLookAt : LookAt
{
    public BigWave BigWave { get; set; } = null!;

    public void LockPlayerAndLookAt() => Start(Bracing());

    protected override void OnFirstFrame() => BigWave.StateChange += ActionOnBigWaveStateChange;

    protected override void OnDeactivate() => BigWave.StateChange -= ActionOnBigWaveStateChange;

    private void ActionOnBigWaveStateChange(Behavior wave)
    {
        if (BigWave.CurState == BigWave.State.CrushingTransition) LockPlayerAndLookAt();
    }

    private Routine Bracing()
    {
        yield return Wait.For(HoldOn(null, 0));
        yield return Wait.For(Counting(3));
        yield return Wait.NextFrame;
    }
}

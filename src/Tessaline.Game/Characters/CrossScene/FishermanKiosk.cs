using static Tessaline.Game.FishermanKiosk.State;

namespace Tessaline.Game;

/// <summary>
/// The fisherman as a visitor of the kiosk, who may come into it or leave it for another place. He sits by the fire or at the tea
/// table, walks to make the tea, carries the pot to where it is drunk and sets it down, and walks out. The scene gives him his walks
/// and the places he comes into and leaves for.
/// </summary>
public sealed class FishermanKiosk : CrossSceneNPC<FishermanKiosk.State>
{
    public enum State
    {
        HiddenIdle = 0, SittingNearFireLoop = 1, SittingTeaDrinkingSpotLoop = 2, MovingToTeaMakingSpotLoopTimed = 3,
        MovingToTeaDrinkingSpotWithTeaPotTimed = 4, EnteringLoopTimed = 5, LeavingLoopTimed = 6, TakingTeaPotTransition = 7,
        DroppingTeaPotTransition = 8,
    }

    public float MoveSpeed { get; set; } = 1;

    /// <summary>The scene he comes into, where this one stands.</summary>
    public string EntersScene { get; set; } = "";

    /// <summary>The scene he leaves for.</summary>
    public string LeavesForScene { get; set; } = "";

    public NPCPath? FireToTeaMakingSpotNpcPath { get; set; }

    public NPCPath? TeaMakingSpotToTeaDrinkingSpotNpcPath { get; set; }

    public NPCPath? FireToExitNpcPath { get; set; }

    public NPCPath? TeaDrinkingSpotToExitNpcPath { get; set; }

    public override SaveMode SaveMode => SaveMode.Scene;

    public override void Disable()
    {
        TryDisableColliders();
        CurState = HiddenIdle;
    }

    public override void LeaveSceneAndDisable()
    {
        TryDisableColliders();
        CurState = LeavingLoopTimed;
        CurActiveScene = LeavesForScene;
    }

    public override void EnableAndEnterScene()
    {
        TryEnableColliders();
        CurState = EnteringLoopTimed;
        CurActiveScene = EntersScene;
    }

    protected override void TimedStateUpdate()
    {
        if (CurState is not (MovingToTeaMakingSpotLoopTimed or MovingToTeaDrinkingSpotWithTeaPotTimed or LeavingLoopTimed)) return;
        AutoRotateToCurTargetWaypoint();
        MoveTowardsCurTargetWaypoint(MoveSpeed);
        if (!IsDoneMovingAlongCurNpcPath()) return;
        CurState = CurState switch
        {
            MovingToTeaMakingSpotLoopTimed => TakingTeaPotTransition,
            MovingToTeaDrinkingSpotWithTeaPotTimed => DroppingTeaPotTransition,
            _ => HiddenIdle,
        };
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        TakingTeaPotTransition => MovingToTeaDrinkingSpotWithTeaPotTimed,
        DroppingTeaPotTransition => SittingTeaDrinkingSpotLoop,
        var state => state,
    };
}

using static Tessaline.Game.FishermanInBeach.State;

namespace Tessaline.Game;

/// <summary>
/// The fisherman far off on the beach, as the lake shows him once the ice has gone: he walks the sand to and fro, stops, digs for a
/// clam, and walks on from where he stopped. He is too far to be touched, and nothing of him is saved.
/// </summary>
public sealed class FishermanInBeach : NPC<FishermanInBeach.State>, IUseAction, IWalksOnGround
{
    private string lastSoundPlayed = "";
    private float lookingForClamTime, diggingClamTime;

    public enum State
    {
        HiddenIdle = 0, LakeInBeachWalkingLoopTimed = 1, LakeInBeachNextTreeLoop = 2, LakeInBeachClamsFindingTransition = 4,
        LakeInBeachClamsDiggingLoopTimed = 5, LakeInBeachClamsFoundOneTransition = 6,
    }

    public NPCPath LakeInBeachNPCPath { get; set; } = null!;

    /// <summary>Gives him his size on the far sand as he sets off.</summary>
    public Entity LakeInBeachStartNode { get; set; } = null!;

    public float MoveSpeed { get; set; } = 1;

    public float LookingForClamTimeMin { get; set; } = 4;

    public float LookingForClamTimeMax { get; set; } = 9;

    public float DiggingClamTimeMin { get; set; } = 2;

    public float DiggingClamTimeMax { get; set; } = 4;

    /// <summary>What he walks on. It begins the names of his steps' sounds.</summary>
    public string GroundType { get; set; } = "Snow";

    public override SaveMode SaveMode => SaveMode.None;

    protected override bool? CollidersOn => false;

    public void ActionOnUse() { }

    /// <summary>He takes no place of his own from the story: his walk is where he is.</summary>
    public void SetNPCPathAndPosition() { }

    public void PlayRandomWalkSound()
    {
        if (lastSoundPlayed != "") StopSound(lastSoundPlayed);
        lastSoundPlayed = PlayRandomSound($"{GroundType}Walk", 8);
    }

    protected override void Initialize() => SetNpcPathAndPositionOnStateChange();

    protected override void SetNpcPathAndPositionOnStateChange()
    {
        if (CurState != LakeInBeachWalkingLoopTimed || IsOnPath(LakeInBeachNPCPath)) return;
        PlaceAtPathBeginning(LakeInBeachNPCPath);
        Entity.LocalScale = LakeInBeachStartNode.LocalScale;
    }

    protected override void TimedStateUpdate()
    {
        switch (CurState)
        {
            case LakeInBeachWalkingLoopTimed:
                if (lookingForClamTime == 0) lookingForClamTime = World.Chance.Range(LookingForClamTimeMin, LookingForClamTimeMax);
                MoveTowardsCurTargetWaypoint(MoveSpeed);
                if (StateTimer > lookingForClamTime)
                {
                    lookingForClamTime = 0;
                    CurState = LakeInBeachClamsFindingTransition;
                }

                if (IsDoneMovingAlongCurNpcPath()) TurnBackOnCurPath();
                break;
            case LakeInBeachClamsDiggingLoopTimed when StateTimer > diggingClamTime:
                CurState = LakeInBeachClamsFoundOneTransition;
                break;
        }
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == LakeInBeachClamsFindingTransition)
        {
            diggingClamTime = World.Chance.Range(DiggingClamTimeMin, DiggingClamTimeMax);
            CurState = LakeInBeachClamsDiggingLoopTimed;
        }
        else if (CurState == LakeInBeachClamsFoundOneTransition)
        {
            CurState = LakeInBeachWalkingLoopTimed;
        }
    }
}

using static Tessaline.Game.Crab.State;

namespace Tessaline.Game;

/// <summary>
/// A small crab of the shore. It idles and walks to and fro on its path, scuttles when tapped and buries itself when tapped again.
/// One of them sits on the butterfly's lantern and guards it: taps threaten it, and a tap while it is threatened knocks it off.
/// </summary>
public sealed class Crab : NPC<Crab.State>, IUseAction
{
    private const float TurnOffTheLanternSeconds = 1;

    private Quaternion initRotationOnLantern;
    private Vector3 initPos, startPos, endPos;
    private Entity? curAnchor;
    private float time, movingTime, timeBeforeAppearing;
    private float sandSpell = 7, threatenedSandSpell = 5, steadySandSpell = 2;

    public enum State
    {
        SteadyLoopTimed = 0, WalkingLoopTimed = 1, ThreatenedLoopTimed = 2, BuriedLoopTimed = 3, ThreatenedToBuriedTransition = 4,
        TurtleCaveHiddenIdle = 5, TurtleCaveAppearingTransition = 6, TurtleCaveMovingToCrabTrap = 7, TurtleCaveInCrabTrapTransition = 8,
        TurtleCaveAppearingTimed = 9, TurtleCaveGoingBackToStart = 10, TurtleCaveBuringTransition = 11, TurtleCaveFullTrapLoop = 12,
        TurtleCaveInTrapTransition = 13, HiddenIdle = 14, BuriedToSteadyTransition = 15, SeaBankOnLanternLoop = 16,
        SeaBankOnLanternThreatenedLoopTimed = 17, SeaBankOnLanternFallingTransition = 18,
    }

    /// <summary>Its path on the sand. The lantern's crab takes it once it has landed.</summary>
    public NPCPath NpcPath { get; set; } = null!;

    /// <summary>Seconds of a steady or walking spell, of lying buried, and of a lantern crab's threat.</summary>
    public float StateDuration { get; set; } = 4;

    public float WalkingSpeed { get; set; } = 0.2f;

    /// <summary>How much faster it goes while threatened.</summary>
    public float WalkingSpeedThreatened { get; set; } = 0.5f;

    /// <summary>A sand crab of the open beach, whose spells are its own.</summary>
    public bool IsSandbankCrab { get; set; }

    /// <summary>A hermit crab, which walks in its shell.</summary>
    public bool IsHermitCrab { get; set; }

    /// <summary>The crab that perches on the butterfly's lantern.</summary>
    public bool IsOnlantern { get; set; }

    /// <summary>It turns toward the camera, as a flat drawing would.</summary>
    public bool HasBillboard { get; set; } = true;

    public Entity? OnLanternAnchor { get; set; }

    /// <summary>Where the lantern's crab lands when it is knocked off.</summary>
    public Entity? OnGroundAnchor { get; set; }

    /// <summary>A film keeps its crabs where they are, in whatever state the shot wants.</summary>
    public bool IsFilmed { get; set; }

    /// <summary>The crabs of the cave's sand, which only come out for the trap.</summary>
    public bool LivesInTheCaveSand { get; set; }

    /// <summary>The trap that a crab of the cave runs to, and the mouth of it where the run ends.</summary>
    public CrabTrap? CrabTrap { get; set; }

    public Entity? CrabTrapAnchor { get; set; }

    /// <summary>Seconds of a run between its hole and the trap, drawn once.</summary>
    public float MinMovingTime { get; set; } = 2.5f;

    public float MaxMovingTime { get; set; } = 4;

    /// <summary>Seconds that it waits under the sand, once the trap is in the water, before it comes out; drawn once.</summary>
    public float MinAppearingTime { get; set; } = 1;

    public float MaxAppearingTime { get; set; } = 4;

    public override SaveMode SaveMode => TrueSaveMode;

    protected override bool? CollidersOn => CurState is not (BuriedLoopTimed or (>= TurtleCaveHiddenIdle and <= TurtleCaveInTrapTransition));

    protected override Blend StateBlend => Blend.Lengths(0.1f);

    public void ActionOnUse()
    {
        switch (CurState)
        {
            case SteadyLoopTimed or WalkingLoopTimed: CurState = ThreatenedLoopTimed; break;
            case ThreatenedLoopTimed: CurState = ThreatenedToBuriedTransition; break;
            case SeaBankOnLanternLoop: CurState = SeaBankOnLanternThreatenedLoopTimed; break;
            case SeaBankOnLanternThreatenedLoopTimed:
                CurState = SeaBankOnLanternFallingTransition;
                Start(TurnOffTheLantern());
                break;
        }
    }

    /// <summary>Sets it walking its own path from where a story has put it.</summary>
    public void SetNpcPath() => SetNpcPathAndPositionOnStateChange();

    /// <summary>Puts it at the start of its own path, unless it walks that path already.</summary>
    public void HardSetNPCPath()
    {
        if (IsOnPath(NpcPath)) return;
        SetNpcPathData(NpcPath);
        PlaceAtPathBeginning(NpcPath, rotate: false);
    }

    public override void OverrideStateOnTempLoad()
    {
        base.OverrideStateOnTempLoad();
        if (CurState == SeaBankOnLanternThreatenedLoopTimed) CurState = SeaBankOnLanternLoop;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        timeBeforeAppearing = World.Chance.Range(MinAppearingTime, MaxAppearingTime);
        movingTime = World.Chance.Range(MinMovingTime, MaxMovingTime);
        initPos = Entity.Position;
        if (IsOnlantern) initRotationOnLantern = Entity.Rotation;
    }

    /// <summary>Runs from where it is to the trap's mouth, which it follows if the trap turns.</summary>
    public void StartCrabMoving() => Run(Entity.Position, CrabTrapAnchor, TurtleCaveMovingToCrabTrap);

    /// <summary>Runs back from where it is to its hole.</summary>
    public void ResetCrabPosition() => Run(Entity.Position, null, TurtleCaveGoingBackToStart, initPos);

    /// <summary>Waits its whole time under the sand again.</summary>
    public void ResetAppearingTimer() => StateTimer = 0;

    private void Run(Vector3 from, Entity? anchor, State state, Vector3 to = default)
    {
        (time, startPos, curAnchor) = (0, from, anchor);
        endPos = anchor?.Position ?? to;
        CurState = state;
    }

    // A crab that finds the trap full or gone turns back, and goes to and fro until the trap comes out of the water.
    private void RunInTheCave()
    {
        if (CurState is not (TurtleCaveMovingToCrabTrap or TurtleCaveGoingBackToStart or TurtleCaveFullTrapLoop)) return;
        time += World.DeltaTime;
        var share = Maths.SmoothStep(0, 1, Math.Clamp(time / Math.Max(movingTime, 0.01f), 0, 1));
        if (curAnchor is not null && curAnchor == CrabTrapAnchor) endPos = curAnchor.Position;
        Entity.Position = Vector3.Lerp(startPos, endPos, share);
        if (share < 1) return;
        switch (CurState)
        {
            case TurtleCaveGoingBackToStart:
                CurState = TurtleCaveBuringTransition;
                break;
            case TurtleCaveMovingToCrabTrap when CrabTrap is null || !CrabTrap.CanAddCrab():
            case TurtleCaveFullTrapLoop:
                (time, startPos, endPos, curAnchor) = (0, endPos, startPos, null);
                CurState = TurtleCaveFullTrapLoop;
                break;
            case TurtleCaveMovingToCrabTrap:
                CurState = TurtleCaveInCrabTrapTransition;
                break;
        }
    }

    protected override void Initialize()
    {
        if (!LivesInTheCaveSand && !IsFilmed && !IsOnlantern)
        {
            CurState = SteadyLoopTimed;
            SetNpcPathData(NpcPath);
            PlaceAtPathBeginning(NpcPath, rotate: false);
        }
        else if (IsFilmed)
        {
            SetNpcPathData(NpcPath);
            PlaceAtPathBeginning(NpcPath, rotate: false);
        }

        if (IsOnlantern) StateDuration = World.Chance.Range(3f, 5f);
    }

    protected override void OnFrame()
    {
        var before = CurState;
        base.OnFrame();
        if (LivesInTheCaveSand) RunInTheCave();
        else if (CurState != before) DrawSpells();
    }

    protected override void OnAfterFrame()
    {
        if (IsOnlantern) HasBillboard = false;
        if (HasBillboard) TrySetBillboardRotation();
        if (IsOnlantern && CurState is SeaBankOnLanternLoop or SeaBankOnLanternThreatenedLoopTimed) KeepTo(OnLanternAnchor, turnsWithIt: true);
    }

    protected override void SetNpcPathAndPositionOnStateChange()
    {
        if (!IsOnlantern || CurState != SteadyLoopTimed || IsOnPath(NpcPath)) return;
        SetNpcPathData(NpcPath);
        PlaceAtPathBeginning(NpcPath, rotate: false);
    }

    protected override void TimedStateUpdate()
    {
        switch (CurState)
        {
            case SteadyLoopTimed:
                if (IsOnlantern && !HasBillboard) (HasBillboard, IsOnlantern) = (true, false);
                if (StateTimer > (IsSandbankCrab ? steadySandSpell : StateDuration)) CurState = WalkingLoopTimed;
                break;
            case WalkingLoopTimed:
                MoveBackAndForthOnCurPath(WalkingSpeed);
                if (StateTimer > (IsSandbankCrab ? sandSpell : StateDuration)) CurState = SteadyLoopTimed;
                break;
            case ThreatenedLoopTimed:
                MoveBackAndForthOnCurPath(WalkingSpeed * WalkingSpeedThreatened);
                if (StateTimer <= (IsSandbankCrab ? threatenedSandSpell : StateDuration)) break;
                CurState = SteadyLoopTimed;
                PlayRandomSound("Pliers", 3);
                break;
            case BuriedLoopTimed when StateTimer > StateDuration: CurState = BuriedToSteadyTransition; break;
            case SeaBankOnLanternThreatenedLoopTimed when StateTimer > StateDuration: CurState = SeaBankOnLanternLoop; break;
            case TurtleCaveAppearingTimed when StateTimer > timeBeforeAppearing: CurState = TurtleCaveAppearingTransition; break;
        }
    }

    protected override void SetPostTransitionState()
    {
        switch (CurState)
        {
            case ThreatenedToBuriedTransition: CurState = BuriedLoopTimed; break;
            case BuriedToSteadyTransition: CurState = SteadyLoopTimed; break;
            case TurtleCaveBuringTransition or TurtleCaveInTrapTransition: CurState = TurtleCaveHiddenIdle; break;
            case TurtleCaveAppearingTransition: StartCrabMoving(); break;
            case TurtleCaveInCrabTrapTransition:
                CurState = TurtleCaveInTrapTransition;
                Entity.Position = initPos;
                break;
            case SeaBankOnLanternFallingTransition:
                (CurState, HasBillboard) = (BuriedLoopTimed, true);
                if (OnGroundAnchor is not null) Entity.Position = OnGroundAnchor.Position;
                HardSetNPCPath();
                break;
        }
    }

    // The spells are drawn afresh only when the crab itself moves on, by a timer or a clip's end, not when it is tapped.
    private void DrawSpells()
    {
        StateDuration = World.Chance.Range(3f, 5f);
        sandSpell = World.Chance.Range(6f, 9f);
        threatenedSandSpell = World.Chance.Range(4f, 6f);
        steadySandSpell = World.Chance.Range(1.5f, 3f);
    }

    // Knocked off, it rights itself as it falls, from whatever tilt the lantern's swing gave it.
    private Routine TurnOffTheLantern()
    {
        IsOnlantern = false;
        var from = Entity.Rotation;
        for (var elapsed = 0f; elapsed < TurnOffTheLanternSeconds;)
        {
            elapsed += World.DeltaTime;
            Entity.Rotation = Quaternion.Normalize(Quaternion.Lerp(from, initRotationOnLantern, Math.Min(1, elapsed / TurnOffTheLanternSeconds)));
            yield return Wait.NextFrame;
        }
    }
}

/// <summary>Lets a sand crab's clip scratch at the sand as it buries itself or digs itself out. Without a crab it stays silent.</summary>
public sealed class SandCrabSoundAnimationEvent : Component
{
    public Crab? ThisSandCrab { get; set; }

    public void PlayBurriedSound() => ThisSandCrab?.PlayRandomSound("Digging", 2);
}

/// <summary>Lets a crab's clip scratch at the sand as it goes under or comes out.</summary>
public sealed class CrabSoundAnimationEvent : Component
{
    public Crab Crab { get; set; } = null!;

    public void PlayDiggingSound() => Crab.PlayRandomSound("Digging", 2);
}

namespace Tessaline.Game;

/// <summary>
/// The first-person player: a body that carries position and yaw, and its first child, the head, which carries pitch and whatever yaw a
/// glance adds. Three machines drive it side by side: moving and zooming in each step, and turning after it.
/// </summary>
public sealed partial class PlayerController : Component, ISingleton
{
    private MoveState prevMoveState = MoveState.StoppedOnCrossway;
    private RotateState prevRotateState;
    private Vector3 savedPosition;
    private Quaternion savedRotation, savedHeadLocalRotation;
    private float moveStateTimer, rotateStateTimer;
    private bool loadingDone;

    /// <summary>Raised in the step after the move state has changed.</summary>
    public event Action? MoveStateChange;

    /// <summary>Raised with null when a walk starts, and with the node on arriving; never while the scene is starting.</summary>
    public event Action<Crossway?>? CrosswayChange;

    public event Action<Camera?>? CameraChange;

    public enum MoveState
    {
        MoveIdle = 0, MovingOnPath = 1, StoppingOnCrossway = 2, StoppedOnCrossway = 3, MoveLocked = 4,
        ForceRotateToTargetPoint = 5, ForceMoveToTargetPoint = 6,
    }

    public enum RotateState
    {
        RotateIdle = 0, TouchRotate = 1, TouchRotateHeadOnly = 2, TouchRotateTransitionOut = 3, RotateHeadToLocalZero = 4,
        RotateToTarget = 5, RotateLocked = 6, RotateToTargetWithBody = 7,
    }

    public enum ZoomState { ZoomIdle = 0, TouchZoom = 1, ZoomTransitionOut = 2, ZoomLocked = 3 }

    public Entity Head => Entity.Children[0];

    public MoveState CurMoveState { get; private set; }

    public RotateState CurRotateState { get; private set; }

    public ZoomState CurZoomState { get; private set; }

    /// <summary>Set when the scene has finished starting.</summary>
    public bool GameInitialized { get; set; }

    /// <summary>The node that the player stands on; null during a walk.</summary>
    public Crossway? CurCrossway
    {
        get;
        set
        {
            field = value;
            RaiseCrosswayChangeEvent();
        }
    }

    /// <summary>The node that the player stood on last.</summary>
    public Crossway? LastValidCrossway { get; set; }

    /// <summary>The camera through which the scene is seen, and heard.</summary>
    public Camera? CurCamera
    {
        get;
        set
        {
            field = value;
            if (value is not null && AudioListenerManager.InstanceOrNull is { } ears)
            {
                ears.Target = value.Entity;
                ears.CurSpeed = value == PlayerCameraController.InstanceOrNull?.SelfCamera ? ears.PlayerSpeed : ears.CutsceneSpeed;
            }

            RaiseObservationPointCameraChangeEvent();
        }
    }

    public static bool HasPlayerController() => PlayerController.InstanceOrNull is not null;

    /// <summary>Places the player where the save left off, or else where the scene begins.</summary>
    public void InitializePlayerController(bool withCam)
    {
        InitializeOnCrossway(DataIO.TryGetSavedCrossway() ?? Scene.InstanceOrNull?.DefaultCrossway);
        if (withCam) CurCamera = Camera.Main;
        SetAxes(CameraAxisHandler.InstanceOrNull?.CameraAxis ?? CameraAxisState.Normal);
        loadingDone = true;
        ResetPreLockedStates();
        ResetMoveSpeed();
    }

    /// <summary>Teleports onto a node and faces as it does. On the present node it does nothing, unless forced to take the pose.</summary>
    public void InitializeOnCrossway(Crossway? crossway, bool forceCrosswayPositionInSameCrossway = false, bool forceSave = false)
    {
        if (crossway is null || (crossway == CurCrossway && !forceCrosswayPositionInSameCrossway)) return;
        (Entity.Position, Entity.Rotation) = (crossway.Entity.Position, crossway.Entity.Rotation);
        if (crossway != CurCrossway) StandOn(crossway, forceSave);
    }

    public void InitializeWithoutRotationOnCrossway(Crossway crossway)
    {
        Entity.Position = crossway.Entity.Position;
        StandOn(crossway, save: true);
    }

    public void RaiseMoveStateChangeEvent() => MoveStateChange?.Invoke();

    public void RaiseCrosswayChangeEvent()
    {
        if (GameInitialized) CrosswayChange?.Invoke(CurCrossway);
    }

    public void RaiseObservationPointCameraChangeEvent() => CameraChange?.Invoke(CurCamera);

    protected override void OnFrame()
    {
        if (!loadingDone) return;
        NoticeStateChanges();
        MoveUpdate();
        ZoomUpdate();
    }

    protected override void OnAfterFrame()
    {
        KeepUpright();
        if (loadingDone) RotateUpdate();
    }

    // Handlers of the node's change run first: a move lock that one of them takes does not outlast the arrival.
    private void StandOn(Crossway crossway, bool save)
    {
        CurPlayerPath = null;
        CurCrossway = crossway;
        LastValidCrossway = crossway;
        if (save) DataIO.SaveProgress();
        CurMoveState = MoveState.StoppedOnCrossway;
    }

    private void NoticeStateChanges()
    {
        if (CurMoveState != prevMoveState)
        {
            (savedPosition, savedRotation, moveStateTimer) = (Entity.Position, Entity.Rotation, 0);
            RaiseMoveStateChangeEvent();
            prevMoveState = CurMoveState;
        }

        if (CurRotateState != prevRotateState)
        {
            (savedHeadLocalRotation, rotateStateTimer, prevRotateState) = (Head.LocalRotation, 0, CurRotateState);
        }
    }

    // Only what leans is set right, since reading and writing angles in every step would let a still view creep.
    private void KeepUpright()
    {
        if (Entity.Rotation is not { X: 0, Z: 0 }) Entity.Rotation = Entity.Rotation.YawOnly;
        if (Head.LocalEulerAngles is { Z: > 0.001f and < 359.999f } angles) Head.LocalEulerAngles = angles with { Z = 0 };
    }
}

using static Tessaline.Game.Pickaxe.State;

namespace Tessaline.Game;

/// <summary>
/// The old pickaxe buried in the dirt pile. Brought out, it floats to its rest while it shrinks to its true size. While the player
/// stands at the gate it is in hand: a tapped crystal draws it there to strike, and left idle it drifts back to its rest.
/// </summary>
public sealed class Pickaxe : Behavior<Pickaxe.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    private const float SamePlace = 1e-10f;

    private bool pickaxeRested;
    private int currentCrystal;

    public Pickaxe()
    {
        TrueSaveMode = SaveMode.Temp;
        TapFeedback(FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.PickaxeUse, HiddenIdle, SteadyLoop,
            ClickedLoopTimed, MovingLoopTimed, FromDirtToSteadyTransition, SteadyToClickedTransition, ClickedToSteadyTransition,
            ComingBackLoopTimed, ComingFromDirtLoopTimed, HiddenFromSightIdle, InDirtHiddenFromSightIdle);
        TapFeedback(FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.IceUse, BreakingTransition);
    }

    public enum State
    {
        HiddenIdle = 0, SteadyLoop = 1, ClickedLoopTimed = 2, BreakingTransition = 3, MovingLoopTimed = 4, InDirtPileIdle = 5,
        FromDirtToSteadyTransition = 6, SteadyToClickedTransition = 7, ClickedToSteadyTransition = 8, ComingBackLoopTimed = 9,
        ComingFromDirtLoopTimed = 10, HiddenFromSightIdle = 11, InDirtHiddenFromSightIdle = 12,
    }

    /// <summary>Where it rests out of the dirt.</summary>
    public Entity SteadyTransform { get; set; } = null!;

    /// <summary>The crystals that it can strike.</summary>
    public SmallCrystal[] Crystals { get; set; } = [];

    /// <summary>The child that carries its look, which is larger while it lies in the dirt.</summary>
    public Entity VisualTransform { get; set; } = null!;

    /// <summary>Where it is going, or last went.</summary>
    public Entity? NextPos { get; private set; }

    /// <summary>Set by the story once no core is left in a crystal.</summary>
    public bool IsPickaxeDone { get; set; }

    /// <summary>How long it waits in hand before drifting back to its rest.</summary>
    public float ClickedDuration { get; set; } = 5;

    public float MoveSpeed { get; set; } = 1;

    public float ReturnSpeed { get; set; } = 1;

    /// <summary>Its look's size while it lies in the dirt.</summary>
    public float ScaleInDirt { get; set; } = 1.5f;

    /// <summary>Seconds over which it shrinks to its true size as it comes out.</summary>
    public float ScaleDuration { get; set; } = 2;

    protected override Blend StateBlend =>
        Blend.Lengths(CurState is SteadyLoop or ClickedLoopTimed or InDirtPileIdle or HiddenFromSightIdle or InDirtHiddenFromSightIdle
            ? 0.5f
            : 0.08f);

    protected override bool? CollidersOn => CurState is not (HiddenIdle or HiddenFromSightIdle or InDirtHiddenFromSightIdle);

    public void ActionOnUse()
    {
        if (CurState == InDirtPileIdle) CurState = FromDirtToSteadyTransition;
    }

    public bool IsAtStart() => Vector3.DistanceSquared(Entity.Position, SteadyTransform.Position) < SamePlace;

    /// <summary>Sends it to strike a crystal of its own. One in hand goes; one at rest only takes note of it.</summary>
    public void MoveToCrystal(SmallCrystal crystal)
    {
        var index = Array.IndexOf(Crystals, crystal);
        if (index < 0) return;
        currentCrystal = index;
        NextPos = crystal.PickaxePosition;
        StartMove(MoveToDestination(goingBack: false));
    }

    /// <summary>Goes back to its rest and lays itself down for good; only the first call counts.</summary>
    public void PickaxeRests()
    {
        if (pickaxeRested) return;
        pickaxeRested = true;
        NextPos = SteadyTransform;
        if (IsAtStart()) CurState = ClickedToSteadyTransition;
        else StartMove(ReturnAndGoDown());
    }

    /// <summary>Called by its clip at the strike.</summary>
    public void PlayHitSound() => PlayRandomSound("CrystalHit", 5);

    protected override void SetPostTransitionState()
    {
        switch (CurState)
        {
            case BreakingTransition or SteadyToClickedTransition:
                CurState = ClickedLoopTimed;
                break;
            case ClickedToSteadyTransition:
                CurState = SteadyLoop;
                break;
            case FromDirtToSteadyTransition:
                CurState = ComingFromDirtLoopTimed;
                NextPos = SteadyTransform;
                StartMove(MoveToDestination(goingBack: true));
                break;
        }
    }

    protected override void TimedStateUpdate()
    {
        if (CurState != ClickedLoopTimed || StateTimer <= ClickedDuration) return;
        NextPos = SteadyTransform;
        if (IsAtStart()) StateTimer = 0;
        else StartMove(MoveToDestination(goingBack: true));
    }

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState == FromDirtToSteadyTransition) PlaySound("PickAxeOutOfDirt");
    }

    private Routine MoveToDestination(bool goingBack)
    {
        if (CurState == SteadyLoop || NextPos is not { } target) yield break;
        if (CurState == ComingFromDirtLoopTimed) Start(ScaleDownPickaxe());
        else CurState = goingBack ? ComingBackLoopTimed : MovingLoopTimed;
        for (var glide = Glide(target, goingBack ? ReturnSpeed : MoveSpeed); glide.MoveNext();) yield return glide.Current;
        if (CurState is HiddenFromSightIdle or InDirtHiddenFromSightIdle) yield break;
        if (goingBack)
        {
            CurState = ClickedLoopTimed;
            yield break;
        }

        Crystals[currentCrystal].CurState = SmallCrystal.State.BreakingTransition;
        CurState = BreakingTransition;
    }

    private Routine ReturnAndGoDown()
    {
        if (CurState == SteadyLoop || NextPos is not { } target) yield break;
        CurState = ComingBackLoopTimed;
        for (var glide = Glide(target, ReturnSpeed); glide.MoveNext();) yield return glide.Current;
        CurState = ClickedToSteadyTransition;
    }

    /// <summary>Eases towards the target from where it is now, following the target if it moves.</summary>
    private Routine Glide(Entity target, float speed)
    {
        var (startPosition, startRotation) = (Entity.Position, Entity.Rotation);
        var duration = Vector3.Distance(target.Position, startPosition) / speed;
        yield return Wait.NextFrame;
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += World.DeltaTime;
            var share = Maths.SmoothStep(elapsed / duration);
            Entity.Position = Maths.Lerp(startPosition, target.Position, share);
            Entity.Rotation = Rotations.Lerp(startRotation, target.Rotation, share);
            yield return Wait.NextFrame;
        }
    }

    private Routine ScaleDownPickaxe()
    {
        var start = VisualTransform.LocalScale.X;
        yield return Wait.NextFrame;
        for (var elapsed = 0f; elapsed < ScaleDuration;)
        {
            elapsed += World.DeltaTime;
            var size = start + (1 - start) * MathF.Min(elapsed / ScaleDuration, 1);
            VisualTransform.LocalScale = new(size);
            yield return Wait.NextFrame;
        }
    }
}

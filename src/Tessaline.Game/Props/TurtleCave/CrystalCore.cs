using static Tessaline.Game.CrystalCore.State;

namespace Tessaline.Game;

/// <summary>
/// The heart of an element crystal. Freed by the pickaxe, it drops to the ground with a quickening fall and bounces, or, over
/// water, sinks out of reach until the otter brings it ashore. A tap on it at rest carries it to its place on the turtle gate.
/// It keeps its humming "Loop" by state, and lets the story swell or still its "Aura".
/// </summary>
public sealed class CrystalCore : Behavior<CrystalCore.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public CrystalCore()
    {
        TrueSaveMode = SaveMode.Temp;
        TapFeedback(FXOneShotInputFeedbackType.IceUse, SoundOneShotInputFeedbackType.CristalUnderWaterUse,
            OverWaterHiddenInWaterIdle, UseInCrystalTransition);
        TapFeedback(FXOneShotInputFeedbackType.IceUse, SoundOneShotInputFeedbackType.CristalUse, SteadyLoop, InCrystalLoop,
            FallingLoopTimed, MovingToGateLoopTimed, OnGateLoop, BouncingTransition, OverWaterSinkingLoopTimed, PickaxingTransition,
            AppearingOnShoreTransition, HiddenFromSightIdle);
    }

    public enum State
    {
        HiddenIdle = 0, SteadyLoop = 1, InCrystalLoop = 2, FallingLoopTimed = 3, MovingToGateLoopTimed = 4, OnGateLoop = 5,
        OverWaterHiddenInWaterIdle = 6, BouncingTransition = 7, OverWaterSinkingLoopTimed = 8, PickaxingTransition = 9,
        AppearingOnShoreTransition = 10, DisappearingInWaterTransition = 11, HiddenFromSightIdle = 12, UseInCrystalTransition = 13,
        ClickedInWaterTransition = 14,
    }

    /// <summary>Its place inside its crystal, which it follows while it is held there.</summary>
    public Entity InCrystalAnchor { get; set; } = null!;

    /// <summary>Where it lands, and how large it is there.</summary>
    public Entity GroundAnchor { get; set; } = null!;

    /// <summary>Its place on the turtle gate, and how large it is there.</summary>
    public Entity GateAnchor { get; set; } = null!;

    public bool UseScaleForGroundAnchor { get; set; }

    public bool UseScaleForGateAnchor { get; set; }

    /// <summary>Where it rests under water. Only a core that has one sinks; without one it bounces like a core over land.</summary>
    public Entity? UnderWaterAnchor { get; set; }

    /// <summary>Where the water splashes as it goes in; without one it goes in silently.</summary>
    public Entity? WaterSplashOneShotFXAnchor { get; set; }

    public bool IsOverWater { get; set; }

    /// <summary>Metres a second of the fall; the sinking is three times slower.</summary>
    public float FallSpeed { get; set; } = 3;

    /// <summary>Metres a second of the carry to the gate.</summary>
    public float MoveSpeed { get; set; } = 1;

    protected override FXOneShotBehaviorType[] OneShotEffects => [FXOneShotBehaviorType.WaterSplashingFishing];

    protected override Blend StateBlend => Blend.Lengths(CurState is SteadyLoop or InCrystalLoop or OverWaterHiddenInWaterIdle
        or HiddenFromSightIdle ? 0.5f : 0.1f);

    protected override bool? CollidersOn => CurState is not (HiddenIdle or HiddenFromSightIdle);

    /// <summary>2^x − 1: naught at naught, whole at one, slow to begin and quick to finish.</summary>
    public static float ExponentStep(float x) => MathF.Pow(2, x) - 1;

    public void ActionOnUse()
    {
        if (CurState == OverWaterHiddenInWaterIdle) CurState = ClickedInWaterTransition;
        else if (CurState == SteadyLoop) StartMove(MoveToGate());
    }

    /// <summary>Swells its aura, starting it from silence if it is still.</summary>
    public void FadeInAuraSound(float duration, float volume) => SoundsState.FadeTo("Aura", volume, duration);

    public void FadeOutAuraSound(float duration) => SoundsState.FadeTo("Aura", 0, duration);

    /// <summary>Kept for the clip that calls it; a core on the gate rings through the gate's own sounds.</summary>
    public void PlayMetalSound() { }

    /// <summary>Called by its clips: the loop as the core sounds in the air, or muffled under water.</summary>
    public void SoundPlayingDependingOnState()
    {
        switch (CurState)
        {
            case SteadyLoop or FallingLoopTimed or MovingToGateLoopTimed or BouncingTransition or PickaxingTransition
                or AppearingOnShoreTransition:
                FadeLoopSound(0.015f, 2);
                break;
            case OverWaterHiddenInWaterIdle or OverWaterSinkingLoopTimed or ClickedInWaterTransition:
                FadeLoopSound(0.8f, 2);
                break;
        }
    }

    public override void OverrideStateOnTempLoad()
    {
        CurState = CurState switch { FallingLoopTimed => SteadyLoop, PickaxingTransition => InCrystalLoop, _ => CurState };
        base.OverrideStateOnTempLoad();
    }

    protected override void SetPostTransitionState()
    {
        switch (CurState)
        {
            case MovingToGateLoopTimed:
                CurState = OnGateLoop;
                break;
            case BouncingTransition or AppearingOnShoreTransition:
                CurState = SteadyLoop;
                break;
            case PickaxingTransition:
                StartMove(Fall());
                break;
            case DisappearingInWaterTransition:
                CurState = HiddenIdle;
                break;
            case UseInCrystalTransition:
                CurState = InCrystalLoop;
                break;
            case ClickedInWaterTransition:
                CurState = OverWaterHiddenInWaterIdle;
                break;
        }
    }

    protected override void SetCustomActionOnStateChange()
    {
        if (CurState == OnGateLoop && UseScaleForGateAnchor) Entity.LocalScale = GateAnchor.LocalScale;
    }

    protected override void SoundPlayingOnStateChange()
    {
        switch (CurState)
        {
            case OnGateLoop:
                FadeLoopSound(0, 2);
                break;
            case OverWaterSinkingLoopTimed:
                FadeLoopSound(0.015f, 2);
                PlaySound("Plouf");
                break;
            case PickaxingTransition:
                FadeLoopSound(0.015f, 2);
                break;
            case AppearingOnShoreTransition:
                FadeLoopSound(0.015f, 2);
                break;
        }
    }

    protected override void OnAfterFrame()
    {
        if (CurState is UseInCrystalTransition or InCrystalLoop) SetPositionToAnchor(InCrystalAnchor, setRotation: true);
    }

    /// <summary>Eases its hum to a volume in place of the running fade, starting it if it is still, and stopping it at naught.</summary>
    private void FadeLoopSound(float target, float duration) => SoundsState.FadeTo("Loop", target, duration);

    private Routine Fall()
    {
        CurState = FallingLoopTimed;
        var duration = Vector3.Distance(GroundAnchor.Position, Entity.Position) / FallSpeed;
        var glide = new Glide(Entity, GroundAnchor, GroundAnchor.LocalScale, UseScaleForGroundAnchor);
        yield return Wait.NextFrame;
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += World.DeltaTime;
            glide.To(ExponentStep(Maths.Clamp01(elapsed / duration)));
            yield return Wait.NextFrame;
        }

        if (IsOverWater && UnderWaterAnchor is not null) StartMove(Sink(UnderWaterAnchor));
        else if (CurState != HiddenFromSightIdle) CurState = BouncingTransition;
    }

    private Routine Sink(Entity bed)
    {
        if (CurState != HiddenFromSightIdle) CurState = OverWaterSinkingLoopTimed;
        var duration = Vector3.Distance(bed.Position, Entity.Position) / FallSpeed * 3;
        var glide = new Glide(Entity, bed, GroundAnchor.LocalScale, UseScaleForGroundAnchor);
        SpawnEffect(FXOneShotBehaviorType.WaterSplashingFishing, WaterSplashOneShotFXAnchor);
        yield return Wait.Seconds(0.05f);
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += World.DeltaTime;
            glide.To(ExponentStep(Maths.Clamp01(elapsed / duration)));
            if (CurState == OverWaterSinkingLoopTimed && elapsed >= duration / 2) CurState = OverWaterHiddenInWaterIdle;
            yield return Wait.NextFrame;
        }
    }

    private Routine MoveToGate()
    {
        CurState = MovingToGateLoopTimed;
        var duration = Vector3.Distance(GateAnchor.Position, Entity.Position) / MoveSpeed;
        var glide = new Glide(Entity, GateAnchor, GateAnchor.LocalScale, UseScaleForGateAnchor);
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += World.DeltaTime;
            glide.To(Maths.SmoothStep(elapsed / duration));
            yield return Wait.NextFrame;
        }

        if (CurState != HiddenFromSightIdle) CurState = OnGateLoop;
    }

    /// <summary>A move from where the core is now to an anchor, taken once at its start, by a share of the way.</summary>
    private readonly struct Glide(Entity core, Entity end, Vector3 endScale, bool scales)
    {
        private readonly (Vector3 Position, Quaternion Rotation, Vector3 Scale) start = (core.Position, core.Rotation, core.LocalScale);
        private readonly (Vector3 Position, Quaternion Rotation) goal = (end.Position, end.Rotation);

        public void To(float share)
        {
            core.Position = Maths.Lerp(start.Position, goal.Position, share);
            core.Rotation = Rotations.Lerp(start.Rotation, goal.Rotation, share);
            if (scales) core.LocalScale = Maths.Lerp(start.Scale, endScale, share);
        }
    }
}

namespace Tessaline.Game;

public abstract partial class Behavior
{
    private readonly List<(FX Effect, int[] States)> loopingEffects = [];

    /// <summary>The kinds that it spawns, whose pools are filled in its first frame.</summary>
    protected virtual FXOneShotBehaviorType[] OneShotEffects => [];

    /// <summary>Bursts once at the anchor, if the scene has given one.</summary>
    protected static void SpawnEffect(FXOneShotBehaviorType type, Entity? anchor)
    {
        if (anchor is not null) Resources.SpawnFXOneShotBehavior(type, anchor);
    }

    /// <summary>For <c>OnCreate</c>: a looping effect at the anchor, if there is one, that emits in these states and no others.</summary>
    protected void LoopEffect<TState>(FXLoopBehaviorType type, Entity? anchor, params TState[] states) where TState : struct, Enum
    {
        if (anchor is not null) loopingEffects.Add((Resources.SpawnFXLoopBehavior(type, anchor), States<TState>.Numbers(states)));
    }

    /// <summary>For <c>OnCreate</c>: a looping effect at the anchor, if there is one, that the class switches itself.</summary>
    protected static FX? LoopEffect(FXLoopBehaviorType type, Entity? anchor) =>
        anchor is null ? null : Resources.SpawnFXLoopBehavior(type, anchor);

    protected virtual void FXActionOnStateChange()
    {
        foreach (var (effect, states) in loopingEffects)
        {
            if (states.Contains(CurState)) effect.EnableEmissionOverTime();
            else effect.DisableEmissionOverTime();
        }
    }

    private protected virtual void FillPools(PoolingSystem pools)
    {
        foreach (var effect in effectByState.Values) pools.CreatePoolFXOneShot(effect);
        foreach (var sound in soundByState.Values) pools.CreatePoolSoundOneShot(sound);
        foreach (var effect in OneShotEffects) pools.CreatePoolFXOneShotBehavior(effect);
    }
}

namespace Tessaline.Game;

/// <summary>The switches of the emitter on the same entity.</summary>
public class FX : Component
{
    protected Emitter Emitter => field ??= Entity.Get<Emitter>() ?? throw new InvalidOperationException($"{this} has no emitter.");

    public void EnableEmissionOverTime()
    {
        Emitter.Emission = true;
        Emitter.Play();
    }

    /// <summary>Also switches its entity on.</summary>
    public void EnableEmissionPrewarm()
    {
        EnableEmissionOverTime();
        Entity.Active = true;
    }

    /// <summary>Lets the particles that there are live out their lives.</summary>
    public void DisableEmissionOverTime()
    {
        if (Emitter.IsPlaying) Emitter.Stop();
        else Emitter.Emission = false;
    }

    /// <summary>Removes the particles, but leaves the emitter playing.</summary>
    public void DisableEmissionInstant()
    {
        Emitter.Clear();
        Emitter.Emission = false;
    }

    public void DisableEmissionAndClear()
    {
        Emitter.Stop();
        DisableEmissionInstant();
    }
}

/// <summary>An effect that its owner keeps for life.</summary>
public sealed class FXLoop : FX;

/// <summary>Bursts each time it is activated. Afterwards a tap's effect goes back to its pool, and an object's is destroyed.</summary>
public sealed class FXOneShot : FX
{
    public FXOneShotInputFeedbackType TypeFX { get; set; }

    public FXOneShotBehaviorType TypeBehaviorFX { get; set; }

    public bool IsBehaviorFX { get; set; }

    protected override void OnActivate() => Emitter.Play();

    protected override void OnFrame()
    {
        if (Emitter.IsAlive) return;
        if (IsBehaviorFX)
        {
            Entity.Destroy();
            return;
        }

        PoolingSystem.Instance.AddBackFXOneShotToPool(Entity, TypeFX);
        Entity.Active = false;
    }
}

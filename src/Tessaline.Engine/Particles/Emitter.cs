namespace Tessaline.Engine;

/// <summary>
/// Gives off particles. It keeps only the times at which it was emitting: where each particle is follows from those and from a seed,
/// and is worked out when it is drawn. Its switches also work the emitters below it, so an effect of several layers is played as one.
/// </summary>
public sealed partial class Emitter(ParticleRecipe recipe) : Visual
{
    private readonly List<Spell> spells = [];
    private readonly List<(double Time, Matrix4x4 Pose)> trail = [];
    private double? playedAt;
    private bool emission = true;
    private bool wasInterrupted;
    private int ownSeed;

    public ParticleRecipe Recipe { get; set; } = recipe;

    /// <summary>Even without this, an endless one that was playing when its entity was switched off starts again.</summary>
    public bool PlaysOnActivate { get; set; } = true;

    /// <summary>While this is off nothing new is given off, though it goes on playing.</summary>
    public bool Emission
    {
        get => emission;
        set => ForFamily(emitter => emitter.Switch(emitter.playedAt, value));
    }

    /// <summary>From being played until it is stopped, or has run out and its last particle is gone.</summary>
    public bool IsPlaying => Now < playedAt + Recipe.EmitsFor + Recipe.Life.High;

    /// <summary>Whether it or an emitter below it has particles, or has more to give.</summary>
    public bool IsAlive => IsAliveBelow(Entity);

    public override IEnumerable<Picture> Pictures => [Recipe.Picture];

    public override Bounds LocalBounds
    {
        get
        {
            if (Recipe.Space == ParticleSpace.AroundEye) return Bounds.Around(default, new(1e5f));
            var (min, max) = (Recipe.Reach.Min, Recipe.Reach.Max);
            var behind = trail.Count > 1 ? Entity.ToLocal(trail[0].Pose.Translation) : default;
            return new(Vector3.Min(min, min + behind), Vector3.Max(max, max + behind));
        }
    }

    private double Now => (double)World.Frame / World.StepsPerSecond;

    /// <summary>Starts it, unless it is playing.</summary>
    public void Play() => ForFamily(emitter => emitter.PlayAlone());

    /// <summary>Stops emitting. The particles live out their lives.</summary>
    public void Stop() => ForFamily(emitter =>
    {
        emitter.wasInterrupted = false;
        emitter.Switch(null, emitter.emission);
    });

    /// <summary>Removes the particles, without stopping it.</summary>
    public void Clear() => ForFamily(emitter => emitter.ClearAlone());

    protected override void OnCreate() => ownSeed = ++World.Shared<Seeds>().Last;

    protected override void OnActivate()
    {
        if (PlaysOnActivate || wasInterrupted) PlayAlone();
    }

    protected override void OnAfterFrame()
    {
        if (Recipe.Space != ParticleSpace.World || spells.Count == 0) return;
        if (trail.Count == 0 || trail[^1].Pose != Entity.WorldMatrix) trail.Add((Now, Entity.WorldMatrix));
        while (trail.Count > 1 && trail[1].Time < Now - Recipe.Life.High) trail.RemoveAt(0);
    }

    protected override void OnDeactivate()
    {
        wasInterrupted = playedAt is not null && float.IsInfinity(Recipe.EmitsFor);
        playedAt = null;
        ClearAlone();
    }

    private static bool IsAliveBelow(Entity entity)
    {
        for (var i = 0; i < entity.Components.Count; i++)
        {
            if (entity.Components[i] is Emitter { spells: [.., var last] } emitter && !emitter.IsSpent(last)) return true;
        }

        return entity.Children.Any(IsAliveBelow);
    }

    private bool IsSpent(Spell spell) => Now >= Math.Min(spell.Until, spell.PlayedAt + Recipe.EmitsFor) + Recipe.Life.High;

    private void ForFamily(Action<Emitter> action)
    {
        if (Entity is null) action(this);
        else foreach (var emitter in Entity.SelfAndDescendants().SelectMany(entity => entity.Components.OfType<Emitter>())) action(emitter);
    }

    private void PlayAlone()
    {
        if (IsPlaying) return;
        var start = Now - (Recipe.Prewarm ? Recipe.Delay + Recipe.Life.High : 0);
        Switch(start, emission);
        if (emission) spells[^1] = spells[^1] with { From = start };
    }

    private void ClearAlone()
    {
        spells.Clear();
        trail.Clear();
        if (playedAt is { } start && emission) spells.Add(new(start, Math.BitIncrement(Now)));
    }

    private void Switch(double? start, bool emits)
    {
        if ((playedAt, emission) == (start, emits)) return;
        (playedAt, emission) = (start, emits);
        if (spells is [.., { Until: double.PositiveInfinity } open]) spells[^1] = open with { Until = Now };
        spells.RemoveAll(spell => spell.From >= spell.Until || IsSpent(spell));
        if (start is not null && emits) spells.Add(new(start.Value, Now));
    }

    /// <summary>Sets emitters apart without drawing on the world's chance, so that adding an effect never changes a story.</summary>
    private sealed class Seeds
    {
        public int Last { get; set; }
    }

    /// <summary>A stretch of time in which it was both playing and emitting.</summary>
    private readonly record struct Spell(double PlayedAt, double From, double Until = double.PositiveInfinity);
}

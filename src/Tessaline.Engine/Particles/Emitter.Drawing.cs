namespace Tessaline.Engine;

/// <summary>A particle in the world. Its corners are the centre plus or minus each half axis; its picture's top lies toward Up.</summary>
public readonly record struct ParticleQuad(Vector3 Center, Vector3 Right, Vector3 Up, Color Color);

public sealed partial class Emitter
{
    /// <summary>Adds its particles as an eye sees them now. The entity's opacity and tint are left for the caller to apply.</summary>
    public void AddQuads(List<ParticleQuad> quads, Vector3 eye, Quaternion eyeRotation)
    {
        var (now, recipe) = (Now, Recipe);
        foreach (var spell in spells)
        {
            var start = spell.PlayedAt + recipe.Delay;
            var seed = ownSeed * 7919 + (int)Math.Round(spell.PlayedAt * World.StepsPerSecond) * 104729;
            var (first, last) = (Math.Max(0, now - recipe.Life.High - start), Math.Min(now - start, recipe.Duration));

            void Add(double sinceStart, int number)
            {
                var born = start + sinceStart;
                if (born < spell.From || born >= spell.Until || sinceStart > last) return;
                var particle = new Particle(recipe, seed + number * 31337, (float)(now - born));
                if (particle.IsAlive) quads.Add(particle.ToQuad(PoseAt(born), eye, eyeRotation));
            }

            for (var i = (int)(first * recipe.Rate); i < last * recipe.Rate; i++)
            {
                Add((i + Particle.Draw(seed, i)) / (double)recipe.Rate, i);
            }

            var (firstBurst, lastBurst) = recipe.BurstEvery > 0
                ? ((int)(first / recipe.BurstEvery), (int)(last / recipe.BurstEvery))
                : (0, 0);
            for (var burst = firstBurst; burst <= lastBurst; burst++)
            {
                for (var i = 0; i < recipe.Burst; i++) Add(burst * (double)recipe.BurstEvery, ~(burst * recipe.Burst + i));
            }
        }
    }

    private Matrix4x4 PoseAt(double time)
    {
        if (trail.Count == 0) return Entity.WorldMatrix;
        var index = trail.Count - 1;
        while (index > 0 && trail[index].Time > time + World.DeltaTime) index--;
        return trail[index].Pose;
    }
}

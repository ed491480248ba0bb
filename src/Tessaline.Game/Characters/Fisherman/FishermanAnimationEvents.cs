namespace Tessaline.Game;

/// <summary>Sounds the fisherman's steps as his feet come down.</summary>
public sealed class FishermanSoundAnimationEvent : Component
{
    public Fisherman Fisherman { get; set; } = null!;

    public void PlayWalkingSound() => Fisherman.PlayRandomWalkSound();

    public void SetFishermanGroundType(string groundType) => Fisherman.GroundType = groundType;

    /// <summary>One step on another surface.</summary>
    public void PlaySpecificGroundTypeWalkSound(string groundType)
    {
        var usual = Fisherman.GroundType;
        SetFishermanGroundType(groundType);
        PlayWalkingSound();
        SetFishermanGroundType(usual);
    }
}

/// <summary>Throws up sand as he digs.</summary>
public sealed class FishermanFXSpawnAnimationEvent : Component
{
    public Fisherman Fisherman { get; set; } = null!;

    public void SpawnFXClamsUse() => Fisherman.SpawnFXOnAnimationEvent();
}

/// <summary>Sounds the steps of the fisherman far off on the beach as his feet come down.</summary>
public sealed class FishermanInBeachSoundAnimationEvent : Component
{
    public FishermanInBeach Fisherman { get; set; } = null!;

    public void PlayWalkingSound() => Fisherman.PlayRandomWalkSound();

    public void SetFishermanGroundType(string groundType) => Fisherman.GroundType = groundType;

    /// <summary>One step on another surface.</summary>
    public void PlaySpecificGroundTypeWalkSound(string groundType)
    {
        var usual = Fisherman.GroundType;
        SetFishermanGroundType(groundType);
        PlayWalkingSound();
        SetFishermanGroundType(usual);
    }
}

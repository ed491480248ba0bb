namespace Tessaline.Game;

/// <summary>One whose steps sound of the ground under his feet.</summary>
public interface IWalksOnGround
{
    /// <summary>What he walks on. It begins the names of his steps' sounds.</summary>
    string GroundType { get; set; }

    void PlayRandomWalkSound();
}

/// <summary>Sounds a walker's steps as his feet come down; a clip may name the ground, for good or for a single step.</summary>
public abstract class GroundStepsAnimationEvent : Component
{
    protected abstract IWalksOnGround Walker { get; }

    public void PlayWalkingSound() => Walker.PlayRandomWalkSound();

    public void SetFishermanGroundType(string groundType) => Walker.GroundType = groundType;

    /// <summary>One step on another surface.</summary>
    public void PlaySpecificGroundTypeWalkSound(string groundType)
    {
        var usual = Walker.GroundType;
        SetFishermanGroundType(groundType);
        PlayWalkingSound();
        SetFishermanGroundType(usual);
    }
}

/// <summary>Sounds the fisherman's steps as his feet come down.</summary>
public sealed class FishermanSoundAnimationEvent : GroundStepsAnimationEvent
{
    public Fisherman Fisherman { get; set; } = null!;

    protected override IWalksOnGround Walker => Fisherman;
}

/// <summary>Sounds the steps of the fisherman far off on the beach as his feet come down.</summary>
public sealed class FishermanInBeachSoundAnimationEvent : GroundStepsAnimationEvent
{
    public FishermanInBeach Fisherman { get; set; } = null!;

    protected override IWalksOnGround Walker => Fisherman;
}

/// <summary>Throws up sand as he digs.</summary>
public sealed class FishermanFXSpawnAnimationEvent : Component
{
    public Fisherman Fisherman { get; set; } = null!;

    public void SpawnFXClamsUse() => Fisherman.SpawnFXOnAnimationEvent();
}

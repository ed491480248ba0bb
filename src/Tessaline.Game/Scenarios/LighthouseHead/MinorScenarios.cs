namespace Tessaline.Game;

/// <summary>The lull is all cutscene. Its script only keeps the tackle box on board.</summary>
public sealed class CutsceneLullScenario : Scenario
{
    public FishingBox FishingBox { get; set; } = null!;

    public Entity FishingBoxWorldAnchor { get; set; } = null!;

    protected override void Restore() { }

    protected override void OnAfterFrame() => FishingBox.SetPositionToAnchor(FishingBoxWorldAnchor, setRotation: false);
}

/// <summary>A lamp room without a story: it only rewards the lit beacon, once.</summary>
public sealed class LighthouseHeadNightScenario02 : Scenario
{
    private bool beaconRewardDisplayed;

    public Beacon Beacon { get; set; } = null!;

    public RewardFeedbackEffect BeaconRewardFeedbackEffect { get; set; } = null!;

    protected override void Restore() { }

    protected override void OnFirstFrame() => Watch(Beacon, () =>
    {
        if (!Beacon.IsBurning || beaconRewardDisplayed) return;
        Reward(BeaconRewardFeedbackEffect);
        beaconRewardDisplayed = true;
    });
}

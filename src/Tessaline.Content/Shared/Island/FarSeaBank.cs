namespace Tessaline.Content;

/// <summary>
/// Where the sea bank's people and lights stand, in the frame of the entity it is built under, for a view that sees the bank from
/// across the water. The view keeps its own rocks, kiosk and tree and says where they put the boat and the perches.
/// </summary>
public sealed record FarSeaBankLayout(Vector3 Boat, float BoatYaw, Vector3 Sitting, Vector3 OverTheBoat, Vector3 Lantern,
    Vector3 LanternAnchor)
{
    /// <summary>Where the fisherman stands when awake on the shore; when it is left out he keeps to his seat in the boat.</summary>
    public Vector3? Fisherman { get; init; }

    public float SittingYaw { get; init; }

    public Vector3 CaveMouth { get; init; }

    public float LanternRadius { get; init; } = 0.75f;

    public float CaveGlow { get; init; } = 1.2f;

    /// <summary>How far from the eye a tap still finds the lights; none when the view is only looked at.</summary>
    public float? TapMargin { get; init; }
}

/// <summary>The sea bank's cast as a far view places it: the chapter and the story's flags choose which of them show.</summary>
public sealed record FarSeaBankCast(FishermanBoat Boat, Fisherman Fisherman, WinterButterfly Butterfly, LanternLight LanternLight,
    LanternLight LanternLightFollowButterfly, GenericAppearingObject CaveLight, Entity FishermanSittingAnchor, Entity ButterflyInSeaBankAnchor,
    Entity LanternLightAnchor)
{
    /// <summary>
    /// What the cast says to a tap from across the water, where the fisherman is out of earshot. The words for the cave's mouth are
    /// those of a cave that nobody has been into, and a view that knows better keeps others beside them.
    /// </summary>
    public GameUIText Describe(Entity root)
    {
        Fisherman.IsOutOfEarshot = true;
        // Touched, he stirs in his sleep and sleeps on: his words are still those of a sleeper.
        Fisherman.State[] asleep = [Game.Fisherman.State.InSeaBankSleepingLoop, Game.Fisherman.State.InSeaBankSleepingUseTransition];
        root.Description("GlobalDayFishermanSleeping").OnTap(Fisherman).While(Fisherman.In(asleep));
        root.Description("GlobalDayFisherman").OnTap(Fisherman).While(Fisherman.NotIn(asleep));
        root.Description("GlobalButterflySpirit").OnTap(Butterfly);
        root.Description("GlobalTheLantern").OnTap(LanternLight, LanternLightFollowButterfly);
        return root.Description("GlobalTheMysteriousCave").OnTap(CaveLight);
    }
}

public static class FarSeaBank
{
    /// <summary>The boat, the fisherman, the butterfly, her two lanterns and the cave's glow, with the perches the story puts them at.</summary>
    /// <param name="scene">The scene whose voices the fisherman and the butterfly speak in.</param>
    public static FarSeaBankCast AddFarSeaBankCast(this Entity bank, string scene, FarSeaBankLayout layout)
    {
        var boat = bank.AddBoat(layout.Boat, yaw: layout.BoatYaw);
        var fisherman = layout.Fisherman is { } standing
            ? bank.AddFisherman(scene, standing)
            : bank.AddFisherman(scene, seat: boat.Entity.Part(Sampan.Seat));
        var sitting = bank.AddChild("FishermanOnTheShore", layout.Sitting).Turned(layout.SittingYaw);
        var butterfly = bank.AddButterfly(scene, layout.OverTheBoat, size: 0.45f);
        var overTheBoat = bank.AddChild("OverTheBoat", layout.OverTheBoat);

        var lantern = bank.AddLanternLight(at: layout.Lantern, radius: layout.LanternRadius);
        var following = bank.AddLanternLight(at: layout.LanternAnchor, radius: layout.LanternRadius, name: "LanternLightFollowButterfly");
        var hook = bank.AddChild("LightByTheButterfly", layout.LanternAnchor);
        var cave = bank.Prop<GenericAppearingObject>("CaveLight", layout.CaveMouth, body =>
                body.AddHalo("Glow", new(Palette.Lamplight.WithAlpha(0.55f), layout.CaveGlow) { Reach = 4 }))
            .Pose(GenericAppearingObject.State.VisibleLoop, Motion.Pulse("Glow", 0.2f, 4.5f)).Otherwise(Pose.Hidden);
        if (layout.TapMargin is { } margin)
        {
            lantern.Tappable(margin);
            following.Tappable(margin);
            cave.Tappable(margin + 0.2f);
        }

        return new(boat, fisherman, butterfly, lantern, following, cave, sitting, overTheBoat, hook);
    }
}

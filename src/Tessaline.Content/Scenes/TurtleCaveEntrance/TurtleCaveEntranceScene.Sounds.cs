namespace Tessaline.Content.TurtleCaveEntrance;

// The mouth's air: the wind outside, the cave breathing within, and drops that fall somewhere in the dark.
public static partial class TurtleCaveEntranceScene
{
    private static readonly Tune Tune = new(MusicKey.D, Tempo: 60);

    private static void AddSounds(Entity root)
    {
        var air = root.AddChild("Ambience");
        air.Ambience("CaveBreath", Foley.CaveAir.Louder(10)).Playing();
        air.Ambience("WindOutside", Foley.Wind.Transposed(-3).Louder(7)).Playing().HeardFrom(new(0, 1.5f, -3), near: 4, far: 18);
        air.Ambience("Drops", Foley.Drop.Echoing(0.3f).Looped(every: 3.7f).Louder(6)).Playing().HeardFrom(new(1, 2.5f, 9), near: 3, far: 14);
        air.Ambience("TurtleNear", Foley.Snore.Transposed(-14).Looped(every: 7).Louder(2)).Playing().HeardFrom(GatePlace, near: 3, far: 16);
    }
}

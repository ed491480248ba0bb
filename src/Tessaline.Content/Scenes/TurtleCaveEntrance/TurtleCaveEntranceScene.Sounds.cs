namespace Tessaline.Content.TurtleCaveEntrance;

// The mouth's air: the wind outside, the cave breathing within, and drops that fall somewhere in the dark; under it a low drone in
// the cave's key, and the turtle's tune on a breathy whistle, far off, as if from behind the gate.
public static partial class TurtleCaveEntranceScene
{
    private static readonly Tune Tune = new(MusicKey.D, Tempo: 60);

    private static void AddSounds(Entity root)
    {
        var band = root.AddChild("Music");
        band.Stem("Drone", Tune.Stem(Instrument.Drone, "[6,3] - - - | - - - - | [5,2] - - - | - - - - |").Softer(7)).Playing();
        band.Stem("TurtleTheme", Tune.Stem(Instrument.Whistle, Themes.Turtle).Softer(9)).Playing().HeardFrom(GatePlace, near: 6, far: 30);

        var air = root.AddChild("Ambience");
        air.Ambience("CaveBreath", Foley.CaveAir.Louder(10)).Playing();
        air.Ambience("WindOutside", Foley.Wind.Transposed(-3).Louder(7)).Playing().HeardFrom(new(0, 1.5f, -3), near: 4, far: 18);
        air.Ambience("Drops", Foley.Drop.Echoing(0.3f).Looped(every: 3.7f).Louder(6)).Playing().HeardFrom(new(1, 2.5f, 9), near: 3, far: 14);
        air.Ambience("TurtleNear", Foley.Snore.Transposed(-14).Looped(every: 7).Louder(2)).Playing().HeardFrom(GatePlace, near: 3, far: 16);
    }
}

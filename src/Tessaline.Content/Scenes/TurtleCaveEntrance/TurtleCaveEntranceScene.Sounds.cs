namespace Tessaline.Content.TurtleCaveEntrance;

// The mouth's air: the wind outside, the cave breathing within, and drops that fall somewhere in the dark. Under it a low drone
// in the cave's key; drops in the music too, ringing the journey's call one note at a time; and the turtle's tune on a breathy
// whistle, far off, as if from behind the gate, sinking where the call climbs. The air is kept as soft as the cave's beyond,
// so that walking on into it changes nothing but the place.
public static partial class TurtleCaveEntranceScene
{
    private static readonly Tune Tune = new(MusicKey.D, Tempo: 60);

    private static void AddSounds(Entity root)
    {
        var band = root.AddChild("Music");
        band.Stem("Drone", Tune.Stem(Instrument.Drone, "[6,3] - - - | - - - - | [5,2] - - - | - - - - |").Softer(5)).Playing();
        band.Stem("CallInDrops", Tune.Stem(Instrument.Droplet, Themes.JourneyCallOutline).Softer(4)).Playing();
        band.Stem("TurtleTheme", Tune.Stem(Instrument.Whistle, Themes.Turtle).Softer(6)).Playing().HeardFrom(GatePlace, near: 6, far: 30);

        var air = root.AddChild("Ambience");
        air.Ambience("CaveBreath", Foley.CaveAir.Louder(2)).Playing();
        air.Ambience("WindOutside", Foley.Wind.Transposed(-3).Louder(2)).Playing().HeardFrom(new(0, 1.5f, -3), near: 4, far: 18);
        air.Ambience("Drops", Foley.Drop.Echoing(0.3f).Looped(every: 3.7f).Louder(4)).Playing().HeardFrom(new(1, 2.5f, 9), near: 3, far: 14);
        air.Ambience("TurtleNear", Foley.Snore.Transposed(-14).Looped(every: 7).Louder(2)).Playing().HeardFrom(GatePlace, near: 3, far: 16);
    }
}

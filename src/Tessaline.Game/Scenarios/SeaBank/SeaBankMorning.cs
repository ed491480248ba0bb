namespace Tessaline.Game;

/// <summary>How the sea bank is found as far on as the story is, as every view of it from across the water shows it.</summary>
public static class SeaBankMorning
{
    private static bool Has(string flag) => DataIO.TryGetSpecifiedSequenceData(flag);

    /// <summary>Gone into the kiosk once he has quit the bank, out on the shore while the turtle is abroad, and else at his boat.</summary>
    public static Fisherman.State Fisherman(int chapter) =>
        chapter >= Chapter.Five || Has(GlobalSequenceKeys.FishermanHasQuitSeaBank) ? Game.Fisherman.State.InSeaBankHiddenInKiosk
        : chapter == Chapter.Four && Has(GlobalSequenceKeys.TurtleOutOfItsLair) ? Game.Fisherman.State.InSeaBankSittingLoopTimed
        : Has(GlobalSequenceKeys.HasDiscoveredSeaBank) ? Game.Fisherman.State.InSeaBankSleepingLoop
        : Game.Fisherman.State.InSeaBankTidyBoatLoop;

    /// <summary>
    /// Where the butterfly is, which of her two lanterns burns and whether the cave's mouth glows; none in a chapter that leaves them
    /// as they stand.
    /// </summary>
    public static (WinterButterfly.State Butterfly, LanternLight.State Lantern, LanternLight.State Following, GenericAppearingObject.State Cave)?
        Lights(int chapter)
    {
        const WinterButterfly.State inTheCave = WinterButterfly.State.InSeaBankInCaveHiddenIdle, onKiosk = WinterButterfly.State.InSeaBankOnKioskLoop;
        const LanternLight.State alight = LanternLight.State.AlightInCalmWavesLoop, dark = LanternLight.State.HiddenIdle;
        const GenericAppearingObject.State lit = GenericAppearingObject.State.VisibleLoop, unlit = GenericAppearingObject.State.HiddenIdle;
        var isTurtleOut = Has(GlobalSequenceKeys.TurtleOutOfItsLair);
        return chapter switch
        {
            Chapter.Four when isTurtleOut => (onKiosk, dark, alight, unlit),
            <= Chapter.Four when isTurtleOut || !Has(GlobalSequenceKeys.CaveEntranceReachedByButterfly) => (inTheCave, alight, dark, unlit),
            <= Chapter.Four => (inTheCave, dark, dark, lit),
            Chapter.Five => (onKiosk, dark, alight, unlit),
            >= Chapter.Six => (WinterButterfly.State.HiddenIdle, dark, dark, unlit),
            _ => null,
        };
    }
}

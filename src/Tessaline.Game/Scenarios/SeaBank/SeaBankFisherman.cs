namespace Tessaline.Game;

/// <summary>Where the fisherman is to be found on the sea bank, as every view of it from afar shows him.</summary>
public static class SeaBankFisherman
{
    /// <summary>Gone into the kiosk once he has quit the bank, out on the shore while the turtle is abroad, and else at his boat.</summary>
    public static Fisherman.State On(int chapter)
    {
        static bool Has(string flag) => DataIO.TryGetSpecifiedSequenceData(flag);
        return chapter >= Chapter.Five || Has(GlobalSequenceKeys.FishermanHasQuitSeaBank) ? Fisherman.State.InSeaBankHiddenInKiosk
            : chapter == Chapter.Four && Has(GlobalSequenceKeys.TurtleOutOfItsLair) ? Fisherman.State.InSeaBankSittingLoopTimed
            : Has(GlobalSequenceKeys.HasDiscoveredSeaBank) ? Fisherman.State.InSeaBankSleepingLoop
            : Fisherman.State.InSeaBankTidyBoatLoop;
    }
}

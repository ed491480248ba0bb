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

    /// <summary>Dresses the bank that a view sees as far on as the story is.</summary>
    /// <param name="sleepsByTheCaveLight">
    /// Whether the butterfly's light in the cave's mouth tells that the fisherman has gone to sleep waiting for it, whatever he was.
    /// </param>
    public static void Dress(ISeaBankAcrossTheWater view, int chapter, bool sleepsByTheCaveLight)
    {
        view.Fisherman?.CurState = Fisherman(chapter);
        if (Lights(chapter) is not var (butterfly, lantern, following, cave)) return;
        view.Butterfly?.CurState = butterfly;
        view.LanternLight?.CurState = lantern;
        view.LanternLightFollowButterfly?.CurState = following;
        view.CaveLight?.CurState = cave;
        if (sleepsByTheCaveLight && cave == GenericAppearingObject.State.VisibleLoop) view.Fisherman?.CurState = Game.Fisherman.State.InSeaBankSleepingLoop;
    }

    /// <summary>Seats the fisherman on the shore, and brings the butterfly to where she is resting and her light to its hook.</summary>
    public static void Seat(ISeaBankAcrossTheWater view)
    {
        if (view.Fisherman is { CurState: Game.Fisherman.State.InSeaBankSittingLoopTimed } fisherman && view.FishermanSittingAnchor is { } seat)
        {
            fisherman.SetPositionToAnchor(seat, setRotation: true);
        }

        var perch = view.Butterfly?.CurState switch
        {
            WinterButterfly.State.InSeaBankLoop => view.ButterflyInSeaBankAnchor,
            WinterButterfly.State.InSeaBankOnKioskLoop => view.ButterflyOnKioskAnchor,
            WinterButterfly.State.InSeaBankOnSpringTreeLoop => view.ButterflyOnTreeAnchor,
            _ => null,
        };
        if (perch is not null) view.Butterfly!.SetPositionToAnchor(perch, setRotation: true);
        if (view.LanternLightFollowButterfly is { CurState: not LanternLight.State.HiddenIdle } lantern && view.LanternLightAnchor is { } hook)
        {
            lantern.SetPositionToAnchor(hook, setRotation: true);
        }
    }

    /// <summary>What a tap on his boat does to him: it wakes the sleeper for a moment, and the one who sits up waves.</summary>
    public static Fisherman.State Rocked(Fisherman.State state) => state switch
    {
        Game.Fisherman.State.InSeaBankSleepingLoop => Game.Fisherman.State.InSeaBankSleepingUseTransition,
        Game.Fisherman.State.InSeaBankSittingLoopTimed => Game.Fisherman.State.InSeaBankWavingTransition,
        _ => state,
    };
}

/*
 * Works out what open shutters do to the room. One leaf's change may let in a gust, swings the
 * linked windows, blows out the flame, retunes the flutes, picks the audio mix and sets the fire
 * kit's wind. Windows are ranges into the shutter array, and a window counts as open as soon as
 * one of its leaves is not closed.
 */
namespace Tessaline.Game;

// Ten shutters in six windows, and what the wind does while any of them is open.
public sealed partial class LighthouseHeadNightScenario
{
    /// <summary>The mix for each number of open windows, from none to all six.</summary>
    public MixerSnapshot[] SnapshotsByOpenWindows { get; set; } = [];

    public float SnapshotTransitionDuration { get; set; } = 1;

    /// <summary>
    /// A range that ends past the array is skipped before it is sliced: with three shutters, a
    /// window 2..4 is not counted, where slicing would throw.
    /// </summary>
    public int NumberOfWindowsOpened() =>
        Windows.Count(window => window.End.Value <= WoodShutters.Length && !WoodShutters[window].All(IsShutterClosed));

    private void ActionOnWoodShuttersStateChange(WoodShutter shutter)
    {
        // Read before the linked windows swing, so flame and flutes go by one reading; the wind
        // condition reads the shutters anew at the end.
        var areAllClosed = WoodShuttersAreAllClosed;
        if (shutter.IsOpening && OtherLeavesOf(shutter).All(IsShutterClosed)) LetGustIn(shutter);
        SwingLinkedWindows();
        if (!areAllClosed) BlowOutTheFlame();
        if (!IsBeaconLit) TuneFlutesToTheRoom(areAllClosed);
        SetAmbientSnapshot(instantaneous: false);
        CheckIfPuzzleConditionsAreMetAndSetStates();
        TurnToTheStarsOnce();
        SetInteractivesWindCondition();
    }

    /// <summary>
    /// A window with a single leaf gives an empty sequence, for which All is true, so opening that
    /// leaf lets in a gust.
    /// </summary>
    private IEnumerable<WoodShutter> OtherLeavesOf(WoodShutter shutter) => Windows.Select(window => WoodShutters[window])
        .Where(leaves => leaves.Contains(shutter)).SelectMany(leaves => leaves).Except([shutter]);

    private void LetGustIn(WoodShutter through)
    {
        through.PlayWindGust();
        // No other shutter is to repeat the gust that was just heard.
        foreach (var shutter in WoodShutters) shutter.LastRandomSoundPlayed = through.LastRandomSoundPlayed;
    }

    /// <summary>
    /// The count is the index, so six windows need seven snapshots, 0 to 6.
    /// </summary>
    private void SetAmbientSnapshot(bool instantaneous) =>
        World.Audio.TransitionTo(SnapshotsByOpenWindows[NumberOfWindowsOpened()], instantaneous ? 0 : SnapshotTransitionDuration);

    private void SetInteractivesWindCondition()
    {
        // Set first, because the switch below reads it. Wind stops a drill that is waiting, ready
        // or turning, while calm just changes the floor loop.
        FireKit.IsThereWind = !WoodShuttersAreAllClosed;
        FireKit.CurState = (FireKit.IsThereWind, FireKit.CurState) switch
        {
            (false, FireKit.State.OnFloorWithWindLoop) => FireKit.State.OnFloorWithOutWindLoop,
            (true, FireKit.State.OnFloorWithOutWindLoop) => FireKit.State.OnFloorWithWindLoop,
            (true, FireKit.State.WaitingToDrillTimedLoop or FireKit.State.ReadyTransition or FireKit.State.DrillTransition) =>
                FireKit.State.StopTransition,
            (_, var state) => state,
        };
    }
}

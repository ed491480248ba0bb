/*
 * Sets up the texts of the night gorge: hints tied to a place and a stage of the puzzle, and
 * descriptions that answer a tap, an arrival or a change of state. The conditions come from the
 * sequence tracker, the yellow palace scroll, the fireflies, the bells and the snow hills.
 * AddHints reads the bells, stones, hills and ice from the story, so Build calls it after AddBells
 * and AddIce have stored the hills and the ice there.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content;

public static partial class AbyssNightScene
{
    private static void AddHints(Entity root, DevilAbyssScenario story)
    {
        var (crossroads, tracker, fireflies) = (story.CrossroadsCrossway, story.SequenceTracker, story.MusicalFireflies);
        // These two are opposites on one scroll state, so a text bound to one cannot show together
        // with a text bound to the other.
        var (taken, notTaken) =
            (story.YellowPalaceScroll.In(Scroll.State.CollectedIdle), story.YellowPalaceScroll.NotIn(Scroll.State.CollectedIdle));

        // From the bridge the way goes to the lighthouse, but its door stays frozen until the stones have sung: while it is shut the
        // hint sends the player to the bells first, through the gate where the footprints stand.
        var (frozen, open) = (tracker.In(Step.DevilAbyssNightStart, Step.DevilAbyssNightVolcanicStonesActivated),
            tracker.In(Step.DevilAbyssNightPathOpened));
        root.Hint("DevilAbyssToTheBells").At(story.BridgeEndCrossway).While(frozen).AsLastResort();
        root.Hint("GlobalOnToTheLighthouse").At(story.BridgeEndCrossway).While(open).AsLastResort();
        root.Hint("DevilAbyssClimb", after: 12).At(crossroads).While(taken);
        root.Hint("DevilAbyssFossilesFirst", after: 14).At(crossroads).While(tracker.In(Step.DevilAbyssNightStart)).OnlyWhenIdle();
        // These two ask for the bells to be rung after the stones: their box must leave the bells and the stones in sight.
        Component[] choir = [.. story.Bells, .. story.VolcanicStones];
        root.Hint("DevilAbyssFossileFifth", after: 6).At(crossroads).While(tracker.In(Step.DevilAbyssNightVolcanicStonesActivated))
            .About(choir).OnlyWhenIdle();
        root.Hint("DevilAbyssFossiles", after: 16).At(crossroads)
            .While(tracker.In(Step.DevilAbyssNightPathOpened), fireflies.In(MusicalFireflies.State.Step01Loop)).About(choir).OnlyWhenIdle();

        story.FossileGUITextKeysInDictionnary =
            ["DevilAbyssFossile", "DevilAbyssFossileSecond", "DevilAbyssFossileThird", "DevilAbyssFossileFourth", "DevilAbyssFossileFifth"];
        // Each hill adds its own uncovering condition. The bare stone has no hill and so adds
        // none.
        story.FossileGUIText = root.Description("DevilAbyssFossile").With(text => (text.DisplayingBlockedTimer, text.TimeToStay) = (0, 4))
            .When([.. story.SnowHills.Select(hill => hill.In(SnowCovered.State.CoveredToUncoveredTransition))]);

        // The locked climb in AddWays uses the same key, so touching the ice and trying the way
        // give the same text.
        root.Description("DevilAbyssPathLighthouseLocked").OnTap(story.IceBarrier);
        root.Description("DevilAbyssBellWithoutFossile")
            .When([.. story.Bells.Select(bell => bell.In(Bell.State.UseWindyWithoutFossileTransition))]);
        root.Description("DevilAbyssBellAfterPainting").OnTap(story.Bells).While(taken);
        root.Description("DevilAbyssFossilesAfterScroll").OnArrival(crossroads).While(taken);

        (string Singing, string Asleep)[] fossils =
        [
            ("DevilAbyssFossilesScallop", "DevilAbyssFossileAfterScroll"),
            ("DevilAbyssFossilesHermitCrab", "DevilAbyssFossilesHermitCrabAfterScroll"),
            ("DevilAbyssFossilesStarfish", "DevilAbyssFossilesStarfishAfterScroll"),
            ("DevilAbyssFossilesBarnacle", "DevilAbyssFossilesBarnacleAfterScroll"),
            ("DevilAbyssFossilesConch", "DevilAbyssFossilesConchAfterScroll"),
        ];
        // Zip pairs by position and stops at the shorter list, so the fossils must keep the order
        // of the stones: the stone at index 2 gets the starfish texts, and a stone beyond the
        // fifth would get none.
        foreach (var (stone, (singing, asleep)) in story.VolcanicStones.Zip(fossils))
        {
            root.Description(singing).OnTap(stone).At(crossroads).While(notTaken);
            root.Description(asleep).OnTap(stone).At(crossroads).While(taken);
        }
    }
}

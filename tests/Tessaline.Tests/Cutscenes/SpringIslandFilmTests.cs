/*
 * Plays the arrival film from start to end and checks the world it leaves behind. The set gives
 * the script a tracker for each thing it moves, and the film calls the script's methods as cues on
 * its timeline. Setting the launcher starts the film; once it counts as played, the test reads the
 * player's node and lock and the final states of island, sun, forest and old branch.
 */
namespace Tessaline.Tests;

public sealed class SpringIslandFilmTests : PlayStage
{
    [Fact]
    public void The_arrival_sets_the_player_down_among_the_bamboos_shows_the_forest_and_hands_back_control()
    {
        var (film, script, launcher) = Enter(root =>
        {
            // The script acts on these references alone, so every one that a cue touches has to be
            // filled before the film runs. Gate stands as the node where the player is to arrive.
            var script = new VoyageSpringIslandCutsceneAnimation
            {
                CosmicSky01 = root.Tracker<PrologueSky>("CosmicSky"), CosmicClouds01 = root.Tracker<GenericAppearingObject>("CosmicClouds"),
                SpringIsland = root.Tracker<SacredMountain>("SpringIsland"), CosmicTurtle = root.Tracker<CosmicTurtle>("CosmicTurtle"),
                WinterSun = root.Tracker<WinterSun>("WinterSun"), BambooForest01 = root.Tracker<BambooForest>("BambooLeft"),
                BambooForest02 = root.Tracker<BambooForest>("BambooRight"),
                BambooForestHighBamboos01 = root.Tracker<BambooForestHightBamboos>("HighLeft"),
                BambooForestHighBamboos02 = root.Tracker<BambooForestHightBamboos>("HighRight"),
                BambooForestEnvironment = root.Tracker<BambooForestEnvironment>("Ground"), LotusBud = root.Tracker<LotusBud>("Bud"),
                LotusLeaves = [root.Tracker<LotusLeaf>("Leaf0"), root.Tracker<LotusLeaf>("Leaf1")],
                LotusPatch = root.Tracker<LotusPatch>("Patch"), LotusPond = root.Tracker<LotusPond>("Pond"),
                SmallLotusBuds = [root.Tracker<SmallLotusBud>("SmallBud0")],
                OldSpringBranch = root.Tracker<SpringPetalVoyage>("OldBranch"),
                SpringBranchBambooForest = root.Tracker<SpringPetalVoyage>("ForestBranch"), BambooCrossway = Gate,
            };
            var launcher = root.Tracker<CutsceneLauncher>("ArrivalLauncher");
            // The eight cues come half a second apart, from 0.5 to 4, which leaves two seconds of
            // the six-second film after the last.
            var film = root.Cutscene("Arrival", script, seconds: 6).StartedBy(launcher)
                .Filmed(new Shot(0, new(0, 5, 0), new(0, 0, 9)))
                .Cue(0.5f, script.SetPlayerPositionOnCrossway).Cue(1, script.SetSpringIslandToHiddenIdleState)
                .Cue(1.5f, script.SetSkyToVisible).Cue(2, script.SetCosmicTurtleToGoingAwayTransitionState)
                .Cue(2.5f, script.SetWinterSunToRoundIdle).Cue(3, script.SetBambooForestToVisible)
                .Cue(3.5f, script.SetSpringBranchToInBamboosTransitionState)
                .Cue(4, script.SetOldSpringBranchToLeavingForSpringIslandTransition);
            return (film, script, launcher);
        });
        // Shown beforehand, so that finding the island hidden at the end is the work of the cue at
        // one second.
        script.SpringIsland.CurState = SacredMountain.State.VisibleLoop;

        launcher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
        Test.RunUntil(() => film.WasPlayed, withinSeconds: 20);
        // Gives the transitions begun by the late cues time to settle into their resting states.
        Test.Run(2);

        Assert.Same(Gate, Player.CurCrossway);
        Assert.False(Player.IsLocked);
        Assert.Equal(SacredMountain.State.HiddenIdle, script.SpringIsland.CurState);
        Assert.Equal(WinterSun.State.RoundIdle, script.WinterSun.CurState);
        // The pieces have different state enums, so they are gathered under their base type, where
        // CurState is compared as a number. That works as long as VisibleLoop has the same number
        // in each enum as in ShownState.
        Behavior[] forest = [script.BambooForest01, script.BambooForest02, script.BambooForestHighBamboos01, script.BambooForestHighBamboos02,
            script.BambooForestEnvironment, script.LotusBud, script.LotusPatch, script.LotusPond, .. script.LotusLeaves, .. script.SmallLotusBuds];
        Assert.All(forest, piece => Assert.Equal((int)ShownState.VisibleLoop, piece.CurState));
        // The last cue only begins the branch's departure; reaching the hidden state means that
        // the transition also ran to its end.
        Assert.Equal(SpringPetalVoyage.State.HiddenInSpringIslandIdle, script.OldSpringBranch.CurState);
    }
}

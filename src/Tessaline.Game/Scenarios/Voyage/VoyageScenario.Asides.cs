namespace Tessaline.Game;

// Three turns that the voyage keeps ready though its course does not take them: the pink petal followed until it flies into the
// branch's film, a look at the jar as it lifts off with its story, and the first fish's look ended without its story.
public sealed partial class VoyageScenario
{
    /// <summary>Where the player faces before the branch's film, when the scene has one.</summary>
    public Entity? BranchCombinationCutsceneRotationAnchor { get; set; }

    private Unit? pinkWoodUnit;

    /// <summary>Looks for the pink petal for half a second, and follows it once found.</summary>
    public Routine FindPinkWoodUnitCoroutine()
    {
        for (var looked = 0f; ; looked += 0.05f)
        {
            pinkWoodUnit = World.FindAll<Unit>().FirstOrDefault(unit => unit.Type == UnitType.WoodPetalPink);
            if (pinkWoodUnit is not null)
            {
                pinkWoodUnit.StateChange += ActionOnPinkWoodUnitUnitStateChange;
                yield break;
            }

            if (looked >= 0.5f) yield break;
            yield return Wait.Seconds(0.05f);
        }
    }

    private void ActionOnPinkWoodUnitUnitStateChange(Behavior unit)
    {
        if (unit.CurState == (int)Unit.State.MovingLoopTimed) Start(StartBranchCombinationCutscene());
    }

    private Routine StartBranchCombinationCutscene()
    {
        if (BranchCombinationCutsceneRotationAnchor is { } anchor) Player.RotateToTarget(anchor, 2);
        yield return Wait.Seconds(2.1f);
        BranchCombinationCutsceneLauncher?.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
    }

    /// <summary>Turns to the jar as it lifts off the shell, and then to the branch for the petal's story.</summary>
    public Routine LookAtFlowerJar()
    {
        BarsIn();
        CanInteract = false;
        Player.RotateToTarget(FlowerJarLookAtAnchor, 2);
        yield return Wait.Seconds(2);
        FlowerJar.CurState = FlowerJar.State.VoyageTakingOffTransition;
        yield return Wait.NextFrame;
        yield return Wait.While(() => FlowerJar.CurState == FlowerJar.State.VoyageTakingOffTransition);
        yield return Wait.Seconds(0.5f);
        Player.RotateToTarget(SpringBranch.Entity, 2);
        yield return Wait.For(FlowerJarTakingOffStory());
    }

    private Routine FlowerJarTakingOffStory()
    {
        yield return Say("VoyagePetalTakingOffStory", about: [FlowerJar.Entity, SpringBranch.Entity]);
        FlowerJarTakingOffStoryEnd();
    }

    // Interaction alone would leave the bars in and the view held on the branch, so the look lets go as the script's others do.
    private void FlowerJarTakingOffStoryEnd()
    {
        CanInteract = true;
        Start(WaitForBlackBarsToMoveOut(stayOnCurrentRotation: true, 0));
    }

    /// <summary>Ends the look at the first fish as its story would, for a scene that tells none.</summary>
    public Routine FirstFlyingFishStoryEndCoroutine()
    {
        yield return Wait.Seconds(0.5f);
        BarsOut();
        yield return Wait.Seconds(1.01f);
        CanInteract = true;
        Player.StopRotateToTarget(stayOnCurrentRotation: true);
    }
}

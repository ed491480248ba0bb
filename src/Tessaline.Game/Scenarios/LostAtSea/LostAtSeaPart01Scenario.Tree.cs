/*
 * Moves the player between the boat, the apricot tree and the beach, turning the tree's parent
 * entity between three anchored rotations on the way. Crossway changes drive the first walk:
 * leaving the boat on BoatToTreePath starts the turn, and arriving at SpringPetalCloseCrossway
 * starts the wind and may advance Step. On that walk the look-at collider starts a look up at the
 * tree, which ends on the same arrival. The way to the beach is moved by code instead, with walk
 * and turn sharing one duration.
 */
namespace Tessaline.Game;

// To the tree and away from it. The tree turns meanwhile, so as to show each place its best side.
public sealed partial class LostAtSeaPart01Scenario
{
    /// <summary>
    /// The last crossway that was not null, so that a change to null, between two crossways, still
    /// tells where the walk began.
    /// </summary>
    private Crossway? lastCrossway;

    public PlayerPath BoatToTreePath { get; set; } = null!;

    /// <summary>On that walk, where the player begins to look up at the tree.</summary>
    public Collider BoatToTreeLookAtCollider { get; set; } = null!;

    /// <summary>The fisherman as he can be tapped from under the tree.</summary>
    public Collider FishermanAwaitsTextCollider { get; set; } = null!;

    public Entity ApricotTreeParentInteractives { get; set; } = null!;

    public Entity ApricotTreeFishermanBoatRotationAnchor { get; set; } = null!;

    public Entity ApricotTreeBudsRotationAnchor { get; set; } = null!;

    public Entity ApricotTreeBeachRotationAnchor { get; set; } = null!;

    public Entity BoatToTreeLookAtAnchor { get; set; } = null!;

    public Entity SpringPetalLookAtAnchor { get; set; } = null!;

    public float SpringPetalCloseToBeachCrosswayPlayersMoveSpeed { get; set; } = 0.75f;

    public void CheckCurrentCrosswayAndEnableOrDisableCollider(Crossway? crossway)
    {
        FishermanAwaitsTextCollider.Enabled = Player.CurCrossway == SpringPetalCloseCrossway;
        // Null means the player is on the way, and the collider then keeps its state. Otherwise
        // leaving the boat would switch it off before the walk could reach it.
        if (crossway is not null) BoatToTreeLookAtCollider.Enabled = Player.CurCrossway == BoatCrossway;
    }

    private void ActionOnCrosswayChange(Crossway? crossway)
    {
        CheckCurrentCrosswayAndEnableOrDisableCollider(crossway);
        if (crossway is null && lastCrossway == BoatCrossway && Player.CurPlayerPath == BoatToTreePath) Start(RotateTreeFromBoatToTree());
        lastCrossway = crossway ?? lastCrossway;
        if (crossway != SpringPetalCloseCrossway) return;
        Music.MusicPlayWithoutFade(WindRythmAAudioSource, 1);
        // Progress only moves forward here: coming back to the tree at a later step leaves Step
        // alone.
        if (Step <= SequenceTracker.State.LostAtSeaStart) Step = SequenceTracker.State.LostAtSeaTree;
    }

    private void ActionOnTriggerCollider(Collider? entered)
    {
        if (entered != BoatToTreeLookAtCollider || Player.CurPlayerPath != BoatToTreePath) return;
        Start(LookAtTreeOnPath());
        After(3.35f, () =>
        {
            // The petal may have moved on during the 3.35 seconds, so it is only brought out if it
            // is still hidden.
            if (SpringPetal.CurState == SpringPetal.State.HiddenIdle) SpringPetal.CurState = SpringPetal.State.BranchOnTreeLoop;
        });
        BoatToTreeLookAtCollider.Enabled = false;
    }

    /// <summary>
    /// Distance over speed makes the turn last as long as a straight walk: 6 units at speed 2 give
    /// 3 seconds. The speed is read once, at the start.
    /// </summary>
    private Routine RotateTreeFromBoatToTree() => TurnTree(
        ApricotTreeFishermanBoatRotationAnchor, ApricotTreeBudsRotationAnchor,
        Vector3.Distance(BoatCrossway.Entity.Position, SpringPetalCloseCrossway.Entity.Position) / Player.CurMoveSpeed);

    /// <summary>
    /// The turn begins at the rotation of the from anchor, not at the tree's present one, so the
    /// tree jumps if it is not already there.
    /// </summary>
    private Routine TurnTree(Entity from, Entity to, float seconds) =>
        Routines.Over(seconds, t => ApricotTreeParentInteractives.Rotation = Rotations.Lerp(from.Rotation, to.Rotation, t));

    private Routine LookAtTreeOnPath()
    {
        BarsIn();
        Player.RotateToTargetWithBody(BoatToTreeLookAtAnchor, 0.7f);
        yield return Wait.Until(() => Player.CurCrossway == SpringPetalCloseCrossway);
        yield return BarsOut();
        Player.StopRotateToTarget(stayOnCurrentRotation: true);
    }

    private Routine LookAtSpringBud()
    {
        BarsIn();
        Player.RotateToTarget(SpringPetalLookAtAnchor, 1);
        CanInteract = false;
        yield return Wait.Seconds(Footage.IsOn ? BarsOutSeconds : 3);
        StartEnsemble();
        yield return Say("LostAtSeaPart01Story", about: [SpringPetal.Entity, ApricotTreeParentInteractives]);
        HandBackControl();
    }

    /// <summary>The player follows the falling petal down to the beach.</summary>
    private Routine TranslatePlayerAndInitializeToBeachCrossway()
    {
        Player.RotateToTarget(SpringPetalLookAtAnchor, 1);
        After(4, () => Player.StopRotateToTargetAndResumeMovement(stayOnCurrentRotation: true));
        var (start, end) = (Player.Entity.Position, BeachCrossway.Entity.Position);
        // Both the walk and the tree's turn use this duration, so they end together. At 0.75 units
        // a second, 3 units take 4 seconds, after the pause of 1.5.
        var seconds = Vector3.Distance(start, end) / SpringPetalCloseToBeachCrosswayPlayersMoveSpeed;
        yield return Wait.Seconds(1.5f);
        Start(TurnTree(ApricotTreeBudsRotationAnchor, ApricotTreeBeachRotationAnchor, seconds));
        yield return Wait.For(Routines.Over(seconds, t => Player.Entity.Position = Maths.Lerp(start, end, t)));
        Player.InitializeWithoutRotationOnCrossway(BeachCrossway);
    }
}

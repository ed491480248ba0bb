/*
 * Walks the player between the porch, the gate and a few extra nodes, by clicking movement buttons
 * or by calling MoveOnPlayerPath directly. Enter builds the scene and returns its ways, then the
 * tests run simulated time until a node or move state is reached. They cover the order of the
 * events, the buttons offered and locked, the pitch of the head on the way, and what hints, locks
 * and teleports do to a walk.
 */
using static Tessaline.Game.PlayerController;

namespace Tessaline.Tests;

public sealed class WalkingTests : PlayStage
{
    /// <summary>
    /// An anchor off to the side and half a unit up, so a walk that passes close to it has followed
    /// the curve.
    /// </summary>
    private static readonly Vector3 Bend = new(-2, 0.5f, 4);

    [Fact]
    public void AButtonWalksThePathToTheFarNodeWhichIsSavedAndOffersTheWayBack()
    {
        var walk = Enter(root => root.Walk(Porch, Gate, Bend));
        var halfway = walk.Path.Trigger("Halfway");
        var events = new List<string>();
        Player.PlayerPathChange += _ => events.Add($"leaves {Player.CurCrossway?.Name}");
        Player.CrosswayChange += node => events.Add($"on {node?.Name ?? "none"}");
        Player.PlayerPathEnd += _ => events.Add("path ends");
        PlayerCollider.Instance.ColliderChange += trigger => events.Add(trigger == halfway ? "in" : "out");
        // The way back has no button while the player still stands at its far end.
        Assert.Null(walk.Back.CurUIButton);

        Click(walk.There.CurUIButton);
        Test.RunUntil(() => Vector3.Distance(Player.Entity.Position, Bend) < 0.1f);
        Test.RunUntil(() => Player.CurCrossway == Gate);

        // The order matters to listeners: the path is announced while CurCrossway is still the
        // porch, the crossway then becomes null for the walk, and the path ends before the gate is
        // set.
        Assert.Equal(["leaves Porch", "on none", "in", "out", "path ends", "on Gate"], events);
        AssertAt(Vector3.UnitX, Player.Head.Forward);
        Assert.Same(Gate, DataIO.TryGetSavedCrossway());
        Assert.Null(walk.There.CurUIButton);

        // The player arrives facing +X, so the view is dragged round before the way back is
        // clicked.
        LetGo(Drag(x: 40, y: 0, steps: 40));
        Click(walk.Back.CurUIButton);
        Test.RunUntil(() => Player.CurCrossway == Porch);
        AssertAt(Vector3.Zero, Player.Entity.Position);
        AssertAt(Vector3.UnitZ, Player.Head.Forward);
    }

    [Fact]
    public void TwoWaysThatLeaveANodeTheSameWayOfferButtonsThatStandApart()
    {
        var (toGate, toShed) = Enter(root =>
        {
            // Nearly straight ahead of the porch, 1.2 aside over 12, so that its button competes
            // with the gate's for the same place on the screen.
            var shed = root.Node("Shed", new(1.2f, 0, 12));
            return (root.Walk(Porch, Gate), root.Walk(Porch, shed));
        });
        Test.RunUntil(() => toGate.There.CurUIButton is not null && toShed.There.CurUIButton is not null, withinSeconds: 5);

        var (gate, shed) = (toGate.There.CurUIButton!.RectTransform.OnScreen, toShed.There.CurUIButton!.RectTransform.OnScreen);
        Assert.False(gate.Overlaps(shed), $"{gate} and {shed}");
        // Arriving at the shed shows that the click reached the button it was meant for.
        Click(toShed.There.CurUIButton);
        Test.RunUntil(() => Player.CurCrossway?.Name == "Shed");
    }

    [Fact]
    public void AWalkKeepsAnEvenPaceAndStopsWithoutATurnIfItAlreadyFacesTheView()
    {
        var offer = Enter(root => root.OneWay(Porch, Gate).ArrivesFacing(new(2, 1.6f, 20)));
        Player.MoveOnPlayerPath(offer.PlayerPath);
        // The step that sets the walk going is left out of the measurement.
        Test.Step();
        for (var step = 0; step < 295; step++)
        {
            var before = Player.Entity.Position;
            Test.Step();
            // The distance is measured in space at every step, so a pace that varied along the
            // curve would show up here.
            Assert.Equal(PlayerRig.WalkingSpeed * World.DeltaTime, Vector3.Distance(before, Player.Entity.Position), 0.001f);
        }

        Test.RunUntil(() => Player.CurMoveState != MoveState.MovingOnPath);
        // The first state after the walk must already be StoppedOnCrossway; a turn on arriving
        // would show as StoppingOnCrossway.
        Assert.Equal(MoveState.StoppedOnCrossway, Player.CurMoveState);
    }

    [Fact]
    public void ATiltedWalkLooksUpAlongItsWayAndArrivesLookingLevel()
    {
        var offer = Enter(root => root.OneWay(Porch, Gate));
        offer.PlayerPath.Tilt = 15;
        Player.MoveOnPlayerPath(offer.PlayerPath);

        // Looking up is negative pitch, so a tilt of 15 brings the head below −12 on the way.
        Test.RunUntil(() => Player.Head.Gaze.Pitch < -12);
        Assert.Equal(MoveState.MovingOnPath, Player.CurMoveState);
        // CurCrossway becomes the gate only once the head is level and turned to the node's view.
        Test.RunUntil(() => Player.CurCrossway == Gate);
        Assert.Equal(0, Player.Head.Gaze.Pitch, 0.01f);
        AssertAt(Vector3.UnitX, Player.Head.Forward);
    }

    [Fact]
    public void AWalkDownLooksDownByItsDipAndNeverUpByItsTilt()
    {
        var (cellar, walk) = Enter(root =>
        {
            var cellar = root.Node("Cellar", new(0, -3, 10));
            return (cellar, root.Walk(Porch, cellar));
        });
        (walk.Path.Tilt, walk.Path.Dip) = (10, 25);

        // The cellar lies 3 below the porch over a distance of 10, so this direction uses the dip
        // of 25 and not the tilt of 10.
        Player.MoveOnPlayerPath(walk.Path);
        var pitches = new List<float>();
        Test.RunUntil(() =>
        {
            // Sampling inside the condition records the pitch over the whole walk, which the
            // highest and lowest values below rely on.
            pitches.Add(Player.Head.Gaze.Pitch);
            return Player.CurCrossway == cellar;
        });
        Assert.InRange(pitches.Max(), 20, 25);
        Assert.True(pitches.Min() > -0.01f, $"looked up {-pitches.Min()} degrees on the way down");
        Assert.Equal(0, Player.Head.Gaze.Pitch, 0.01f);

        // The same path taken from the cellar leads up, so now the tilt applies and holds the
        // pitch at about −10.
        Player.MoveOnPlayerPath(walk.Path);
        Test.RunUntil(() => Player.Head.Gaze.Pitch < -8);
        Assert.True(Player.Head.Gaze.Pitch > -10.01f);
        Assert.Equal(MoveState.MovingOnPath, Player.CurMoveState);
    }

    [Fact]
    public void ALockedWayShowsItsLockUntilItOpens()
    {
        var (door, offer) = Enter(root =>
        {
            var door = root.Tracker<UniqueTrait>("Door");
            return (door, root.OneWay(Porch, Gate).LockedUntil(door.In(UniqueTrait.State.AppearedIdle), root.Description("Locked")));
        });

        Click(Assert.IsType<PlayerMovementButtonLocked>(offer.CurUIButton));
        Test.Run(2);
        // Clicking the lock shows its description and starts no walk.
        Assert.Same(Porch, Player.CurCrossway);
        Assert.True(GameMenuGUIController.Instance.InfoBox.IsShown);

        door.CurState = UniqueTrait.State.AppearedIdle;
        Test.Run(1);
        Click(Assert.IsType<PlayerMovementButton>(offer.CurUIButton));
        Assert.Equal(MoveState.MovingOnPath, Player.CurMoveState);
    }

    [Fact]
    public void ALockedWaysWordsGoWithItsLockAndALockThatIsOnlyShownWhileShutGoesAsItOpens()
    {
        var (door, offer) = Enter(root =>
        {
            var door = root.Tracker<UniqueTrait>("Door");
            // The two conditions leave a gap: the way is locked in HiddenIdle and open in
            // AppearedIdle, and any state between them offers no button at all.
            var offer = root.OneWay(Porch, Gate).OpenWhen(door.In(UniqueTrait.State.AppearedIdle))
                .LockedWhen(door.In(UniqueTrait.State.HiddenIdle), root.Description("Locked"));
            return (door, offer);
        });
        var box = GameMenuGUIController.Instance.InfoBox;

        Click(Assert.IsType<PlayerMovementButtonLocked>(offer.CurUIButton));
        Test.Run(1);
        Assert.True(box.IsShown);

        // The transition falls in that gap, so the lock's button goes and must take its open words
        // with it.
        door.CurState = UniqueTrait.State.AppearingTransition;
        Test.Run(1);
        Assert.Null(offer.CurUIButton);
        Assert.False(box.IsShown, "The words of the lock outlived it.");

        door.CurState = UniqueTrait.State.AppearedIdle;
        Test.Run(0.5f);
        Assert.IsType<PlayerMovementButton>(offer.CurUIButton);
    }

    [Fact]
    public void AHintGivenAtANodeGoesAsThePlayerSetsOffAndAnotherHintStaysItsTime()
    {
        GameUIText atThePorch = null!, anywhere = null!;
        var walk = Enter(root =>
        {
            // Both hints are kept from showing at the start, so the loop decides when they appear.
            // Only the first is tied to the porch.
            atThePorch = root.Hint("AtThePorch", after: 0).At(Porch).NotOnStart();
            anywhere = root.Hint("Anywhere", after: 0).NotOnStart();
            return root.Walk(Porch, Gate, Bend);
        });
        var (hints, box) = (GameUITextController.Instance, GameMenuGUIController.Instance.HintBox);
        foreach (var (shown, isKept) in new[] { (atThePorch, false), (anywhere, true) })
        {
            // The round before ended at the gate, so the player is put back for the next one.
            Player.InitializeOnCrossway(Porch);
            Test.Run(0.5f);
            hints.TryDisplayText(shown);
            Test.Run(1.5f);
            Assert.True(box.IsShown);

            Click(walk.There.CurUIButton);
            Test.Run(0.6f);
            Assert.Equal(MoveState.MovingOnPath, Player.CurMoveState);
            // Shortly after setting off, the porch's hint is gone and the untied one is still
            // shown.
            Assert.Equal(isKept, box.IsShown);
            Test.RunUntil(() => Player.CurCrossway == Gate);
            // Clears a hint that outlasted the walk and lets the box close, so that the next round
            // starts without it.
            hints.ForceDisableTextWithoutRequirement(shown);
            Test.Run(1.5f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHaltedWalkGoesOnAfterOneResumeUnlessThePlayerWasMovedElsewhere(bool isTeleported)
    {
        var path = Enter(root => root.PathBetween(Porch, Gate));
        Player.MoveOnPlayerPath(path);
        Test.Run(1);
        Player.LockMovementAndRotation();
        // Locks are not counted: after two of them a single resume must set the player free.
        Player.LockMovementAndRotation();
        var halted = Player.Entity.Position;
        Test.Run(1);
        Assert.Equal(halted, Player.Entity.Position);

        // Being placed on a node drops the halted walk, so the resume has nothing to go on with
        // and the player is still at the porch 8 seconds later. Without it the same time is enough
        // to reach the gate.
        if (isTeleported) Player.InitializeOnCrossway(Porch);
        Player.ResumeMovementAndRotation(forceIdleState: false);
        Test.Run(8);

        Assert.Same(isTeleported ? Porch : Gate, Player.CurCrossway);
    }
}

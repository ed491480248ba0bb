/*
 * Follows units from spawning through rest or path to being taken, carried, refused and pooled.
 * Source makes a unit only when a test calls SpawnUnit, and the Stove takes fire but refuses
 * metal, logging what arrives together with the factory it came from. A test gives the source its
 * anchors or path first, since a unit spawned later depends on them. AwaitPool marks the end of a
 * use, after which the next spawn hands out the same unit again.
 */
namespace Tessaline.Tests;

public sealed class UnitTests : UnitStage
{
    /// <summary>
    /// Without a time of its own the flight lasts 1.5 seconds; FliesTo sets another for this
    /// target. Nothing may have arrived 0.1 seconds before the end, and all must be done 0.1
    /// seconds after it.
    /// </summary>
    [Theory]
    [InlineData(null, 1.5f)]
    [InlineData(3f, 3f)]
    public void AnAcceptedUnitFliesToItsTargetArrivesOnceAndVanishes(float? ownSeconds, float expectedSeconds)
    {
        var source = EnterWith<Source>(source => source.SetsUnitsAt(Arc[0]));
        if (ownSeconds is { } seconds) source.FliesTo(Target, seconds);
        (Target.HasUnitScaleLerp, Target.UnitScaleOnCombination) = (true, 0.5f);
        var unit = source.SpawnUnit(UnitType.Fire)!;
        Test.Run(1);

        Carry(unit, Target);
        Test.Run(expectedSeconds - 0.1f);
        Assert.Empty(Target.Received);
        Test.Run(0.2f);

        AssertAt(Target.Entity.Position, unit.Entity.Position, within: 0.01f);
        Assert.Equal(0.5f, unit.Entity.LocalScale.X, 0.01f);
        Assert.StartsWith("Positive", unit.LastRandomSoundPlayed);
        AwaitPool(unit);
        Assert.Equal([(UnitType.Fire, source)], Target.Received);
    }

    [Fact]
    public void ARefusedUnitGoesBackToWhereItWasTakenAndResumesItsPath()
    {
        var source = EnterWith<Source>(source => source.SendsUnits(seconds: 4, Arc));
        var unit = source.SpawnUnit(UnitType.Metal)!;
        Test.Run(1.5f);

        Tap(unit);
        // Read right after the tap, before the unit has hovered for 3 seconds, because this is the
        // point the refused unit must return to before it travels on.
        var taken = unit.Entity.Position;
        Test.Run(3);
        Tap(Target);
        Assert.StartsWith("Negative", unit.LastRandomSoundPlayed);
        Test.RunUntil(() => unit.CurState == Unit.State.MobilityLoopTimed);
        AssertAt(taken, unit.Entity.Position, within: 0.02f);

        Test.RunUntil(() => unit.CurState == Unit.State.EnabledLoop, withinSeconds: 4);
        AssertAt(source.Entity.ToWorld(Arc[^1]), unit.Entity.Position);
        Assert.Empty(Target.Received);
    }

    [Fact]
    public void AReusedUnitKeepsNothingOfItsLastUseAndStillTravels()
    {
        // The source gets both an anchor and a path. The half second of rest at the path's end
        // lets the unit go back to the pool with nobody touching it.
        var source = EnterWith<Source>(source => source.SetsUnitsAt(Arc[2]).SendsUnits(seconds: 1, Arc, restSeconds: 0.5f));
        source.FliesTo(Target, seconds: 9);
        var unit = source.SpawnUnit(UnitType.Fire, text: source.Entity.UnitLabel("Fire", default))!;
        AwaitPool(unit);

        (source.IsUnitMobilityControlled, source.BehaviorsForCustomSpeed) = (false, null);
        // The path and custom speeds were switched off just before, so whatever the unit still
        // holds of them, or of its label, could only come from its first use.
        Assert.Same(unit, source.SpawnUnit(UnitType.Fire));
        Assert.Equal(Unit.State.EnablingTransition, unit.CurState);
        Assert.Equal((null, null, null), (unit.UnitMobility, unit.CurGameUIText, unit.BehaviorCustomSpeedList));
        unit.Disable();
        AwaitPool(unit);

        source.IsUnitMobilityControlled = true;
        Assert.Same(unit, source.SpawnUnit(UnitType.Fire));
        // A unit that travels leaves the anchor free, although the source has one.
        Assert.True(source.UnitAnchors[0].IsFree);
        Test.RunUntil(() => unit.CurState == Unit.State.EnabledLoopTimed);
        AssertAt(source.Entity.ToWorld(Arc[^1]), unit.Entity.Position);
    }

    /// <summary>
    /// Durations add up: 0.5 + 2 = 2.5 seconds. A segment's own curve comes before its duration: a
    /// span of 4 at a speed of 4 takes 1 second, so two segments take 2. One curve for the whole
    /// path comes before both: a span of 3 at a speed of 2 takes 1.5 seconds.
    /// </summary>
    [Theory]
    [InlineData("durations", 2.5f)]
    [InlineData("own curves", 2)]
    [InlineData("one curve", 1.5f)]
    public void APathIsPacedByItsCurveOrElseBySegment(string pacing, float expectedSeconds)
    {
        var source = EnterWith<Source>(source => source.SendsUnits(seconds: 1, Arc));
        var path = source.UnitMobilityList[0];
        path.GlobalMobilitySpeedCurve = pacing == "one curve" ? new((0, 2), (1, 2), (3, 2)) : null;
        foreach (var (segment, seconds) in path.DefinedUnitMovements.Zip([0.5f, 2]))
        {
            // Set in every row, as the segments' curves are in both curve rows, so that the
            // expected time also shows which setting wins.
            segment.NoDefinedCurveSpeedMobilityDuration = seconds;
            if (pacing != "durations") segment.AnimationCurveSpeed = new((0, 4), (4, 4));
        }

        var (unit, start) = (source.SpawnUnit(UnitType.Fire)!, Test.World.Time);
        Test.RunUntil(() => unit.CurState == Unit.State.EnabledLoop);

        Assert.InRange(Test.World.Time - start, expectedSeconds, expectedSeconds + 0.1f);
    }

    [Fact]
    public void AUnitOnAClosedPathGoesRoundAndRound()
    {
        var source = EnterWith<Source>(source => source.CirclesUnits(seconds: 2, Arc));
        var unit = source.SpawnUnit(UnitType.Fire)!;
        // Seven visits to three points make two full rounds and a return to the first point, so
        // the way from last to first is covered twice.
        for (var visit = 0; visit < 7; visit++)
        {
            var point = source.Entity.ToWorld(Arc[visit % Arc.Length]);
            Test.RunUntil(() => Vector3.Distance(unit.Entity.Position, point) < 0.01f, withinSeconds: 1);
        }
    }

    [Theory]
    [InlineData("the screen's edge")]
    [InlineData("beside the menu's button")]
    public void AUnitTakenAtTheEdgeOrBesideAButtonHoversWholeAndClearOfIt(string taken)
    {
        var source = EnterWith<Source>(source => source.SetsUnitsAt(Arc[0]));
        var unit = source.SpawnUnit(UnitType.Fire)!;
        Test.Run(1);
        var menu = GameMenuGUIController.Instance.SwitchMainMenuButtonOn.RectTransform;
        Vector2 At() => View.ToScreen(unit.Entity.Position).AsVector2();
        // Worked out anew at each turn. For the edge only the horizontal place matters, so the
        // goal takes the unit's own height; otherwise it lies 16 pixels left of the button, at its
        // middle.
        Vector2 Goal() => taken == "the screen's edge" ? new(8, At().Y) : new(menu.OnScreen.Min.X - 16, menu.OnScreen.Center.Y);

        // The view turns until the unit lies where it is to be taken.
        for (var turns = 0; Vector2.Distance(At(), Goal()) > 8 && turns < 3000; turns++)
        {
            var (before, toward) = (At(), Goal() - At());
            Player.Entity.Rotate(0, -0.05f * MathF.Sign(toward.X), 0);
            Player.Head.Gaze += new Gaze(0.05f * MathF.Sign(toward.Y), 0);
            Test.Step();
            // If the pitch just added moved the unit away from the goal, or not at all, twice as
            // much is taken back, which leaves a net 0.05 the other way. Within 8 pixels of the
            // right height this is skipped.
            if (MathF.Abs(toward.Y) > 8 && MathF.Sign(At().Y - before.Y) != MathF.Sign(toward.Y)) Player.Head.Gaze += new Gaze(-0.1f * MathF.Sign(toward.Y), 0);
        }

        // These two checks guard the set-up: had the unit not come to the edge or under the
        // button, the checks on its hovering could pass without proving anything.
        Assert.True(Vector2.Distance(At(), Goal()) <= 8, $"The unit never came where it is to be taken: it is at {At()}.");
        Assert.True(taken == "the screen's edge" || Seen(unit).Overlaps(menu.OnScreen), "The unit is not partly under the button.");
        Input.Press(At());
        Input.Release(At());
        Test.Step(3);
        Assert.True(unit.IsWaiting);
        Test.Run(1.5f);

        var seen = Seen(unit);
        Assert.True(new Rect(Vector2.Zero, Test.World.ScreenSize).Contains(seen), $"It is cut by the screen's edge at {seen}.");
        Assert.False(seen.Overlaps(menu.OnScreen), $"It hovers at {seen}, under the menu's button at {menu.OnScreen}.");
        Tap(Target);
        Test.Run(2);
        Assert.Equal([(UnitType.Fire, source)], Target.Received);
    }

    /// <summary>The part of the screen that its touch takes, as its colliders keep it while it hovers and takes no taps.</summary>
    private static Rect Seen(Unit unit)
    {
        // The bits of corner choose the minimum or maximum on each axis: 5, binary 101, is maximum
        // x, minimum y and maximum z. The eight corners of each box are projected, and the
        // extremes of them all make the rectangle. Aggregate has no seed here, so the unit needs
        // at least one collider.
        var points = unit.Entity.AllInChildren<Collider>().Select(collider => collider.Bounds).SelectMany(place => Enumerable.Range(0, 8).Select(corner => new Vector3(
            (corner & 1) == 0 ? place.Min.X : place.Max.X, (corner & 2) == 0 ? place.Min.Y : place.Max.Y,
            (corner & 4) == 0 ? place.Min.Z : place.Max.Z))).Select(point => View.ToScreen(point).AsVector2()).ToArray();
        return new(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }
}

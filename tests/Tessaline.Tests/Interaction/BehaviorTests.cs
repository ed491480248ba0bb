/*
 * Pins down the life of a Behavior's state with a small Lamp that logs its hooks into Steps.
 * Setting CurState only stores a value; a later step records it, announces it and then applies it
 * through the hooks. The tests follow that path, then the ways a state changes or survives without
 * being set by hand: timers, transitions, moves and saves. The last ones cover touching relays and
 * the allocations of an idle scene. Enter returns only after the scene has started and played for
 * 4 seconds, so a lamp made in it is past its start when a test goes on.
 */
namespace Tessaline.Tests;

public sealed class BehaviorTests : PlayStage
{
    [Fact]
    public void AChangeIsRecordedThenAnnouncedThenApplied()
    {
        var lamp = Enter(root => AddLamp(root, SaveMode.Scene));
        // A start runs the effect, collider and custom hooks too, but with its own sound, and with
        // no record, event or animation. Clearing the list leaves room for one change alone.
        Assert.Equal(["effects", "colliders", "custom", "start sound"], lamp.Steps);
        lamp.Steps.Clear();
        lamp.StateChange += _ => lamp.Steps.Add("event");

        // Two states set within one step make one change. BurningTimed is overwritten before any
        // step sees it, so the animation still comes from DarkIdle and each hook is logged once.
        lamp.CurState = Lamp.State.BurningTimed;
        lamp.CurState = Lamp.State.LitLoop;
        Assert.Empty(lamp.Steps);
        Test.Step(2);

        Assert.Equal(["record", "event", "animation from DarkIdle", "effects", "colliders", "custom", "sound"], lamp.Steps);
    }

    [Fact]
    public void AStateSetByAHandlerOfTheChangeIsSwallowed()
    {
        var lamp = Enter(root => AddLamp(root, SaveMode.Scene));
        var announced = 0;
        // The handler sets another state while LitLoop is being announced. LitLoop was recorded
        // before the event, so it is what the tracker holds, and the count of 1 shows that
        // BurningTimed never gets an announcement of its own.
        lamp.StateChange += _ => (announced, lamp.CurState) = (announced + 1, Lamp.State.BurningTimed);

        lamp.CurState = Lamp.State.LitLoop;
        Test.Step(5);

        Assert.Equal(1, announced);
        Assert.Equal((int)Lamp.State.LitLoop, BehaviorStateTracker.Instance.StateBySceneBehaviorName["Lamp"]);
    }

    [Fact]
    public void NothingIsAnnouncedUntilTheSecondStepAfterTheSceneHasStarted()
    {
        Enter(root => root);
        // Assembled after Enter has returned, so this lamp has not been through the scene's start
        // and the test can raise GameInitialized itself.
        var lamp = Test.World.Assemble(() => AddLamp(new("Late"), SaveMode.None));
        var announced = new List<Lamp.State>();
        lamp.StateChange += _ => announced.Add(lamp.CurState);
        Test.Step();

        // The flag goes up only after LitLoop has had its step. DarkIdle then takes the first step
        // after it and BurningTimed the second, which is the first to be announced.
        foreach (var state in new[] { Lamp.State.LitLoop, Lamp.State.DarkIdle, Lamp.State.BurningTimed })
        {
            lamp.CurState = state;
            Test.Step();
            lamp.GameInitialized = true;
        }

        Assert.Equal([Lamp.State.BurningTimed], announced);
    }

    [Fact]
    public void TransitionsHandOverWhenTheirClipEndsAndTimedStatesCountTime()
    {
        var lamp = Enter(root => AddLamp(root, SaveMode.None));
        // Each state is checked 0.1 seconds before and after its time: the transition at 0.9 and
        // 1.1 seconds, the timed state at 2.0 and 2.2, around the limit of 2 in TimedStateUpdate.
        foreach (var (state, seconds, next) in new[]
        {
            (Lamp.State.KindlingTransition, 1f, Lamp.State.LitLoop), (Lamp.State.BurningTimed, 2.1f, Lamp.State.DarkIdle),
        })
        {
            lamp.CurState = state;
            Test.Run(seconds - 0.1f);
            Assert.Equal(state, lamp.CurState);
            Test.Run(0.2f);
            Assert.Equal(next, lamp.CurState);
        }
    }

    /// <summary>
    /// A transition is restored as the state it leads to, and 99, which is no Lamp state, falls
    /// back to DarkIdle. The Scroll and None rows show modes whose state does not come back in this
    /// way.
    /// </summary>
    [Theory]
    [InlineData(SaveMode.Scene, (int)Lamp.State.LitLoop, Lamp.State.LitLoop)]
    [InlineData(SaveMode.Global, (int)Lamp.State.KindlingTransition, Lamp.State.LitLoop)]
    [InlineData(SaveMode.Scene, 99, Lamp.State.DarkIdle)]
    [InlineData(SaveMode.Scroll, (int)Lamp.State.LitLoop, Lamp.State.DarkIdle)]
    [InlineData(SaveMode.None, (int)Lamp.State.LitLoop, Lamp.State.DarkIdle)]
    public void TheNextVisitStartsFromTheSave(SaveMode mode, int left, Lamp.State expected)
    {
        // Held as a plain Behavior, whose CurState takes a number, so that a row can leave a value
        // outside the enum.
        Behavior lamp = Enter(root => AddLamp(root, mode));
        lamp.CurState = left;
        Test.Step();
        DataIO.SaveProgress();

        var again = Enter(root => AddLamp(root, mode));

        Assert.Equal(expected, again.CurState);
        // Enter has already played 4 seconds. A lamp that had reached LitLoop by a change in that
        // time would have logged "sound", so its absence shows that the state was there from the
        // start.
        Assert.DoesNotContain("sound", again.Steps);
    }

    [Fact]
    public void AMoveEasesAndEndsInItsStateUnlessAnotherReplacesIt()
    {
        var lamp = Enter(root => AddLamp(root, SaveMode.None));
        lamp.MoveFromTo(Gate.Entity, Porch.Entity, speed: 9, lerpRotation: false, easing: false, Lamp.State.BurningTimed);
        // Replaces the move above before a step has run. Nine metres at 4.5 take 2 seconds; a
        // quarter of the way through, easing gives 3 × 0.25² − 2 × 0.25³ = 0.15625 of the
        // distance. The first move would have ended after 1 second, so DarkIdle at about 1.5
        // seconds shows that it was dropped with its end state.
        lamp.MoveFromTo(Porch.Entity, Gate.Entity, speed: 4.5f, lerpRotation: true, easing: true, Lamp.State.LitLoop);

        Test.Step(29);
        AssertAt(new(0, 0, 9 * 0.15625f), lamp.Entity.Position);
        Test.Run(1);
        Assert.Equal(Lamp.State.DarkIdle, lamp.CurState);
        Test.Run(0.6f);
        Assert.Equal(Lamp.State.LitLoop, lamp.CurState);
        Assert.True(lamp.Entity.Rotation.IsSame(Gate.Entity.Rotation));
    }

    [Fact]
    public void RelaysTellTheirObjectWhomItTouches()
    {
        // ToArray makes both lamps at once, while the scene is being furnished; a lazy query would
        // make new ones each time it was read.
        var lamps = Enter(root => new[] { Porch, Gate }.Select(node =>
        {
            var lamp = AddLamp(node.Entity, SaveMode.None);
            lamp.Entity.Add(new SphereCollider(1) { IsTrigger = true, Layer = Layers.BehaviorEvent });
            lamp.Entity.Add<BehaviorEventCollider>();
            return lamp;
        }).ToArray());
        var touched = new List<Behavior?>();
        lamps[0].EventColliderChange += relay => touched.Add(relay?.Parent);

        // The spheres have a radius of 1 and start 9 metres apart. At Porch the second lamp
        // overlaps the first, which reports its relay; back at Gate they part, which reports null.
        foreach (var node in new[] { Porch, Gate })
        {
            lamps[1].SetPositionToAnchor(node.Entity, setRotation: false);
            Test.Step();
        }

        Assert.Equal([lamps[1], null], touched);
    }

    [Fact]
    public void IdleObjectsAndAnIdlePlayerAllocateNothing()
    {
        Enter(root =>
        {
            root.Tracker<LookAtObject>("Ended").StartingIn(LookAtObject.State.BeachShrimpPoolStreamTransition);
            return root.Tracker<UnitFactoryGeneric>("Spring").SetsUnitsAt(Vector3.One)
                .StartingIn(UnitFactoryGeneric.State.FYProducingFireTransition);
        });
        Test.Run(5);

        // The 5 seconds before this let the started states play out and one-time allocations
        // happen. The counter covers only the current thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Test.Step(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The fixed name is the key under which the tracker holds the state, and lets a lamp on a
    /// second visit find what the first one left.
    /// </summary>
    private static Lamp AddLamp(Entity parent, SaveMode mode) => parent.Tracker<Lamp>("Lamp").With(lamp => lamp.TrueSaveMode = mode);

    public sealed class Lamp : Behavior<Lamp.State>
    {
        public enum State { DarkIdle, LitLoop, KindlingTransition, BurningTimed }

        public List<string> Steps { get; } = [];

        protected override void RecordStateOnStateChange()
        {
            Steps.Add("record");
            base.RecordStateOnStateChange();
        }

        protected override void AnimatorPlayModeOnStateChange()
        {
            Steps.Add($"animation from {PrevState}");
            base.AnimatorPlayModeOnStateChange();
        }

        protected override void FXActionOnStateChange() => Steps.Add("effects");

        protected override void CollidersActionOnStateChange() => Steps.Add("colliders");

        protected override void SetCustomActionOnStateChange() => Steps.Add("custom");

        protected override void SoundPlayingOnStateChange() => Steps.Add("sound");

        protected override void SoundPlayingOnStateStart() => Steps.Add("start sound");

        protected override void SetPostTransitionState()
        {
            if (CurState == State.KindlingTransition) CurState = State.LitLoop;
        }

        /// <summary>
        /// Tests no state itself, so it relies on being called in timed states only: a restored
        /// LitLoop outlasts the 4 seconds of Enter.
        /// </summary>
        protected override void TimedStateUpdate()
        {
            if (StateTimer > 2) CurState = State.DarkIdle;
        }
    }
}

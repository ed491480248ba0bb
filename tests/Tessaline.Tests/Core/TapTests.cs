/*
 * Feeds presses, moves and releases to a small scene to establish when a touch is a tap, who
 * receives it and what a drag does instead. The constructor plays a scene with one lamp straight
 * ahead, and OnLamp projects it to the pixel to touch. Input takes effect as the world steps, so
 * the tests step before reading the lamp's counters. The tests of units first select one through
 * Carry, then tap or drag towards the lamp.
 */
namespace Tessaline.Tests;

public sealed class TapTests : IDisposable
{
    private readonly SmallScene game = new();
    private TestLamp lamp = null!;

    /// <summary>
    /// The lamp is assigned by the furnishing callback, which runs as Play loads the scene, so it
    /// is set before a test begins.
    /// </summary>
    public TapTests() => game.Play(() => lamp = SmallScene.Ahead("Lamp").Add<TestLamp>());

    private Input Input => game.World.Input;

    /// <summary>
    /// Projected anew at each read, so it follows the lamp and the camera when either has moved.
    /// </summary>
    private Vector2 OnLamp => SmallScene.PixelOf(lamp.Entity);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Six pixels still count as a tap and seven do not, which pins the margin from both sides.
    /// </summary>
    [Theory]
    [InlineData(6, 1)]
    [InlineData(7, 0)]
    public void AFingerThatStraysBeyondTheMarginDragsAndDoesNotTap(int pixels, int taps)
    {
        var end = OnLamp + new Vector2(pixels, 0);
        Input.Press(OnLamp);
        Input.Move(end);
        Input.Release(end);
        game.Test.Step(5);
        Assert.Equal(taps, lamp.Taps);
    }

    [Fact]
    public void ATapFollowedAtOnceByANewTouchIsDispatchedOnce()
    {
        Input.Press(OnLamp);
        game.Test.Step();
        Input.Release(OnLamp);
        game.Test.Step();
        // This second touch is not released, so only one tap is complete; the ten steps give a
        // repeated dispatch time to show.
        Input.Press(OnLamp);
        game.Test.Step(10);
        Assert.Equal(1, lamp.Taps);
    }

    [Fact]
    public void TheLockTheWrongNodeAnUnmetStateAndTheInterfaceEachKeepATapAway()
    {
        var cover = Canvas.Create("Sheet", 1).AddRect("Sheet").Stretched().Add(new Image { Enabled = false, IsPointerTarget = true });
        // Asks that the story not be in the state it is in, a requirement that cannot hold.
        var unmet = game.Story.NotIn(game.Story.CurState);
        // Each action puts its obstacle up on true and takes it down on false. For the node, false
        // means Here, where the player stands by default.
        Action<bool>[] obstacles =
        [
            on => GameController.Instance.CanInteract = !on,
            on => lamp.UseActionRequiredCrossway = on ? game.There : game.Here,
            on => lamp.UseActionRequiredBehaviorStates = [on ? unmet : game.Story.In(game.Story.CurState)],
            on => cover.Enabled = on,
        ];
        // The index doubles as the number of taps let through so far, since each round adds one.
        // For the third obstacle it is 2: the count stays 2 while obstructed and reaches 3
        // afterwards.
        foreach (var (passed, obstruct) in obstacles.Index())
        {
            obstruct(true);
            game.Tap(lamp.Entity);
            Assert.Equal(passed, lamp.Taps);
            obstruct(false);
            game.Tap(lamp.Entity);
            Assert.Equal(passed + 1, lamp.Taps);
        }
    }

    [Fact]
    public void A_touch_that_came_down_on_the_interface_stays_its_own_when_the_interface_goes_before_it_lifts()
    {
        var cover = Canvas.Create("Sheet", 1).AddRect("Sheet").Stretched().Add(new Image { IsPointerTarget = true });
        Input.Press(OnLamp);
        game.Test.Step(2);
        // By the time the finger lifts nothing covers the lamp, so only where the touch began can
        // keep it away.
        cover.Enabled = false;
        Input.Release(OnLamp);
        game.Test.Step(4);
        Assert.Equal(0, lamp.Taps);

        // A fresh tap gets through, which shows that the lamp could be reached and the zero above
        // was not a miss.
        game.Tap(lamp.Entity);
        Assert.Equal(1, lamp.Taps);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("paper")]
    public void A_touch_on_a_story_box_never_reaches_the_world_behind_it_while_any_of_the_box_is_drawn(string where)
    {
        var (hub, interaction) = (GameMenuGUIController.Instance, GameController.Instance);
        interaction.CanInteract = false;
        // The button's action allows interaction again while the box is still fading, the very
        // time in which a tap could slip through to the world.
        SetListenerButtonStory.SetListener("Untold", new(0, -350, 0), () => interaction.CanInteract = true);
        var (box, button) = (hub.StoryBox.ImageBG, hub.StoryBoxContemplatingUIButton);
        game.Test.RunUntil(() => button.ButtonComponent.TakesClicks && button.Visual.EffectiveOpacity == 1, withinSeconds: 5);
        var pixel = where == "button" ? button.RectTransform.OnScreen.Center : box.Rect.OnScreen.Center;
        // Puts the lamp right behind the tapped pixel, so that a touch passing through the box
        // would hit it.
        lamp.Entity.Position = Camera.Main!.ToWorld(pixel, 6);
        game.Test.Step(2);

        game.Tap(button.RectTransform.OnScreen.Center);
        while (box.EffectiveOpacity > 0 || button.Visual.EffectiveOpacity > 0) game.Tap(pixel);
        Assert.Equal(0, lamp.Taps);
        game.Tap(pixel);
        Assert.Equal(1, lamp.Taps);
    }

    /// <summary>
    /// TestLamp combines with Fire only, so Wood is refused. The tag turns the offer off even for
    /// Fire: the lamp is used as if nothing were carried, and the unit stays selected.
    /// </summary>
    [Theory]
    [InlineData(UnitType.Fire, "", "sent")]
    [InlineData(UnitType.Wood, "", "refused")]
    [InlineData(UnitType.Fire, Tags.NoUnitCombination, "used")]
    public void ACarriedUnitIsOfferedInPlaceOfTheUseAction(UnitType type, string tag, string outcome)
    {
        var unit = Carry(type);
        lamp.Entity.Tag = tag;
        game.Tap(lamp.Entity);
        Assert.Equal(
            (outcome == "sent", outcome == "refused", outcome == "used", outcome == "used"),
            (unit.BehaviorCombinationTarget == lamp, lamp.Refusals == 1, lamp.Taps == 1, GameController.Instance.CurUnit == unit));
    }

    [Fact]
    public void AnotherUnitTakesTheSelectionAndEmptyGroundPutsItDown()
    {
        var (first, second) = (Carry(UnitType.Fire), Carry(UnitType.Wood, x: 2));
        Assert.False(first.IsWaiting);
        game.Tap(SmallScene.Ahead("Ground", x: 4));
        Assert.False(second.IsWaiting);
        // Putting a unit down ends its waiting but leaves it as CurUnit.
        Assert.Same(second, GameController.Instance.CurUnit);
    }

    [Theory]
    [InlineData(true, "sent")]
    [InlineData(false, "turned")]
    public void ADragThatBeginsOnAUnitCarriesItOntoWhereItEndsWithoutTurningTheView(bool fromTheUnit, string outcome)
    {
        var unit = game.World.Assemble(() => SmallScene.Ahead("Unit", -2).Add(new Unit { Type = UnitType.Fire, CurState = Unit.State.EnabledLoop }));
        game.Test.Step(2);
        var camera = Camera.Main!.Entity;
        var facing = camera.Forward;
        // The second case starts 200 pixels away from the unit, so the same movement has nothing
        // to carry.
        var start = SmallScene.PixelOf(unit.Entity) + (fromTheUnit ? Vector2.Zero : new Vector2(0, 200));
        Input.Press(start);
        game.Test.Step();
        foreach (var step in Enumerable.Range(1, 10))
        {
            // OnLamp is read afresh on every pass, so the path still ends on the lamp if the view
            // turns under the finger.
            Input.Move(Vector2.Lerp(start, OnLamp, step / 10f));
            game.Test.Step();
        }

        Input.Release(OnLamp);
        game.Test.Step(3);
        // A dot product below 0.999 means that the view has turned by more than about 2.5 degrees.
        Assert.Equal(
            (outcome == "sent", outcome == "turned", 0),
            (unit.BehaviorCombinationTarget == lamp, Vector3.Dot(camera.Forward, facing) < 0.999f, lamp.Taps));
    }

    /// <summary>
    /// Near taps keep their distance. Far ones are compressed, not cut off at a limit: 400 units
    /// more, from 100 to 500, add only 5.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(100, 9.75f)]
    [InlineData(500, 14.75f)]
    public void TheEffectOfAFarTapIsBroughtNear(float distance, float expected) =>
        Assert.Equal(expected, GameController.Instance.CalculateSpawningPosition(new(0, 0, distance), Vector3.Zero).Z, 0.001f);

    /// <summary>
    /// Adds a unit to the running scene and selects it with a tap. It checks the selection itself,
    /// so a failure shows here and not as a puzzling outcome in the caller. The sideways offset
    /// keeps the unit clear of the lamp at 0.
    /// </summary>
    private Unit Carry(UnitType type, float x = -2)
    {
        var unit = game.World.Assemble(() => SmallScene.Ahead("Unit", x).Add(new Unit { Type = type, CurState = Unit.State.EnabledLoop }));
        game.Test.Step(2);
        game.Tap(unit.Entity);
        Assert.True(unit.IsWaiting && GameController.Instance.CurUnit == unit);
        return unit;
    }
}

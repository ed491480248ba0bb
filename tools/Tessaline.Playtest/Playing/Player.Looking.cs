using System.Runtime.CompilerServices;

namespace Tessaline.Playtest;

// Turning the view by dragging, and tapping what it brings into sight.
public sealed partial class Player
{
    private const float CloseEnoughDegrees = 6;
    private const float SearchSeconds = 60;

    public void Tap(string name) => Tap(EntityNamed(name));

    public void Tap(Component thing) => Tap(thing.Entity);

    /// <summary>Waits until taps count, turns to the thing if need be, and presses a pixel where it is drawn and can be hit.</summary>
    public void Tap(Entity thing)
    {
        WaitUntil(() => CanTap, what: $"a moment to tap {thing}");
        var trouble = "taps did not count";
        for (var deadline = World.Time + SearchSeconds; World.Time < deadline; HappensWithin(0.2f, () => false))
        {
            if (!CanTap) continue;
            if (Sight.PixelOf(thing, out trouble) is { } pixel)
            {
                Click(pixel);
                return;
            }

            if (Sight.MiddleOf(thing) is { } middle) LookAt(middle);
        }

        throw game.Failure($"\"{thing}\" cannot be tapped: {trouble}.");
    }

    /// <summary>Taps a thing that moves, if it is drawn where it can be hit now; otherwise turns toward it, and says that it did not tap.</summary>
    public bool TryTap(Entity thing)
    {
        if (!CanTap) return false;
        if (Sight.PixelOf(thing, out _) is { } pixel)
        {
            Click(pixel);
            return true;
        }

        if (Sight.MiddleOf(thing) is { } middle) LookAt(middle);
        return false;
    }

    /// <summary>Whether the thing is drawn in the view where a tap would hit it.</summary>
    public bool CanSee(Entity thing) => Sight.PixelOf(thing, out _) is not null;

    /// <summary>Waits for the thing to be in a state in which a tap means something, and taps it.</summary>
    public void Tap<TState>(IHasState<TState> thing, TState when) where TState : struct, Enum
    {
        WaitFor(thing, when);
        Tap(((Behavior)thing).Entity);
    }

    /// <summary>Taps, waits a little, and taps again, until something has come of it. It does nothing if that is so already.</summary>
    public void TapUntil(Component thing, Func<bool> done, float pause = 3, [CallerArgumentExpression(nameof(done))] string what = "")
    {
        for (var taps = 0; !done(); taps++)
        {
            if (taps == 20) throw game.Failure($"Tapped {thing} {taps} times in vain for: {what}");
            Tap(thing);
            HappensWithin(pause, done);
        }
    }

    /// <summary>Picks up a unit, taps the target, and waits until the unit has arrived.</summary>
    public void Carry(UnitType type, Component to)
    {
        var unit = Offer(type, to);
        Expect(unit.IsIn(Unit.State.MovingLoopTimed), $"{to} takes {type}");
        WaitUntil(() => !unit.Exists || !unit.IsIn(Unit.State.MovingLoopTimed, Unit.State.CombiningTimed), what: $"{type} to arrive");
        Idle(0.1f);
    }

    public void Carry(UnitType type, string to) => Carry(type, Find<Behavior>(to));

    /// <summary>
    /// Presses on a unit, drags it onto the target and lets go there, and waits until it has arrived. One lying about is picked up
    /// by the drag; one already carried hovers and takes no taps, so it is pressed where it is drawn. A quick drag moves in few
    /// steps and lets go at once, as a flick of the mouse does.
    /// </summary>
    public void DragOnto(UnitType type, Component to, int steps = 12, bool quick = false)
    {
        WaitUntil(() => UnitInPlay(type) is not null && CanTap, what: $"a unit of {type} to drag");
        var unit = UnitInPlay(type)!;
        var carried = unit.IsWaiting && GameController.Instance.CurUnit == unit;
        if (!carried) LookAt(Vector3.Lerp(unit.Entity.Position, Sight.MiddleOf(to.Entity) ?? to.Entity.Position, 0.5f));
        else if (Sight.PixelOf(to.Entity, out _) is null && Sight.MiddleOf(to.Entity) is { } middle) LookAt(middle);
        Idle(1);
        string? trouble = null;
        var from = (carried ? DrawnPixel(unit) : Sight.PixelOf(unit.Entity, out trouble))
            ?? throw game.Failure($"{unit} cannot be grabbed: {trouble ?? "it is out of sight"}.");
        var onto = Sight.PixelOf(to.Entity, out trouble) ?? throw game.Failure($"\"{to}\" cannot be reached: {trouble}.");
        var facing = Camera.Showing!.Entity.Forward;
        Drag(from, onto, steps, fling: quick);
        Expect(Vector3.Dot(Camera.Showing!.Entity.Forward, facing) > 0.9998f, $"the view stays still while {type} is carried");
        Expect(unit.IsIn(Unit.State.MovingLoopTimed), $"{to} takes {type} that is dropped on it");
        WaitUntil(() => !unit.Exists || !unit.IsIn(Unit.State.MovingLoopTimed, Unit.State.CombiningTimed), what: $"{type} to arrive");
        Idle(0.1f);
    }

    /// <summary>Offers a unit to a target that has to refuse it.</summary>
    public void CarryInVain(UnitType type, Component to)
    {
        Expect(Offer(type, to).IsIn(Unit.State.NegativeFeedbackTransition), $"{to} refuses {type}");
        Idle(1);
    }

    /// <summary>A unit of that type which is in play, the selected one first.</summary>
    public Unit? UnitInPlay(UnitType type) =>
        World.FindAll<Unit>().Where(unit => unit.Type == type && !unit.WillDestroySoon).MaxBy(unit => unit.IsWaiting);

    public void LookAt(string name) => LookAt(Sight.MiddleOf(EntityNamed(name)) ?? EntityNamed(name).Position);

    /// <summary>Drags until the point is about in the middle of the view, or the view will turn no further.</summary>
    public void LookAt(Vector3 point)
    {
        if (Camera.Showing is not { } camera || Miss(camera, point).Length() < CloseEnoughDegrees) return;

        // A short drag first, to learn how far and which way the view follows the hand.
        var (before, probe) = (Miss(camera, point), new Vector2(40));
        if (!TryStroke(probe)) return;
        var turned = before - Miss(camera, point);
        if (MathF.Abs(Maths.DeltaAngle(0, turned.X)) < 0.1f) return;
        var pixelsPerDegree = probe / new Vector2(Maths.DeltaAngle(0, turned.X),
            MathF.Abs(turned.Y) < 0.1f ? float.PositiveInfinity : turned.Y);

        var reach = World.ScreenSize * 0.6f;
        for (var strokes = 0; strokes < 8 && camera.IsLive && Miss(camera, point).Length() > CloseEnoughDegrees; strokes++)
        {
            var stroke = Vector2.Clamp(Miss(camera, point) * pixelsPerDegree * 0.85f, -reach, reach);
            if (stroke.Length() < probe.X / 2 || !TryStroke(stroke)) return;
        }
    }

    /// <summary>The yaw and the pitch by which the camera misses the point.</summary>
    private static Vector2 Miss(Camera camera, Vector3 point)
    {
        var (now, wanted) = (Rotations.AnglesToward(camera.Entity.Forward), Rotations.AnglesToward(point - camera.Entity.Position));
        return new(Maths.DeltaAngle(now.Y, wanted.Y), wanted.X - now.X);
    }

    private bool TryStroke(Vector2 stroke)
    {
        foreach (var middle in Sight.Spread(Rect.Around(World.ScreenSize / 2, World.ScreenSize * 0.35f), 3))
        {
            if (World.Canvases.Covers(middle - stroke / 2) || IsUnitAt(middle - stroke / 2)) continue;
            Drag(middle - stroke / 2, middle + stroke / 2);
            return true;
        }

        return false;
    }

    /// <summary>A drag that begins on a unit carries it, and does not turn the view.</summary>
    private static bool IsUnitAt(Vector2 pixel) => GameController.InstanceOrNull?.GrabbableUnitAt(pixel) is not null;

    private static Vector2? DrawnPixel(Unit unit) =>
        RaycastHandler.Instance.RaycastCamera()?.ToScreen(unit.Entity.Position) is { Z: > 0 } drawn ? new Vector2(drawn.X, drawn.Y) : null;

    /// <summary>Taps a unit until the player carries it.</summary>
    public Unit PickUp(UnitType type)
    {
        WaitUntil(() => UnitInPlay(type) is not null, what: $"a unit of {type}");
        var unit = UnitInPlay(type)!;
        TapUntil(unit, () => unit.IsWaiting && GameController.Instance.CurUnit == unit, pause: 1);
        return unit;
    }

    private Unit Offer(UnitType type, Component target)
    {
        var unit = PickUp(type);
        Tap(target);
        return unit;
    }

    private Entity EntityNamed(string name) => World.Find(name) ?? throw game.Failure($"There is nothing called \"{name}\".");
}

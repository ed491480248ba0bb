namespace Tessaline.Content;

/// <summary>A path, with the offers to walk it from its first node and from its second.</summary>
public sealed record Walk(PlayerPath Path, PlayerMovement There, PlayerMovement Back);

/// <summary>
/// Where the player can stand and walk. Nodes and the points between them lie on the ground, in the parent's space.
/// <code>
/// var porch = root.Node("Porch", at: new(0, 0, 0), facing: new(0, 0, 5));
/// var gate = root.Node("Gate", at: new(6, 0, 9), yaw: 90);
/// scene.AddPlayer(start: porch);
/// var lane = root.Walk(porch, gate, via: new Vector3(1, 0, 5));
/// lane.There.LockedUntil(door.In(Door.State.OpenedLoop), root.Description("IsleInfoGateLocked"));
/// var halfway = lane.Path.Trigger("Halfway", share: 0.5f);
/// </code>
/// </summary>
public static class Ways
{
    /// <summary>A walk cuts its step short at each point, so they lie just under a whole number of steps apart.</summary>
    private const float PointSpacing = 20 * PlayerRig.WalkingSpeed * World.DeltaTime - 0.0005f;

    /// <summary>By default a button floats this far off, a little below the eyes, toward where the path has got to by then.</summary>
    private const float ButtonDistance = 2.5f, ButtonDip = 10, SteepestButton = 22;

    /// <summary>How far apart, in degrees about the node, two buttons offered at one node stand at the least.</summary>
    private const float ButtonsApart = 12;

    private static readonly Vector3 Eyes = Vector3.UnitY * PlayerRig.EyeHeight;

    extension(Entity parent)
    {
        /// <summary>A place to stand, and the way that the player faces on arriving. Saves know it by its name.</summary>
        public Crossway Node(string name, Vector3 at, float yaw = 0) => parent.AddChild(name, at).Turned(yaw).Add<Crossway>();

        public Crossway Node(string name, Vector3 at, Vector3 facing) => parent.Node(name, at, Rotations.AnglesToward(facing - at).Y);

        /// <summary>A smooth path between two nodes, with a button at either end.</summary>
        public Walk Walk(Crossway from, Crossway to, params Vector3[] via)
        {
            var path = parent.PathBetween(from, to, via);
            return new(path, path.OfferFrom(from), path.OfferFrom(to));
        }

        /// <summary>A walk with no way back.</summary>
        public PlayerMovement OneWay(Crossway from, Crossway to, params Vector3[] via) => parent.PathBetween(from, to, via).OfferFrom(from);

        /// <summary>A volume that tells exits, cutscenes, hints and story scripts when the player walks into it.</summary>
        public Collider Trigger(string name, Vector3 at, Vector3 size) =>
            parent.AddChild(name, at).Add(new BoxCollider(size) { IsTrigger = true, Layer = Layers.PlayerCollidable });

        /// <summary>A character's smooth path through some points. Two points give a straight line, and one given twice a corner.</summary>
        public NPCPath NpcPath(string name, params Vector3[] through)
        {
            Vector3[] points = [.. through.Select(parent.ToWorld)];
            ArgumentOutOfRangeException.ThrowIfLessThan(points.Length, 2, nameof(through));
            var builder = parent.AddChild(name).Add(new NPCPathBuilder { StartPoint = points[0], EndPoint = points[^1], AnchorPoints = [.. points[1..^1]] });
            return builder.Entity.Add(new NPCPath { Waypoints = builder.Bake(PointSpacing) });
        }
    }

    /// <summary>A path without buttons, for a story script to send the player along.</summary>
    public static PlayerPath PathBetween(this Entity parent, Crossway from, Crossway to, params Vector3[] via)
    {
        var builder = parent.AddChild($"{from.Name}To{to.Name}")
            .Add(new PlayerPathBuilder { StartCrossway = from, EndCrossway = to, AnchorPoints = [.. via.Select(parent.ToWorld)] });
        return builder.Entity.Add(new PlayerPath
        {
            StartCrossway = from, EndCrossway = to, StartViewPoint = ViewFrom(from), EndViewPoint = ViewFrom(to),
            Waypoints = builder.Bake(PointSpacing),
        });
    }

    extension(PlayerPath path)
    {
        /// <summary>Offers the walk at one of its ends.</summary>
        public PlayerMovement OfferFrom(Crossway node)
        {
            var anchor = path.Entity.AddChild($"From{node.Name}").Add<UIWorldAnchor>();
            anchor.Entity.Position = ClearOfOtherButtons(ButtonPlace(path, node), node, path.Entity.Parent);
            return anchor.Entity.Add(new PlayerMovement { PlayerPath = path, RequiredCrossway = node, UIWorldAnchor = anchor });
        }

        /// <summary>A trigger that the player crosses at a share of the way from the path's first node.</summary>
        public Collider Trigger(string name, float share = 0.5f) =>
            path.Entity.Trigger(name, path.Entity.ToLocal(CourseOf(path).At(share) + Eyes / 2), new(0.6f, PlayerRig.EyeHeight, 0.6f));
    }

    extension(PlayerMovement offer)
    {
        /// <summary>Moves its button to a point in the world.</summary>
        public PlayerMovement ButtonAt(Vector3 at) => offer.With(_ => offer.UIWorldAnchor.Entity.Position = at);

        public PlayerMovement Button(ButtonType type) => offer.With(_ => offer.GameButtonType = type);

        /// <summary>At the far end the player faces this point in the world, in place of the way that the node faces.</summary>
        public PlayerMovement ArrivesFacing(Vector3 point) => offer.With(_ =>
        {
            if (offer.RequiredCrossway == offer.PlayerPath.StartCrossway) offer.PlayerPath.EndViewPoint = point;
            else offer.PlayerPath.StartViewPoint = point;
        });

        /// <summary>It has a button only in these states.</summary>
        public PlayerMovement OpenWhen(RequiredBehaviorState open) =>
            offer.With(_ => offer.RequiredBehaviorStateToUnlock = offer.RequiredBehaviorStateToVisibility = open);

        /// <summary>It shows a lock, which says why when it is pressed, in all states but these.</summary>
        public PlayerMovement LockedUntil(RequiredBehaviorState open, GameUIText? reason) =>
            offer.With(_ => (offer.RequiredBehaviorStateToUnlock, offer.GameUITextLockDisplay) = (open, reason));

        /// <summary>
        /// After <see cref="OpenWhen"/>: while it is shut and these states hold, it shows a lock. Unless they are states of the object
        /// that opens it, they are looked at only on arriving or when the camera changes.
        /// </summary>
        public PlayerMovement LockedWhen(RequiredBehaviorState locked, GameUIText? reason) =>
            offer.With(_ => (offer.RequiredBehaviorStateToVisibility, offer.GameUITextLockDisplay) = (locked, reason));
    }

    private static Vector3 ViewFrom(Crossway node) => node.Entity.Position + Eyes + 10 * node.Entity.Forward;

    private static Spline CourseOf(PlayerPath path) =>
        new([path.StartCrossway.Entity.Position, .. path.Waypoints, path.EndCrossway.Entity.Position]);

    /// <summary>
    /// Two ways that leave a node in nearly the same direction would put one button on the other, and the player could not choose:
    /// a button that would stand that close to one already offered there is turned about the node, away from it, until they stand
    /// apart.
    /// </summary>
    private static Vector3 ClearOfOtherButtons(Vector3 place, Crossway node, Entity? ways)
    {
        var eyes = node.Entity.Position + Eyes;
        var others = (ways?.Children ?? []).SelectMany(way => way.Children).Select(child => child.Get<PlayerMovement>())
            .Where(offer => offer?.RequiredCrossway == node).Select(offer => offer!.UIWorldAnchor.Entity.Position - eyes).ToList();
        foreach (var other in others)
        {
            var mine = place - eyes;
            var apart = Angle(Flat(mine), Flat(other));
            if (apart >= ButtonsApart) continue;
            var (left, right) = (Rotations.Yaw(ButtonsApart - apart).Turn(mine), Rotations.Yaw(apart - ButtonsApart).Turn(mine));
            place = eyes + (Angle(Flat(left), Flat(other)) > Angle(Flat(right), Flat(other)) ? left : right);
        }
        return place;
    }

    private static Vector3 Flat(Vector3 direction) => new(direction.X, 0, direction.Z);

    private static float Angle(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1, 1)) * 180 / MathF.PI;

    private static Vector3 ButtonPlace(PlayerPath path, Crossway node)
    {
        var course = CourseOf(path);
        var share = ButtonDistance / course.Length;
        var ahead = course.At(node == path.StartCrossway ? share : 1 - share) - node.Entity.Position;
        var angles = Rotations.AnglesToward(ahead + 0.01f * node.Entity.Forward);
        var bearing = Rotations.Euler(Math.Clamp(angles.X + ButtonDip, -SteepestButton, SteepestButton), angles.Y);
        return node.Entity.Position + Eyes + bearing.Turn(Vector3.UnitZ * ButtonDistance);
    }
}

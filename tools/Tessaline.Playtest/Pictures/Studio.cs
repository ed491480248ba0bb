/*
 * Loads subjects or whole scenes into the given world, runs them for a while and saves pictures of
 * them. Show builds a subject in a scene of its own, poses it in each of its clips and frames it
 * from one or more sides, while ShowScene keeps to the scene's own camera position and turns. Both
 * end in Shoot, which writes a PNG and adds a copy to the sheet; SaveSheet writes what has
 * gathered so far, so it belongs after the shows and before Dispose. The world is the caller's and
 * is not disposed here.
 */
namespace Tessaline.Playtest;

/// <summary>Photographs subjects and scenes into a folder, and gathers the pictures on a contact sheet.</summary>
/// <param name="view">Where to stand and what to look at, in place of the views that the studio would choose.</param>
public sealed class Studio(World world, string folder, bool night, (Vector3 Eye, Vector3 At)? view) : IDisposable
{
    private const string SceneName = "Studio";

    /// <summary>
    /// The first entry is the one kept when a single side is wanted, and the one from which clips
    /// are shot. The name "front" also matters: Show leaves it out of the file name.
    /// </summary>
    private static readonly (string Name, float Yaw, float Pitch)[] Sides = [("front", -25, 12), ("side", 70, 8), ("back", 160, 30)];

    private readonly Photographer photographer = new();
    private readonly ContactSheet sheet = new();

    /// <param name="briefly">One side only, as when a whole class is shown.</param>
    public void Show(Subject subject, bool briefly)
    {
        // The scene's builder assigns root, so the scene must be loaded and built before anything
        // below reads it.
        Entity root = null!;
        world.Library.AddScene(SceneName, () => subject.Build(root = new(subject.Name)));
        world.Scenes.Load(SceneName);
        world.Step();
        world.Step();
        var visuals = root.AllInChildren<Visual>(includeInactive: true);
        // A camera that the subject brings is used as it stands, unless a view was given and there
        // is something to see. Only a camera added here without a given view is framed.
        var camera = visuals.Length == 0 || view is null ? Camera.Showing : null;
        var isFramed = camera is null && view is null;
        camera ??= AddCamera();
        if (night) BringNight(camera);

        // Without a model, as with cards alone, the subject is shot once, straight from the front.
        var isFlat = !visuals.OfType<Model>().Any();
        var sides = isFlat ? [("front", 0, 0)] : Sides[..(briefly || !isFramed ? 1 : Sides.Length)];
        var animator = root.InChildren<Animator>();
        var bounds = Measure(visuals);
        // The clips are run once just to widen the bounds, before any framing, so that one camera
        // position fits all the states and their pictures can be compared.
        foreach (var state in animator?.Clips.Keys ?? [])
        {
            Pose(animator!, state);
            bounds = bounds.Including(Measure(visuals.Where(visual => visual.IsLive && visual.Entity.WorldOpacity > 0.1f)));
        }

        if (animator is { Clips.Count: > 0 })
        {
            if (isFramed) Frame(camera, bounds, sides[0].Yaw, sides[0].Pitch);
            foreach (var state in animator.Clips.Keys)
            {
                Pose(animator, state);
                Shoot(animator.Clips.Count > 1 ? $"{subject.Name}-{state}" : subject.Name);
            }

            // The first side was shot with the clips, so only the others remain, in the default
            // state. Three clips and three sides make 3 + 2 = 5 pictures.
            Pose(animator, animator.DefaultState ?? animator.Clips.Keys.First());
            sides = sides[1..];
        }
        else
        {
            Run(2);
        }

        foreach (var (side, yaw, pitch) in sides)
        {
            if (isFramed) Frame(camera, bounds, yaw, pitch);
            Shoot(side == "front" ? subject.Name : $"{subject.Name}-{side}");
        }
    }

    /// <summary>As the player first sees it, and then turning round on the spot.</summary>
    public void ShowScene(string name, float seconds)
    {
        world.Scenes.Load(name);
        Run(seconds);
        // The scene's own camera is noted before AddCamera puts up one with the highest priority.
        var own = Camera.Showing;
        if (view is null) Shoot(name);
        if (own is null && view is null) return;

        var camera = AddCamera();
        if (own is not null) (camera.Background, camera.FieldOfView, camera.Far) = (own.Background, own.FieldOfView, own.Far);
        // Night comes after the copied background, which would otherwise overwrite it.
        if (night) BringNight(camera);
        if (view is not null)
        {
            Shoot(name);
            return;
        }

        // Only the heading is kept, without pitch or roll: from a heading of 30 the turns face
        // 120, 210 and 300.
        foreach (var turn in new[] { 90, 180, 270 })
        {
            (camera.Entity.Position, camera.Entity.Rotation) = (own!.Entity.Position, Rotations.Yaw(own.Entity.EulerAngles.Y + turn));
            Shoot($"{name}-{turn}");
        }
    }

    public void SaveSheet(string name)
    {
        if (sheet.Count < 2) return;
        var path = Path.Combine(folder, $"{name}-sheet.png");
        sheet.Save(path);
        Console.WriteLine(path);
    }

    public void Dispose()
    {
        sheet.Dispose();
        photographer.Dispose();
    }

    /// <summary>
    /// A card is measured as a flat rectangle laid out from its pivot: size 2 by 1 with a centred
    /// pivot spans -1 to 1 and -0.5 to 0.5 before its world matrix is applied. With no visuals the
    /// result is empty, which Frame handles.
    /// </summary>
    private static Bounds Measure(IEnumerable<Visual> visuals) => visuals.Aggregate(Bounds.Empty, (all, visual) => all.Including(
        visual is Card card ? new Bounds(new(-card.Pivot * card.Size, 0), new((Vector2.One - card.Pivot) * card.Size, 0))
            .Transformed(card.Entity.WorldMatrix)
        : visual is Halo ? Bounds.Around(visual.Entity.Position, visual.Bounds.Size / 2) : visual.Bounds));

    /// <summary>Backs away until all eight corners are in the picture.</summary>
    private void Frame(Camera camera, Bounds bounds, float yaw, float pitch)
    {
        if (bounds.IsEmpty) bounds = Bounds.Around(default, new(2));
        var turn = Rotations.Euler(pitch, yaw);
        camera.FieldOfView = 35;
        // How far the picture reaches sideways and upwards per unit of depth, less 6% for a
        // margin. It depends on the focal length, so the field of view is set first.
        var slope = world.ScreenSize / 2 / camera.FocalLength * 0.94f;
        // The three low bits of the number pick a corner, which is turned into the camera's axes.
        // It fits when |x| <= slope * (distance + z), so distance must be at least |x| / slope -
        // z: for x = 1, slope 0.25 and z = -0.5 that is 4.5.
        var distance = Enumerable.Range(0, 8)
            .Select(corner => Quaternion.Conjugate(turn).Turn(
                bounds.Size * new Vector3((corner & 1) - 0.5f, (corner >> 1 & 1) - 0.5f, (corner >> 2) - 0.5f)))
            .Max(corner => MathF.Max(MathF.Abs(corner.X) / slope.X, MathF.Abs(corner.Y) / slope.Y) - corner.Z);
        (camera.Entity.Position, camera.Entity.Rotation) = (bounds.Center - turn.Turn(Vector3.UnitZ) * distance, turn);
        (camera.Near, camera.Far) = (distance / 100, distance * 10);
        // Visibility is only ever raised, to three times the distance, so a scene that already
        // sees farther keeps its value.
        var air = world.Find<Atmosphere>() ?? camera.Entity.Add<Atmosphere>();
        air.Visibility = MathF.Max(air.Visibility, distance * 3);
    }

    private Camera AddCamera()
    {
        var camera = new Entity("Studio camera").Add(new Camera { Background = Palette.Paper, Priority = int.MaxValue });
        // The pattern matches only when a view was given; otherwise the camera stays where it was
        // made.
        if (view is var (eye, at))
        {
            camera.Entity.Position = eye;
            camera.Entity.LookAt(at);
        }

        return camera;
    }

    private void BringNight(Camera camera)
    {
        camera.Background = Color.Hex(0x424955);
        (world.Find<Atmosphere>() ?? camera.Entity.Add<Atmosphere>()).Daylight = new(0.56f, 0.61f, 0.72f);
    }

    /// <summary>Runs a state to a little past its middle, so that its particles are in the air.</summary>
    private void Pose(Animator animator, string state)
    {
        // The start is chosen so that the run ends at 0.6 of the clip: 10 seconds start at 0.4 and
        // run for 2, while 1 second starts at 0 and runs for 0.6. A clip of no length starts at 0,
        // which avoids dividing by zero.
        var length = animator.Clips[state].Length;
        var seconds = MathF.Min(length * 0.6f, 2);
        animator.Play(state, length > 0 ? 0.6f - seconds / length : 0);
        Run(seconds);
    }

    private void Run(float seconds)
    {
        // The bound is inclusive, so even zero seconds make one step and a new pose takes effect.
        for (var step = 0; step <= seconds * World.StepsPerSecond; step++) world.Step();
    }

    private void Shoot(string name)
    {
        // The sheet makes its own small copy, so the picture can be released here. Triangles is
        // read after the capture that it describes.
        using var picture = photographer.Capture(world);
        var path = Path.Combine(folder, name + ".png");
        picture.SavePng(path);
        sheet.Add(picture, $"{name}  ({photographer.Triangles:N0})");
        Console.WriteLine($"{path}\t{photographer.Triangles} triangles");
    }
}

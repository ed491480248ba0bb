namespace Tessaline.Playtest;

/// <summary>
/// Takes a walk's pictures: each named moment and page, each node in four directions, and every few seconds of cutscenes and walks.
/// It only watches, so a walk goes the same way with it and without.
/// </summary>
public sealed class Album(string folder) : IDisposable
{
    private const int StepsToSettle = 100, StepsBetweenStills = 200;

    private readonly Photographer photographer = new();
    private readonly HashSet<string> nodesSeen = [];
    private ContactSheet sheet = new();
    private World world = null!;
    private string leg = "";
    private string? doing;
    private int stepsDoing;

    public void Follow(Playthrough game)
    {
        world = game.World;
        game.Player.Noticed += Take;
        game.Stepped += () => Watch(game.Player);
    }

    public void Open(string name)
    {
        Close();
        leg = name;
        Directory.CreateDirectory(Path.Combine(folder, leg));
        foreach (var stale in Directory.GetFiles(Path.Combine(folder, leg), "*.png")) File.Delete(stale);
    }

    public void Take(string caption)
    {
        using var picture = photographer.Capture(world);
        var name = $"{sheet.Count + 1:000}-{string.Concat(caption.Select(letter => char.IsLetterOrDigit(letter) ? letter : '-'))}";
        picture.SavePng(Path.Combine(folder, leg, name + ".png"));
        sheet.Add(picture, name);
    }

    public void Dispose()
    {
        Close();
        photographer.Dispose();
    }

    private void Close()
    {
        sheet.Save(Path.Combine(folder, leg + ".png"));
        sheet.Dispose();
        sheet = new();
        nodesSeen.Clear();
    }

    private void Watch(Player player)
    {
        var moving = CutsceneController.InstanceOrNull?.CurCutScene?.Name ?? PlayerController.InstanceOrNull?.CurPlayerPath?.Name;
        var now = moving ?? (player.IsFree && !IsPageShowing() ? player.Node : null);
        (stepsDoing, doing) = (now == doing ? stepsDoing + 1 : 0, now);
        if (moving is not null && stepsDoing % StepsBetweenStills == StepsToSettle) Take($"{moving} {stepsDoing / World.StepsPerSecond}s");
        if (moving is not null || now is null || stepsDoing != StepsToSettle || !nodesSeen.Add($"{player.Scene}/{now}")) return;
        Take($"node {now}");
        LookAround(now);
    }

    /// <summary>
    /// Whether the large words of a story are on the screen or still fading. A node is only pictured once the player is free to
    /// turn and its pages are gone: a page in a box holds the view where the story put it, and the other three views would each
    /// show it over things that it never lies over in play.
    /// </summary>
    private bool IsPageShowing() =>
        world.Find<GameMenuGUIController>()?.FixedStoryText is { IsEnabled: true } or { CurState: FadingElement.State.FadingOut };

    private void LookAround(string node)
    {
        if (Camera.Showing is not { } eye) return;
        var (rotation, heading) = (eye.Entity.LocalRotation, eye.Entity.EulerAngles.Y);
        foreach (var (turn, side) in new[] { (90, "right"), (180, "behind"), (270, "left") })
        {
            eye.Entity.Rotation = Rotations.Yaw(heading + turn);
            var restore = FollowWithWidgets(eye);
            Take($"node {node} {side}");
            restore();
        }

        eye.Entity.LocalRotation = rotation;
    }

    /// <summary>
    /// Puts what floats over the scene where the game would show it once it had caught up with a turned head: over its point, or
    /// nowhere if that is out of view. Gives back a way to leave everything as it was.
    /// </summary>
    private Action FollowWithWidgets(Camera eye)
    {
        var floating = world.FindAll<FadingElement>().Where(element => element.CurUIWorldAnchor is not null)
            .Select(element => (Widget: element is UIButton ? element.Entity.Parent ?? element.Entity : element.Entity,
                Point: element.CurUIWorldAnchor!.Entity))
            .Concat(world.FindAll<OrbitalUIParent>().Where(ring => ring.AnchorAttached is not null)
                .Select(ring => (Widget: ring.Entity, Point: ring.AnchorAttached!)))
            .SelectMany(pair => WithItsCloud(pair.Widget).Select(widget => (Widget: widget, pair.Point)))
            .Select(pair => (pair.Widget, pair.Point, pair.Widget.Position, pair.Widget.Opacity)).ToList();
        foreach (var (widget, point, _, _) in floating)
        {
            if (eye.Sees(point.Position) && eye.ToScreen(point.Position) is { Z: > 0 } seen) widget.Position = seen with { Z = 0 };
            else widget.Opacity = 0;
        }

        // A description of what the head has turned from goes, as it would.
        if (world.Find<GameUITextController>()?.IsCaptionAwayFrom(eye) == true && world.Find<GameMenuGUIController>() is { } hub)
        {
            var caption = hub.InfoBox.Entity;
            floating.Add((caption, caption, caption.Position, caption.Opacity));
            caption.Opacity = 0;
        }

        return () =>
        {
            foreach (var (widget, _, position, opacity) in floating) (widget.Position, widget.Opacity) = (position, opacity);
        };
    }

    /// <summary>
    /// Words without paper lie on a cloud of their own, which the game lays under them after each step: it is a sibling of theirs, and
    /// so has to be moved and hidden with them.
    /// </summary>
    private static Entity[] WithItsCloud(Entity widget) =>
        widget.Get<UIText>() is { } text && Widgets.CloudOf(text) is { } cloud ? [widget, cloud] : [widget];
}

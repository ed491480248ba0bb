namespace Tessaline.Game;

/// <summary>
/// Tells a player who has not turned the view at this node that a drag does it, once he has stood there for a while, touched what
/// is in front of him to no end and found no way on in sight, neither a walk nor a way out of the scene: players who came back to a saved
/// journey had forgotten the prologue's lesson and stood twenty minutes before a close view whose ways all lay behind them, and one
/// who had turned the view once forgot it at the next. The line stands in the middle of the screen, without a box, so that it never
/// takes the place of the scene's own hints; it goes after some seconds, or a second after a drag, and comes at most twice at one
/// node.
/// </summary>
public sealed class LookAroundNudge : Component
{
    /// <summary>Seconds at the node before the line, and touches in that time: a player who stands and reads is left alone.</summary>
    private const float Patience = 60;

    private const int FruitlessTouches = 3;

    /// <summary>
    /// Seconds after a touch in which what it does is seen: a touch after which nothing of the scene is in another state counts as
    /// in vain, and one that changed something (a flower picked, a cup set down) starts the patience again. Players busy with a
    /// puzzle at a close view were told to look behind them.
    /// </summary>
    private const float Answer = 2.5f;

    /// <summary>Seconds the line stays, and how often it comes at one node: a player busy with what is in front is not kept from it.</summary>
    private const float Stays = 12;

    private const int TimesAtANode = 2;

    private Crossway? node;
    private float waited;
    private int touches, told;

    /// <summary>Seconds since the touch being weighed, or less than nought when none is, and the states at rest as it came.</summary>
    private float sinceTouch = -1;

    private readonly Dictionary<Behavior, int> atTouch = [];
    public const string Key = "LookAroundNudge";

    private bool hasLooked;
    private FixedTutorial? line;

    /// <summary>The walks that set off from the node, and the ways out of the scene offered there, found once on arriving.</summary>
    private PlayerMovement[] ways = [];

    private SceneTeleportation[] exits = [];

    /// <summary>Whether the line is up now.</summary>
    public bool IsTelling => line is { CurState: Tutorial.State.Enabled or Tutorial.State.WaitingToDisable };

    protected override void OnAfterFrame()
    {
        if (PlayerController.InstanceOrNull is not { } player || InputHandler.InstanceOrNull is not { } input) return;
        if (player.CurCrossway != node)
        {
            (node, waited, touches, told, hasLooked, sinceTouch) = (player.CurCrossway, 0, 0, 0, false, -1);
            ways = [.. World.FindAll<PlayerMovement>().Where(way => way.RequiredCrossway == node)];
            exits = [.. World.FindAll<SceneTeleportation>().Where(exit => exit.RequiredCrossway == node && exit is { IsButtonControlled: true, UIWorldAnchor: not null })];
            TakeAway();
        }

        if (hasLooked) return;
        if (input.IsLongPressInput && GameController.InstanceOrNull is not { IsDrawingCarriedUnit: true })
        {
            hasLooked = true;
            if (IsTelling)
            {
                line!.Enable();
                Start(line.DisableDelayed(1));
            }

            return;
        }

        // A film or a story that takes the screen takes the line with it: it lay over the stones as the bells' film began.
        var isFree = player.CurMoveState == PlayerController.MoveState.StoppedOnCrossway && GameController.InstanceOrNull is { CanInteract: true }
            && ScreenEffectController.InstanceOrNull is not { IsBlackBarsEnabled: true };
        if (!isFree)
        {
            TakeAway();
            return;
        }

        waited += World.DeltaTime;
        if (sinceTouch >= 0 && (sinceTouch += World.DeltaTime) >= Answer)
        {
            if (HasAnythingSettledElsewhere()) (waited, touches) = (0, 0);
            else touches++;
            sinceTouch = -1;
        }
        else if (sinceTouch < 0 && input.IsShortPressInput)
        {
            sinceTouch = 0;
            atTouch.Clear();
            foreach (var thing in World.FindAll<Behavior>().Where(IsAtRest)) atTouch[thing] = thing.CurState;
        }

        if (IsTelling || told >= TimesAtANode || waited < Patience || touches < FruitlessTouches || !IsAWayOnOutOfView) return;
        (waited, touches, told) = (0, 0, told + 1);
        line = new FixedTutorial(Color.Black, LanguageHandler.Translate(Key, "Drag to look around."));
        line.Enable();
        Start(line.DisableDelayed(Stays));
    }

    /// <summary>
    /// Whether a thing that was at rest when the touch came is at rest in another state now. What stirs by itself, as shutters
    /// rattled by the wind or a figure on its rounds, passes through timed clips and transitions, and is not counted there.
    /// </summary>
    private bool HasAnythingSettledElsewhere()
    {
        foreach (var (thing, state) in atTouch)
        {
            if (thing.CurState != state && IsAtRest(thing)) return true;
        }

        return false;
    }

    private static bool IsAtRest(Behavior thing) => thing.Animator is not { CurrentTag: ClipTag.Transition or ClipTag.Timed };

    /// <summary>
    /// Takes the line off at once. While it waits out its time a plain call to go is not heard, so it is first asked to stay, which
    /// calls off the waiting.
    /// </summary>
    private void TakeAway()
    {
        if (!IsTelling) return;
        line!.Enable();
        line.Disable();
    }

    /// <summary>Whether the node has an open way on, and none of its open ways has its point in view.</summary>
    private bool IsAWayOnOutOfView
    {
        get
        {
            var isOpen = false;
            foreach (var way in ways)
            {
                if (!way.AreAllStateRequirementsMet || way.RequiredBehaviorStateToVisibility is { Holds: false }) continue;
                if (way.UIWorldAnchor.IsVisible) return false;
                isOpen = true;
            }

            foreach (var exit in exits)
            {
                if (!exit.AreAllUnlockRequirementsMet) continue;
                if (exit.UIWorldAnchor!.IsVisible) return false;
                isOpen = true;
            }

            return isOpen;
        }
    }
}

/*
 * Runs the painting screen from the opening of a scroll to the moment its exit button appears. A
 * scroll still to be collected gets the collect button; one already collected goes straight to the
 * counter and the exit. Collecting sends the button's seal towards the counter, and
 * EnableClosingPainting then updates the count, offers the exit and puts the button back as it
 * was. The painting is handed between these steps through CollectPaintingButton.MapPaintingToSave,
 * so TakeScroll has to come first.
 */
namespace Tessaline.Game;

// The painting screen: what lies over an open scroll, and the flight of its seal to the area's counter.
public sealed partial class GameMenuGUIController
{
    private const float NameDelay = 1, FlightSeconds = 3, ShrinkSeconds = 2, PaintingNoticeSeconds = 5, ExitDelay = 0.5f;

    /// <summary>
    /// The seal's place and size before its flight, which moves it away and shrinks it to zero.
    /// EnableClosingPainting restores them for the next scroll.
    /// </summary>
    private (Vector2 Position, Vector2 Size) collectButtonAtRest;

    public CollectPaintingButton CollectPaintingButton { get; set; } = null!;

    public UIButton PaintingExitButton { get; set; } = null!;

    public MapPaintingAreaCountButton MapPaintingAreaCountButton { get; set; } = null!;

    /// <summary>Where the seal flies to.</summary>
    public AnchoredRect PosToMoveScrollButtonFeedback { get; set; } = null!;

    /// <summary>The scroll whose painting screen was opened last.</summary>
    public Scroll? CurrentScroll { get; private set; }

    private static MapPaintingAreaCount Counter => MapPaintingAreaCount.Instance;

    /// <summary>The anchored position that would put one rectangle on another.</summary>
    public static Vector2 SwitchToRectTransform(AnchoredRect from, AnchoredRect to)
    {
        // The rectangle to be moved is "to", and "from" marks the goal. The world offset between
        // them is turned into the parent's space, ignoring the parent's translation. With a parent
        // scaled by 2, a world offset of (100, 0) becomes (50, 0), so an anchored position of (10,
        // 0) gives (60, 0).
        Matrix4x4.Invert(to.Entity.Parent?.WorldMatrix ?? Matrix4x4.Identity, out var toParent);
        return to.AnchoredPosition + Vector3.TransformNormal(from.Entity.Position - to.Entity.Position, toParent).AsVector2();
    }

    /// <summary>
    /// With no delay the button and the name come at once. Otherwise they run on separate timers:
    /// with a delay of 3 the name comes after 1 second and the button after 3.
    /// </summary>
    public void OpenScrollScreen(Scroll scroll, MapPainting mapPaintingToSave, float buttonEnablingDelay)
    {
        TakeScroll(scroll, mapPaintingToSave);
        if (buttonEnablingDelay == 0)
        {
            CollectPaintingButton.Enable();
            ShowPaintingName();
            return;
        }

        After(NameDelay, ShowPaintingName);
        After(buttonEnablingDelay, CollectPaintingButton.Enable);
    }

    public void OpenScrollScreenCollected(Scroll scroll, MapPainting mapPaintingToSave, bool withHint, bool paintingAlreadyIn)
    {
        TakeScroll(scroll, mapPaintingToSave);
        ShowPaintingName();
        Counter.EnableAreaCount(forceToEnableAnyway: true, enableWithoutOrbital: true);
        Counter.UISealUpdate(AreaPaintingData.Instance.SelectArea(), updateSealInvisible: false);
        EnableCloseScrollScreenLogic(mapPaintingToSave, withHint, paintingAlreadyIn);
    }

    /// <summary>Names the painting of the open scroll, until the box is closed.</summary>
    public void ShowPaintingName()
    {
        // Without a painting in the collect button there is nothing to name, and the box stays as
        // it is.
        if (CollectPaintingButton.MapPaintingToSave?.Info is not { } painting) return;
        PaintingBox.Enable(withFadeIn: true, timeForcedToStay: 0);
        PaintingBox.PrintText(painting.KeyLanguageDictionary, painting.Name);
    }

    /// <summary>
    /// The exit button comes after half a second whether or not there is a hint. The hint itself is
    /// dropped if the main menu is open.
    /// </summary>
    public void EnableCloseScrollScreenLogic(MapPainting paintingToSave, bool withHint, bool paintingAlreadyIn)
    {
        if (withHint) DisplayHintNewPaintingDiscovered(PaintingNoticeSeconds, paintingToSave.Info, paintingAlreadyIn);
        ButtonController.Instance.DelayForEnableButtonWithoutAnimVoid(ExitDelay, PaintingExitButton);
    }

    /// <summary>
    /// The resting place is recorded before the animation starts to change it. The counter's button
    /// is locked for the flight, and EnableClosingPainting unlocks it.
    /// </summary>
    public void MapPaintingAreaCountFeedbackUpdate()
    {
        var seal = CollectPaintingButton.RectTransform;
        collectButtonAtRest = (seal.AnchoredPosition, seal.OwnSize);
        Counter.EnableAreaCount(forceToEnableAnyway: true, enableWithoutOrbital: true);
        Counter.AreaCountButton.IsInteractable = false;
        var target = SwitchToRectTransform(PosToMoveScrollButtonFeedback, seal);
        Animate(
            UIBehaviour.Move(seal, target, FlightSeconds, nextAfter: FlightSeconds, ScrollButtonArrivedAtDestination),
            UIBehaviour.Resize(seal, Vector2.Zero, ShrinkSeconds, nextAfter: 0, EnableClosingPainting));
        MapPaintingAreaCountButton.CheckIfCompleted();
    }

    /// <summary>
    /// The ring of signs is set moving only if the counter has an orbital parent.
    /// </summary>
    private static void ScrollButtonArrivedAtDestination()
    {
        if (Counter.OrbitalParent is { } ring) OrbitalUI.Instance.EnableUISignListWithMovement(ring);
    }

    private void EnableClosingPainting()
    {
        Counter.UISealUpdate(AreaPaintingData.Instance.SelectArea(), updateSealInvisible: false);
        PersistentObjectsHandler.Play(sounds => sounds.PaintingCollectionSounds);
        if (CollectPaintingButton.MapPaintingToSave is { } painting) EnableCloseScrollScreenLogic(painting, true, paintingAlreadyIn: false);
        (CollectPaintingButton.RectTransform.AnchoredPosition, CollectPaintingButton.RectTransform.OwnSize) = collectButtonAtRest;
        CollectPaintingButton.DisableUnusedInstant(deactiveText: false);
        CollectPaintingButton.Entity.Active = false;
        Counter.AreaCountButton.IsInteractable = true;
    }

    /// <summary>
    /// PaintingScrollOpened also keeps the black bars from bringing back the menu switch when they
    /// leave.
    /// </summary>
    private void TakeScroll(Scroll scroll, MapPainting painting) =>
        (CurrentScroll, CollectPaintingButton.MapPaintingToSave, PaintingScrollOpened) = (scroll, painting, true);

    private void Animate(params UIBehaviour[] steps) => Start(UIBehaviourHandler.Instance.StartUIBehaviour(steps));
}

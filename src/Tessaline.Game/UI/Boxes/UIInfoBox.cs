namespace Tessaline.Game;

/// <summary>
/// The one text box, in all its roles. A caller prints into it and enables it; it stays for the time it was given, or until it is
/// disabled. Its own entity is always active: only its background and texts are switched.
/// </summary>
public sealed partial class UIInfoBox : FadingPanel
{
    private const float SecondsOnLastPaintingPage = 7;

    private float currentTimeForcingToStay;
    private float forcingToStayTimer;
    private Vector2 anchoredStartPosBox;
    private CutsceneController? cutscenes;
    private bool isSetUp;

    public string CurStateName => CurState.ToString();

    public DownBoxState BoxState { get; set; }

    /// <summary>It stays while the bars are in, and can bring a button that turns the story's pages.</summary>
    public bool IsStoryBox { get; set; }

    public Image ImageBG { get; set; } = null!;

    /// <summary>Its default clip brings the box in; see <see cref="BoxClips"/> for the others.</summary>
    public Animator? AnimBox { get; set; }

    public MultipleInfoTextButton? MultipleInfoTextUIButton { get; set; }

    public CloseHintButton? CloseHintUIButton { get; set; }

    public HintBoxState CurrentHintState { get; set; }

    /// <summary>It ignores its time to stay, until it is next disabled.</summary>
    public bool IsInfinite { get; set; }

    public float DisableAreaCountDelay { get; set; } = 3;

    /// <summary>The count of the area's paintings is to outstay this box by <see cref="DisableAreaCountDelay"/>.</summary>
    public bool IsMapPaintingAreaCountDisablingDelayed { get; set; }

    /// <summary>A painting's last page is shown, and the first will come round again.</summary>
    public bool OnWaitToResetMultiTextPainting { get; set; }

    public float WaitToResetMultiTextPaintingTimer { get; set; }

    /// <summary>The key of the achievement last announced here.</summary>
    public string? AchievementDisplayed { get; set; }

    private static GameMenuGUIController Hub => GameMenuGUIController.Instance;

    public void ForceBoxAnchoredPosition(Vector3 anchoredPos) => Entity.Rect.AnchoredPosition = anchoredPos.AsVector2();

    public void ResetForcingToStayTimer() => forcingToStayTimer = 0;

    /// <summary>An event of the clip that shows a place for the first time.</summary>
    public void DiscoverArea()
    {
        discoveryDue = false;
        Hub.InitializeDiscoveringAreaFromBox();
    }

    // A name sent away before its clip announced the place, by a tap on something at once, still discovers it.
    private void DiscoverIfStillDue()
    {
        if (discoveryDue) DiscoverArea();
    }

    /// <summary>An event of the clip that shows a place for the first time.</summary>
    public void DisplayTextAreaWithAnimationKey() => Start(FadeInTextDelayed(0));

    /// <summary>An event of the clip that announces an achievement.</summary>
    public void AchievementHintHasBeenDisplay()
    {
        if (AchievementDisplayed is { } key) DataIO.SaveAchievementDisplay(key, true);
    }

    protected override void OnCreate()
    {
        anchoredStartPosBox = Entity.Rect.AnchoredPosition;
        ChooseLayout();
    }

    protected override void OnActivate()
    {
        if (isSetUp) ListenToCutscenes();
    }

    // The cutscene controller and the language may be created after the box.
    protected override void OnFirstFrame()
    {
        isSetUp = true;
        ListenToCutscenes();
        TakeLanguageFonts();
        RaiseStateChange();
    }

    protected override void OnDeactivate() => cutscenes?.CutsceneStartsPlaying -= Disable;

    protected override void OnFrame()
    {
        if (BoxState == DownBoxState.Painting && OnWaitToResetMultiTextPainting) AwaitFirstPaintingPage();
        if (!IsShown) return;
        if (CurState == State.FadeIn) TakePlaceOfLeavingBoxes();
        forcingToStayTimer += World.DeltaTime;
        if (!StaysBehindBars && ScreenEffectController.InstanceOrNull is { IsBlackBarsEnabled: true } screen) MakeWayForBars(screen);
        KeepOffWhatItSpeaksOf();
        KeepOffBarsAndWalks();
        if (!IsInfinite && currentTimeForcingToStay > 0) FadeOutWithWait();
    }

    private void ListenToCutscenes()
    {
        cutscenes = CutsceneController.InstanceOrNull;
        cutscenes?.CutsceneStartsPlaying += Disable;
    }

    private void AwaitFirstPaintingPage()
    {
        if (CurState == State.Active && (WaitToResetMultiTextPaintingTimer += World.DeltaTime) <= SecondsOnLastPaintingPage) return;
        OnWaitToResetMultiTextPainting = false;
        if (CurState == State.Active) PrintText(MultipleInfoTextUIButton?.Key, "*", withTransition: true);
    }
}

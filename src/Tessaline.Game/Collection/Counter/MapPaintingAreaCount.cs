/*
 * Shows and hides the counter, and prints the counts as hints. OnFirstFrame builds the ring that
 * suits the scene; EnableAreaCount brings panel, emblem and seals in, and DisableAreaCount fades
 * them out and switches the panel off a moment later. A delayed hiding is noted in three
 * properties that OnFrame works through. IsMapPaintingAreaCountEnable tells whether the counter is
 * up, and alreadyPlayedAnim whether its entrance has been played since it was last hidden.
 */
namespace Tessaline.Game;

/// <summary>The counter of an area's paintings: its emblem in a ring of seals, one for each painting, red once that is collected.</summary>
public sealed partial class MapPaintingAreaCount : Component, ISingleton
{
    public const string ReturnClip = "AreaCountReturn_Animation_InGameMenu";

    private const float PulseSeconds = 1 / 3f, PulseScale = 0.9f, SealFadeOutCoeff = 1.8f, SecondsAfterCutscene = 5;

    private bool alreadyPlayedAnim;
    private RoutineHandle? removal;

    public Image IconBG { get; set; } = null!;

    /// <summary>Holds the emblem and the ring. Its animator's default clip brings it in.</summary>
    public Entity PanelForUiSign { get; set; } = null!;

    public Button AreaCountButton { get; set; } = null!;

    public float FadeTime { get; set; } = 1;

    public bool IsMapPaintingAreaCountEnable { get; set; }

    public bool WaitForDisable { get; set; }

    public float DelayToDisable { get; set; }

    public float TimerToDisable { get; set; }

    private static GameMenuGUIController Hub => GameMenuGUIController.Instance;

    public void EnableAreaCount(bool forceToEnableAnyway, bool enableWithoutOrbital)
    {
        if (IsMapPaintingAreaCountEnable && !forceToEnableAnyway) return;
        // Without this, a removal still pending from the last hiding would switch off the panel
        // that is now being shown.
        removal?.Stop();
        PanelForUiSign.Active = IsMapPaintingAreaCountEnable = true;
        // A forced call on a counter that is already up ends here, so its entrance does not start
        // again.
        if (alreadyPlayedAnim) return;

        alreadyPlayedAnim = true;
        PanelForUiSign.Get<Animator>().PlayDefault();
        IconBG.FadeIn(FadeTime);
        foreach (var seal in SealOrbiting)
        {
            if (enableWithoutOrbital) seal.DisableUnusedInstant(deactiveText: true);
            else FadeIn(seal);
        }
    }

    public void DisableAreaCount()
    {
        if (!IsMapPaintingAreaCountEnable) return;
        IsMapPaintingAreaCountEnable = alreadyPlayedAnim = false;
        // Starts the fade from full, even if the fade-in was cut short.
        IconBG.FadeAlpha = 1;
        IconBG.FadeTo(0, FadeTime / 2);
        PanelForUiSign.Get<Animator>()?.Play(ReturnClip);
        // Waits as long as the emblem fades, half of FadeTime: 0.5 seconds at the default of 1.
        // Switched off sooner, the panel would cut the fade and the return clip short.
        removal = After(FadeTime / 2, EndDisable);
        foreach (var seal in SealOrbiting) seal.DisableUnused(SealFadeOutCoeff);
    }

    public void DisableAreaCountDelayed(float delay)
    {
        // A second call starts the wait again with the new delay. On a hidden counter it does
        // nothing.
        if (IsMapPaintingAreaCountEnable) (WaitForDisable, DelayToDisable, TimerToDisable) = (true, delay, 0);
    }

    public Routine DisableWithDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        // The menu is looked at once, when the delay is over: if it is open, this hiding lapses,
        // whereas the one in OnFrame waits for it to close.
        if (!Hub.IsMainMenuEnabled) DisableAreaCount();
    }

    public void EnableAtCutSceneWasPlayed(Cutscene cutscene)
    {
        EnableAreaCount(forceToEnableAnyway: true, enableWithoutOrbital: false);
        DisableAreaCountDelayed(SecondsAfterCutscene);
        // Takes itself off the event, so one subscription shows the counter for one cutscene.
        CutsceneController.Instance.CutsceneWasPlayed -= EnableAtCutSceneWasPlayed;
    }

    public void AreaCountButtonFeedback()
    {
        if (OrbitalParent is not { } ring) return;
        // As t goes from 0 to 1 the scale goes 1, 0.9, 1, with the smallest size at t = 0.5. The
        // ring may be rebuilt or cleared during the pulse, hence the check that it still exists.
        Start(Routines.Over(2 * PulseSeconds,
            t => ring.IfExists()?.Entity.LocalScale = new(float.Lerp(PulseScale, 1, MathF.Abs(2 * t - 1)))));
    }

    public static void DisplayHintNumberOfPaintingDiscovered(float timeToStay, AreaDatum? area = null)
    {
        area ??= AreaPaintingData.Instance.SelectArea();
        if (area == AreaPaintingData.Instance.NoArea) return;
        DisplayCount(timeToStay, area.CollectedPaintings, area.TotalPaintings, "WorldMapCollectedPaintings", "Collected Paintings");
    }

    public static void DisplayHintNumberOfChapterDiscovered(float timeToStay)
    {
        var reached = ChaptersReached();
        DisplayCount(timeToStay, reached.Count(isReached => isReached), reached.Length, "WorldMapCollectedChapters", "chapitres collectés");
    }

    protected override void OnFirstFrame()
    {
        var area = AreaPaintingData.Instance.SelectArea();
        if (Scene.Is(SceneType.Game) && area != AreaPaintingData.Instance.NoArea) UISealCreation(area);
        else if (Scene.Is(SceneType.ChapterMenu)) UIChapterSealCreation();
    }

    protected override void OnFrame()
    {
        // The order matters: the timer grows while a hiding is awaited, even with the main menu
        // open, but the hiding itself is held back until the menu is closed.
        if (!WaitForDisable || (TimerToDisable += World.DeltaTime) <= DelayToDisable || Hub.IsMainMenuEnabled) return;
        DisableAreaCount();
        (WaitForDisable, DelayToDisable, TimerToDisable) = (false, 0, 0);
    }

    private static void DisplayCount(float timeToStay, int found, int total, string key, string backUpText)
    {
        // Gives way when the hint box may not be overridden; the count is then dropped, not
        // queued.
        if (!Hub.CheckHintStateToOverride(HintBoxState.Intel)) return;
        Hub.HintBox.PrintTextWithoutIndex($"{found} / {total} {LanguageHandler.Translate(key, backUpText)}", Hub.HintBox.IsShown);
        Hub.HintBox.CurrentHintState = HintBoxState.Intel;
        Hub.HintBox.Enable(withFadeIn: true, timeToStay);
    }

    private void EndDisable() => PanelForUiSign.Active = false;
}

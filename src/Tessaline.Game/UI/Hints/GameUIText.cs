namespace Tessaline.Game;

public enum UITextElementTypeUsed { UIHintBox = 0, UIInfoBox = 1, UIWorldAnchorBased = 2, UITutoBox = 3 }

/// <summary>
/// A hint, description or label placed in a scene: what it says, where it shows, and what brings and removes it.
/// The <see cref="GameUITextController"/> listens for its triggers; the text itself only keeps its timers.
/// </summary>
public sealed partial class GameUIText : Component
{
    /// <summary>Time for a box that made way for the bars or the menu to come back by itself.</summary>
    private const float LeastSecondsDue = 2;

    /// <summary>
    /// The longest that a due hint waits for a description to give the top back: as long as one description stays. Descriptions
    /// that follow one another at the top must not keep a hint away for good.
    /// </summary>
    private const float MostSecondsHeldBack = 8;

    private float secondsDue;
    private float secondsHeldBack;
    private float timerPutOnHold;
    private float timerDisablingPutOnHold;

    public string KeyIndexInTheLocalizationDictionary { get; set; } = "";

    /// <summary>Shown, with a star, when the key has no translation.</summary>
    public string TextToDisplay { get; set; } = "";

    /// <summary>
    /// A world text takes <see cref="ForcedText"/>, or failing that <see cref="ForcedKeyIndexText"/>, instead of its key.
    /// </summary>
    public bool IsReceivingForcedTextByScript { get; set; }

    public string ForcedKeyIndexText { get; set; } = "";

    public string ForcedText { get; set; } = "";

    /// <summary>An information text ends with a page that counts the collected paintings.</summary>
    public bool SpecialIslandBook { get; set; }

    /// <summary>Lets a story script silence an information text.</summary>
    public bool IsBlocked { get; set; }

    public UITextElementTypeUsed WhichUITextElementTypeUsed { get; set; }

    public UIWorldAnchor? WorldAnchorTarget { get; set; }

    public Color ColorAnchorUIText { get; set; }

    /// <summary>How much larger than other words over the scene these are drawn: for words that must be read at a glance.</summary>
    public float WorldTextSizeCoeff { get; set; } = 1;

    /// <summary>
    /// Whether world words stand on a slip of paper with inked edges instead of the soft cloud, which is paper-white and so is lost
    /// on snow and ice.
    /// </summary>
    public bool StandsOnPaper { get; set; }

    /// <summary>
    /// How much of their usual time world words take to fade in: words about a moment that is soon over must be read at once.
    /// </summary>
    public float FadeInDurationCoeff { get; set; } = 1;

    /// <summary>Whether world words stand at the edge of the screen while what they speak of is out of view.</summary>
    public bool StandsAtTheEdgeWhileAway { get; set; }

    /// <summary>What world words must never hide, things and the runs between them: where they would lie over it, they stand beside it.</summary>
    public IReadOnlyList<Entity> KeepsClearOf { get; set; } = [];

    public float TimeToStay { get; set; }

    public bool IsInfiniteUntilDisable { get; set; }

    /// <summary>Seconds after a display in which it is not displayed again.</summary>
    public float DisplayingBlockedTimer { get; set; }

    /// <summary>Seconds that it must have been visible before it can be removed.</summary>
    public float DisablingBlockedTimer { get; set; }

    public UIInfoBox? CurUIBox { get; set; }

    public UIText? CurUITextWorldAnchor { get; set; }

    public bool IsPutOnHold { get; set; }

    public bool IsDelayedWithResetPossible { get; set; }

    public float TimerDisplayDelayed { get; set; }

    /// <summary>It is never shown again in this scene.</summary>
    public bool IsGameUITextDestroyed { get; set; }

    /// <summary>A removal waits for <see cref="DisablingPutOnHoldCounting"/> to end.</summary>
    public bool DisablingPutOnHold { get; set; }

    public bool DisablingPutOnHoldCounting { get; set; }

    /// <summary>What the words are about, beside the objects whose states bring them. A box that shows them keeps off all of it.</summary>
    public List<Entity> SpeaksOf { get; set; } = [];

    /// <summary>Places in the world that the words are about, for scenery that is drawn together with much else.</summary>
    public List<Bounds> SpeaksOfPlaces { get; set; } = [];

    /// <summary>
    /// Where in the world everything that the words are about lies: a thing is where the player touches it, or, if it cannot be
    /// touched, where it is drawn. The story's step is asked of its tracker, which is nothing the words speak of: a tracker that
    /// also draws a scene's land, as where a thaw wakes it, would have its box keep off the whole view alike, and so off nothing.
    /// </summary>
    public IEnumerable<Bounds> Subjects => SpeaksOf
        .Concat(GroupsOfBehaviorStatesRequirementsToDisplay.SelectMany(group => group.Behaviors)
            .Select(requirement => requirement.Behavior).Where(behavior => behavior is not SequenceTracker)
            .Select(behavior => behavior?.Entity).OfType<Entity>())
        .Distinct()
        .SelectMany(Extent)
        .Concat(SpeaksOfPlaces);

    /// <summary>Where a thing counts as being: where the player touches it, or where it is drawn if it cannot be touched.</summary>
    public static IEnumerable<Bounds> Extent(Entity thing)
    {
        var touched = thing.AllInChildren<Collider>().Where(collider => collider.IsLive).Select(collider => collider.Bounds).ToList();
        return touched.Count > 0 ? touched : thing.AllInChildren<Visual>().Where(visual => visual.IsLive).Select(visual => visual.Bounds);
    }

    public bool IsWorldText => WhichUITextElementTypeUsed == UITextElementTypeUsed.UIWorldAnchorBased;

    /// <summary>While a box shows any text, every text bound to that box counts as shown.</summary>
    public bool IsShown => IsWorldText ? CurUITextWorldAnchor is not null : CurUIBox is { IsShown: true };

    private bool IsVisible => IsWorldText ? CurUITextWorldAnchor is { IsEnabled: true } : IsShown;

    private static GameUITextController Controller => GameUITextController.Instance;

    /// <summary>The words of a world text. Boxes look their own up.</summary>
    public string GetTextToDisplay()
    {
        if (IsReceivingForcedTextByScript && ForcedText != "") return ForcedText;
        var key = IsReceivingForcedTextByScript ? ForcedKeyIndexText : KeyIndexInTheLocalizationDictionary;
        return LanguageHandler.Instance.CurLocalizationData.Find(key) ?? $"{TextToDisplay}*";
    }

    /// <summary>Answers an event of the unit that carries this text, given the text's two flags for that event.</summary>
    public void OnEventOwnUnit(bool displays, bool disables)
    {
        if (displays && !Footage.IsOn)
        {
            if (IgnoreRequirementsToDisplayByUnit) Controller.DisplayTextWithoutRequirement(this);
            else Controller.TryDisplayText(this);
        }
        else if (disables)
        {
            Remove(IgnoreRequirementsToDisableByUnit);
        }
    }

    public void OnEventAnyUnitDisplay()
    {
        if (!IgnoreRequirementsToDisplayByAnyUnit) Controller.DisplayOrUpdate(this, IsShown);
        else if (IsShown) Controller.UpdateTextWithoutRequirement(this);
        else if (!Footage.IsOn) Controller.DisplayTextWithoutRequirement(this);
    }

    public void OnEventAnyUnitDisable() => Remove(IgnoreRequirementsToDisableByAnyUnit);

    internal void EndDisplayHold() => (IsPutOnHold, timerPutOnHold) = (false, 0);

    internal void RestartDelay() => (IsDelayedWithResetPossible, TimerDisplayDelayed) = (true, 0);

    protected override void OnFrame()
    {
        if (IsPutOnHold && (timerPutOnHold += World.DeltaTime) > DisplayingBlockedTimer) EndDisplayHold();

        if (IsDelayedWithResetPossible && (TimerDisplayDelayed += World.DeltaTime) > TimeToDelayDisplay)
        {
            IsDelayedWithResetPossible = false;
            Controller.TryDisplayText(this);
        }

        if (DisplayWhenDue) AwaitTurn();

        if (DisablingPutOnHoldCounting && IsVisible && (timerDisablingPutOnHold += World.DeltaTime) >= DisablingBlockedTimer)
        {
            EndDisablingHold();
        }
    }

    private void AwaitTurn()
    {
        secondsDue = !IsDelayedWithResetPossible && Controller.IsDue(this) ? secondsDue + World.DeltaTime : 0;
        var isTime = secondsDue > MathF.Max(TimeToDelayDisplay, LeastSecondsDue);
        secondsHeldBack = isTime && GameUITextController.IsTopTakenFrom(this) ? secondsHeldBack + World.DeltaTime : 0;
        if (isTime && !WaitsForTheTop)
        {
            Controller.TryDisplayText(this, comesFromDelayedCoroutine: true);
        }
    }

    /// <summary>Whether a description holds the top from this hint, and it has not yet waited as long as it may for it.</summary>
    internal bool WaitsForTheTop => GameUITextController.IsTopTakenFrom(this) && secondsHeldBack <= MostSecondsHeldBack;

    private void EndDisablingHold()
    {
        (DisablingPutOnHoldCounting, timerDisablingPutOnHold) = (false, 0);
        if (!DisablingPutOnHold) return;
        DisablingPutOnHold = false;
        Controller.ForceDisableTextWithoutRequirement(this);
        RestartDelay();
    }

    private void Remove(bool ignoreRequirements)
    {
        if (ignoreRequirements) Controller.ForceDisableTextWithoutRequirement(this);
        else Controller.TryForceDisableText(this);
    }
}

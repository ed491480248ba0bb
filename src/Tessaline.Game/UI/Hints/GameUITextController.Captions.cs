namespace Tessaline.Game;

// A description speaks of something in view: once the player has turned away from it, its words go too.
public sealed partial class GameUITextController
{
    /// <summary>How long what a description names may be out of view before its words go.</summary>
    private const float TurnedAwaySeconds = 0.6f;

    private Caption? caption;

    /// <summary>The text whose words the hint box printed last.</summary>
    private GameUIText? hinted;

    protected override void OnFrame()
    {
        if (caption is not { } shown || Camera.Showing is not { } eye) return;
        if (!shown.Box.IsShown)
        {
            caption = null;
            return;
        }

        shown.Follow(IsAnyInView(eye, shown.Places), World.DeltaTime);
        if (shown.SecondsAway <= TurnedAwaySeconds) return;
        shown.Box.Disable(withFadeOut: true);
        caption = null;
    }

    /// <summary>The description that the info box shows now, if it shows one. A box shared by several holds only one at a time.</summary>
    public GameUIText? Described => caption is { Box.IsShown: true } shown ? shown.Text : null;

    /// <summary>Whether the info box shows a description of nothing that this eye sees: turned so, a player sees its words go.</summary>
    public bool IsCaptionAwayFrom(Camera eye) => caption is { Box.IsShown: true } shown && !IsAnyInView(eye, shown.Places);

    // Every step while a description shows, so it allocates nothing.
    private static bool IsAnyInView(Camera eye, Bounds[] places)
    {
        foreach (var place in places)
        {
            if (IsInView(eye, place)) return true;
        }

        return false;
    }

    private static bool IsInView(Camera eye, Bounds place) =>
        UIInfoBox.SeenBy(eye, place) is { } seen && seen.Overlaps(new(Vector2.Zero, eye.World.ScreenSize));

    /// <summary>Takes these words away if the info box shows them: what they explained is over.</summary>
    public void TakeAwayIfShown(GameUIText text)
    {
        if (caption is { Box.IsShown: true } shown && shown.Text == text) ForceDisableTextWithoutRequirement(text);
    }

    /// <summary>Where the things lie that a text speaks of: its subjects, and for a description also what is touched to bring it.</summary>
    internal IEnumerable<Bounds> Named(GameUIText text) => text.WhichUITextElementTypeUsed == UITextElementTypeUsed.UIInfoBox
        && tapTargets.TryGetValue(text, out var taps)
            ? text.Subjects.Concat(taps.Display.Where(collider => collider.IsLive).Select(collider => collider.Bounds))
            : text.Subjects;

    /// <summary>Notes that the info box now shows a description of these things.</summary>
    private void NoteCaption(UIInfoBox box, GameUIText text)
    {
        if (box == Hub.HintBox) hinted = text;
        if (box != Hub.InfoBox)
        {
            caption = null;
            return;
        }

        var touched = tapTargets.TryGetValue(text, out var taps) ? taps.Display.Where(collider => collider.IsLive) : [];
        // What it names is what was touched for it and what it says it is about, not the other things whose states it waits on.
        var named = text.SpeaksOf.SelectMany(GameUIText.Extent).Concat(text.SpeaksOfPlaces);
        caption = new Caption(box, text, [.. touched.Select(collider => collider.Bounds), .. named]);
    }

    /// <summary>
    /// The description in the info box, and what it names. A description of something that was out of view when it came, as
    /// one that a change far off brings, stays its time: only turning away from what it names takes it.
    /// </summary>
    private sealed class Caption(UIInfoBox box, GameUIText text, Bounds[] places)
    {
        private bool hasBeenSeen;

        public UIInfoBox Box => box;

        public GameUIText Text => text;

        /// <summary>Where its things were when it came: a description names things that stay where they are.</summary>
        public Bounds[] Places => places;

        public float SecondsAway { get; private set; }

        public void Follow(bool isInView, float seconds)
        {
            hasBeenSeen |= isInView;
            SecondsAway = hasBeenSeen && !isInView ? SecondsAway + seconds : 0;
        }
    }
}

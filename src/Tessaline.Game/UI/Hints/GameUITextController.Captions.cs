namespace Tessaline.Game;

// A description speaks of something in view: once the player has turned away from it, its words go too.
public sealed partial class GameUITextController
{
    /// <summary>How long what a description names may be out of view before its words go.</summary>
    private const float TurnedAwaySeconds = 0.6f;

    private Caption? caption;

    protected override void OnFrame()
    {
        if (caption is not { } shown || Camera.Showing is not { } eye) return;
        if (!shown.Box.IsShown || shown.Box.ProText?.Text != shown.Words)
        {
            caption = null;
            return;
        }

        var isInView = shown.Places().Any(place => IsInView(eye, place));
        shown.Follow(isInView, World.DeltaTime);
        if (shown.SecondsAway <= TurnedAwaySeconds) return;
        shown.Box.Disable(withFadeOut: true);
        caption = null;
    }

    /// <summary>Whether the info box shows a description of nothing that this eye sees: turned so, a player sees its words go.</summary>
    public bool IsCaptionAwayFrom(Camera eye) =>
        caption is { Box.IsShown: true } shown && !shown.Places().Any(place => IsInView(eye, place));

    private static bool IsInView(Camera eye, Bounds place)
    {
        for (var corner = 0; corner < 9; corner++)
        {
            var point = corner == 8 ? place.Center : new Vector3(
                (corner & 1) == 0 ? place.Min.X : place.Max.X, (corner & 2) == 0 ? place.Min.Y : place.Max.Y,
                (corner & 4) == 0 ? place.Min.Z : place.Max.Z);
            if (eye.Sees(point)) return true;
        }

        return false;
    }

    /// <summary>Notes that the info box now shows a description of these things.</summary>
    private void NoteCaption(UIInfoBox box, GameUIText text)
    {
        var targets = tapTargets.TryGetValue(text, out var taps) ? taps.Display.ToArray() : [];
        var places = () => targets.Where(collider => collider.IsLive).Select(collider => collider.Bounds).Concat(text.Subjects);
        caption = box == Hub.InfoBox && box.ProText is { } words ? new Caption(box, words.Text, places) : null;
    }

    /// <summary>
    /// The description in the info box, and what it names. A description of something that was out of view when it came, as
    /// one that a change far off brings, stays its time: only turning away from what it names takes it.
    /// </summary>
    private sealed class Caption(UIInfoBox box, string words, Func<IEnumerable<Bounds>> places)
    {
        private bool hasBeenSeen;

        public UIInfoBox Box => box;

        public string Words => words;

        public Func<IEnumerable<Bounds>> Places => places;

        public float SecondsAway { get; private set; }

        public void Follow(bool isInView, float seconds)
        {
            hasBeenSeen |= isInView;
            SecondsAway = hasBeenSeen && !isInView ? SecondsAway + seconds : 0;
        }
    }
}

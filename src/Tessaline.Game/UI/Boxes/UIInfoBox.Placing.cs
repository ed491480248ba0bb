namespace Tessaline.Game;

// Standing where the box hides nothing that it speaks of.
public sealed partial class UIInfoBox
{
    /// <summary>A box laid over another cuts the words of both: that weighs more than hiding a thing.</summary>
    private const float OverBox = 4;

    /// <summary>How near two costs of a place may come and still count as one, in pixels hidden, and a part of what is hidden.</summary>
    private const float Tolerance = 1e-3f;

    /// <summary>The share of a text's box, at its top and at its foot, that holds no letters.</summary>
    private const float LetterlessShare = 0.1f;

    /// <summary>What the words now shown speak of, and which way the eye looked when the box last chose its place.</summary>
    private Bounds[] keptOff = [];
    private Quaternion? lookWhenPlaced;
    private Rect[] seenNow = [];

    /// <summary>The film in which the box last chose its place, and that place: a film's words keep to one place where they can.</summary>
    private (Cutscene Film, Vector2 At)? filmPlace;

    /// <summary>
    /// Where the box may stand on its canvas, best first, as positions from its anchor on a canvas <see cref="Canvas.Height"/>
    /// high. With none, it stays where it was put. On a taller canvas a place in the far half from the anchor keeps its distance
    /// from the far edge, so that a low place stays low.
    /// </summary>
    public Vector2[] Places { get; set; } = [];

    /// <summary>
    /// Whether the box leaves its first place only for one that hides none of what it speaks of, rather than for the one that
    /// hides the least. A hint is read and then looked past: over a part of what it names at the top of the screen, the eye finds
    /// the rest below it, but a box low in the view that still lies over a part stands where the hand has to go, as it did over the
    /// fallen braces at the foot of the bridge, whose touch boxes spread up to the posts that they held.
    /// </summary>
    public bool LeavesFirstPlaceOnlyForAClearOne { get; set; }

    /// <summary>
    /// Stands the box in the first of its <see cref="Places"/> where it hides the least of these places as the view shows them now,
    /// and of the scene's <see cref="Sights"/>, and of what else the screen shows of them (<paramref name="onScreen"/>, in pixels): words must never lie over what they are about, nor over what the player has come
    /// to see, nor over the words of another box, even one that is fading away. Above all it keeps its words off the bars, which would
    /// cut them, and then it keeps clear of the walks that are drawn.
    /// </summary>
    public void KeepOff(IEnumerable<Bounds> places, params Rect[] onScreen)
    {
        keptOff = [.. places];
        lookWhenPlaced = Camera.Showing?.Entity.Rotation;
        if (Places.Length == 0 || Camera.Showing is not { } eye) return;
        Stand(eye, onScreen, newcomer: null);

        // Words already shown where this box now has to stand make way for it, if they have a better place.
        var paper = Entity.Rect.OnScreen;
        foreach (var shown in World.FindAll<UIInfoBox>())
        {
            if (shown != this && shown is { IsShown: true, Places.Length: > 1 } && Overlap(paper, shown.Entity.Rect.OnScreen) > 0)
            {
                shown.MakeWay(eye, paper);
            }
        }
    }

    /// <summary>
    /// Goes to the place that hides the least, beside the newcomer's words. Where that lies over what these words speak of, they
    /// fade now: they have been read, and standing there to the end they would hide the very thing that they name.
    /// </summary>
    private void MakeWay(Camera eye, Rect newcomer)
    {
        Stand(eye, [], newcomer);
        var paper = Entity.Rect.OnScreen;
        if (keptOff.Any(place => SeenBy(eye, place) is { } seen && Overlap(paper, seen) > 0)) FadeOutWaitOverride();
    }

    private void Stand(Camera eye, Rect[] onScreen, Rect? newcomer)
    {
        var named = keptOff.Select(place => SeenBy(eye, place)).OfType<Rect>().Concat(onScreen).ToArray();
        var sights = Sights.InView(World).SelectMany(sights => sights.OnScreen(eye).Select(rect => (rect, sights.Weight))).ToArray();
        // A box that is fading away still shows its words, and new words over them read as one muddle; but it is soon gone,
        // so it weighs no more than a thing that would be hidden.
        var others = World.FindAll<UIInfoBox>().Where(box => box != this && box.CurState != State.Inactive)
            .Select(box => (box.Entity.Rect.OnScreen, Weight: box.IsShown ? OverBox : 1))
            .Concat(newcomer is { } coming ? [(coming, OverBox)] : []).ToArray();
        var here = Entity.Rect.AnchoredPosition;
        Cost CostAt(Vector2 place)
        {
            var moved = Moved(place, here);
            var hidden = named.Sum(thing => Overlap(moved, thing));
            var rest = sights.Sum(sight => sight.Weight * Overlap(moved, sight.rect))
                + others.Sum(box => box.Weight * Overlap(moved, box.OnScreen));
            // A box that leaves its first place only for a clear one asks whether a place hides any of what it names, not how much:
            // where every place hides some, only the scene's sights and the other boxes' words can send it from the first.
            return LeavesFirstPlaceOnlyForAClearOne
                ? new(BarsHidden(place, here), WalksHidden(moved), hidden > Tolerance ? 1 : 0, rest)
                : new(BarsHidden(place, here), WalksHidden(moved), 0, hidden + rest);
        }

        var options = Places.Select(OnThisCanvas).Select(place => (Place: place, Cost: CostAt(place))).ToArray();
        var best = options[0];
        foreach (var option in options.Skip(1))
        {
            if (IsBetter(option.Cost, best.Cost)) best = option;
        }

        // Words that hop between the top, the middle and the foot within one film are hard to follow: the next words of the
        // film stay where the last stood, unless another place would hide less of what they speak of.
        var film = CutsceneController.InstanceOrNull?.CurCutScene;
        var kept = Array.FindIndex(options, option => filmPlace is ({ } lastFilm, var last) && lastFilm == film && option.Place == last);
        if (kept >= 0 && !IsBetter(best.Cost, options[kept].Cost)) best = options[kept];

        Entity.Rect.AnchoredPosition = best.Place;
        filmPlace = film is null ? null : (film, best.Place);
    }

    /// <summary>
    /// Whether a place that would hide so much is better than one that would hide that much. Costs as good as the same are equal, and
    /// the earlier place is kept: the sums for a thing that spreads behind every place differ only in their last digits.
    /// </summary>
    private static bool IsBetter(Cost cost, Cost than) =>
        cost.Bars < than.Bars - Tolerance
        || (MathF.Abs(cost.Bars - than.Bars) <= Tolerance
            && (cost.Walks < than.Walks - Tolerance
                || (MathF.Abs(cost.Walks - than.Walks) <= Tolerance
                    && (cost.Covers < than.Covers
                        || (cost.Covers == than.Covers && cost.Things < than.Things - Tolerance * MathF.Max(1, than.Things))))));

    /// <summary>
    /// A button that walks on or leaves the place is often the only way forward, and a player who cannot see it is stuck: a box
    /// never stands over one that is drawn if another of its places is clear of it. One may come after the box, as when a talk
    /// ends, or come under it as the view turns, and then the box steps off it. The bars weigh more still: words under them
    /// cannot be read at all, and they may be called in while the box is shown, as when a film's last words stand over them.
    /// Of the places as clear of them as can be, it takes the one that hides the least of what is to be seen, as it did when it came:
    /// taking the first, the place name at sea went up off the bars of a look onto the water where the fish were leaping.
    /// </summary>
    private void KeepOffBarsAndWalks()
    {
        if (Places.Length < 2) return;
        var here = Entity.Rect.AnchoredPosition;
        var (barsHere, walksHere) = (BarsHidden(here, here), WalksHidden(Entity.Rect.OnScreen));
        if (barsHere <= 0 && walksHere <= 0) return;
        var (best, barsThere, walksThere) = (here, barsHere, walksHere);
        foreach (var place in Places)
        {
            var there = OnThisCanvas(place);
            var (bars, walks) = (BarsHidden(there, here), WalksHidden(Moved(there, here)));
            if (bars < barsThere - Tolerance || (MathF.Abs(bars - barsThere) <= Tolerance && walks < walksThere))
            {
                (best, barsThere, walksThere) = (there, bars, walks);
            }
        }

        if (best == here) return;
        if (Camera.Showing is { } eye) Stand(eye, [], newcomer: null);
        else Entity.Rect.AnchoredPosition = best;
    }

    /// <summary>
    /// How much of the box's words would lie under the bars, as they stand once in, if the box stood at the place. The box of a
    /// text is taller than its letters, so a tenth of its height at the top and at the foot may reach under a bar's torn edge:
    /// a story's words stand so at the foot of the screen in every film, and read whole.
    /// </summary>
    private float BarsHidden(Vector2 place, Vector2 here)
    {
        if (ScreenEffectController.InstanceOrNull?.BarsOnScreen() is not var (top, bottom)) return 0;
        var words = ProText is { } text ? text.Entity.Rect.OnScreen : Entity.Rect.OnScreen;
        var (shift, inset) = ((place - here) / Canvas.UnitsPerPixel(World.ScreenSize), new Vector2(0, words.Size.Y * LetterlessShare));
        var letters = new Rect(words.Min + shift + inset, words.Max + shift - inset);
        return Overlap(letters, top) + Overlap(letters, bottom);
    }

    /// <summary>How much of the walks that are drawn a box's paper would hide there.</summary>
    private float WalksHidden(Rect paper)
    {
        var hidden = 0f;
        foreach (var button in World.Live<UIButton>())
        {
            if (IsDrawnWalk(button)) hidden += Overlap(paper, button.Entity.Rect.OnScreen);
        }

        return hidden;
    }

    /// <summary>
    /// How much of the words of the other boxes now shown a box's paper would hide there. Stepping off what it speaks of as the
    /// view turns, a box never goes onto another's words: the two would cut each other, and the other's be lost.
    /// </summary>
    private float WordsHidden(Rect paper)
    {
        var hidden = 0f;
        foreach (var box in World.Live<UIInfoBox>())
        {
            if (box != this && box is { IsShown: true } && box.Entity.IsActiveInScene) hidden += Overlap(paper, box.Entity.Rect.OnScreen);
        }

        return hidden;
    }

    private static bool IsDrawnWalk(UIButton button) =>
        button is PlayerMovementButton or PlayerMovementButtonLocked or SceneTeleportationButton or SceneTeleportationButtonLocked
        && button.Entity.IsActiveInScene
        && button.CurState is not (FadingElement.State.Hidden or FadingElement.State.Disabled or FadingElement.State.FadingOut);

    private Rect Moved(Vector2 place, Vector2 here)
    {
        var (paper, scale) = (Entity.Rect.OnScreen, 1 / Canvas.UnitsPerPixel(World.ScreenSize));
        return new Rect(paper.Min + (place - here) * scale, paper.Max + (place - here) * scale);
    }

    /// <summary>
    /// The player who reads the words turns to find what they speak of, and so brings it under the box: once it lies under the
    /// box, the box goes to the place that hides the least of it, if that hides less than half as much. It moves no more while the
    /// view is still, so it never hops between two places that hide about the same.
    /// </summary>
    private void KeepOffWhatItSpeaksOf()
    {
        if (keptOff.Length == 0 || Places.Length < 2 || Camera.Showing is not { } eye) return;
        var look = eye.Entity.Rotation;
        if (look == lookWhenPlaced) return;
        lookWhenPlaced = look;
        MoveOffWhatItSpeaksOf(eye);
    }

    // Every step while the view turns, as on a boat or in a film, so it allocates nothing.
    private void MoveOffWhatItSpeaksOf(Camera eye)
    {
        if (seenNow.Length < keptOff.Length) seenNow = new Rect[keptOff.Length];
        var count = 0;
        foreach (var place in keptOff)
        {
            if (SeenBy(eye, place) is { } seen) seenNow[count++] = seen;
        }

        var seenThings = seenNow.AsSpan(0, count);
        var here = Entity.Rect.AnchoredPosition;
        var hiddenHere = Hidden(here, here, seenThings);
        if (hiddenHere <= 0) return;
        var (best, hiddenThere) = (here, hiddenHere);
        var (barsHere, walksHere, wordsHere) = (BarsHidden(here, here), WalksHidden(Entity.Rect.OnScreen), WordsHidden(Entity.Rect.OnScreen));
        bool MayGo(Vector2 there)
        {
            var moved = Moved(there, here);
            return BarsHidden(there, here) <= barsHere && WalksHidden(moved) <= walksHere && WordsHidden(moved) <= wordsHere;
        }

        if (LeavesFirstPlaceOnlyForAClearOne)
        {
            // The first clear place, or else the first place of all: over the thing at the top rather than low in the view.
            var first = OnThisCanvas(Places[0]);
            foreach (var place in Places)
            {
                var there = OnThisCanvas(place);
                if (there == here || Hidden(there, here, seenThings) > Tolerance || !MayGo(there)) continue;
                Entity.Rect.AnchoredPosition = there;
                return;
            }

            if (here != first && MayGo(first)) Entity.Rect.AnchoredPosition = first;
            return;
        }

        foreach (var place in Places)
        {
            var there = OnThisCanvas(place);
            var hidden = Hidden(there, here, seenThings);
            if (hidden < hiddenThere && MayGo(there)) (best, hiddenThere) = (there, hidden);
        }

        if (hiddenThere < hiddenHere / 2) Entity.Rect.AnchoredPosition = best;
    }

    /// <summary>How much of these things the box would hide if it stood at the place, from where it stands now.</summary>
    private float Hidden(Vector2 place, Vector2 here, ReadOnlySpan<Rect> things)
    {
        var moved = Moved(place, here);
        var hidden = 0f;
        foreach (var thing in things) hidden += Overlap(moved, thing);
        return hidden;
    }

    /// <summary>
    /// What a place would hide, most weighty first: words under the bars, walks that are drawn, for a box that leaves its first place
    /// only for a clear one whether it hides any of what it names, and then how much of everything else.
    /// </summary>
    private readonly record struct Cost(float Bars, float Walks, float Covers, float Things);

    /// <summary>Whether the box stands in another of its places than the first, to keep off what that one would hide.</summary>
    public bool IsMovedAside => Places.Length > 0 && Entity.Rect.AnchoredPosition != OnThisCanvas(Places[0]);

    private Vector2 OnThisCanvas(Vector2 place)
    {
        var (anchor, taller) = (Entity.Rect.AnchorMin.Y, World.ScreenSize.Y * Canvas.UnitsPerPixel(World.ScreenSize) - Canvas.Height);
        var farHalf = anchor == 1 ? place.Y < -Canvas.Height / 2 : anchor == 0 && place.Y > Canvas.Height / 2;
        return farHalf ? place + new Vector2(0, anchor == 1 ? -taller : taller) : place;
    }

    /// <summary>The part of the screen that a place takes, or nothing if none of it is in front of the eye.</summary>
    internal static Rect? SeenBy(Camera eye, Bounds place)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? place.Min.X : place.Max.X, (corner & 2) == 0 ? place.Min.Y : place.Max.Y,
                (corner & 4) == 0 ? place.Min.Z : place.Max.Z);
            if (eye.ToScreen(point) is not { Z: > 0 } pixel) continue;
            (min, max) = (Vector2.Min(min, pixel.AsVector2()), Vector2.Max(max, pixel.AsVector2()));
        }

        return min.X <= max.X ? new Rect(min, max) : null;
    }

    private static float Overlap(Rect a, Rect b)
    {
        var size = Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);
        return size.X > 0 && size.Y > 0 ? size.X * size.Y : 0;
    }
}

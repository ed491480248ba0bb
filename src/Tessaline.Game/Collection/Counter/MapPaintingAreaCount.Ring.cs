namespace Tessaline.Game;

// The ring of seals: an area's paintings or, on the chapter screen, the chapters.
public sealed partial class MapPaintingAreaCount
{
    private const float RingDistance = 118, SealFadeCoeff = 0.5f;

    private static readonly RingKind PaintingRing =
        new(ButtonType.GameMenuPaintingSealUISign, ButtonType.GameMenuPaintingSealUISignLocked, 90, 0);

    // The prologue has the first place on this ring, and no seal.
    private static readonly RingKind ChapterRing =
        new(ButtonType.ChapterCountSealUISign, ButtonType.ChapterCountSealUISignUncompleted, 135, 1);

    public OrbitalUIParent? OrbitalParent { get; private set; }

    public IReadOnlyList<UIButton> SealOrbiting => OrbitalParent?.SealListOrbitingAround ?? [];

    /// <param name="highlighted">The place of the seal that glows, if one does.</param>
    public void UISealCreation(AreaDatum area, int? highlighted = null)
    {
        Build(PaintingRing, area.WhichOnesAreUnlocked);
        if (highlighted is { } place) UpdateWorldMapSealHightlight(place);
    }

    public void UIChapterSealCreation() => Build(ChapterRing, ChaptersReached());

    /// <summary>Brings the ring up to date. Only the seals that have changed fade in.</summary>
    public void UISealUpdate(AreaDatum area, bool updateSealInvisible) =>
        Rebuild(PaintingRing, area.WhichOnesAreUnlocked, updateSealInvisible);

    public void UIChapterSealUpdate() => Rebuild(ChapterRing, ChaptersReached(), isInvisible: false);

    public void UISealClear()
    {
        OrbitalParent?.Entity.Destroy();
        OrbitalParent = null;
    }

    public void UpdateWorldMapSealHightlight(int indexOnAreaCurMapPainting)
    {
        foreach (var (place, seal) in SealOrbiting.Index())
        {
            if (place == indexOnAreaCurMapPainting) seal.HightlightUI.EnableUIHighlight();
            else seal.HightlightUI.DisableUIHighlight();
        }
    }

    private static bool[] ChaptersReached() => [.. ChapterHandler.Table.Select(row => row.IndexMapPainting)
        .Where(index => index is not (Chapter.Prologue or Chapter.Credits))
        .Select(DataIO.TryGetChapterData().IsInitialized)];

    private static void FadeIn(UIButton seal) => seal.EnableWithFadeCoeffValue(SealFadeCoeff, startHidden: true);

    private void Build(RingKind kind, bool[] earned)
    {
        var ring = OrbitalUI.Instance.CreateCentralParentGameObject();
        foreach (var (place, isEarned) in earned.Index())
        {
            var type = isEarned ? kind.Earned : kind.Missing;
            FadeIn(OrbitalUI.Instance.CreationOrbitalUI(
                place + kind.FirstPlace, ring, type, earned.Length, RingDistance, kind.StartAngle, isEarned, isShowing: true));
        }

        ring.Entity.SetParent(PanelForUiSign, keepWorldPose: false);
        ring.Entity.Rect.AnchoredPosition = IconBG.Rect.AnchoredPosition;
        OrbitalParent = ring;
    }

    // The new ring is filled before the old one goes, or it might be dealt seals that are about to be destroyed.
    private void Rebuild(RingKind kind, bool[] earned, bool isInvisible)
    {
        var (old, before) = (OrbitalParent, SealOrbiting.Select(seal => seal.SealIsUnlocked).ToArray());
        Build(kind, earned);
        old?.Entity.Destroy();
        foreach (var (place, seal) in SealOrbiting.Index())
        {
            if (isInvisible) seal.DisableUnusedInstant(deactiveText: true);
            else if (place < before.Length && before[place] == seal.SealIsUnlocked) seal.EnableInstant();
        }
    }

    private sealed record RingKind(ButtonType Earned, ButtonType Missing, float StartAngle, int FirstPlace);
}

/*
 * Keeps the icons of one formula in order and swaps them as terms change. An icon is not altered
 * in place: Replace retires the old one, which fades and goes back to the pool, and Deal fetches
 * another for the new type. ChangeForwardAgent and ChangeBackwardAgent work out neighbouring terms
 * from the rules in FiveElements. Each change ends in ReadOut, which renews the sentence in the
 * box. CurMapPaintingInfo must be set before the row is reset or shown complete.
 */
namespace Tessaline.Game;

/// <summary>
/// The row of icons in the formula box. Solving it changes the row and nothing else: only collecting completes a formula.
/// </summary>
public sealed class MapPaintingAgentPuzzleManager : Component, ISingleton
{
    private const float AgentFadeDuration = 0.45f;

    private readonly List<MapPaintingAgentButton> row = [];

    public MapPaintingInfo? CurMapPaintingInfo { get; set; }

    public IReadOnlyList<MapPaintingAgentButton> CurMapPaintingAgentList => row;

    /// <summary>The row shows the finished formula, and ignores presses.</summary>
    public bool IsComplete { get; set; }

    /// <summary>False while icons are fading.</summary>
    public bool CanAgentBoxBeDisable { get; set; } = true;

    public Color UsableHighlightColor { get; set; } = Color.White;

    /// <summary>
    /// Types and sizes must match in order and number. IsClue is cleared first because an icon's
    /// Term does not carry it. Without a painting the answer is false.
    /// </summary>
    public bool IsPuzzleComplete =>
        CurMapPaintingInfo?.AgentTypes.Select(term => term with { IsClue = false }).SequenceEqual(row.Select(icon => icon.Term)) ?? false;

    private static UIAgentBox Box => GameMenuGUIController.Instance.AgentBox;

    public void CreateDisplayAgents(IEnumerable<MapPaintingAgent> terms, bool isLocked)
    {
        // Forgets the icons without pooling them, so a caller must first retire them, as
        // LayOutAfresh does, or hand them back.
        row.Clear();
        foreach (var term in terms)
        {
            var isFixed = isLocked || term.IsClue || term.Type is MapPaintingAgentType.Equal or MapPaintingAgentType.Plus;
            row.Add(Deal(term.Type, term.Size, isFixed));
        }

        ReadOut();
    }

    public void ChangeClickedMapPaintingAgentButton(MapPaintingAgentButton pressed)
    {
        // An icon that is fading out has left the row and gives -1, so its press is ignored. The
        // press changes this one place and does not carry on to its neighbours.
        if (!IsComplete && row.IndexOf(pressed) is >= 0 and var place) Replace(place, FiveElements.Step(pressed.Type));
    }

    /// <summary>Carries what the term at a place implies on to the right.</summary>
    public void ChangeForwardAgent(int place)
    {
        var (type, next) = (row[place].Type, row.ElementAtOrDefault(place + 1)?.Type);
        if (type is MapPaintingAgentType.Yin or MapPaintingAgentType.Yang) return;
        // A changed arrow alters the element after it, but leaves an empty place empty. Water
        // followed by Absorb gives Fire, two steps along the ring.
        if (type.IsArrow && next is { IsArrow: false } and not MapPaintingAgentType.Empty)
        {
            Imply(place + 1, FiveElements.Step(row[place - 1].Type, type));
        }
        if (type.IsArrow || place + 2 >= row.Count) return;
        if (next is { IsArrow: true } arrow) Imply(place + 2, FiveElements.Step(type, arrow));
        if (next == MapPaintingAgentType.Equal)
        {
            // Needs two terms before this one. With Wood, Plus, Earth and Equal, the place after
            // Equal becomes Earth; a sum that is not in the table gives Empty.
            Imply(place + 2, FiveElements.GetResultWithCombination(row[place - 2].Type, row[place - 1].Type, type));
        }

        void Imply(int at, MapPaintingAgentType implied)
        {
            Replace(at, implied);
            // Goes on from the new term. The place grows with each call, so the chain ends with
            // the row.
            ChangeForwardAgent(at);
        }
    }

    /// <summary>Carries what the term at a place implies back to the left.</summary>
    public void ChangeBackwardAgent(int place)
    {
        var type = row[place].Type;
        if (place < 2 || type.IsArrow || type is MapPaintingAgentType.Yin or MapPaintingAgentType.Yang) return;
        if (row[place - 1].Type is { IsArrow: true } arrow)
        {
            // Goes round the ring the other way: Wood after Absorb gives Metal, since 1 - 2 + 5 =
            // 4.
            Replace(place - 2, FiveElements.Step(type, arrow, isGoingForward: false));
            ChangeBackwardAgent(place - 2);
        }
        else if (row[place - 1].Type == MapPaintingAgentType.Equal)
        {
            // Fills the whole sum, so the result must stand at place 4 or later. Fire at 4 puts
            // Earth, Plus and Water at 0, 1 and 2; a result without a sum leaves three empty
            // places.
            foreach (var (offset, term) in FiveElements.GetCombinationWithResult(type).Index()) Replace(place - 4 + offset, term);
        }
    }

    public void ResetPuzzle() => LayOutAfresh(FiveElements.InitAgentTypeListPuzzle(CurMapPaintingInfo!), isLocked: false);

    public void PuzzleCompleteFeedback() => LayOutAfresh(CurMapPaintingInfo!.AgentTypes, isLocked: true);

    public void FadeInAgentList(float duration) => row.ForEach(icon => FadeIn(icon, duration));

    /// <summary>
    /// The icons stay in the row after fading; BackToPoolAgentList is what removes them.
    /// </summary>
    public void FadeOutAgentList(float duration) => row.ForEach(icon => icon.FadeTo(isShown: false, duration));

    public void BackToPoolAgentList()
    {
        row.ForEach(BackToPool);
        row.Clear();
    }

    private static void BackToPool(MapPaintingAgentButton icon)
    {
        icon.Entity.Active = false;
        // The pool is asked for icons by type and size, so each must go back under the values it
        // was dealt with.
        PoolingSystem.Instance.AddBackAgentToPool(icon.Entity, icon.Type, icon.Size);
    }

    private MapPaintingAgentButton Deal(MapPaintingAgentType type, MapPaintingAgentSize size, bool isLocked)
    {
        var icon = PoolingSystem.Instance.GetAgentFromPool(type, size).Get<MapPaintingAgentButton>()!;
        // A pooled icon may bring along its last parent, scale, lock and highlight, so all of
        // these are set again.
        icon.Entity.SetParent(Box.LayoutGroupAgent, keepWorldPose: false);
        (icon.Entity.LocalScale, icon.Entity.Active, icon.IsLocked) = (Vector3.One, true, isLocked);
        icon.HighLightImage?.Entity.Active = !isLocked;
        icon.HighLightImage?.Color = UsableHighlightColor;
        FadeIn(icon, AgentFadeDuration);
        return icon;
    }

    private void Replace(int place, MapPaintingAgentType type)
    {
        var old = row[place];
        Retire(old);
        row[place] = Deal(type, old.Size, old.IsLocked);
        // A new icon joins the layout group at its end, so it must be moved to the place of the
        // old one, which Retire has already taken out.
        row[place].Entity.SetSiblingIndex(place);
        ReadOut();
    }

    private void LayOutAfresh(IEnumerable<MapPaintingAgent> terms, bool isLocked)
    {
        row.ForEach(Retire);
        CreateDisplayAgents(terms, isLocked);
    }

    /// <summary>Takes an icon out of the row, and lets it fade where it stands.</summary>
    private void Retire(MapPaintingAgentButton icon)
    {
        // Out of the layout group it takes up no room, so its successor can have the place while
        // it fades.
        icon.Entity.SetParent(Box.Entity);
        icon.FadeTo(isShown: false, AgentFadeDuration);
        HoldBoxFor(AgentFadeDuration, () => BackToPool(icon));
    }

    private void FadeIn(MapPaintingAgentButton icon, float duration)
    {
        // FadeTo makes the button deaf to presses; it listens again once the fade is over.
        icon.FadeTo(isShown: true, duration);
        HoldBoxFor(duration, () => icon.ButtonComponent.IsInteractable = true);
    }

    private void HoldBoxFor(float seconds, Action then)
    {
        CanAgentBoxBeDisable = false;
        After(seconds, () =>
        {
            CanAgentBoxBeDisable = true;
            then();
        });
    }

    private void ReadOut() => Box.UpdateFeedbackText(
        FormulaSentence.TextFeedBackUpdate([.. row.Select(icon => icon.Term)], LanguageHandler.Instance.CurLocalizationData));
}

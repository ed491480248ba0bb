/*
 * Checks which pictures LatePictures gives out for painting, at what moment, and when it lets them
 * go. A test builds cards under root and hands their visuals to Ahead, which returns what to paint
 * now and keeps track of the rest, so it has to be called first. Then Due answers for waiting
 * cards, Near for parts that the story has come to, and Gone for parts that it has left. Between
 * calls the tests change opacities, pictures or captured flags and compare what comes back.
 */
using Tessaline.Desktop;

namespace Tessaline.Tests;

public sealed class LatePicturesTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly Entity root = new("Root");
    private readonly LatePictures late = new();

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Each call makes a new picture of the same size that paints nothing; cards share one when a
    /// test passes them the same instance.
    /// </summary>
    private static Picture Sky() => new(16, 8, _ => { });

    /// <summary>
    /// Returns the card, not its entity, so tests that change the opacity later reach the entity
    /// through root.Children.
    /// </summary>
    private Card Add(string name, Picture picture, bool fadesIn, float opacity, bool on = true)
    {
        var card = new Card(picture, 1) { FadesIn = fadesIn };
        var entity = root.AddCard(name, card);
        (entity.Opacity, entity.Active) = (opacity, on);
        return card;
    }

    [Fact]
    public void OnlyAClearCardThatComesInByFadingWaits_AllThatMayShowAtOnceIsPaintedAhead()
    {
        var (fading, popping, shown, off, shared) = (Sky(), Sky(), Sky(), Sky(), Sky());
        Add("Fading", fading, fadesIn: true, opacity: 0);
        Add("Popping", popping, fadesIn: false, opacity: 0);
        Add("Shown", shown, fadesIn: true, opacity: 1);
        Add("Switched off", off, fadesIn: true, opacity: 0, on: false);
        Add("Shared, fading", shared, fadesIn: true, opacity: 0);
        Add("Shared, popping", shared, fadesIn: false, opacity: 0);
        root.AddChild("Clear parent").Hidden().AddCard("Under it", new(fading, 1) { FadesIn = true });

        var ahead = late.Ahead(root.Children.SelectMany(Visuals));

        Assert.Equal(new HashSet<Picture> { popping, shown, off, shared }, ahead.ToHashSet());
        // Cards are counted, not pictures: "Fading" and "Under it" both wait for the same picture,
        // the second being clear through its parent. "Shared, fading" does not wait, since the
        // popping card has its picture painted ahead.
        Assert.Equal(2, late.Count);
        Assert.Empty(late.Due());
    }

    /// <summary>
    /// A scroll's painting comes before the eye at a touch, whenever the player finds it: it is painted ahead before the rest of the
    /// scene, which a busy machine may take many seconds to work through, however late it stands among the scene's things.
    /// </summary>
    [Fact]
    public void WhatATouchBringsBeforeTheEyeIsPaintedAheadFirst()
    {
        var (walls, sea, painting, mount) = (Sky(), Sky(), Sky(), Sky());
        Add("Walls", walls, fadesIn: false, opacity: 1);
        Add("Sea", sea, fadesIn: false, opacity: 1);
        root.AddCard("Mount", new(mount, 1));
        root.AddChild("Scroll").Hidden().AddCard("Painting", new(painting, 1) { ComesAtATouch = true });

        // Compared as a list because the order matters here: the painting, last in the tree, moves
        // to the front and the others keep the scene's order.
        Assert.Equal([painting, walls, sea, mount], late.Ahead(root.Children.SelectMany(Visuals)));
    }

    [Fact]
    public void AFadingCardIsDueTheMomentItBeginsToShow_AndOnlyOnce()
    {
        var card = Add("Sky", Sky(), fadesIn: true, opacity: 0);
        // The result is not needed; the call is what sets the card waiting.
        late.Ahead(Visuals(root.Children[0]));

        root.Children[0].Opacity = 0.004f;
        Assert.Equal([card.Picture], late.Due());
        Assert.Empty(late.Due());
        Assert.Equal(0, late.Count);
    }

    [Fact]
    public void ACardGivenAnotherPictureWhileWaiting_HasItsNewOnePaintedAtOnce()
    {
        var card = Add("Sky", Sky(), fadesIn: true, opacity: 0);
        late.Ahead(Visuals(root.Children[0]));

        card.Picture = Sky();
        // The card is still wholly clear, so it is the change of picture that makes it due, and
        // the picture it waited with is not returned.
        Assert.Equal([card.Picture], late.Due());
    }

    [Fact]
    public void APartThatTheStoryComesToLater_IsPaintedAheadOnceItIsNear_AndOnlyOnce()
    {
        var (storm, sky, shared, seen) = (Sky(), Sky(), Sky(), Sky());
        var isNear = false;
        var later = root.AddChild("Later");
        // The condition captures the variable, so setting isNear below is seen at the next call to
        // Near. It governs the whole subtree, including the wash under "Storm".
        later.Add(new LaterPart(() => isNear));
        later.AddChild("Storm").AddCard("Wash", new(storm, 1));
        later.AddCard("Sky", new(sky, 1));
        later.AddCard("Shared", new(shared, 1));
        root.AddCard("Shared here too", new(shared, 1));
        var nearAlready = root.AddChild("Near already");
        nearAlready.Add(new LaterPart(() => true));
        nearAlready.AddCard("Seen", new(seen, 1));

        var ahead = late.Ahead(Visuals(root));

        // The shared picture is painted now because a card outside the part shows it too, and so
        // it is missing from what Near returns later.
        Assert.Equal(new HashSet<Picture> { shared, seen }, ahead.ToHashSet());
        Assert.Empty(late.Near());
        isNear = true;
        Assert.Equal(new HashSet<Picture> { storm, sky }, late.Near().ToHashSet());
        Assert.Empty(late.Near());
    }

    [Fact]
    public void APartThatTheStoryLeaves_IsLetGoOnlyOnceNoFrameHasDrawnItForAMoment_ButForWhatAnotherPartStillShows()
    {
        var (heights, shared, stillShown, island, fading) = (Sky(), Sky(), Sky(), Sky(), Sky());
        var isLeft = false;
        var left = root.AddChild("Heights");
        left.Add(new LaterPart(() => true, () => isLeft));
        left.AddCard("Sky", new(heights, 1));
        left.AddCard("Shared with the island", new(shared, 1));
        left.AddCard("Shared with the storm", new(stillShown, 1));
        var wash = left.AddChild("Fading").AddCard("Wash", new(fading, 1) { FadesIn = true });
        wash.Opacity = 0;
        var storm = root.AddChild("Storm");
        storm.Add(new LaterPart(() => true, () => false));
        storm.AddCard("Wash", new(stillShown, 1));
        root.AddCard("Island", new(island, 1));
        root.AddCard("Island's own", new(shared, 1));
        late.Ahead(Visuals(root));
        MarkRun[] drawn = [new(MarkKind.Picture, heights, 0, 1, 1)], none = [];

        Assert.Empty(late.Gone(none, 100));
        isLeft = true;
        Assert.Empty(late.Gone(drawn, 101));
        // The wait counts from step 101, the last frame that drew the part, and not from an
        // earlier call: one step short of StepsUndrawn nothing goes, and at the full count it
        // does.
        Assert.Empty(late.Gone(none, 101 + LatePictures.StepsUndrawn - 1));
        // The other two pictures stay, one held by a card outside any part and one by the storm's
        // part, which is not left.
        Assert.Equal(new HashSet<Picture> { heights, fading }, late.Gone(none, 101 + LatePictures.StepsUndrawn).ToHashSet());
        Assert.Empty(late.Gone(none, 1000));

        // Its card that would fade in is no longer held for it.
        wash.Opacity = 1;
        Assert.Empty(late.Due());
    }

    [Fact]
    public void APartThatTheStoryHasLeftAlready_AsInAGameTakenUpAfterIt_IsNeverPainted()
    {
        var (heights, later, island) = (Sky(), Sky(), Sky());
        var leftAlready = root.AddChild("Heights");
        leftAlready.Add(new LaterPart(() => true, () => true));
        leftAlready.AddCard("Sky", new(heights, 1));
        var isNear = false;
        var nearLater = root.AddChild("Left before it is near");
        nearLater.Add(new LaterPart(() => isNear, () => true));
        nearLater.AddCard("Sky", new(later, 1));
        root.AddCard("Island", new(island, 1));

        Assert.Equal([island], late.Ahead(Visuals(root)));
        isNear = true;
        // Being left outweighs coming near, so the part's picture is not given out even now.
        Assert.Empty(late.Near());
        // Neither part had a picture painted, so there is nothing to let go, however late the
        // step.
        Assert.Empty(late.Gone([], 1000));
    }

    /// <summary>
    /// Goes depth first, an entity's own visuals before its children's, which sets the order that
    /// Ahead receives.
    /// </summary>
    private static IEnumerable<Visual> Visuals(Entity entity) =>
        entity.Components.OfType<Visual>().Concat(entity.Children.SelectMany(Visuals));
}

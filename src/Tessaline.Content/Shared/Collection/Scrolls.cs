/*
 * Puts a collectable scroll and its painting into a scene and defines how they look, move and
 * sound. AddScroll creates two props at the same point, the painting and the scroll that holds a
 * reference to it, then adds hints and, for the first painting, a lesson. Model builds the scroll
 * from flat cards with fixed names, and the motions below address the cards by those names. The
 * state of the scroll selects the motion, and neighbouring transitions share poses so that nothing
 * jumps between them.
 */
using State = Tessaline.Game.Scroll.State;

namespace Tessaline.Content;

/// <summary>Hiding a painting in a scene.</summary>
public static class Scrolls
{
    /// <summary>
    /// Model gives its parts these names and the motions find them by the same names, so both must
    /// use the constants.
    /// </summary>
    private const string Figure = "Figure", Left = "LeftRoll", Right = "RightRoll", Mount = "Mount", Tie = "Tie", Dusk = "Dusk",
        Aura = "Aura";

    /// <summary>The length of a unit of its pictures. Held open, a unit about covers a unit of the canvas.</summary>
    private const float Unit = 0.00053f;

    /// <summary>
    /// Held open it is drawn this much nearer and smaller than the rules have it: it looks the same, and no wall cuts it.
    /// </summary>
    private const float Nearness = 0.3f;

    /// <summary>
    /// The first is the enlargement while the scroll lies or floats. The second is the last key of
    /// the closing motion and must stay later than the key at 1.2 seconds before it.
    /// </summary>
    private const float FoundScale = 1.4f, ClosingSeconds = 1.8f;

    /// <summary>
    /// The mount is squeezed to 2% of its width as well as hidden, so that it can later grow out
    /// from between the rolls.
    /// </summary>
    private static readonly Motion Shut = Pose.Scale(Mount, 0.02f, 1, 1) + Pose.Hide(Mount, Dusk);
    private static readonly Motion Beckoning = Shut + Pose.Scale(Figure, FoundScale) + Motion.Pulse(Aura, 0.5f, 2.4f);
    private static readonly Motion Lying = Beckoning + Pose.Turn(Figure, roll: -84) + Pose.Move(Motion.Body, y: 0.08f);
    private static readonly Motion Floating = Beckoning + Pose.Turn(Figure, roll: -32) + Motion.Float(Figure, 0.018f, 3, 3.6f);
    private static readonly Motion Lifted =
        Shut + Pose.Scale(Figure, FoundScale) + Pose.Turn(Figure, roll: -12) + Pose.Move(Motion.Body, y: 0.12f);

    /// <summary>
    /// Scale and distance shrink by the same factor, which keeps the apparent size: at 0.3 of the
    /// distance, a thing 0.3 as large fills the same angle. The shift is divided by HeldScale
    /// because it is measured inside the scroll, which is itself scaled while it is held.
    /// </summary>
    private static readonly Motion Near = Pose.Hide(Aura) + Pose.Scale(Motion.Body, Nearness)
        + Pose.Move(Motion.Body, z: (Nearness - 1) * Scroll.HeldDistance / Scroll.HeldScale);

    /// <summary>
    /// Still rolled and tied, but already at the near place, so the opening that follows starts
    /// without a jump in depth.
    /// </summary>
    private static readonly Motion Held = Near + Shut;
    /// <summary>
    /// Differs from Held in that the tie is gone and the narrow mount is visible, which makes it
    /// the common step for opening and closing.
    /// </summary>
    private static readonly Motion Untied = Near + Pose.Scale(Mount, 0.02f, 1, 1) + Pose.Hide(Tie, Dusk);
    /// <summary>
    /// The mount is at its full width here. The rolls move by 510 units, close to the 540 of half
    /// the mount, so they cover its ends.
    /// </summary>
    private static readonly Motion Open = Near + Pose.Hide(Tie) + Pose.Move(Left, x: -510 * Unit) + Pose.Move(Right, x: 510 * Unit);

    /// <summary>
    /// Places a hidden scroll with its painting. A story reveals it with <see cref="Scroll.SetStateToAppearingFloatingOrOnGround"/>.
    /// It floats at the point, or lies on it; at size 1 it is 56 cm long, which reads well up to five metres away.
    /// </summary>
    /// <param name="name">Its name in the save, which no other scroll of the game may have.</param>
    /// <param name="seenFrom">The node on which the player has to stand for it to appear.</param>
    public static Scroll AddScroll(
        this Entity root, string name, int paintingIndex, Vector3 at, bool floating = true, Crossway? seenFrom = null, float size = 1)
    {
        // Made first because the scroll needs the reference. It is a sibling under the root, not a
        // child of the scroll, so the scroll's scale and motions do not reach it.
        var painting = AddPainting(root, $"{name}Painting", paintingIndex, at);
        var scroll = root.Prop<Scroll>(name, at, Model).Tappable(radius: 0.36f).Animated().Sounding();
        (scroll.MapPainting, scroll.IsFloating, scroll.EnableRequiredCrossway) = (painting, floating, seenFrom);
        // Scales the scroll alone. The painting keeps its own size, which is worked out for the
        // moment when the scroll is held open.
        scroll.Entity.Scaled(size);
        // The first painting gets its hints after 4 seconds instead of 15, and also the lesson.
        var isFirst = paintingIndex == Scenario.FirstPainting;
        AddHints(root, scroll, patience: isFirst ? 4 : 15);
        // Has to come after Animated, since the lesson takes the closing motion defined there and
        // plays it again over a longer time.
        if (isFirst) FirstScrollLesson.AddTo(root, scroll);
        return scroll;
    }

    /// <summary>
    /// The patience applies to touching the scroll and the seal. The hint about the world map waits
    /// a fixed 20 seconds.
    /// </summary>
    private static void AddHints(Entity root, Scroll scroll, float patience)
    {
        Hint("TutorialTouchScroll", patience, Scroll.State.OnGroundIdle, Scroll.State.FloatingLoop);
        Hint("TutorialTouchRedSeal", patience, Scroll.State.OpenedLoop);
        Hint("TutorialEnterInTheWorldMap", after: 20, Scroll.State.OpenedCollectedLoop);

        // Each hint is tied to the given states of this scroll and marked as being about a scroll.
        void Hint(string key, float after, params Scroll.State[] states) => root.Hint(key, after)
            .While(scroll.In(states)).IsAboutScroll = true;
    }

    private static MapPainting AddPainting(Entity root, string name, int index, Vector3 at)
    {
        // A hair nearer than the silk, so that it is drawn over it.
        const float nearness = Nearness * 0.99f;
        // The height is multiplied by HeldScale and nearness here because this card is not under
        // the scroll's scale. For the same reason its shift of (nearness - 1) * HeldDistance is
        // not divided by HeldScale, as the one in Near is.
        var card = new Card(Gallery.Of(index), Gallery.Height * Unit * Scroll.HeldScale * nearness)
        {
            Facing = Facing.Eye, Glow = 1, Opaque = ScrollArt.LeafOpaque, ComesAtATouch = true,
        };
        // The leaf is seen only in the visible state and while it fades in. In all other states it
        // is hidden.
        return root.Prop<MapPainting>(name, at, body => body.AddCard("Leaf", card, new(0, 0, (nearness - 1) * Scroll.HeldDistance)))
            .Pose(MapPainting.State.VisibleLoop, Pose.Rest)
            .Plays(MapPainting.State.HiddenToVisibleChapteringTransition, 1, Motion.FadeIn(Motion.Body, 0, 1))
            .Otherwise(Pose.Hidden)
            .With(painting => painting.IndexWhichMapPainting = index)
            .With(painting => painting.IsAnimalPainting = PaintingsAchievementHandler.IsAnimal(index));
    }

    /// <summary>
    /// The halo hangs on the body and the dusk on the sheets, both outside the figure, so turning
    /// or enlarging the figure leaves them unchanged. The orders 1 to 4 put the mount under the
    /// rolls and the tie on top.
    /// </summary>
    private static void Model(Entity body)
    {
        body.AddHalo(Aura, new(Palette.Lamplight.WithAlpha(0.55f), 0.42f) { Reach = 1.6f });
        var sheets = body.AddChild("Sheets");
        sheets.Add(new CardGroup { Facing = Facing.Eye });
        sheets.AddCard(Dusk, new(ScrollArt.Dusk, 4) { Color = Color.White.WithAlpha(0.62f), Glow = 1 });
        var figure = sheets.AddChild(Figure);
        var mount = Sheet(ScrollArt.Mount, order: 1);
        mount.Opaque = ScrollArt.MountOpaque;
        figure.AddCard(Mount, mount);
        // The rolls stand 64 units apart and are 84 wide, so they overlap when shut. The closed
        // picture in ScrollArt uses the same gap, from 98 to 162.
        figure.AddCard(Left, Sheet(ScrollArt.Roll, order: 2), new(-32 * Unit, 0, 0));
        figure.AddCard(Right, Sheet(ScrollArt.Roll, order: 3), new(32 * Unit, 0, 0));
        figure.AddCard(Tie, Sheet(ScrollArt.Tie, order: 4));

        // One factor for all sheets keeps their proportions. A roll of 760 units is 0.403 high,
        // and 0.564 once enlarged by FoundScale.
        static Card Sheet(Picture picture, int order) => new(picture, picture.Height * Unit) { Order = order, Glow = 1 };
    }

    /// <summary>
    /// Each transition begins and ends on the pose of the states around it, such as Lying to
    /// Lifted, Lifted to Held, then Held through Untied to Open. A changed pose therefore has to
    /// stay shared by both neighbours. States not named here show nothing.
    /// </summary>
    private static Scroll Animated(this Scroll scroll)
    {
        var (gone, blooming) = (Shut + Pose.Hidden, Motion.Bloom(Motion.Body, 0.4f, 2.2f, fromScale: 0.3f));
        return scroll
            .Pose([State.OnGroundIdle, State.OnGroundWithoutCollidersIdle], Lying)
            .Pose([State.FloatingLoop, State.MapClosedLoop], Floating)
            .Pose([State.OpenedLoop, State.OpenedCollectedLoop], Open)
            .Pose(State.MovingEndingLoopTimed, Held)
            .Plays(State.HiddenToOnGroundTransition, 2.5f, Lying + blooming)
            .Plays(State.HiddenToOnGroundWithoutCollidersTransition, 2.5f, Lying + blooming)
            .Plays(State.OnGroundInkedTransition, 2.5f, Lying + blooming)
            .Keys(State.HiddenToFloatingTransition, (0, gone + Pose.Scale(Motion.Body, 0.3f) + Pose.Move(Motion.Body, y: -0.25f)),
                (2.5f, Floating))
            .Keys(State.HiddenUpToFloatingtransition, (0, gone + Pose.Move(Motion.Body, y: 0.9f)), (2.5f, Floating))
            .Keys(State.OnGroundToMovingTransition, (0, Lying), (1, Lifted))
            .Keys(State.FloatingToMovingTransition, (0, Floating), (1, Lifted))
            .Keys(State.MovingLoopTimed, (0, Lifted), (Scroll.MovingDuration, Held))
            .Keys(State.MovingEndingToOpenedTransition, (0, Held), (0.3f, Untied), (1.9f, Open))
            .Plays(State.OpenedToFadeOutPaintingTransition, 0.4f, Open)
            .Keys(State.OpenedToCollectedTransition, (0, Open), (0.15f, Open), (1.2f, Untied), (ClosingSeconds, Untied + Pose.Hidden))
            .Keys(State.MapOpeningTransition, (0, Floating), (1, gone))
            .Otherwise(gone);
    }

    /// <summary>
    /// Opening and closing use the same foley, closing in another variant so that the two are not
    /// identical. Only the aura loops.
    /// </summary>
    private static Scroll Sounding(this Scroll scroll) => scroll
        .Sound("Appear", Foley.Shimmer + Instrument.Chime.Sounding("56 1'"), 0.6f)
        .Sound("Discover", Instrument.Zither.Sounding("12 35 61' 2'~"), 0.7f)
        .Sound("OpenAura", Foley.Aura, loop: true)
        .Sound("Opening01", Foley.Unroll)
        .Sound("Collect", Foley.Thump + Instrument.Bell.Sounding("[15] 1'"), 0.6f)
        .Sound("Closing01", Foley.Unroll.Variant(2))
        .Sound("Collected01", Instrument.SingingStone.Sounding("5 1'"), 0.5f);
}

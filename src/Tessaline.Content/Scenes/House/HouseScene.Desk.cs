/*
 * Sets out the desk and the tools for painting, giving each tool's states their poses, timed
 * motions, cues and sounds. AddDesk is the way in: it makes the desk, adds the tools as its
 * children and stores them in the story. The tools are siblings, so the flask and the brush find
 * the ink stone through differences between the Place fields. A painting is split between two
 * props, the brush that moves and the sheet that reveals the picture, and they keep time with each
 * other only through PaintingSeconds and StrokesStart.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content.House;

// The way from water to a painting runs from left to right: jar, bottle, stone, paper, brushes.
public static partial class HouseScene
{
    /// <summary>
    /// The strokes begin at 1.4 seconds because the brush needs the first 1.2 to reach the ink
    /// stone.
    /// </summary>
    private const float DeskYaw = 90, PaintingSeconds = 6.5f, StrokesStart = 1.4f;

    private static readonly Vector3 DeskPlace = new(1.5f, 0, -0.7f);
    /// <summary>
    /// These places are in the desk's own coordinates, unlike DeskPlace, which is in the room's.
    /// </summary>
    private static readonly Vector3 BottlePlace = new(-0.62f, DeskModels.Top, 0.22f), StonePlace = new(-0.5f, DeskModels.Top, -0.17f);
    private static readonly Vector3 SheetPlace = DeskModels.MatPlace + Up * DeskModels.Mat, BrushesPlace = new(0.6f, DeskModels.Top, 0.2f);

    /// <summary>
    /// Takes a point on the desk into the room by the same yaw and place that the desk model gets.
    /// Children of root need it, such as the scroll, the reward and the desk lamp; children of the
    /// desk must not use it, or they would be moved twice.
    /// </summary>
    private static Vector3 DeskToRoom(Vector3 at) => DeskPlace + Rotations.Yaw(DeskYaw).Turn(at);

    private static void AddDesk(Entity root, FishermanHouseScenario story)
    {
        var desk = root.AddModel("Desk", DeskModels.Desk, DeskPlace).Turned(DeskYaw);
        (story.WaterRoundJar, story.InkBottle) = (AddJar(root), AddBottle(desk));
        (story.InkStone, story.PaperSheet) = (AddInkStone(desk), AddSheet(desk));
        // The brush box is handed the stone and the sheet from the story, so both must have been
        // stored there before this line runs.
        story.BrushBox = AddBrushes(desk).With(brushes => (brushes.InkStone, brushes.PaperSheet) = (story.InkStone, story.PaperSheet));
        story.PaintingStoryWorldAnchor = desk.Anchor(SheetPlace + Up * 0.12f);
        story.PaintingEndStoryWorldAnchor = desk.Anchor(new(-0.4f, DeskModels.Top + 0.2f, 0));
        // The scroll belongs to root and not to the desk, so its place over the sheet is converted
        // first.
        story.LostAtSeaScroll =
            root.AddScroll("LostAtSeaScroll", Scenario.FirstPainting, DeskToRoom(SheetPlace + Up * 0.08f), floating: false, size: 1.2f);
        story.WorldScrollCreatedRewardFeedbackEffect = root.AddReward("PaintingReward", DeskToRoom(SheetPlace + Up * 0.2f), 0.7f);

        var hanging = root.AddCard("WinterArt", new(Drawings.WinterArt, 1.35f), new(Room.HalfWidth - 0.03f, 1.72f, -0.75f)).Turned(DeskYaw)
            .Answers(new BoxCollider(new(0.75f, 1.3f, 0.05f)), FXOneShotInputFeedbackType.DonutWhiteLightSmall,
                SoundOneShotInputFeedbackType.PaperUse);
        root.Description("FishermanHouseWinterArt").OnTap(hanging);
    }

    // The jar stands at the edge of the view that holds both it and the shell across the room, so its water rises over its
    // shoulder on the hearth's side, where that view still shows it, and not over its middle just past the edge.
    private static WaterRoundJar AddJar(Entity root)
    {
        var lifted = Pose.Turn("Lid", pitch: 48);
        var jar = root.Prop<WaterRoundJar>("WaterJar", new(2, 0, 0.75f), DeskModels.WaterJar, yaw: 55);
        // The component is added before the chain below, which passes one of its methods to Cue.
        var events = jar.Entity.Add<WaterRoundJarSoundAnimationEvent>();
        jar.UnitScale = UnitScale;
        // The lid is up by 0.3 seconds, stays up until 0.9 and is down at 1.2; the closing sound
        // comes at 1.15, just as it lands.
        return jar.Pose(WaterRoundJar.State.FYReadyLoop, Pose.Rest)
            .Keys(WaterRoundJar.State.FYProducingTransition, (0, Pose.Rest), (0.3f, lifted), (0.9f, lifted), (1.2f, Pose.Rest))
            .Cue(WaterRoundJar.State.FYProducingTransition, 1.15f, events.PlayRandomSoundCloseJarKeyEvent)
            .Plays(WaterRoundJar.State.DarkeningTransition, 2, Pose.Tint("Jar", Color.Grey(0.4f)).Briefly(0, 2))
            .Otherwise(InTheDark).Tappable("Jar", 0.02f).ReceivesAt(Up * 0.85f).SetsUnitsAt(new Vector3(-0.44f, 1.2f, -0.35f))
            .Variants("Open", 3, Foley.Jar.Softer(3) + Foley.Plop.Delayed(0.15f)).Variants("Close", 3, Foley.WoodTap.Softer(3));
    }

    private static InkBottle AddBottle(Entity desk)
    {
        // The way from the bottle to just above the ink stone, (0.12, 0.05, -0.39). The model gets
        // the same vector as the pose below, so moving either Place field carries both along.
        var pool = StonePlace - BottlePlace + Up * 0.05f;
        // The flask stops 0.245 to the side of the pool and 0.2 above it, which leaves room for it
        // to tip towards the stone.
        var (full, over) = (Pose.Show("Water"), Pose.Move("Flask", pool + new Vector3(-0.245f, 0.2f, 0)));
        var tipped = over + Pose.Turn("Flask", roll: -58);
        var bottle = desk.Prop<InkBottle>("InkBottle", BottlePlace, body => DeskModels.Bottle(body, pool));
        var events = bottle.Entity.Add(new InkBottleAnimationEvent { InkBottle = bottle });
        // Pouring goes by keys: the flask is over the stone at 0.8 seconds, tipped at 1.3 and
        // streaming at 1.45. The key at 2.4 leaves out the full pose, so the water in the flask is
        // gone by then, while the stream ends only at 2.55. The last key is the empty bottle's own
        // rest pose, so nothing jumps when EmptyLoop follows.
        return bottle.Pose(InkBottle.State.EmptyLoop, Pose.Rest)
            .Pose(InkBottle.State.FYReadyLoop, full + Motion.Sway("Flask", 2, 1.6f))
            .Plays(InkBottle.State.EmptyUseTransition, 0.7f, Wobble("Flask", 12, 0.7f))
            .Plays(InkBottle.State.FYProducingTransition, 0.7f, Wobble("Flask", 12, 0.7f))
            .Keys(InkBottle.State.EmptyingInInkStoneTransition, (0, full), (0.8f, full + over), (1.3f, full + tipped),
                (1.45f, full + tipped + Pose.Show("Stream")), (2.4f, tipped + Pose.Show("Stream")), (2.55f, tipped), (3.3f, Pose.Rest))
            .Cue(InkBottle.State.EmptyingInInkStoneTransition, 1.3f, events.PlaySoundOnPouringTransitionState)
            .Otherwise(InTheDark).Tappable("Flask", 0.05f).ReceivesAt(Up * 0.24f)
            .With(_ => (bottle.HasUnitScaleLerp, bottle.UnitScaleOnCombination) = (true, 0.25f))
            .Variants("Use", 3, Foley.Cup).Variants("PouringWater", 2, Foley.Pour.Cut(1.5f));
    }

    private static InkStone AddInkStone(Entity desk)
    {
        const float seconds = 2.4f;
        // The stick moves onto the slab and circles there at 1.7 turns a second. The weight
        // depends on the distance to the nearer end of the motion: it is 0 at 0 and 2.4 seconds
        // and full from 0.35 to 2.05, so the stick leaves its rest and returns to it smoothly.
        // This holds only while the transition lasts as long as seconds, which Grind sees to.
        var grinding = (Pose.Move("Stick", -0.08f, 0.005f, -0.11f) + Motion.Moving("Stick", t => Ring(t * 1.7f) * 0.045f))
            .Weighted(t => Maths.SmoothStep(0, 0.35f, Min(t, seconds - t)));
        var stone = desk.Prop<InkStone>("InkStone", StonePlace, DeskModels.InkStone)
            .Pose(InkStone.State.SteadyIdle, Pose.Rest)
            .Pose([InkStone.State.WithInkDryIdle, InkStone.State.FYWithInkDryIdle], Pose.Show("Dust"))
            .Pose([InkStone.State.WithWaterIdle, InkStone.State.FYWithWaterIdle], Pose.Show("Water"))
            .Pose(InkStone.State.WithInkIdle, Pose.Show("Ink"))
            .Plays(InkStone.State.WithInkToSteadyTransition, 3, Motion.FadeOut("Ink", 1.2f, 3))
            .Plays(InkStone.State.FYProducingInkTransition, 1, Motion.FadeOut("Ink", 0, 1))
            // The slab low, and the stick that stands on it to its tip: a touch on the stick grinds rather than reaching the bottle
            // behind, and a touch on the bottle's belly, which the slab's corner stands before, still reaches the bottle.
            .Tappable(new Vector3(0.3f, 0.08f, 0.32f), Up * 0.04f)
            .Tappable("Stick", 0.03f)
            .Variants("WithoutWater", 3, Foley.StoneGrind.Transposed(9).Softer(6))
            .Variants("WithWater", 3, Foley.StoneGrind.Transposed(5).Muffled(1800).Softer(4));
        // Grind uses both this component and the stone, so its calls have to come after this line.
        var events = stone.Entity.Add(new InkStoneSoundAnimationEvent { InkStone = stone });

        // Each call names the state that plays, the look it starts from and the look it ends in.
        // Without water, grinding ends in dry ink, and dry ink stays dry; with water it ends in
        // wet ink, and wet ink stays wet.
        Grind(InkStone.State.UseWithoutInkAndWaterTransition, InkStone.State.SteadyIdle, InkStone.State.WithInkDryIdle);
        Grind(InkStone.State.UseWithDryInkTransition, InkStone.State.WithInkDryIdle, InkStone.State.WithInkDryIdle);
        Grind(InkStone.State.UseWithWaterTransition, InkStone.State.WithWaterIdle, InkStone.State.WithInkIdle);
        Grind(InkStone.State.UseWithoutWaterToWithWaterTransition, InkStone.State.WithInkDryIdle, InkStone.State.WithInkIdle);
        Grind(InkStone.State.UseWithInkTransition, InkStone.State.WithInkIdle, InkStone.State.WithInkIdle);
        return stone.Otherwise(InTheDark);

        void Grind(InkStone.State state, InkStone.State from, InkStone.State to)
        {
            // The look at the end decides the sound: the three transitions that end in wet ink
            // play the one with water, the two that end in dry ink the other. The type is written
            // out because a choice between two method groups has none of its own for var to take.
            Action round = to == InkStone.State.WithInkIdle ? events.PlayPreparingWithWaterSound : events.PlayPreparingWithoutWaterSound;
            stone.Transition(state, from, to, seconds, during: grinding).Cue(state, 0.3f, round).Cue(state, 1.2f, round);
        }
    }

    /// <summary>
    /// While the painting is made, Painting and Blank are both shown, and Blank narrows to nothing
    /// to uncover the picture: it has full width at 1.4 seconds, half at 3.85 and none at 6.3. A
    /// finished sheet that is used squeezes to 0.06 of its width in 0.8 seconds and fades from 0.6
    /// to 1.1.
    /// </summary>
    private static PaperSheet AddSheet(Entity desk) => desk
        .Prop<PaperSheet>("PaperSheet", SheetPlace, body => DeskModels.Sheet(body, Gallery.Of(Scenario.FirstPainting)))
        .Pose(PaperSheet.State.SteadyIdle, Pose.Rest)
        .Pose(PaperSheet.State.ReadyLoop, Pose.Show("Painting"))
        .Pose(PaperSheet.State.HiddenWithSoundIdle, InTheDark)
        .Plays(PaperSheet.State.UseFromSteadyTransition, 0.6f, (Pose.Move("Sheet", y: 0.02f) + Pose.Turn("Sheet", pitch: -4))
            .Briefly(0, 0.6f))
        .Plays(PaperSheet.State.SteadyToReadyTransition, PaintingSeconds + 0.8f, Pose.Show("Painting", "Blank")
            + Motion.Scaling("Blank", t => new(1 - Maths.InverseLerp(StrokesStart, PaintingSeconds - 0.2f, t), 1, 1)))
        .Plays(PaperSheet.State.UseFromReadyTransition, 1.1f,
            Pose.Show("Painting") + Pose.Scale("Sheet", 0.06f, 1, 1).Between(0, 0.8f) + Motion.FadeOut(Motion.Body, 0.6f, 1.1f))
        .Otherwise(Pose.Hidden).Tappable(margin: 0.02f);

    private static BrushBox AddBrushes(Entity desk)
    {
        // Both are measured from the brushes' own place, since the brush moves relative to it; the
        // stone comes out at (-1.1, 0, -0.37).
        var (stone, sheet) = (StonePlace - BrushesPlace, SheetPlace - BrushesPlace - Up * 0.05f);
        var dip = Motion.Along("Brush", 0, 1.2f, Vector3.Zero, new(-0.15f, 0.12f, -0.2f), stone + new Vector3(0.1f, 0.15f, 0), stone);
        // These points are added to the dip, which has left the brush at the stone. Hence each
        // stroke subtracts the stone: stone + (sheet - stone + at) is sheet + at. The last point,
        // -stone, cancels the dip and brings the brush home at PaintingSeconds. The Select covers
        // only the array, not the points before and after it.
        var strokes = Motion.Along("Brush", StrokesStart, PaintingSeconds, Ease.Linear, [default, Up * 0.12f, .. new Vector3[]
        {
            new(-0.25f, 0, 0.1f), new(-0.05f, 0, 0.16f), new(0.24f, 0, 0.08f), new(0.1f, 0.08f, 0), new(-0.26f, 0, -0.08f),
            new(0, 0, -0.14f), new(0.25f, 0, -0.1f), new(0.1f, 0.08f, 0), new(-0.08f, 0, 0), new(0.08f, 0, -0.02f),
            new(0, 0, 0.12f), new(0.3f, 0.14f, 0.1f),
        }.Select(at => sheet - stone + at), -stone]);
        // The load of ink fades in from 1.1 to 1.3 seconds, around the moment the brush touches
        // the stone at 1.2.
        var painting = dip + strokes + Pose.Turn("Brush", roll: -22).Briefly(StrokesStart, PaintingSeconds) + Motion.FadeIn("Load", 1.1f, 1.3f);
        // Goes to the stone and back by the same way, so the path ends where it began and the rest
        // pose can follow without a jump.
        var dab = Motion.Along("Brush", 0, 2, Vector3.Zero, stone / 2 + Up * 0.15f, stone, stone / 2 + Up * 0.15f, default);

        var brushes = desk.Prop<BrushBox>("Brushes", BrushesPlace, DeskModels.Brushes)
            .Pose(BrushBox.State.SteadyIdle, Pose.Rest)
            .Pose(BrushBox.State.InkedLoop, Pose.Show("Load"))
            .Plays(BrushBox.State.UseWithoutInkTransition, 2, dab)
            .Plays(BrushBox.State.UseWithInkTransition, PaintingSeconds, painting)
            .Plays(BrushBox.State.UseInkedTransition, PaintingSeconds, painting)
            .Plays(BrushBox.State.UseCompletedTransition, 0.8f, Wobble("Brush", 6, 0.8f))
            .Plays(BrushBox.State.UseCompletedWithInkTransition, 0.8f, Wobble("Brush", 6, 0.8f) + Pose.Show("Load"))
            .Otherwise(InTheDark).Tappable("Stand", 0.04f)
            .Variants("Bounce", 3, Foley.BambooKnock.Transposed(7).Softer(6)).Variants("Paint", 3, Foley.Brush);
        var events = brushes.Entity.Add(new BrushBoxSoundAnimationEvent { BrushBox = brushes });
        // All three times fall within the strokes, which run from 1.4 to 6.5 seconds.
        foreach (var time in new[] { 2, 3.2f, 4.4f }) brushes.Cue(BrushBox.State.UseWithInkTransition, time, events.PlayPaintSound);
        // The bounce is heard as the brush arrives home after painting, halfway through a dab
        // without ink, and at once when the painting is already complete.
        return brushes.Cue(BrushBox.State.UseWithInkTransition, PaintingSeconds, events.PlayBounceSound)
            .Cue(BrushBox.State.UseWithoutInkTransition, 1, events.PlayBounceSound)
            .Cue(BrushBox.State.UseCompletedTransition, 0, events.PlayBounceSound);
    }
}

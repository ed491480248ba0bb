/*
 * Builds the three scroll hiding places (bed, turtle shell, swallows' nest) and the cupboard wall,
 * and gives each prop the poses, timed motions and sounds of its states. Build calls
 * AddHidingPlaces and then AddCupboards, and both hand their props to the shared story scenario,
 * which is how the rest of the scene reaches them. Creation order matters inside each: the boar
 * scroll comes before the bed that refers to it, and the left cupboard before the book that opens
 * it. Part names in the poses, such as Hide or LeftLeaf, have to match those that KeepsakeModels
 * gives its models.
 */
using static Tessaline.Content.Geometry;
using Book = Tessaline.Game.IslandBook.State;
using Hide = Tessaline.Game.BedFabric.State;
using Shell = Tessaline.Game.TurtleShell.State;

namespace Tessaline.Content.House;

// The three hidden scrolls, and the cupboard that opens on the sky.
public static partial class HouseScene
{
    private const int BoarPainting = 120, CranePainting = 130, SwallowPainting = 220;

    private static void AddHidingPlaces(Entity root, FishermanHouseScenario story)
    {
        // The scroll's place is an offset from this point, so moving the nest carries its scroll
        // along.
        var nest = new Vector3(-Room.HalfWidth + 0.12f, 2.24f, 1.5f);
        // The first two places are typed in the house's own space and do not follow the furniture.
        // The bed scroll lies 0.12 above BedHeight and the other hovers 0.54 above TableHeight, so
        // moving the bed or the shell's table means moving these by hand.
        var (inBed, overShell, inNest) = (new Vector3(-2.15f, 0.62f, -0.4f), new Vector3(-1.75f, 1.2f, 1.1f),
            nest + new Vector3(0.1f, 0.02f, 0));
        story.BoarScroll = root.AddScroll("BoarScroll", BoarPainting, inBed, floating: false, size: 1.3f);
        story.ImmortalCraneScroll = root.AddScroll("ImmortalCraneScroll", CranePainting, overShell, size: 1.3f);

        // The swallows keep it in their nest, laid across the cup.
        story.SwallowScroll = root.AddScroll("SwallowScroll", SwallowPainting, inNest, floating: false, size: 1.3f);
        story.BoarScrollCreatedRewardFeedbackEffect = root.AddReward("BoarReward", inBed + Up * 0.2f, 0.8f);
        story.TurtleScrollCreatedRewardFeedbackEffect = root.AddReward("CraneReward", size: 0.8f);
        story.SwallowScrollCreatedRewardFeedbackEffect = root.AddReward("SwallowReward", size: 0.8f);

        // The callback reads the scroll from story, so the scroll has to be assigned above this
        // line.
        story.BedFabric = AddBed(root).With(hide => hide.BoarScroll = story.BoarScroll);
        story.TurtleShell = AddShell(root);
        story.SwallowNest = root.Prop<SwallowNest>("SwallowNest", nest, KeepsakeModels.Nest, yaw: -90)
            .Pose(SwallowNest.State.ReadyLoop, Pose.Rest)
            .Plays(SwallowNest.State.ProducingScrollTransition, 1, Wobble("Nest", 9, 1))
            .Otherwise(InTheDark).Tappable();
        // The sound belongs to the nest's own entity, which exists only once the prop has been
        // assigned, so this cue cannot join the chain above.
        story.SwallowNest.Cue(SwallowNest.State.ProducingScrollTransition, 0,
            story.SwallowNest.Entity.Effect("Rustle", Foley.Rustle + Foley.Bird.Softer(8)).Play);
    }

    private static BedFabric AddBed(Entity root)
    {
        var bed = root.AddModel("Bed", KeepsakeModels.Bed, new(-2.28f, 0, -0.65f)).Turned(-90);
        // The hide is 1.5 long from its origin at the foot, so 0.36 along x folds it to 0.54,
        // while 1.5 in height makes the fold look thick.
        var folded = Pose.Scale("Hide", 0.36f, 1.5f, 1);
        // The swelling scales the whole body and the tremble moves only the part, so folded can be
        // added for the closed states. Without folded there, a shrunken hide would spring open
        // while it reacts.
        var bristling = Pose.Scale(Motion.Body, 1, 1.7f, 1).Briefly(0, 1) + Motion.Tremble("Hide", 0.012f).DyingAway(1);
        var shaking = Motion.Slide("Hide", new(0, 0, 0.03f), 0.16f).DyingAway(1);
        return bed.Prop<BedFabric>("BoarHide", Up * KeepsakeModels.BedHeight, KeepsakeModels.Hide)
            .Pose(Hide.SpreadIdle, Motion.Breathe("Hide", 0.012f)).Pose(Hide.ShrinkedIdle, folded)
            .Transition(Hide.SpreadToShrinkedTransition, Hide.SpreadIdle, Hide.ShrinkedIdle, 0.9f)
            .Transition(Hide.ShrinkedToSpreadTransition, Hide.ShrinkedIdle, Hide.SpreadIdle, 0.9f)
            .Plays(Hide.OpenedWithFireTransition, 1, bristling).Plays(Hide.ClosedWithFireTransition, 1, bristling + folded)
            .Plays(Hide.OpenedWithWaterTransition, 1, shaking).Plays(Hide.ClosedWithWaterTransition, 1, shaking + folded)
            .Otherwise(InTheDark).Tappable("Hide", 0).ReceivesAt(new(-0.6f, 0.2f, -0.1f))
            .Sound("Opening", Foley.Cloth).Sound("Closing", Foley.Cloth.Variant(2));
    }

    private static TurtleShell AddShell(Entity root)
    {
        var table = root.AddModel("ShellTable", KeepsakeModels.Table, new(-2.15f, 0, 1.25f)).Turned(-65);
        // Wobble sways at a third of its length, here 0.3 seconds, and dies away at 0.9, just as
        // the knock states end. The scroll states last 1.2 seconds, so the shell lies still for
        // their last 0.3.
        var (charred, rocking) = (Pose.Tint("Shell", new(0.55f, 0.45f, 0.4f)), Wobble(Motion.Body, 9, 0.9f));
        // The cracks are hidden in the model, so each burnt pose has to show them. The water
        // transition starts from charred instead and fades them in, as the shell is not yet
        // cracked there.
        var burnt = charred + Pose.Show("Cracks");
        var shell = table.Prop<TurtleShell>("TurtleShell", Up * KeepsakeModels.TableHeight, KeepsakeModels.Shell)
            .Pose([Shell.HiddenIdle, Shell.HiddenWithSoundIdle], InTheDark)
            .Pose([Shell.BurningLoop, Shell.RollingOnFireLoopTimed], charred + Motion.Tremble("Shell", 0.002f))
            .Pose([Shell.BurntLoop, Shell.BurntWithInkBlackLoop], burnt)
            .Keys(Shell.HiddenToOnGroundTransition, (0, InTheDark), (1.5f, Pose.Rest))
            .Keys(Shell.OnFireTransition, (0, Pose.Rest), (1, charred))
            .Plays(Shell.UseDonotmoveTransition, 0.9f, rocking).Plays(Shell.UseDonotmoveWithInkTransition, 0.9f, rocking)
            .Plays(Shell.UseDonotmoveOnFireTransition, 0.9f, rocking + charred)
            .Plays(Shell.UseDonotmoveBurntTransition, 0.9f, rocking + burnt)
            .Plays(Shell.UseDonotmoveBurntWithInkTransition, 0.9f, rocking + burnt)
            .Plays(Shell.WaterProducingScrollTransition, 1.2f, rocking + charred + Motion.FadeIn("Cracks", 0, 0.8f))
            .Plays(Shell.InkProducingScrollTransition, 1.2f, rocking + burnt)
            .Otherwise(Pose.Rest).Tappable().ReceivesAt(Up * 0.2f);
        shell.FireFlamesSmallLoopFXAnchor = shell.Entity.Anchor(Up * 0.12f);
        return shell.Cue(Shell.WaterProducingScrollTransition, 0, shell.Entity.Effect("Crack", Foley.Sizzle + Foley.WoodSnap.Delayed(0.3f))
            .Play);
    }

    private static void AddCupboards(Entity root, FishermanHouseScenario story, Crossway middle)
    {
        // Turned about, the wall's -z points into the room, which is the side the models are seen
        // from. Its x is mirrored too: the left cupboard at -1.05 stands at +1.05 in the house's
        // space.
        var wall = root.AddChild("SouthSide", new(0, 0, -Room.HalfDepth)).Turned(180);
        var way = story.FishingRackLeft = AddCupboard(wall, "LeftCupboard", x: -1.05f, isBare: true);
        story.FishingRackRight = AddCupboard(wall, "RightCupboard", x: 1.05f, isBare: false);
        story.FishingNetRight = wall.Prop<FishingNet>("Net", new(2.2f, 2.12f, -0.1f), KeepsakeModels.Net)
            .Pose(FishingNet.State.SteadyIdle, Motion.Sway(Motion.Body, 0.5f))
            .Plays(FishingNet.State.ShakingFromToSteadyTransition, 1.5f, Wobble(Motion.Body, 4, 1.5f))
            .Plays(FishingNet.State.HiddenUseTransition, 1.5f, Wobble(Motion.Body, 4, 1.5f) + InTheDark)
            .Otherwise(InTheDark).Tappable(margin: 0).Sound("FallingDown", Foley.Rope + Foley.WoodClatter.Softer(8))
            .Sound("Bouncing01", Foley.Thump);
        // Slips start to swing 0.06 seconds apart. The last, number 12, starts at 0.72 and ends at
        // 1.32, inside the 1.4 of the state; more slips or a longer delay need a longer state.
        wall.Prop<AncientIslandBook>("AncientBook", new(0, 1.95f, -0.06f), KeepsakeModels.SlipBook)
            .Plays(AncientIslandBook.State.OnTheGroundTransition, 1.4f,
                Motion.Each(KeepsakeModels.Slips, i => Pose.Turn($"Slip{i}", pitch: 16).Briefly(i * 0.06f, i * 0.06f + 0.6f)))
            .Otherwise(Pose.Rest).StartingIn(AncientIslandBook.State.OnTheGroundLoop).Tappable(margin: 0.03f);

        // A world position, used below as a child position of root. The two agree only while root
        // stays unmoved at the origin.
        var opening = way.Entity.ToWorld(new(0, 1.05f, -0.1f));
        var book = story.IslandBook = AddBook(wall, way);
        story.IslandBookLookAtAnchor = book.Entity.Anchor(Up * 0.2f);
        story.TeleporterLookAtAnchor = root.Anchor(opening);
        story.TeleporterLauncher = root.Tracker<TeleporterLauncher>("SkyDoorLauncher");

        // The cupboard's open state serves twice: it shows the exit as locked, with a description,
        // and it joins the list of states for the unlocked button. The book's last loop is what
        // opens the exit.
        var isAjar = way.In(FishingRack.State.OpenedLoop);
        story.ToSkyTeleporter = root.Exit("ToTheSky", SceneNames.Sky).Button(middle, opening).OpenWhen(book.In(Book.OpeningSkyDoorLoop))
            .LockedWhen(isAjar, root.Description("FishermanHouseWinterSkyBloked"));
        story.ToSkyTeleporter.ArrayOfRequiredBehaviorStateToDisplayButtonUnlocked.Add(isAjar);
        story.ToSkyTeleporter.IsOfferedBehindBars = true;
    }

    private static FishingRack AddCupboard(Entity wall, string name, float x, bool isBare)
    {
        // Each leaf is hinged at its outer edge and the right one is a mirrored copy, so opposite
        // yaws swing both out into the room.
        var open = Pose.Turn("LeftLeaf", yaw: 118) + Pose.Turn("RightLeaf", yaw: -118);
        return wall.Prop<FishingRack>(name, new(x, 0, -0.34f), body => KeepsakeModels.Cupboard(body, isBare))
            .Pose(FishingRack.State.ClosedLoop, Pose.Rest).Pose(FishingRack.State.OpenedLoop, open)
            .Keys(FishingRack.State.ClosedToOpenedTransition, (0, Pose.Rest), (1.1f, open))
            .Keys(FishingRack.State.OpenedToClosedTransition, (0, open), (0.8f, Pose.Rest))
            .Otherwise(InTheDark).Tappable("Frame", 0.02f)
            .Sound("Closing", Foley.Latch + Foley.DoorCreak.Transposed(5).Softer(6)).Sound("Opening", Foley.BambooKnock.Delayed(0.7f));
    }

    private static IslandBook AddBook(Entity wall, FishingRack way)
    {
        var table = wall.AddModel("BookTable", KeepsakeModels.Table, new(0, 0, -0.5f));
        // The closed book lies from -0.14 to 0.14 with its spine at the left. Moving it by 0.14
        // brings the spine to the table's middle, so that the opened cover and the pages balance
        // about it.
        var lying = Pose.Turn("Cover", roll: 178) + Pose.Move("Book", x: 0.14f);
        var open = lying + Pose.Show("Chart");
        var risen = open + Pose.Move("Book", 0, 0.32f, -0.15f) + Pose.Turn("Book", pitch: -32) + Motion.Bob("Book", 0.015f)
            + Pose.Show("Aura", "LastPage");
        // Built on open and not on risen, so the book sinks back to the table while the sky
        // appears.
        var skyward = open + Pose.Show("Sky", "LastPage");
        var book = table.Prop<IslandBook>("IslandBook", Up * KeepsakeModels.TableHeight, body =>
        {
            KeepsakeModels.Book(body);
            body.AddHalo("Aura", new(Palette.PaleGold, 0.7f), new(0, 0.4f, 0.1f)).Hidden();
            // The sky belongs to the book's body, since only the book's own poses can show it by
            // name, though it hangs in the cupboard. Those poses move the Book part and not the
            // body, so the card stays put.
            var sky = body.AddCard("Sky", new(Drawings.Stars, 1.66f) { Glow = 1, Size = new(KeepsakeModels.CupboardWidth, 1.66f) })
                .Hidden();
            // Set in world space from the cupboard, which has to be in place already. At z -0.05
            // it hangs behind the leaves, at -0.25, and before the back panel, at 0.16.
            sky.Position = way.Entity.ToWorld(new(0, 1.03f, -0.05f));
        });
        // Each transition ends on the pose of the loop that follows, so nothing jumps. In the sky
        // door transition the cue at 1 second starts the leaves, which take 1.1 and stand open at
        // 2.1, while the sky comes in between 1.5 and 4. A cupboard that is already open keeps its
        // state, and one in any other state is sent to opening.
        return book.Pose(Book.OnTheGroundLoop, Pose.Rest).Pose(Book.StoryLoop, risen).Pose(Book.OpeningSkyDoorLoop, skyward)
            .Keys(Book.OnTheGroundTransition, (0, Pose.Rest), (0.6f, lying), (0.8f, open), (4, open), (4.2f, lying), (4.8f, Pose.Rest))
            .Keys(Book.StoryTransition, (0, Pose.Rest), (0.8f, lying), (1.1f, open), (3, risen))
            .Keys(Book.OpeningSkyDoorTransition, (0, risen), (1.5f, risen), (4, skyward))
            .Cue(Book.StoryTransition, 0.5f, book.Entity.Effect("Chimes", Foley.Chimes).Play)
            .Cue(Book.OpeningSkyDoorTransition, 1, () =>
                way.CurState = way.IsIn(FishingRack.State.OpenedLoop) ? way.CurState : FishingRack.State.ClosedToOpenedTransition)
            .Otherwise(InTheDark).Tappable(new Vector3(0.45f, 0.25f, 0.45f), Up * 0.1f);
    }
}

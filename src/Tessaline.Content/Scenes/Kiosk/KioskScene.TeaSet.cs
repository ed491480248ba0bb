using static Tessaline.Content.Geometry;

namespace Tessaline.Content.Kiosk;

// The tea set and how each vessel shows what it holds: a disc of its liquid, tinted water, green or gold, with a glint of the sky on it,
// a bloom of frost on the glaze while it is cold, and the steam that rises from it once it is warm.
public static partial class KioskScene
{
    private const string Glaze = "Glaze", Liquid = "Liquid", Surface = "Surface", Glint = "Glint", Lid = "Lid";

    // Water is indigo: paler than this, the warming water in a celadon cup looked like the bare glaze from the table.
    private static readonly Color HotWaterTint = Palette.Snow.Mix(Palette.Indigo, 0.55f);
    private static readonly Color GreenTeaTint = Palette.Jade.Mix(Palette.PaleGold, 0.35f);
    private static readonly Color YellowTeaTint = Palette.PaleGold.Mix(Palette.Ochre, 0.55f);
    private static readonly Color FrostTint = Palette.Snow.Mix(Palette.Indigo, 0.4f);

    private enum Holds { Nothing, HotWater, GreenTea, YellowTea, Leaves }

    private static Motion Looks(Holds holds, bool cold = false)
    {
        var glaze = cold ? Pose.Tint(Glaze, FrostTint) : Pose.Tint(Glaze, Color.White);
        return glaze + holds switch
        {
            Holds.Nothing => Pose.Hide(Liquid),
            Holds.HotWater => Pose.Show(Liquid, Glint) + Pose.Tint(Surface, HotWaterTint),
            Holds.GreenTea => Pose.Show(Liquid, Glint) + Pose.Tint(Surface, GreenTeaTint),
            Holds.YellowTea => Pose.Show(Liquid, Glint) + Pose.Tint(Surface, YellowTeaTint),
            _ => Pose.Show(Liquid) + Pose.Hide(Glint) + Pose.Tint(Surface, Palette.Pine.Mix(Palette.Straw, 0.3f)),
        };
    }

    /// <summary>The set is drawn larger than life, as a still life is, so that each vessel shows what it holds.</summary>
    private const float VesselScale = 1.5f;

    private static readonly Motion Tilt = Pose.Turn(Motion.Body, roll: -38).Briefly(0.2f, 0.85f);
    private static readonly Motion Lift = Pose.Move(Motion.Body, y: 0.06f).Briefly(0.1f, 0.9f);

    /// <summary>
    /// A glazed vessel turned on a wheel, with its liquid inside: the tinted surface, and a glint of the sky on it that fades with it.
    /// The glint turns to the eye, so a cup seen almost edge on from across the table still shows that it holds something.
    /// </summary>
    private static Action<Entity> Vessel((float, float)[] profile, Finish glaze, float liquidRadius, float liquidHeight,
        Action<Mesh>? extra = null, (float Width, float Span)? glint = null) => body =>
    {
        var mesh = new Mesh().Lathe(profile, glaze, sides: 16);
        extra?.Invoke(mesh);
        body.AddModel(Glaze, mesh);
        var liquid = body.AddChild(Liquid);
        liquid.AddModel(Surface, new Mesh().Lathe([(0, liquidHeight), (liquidRadius, liquidHeight), (liquidRadius, liquidHeight - 0.01f)],
            Finish.Paper with { Contour = 0, Grain = 1 }, sides: 16));
        // No larger on a wide bowl than on a cup, where it would stand over the water like a scrap of paper.
        var (width, span) = glint ?? (MathF.Min(0.4f * liquidRadius, 0.016f), MathF.Min(1.4f * liquidRadius, 0.07f));
        liquid.AddModel(Glint, new Mesh().Glint(new(-0.1f * liquidRadius, liquidHeight, 0.15f * liquidRadius), new(span, 0, 0), width,
            Palette.Snow.WithAlpha(0.9f)));
    };

    // The pieces hover over the open chest in a row across the view from the table node, clear of the posts and each a little higher
    // than the last, and well above the raised lid: at its height they seemed to stand balanced on its edge.
    private static Vector3 OverTheChest(int piece) =>
        ChestPlace + new Vector3(-0.35f, 1.4f + 0.05f * piece, -0.35f) + (piece - 2.5f) * 0.2f * new Vector3(0.74f, 0, -0.67f);

    private static void AddTeaSet(Entity root, KioskScenario story)
    {
        var chest = AddChest(root, story);
        var tray = AddTray(root, story);
        AddPot(root, story, chest, tray);
        AddCups(root, story, chest, tray);
        AddBowls(root, story, chest);
        AddTurtle(root, story);
    }

    private static readonly Finish ChestLacquer = Finish.Lacquer with { Color = Palette.Seal.Mix(Palette.Bark, 0.5f) };

    /// <summary>Where the chest's lid is hinged, at the back of its box.</summary>
    private static readonly Vector3 ChestHinge = new(0, 0.5f, 0.3f);

    // The tea chest's box, with its dark inside and its bronze clasp, and its lid as it lies hinged at the back.
    private static Mesh ChestBox => new Mesh().Block(default, new(0.9f, 0.5f, 0.6f), ChestLacquer)
        .Block(new(0, 0.495f, 0), new(0.8f, 0.01f, 0.5f), Finish.DarkWood with { Color = Palette.Ink.Mix(Palette.Bark, 0.4f) })
        .Block(new(0, 0.36f, -0.31f), new(0.16f, 0.1f, 0.02f), Finish.Bronze);

    private static Mesh ChestLid => new Mesh().Block(new(0, 0, -0.3f), new(0.94f, 0.07f, 0.64f), ChestLacquer)
        .Block(new(0, -0.03f, -0.61f), new(0.16f, 0.06f, 0.02f), Finish.Bronze);

    /// <summary>
    /// What stands in the pavilion that is seen through its open front from the lake below: the tea chest shut by the fisherman's
    /// cushion, and the stove's stone and the stone under the plate of snow, each where the garden has it.
    /// </summary>
    internal static Mesh PavilionThingsSeenFromAfar() => new Mesh()
        .Put(new Mesh().Put(ChestBox).Put(ChestLid, ChestHinge), ChestPlace, yaw: ChestYaw)
        .Rock(StovePlace, new(0.7f, 0.5f, 0.6f), Finish.Rock with { Snow = 0 }, 0.5f, seed: 4)
        .Rock(SnowPlatePlace - Up * 0.72f, new(0.9f, 0.7f, 0.8f), Finish.Rock, 0.6f, seed: 3);

    private static Entity AddChest(Entity root, KioskScenario story)
    {
        // It stands clear of the table and of the fisherman's cushion, turned so that its bronze clasp faces the table's corner: a
        // player who steps up sees a chest, and sees its lid rise at the back to show the dark inside.
        story.TeaCeremonyChest = root.Prop<TeaCeremonyChest>("TeaChest", ChestPlace, body =>
            {
                body.AddModel("Box", ChestBox);
                body.AddChild(Lid, ChestHinge).AddModel("Board", ChestLid);
            }, yaw: ChestYaw)
            .Pose([TeaCeremonyChest.State.UnlockedClosedLoop, TeaCeremonyChest.State.EmptyClosedLoop], Pose.Rest)
            .Pose(TeaCeremonyChest.State.OpenedLoop, Pose.Turn(Lid, pitch: 105))
            .Transition(TeaCeremonyChest.State.OpeningTransition, TeaCeremonyChest.State.UnlockedClosedLoop,
                TeaCeremonyChest.State.OpenedLoop, 0.8f)
            .Transition(TeaCeremonyChest.State.ClosingTransition, TeaCeremonyChest.State.OpenedLoop,
                TeaCeremonyChest.State.UnlockedClosedLoop, 0.6f)
            .Transition(TeaCeremonyChest.State.OpenedToEmptyClosedTransition, TeaCeremonyChest.State.OpenedLoop,
                TeaCeremonyChest.State.EmptyClosedLoop, 1.2f)
            .Plays(TeaCeremonyChest.State.EmptyClosedUseTransition, 0.5f, Lift)
            .Plays(TeaCeremonyChest.State.LockedUseTransition, 0.5f, Motion.Tremble(Motion.Body, 0.01f))
            .Otherwise(Pose.Rest)
            .StartingIn(TeaCeremonyChest.State.UnlockedClosedLoop)
            .Tappable()
            .Variants("OpeningFull", 3, Foley.DoorOpen.Transposed(5) + Foley.Cup.Delayed(0.3f))
            .Variants("OpeningEmpty", 3, Foley.DoorOpen.Transposed(5))
            .Variants("Closing", 3, Foley.DoorShut.Transposed(4));
        var chest = story.TeaCeremonyChest.Entity;
        return chest;
    }

    /// <summary>Where the pot and the cups stand on the tray: on its top, behind the rim.</summary>
    private const float OnTheTray = 0.065f;

    /// <summary>
    /// A tea boat: bamboo slats in a deep frame of dark lacquer, as tall as the cups are. From the table the eye is hardly above
    /// it, and a flat board under the pot and cups read as a strip of the table; its dark frame now stands out under them, the set
    /// stands along its back, so that its near half lies bare, and once the tea is ready its slats glow warm, again and again.
    /// </summary>
    private static TeaCeremonyPlateau AddTray(Entity root, KioskScenario story)
    {
        const string slats = "Slats";
        var frame = Finish.Lacquer with { Color = Palette.Ink.Mix(Palette.Bark, 0.45f) };
        var (width, depth, rim) = (0.8f, 0.6f, 0.025f);
        var tray = story.TeaCeremonyPlateau = root.Prop<TeaCeremonyPlateau>("Tray", Table + new Vector3(0.45f, 0.01f, -0.16f), body =>
            {
                var board = new Mesh().Block(default, new(width, 0.055f, depth), frame);
                foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                {
                    board.Block(new(0, 0.055f, side * (depth - rim) / 2), new(width, 0.025f, rim), frame)
                        .Block(new(side * (width - rim) / 2, 0.055f, 0), new(rim, 0.025f, depth), frame);
                }

                body.AddModel("Board", board);
                var top = new Mesh();
                for (var slat = 0; slat < 7; slat++)
                {
                    var z = (slat - 3) * (depth - 2 * rim) / 7;
                    top.Block(new(0, 0.055f, z), new(width - 2 * rim, 0.01f, (depth - 2 * rim) / 7 - 0.008f), Finish.Bamboo);
                }

                body.AddModel(slats, top);
            })
            .Plays(TeaCeremonyPlateau.State.OnTableIdleToReadyTransition, 1.2f, Pose.Tint(Motion.Body, Palette.Lamplight).Briefly(0, 1.2f))
            .Pose(TeaCeremonyPlateau.State.ReadyIdle, Pose.Tint(slats, Palette.Lamplight).Briefly(0, 2.4f).Repeating(2.4f))
            .Otherwise(Pose.Rest)
            .StartingIn(TeaCeremonyPlateau.State.OnTableIdle)
            .Tappable(new Vector3(width + 0.06f, 0.12f, depth + 0.06f), new(0, 0.05f, 0));
        tray.PositionOnTeaTableWorldAnchor = root.AddChild("TrayOnSmallTable", SmallTable + new Vector3(0, 0.01f, 0)).Turned(20);
        tray.PositionOnBigTableWorldAnchor = root.AddChild("TrayOnBigTable", tray.Entity.Position);
        tray.MovingToDrinkingTableSpeed = 1.2f;
        return tray;
    }

    private static void AddPot(Entity root, KioskScenario story, Entity chest, TeaCeremonyPlateau tray)
    {
        var clay = Finish.Clay with { Grain = 2 };
        var onTray = tray.Entity.AddChild("PotOnTray", new(0.19f, OnTheTray, 0.13f));
        var pot = story.TeaPot = root.Prop<TeaPot>("TeaPot", onTray.Position, Vessel(
            [(0.04f, 0), (0.09f, 0.02f), (0.1f, 0.07f), (0.085f, 0.12f), (0.05f, 0.135f), (0.012f, 0.16f)], clay, 0.07f, 0.1f,
            mesh => mesh.Line([new(0.09f, 0.06f, 0), new(0.15f, 0.1f, 0), new(0.17f, 0.12f, 0)], 0.014f, clay.Color)
                .Line([new(-0.09f, 0.1f, 0), new(-0.14f, 0.09f, 0), new(-0.14f, 0.04f, 0), new(-0.09f, 0.04f, 0)], 0.01f, clay.Color)))
            .Tappable(new Vector3(0.28f, 0.2f, 0.24f), new(0.02f, 0.08f, 0));
        pot.Position01WorldAnchor = chest.AddChild("PotInChest", new(0.15f, 0.1f, 0.1f));
        pot.Position02WorldAnchor = root.AddChild("PotOverChest", OverTheChest(0));
        pot.Position03WorldAnchor = onTray;
        pot.OnTeaPlateauWorldAnchor = onTray;
        pot.PositionOnTeaTableWorldAnchor = root.AddChild("PotOnSmallTable", SmallTable + new Vector3(0.2f, 0.03f, 0));
        pot.CeramicSteamLoopFXAnchor = pot.Entity.AddChild("Steam", new(0.16f, 0.14f, 0));
        pot.CombinationAnchor = pot.Entity.AddChild("Lip", new(0, 0.16f, 0));
        (pot.TeaCup01, pot.TeaCup02, pot.SequenceTracker) = (null!, null!, story.SequenceTracker);
        pot.MovingToTableSpeed = 1.5f;
        pot.Entity.Scaled(VesselScale);
        DressTeaPot(pot);
    }

    private static void DressTeaPot(TeaPot pot)
    {
        foreach (var state in Enum.GetValues<TeaPot.State>()) pot.Pose(state, Looks(PotHolds(state), PotIsCold(state)));
        pot.Pose([TeaPot.State.HiddenIdle, TeaPot.State.HiddenInChestIdle], Pose.Hidden)
            .Pose(TeaPot.State.HoverOverChestLoop, Looks(Holds.Nothing, cold: true) + Motion.Float(Motion.Body, 0.03f, 4, 2.6f))
            .Plays(TeaPot.State.PouringOnCupsHotWaterTransition, 3, Looks(Holds.HotWater) + Tilt)
            .Plays(TeaPot.State.PouringOnTurtleHotWaterTransition, 3, Looks(Holds.HotWater) + Tilt)
            .Plays(TeaPot.State.PouringOnTurtleFirstTeaTransition, 3, Looks(Holds.GreenTea) + Tilt)
            .Plays(TeaPot.State.PouringOnCupsDandelionTeaTransition, 3, Looks(Holds.YellowTea) + Tilt)
            .Plays(TeaPot.State.AfterServingGoodDandelionTeaTransition, 0.6f, Looks(Holds.YellowTea))
            .Plays(TeaPot.State.PouringOnTurtleFirstDandelionTeaTransition, 3, Looks(Holds.YellowTea) + Tilt)
            .Plays(TeaPot.State.Pouring1of2FromFilledWithTeaTransition, 3, Looks(Holds.GreenTea) + Tilt)
            .Plays(TeaPot.State.Pouring2of2FromFilledWithTeaTransition, 3, Looks(Holds.GreenTea) + Tilt)
            .Plays(TeaPot.State.EmptyColdUseTransition, 0.6f, Looks(Holds.Nothing, cold: true) + Lift)
            .Plays(TeaPot.State.EmptyHotUseTransition, 0.6f, Looks(Holds.Nothing) + Lift)
            .Plays(TeaPot.State.FilledWithGoodTeaUseTransition, 0.6f, Looks(Holds.GreenTea) + Lift)
            .Variants("Big", 3, Foley.Cup.Transposed(-5))
            .Sound("Pouring01", Foley.Pour.Transposed(-3).Cut(1.6f))
            .Sound("Pouring02", Foley.Pour.Transposed(-1).Cut(1.6f));

        // Each pour sounds as the spout comes down, a little after the tilt begins.
        var pouring = pot.Entity.Part(Motion.Body).Add(new TeaPotPouringSoundAnimationEvent { TeaPot = pot });
        foreach (var pour in (ReadOnlySpan<TeaPot.State>)[TeaPot.State.PouringOnCupsHotWaterTransition,
            TeaPot.State.PouringOnTurtleHotWaterTransition, TeaPot.State.PouringOnTurtleFirstTeaTransition,
            TeaPot.State.PouringOnCupsDandelionTeaTransition, TeaPot.State.PouringOnTurtleFirstDandelionTeaTransition,
            TeaPot.State.Pouring1of2FromFilledWithTeaTransition, TeaPot.State.Pouring2of2FromFilledWithTeaTransition])
        {
            pot.Cue(pour, 0.9f, pouring.PlayPouringSound);
        }
    }

    private static bool PotIsCold(TeaPot.State state) => state is TeaPot.State.EmptyColdLoop or TeaPot.State.EmptyColdUseTransition
        or (>= TeaPot.State.HiddenInChestIdle and <= TeaPot.State.HoverToChestLoopTimed);

    private static Holds PotHolds(TeaPot.State state) => state switch
    {
        TeaPot.State.FilledWithHotWaterLoop or TeaPot.State.PouringOnCupsHotWaterTransition or TeaPot.State.PouringOnTurtleHotWaterTransition
            => Holds.HotWater,
        TeaPot.State.FilledWithFirstTeaLoop or TeaPot.State.FilledWithGoodTeaLoop or TeaPot.State.PouringOnTurtleFirstTeaTransition
            or (>= TeaPot.State.Pouring1of2FromFilledWithTeaTransition and <= TeaPot.State.FilledWithGoodTeaUseTransition) => Holds.GreenTea,
        >= TeaPot.State.FilledWithDandelionFirstTeaLoop and <= TeaPot.State.PouringOnCupsDandelionTeaTransition => Holds.YellowTea,
        _ => Holds.Nothing,
    };

    private static void AddCups(Entity root, KioskScenario story, Entity chest, TeaCeremonyPlateau tray)
    {
        TeaCup Cup(string name, Vector3 onTray, Vector3 inChest, Vector3 over, bool isCupOne)
        {
            var anchor = tray.Entity.AddChild(name + "OnTray", onTray);
            // Filled nearly to the brim, as a host pours: from the table the eye is hardly above the rim, and water a finger's
            // breadth lower lay wholly behind the near lip.
            var cup = root.Prop<TeaCup>(name, anchor.Position, Vessel(
                [(0.025f, 0), (0.035f, 0.005f), (0.05f, 0.05f), (0.047f, 0.052f), (0.038f, 0.01f)], Finish.Celadon, 0.044f, 0.047f,
                // Across nearly the whole of the water: a cup that still holds its warming water must be told from an empty one
                // from the table, where a cup's surface is a sliver a few pixels high.
                glint: (0.024f, 0.086f)))
                .Tappable(new Vector3(0.14f, 0.1f, 0.14f), new(0, 0.03f, 0));
            (cup.OnTeaPlateauWorldAnchor, cup.IsCupOne, cup.SequenceTracker) = (anchor, isCupOne, story.SequenceTracker);
            cup.Position01WorldAnchor = chest.AddChild(name + "InChest", inChest);
            cup.Position02WorldAnchor = root.AddChild(name + "OnPlate", anchor.Position);
            cup.PositionHoverChestWorldAnchor = root.AddChild(name + "OverChest", over);
            cup.PositionOnTeaTableWorldAnchor = root.AddChild(name + "OnSmallTable", SmallTable + onTray);
            cup.TeaCupSteamLoopFXAnchor = cup.Entity.AddChild("Steam", new(0, 0.06f, 0));
            cup.MovingToFishermanSpeed = 2.5f;
            cup.Entity.Scaled(VesselScale);
            DressTeaCup(cup);
            return cup;
        }

        // Side by side along the back of the tray as seen from the table, so that neither hides the other's middle from a touch and
        // the near half of the tray lies bare for one.
        story.TeaCup01 = Cup("TeaCup01", new(-0.28f, OnTheTray, 0.15f), new(-0.2f, 0.1f, -0.1f), OverTheChest(1), true);
        story.TeaCup02 = Cup("TeaCup02", new(-0.07f, OnTheTray, 0.12f), new(-0.2f, 0.1f, 0.12f), OverTheChest(2), false);
        (story.TeaCup01.OtherTeaCup, story.TeaCup02.OtherTeaCup) = (story.TeaCup02, story.TeaCup01);
        (story.TeaCup01.TeaPot, story.TeaCup02.TeaPot) = (story.TeaPot, story.TeaPot);
        (story.TeaPot.TeaCup01, story.TeaPot.TeaCup02) = (story.TeaCup01, story.TeaCup02);
    }

    private static void DressTeaCup(TeaCup cup)
    {
        foreach (var state in Enum.GetValues<TeaCup.State>()) cup.Pose(state, Looks(CupHolds(state), CupIsCold(state)));
        var swing = Pose.Turn(Motion.Body, roll: 14).Briefly(0.1f, 0.9f);
        var pourOut = Pose.Turn(Motion.Body, roll: 80).Briefly(0.25f, 0.8f) + Pose.Move(Motion.Body, x: 0.05f, y: 0.1f).Briefly(0.1f, 0.9f);
        var sip = Pose.Move(Motion.Body, y: 0.25f).Briefly(0.1f, 0.9f) + Pose.Turn(Motion.Body, roll: 30).Briefly(0.3f, 0.7f);
        cup.Pose([TeaCup.State.HiddenIdle, TeaCup.State.HiddenInChestIdle], Pose.Hidden)
            .Pose(TeaCup.State.HoverOverChestLoop, Looks(Holds.Nothing, cold: true) + Motion.Float(Motion.Body, 0.03f, 5, 3.1f))
            .Plays(TeaCup.State.WithHotWaterTransition01, 2.5f, Looks(Holds.HotWater) + Motion.FadeIn(Liquid, 0.3f, 2.3f))
            .Plays(TeaCup.State.WithHotWaterTransition02, 2.5f, Looks(Holds.HotWater) + Motion.FadeIn(Liquid, 0.6f, 2.4f))
            .Plays(TeaCup.State.EmptyingWaterTransition01, 3.2f, Looks(Holds.HotWater) + pourOut + Motion.FadeOut(Liquid, 2.5f, 3.1f))
            .Plays(TeaCup.State.EmptyingWaterTransition02, 3, Looks(Holds.HotWater) + pourOut + Motion.FadeOut(Liquid, 2.3f, 2.9f))
            .Plays(TeaCup.State.EmptyToWithTea1Transition, 2.6f, Looks(Holds.GreenTea) + Motion.FadeIn(Liquid, 0.5f, 2.4f))
            .Plays(TeaCup.State.EmptyToWithTea2Transition, 2.6f, Looks(Holds.GreenTea) + Motion.FadeIn(Liquid, 0.5f, 2.4f))
            .Plays(TeaCup.State.EmptyToWithDandelionTeaTransition01, 2.6f, Looks(Holds.YellowTea) + Motion.FadeIn(Liquid, 0.5f, 2.4f))
            .Plays(TeaCup.State.EmptyToWithDandelionTeaTransition02, 2.6f, Looks(Holds.YellowTea) + Motion.FadeIn(Liquid, 0.5f, 2.4f))
            .Plays(TeaCup.State.WithDandelionTeaUseTransition, 0.8f, Looks(Holds.YellowTea) + Lift)
            .Pose(TeaCup.State.WithDandelionTeaHoverLoop, Looks(Holds.YellowTea) + Pose.Move(Motion.Body, y: 0.08f) + Motion.Bob(Motion.Body, 0.01f))
            .Plays(TeaCup.State.DrinkingDandelionTeaTransition01, 2.4f, Looks(Holds.YellowTea) + sip)
            .Plays(TeaCup.State.DrinkingDandelionTeaTransition02, 2.4f, Looks(Holds.YellowTea) + sip + Motion.FadeOut(Liquid, 1.6f, 2.2f))
            .Plays(TeaCup.State.PouringOnTurtleDandelionTeaTransition, 3, Looks(Holds.YellowTea) + pourOut + Motion.FadeOut(Liquid, 2.2f, 2.9f))
            .Plays(TeaCup.State.PlayerDrinkingTransition, 3, Looks(Holds.GreenTea) + sip + Motion.FadeOut(Liquid, 2, 2.8f))
            .Plays(TeaCup.State.DrinkingTransition, 1.5f, Looks(Holds.GreenTea) + sip)
            .Plays(TeaCup.State.EmptyColdUseTransition, 0.6f, Looks(Holds.Nothing, cold: true) + swing)
            .Plays(TeaCup.State.EmptyHotUseTransition, 0.6f, Looks(Holds.Nothing) + swing)
            .Plays(TeaCup.State.FillUseTransition, 0.8f, Looks(Holds.GreenTea) + swing)
            .Variants("Swing", 3, Foley.Cup.Transposed(4))
            .Sound("Pouring01", Foley.Pour.Cut(0.6f))
            .Sound("Pouring02", Foley.Pour.Transposed(2).Cut(0.6f));
    }

    private static bool CupIsCold(TeaCup.State state) => state is TeaCup.State.EmptyColdLoop or TeaCup.State.EmptyColdUseTransition
        or TeaCup.State.EmptyOnPlateLoop or TeaCup.State.MovingToPlateLoopTimed
        or (>= TeaCup.State.ChestToHoverLoopTimed and <= TeaCup.State.HoverToChestLoopTimed);

    private static Holds CupHolds(TeaCup.State state) => state switch
    {
        TeaCup.State.WithHotWaterLoop or TeaCup.State.EmptyingWaterTransition01 or TeaCup.State.EmptyingWaterTransition02
            or TeaCup.State.WithHotWaterTransition01 or TeaCup.State.WithHotWaterTransition02 => Holds.HotWater,
        TeaCup.State.WithTeaLoop or TeaCup.State.SwingingWithTeaTransition or TeaCup.State.EmptyToWithTea1Transition
            or TeaCup.State.EmptyToWithTea2Transition or TeaCup.State.ReadyToDrinkLoop or TeaCup.State.FillUseTransition
            or TeaCup.State.FollowingFishermanLoop or TeaCup.State.DrinkingTransition or TeaCup.State.PlayerDrinkingTransition => Holds.GreenTea,
        (>= TeaCup.State.EmptyToWithDandelionTeaTransition01 and <= TeaCup.State.WithDandelionTeaHoverLoop)
            or (>= TeaCup.State.DrinkingDandelionTeaTransition01 and <= TeaCup.State.PouringOnTurtleDandelionTeaTransition) => Holds.YellowTea,
        _ => Holds.Nothing,
    };

    private static void AddBowls(Entity root, KioskScenario story, Entity chest)
    {
        var bowl = story.HotWaterBowl = root.Prop<HotWaterBowl>("TeaBowl", Table + new Vector3(-0.35f, 0, 0.05f), Vessel(
            [(0.05f, 0), (0.07f, 0.01f), (0.12f, 0.07f), (0.118f, 0.075f), (0.06f, 0.015f)], Finish.Celadon, 0.106f, 0.065f))
            .Tappable(new Vector3(0.28f, 0.12f, 0.28f), new(0, 0.04f, 0));
        (bowl.TeaPot, bowl.TeaCup01, bowl.TeaCup02, bowl.SequenceTracker) = (story.TeaPot, story.TeaCup01, story.TeaCup02, story.SequenceTracker);
        bowl.Position01WorldAnchor = chest.AddChild("BowlInChest", new(0.2f, 0.1f, -0.1f));
        bowl.Position02WorldAnchor = root.AddChild("BowlOverChest", OverTheChest(3));
        bowl.Position03WorldAnchor = root.AddChild("BowlOnTable", bowl.Entity.Position);
        bowl.CeramicSteamLoopFXAnchor = bowl.Entity.AddChild("Steam", new(0, 0.08f, 0));
        bowl.Entity.Scaled(VesselScale);
        bowl.CombinationAnchor = bowl.Entity.AddChild("Mouth", new(0, 0.08f, 0));
        // What the bowl gives floats just over its mouth, not back against the wall where it looks to belong to the scroll.
        bowl.Entity.AddChild("UnitAnchor", new(0.02f, 0.3f, 0)).Add<UnitAnchor>();
        foreach (var state in Enum.GetValues<HotWaterBowl.State>()) bowl.Pose(state, Looks(BowlHolds(state), BowlIsCold(state)));
        bowl.Pose([HotWaterBowl.State.HiddenIdle, HotWaterBowl.State.HiddenInChestIdle], Pose.Hidden)
            .Pose(HotWaterBowl.State.HoverOverChestLoop, Looks(Holds.Nothing, cold: true) + Motion.Float(Motion.Body, 0.03f, 4, 2.9f))
            .Plays(HotWaterBowl.State.FYProducingGoodHotWaterTransition, 1.4f, Looks(Holds.HotWater) + Tilt + Motion.FadeOut(Liquid, 0.7f, 1.3f))
            .Plays(HotWaterBowl.State.FYProducingGreenTeaFirstTransition, 1.4f, Looks(Holds.GreenTea) + Tilt)
            .Plays(HotWaterBowl.State.FYProducingGreenTeaGoodTransition, 1.4f, Looks(Holds.GreenTea) + Tilt)
            .Plays(HotWaterBowl.State.FYProducingDandelionTeaFirstTransition, 1.4f, Looks(Holds.YellowTea) + Tilt)
            .Plays(HotWaterBowl.State.FYProducingDandelionTeaGoodTransition, 1.4f, Looks(Holds.YellowTea) + Tilt)
            .Variants("Ceramic", 3, Foley.Jar.Transposed(3));

        // The little dish stands before the tea box: behind it, the box hid it from the table.
        var leaves = story.TeaLeavesBowl = root.Prop<TeaLeavesBowl>("LeavesBowl", Table + new Vector3(-0.45f, 0, -0.42f), Vessel(
            [(0.03f, 0), (0.05f, 0.01f), (0.075f, 0.045f), (0.072f, 0.05f), (0.04f, 0.012f)], Finish.Clay, 0.062f, 0.035f))
            .Tappable(new Vector3(0.2f, 0.1f, 0.2f), new(0, 0.03f, 0));
        leaves.SequenceTracker = story.SequenceTracker;
        leaves.Entity.Scaled(VesselScale);
        leaves.Position01WorldAnchor = chest.AddChild("LeavesInChest", new(-0.05f, 0.1f, 0.15f));
        leaves.Position02WorldAnchor = root.AddChild("LeavesOverChest", OverTheChest(4));
        leaves.Position03WorldAnchor = root.AddChild("LeavesOnTable", leaves.Entity.Position);
        // The leaves float beside the dish, clear of the tea bowl they are carried to.
        leaves.Entity.AddChild("UnitAnchor", new(-0.3f, 0.3f, 0)).Add<UnitAnchor>();
        // From the table the eye is hardly above the dish's rim, and a bed of leaves inside it never showed: a filled dish now holds
        // a heap of curled leaves that stands up out of it, jade green, or the dandelion's yellow-green after the ceremony.
        leaves.Entity.Part(Liquid).AddModel(LeafHeap, TeaLeafHeap());
        foreach (var state in Enum.GetValues<TeaLeavesBowl.State>()) leaves.Pose(state, DishLooks(state));
        leaves.Pose([TeaLeavesBowl.State.HiddenInChestIdle], Pose.Hidden)
            .Pose(TeaLeavesBowl.State.HoverOverChestLoop, Looks(Holds.Nothing) + Motion.Float(Motion.Body, 0.03f, 4, 3.3f))
            .Plays(TeaLeavesBowl.State.EmptyToFilledWithTeaLeavesTransition, 1.2f,
                DishLooks(TeaLeavesBowl.State.FilledWithTeaLeavesLoop) + Motion.FadeIn(Liquid, 0.2f, 1.1f))
            .Plays(TeaLeavesBowl.State.EmptyToFilledWithDandelionLeavesTransition, 1.2f,
                DishLooks(TeaLeavesBowl.State.FilledWithDandelionLeavesLoop) + Motion.FadeIn(Liquid, 0.2f, 1.1f))
            .Plays(TeaLeavesBowl.State.FYProducingTeaLeavesTransition, 0.9f,
                DishLooks(TeaLeavesBowl.State.FilledWithTeaLeavesLoop) + Tilt + Motion.FadeOut(Liquid, 0.4f, 0.8f))
            .Plays(TeaLeavesBowl.State.FYProducingDandelionLeavesTransition, 0.9f,
                DishLooks(TeaLeavesBowl.State.FilledWithDandelionLeavesLoop) + Tilt + Motion.FadeOut(Liquid, 0.4f, 0.8f))
            .Plays(TeaLeavesBowl.State.EmptyUseTransition, 0.5f, Lift)
            .Variants("Opening", 3, Foley.Rustle.Transposed(2))
            .Variants("Closing", 3, Foley.Cup.Transposed(7));

        // The bowl clinks as it is set down from tipping its leaves out, and rustles as a leaf brought back settles in it.
        var clinks = leaves.Entity.Part(Motion.Body).Add(new TeaLeavesBowlSoundAnimationEvent { TeaLeavesBowl = leaves });
        leaves.Cue(TeaLeavesBowl.State.FYProducingTeaLeavesTransition, 0.85f, clinks.ClosingSoundTeaBowl)
            .Cue(TeaLeavesBowl.State.FYProducingDandelionLeavesTransition, 0.85f, clinks.ClosingSoundTeaBowl)
            .Cue(TeaLeavesBowl.State.GettingTeaLeavesTransition, 0.2f, clinks.OpeningSoundTeaBowl)
            .Cue(TeaLeavesBowl.State.GettingDandelionLeavesTransition, 0.2f, clinks.OpeningSoundTeaBowl);

        var box = story.TeaBox = root.Prop<TeaBox>("TeaBox", Table + new Vector3(-0.72f, 0, -0.1f), body =>
            {
                body.AddModel(Glaze, new Mesh().Block(default, new(0.16f, 0.14f, 0.16f), Finish.Lacquer with { Color = Palette.Pine })
                    .Block(new(0, 0.14f, 0), new(0.17f, 0.02f, 0.17f), Finish.Bronze));
                body.AddModel(Liquid, new Mesh().Block(new(0, 0.06f, -0.082f), new(0.1f, 0.05f, 0.005f), Finish.Paper));
            })
            .Tappable(new Vector3(0.22f, 0.22f, 0.22f), new(0, 0.08f, 0));
        (box.TeaLeavesBowl, box.WaterBowl, box.SequenceTracker) = (leaves, bowl, story.SequenceTracker);
        box.Position01WorldAnchor = chest.AddChild("BoxInChest", new(-0.25f, 0.1f, -0.12f));
        box.Position02WorldAnchor = root.AddChild("BoxOverChest", OverTheChest(5));
        box.Position03WorldAnchor = root.AddChild("BoxOnTable", box.Entity.Position);
        foreach (var state in Enum.GetValues<TeaBox.State>())
        {
            box.Pose(state, state is TeaBox.State.EmptyLoop or TeaBox.State.EmptyUseTransition ? Pose.Hide(Liquid) : Pose.Show(Liquid));
        }

        box.Pose(TeaBox.State.HiddenInChestIdle, Pose.Hidden)
            .Pose(TeaBox.State.FilledWithDandelionLeavesLoop, Pose.Show(Liquid) + Pose.Tint(Liquid, YellowTeaTint))
            .Pose(TeaBox.State.HoverOverChestLoop, Motion.Float(Motion.Body, 0.03f, 4, 2.4f))
            .Plays(TeaBox.State.FillingTeaLeavesBowlTransition, 1.2f, Tilt)
            .Plays(TeaBox.State.FillingDandelionLeavesBowlTransition, 1.2f, Tilt + Pose.Tint(Liquid, YellowTeaTint))
            .Plays(TeaBox.State.EmptyUseTransition, 0.5f, Lift + Pose.Hide(Liquid))
            .Variants("Opening", 2, Foley.WoodSlide.Transposed(5))
            .Variants("Closing", 2, Foley.WoodTap.Transposed(-2) + Foley.Knock.Transposed(9).Softer(8).Delayed(0.04f))
            .Variants("TeaIn", 2, Foley.Rustle.Transposed(6).Cut(0.7f))
            .Variants("TeaOut", 2, Foley.Rustle.Transposed(3).Cut(0.9f));

        // Its leaves pour out as it tips, a leaf brought back rustles in, and the lid comes down as it rights itself.
        var lidAndLeaves = box.Entity.Part(Motion.Body).Add(new TeaBoxSoundAnimationEvent { TeaBox = box });
        foreach (var pour in (ReadOnlySpan<TeaBox.State>)[TeaBox.State.FillingTeaLeavesBowlTransition, TeaBox.State.FillingDandelionLeavesBowlTransition])
        {
            box.Cue(pour, 0.4f, lidAndLeaves.TeaOutSound).Cue(pour, 0.9f, lidAndLeaves.ClosingSound);
        }

        foreach (var refill in (ReadOnlySpan<TeaBox.State>)[TeaBox.State.GettingTeaLeavesTransition, TeaBox.State.GettingDandelionLeavesTransition])
        {
            box.Cue(refill, 0.2f, lidAndLeaves.TeaInSound).Cue(refill, 0.7f, lidAndLeaves.ClosingSound);
        }

        box.Cue(TeaBox.State.EmptyUseTransition, 0.45f, lidAndLeaves.ClosingSound);
    }

    private static bool BowlIsCold(HotWaterBowl.State state) => state is HotWaterBowl.State.EmptyColdLoop
        or HotWaterBowl.State.EmptyColdUseTransition or (>= HotWaterBowl.State.ChestToHoverLoopTimed and <= HotWaterBowl.State.HoverToChestLoopTimed);

    private static Holds BowlHolds(HotWaterBowl.State state) => state switch
    {
        HotWaterBowl.State.FilledWithGoodHotWaterUnwashedLoop or HotWaterBowl.State.FilledWithGoodHotWaterLoop => Holds.HotWater,
        HotWaterBowl.State.FilledWithTeaLeavesLoop or HotWaterBowl.State.FilledWithTeaLeavesUseTransition or HotWaterBowl.State.FilledWithWetLeaves01Loop
            or HotWaterBowl.State.FilledWithWetLeaves02Loop or HotWaterBowl.State.FilledWithTeaLeavesWet01UseTransition
            or HotWaterBowl.State.FilledWithTeaLeavesWet02UseTransition or HotWaterBowl.State.HasProducedGreenTeaFirstLoop
            or HotWaterBowl.State.HasProducedGreenTeaGoodLoop => Holds.Leaves,
        HotWaterBowl.State.FilledWithFirstGreenTeaLoop or HotWaterBowl.State.FilledWithGoodGreenTeaLoop => Holds.GreenTea,
        HotWaterBowl.State.HasProducedDandelionTeaLoop or (>= HotWaterBowl.State.FilledWithDandelionLeavesLoop
            and <= HotWaterBowl.State.FilledWithDandelionLeavesWetUseTransition) => Holds.YellowTea,
        _ => Holds.Nothing,
    };

    private const string LeafHeap = "Heap";

    /// <summary>The dandelion's leaves: the tea's jade heap turned to a yellow green.</summary>
    private static readonly Color DandelionLeafTint = Palette.PaleGold.Mix(Color.White, 0.35f);

    private static Motion DishLooks(TeaLeavesBowl.State state) => state switch
    {
        TeaLeavesBowl.State.FilledWithTeaLeavesLoop or TeaLeavesBowl.State.GettingTeaLeavesTransition
            or TeaLeavesBowl.State.FullToFilledWithTeaLeavesTransition => Looks(Holds.Leaves),
        TeaLeavesBowl.State.FilledWithDandelionLeavesLoop or TeaLeavesBowl.State.GettingDandelionLeavesTransition =>
            Looks(Holds.Leaves) + Pose.Tint(LeafHeap, DandelionLeafTint),
        _ => Looks(Holds.Nothing),
    };

    /// <summary>
    /// Dried tea leaves heaped in the little dish, higher than its rim: a mound of them, and over it single rolled leaves each
    /// with its own ink, some of them paler, so that it reads as a heap of leaves and not as a green stone.
    /// </summary>
    private static Mesh TeaLeafHeap()
    {
        var dried = new Finish(Palette.Jade.Mix(Palette.Pine, 0.3f), Grain: 4, Contour: 0.7f);
        var heap = new Mesh().Lathe([(0.066f, 0.04f), (0.06f, 0.062f), (0.042f, 0.085f), (0.014f, 0.099f), (0.001f, 0.101f)], dried,
            sides: 14, detail: 0.6f);
        Mesh Leaf(Color color) =>
            new Mesh().Ball(default, new(0.032f, 0.011f, 0.016f), dried with { Color = color, Grain = 2 }, detail: 0.35f);
        var (dark, pale) = (Leaf(dried.Color), Leaf(Palette.Jade.Mix(Palette.Straw, 0.3f)));
        // Spread evenly over the mound, a little proud of it, each rolled and turned its own way.
        for (var i = 0; i < 16; i++)
        {
            var reach = 0.062f * MathF.Sqrt((i + 0.5f) / 16);
            var at = Ring(i * 0.382f) * reach + Up * (0.103f - 0.06f * MathF.Pow(reach / 0.066f, 2.5f));
            heap.Put(i % 3 == 1 ? pale : dark, at, yaw: 61 * i, pitch: -40 * reach / 0.062f, roll: 17 * (i % 5));
        }

        return heap;
    }

    /// <summary>
    /// The clay turtle sits at the back of the table between the tea bowl and the cups, larger than the rest of the set, turned
    /// so that from the table its head shows in profile before the first cup and its shell stands over the bowl's rim. Smaller
    /// and turned toward the cups, its face lay behind the first cup, and from the table it read as a lump of clay.
    /// </summary>
    private static readonly Vector3 TurtleOnTheTable = new(-0.14f, 0, 0.38f);

    private const float TurtleScale = 2, TurtleYaw = 150;

    // The clay turtle, the tea pet: grey with cold, red brown with hot water, green with tea, golden with the dandelion's.
    private static void AddTurtle(Entity root, KioskScenario story)
    {
        var clay = Finish.Clay with { Color = Palette.Paper.Mix(Palette.Stone, 0.2f) };
        var turtle = story.CeramicTurtle = root.Prop<CeramicTurtle>("ClayTurtle", Table + TurtleOnTheTable, body =>
            {
                body.AddModel(Glaze, ClayTurtle(clay));
                // Dark glaze in the eyes, which the teas do not tint.
                var eye = Finish.Lacquer with { Color = Palette.Ink };
                body.AddModel("Eyes", new Mesh().Ball(new(0.024f, 0.072f, 0.2f), new(0.013f, 0.013f, 0.013f), eye, detail: 0.4f)
                    .Ball(new(-0.024f, 0.072f, 0.2f), new(0.013f, 0.013f, 0.013f), eye, detail: 0.4f));
            }, yaw: TurtleYaw)
            .Tappable(new Vector3(0.34f, 0.15f, 0.38f), new(0, 0.05f, 0.03f));
        turtle.CeramicTurtleSteamLoopFXAnchor = turtle.Entity.AddChild("Steam", new(0, 0.11f, 0));
        turtle.Entity.Scaled(TurtleScale);
        var grey = Pose.Tint(Glaze, FrostTint);
        // Warmed, the clay darkens to the red brown of a wet teapot, where an orange glaze read as a fruit on the table.
        var hot = Pose.Tint(Glaze, Palette.Vermilion.Mix(Palette.Bark, 0.45f));
        var green = Pose.Tint(Glaze, GreenTeaTint);
        var gold = Pose.Tint(Glaze, YellowTeaTint);
        turtle.Pose(CeramicTurtle.State.HiddenIdle, Pose.Hidden)
            .Pose([CeramicTurtle.State.ColdIdle], grey)
            .Pose(CeramicTurtle.State.HotIdle, hot)
            .Pose(CeramicTurtle.State.GreenIdle, green)
            .Pose(CeramicTurtle.State.YellowIdle, gold)
            .Transition(CeramicTurtle.State.ColdToHotTransition, CeramicTurtle.State.ColdIdle, CeramicTurtle.State.HotIdle, 2.5f)
            .Transition(CeramicTurtle.State.HotToGreenTransition, CeramicTurtle.State.HotIdle, CeramicTurtle.State.GreenIdle, 3)
            .Transition(CeramicTurtle.State.ColdToGreenTransition, CeramicTurtle.State.ColdIdle, CeramicTurtle.State.GreenIdle, 3)
            .Transition(CeramicTurtle.State.GreenToYellowTransition, CeramicTurtle.State.GreenIdle, CeramicTurtle.State.YellowIdle, 3)
            .Transition(CeramicTurtle.State.GivingScrollTransition, CeramicTurtle.State.GreenIdle, CeramicTurtle.State.YellowIdle, 4)
            .Plays(CeramicTurtle.State.ColdUseTransition, 0.6f, grey + Lift)
            .Plays(CeramicTurtle.State.HotUseTransition, 0.6f, hot + Lift)
            .Plays(CeramicTurtle.State.GreenUseTransition, 0.6f, green + Lift)
            .Plays(CeramicTurtle.State.YellowUseTransition, 0.6f, gold + Lift)
            .StartingIn(CeramicTurtle.State.ColdIdle);
    }

    /// <summary>
    /// A tea pet modelled as a small sea turtle, head up towards +z: a high domed shell over a flat rim, its plates drawn in ink, the
    /// head raised on its neck, flippers swept back on each side and a stub of a tail, so that from across the table it reads as a
    /// turtle and not as a pebble.
    /// </summary>
    private static Mesh ClayTurtle(Finish clay)
    {
        var (centre, half) = (new Vector3(0, 0.045f, 0), new Vector3(0.095f, 0.05f, 0.12f));
        // A point on the dome, by where it lies over the shell's outline (0 at the middle, 1 at the rim).
        Vector3 OnShell(float x, float z) =>
            centre + new Vector3(half.X * x, half.Y * MathF.Sqrt(MathF.Max(0, 1 - x * x - z * z)) * 1.04f, half.Z * z);
        IEnumerable<Vector3> PlateRing(float r) =>
            Enumerable.Range(0, 13).Select(i => OnShell(r * MathF.Sin(i * MathF.Tau / 12), r * MathF.Cos(i * MathF.Tau / 12)));
        IEnumerable<Vector3> Spoke(float angle) => Enumerable.Range(0, 4)
            .Select(i => OnShell((0.42f + 0.18f * i) * MathF.Sin(angle), (0.42f + 0.18f * i) * MathF.Cos(angle)));
        var flipper = new Mesh()
            .Sweep([new(0.07f, 0.05f, 0.07f), new(0.12f, 0.045f, 0.055f), new(0.165f, 0.03f, 0.015f)], 0.026f, clay, tip: 0.009f);
        var hind = new Mesh().Sweep([new(0.06f, 0.04f, -0.085f), new(0.1f, 0.032f, -0.12f)], 0.021f, clay, tip: 0.01f);
        var flat = new Vector3(1, 0.45f, 1);
        var mesh = new Mesh().Ball(centre, 2 * half, clay)
            .Ball(new(0, 0.03f, 0), new(0.215f, 0.03f, 0.265f), clay)
            .Ball(new(0, 0.042f, 0.125f), new(0.05f, 0.042f, 0.07f), clay)
            .Ball(new(0, 0.06f, 0.178f), new(0.07f, 0.056f, 0.085f), clay)
            .Sweep([new(0, 0.025f, -0.115f), new(0, 0.015f, -0.155f)], 0.012f, clay, tip: 0.004f)
            .PutPair(new Mesh().Put(flipper, stretch: flat).Put(hind, stretch: flat))
            .Line(PlateRing(0.42f), 0.004f)
            .Line([OnShell(0, -0.42f), OnShell(0, 0.42f)], 0.004f);
        foreach (var angle in (float[])[30, 90, 150, 210, 270, 330]) mesh.Line(Spoke(angle * MathF.PI / 180), 0.004f);
        return mesh;
    }
}

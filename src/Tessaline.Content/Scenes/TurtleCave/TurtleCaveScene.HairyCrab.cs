using static Tessaline.Content.Geometry;
using Hairy = Tessaline.Game.HairyCrab.State;

namespace Tessaline.Content.TurtleCave;

// Behind the gate node, where the hall turns back toward the tunnel, a shaggy old crab lives in a basket that somebody left there.
// It scuttles out, hides behind one rock, then the next, and comes round again: a little life in the corner of the eye.
public static partial class TurtleCaveScene
{
    private static readonly Vector3 BasketPlace = new(5.1f, 0, 10.5f);
    private static readonly Vector3[] HidingRocks = [new(6.4f, 0, 11.5f), new(3.9f, 0, 10.5f), new(5.6f, 0, 12.2f)];

    private static void AddHairyCrab(Entity root, TurtleCaveScenario story)
    {
        var node = story.GateCrossway.Entity.Position;
        var wicker = Finish.Straw with { Color = Palette.Straw.Mix(Palette.Bark, 0.5f), Grain = 6, Contour = 1 };
        var corner = root.AddChild("CrabsCorner");
        corner.AddModel("Basket", new Mesh()
            .Lathe([(0.22f, 0), (0.3f, 0.1f), (0.31f, 0.26f), (0.26f, 0.32f)], wicker, BasketPlace, sides: 12)
            .Hoop(BasketPlace + Up * 0.31f, 0.27f, 0.025f, wicker.Shaded(0.7f))
            .Rope(BasketPlace + new Vector3(-0.2f, 0.3f, 0.1f), BasketPlace + new Vector3(-0.7f, 0.02f, 0.5f), 0.12f, 0.012f));
        var rocks = new Mesh();
        foreach (var (at, i) in HidingRocks.Select((at, i) => (at, i)))
        {
            rocks.Rock(at, new(0.9f + 0.15f * i, 0.62f + 0.08f * i, 0.8f), CaveShell.Wall.Shaded(1.15f), 0.7f, seed: 40 + i);
        }

        corner.AddModel("Rocks", rocks);
        // A crack in the roof lets down a thread of grey daylight onto the crab's corner, the one pale place behind the gate.
        corner.AddModel("Shaft", new Mesh().Mist(BasketPlace + new Vector3(0.2f, 2.6f, 0.4f), 0.8f, 5.5f, 0.22f, Palette.Snow.Mix(Palette.Indigo, 0.3f)));
        corner.AddHalo("Daylight", new(Palette.Snow.Mix(Palette.Indigo, 0.3f).WithAlpha(0.3f), 1.4f) { Reach = 3 }, BasketPlace + new Vector3(0.2f, 0.6f, 0.4f));
        corner.Animate(Motion.Pulse("Shaft", 0.4f, 7));

        // Each hiding place is just past its rock as the player sees it from the gate node.
        Vector3 Behind(Vector3 rock)
        {
            var away = Vector3.Normalize((rock - node) with { Y = 0 });
            return rock + away * 0.75f;
        }

        var (first, second, third) = (Behind(HidingRocks[0]), Behind(HidingRocks[1]), Behind(HidingRocks[2]));
        var mouth = BasketPlace + new Vector3(0.1f, 0, 0.4f);
        var crab = root.Prop<HairyCrab>("HairyCrab", mouth, HairyCrabModel);
        (crab.TargetScene, crab.RunningSpeed) = (SceneNames.TurtleCave, 0.9f);
        crab.TurtleCaveBasketToFirstRockPath = root.NpcPath("HairyCrabBasketToFirstRock_NPCPath", mouth, mouth + new Vector3(0.7f, 0, 0.4f), first);
        crab.TurtleCaveFirstToSecondRockPath = root.NpcPath("HairyCrabFirstToSecondRock_NPCPath", first,
            HidingRocks[0] + new Vector3(-0.8f, 0, -0.6f), BasketPlace + new Vector3(-0.5f, 0, 0.6f), second);
        crab.TurtleCaveSecondToThirdRockPath = root.NpcPath("HairyCrabSecondToThirdRock_NPCPath", second,
            HidingRocks[1] + new Vector3(0.7f, 0, 0.6f), third);
        crab.TurtleCaveThirdToFirstRockPath = root.NpcPath("HairyCrabThirdToFirstRock_NPCPath", third,
            HidingRocks[2] + new Vector3(0.6f, 0, -0.4f), first);

        var scuttling = Motion.Bob("Shell", 0.015f, 0.16f) + Motion.Sway("Legs", 9, 0.2f);
        var peeking = Motion.Sway("Claws", 10, 1.3f) + Motion.Bob("Shell", 0.01f, 2.2f);
        var tucked = Pose.Move(Motion.Body, y: -0.06f) + Motion.Breathe("Shell", 0.02f, 2.6f);
        // It waits behind each rock a while before it dares the next dash; which rock it runs to is its own path's business.
        crab.Pose([Hairy.HiddenIdle, Hairy.TurtleCaveHiddenFromSightIdle], Pose.Hidden)
            .Plays(Hairy.TurtleCaveInBasketLoop, 6, Pose.Move(Motion.Body, y: -0.12f) + peeking)
            .Cue(Hairy.TurtleCaveInBasketLoop, 5.5f, () => crab.CurState = Hairy.TurtleCaveMovingFromBasketToFirstRockLoopTimed)
            .Pose([Hairy.TurtleCaveMovingFromBasketToFirstRockLoopTimed, Hairy.TurtleCaveMovingFromFirstRockToSecondRockLoopTimed,
                Hairy.TurtleCaveMovingFromSecondRockToThirdRockLoopTimed, Hairy.TurtleCaveMovingFromThirdRockToFirstRockLoopTimed], scuttling)
            .Plays(Hairy.TurtleCaveBehindFirstRockLoop, 7, tucked)
            .Cue(Hairy.TurtleCaveBehindFirstRockLoop, 6.5f, () => crab.CurState = Hairy.TurtleCaveMovingFromFirstRockToSecondRockLoopTimed)
            .Plays(Hairy.TurtleCaveBehindSecondRockLoop, 5, tucked)
            .Cue(Hairy.TurtleCaveBehindSecondRockLoop, 4.5f, () => crab.CurState = Hairy.TurtleCaveMovingFromSecondRockToThirdRockLoopTimed)
            .Plays(Hairy.TurtleCaveBehindThirdRockLoop, 8, tucked)
            .Cue(Hairy.TurtleCaveBehindThirdRockLoop, 7.5f, () => crab.CurState = Hairy.TurtleCaveMovingFromThirdRockToFirstRockLoopTimed)
            .Otherwise(Pose.Hidden)
            .StartingIn(Hairy.TurtleCaveInBasketLoop);
    }

    // A broad brown crab, grizzled all over with bristles, its claws held up like an old man's fists.
    private static void HairyCrabModel(Entity body)
    {
        var shell = new Finish(Palette.Bark.Mix(Palette.Ochre, 0.35f), Grain: 4, Contour: 1);
        var bristle = Palette.Ink.Mix(Palette.Bark, 0.5f);
        var legs = new Mesh();
        foreach (var side in (float[])[-1, 1])
        {
            for (var i = 0; i < 4; i++)
            {
                var z = 0.06f - i * 0.06f;
                legs.Sweep([new(side * 0.13f, 0.06f, z), new(side * 0.24f, 0.1f, z + 0.01f), new(side * 0.3f, 0, z - 0.04f)], 0.016f, shell,
                    tip: 0.006f);
                legs.Line([new(side * 0.2f, 0.09f, z), new(side * 0.22f, 0.13f, z + 0.01f)], 0.006f, bristle);
                legs.Line([new(side * 0.26f, 0.07f, z), new(side * 0.29f, 0.1f, z - 0.01f)], 0.006f, bristle);
            }
        }

        var carapace = new Mesh().Ball(Up * 0.08f, new(0.2f, 0.08f, 0.16f), shell, 0.7f)
            .Ball(new(-0.05f, 0.15f, 0.13f), new(0.017f, 0.022f, 0.017f), new(Palette.Ink, Contour: 0), 0.5f)
            .Ball(new(0.05f, 0.15f, 0.13f), new(0.017f, 0.022f, 0.017f), new(Palette.Ink, Contour: 0), 0.5f);
        var chance = new Chance(7);
        for (var i = 0; i < 26; i++)
        {
            var at = Up * 0.08f + Ring(chance.Value) * new Vector3(0.19f, 0, 0.15f) * chance.Range(0.3f, 1);
            carapace.Line([at + Up * 0.06f, at + Up * 0.1f + Ring(chance.Value) * 0.02f], 0.005f, bristle);
        }

        body.AddModel("Shell", carapace);
        body.AddModel("Legs", legs);
        body.AddModel("Claws", new Mesh()
            .Sweep([new(-0.14f, 0.08f, 0.1f), new(-0.2f, 0.15f, 0.18f), new(-0.13f, 0.2f, 0.24f)], 0.03f, shell, tip: 0.012f)
            .Sweep([new(0.14f, 0.08f, 0.1f), new(0.2f, 0.15f, 0.18f), new(0.13f, 0.2f, 0.24f)], 0.03f, shell, tip: 0.012f));
    }
}

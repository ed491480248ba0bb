using Gate = Tessaline.Game.TurtleGate.State;
using Lantern = Tessaline.Game.ButterflyLantern.State;
using Rock = Tessaline.Game.TalvoRock.State;

namespace Tessaline.Content.TurtleCaveEntrance;

// What the mouth says when its things are touched, and the nudge for a player who stands in the dark too long.
public static partial class TurtleCaveEntranceScene
{
    private static void AddWords(Entity root, TurtleCaveEntranceScenario story, Crossway mouth, Crossway hall)
    {
        var hanging = story.ButterflyLantern.In(Lantern.HangingLoop, Lantern.SwingingFromToHangingNoCounterTransition);
        root.Hint("GlobalTheLantern", after: 10).While(hanging).At(mouth);
        // A touch from the mouth tears the paper and lets her out: the lantern's words go with her.
        root.Description("GlobalTheLantern").OnTap(story.ButterflyLantern).While(hanging)
            .Until(story.ButterflyLantern.In(Lantern.RippingToHangingRippedTransition));
        root.Description("GlobalButterflySpirit").OnTap(story.WinterButterfly);
        root.Description("GlobalTheTurtleCave").OnTap(story.TurtleGate);
        // A fossil touched out of turn puts out all five: the first touch says which comes first and which follows, and the words
        // come again at each touch until the gate is open.
        root.Description("TurtleCaveEntranceTheFossils").OnTap(story.TurtleGateFossiles)
            .Until(story.TurtleGate.In(Gate.ActivatingGateTransition, Gate.ActivatedLoop));

        // Once the hall is lit, each pair that no pillar joins yet is where to go on, the fifth as much as the first; a rock that a
        // pillar has shown wants light.
        var ripped = story.ButterflyLantern.In(Lantern.HangingRippedLoop);
        foreach (var (rock, index) in story.TalvoRocks.Select((rock, index) => (rock, index)))
        {
            root.AddChild($"Dripstones{index + 1:00}Words").Hint("TurtleCaveEntranceTheDripstones", after: 25)
                .While([ripped, rock.In(Rock.HiddenIdle)]).At(hall).About(story.Stalactites[index], story.Stalacmites[index]);
        }

        foreach (var (rock, index) in story.TalvoRocks.Select((rock, index) => (rock, index)))
        {
            root.AddChild($"PaintedRock{index + 1:00}Words").Hint("TurtleCaveEntranceThePaintedRocks", after: 15)
                .While(rock.In(Rock.DeactivatedLoop)).At(hall).About(rock);
        }
    }
}

using Lantern = Tessaline.Game.ButterflyLantern.State;

namespace Tessaline.Content.TurtleCaveEntrance;

// What the mouth says when its things are touched, and the nudge for a player who stands in the dark too long.
public static partial class TurtleCaveEntranceScene
{
    private static void AddWords(Entity root, TurtleCaveEntranceScenario story, Crossway mouth, Crossway hall)
    {
        var hanging = story.ButterflyLantern.In(Lantern.HangingLoop, Lantern.SwingingFromToHangingNoCounterTransition);
        root.Hint("GlobalTheLantern", after: 10).While(hanging).At(mouth);
        root.Description("GlobalTheLantern").OnTap(story.ButterflyLantern).While(hanging);
        root.Description("GlobalButterflySpirit").OnTap(story.WinterButterfly);
        root.Description("GlobalTheTurtleCave").OnTap(story.TurtleGate);
        _ = hall;
    }
}

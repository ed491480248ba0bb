namespace Tessaline.Content.TurtleCaveLair;

// What answers a touch, or a cold drop let go, where nothing in the lair takes it.
public static partial class TurtleCaveLairScene
{
    private static readonly Vector3 HallMiddle = new(0.6f, 0, 8);

    /// <summary>
    /// A newcomer lets the stalactite's first drop go on whatever the eye falls on: the sleeping turtle, the grey lips of a rift
    /// beside a king, the sand, the rock. Each fizzes in bubbles with a sound of its own, and a drop let go there is sent back, so
    /// that the player knows the place will not take it and tries another, where before it slid back to the tip in silence.
    /// </summary>
    private static void AddAnswers(Entity root, TurtleCaveLairScenario story)
    {
        Answering(story.CosmicTurtle.Entity, SoundOneShotInputFeedbackType.TurtleShellUse);
        foreach (var rift in story.RiftEntrances) Answering(rift.Entity, SoundOneShotInputFeedbackType.RockBlackUse);

        // The sand and the rock all round answer from just behind their faces, beneath and beyond all that lies in the hall, so
        // they never take a touch meant for anything drawn before them. The rock stands open where the sea comes in behind her
        // and where the gate is; the sea beyond them answers as rock would.
        var shell = root.AddChild("HallAnswers", HallMiddle);
        Behind(shell, "Sand", new(0, -0.6f, 0), new(36, 1, 36), SoundOneShotInputFeedbackType.SandUse);
        Behind(shell, "LeftRock", new(-14, 4, 0), new(3, 12, 36), SoundOneShotInputFeedbackType.RockBlackUse);
        Behind(shell, "RightRock", new(14, 4, 0), new(3, 12, 36), SoundOneShotInputFeedbackType.RockBlackUse);
        Behind(shell, "RockBeyondHer", new(0, 4, 20.5f), new(36, 12, 3), SoundOneShotInputFeedbackType.RockBlackUse);
        Behind(shell, "RockBeyondTheGate", new(0, 4, -13.5f), new(36, 12, 3), SoundOneShotInputFeedbackType.RockBlackUse);
        Behind(shell, "Roof", new(0, 10, 0), new(36, 2, 36), SoundOneShotInputFeedbackType.RockBlackUse);
    }

    private static void Answering(Entity thing, SoundOneShotInputFeedbackType sound)
    {
        thing.Add(new GenericUseFeedback { FXOneShotInputFeedbackType = FXOneShotInputFeedbackType.WaterAirBubble });
        thing.Add(new GenericUseFeedbackSound { SoundOneShotInputFeedbackType = sound });
    }

    private static void Behind(Entity shell, string name, Vector3 at, Vector3 size, SoundOneShotInputFeedbackType sound) =>
        shell.AddChild(name, at).Answers(new BoxCollider(size), FXOneShotInputFeedbackType.WaterAirBubble, sound).Tag = Tags.RefusesUnits;
}

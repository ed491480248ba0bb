/*
 * Plays the cutscene in which the turtle breathes behind the butterfly's talk, and reads the name
 * of the last random sound at chosen moments. The story coroutine is started by hand, then
 * simulated time and clicks on the story box drive it.
 */
namespace Tessaline.Tests;

public sealed class TurtleScreamTests : PlayStage
{
    [Fact]
    public void While_the_butterfly_speaks_the_turtle_breathes_out_then_snores_in_and_out_and_falls_silent_once_she_has_done()
    {
        var (script, butterfly) = Enter(root =>
        {
            var butterfly = root.Prop<WinterButterfly>("WinterButterfly", new(0, 1.5f, 4)).Otherwise(Pose.Rest);
            var script = new TurtleCaveButterflyTurtleScreamCutsceneAnimationEvent
            {
                TurtleGate = root.Tracker<TurtleGate>("TurtleGate"), WinterButterfly = butterfly,
            };
            root.Cutscene("TurtleScream", script, seconds: 60);
            return (script, butterfly);
        });
        string Breath() => script.SoundsState.LastRandomSoundPlayed;

        script.ButterflyTurtleScreamStoryCoroutine();
        // Time adds up across the runs: silence still at 10.91 s, an exhale by 11.11 s, an inhale
        // by 26.11 s and another exhale by 31.21 s.
        Test.Run(1.01f + 9.9f);
        Assert.Equal("", Breath());
        Test.Run(0.2f);
        Assert.StartsWith("Exhale", Breath());

        Test.Run(26.1f - 11.1f);
        Assert.StartsWith("Inhale", Breath());
        Test.Run(5.1f);
        Assert.StartsWith("Exhale", Breath());

        for (var page = 0; page < 4 && butterfly.CurState != WinterButterfly.State.TurtleCaveGettingBackToGateLoopTimed; page++)
        {
            Click(GameMenuGUIController.Instance.StoryBoxDialogueUIButton);
            if (butterfly.CurState != WinterButterfly.State.TurtleCaveGettingBackToGateLoopTimed) Test.Run(1);
        }

        Assert.Equal(WinterButterfly.State.TurtleCaveGettingBackToGateLoopTimed, butterfly.CurState);
        var last = Breath();
        // Breaths came less than 30 s apart before, so an unchanged name after this wait means the
        // breathing has ended.
        Test.Run(30);
        Assert.Equal(last, Breath());
    }
}

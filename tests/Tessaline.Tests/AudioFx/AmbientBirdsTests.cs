/*
 * Runs one AmbientBirdsSoundEffect with a finch in its first list and a dove in its second, and
 * listens for which of them is heard. The story flag alone decides the outcome: the dove sings
 * either way, the finch only once the flag is saved.
 */
namespace Tessaline.Tests;

public sealed class AmbientBirdsTests
{
    /// <summary>A place's own birds sing, and the thawed place's once the story has thawed it.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_place_chooses_its_birds_and_the_story_thaws_them(bool thawed, bool finchSings)
    {
        using var test = new TestWorld();
        if (thawed) DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.TurtleOutOfItsLair, true);
        var air = new Entity("Air");
        var (finch, dove) = (air.Effect("Finch", Sound.Silence(3)), air.Effect("Dove", Sound.Silence(3)));
        var birds = air.Add(new AmbientBirdsSoundEffect
        {
            Birds01 = [finch], Birds02 = [dove], Chorus = BirdChorus.Distant,
            ThawedWhen = GlobalSequenceKeys.TurtleOutOfItsLair, ThawedChorus = BirdChorus.Waking,
        });
        test.Step();
        birds.CheckSceneNameAndPlayBirdsSounds();

        var (finchSang, doveSang) = (false, false);
        // Each effect lasts 3 seconds, so looking once a second cannot step over a song that plays
        // through.
        for (var second = 0; second < 130; second++)
        {
            test.Run(1);
            (finchSang, doveSang) = (finchSang || finch.IsPlaying, doveSang || dove.IsPlaying);
        }

        Assert.True(doveSang);
        Assert.Equal(finchSings, finchSang);
    }
}

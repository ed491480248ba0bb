using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

// The film of the prologue's sea for showing the game: from the terrace the sea, the sky and the stones come up one after another,
// then the waves and the winter island far off.
public static partial class PrologueScene
{
    private const float ShotSeconds = 18;

    private static void AddPresentationShot(Entity root, PrologueScenario story)
    {
        var script = new PrologueCommunicationCutsceneAnimationEvent
        {
            PrologueSea = story.PrologueSea, PrologueSky = story.Skies[^1], ProloguePath = story.ProloguePath, Waves = [.. story.Waves],
            WinterMoutain = story.Seasons[0].Mountain,
        };
        var winter = story.Seasons[0].Mountain.Entity.Position + Up * 6;
        root.Cutscene("PrologueShot", script, ShotSeconds)
            .Filmed(
                new(0, new(0, 2.2f, -3), new(0, 1, 30), 50),
                new(8, new(0, 3, 8), new(0, 3, 46), 44),
                new(ShotSeconds, Terrace + new Vector3(1, 3, -4), winter, 36))
            .Cue(0.05f, script.ResetInteractivesStates)
            .Cue(1, script.SetPrologueSeaToVisibleTransition)
            .Cue(3, script.SetPrologueSkyToVisibleTransition)
            .Cue(6, script.SetProloguePathToVisibleTransition)
            .Cue(8, script.SetWavesToVisibleTransition)
            .Cue(11, script.SetWinterMountainToVisibleTransition)
            .RolledBy(root, FootageShots.Prologue);
    }
}

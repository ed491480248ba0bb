using static Tessaline.Content.Geometry;
using static Tessaline.Content.LostAtSea.ApricotShore;

namespace Tessaline.Content.Trailer;

// The film: six shots, two title cards, and the clip's calls into the staging at their times.
public static partial class TrailerScene
{
    private const string Maker = "QuorvaneGamesPresents", Title = "TessalineTitle";

    /// <param name="start">Where the player stands, unseen, while the film plays.</param>
    private static void AddFilm(Entity root, TrailerCutsceneAnimationEvent script, Crossway start)
    {
        var film = root.Cutscene("Trailer", script, Ending + Reset).On(start);
        var camera = film.Entity.Part("CutsceneCamera");
        script.QuorvaneGamesPresentsTitle = camera.AddCard(Maker, new(CoverArt.Maker, 0.7f) { Facing = Facing.Eye, Glow = 1 }, new(0, -0.75f, 4));
        script.TessalineTitle = camera.AddCard(Title, new(CoverArt.Title, 1.2f) { Facing = Facing.Eye, Glow = 1 }, new(0, 0.35f, 4));

        var beach = start.Entity.Position + Up * Shot.EyeHeight;
        var sun = Sunrise;
        film.Filmed(
                // Dawn over the sea, low from the sand.
                new(0, beach + new Vector3(1, -0.6f, 2), sun, 50),
                new(12, beach + new Vector3(2.5f, -0.4f, 4), sun + Bearing(70) * 40, 46),

                // The boat fishing in the mist.
                new(12, SeaBoat + new Vector3(-9, 2.2f, -11), SeaBoat + Up * 1.2f, 42),
                new(26, SeaBoat + new Vector3(-4, 1.6f, -7), SeaBoat + Up * 1.4f, 38),

                // The shore: the boat drawn up, the crabs, and the bough in bud.
                new(26, new(2.5f, 1.6f, -6.5f), new(-3, 1, -1), 50),
                new(33, new(-2, 1.4f, -7.5f), Tree + new Vector3(1.5f, 1.8f, -0.5f), 46),
                new(42, Tree + new Vector3(2.6f, 2.1f, -3.2f), Tree + ApricotTree.Tip, 40),

                // The petal over the water, and the island that turns to spring.
                new(42, beach + new Vector3(1, 0.5f, 5), FarIsland + Up * 10, 34),
                new(52, beach + new Vector3(2, 1, 7), FarIsland + Up * 8, 24),

                // The boat leaves through the mist.
                new(52, Leaving + new Vector3(-6, 1.4f, -9), Leaving + Up, 44),
                new(Ending, Leaving + new Vector3(-7, 2.4f, -12), Leaving + Bearing(40) * 30 + Up * 2, 36),

                // Under the black, back to the first picture.
                new(Ending + 1.2f, Leaving + new Vector3(-7, 2.4f, -12), Leaving + Bearing(40) * 30 + Up * 2, 36),
                new(Ending + 1.2f, beach + new Vector3(1, -0.6f, 2), sun, 50),
                new(Ending + Reset, beach + new Vector3(1, -0.6f, 2), sun, 50))
            .Moving(Card(Maker, t => Ease.Smooth(Maths.InverseLerp(1, 3, t)) * (1 - Ease.Smooth(Maths.InverseLerp(8, 10.5f, t))))
                + Card(Title, t => Ease.Smooth(Maths.InverseLerp(Ending - 7, Ending - 4, t)) * (t < Ending + 1.2f ? 1 : 0)));

        (float Time, Action Step)[] cues =
        [
            (0.1f, script.PlayFloatingSnowFlakesEffect), (0.3f, script.ChangeDawnGreySkyToVisible), (0.6f, script.ChangeDawnSeaToVisible),
            (1, script.ChangeWinterSunToFirstLight), (2, script.ChangeDawnDarkGreySkyToHidden), (2.5f, script.ChangeDawnSkyToVisible),
            (4, script.PlayWinterSunReflectionEffect), (5, script.ChangeWinterSunToLowSunRise), (6, script.ChangeLanternLightAtSeaFarAwayToVisible),
            (9, script.ChangeWinterSunToRound),

            (12, script.ChangeMystToVisible), (12, script.ChangeSandbankAndMystyWavesToVisible),
            (12.2f, script.ChangeFishermanBoatItemsAtSeaToVisible), (14, script.ChangeFishermanAtSeaToThrowingHookTransition),
            (14 + FishermanCasting.CastRelease, script.ChangeFishingDecoyToThrowingHookTransition), (17, script.ChangeMyst02ToVisible),
            (21, script.ChangeMystToDesapearing), (22, script.ChangeSkiesToWhite), (25.9f, script.ChangeFishermanBoatItemsAtSeaToHidden),

            (26, script.ChangeFishermanBoatItemsOnBeachToVisible), (27, script.ChangeHermitCrabToVisibleLoop),
            (28, script.ChangeCrabToTreathenedLoop), (30, script.ChangeCrabToBuriedTransition), (31, script.ChangeSmallPetalsToGreenBud),
            (32, script.ChangeWindStripesBeachToVisible), (34, script.ChangePetalsToBloomedCoroutine),
            (36, script.ChangeSpringTreeStateToEvolution06), (38, script.ChangeSpringPetalToBlooming),
            (40, script.ChangeSpringPetalJarToFilling), (41, script.ChangeSpringPetalToDetachingTransition),

            (42, script.ChangeSpringPetalToFlyingTransition), (43, script.ChangeSpringIslandToVisible),
            (44, script.ChangeIslandWavesToVisibleCoroutine), (47, script.ChangeSpringIslandToMetamorphosed),
            (51.5f, script.ChangeIslandWavesToHidden),

            (52, script.SwitchIsPlan06BooleanToTrue), (52, script.PlayPlan06Musique), (52, script.ChangeWindStripesDepartureToVisible),
            (52, script.ChangeMystySkyDepartureToVisible), (52.2f, script.ChangeFishermanItemsDepartureToVisible),
            (55, script.ChangeFishermanItemsDepartureToSailing), (56, script.ChangeFishermanToMeetingPinkPetal),
            (56.5f, script.ChangeFishermanBoatToDepartureTransition), (57, script.ChangeFishermanBoatSpeed),
            (58, script.ChangeMystySkyDepartureToHidden), (59, script.ChangeFinalWavesToVisible), (60, script.ChangeSailToDownTransition),
            (64.8f, script.ChangeFishermanBoatDepartureToHidden), (64.9f, script.StopWindySnowFlakesEffect),
        ];
        foreach (var (time, step) in cues) film.Cue(time, step);

        // The end of the film comes before the end of its clip, which holds the black while every prop is put back, then plays again.
        var clip = film.Animator.Clips["Play"];
        film.Animator.Add("Play", clip with
        {
            Loops = true,
            Events = [.. clip.Events.Where(cue => cue.Action != (Action)script.EndCutScene), new(Ending, script.EndCutScene)],
        });
        film.NeedSave = false;
    }

    /// <summary>A title card's opacity along the clip, which starts again with each pass of the film.</summary>
    private static Motion Card(string part, Func<float, float> opacity) => new([new Track(part, Channel.Opacity, t => new(opacity(t)))]);
}

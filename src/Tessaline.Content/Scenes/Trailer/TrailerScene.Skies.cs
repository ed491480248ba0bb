using static Tessaline.Content.Geometry;
using static Tessaline.Game.GenericAppearingObject.State;

namespace Tessaline.Content.Trailer;

// The washes of the sky and the sea, which the film brings up and lets go one over another as the day comes.
public static partial class TrailerScene
{
    private const float SkyDistance = 380;

    private static void AddSkies(Entity root, TrailerCutsceneAnimationEvent script)
    {
        var skies = root.AddChild("Skies");
        script.DawnDarkGreySky = Layer(skies, "DawnDarkGreySky", Band(Palette.Slate, 0.6f, 1), 14, 150, AsInViewportIdle);
        script.DawnGreySky = Layer(skies, "DawnGreySky", Band(Palette.Stone, 0.45f, 2), 10, 120);
        script.DawnSky = Layer(skies, "DawnSky", Dawn(Palette.Vermilion.Mix(Palette.Lamplight, 0.55f)), 5, 90);
        script.DawnGreySea = Layer(skies, "DawnGreySea", Band(Palette.Slate, 0.35f, 3), -1.5f, 60);
        script.WhiteDawnSky = Layer(skies, "WhiteDawnSky", Dawn(Palette.Lamplight.Mix(Palette.Paper, 0.55f)), 5, 90);
        script.WhiteSky = Layer(skies, "WhiteSky", Band(Palette.Snow, 0.6f, 4), 10, 120);
        script.DawnWhiteSea = Layer(skies, "DawnWhiteSea", Band(Palette.PaleGold.Mix(Palette.Snow, 0.4f), 0.4f, 5), -1.5f, 60);

        // The mist that hides the boat at sea, and the one that the boat leaves through, low on the water.
        script.FishermanMystySky = Layer(skies, "FishermanMystySky", Band(Palette.Paper, 0.9f, 6), 0, 12, at: SeaBoat + new Vector3(-2, 2.5f, 10));
        script.FishermanMystySky02 = Layer(skies, "FishermanMystySky02", Band(Palette.Paper, 0.8f, 7), 0, 8, at: SeaBoat + new Vector3(5, 1.5f, -5));
        script.MystySkyDeparture = Layer(skies, "MystySkyDeparture", Band(Palette.Paper, 0.6f, 8), 0, 10, VisibleIdle,
            at: Leaving + Bearing(40) * 45 + Up * 2.5f);
        script.MystySkyDeparture.Entity.Active = false;

        // The sun comes up out of the sea behind the dawn's washes.
        var risen = Pose.Move(Motion.Body, y: 60);
        script.WinterSun = skies.Prop<WinterSun>("WinterSun", Sunrise - Up * 60, body => body.AddSun(default, 30))
            .StartingIn(WinterSun.State.HiddenIdle)
            .Pose(WinterSun.State.HiddenIdle, Pose.Hidden)
            .Plays(WinterSun.State.TrailerHiddenToFirstLightTransition, 14, risen.Between(0, 14, Ease.Out))
            .Otherwise(risen);
    }

    /// <summary>A wash of the sky or the sea far off toward the sunrise, at an elevation in degrees; or at a point.</summary>
    private static GenericAppearingObject Layer(Entity skies, string name, Picture wash, float elevation, float height,
        GenericAppearingObject.State first = HiddenIdle, Vector3? at = null)
    {
        var place = at ?? Bearing(47) * SkyDistance + Up * (SkyDistance * MathF.Tan(elevation * PI / 180));
        var layer = skies.Prop<GenericAppearingObject>(name, place, body => body.AddCard("Wash", new(wash, height)
        {
            Facing = Facing.Eye, Glow = 1,
        }));
        var shown = Motion.Breathe("Wash", 0.012f, 11, name.Length * 0.7f);
        return layer.StartingIn(first)
            .Pose(HiddenIdle, Pose.Hidden)
            .Plays(AppearingOneByOneTransition, 0.6f, Motion.FadeIn(Motion.Body, 0, 0.2f) + Motion.FadeOut(Motion.Body, 0.3f, 0.6f))
            .Otherwise(shown);
    }

    /// <summary>A long soft band of colour, thickest in its middle and gone well before its edges.</summary>
    private static Picture Band(Color color, float strength, int seed) => Brush.Paint(1024, 256, b => b
        .Wash(Svg.Ellipse(512, 128, 420, 70), color, strength, soft: 60)
        .Wash(Svg.Blob(470, 132, 300, 26, seed), color, strength * 0.5f, soft: 24), seed: seed);

    /// <summary>The glow of a low sun, under a long thin cloud.</summary>
    private static Picture Dawn(Color color) => Brush.Paint(1024, 384, b => b
        .Wash(Svg.Ellipse(512, 200, 400, 130), color, 0.5f, soft: 90)
        .Wash(Svg.Ellipse(512, 210, 200, 50), color.Mix(Palette.Snow, 0.4f), 0.45f, soft: 36)
        .Wash(Svg.Blob(430, 150, 250, 12, 2), Palette.Slate, 0.22f, soft: 10));
}

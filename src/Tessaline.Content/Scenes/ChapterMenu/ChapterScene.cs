/*
 * Builds the title card from ChapterArt's pictures and hands its movable pieces to a
 * ChapteringTitles component. Build lays down the background first, then makes the stars,
 * paintings, text lines and buttons while it fills that component's properties. The stars and
 * paintings are props whose states are tied to poses and motions here; this class sets the looks,
 * and does not itself choose which chapter is shown. Motions find their images by name, so the
 * names given when a prop is built must match those its motions use.
 */
namespace Tessaline.Content;

/// <summary>The title card between two chapters: the Dipper over a night sea, the chapter's name, and its painting in a scroll.</summary>
public static class ChapterScene
{
    /// <summary>
    /// Offsets from the middle of the canvas. At their own sizes the chart ends at -440 + 260 =
    /// -180 and the scroll's mount begins at 275 - 450 = -175, so there is hardly room to bring the
    /// columns closer.
    /// </summary>
    private const float TextColumn = -440, PaintingColumn = 275, StarsHeight = 235;

    public static void Build()
    {
        var root = SystemAssets.BeginScene(SceneType.ChapterMenu).Entity;
        AddMusic(root);

        var canvas = Canvas.Create("Chapter", Hub.SceneOrder);
        canvas.AddImage("Night", ChapterArt.Night).Stretched();
        canvas.AddImage("Rule", ChapterArt.Rule).Pinned(Anchor.Center, TextColumn, -22).Entity.Animate(Motion.FadeIn("", 3.6f, 5));
        // The paintings are those of the chapter table's rows, without the prologue and the
        // credits, as both bounds are exclusive. They hang at one and the same spot, so they rely
        // on their hidden pose to keep out of each other's way.
        canvas.Add(new ChapteringTitles
        {
            SevenStars = AddStars(canvas.AddRect("Sky").Pinned(Anchor.Center, TextColumn, StarsHeight)),
            Paintings = [.. ChapterHandler.Table.Select(row => row.IndexMapPainting)
                .Where(index => index is > Chapter.Prologue and < Chapter.Credits)
                .Select(index => AddPainting(canvas.AddRect("Wall").Pinned(Anchor.Center, PaintingColumn, 60), index))],
            NumberText = AddLine(canvas, "Number", y: 20, height: 60, Style.BodySize),
            TitleText = AddLine(canvas, "Title", y: -125, height: 180, Style.TitleSize - 8),
            SealButton = canvas.AddButton<ChapterSealButton>("Seal", Hub.CollectSeal).Pinned(Anchor.Center, PaintingColumn + 290, -215),
            ExitButton = canvas.AddButton<ChapterExitButton>("Onward", CoverArt.Forward).Pinned(Anchor.Bottom, y: 110)
                .With(button =>
                {
                    // The way on shows for a third of a second before it is wholly there, and a press on it then counts.
                    button.TakesPressWhileFadingIn = true;
                    button.Entity.Animate(Widgets.Beckoning);
                }),
        });
        canvas.AddRatingPrompt();
    }

    private static UIText AddLine(Entity canvas, string name, float y, float height, float size) =>
        canvas.AddText(name, 500, height, size).Pinned(Anchor.Center, TextColumn, y).Unseen().Entity.Add<UIText>();

    /// <summary>
    /// The mount is added before the painting, which has to lie on top of it. A state without a
    /// pose or motion of its own falls to the hidden one.
    /// </summary>
    private static MapPainting AddPainting(Entity wall, int index) => wall
        .Prop<MapPainting>($"Painting{index}", default, body =>
        {
            body.AddImage("Mount", ChapterArt.Mount);
            body.AddImage("Painting", Gallery.Of(index), 720, 480);
        })
        .Pose(MapPainting.State.VisibleLoop, Pose.Rest)
        .Plays(MapPainting.State.HiddenToVisibleChapteringTransition, 3, Motion.FadeIn(Motion.Body, 0, 3))
        .Otherwise(Pose.Hidden)
        .With(painting => (painting.IndexWhichMapPainting, painting.IsChapterMapPainting) = (index, true));

    private static SevenStars AddStars(Entity sky)
    {
        var stars = sky.Prop<SevenStars>("SevenStars", default, body =>
        {
            body.AddImage("Chart", ChapterArt.Chart);
            // Chart coordinates grow downward and the canvas's grow upward, hence the minus: the
            // first star, (205, -62), is pinned at (205, 62).
            foreach (var (i, at) in ChapterArt.Dipper.Index()) body.AddImage(Star(i), ChapterArt.Star).Pinned(Anchor.Center, at.X, -at.Y);
        }).Pose(SevenStars.State.HiddenIdle, Pose.Hidden);

        // The bound is inclusive: seven stars need eight looks, from none alight at 0 to all
        // alight at 7.
        for (var chapter = 0; chapter <= ChapterArt.Dipper.Length; chapter++)
        {
            // A for loop has one variable for all its turns. Without this copy, a lambda called
            // after the loop would read 8 and light every star.
            var alight = chapter;
            // Gives the lit stars their motion and hides the rest by name. For chapter 3, stars 0
            // and 1 bloom from 1 and 1.2, star 2 from 2.6 to 4.4, and stars 3 to 6 stay hidden.
            Motion Stars(Func<int, Motion> lit) => Motion.Each(ChapterArt.Dipper.Length, i => i < alight ? lit(i) : Pose.Hide(Star(i)));

            // The stars of past chapters come out quickly, and the new one takes its time.
            stars.Pose(SevenStars.LoopOf(chapter), Stars(i => Motion.Pulse(Star(i), 0.7f, period: 3 + i * 0.4f)))
                .Plays(SevenStars.TransitionTo(chapter), 5, Motion.FadeIn(Motion.Body, 0.5f, 2) + Stars(i => i == alight - 1
                    ? Motion.Bloom(Star(i), 2.6f, 4.4f, fromScale: 2.4f)
                    : Motion.Bloom(Star(i), 1 + i * 0.2f, 1.8f + i * 0.2f)));
        }

        return stars;
    }

    private static string Star(int index) => $"Star{index}";

    private static void AddMusic(Entity root)
    {
        var tune = Themes.Home;
        root.Ambience("Waves", Foley.Waves.Softer(6)).Playing();
        root.Cue("Opening", tune.Phrase(Instrument.Gong, ". 1 - -").Softer(6) + tune.Phrase(Instrument.Bell, ". . . 3' | . 6' - -")
            .Softer(4)).Playing();
        root.Stem("Ripples", tune.Stem(Instrument.Zither, Themes.JourneyRipples, octave: -1)
            + tune.Stem(Instrument.Drone, Themes.JourneyGround).Softer(7)).Playing();
    }
}

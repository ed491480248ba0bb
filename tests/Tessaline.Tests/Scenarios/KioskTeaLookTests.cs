using SkiaSharp;
using Tessaline.Desktop;
using Tessaline.Playtest;

namespace Tessaline.Tests;

/// <summary>What the tea set holds, as it is seen from the table.</summary>
[Collection(nameof(PhotographerCollection))]
public sealed class KioskTeaLookTests
{
    /// <summary>
    /// From the table the eye is hardly above the rims of the cups, across the width of the tray: their warming water, pale and a
    /// finger's breadth down, lay wholly behind the near lip, and a cup that still held it looked just like an emptied one. The light
    /// that the water catches now shows over the rim of a full cup, and is gone once the cup is emptied.
    /// </summary>
    [Fact]
    public void From_the_table_a_cup_holding_its_warming_water_shows_a_glint_that_an_emptied_cup_does_not()
    {
        using var game = new Playthrough(new());
        using var photographer = new Photographer();
        var (player, story) = KioskTests.SetOut(game);
        KioskTests.Boil(player, story);
        KioskTests.WarmThePotAndCups(player, story);
        player.Idle(1);
        var full = Brightest(game, photographer, story);
        KioskTests.EmptyTheCups(player, story);
        player.Idle(1);
        var emptied = Brightest(game, photographer, story);

        foreach (var (cup, (withWater, without)) in ((string[])["first", "second"]).Zip(full.Zip(emptied)))
        {
            Assert.True(withWater - without > 40, $"The {cup} cup is as bright over its rim with water ({withWater:0}) as without ({without:0}).");
        }
    }

    /// <summary>
    /// Once the tea is ready the tray is what the hint asks to be touched, and nothing set it apart from the table under it but a
    /// faint flicker; its slats now glow warm, again and again, until it is carried.
    /// </summary>
    [Fact]
    public void Once_the_tea_is_ready_the_slats_of_the_tray_glow_warm_from_the_table()
    {
        using var game = new Playthrough(new());
        using var photographer = new Photographer();
        var (player, story) = KioskTests.SetOut(game);
        var before = Warmest(game, photographer, player, story);
        KioskTests.BrewUntilTheTeaIsReady(player, story);
        var ready = Warmest(game, photographer, player, story);

        Assert.True(ready - before > 30, $"the ready tray's slats are no warmer ({ready:0}) than before ({before:0})");
    }

    /// <summary>
    /// From the table the eye is hardly above the rim of the little dish, and the leaves that the tea box pours into it lay as a
    /// flat bed below the rim: a filled dish looked just like an empty one. The leaves now stand in a green heap over its rim.
    /// </summary>
    [Fact]
    public void From_the_table_a_dish_filled_with_leaves_shows_them_green_over_its_rim()
    {
        using var game = new Playthrough(new());
        using var photographer = new Photographer();
        var (player, story) = KioskTests.SetOut(game);
        var dish = story.TeaLeavesBowl;
        player.LookAt(dish.Entity.Position);
        player.Idle(1);
        var empty = Greenest(game, photographer, dish);
        player.Tap(story.TeaBox);
        player.WaitFor(dish, TeaLeavesBowl.State.FilledWithTeaLeavesLoop);
        player.LookAt(dish.Entity.Position);
        player.Idle(1);
        var filled = Greenest(game, photographer, dish);

        Assert.True(filled - empty > 20, $"over the rim the filled dish is no greener ({filled:0}) than the empty one ({empty:0})");
    }

    /// <summary>
    /// The clay turtle sat small behind the tea bowl, its face hidden behind the bowl or the cups, and from the table it read as a
    /// lump of clay. Seen from the table it is now larger than the bowl, and its face stands clear of every other piece of the set.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void From_the_table_the_clay_turtle_shows_its_face_clear_of_the_set_and_is_larger_than_the_bowl(int width, int height)
    {
        using var game = new Playthrough(new() { Size = new(width, height) });
        var (player, story) = KioskTests.SetOut(game);
        var turtle = story.CeramicTurtle;
        player.LookAt(turtle.Entity.Position);
        player.Idle(1);
        var eye = Camera.Showing!;
        Rect Drawn(Component piece) => Boxes.OnScreen(eye, piece.Entity.AllInChildren<Model>().Select(model => model.Bounds)
            .Aggregate((all, each) => new Bounds(Vector3.Min(all.Min, each.Min), Vector3.Max(all.Max, each.Max))))!.Value;
        var face = turtle.Entity.AllInChildren<Model>().Single(model => model.Entity.Name == "Eyes").Bounds;
        var seen = eye.ToScreen(face.Center).AsVector2();

        Assert.True(new Rect(default, game.World.ScreenSize).Contains(seen), $"the turtle's face is out of the picture, at {seen}");
        Component[] set = [story.HotWaterBowl, story.TeaLeavesBowl, story.TeaBox, story.TeaPot, story.TeaCup01, story.TeaCup02];
        foreach (var piece in set)
        {
            Assert.False(Drawn(piece).Contains(seen), $"the turtle's face, at {seen}, lies behind {piece.Entity.Name} at {Drawn(piece)}");
        }

        var (turtleWidth, bowlWidth) = (Drawn(turtle).Size.X, Drawn(story.HotWaterBowl).Size.X);
        Assert.True(turtleWidth > bowlWidth, $"the turtle is {turtleWidth:0} pixels wide, the bowl {bowlWidth:0}");
    }

    // How much greener than red it is, at its greenest, where the heap of leaves stands over the dish's rim.
    private static float Greenest(Playthrough game, Photographer photographer, TeaLeavesBowl dish)
    {
        using var picture = photographer.Capture(game.World);
        var heap = dish.Entity.AllInChildren<Model>().Single(model => model.Entity.Name == "Heap");
        var overTheRim = heap.LocalBounds.Center + new Vector3(0, heap.LocalBounds.Size.Y * 0.25f, 0);
        return Most(picture, Camera.Showing!.ToScreen(heap.Entity.ToWorld(overTheRim)), 2, pixel => pixel.Green - pixel.Red);
    }

    // How much redder than blue the middle of the tray's slats is at its warmest over a few seconds.
    private static float Warmest(Playthrough game, Photographer photographer, Player player, KioskScenario story)
    {
        var slats = story.TeaCeremonyPlateau.Entity.AllInChildren<Model>().Single(model => model.Entity.Name == "Slats");
        var warmest = float.MinValue;
        for (var look = 0; look < 6; look++)
        {
            player.Idle(0.4f);
            using var picture = photographer.Capture(game.World);
            var seen = Camera.Showing!.ToScreen(slats.Entity.ToWorld(slats.LocalBounds.Center + new Vector3(0, 0, -0.15f)));
            var pixel = picture.GetPixel((int)seen.X, picture.Height - 1 - (int)seen.Y);
            warmest = MathF.Max(warmest, pixel.Red - pixel.Blue);
        }

        return warmest;
    }

    // The brightest pixel about the place where each cup's glint would catch the eye, if the cup held anything.
    private static float[] Brightest(Playthrough game, Photographer photographer, KioskScenario story)
    {
        using var picture = photographer.Capture(game.World);
        var eye = Camera.Showing!;
        return [.. new[] { story.TeaCup01, story.TeaCup02 }.Select(cup =>
        {
            var glint = cup.Entity.AllInChildren<Model>().Single(model => model.Entity.Name == "Glint");
            return Most(picture, eye.ToScreen(glint.Entity.ToWorld(glint.LocalBounds.Center)), 3,
                pixel => 0.3f * pixel.Red + 0.59f * pixel.Green + 0.11f * pixel.Blue);
        })];
    }

    // The most of a measure among the pixels within a reach of a point on the screen, whose y grows upward.
    private static float Most(SKBitmap picture, Vector3 seen, int reach, Func<SKColor, float> measure)
    {
        var (x, y) = ((int)seen.X, picture.Height - 1 - (int)seen.Y);
        var most = float.MinValue;
        for (var dy = -reach; dy <= reach; dy++)
        {
            for (var dx = -reach; dx <= reach; dx++) most = MathF.Max(most, measure(picture.GetPixel(x + dx, y + dy)));
        }

        return most;
    }
}

/*
 * Holds the scripted player to a person's limits: it must turn and walk to use things, fails on
 * what it cannot see or reach, and gives up a wait that never ends. Enter builds a one-room scene
 * called Yard around a lamp, loads it and hands the lamp back, so that a test can compare the
 * player's act with the lamp's state.
 */
using Tessaline.Playtest;

namespace Tessaline.Tests;

/// <summary>The walks prove something only if their player can do no more than a person can.</summary>
public sealed class ScriptedPlayerTests : IDisposable
{
    private static readonly Mesh Pot = new Mesh().Block(default, new(0.6f), Palette.Ochre);

    /// <summary>
    /// xUnit makes a new instance for each test case, so no game is shared, and Dispose ends it.
    /// </summary>
    private readonly Playthrough game = new(new());

    public void Dispose() => game.Dispose();

    [Fact]
    public void It_turns_round_to_tap_and_walks_to_where_a_tap_counts()
    {
        var lamp = Enter(root =>
        {
            var gate = root.Node("Gate", new(5, 0, 5), yaw: 90);
            root.Walk(game.Player.Find<Crossway>("Porch"), gate);
            return root.Prop<Lamp>("Lamp", new(1, 0.5f, -4), Pot).Otherwise(Pose.Rest).Tappable().UsedFrom(gate);
        });

        // From the porch the lamp can be seen and tapped, but it is used from the gate, so this
        // tap goes through without lighting it.
        game.Player.Tap("Lamp");
        Assert.Equal(Lamp.State.Dark, lamp.CurState);

        game.Player.WalkTo("Gate");
        game.Player.Tap("Lamp");
        Assert.Equal(Lamp.State.Lit, lamp.CurState);
    }

    [Theory]
    [InlineData("undrawn", "nothing of it is drawn")]
    [InlineData("walled in", "hidden behind something else")]
    [InlineData("shielded", "is in the way")]
    public void It_cannot_tap_what_a_person_could_not(string flaw, string complaint)
    {
        Enter(root =>
        {
            // The wall is drawn between porch and lamp and hides it, while the pane is only a
            // collider on the Use layer: it is not seen, but stops the tap.
            if (flaw == "walled in") root.AddModel("Wall", new Mesh().Block(new(0, 1, 2), new(6, 6, 0.2f), Palette.Stone));
            if (flaw == "shielded") root.AddChild("Pane", new(0, 1, 2)).Add(new BoxCollider(new(6, 6, 0.2f)) { Layer = Layers.Use });
            return root.Prop<Lamp>("Lamp", new(0, 1, 4), flaw == "undrawn" ? new() : Pot).Otherwise(Pose.Rest).Tappable(0.5f);
        });

        Assert.Contains(complaint, Assert.Throws<WalkFailure>(() => game.Player.Tap("Lamp")).Message);
    }

    [Fact]
    public void A_wait_that_lasts_too_long_tells_how_things_stand()
    {
        var lamp = Enter(root => root.Tracker<Lamp>("Lamp"));
        // Nothing taps the lamp, so the wait must run out, and its message must tell the state the
        // lamp was left in.
        var failure = Assert.Throws<WalkFailure>(() => game.Player.WaitFor(lamp, Lamp.State.Lit));
        Assert.Contains("Lamp=Dark", failure.Message);
    }

    private Lamp Enter(Func<Entity, Lamp> furnish)
    {
        // Filled in by the builder below, which has run by the time the scene is expected. The
        // porch is added before furnish is called, since furnish may look it up.
        Lamp lamp = null!;
        game.World.Library.AddScene("Yard", () =>
        {
            var scene = SystemAssets.BeginScene(SceneType.Game);
            var root = new Entity("Yard");
            scene.AddPlayer(root.Node("Porch", default));
            lamp = furnish(root);
        });
        game.World.Scenes.Load("Yard");
        game.Player.ExpectScene("Yard");
        return lamp;
    }

    private sealed class Lamp : Behavior<Lamp.State>, IUseAction
    {
        public enum State { Dark, Lit }

        public void ActionOnUse() => CurState = State.Lit;
    }
}

/*
 * Pins down the order in which the engine calls components and swaps scenes. Spy adds a Recorder,
 * which appends its label and the name of each callback to the shared list of calls; the tests
 * then compare that list, or its tail, with the expected order. Scenes are entered through
 * test.Enter or loaded by name, and a load takes effect only at the end of a step. The remaining
 * tests cover the fallback scene and a component that throws.
 */
namespace Tessaline.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly List<string> calls = [];

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_scene_is_wired_before_it_is_created_and_created_before_its_first_frame()
    {
        test.Enter(() =>
        {
            var first = Spy("a");
            Spy("b");
            // The label is changed after the entity was added, yet the expected calls say "wired
            // create": creation waits until the whole scene has been built.
            first.Label = "wired";
        });
        test.Step(2);

        Assert.Equal(
            ["wired create", "wired activate", "b create", "b activate", "wired first", "b first",
             "wired frame", "b frame", "wired after", "b after", "wired frame", "b frame", "wired after", "b after"], calls);
    }

    [Fact]
    public void An_inactive_object_is_created_inside_its_first_activation_and_starts_only_once()
    {
        Entity parent = null!;
        // The parent is made inactive while the argument is evaluated, so the child is added
        // beneath an inactive object and gets no callback.
        test.Enter(() => Spy("a", parent = new("Parent") { Active = false }));
        Assert.Empty(calls);
        Assert.Null(test.World.Find<Recorder>());

        parent.Active = true;
        Assert.Equal(["a create", "a activate"], calls);
        test.Step();
        // What is left to compare is the second activation alone, which must bring neither
        // "create" nor "first".
        calls.Clear();
        parent.Active = false;
        parent.Active = true;
        test.Step();
        Assert.Equal(["a deactivate", "a activate", "a frame", "a after"], calls);
    }

    [Fact]
    public void A_load_waits_for_the_end_of_the_step_and_spares_what_is_kept()
    {
        test.World.Library.AddScene("Next", () => Spy("new"));
        test.Enter(() =>
        {
            Spy("old");
            new Entity("Kept").KeptAcrossScenes = true;
        });
        // Taken before the load, because Instance stands for the new scene's recorder afterwards.
        var old = Recorder.Instance;

        test.World.Scenes.Load("Next");
        Assert.Equal("Test", test.World.Scenes.ActiveName);
        test.Step();

        // The old scene finishes its step, "after" included, before it is torn down; the new one
        // is created in that same step but gets no frame yet.
        Assert.Equal(["old after", "old deactivate", "new create", "new activate"], calls[^4..]);
        Assert.Null(old.IfExists());
        Assert.Equal("new", Recorder.Instance.Label);
        Assert.NotNull(test.World.Find("Kept"));
    }

    [Fact]
    public void A_scene_is_not_to_be_shown_before_its_objects_have_had_their_first_frame()
    {
        test.World.Library.AddScene("Next", () => Spy("new"));
        test.World.Scenes.Load("Next");
        Assert.True(test.World.Scenes.HaveBegun);

        test.Step();
        Assert.False(test.World.Scenes.HaveBegun);
        Assert.DoesNotContain("new first", calls);

        test.Step();
        Assert.True(test.World.Scenes.HaveBegun);
        Assert.Contains("new first", calls);
    }

    [Theory]
    [InlineData("Planned", 0)]
    [InlineData("../Unknown", 1)]
    public void A_scene_that_cannot_be_built_leads_to_the_fallback(string name, int errors)
    {
        using var other = new TestWorld(new() { FallbackScene = "Menu" });
        other.World.Library.AddScene("Menu", () => { });
        // Registered without a builder, this scene leads to the fallback with no error, whereas a
        // name that is not registered logs one.
        other.World.Library.AddScene("Planned");

        other.World.Scenes.Load(name);
        other.World.Step();

        Assert.Equal("Menu", other.World.Scenes.ActiveName);
        Assert.Equal(errors, other.TakeErrors().Length);
    }

    [Fact]
    public void An_exception_is_logged_with_its_object_and_the_others_go_on()
    {
        test.Enter(() =>
        {
            new Entity("Cracked").Add<Thrower>();
            // Added after the thrower, so its frame is still to come when the exception is raised.
            Spy("b");
        });
        test.World.Step();

        Assert.Contains("Cracked", Assert.Single(test.TakeErrors()));
        Assert.Contains("b frame", calls);
    }

    /// <summary>
    /// Passing the list in lets all recorders of a test write into one sequence, which is what
    /// makes the order between objects comparable.
    /// </summary>
    private Recorder Spy(string label, Entity? parent = null) => new Entity(label, parent).Add(new Recorder(calls) { Label = label });

    private sealed class Thrower : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException();
    }

    private sealed class Recorder(List<string> calls) : Component, ISingleton
    {
        public string Label { get; set; } = "";

        protected override void OnCreate() => calls.Add($"{Label} create");

        protected override void OnActivate() => calls.Add($"{Label} activate");

        protected override void OnFirstFrame() => calls.Add($"{Label} first");

        protected override void OnFrame() => calls.Add($"{Label} frame");

        protected override void OnAfterFrame() => calls.Add($"{Label} after");

        protected override void OnDeactivate() => calls.Add($"{Label} deactivate");
    }
}

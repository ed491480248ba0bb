/*
 * Checks ContentLint.FindFaults from both sides: the real game library must yield no fault, and
 * small libraries built here with planted faults must yield the expected messages. FindFaults
 * takes a function that makes the library, so each test hands it a builder rather than a finished
 * library. BuildCarelessly, Teller and Gong supply the content faults, while Bell supplies a thing
 * whose state changes on a tap.
 */
using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class LintTests
{
    [Fact]
    public void The_game_has_no_faults() => Assert.Empty(ContentLint.FindFaults(GameLibrary.Create));

    [Fact]
    public void It_names_each_kind_of_fault_with_its_place()
    {
        var faults = ContentLint.FindFaults(() =>
        {
            var library = new Library();
            library.AddScene("Careless", BuildCarelessly);
            return library;
        });

        // These are fragments, matched by substring, so the wording around them may change and
        // further faults do not fail the test.
        string[] expected =
        [
            "Careless: Gong \"Gong\" has no clip for StruckTransition",
            "Careless: Gong \"Twin\": the clip of StruckTransition has no tag",
            "Careless: Gong \"Gong\": Mallet is not set",
            "Careless: 2 saved objects are called \"Twin\"",
            "Careless: \"Place/Twin\" has no part \"Clapper\"",
            "misses its end, Far",
            "leads to the unknown \"Atlantis\"",
            "shows the unknown text \"NoSuchKey\"",
            "shows the unknown text \"NoSuchStory\"",
            "Gong plays the sound \"Boom\"",
            "nothing shows the text",
            "Careless: WinterButterfly \"WinterButterfly\" may be asked to walk ButterflyFlyingToHatNpcPath, which this scene does not give",
        ];
        Assert.All(expected, fault => Assert.Contains(faults, found => found.Contains(fault)));
    }

    // A tap runs the thing's action before its words are chosen: words that ask for the state the tap leaves are lost, unless the
    // words name the stirring too, or are sent away on purpose once the thing has moved on.
    [Fact]
    public void It_finds_the_words_that_a_tap_on_their_thing_loses()
    {
        var faults = ContentLint.FindFaults(() =>
        {
            var library = new Library();
            library.AddScene("Belfry", () =>
            {
                var root = new Entity("Belfry");
                (Bell, GameUIText) Hang(string name, string words, params Bell.State[] states)
                {
                    // RestingLoop and both transitions have clips, so a bell brings no
                    // missing-clip fault of its own into the result.
                    var bell = root.Prop<Bell>(name, new(0, 2, 4)).Pose(Bell.State.RestingLoop, Pose.Rest)
                        .Plays(Bell.State.RungUseTransition, 1, Pose.Rest).Plays(Bell.State.CrackedTransition, 1, Pose.Rest)
                        .Tappable(0.5f);
                    return (bell, root.Description(words).OnTap(bell).While(bell.In(states)));
                }

                // The tap has already moved the bell to RungUseTransition when the words are
                // chosen, so a condition on RestingLoop alone no longer holds.
                Hang("Lost", "LostWords", Bell.State.RestingLoop);
                // Naming the state after the tap as well keeps the condition true, so this one
                // must not be reported.
                Hang("Kept", "KeptWords", Bell.State.RestingLoop, Bell.State.RungUseTransition);
                var (sent, sentWords) = Hang("Sent", "SentWords", Bell.State.RestingLoop);
                // With this set, the tap leads to CrackedTransition, the very state that Until
                // names below; the words are thus sent away on purpose and are no fault.
                sent.CracksWhenRung = true;
                sentWords.Until(sent.In(Bell.State.CrackedTransition));
                // Words for any other state of it do not stand in for the lost ones.
                var (general, _) = Hang("General", "RestingWords", Bell.State.RestingLoop);
                root.Description("AnyOtherWords").OnTap(general).While(general.NotIn(Bell.State.RestingLoop));
                // Gong has no use action and is not made tappable, so words that wait for a tap on
                // it can never show.
                var mute = root.Prop<Gong>("Mute", new(0, 2, 6)).Pose(Gong.State.Idle, Pose.Rest);
                root.Description("MuteWords").OnTap(mute);
            });
            return library;
        });

        // The message is cut before the state that the tap leaves, which is joined on in the
        // assertion below.
        const string lost = "Belfry: \"LostWords\" never shows on a tap on Bell \"Lost\" in RestingLoop: the tap leaves Bell \"Lost\" in ";
        Assert.Contains(lost + "RungUseTransition", faults);
        Assert.Contains("Belfry: \"RestingWords\" never shows on a tap on Bell \"General\" in RestingLoop: the tap leaves Bell \"General\" in "
            + "RungUseTransition", faults);
        Assert.Contains("Belfry: \"MuteWords\" never shows: nothing of Gong \"Mute\" takes a tap", faults);
        // Both parts are tested together because the same words may still turn up in a fault of
        // another kind.
        Assert.DoesNotContain(faults, fault => fault.Contains("KeptWords") && fault.Contains("never shows"));
        Assert.DoesNotContain(faults, fault => fault.Contains("SentWords") && fault.Contains("never shows"));
    }

    /// <summary>
    /// Each statement plants at least one fault that the expected list above names, so a change
    /// here must be matched there.
    /// </summary>
    private static void BuildCarelessly()
    {
        var root = new Entity("Place");
        // Only Idle gets a pose, which leaves StruckTransition without a clip, and Mallet stays
        // unset.
        root.Prop<Gong>("Gong", default).Pose(Gong.State.Idle, Pose.Rest);
        // Two faults start here: the clip is tagged None, and the name is used again by the next
        // gong. Both are saved, because Gong's SaveMode is Scene, so their names collide.
        root.Tracker<Gong>("Twin").Tagged(Gong.State.StruckTransition, ClipTag.None);
        root.Prop<Gong>("Twin", default).Otherwise(Pose.Turn("Clapper", 10));
        var far = root.Node("Far", new(0, 0, 9));
        root.PathBetween(root.Node("Near", default), far);
        // Far is moved 20 aside only after the path was laid to it, so the path still ends at the
        // old place. Moving it earlier would remove the fault.
        far.Entity.Position += new Vector3(20, 0, 0);
        root.Exit("Away", "Atlantis");
        root.Description("NoSuchKey");
        root.AddButterfly("Careless").StartingIn(WinterButterfly.State.LostAtSeaSteadyLoop);
        root.AddChild("Teller").Add<Teller>();
    }

    // The key is read before what the story is about, whose reading must not hide it from the lint.
    private sealed class Teller : Storyteller
    {
        protected override void OnFirstFrame() => Start(Story());

        private Routine Story()
        {
            yield return Say("NoSuchStory", about: [Entity]);
        }
    }

    private sealed class Bell : Behavior<Bell.State>, IUseAction
    {
        public enum State { RestingLoop, RungUseTransition, CrackedTransition }

        public bool CracksWhenRung { get; set; }

        /// <summary>
        /// The state changes within the call itself, which is what makes words asking for the
        /// resting state come too late.
        /// </summary>
        public void ActionOnUse() => CurState = CracksWhenRung ? State.CrackedTransition : State.RungUseTransition;

        /// <summary>
        /// Either transition ends back in RestingLoop.
        /// </summary>
        protected override void SetPostTransitionState() => CurState = State.RestingLoop;
    }

    private sealed class Gong : Behavior<Gong.State>
    {
        public enum State { Idle, StruckTransition }

        /// <summary>
        /// Null despite its non-nullable type, so that the lint has an unset property to report.
        /// </summary>
        public Entity Mallet { get; set; } = null!;

        public override SaveMode SaveMode => SaveMode.Scene;

        protected override void SoundPlayingOnStateChange() => SoundsState.PlayRandom("Boom", 2);
    }
}

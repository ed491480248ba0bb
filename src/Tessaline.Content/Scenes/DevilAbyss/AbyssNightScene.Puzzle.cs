/*
 * Builds the puzzle of the night gorge: the bells with their stones, the snow over all but one of
 * the stones, and the ice in the old wall with the steps of the climb. AddBells makes the set and
 * calls AddHill for each covered stone, which ties hill and stone together. AddIce gives the
 * barrier its looks for each state and cues its sounds and splinters to the fall. Both leave their
 * results on the story, where AddHints later reads the hills and the ice.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

// The bells under snow, and the ice that they bring down.
public static partial class AbyssNightScene
{
    /// <summary>The wind has kept this stone bare, so that the player can tell what the hills hide.</summary>
    private const int BareStone = 2;

    private static void AddBells(Entity root, DevilAbyssScenario story)
    {
        var set = new AbyssBells(root, story.CrossroadsCrossway);
        var listen = set.PlayedBy(root, story, story.CrossroadsCrossway, Bell.State.SteadyWindyLoop, BellHanger.State.WindyLoop);
        story.PlayAllSequencesDemo = true;
        // Index comes before Where, so each hill keeps its stone's place in the whole set, though
        // not in SnowHills: the hill of stone 3 sits at position 2 there.
        story.SnowHills = [.. set.Stones.Index().Where(stone => stone.Index != BareStone)
            .Select(stone => AddHill(set.Root, stone.Item, stone.Index).UsedFrom(story.CrossroadsCrossway))];
        // The condition below reads these same two objects, so the lists must change together.
        listen.RequiredBehaviorStateChange = [story.SequenceTracker, set.Fireflies];
        listen.ArrayOfRequiredBehaviorStateToDisplayButton =
        [
            new(story.SequenceTracker.NotIn(SequenceTracker.State.DevilAbyssNightStart),
                set.Fireflies.In(MusicalFireflies.State.HiddenIdle, MusicalFireflies.State.Step01Loop)),
        ];
    }

    private static SnowCovered AddHill(Entity parent, VolcanicStone stone, int place)
    {
        const float seconds = 0.9f;
        // The stone's local position is used again under the parent, so the stone must be placed
        // in the parent's space.
        var (at, voice) = (stone.Entity.LocalPosition, BellArt.Voices[place]);
        // The uncovering ends in this pose and the uncovered states hold it, so the hill does not
        // jump when the transition is over.
        var cleared = Pose.Scale("Hill", 1.2f, 0.15f, 1.2f) + Pose.Hide("Hill");
        // Later places get smaller hills: the scale is 1.12 at place 0 and 1.0 at place 3.
        var hill = parent.Prop<SnowCovered>($"{voice.Name}Hill", at,
            body => body.AddModel("Hill", BellArt.Hill(place)).Scaled(1.12f - place * 0.04f))
            .Pose(SnowCovered.State.CoveredIdle, Motion.Breathe("Hill", 0.03f, 3))
            .Pose([SnowCovered.State.UncoveredIdle, SnowCovered.State.ShakingFromToUncoveredTransition], cleared)
            .Plays(SnowCovered.State.ShakingFromToCoveredTransition, seconds, Motion.Sway("Hill", 4, 0.2f).Briefly(0, seconds))
            .Keys(SnowCovered.State.CoveredToUncoveredTransition, (0, Pose.Rest), (0.15f, Pose.Scale("Hill", 0.95f, 1.12f, 0.95f)),
                (seconds, cleared))
            .Cue(SnowCovered.State.CoveredToUncoveredTransition, 0.1f, parent.Effect($"{voice.Name}Slide", Foley.SnowSlide.Softer(3)).Play)
            .Tappable(new Vector3(1.15f, 1.25f, 1.1f), Up * 0.55f);
        hill.NoColliderWhileUncovered = true;
        hill.SnowFallingPowderOneShotFXAnchor = hill.Entity.AddChild("Powder", new(0, 0.9f, -0.2f));
        hill.HillLinkedSleepingEffect =
            parent.AddSleepSigns($"{voice.Name}Dream", at + new Vector3(0.2f, 1.1f, -0.2f), 0.2f, BellArt.Quaver);
        // The assignment also yields the hill, so one line links it to the stone and returns it.
        // The bare stone never comes here.
        return stone.SnowHill = hill;
    }

    private static void AddIce(Entity root, DevilAbyssScenario story)
    {
        const IceBarrier.State falling = IceBarrier.State.DevilAbyssFrozenToHiddenTransition;
        // Shards leave one after another, 0.12 seconds apart: shard 3 drops from 1.36 to 2.56 and
        // fades from 2.16 to 2.66. The fall lasts 3.4 seconds, which leaves room for ten shards,
        // the tenth being gone at 3.38.
        var collapse = Motion.Tremble(Motion.Body, 0.03f).Briefly(0, 1.6f) + Motion.Dissolve("Pane", 1, 2.4f, 0.9f)
            + Motion.Each(AbyssArt.IceShards, i =>
            (Pose.Move($"Shard{i}", y: -1) + Pose.Turn($"Shard{i}", pitch: -35, roll: Sin(i * 5) * 30))
                .Between(1 + i * 0.12f, 2.2f + i * 0.12f, Ease.In)
            + Motion.FadeOut($"Shard{i}", 1.8f + i * 0.12f, 2.3f + i * 0.12f));

        var ice = story.IceBarrier = root.Prop<IceBarrier>("IceBarrier", AbyssPlace.Wall, AbyssArt.IcePlug, AbyssPlace.WallYaw)
            .Pose(IceBarrier.State.DevilAbyssFrozenIdle, Pose.Rest)
            .Plays(IceBarrier.State.DevilAbyssFrozenUseTransition, 0.5f, Motion.Tremble(Motion.Body, 0.02f).DyingAway(0.5f))
            .Plays(falling, 3.4f, collapse)
            .Otherwise(Pose.Hidden)
            .StartingIn(IceBarrier.State.DevilAbyssFrozenIdle)
            .Tappable(new Vector3(2.6f, 2.6f, 1), new(0, 1.25f, -0.2f))
            .Sound("Crack", Foley.IceCrack.Echoing().Softer(2))
            .Sound("Fall", Foley.Shatter.Transposed(-4) + Foley.Chimes.Delayed(0.3f).Softer(5));
        // Sounds are played by name, so "Crack" and "Fall" in the cues below must match the names
        // given to the barrier above.
        var sounds = ice.Entity.Add(new IceBarrierSoundAnimationEvent { IceBarrier = ice });
        var splinters = ice.Entity.AddEmitter("Splinters", Recipes.Chips(Specks.Shard, AbyssArt.Ice.Color, 1.4f) with
        {
            Burst = 60,
            Area = new(1, 1, 0.2f),
            Size = (0.08f, 0.24f),
            Delay = 0,
            Glow = 0.6f,
        }, new(0, 1.4f, -0.5f));
        // The crack opens the trembling; the crash and the splinters wait until 1.2 seconds, just
        // after the first shard starts to drop at 1.
        ice.Cue(falling, 0, () => sounds.PlaySoundWithName("Crack")).Cue(falling, 1.2f, () => sounds.PlaySoundWithName("Fall"))
            .Cue(falling, 1.2f, splinters.Play);

        story.SnowPathsDevilAbyss = [root.AddClimbSteps()];
    }
}

using Tessaline.Game;
using Tessaline.Playtest;

namespace Tessaline.Tests;

/// <summary>Each leg after random play, and in the windows it once failed in. The walks and the resumes have classes of their
/// own, so that the three run side by side.</summary>
public sealed class LegTests
{
    public static TheoryData<string> Legs => [.. Leg.All.Select(leg => leg.Name)];

    /// <summary>Seeds on which random play once left a leg that could not be finished.</summary>
    [Theory]
    [InlineData("map-sky", 15730)] // the bed and the nest touched in one breath earned two scrolls at once
    [InlineData("kiosk", 3141)] // random taps had set the teapot on the table before the walk looked for it rising from the chest;
                                // later, back from the map with the cups out, the fisherman stayed by the chest and never asked for tea
    [InlineData("kiosk", 2718)] // random taps had heard the fisherman ask for his tea before the walk asked him
    [InlineData("cave", 23)] // random taps had read the butterfly's story at the mouth before the walk looked for it
    [InlineData("voyage", 31)] // random taps had caught the first fish and heard its story before the walk looked for it
    [InlineData("after-the-end", 2718)] // random taps had begun another game before the walk looked for the erased journey
    [InlineData("cave-entrance", 31)] // the way into the dark hall was offered before the dark had lifted
    [InlineData("beach", 913)] // random taps had felled two of the kings before the walk went to fell all three
    [InlineData("sea-bank", 3141)] // random walks had heard the sleeping fisherman's story before the walk looked for it
    [InlineData("sea-bank-return", 3141)] // the way back into the cave went to the chapter screen, as if the cave had never been seen
    [InlineData("cave-by-the-way", 7333, 30)] // a tap on a bat at the back woke a swaying one in front of it, and the walk waited on
                                              // the coin that had not fallen
    [InlineData("cave-by-the-way", 5102, 30)] // random taps had put crabs back into the trap, which went into the water holding three
    [InlineData("lake-catches", 8147, 30)] // from the sea bank side the falls' button lay over the fishing spot's, which could not be pressed
    [InlineData("cave-sides", 7407, 30)] // the cave left while the chest was opening came back with it open and full and the scroll
                                         // hidden for good
    [InlineData("beach-fish-first", 9287, 30)] // every shellfish dug out, and the beach left and found again before the scallop was
                                               // called: nothing was left to touch, and the fisherman never whistled for it
    [InlineData("lair", 4711, 3)] // the lair left just as a kelp came back to life came back with the kelp alive and its Wood gone
    [InlineData("lair", 31415)] // the small kelps that the rift had budded stood before the sleeping brown crab and took every tap
                                // meant for him
    [InlineData("kiosk-after", 6204, 3)] // random taps had taken the dandelion's one leaf and left it lying by the flower, and the walk
                                         // waited for the flower to give another
    [InlineData("cave-sides", 27781, 30)] // random taps had left a clam's Metal lying over the next clam, which could not be tapped
    [InlineData("isle-night", 28775, 30)] // random play had crossed the bridge, and the wave took the player on while the walk began
    [InlineData("kiosk-after", 1313)] // random taps had left the plate's snow lying, and the walk waited for it to melt away; later,
                                      // that snow and the kettle on the stove hid the whole of the old tea stand from the table
    [InlineData("kiosk", 1313, 3)] // random taps had taken the set out, and the walk read the bowl while it still floated to the table
    [InlineData("voyage", 977, 3)] // random play had quit to the start menu, and the walk read the voyage's step before it had loaded
    [InlineData("head-day", 42246, 30, 1024, 768)] // the horn blown through the morning's film left the view held on the spyglass
    [InlineData("head-day-butterfly", 61003, 30, 2520, 1080)] // random taps had shut the hatch, and the walk looked for the stairs
    [InlineData("lost-at-sea", 55492, 30, 2520, 1080)] // random taps had closed the hint to catch the petal, which rightly stayed away
    [InlineData("lake", 8804)] // random taps had found the fisherman's claw and heard of it before the walk looked for it
    [InlineData("voyage", 87949, 30)] // a fish touched as the view turned to it fled back under the sea before the look was over,
                                      // and the bars never went out
    [InlineData("voyage", 71053, 30, 1024, 768)] // random play had quit to the start menu and left its credits open there, and the
                                                 // walk, seeing no way to resume, took the voyage for finished
    [InlineData("lair", 94065, 30, 1920, 1080)] // the lobster was the first king fed, and his film left the bars in for good
    [InlineData("lake", 98112, 30, 1024, 768)] // random taps had found the claw, and its story was still being told when the walk,
                                               // looking for it again, waited to be free while the story held the player by it
    [InlineData("cave", 96195, 30, 1024, 768)] // the player walked off to the tunnel while the otter dived for the wood core, which
                                               // was put out of sight held under the water and never came back
    [InlineData("cave-by-the-way", 111602, 30)] // random play had left the pearl's scroll out and walked back to the mouth, where the
                                                // walk waited for a scroll that shows itself only at the gate
    [InlineData("kiosk-after", 114005, 30, 1024, 768)] // random play had been down to the lake, which sends the butterfly home to
                                                       // the lighthouse, and the walk waited for her on the kiosk's roof
    [InlineData("cave-by-the-way", 136984, 30)] // a coin landed in the heap while the player walked off toward the gate, and the cave,
                                                // taken up again, held the coin in the heap but the heap one coin short
    [InlineData("sea-bank-return", 401092, 30, 1024, 768)] // random play had gone from the inlet straight to the lake and on to the
                                                           // tree, where the fisherman, still waving by the boat, never came
    [InlineData("head-night", 527950, 8)] // random play opened the map while the oil was pouring, and came back to the box empty and
                                          // the planks dry
    [InlineData("prologue", 527950, 8)] // random taps had woken all the islands but one, and the walk looked for a second asleep
    [InlineData("sea-bank-return", 7432601, 30)] // random play had walked off to the crab bay after the fisherman's first story, and
                                                 // the walk came round to the lake door by the inlet, where he never follows
    [InlineData("after-the-end", 8315839, 30, 2520, 1080)] // random play had erased everything from the settings, the end with it,
                                                           // and the walk still looked for the end remembered
    [InlineData("sea-bank-return", 8775141, 30, 2520, 1080)] // random play had touched the apricot tree as the walk took over, and
                                                             // the walk, having read his story while it waited, touched it again
    [InlineData("lake", 20270135, 2)] // random taps had left a forsythia leaf lying about, the walk carried it to the float for a bed
                                      // it had just touched, and watched another bait than the one the float rightly took
    [InlineData("abyss-day", 20270141, 5, 1024, 768)] // the stones' waking, left due from the map, played as the bridge was mended, and
                                                      // the film of the mended bridge, due in the same moment, never came: the gate stayed locked
    [InlineData("kiosk", 8301, 10)] // random taps had given the leaves out of the dish before the set was warm, and the walk waited
                                    // for the dish to fill again from a box that was empty
    public void A_leg_can_be_finished_after_random_play(string leg, int seed, float minutes = 5, int width = 0, int height = 0) =>
        Trials.Monkey(Leg.Named(leg), new(seed, LanguageState.English, width == 0 ? null : new(width, height)), minutes);

    /// <summary>Legs that once could be finished only in the window they were written in.</summary>
    [Theory]
    [InlineData("map-sky", 1024, 768)] // the turtle isle's ring and the door to the stars lie past the edge until the map is dragged
    public void A_leg_can_be_finished_in_a_narrow_or_wide_window(string leg, int width, int height)
    {
        using var game = new Playthrough(new(1, LanguageState.English, new(width, height)));
        Trials.Walk(game, [Leg.Named(leg)], fromLaunch: false);
    }
}

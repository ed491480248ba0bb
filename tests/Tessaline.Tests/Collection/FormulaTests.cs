/*
 * Checks the painting formulas in two ways: against the rules of the five elements, and as
 * sentences read out whole or with gaps. The first test runs through the whole painting table, the
 * second formats chosen paintings with translation keys standing as their own texts.
 */
using static Tessaline.Game.MapPaintingAgentType;

namespace Tessaline.Tests;

public sealed class FormulaTests
{
    [Fact]
    public void Every_formula_of_the_collection_obeys_the_ring_and_the_table_of_sums()
    {
        foreach (var terms in MapPaintingHandler.Table.Select(painting => painting.AgentTypes.Select(term => term.Type).ToArray()))
        {
            // Five terms of the form left, plus, right, equal, sum: the stated sum must be what
            // the combination table gives.
            if (terms is [var left, Plus, var right, Equal, var sum])
            {
                Assert.Equal(sum, FiveElements.GetResultWithCombination(left, Plus, right));
            }
            // Three terms joined by generating or absorbing are steps on the ring, checked
            // forwards and back. Formulas of other shapes are passed over.
            if (terms is not [var from, Generate or Absorb, var to]) continue;
            Assert.Equal(to, FiveElements.Step(from, terms[1]));
            Assert.Equal(from, FiveElements.Step(to, terms[1], isGoingForward: false));
        }
    }

    [Theory]
    [InlineData(Chapter.One, "TheWoodAgent GenerateAgent TheFireAgent", "... GenerateAgent TheFireAgent")]
    [InlineData(120, "WaterAgent AndAgent SmallFireAgent", "WaterAgent  ...")]
    [InlineData(630, "SmallYinAgent WaterAgent AndAgent SmallYangAgent", "...  ...  ...")]
    [InlineData(410, "TheWoodAgent PlusAgent TheEarthAgent EqualAgent TheEarthAgent", "... PlusAgent ... EqualAgent TheEarthAgent")]
    [InlineData(510, "FireAgent", "...")]
    public void A_formula_is_read_out_whole_and_as_a_riddle(int index, string whole, string riddle)
    {
        // Mapping each key to itself makes the sentence show keys, so the expected strings do not
        // depend on the English wording.
        var keys = Translations.Entries(LanguageState.English).ToDictionary(entry => entry.Key, entry => entry.Key);
        var (painting, texts) = (MapPaintingHandler.Find(index)!, new LocalizationData("Keys", keys));

        Assert.Equal(whole, FormulaSentence.TextFeedBackUpdate(painting.AgentTypes, texts));
        Assert.Equal(riddle, FormulaSentence.TextFeedBackUpdate(FiveElements.InitAgentTypeListPuzzle(painting), texts));
    }
}

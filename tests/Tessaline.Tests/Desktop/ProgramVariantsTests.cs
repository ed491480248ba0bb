/*
 * Checks a cache that makes a program the first time its key is asked for, hands the same one back
 * until LetGo, and then disposes of them all. A small disposable stand in for a driver's program
 * records its key and its disposal.
 */
using Tessaline.Desktop;

namespace Tessaline.Tests;

public sealed class ProgramVariantsTests
{
    private sealed class Program(string variant) : IDisposable
    {
        public string Variant { get; } = variant;

        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }

    [Fact]
    public void EachVariantIsMadeOnceUntilTheSceneEnds_AndThenLetGoAndMadeAgain()
    {
        var made = new List<Program>();
        var programs = new ProgramVariants<string, Program>(variant =>
        {
            // The list keeps each program the factory makes, so its length counts factory calls
            // and its items can still be examined after LetGo.
            made.Add(new(variant));
            return made[^1];
        });
        var lit = programs["lit"];
        Assert.Same(lit, programs["lit"]);
        Assert.Equal("unlit", programs["unlit"].Variant);
        Assert.Equal(2, programs.Count);

        programs.LetGo();

        Assert.Equal(0, programs.Count);
        Assert.All(made, program => Assert.True(program.IsDisposed));
        var again = programs["lit"];
        Assert.NotSame(lit, again);
        Assert.False(again.IsDisposed);
        Assert.Equal(3, made.Count);
    }

    [Fact]
    public void AProgramTheDriverRefusesIsNotHeldAndIsAskedForAgain()
    {
        // The lambda reads this variable at each call, so the same key fails first and succeeds
        // later. A failure that left an entry behind would show in the count.
        var refuses = true;
        var programs = new ProgramVariants<int, Program>(variant =>
            refuses ? throw new InvalidOperationException("refused") : new Program(variant.ToString()));

        Assert.Throws<InvalidOperationException>(() => programs[3]);
        Assert.Equal(0, programs.Count);
        refuses = false;
        Assert.Equal("3", programs[3].Variant);
        Assert.Equal(1, programs.Count);
    }
}

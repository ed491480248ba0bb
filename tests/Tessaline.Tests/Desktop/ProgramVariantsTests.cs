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
    public void EnteringASceneLetsGoOfWhatTheSceneBeforeNeverUsedAndKeepsWhatItDid()
    {
        var made = new List<Program>();
        var programs = new ProgramVariants<string, Program>(variant =>
        {
            made.Add(new(variant));
            return made[^1];
        });
        var (lit, unlit) = (programs["lit"], programs["unlit"]);

        programs.Enter(); // what was made before the first scene is kept into it
        Assert.Same(lit, programs["lit"]);
        programs.Enter(); // the first scene used only the lit program

        Assert.False(lit.IsDisposed);
        Assert.True(unlit.IsDisposed);
        Assert.Equal(1, programs.Count);
        Assert.Same(lit, programs["lit"]);
        var again = programs["unlit"];
        Assert.NotSame(unlit, again);
        Assert.False(again.IsDisposed);

        programs.Enter();
        programs.Enter(); // a scene that used nothing leaves nothing held
        Assert.Equal(0, programs.Count);
        Assert.All(made, program => Assert.True(program.IsDisposed));
    }

    [Fact]
    public void AProgramTheDriverRefusesIsNotHeldAndIsAskedForAgain()
    {
        var refuses = true;
        var programs = new ProgramVariants<int, Program>(variant =>
            refuses ? throw new InvalidOperationException("refused") : new Program(variant.ToString()));

        Assert.Throws<InvalidOperationException>(() => programs[3]);
        Assert.Equal(0, programs.Count);
        programs.Enter();
        refuses = false;
        Assert.Equal("3", programs[3].Variant);
    }
}

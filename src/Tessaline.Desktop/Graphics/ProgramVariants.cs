namespace Tessaline.Desktop;

/// <summary>
/// The programs of one kind, one for each variant that the scene being shown has asked for, made on first use. The graphics driver
/// keeps the compiled code of every program, a megabyte or two each, and one scene asks for tens of them: kept from scene to scene,
/// they came to hundreds of megabytes over the road, and kept for one scene more, to a scene's worth on top of the next one's. So a
/// scene's programs are let go when it ends, and the next makes again those it uses: the loads of all the scenes together took as
/// long either way, though one that follows a scene of few programs, as the start menu does, takes up to two tenths longer.
/// </summary>
public sealed class ProgramVariants<TVariant, TProgram>(Func<TVariant, TProgram> make)
    where TVariant : notnull
    where TProgram : IDisposable
{
    private readonly Dictionary<TVariant, TProgram> held = [];

    /// <summary>How many programs are held.</summary>
    public int Count => held.Count;

    /// <summary>The variant's program, made now if no program of it is held.</summary>
    public TProgram this[TVariant variant]
    {
        get
        {
            if (held.TryGetValue(variant, out var known)) return known;
            var made = make(variant);
            held.Add(variant, made);
            return made;
        }
    }

    /// <summary>Lets go of every program, as a scene ends.</summary>
    public void LetGo()
    {
        foreach (var program in held.Values) program.Dispose();
        held.Clear();
    }
}

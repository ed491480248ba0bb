using System.Runtime.InteropServices;

namespace Tessaline.Desktop;

/// <summary>
/// The programs of one kind, one for each variant that a frame has asked for, made on first use and held while the scenes use them.
/// The graphics driver keeps the compiled code of every program for each state that it was drawn in, which over a road through every
/// scene came to hundreds of megabytes; so entering a scene lets go of the programs that the scene before it never used. What two
/// scenes in a row both use is never made twice, and what the new scene asks for again is made again on its first use.
/// </summary>
public sealed class ProgramVariants<TVariant, TProgram>(Func<TVariant, TProgram> make)
    where TVariant : notnull
    where TProgram : IDisposable
{
    private readonly Dictionary<TVariant, (TProgram Program, int Scene)> held = [];

    /// <summary>How many scenes have been entered: a program stamped with it has been used in the scene being shown.</summary>
    private int scene;

    /// <summary>How many programs are held.</summary>
    public int Count => held.Count;

    /// <summary>The variant's program, made now if no program of it is held.</summary>
    public TProgram this[TVariant variant]
    {
        get
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(held, variant, out var exists);
            if (!exists)
            {
                try
                {
                    entry.Program = make(variant);
                }
                catch
                {
                    held.Remove(variant);
                    throw;
                }
            }

            entry.Scene = scene;
            return entry.Program;
        }
    }

    /// <summary>Lets go of every program that was not used since the last scene was entered, as a new one is.</summary>
    public void Enter()
    {
        foreach (var (variant, (program, used)) in held)
        {
            if (used == scene) continue;
            program.Dispose();
            held.Remove(variant);
        }

        scene++;
    }
}

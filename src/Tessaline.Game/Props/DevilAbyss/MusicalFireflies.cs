namespace Tessaline.Game;

/// <summary>Shows how many phrases of the melody have been answered. Its state is all that is saved of that, by night and by day.</summary>
public sealed class MusicalFireflies : Behavior<MusicalFireflies.State>
{
    public enum State { HiddenIdle = 0, Step01Loop = 1, Step02Loop = 2, Step03Loop = 3, Step04Loop = 4, Step05Loop = 5 }

    public override SaveMode SaveMode => SaveMode.Global;

    protected override Blend StateBlend => Blend.Lengths(0.3f);
}

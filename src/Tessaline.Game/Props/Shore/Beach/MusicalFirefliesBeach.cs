namespace Tessaline.Game;

/// <summary>The fireflies over the pools: one more lights for every phrase of the shells' song that the player has learnt.</summary>
public sealed class MusicalFirefliesBeach : Behavior<MusicalFirefliesBeach.State>
{
    public enum State { HiddenIdle = 0, Step01Loop = 1, Step02Loop = 2, Step03Loop = 3, Step04Loop = 4, Step05Loop = 5 }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => Blend.Lengths(0.3f);
}

namespace Tessaline.Game;

// A unit that is selected on its path keeps its place in the journey, and goes on from there if it is given back.
public sealed partial class Unit
{
    private UnitJourney journey;

    public UnitMobility? UnitMobility { get; set; }

    /// <summary>Gives up its place in the factory's count and on its path.</summary>
    public void ClearMobilityFactoryFromUnit()
    {
        Factory?.Release(this);
        if (UnitMobility?.CurUnit == this) UnitMobility.CurUnit = null;
        journey = default;
    }

    private void FollowPath()
    {
        if (UnitMobility is not { } path) CurState = State.EnabledLoop;
        else if (!journey.HasEnded(path)) Entity.Position = journey.Advance(path) ?? Entity.Position;
        else if (path.UnitMobilityStyle == MobilityStyle.Looping) journey = default;
        else if (path.UnitMobilityStyle == MobilityStyle.OneShotStay)
        {
            CurState = path.IsTimeInfiniteAfterOneShotMobility ? State.EnabledLoop : State.EnabledLoopTimed;
        }
    }
}

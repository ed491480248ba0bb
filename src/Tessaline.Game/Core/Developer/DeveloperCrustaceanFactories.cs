namespace Tessaline.Game;

/// <summary>
/// The developer build's stand of the four small sources that go with the crustaceans, set beside a brown crab king: the rock with
/// a hole that rides with him, the Earth that rides on his back, his heap of Earth and a small hairy crab with its Milk. They stand
/// out of play until the panel's slip is pressed; each further press has them give again. A player's build has none of them.
/// </summary>
public sealed class DeveloperCrustaceanFactories : Component
{
    /// <summary>What holds the four, inactive until the first press.</summary>
    public Entity? Stand { get; set; }

    public RockWithHole? Rock { get; set; }

    public GenericFactoryFollow? Follower { get; set; }

    public EarthFactoryTourteauCrab? EarthHeap { get; set; }

    public HairyCrabUnitFactory? HairyCrab { get; set; }

    public bool IsStaged => Stand is { Active: true };

    /// <summary>
    /// The first press brings them out: the crab digs into the rock's hole, the rider and the heap give their Earth and the hairy crab
    /// comes out to be tapped. Later presses set the crab in or out of the hole by turns, and the rider and the heap give again.
    /// </summary>
    public void Play()
    {
        if (Stand is null) return;
        if (!IsStaged)
        {
            Stand.Active = true;
            Rock?.CurState = RockWithHole.State.CrabDiggingTransition;
            HairyCrab?.CurState = HairyCrabUnitFactory.State.SteadyIdle;
        }
        else
        {
            Rock?.CurState = Rock.CurState switch
            {
                RockWithHole.State.SteadyIdle => RockWithHole.State.CrabDiggingTransition,
                RockWithHole.State.WithCrabLoop => RockWithHole.State.CrabGoingOutTransition,
                var state => state,
            };
        }

        if (Follower is { CurState: GenericFactoryFollow.State.HiddenIdle or GenericFactoryFollow.State.SteadyIdle })
        {
            Follower.CurState = GenericFactoryFollow.State.ProducingTransition;
        }

        if (EarthHeap is { CurState: EarthFactoryTourteauCrab.State.FYReadyIdle })
        {
            EarthHeap.CurState = EarthFactoryTourteauCrab.State.FYProducingTransition;
        }
    }
}

/// <summary>The panel's slip for the crustaceans' sources; where the scene has no stand of them it does nothing.</summary>
public sealed class CrustaceanFactoriesButton : UIButton
{
    public override void ActionOnUse() => World.Find<DeveloperCrustaceanFactories>()?.Play();
}

using static Tessaline.Game.TeaTable.State;

namespace Tessaline.Game;

/// <summary>
/// A rickety little table with cups on it. A tap shakes it and the cups rattle; the second tap knocks one over and it breaks, and
/// the broken cup stays broken. The taps are counted afresh at every visit.
/// </summary>
public sealed class TeaTable : Behavior<TeaTable.State>, IUseAction
{
    private const int brokenCupUseActionCount = 2;
    private int useActionCounter;

    public enum State
    {
        WithCupsIdle = 0, BrokenCupIdle = 1, WithCupsToBrokenCupTransition = 2, ShakingFromToWithCupsTransition = 3,
        ShakingFromToBrokenCupTransition = 4,
    }

    public override SaveMode SaveMode => SaveMode.Scene;

    public void ActionOnUse()
    {
        switch (CurState)
        {
            case BrokenCupIdle: CurState = ShakingFromToBrokenCupTransition; break;
            case WithCupsIdle:
                useActionCounter++;
                CurState = UseActionCounterDependentState();
                break;
        }
    }

    /// <summary>The tap that brings the count to two breaks a cup; any other only shakes the table.</summary>
    public State UseActionCounterDependentState() =>
        useActionCounter == brokenCupUseActionCount ? WithCupsToBrokenCupTransition : ShakingFromToWithCupsTransition;

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        WithCupsToBrokenCupTransition or ShakingFromToBrokenCupTransition => BrokenCupIdle,
        ShakingFromToWithCupsTransition => WithCupsIdle,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        switch (CurState)
        {
            case ShakingFromToWithCupsTransition or ShakingFromToBrokenCupTransition: PlayRandomSound("Rattling", 2); break;
            case WithCupsToBrokenCupTransition: PlaySound("Breaking"); break;
        }
    }
}

/*
 * Drives four animators from four separate state properties, which other code sets at will. Each
 * frame compares every property with the number last played on its layer and starts an animation
 * only where they differ.
 */
namespace Tessaline.Game;

/// <summary>
/// A turtle whose body, head and two shell patterns move apart. Its layers are the four animators below it, in that order.
/// </summary>
public sealed class DivineTurtleMultiLayers : Component
{
    /// <summary>
    /// The zeros stand for the first state of every enum, so a layer still in that state gets no
    /// Play call.
    /// </summary>
    private readonly int[] shown = new int[4];
    private Animator[] layers = [];

    public enum MainState { InGroundIdle = 0, SteadyLoop = 1, InGroundToSteadyTransition = 2 }

    public enum HeadState { HeadSteadyLoop = 0 }

    public enum Pattern01State { Pattern01SteadyLoop = 0, Pattern01ActivatedLoop = 1 }

    public enum Pattern02State { Pattern02SteadyLoop = 0, Pattern02ActivatedLoop = 1 }

    public MainState CurMainState { get; set; }

    public HeadState CurHeadState { get; set; }

    public Pattern01State CurPattern01State { get; set; }

    public Pattern02State CurPattern02State { get; set; }

    protected override void OnFirstFrame() => layers = Entity.AllInChildren<Animator>();

    protected override void OnFrame()
    {
        Show(0, CurMainState);
        Show(1, CurHeadState);
        Show(2, CurPattern01State);
        Show(3, CurPattern02State);
    }

    private void Show<TState>(int layer, TState state) where TState : struct, Enum
    {
        if (shown[layer] == States<TState>.Number(state)) return;
        shown[layer] = States<TState>.Number(state);
        // The member's own name is the animation's name, so renaming an enum member means renaming
        // its animation too.
        layers[layer].Play(state.ToString());
    }
}

namespace Tessaline.Game;

internal static class Animators
{
    /// <summary>Starts the default clip afresh, if there is an animator and it has one.</summary>
    public static void PlayDefault(this Animator? animator)
    {
        if (animator?.DefaultState is { } clip) animator.Play(clip);
    }
}

namespace Tessaline.Game;

/// <summary>Brings a part of the dialogue box in whenever it is switched on, and then keeps it moving.</summary>
public sealed class StoryBoxDialogueAnimationController : Component
{
    public Animator Anim { get; set; } = null!;

    public string AnimationAppearing { get; set; } = "StoryBoxDialogue_Animation_Appearing";

    public string AnimationLoop { get; set; } = "StoryBoxDialogue_Animation_Loop";

    public string AnimationDisappearing { get; set; } = "StoryBoxDialogue_Animation_Disappearing";

    public void PlayDisappearing()
    {
        Anim.Play(AnimationDisappearing);
        Start(DeactivateWhenStill());
    }

    protected override void OnActivate()
    {
        Anim.Play(AnimationAppearing);
        Anim.PlayQueued(AnimationLoop);
    }

    private Routine DeactivateWhenStill()
    {
        yield return Wait.While(() => Anim.IsPlaying);
        Entity.Active = false;
    }
}

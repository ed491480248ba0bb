namespace Tessaline.Game;

/// <summary>The picture that the first scene shows while a store is still fetching the game's content.</summary>
public sealed class InitializeLanguageGUIController : Component, ISingleton
{
    public Image LoadingOBBImages { get; set; } = null!;

    public float FadeDuration { get; set; } = 0.5f;

    public void OpenLoadingOBBScreen() => LoadingOBBImages.Appear(FadeDuration);

    public void CloseLoadingOBBScreen() => LoadingOBBImages.Vanish(FadeDuration);
}

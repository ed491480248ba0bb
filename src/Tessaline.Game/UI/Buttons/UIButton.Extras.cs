/*
 * Switches a button's optional parts by flags that its own fade reads: a part whose flag is set
 * fades along with the button, and one whose flag is clear is left out. The caption and the
 * yin-yang image are captured once, when the button is created, so they must be assigned before
 * then to join those fades. Fades asked for here run apart from the button's own, on the graphic
 * itself or through ButtonController.
 */
namespace Tessaline.Game;

// A caption, bonus images and a yin-yang image, which the world map switches on and off on a button that is already shown.
public abstract partial class UIButton
{
    public Label? TextInButton { get; set; }

    public bool IsTextEnabled { get; set; }

    public Image? BonusImage { get; set; }

    /// <summary>Faded in place of <see cref="BonusImage"/>. Call <see cref="SetBonusImageInfos"/> after a change.</summary>
    public Image[] BonusImages { get; set; } = [];

    public bool IsMultipleBonusImage { get; set; }

    public bool IsBonusImageEnabled { get; set; }

    public bool IsBonusImageDisablingMainImage { get; set; }

    public bool IsMainImageDisabledByBonusImage { get; set; }

    public Image? YinYangImage { get; set; }

    public bool IsYinYangImageEnabled { get; set; }

    public void EnableTextButton(string textToDisplay, bool withFadeIn, float fadeDuration, bool withoutActivatingRendering)
    {
        // A caption already on keeps its words; it must be disabled before another can be written.
        if (IsTextEnabled || TextInButton is null) return;
        IsTextEnabled = true;
        TextInButton.Font = LanguageHandler.Instance.GetFontAssetUINumber();
        FontSizeManager.Write(TextInButton, textToDisplay);
        // The flag is set by now, so the button's next fade-in activates the caption.
        if (withoutActivatingRendering) return;
        TextInButton.Entity.Active = true;
        if (withFadeIn) FadeInTextButton(fadeDuration);
    }

    public void DisableTextButton(bool withFadeOut, float fadeDuration)
    {
        if (IsTextEnabled && withFadeOut) FadeOutTextButton(fadeDuration);
        IsTextEnabled = false;
    }

    public void FadeInTextButton(float fadeDuration) => TextInButton?.FadeIn(fadeDuration);

    public void FadeOutTextButton(float fadeDuration) => TextInButton?.FadeTo(0, fadeDuration);

    /// <summary>
    /// Falls back to the single image when the list is empty, and to an empty array when that is
    /// null too.
    /// </summary>
    public void SetBonusImageInfos() =>
        bonusImages = [.. BonusImages.DefaultIfEmpty(BonusImage).OfType<Image>().Select(image => new FadedGraphic(image))];

    public void DisableMultipleBonusImageButton(bool withFadeOut, float fadeDuration)
    {
        foreach (var image in IsMultipleBonusImage ? BonusImages : new[] { BonusImage })
        {
            // Each pass also makes its image the current BonusImage, so the last in the list
            // remains so afterwards.
            DisableBonusImageButton(withFadeOut, fadeDuration, image);
        }

        // Either call also clears IsMainImageDisabledByBonusImage, which lets the main image join
        // the button's fades again.
        if (IsBonusImageDisablingMainImage && Visuals.Length > 0) FadeInMainImages(0.25f);
        else if (IsBonusImageDisablingMainImage) OnlyFadeInMainImage(0.5f);
        // Cleared only after the loop, since each fade-out above is skipped once the flag is
        // false.
        IsBonusImageEnabled = false;
    }

    public void DisableBonusImageButton(bool withFadeOut, float fadeDuration, Image? newImageToDisable = null)
    {
        BonusImage = newImageToDisable ?? BonusImage;
        // Leaves the flag set, so that a caller can go on to further images.
        if (IsBonusImageEnabled && withFadeOut) FadeOutBonusImage(fadeDuration);
    }

    public void FadeInBonusImage(float fadeDuration) => BonusImage?.FadeIn(fadeDuration);

    public void FadeOutBonusImage(float fadeDuration) => BonusImage?.FadeTo(0, fadeDuration);

    /// <param name="withoutActivatingRendering">Leaves it to the button's next fade-in to show the image.</param>
    public void EnableYinYangImageButton(bool withFadeIn, float fadeDuration, Picture? newImageToEnable, bool withoutActivatingRendering)
    {
        if (YinYangImage is null) return;
        // Comes before the check below, so a yin-yang image already on can still change its
        // picture; null keeps the present one.
        YinYangImage.Picture = newImageToEnable ?? YinYangImage.Picture;
        if (IsYinYangImageEnabled) return;
        IsYinYangImageEnabled = true;
        if (withoutActivatingRendering) return;
        YinYangImage.Entity.Active = true;
        if (withFadeIn) ButtonController.Instance.FadeInYinYangImageButton(this, fadeDuration);
    }

    public void DisableYinYangImageButton(bool withFadeOut, float fadeDuration)
    {
        if (IsYinYangImageEnabled && withFadeOut) ButtonController.Instance.FadeOutYinYangImageButton(this, fadeDuration);
        // Needed when there is no fade, as the controller's fade-out clears the flag itself.
        IsYinYangImageEnabled = false;
    }
}

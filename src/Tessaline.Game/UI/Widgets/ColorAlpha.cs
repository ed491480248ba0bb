/*
 * Changes only a colour's alpha, blending from the saved colour's alpha rather than the current
 * one.
 */
namespace Tessaline.Game;

public static class ColorAlpha
{
    public static Color Fade(Color savedColor, float targetAlpha, float t) => Set(savedColor, Maths.Lerp(savedColor.A, targetAlpha, t));

    public static Color Set(Color curColor, float targetAlpha) => curColor.WithAlpha(targetAlpha);
}

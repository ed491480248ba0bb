/*
 * Gives the menu panels shared fades for graphics, buttons and groups. Vanish leaves the entity
 * active, so a caller that wants it gone must deactivate it once the fade is over.
 */
namespace Tessaline.Game;

/// <summary>How the pictures and texts of the menus' panels come and go.</summary>
public static class MenuFades
{
    extension(Graphic graphic)
    {
        public void Appear(float seconds)
        {
            graphic.Entity.Active = true;
            graphic.FadeIn(seconds);
        }

        public void Vanish(float seconds) => graphic.FadeTo(0, seconds);
    }

    public static void EnableThoseOfUse(this List<UIButton> buttons, float coefficient)
    {
        // Plain buttons pass; only an optional button that reports itself of no use is skipped.
        foreach (var button in buttons.Where(button => button is not IOptionalButton { IsOfUse: false }))
        {
            button.EnableWithoutAnim(coefficient);
        }
    }

    extension(GraphicGroup group)
    {
        public Routine FadeTo(float alpha, float seconds)
        {
            // Read at the call, not when the routine runs. From 0.5 to 1, halfway gives 0.75.
            var start = group.Alpha;
            return Routines.Over(seconds, t => group.Alpha = float.Lerp(start, alpha, t));
        }

        public void TakeTaps(bool takes) => group.IsInteractable = group.BlocksTaps = takes;
    }
}

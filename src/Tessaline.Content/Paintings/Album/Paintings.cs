namespace Tessaline.Content.Painted;

/// <summary>The album, one file a leaf. <see cref="Gallery"/> finds a leaf by its index.</summary>
public static partial class Paintings
{
    private const float LetterSize = 30;

    private static Color Ink(float strength) => Scenic.Ink(strength);

    /// <summary>A leaf with its title written downward from a point, and a seal under the title.</summary>
    private static Picture Leaf(string title, (float X, float Y) at, SealMark mark, Action<Brush> draw) =>
        Brush.Paint(Gallery.Width, Gallery.Height, b =>
        {
            draw(b.Fill(Svg.Box(-20, -20, Gallery.Width + 40, Gallery.Height + 40), Palette.Paper));
            var y = at.Y;
            foreach (var shape in title.EnumerateRunes().Select(letter => Font.Bold.ShapeOf(letter, 100)).OfType<string>())
            {
                y += LetterSize * 1.12f;
                b.At(at.X - LetterSize / 2 + b.Any(-1.5f, 1.5f), y, _ => b.Fill(shape, Ink(0.88f)), b.Any(-4, 0), LetterSize / 100);
            }

            b.Seal(at.X, y + 36, 34, mark, raised: title.Length % 2 == 1);
        }, seed: title[0]);
}

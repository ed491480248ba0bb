using System.CommandLine;
using System.CommandLine.Parsing;

namespace Tessaline.Desktop;

/// <summary>The size of the picture in pixels, written as on a command line.</summary>
public readonly record struct PictureSize(int Width, int Height)
{
    public static implicit operator Vector2(PictureSize size) => new(size.Width, size.Height);

    public override string ToString() => $"{Width}x{Height}";
}

/// <summary>The size of the picture on a command line, as in 1280x720.</summary>
public sealed class SizeOption : Option<PictureSize>
{
    private const int Least = 160, Most = 8192;

    public SizeOption() : base("--size")
    {
        Description = "The size of the picture";
        HelpName = "WxH";
        DefaultValueFactory = _ => new(1280, 720);
        CustomParser = Parse;
    }

    /// <summary>A size shrunk in its own shape until it fits into the room given, in whole pixels; one that fits is kept.</summary>
    public static Vector2 Fitted(Vector2 size, Vector2 room)
    {
        var shrink = MathF.Min(room.X / size.X, room.Y / size.Y);
        return shrink >= 1 ? size : Vector2.Max(Vector2.One, new(MathF.Floor(size.X * shrink), MathF.Floor(size.Y * shrink)));
    }

    private static PictureSize Parse(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        if (text.Split('x', 'X') is [var w, var h] && Side(w) is { } width && Side(h) is { } height) return new(width, height);
        result.AddError($"\"{text}\" is not a size. Write it as 1280x720, with each side from {Least} to {Most}.");
        return default;
    }

    private static int? Side(string text) => int.TryParse(text, out var pixels) && pixels is >= Least and <= Most ? pixels : null;
}

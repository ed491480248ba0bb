/*
 * Checks the ring of mist pieces that MistRing paints from far banks. One test walks the pieces'
 * positions, sizes and turns to see that the ring closes; the other renders their pictures and
 * compares the densest alpha, found by MostCover, with that of the bank itself.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Tests;

public sealed class MistRingTests
{
    private static readonly FarBank Ahead = new(Bearing(0) * 600 + Up * 60, 840, 270, 0.7f);

    private static float MostCover(Picture picture)
    {
        using var bitmap = picture.Render();
        var most = 0;
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++) most = Math.Max(most, bitmap.GetPixel(x, y).Alpha);
        }

        return most / 255f;
    }

    [Fact]
    public void ThePiecesCloseTheRingEdgeToEdge()
    {
        var pieces = MistRing.Painted([Ahead], 600, 12).Sprigs;
        Assert.Equal(12, pieces.Count);
        for (var i = 0; i < pieces.Count; i++)
        {
            // The remainder pairs the last piece with the first, so the closing seam is checked
            // like the others.
            var (piece, next) = (pieces[i], pieces[(i + 1) % pieces.Count]);
            Assert.Equal(Facing.Fixed, piece.Facing);
            Assert.Equal(0, piece.Sway);
            var rightEdge = piece.Position + piece.Rotation.Turn(Vector3.UnitX) * piece.Size.X / 2;
            var leftEdge = next.Position - next.Rotation.Turn(Vector3.UnitX) * next.Size.X / 2;
            Assert.InRange(Vector3.Distance(rightEdge, leftEdge), 0, 0.01f);

            // Each piece faces the middle, which sees it square on at the given distance.
            Assert.InRange(Vector3.Dot(piece.Rotation.Turn(Vector3.UnitX), piece.Position), -0.01f, 0.01f);
            Assert.Equal(600, (piece.Position with { Y = 0 }).Length(), 0.01f);
        }
    }

    // Banks that stand over one another thicken as layers do, each letting through what it does not hide.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void APieceHidesAsMuchAsTheBanksBehindItTogether(int layers)
    {
        var pieces = MistRing.Painted([.. Enumerable.Repeat(Ahead, layers)], 600, 12).Sprigs;
        var bank = Ahead.Strength * MostCover(Skies.BankAt(Ahead.At));
        // What is let through multiplies: if a bank hid 0.7 at its densest, three would let
        // through 0.3 * 0.3 * 0.3 = 0.027 and hide 0.973.
        Assert.Equal(1 - MathF.Pow(1 - bank, layers), MostCover(pieces[0].Picture), 0.03f);
        // Piece 6 of 12 is half the ring away from piece 0, and must stay wholly transparent.
        Assert.Equal(0, MostCover(pieces[6].Picture));
    }
}

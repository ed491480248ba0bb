namespace Tessaline.Tests;

/// <summary>The shapes of window that the game is played in, from a portrait phone's to a wide monitor's, all 720 pixels high.</summary>
public static class WindowShapes
{
    public static TheoryData<int, int> All => new() { { 720, 720 }, { 405, 720 }, { 960, 720 }, { 1280, 720 }, { 1680, 720 } };
}

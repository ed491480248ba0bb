using SkiaSharp;
using Tessaline.Desktop;

namespace Tessaline.Tests;

/// <summary>Where a thing changes to its plainer form, the picture must not change in any way a player could see.</summary>
[Collection(nameof(PhotographerCollection))]
public sealed class CoarseFormPicturesTests
{
    private static readonly Dictionary<string, Mesh> Forms = new()
    {
        [nameof(Sampan.Hull)] = Sampan.Hull, [nameof(Sampan.Sail)] = Sampan.Sail,
        [nameof(Tessaline.Content.Lake.LakeScene.SeaBankPassage)] = Tessaline.Content.Lake.LakeScene.SeaBankPassage(),
        [nameof(TurtleCasting.HeadMesh)] = TurtleCasting.HeadMesh, [nameof(TurtleCasting.EyelidsMesh)] = TurtleCasting.EyelidsMesh,
        [nameof(BellArt.Inlay)] = BellArt.Inlay,
    };

    public static TheoryData<string> Things => [.. Forms.Keys];

    private static Mesh Of(string name) => Forms[name];

    /// <summary>
    /// Drawn at the size where it turns plainer, whole and plain, it changes fewer pixels, and by no more, than the whole thing does
    /// when it comes a step nearer: what a player sees at the switch is less than what every step of a walk shows anyway.
    /// </summary>
    [Theory]
    [MemberData(nameof(Things))]
    public void AtTheSizeWhereItTurnsPlainer_ItChangesLessThanAStepNearerDoes(string name)
    {
        var (plain, limit) = (Of(name), Of(name).Coarse!.Pixels);
        var whole = new Mesh().Put(plain);
        using var before = Draw(whole, limit * 0.99f);
        using var switched = Draw(plain, limit * 0.99f);
        using var nearer = Draw(whole, limit * 1.01f);
        var (changed, most) = Difference(before, switched);
        var (stepChanged, stepMost) = Difference(before, nearer);
        Assert.True(changed < stepChanged && most <= stepMost,
            $"the switch changes {changed} pixels, by {most} at most; a step nearer {stepChanged}, by {stepMost}");
        Assert.True(plain.Coarse!.Mesh.Triangles < plain.Triangles / 2, "the plainer form is hardly plainer");
    }

    private static SKBitmap Draw(Mesh mesh, float pixels)
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(1280, 720);
        test.Enter(() =>
        {
            var root = new Entity("Root");
            var eye = root.AddChild("Eye").Add<Camera>();
            var across = mesh.Measure().Size.Length();
            var look = new Vector3(-0.7f, -0.35f, 1).Normalized;
            eye.Entity.Position = -look * across * eye.FocalLength / pixels;
            eye.Entity.Rotation = Rotations.Look(look);
            eye.Background = Palette.Paper;
            root.AddModel("Thing", mesh, -mesh.Measure().Center);
        });
        return photographer.Capture(test.World);
    }

    private static (int Changed, int Most) Difference(SKBitmap a, SKBitmap b)
    {
        var (changed, most) = (0, 0);
        ReadOnlySpan<byte> x = a.GetPixelSpan(), y = b.GetPixelSpan();
        for (var pixel = 0; pixel < x.Length; pixel += 4)
        {
            var change = 0;
            for (var channel = 0; channel < 3; channel++) change = Math.Max(change, Math.Abs(x[pixel + channel] - y[pixel + channel]));
            if (change > 8) changed++;
            most = Math.Max(most, change);
        }

        return (changed, most);
    }
}

/*
 * Checks how a VertexPainter lays a sprite and a tint on a quad, and how the initializer added
 * after it restores a quad whose vertices are gone. Both tests get their painters from one helper,
 * which enters a scene named by the load count.
 */
namespace Tessaline.Tests;

public sealed class VertexPainterTests : IDisposable
{
    /// <summary>
    /// All four corners differ, so a turn by one corner cannot pass for the sprite's own order.
    /// </summary>
    private static readonly Sprite Wide = new(Brush.Paint(64, 32, b => b.Dot(32, 16, 8)))
    {
        Uv = [new(0.1f, 0.2f), new(0.1f, 0.8f), new(0.9f, 0.8f), new(0.9f, 0.2f)],
    };

    private readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void The_sprite_goes_on_the_quad_a_quarter_turn_round_its_tint_into_every_corner_and_its_width_into_the_height()
    {
        var painter = Quad(isLayingOut: false);
        painter.Entity.LocalScale = new(2, 1, 1);
        (painter.CurSprite, painter.CurColor) = (Wide, Palette.Jade);

        painter.UpdateMeshSprite();
        painter.UpdateMeshColors();
        painter.EnforceSpriteRatio();

        Assert.Equal([Wide.Uv[3], Wide.Uv[0], Wide.Uv[1], Wide.Uv[2]], painter.Uv);
        Assert.All(painter.Colors, color => Assert.Equal(Palette.Jade, color));
        // The sprite is 64 by 32 and the quad 2 wide: turned on its side, it needs a height of 2 *
        // 64 / 32 = 4.
        Assert.Equal(new Vector3(2, 4, 1), painter.Entity.LocalScale);
        Assert.Equal(painter.Uv, painter.BackUpUv);
    }

    [Fact]
    public void The_initializer_leaves_a_played_scene_alone_and_remakes_a_lost_quad_from_its_copy_when_laying_out()
    {
        var played = Quad(isLayingOut: false, lost: true);
        Assert.Empty(played.Vertices);
        Assert.Equal("", played.Entity.Get<VertexPainterMeshInitializer>()!.MeshName);

        var laid = Quad(isLayingOut: true, lost: true);
        Assert.Equal(VertexPainter.QuadVertices, laid.Vertices);
        Assert.Equal("Backup Mesh", laid.Entity.Get<VertexPainterMeshInitializer>()!.MeshName);
        Assert.Equal(Palette.Seal, laid.Entity.Get<Card>()!.Color);
    }

    private VertexPainter Quad(bool isLayingOut, bool lost = false)
    {
        VertexPainter painter = null!;
        test.Enter(() =>
        {
            var quad = new Entity("Quad");
            quad.Add(new Card(Wide.Picture, 1));
            painter = quad.Add(new VertexPainter { CurColor = Palette.Seal });
            painter.BackUpMesh();
            // Emptied after the copy is taken and before the initializer is added, which therefore
            // meets a lost mesh with a whole copy.
            if (lost) painter.Vertices = [];
            quad.Add(new VertexPainterMeshInitializer { IsLayingOut = isLayingOut });
        }, $"Scene{test.World.Scenes.LoadCount}");
        return painter;
    }
}

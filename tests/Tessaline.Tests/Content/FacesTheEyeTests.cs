namespace Tessaline.Tests;

/// <summary>
/// The fisherman is turned about at the water's edge by mirroring him. His flat figure must still be drawn upright and full-face to
/// the eye, only flipped within its own plane; a turn under the mirror used to swing that plane away from the eye, so that he was
/// seen edge-on, thin and leaning, and his rod's tip was not where it was drawn.
/// </summary>
public sealed class FacesTheEyeTests : IDisposable
{
    private static readonly Vector3 Eye = new(0, 1.6f, -6);

    private readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    private Entity Figure(bool mirrored, float yaw, Vector3 at, Entity? faces = null)
    {
        Entity figure = null!;
        test.Enter(() =>
        {
            var root = new Entity("Root");
            root.AddChild("Eye", Eye).Add<Camera>();
            var him = root.AddChild("Him", at);
            (him.LocalScale, him.LocalRotation) = (new(mirrored ? -1 : 1, 1, 1), Rotations.Euler(0, yaw, 0));
            figure = him.AddChild("Body").AddFishermanFigure();
            if (faces is null) return;
            figure.Part(FishermanFigure.Rod).Opacity = 1;
            root.AddChild(faces.Name, faces.LocalPosition);
            figure.Get<FacesTheEye>()!.TurnsTo(root.Part(faces.Name), figure.Part(FishermanFigure.Rod), figure.Part(FishermanFigure.Hips));
        });
        test.Step();
        return figure;
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 130)]
    [InlineData(true, 0)]
    [InlineData(true, 90)]
    [InlineData(true, -140)]
    public void He_is_drawn_upright_and_full_face_to_the_eye_however_he_is_turned_or_mirrored(bool mirrored, float yaw)
    {
        var at = new Vector3(3, 0, 2);
        var world = Figure(mirrored, yaw, at).WorldMatrix;
        var (away, up) = ((at - Eye) with { Y = 0 }, Vector3.UnitY);
        away = away.Normalized;
        var across = Vector3.Cross(up, away);

        Assert.Equal(1, Vector3.Dot(world.Z.AsVector3(), away), 3);
        Assert.Equal(1, Vector3.Dot(world.Y.AsVector3(), up), 3);
        // Mirrored, he is flipped within his own plane and no more.
        Assert.Equal(mirrored ? -1 : 1, Vector3.Dot(world.X.AsVector3(), across), 3);
    }

    [Theory]
    [InlineData(false, -4)]
    [InlineData(false, 8)]
    [InlineData(true, -4)]
    [InlineData(true, 8)]
    public void With_his_rod_out_he_faces_the_float_on_whichever_side_of_him_it_lies(bool mirrored, float floatX)
    {
        var hips = Figure(mirrored, 70, new(2, 0, 2), new Entity("Float") { LocalPosition = new(floatX, 0, 4) })
            .Part(FishermanFigure.Hips).WorldMatrix;
        var across = Vector3.Cross(Vector3.UnitY, (new Vector3(2, 0, 2) - Eye) with { Y = 0 }).Normalized;

        // He is drawn facing along his sheet's x; the float is to that side of him as the eye sees it.
        Assert.Equal(floatX > 2, Vector3.Dot(hips.X.AsVector3(), across) > 0);
    }
}

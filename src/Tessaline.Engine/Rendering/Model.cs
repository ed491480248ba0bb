namespace Tessaline.Engine;

/// <summary>
/// Shows a mesh, or the plainer form of it that suits its size on screen. Below full opacity its surfaces dissolve, as ink does in
/// water.
/// </summary>
public sealed class Model(Mesh mesh) : Visual
{
    private Bounds? bounds;

    public Mesh Mesh => mesh;

    public override IEnumerable<Picture> Pictures => mesh.Forms.SelectMany(form => form.Sprigs).Select(sprig => sprig.Picture).Distinct();

    public override Bounds LocalBounds => bounds ??= mesh.Measure();
}

namespace Tessaline.Engine;

/// <summary>
/// Shows a mesh, or the plainer form of it that suits its size on screen. Below full opacity its surfaces dissolve, as ink does in
/// water.
/// </summary>
public sealed class Model(Mesh mesh) : Visual
{
    private Bounds? bounds;

    /// <summary>What it shows. It may be given another mesh in place of this one until it is first drawn.</summary>
    public Mesh Mesh
    {
        get => mesh;
        set => (mesh, bounds) = (value, null);
    }

    public override IEnumerable<Picture> Pictures => mesh.Forms.SelectMany(form => form.Sprigs).Select(sprig => sprig.Picture).Distinct();

    public override Bounds LocalBounds => bounds ??= mesh.Measure();
}

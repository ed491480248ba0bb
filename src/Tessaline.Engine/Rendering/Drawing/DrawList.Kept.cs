using System.Runtime.CompilerServices;

namespace Tessaline.Engine;

// The ribbons and sprigs of a model that has not moved, seen as before from where the last frame saw them, come out as they did
// then, so they are laid again from what that frame made of them. A mesh's ribbons and sprigs are not changed once it is drawn.
public sealed partial class DrawList
{
    private ConditionalWeakTable<Model, ModelInk> inks = new();

    private void AddInk(Model model, Mesh mesh, in Matrix4x4 matrix, float scale, Color tint)
    {
        if (mesh.Ribbons.Count == 0 && mesh.Sprigs.Count == 0) return;
        var ink = inks.GetValue(model, static _ => new());
        if (ink.IsAsBefore(mesh, matrix, scale, tint, view))
        {
            Marks.Lay(ink.Kept);
            Triangles += ink.Triangles;
            return;
        }

        var triangles = Triangles;
        Marks.BeginKeeping(ink.Kept);
        foreach (var ribbon in mesh.Ribbons) AddRibbon(ribbon, matrix, scale, tint);
        foreach (var sprig in mesh.Sprigs) AddSprig(sprig, matrix, scale, tint);
        Marks.EndKeeping();
        ink.Seen(mesh, matrix, scale, tint, view, Triangles - triangles);
    }

    private void ForgetInks() => inks = new();

    /// <summary>What one model's ribbons and sprigs were made into, and all that it was made from.</summary>
    private sealed class ModelInk
    {
        private Mesh? mesh;
        private int ribbons, sprigs;
        private Matrix4x4 matrix;
        private float scale, wind;
        private Color tint;
        private View seenFrom;
        private bool sways;

        public KeptMarks Kept { get; } = new();

        public int Triangles { get; private set; }

        /// <summary>
        /// Whether it would come out as it did. Where the wind blows, what sways moves with the time; elsewhere the wind's strength
        /// still widens what a swaying thing may reach. The air is read as it was, not as the one it was read from is now.
        /// </summary>
        public bool IsAsBefore(Mesh mesh, in Matrix4x4 matrix, float scale, Color tint, in View view) =>
            mesh == this.mesh && mesh.Ribbons.Count == ribbons && mesh.Sprigs.Count == sprigs && matrix == this.matrix
            && scale == this.scale && tint == this.tint && view.FramesAlike(seenFrom) && view.Air.Wind == wind
            && (!sways || wind == 0 || view.Time == seenFrom.Time);

        public void Seen(Mesh mesh, in Matrix4x4 matrix, float scale, Color tint, in View view, int triangles)
        {
            if (mesh != this.mesh || mesh.Ribbons.Count != ribbons || mesh.Sprigs.Count != sprigs) sways = Sways(mesh);
            (this.mesh, ribbons, sprigs, this.matrix, this.scale, this.tint, seenFrom, wind) =
                (mesh, mesh.Ribbons.Count, mesh.Sprigs.Count, matrix, scale, tint, view, view.Air.Wind);
            Triangles = triangles;
        }

        private static bool Sways(Mesh mesh)
        {
            foreach (var ribbon in mesh.Ribbons)
            {
                foreach (var point in ribbon.Points)
                {
                    if (point.Sway != 0) return true;
                }
            }

            foreach (var sprig in mesh.Sprigs)
            {
                if (sprig.Sway != 0) return true;
            }

            return false;
        }
    }
}

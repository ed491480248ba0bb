namespace Tessaline.Engine;

// Ribbons, sprigs, cards, halos and particles, each turned to the eye and laid out as quads.
public sealed partial class DrawList
{
    /// <summary>What lies flat below the eye is sorted as if it were this far, so that it never covers what stands on it.</summary>
    private const float GroundDistance = 10_000;

    /// <summary>In pixels, the least step along a ribbon's spine from one corner of its quads to the next.</summary>
    private const float ShortestRibbonStep = 1.2f;

    private void AddRibbon(Ribbon ribbon, in Matrix4x4 matrix, float scale, Color tint)
    {
        var points = ribbon.Points;
        if (points.Length < 2) return;
        Span<Vector3> spine = points.Length <= 256 ? stackalloc Vector3[points.Length] : new Vector3[points.Length];
        var (bounds, margin) = (Bounds.Empty, 0f);
        for (var i = 0; i < points.Length; i++)
        {
            bounds = bounds.Including(spine[i] = Vector3.Transform(points[i].Position, matrix));
            margin = MathF.Max(margin, points[i].Width * scale + points[i].Sway * view.Air.Wind);
        }

        if (!view.Sees(bounds.Center, bounds.Size.Length() / 2 + margin)) return;
        for (var i = 0; i < points.Length; i++) spine[i] = view.Swayed(spine[i], points[i].Sway);

        var seed = Vector3.Dot(points[0].Position, new(7.31f, 3.17f, 5.53f)) % 16;
        (MarkCorner Left, MarkCorner Right) last = default;
        var (quads, kept) = (0, -1);
        for (var i = 0; i < points.Length; i++)
        {
            // A point that lies within a pixel or so of the last one drawn bends the stroke by less than the eye can see.
            if (kept >= 0 && i < points.Length - 1 && Vector3.Distance(spine[i], spine[kept]) < ShortestRibbonStep * view.PixelAt(spine[i]))
            {
                continue;
            }

            var along = i / (points.Length - 1f);
            var heading = spine[Math.Min(i + 1, points.Length - 1)] - spine[Math.Max(i - 1, 0)];
            var across = Vector3.Cross(heading, spine[i] - view.Eye).Normalized;
            var pixel = view.PixelAt(spine[i]);
            var load = 1 - ribbon.Dryness * (0.2f + 0.65f * along);
            var pixels = points[i].Width * scale / 2 / pixel;
            var center = new MarkCorner(spine[i], new(seed + along, 0), ribbon.Color * tint, ribbon.Glow, load, pixels);
            var edges = Strokes.Edges(center, across * pixel);
            if (kept >= 0) Marks.AddQuad(last.Left, last.Right, edges.Right, edges.Left);
            (last, kept, quads) = (edges, i, quads + (kept >= 0 ? 1 : 0));
        }

        Triangles += 2 * quads;
        Marks.Close(MarkKind.Stroke, Marks.Roughly(Vector3.Distance(bounds.Center, view.Eye)));
    }

    private void AddSprig(Sprig sprig, in Matrix4x4 matrix, float scale, Color tint)
    {
        var center = Vector3.Transform(sprig.Position, matrix);
        if (!view.Sees(center, sprig.Size.Length() * scale / 2 + sprig.Sway * view.Air.Wind)) return;
        var (right, up) = (sprig.Rotation.Turn(Vector3.UnitX), sprig.Rotation.Turn(Vector3.UnitY));
        (right, up) = sprig.Facing == Facing.Fixed
            ? (Vector3.TransformNormal(right, matrix), Vector3.TransformNormal(up, matrix))
            : Rolled(view.Axes(sprig.Facing, center), new Vector3(up.Y, -up.X, 0).Normalized.AsVector2() * scale);
        var sheet = new Sheet(view.Swayed(center, sprig.Sway), right * sprig.Size.X, up * sprig.Size.Y);
        var distance = GroundOrder(sheet) ?? Marks.Roughly(Vector3.Distance(center, view.Eye));
        AddPicture(sprig.Picture, sheet, sprig.Color * tint, glow: 0, opacity: 1, distance, Marks.OrderOf(sprig.Picture));
    }

    private void AddCard(Card card, Color tint)
    {
        var matrix = card.Entity.WorldMatrix;
        var group = card.Entity.InParents<CardGroup>();
        var facing = group?.Facing ?? card.Facing;
        var anchor = group?.Entity ?? card.Entity;
        if (facing != Facing.Fixed) matrix *= TurnToEye(anchor, facing);

        var (right, up) = (matrix.X.AsVector3() * card.Size.X, matrix.Y.AsVector3() * card.Size.Y);
        var sheet = new Sheet(matrix.Translation + right * (0.5f - card.Pivot.X) + up * (0.5f - card.Pivot.Y), right, up);
        if (!view.Sees(sheet.Center, sheet.Right, sheet.Up)) return;
        var distance = (group is null ? GroundOrder(sheet) : null) ?? Vector3.Distance(anchor.Position, view.Eye);
        var (color, marks) = (card.Color * tint.WithAlpha(1), Marks.Count);
        AddPicture(card.Picture, sheet, color, card.Glow, tint.A, distance, card.Order);
        if (card.Opaque is { } opaque && tint.A >= 1 && color.A >= 1 && Marks.Count > marks)
        {
            var corner = sheet.Center - (sheet.Right + sheet.Up) / 2;
            Marks.Cover(view, corner + sheet.Right * opaque.Min.X + sheet.Up * opaque.Min.Y,
                sheet.Right * opaque.Size.X, sheet.Up * opaque.Size.Y);
        }
    }

    private void AddHalo(Halo halo, Color tint)
    {
        var (center, color) = (halo.Entity.Position, halo.Color * tint);
        var scale = LargestScale(halo.Entity.WorldMatrix);
        if (halo.Reach * scale * color.A > 0 && view.Sees(center, halo.Reach * scale)) lamps.Add(new(center, halo.Reach * scale, color));

        var (radius, distance) = (halo.Radius * scale, Vector3.Distance(center, view.Eye));
        if (radius <= 0 || distance == 0 || !view.Sees(center, radius)) return;

        // It is brought forward and shrunk to match, so that it lies over its lamp and the wall behind does not cut it. Whatever
        // stands nearer than the lamp still hides it: each pixel weighs what is drawn there against the lamp's own depth.
        var share = MathF.Max(0.5f, 1 - 0.7f * radius / distance);
        var size = 2 * radius * share;
        var sheet = new Sheet(Vector3.Lerp(view.Eye, center, share), view.Right * size, view.Up * size);
        AddSheet(sheet, color, glow: 1, load: Vector3.Dot(center - view.Eye, view.Forward), pixels: radius);
        Marks.Close(MarkKind.Halo, distance * 1.001f);
    }

    private void AddParticles(Emitter emitter, Color tint)
    {
        if (!view.Sees(emitter.Bounds)) return;
        var recipe = emitter.Recipe;
        particles.Clear();
        emitter.AddQuads(particles, view.Eye, view.Rotation);
        foreach (var particle in particles)
        {
            var sheet = new Sheet(particle.Center, particle.Right * 2, particle.Up * 2);
            if (!view.Sees(sheet.Center, particle.Right.Length() + particle.Up.Length())) continue;

            // Weather goes over all else in one run; an effect is sorted as a whole, just before whatever it comes from.
            var distance = recipe.Space == ParticleSpace.AroundEye ? 0
                : GroundOrder(sheet) ?? Vector3.Distance(emitter.Entity.Position, view.Eye) * 0.999f;
            AddPicture(recipe.Picture, sheet, particle.Color * tint, recipe.Glow, opacity: 1, distance, order: 0);
        }
    }

    private void AddPicture(Picture picture, in Sheet sheet, Color color, float glow, float opacity, float distance, int order)
    {
        if (!(color.A > FaintestOpacity)) return;
        AddSheet(sheet, color, glow, opacity);
        var scale = sheet.Up.Length() / view.PixelAt(sheet.Center) / picture.Height;
        Marks.Close(opacity < 1 ? MarkKind.DissolvingPicture : MarkKind.Picture, distance, order, picture, scale);
    }

    private void AddSheet(in Sheet sheet, Color color, float glow, float load, float pixels = 0)
    {
        var topLeft = sheet.Center + (sheet.Up - sheet.Right) / 2;
        Marks.AddQuad(
            new(topLeft, new(0, 0), color, glow, load, pixels),
            new(topLeft + sheet.Right, new(1, 0), color, glow, load, pixels),
            new(topLeft + sheet.Right - sheet.Up, new(1, 1), color, glow, load, pixels),
            new(topLeft - sheet.Up, new(0, 1), color, glow, load, pixels));
        Triangles += 2;
    }

    /// <summary>Takes away an entity's heading and pitch and gives it the eye's. Its roll stays, so a figure can lean.</summary>
    private Matrix4x4 TurnToEye(Entity entity, Facing facing)
    {
        // Its facing is read from where it is really drawn, which under a mirror is not where its turns alone would put it.
        var (position, forward) = (entity.Position, entity.WorldMatrix.Z.AsVector3().Normalized);
        var (right, up) = view.Axes(facing, position);
        var turned = Matrix4x4.Identity;
        (turned.X, turned.Y, turned.Z, turned.Translation) = (new(right, 0), new(up, 0), new(Vector3.Cross(right, up), 0), position);
        return Matrix4x4.CreateTranslation(-position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotations.Look(forward))) * turned;
    }

    /// <param name="turn">The cosine and the sine of the roll, times a scale.</param>
    private static (Vector3 Right, Vector3 Up) Rolled((Vector3 Right, Vector3 Up) axes, Vector2 turn) =>
        (axes.Right * turn.X + axes.Up * turn.Y, axes.Up * turn.X - axes.Right * turn.Y);

    private float? GroundOrder(in Sheet sheet)
    {
        var drop = view.Eye.Y - sheet.Center.Y;
        var normal = Vector3.Cross(sheet.Right, sheet.Up);
        return drop > 0 && normal.Y * normal.Y > 0.998f * normal.LengthSquared() ? GroundDistance + drop : null;
    }

    /// <summary>A rectangle in the world, by its centre and its whole width and height.</summary>
    private readonly record struct Sheet(Vector3 Center, Vector3 Right, Vector3 Up);
}

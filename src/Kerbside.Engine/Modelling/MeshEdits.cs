namespace Kerbside.Engine.Modelling;

/// <summary>Placing, shaping and painting. Every call gives a new mesh and leaves its source as it was.</summary>
public static class MeshEdits
{
    extension(Mesh mesh)
    {
        public Mesh At(float x, float y, float z) => mesh.At(new Vector3(x, y, z));

        public Mesh At(Vector3 offset) => mesh.Transformed(Matrix4x4.CreateTranslation(offset));

        /// <summary>Lifted or lowered until its lowest point is at the given height.</summary>
        public Mesh Standing(float y = 0) => mesh.At(0, y - mesh.Bounds.Min.Y, 0);

        public Mesh Turned(float pitch = 0, float yaw = 0, float roll = 0) =>
            mesh.Transformed(Matrix4x4.CreateFromQuaternion(Rotations.Euler(pitch, yaw, roll)));

        public Mesh Scaled(float scale) => mesh.Scaled(scale, scale, scale);

        public Mesh Scaled(float x, float y, float z) => mesh.Transformed(Matrix4x4.CreateScale(x, y, z));

        /// <summary>The mesh together with its mirror image on the other side of x = 0.</summary>
        public Mesh MirroredX() => Shapes.Merge(mesh, mesh.Scaled(-1, 1, 1));

        public Mesh MirroredZ() => Shapes.Merge(mesh, mesh.Scaled(1, 1, -1));

        /// <summary>That many copies, evenly spaced about the y axis.</summary>
        public Mesh Around(int count) => Shapes.Repeat(count, i => mesh.Turned(yaw: 360f * i / count));

        /// <summary>That many copies a step apart, centred on where the mesh is.</summary>
        public Mesh Row(int count, Vector3 step) => Shapes.Repeat(count, i => mesh.At(step * (i - (count - 1) / 2f)));

        /// <summary>Narrowed towards the top, where the width and the length are multiplied by the two factors.</summary>
        public Mesh Tapered(float x, float z)
        {
            var (bounds, center) = (mesh.Bounds, mesh.Bounds.Center);
            return mesh.Deformed(point =>
                center + (point - center) * Vector3.Lerp(Vector3.One, new(x, 1, z), (point.Y - bounds.Min.Y) / bounds.Size.Y));
        }

        /// <summary>Every vertex moved by a smooth function, which must not mirror; the normals follow.</summary>
        public Mesh Deformed(Func<Vector3, Vector3> move) => mesh.Select(vertex =>
        {
            const float Nudge = 1e-3f;

            var frame = Rotations.Facing(vertex.Normal);
            var moved = move(vertex.Position);
            var across = move(vertex.Position + frame.Rotate(Vector3.UnitX) * Nudge) - moved;
            var along = move(vertex.Position + frame.Rotate(Vector3.UnitY) * Nudge) - moved;
            return vertex with { Position = moved, Normal = Vector3.Cross(across / Nudge, along / Nudge).Normalized() };
        });

        public Mesh Transformed(Matrix4x4 matrix)
        {
            var normals = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
            return mesh.Select(
                vertex => vertex with
                {
                    Position = Vector3.Transform(vertex.Position, matrix),
                    Normal = Vector3.TransformNormal(vertex.Normal, normals).Normalized(),
                },
                rewind: matrix.GetDeterminant() < 0);
        }

        /// <summary>Each triangle shaded flat: a gem, a rock.</summary>
        public Mesh Faceted() => mesh.SelectByFace((vertex, _, normal) => vertex with { Normal = normal });

        public Mesh Painted(Color color) => mesh.Painted(_ => color);

        /// <summary>Its colours multiplied by the tint.</summary>
        public Mesh Tinted(Color tint) => mesh.Select(vertex => vertex with { Color = vertex.Color * tint });

        /// <summary>A colour for each vertex by its position, blended across the triangles.</summary>
        public Mesh Painted(Func<Vector3, Color> paint) => mesh.Select(vertex => vertex with { Color = paint(vertex.Position) });

        /// <summary>A gradient from the lowest point to the highest.</summary>
        public Mesh Painted(Color bottom, Color top) => mesh.Painted(point => Color.Lerp(bottom, top, mesh.HeightFraction(point)));

        /// <summary>A colour for each triangle by its centre and its normal, with crisp borders: stripes, panels, windows.</summary>
        public Mesh PaintedFaces(Func<Vector3, Vector3, Color> paint) =>
            mesh.SelectByFace((vertex, center, normal) => vertex with { Color = paint(center, normal) });

        /// <summary>Darker and a little cooler towards the bottom, which seats a thing on the ground.</summary>
        public Mesh Grounded(float strength = 0.25f)
        {
            var shade = Color.Lerp(Color.White, Color.Hex(0x1d1a45), strength);
            return mesh.Select(vertex =>
                vertex with
                {
                    Color = vertex.Color * Color.Lerp(shade, Color.White,
                    Ease.OutQuad.At(mesh.HeightFraction(vertex.Position)))
                });
        }

        internal SurfacePoint[] Vertices()
        {
            var vertices = new SurfacePoint[mesh.Positions.Length];
            for (var i = 0; i < vertices.Length; i++)
                vertices[i] = new(mesh.Positions[i], mesh.Normals[i]) { Color = mesh.Colors[i], Uv = mesh.Uvs[i] };
            return vertices;
        }

        float HeightFraction(Vector3 point) => mesh.Bounds.Size.Y > 0 ? (point.Y - mesh.Bounds.Min.Y) / mesh.Bounds.Size.Y : 1;

        Mesh Select(Func<SurfacePoint, SurfacePoint> change, bool rewind = false)
        {
            var indices = mesh.Indices.ToArray();
            if (rewind)
                Array.Reverse(indices);
            return MeshBuilder.Assemble([.. mesh.Vertices().Select(change)], indices);
        }

        Mesh SelectByFace(Func<SurfacePoint, Vector3, Vector3, SurfacePoint> change)
        {
            var (vertices, builder) = (mesh.Vertices(), new MeshBuilder());
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                var (a, b, c) = (vertices[mesh.Indices[i]], vertices[mesh.Indices[i + 1]], vertices[mesh.Indices[i + 2]]);
                var center = (a.Position + b.Position + c.Position) / 3;
                var normal = Vector3.Normalize(Vector3.Cross(b.Position - a.Position, c.Position - a.Position));
                builder.Triangle(change(a, center, normal), change(b, center, normal), change(c, center, normal));
            }
            return builder.ToMesh();
        }
    }
}

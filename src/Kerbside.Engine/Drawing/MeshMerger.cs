namespace Kerbside.Engine.Drawing;

/// <summary>
/// Watches for models that have come to rest, and draws those of one neighbourhood and one kind of paint as a single mesh.
/// Templates need do nothing for it, and a merged model may still move, change or go at any time. A vehicle, whose body is
/// carried along its route, is left alone: it is there to move, and taking it out again would cost its neighbours a new mesh.
/// </summary>
sealed class MeshMerger
{
    const int FramesToRest = 20;
    const float Neighbourhood = 4;
    const int MostTriangles = 1500;

    readonly Dictionary<MeshRenderer, Watch> watches = [];
    readonly Dictionary<(string Layer, Vector3 Cell, Material Paint), Batch> batches = [];
    int frame;

    // Counts the parts that have joined a batch, so that a merge orders those of one height alike every time.
    long joins;

    /// <summary>Removes from the list the renderers that <see cref="Draw"/> takes care of.</summary>
    public void TakeFrom(List<Renderer> renderers)
    {
        frame++;
        var kept = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not MeshRenderer model || !Observe(model))
                renderers[kept++] = renderers[i];
        }
        renderers.RemoveRange(kept, renderers.Count - kept);

        foreach (var (model, watch) in watches)
        {
            if (watch.LastSeen == frame)
                continue;

            watch.Leave();
            watches.Remove(model);
        }
    }

    public void Draw(Painter painter)
    {
        foreach (var (key, batch) in batches)
        {
            if (batch.Parts.Count == 0)
                batches.Remove(key);
            else if (painter.Camera.Layers.Contains(key.Layer))
                painter.Mesh(batch.Mesh ??= Merge(batch.Parts), key.Paint, Matrix4x4.Identity);
        }
    }

    bool Observe(MeshRenderer model)
    {
        if (!watches.TryGetValue(model, out var watch))
            watches[model] = watch = new(model);

        watch.LastSeen = frame;
        if (watch.IsRestless)
            return false;

        if (watch.NoteChange())
        {
            // What moves after a rest will do so again, and every merging costs more than it saves in a second.
            watch.IsRestless = watch.Batches.Count > 0;
            watch.Leave();
            watch.StillSince = frame;
        }
        else if (frame % FramesToRest == 0 && frame - watch.StillSince >= FramesToRest && watch.Batches.Count == 0 && CanMerge(model))
        {
            Join(model, watch);
        }
        return watch.Batches.Count > 0;
    }

    static bool CanMerge(MeshRenderer model)
    {
        for (var i = 0; i < model.Meshes.Count; i++)
        {
            if (model.Materials[i] is not { IsTransparent: false, Texture: null } || model.Meshes[i].TriangleCount > MostTriangles)
                return false;
        }
        return model.Node.WorldMatrix.GetDeterminant() != 0 && model.Node.FindInParents<RigidBody>() is not { IsCarried: true };
    }

    void Join(MeshRenderer model, Watch watch)
    {
        var cell = Vector3.Round(model.Node.Position.WithY(0) / Neighbourhood) + Vector3.Zero;
        foreach (var (mesh, material) in model.Meshes.Zip(model.Materials))
        {
            var key = (model.Node.Layer, cell, material with { Color = Color.White });
            if (!batches.TryGetValue(key, out var batch))
                batches[key] = batch = new();

            var transform = model.Node.WorldMatrix;
            batch.Parts.Add(new(watch, mesh, material.Color, transform, mesh.Bounds.Transformed(transform).Max.Y, joins++));
            batch.Mesh = null;
            watch.Batches.Add(batch);
        }
    }

    static Mesh Merge(List<Part> parts)
    {
        // The highest first, as the painter orders solid meshes.
        // Those of one height keep the order in which they joined, whatever the batch has been through.
        parts.Sort(static (a, b) => b.Top.CompareTo(a.Top) is var byTop and not 0 ? byTop : a.Order.CompareTo(b.Order));
        var (count, indexCount) = (0, 0);
        foreach (var part in parts)
            (count, indexCount) = (count + part.Mesh.Positions.Length, indexCount + part.Mesh.Indices.Length);

        var (positions, normals, colors) = (new Vector3[count], new Vector3[count], new Color32[count]);
        var indices = new int[indexCount];
        var (vertex, index) = (0, 0);

        foreach (var (_, mesh, color, transform, _, _) in parts)
        {
            var isMirrored = transform.GetDeterminant() < 0;
            for (var i = 0; i < mesh.Indices.Length; i++)
                indices[index++] = vertex + mesh.Indices[isMirrored ? mesh.Indices.Length - 1 - i : i];

            Matrix4x4.Invert(transform, out var inverse);
            var forNormals = Matrix4x4.Transpose(inverse);
            for (var i = 0; i < mesh.Positions.Length; i++, vertex++)
            {
                positions[vertex] = Vector3.Transform(mesh.Positions[i], transform);
                normals[vertex] = Vector3.TransformNormal(mesh.Normals[i], forNormals).Normalized();
                colors[vertex] = color * mesh.Colors[i];
            }
        }
        return new(positions, normals, colors, new Vector2[count], indices);
    }

    readonly record struct Part(Watch Owner, Mesh Mesh, Color Color, Matrix4x4 Transform, float Top, long Order);

    sealed class Batch
    {
        public List<Part> Parts { get; } = [];
        public Mesh? Mesh { get; set; }
    }

    sealed class Watch(MeshRenderer model)
    {
        int fingerprint;

        public List<Batch> Batches { get; } = [];
        public int LastSeen { get; set; }
        public int StillSince { get; set; }
        public bool IsRestless { get; set; }

        /// <summary>Whether its pose or its look has changed since the last call.</summary>
        public bool NoteChange()
        {
            var hash = HashCode.Combine(model.Node.PoseVersion, model.Node.Layer);
            for (var i = 0; i < model.Meshes.Count; i++)
                hash = HashCode.Combine(hash, model.Meshes[i], model.Materials[i]);

            var before = fingerprint;
            fingerprint = hash;
            return hash != before;
        }

        public void Leave()
        {
            foreach (var batch in Batches)
            {
                batch.Parts.RemoveAll(part => part.Owner == this);
                batch.Mesh = null;
            }
            Batches.Clear();
        }
    }
}

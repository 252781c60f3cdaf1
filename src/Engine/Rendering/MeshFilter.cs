namespace Engine;

/// <summary>
/// Gives its object a mesh for the <see cref="MeshRenderer"/> to draw. <see cref="sharedMesh"/> is the asset as given;
/// <see cref="mesh"/> hands out this object's own copy, made on first use, for editing without touching others.
/// </summary>
public sealed class MeshFilter : Component
{
    Mesh? _mesh;
    bool _owned;

    public Mesh? sharedMesh
    {
        get => _mesh is { destroyed: false } ? _mesh : null;
        set { _mesh = value; _owned = false; }
    }

    public Mesh? mesh
    {
        get
        {
            if (_mesh is null || _mesh.destroyed) return null;
            if (!_owned)
            {
                var copy = _mesh.Clone();
                copy.name = _mesh.name + " Instance";
                _mesh = copy;
                _owned = true;
            }
            return _mesh;
        }
        set { _mesh = value; _owned = true; }
    }

    protected override void OnCloned(Component original) => _owned = false;
}

namespace Vantor.Helpers;

/// <summary>
/// Keeps one particle (a blob shadow) under each renderer below the object: particle i sits at renderer i's
/// position plus an offset, every frame after the updates. The system never holds more particles than there are renderers.
/// </summary>
public sealed class Shadow : Component
{
    public IParticlePositions? shadow;
    public Vector3 offset;
    /// <summary>The renderers under the object, found on the first frame (objects with a component named "...Renderer").</summary>
    public List<Transform>? renderers;
    Vector3[] _buffer = Array.Empty<Vector3>();

    protected override void LateUpdate()
    {
        if (shadow is null) return;
        renderers ??= transform.SelfAndDescendants().Where(HasRenderer).ToList();
        if (_buffer.Length < shadow.maxParticles) _buffer = new Vector3[shadow.maxParticles];
        int n = Math.Min(shadow.GetParticles(_buffer), renderers.Count);
        for (int i = 0; i < n; i++) _buffer[i] = renderers[i].position + offset;
        shadow.SetParticles(_buffer, n);
    }

    static bool HasRenderer(Transform t) => t.gameObject.GetComponents<Component>().Any(c => c.GetType().Name.EndsWith("Renderer", StringComparison.Ordinal));

    protected override void OnCloned(Component original) { _buffer = Array.Empty<Vector3>(); renderers = null; }
}

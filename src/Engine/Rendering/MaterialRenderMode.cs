namespace Engine;

/// <summary>How a material's colour meets what is behind it.</summary>
public enum MaterialRenderMode
{
    /// <summary>Solid, writes depth.</summary>
    Opaque,
    /// <summary>Solid where alpha reaches the cut-off ("_Cutoff"), invisible elsewhere.</summary>
    Cutout,
    /// <summary>Alpha-blended over the scene, drawn back to front after the solid objects.</summary>
    Transparent,
    /// <summary>Adds light to what is behind (glows, sparks).</summary>
    Additive,
}

/// <summary>Which triangle sides are hidden.</summary>
public enum CullMode { Off, Front, Back }

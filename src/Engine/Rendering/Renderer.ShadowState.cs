namespace Engine;

public abstract partial class Renderer
{
    /// <summary>How this renderer last looked to the shadow map, to tell still casters from moving ones.</summary>
    internal struct ShadowState
    {
        public bool seen;
        public Mesh? mesh;
        public int version;
        public ShadowCastingMode mode;
        public Matrix4x4 model;
        /// <summary>The shadow pass's frame count when the caster last moved or changed shape.</summary>
        public int movedTick;
        /// <summary>How far (world units) a corner of its bounds went at that last move; infinite for a new shape.</summary>
        public float creep;
    }

    internal ShadowState shadowState;
}

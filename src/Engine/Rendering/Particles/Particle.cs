namespace Engine;

public sealed partial class ParticleSystem
{
    /// <summary>One live particle (positions in the system's simulation space).</summary>
    public struct Particle
    {
        public Vector3 position;
        public Vector3 velocity;
        public float startLifetime;
        public float remainingLifetime;
        public float startSize;
        public Color32 startColor;
        /// <summary>Spin about the view axis in degrees.</summary>
        public float rotation;
        /// <summary>Degrees per second.</summary>
        public float angularVelocity;
        public uint randomSeed;
        internal float random;

        public readonly Vector3 totalVelocity => velocity;
        public readonly float age => startLifetime - remainingLifetime;

        /// <summary>0 when born, 1 when it dies.</summary>
        public readonly float normalizedAge => startLifetime > 0f ? Mathf.Clamp01(1f - remainingLifetime / startLifetime) : 1f;

        public readonly Color32 GetCurrentColor(ParticleSystem system) => system.CurrentColor(this);
        public readonly float GetCurrentSize(ParticleSystem system) => system.CurrentSize(this);
    }

    /// <summary>Overrides for particles made by <see cref="Emit(EmitParams, int)"/>; unset values come from the modules.</summary>
    public struct EmitParams
    {
        Vector3 _position, _velocity;
        float _startSize, _startLifetime, _rotation, _angularVelocity;
        Color32 _startColor;
        internal bool hasPosition, hasVelocity, hasSize, hasLifetime, hasColor, hasRotation, hasAngular;

        public Vector3 position { readonly get => _position; set { _position = value; hasPosition = true; } }
        public Vector3 velocity { readonly get => _velocity; set { _velocity = value; hasVelocity = true; } }
        public float startSize { readonly get => _startSize; set { _startSize = value; hasSize = true; } }
        public float startLifetime { readonly get => _startLifetime; set { _startLifetime = value; hasLifetime = true; } }
        public Color32 startColor { readonly get => _startColor; set { _startColor = value; hasColor = true; } }
        public float rotation { readonly get => _rotation; set { _rotation = value; hasRotation = true; } }
        public float angularVelocity { readonly get => _angularVelocity; set { _angularVelocity = value; hasAngular = true; } }
        /// <summary>Keep the shape's starting position and add <see cref="position"/> to it.</summary>
        public bool applyShapeToPosition { get; set; }
    }
}

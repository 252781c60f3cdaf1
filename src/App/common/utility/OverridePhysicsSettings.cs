namespace Core.Utility;

/// <summary>
/// Changes the physics time step and gravity for the life of one scene: the configured values apply from its
/// wake, and what was there before comes back when it is destroyed (normally with its scene). Overrides that
/// overlap (an additive scene, or a new scene built before the old one goes) unwind in any order to the value
/// that stood before the first of them.
/// </summary>
public sealed class OverridePhysicsSettings : Component
{
    public bool overrideFixedTimeStep;
    public float fixedTimeStep = 0.02f;
    public bool overrideGravity;
    public Vector3 gravity = new(0f, -9.81f, 0f);

    float _startFixedTimeStep;
    Vector3 _startGravity;

    public float startFixedTimeStep => _startFixedTimeStep;
    public Vector3 startGravity => _startGravity;

    static readonly List<OverridePhysicsSettings> s_stepChain = new();
    static readonly List<OverridePhysicsSettings> s_gravityChain = new();

    static OverridePhysicsSettings() => FrameHooks.Reset.Add(() => { s_stepChain.Clear(); s_gravityChain.Clear(); });

    protected override void Awake()
    {
        if (overrideFixedTimeStep)
        {
            if (fixedTimeStep > 0f && float.IsFinite(fixedTimeStep))
            {
                _startFixedTimeStep = Time.fixedDeltaTime;
                Time.fixedDeltaTime = fixedTimeStep;
                s_stepChain.Add(this);
            }
            else Debug.LogError($"'{name}' asks for a physics time step of {fixedTimeStep} s; the step is left at {Time.fixedDeltaTime} s.");
        }
        if (overrideGravity)
        {
            _startGravity = Physics.gravity;
            Physics.gravity = gravity;
            s_gravityChain.Add(this);
        }
    }

    protected override void OnDestroy()
    {
        int i = s_stepChain.IndexOf(this);
        if (i >= 0)
        {
            // the newest override puts back what it found; an older one hands what it found to the next
            if (i == s_stepChain.Count - 1) Time.fixedDeltaTime = _startFixedTimeStep;
            else s_stepChain[i + 1]._startFixedTimeStep = _startFixedTimeStep;
            s_stepChain.RemoveAt(i);
        }
        int g = s_gravityChain.IndexOf(this);
        if (g >= 0)
        {
            if (g == s_gravityChain.Count - 1) Physics.gravity = _startGravity;
            else s_gravityChain[g + 1]._startGravity = _startGravity;
            s_gravityChain.RemoveAt(g);
        }
    }
}

namespace Engine;

public sealed partial class AnimationClip
{
    /// <summary>Keys for a child's local position.</summary>
    public void SetLocalPosition(string path, TangentMode mode, params (float time, Vector3 value)[] keys) => SetVector(path, "localPosition", mode, keys);

    public void SetLocalScale(string path, TangentMode mode, params (float time, Vector3 value)[] keys) => SetVector(path, "localScale", mode, keys);

    /// <summary>Keys for a child's local Euler angles in degrees (values past 360 spin further).</summary>
    public void SetLocalEulerAngles(string path, TangentMode mode, params (float time, Vector3 value)[] keys) => SetVector(path, "localEulerAngles", mode, keys);

    /// <summary>Keys for a child's local rotation (blended component-wise and normalised).</summary>
    public void SetLocalRotation(string path, TangentMode mode, params (float time, Quaternion value)[] keys)
    {
        // keep neighbouring keys in the same hemisphere so the blend takes the short way round
        var fixedKeys = ((float time, Quaternion value)[])keys.Clone();
        for (int i = 1; i < fixedKeys.Length; i++)
            if (Quaternion.Dot(fixedKeys[i - 1].value, fixedKeys[i].value) < 0f) fixedKeys[i].value = -fixedKeys[i].value;
        for (int axis = 0; axis < 4; axis++)
        {
            var channel = new (float time, float value)[fixedKeys.Length];
            for (int i = 0; i < channel.Length; i++)
            {
                var q = fixedKeys[i].value;
                channel[i] = (fixedKeys[i].time, axis switch { 0 => q.X, 1 => q.Y, 2 => q.Z, _ => q.W });
            }
            SetCurve(path, typeof(Transform), "localRotation." + Axes[axis], MakeCurve(mode, channel));
        }
    }

    // the components' names in property paths
    static readonly string[] Axes = { "x", "y", "z", "w" };

    // plain loops over the keys in this file: a query over value tuples is generic code of its own for each kind of
    // key, compiled at its first use (a game's first clip of the run, while its scene is being built)
    void SetVector(string path, string property, TangentMode mode, (float time, Vector3 value)[] keys)
    {
        for (int axis = 0; axis < 3; axis++)
        {
            var channel = new (float time, float value)[keys.Length];
            for (int i = 0; i < channel.Length; i++)
            {
                var v = keys[i].value;
                channel[i] = (keys[i].time, axis switch { 0 => v.X, 1 => v.Y, _ => v.Z });
            }
            SetCurve(path, typeof(Transform), property + "." + Axes[axis], MakeCurve(mode, channel));
        }
    }

    /// <summary>Shows or hides a child at the key times.</summary>
    public void SetActive(string path, params (float time, bool active)[] keys)
    {
        var channel = new (float time, float value)[keys.Length];
        for (int i = 0; i < channel.Length; i++) channel[i] = (keys[i].time, keys[i].active ? 1f : 0f);
        SetCurve(path, typeof(GameObject), "m_IsActive", MakeCurve(TangentMode.Constant, channel));
    }

    /// <summary>A blend shape's weight (0..100) on a child's skinned mesh renderer.</summary>
    public void SetBlendShapeWeight(string path, string shapeName, AnimationCurve curve)
        => SetCurve(path, typeof(SkinnedMeshRenderer), "blendShape." + shapeName, curve);

    /// <summary>Swaps a child's sprite at the key times (frame-by-frame animation).</summary>
    public void SetSprites(string path, params (float time, Sprite sprite)[] keys)
        => SetObjectReferenceCurve(path, typeof(SpriteRenderer), "sprite", keys.Select(k => new ObjectReferenceKeyframe(k.time, k.sprite)).ToArray());

    /// <summary>A colour field or property of a component by name (each channel its own curve).</summary>
    public void SetColor(string path, Type type, string property, TangentMode mode, params (float time, Color value)[] keys)
    {
        string[] ch = { "r", "g", "b", "a" };
        for (int c = 0; c < 4; c++)
        {
            var channel = new (float time, float value)[keys.Length];
            for (int i = 0; i < channel.Length; i++) channel[i] = (keys[i].time, Channel(keys[i].value, c));
            SetCurve(path, type, property + "." + ch[c], MakeCurve(mode, channel));
        }
    }
}

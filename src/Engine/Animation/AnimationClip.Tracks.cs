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
        var fixedKeys = keys.ToArray();
        for (int i = 1; i < fixedKeys.Length; i++)
            if (Quaternion.Dot(fixedKeys[i - 1].value, fixedKeys[i].value) < 0f) fixedKeys[i].value = -fixedKeys[i].value;
        SetCurve(path, typeof(Transform), "localRotation.x", MakeCurve(mode, fixedKeys.Select(k => (k.time, k.value.X)).ToArray()));
        SetCurve(path, typeof(Transform), "localRotation.y", MakeCurve(mode, fixedKeys.Select(k => (k.time, k.value.Y)).ToArray()));
        SetCurve(path, typeof(Transform), "localRotation.z", MakeCurve(mode, fixedKeys.Select(k => (k.time, k.value.Z)).ToArray()));
        SetCurve(path, typeof(Transform), "localRotation.w", MakeCurve(mode, fixedKeys.Select(k => (k.time, k.value.W)).ToArray()));
    }

    void SetVector(string path, string property, TangentMode mode, (float time, Vector3 value)[] keys)
    {
        SetCurve(path, typeof(Transform), property + ".x", MakeCurve(mode, keys.Select(k => (k.time, k.value.X)).ToArray()));
        SetCurve(path, typeof(Transform), property + ".y", MakeCurve(mode, keys.Select(k => (k.time, k.value.Y)).ToArray()));
        SetCurve(path, typeof(Transform), property + ".z", MakeCurve(mode, keys.Select(k => (k.time, k.value.Z)).ToArray()));
    }

    /// <summary>Shows or hides a child at the key times.</summary>
    public void SetActive(string path, params (float time, bool active)[] keys)
        => SetCurve(path, typeof(GameObject), "m_IsActive", MakeCurve(TangentMode.Constant, keys.Select(k => (k.time, k.active ? 1f : 0f)).ToArray()));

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
        for (int i = 0; i < 4; i++)
        {
            int c = i;
            SetCurve(path, type, property + "." + ch[i], MakeCurve(mode, keys.Select(k => (k.time, Channel(k.value, c))).ToArray()));
        }
    }
}

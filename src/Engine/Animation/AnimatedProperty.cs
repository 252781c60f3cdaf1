/*
 * Carries one animated value through a frame in three steps: Reset loads the value from before
 * animation into both blend inputs, the caller overwrites the channels its clips drive, and Apply
 * mixes the inputs and writes the result to the target. The kind selects how the value is read and
 * written; numbers travel as float channels, object references in fields of their own. SetChannels
 * has to run before CaptureDefault, because it replaces the arrays that CaptureDefault fills. A
 * result equal to the last one is not written again, except that transforms are also checked
 * against their present state.
 */
using System.Reflection;

namespace Engine;

/// <summary>
/// One value that clips animate on a bound object: its value before animation (restored when no playing clip
/// animates it), the two values being blended this frame, and how to write it.
/// </summary>
internal sealed class AnimatedProperty
{
    public enum Kind { Position, Scale, Euler, Rotation, Active, Member, Setter, ColorSetter, BlendShape, MaterialValue, ObjectRef }

    public Kind kind;
    public int channels = 1;
    /// <summary>
    /// The value before animation, the two blend inputs and the latest result. SetChannels keeps
    /// all four as long as the channel count.
    /// </summary>
    public float[] def = new float[1], a = new float[1], b = new float[1], last = new float[1];
    /// <summary>
    /// False until the first write. The last array starts as zeros, so without this flag a first
    /// result of 0 would pass for unchanged and never reach the target.
    /// </summary>
    bool _written;
    /// <summary>
    /// Its type must fit the kind, since reads and writes cast without testing: a Transform for the
    /// four transform kinds, a GameObject for Active, a Renderer for MaterialValue.
    /// </summary>
    public EngineObject target = null!;
    public MemberInfo? member;
    public Type? memberType;
    public Action<Component, float>? setter;
    public AnimationTrack.ColorSetter? colorSetter;
    public string name = "";
    public EngineObject? defObj, objA, objB, lastObj;
    MaterialPropertyBlock? _block;

    public void SetChannels(int n)
    {
        channels = n;
        def = new float[n]; a = new float[n]; b = new float[n]; last = new float[n];
    }

    public void Reset()
    {
        // A channel that no track fills this frame therefore blends from or to its value before
        // animation. With a default of 1, a key of 3 in the second clip only and a weight of 0.5,
        // the result is 2.
        Array.Copy(def, a, channels);
        Array.Copy(def, b, channels);
        objA = objB = defObj;
    }

    bool Alive => target is not null && !target.destroyed;

    /// <summary>Writes the blend of the two values (<paramref name="w"/> of the second) when it changed.</summary>
    public void Apply(float w)
    {
        if (!Alive) return;
        bool discrete = kind is Kind.Active or Kind.ObjectRef;
        if (kind == Kind.ObjectRef)
        {
            // References can't be mixed, so the second one takes over at half weight. The
            // comparison is with the last reference written, not with what the member holds now.
            var o = w >= 0.5f ? objB : objA;
            if (_written && ReferenceEquals(o, lastObj)) return;
            lastObj = o; _written = true;
            WriteObject(o);
            return;
        }
        bool changed = !_written;
        for (int i = 0; i < channels; i++)
        {
            // Active flips at half weight; the other kinds are mixed linearly, so 2 and 6 at
            // weight 0.25 give 3.
            float v = discrete ? (w >= 0.5f ? b[i] : a[i]) : a[i] + (b[i] - a[i]) * w;
            if (v != last[i]) { last[i] = v; changed = true; }
        }
        // transforms are compared with what they hold now, so a script that moved them is put back like every other frame
        if (!changed && kind is Kind.Position or Kind.Scale or Kind.Euler or Kind.Rotation) changed = TransformDiffers();
        if (!changed) return;
        _written = true;
        Write(last);
    }

    /// <summary>
    /// Rotations are compared by angle with a small tolerance, because conversion to a quaternion
    /// rounds and q and -q are the same rotation; an exact test could force needless writes.
    /// </summary>
    bool TransformDiffers()
    {
        var t = (Transform)target;
        var v = last;
        return kind switch
        {
            Kind.Position => t.localPosition != new Vector3(v[0], v[1], v[2]),
            Kind.Scale => t.localScale != new Vector3(v[0], v[1], v[2]),
            Kind.Euler => Quaternion.Angle(t.localRotation, Quaternion.Euler(v[0], v[1], v[2])) > 1e-3f,
            _ => Quaternion.Angle(t.localRotation, Quaternion.Normalize(new Quaternion(v[0], v[1], v[2], v[3]))) > 1e-3f,
        };
    }

    void Write(float[] v)
    {
        switch (kind)
        {
            case Kind.Position: ((Transform)target).localPosition = new Vector3(v[0], v[1], v[2]); break;
            case Kind.Scale: ((Transform)target).localScale = new Vector3(v[0], v[1], v[2]); break;
            case Kind.Euler: ((Transform)target).localRotation = Quaternion.Euler(v[0], v[1], v[2]); break;
            case Kind.Rotation:
            {
                var q = new Quaternion(v[0], v[1], v[2], v[3]);
                // A quaternion of almost no length can't be normalised, so the rotation is then
                // left as it is.
                if (q.LengthSquared() > 1e-12f) ((Transform)target).localRotation = Quaternion.Normalize(q);
                break;
            }
            case Kind.Active: ((GameObject)target).SetActive(v[0] > 0.5f); break;
            case Kind.Setter: setter!((Component)target, v[0]); break;
            case Kind.ColorSetter: colorSetter!.set((Component)target, new Color(v[0], v[1], v[2], v[3])); break;
            case Kind.BlendShape:
            {
                var smr = (SkinnedMeshRenderer)target;
                int idx = smr.sharedMesh?.GetBlendShapeIndex(name) ?? -1;
                // A name the mesh doesn't know may be a plain number, which then serves as the
                // index: "3" drives shape 3. If it is neither, nothing is written.
                if (idx < 0 && int.TryParse(name, out int n)) idx = n;
                if (idx >= 0) smr.SetBlendShapeWeight(idx, v[0]);
                break;
            }
            case Kind.MaterialValue:
            {
                var r = (Renderer)target;
                _block ??= new MaterialPropertyBlock();
                // Starting from the renderer's present block keeps the values that scripts or
                // other animated properties have put there.
                r.GetPropertyBlock(_block);
                if (channels == 1) _block.SetFloat(name, v[0]);
                else _block.SetVector(name, new Vector4(v[0], v[1], channels > 2 ? v[2] : 0f, channels > 3 ? v[3] : 0f));
                r.SetPropertyBlock(_block);
                break;
            }
            case Kind.Member: WriteMember(v); break;
        }
    }

    /// <summary>
    /// Boxes the channels as the member's exact type, since reflection won't turn a float into an
    /// int. Ints round to the nearest, with halves going to the even number (2.5 gives 2), and
    /// bools are true above 0.5. Other types, enums among them, are skipped silently.
    /// </summary>
    void WriteMember(float[] v)
    {
        object value;
        var t = memberType!;
        if (t == typeof(float)) value = v[0];
        else if (t == typeof(double)) value = (double)v[0];
        else if (t == typeof(int)) value = (int)MathF.Round(v[0]);
        else if (t == typeof(bool)) value = v[0] > 0.5f;
        else if (t == typeof(Color)) value = new Color(v[0], v[1], v[2], v[3]);
        else if (t == typeof(Vector2)) value = new Vector2(v[0], v[1]);
        else if (t == typeof(Vector3)) value = new Vector3(v[0], v[1], v[2]);
        else if (t == typeof(Vector4)) value = new Vector4(v[0], v[1], v[2], v[3]);
        else if (t == typeof(Quaternion)) value = Quaternion.Normalize(new Quaternion(v[0], v[1], v[2], v[3]));
        else return;
        try
        {
            if (member is PropertyInfo p) p.SetValue(target, value);
            else if (member is FieldInfo f) f.SetValue(target, value);
        }
        catch (Exception e) { Debug.LogException(e.InnerException ?? e, target); }
    }

    void WriteObject(EngineObject? o)
    {
        try
        {
            if (member is PropertyInfo p) p.SetValue(target, o);
            else if (member is FieldInfo f) f.SetValue(target, o);
        }
        catch (Exception e) { Debug.LogException(e.InnerException ?? e, target); }
    }

    /// <summary>Reads the current value as the value before animation.</summary>
    public void CaptureDefault()
    {
        // Setter has no case because it holds only a write delegate: its default stays 0, and that
        // is what it falls back to.
        switch (kind)
        {
            case Kind.Position: Put(((Transform)target).localPosition); break;
            case Kind.Scale: Put(((Transform)target).localScale); break;
            case Kind.Euler: Put(((Transform)target).localEulerAngles); break;
            case Kind.Rotation: { var q = ((Transform)target).localRotation; def[0] = q.X; def[1] = q.Y; def[2] = q.Z; def[3] = q.W; break; }
            case Kind.Active: def[0] = ((GameObject)target).activeSelf ? 1f : 0f; break;
            case Kind.BlendShape:
            {
                var smr = (SkinnedMeshRenderer)target;
                int idx = smr.sharedMesh?.GetBlendShapeIndex(name) ?? -1;
                def[0] = idx >= 0 ? smr.GetBlendShapeWeight(idx) : 0f;
                break;
            }
            case Kind.MaterialValue:
            {
                var m = ((Renderer)target).sharedMaterial;
                // Without a material the defaults stay at zero.
                if (m is null) break;
                if (channels == 1) def[0] = m.GetFloat(name);
                else { Vector4 c = m.GetColor(name); def[0] = c.X; def[1] = c.Y; def[2] = c.Z; def[3] = c.W; }
                break;
            }
            case Kind.ColorSetter:
            {
                // A colour setter that has no getter falls back to white.
                var c = colorSetter!.get?.Invoke((Component)target) ?? Color.white;
                def[0] = c.r; def[1] = c.g; def[2] = c.b; def[3] = c.a;
                break;
            }
            case Kind.Member: CaptureMember(); break;
            case Kind.ObjectRef:
                // Null when the member is empty or holds something other than an EngineObject;
                // Reset then hands out null as the value before animation.
                defObj = (member as PropertyInfo)?.GetValue(target) as EngineObject ?? (member as FieldInfo)?.GetValue(target) as EngineObject;
                break;
        }
    }

    void Put(Vector3 v) { def[0] = v.X; def[1] = v.Y; def[2] = v.Z; }

    /// <summary>
    /// Goes by the runtime type of the value and accepts the same types as WriteMember, so what is
    /// read here can be written back. Other types leave the defaults at zero.
    /// </summary>
    void CaptureMember()
    {
        object? v = member is PropertyInfo p ? p.GetValue(target) : (member as FieldInfo)?.GetValue(target);
        switch (v)
        {
            case float f: def[0] = f; break;
            case double d: def[0] = (float)d; break;
            case int i: def[0] = i; break;
            case bool bo: def[0] = bo ? 1f : 0f; break;
            case Color c: def[0] = c.r; def[1] = c.g; def[2] = c.b; def[3] = c.a; break;
            case Vector2 v2: def[0] = v2.X; def[1] = v2.Y; break;
            case Vector3 v3: Put(v3); break;
            case Vector4 v4: def[0] = v4.X; def[1] = v4.Y; def[2] = v4.Z; def[3] = v4.W; break;
            case Quaternion q: def[0] = q.X; def[1] = q.Y; def[2] = q.Z; def[3] = q.W; break;
        }
    }
}

namespace Engine;

public sealed partial class Animator
{
    Dictionary<string, float> _floats = new();
    Dictionary<string, int> _ints = new();
    Dictionary<string, bool> _bools = new();
    HashSet<string> _triggers = new();
    Dictionary<string, float> _damp = new();
    static readonly HashSet<string> s_warnedParams = new();

    public AnimatorControllerParameter[] parameters => Controller?.parameters ?? Array.Empty<AnimatorControllerParameter>();
    public int parameterCount => Controller?.ParamsRaw.Count ?? 0;
    public AnimatorControllerParameter GetParameter(int index) => Controller!.ParamsRaw[index];

    void ResetParameters()
    {
        _floats.Clear(); _ints.Clear(); _bools.Clear(); _triggers.Clear(); _damp.Clear();
        var ctrl = Controller;
        if (ctrl is null) return;
        foreach (var p in ctrl.ParamsRaw)
        {
            switch (p.type)
            {
                case AnimatorControllerParameterType.Float: _floats[p.name] = p.defaultFloat; break;
                case AnimatorControllerParameterType.Int: _ints[p.name] = p.defaultInt; break;
                case AnimatorControllerParameterType.Bool: _bools[p.name] = p.defaultBool; break;
            }
        }
    }

    void CloneParameters()
    {
        _floats = new(_floats); _ints = new(_ints); _bools = new(_bools); _triggers = new(_triggers); _damp = new(_damp);
    }

    AnimatorControllerParameterType? ParameterType(string name)
    {
        var ctrl = Controller;
        if (ctrl is null) return null;
        foreach (var p in ctrl.ParamsRaw) if (p.name == name) return p.type;
        return null;
    }

    bool Check(string name, AnimatorControllerParameterType want)
    {
        var t = ParameterType(name);
        if (t == want) return true;
        if (Controller is not null && s_warnedParams.Add($"{Controller.name}/{name}/{want}"))
            Debug.LogWarning(t is null ? $"Animator on '{this.name}' has no parameter '{name}'." : $"Parameter '{name}' of the animator on '{this.name}' is a {t}, not a {want}.");
        return false;
    }

    string? NameOf(int id)
    {
        var ctrl = Controller;
        if (ctrl is null) return null;
        foreach (var p in ctrl.ParamsRaw) if (StringToHash(p.name) == id) return p.name;
        return null;
    }

    public void SetFloat(string name, float value) { if (Check(name, AnimatorControllerParameterType.Float)) _floats[name] = value; }
    public void SetFloat(int id, float value) { var n = NameOf(id); if (n is not null) SetFloat(n, value); }

    /// <summary>Moves the float towards <paramref name="value"/>, smoothed over <paramref name="dampTime"/> seconds.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        if (!Check(name, AnimatorControllerParameterType.Float)) return;
        _damp.TryGetValue(name, out float vel);
        _floats[name] = Mathf.SmoothDamp(GetFloat(name), value, ref vel, dampTime, float.PositiveInfinity, deltaTime);
        _damp[name] = vel;
    }

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;
    public float GetFloat(int id) => NameOf(id) is { } n ? GetFloat(n) : 0f;

    public void SetInteger(string name, int value) { if (Check(name, AnimatorControllerParameterType.Int)) _ints[name] = value; }
    public void SetInteger(int id, int value) { var n = NameOf(id); if (n is not null) SetInteger(n, value); }
    public int GetInteger(string name) => _ints.TryGetValue(name, out var v) ? v : 0;
    public int GetInteger(int id) => NameOf(id) is { } n ? GetInteger(n) : 0;

    public void SetBool(string name, bool value) { if (Check(name, AnimatorControllerParameterType.Bool)) _bools[name] = value; }
    public void SetBool(int id, bool value) { var n = NameOf(id); if (n is not null) SetBool(n, value); }
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) ? v : _triggers.Contains(name);
    public bool GetBool(int id) => NameOf(id) is { } n && GetBool(n);

    /// <summary>Sets a trigger: it stays set until a transition uses it or <see cref="ResetTrigger(string)"/> clears it.</summary>
    public void SetTrigger(string name) { if (Check(name, AnimatorControllerParameterType.Trigger)) _triggers.Add(name); }
    public void SetTrigger(int id) { var n = NameOf(id); if (n is not null) SetTrigger(n); }
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public void ResetTrigger(int id) { var n = NameOf(id); if (n is not null) _triggers.Remove(n); }

    public bool IsParameterControlledByCurve(string name) => false;
}

/*
 * Pushes colours or a texture onto the renderers below this object. Enabling sets setMat and calls
 * Apply, which clears the flag once it acts, so further calls do nothing until the flag is set
 * again.
 */
namespace PopIt4;

/// <summary>
/// Colours a single-sided board when it is enabled: one colour for every dome, runs of colours in dome order
/// (a rainbow), or one texture on everything.
/// </summary>
public sealed class MultiColor : Component
{
    public PopItColor _popItColor = PopItColor.Single;
    public Texture? _mainTexture;
    public int[] _numbers = Array.Empty<int>();
    public List<Color> _colors = new();
    public PopItNut[] _popItNuts = Array.Empty<PopItNut>();
    public bool setMat = true;

    protected override void OnEnable()
    {
        setMat = true;
        Apply();
    }

    public void Apply()
    {
        if (!setMat) return;
        switch (_popItColor)
        {
            case PopItColor.Texture:
                // Leaves before clearing setMat, so Apply can still work once a texture has been
                // assigned.
                if (_mainTexture is null || !_mainTexture) return;
                setMat = false;
                SetOwnTexture();
                foreach (var r in GetComponentsInChildren<Renderer>(true)) r.material.mainTexture = _mainTexture;
                break;
            case PopItColor.Single:
                setMat = false;
                SetOwnTexture();
                _popItNuts = GetComponentsInChildren<PopItNut>(true);
                if (_colors.Count == 0) { Debug.LogError($"{name}: a single-colour board has no colour"); return; }
                foreach (var nut in _popItNuts) Paint(nut, _colors[0]);
                break;
            case PopItColor.Multi:
                setMat = false;
                SetOwnTexture();
                _popItNuts = GetComponentsInChildren<PopItNut>(true);
                int k = 0;
                // Here k runs on through all the runs: with _numbers 3, 2 and six domes, domes 0
                // to 2 get the first colour, 3 and 4 the second, and dome 5 is left as it was. A
                // run without a colour still uses up its domes.
                for (int g = 0; g < _numbers.Length && k < _popItNuts.Length; g++)
                    for (int j = 0; j < _numbers[g] && k < _popItNuts.Length; j++, k++)
                        if (g < _colors.Count) Paint(_popItNuts[k], _colors[g]);
                break;
        }
    }

    void SetOwnTexture()
    {
        if (_mainTexture is null || !_mainTexture) return;
        var own = GetComponent<Renderer>();
        if (own is not null && own) own.material.mainTexture = _mainTexture;
    }

    /// <summary>
    /// Colours just the first renderer found on the dome or below it, inactive ones included.
    /// </summary>
    static void Paint(PopItNut nut, Color color)
    {
        var r = nut.GetComponentInChildren<Renderer>(true);
        if (r is not null && r) r.material.color = color;
    }
}

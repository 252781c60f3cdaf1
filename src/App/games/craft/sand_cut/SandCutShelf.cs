using Engine.UI;

namespace Vantor.CubeCut;

/// <summary>Lays the block buttons out once they exist and puts the hint away after the first cut.</summary>
public sealed class SandCutShelf : Component
{
    public const float Step = 122f;
    public ContentButtonGenerator? row;
    public GameObject? hint;
    public Knife? knife;
    bool _laidOut;

    protected override void Start()
    {
        if (knife is not null) knife.OnKnifeDoneCutting += HideHint;
    }

    protected override void OnDestroy()
    {
        if (knife is not null) knife.OnKnifeDoneCutting -= HideHint;
    }

    void HideHint()
    {
        if (hint is not null && hint) hint.SetActive(false);
    }

    protected override void Update()
    {
        if (_laidOut || row is null || row.Buttons.Count == 0) return;
        _laidOut = true;
        int i = 0, n = row.Buttons.Count;
        foreach (var b in row.Buttons.Values)
        {
            var rt = (RectTransform)b.transform;
            rt.Place(new Vector2(0.5f, 0.5f), new Vector2((i++ - (n - 1) / 2f) * Step, 0f), ContentButtonCards.Size);
            rt.localScale = new Vector3(0.44f, 0.44f, 1f);
        }
    }
}

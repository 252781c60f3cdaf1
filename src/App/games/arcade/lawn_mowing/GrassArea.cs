namespace Vantor.CutGrass2;

/// <summary>A field of grass patches laid out in a grid, which grows in from flat with one tween sequence.</summary>
public sealed class GrassArea : Component
{
    public GameObject? grass;
    public List<GrassUnit> listGrass = new();
    public Vector2 size = new(1, 1);
    public Vector2 patchSize = new(1, 1);
    public float heightScale = 1f;
    [NonSerialized] public Sequence? growSequence;
    public bool isGrowing;

    protected override void OnDestroy() => growSequence?.Kill();

    public void SpawnGrass()
    {
        if (grass == null || patchSize.X <= 0f || patchSize.Y <= 0f) { Debug.LogError("[GrassArea] No patch to lay or no spacing"); return; }
        int n = 0;
        var at = transform.position;
        for (float x = 0f; x < (int)size.X; x += patchSize.X)
            for (float z = 0f; z < (int)size.Y; z += patchSize.Y)
            {
                var patch = Instantiate(grass, at + new Vector3(x, 0f, z), Quaternion.Identity, transform);
                patch.SetActive(false);
                patch.name = (n++).ToString();
                if (patch.GetComponent<GrassUnit>() is { } unit) listGrass.Add(unit);
            }
        PlayGrowAnim();
    }

    public void PlayGrowAnim()
    {
        isGrowing = true;
        foreach (var unit in listGrass)
        {
            unit.gameObject.SetActive(true);
            unit.transform.localScale = new Vector3(0.11f * patchSize.X, 0f, 0.11f * patchSize.Y);
        }
        if (growSequence is not null) { growSequence.Restart(); return; }
        growSequence = DOTween.Sequence();
        foreach (var unit in listGrass) growSequence.Join(unit.transform.DOScaleY(heightScale, 0.8f).SetEase(Ease.InOutSine));
        growSequence.SetAutoKill(false).OnComplete(() => isGrowing = false);
        growSequence.Play();
    }

    public int TotalGrassCount() => listGrass.Sum(g => g.GrassCount());
    public bool isNoGrassActive() => listGrass.All(g => !g.HasGrassLeft());

    public void RegrowGrass()
    {
        foreach (var g in listGrass) g.RegrowPatch();
        PlayGrowAnim();
    }

    public Vector3[] RemainingGrass() => listGrass.SelectMany(g => g.RemainingGrassCoordinate()).ToArray();
}

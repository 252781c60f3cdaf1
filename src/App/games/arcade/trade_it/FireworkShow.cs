namespace Game21;

/// <summary>Bursts of coloured sparks over the table, one after another, while the good-deal screen is up.</summary>
public sealed class FireworkShow : Component
{
    public ParticleSystem[] bursts = Array.Empty<ParticleSystem>();
    public float interval = 0.35f;
    float _next;
    int _fired;

    protected override void OnEnable()
    {
        _next = 0f;
        _fired = 0;
    }

    protected override void Update()
    {
        if (bursts.Length == 0 || _fired >= bursts.Length * 2) return;
        _next -= Time.deltaTime;
        if (_next > 0f) return;
        _next = interval;
        var ps = bursts[_fired++ % bursts.Length];
        ps.transform.localPosition = new Vector3(Random.Range(-2.5f, 2.5f), Random.Range(2.5f, 4.5f), Random.Range(3.5f, 6f));
        ps.Emit(70);
    }
}

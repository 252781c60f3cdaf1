namespace Vantor;

/// <summary>The broken pieces, made once at scene build and handed out in turn; a burst reuses the oldest ones.</summary>
public sealed class ShatterPool : Component
{
    public Shatterable[] items = Array.Empty<Shatterable>();
    [NonSerialized] int _next;

    public void Burst(Vector3 point, float size, int count, int generation, Material? material, Vector3 velocity)
    {
        if (items.Length == 0) return;
        for (int i = 0; i < count; i++)
        {
            var piece = items[_next % items.Length];
            _next++;
            float a = (i + Random.value * 0.5f) * MathF.PI * 2f / count;
            var dir = new Vector3(MathF.Cos(a), 0.6f + Random.value * 0.6f, MathF.Sin(a) * 0.4f);
            var go = piece.gameObject;
            go.SetActive(true);
            go.transform.position = point + dir * size * 0.3f + new Vector3(0f, size * 0.25f, 0f);
            go.transform.rotation = Quaternion.Euler(Random.Range(0f, 360f), Random.Range(0f, 360f), Random.Range(0f, 360f));
            float s = size * Random.Range(0.3f, 0.42f);
            go.transform.localScale = new Vector3(s, s, s);
            piece.generation = generation;
            if (material is not null && piece.look is not null && piece.look) piece.look.sharedMaterial = material;
            var body = go.GetComponent<Rigidbody>();
            if (body is not null && body)
            {
                body.velocity = velocity * 0.3f + dir * 3.2f;
                body.angularVelocity = new Vector3(Random.Range(-8f, 8f), Random.Range(-8f, 8f), Random.Range(-8f, 8f));
            }
            piece.HideLater(Shatterable.PieceLife);
        }
    }
}

namespace Vantor.Dev;

/// <summary>A load for measuring the runtime itself: many objects whose components update every frame, and running tweens.</summary>
public static class BenchScene
{
    public const int ObjectCount = 2000;
    public const int TweenCount = 500;

    public static void Build()
    {
        var root = new GameObject("Bench");
        for (int i = 0; i < ObjectCount; i++)
        {
            var go = new GameObject("Spinner " + i);
            go.transform.SetParent(root.transform, false);
            go.transform.localPosition = new Vector3(i % 50, i / 50, 0);
            go.AddComponent<BenchSpinner>().speed = 30f + i % 17;
            if (i < TweenCount)
                go.transform.DOScale(0.6f, 0.5f + i % 7 * 0.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }
}

/// <summary>Turns and bobs its object every frame.</summary>
public sealed class BenchSpinner : Component
{
    public float speed;
    float _phase;

    protected override void Update()
    {
        _phase += Time.deltaTime;
        transform.Rotate(0f, 0f, speed * Time.deltaTime);
        var p = transform.localPosition;
        p.Z = MathF.Sin(_phase * 2f) * 0.1f;
        transform.localPosition = p;
    }
}

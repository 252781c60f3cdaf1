using Engine.Splines;

namespace Vantor.Games.MarbleRun;

/// <summary>The marble of each tier: a glass shell with a swirl inside, its mover, its trail and the sparkle it wears in flight.</summary>
public static class MarbleBallTemplate
{
    public static GameObject Build(MarbleBallType tier, Transform parent)
    {
        var go = new GameObject("Marble " + tier) { tag = MarbleBallController.Tag };
        go.transform.SetParent(parent, false);
        var mover = go.AddComponent<SplineMover>();
        mover.followRotation = true;
        var (shell, core) = MarbleArt.MarbleMaterials(tier);
        var model = new GameObject("Model").transform;
        model.SetParent(go.transform, false);
        MarbleArt.Part("Swirl", model, MarbleArt.Core, core, Vector3.Zero, new Vector3(1f, 0.42f, 1f)).transform.localRotation = Quaternion.Euler(0f, 0f, 35f);
        MarbleArt.Part("Glass", model, MarbleArt.Sphere, shell, Vector3.Zero);
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.3f;
        trail.minVertexDistance = 0.08f;
        trail.startWidth = MarbleArt.MarbleRadius * 1.5f;
        trail.endWidth = 0f;
        var c = MarbleArt.TierColours[(int)tier];
        trail.startColor = new Color(c.r, c.g, c.b, 0.6f);
        trail.endColor = new Color(1f, 1f, 1f, 0f);
        trail.emitting = false;
        var shadow = go.AddComponent<BlobShadow>();
        shadow.size = 0.82f;
        shadow.opacity = 0.34f;
        shadow.fadeHeight = 6f;
        var ball = go.AddComponent<MarbleBallController>();
        ball.ballType = tier;
        ball.value = MarbleArt.TierValues[(int)tier];
        ball.speedRotate = 720f;
        ball.model = model;
        ball.trailRenderer = trail;
        ball.trailArround = MarbleEffects.FlightSparkle(go.transform, c);
        ball.effectArround = MarbleEffects.Halo(go.transform, c);
        ball.mergeBallSound = MarbleSounds.Chime();
        go.SetActive(false);
        return go;
    }
}

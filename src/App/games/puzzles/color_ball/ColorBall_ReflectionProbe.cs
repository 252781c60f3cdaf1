namespace Vantor.Games.PaintBall;

/// <summary>
/// The scene's reflections: every frame it lends the ball's and the blocks' materials the shine of its cube map,
/// scaled by its intensity, so a skin change can dim the reflections and bring them back.
/// </summary>
public sealed partial class ColorBall_ReflectionProbe : Component
{
    public ColorBall_Cubemap? customCubemap;
    public float intensity = 1.5f;
    /// <summary>The intensity at which the cube map's own shine shows unchanged.</summary>
    public float referenceIntensity = 1.5f;
    public ColorBall? ball;
    public ColorBallMapGenerator? mapGenerator;

    public float Shine => customCubemap == null ? 0f : customCubemap.shine * Scale;
    public float Rim => customCubemap == null ? 0f : customCubemap.rim * Scale;
    float Scale => referenceIntensity > 0f ? Math.Max(0f, intensity) / referenceIntensity : 0f;

    protected override void LateUpdate()
    {
        if (customCubemap == null) return;
        Lend(ball != null ? ball.GetCurrentMaterial() : null, 1f);
        // blocks are matte beside the ball: a strong highlight on their flat sides reads as a stripe
        Lend(mapGenerator != null ? mapGenerator.GetCurrentBlockMaterial() : null, 0.35f);
    }

    void Lend(Material? m, float share)
    {
        if (m == null) return;
        m.SetFloat("_SpecularStrength", Shine * share);
        m.SetFloat("_Rim", Rim * share);
    }
}

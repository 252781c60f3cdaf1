using Engine.Tweening;

namespace Engine.Tests;

/// <summary>Every ease starts at 0 and lands on 1, and the families have their shapes.</summary>
public sealed class EaseTests : EngineTest
{
    public static IEnumerable<object[]> BuiltIn()
        => Enum.GetValues<Ease>().Where(e => e is not Ease.Unset and not Ease.Custom).Select(e => new object[] { e });

    [Theory]
    [MemberData(nameof(BuiltIn))]
    public void Starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
        Assert.True(float.IsFinite(EaseFunctions.Evaluate(ease, 0.37f)));
    }

    [Theory]
    [MemberData(nameof(BuiltIn))]
    public void A_tween_with_any_ease_lands_exactly(Ease ease)
    {
        float v = 0f;
        DOTween.To(() => v, x => v = x, 7f, 0.1f).SetEase(ease);
        Step(8);
        Assert.Equal(7f, v);
    }

    [Theory]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.Linear, 0.5f)]
    public void Midpoints(Ease ease, float expected) => Assert.Equal(expected, EaseFunctions.Evaluate(ease, 0.5f), 4);

    [Fact]
    public void In_eases_lag_and_out_eases_lead()
    {
        foreach (var (inE, outE) in new[] { (Ease.InSine, Ease.OutSine), (Ease.InCubic, Ease.OutCubic), (Ease.InQuart, Ease.OutQuart),
                     (Ease.InQuint, Ease.OutQuint), (Ease.InExpo, Ease.OutExpo), (Ease.InCirc, Ease.OutCirc), (Ease.InBounce, Ease.OutBounce) })
        {
            Assert.True(EaseFunctions.Evaluate(inE, 0.3f) < 0.3f, inE.ToString());
            Assert.True(EaseFunctions.Evaluate(outE, 0.3f) > 0.3f, outE.ToString());
        }
    }

    [Fact]
    public void Back_and_elastic_overshoot()
    {
        Assert.True(EaseFunctions.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.True(EaseFunctions.Evaluate(Ease.OutBack, 0.8f) > 1f);
        Assert.True(EaseFunctions.Evaluate(Ease.OutBack, 0.8f, 3f) > EaseFunctions.Evaluate(Ease.OutBack, 0.8f));
        Assert.Contains(Enumerable.Range(1, 99).Select(i => EaseFunctions.Evaluate(Ease.OutElastic, i / 100f)), v => v > 1f);
    }

    [Fact]
    public void A_custom_curve_shapes_the_tween()
    {
        float v = 0f;
        DOTween.To(() => v, x => v = x, 1f, 1f).SetEase(t => t < 0.5f ? 0f : 1f);
        Step(20);
        Assert.Equal(0f, v);
        Step(20);
        Assert.Equal(1f, v);
    }

    [Fact]
    public void Default_ease_is_used_when_none_is_set()
    {
        float v = 0f;
        DOTween.To(() => v, x => v = x, 1f, 1f);
        Step(30);
        Assert.InRange(v, 0.74f, 0.76f); // out-quad at the half
    }
}

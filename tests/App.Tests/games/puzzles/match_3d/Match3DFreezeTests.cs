/*
 * Plays the camera's freeze effect once from clear to clear and reads its value, overlay alpha and
 * isFrozen flag at chosen moments, counting the end event to prove that it fires once.
 */
using Match3D;

namespace App.Tests.Games.Match3D;

/// <summary>The camera's frost: in, held, and out again, with one end signal.</summary>
public sealed class Match3DFreezeTests
{
    [Fact]
    public void TheFrostComesInHoldsAndClearsWithOneEndSignal()
    {
        using var play = new Match3DPlay();
        var freeze = Camera.main!.GetComponent<FreezeEffect>()!;
        Assert.Equal(FreezeEffect.Clear, freeze.Value);
        Assert.Equal(0f, freeze.overlay!.color.a);
        int ends = 0;
        freeze.onEndFreezeEvent += () => ends++;
        freeze.freezeDuration = 2f;

        freeze.PlayFreezeEffect();
        Assert.True(freeze.isFrozen);
        Assert.Equal(FreezeEffect.Frosting, freeze.Value);
        play.Run(0.8f);
        Assert.Equal(FreezeEffect.Heavy, freeze.Value);
        Assert.True(freeze.overlay.color.a > 0.99f);
        // This reaches 2.4 seconds after the start, where isFrozen still holds; the next run
        // reaches 3.6, past the hold of 2 seconds and both fades.
        play.Run(1.6f);
        Assert.InRange(freeze.Value, FreezeEffect.Heavy, FreezeEffect.Frosting);
        Assert.True(freeze.isFrozen);
        play.Run(1.2f);
        Assert.False(freeze.isFrozen);
        Assert.Equal(FreezeEffect.Clear, freeze.Value);
        Assert.Equal(0f, freeze.overlay.color.a);
        Assert.Equal(1, ends);
    }
}

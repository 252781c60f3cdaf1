/*
 * Checks that SpinningObject turns scenery about the up direction it had when the component was
 * added, whether it starts level or tilted.
 */
using Vantor.Games.CutGrass;

namespace App.Tests.Games.CutGrass;

public sealed class SpinningObjectTests : AppTest
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-60f, 0f)]
    [InlineData(30f, 45f)]
    public void Scenery_turns_fifty_degrees_a_second_about_the_up_it_started_with(float pitch, float yaw)
    {
        var go = new GameObject("Pinwheel");
        go.transform.rotation = Quaternion.Euler(pitch, yaw, 0f);
        var start = go.transform.rotation;
        var up = go.transform.up;
        var spin = go.AddComponent<SpinningObject>();
        Assert.Equal(50f, spin.spinSpeed);
        Step(61);
        Assert.True(Vector3.Angle(up, go.transform.up) < 0.5f, "the spin axis moved");
        Assert.Equal(up.X, spin.axis.X, 3);
        // This angle has no sign, so it proves the amount turned, about 50 degrees over these
        // steps, not the direction.
        float turned = Quaternion.Angle(start, go.transform.rotation);
        Assert.InRange(turned, 45f, 55f);
    }
}

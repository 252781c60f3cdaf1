/*
 * Builds confetti particle systems through one shared recipe, and the two public methods vary its
 * count, speed, size and parent. Each system comes back inactive, so its object must be activated
 * before anything shows.
 */
using Vantor.Kit;

namespace Vantor.Games.WaterSort;

/// <summary>Confetti: a small pop over a finished tube and the big bursts of a win.</summary>
public static class WaterSortEffects
{
    static ParticleSystem Confetti(string name, Transform? parent, int count, float speedMin, float speedMax, float size)
    {
        var c = WaterSortArt.WaterColors;
        // Pieces range from 60% of size up to size, so the win burst's 0.32 gives 0.192 to 0.32.
        ParticleSystem ps = Particles.Burst(name, parent).Turned(new Vector3(-90f, 0f, 0f)).Duration(1f).Life(1.2f, 2.0f)
            .Speed(speedMin, speedMax).Size(size * 0.6f, size).Spun().Gravity(0.6f).Max(300).RandomColours(c[0], c[2], c[1], c[3])
            .Bursts(count).Cone(35f, 0.2f).FadeOut(1f, 0.7f).Cleared();
        ps.gameObject.SetActive(false);
        var rot = ps.rotationOverLifetime;
        rot.enabled = true;
        rot.z = new ParticleSystem.MinMaxCurve(-6f, 6f);
        return ps;
    }

    public static ParticleSystem TubeSparkle(Transform tube) => Confetti("Tube Confetti", tube, 26, 2.5f, 4.5f, 0.22f);

    public static ParticleSystem WinBurst() => Confetti("Win Confetti", null, 90, 5f, 9f, 0.32f);
}

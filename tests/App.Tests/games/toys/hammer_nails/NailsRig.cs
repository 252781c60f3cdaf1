using App.Tests.services.ads;
using App.Tests.Support;
using Vantor;
using Vantor.Games.HammerNails;

namespace App.Tests.Games.HammerNails;

/// <summary>The nail toy opened headless with the advert services, tapped where the player would tap.</summary>
public sealed class NailsRig : IDisposable
{
    readonly GameRig _toy;
    public AdsRig Ads => _toy.Ads;
    public HeadlessApp App => _toy.App;

    public NailsRig(int seed = 3) => _toy = new GameRig(HammerNailsScene.SceneName, seed: seed, soundPlayer: true);

    public NailManager Manager => EngineObject.FindObjectOfType<NailManager>()!;
    public Hammer Hammer => Manager._hammer!;
    public Nail[] Nails => Manager._nails;
    public int Blows => AudioLog.CountOf(NailSounds.BlowName);
    public int Effects => EngineObject.FindObjectsOfType<ParticleSystem>().Count(p => p.name.StartsWith("Nail Hit", StringComparison.Ordinal));

    /// <summary>The screen point showing the head of a nail.</summary>
    public static Vector2 OnScreen(Nail n)
    {
        var p = Camera.main!.WorldToScreenPoint(n.transform.position + new Vector3(0f, Vantor.Games.HammerNails.NailArt.HeadTop, 0f));
        return new Vector2(p.X, p.Y);
    }

    public void Tap(Vector2 at, int settle = 12)
    {
        InputInjection.Tap(at);
        App.Step(settle);
    }

    /// <summary>Taps a nail and waits out the hammer's cooldown.</summary>
    public void Hit(Nail n)
    {
        Tap(OnScreen(n));
        App.StepUntil(() => Hammer.CanUse, 120);
    }

    public void Dispose() => _toy.Dispose();
}

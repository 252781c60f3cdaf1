/*
 * Opens the fish tank through GameRig and gives tests its managers, active fish and splash count,
 * along with screen points to tap. The seed is 5 unless a test passes another. Manager and Picker
 * are looked up on each read, so they find the new objects after Restart.
 */
using App.Tests.Support;
using Vantor;
using Vantor.Games.FishTank;

namespace App.Tests.Games.FishTank;

/// <summary>The fish tank opened headless with real (quick) adverts.</summary>
public sealed class FishTankRig : IDisposable
{
    public readonly GameRig Toy;
    public HeadlessApp App => Toy.App;
    public services.ads.AdsRig Ads => Toy.Ads;

    public FishTankRig(int seed = 5) => Toy = new GameRig(FishTankScene.SceneName, seed: seed, soundPlayer: true);

    public void Restart() => Toy.Restart();

    public FishManager Manager => EngineObject.FindObjectOfType<FishManager>()!;
    public SpecialFishManager Picker => EngineObject.FindObjectOfType<SpecialFishManager>()!;
    /// <summary>
    /// A live filter: each enumeration tests activeSelf again, so take a ToList before deactivating
    /// fish in a loop.
    /// </summary>
    public IEnumerable<Fish> Swimming => Manager._fishs.Where(f => f.gameObject.activeSelf);
    public int Splashes => AudioLog.CountOf(FishTankScene.SplashName);

    public static Vector2 OnScreen(Component c)
    {
        var p = Camera.main!.WorldToScreenPoint(c.transform.position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Button 1 is centred on x = 540, with 0 and 2 one button size plus 30 to either side.
    /// </summary>
    public static Vector2 ButtonPoint(int i) =>
        new(540f + (i - 1f) * (FishTankScene.ButtonSize + 30f), FishTankScene.ButtonRowY);

    public void Tap(Vector2 at, int settle = 2) => Toy.Tap(at, settle);

    public void Seconds(float s) => Toy.Seconds(s);

    public void Dispose() => Toy.Dispose();
}

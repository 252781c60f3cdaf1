/*
 * Wraps a GameRig for the fireworks scene and gives tests its managers, current effects and bang
 * count. Manager and Picker search the scene on each read, so after Restart they find the new
 * objects instead of those of the closed scene. Touches pass through to GameRig; Draw builds a
 * slide from Down and Move and leaves the release to the caller.
 */
using App.Tests.Support;
using Vantor;
using Vantor.Games.Fireworks;

namespace App.Tests.Games.Fireworks;

/// <summary>The fireworks toy opened headless with real (quick) adverts, driven finger by finger.</summary>
public sealed class FireworksRig : IDisposable
{
    public readonly GameRig Toy = new(FireworksScene.SceneName, soundPlayer: true);
    public HeadlessApp App => Toy.App;
    public services.ads.AdsRig Ads => Toy.Ads;

    /// <summary>Open sky, well away from the buttons.</summary>
    public static readonly Vector2 SkyA = new(300f, 1300f), SkyB = new(800f, 1000f);

    public void Open() => Toy.Open();
    public void Restart() => Toy.Restart();

    public FireworkManager Manager => EngineObject.FindObjectOfType<FireworkManager>()!;
    public FireworkVFXManager Picker => EngineObject.FindObjectOfType<FireworkVFXManager>()!;
    public ParticleSystem Trail(int slot) => Manager.currentTrailFX[slot]!;
    public ParticleSystem Explosion => Manager.currentExplosionVFX!;
    public int Bangs => AudioLog.CountOf("FireworkBang");

    /// <summary>
    /// Works out a button's centre from the same layout as the scene: two rows, centred on x = 540.
    /// With ten looks perRow is 11 / 2 = 5, so style 7 is row 1, column 2, the middle of the lower
    /// row. A change to the scene's button spacing has to be made here too.
    /// </summary>
    public static Vector2 ButtonPoint(int style)
    {
        int perRow = (FireworkStyles.Looks.Length + 1) / 2, row = style / perRow, col = style % perRow;
        float step = FireworksScene.ButtonSize + 26f;
        return new Vector2(540f + (col - (perRow - 1) / 2f) * step, row == 0 ? FireworksScene.UpperRowY : FireworksScene.LowerRowY);
    }

    public void Down(Vector2 at, int finger = 0) => Toy.Down(at, finger);
    public void Move(Vector2 at, int finger = 0) => Toy.Move(at, finger);
    public void Up(Vector2 at, int finger = 0) => Toy.Up(at, finger);

    /// <summary>A finger drawn from one point to another over some frames, still down at the end.</summary>
    public void Draw(Vector2 from, Vector2 to, int finger = 0, int frames = 12)
    {
        Down(from, finger);
        // Starts at 1 because Down covers the start; the last step has a ratio of exactly 1 and
        // lands on the end point.
        for (int i = 1; i <= frames; i++) Move(Vector2.Lerp(from, to, i / (float)frames), finger);
    }

    public void Tap(Vector2 at) => Toy.Tap(at, 3);

    public void Dispose() => Toy.Dispose();
}

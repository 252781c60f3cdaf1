using App.Tests.Support;
using Vantor;
using Vantor.Games.Spinner;
using SpinnerToy = Vantor.Games.Spinner.FidgetSpinner;

namespace App.Tests.Games.FidgetSpinner;

/// <summary>The fidget spinner opened headless beside the running advert services, with quick adverts, played with a finger.</summary>
public sealed class SpinnerPlay : AdditiveSceneRig
{
    public SpinnerPlay() : base(FidgetSpinnerScene.SceneName) { }

    public SpinnerPlay Open()
    {
        OpenScene();
        return this;
    }

    public static SpinnerToy Spinner => EngineObject.FindObjectOfType<SpinnerToy>()!;
    public static SpinnerSkinManager Skins => EngineObject.FindObjectOfType<SpinnerSkinManager>()!;
    public static Rigidbody2D Body => Spinner.rb!;
    public static Vector2 Centre => new(Spinner.transform.position.X, Spinner.transform.position.Y);
    /// <summary>Degrees a second, counter-clockwise positive.</summary>
    public static float Spin => Body.angularVelocity;

    /// <summary>A quick swipe from a to b, one step a frame, lifted at the end.</summary>
    public void Swipe(Vector2 a, Vector2 b, int frames = 12)
    {
        Down(a);
        for (int i = 1; i <= frames; i++) Move(Vector2.Lerp(a, b, i / (float)frames));
        Up(b);
    }
}

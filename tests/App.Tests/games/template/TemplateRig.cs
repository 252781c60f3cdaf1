using App.Tests.Support;
using Vantor.Games.Template;

namespace App.Tests.Games.Template;

/// <summary>The template game opened headless; a game's rig holds the shared rig and adds what its tests ask about.</summary>
public sealed class TemplateRig : IDisposable
{
    public readonly GameRig Game = new(TemplateScene.SceneName, seed: 1, soundPlayer: true);

    public static TemplateBall Ball => EngineObject.FindObjectOfType<TemplateBall>()!;
    public static string Counter => Ball.counter!.text;
    public float BallHeight => Ball.transform.position.Y;

    public void TapMat() => Game.Tap(GameRig.ScreenOf(new Vector3(1.2f, 0f, -1f)));

    public void Dispose() => Game.Dispose();
}

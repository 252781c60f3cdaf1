namespace Vantor.Games.MarbleRun;

/// <summary>Gives the sky behind the board the level's own tint while the level is shown.</summary>
public sealed class MarbleLevelLook : Component
{
    public Color sky = Color.white;

    protected override void OnEnable()
    {
        if (Camera.main is { } cam) cam.backgroundColor = sky;
    }
}

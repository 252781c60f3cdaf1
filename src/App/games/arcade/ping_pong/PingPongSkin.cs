namespace Vantor.PingPong;

/// <summary>One look of the game: a ball template and a bat template (both bats wear the same one).</summary>
public sealed class PingPongSkin : EngineAsset
{
    public string skinId = "";
    public GameObject? ballSkin;
    public GameObject? batSkin;
    public bool isHDR;
}

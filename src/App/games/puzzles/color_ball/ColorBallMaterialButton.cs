namespace Vantor.Games.PaintBall;

/// <summary>A skin button of the paint puzzle: shows whether its skin is in use or locked, and puts the skin on.</summary>
public sealed class ColorBallMaterialButton : Dovik_SkinButton<ColorBall_SkinData>
{
    public GameObject? iconAd;
    public GameObject? normalBG, activeBG;
    /// <summary>Kept for scene bindings; the button itself never raises it.</summary>
    public Action? OnChangeMaterialEvent;

    public void SetMaterial(bool selected, bool setColor, bool atOnce)
    {
        normalBG?.SetActive(!selected);
        activeBG?.SetActive(selected);
        if (!selected) return;
        iconAd?.SetActive(false);
        var controller = ColorBall_GameController.Instance;
        var s = SkinData;
        if (controller == null || s == null) return;
        if (atOnce)
            controller.UpdateSkinDataImmediate(s.MaterialPlayer, setColor, s.MaterialBlock, s.AudioClipSliding, s.AudioClipCollide, s.ReflectionCubemap);
        else
            controller.UpdateSkinData(s.MaterialPlayer, setColor, s.MaterialBlock, s.AudioClipSliding, s.AudioClipCollide, s.ReflectionCubemap, s.AudioClipTransition);
    }

    public void DisableAdIcon(bool unlocked) => iconAd?.SetActive(!unlocked);
}

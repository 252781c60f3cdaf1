using Engine.Art;
using Engine.UI;

namespace Vantor;

/// <summary>What every game screen carries: the back button at the top left (Escape does the same).</summary>
public static class GameChrome
{
    /// <summary>A screen-space canvas for a game's interface, 1080×1920, drawn above the game's world.</summary>
    public static Canvas CreateCanvas(string name = "Canvas", int sortingOrder = 10)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        var canvas = go.GetComponent<Canvas>()!;
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = sortingOrder;
        var scaler = go.GetComponent<CanvasScaler>()!;
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080, 1920);
        return canvas;
    }

    /// <summary>Adds the back button to a game's canvas and returns it.</summary>
    public static BackToMainMenuUI Add(Transform canvas)
    {
        var button = UIKit.RoundButton(canvas, UIIcon.Back, Palette.Pink, 150f);
        var rt = (RectTransform)button.transform;
        rt.name = "Back Button";
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = new Vector2(110f, -120f);
        var back = button.gameObject.AddComponent<BackToMainMenuUI>();
        button.onClick.AddListener(back.LoadMainMenu);
        return back;
    }
}

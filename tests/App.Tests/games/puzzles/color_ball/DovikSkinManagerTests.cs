using App.Tests.Support;
using Engine.UI;
using Vantor.Games.PaintBall;

namespace App.Tests.Games.PaintBall;

/// <summary>The generic skin list: one named button per available skin, and the mark on the clicked one.</summary>
public sealed class DovikSkinManagerTests
{
    [Fact]
    public void ButtonsAreMadeForAvailableSkinsAndAClickMarksOnlyItsOwn()
    {
        using var app = new HeadlessApp();
        var template = Prefab.Create("Skin Button", go =>
        {
            var b = go.AddComponent<ColorBallMaterialButton>();
            b._btn = go.AddComponent<Button>();
            var effect = new GameObject("Effect", typeof(RectTransform));
            effect.transform.SetParent(go.transform, false);
            b._imageActiveEffect = effect.AddComponent<Image>();
        });
        var skins = new List<ColorBall_SkinData>
        {
            new() { Name = "A", Index = 0 }, new() { Name = "B", Index = 1, IsAvailable = false }, new() { Name = "C", Index = 2 },
        };
        var manager = new GameObject("Skins").AddComponent<ColorBallMaterialManager>();
        manager._listSkinData = skins;
        manager._prefabSkinButton = template.GetComponent<ColorBallMaterialButton>();
        manager._rtScrollContentSkin = new GameObject("Content", typeof(RectTransform)).GetComponent<RectTransform>();
        ColorBall_SkinData? clicked = null;
        manager.OnButtonClick += s => clicked = s;
        manager.GenerateSkinButtons();
        app.Step();

        Assert.Equal(new[] { "BtnChangeSkin_A", "BtnChangeSkin_C" }, manager._listBtnSkins.Select(b => b.gameObject.name));
        manager._listBtnSkins[1]._btn!.onClick.Invoke();
        Assert.Same(skins[2], clicked);
        Assert.Equal(new[] { false, true }, manager._listBtnSkins.Select(b => b._imageActiveEffect!.gameObject.activeSelf));

        manager.GenerateSkinButtons();
        Assert.Equal(2, manager._listBtnSkins.Count);
        manager.DeactiveAllSkinButtons();
        Assert.All(manager._listBtnSkins, b => Assert.False(b._imageActiveEffect!.gameObject.activeSelf));
    }
}

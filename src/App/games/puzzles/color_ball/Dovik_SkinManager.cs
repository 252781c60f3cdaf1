/*
 * Turns a list of skins into clickable buttons and keeps the mark on the one in use.
 * GenerateSkinButtons fills _listBtnSkins, which the marking methods then walk. A click first
 * moves the mark through ActiveSkinBtn, then reaches outside listeners through OnButtonClick.
 */
using Engine.UI;

namespace Vantor.Games.PaintBall;

/// <summary>Keeps a skin list's buttons: makes one per available skin and marks the one in use.</summary>
public abstract class Dovik_SkinManager<T1, T2> : Component where T1 : Dovik_SkinData where T2 : Dovik_SkinButton<T1>
{
    public List<T1>? _listSkinData;
    public RectTransform? _rtScrollContentSkin;
    public T2? _prefabSkinButton;
    public List<T2> _listBtnSkins = new();
    public string _strPrefixButtonName = "BtnChangeSkin_";
    public event Action<T1>? OnButtonClick;

    /// <summary>Builds the buttons anew from the skin list; a scene builder's step, not run during play.</summary>
    public void GenerateSkinButtons()
    {
        if (_listSkinData == null) return;
        // The old buttons go before the prefab is checked, so a missing prefab leaves an empty
        // list, while a missing skin list leaves the old buttons standing.
        foreach (var b in _listBtnSkins) if (b) DestroyImmediate(b.gameObject);
        _listBtnSkins.Clear();
        if (_prefabSkinButton == null) return;
        foreach (var skin in _listSkinData)
        {
            if (!skin.IsAvailable) continue;
            var go = Instantiate(_prefabSkinButton.gameObject, _rtScrollContentSkin);
            go.name = _strPrefixButtonName + skin.Name;
            var button = go.GetComponent<T2>()!;
            button.SetSkinData(skin);
            button.ActionOnClickSelf -= ActiveSkinBtn;
            button.ActionOnClickSelf += ActiveSkinBtn;
            button.EventOnClickSelf += s => OnButtonClick?.Invoke(s);
            _listBtnSkins.Add(button);
        }
    }

    public void ActiveSkinBtn(T1 skin)
    {
        if (_listBtnSkins == null) return;
        foreach (var b in _listBtnSkins) if (b) b.SetActiveEffect(false);
        // Matches by reference: a separate skin object with the same contents lights no button,
        // and the earlier mark is already cleared.
        foreach (var b in _listBtnSkins) if (b && ReferenceEquals(b.SkinData, skin)) b.SetActiveEffect(true);
    }

    public void DeactiveAllSkinButtons()
    {
        foreach (var b in _listBtnSkins) if (b) b.SetActiveEffect(false);
    }
}

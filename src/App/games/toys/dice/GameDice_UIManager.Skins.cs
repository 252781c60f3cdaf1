using Engine.UI;

namespace Vantor.Games.Dice;

public sealed partial class GameDice_UIManager
{
    public RectTransform? RTSkinContent;
    public GameDice_BtnChangeSkin? BtnPrefabSkin;
    public List<GameDice_BtnChangeSkin> _listSkinBtns = new();

    /// <summary>Builds one button per offered skin; ids follow the full list, so hidden skins leave gaps.</summary>
    public void GenListSkinButtonsOnUI(List<GameDice_Controller.SkinData> list)
    {
        foreach (var b in _listSkinBtns)
            if (b is not null && b) DestroyImmediate(b.gameObject);
        _listSkinBtns.Clear();
        if (BtnPrefabSkin is null || RTSkinContent is null) return;
        for (int i = 0; i < list.Count; i++)
        {
            var skin = list[i];
            if (!skin.IsAvailable) continue;
            var btn = Instantiate(BtnPrefabSkin, RTSkinContent);
            btn.gameObject.SetActive(true);
            btn.name = "BtnChangeSkin_" + skin.Name;
            btn.SetIndex(i);
            btn.SetSprite(skin.Sprite);
            _listSkinBtns.Add(btn);
        }
    }

    public void ActiveSkinBtn(int id)
    {
        DeactiveAllSkinButtons();
        foreach (var b in _listSkinBtns)
            if (b is not null && b && b.SkinIndex == id) b.SetActiveEffect(true);
    }

    public void DeactiveAllSkinButtons()
    {
        foreach (var b in _listSkinBtns)
            if (b is not null && b) b.SetActiveEffect(false);
    }

    /// <summary>An owned skin goes on at once; a locked one after a rewarded advert.</summary>
    public void OnBtnChangeSkinClick(int id)
    {
        var controller = GameDice_Controller.Instance;
        controller?.SoundManager?.PlaySingleSoundByID(GameDice_SoundManager.SoundID.UIClick);
        if (controller is null || !controller) return;
        if (controller.IsSkinOwned(id))
        {
            controller.ChangeSkin(id);
            return;
        }
        var ads = AdsTriggerManager.Instance;
        if (ads is null || !ads) return;
        // the skin's faces are painted while the advert plays
        DiceSkins.PaintFacesAhead(id);
        ads.ShowRewardedAds(() =>
        {
            // the reward may come after the toy was closed
            if (controller) controller.ChangeSkin(id);
        }, null, "", true);
    }
}

namespace Vantor.Games.MarbleRun;

public sealed partial class UIMarbleInGame
{
    static bool Shown(GameObject? badge) => badge is not null && badge && badge.activeSelf;

    static void Rewarded(Action then) => AdsTriggerManager.Instance?.ShowRewardedAds(then, null, "", false);

    /// <summary>Pays with gold when there is enough, else with a rewarded advert when its badge shows.</summary>
    static void Buy(double price, bool limitReached, GameObject? badge, Action finish)
    {
        if (M is not { } m) return;
        if (price > m.Gold || limitReached)
        {
            if (Shown(badge)) Rewarded(finish);
            return;
        }
        m.Gold = m.Gold - price;
        finish();
    }

    public void OnAddBallClicked() => Buy(AddBallValue, M?.isBallFull ?? true, groupAdsAddBall, OnAddBallRewardedAdsFinish);

    public void OnAddBallRewardedAdsFinish()
    {
        if (M is not { } m) return;
        m.SaveAddBallIndex();
        m.AddBall();
        UpdateGoldValue();
        if (m.isBallFull && textAddBallGoldValue is not null) textAddBallGoldValue.text = "MAX";
    }

    public void OnIncomeClicked() => Buy(AddPinValue, M?.IsSpinFull ?? true, groupAdsAddSpin, OnAddSpinRewardedAdsFinish);

    public void OnAddSpinRewardedAdsFinish()
    {
        if (M is not { } m) return;
        m.SaveAddPinIndex();
        m.AddSpin();
        CalculatorGoldStatus();
        UpdateGoldValue();
        if (m.IsSpinFull && textInComeGoldValue is not null) textInComeGoldValue.text = "MAX";
    }

    public void OnAddRouteClicked() => Buy(AddRouteValue, M?.isFullMap ?? true, groupAdsAddRoute, OnAddRouteRewardedAdsFinish);

    public void OnAddRouteRewardedAdsFinish()
    {
        if (M is not { } m) return;
        m.SaveAddRouteIndex();
        m.AddRoute();
        if (m.isFullMap && textAddRouteValue is not null) textAddRouteValue.text = "MAX";
        UpdateGoldValue();
    }

    public void OnMergeBallClicked()
    {
        if (M is not { } m || m.isMergingBall) return;
        if (MergeValue <= m.Gold) { FinishMerge(true); return; }
        if (Shown(groupAdsMergeBall)) Rewarded(OnMergeBallRewardedAdsFinish);
    }

    /// <summary>A merge the advert paid for: nothing is charged, even if the gold has grown past the price meanwhile.</summary>
    public void OnMergeBallRewardedAdsFinish() => FinishMerge(false);

    void FinishMerge(bool payWithGold)
    {
        if (M is not { } m) return;
        double price = MergeValue;
        m.MergeBall();
        if (!m.isMergingBall) return;
        if (payWithGold) m.Gold = m.Gold - price;
        m.SaveMergeBallIndex();
        if (textMergeGoldValue is not null) textMergeGoldValue.text = "Merging";
        StartCoroutine(AfterMerge());
    }

    IEnumerator AfterMerge()
    {
        do yield return null; while (M is { isMergingBall: true });
        UpdateGoldValue();
    }

    public void CheckNextMapButton()
    {
        if (mapData is null || M is not { } m) return;
        bool blocked = !m.isMapUnlock && (m.Gold < mapData.gold || mapData.level == maxLevel);
        lockIcon?.SetActive(blocked);
        Look(buttonNextMap, blocked, buttonNextSprites);
    }

    public void CheckPreviousMapButton()
    {
        if (mapData is null) return;
        Look(buttonPreviousMap, mapData.level == 1, buttonPreviousSprites);
    }

    /// <summary>
    /// Goes to the next level. A level not yet entered is paid for first; the switch, with the level marked
    /// open, is then written once, so a refused payment never leaves a level open for free.
    /// </summary>
    public void OnNextMapClicked()
    {
        if (M is not { } m || Shown(lockIcon) || m.IsMergeBusy || mapData is null || m.IsLevelFull) return;
        double price = m.isMapUnlock ? 0d : mapData.gold;
        if (price > 0d)
        {
            if (m.Gold < price) return;
            m.Gold = m.Gold - price;
        }
        m.SaveCurrentLevel(m.marbleSaveData.currentLevel + 1);
        m.NextMap(0d);
        AfterLevelSwitch();
        if (m.IsLevelFull && textNextMapValue is not null)
        {
            ShowNextPrice(true);
            textNextMapValue.text = "MAX";
            Look(buttonNextMap, true, buttonNextSprites);
            lockIcon?.SetActive(true);
        }
        UpdateGoldValue();
    }

    public void OnPreviousMapClicked()
    {
        if (M is not { } m || mapData is null || mapData.level == 1 || m.IsMergeBusy) return;
        m.SaveCurrentLevel(m.marbleSaveData.currentLevel - 1);
        m.PreviousMap();
        AfterLevelSwitch();
        UpdateGoldValue();
    }

    void AfterLevelSwitch()
    {
        RefreshLevelRow();
        ShowNextMapLabel();
        CheckNextMapButton();
        CheckPreviousMapButton();
    }
}

namespace Game21;

public sealed partial class TradeItGameManager
{
    void HandlePlayerDeal(DealType deal)
    {
        if (ending)
        {
            if (deal is not (DealType.DoneAccept or DealType.DoneCancel)) return;
            CloseDeal(deal);
            UpdateValueBar();
            return;
        }
        switch (deal)
        {
            case DealType.Cancel: HandlePlayerCancelDeal(); break;
            case DealType.Add: HandlePlayerAddDeal(); break;
            case DealType.RequestMore: AddRandomToOpponent(); break;
            case DealType.Accept: HandlePlayerAcceptDeal(); break;
            case DealType.DoneAccept or DealType.DoneCancel: CloseDeal(deal); break;
        }
        UpdateValueBar();
    }

    void CloseDeal(DealType deal)
    {
        if (deal == DealType.DoneAccept) HandleDoneAcceptDeal();
        else
        {
            _badDealCanvas?.SetActive(true);
            TimeCounter.Instace?.EndCountTime("Complete");
        }
        ending = false;
    }

    void HandleOpponentDeal(DealType deal)
    {
        Say(deal);
        if (deal == DealType.Accept) HandleOpponentAcceptDeal();
        UpdateValueBar();
    }

    void Say(DealType deal)
    {
        if (_opponentSays is null) return;
        ShowSaying(deal switch
        {
            DealType.Accept => "Deal!",
            DealType.RequestMore => "Add more!",
            DealType.Add => "How about this?",
            _ => "",
        });
    }

    void ShowSaying(string text)
    {
        if (_opponentSays is null) return;
        _opponentSays.text = text;
        // the speech bubble holds the words; an empty one is put away
        _opponentSays.transform.parent?.parent?.gameObject.SetActive(text.Length > 0);
    }

    void HandlePlayerAddDeal()
    {
        if (_opponent is null) return;
        if (_opponent.TotalValue <= 0) AddRandomToOpponent();
        else if (GetDifference() > _maxAcceptDifferencePercentage) _opponent.RequestMore();
        else _opponent.AcceptDeal();
    }

    void HandlePlayerAcceptDeal()
    {
        if (_opponent is null) return;
        if (GetDifference() > _maxAcceptDifferencePercentage) { _opponent.RequestMore(); return; }
        if (_opponent.CurrentDeal == DealType.Accept) { HandleOpponentAcceptDeal(); return; }
        _opponent.AcceptDeal();
        ending = true;
    }

    void HandleOpponentAcceptDeal()
    {
        if (_player is null || _player.CurrentDeal != DealType.Accept) return;
        _middleWall?.SetActive(false);
        _playerWall?.SetActive(false);
        _player.TakeAll();
        ending = true;
    }

    void HandlePlayerCancelDeal()
    {
        if (_player is null || _opponent is null) return;
        if (_player.TotalValue <= 0 && _opponent.TotalValue <= 0) return;
        _opponentWall?.SetActive(false);
        _playerWall?.SetActive(false);
        _opponent.TakeBack();
        _player.TakeBack();
        ending = true;
    }

    void AddRandomToOpponent()
    {
        if (_opponent is null || _opponentTotalVolume >= _maxTotalVolume) return;
        var content = ContentManager.Instance;
        var loaded = content is null ? new List<ContentData>() : _contents.Where(c => c is not null && content.IsPrefabLoaded(c)).ToList();
        // nothing loaded to draw from: the trader puts nothing down
        if (loaded.Count == 0) return;
        _opponent.AddToDeal(loaded[Random.Range(0, loaded.Count)]);
    }

    void HandleDoneAcceptDeal()
    {
        int status = GetTradeStatus();
        if (status > 0)
        {
            _goodDealCanvas?.SetActive(true);
            _firework?.SetActive(true);
            _savedData.Level++;
            SaveData();
        }
        else if (status == 0)
        {
            _fairDealCanvas?.SetActive(true);
            _savedData.Level++;
            SaveData();
        }
        else _badDealCanvas?.SetActive(true);
        TimeCounter.Instace?.EndCountTime("Complete");
    }

    public void NewGame()
    {
        TimeCounter.Instace?.StartCountTime(SceneManager.GetActiveScene().name, LevelText);
        _player?.ClearItems();
        _opponent?.ClearItems();
        ContentManager.Instance?.ReturnAllToPool();
        _valueBar?.UpdateValue(-100000f);
        _playerWall?.SetActive(true);
        _middleWall?.SetActive(true);
        _opponentWall?.SetActive(true);
        foreach (var b in _dealButtons) if (b is not null) b._dealEnable = true;
        _badDealCanvas?.SetActive(false);
        _fairDealCanvas?.SetActive(false);
        _goodDealCanvas?.SetActive(false);
        ShowLevel();
        _firework?.SetActive(false);
        if (_buttonGenerator is not null) _buttonGenerator.Interactable = true;
        _playerFullImg?.SetActive(false);
        _opponentFullImg?.SetActive(false);
        _playerTotalVolume = 0f;
        _opponentTotalVolume = 0f;
        ShowSaying("");
        uITryAds?.TriggerWithConditions();
    }

    void OnShowClaimPanel(TryAdsConfig.TryAdsData data, int index)
    {
        while (index < _contents.Length && _contents[index].Unlocked) index++;
        if (index >= _contents.Length) return;
        if (index - 1 < 0 || index - 1 >= data.adsList.Count) return;
        int sprite = data.adsList[index - 1].index;
        if (sprite < 0 || sprite >= adsSprites.Count) return;
        uITryAds?.ShowClaimPanel(index, adsSprites[sprite].Image);
    }

    void OnClaim(bool needsAdvert, int index)
    {
        if (index < 0 || index >= _contents.Length) return;
        var item = _contents[index];
        if (needsAdvert)
        {
            AdsTriggerManager.Instance?.ShowRewardedAds(() =>
            {
                ContentManager.Instance?.UnlockContent(item);
                uITryAds?.NextItem();
                _player?.AddToDeal(item);
                HideLock(index);
            }, () => uITryAds?.FailedToLoadAds(), "", false);
            return;
        }
        ContentManager.Instance?.UnlockContent(item);
        HideLock(index);
        _player?.AddToDeal(item);
    }

    void HideLock(int index)
    {
        if (index >= 0 && index < adsSprites.Count) adsSprites[index].IsLocked = false;
        _buttonGenerator?.ButtonOf(_contents[index])?.RefreshUI();
    }
}

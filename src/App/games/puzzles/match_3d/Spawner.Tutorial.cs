using Engine.UI;

namespace Match3D;

public sealed partial class Spawner
{
    public const int TutorialRows = 4;

    public float tutorialstartX = -4f, tutorialstartY = -1.5f, tutorialstartZ = 13f;
    public float tutorialDistanceBetweenRows, tutorialDistanceBetweenColumns;
    public RectTransform? tutorialHand;

    Tween? _handGrow, _handMove;

    public void SpawnTutorialLevel()
    {
        SpawnTutorialObjects();
        ShowTutorial();
    }

    /// <summary>Four pairs in rows, the two copies of a row side by side, standing as their templates stand.</summary>
    public void SpawnTutorialObjects()
    {
        Init();
        hintTimer = 0f;
        matchingManager?.ResetState();
        highlightObject_01 = highlightObject_02 = null;
        var set = CurrentSet;
        for (int i = 0; i < TutorialRows && i < set.Length; i++)
        {
            int row = i;
            SpawnPair(set, i, () => GetTutorialPos(row), false, new Vector3(tutorialDistanceBetweenColumns, 0f, 0f));
        }
    }

    /// <summary>Where the first copy of tutorial row i stands.</summary>
    public Vector3 GetTutorialPos(int i) => new(tutorialstartX, tutorialstartY, tutorialstartZ - tutorialDistanceBetweenRows * i);

    /// <summary>The hand: it pops up on the second copy of row 1 and keeps sliding from there to the zone.</summary>
    public void ShowTutorial()
    {
        var hand = tutorialHand;
        var cam = Camera.main;
        if (hand is null || !hand || cam is null || activeObjects.Count < 4) return;
        var s = cam.WorldToScreenPoint(activeObjects[3].transform.position);
        var zonePos = matchingManager is not null && matchingManager ? matchingManager.transform.position : Vector3.Zero;
        var e = cam.WorldToScreenPoint(zonePos);
        var start = new Vector2(s.X, s.Y);
        var end = new Vector2(e.X, e.Y);

        KillHandTweens();
        hand.anchoredPosition = start;
        hand.localScale = Vector3.Zero;
        hand.gameObject.SetActive(true);
        _handGrow = hand.DOScale(1f, 0.2f).SetDelay(0.5f).OnComplete(() =>
        {
            if (!hand) return;
            _handMove = hand.DOAnchorPos(end, 1.5f).SetEase(Ease.InOutQuad).SetDelay(0.3f).SetLoops(-1, LoopType.Restart);
        });
    }

    public bool TutorialShowing => tutorialHand is not null && tutorialHand && tutorialHand.gameObject.activeSelf;

    public void HideTutorial()
    {
        if (!TutorialShowing) return;
        KillHandTweens();
        tutorialHand!.gameObject.SetActive(false);
    }

    void KillHandTweens()
    {
        _handGrow?.Kill();
        _handMove?.Kill();
        _handGrow = _handMove = null;
    }
}

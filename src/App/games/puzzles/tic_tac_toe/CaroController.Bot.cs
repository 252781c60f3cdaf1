/*
 * Carries out the bot's move, judges the end of a game and wipes the board for the next one. BotAI
 * picks a cell, marks it, repeats it on the mirror board and then calls CheckEndGame, which hands
 * a finished game to ResetGame. The Clearing coroutine empties the cells and passes the turn to
 * the player, or to the bot when botClickFirst is set. The static canClicked says whose turn it is
 * throughout.
 */
using Engine.UI;
using CaroType = Game_Caro.CaroItemData.CaroType;

namespace Game_Caro;

public sealed partial class CaroController
{
    [NonSerialized] Coroutine? _clearing;

    public CaroType[] Board() => caroItems.Select(i => i.Data.isActive ? i.Data.caroType : CaroType.None).ToArray();

    /// <summary>Wins when it can, blocks when it must, likes the centre, otherwise picks any free cell.</summary>
    public void BotAI()
    {
        int cell = ChooseBotCell();
        if (cell < 0 || cell >= caroItems.Count) return;
        caroItems[cell].BotClicked();
        // Has to follow BotClicked, which rolls currentAngle, so that the mirrored O is turned the
        // same way.
        if (cell < caroItemsTemp.Count) caroItemsTemp[cell].SetOTemp(caroItems[cell].currentAngle);
        TurnChanged?.Invoke();
        CheckEndGame(CaroType.O);
    }

    public int ChooseBotCell()
    {
        int cell = DetectBestPath(CaroType.O, 2, false);
        if (cell < 0) cell = DetectBestPath(CaroType.X, 2, false);
        var board = Board();
        // The roll gives 0 to 99, so the default of 70 takes a free centre in about 70 of 100 such
        // turns.
        if (cell < 0 && center < board.Length && board[center] == CaroType.None && Random.Range(0, 100) < centerBotClickPercent) cell = center;
        if (cell < 0)
        {
            var free = Enumerable.Range(0, board.Length).Where(i => board[i] == CaroType.None).ToList();
            if (free.Count > 0) cell = free[Random.Range(0, free.Count)];
        }
        return cell;
    }

    public int DetectBestPath(CaroType type, int wishNumber, bool isCheck)
    {
        int r = CaroLines.DetectBestPath(Board(), row, type, wishNumber, isCheck, _found);
        // A complete line gets its stroke drawn here from the cells in _found, so the end-of-game
        // check also changes what is on screen.
        if (r == CaroLines.Complete) DetectCenterPoint(_found, type);
        return r;
    }

    /// <summary>Whether the last move ended the game; an ended board clears a second later.</summary>
    public bool CheckEndGame(CaroType last)
    {
        CaroType result;
        if (DetectBestPath(CaroType.X, 3, true) == CaroLines.Complete) { PlayWinSound(); result = CaroType.X; }
        else if (DetectBestPath(CaroType.O, 3, true) == CaroLines.Complete) { PlayLoseSound(); result = CaroType.O; }
        else if (caroItems.Any(i => !i.Data.isActive)) return false;
        else
        {
            PlayDrawSound();
            // With nine cells, X places the last mark only when the player opened, so the bot
            // opens the next game; after a draw ended by O the player opens.
            if (last == CaroType.X) botClickFirst = true;
            result = CaroType.None;
        }
        GameEnded?.Invoke(result);
        ResetGame(ClearDelaySeconds);
        return true;
    }

    public void DetectCenterPoint(IReadOnlyList<int> found, CaroType type)
    {
        var (middle, angle) = CaroLines.CenterPoint(found);
        if (middle < 0 || middle >= caroItems.Count) return;
        var line = type == CaroType.O ? lineBot : linePlayer;
        var image = type == CaroType.O ? imageBotLine : imagePlayerLine;
        if (line is null || image is null) return;
        TakeMarks();
        var cell = (RectTransform)caroItems[middle].transform;
        line.anchoredPosition = cell.anchoredPosition;
        line.localRotation = Quaternion.Euler(0f, 0f, angle);
        DOTween.Kill(image);
        image.DOFillAmount(1f, LineFillSeconds);
    }

    /// <summary>Clears the board after the given time (0 waits one frame).</summary>
    public void ResetGame(float seconds)
    {
        // Blocks taps during the wait, overriding the turn that BotClicked has just given back.
        if (seconds > 0f) canClicked = false;
        // One clear is pending at a time: a newer request restarts the wait.
        if (_clearing is not null) StopCoroutine(_clearing);
        _clearing = StartCoroutine(Clearing(seconds));
    }

    IEnumerator Clearing(float seconds)
    {
        if (seconds > 0f) yield return new WaitForSeconds(seconds);
        else yield return null;
        _clearing = null;
        // Raised before the cells are reset, since the flag is read from their marks.
        BoardClearing?.Invoke(caroItems.Any(i => i.Data.isActive));
        foreach (var image in new[] { imageBotLine, imagePlayerLine })
        {
            if (image is null) continue;
            // A fill still running would raise the amount again after it is set to 0.
            DOTween.Kill(image);
            image.fillAmount = 0f;
        }
        foreach (var item in caroItems) item.ResetItem();
        if (botClickFirst)
        {
            botClickFirst = false;
            canClicked = false;
            StartBotTurn();
        }
        else canClicked = true;
        TurnChanged?.Invoke();
    }
}

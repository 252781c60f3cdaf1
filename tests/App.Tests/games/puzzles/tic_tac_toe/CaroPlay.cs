using App.Tests.Support;
using Vantor;
using Game_Caro;
using CaroType = Game_Caro.CaroItemData.CaroType;

namespace App.Tests.Games.TicTacToe;

/// <summary>Opens the tic-tac-toe scene headless and plays it with taps on the cells.</summary>
public sealed class CaroPlay
{
    public readonly HeadlessApp App;

    public CaroPlay(HeadlessApp app) { App = app; }

    public CaroController Board => CaroController.Instance!;

    public CaroPlay Open()
    {
        GameCatalogue.RegisterScenes();
        SceneManager.LoadScene(CaroScene.SceneName);
        Assert.True(App.StepUntil(() => CaroController.Instance is not null && CaroController.canClicked, 120), "the board never opened");
        App.Step(2);
        // a first opening's marks and lines come in from workers behind it
        Assert.True(App.WaitFor(() => Board.MarksIn), "the marks never came in");
        return this;
    }

    /// <summary>
    /// Opens the board and hands it back at its first frame, before anything painted behind the opening is in;
    /// <paramref name="onBuilt"/> runs right after the frame that built it (input given there is read the next frame).
    /// </summary>
    public CaroPlay OpenAtOnce(Action? onBuilt = null)
    {
        GameCatalogue.RegisterScenes();
        SceneManager.LoadScene(CaroScene.SceneName);
        // frame after frame with no pause between them, as a player's first frames come
        for (int i = 0; i < 120 && CaroController.Instance is null; i++) App.Step();
        onBuilt?.Invoke();
        for (int i = 0; i < 120 && !(CaroController.Instance is not null && CaroController.canClicked); i++) App.Step();
        Assert.True(CaroController.Instance is not null && CaroController.canClicked, "the board never opened");
        return this;
    }

    public void Tap(int cell)
    {
        InputInjection.Tap(CaroScene.CellScreen(cell));
        App.Step(2);
    }

    /// <summary>Steps about the given seconds of game time.</summary>
    public void Wait(float seconds) => App.Step((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Puts marks straight on the board, as earlier moves would have: "X", "O" or "." per cell, row by row.</summary>
    public void Preset(string cells)
    {
        for (int i = 0; i < 9; i++)
        {
            var item = Board.caroItems[i];
            item.ResetItem();
            if (cells[i] == '.') continue;
            item.Data.isActive = true;
            item.Data.caroType = cells[i] == 'X' ? CaroType.X : CaroType.O;
            if (cells[i] == 'X') item.SetX(); else item.SetO();
        }
    }

    public string Marks() => new(Board.Board().Select(t => t switch { CaroType.X => 'X', CaroType.O => 'O', _ => '.' }).ToArray());

    public float XAlpha(int cell) => Board.caroItems[cell].xObject!.color.a;
    public float OAlpha(int cell) => Board.caroItems[cell].oObject!.color.a;
}

using Engine.Art;
using Engine.UI;
using CaroType = Game_Caro.CaroItemData.CaroType;

namespace Game_Caro;

/// <summary>The pill under the title that says whose turn it is and how the last game ended.</summary>
public sealed class CaroStatus : Component
{
    public const string YourTurn = "Your turn", BotTurn = "Bot is thinking...", Win = "You win!", Lose = "Bot wins!", Draw = "It's a draw!";

    public CaroController? controller;
    public Text? label;
    [NonSerialized] bool _ended;

    protected override void Start()
    {
        if (controller is null) return;
        controller.TurnChanged += OnTurn;
        controller.GameEnded += OnEnded;
        controller.BoardClearing += _ => _ended = false;
        OnTurn();
    }

    protected override void OnDestroy()
    {
        if (controller is null) return;
        controller.TurnChanged -= OnTurn;
        controller.GameEnded -= OnEnded;
    }

    void OnTurn()
    {
        if (_ended || label is null) return;
        label.text = CaroController.canClicked ? YourTurn : BotTurn;
        label.color = CaroController.canClicked ? Palette.Ink : Palette.InkSoft;
    }

    void OnEnded(CaroType winner)
    {
        _ended = true;
        if (label is null) return;
        label.text = winner switch { CaroType.X => Win, CaroType.O => Lose, _ => Draw };
        label.color = winner switch { CaroType.X => Palette.Pink, CaroType.O => Palette.Purple, _ => Palette.Ink };
    }
}

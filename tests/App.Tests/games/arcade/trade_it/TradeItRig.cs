using App.Tests.Support;
using Game21;

namespace App.Tests.Games.TradeIt;

/// <summary>The trade-it table opened headless with quick adverts; picks go through the toy buttons.</summary>
public sealed class TradeItRig : IDisposable
{
    public readonly GameRig Toy;
    public HeadlessApp App => Toy.App;

    public TradeItRig(int seed = 3)
    {
        Random.InitState(seed);
        Toy = new GameRig(TradeItScene.SceneName, soundPlayer: true);
    }

    public static TradeItGameManager Game => EngineObject.FindObjectOfType<TradeItGameManager>()!;
    public static Player You => Game._player!;
    public static Player Trader => Game._opponent!;
    public static ContentData Item(string id) => Game._contents.First(c => c.id == id);
    public static bool Showing(GameObject? screen) => screen is not null && screen.activeInHierarchy;

    /// <summary>Picks a toy the way a player does, through its button.</summary>
    public void Pick(string id)
    {
        var button = Game._buttonGenerator!.ButtonOf(Item(id))!;
        button.OnSelectContent();
        App.Step();
    }

    /// <summary>Steps until both sides have finished every gesture and nothing is being placed.</summary>
    public bool Settle(int frames = 900) => Until(() => You.IsDone && Trader.IsDone && !You.IsSpawning && !Trader.IsSpawning && !Game.ending, frames);

    /// <summary>Taps one of the big buttons on the player's end of the table: 0 cancel, 1 more, 2 accept.</summary>
    public void Press(int button)
    {
        var at = Game._dealButtons[button].transform.position + new Vector3(0f, 0.25f, 0f);
        var s = Camera.main!.WorldToScreenPoint(at);
        Toy.Tap(new Vector2(s.X, s.Y));
    }

    /// <summary>Puts the trader's half at a chosen value, as if it had placed a toy of that worth.</summary>
    public static void TraderHolds(int value)
    {
        Trader._items.Clear();
        Trader._items.Add(new DealItem(value, "fixture"));
    }

    public bool Until(Func<bool> done, int frames = 600)
    {
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            App.Step();
        }
        return done();
    }

    public void Dispose() => Toy.Dispose();
}

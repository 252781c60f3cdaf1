using System.Reactive.Disposables;
using System.Reactive.Linq;
using Engine.UI;

namespace Vantor.Kit;

/// <summary>
/// The pop-and-refill round of the poppable toys. The toy calls <see cref="RoundOver"/> once no piece is intact;
/// the loop asks for the continue screen and refills after its delay (or, trigger-first, on the continue button).
/// Disposing it when the toy goes cancels a refill that is still waiting, so a closed scene never refills.
/// </summary>
public sealed class RoundLoop : IDisposable
{
    readonly RoundOrder _order;
    readonly float _delay;
    readonly Action _refill;
    readonly bool _askContinueScreen, _offersAtRefill;
    readonly CompositeDisposable _disposables = new();
    readonly Button? _continueButton;
    bool _disposed;

    public RoundLoop(RoundOrder order, float delaySeconds, Action refill, bool askContinueScreen = true, bool offersAtRefill = true)
    {
        _order = order;
        _delay = Math.Max(0f, delaySeconds);
        _refill = refill;
        _askContinueScreen = askContinueScreen;
        _offersAtRefill = offersAtRefill && order == RoundOrder.TimerFirst;
        if (order == RoundOrder.TriggerFirst && askContinueScreen)
        {
            var ads = AdsTriggerManager.HasInstance ? AdsTriggerManager.Instance : null;
            _continueButton = ads?.continueButton;
            _continueButton?.onClick.AddListener(OnContinue);
        }
    }

    /// <summary>A refill is waiting for its delay or for the continue button.</summary>
    public bool Pending { get; private set; }

    public void RoundOver()
    {
        if (_disposed) return;
        if (_order == RoundOrder.TimerFirst)
        {
            StartTimer();
            if (_askContinueScreen) ToyGates.AskContinueScreen();
            return;
        }
        if (_askContinueScreen && ToyGates.AskContinueScreen())
        {
            Pending = true;
            return;
        }
        StartTimer();
    }

    void StartTimer()
    {
        Pending = true;
        var timer = new SingleAssignmentDisposable();
        _disposables.Add(timer);
        timer.Disposable = Observable.Timer(TimeSpan.FromSeconds(_delay), MainLoopScheduler.GameTime).Subscribe(_ =>
        {
            _disposables.Remove(timer);
            Refill();
        });
    }

    void OnContinue() => Refill();

    void Refill()
    {
        if (_disposed) return;
        Pending = false;
        if (_offersAtRefill && UITryAds.Instance is { } panel && panel) panel.TriggerWithConditions();
        _refill();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Pending = false;
        _disposables.Dispose();
        _continueButton?.onClick.RemoveListener(OnContinue);
    }
}

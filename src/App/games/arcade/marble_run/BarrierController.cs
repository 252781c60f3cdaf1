namespace Vantor.Games.MarbleRun;

/// <summary>A pin beside the track: it swings aside when a marble passes and pays the marble's value (twice as a double pin).</summary>
public sealed class BarrierController : Component
{
    public List<BarrierPhysics> barrierPhysics = new();
    public List<BarrierPhysics> barrierPhysicsDouble = new();
    public Transform? rotatemodel, rotateDoubleModel, doubleModel, floatingTextPosition;
    public bool isShowDoublePin;

    public bool IsShowDoublePin => isShowDoublePin;

    /// <summary>Consecutive pins react on opposite sides, the double pin on the side opposite its pin.</summary>
    public void EnableCollider(int index)
    {
        bool even = index % 2 == 0;
        if (barrierPhysics.Count > 1) barrierPhysics[even ? 1 : 0].collider = false;
        if (barrierPhysicsDouble.Count > 1) barrierPhysicsDouble[even ? 0 : 1].collider = false;
    }

    /// <summary>Switches the pin on, as a plain pin.</summary>
    public void Enable()
    {
        gameObject.SetActive(true);
        isShowDoublePin = false;
        doubleModel?.gameObject.SetActive(false);
    }

    public void ShowDoublePin()
    {
        isShowDoublePin = true;
        if (doubleModel is not null)
        {
            doubleModel.gameObject.SetActive(true);
            doubleModel.DOKill();
            doubleModel.localScale = Vector3.One * 0.2f;
            doubleModel.DOScale(1f, 0.35f).SetEase(Ease.OutBack);
        }
    }

    public void HideDoublePin()
    {
        isShowDoublePin = false;
        doubleModel?.DOKill();
        doubleModel?.gameObject.SetActive(false);
    }

    public void Rotate(BarrierPhysicsSide side, bool isDouble)
    {
        var manager = MarbleLevelManager.Instance;
        float d = manager?.RotateSpeed ?? 0.3f;
        float angle = manager?.barrieAngle ?? 50f;
        var part = isDouble ? rotateDoubleModel : rotatemodel;
        if (part is null) return;
        part.DOKill();
        part.localRotation = Quaternion.Identity;
        float to = side == BarrierPhysicsSide.Left ? angle : -MathF.Abs(angle);
        part.DOLocalRotate(new Vector3(0f, to, 0f), d).SetEase(Ease.Linear)
            .OnComplete(() => part.DOLocalRotate(Vector3.Zero, d));
    }

    public void ShowFloatingText(int value)
    {
        int v = isShowDoublePin ? value * 2 : value;
        if (MarbleLevelManager.Instance is { } manager)
        {
            manager.Gold = manager.Gold + v;
            manager.PlaySpinColliderSound();
        }
        MarbleObjectController.Instance?.ShowFloatingText((floatingTextPosition ?? transform).position, v);
    }
}

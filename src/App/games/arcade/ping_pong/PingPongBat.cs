using Core.Utility;

namespace Vantor.PingPong;

/// <summary>What both bats share: the two aim markers, the worn look and the hit signal.</summary>
public abstract class PingPongBat : Component
{
    public Transform? leftPosition, rightPosition;
    public Transform? batMoveTransform, batContainerTransform;
    [NonSerialized] public ColliderEventsCallback? batCollider;

    public event Action? OnHitBall;

    public Vector3 BatPosition => batMoveTransform is not null ? batMoveTransform.position : transform.position;

    /// <summary>A uniformly random point between the two markers: where the other side's shots are aimed.</summary>
    public Vector3 GetTargetBallPosition()
    {
        if (leftPosition is null || rightPosition is null) return BatPosition;
        return Vector3.Lerp(leftPosition.position, rightPosition.position, Random.value);
    }

    public void ChangeSkin(GameObject? template, Transform? anchor)
    {
        if (template is null || batContainerTransform is null) return;
        if (batCollider is not null && batCollider)
        {
            batCollider.triggerEnterEvent -= OnBatCollision;
            Destroy(batCollider.gameObject);
        }
        var copy = Instantiate(template, batContainerTransform);
        copy.transform.localPosition = Vector3.Zero;
        copy.transform.localRotation = Quaternion.identity;
        copy.SetActive(true);
        batCollider = copy.GetComponent<ColliderEventsCallback>();
        if (batCollider is not null) batCollider.triggerEnterEvent += OnBatCollision;
        _ = anchor;
    }

    public void OnBatCollision(ColliderEventsCallback source, Collider other)
    {
        if (other is not null && other && other.gameObject.tag == "Sphere") RaiseHit();
    }

    protected void RaiseHit() => OnHitBall?.Invoke();

    protected override void OnDestroy()
    {
        if (batCollider is not null && batCollider) batCollider.triggerEnterEvent -= OnBatCollision;
    }
}

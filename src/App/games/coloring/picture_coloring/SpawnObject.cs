using Engine.UI;

namespace GamePictureColoring;

/// <summary>An object a spawner hands out: it fades in, fades out and goes back to its pool.</summary>
public class SpawnObject : UIComponentBase
{
    public ObjectPool? pool;
    public RectTransform? ParentRectT => transform.parent as RectTransform;

    public virtual void Spawned() { }

    public void Die() => pool?.ReturnObjectToPool(gameObject);

    public void FadeIn(float duration)
    {
        CG.alpha = 0f;
        UIAnimation.Alpha(gameObject, 0f, 1f, duration).Play();
    }

    public void FadeOut(float duration)
    {
        var a = UIAnimation.Alpha(gameObject, 1f, 0f, duration);
        a.OnAnimationFinished = _ => Die();
        a.Play();
    }
}

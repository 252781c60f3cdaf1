/*
 * Gives UI components their rectangle and canvas group, and plays shake, pulse and twist effects.
 * Each effect is a coroutine that starts UIAnimation runs one after another and waits between
 * them. Its handle is kept so that a new call stops the earlier effect of the same kind. The three
 * kinds animate different properties (x, scale and z rotation), so they can overlap.
 */
using Engine.UI;

namespace GamePictureColoring;

/// <summary>Base of the game's UI components: its rectangle, its UI group, and shake, pulse and twist effects.</summary>
public class UIComponentBase : Component
{
    CanvasGroup? _cg;
    Coroutine? shakeRoutine, pulseRoutine, twistRoutine;

    public RectTransform RectT => (RectTransform)transform;
    /// <summary>
    /// Adds the group when there is none; alpha animations refuse to play without one, so touch CG
    /// before starting them.
    /// </summary>
    public CanvasGroup CG => _cg ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    public void StopRoutine(Coroutine? task) { if (task is not null) StopCoroutine(task); }

    public void Shake(float origX, int amount, float duration, float force) { StopRoutine(shakeRoutine); shakeRoutine = StartCoroutine(ShakeSteps(origX, 0, amount, duration, force)); }
    public void ShakeLeft(float origX, float duration, float force) { StopRoutine(shakeRoutine); shakeRoutine = StartCoroutine(ShakeSteps(origX, 0, 1, duration, force)); }
    public void ShakeRight(float origX, float duration, float force) { StopRoutine(shakeRoutine); shakeRoutine = StartCoroutine(ShakeSteps(origX, 1, 1, duration, force)); }

    IEnumerator ShakeSteps(float origX, int first, int amount, float duration, float force)
    {
        for (int i = 0; i < amount; i++)
        {
            // An even step goes left, an odd one right. With origX = 100, force = 5, first = 0 and
            // amount = 3 the object visits 95, 105 and 95, then returns to 100.
            UIAnimation.PositionX(gameObject, (first + i) % 2 == 0 ? origX - force : origX + force, duration).Play();
            yield return new WaitForSeconds(duration * 2f);
        }
        UIAnimation.PositionX(gameObject, origX, duration).Play();
    }

    public void Pulse(float origScale, int amount, float force, float duration) { StopRoutine(pulseRoutine); pulseRoutine = StartCoroutine(PulseSteps(origScale, amount, force, duration)); }

    /// <summary>
    /// Here force is a factor on the scale, not a distance. Each half moves for duration / 2 and
    /// rests as long, so one pulse takes twice the duration.
    /// </summary>
    IEnumerator PulseSteps(float origScale, int amount, float force, float duration)
    {
        for (int i = 0; i < amount; i++)
        {
            UIAnimation.ScaleX(gameObject, origScale * force, duration / 2f).Play();
            UIAnimation.ScaleY(gameObject, origScale * force, duration / 2f).Play();
            yield return new WaitForSeconds(duration);
            UIAnimation.ScaleX(gameObject, origScale, duration / 2f).Play();
            UIAnimation.ScaleY(gameObject, origScale, duration / 2f).Play();
            yield return new WaitForSeconds(duration);
        }
    }

    public void Twist(float force, float duration, int amount) { StopRoutine(twistRoutine); twistRoutine = StartCoroutine(TwistSteps(force, duration, amount)); }

    IEnumerator TwistSteps(float force, float duration, int amount)
    {
        // Holds the angle the latest swing ends on, so the closing run starts there. With force =
        // 10 and amount = 2 the swings are 0 to -10, -10 to 10 and 10 to -10, then back to 0; with
        // amount = 0 it is still -10.
        float last = -force;
        UIAnimation.RotationZ(gameObject, 0f, -force, duration).Play();
        yield return new WaitForSeconds(duration * 2f);
        for (int i = 0; i < amount; i++)
        {
            float from = i % 2 == 0 ? -force : force;
            last = -from;
            UIAnimation.RotationZ(gameObject, from, last, duration).Play();
            yield return new WaitForSeconds(duration * 2f);
        }
        UIAnimation.RotationZ(gameObject, last, 0f, duration).Play();
    }
}

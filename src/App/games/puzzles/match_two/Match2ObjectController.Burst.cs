using Engine.Tweening;

namespace Match2;

public sealed partial class Match2ObjectController
{
    public const float BurstRadius = 12f;

    /// <summary>The joined shape flies apart into its pieces, which shrink away before the shape goes.</summary>
    void Burst()
    {
        if (!this) return;
        if (centerPosition is null)
        {
            var sum = Vector3.Zero;
            foreach (var rb in rigidbodies) sum += rb.position;
            centerPosition = rigidbodies.Length > 0 ? sum / rigidbodies.Length : transform.position;
        }
        var c = centerPosition.Value;
        var s = multiplier;
        foreach (var rb in rigidbodies)
        {
            if (!rb) continue;
            rb.isKinematic = false;
            int a = Random.Range(-15, 15);
            rb.velocity = Vector3.Zero;
            rb.AddExplosionForce((force + force * a / 100f) * s.Y, new Vector3(c.X, (c.Y - 1f) * s.Y, c.Z), BurstRadius);
            isAddForce = true;
            StartCoroutine(Shrink(rb.transform, 2f));
        }
        isAddForce = true;
        Match2LevelController.Instance?.CheckNextLevelConditions();
        Match2DestructionController.isProcessing = false;
        Destroy(gameObject, 3f);
    }

    /// <summary>After the delay, steps the piece down in size until it is all but gone.</summary>
    public IEnumerator Shrink(Transform piece, float delay)
    {
        yield return new WaitForSeconds(delay);
        var step = new WaitForSeconds(0.05f);
        while (piece && piece.localScale.X >= 0.11f)
        {
            piece.localScale -= new Vector3(0.1f);
            yield return step;
        }
    }
}

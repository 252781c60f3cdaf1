/*
 * Keeps the wave sprites on the water's surface. LateUpdate first calls UpdateIdleSurface, which
 * decides whether the resting wave shows and which layer's anchor it uses, and then FollowWave for
 * each wave, so a newly shown wave is placed in the same frame.
 */
namespace Vantor.Games.WaterSort;

public sealed partial class TestTube
{
    /// <summary>The wave sits on its anchor but stays level while the glass tilts.</summary>
    static void FollowWave(Wave w)
    {
        if (w.gameObject is null || !w.gameObject.activeSelf || w.constraintSource is null) return;
        w.gameObject.transform.position = w.constraintSource.position + new Vector3(0, 0, -0.01f);
        w.gameObject.transform.rotation = Quaternion.identity;
        // The pulse goes on a separate sprite transform only, leaving the wave object's own scale
        // to the shrinking tween in DonePouring.
        if (w.spriteRenderer is { } sr && sr.transform != w.gameObject.transform)
        {
            float t = Time.time;
            sr.transform.localScale = new Vector3(1f + 0.07f * MathF.Sin(t * 8f), 1f + 0.25f * MathF.Sin(t * 11f), 1f);
        }
    }

    void UpdateIdleSurface()
    {
        if (_waveIdle.gameObject is null) return;
        // asked every frame: read the layers in place rather than copying their colours out
        int top = tubeDatas.Length - 1;
        while (top >= 0 && tubeDatas[top].colorID < 0) top--;
        // A layer that is reserved but not yet shown has an id and an inactive sprite, so the
        // sprite is checked as well as the id.
        bool show = !isPour && !isFill && !delayVisible && top >= 0 && _clip is null && waterControl is not null
            && tubeDatas[top].spriteRenderer is { } sr && sr.gameObject.activeSelf;
        if (show && top >= 0)
        {
            int id = tubeDatas[top].colorID;
            var palette = waterControl!.colorSample;
            if (_waveIdle.spriteRenderer is not null && id < palette.Count)
                _waveIdle.spriteRenderer.color = Color.Lerp(palette[id], Color.white, 0.3f);
            _waveIdle.constraintSource = tubeDatas[top].TFAnchorWave;
        }
        if (_waveIdle.gameObject.activeSelf != show) _waveIdle.gameObject.SetActive(show);
    }
}

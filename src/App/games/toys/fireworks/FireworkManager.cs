using Engine.UI;

namespace Vantor.Games.Fireworks;

/// <summary>
/// Every finger draws a sparkling trail; lifting a finger bursts the current firework at that point with a bang
/// and a short vibration. Trails belong to touch positions in the list, not to fingers.
/// </summary>
public sealed class FireworkManager : Component
{
    public FireworkVFX[] fireworkVFX = Array.Empty<FireworkVFX>();
    public ParticleSystem? currentExplosionVFX;
    public ParticleSystem?[] currentTrailFX = Array.Empty<ParticleSystem?>();
    public AudioSource? audioSource;
    public AudioSource? explosionSource;
    public AudioClip? explodeSFX;
    public bool isHold;
    public int UILayer = -1;
    public bool beginTouchOverUI;

    bool _started;

    /// <summary>Switches the style; a style with fewer trails leaves the extra slots on what they held.</summary>
    public void ChangeVFX(int index)
    {
        if (fireworkVFX.Length == 0) return;
        if (index < 0 || index >= fireworkVFX.Length) index = 0;
        var style = fireworkVFX[index];
        currentExplosionVFX = style.explosionVFX;
        for (int k = 0; k < currentTrailFX.Length; k++)
            if (k < style.trailVFX.Length) currentTrailFX[k] = style.trailVFX[k];
    }

    protected override void Update()
    {
        if (!_started)
        {
            _started = true;
            ChangeVFX(0);
            UILayer = LayerMask.NameToLayer("UI");
        }
        if (ToyGates.Waiting) { Pause(); return; }
        if (Input.GetMouseButtonDown(0)) AdsTriggerManager.Instance?.TriggerContinueScreen();
        for (int i = 0; i < Input.touchCount; i++)
        {
            var t = Input.GetTouch(i);
            switch (t.phase)
            {
                case TouchPhase.Ended: TouchEnd(t.position); break;
                case TouchPhase.Moved: TouchMove(t.position, i); break;
                case TouchPhase.Began: TouchBegin(t.position, i); break;
            }
        }
    }

    static Vector3 WorldPoint(Vector2 screen)
    {
        var cam = Camera.main;
        if (cam is null) return Vector3.Zero;
        var p = cam.ScreenToWorldPoint(new Vector3(screen, 0f));
        p.Z = 0f;
        return p;
    }

    void TouchBegin(Vector2 position, int i)
    {
        if (i < 0 || i >= currentTrailFX.Length) return;
        if (IsPointerOverUIElement()) { beginTouchOverUI = true; return; }
        isHold = true;
        if (currentTrailFX[i] is { } trail && trail)
        {
            trail.transform.position = WorldPoint(position);
            trail.Play();
        }
        if (audioSource is not null && audioSource && !audioSource.isPlaying) audioSource.Play();
    }

    void TouchMove(Vector2 position, int i)
    {
        if (i < 0 || i >= currentTrailFX.Length || !isHold) return;
        if (currentTrailFX[i] is not { } trail || !trail) return;
        if (!trail.isPlaying) trail.Play();
        trail.transform.position = WorldPoint(position);
    }

    void TouchEnd(Vector2 position)
    {
        if (ToyGates.Waiting) { Pause(); return; }
        if (beginTouchOverUI && IsPointerOverUIElement()) return;
        beginTouchOverUI = false;
        isHold = false;
        StopTrails();
        if (currentExplosionVFX is not null && currentExplosionVFX)
        {
            currentExplosionVFX.transform.position = WorldPoint(position);
            // a burst still fading out starts over at the new point, so quick taps each get their own bang
            currentExplosionVFX.Stop();
            currentExplosionVFX.Play();
        }
        if (audioSource is not null && audioSource) audioSource.Stop();
        if (explosionSource is not null && explosionSource && explodeSFX is not null) explosionSource.PlayOneShot(explodeSFX);
        Vibration.Vibrate(100);
    }

    void StopTrails()
    {
        foreach (var trail in currentTrailFX)
            if (trail is not null && trail) trail.Stop();
    }

    /// <summary>Stops every effect and sound.</summary>
    public void Pause()
    {
        if (audioSource is not null && audioSource) audioSource.Stop();
        StopTrails();
        if (currentExplosionVFX is not null && currentExplosionVFX) currentExplosionVFX.Stop();
        if (explosionSource is not null && explosionSource) explosionSource.Stop();
    }

    /// <summary>True when the primary pointer is over an element of the interface.</summary>
    public bool IsPointerOverUIElement() => Utility.IsPointerOverUIElement();

    public bool IsPointerOverUIElement(List<RaycastResult> results)
    {
        foreach (var r in results)
            if (r.gameObject is { } go && go.layer == UILayer) return true;
        return false;
    }

    public List<RaycastResult> GetEventSystemRaycastResults() => Utility.GetEventSystemRaycastResults();
}

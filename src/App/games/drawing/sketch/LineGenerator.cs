using Engine.UI;

namespace Vantor;

/// <summary>
/// The drawing controller: a press on the page starts a line, the finger drags it along (the ink sits a little
/// below and left of the finger, where the brush shows), the release ends it. Colour, width and eraser apply to
/// the next line.
/// </summary>
public sealed class LineGenerator : Component
{
    /// <summary>The ink point sits this far (world units) left of and below the finger.</summary>
    public const float Offset = 1.5f;

    public PaintCanvas? canvas;
    public Camera? _cameraMain;
    public GameObject? _brushImage;
    public GameObject? _eraser;
    public Slider? _sizeSlider;
    public Transform? lineRoot;
    public AudioSource? scratchSource;
    public AudioSource? oneShots;
    public AudioClip? pencilClip, eraserClip, clearClip;

    [NonSerialized] Line? _activeLine;
    [NonSerialized] readonly List<Line> _lineList = new();
    int _lineCount;
    Color _brushColor = Color.black;
    Vector2 _lastPointer;
    float _speed;

    public IReadOnlyList<Line> lines => _lineList;
    public Line? activeLine => _activeLine;
    public int lineCount => _lineCount;
    public Color brushColor => _brushColor;
    public bool eraserOn => _eraser is not null && _eraser && _eraser.activeSelf;

    public void StartDrawLine()
    {
        if (_activeLine is not null) StopDrawLine();
        var go = new GameObject("Line " + _lineCount);
        if (lineRoot is not null) go.transform.SetParent(lineRoot, false);
        var line = go.AddComponent<Line>();
        line.canvas = canvas;
        line.cameraMain = _cameraMain;
        _activeLine = line;
        line.SetSortingLayer(_lineCount);
        ChangeLineColor(_brushColor);
        ChangeLineSize(_sizeSlider is not null ? _sizeSlider.value : 0.4f);
        _lineList.Add(line);
        _lineCount += 1;
        if (_brushImage is not null)
        {
            _brushImage.SetActive(true);
            // the ring takes the ink's colour, so the player sees what the next stroke will be
            var ring = _brushImage.GetComponent<Engine.UI.Image>();
            if (ring is not null) ring.color = eraserOn ? new Color(0.66f, 0.6f, 0.78f, 0.85f) : new Color(_brushColor.r, _brushColor.g, _brushColor.b, 0.85f);
        }
        _lastPointer = Pointer();
        _speed = 0f;
        StartScratch();
        Follow();
    }

    public void StopDrawLine()
    {
        _activeLine = null;
        if (_brushImage is not null) _brushImage.SetActive(false);
        if (scratchSource is not null && scratchSource) scratchSource.Stop();
    }

    public void ClearAllLine()
    {
        _lineCount = _lineList.Count;
        if (_lineCount == 0) return;
        foreach (var line in _lineList) if (line) Destroy(line.gameObject);
        _lineList.Clear();
        _lineCount = 0;
        _activeLine = null;
        if (canvas is not null && canvas) canvas.Clear();
        if (oneShots is not null && oneShots && clearClip is not null) oneShots.PlayOneShot(clearClip);
    }

    public void ChangeLineColor(Color brushColor)
    {
        if (_activeLine is null) return;
        bool erase = eraserOn;
        _activeLine.SetLineColor(erase ? new Color(1f, 1f, 1f, 1f) : brushColor);
        _activeLine.SetErase(erase);
    }

    public void ChangeLineSize(float size)
    {
        if (_activeLine is null) return;
        _activeLine.SetLineSize(size);
    }

    public void OnChangeButtonClick(Color buttonColor) => _brushColor = buttonColor;

    /// <summary>The world point the ink goes to for a screen point.</summary>
    public Vector2 DrawPoint(Vector2 screen)
    {
        if (_cameraMain is null || !_cameraMain) return screen;
        var w = _cameraMain.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, -_cameraMain.transform.position.Z));
        return new Vector2(w.X - Offset, w.Y - Offset);
    }

    protected override void Update()
    {
        if (_activeLine is null) return;
        // a release lost outside the window must not leave the line drawing on its own
        if (!Input.GetMouseButton(0) && Input.touchCount == 0) { StopDrawLine(); return; }
        if (!_activeLine) { _activeLine = null; return; }
        Follow();
    }

    void Follow()
    {
        var pointer = Pointer();
        _activeLine!.UpdateLine(DrawPoint(pointer));
        float dt = Math.Max(Time.unscaledDeltaTime, 1e-3f);
        _speed = Mathf.Lerp(_speed, (pointer - _lastPointer).Length() / dt, 0.35f);
        _lastPointer = pointer;
        if (scratchSource is not null && scratchSource) scratchSource.volume = Math.Clamp(_speed / 1400f, 0f, 0.9f);
    }

    static Vector2 Pointer() { var m = Input.mousePosition; return new Vector2(m.X, m.Y); }

    void StartScratch()
    {
        if (scratchSource is null || !scratchSource) return;
        scratchSource.clip = eraserOn ? eraserClip : pencilClip;
        scratchSource.loop = true;
        scratchSource.volume = 0f;
        scratchSource.Play();
    }
}

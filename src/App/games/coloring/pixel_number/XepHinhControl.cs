namespace Vantor.Games.PixelNumber;

/// <summary>
/// Painting by the first finger: a tap paints the piece of the selected number under it, a press held still
/// on such a piece for 0.3 s paints wherever the finger then goes, and an armed bomb paints the 5 x 5 pixels
/// around the tap whatever their numbers.
/// </summary>
public sealed class XepHinhControl : Component
{
    public const float Tolerance = 30f, LongPress = 0.3f;
    static XepHinhControl() => FrameHooks.Reset.Add(() => Instance = null);

    public static XepHinhControl? Instance;
    public bool isMouseDown;
    public bool isLongClick;
    public float bombRadius = 0.1f;
    public Vector3 hit_point;
    public float timer;
    // the press now ending began on the picture (not on a button), so its release may paint
    bool _pressSeen;

    protected override void Awake() => Instance = this;
    protected override void OnDestroy() { if (Instance == this) Instance = null; }

    static Vector3 Pointer => Input.mousePosition;

    protected override void Update()
    {
        var trigger = AdsTriggerManager.HasInstance ? AdsTriggerManager.Instance : null;
        if (Vantor.Kit.PointerOverUI.Now || (trigger is not null && trigger.waitingForInput)) return;
        if (Input.GetMouseButtonDown(0))
        {
            if (!XepHinhSo.TutorialRunning) trigger?.TriggerContinueScreen();
            timer = 0f;
            isMouseDown = true;
            _pressSeen = true;
            hit_point = Pointer;
            if (trigger is not null && trigger.waitingForInput) return;
        }
        bool up = Input.GetMouseButtonUp(0);
        if (up || Vector3.Distance(Pointer, hit_point) > Tolerance) isMouseDown = false;
        if (up)
        {
            isLongClick = false;
            if (_pressSeen) PaintedPixelNumber();
            _pressSeen = false;
        }
        isLongClick = IsLongClick();
        if (isLongClick) PaintedPixelNumber();
    }

    /// <summary>Held still on a piece of the selected number for long enough (the button must still be held).</summary>
    public bool IsLongClick()
    {
        if (!Input.GetMouseButton(0))
        {
            // a release that happened over a button or behind the continue screen ends the press here
            isMouseDown = false;
            return false;
        }
        if (!isLongClick)
        {
            bool qualifies = isMouseDown && IsUnLockPiece() && Vector3.Distance(Pointer, hit_point) < Tolerance;
            if (!qualifies) return false;
        }
        timer += Time.deltaTime;
        return timer > LongPress;
    }

    static bool PieceUnderPointer(out PlaneXepHinh? block, out int triangle, out Vector3 point)
    {
        block = null; triangle = 0; point = Vector3.Zero;
        var core = XepHinhSo.Instance;
        var picture = core?.currentXepHinhSo2D;
        var cam = core?.mainCamera;
        if (picture is null || cam is null || !picture.gameObject.activeInHierarchy) return false;
        var plane = new Engine.Plane(Vector3.UnitY, picture.transform.position);
        if (!cam.ScreenPointToPlane(new Vector2(Pointer.X, Pointer.Y), plane, out point)) return false;
        return picture.PieceAt(point, out block, out triangle);
    }

    public const float BombSphere = 0.15f, BombSweep = 0.1f;

    static bool CubeUnderPointer(out XepHinhPixel? cube)
    {
        cube = null;
        var core = XepHinhSo.Instance;
        var view = core?.CurrentModel;
        var cam = core?.mainCamera;
        // until the cubes are numbered (a moment after the model shows) a touch has nothing to paint
        if (view is null || cam is null || !view.Started || core!.Loading) return false;
        return view.Raycast(cam.ScreenPointToRay(Pointer), out cube);
    }

    public bool IsUnLockPiece()
    {
        if (XepHinhSo.hasModel3D) return CubeUnderPointer(out var cube) && cube!.number == XepHinhSo.Instance!.numberSelected;
        return PieceUnderPointer(out var block, out int tri, out _) && block!.CheckPixelCorrectWithNumber(tri, true) is not null;
    }

    void PaintCube()
    {
        if (!CubeUnderPointer(out var cube)) return;
        var hud = UIPixelColor.Instance;
        var core = XepHinhSo.Instance!;
        if (hud is not null && hud.hasBomb)
        {
            bombRadius = BombSphere;
            foreach (var c in cube!.view.Blast(cube, BombSphere, BombSweep)) c.UnlockPiece(true);
            core.PlayBombSound();
            hud.OnBombActionFinished();
            return;
        }
        if (cube!.isUnlock) return;
        if (cube.number != core.numberSelected) { hud?.NudgeSelected(); return; }
        cube.UnlockPiece(true);
        core.PlayPop();
    }

    public void PaintedPixelNumber()
    {
        if (XepHinhSo.hasModel3D) { PaintCube(); return; }
        if (!PieceUnderPointer(out var block, out int tri, out _)) return;
        var hud = UIPixelColor.Instance;
        var core = XepHinhSo.Instance!;
        if (hud is not null && hud.hasBomb)
        {
            bombRadius = 3f;
            GenerateRaycastHitInRadius(block!.GetCenterPoint(tri), 3f);
            core.PlayBombSound();
            hud.OnBombActionFinished();
            return;
        }
        var piece = block!.CheckPixelCorrectWithNumber(tri, true);
        if (piece is null)
        {
            // a pixel of another number stays as it is; the chosen swatch nods so the touch is answered
            var other = block.CheckPixelCorrectWithNumber(tri, false);
            if (other is not null && !other.isUnlock) hud?.NudgeSelected();
            return;
        }
        if (piece.isUnlock) return;
        XepHinhSo2D.Paint(piece);
        core.PlayPop();
        XepHinhSo.RaiseUnlockPiece(core.numberSelected, "");
    }

    /// <summary>Samples a disc of points 0.1 apart around the centre and paints every unpainted piece under them.</summary>
    public void GenerateRaycastHitInRadius(Vector3 centre, float r)
    {
        var picture = XepHinhSo.Instance?.currentXepHinhSo2D;
        if (picture is null) return;
        int n = (int)r;
        var painted = new List<PlaneChild>();
        for (int k = n; k >= -n; k--)
        {
            for (int c = -n; c <= n; c++)
            {
                var p = new Vector3(centre.X + 0.1f * c, centre.Y + 0.1f, centre.Z + 0.1f * k);
                if (Vector3.Distance(p, centre) > 0.1f * r + 1e-4f) continue;
                var ground = new Vector3(p.X, picture.transform.position.Y, p.Z);
                if (!picture.PieceAt(ground, out var block, out int tri)) continue;
                var piece = block!.CheckPixelCorrectWithNumber(tri, false);
                if (piece is null || piece.isUnlock) continue;
                XepHinhSo2D.Paint(piece);
                painted.Add(piece);
            }
        }
        foreach (var piece in painted) XepHinhSo.RaiseUnlockPiece(piece.colorNumber, "");
    }
}

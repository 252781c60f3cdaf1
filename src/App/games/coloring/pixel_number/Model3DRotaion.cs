namespace Vantor.Games.PixelNumber;

/// <summary>
/// Turns the voxel model under the finger: the pivot (this object) pitches about its x axis, the model
/// inside yaws about its y axis. A drag follows the pointer smoothly; a pitch that would reach 100 degrees
/// either way is refused while the yaw still follows. A hint swings the model so a given side faces the camera.
/// </summary>
public sealed class Model3DRotaion : Component
{
    /// <summary>Screen dots per inch the smoothing was tuned for (the screen's own reading can be 0 and would freeze the model).</summary>
    public const float Dpi = 96f;
    public const float HintTurnSeconds = 0.35f;

    public Transform? model;
    public float sentitive = 0.05f;
    public float xAngle, yAngle;
    public Vector3 startPos;
    public bool isRotateByMouse;
    public float currentX;
    public AudioClip? whooshSound;

    Sequence? _hint;
    public bool HintTurning => _hint is not null;

    protected override void Start() => InitAngles();

    protected override void OnDestroy() => DOTween.Kill(this);

    public void InitAngles()
    {
        xAngle = currentX = transform.localEulerAngles.X;
        yAngle = model?.localEulerAngles.Y ?? 0f;
    }

    static bool Tutorial => TutorialController.isTutorial;

    protected override void Update()
    {
        // during the tutorial the drag is held as it is, neither moving nor ended
        if (Tutorial || model is null) return;
        bool overUi = Vantor.Kit.PointerOverUI.Now;
        bool longPress = XepHinhControl.Instance?.isLongClick ?? false;
        if ((overUi && !isRotateByMouse) || longPress || Input.touchCount >= 2)
        {
            isRotateByMouse = false;
            return;
        }
        var pointer = Input.mousePosition;
        if (Input.GetMouseButtonDown(0))
        {
            startPos = pointer;
            isRotateByMouse = true;
        }
        if (isRotateByMouse && Input.GetMouseButton(0))
        {
            float dx = pointer.X - startPos.X, dy = pointer.Y - startPos.Y;
            float t = Math.Clamp(Time.deltaTime, 0f, 1f);
            yAngle += ((yAngle - dx * sentitive) - yAngle) * t;
            currentX += ((currentX - dy * sentitive) - currentX) * t;
            float follow = Time.deltaTime * 360f * Dpi;
            if (MathF.Abs(currentX) < 100f)
            {
                transform.localRotation = Quaternion.Slerp(transform.localRotation, Quaternion.Euler(currentX, 0f, 0f), Math.Clamp(follow, 0f, 1f));
                xAngle = currentX;
            }
            else currentX = xAngle;
            model.localRotation = Quaternion.Slerp(model.localRotation, Quaternion.Euler(0f, yAngle, 0f), Math.Clamp(follow, 0f, 1f));
            startPos = pointer;
        }
        if (Input.GetMouseButtonUp(0)) isRotateByMouse = false;
    }

    /// <summary>Two swings of 0.35 s, straightening one axis then turning the other, so the side faces the camera.</summary>
    public void RotateFollowHint(PixelCubeSide side)
    {
        if (model is null) return;
        (bool pivotFirst, Vector3 pivot, Vector3 yaw) = side switch
        {
            PixelCubeSide.Front => (true, Vector3.Zero, Vector3.Zero),
            PixelCubeSide.Back => (true, Vector3.Zero, new Vector3(0f, 180f, 0f)),
            PixelCubeSide.Left => (true, Vector3.Zero, new Vector3(0f, -90f, 0f)),
            PixelCubeSide.Right => (true, Vector3.Zero, new Vector3(0f, 90f, 0f)),
            PixelCubeSide.Up => (false, new Vector3(90f, 0f, 0f), Vector3.Zero),
            PixelCubeSide.Down => (false, new Vector3(-90f, 0f, 0f), Vector3.Zero),
            _ => (true, new Vector3(float.NaN), Vector3.Zero),
        };
        if (float.IsNaN(pivot.X)) return;
        _hint?.Kill();
        var toPivot = transform.DOLocalRotateQuaternion(Quaternion.Euler(pivot), HintTurnSeconds);
        var toModel = model.DOLocalRotateQuaternion(Quaternion.Euler(yaw), HintTurnSeconds);
        var seq = DOTween.Sequence().SetTarget(this);
        if (pivotFirst) seq.Append(toPivot).Append(toModel);
        else seq.Append(toModel).Append(toPivot);
        seq.OnComplete(() => { _hint = null; OnFinishRotateFollowHint(pivot.X, yaw.Y); });
        _hint = seq;
        if (whooshSound is not null) SoundManager.Instance?.PlayerSound(whooshSound);
    }

    /// <summary>A finished model takes a slow bow: one full turn about its up axis, ending where it started.</summary>
    public void Celebrate()
    {
        if (model is null) return;
        _hint?.Kill();
        _hint = null;
        float start = yAngle;
        DOTween.To(() => 0f, v => model.localRotation = Quaternion.Euler(0f, start + v, 0f), 360f, 1.6f).SetEase(Ease.InOutQuad).SetTarget(this);
    }

    public void OnFinishRotateFollowHint(float angleOfParent, float angleOfModel)
    {
        currentX = xAngle = angleOfParent;
        yAngle = angleOfModel;
        CameraController3D.Instance?.ZoomInMax();
    }
}

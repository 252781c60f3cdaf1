namespace Vantor.CutGrass2;

/// <summary>A brush dragged over the "BG" ground by the finger; the mask patches it touches lose their grass.</summary>
public sealed class GrassSpawn : Component
{
    public const string GroundName = "BG";

    public bool isDown;
    public Vector3 lastMousePos;

    protected override void Start() => lastMousePos = Vector3.Zero;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            isDown = true;
            lastMousePos = Input.mousePosition;
        }
        else if (Input.GetMouseButtonUp(0)) isDown = false;
        else if (isDown && Camera.main is { } cam)
        {
            int layer = LayerMask.NameToLayer(GroundName);
            if (layer < 0) return;
            if (Physics.Raycast(cam.ScreenPointToRay(Input.mousePosition), out var hit, float.PositiveInfinity, 1 << layer)
                && hit.collider?.name == GroundName)
                transform.position = hit.point;
        }
    }

    protected override void OnTriggerEnter(Collider other) => Touch(other);
    protected override void OnCollisionEnter(Collision collision) => Touch(collision.collider);

    public static void Touch(Collider? other)
    {
        if (other is SphereCollider sphere && other.GetComponent<CreateMaskGrass>() is { } patch) patch.CutAt(sphere);
    }
}

namespace Vantor.Helpers;

/// <summary>A developer's free-flying camera: the mouse looks around, the arrow keys (or WASD) fly, left shift toggles fast flight.</summary>
public sealed class CameraController : Component
{
    public float turnSpeed = 4f;
    public float moveSpeed = 8f;
    public float speedUpMod = 3f;
    public float minTurnAngle = -90f;
    public float maxTurnAngle = 90f;
    public float rotX;
    public bool fastMove;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.LeftShift)) fastMove = !fastMove;
        rotX = Math.Clamp(rotX + Input.GetAxis("Mouse Y") * turnSpeed, minTurnAngle, maxTurnAngle);
        float yaw = transform.eulerAngles.Y + Input.GetAxis("Mouse X") * turnSpeed;
        transform.eulerAngles = new Vector3(-rotX, yaw, 0f);
        var move = new Vector3(Input.GetAxis("Horizontal"), 0f, Input.GetAxis("Vertical")) * moveSpeed * Time.deltaTime;
        if (fastMove) move *= speedUpMod;
        transform.Translate(move, Space.Self);
    }
}

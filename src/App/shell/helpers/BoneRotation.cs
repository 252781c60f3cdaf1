namespace Vantor.Helpers;

/// <summary>Points two bones along the line between two anchors, the second one the opposite way.</summary>
public sealed class BoneRotation : Component
{
    public Transform? anchor1, anchor2, bone_01, bone_02;

    protected override void Update()
    {
        if (anchor1 is null || anchor2 is null || !anchor1 || !anchor2) return;
        var a = anchor1.position; var b = anchor2.position;
        float angle = MathF.Atan2(a.Y - b.Y, a.X - b.X) * Mathf.Rad2Deg;
        if (bone_01 is not null && bone_01) bone_01.rotation = Quaternion.AngleAxis(angle, Vector3.UnitZ);
        if (bone_02 is not null && bone_02) bone_02.rotation = Quaternion.AngleAxis(angle - 180f, Vector3.UnitZ);
    }
}

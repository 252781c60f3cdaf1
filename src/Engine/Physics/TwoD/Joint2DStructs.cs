namespace Engine;

/// <summary>Angle limits of a 2D hinge, in degrees.</summary>
public struct JointAngleLimits2D
{
    public float min;
    public float max;
    public JointAngleLimits2D(float min, float max) { this.min = min; this.max = max; }
}

/// <summary>A 2D joint motor: speed in degrees (hinge) or units (slider) per second, and its strength.</summary>
public struct JointMotor2D
{
    public float motorSpeed;
    public float maxMotorTorque;
    public JointMotor2D(float motorSpeed, float maxMotorTorque) { this.motorSpeed = motorSpeed; this.maxMotorTorque = maxMotorTorque; }
}

/// <summary>Travel limits of a slider, in units along its line.</summary>
public struct JointTranslationLimits2D
{
    public float min;
    public float max;
    public JointTranslationLimits2D(float min, float max) { this.min = min; this.max = max; }
}

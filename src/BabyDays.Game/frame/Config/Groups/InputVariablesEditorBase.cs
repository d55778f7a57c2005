/*
 * Holds the drag and joystick settings; GameConfigValidator stops start-up unless Joystick.Radius
 * is above 0.
 */
using System.Numerics;

namespace VarnelSDKSlim;

public class InputVariablesEditorBase
{
    public Vector2 DragSensitivity = Vector2.One;
    public bool IsUseJoystick;
    public JoystickData Joystick = new();

    public class JoystickData
    {
        public bool IsShowVisuals;
        public bool IsStatic;
        public bool IsResetDirection;
        public float Radius = 120f;
    }
}

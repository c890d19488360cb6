/*
 * Pointer buttons; InputFrame indexes an array by these values, so keep them contiguous from zero.
 */
namespace TurboGoal.Platform.Input;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}

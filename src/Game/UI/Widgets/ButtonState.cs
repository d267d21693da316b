/*
 * Names the looks of a StyledButton, which has no picture for Disabled, so TransitTo with that
 * value fades all three out.
 */
namespace Quorzel;

public enum ButtonState
{
    Normal,
    Hover,
    Focus,
    Disabled,
}

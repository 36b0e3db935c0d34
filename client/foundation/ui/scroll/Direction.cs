/*
 * Names the two scroll axes; Vertical is the enum's default value.
 */
namespace Client.Foundation.UI.Scroll;

public enum Direction
{
    Vertical = 0,
    Horizontal = 1,
}

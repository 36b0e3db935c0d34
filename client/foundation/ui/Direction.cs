/*
 * Names the two axes, vertical being the default value 0.
 */
namespace Client.Foundation.UI;

public enum Direction
{
    Vertical = 0,
    Horizontal = 1,
}

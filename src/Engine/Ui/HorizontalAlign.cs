/*
 * Says which side a row of content keeps to, as GridLayout does for its block of columns.
 */
namespace Engine.Ui;

public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}

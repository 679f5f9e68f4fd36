/*
 * Screen places a banner can ask for, turned into anchors at load.
 */
namespace Engine.Ads;

public enum AdPosition
{
    Top,
    TopRight,
    Bottom,
}

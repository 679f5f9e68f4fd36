/*
 * Selects the default canvas size: 1080 by 1920 for Portrait, else 1920 by 1080.
 */
namespace Engine.Services;

public enum ScreenOrientation
{
    Portrait,
    LandscapeLeft,
}

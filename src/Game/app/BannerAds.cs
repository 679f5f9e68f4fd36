using Engine.Scenes;

namespace DeucesWild.App;

/// <summary>
/// A place for banners on a screen of its own. It shows none: the table's banner comes from the
/// banner components, and a second one here would stack two strips on the same corner.
/// </summary>
public sealed class BannerAds : Component
{
}

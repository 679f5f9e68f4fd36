/*
 * Shows one house banner by loading the platform's banner scene as a persistent object, then
 * sizing and anchoring its first root. Load does nothing while that object lives; Destroy requests
 * its removal and forgets it, so a later Load builds a new one.
 */
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Ads;

/// <summary>A house banner on the overlay layer, placed at its screen position in the current canvas.</summary>
internal sealed class LocalBannerView : IBannerView
{
    private readonly LocalAdPlatform _platform;
    private readonly AdSize _size;
    private readonly AdPosition _position;
    private SceneObject? _shown;

    public LocalBannerView(LocalAdPlatform platform, AdSize size, AdPosition position)
    {
        _platform = platform;
        _size = size;
        _position = position;
    }

    public void Load(AdRequest request)
    {
        if (_shown is { IsDestroyed: false })
        {
            return;
        }

        var runtime = _platform.Runtime;
        var banner = runtime.LoadPersistent(_platform.BannerScene)[0];
        // Canvas width is already in canvas units and is not scaled; otherwise points are
        // multiplied, so 320 by 50 at the default 1.9 becomes 608 by 95.
        var width = _size.FullWidth ? Canvas.ResolveSize(runtime).X : _size.Width * _platform.UnitsPerPoint;
        banner.Rect = new RectArea(0f, 0f, width, _size.Height * _platform.UnitsPerPoint);
        banner.GetComponent<Anchor>()?.Place = _position switch
        {
            AdPosition.Top => AnchorPlace.TopCenter,
            AdPosition.Bottom => AnchorPlace.BottomCenter,
            _ => AnchorPlace.TopRight,
        };
        _shown = banner;
        _platform.BannersShown++;
    }

    public void Destroy()
    {
        if (_shown is not { IsDestroyRequested: false, IsDestroyed: false } banner)
        {
            return;
        }

        banner.Destroy();
        _shown = null;
        _platform.BannersShown--;
    }
}

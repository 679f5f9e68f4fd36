namespace Engine.Ads;

/// <summary>A banner slot; once loaded the provider shows it by itself until it is destroyed.</summary>
public interface IBannerView
{
    void Load(AdRequest request);

    void Destroy();
}

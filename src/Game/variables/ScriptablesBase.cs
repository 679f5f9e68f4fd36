using Engine.Assets;

namespace DeucesWild.Variables;

/// <summary>A shared data asset whose value can be put back to its authored default.</summary>
public class ScriptablesBase : DataAsset
{
    public virtual void SetDefault()
    {
    }
}

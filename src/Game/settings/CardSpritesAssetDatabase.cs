using Kelvo.Common;

namespace DeucesWild.Settings;

/// <summary>The face sets by <see cref="CardSets"/> value, reached through <see cref="instance"/>.</summary>
public sealed class CardSpritesAssetDatabase : KelvoAssetDatabase<CardSets, CardSpriteSetVariable>
{
    public static CardSpritesAssetDatabase? instance;

    protected override void OnCreated() => instance = this;
}

using Kelvo.Common;

namespace DeucesWild.Settings;

/// <summary>The face sets by <see cref="CardSets"/> value, reached through <see cref="instance"/>.</summary>
public sealed class CardSpritesAssetDatabase : KelvoAssetDatabase<CardSets, CardSpriteSetVariable>
{
    public static CardSpritesAssetDatabase? instance;

    protected override void OnCreated() => instance = this;

    // A newer table may already have taken the place; only our own is ours to clear.
    protected override void OnDestroyed() => Interlocked.CompareExchange(ref instance, null, this);
}

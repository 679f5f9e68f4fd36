using Engine.Assets;
using Engine.Scenes;
using Kelvo.Common;

namespace DeucesWild.Settings;

/// <summary>The card back pictures by <see cref="DeckType"/>, built from the catalogue rather than the inherited entries.</summary>
public sealed class DeckSpritesAssetDatabase : KelvoAssetDatabase<DeckType, Sprite>
{
    public static DeckSpritesAssetDatabase? instance;

    [EditorField]
    private CardDeckSetVariable? cardDeckSet;

    protected override void OnCreated() => instance = this;

    // A newer table may already have taken the place; only our own is ours to clear.
    protected override void OnDestroyed() => Interlocked.CompareExchange(ref instance, null, this);

    protected override void CreateAssetDatabase()
    {
        _assetDatabase = [];
        foreach (var row in cardDeckSet?.DeckProfiles ?? [])
        {
            if (row.Sprite is not null)
            {
                _assetDatabase[row.DeckType] = row.Sprite;
            }
        }

        CreateFinish();
    }
}

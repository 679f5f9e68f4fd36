using DeucesWild.Game;

namespace DeucesWild.Data;

/// <summary>
/// One member of the saved game, as <see cref="SavedGameMembers"/> declares it: the property of
/// <see cref="GameStateModel"/> it is written to, where it lives on the live state, how a value only a
/// damaged file could hold is mended as it comes in, and its <see cref="SavedScope"/>.
/// </summary>
internal abstract class SavedMember(string name, SavedScope scope)
{
    /// <summary>The member's name in the file: the name of its model property.</summary>
    public string Name { get; } = name;

    public SavedScope Scope { get; } = scope;

    /// <summary>Writes the live value into <paramref name="model"/>.</summary>
    internal abstract void Save(GameStateVariable state, GameStateModel model);

    /// <summary>Puts the value of <paramref name="model"/>, mended, into the live state.</summary>
    internal abstract void Load(GameStateModel model, GameStateVariable state);

    /// <summary>Empties the live value: 0, or an empty text.</summary>
    internal abstract void Clear(GameStateVariable state);

    internal abstract bool Differs(GameStateVariable state, GameStateModel model);
}

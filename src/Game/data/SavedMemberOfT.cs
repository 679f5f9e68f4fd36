/*
 * Ties one property of the saved model to its place in the live state through delegates. The
 * constructor resolves the property's getter and setter once and refuses a mismatch, so the other
 * methods read, write and cast without checking again. Values leave the live state as they are;
 * only loading passes them through the mend.
 */
using System.Text.Json.Serialization.Metadata;
using DeucesWild.Game;

namespace DeucesWild.Data;

/// <summary>
/// A saved member of type <typeparamref name="T"/>. The model's side is reached through the serializer's
/// generated metadata of the property by its name, so the member is named once and no reflection runs.
/// </summary>
internal sealed class SavedMember<T> : SavedMember
{
    private readonly T _empty;
    private readonly Func<GameStateVariable, T> _get;
    private readonly Action<GameStateVariable, T> _set;
    private readonly Func<T, GameStateVariable, T>? _mend;
    private readonly Func<object, object?> _read;
    private readonly Action<object, object?> _write;

    public SavedMember(
        JsonTypeInfo<GameStateModel> model,
        string name,
        SavedScope scope,
        T empty,
        Func<GameStateVariable, T> get,
        Action<GameStateVariable, T> set,
        Func<T, GameStateVariable, T>? mend)
        : base(name, scope)
    {
        var property = model.Properties.SingleOrDefault(p => p.Name == name);
        // The type must match exactly: a long member over an int property would otherwise fail
        // later, when Value unboxes it.
        if (property is not { Get: { } read, Set: { } write } || property.PropertyType != typeof(T))
        {
            throw new InvalidOperationException($"The saved member {name} is not a read-write {typeof(T).Name} property of {nameof(GameStateModel)}.");
        }

        (_empty, _get, _set, _mend, _read, _write) = (empty, get, set, mend, read, write);
    }

    internal override void Save(GameStateVariable state, GameStateModel model) => _write(model, _get(state));

    internal override void Load(GameStateModel model, GameStateVariable state)
    {
        // The mend sees a state already holding the members loaded before this one; a saved
        // balance of -5 comes in as 0.
        var value = Value(model);
        _set(state, _mend is null ? value : _mend(value, state));
    }

    internal override void Clear(GameStateVariable state) => _set(state, _empty);

    /// <summary>
    /// Compares with the unmended model value, and must run before Save, which makes both sides
    /// equal. A null text differs from an empty one.
    /// </summary>
    internal override bool Differs(GameStateVariable state, GameStateModel model) =>
        !EqualityComparer<T>.Default.Equals(_get(state), Value(model));

    private T Value(GameStateModel model) => (T)_read(model)!;
}

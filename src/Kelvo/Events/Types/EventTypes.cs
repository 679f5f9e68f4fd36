namespace Kelvo.Events.Types;

/// <summary>
/// The listener shapes of the two kinds of event. Delegates compare equal when they name the same
/// receiver and the same handler, so a callback built again removes the one registered earlier.
/// </summary>
public static class EventTypes
{
    public delegate void ActionEvents();

    public delegate void ParameterEvents(EventParameter param);
}

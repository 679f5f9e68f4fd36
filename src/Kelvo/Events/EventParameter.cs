namespace Kelvo.Events;

/// <summary>The payload of a <see cref="ParameterEvent"/>; an instance of this class itself carries nothing.</summary>
public class EventParameter
{
}

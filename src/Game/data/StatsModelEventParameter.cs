using Kelvo.Events;

namespace DeucesWild.Data;

/// <summary>A request for the statistics: the keeper hands its live model to <see cref="Receiver"/>, which must only read it.</summary>
public sealed class StatsModelEventParameter : EventParameter
{
    public StatsModelEventParameter(Action<StatsModel> receiver)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        Receiver = receiver;
    }

    public Action<StatsModel> Receiver { get; }
}

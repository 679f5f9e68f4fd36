using Kelvo.Events;

namespace Kelvo.Tests.Events;

/// <summary>A listener receiver that writes its name into a shared log and can act while it is called.</summary>
internal sealed class Probe
{
    private readonly List<string> _log;

    public Probe(string name, List<string> log)
    {
        Name = name;
        _log = log;
    }

    public string Name { get; }

    public Action? WhenCalled { get; set; }

    public List<EventParameter> Received { get; } = [];

    public void OnAction()
    {
        _log.Add(Name);
        WhenCalled?.Invoke();
    }

    public void OnParameter(EventParameter param)
    {
        _log.Add(Name);
        Received.Add(param);
        WhenCalled?.Invoke();
    }
}

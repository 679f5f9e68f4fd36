namespace Engine.Services;

/// <summary>Records addresses instead of opening them (headless runs); told to, it fails every one from another thread.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<Uri> Opened { get; } = [];

    public bool Fails { get; set; }

    public void Open(Uri address, Action failed)
    {
        Opened.Add(address);
        if (Fails)
        {
            var thread = new Thread(() => failed());
            thread.Start();
            thread.Join();
        }
    }
}

using System.Globalization;

namespace DeucesWild.Tests.Ui;

/// <summary>Runs a test under a chosen culture and puts the previous one back.</summary>
internal sealed class CultureScope : IDisposable
{
    private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public static CultureScope English() => new("en-US");

    public void Dispose() => CultureInfo.CurrentCulture = _previous;
}

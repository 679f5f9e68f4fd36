namespace DeucesWild.Desktop;

internal static class Program
{
    private static int Main()
    {
        Console.WriteLine("Deuces Wild: the window arrives with the desktop backend.");
        return 0;
    }
}

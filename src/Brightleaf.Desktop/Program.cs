namespace Brightleaf.Desktop;

/// <summary>Entry point of the desktop game.</summary>
public static class Program
{
    public static int Main()
    {
        Console.WriteLine("Brightleaf: the desktop window is not built yet.");
        return 0;
    }
}

namespace HordeSquad.Desktop;

/// <summary>Entry point of the desktop game.</summary>
public static class Program
{
    /// <summary>Starts the window host.</summary>
    public static int Main(string[] args) => 0;
}

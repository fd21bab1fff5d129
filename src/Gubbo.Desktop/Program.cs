namespace Gubbo.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine(Gubbo.Game.GameInfo.Title);
        return 0;
    }
}

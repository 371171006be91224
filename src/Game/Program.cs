namespace Game;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("武侠 — the game's entry point is being built.");
        return 0;
    }
}

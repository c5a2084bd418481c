namespace Paydirt.Playtest;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: playtest play|gallery|bench ...");
        return args.Length == 0 ? 2 : 2;
    }
}

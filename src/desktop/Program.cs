/*
 * Hands the arguments and the game's content to Launcher.Run and exits with its result.
 */
namespace Paydirt.Desktop;

public static class Program
{
    public static int Main(string[] args) => Launcher.Run(args, Content.GameContent.game);
}

using Quorvel.Engine.Hosting;

namespace Quorvel.Program.Tests;

/// <summary>
/// This assembly's entry point, for the kill tests: "save-loop DIR" adds a coin and saves, over and over, and
/// prints each balance once its save has returned, until the process is killed.
/// </summary>
public static class SaveLoop
{
    public const string Command = "save-loop";
    public const string CoinsKey = "GameCoins";

    public static int Main(string[] args)
    {
        if (args is not [Command, var folder]) return 2;
        using var host = new HeadlessHost(dataFolder: folder);
        int coins = host.Prefs.GetInt(CoinsKey);
        while (true)
        {
            coins++;
            host.Prefs.SetInt(CoinsKey, coins);
            host.Prefs.SetString("Padding", new string('x', coins * 37 % 5000));   // files of changing length
            if (host.Prefs.Save()) Console.Out.WriteLine(coins);
        }
    }
}

/*
 * Turns the command line into one game run and its outcome into the process exit code: whatever
 * Run returns, 0 after printing the help, 2 for bad arguments or a data folder error, 1 for broken
 * level files or a failure with no display.
 */
using Busway.Platform;
using Busway.Progress;
using Busway.Shell;

namespace Busway;

public static class Program
{
    public static int Main(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"busway: {e.Message}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        try
        {
            return new GameApp(options).Run();
        }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine($"busway: {e.Message}");
            return 2;
        }
        catch (DataFileException e)
        {
            Console.Error.WriteLine($"busway: the level files are broken: {e.Message}");
            return 1;
        }
        catch (InvalidOperationException e) when (!WindowDevices.HasDisplay)
        {
            // Reached only without a display; with one, the filter declines and the same exception
            // type ends the process unhandled.
            Console.Error.WriteLine($"busway: {e.Message}");
            return 1;
        }
    }
}

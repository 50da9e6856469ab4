using System.Diagnostics;

namespace Busway.Tests.Support;

/// <summary>Runs the built game as its own process, the way a player or CI starts it.</summary>
public static class GameProcess
{
    private static string GameDll => typeof(Busway.Program).Assembly.Location;

    public static Process Start(params string[] args) => StartIn(null, [], args);

    /// <summary>Starts the game under a wrapper program (xvfb-run with its own arguments), or straight away without one.</summary>
    public static Process StartIn(string? wrapper, string[] wrapperArgs, params string[] args)
    {
        var info = new ProcessStartInfo(wrapper ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in wrapperArgs) info.ArgumentList.Add(a);
        if (wrapper != null) info.ArgumentList.Add("dotnet");
        info.ArgumentList.Add(GameDll);
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new InvalidOperationException("could not start the game");
    }

    /// <summary>Runs to the end and returns the exit code with everything printed.</summary>
    public static (int ExitCode, string Output, string Errors) Run(params string[] args) => Wait(Start(args));

    public static (int ExitCode, string Output, string Errors) RunIn(string wrapper, string[] wrapperArgs, params string[] args) => Wait(StartIn(wrapper, wrapperArgs, args));

    private static (int ExitCode, string Output, string Errors) Wait(Process started)
    {
        using var p = started;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit within two minutes");
        }
        return (p.ExitCode, output.Result, errors.Result);
    }
}

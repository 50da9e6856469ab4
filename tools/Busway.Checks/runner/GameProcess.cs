using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Busway.Checks.Runner;

/// <summary>Starts the game as its own process: as this user, or without root's rights so file permissions bite.</summary>
internal static partial class GameProcess
{
    /// <summary>The account an unprivileged run uses when this program runs as root.</summary>
    public const string UnprivilegedUser = "nobody";

    /// <summary>True when this program runs as root, which reads every file whatever its permissions say.</summary>
    public static bool IsRoot => GetEffectiveUserId() == 0;

    /// <summary>Whether a run can be made that file permissions apply to: as a user other than root, or as root through setpriv.</summary>
    public static bool CanRunUnprivileged => !IsRoot || File.Exists("/usr/bin/setpriv");

    public static Process Start(string gameDll, IEnumerable<string> args, bool unprivileged = false)
    {
        var info = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (unprivileged && IsRoot)
        {
            info.FileName = "/usr/bin/setpriv";
            foreach (var a in new[] { $"--reuid={UnprivilegedUser}", "--regid=nogroup", "--clear-groups", "--" }) info.ArgumentList.Add(a);
            info.ArgumentList.Add("dotnet");
            info.Environment["HOME"] = Path.GetTempPath();
        }
        else
        {
            info.FileName = "dotnet";
        }
        info.ArgumentList.Add(gameDll);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        return Process.Start(info) ?? throw new InvalidOperationException("could not start the game");
    }

    /// <summary>Runs the game to its end, or kills it after <paramref name="timeout"/>.</summary>
    public static GameRun Run(string gameDll, IEnumerable<string> args, TimeSpan timeout, bool unprivileged = false)
    {
        using var p = Start(gameDll, args, unprivileged);
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        var finished = p.WaitForExit(timeout);
        if (!finished)
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
        }
        return new GameRun(finished ? p.ExitCode : -1, output.Result, errors.Result, !finished);
    }

    /// <summary>Gives a folder or file to the unprivileged user, so a run as that user can write it.</summary>
    public static void GiveToUnprivileged(string path)
    {
        if (!IsRoot) return;
        using var p = Process.Start("chown", ["-R", UnprivilegedUser, path]);
        p.WaitForExit();
    }

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint GetEffectiveUserId();
}

using System.Diagnostics;
using System.Reflection;

namespace Busway.Platform;

/// <summary>The application's identity and the device services the game asks for: quit, open an address, reachability.</summary>
public static class Application
{
    /// <summary>The game's version, as in its assembly (without the build metadata after '+').</summary>
    public static string Version
    {
        get
        {
            var asm = Assembly.GetEntryAssembly() ?? typeof(Application).Assembly;
            var v = asm.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                    ?? asm.GetName().Version?.ToString(3) ?? "0.0.0";
            var plus = v.IndexOf('+');
            return plus >= 0 ? v[..plus] : v;
        }
    }

    /// <summary>True when the device can reach the internet now (never with --offline).</summary>
    public static bool InternetReachable => Engine.Require().Network.IsReachable;

    public static void Quit() => Engine.Require().RequestQuit();

    /// <summary>True when nobody sees or hears this run (<see cref="EngineOptions.Unwatched"/>): work done only for the picture can be left out.</summary>
    public static bool Unwatched => Engine.Require().Options.Unwatched;

    /// <summary>
    /// Opens an http(s) address in the default browser, handing it to the desktop opener as a single
    /// argument (no shell), so nothing in the address can run as a command. Other schemes are refused.
    /// </summary>
    public static bool OpenURL(string url)
    {
        var engine = Engine.Require();
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            engine.Log.Warn($"refused to open '{url}': only http and https addresses are opened");
            return false;
        }
        engine.OpenedUrls.Add(uri.AbsoluteUri);
        if (engine.Options.Headless) return true;
        try
        {
            var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            info.ArgumentList.Add(uri.AbsoluteUri);
            using var p = Process.Start(info);
            return p != null;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            engine.Log.Warn($"could not open a browser for {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}

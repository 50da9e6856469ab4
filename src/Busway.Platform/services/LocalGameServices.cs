namespace Busway.Platform;

/// <summary>
/// Game services kept on this machine: signing in takes a moment, as a real service would, and
/// then signs the player in under the operating system's user name with a picture made from that
/// name, or fails when the internet is out of reach (as with --offline). Completions run at the end
/// of a frame on the main thread, on real time so a paused game still signs in.
/// </summary>
public sealed class LocalGameServices : ILocalUser
{
    /// <summary>Seconds a sign-in takes.</summary>
    public const float Latency = 0.8f;

    private readonly Engine _engine;
    private readonly string _osUserName;
    private readonly List<(float Due, Action<bool> Done)> _pending = new();

    internal LocalGameServices(Engine engine, string? osUserName)
    {
        _engine = engine;
        _osUserName = string.IsNullOrWhiteSpace(osUserName) ? "Player" : osUserName.Trim();
        engine.AddEndOfFrame(CompleteDue);
    }

    public bool Authenticated { get; private set; }
    public string UserName { get; private set; } = "";
    public Texture2D? Image { get; private set; }

    /// <summary>True while a sign-in is under way.</summary>
    public bool Busy => _pending.Count > 0;

    public void Authenticate(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        _pending.Add((_engine.Time.UnscaledTime + Latency, done));
    }

    private void CompleteDue()
    {
        if (_pending.Count == 0) return;
        var now = _engine.Time.UnscaledTime;
        var due = _pending.FindAll(p => p.Due <= now);
        if (due.Count == 0) return;
        _pending.RemoveAll(p => p.Due <= now);
        foreach (var (_, done) in due)
        {
            var ok = _engine.Network.IsReachable;
            if (ok && !Authenticated)
            {
                Authenticated = true;
                UserName = _osUserName;
                Image = ProfilePicture.For(_osUserName);
            }
            done(ok);
        }
    }
}

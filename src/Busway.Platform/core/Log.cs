/*
 * Writes messages to one writer and keeps warnings and errors in lists for later reading. A
 * repeated warning is neither printed nor listed again, while repeated errors are; Info is only
 * printed.
 */
namespace Busway.Platform;

/// <summary>Warnings and errors to standard error; warnings with the same text print once.</summary>
public sealed class Log
{
    private readonly HashSet<string> _warned = new();
    private readonly TextWriter _out;

    public Log(TextWriter? output = null) => _out = output ?? Console.Error;

    public List<string> Errors { get; } = new();
    public List<string> Warnings { get; } = new();

    public void Warn(string message)
    {
        // Matches the exact text, so messages that differ in a name or number count separately.
        if (!_warned.Add(message)) return;
        Warnings.Add(message);
        _out.WriteLine("warning: " + message);
    }

    public void Error(string message)
    {
        Errors.Add(message);
        _out.WriteLine("error: " + message);
    }

    public void Info(string message) => _out.WriteLine(message);
}

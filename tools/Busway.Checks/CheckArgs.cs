/*
 * Parses a check's arguments once, in the constructor, into a dictionary that the typed readers
 * look names up in; malformed input raises ArgumentException.
 */
using System.Globalization;

namespace Busway.Checks;

/// <summary>A check's options: --name value pairs and bare --flags.</summary>
internal sealed class CheckArgs
{
    private readonly Dictionary<string, string?> _values = new(StringComparer.Ordinal);

    public CheckArgs(IEnumerable<string> args)
    {
        string? pending = null;
        foreach (var arg in args)
        {
            if (arg.StartsWith("--", StringComparison.Ordinal))
            {
                pending = arg[2..];
                // Stored before any value is seen, so a bare flag counts as present with null, and
                // a repeated name starts again from null.
                _values[pending] = null;
            }
            else if (pending != null)
            {
                _values[pending] = arg;
                pending = null;
            }
            else
            {
                throw new ArgumentException($"'{arg}' is not an option");
            }
        }
    }

    public bool Flag(string name) => _values.ContainsKey(name);

    public int Int(string name, int fallback)
    {
        if (!_values.TryGetValue(name, out var text)) return fallback;
        // NumberStyles.None takes digits only, so "-1", "+4" and a name given without a value are
        // refused.
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new ArgumentException($"--{name} needs a whole number, not '{text}'");
    }

    public string? Text(string name) => _values.GetValueOrDefault(name);
}

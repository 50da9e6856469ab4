using System.Text;
using System.Text.Json.Nodes;

namespace Busway.Checks.BadFiles;

/// <summary>Breaks one file in place, in one of the <see cref="Mutation"/> ways.</summary>
internal static class Mutator
{
    /// <summary>A "huge" file: twice the size the game reads.</summary>
    public const int HugeBytes = 2 << 20;

    /// <summary>Applies the mutation to the file at <paramref name="path"/>; a link points into <paramref name="elsewhere"/>, outside the game's folders.</summary>
    public static void Apply(Mutation mutation, string path, string elsewhere, Random rng)
    {
        var bytes = File.ReadAllBytes(path);
        switch (mutation)
        {
            case Mutation.Truncated:
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case Mutation.Empty:
                File.WriteAllBytes(path, []);
                break;
            case Mutation.RandomBytes:
                var noise = new byte[4096];
                rng.NextBytes(noise);
                File.WriteAllBytes(path, noise);
                break;
            case Mutation.WrongTypes:
                var root = JsonNode.Parse(bytes) ?? throw new InvalidOperationException($"{path} holds no JSON");
                File.WriteAllText(path, Flip(root)!.ToJsonString());
                break;
            case Mutation.Huge:
                // Whitespace after the JSON keeps it valid: only the size is wrong.
                File.WriteAllBytes(path, [.. bytes, .. Encoding.ASCII.GetBytes(new string(' ', HugeBytes - bytes.Length))]);
                break;
            case Mutation.Directory:
                File.Delete(path);
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "a folder where a file should be");
                break;
            case Mutation.Symlink:
                var victim = Path.Combine(elsewhere, Path.GetFileName(path));
                File.Move(path, victim);
                File.CreateSymbolicLink(path, victim);
                break;
            case Mutation.DanglingSymlink:
                File.Delete(path);
                File.CreateSymbolicLink(path, Path.Combine(elsewhere, "missing", Path.GetFileName(path)));
                break;
            case Mutation.Unreadable:
                File.SetUnixFileMode(path, UnixFileMode.None);
                break;
        }
    }

    /// <summary>Every leaf value turned into another kind: numbers into strings, strings into numbers, booleans into strings.</summary>
    private static JsonNode? Flip(JsonNode? node) => node switch
    {
        JsonObject o => new JsonObject(o.Select(p => KeyValuePair.Create(p.Key, Flip(p.Value)))),
        JsonArray a => new JsonArray([.. a.Select(Flip)]),
        JsonValue v when v.TryGetValue<string>(out _) => JsonValue.Create(7),
        JsonValue v when v.TryGetValue<bool>(out var b) => JsonValue.Create(b ? "yes" : "no"),
        JsonValue v => JsonValue.Create(v.ToJsonString()),
        _ => JsonValue.Create(0),
    };
}

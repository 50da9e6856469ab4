namespace Busway.Checks.BadFiles;

/// <summary>The ways a file is broken for the bad-files check.</summary>
internal enum Mutation
{
    Truncated,
    Empty,
    RandomBytes,
    WrongTypes,
    Huge,
    Directory,
    Symlink,
    DanglingSymlink,
    Unreadable,
}

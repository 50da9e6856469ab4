namespace Busway.Platform;

/// <summary>What sits at a path, seen without following a symbolic link.</summary>
public enum DataFileKind
{
    Missing,
    File,
    Directory,
    Link,
}

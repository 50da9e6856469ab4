namespace Busway.Checks.BadFiles;

/// <summary>Who a case runs the game as: file permissions only hold for a user without root's rights.</summary>
internal enum RunAs
{
    Self,

    /// <summary>Without root's rights, owning its data folder.</summary>
    Unprivileged,

    /// <summary>Without root's rights, in a data folder it may read but not write.</summary>
    UnprivilegedReadOnlyFolder,
}

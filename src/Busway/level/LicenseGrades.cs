namespace Busway.Level;

/// <summary>
/// The licence a completed level grants: the learner, standard and expert grades, each rising
/// through classes C, B and A. Levels 1, 2, 11, 13 and 15 leave the licence as it is.
/// </summary>
public static class LicenseGrades
{
    public const string Learner = "LEARNER DRIVING LICENSE";
    public const string Standard = "Standard DRIVING LICENSE";
    public const string Expert = "Expert DRIVING LICENSE";

    public static (string Status, string Class)? For(int level) => level switch
    {
        3 => (Learner, "B"),
        4 => (Learner, "A"),
        5 => (Standard, "C"),
        6 => (Standard, "B"),
        7 => (Standard, "A"),
        8 => (Expert, "C"),
        9 => (Expert, "B"),
        10 or 12 or 14 => (Expert, "A"),
        _ => null,
    };
}

using static Busway.Progress.ProgressKeys.Values;

namespace Busway.Level;

/// <summary>
/// The licence a completed level grants: the learner, standard and expert grades, each rising
/// through classes C, B and A. Levels 1, 2, 11, 13 and 15 leave the licence as it is.
/// </summary>
public static class LicenseGrades
{
    public static (string Status, string Class)? For(int level) => level switch
    {
        3 => (LearnerLicense, ClassB),
        4 => (LearnerLicense, ClassA),
        5 => (StandardLicense, ClassC),
        6 => (StandardLicense, ClassB),
        7 => (StandardLicense, ClassA),
        8 => (ExpertLicense, ClassC),
        9 => (ExpertLicense, ClassB),
        10 or 12 or 14 => (ExpertLicense, ClassA),
        _ => null,
    };
}

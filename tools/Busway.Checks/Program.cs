using Busway.Checks;
using Busway.Checks.BadFiles;
using Busway.Checks.Chaos;
using Busway.Checks.Kill;
using Busway.Checks.Soak;

// Runs one check by name; its summary line is the last line printed, and the exit code is 0 only
// when the check met its target figures.
ICheck[] checks = [new KillCheck(), new BadFilesCheck(), new SoakCheck(), new ChaosCheck()];
var check = args.Length > 0 ? checks.FirstOrDefault(c => c.Name == args[0]) : null;
if (check == null)
{
    Console.Error.WriteLine("usage: Busway.Checks <check> [options]");
    foreach (var c in checks) Console.Error.WriteLine($"  {c.Name} {c.Usage}");
    return 2;
}
CheckArgs options;
try
{
    options = new CheckArgs(args.Skip(1));
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"{check.Name}: {e.Message}");
    return 2;
}
var outcome = check.Run(options);
Console.WriteLine(outcome.Summary);
return outcome.Passed ? 0 : 1;

using Busway.Bench;

// Each benchmark prints key=value lines, and a "# leaves out: ..." line; with no argument every benchmark runs.
var which = args.Length > 0 ? args[0] : "all";
var benches = new Dictionary<string, Action>
{
    ["startup"] = StartupBench.Run,
    ["scene"] = SceneBench.Run,
    ["autoplay"] = AutoplayBench.Run,
    ["physics"] = PhysicsBench.Run,
    ["memory"] = MemoryBench.Run,
    ["play"] = () => PlayBench.Run(args.Skip(1).ToArray()),
};
if (which == "all")
{
    foreach (var run in benches.Values) run();
    return 0;
}
if (!benches.TryGetValue(which, out var bench))
{
    Console.Error.WriteLine($"unknown benchmark '{which}'; known: {string.Join(", ", benches.Keys)}");
    return 2;
}
bench();
return 0;

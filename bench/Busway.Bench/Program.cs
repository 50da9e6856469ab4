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
    ["traffic"] = TrafficBench.Run,
    ["traffic-frame"] = TrafficBench.RunFrames,
    ["traffic-soak"] = () => TrafficSoakBench.Run(SoakLevels(), SoakSeconds()),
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

// traffic-soak [LEVEL...] [--seconds S]: the levels to soak (all fifteen by default) and how long.
List<int> SoakLevels()
{
    var levels = args.Skip(1).TakeWhile(a => a != "--seconds").Select(int.Parse).ToList();
    return levels.Count > 0 ? levels : Enumerable.Range(1, 15).ToList();
}

float SoakSeconds()
{
    var at = Array.IndexOf(args, "--seconds");
    return at >= 0 && at + 1 < args.Length ? float.Parse(args[at + 1], System.Globalization.CultureInfo.InvariantCulture) : TrafficSoakBench.DefaultSeconds;
}

using Busway.Bench;

// Each benchmark lives in its own file; the first argument picks one.
return (args.Length > 0 ? args[0] : "") switch
{
    "physics" => PhysicsBench.Run(),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: Busway.Bench physics");
    return 2;
}

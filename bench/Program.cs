using System.Reflection;
using Bench;

// Runs every benchmark, or those whose name contains one of the arguments.
var all = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract)
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name)
    .ToList();
var chosen = args.Length == 0 ? all : all.Where(b => args.Any(a => b.Name.Contains(a, StringComparison.OrdinalIgnoreCase))).ToList();
Console.WriteLine($"cores: {Environment.ProcessorCount}");
foreach (var b in chosen)
{
    Console.WriteLine($"== {b.Name}");
    b.Run();
}

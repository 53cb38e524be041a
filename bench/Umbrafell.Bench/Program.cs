namespace Umbrafell.Bench;

/// <summary>A benchmark the harness can run by name; each lives in its own file.</summary>
public interface IBenchCase
{
    string Name { get; }
    string About { get; }
    void Run();
}

/// <summary>
/// Runs the named benchmarks: `dotnet run -c Release --project bench/Umbrafell.Bench -- [name ...]`.
/// With no name, runs them all.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var cases = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchCase).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchCase)Activator.CreateInstance(t)!)
            .OrderBy(c => c.Name, StringComparer.Ordinal)
            .ToList();
        var unknown = args.Where(a => cases.All(c => !string.Equals(c.Name, a, StringComparison.OrdinalIgnoreCase))).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"Unknown benchmark(s): {string.Join(", ", unknown)}. Known: {string.Join(", ", cases.Select(c => c.Name))}");
            return 2;
        }
        foreach (var c in cases.Where(c => args.Length == 0 || args.Contains(c.Name, StringComparer.OrdinalIgnoreCase)))
        {
            Console.WriteLine($"== {c.Name}: {c.About}");
            c.Run();
            Console.WriteLine();
        }
        return 0;
    }
}

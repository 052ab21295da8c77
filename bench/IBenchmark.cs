namespace Bench;

/// <summary>A benchmark that prints its own figures (medians, allocations).</summary>
public interface IBenchmark
{
    string Name { get; }
    void Run();
}

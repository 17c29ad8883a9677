namespace Quillrun.Bench;

/// <summary>One benchmark program; `dotnet run -c Release --project bench/Quillrun.Bench -- NAME` runs it.</summary>
public interface IBenchmark
{
    string Name { get; }
    void Run(string[] args);
}

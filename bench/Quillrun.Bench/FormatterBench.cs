using System.Diagnostics;
using System.Globalization;
using Quillrun.Game.Core;

namespace Quillrun.Bench;

/// <summary>
/// Allocation and speed of the amount formatter on the values labels show, in each of the three
/// notations: bytes allocated per call against the size of the string it returns.
/// </summary>
public sealed class FormatterBench : IBenchmark
{
    public string Name => "formatter";

    private static readonly double[] Amounts =
    {
        0, 999, 1234.56, 999999.99, 1000000, 1234567, -1234567, 12500000, 2e9, 3.456e15, 7.5e24, 2e303, 1.2e307,
    };

    private static readonly double[] NotationAmounts = { 1234567, -1234567, 3.456e15, 1.2345e16, 7.5e24, 1e300, 1.2e307 };

    public void Run(string[] args)
    {
        int calls = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 200_000;
        foreach (var culture in new[] { "en-US", "de-DE" })
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            Console.WriteLine($"culture {culture}");
            Console.WriteLine($"{"amount",-12} {"label",-14} {"bytes/call",10} {"result bytes",12} {"extra",6} {"ns/call",8}");
            foreach (double amount in Amounts)
                Measure(amount, calls, Notation.ShortScale);
        }
        CultureInfo.CurrentCulture = new CultureInfo("en-US");
        foreach (var notation in new[] { Notation.ShortScale, Notation.Scientific, Notation.Engineering })
        {
            Console.WriteLine($"notation {notation} (en-US), through AmountFormat");
            Console.WriteLine($"{"amount",-12} {"label",-14} {"bytes/call",10} {"result bytes",12} {"extra",6} {"ns/call",8}");
            foreach (double amount in NotationAmounts)
                Measure(amount, calls, notation);
        }
    }

    private static void Measure(double amount, int calls, Notation notation)
    {
        // Warm up so tiering and culture data are settled before counting.
        string label = null;
        for (int i = 0; i < 2000; i++) label = AmountFormat.Format(amount, 2, notation);

        long before = GC.GetAllocatedBytesForCurrentThread();
        label = AmountFormat.Format(amount, 2, notation);
        long one = GC.GetAllocatedBytesForCurrentThread() - before;

        var clock = Stopwatch.StartNew();
        long start = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < calls; i++) label = AmountFormat.Format(amount, 2, notation);
        long total = GC.GetAllocatedBytesForCurrentThread() - start;
        clock.Stop();

        long perCall = total / calls;
        long result = StringBytes(label);
        Console.WriteLine(
            $"{amount.ToString("G10", CultureInfo.InvariantCulture),-12} {"\"" + label + "\"",-14} {perCall,10} {result,12} {perCall - result,6} {clock.Elapsed.TotalNanoseconds / calls,8:F0}");
        if (one != result) Console.WriteLine($"  single call allocated {one} bytes, result string is {result}");
    }

    // A string object on 64-bit: header and method table (16), length (4), chars, terminator,
    // rounded up to 8. The empty string is the shared instance and costs nothing.
    private static long StringBytes(string s)
        => s.Length == 0 ? 0 : (16 + 4 + 2L * (s.Length + 1) + 7) / 8 * 8;
}

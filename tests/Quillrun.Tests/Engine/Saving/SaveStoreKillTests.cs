/*
 * Kills a separate writer process at random moments and checks that the save it leaves is whole.
 * Each of the 20 rounds starts the writer on the same path, waits for it to report that it is
 * writing, kills it, and reads both the save and its backup. The writer stamps every key with a
 * generation number, so a file mixing two writes would show keys that disagree. The generation
 * carries over from round to round and must keep rising.
 */
using System.Diagnostics;
using Quillrun.Engine.Saving;
using Quillrun.SaveWriter;
using Xunit.Abstractions;

namespace Quillrun.Tests.Engine.Saving;

public class SaveStoreKillTests
{
    private readonly ITestOutputHelper _out;
    public SaveStoreKillTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public async Task AWriterKilledAtAnyMomentLeavesOneWholeGeneration()
    {
        var writerDll = Path.Combine(AppContext.BaseDirectory, "Quillrun.SaveWriter.dll");
        Assert.True(File.Exists(writerDll), "the writer program is not next to the tests: " + writerDll);
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        // Prefers the host named by the environment and falls back to whatever dotnet the search
        // path finds.
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";

        using var dir = new TempFolder();
        // The fixed seed repeats the same delays, though the point a kill hits still varies with
        // the machine.
        var random = new Random(20240611);
        var lastGeneration = 0;
        var killedMidWrite = 0;
        var clock = Stopwatch.StartNew();
        const int rounds = 20;
        // One generation key, plus PerKind keys for each of the three kinds: int, float and text.
        const int keys = 1 + 3 * WriterKeys.PerKind;

        for (int round = 0; round < rounds; round++)
        {
            var psi = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add(writerDll);
            psi.ArgumentList.Add(dir.SavePath);
            using var child = Process.Start(psi);
            // Reading starts at once, so the child cannot block on a full error pipe.
            var stderr = child.StandardError.ReadToEndAsync();
            var ready = child.StandardOutput.ReadLineAsync();
            if (await Task.WhenAny(ready, Task.Delay(TimeSpan.FromSeconds(20))) != ready || await ready != "writing")
            {
                // The kill comes before the await of stderr, which ends when the child closes the
                // stream.
                child.Kill(entireProcessTree: true);
                Assert.Fail($"round {round}: the writer did not start writing: {await stderr}");
            }
            await Task.Delay(random.Next(50, 401));
            child.Kill(entireProcessTree: true);
            // Files are examined after the process is gone, when it can no longer change them.
            await child.WaitForExitAsync();
            if (File.Exists(dir.SavePath + SaveStore.TempSuffix) || File.Exists(dir.SavePath + SaveStore.BackupSuffix + SaveStore.TempSuffix))
                killedMidWrite++;

            Assert.True(SaveStore.TryReadFile(dir.SavePath, out var entries, out var error), $"round {round}: {error}");
            Assert.Equal(keys, entries.Count);
            var generation = (int)entries.Single(e => e.Key == WriterKeys.Generation).Value;
            foreach (var (key, kind, value) in entries)
            {
                // Each kind carries the generation in its own form: for generation 12 an int holds
                // 12, a float 12.25, and text is decoded by the writer's own helper.
                var g = kind switch
                {
                    StoredKind.Int => (int)value,
                    StoredKind.Float => (int)((float)value - 0.25f),
                    _ => WriterKeys.GenerationOf((string)value),
                };
                Assert.True(g == generation, $"round {round}: key {key} holds generation {g}, the file is at {generation}");
            }
            Assert.True(generation > lastGeneration, $"round {round}: generation {generation} did not move on from {lastGeneration}");
            lastGeneration = generation;

            // The backup is a whole file too, never ahead of the save itself.
            Assert.True(SaveStore.TryReadFile(dir.SavePath + SaveStore.BackupSuffix, out var backup, out error), $"round {round} backup: {error}");
            var backupGeneration = (int)backup.Single(e => e.Key == WriterKeys.Generation).Value;
            // The backup is refreshed after the save, so a kill between the two leaves it one
            // generation behind.
            Assert.InRange(backupGeneration, generation - 1, generation);

            // And the store opens it as it is, with nothing moved aside.
            var store = new SaveStore(dir.SavePath, dir.Record);
            // Opening must cope with temporary files left by the kill; the checks after the loop
            // confirm that no round set a file aside or logged anything.
            Assert.Equal(generation, store.GetInt(WriterKeys.Generation));
        }
        Assert.Empty(dir.CorruptFiles());
        Assert.Empty(dir.Log);
        _out.WriteLine($"{rounds} kills in {clock.ElapsedMilliseconds} ms, {killedMidWrite} with a write in progress, last generation {lastGeneration}");
    }
}

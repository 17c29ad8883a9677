using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quillrun.Desktop.Services;

namespace Quillrun.Tests.Online;

/// <summary>
/// What the game takes from a server, whoever runs it: a reply far larger than any save or board
/// (a broken or hostile server streaming without end) fails the request with a reason, as a lost
/// connection does, instead of filling the game's memory.
/// </summary>
public class DesktopHttpLimitTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AReplyFarLargerThanAnySaveFailsTheRequestWithoutFillingTheMemory(bool announcesItsLength)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        long served = 0;
        using var stop = new CancellationTokenSource();
        var server = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync(stop.Token);
            var stream = client.GetStream();
            // The request's head, up to its blank line; what it asks does not matter.
            var request = new StringBuilder();
            var buffer = new byte[4096];
            while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                int n = await stream.ReadAsync(buffer, stop.Token);
                if (n == 0) return;
                request.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            var head = announcesItsLength
                ? "HTTP/1.1 200 OK\r\nContent-Type: application/octet-stream\r\nContent-Length: 2000000000\r\n\r\n"
                : "HTTP/1.1 200 OK\r\nContent-Type: application/octet-stream\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
            var chunk = new byte[64 * 1024];
            try
            {
                while (served < 2_000_000_000L && !stop.IsCancellationRequested)
                {
                    await stream.WriteAsync(chunk, stop.Token);
                    served += chunk.Length;
                }
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException) { }
        });

        var main = new MainThreadQueue();
        var http = new DesktopHttp(main);
        var request = http.Download($"http://127.0.0.1:{port}/Corvane/transfer.php?webfilename=save.dat&tag=annaab12");
        var clock = Stopwatch.StartNew();
        while (!request.IsDone && clock.Elapsed < TimeSpan.FromSeconds(25))
        {
            main.Drain();
            await Task.Delay(10);
        }
        stop.Cancel();
        await Task.WhenAny(server, Task.Delay(2000));

        Assert.True(request.IsDone, "the request never ended");
        Assert.NotNull(request.Error);
        Assert.Null(request.Bytes);
        // Refused after a few megabytes, not after the whole 2 GB.
        Assert.True(served < 256L * 1024 * 1024, "read " + served + " bytes before refusing");
    }
}

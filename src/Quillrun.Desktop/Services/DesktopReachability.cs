using System.Diagnostics;
using System.Net.NetworkInformation;
using Quillrun.Engine.Services;

namespace Quillrun.Desktop.Services;

/// <summary>Internet reachability from the operating system's view of the network interfaces, asked at most every two seconds.</summary>
public sealed class DesktopReachability : IReachability
{
    private readonly Stopwatch _since = new();
    private Reachability _last;

    public Reachability Current
    {
        get
        {
            if (_since.IsRunning && _since.ElapsedMilliseconds < 2000) return _last;
            try { _last = NetworkInterface.GetIsNetworkAvailable() ? Reachability.ViaLocalArea : Reachability.NotReachable; }
            catch (NetworkInformationException) { _last = Reachability.NotReachable; }
            _since.Restart();
            return _last;
        }
    }
}

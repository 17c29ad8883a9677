using System.Reflection;
using Quillrun.Engine.Services;

namespace Quillrun.Desktop.Services;

/// <summary>The game's version as the build stamped it ("1.0.0" when nothing is stamped).</summary>
public sealed class AssemblyAppInfo : IAppInfo
{
    public AssemblyAppInfo()
    {
        var v = typeof(AssemblyAppInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrWhiteSpace(v))
        {
            var plus = v.IndexOf('+');
            if (plus > 0) v = v[..plus];
        }
        Version = string.IsNullOrWhiteSpace(v) ? "1.0.0" : v;
    }

    public string Version { get; }
}

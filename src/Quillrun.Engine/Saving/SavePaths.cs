namespace Quillrun.Engine.Saving;

/// <summary>Where the player's save file lives: a command-line flag, else an environment variable, else the per-user data folder.</summary>
public static class SavePaths
{
    public const string Flag = "--save";
    public const string EnvironmentVariable = "QUILLRUN_SAVE";
    public const string FolderName = "Quillrun";
    public const string FileName = "save.dat";

    /// <summary>
    /// The save file's full path from <c>--save PATH</c> (or <c>--save=PATH</c>), else
    /// QUILLRUN_SAVE, else the per-user data folder + Quillrun/save.dat. The folder is created.
    /// </summary>
    public static string Resolve(string[] args) => Resolve(args, Environment.GetEnvironmentVariable);

    internal static string Resolve(string[] args, Func<string, string> env)
    {
        var path = FromArgs(args);
        if (string.IsNullOrWhiteSpace(path)) path = env(EnvironmentVariable);
        if (string.IsNullOrWhiteSpace(path)) path = System.IO.Path.Combine(DataFolder(env), FolderName, FileName);
        path = System.IO.Path.GetFullPath(path);
        var folder = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        return path;
    }

    private static string FromArgs(string[] args)
    {
        if (args == null) return null;
        string found = null;
        for (int i = 0; i < args.Length; i++)
        {
            var a = args[i];
            if (a == Flag && i + 1 < args.Length) found = args[++i];
            else if (a != null && a.StartsWith(Flag + "=", StringComparison.Ordinal)) found = a.Substring(Flag.Length + 1);
        }
        return found;
    }

    private static string DataFolder(Func<string, string> env)
    {
        if (OperatingSystem.IsLinux())
        {
            // XDG says a relative XDG_DATA_HOME is invalid and must be ignored.
            var xdg = env("XDG_DATA_HOME");
            if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg)) return xdg;
        }
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(local))
        {
            // No home folder known (some containers): keep the save next to the working folder rather than fail.
            local = System.IO.Path.Combine(Environment.CurrentDirectory, ".local-data");
        }
        return local;
    }
}

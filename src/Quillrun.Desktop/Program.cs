using System.Text;
using Quillrun.Engine.Saving;

namespace Quillrun.Desktop;

/// <summary>Entry point: reads the flags, answers <c>--print-save</c>, <c>--write-save</c>, <c>--export-save</c>, <c>--import-save</c> and <c>--help</c> without a window, otherwise runs the game.</summary>
public static class Program
{
    public const int ExitBadArguments = 1;

    /// <summary>The version line the loading screen shows ("Quillrun v1.0.0 beta"), from the one version the project file holds.</summary>
    public static string VersionLine => Game.Core.LoadingStart.VersionLine(new Services.AssemblyAppInfo().Version);

    public static int Main(string[] args)
    {
        WindowsConsole.AttachToParent();
        // A file-size limit fails a write as a full disk does, instead of ending the game mid-save.
        FileSizeLimit.FailWritesInstead();
        // A windowed Windows program started from a menu has no console to set.
        try { Console.OutputEncoding = new UTF8Encoding(false); }
        catch (IOException) { }
        DesktopOptions options;
        try { options = DesktopOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine("Quillrun: " + e.Message);
            Console.Error.Write(DesktopOptions.Usage);
            return ExitBadArguments;
        }
        if (options.Help)
        {
            Console.Out.Write(DesktopOptions.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.Out.WriteLine(VersionLine);
            return 0;
        }
        if (options.MakeIconsPath != null)
        {
            try
            {
                foreach (var path in Rendering.IconFiles.WriteAll(options.MakeIconsPath)) Console.Out.WriteLine(path);
                return 0;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Console.Error.WriteLine($"cannot write the icons into {options.MakeIconsPath}: {e.Message}");
                return ExitBadArguments;
            }
        }
        if (options.PrintSavePath != null)
        {
            // The store's reader would call a folder "access denied", which sends the player the wrong way.
            if (Directory.Exists(options.PrintSavePath))
            {
                Console.Error.WriteLine($"cannot read save file {options.PrintSavePath}: it is a folder, not a save file");
                return SaveFileDump.ExitUnreadable;
            }
            return SaveFileDump.Print(options.PrintSavePath, Console.Out, Console.Error);
        }
        if (options.WriteSavePath != null)
        {
            if (Directory.Exists(options.WriteSavePath))
            {
                Console.Error.WriteLine($"cannot write save file {options.WriteSavePath}: it is a folder, not a save file");
                return SaveFileLoad.ExitMalformed;
            }
            // A running game would write its own save over this one.
            if (!SaveFolderLock.TryTake(options.WriteSavePath, out var held, out var why, out var inUse))
            {
                Console.Error.WriteLine($"cannot write save file {options.WriteSavePath}: {why}");
                return inUse ? SaveTransfer.ExitSaveInUse : SaveFileLoad.ExitMalformed;
            }
            using (held) return SaveFileLoad.Write(options.WriteSavePath, Console.In, Console.Error);
        }
        if (options.ExportSavePath != null || options.ImportSavePath != null)
        {
            string save;
            try { save = SavePaths.Resolve(args); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Console.Error.WriteLine($"cannot make the save file's folder ({e.Message}); choose another place with --save PATH");
                return DesktopHost.ExitSaveUnusable;
            }
            return options.ExportSavePath != null
                ? SaveTransfer.Export(save, options.ExportSavePath, Console.Out, Console.Error)
                : SaveTransfer.Import(save, options.ImportSavePath, Console.Out, Console.Error);
        }
        return new DesktopHost(options, args).Run();
    }
}

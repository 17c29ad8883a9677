/*
 * Replays a tab-separated script of key, type and value into a SaveStore, flushes it to disk and
 * returns the same path for the caller to use.
 */
using System.Globalization;
using Quillrun.Engine.Saving;

namespace Quillrun.Tests.Desktop;

/// <summary>The six-station save of scripts/next-age.save written as a save file, optionally at a graphics level.</summary>
internal static class NextAgeSave
{
    public static string Write(string path, int? quality = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var store = new SaveStore(path);
        foreach (var line in File.ReadAllLines(TestHost.RepoFile(Path.Combine("scripts", "next-age.save"))))
        {
            var f = line.Split('\t');
            // A line without exactly three fields, such as a blank one, is skipped without an
            // error.
            if (f.Length != 3) continue;
            switch (f[1])
            {
                case "int": store.SetInt(f[0], int.Parse(f[2], CultureInfo.InvariantCulture)); break;
                case "float": store.SetFloat(f[0], float.Parse(f[2], CultureInfo.InvariantCulture)); break;
                default: store.SetString(f[0], f[2]); break;
            }
        }
        // Set after the script's lines, so a given level wins over theirs.
        if (quality is { } q) store.SetInt("QualitySettings", q);
        store.Flush();
        return path;
    }
}

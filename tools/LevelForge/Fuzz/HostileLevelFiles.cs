using System.Diagnostics;

namespace GrovePop.LevelForge;

/// <summary>
/// Things named like a level file that are none: a sparse file of gigabytes, links to endless or full
/// devices, a pipe nobody writes to, a folder, an empty file. Each must be refused at once.
/// </summary>
public static class HostileLevelFiles
{
    private const long SparseBytes = 3L << 30;

    /// <summary>Makes them in <paramref name="folder"/>; what each is, and its path. The devices and the pipe only where the system has them.</summary>
    public static List<(string What, string Path)> Make(string folder)
    {
        var files = new List<(string, string)>();
        var sparse = Path.Combine(folder, "sparse.json");
        using (var stream = new FileStream(sparse, FileMode.Create, FileAccess.Write)) stream.SetLength(SparseBytes);
        files.Add(("a sparse file of 3 GiB", sparse));
        var empty = Path.Combine(folder, "empty.json");
        File.WriteAllBytes(empty, []);
        files.Add(("an empty file", empty));
        var directory = Path.Combine(folder, "folder.json");
        Directory.CreateDirectory(directory);
        files.Add(("a folder", directory));
        if (!OperatingSystem.IsLinux()) return files;
        foreach (var device in new[] { "/dev/zero", "/dev/full", "/dev/urandom" })
        {
            var link = Path.Combine(folder, Path.GetFileName(device) + ".json");
            File.CreateSymbolicLink(link, device);
            files.Add(($"a link to {device}", link));
        }
        var pipe = Path.Combine(folder, "pipe.json");
        if (MakePipe(pipe)) files.Add(("a pipe", pipe));
        return files;
    }

    private static bool MakePipe(string path)
    {
        try
        {
            using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false });
            return mkfifo != null && mkfifo.WaitForExit(10_000) && mkfifo.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

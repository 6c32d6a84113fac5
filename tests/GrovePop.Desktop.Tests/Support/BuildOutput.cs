/*
 * Finds a built program by walking up from the tests' own output folder to the one that holds
 * GrovePop.slnx, then down into the project's bin folder for the same configuration. The root is
 * looked up once, when the class is first used, while a DLL is searched for at each read of its
 * property. Whatever is not found throws with the place that was searched.
 */
namespace GrovePop.Desktop.Tests.Support;

/// <summary>Finds the built programs the tests start: same configuration as the tests themselves.</summary>
internal static class BuildOutput
{
    public static string RepositoryRoot { get; } = FindRoot();

    public static string DesktopDll => Find("src/GrovePop.Desktop", "GrovePop.Desktop.dll");
    public static string SmokeHostDll => Find("tests/GrovePop.SmokeHost", "GrovePop.SmokeHost.dll");

    private static string Configuration
    {
        get
        {
            var parts = AppContext.BaseDirectory.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
            // The last "bin" counts, so one higher up in the checkout's path does no harm:
            // /home/bin/repo/tests/X/bin/Release/net gives "Release". Without a folder after it
            // the answer is "Debug".
            var bin = Array.LastIndexOf(parts, "bin");
            return bin >= 0 && bin + 1 < parts.Length ? parts[bin + 1] : "Debug";
        }
    }

    private static string Find(string project, string fileName)
    {
        var folder = Path.Combine(RepositoryRoot, project, "bin", Configuration);
        // Searches all levels below, since the framework's folder lies in between, and takes the
        // first match. The check for the folder lets a missing build reach the message below.
        var found = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, fileName, SearchOption.AllDirectories).FirstOrDefault()
            : null;
        return found ?? throw new FileNotFoundException($"{fileName} is not built under {folder}");
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "GrovePop.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("GrovePop.slnx not found above " + AppContext.BaseDirectory);
    }
}

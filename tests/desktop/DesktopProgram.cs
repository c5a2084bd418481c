using System.Diagnostics;
using Xunit;

namespace Paydirt.Tests.Desktop;

/// <summary>Starts the built program as its own process, the way a player's shell would.</summary>
internal sealed class DesktopProgram : IDisposable
{
    public static readonly TimeSpan exitBound = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly Task<string> stdout;
    private readonly Task<string> stderr;

    private DesktopProgram(Process process)
    {
        this.process = process;
        stdout = process.StandardOutput.ReadToEndAsync();
        stderr = process.StandardError.ReadToEndAsync();
    }

    public int id => process.Id;

    /// <summary>
    /// The program that the build put beside the desktop project, of the same configuration as the tests; or, when
    /// the build went to its own output folder (PAYDIRT_OUT), the desktop project's folder beside the tests' own.
    /// </summary>
    public static string path
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            var config = dir.Parent?.Name ?? "Debug";
            var framework = dir.Name;
            var outside = dir.Parent?.Parent?.Parent;
            var dll = outside != null ? Path.Combine(outside.FullName, "Paydirt.Desktop", config, framework, "paydirt.dll") : "";
            if (!File.Exists(dll))
            {
                while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Paydirt.slnx")))
                    dir = dir.Parent;
                Assert.NotNull(dir);
                dll = Path.Combine(dir!.FullName, "src", "desktop", "bin", config, framework, "paydirt.dll");
            }
            Assert.True(File.Exists(dll), $"build the program first: {dll}");
            return dll;
        }
    }

    public static DesktopProgram Start(IEnumerable<string> args, Action<ProcessStartInfo>? setUp = null)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(path);
        foreach (var a in args)
            info.ArgumentList.Add(a);
        setUp?.Invoke(info);
        return new DesktopProgram(Process.Start(info)!);
    }

    /// <summary>Runs to the end and returns the exit code with what it printed.</summary>
    public static (int exit, string output, string error) Run(IEnumerable<string> args, Action<ProcessStartInfo>? setUp = null)
    {
        using var p = Start(args, setUp);
        return p.WaitForExit();
    }

    public (int exit, string output, string error) WaitForExit()
    {
        if (!process.WaitForExit(exitBound))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the program did not end in time");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    public bool hasExited => process.HasExited;

    public void Signal(int signal) => Assert.Equal(0, Kill(process.Id, signal));

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
